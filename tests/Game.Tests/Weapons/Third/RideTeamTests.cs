using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using Game.Tests.Weapons.Third.Hoverboard;
using Game.Tests.Weapons.Third.Wheels;
using Xunit;

namespace Game.Tests.Weapons.Third
{
    /// <summary>
    /// Sits on every collider of one fighter and counts what a weapon does to it: each contact with a collider of a
    /// weapon or of an effect object (the only way a weapon's blow, push or shove reaches a body).
    /// </summary>
    public sealed class TouchProbe : Behaviour
    {
        public int Touches;
        public string? First;

        protected override void OnCollisionEnter2D(in Collision2D c) => Note(c.gameObject);
        protected override void OnCollisionStay2D(in Collision2D c) => Note(c.gameObject);
        protected override void OnTriggerEnter2D(Collider2D other) => Note(other.gameObject);
        protected override void OnTriggerStay2D(Collider2D other) => Note(other.gameObject);

        void Note(GameObject other)
        {
            if (other.GetComponentInParent<WeaponController>() is null && other.GetComponentInParent<CollisionWeapon>() is null
                && other.GetComponentInParent<Effect>() is null) return;
            Touches++;
            First ??= other.name + " touched " + gameObject.name;
        }

        /// <summary>A probe on each collider of <paramref name="fighter"/>.</summary>
        public static List<TouchProbe> On(PlayerDirection fighter)
        {
            var colliders = new List<Collider2D>();
            fighter.GetComponentsInChildren(colliders, includeInactive: true);
            var probes = new List<TouchProbe>();
            foreach (Collider2D c in colliders)
                if (c.GetComponentInParent<WeaponController>() is null && c.gameObject.GetComponent<TouchProbe>() is null)
                    probes.Add(c.gameObject.AddComponent<TouchProbe>());
            return probes;
        }
    }

    /// <summary>
    /// The hover-board held and ridden and the wheels rolling and ridden, on every team, driven straight through a
    /// teammate at an enemy standing behind it. Probes watch each way a weapon can reach a fighter: a contact of any
    /// weapon or effect collider with the teammate's colliders, the hits the weapon's contact components record
    /// (harm, the limb push, the torso dragged after it), the body the board carries along, and every push effector's
    /// mask. None may ever name the teammate; the enemy must have been touched and struck.
    /// </summary>
    public class RideTeamTests
    {
        public enum Use { BoardHeld, BoardRiding, WheelsRolling, WheelsRiding }

        public static TheoryData<Use, int> Cases()
        {
            var d = new TheoryData<Use, int>();
            foreach (Use u in Enum.GetValues<Use>())
                for (int t = 0; t < 4; t++) d.Add(u, t);
            return d;
        }

        static readonly Vector2 Right = new Vector2(1f, 0f);
        const int DriveSteps = 150;

