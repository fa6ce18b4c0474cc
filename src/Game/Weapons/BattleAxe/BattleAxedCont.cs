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
        /// <summary>The shine over the head: it keeps to the head's upper edge whichever way the axe faces.</summary>
        public SpriteRenderer? spSkin;

        // Read at equip time, mirrored when the wearer faces left.
        public float posXHj, posSp, posspIndic, mancheSpPos;
        /// <summary>Whether the grip's swing limits were on as the axe was made; the catch puts them back.</summary>
        public bool gripLimited;

        /// <summary>The head's impact push is the heaviest of the first arsenal.</summary>
        static readonly ControllerProfile AxeProfile = new ControllerProfile { ImpactForce = 1035f, ImpactRadius = 1.1f };

        protected override ControllerProfile Profile => AxeProfile;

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
            // Placed at the hand with nothing held: the grip sits at the haft's own origin, so no drop is needed
            // to bring it to the hand.
            if (rbManche is not null) rbManche.constraints = RigidbodyConstraints2D.None;
            if (Rb is not null) Rb.constraints = RigidbodyConstraints2D.None;
            for (int i = 0; i < tele.Length; i++) if (tele[i] is { } t) t.enabled = false;
            if (hj is not null)
            {
                posXHj = hj.anchor.x;
                gripLimited = hj.useLimits;
            }
            if (sp is not null) posSp = sp.transform.localPosition.y;
            if (spSkin is not null) posspIndic = spSkin.transform.localPosition.y;
            if (spManche is not null) mancheSpPos = spManche.transform.localPosition.y;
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

        /// <summary>
        /// Facing by the stick (left alone when it is exactly upright): the grip's anchor, the head and its shine and
        /// the haft picture move to their mirrored places, the head turns over and the haft flips.
        /// </summary>
        protected override void AfterCycle()
        {
            float x = playDir is not null ? playDir.direction.x : direction.x;
            if (x == 0f) return;
            float side = x > 0f ? 1f : -1f;
            if (hj is not null && hj.anchor.x != side * posXHj) hj.anchor = new Vector2(side * posXHj, hj.anchor.y);
            if (sp is not null)
            {
                SetLocalY(sp.transform, side * posSp);
                sp.flipY = side < 0f;
            }
            if (spSkin is not null)
            {
                SetLocalY(spSkin.transform, side * posspIndic);
                spSkin.flipY = side > 0f;
            }
            if (spManche is not null)
            {
                Transform t = spManche.transform;
                float headX = sp is not null ? sp.transform.localPosition.x : t.localPosition.x;
                float z = sp is not null ? sp.transform.localPosition.z : t.localPosition.z;
                Vector3 want = new Vector3(headX, side * mancheSpPos, z);
                if (t.localPosition != want) t.localPosition = want;
                spManche.flipX = side < 0f;
            }
        }

        static void SetLocalY(Transform t, float y)
        {
            Vector3 p = t.localPosition;
            if (p.y != y) t.localPosition = new Vector3(p.x, y, p.z);
        }
    }
}
