using System;
using Engine.Core;
using Engine.Mathematics;
using System.Collections.Generic;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>The weapon sandbox with one third-arsenal weapon on the wielder, and the shared sound source.</summary>
    public sealed class ThirdRig<T> : IDisposable where T : WeaponController
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly T Cont;

        public ThirdRig(Template template, int slot = 0, int wielderTeam = 0, int dummyTeam = 1, Vector2? dummyAt = null,
            Action<WeaponSandbox>? beforeEquip = null, int seed = 7)
        {
            World = new WeaponWorld(seed);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(wielderTeam, dummyTeam, dummyAt: dummyAt);
            beforeEquip?.Invoke(Box);
            Cont = Box.Equip<T>(template, slot)!;
        }

        public void Steps(int n) => World.Steps(n);

        /// <summary>Runs the start delay out, so the next flick arms.</summary>
        public void PastStart() => Steps(WeaponController.StartDelay + 1);

        public void Dispose()
        {
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    /// <summary>
    /// The own-team check of the third arsenal: the wielder on a team between a teammate on its left and an enemy on
    /// its right; the wielder flicks at each side in turn, over and over. Neither the wielder nor the teammate may lose
    /// health or be frozen, the wielder's weapon deals it no blow, and nothing the weapon put into play (its own
    /// colliders, every effect object and projectile, every push effector) can touch the team's bodies at all, so it
    /// can never push them either. The enemy must have been struck: the check saw the weapon work.
    /// </summary>
    public static class OwnTeamCheck
    {
        public static void Run<T>(Func<Template> template, int team, int rounds = 8, int roundSteps = 0) where T : WeaponController
        {
            int enemy = (team + 1) % 4;
            using var rig = new ThirdRig<T>(template(), wielderTeam: team, dummyTeam: team, dummyAt: new Vector2(-4.6f, 1.5f));
            PlayerDirection foe = rig.Box.AddFighter(new Vector2(-1.4f, 1.5f), enemy, 2);
            CharHP mate = rig.Box.Dummy.CharData!, own = rig.Box.Wielder.CharData!, them = foe.CharData!;
            rig.PastStart();
            int wait = roundSteps > 0 ? roundSteps : rig.Cont.weapData!.Cooldown[0] + 4;
            for (int r = 0; r < rounds; r++)
            {
                // The sandbox has no gravity: bring both back beside the wielder before each round.
                Vector2 at = rig.Box.Wielder.AvanceCorps!.position;
                Place(rig.Box.Dummy, at + new Vector2(-1.6f, 0f));
                Place(foe, at + new Vector2(1.6f, 0f));
                Vector2 aim = r % 2 == 0 ? new Vector2(1f, 0.1f) : new Vector2(-1f, 0.25f);
                rig.Box.Stick.Flick(aim.normalized, 3);
                rig.Steps(wait);
            }
            Assert.Equal(1f, own.Hp);
            Assert.Equal(0, own.SelfHits);
            Assert.Equal(1f, mate.Hp);
            Assert.True(mate.congel is null || mate.congel.TimeCongel <= 0, "the teammate was frozen");
            Assert.True(own.congel is null || own.congel.TimeCongel <= 0, "the wielder was frozen");
            Assert.True(them.Hp < 1f || (them.congel is not null && them.congel.TimeCongel > 0), "the enemy was never struck");
            AssertCannotTouch(rig.Cont.gameObject, team, them);
        }

        /// <summary>Moves every body of <paramref name="fighter"/> so its pelvis is at <paramref name="at"/>, at rest.</summary>
        static void Place(PlayerDirection fighter, Vector2 at)
        {
            var bodies = new List<Rigidbody2D>();
            fighter.GetComponentsInChildren(bodies);
            Vector2 d = at - fighter.AvanceCorps!.position;
            foreach (Rigidbody2D b in bodies)
            {
                if (b.GetComponentInParent<WeaponController>() is not null) continue;
                b.position += d;
                b.velocity = Vector2.zero;
                b.angularVelocity = 0f;
            }
        }

        /// <summary>No collider or effector of the weapon or of any effect object in the scene meets team <paramref name="team"/>'s bodies.</summary>
        public static void AssertCannotTouch(GameObject weapon, int team, CharHP? enemy = null)
        {
            int body = Layers.Body(team);
            var colliders = new List<Collider2D>();
            weapon.GetComponentsInChildren(colliders, includeInactive: true);
            var effects = new List<Effect>();
            Engine.Core.Object.FindObjectsByType(effects, includeInactive: true);
            var more = new List<Collider2D>();
            foreach (Effect e in effects)
            {
                e.GetComponentsInChildren(more, includeInactive: true);
                colliders.AddRange(more);
            }
            foreach (Collider2D c in colliders)
            {
                if (c.GetComponentInParent<WeaponController>() is null && c.GetComponentInParent<Effect>() is null) continue;
                Assert.True(Physics2D.GetIgnoreLayerCollision(c.gameObject.layer, body),
                    c.gameObject.name + " on layer " + c.gameObject.layer + " meets team " + team + "'s bodies");
            }
            var effectors = new List<PointEffector2D>();
            Engine.Core.Object.FindObjectsByType(effectors, includeInactive: true);
            foreach (PointEffector2D p in effectors)
                if (enemy is null || p.GetComponentInParent<CharHP>() != enemy)
                    Assert.True((p.colliderMask & (1 << body)) == 0, p.gameObject.name + " under " + (p.transform.parent?.name ?? "-") + " pushes team " + team + "'s bodies");
        }
    }
}
