using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace Game.Tests.Weapons
{
    /// <summary>An ability that only counts its activations.</summary>
    public sealed class CountingAbility : WeaponAbility
    {
        public int Activations;
        protected override void OnActivated() => Activations++;
    }

    /// <summary>A one-ability weapon on the shared cycle, with no steering.</summary>
    public sealed class CountingCont : WeaponController { }

    /// <summary>
    /// A scene-less host on the 50 Hz step (one frame is one physics step) with a settings object, and helpers for
    /// the small objects weapon tests need.
    /// </summary>
    public sealed class WeaponWorld : IDisposable
    {
        public readonly EngineHost Host;
        public readonly GameManager Settings;

        public WeaponWorld(int seed = 5)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = seed, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            HingeBrawl.Scenes.GameSetup.Install();
            Settings = new GameObject("GameManager").AddComponent<GameManager>();
            Settings.HealthBar = true;
            Physics2D.gravity = Vector2.zero;
        }

        /// <summary>A movement state with no bodies, standing for the owner fighter.</summary>
        public PlayerDirection Owner(string name = "Owner")
        {
            var go = new GameObject(name);
            var pd = go.AddComponent<PlayerDirection>();
            pd.mainsR = new[] { Body(name + "Hand1"), Body(name + "Hand2") };
            pd.PiedsR = new[] { Body(name + "Foot1"), Body(name + "Foot2") };
            return pd;
        }

        /// <summary>A one-ability weapon with cooldown <paramref name="cooldown"/> and active time <paramref name="duration"/>.</summary>
        public CountingCont Weapon(PlayerDirection owner, int cooldown = 60, int duration = 10, int slot = 0)
        {
            var go = new GameObject("Weapon");
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var ability = go.AddComponent<CountingAbility>();
            ability.enabled = false;
            var cont = go.AddComponent<CountingCont>();
            cont.weapData = new WeaponData { Cooldown = new[] { cooldown }, ActiveDuration = new[] { duration } };
            cont.Abilities = new ABILITY_CLASS?[] { ability };
            cont.InitWeapon(LimbSlots.Limb(owner, slot) ?? owner.mainsR[0], 0, owner, 0, slot);
            return cont;
        }

        public static Rigidbody2D Body(string name, string tag = "", int layer = 0)
        {
            var go = new GameObject(name) { tag = tag, layer = layer };
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            return rb;
        }

        /// <summary>A target fighter: a root with health and one tagged part of each kind, on team 1's body layer.</summary>
        public static (CharHP hp, Rigidbody2D head, Rigidbody2D limb, Rigidbody2D small, Rigidbody2D torso) Target(Vector2 at)
        {
            var root = new GameObject("Target");
            root.transform.position = at;
            var hp = root.AddComponent<CharHP>();
            Rigidbody2D Part(string name, string tag)
            {
                Rigidbody2D rb = Body(name, tag, Layers.RedBody);
                rb.transform.SetParent(root.transform, false);
                rb.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
                return rb;
            }
            Rigidbody2D torso = Part("Torso", Tags.Limb);
            hp.corps = torso;
            return (hp, Part("Head", Tags.Head), Part("Arm", Tags.Limb), Part("Shin", Tags.SmallLimb), torso);
        }

        public void Steps(int n) => Host.RunFrames(n);

        public void Dispose() => Host.Dispose();
    }
}
