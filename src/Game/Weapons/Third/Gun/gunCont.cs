using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Gun
{
    /// <summary>
    /// The gun's controller. While the stick is held (after the start delay, cooldown or not) it fires its automatic
    /// shot every <see cref="TimeRepeatShoot"/> steps in magazines: the count ends a magazine at 4, the reload sign
    /// shows, the next shot waits 50 more steps, and the count restarts at 1 (so later magazines hold 3). A release
    /// after a flick fires the fan shot (<see cref="TripleShot"/>). The gun faces the side the stick points to: its
    /// grip anchor and sprites mirror by the sign of the stick's x (exactly 0 keeps the facing). The indicator shows
    /// the team's indicator colour when ready and dark grey while cooling.
    /// </summary>
    public sealed class gunCont : WeaponController
    {
        /// <summary>Shots in a magazine before the reload, counted from the start count.</summary>
        public const int Magazine = 4;
        /// <summary>The reload's extra wait: the shot counter restarts this far below 0.</summary>
        public const int ReloadSteps = 50;
        /// <summary>The running steps handed to the automatic shot.</summary>
        public const int ConstantShotSteps = 10;

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            SpentTint = new Color(0.2f, 0.2f, 0.2f, 1f),
        };

        public ABILITY_CLASS? TripleShot;
        /// <summary>The ability of the automatic shot.</summary>
        public ABILITY_CLASS? ConstantShot;
        public SpriteRenderer? sp2;
        public SpriteRenderer? spIndic;
        public float posXHj, posSp, posSp2, posspIndic;
        public int TimeRepeatShoot = 12;
        /// <summary>Steps since the last automatic shot (−50 after a reload).</summary>
        public int TimeShoot;
        /// <summary>Automatic shots counted in the current magazine.</summary>
        public int NumShoot;
        /// <summary>The reload sign, shown at each reload; it hides itself.</summary>
        public GameObject? Reload;
        public ColorSheme? colTeam, colTeamIndic;
        public Effect? eff;

        protected override ControllerProfile Profile => Settings;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => TripleShot;
        public override bool FiresAgainstFlick => true;

        protected override void OnEquipped()
        {
            if (hj is not null) posXHj = hj.anchor.x;
            if (sp is not null) posSp = sp.transform.localPosition.x;
            if (sp2 is not null) posSp2 = sp2.transform.localPosition.x;
            if (spIndic is not null) posspIndic = spIndic.transform.localPosition.x;
            if (spIndic is not null && colTeamIndic is not null) spIndic.color = colTeamIndic.At(numTeam);
            if (sp is not null && colTeam is not null) sp.color = colTeam.At(numTeam);
            eff?.Init(Rb, playDir, numTeam);
        }

        protected override void AfterCountDown()
        {
            TimeShoot += 1;
            Face(playDir is not null ? playDir.direction.x : 0f);
        }

        protected override void AfterCycle()
        {
            if (TimeShoot < TimeRepeatShoot || direction == Vector2.zero || StartGame > 0) return;
            if (NumShoot >= Magazine)
            {
                Reload?.SetActive(true);
                TimeShoot = -ReloadSteps;
                NumShoot = 1;
                return;
            }
            if (ConstantShot is not null && playDir is not null) ConstantShot.activated(ConstantShotSteps, playDir, TypeWeapon, numTeam);
            TimeShoot = 0;
            NumShoot += 1;
        }

        /// <summary>Faces right for a positive <paramref name="x"/>, left for a negative one; 0 keeps the facing.</summary>
        void Face(float x)
        {
            if (x == 0f) return;
            float s = x > 0f ? 1f : -1f;
            bool left = x < 0f;
            if (hj is not null && hj.anchor.x != posXHj * s) hj.anchor = new Vector2(posXHj * s, hj.anchor.y);
            Place(sp, posSp * s);
            Place(sp2, posSp2 * s);
            Place(spIndic, posspIndic * s);
            if (sp is not null) sp.flipY = left;
            if (sp2 is not null) sp2.flipY = left;
            if (spIndic is not null) spIndic.flipX = left;
        }

        static void Place(SpriteRenderer? r, float localX)
        {
            if (r is null) return;
            Vector3 p = r.transform.localPosition;
            if (p.x != localX) r.transform.localPosition = new Vector3(localX, p.y, p.z);
        }
    }

    /// <summary>A marker component with no behaviour, kept beside the gun's automatic shot.</summary>
    public sealed class ConstantShot : Behaviour { }
}
