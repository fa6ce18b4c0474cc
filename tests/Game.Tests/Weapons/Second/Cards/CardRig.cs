using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Cards;

namespace Game.Tests.Weapons.Second.Cards
{
    /// <summary>The weapon sandbox with the cards in the wielder's first hand and a sound source that records what plays.</summary>
    public sealed class CardRig : IDisposable
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly CardCont Cont;
        public readonly CardAbility Ability;
        public readonly AudioSource Sfx;

        public CardRig(int wielderTeam = 0, int dummyTeam = 1, int seed = 5)
        {
            World = new WeaponWorld(seed);
            Sfx = new GameObject("Sfx").AddComponent<AudioSource>();
            soundEffectManag.soundSfx = Sfx;
            Box = new WeaponSandbox(wielderTeam, dummyTeam);
            Cont = Box.Equip<CardCont>(new CardsTemplate())!;
            Ability = Cont.GetComponent<CardAbility>()!;
        }

        public PlayerDirection Wielder => Box.Wielder;
        public Rigidbody2D DummyTorso => Box.Dummy.GetComponent<CharHP>()!.corps!;

        /// <summary>Throws a card of <paramref name="type"/> along <paramref name="flick"/> at once; null when the pool is empty.</summary>
        public carteTrow? Throw(int type, Vector2 flick)
        {
            Wielder.dirPower = flick;
            Ability.activated(CardsTemplate.ThrowSteps, Wielder, type, Cont.numTeam);
            return Ability.LastThrown is { } rb ? rb.GetComponent<carteTrow>() : null;
        }

        /// <summary>Puts a flying card on <paramref name="at"/> at rest, so it meets what lies there in the next step.</summary>
        public static void Park(carteTrow card, Vector2 at)
        {
            card.rb!.position = at;
            card.rb.velocity = Vector2.zero;
        }

        /// <summary>The volumes <paramref name="clip"/> played at, in order.</summary>
        public List<float> Volumes(AudioClip? clip)
        {
            var v = new List<float>();
            foreach (AudioPlay p in World.Host.Audio.Plays) if (ReferenceEquals(p.clip, clip)) v.Add(p.volume);
            return v;
        }

        public void Steps(int n) => World.Steps(n);

        public void Dispose()
        {
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }
}