        [Theory]
        [MemberData(nameof(Cases))]
        public void Driven_through_a_teammate_at_an_enemy_they_strike_push_and_carry_only_the_enemy(Use use, int team)
        {
            int enemyTeam = (team + 1) % 4;
            bool board = use is Use.BoardHeld or Use.BoardRiding;
            HoverboardRig? hr = board ? new HoverboardRig(team) : null;
            WheelsRig? wr = board ? null : new WheelsRig(team);
            try
            {
                WeaponSandbox box = hr?.Box ?? wr!.Box;
                WeaponController cont = hr is not null ? hr.Cont : wr!.Cont!;
                void Step(int n) { if (hr is not null) hr.Steps(n); else wr!.World.Steps(n); }
                Vector2 at = box.Wielder.AvanceCorps!.position;
                PlayerDirection mate = box.AddFighter(at + new Vector2(1.5f, 0f), team, 2);
                PlayerDirection enemy = box.AddFighter(at + new Vector2(3.5f, 0f), enemyTeam, 1);
                List<TouchProbe> mateProbes = TouchProbe.On(mate), enemyProbes = TouchProbe.On(enemy);
                CharHP mateHp = mate.CharData!, enemyHp = enemy.CharData!, own = box.Wielder.CharData!;
                var hits = new List<CollisionWeapon>();
                foreach (CollisionWeapon? c in cont.contacts) if (c is not null) hits.Add(c);
                if (cont.colWeap is { } main && !hits.Contains(main)) hits.Add(main);
                Assert.NotEmpty(hits);

                Step(5);
                if (use == Use.BoardRiding)
                {
                    hr!.Mount(Right);
                    Assert.True(hr.Cont.stance && !hr.Stance.enabled, "mounted");
                    hr.Cont.energy = 1f;
                }
                if (use == Use.WheelsRiding)
                {
                    wr!.Fire(Right);
                    Step(5);
                    Assert.True(wr.Cont!.mode, "riding the wheels");
                }
                bool carriedEnemy = false;
                box.Stick.Hold(Right, DriveSteps + 1);
                for (int i = 0; i < DriveSteps; i++)
                {
                    // No release while driving: the mode under test stays as it is.
                    cont.TimeAbilityActive = 10;
                    Step(1);
                    foreach (CollisionWeapon c in hits)
                    {
                        Assert.False(c.AuJoueurHp == mateHp, use + ": the teammate harmed at step " + i);
                        Assert.False(Of(c.rbAutreCollider, mate), use + ": the teammate pushed at step " + i);
                        Assert.False(Of(c.CorpsDeAutreStick, mate), use + ": the teammate's torso dragged at step " + i);
                        c.AuJoueurHp = null;
                        c.rbAutreCollider = null;
                        c.CorpsDeAutreStick = null;
                    }
                    if (hr is not null)
                    {
                        Assert.False(Of(hr.Cont.rbGrab, mate), use + ": the teammate grabbed at step " + i);
                        carriedEnemy |= hr.Cont.tG && Of(hr.Cont.rbGrab, enemy);
                    }
                }
                // The drive really went through the teammate's place to the enemy's.
                Assert.True(box.Wielder.AvanceCorps.position.x > at.x + 3.5f, "drove " + (box.Wielder.AvanceCorps.position.x - at.x));
                int mateTouches = 0, enemyTouches = 0;
                string? first = null;
                foreach (TouchProbe p in mateProbes) { mateTouches += p.Touches; first ??= p.First; }
                foreach (TouchProbe p in enemyProbes) enemyTouches += p.Touches;
                Assert.True(mateTouches == 0, first);
                Assert.Equal(1f, mateHp.Hp);
                Assert.Equal(1f, own.Hp);
                Assert.Equal(0, own.SelfHits);
                Assert.True(enemyTouches > 0, "the enemy was never touched");
                Assert.True(enemyHp.Hp < 1f, "the enemy was never struck");
                if (use == Use.BoardRiding) Assert.True(carriedEnemy, "the riding board never took the enemy along");
                // Nothing the weapon put into play may even meet the team's bodies; the only shoves that may reach them
                // belong to other teams' fighters (their own hit sparks).
                int teamBody = Layers.Body(team);
                var colliders = new List<Collider2D>();
                cont.gameObject.GetComponentsInChildren(colliders, includeInactive: true);
                foreach (CollisionWeapon c in hits) colliders.Add(c.GetComponent<Collider2D>()!);
                foreach (Collider2D c in colliders)
                    if (c is not null) Assert.True(Physics2D.GetIgnoreLayerCollision(c.gameObject.layer, teamBody), c.gameObject.name + " meets the team's bodies");
                var effectors = new List<PointEffector2D>();
                Engine.Core.Object.FindObjectsByType(effectors, includeInactive: true);
                foreach (PointEffector2D p in effectors)
                {
                    if (p.GetComponentInParent<CharHP>() is { } owner && owner.TeamP != team) continue;
                    Assert.True((p.colliderMask & (1 << teamBody)) == 0, p.gameObject.name + " under " + (p.transform.parent?.name ?? "-") + " pushes the team's bodies");
                }
            }
            finally
            {
                hr?.Dispose();
                wr?.Dispose();
            }
        }

        static bool Of(Rigidbody2D? body, PlayerDirection fighter) => body is not null && body.transform.IsChildOf(fighter.transform);
    }
}
