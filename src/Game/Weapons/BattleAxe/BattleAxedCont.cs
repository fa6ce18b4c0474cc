using System;
using Random = Engine.Mathematics.Random;
using Engine.Hosting;
using HingeBrawl.Weapons.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Core;

namespace HingeBrawl.Weapons.BattleAxe
{
    /// <summary>
    /// The battle axe's controller: the shared cycle with three abilities (0 strike, 1 throw, 2 wind), one drawn at
    /// each cooldown end and shown by the head's tint; the wind never comes twice in a row. Both bodies strike: the
    /// head through the first contact component, the haft through the second.
    /// </summary>
    public sealed class BattleAxedCont : WeaponController
    {
        public const int Strike = 0, Throw = 1, Wind = 2;

        public CollisionWeapon?[] colWeaps = Array.Empty<CollisionWeapon?>();
        public Rigidbody2D? rbManche;
        public teleportable?[] tele = Array.Empty<teleportable?>();
        public SpriteRenderer? spManche;

        protected override void OnStart()
        {
            AbilityActive = Random.Range(0, 3);
            Tint(AbilityActive);
        }

        protected override void OnEquipped()
        {
            for (int i = 0; i < colWeaps.Length; i++)
            {
                if (colWeaps[i] is not { } cw) continue;
                // The head is a body of its own: it goes to the team's striking layer with the haft, or it would
                // strike its own wearer.
                cw.gameObject.layer = gameObject.layer;
                if (ReferenceEquals(cw, colWeap)) continue;
                cw.teamEffect = numTeam;
                cw.ChangeExplosMask(playDir);
                cw.PlayerBout2 = playDir;
            }
            for (int i = 0; i < tele.Length; i++) if (tele[i] is { } t) t.enabled = false;
            Tint(AbilityActive);
        }

        protected override void OnReady()
        {
            AbilityActive = NextAbility(AbilityActive);
            Log.Info("battle axe: ability " + AbilityActive + " ready");
            Tint(AbilityActive);
        }

        /// <summary>The draw at a cooldown end: a throw is first redrawn, and after the wind only strike or throw follow.</summary>
        public static int NextAbility(int last)
        {
            if (last == Throw) last = Random.Range(0, 3);
            return last == Wind ? Random.Range(0, 2) : Random.Range(0, 3);
        }

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Color.white;
            Log.Info("battle axe: ability " + abilityIndex + " fired");
        }

        protected override void AfterCycle()
        {
            float x = direction.x;
            if (x == 0f) return;
            if (sp is not null) sp.flipX = x < 0f;
            if (spManche is not null) spManche.flipX = x < 0f;
        }
    }
}
