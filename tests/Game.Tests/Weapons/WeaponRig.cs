using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace Game.Tests.Weapons
{
    /// <summary>
    /// The weapon sandbox with one weapon put on the wielder and the shared sound source in place: the ground of the
    /// one-weapon rigs, each of which adds the handles its weapon's tests need. <see cref="Cont"/> is null where the
    /// limb asked for was taken and the weapon could not be put on.
    /// </summary>
    public abstract class WeaponRig<T> : IDisposable where T : WEAPON_CLASS
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly T Cont;

        protected WeaponRig(int seed, Template template, int slot = 0, int wielderTeam = 0, int dummyTeam = 1, Vector2? dummyAt = null,
            Action<WeaponSandbox>? beforeEquip = null)
        {
            World = new WeaponWorld(seed);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(wielderTeam, dummyTeam, dummyAt: dummyAt);
            beforeEquip?.Invoke(Box);
            Cont = Box.Equip<T>(template, slot)!;
        }

        public void Steps(int n) => World.Steps(n);

        public void Dispose()
        {
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }
}
