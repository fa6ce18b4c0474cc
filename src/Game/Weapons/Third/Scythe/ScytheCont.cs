using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Scythe
{
    /// <summary>
    /// The scythe's controller: the shared cycle without steering, firing its one reaping lunge. In every step, the
    /// start delay and the cooldown included, the scythe faces the side of the stick's x: the grip's anchor, the
    /// blade and the handle move to the mirrored side of their equip-time x (the blade flips vertically, the handle
    /// horizontally); a stick at x exactly 0 keeps the side. Grey while cooling, the ready colour otherwise.
    /// </summary>
    public sealed class ScytheCont : WeaponController
    {
        public static readonly Color Spent = new Color(0.8f, 0.8f, 0.8f, 1f);
        static readonly ControllerProfile Shape = new ControllerProfile { Steering = SteerTiming.None, SpentTint = Spent };

        public ABILITY_CLASS? DashAttack;
        /// <summary>Declared: the scythe is not steered.</summary>
        public float maniment;
        public SpriteRenderer? spManche;
        /// <summary>The grip anchor's x, the blade's and the handle's local x at equip time.</summary>
        public float posXHj, posSp, posspIndic;

        // The grip, the handle's flip and both positions mirror by the sign of x; the blade's flip is along its length.
        readonly StickMirror mirror = new StickMirror { DeadZone = StickMirror.NoDeadZone };
        readonly StickMirror bladeFlip = new StickMirror { DeadZone = StickMirror.NoDeadZone, FlipsY = true };

        protected override ControllerProfile Profile => Shape;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void OnStart()
        {
            if (sp is not null && weapData is not null && weapData.col.Length > 0) sp.color = weapData.col[0];
        }

        protected override void OnEquipped()
        {
            if (sp is not null) sp.gameObject.layer = gameObject.layer;
            posXHj = hj is not null ? hj.anchor.x : 0f;
            posSp = sp is not null ? sp.transform.localPosition.x : 0f;
            posspIndic = spManche is not null ? spManche.transform.localPosition.x : 0f;
            mirror.Record(new AnchoredJoint2D?[] { hj },
                new Transform?[] { sp?.transform, spManche?.transform },
                new SpriteRenderer?[] { spManche });
            bladeFlip.Record(Array.Empty<AnchoredJoint2D?>(), Array.Empty<Transform?>(), new SpriteRenderer?[] { sp });
        }

        protected override void AfterCountDown()
        {
            if (playDir is null) return;
            float x = playDir.direction.x;
            mirror.Follow(x);
            bladeFlip.Follow(x);
        }
    }
}
