using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Bazooka
{
    /// <summary>
    /// The bazooka's controller: the shared cycle with the shell ability, an indicator lit in the ready colour and
    /// invisible while the cooldown runs, the tube turned to the side the stick points to, and the small rocket fired
    /// on its own every <see cref="TimeRepeatShoot"/> steps while the stick is held, cooldown or not.
    /// </summary>
    public sealed class BazookaCont : WeaponController
    {
        public override bool FiresAgainstFlick => true;

        public ABILITY_CLASS? ConstantShot;
        public SpriteRenderer? spIndic;
        public int TimeRepeatShoot = 25;
        public int TimeShoot;
        public float posXHj, posSp, posspIndic;
        public const int ConstantShotSteps = 10;

        static readonly Color Hidden = new Color(0.2f, 0.2f, 0.2f, 0f);

        protected override void OnEquipped()
        {
            if (hj is not null) posXHj = hj.anchor.x;
            if (sp is not null) posSp = sp.transform.localPosition.x;
            if (spIndic is not null) posspIndic = spIndic.transform.localPosition.x;
            ReadyTint();
        }

        protected override void Steer()
        {
            TimeShoot += 1;
            Face();
            if (TimeAbilityActive == 0) ReadyTint();
            base.Steer();
        }

        protected override void OnFired(int abilityIndex)
        {
            if (spIndic is not null) spIndic.color = Hidden;
        }

        protected override void AfterCycle()
        {
            if (TimeShoot >= TimeRepeatShoot && direction.sqrMagnitude != 0f && StartGame <= 0 && playDir is not null && ConstantShot is not null)
            {
                ConstantShot.activated(ConstantShotSteps, playDir, TypeWeapon, numTeam);
                TimeShoot = 0;
            }
        }

        void Face()
        {
            float x = playDir is not null ? playDir.direction.x : 0f;
            if (x == 0f) return;
            float s = x > 0f ? 1f : -1f;
            if (hj is not null) hj.anchor = new Vector2(posXHj * s, hj.anchor.y);
            Place(sp, posSp * s, x < 0f);
            Place(spIndic, posspIndic * s, x < 0f);
        }

        static void Place(SpriteRenderer? r, float localX, bool flip)
        {
            if (r is null) return;
            Vector3 p = r.transform.localPosition;
            if (p.x != localX) r.transform.localPosition = new Vector3(localX, p.y, p.z);
            r.flipY = flip;
        }

        void ReadyTint()
        {
            if (spIndic is not null && weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length) spIndic.color = weapData.col[AbilityActive];
        }
    }
}
