using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Sniper
{
    /// <summary>
    /// The sniper rifle's controller, held in both hands (it claims both, whatever the slot): <see cref="hj1"/> joins
    /// the first hand, <see cref="hj2"/> the second, and the second hand's elbow loses its limits for the match. It
    /// fires <see cref="ShootSniper"/> on the release, turns the scope black until the ready step, where the scope takes
    /// its ready colour back and the reload sounds. Its cooldown counter is what its bullets shorten when they hit (a
    /// hit cutting it straight to 0 or below skips the ready step). While loaded and the stick is off centre the reticle
    /// shows, turned to the aim; the rifle mirrors past a stick x of ±0.05.
    /// </summary>
    public sealed class SniperCont : WeaponController
    {
        /// <summary>The stick x past which the rifle turns to that side.</summary>
        public const float MirrorBand = 0.05f;

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            Claim = LimbClaim.BothHands,
            SpentTint = new Color(0f, 0f, 0f, 1f),
        };

        public HingeJoint2D? hj1, hj2;
        /// <summary>The rifle's body sprite (the scope is <see cref="WeaponController.sp"/>).</summary>
        public SpriteRenderer? spSniper;
        public Rigidbody2D? RbSniper;
        /// <summary>The aiming reticle.</summary>
        public GameObject? viseur;
        public float maniment;
        public float posXHj, posX2Hj, posSp, posspIndic, posspViseur;
        public AudioSource? source;
        public AudioClip? recharge;

        protected override ControllerProfile Profile => Settings;
        protected override int FiredIndex => 0;
        public override bool FiresAgainstFlick => true;

        protected override void OnStart()
        {
            source = soundEffectManag.soundSfx;
            if (sp is not null && weapData is not null && weapData.col.Length > 0) sp.color = weapData.col[0];
        }

        protected override void OnEquipped()
        {
            if (playDir is not null)
            {
                Rigidbody2D[] hands = playDir.mainsR;
                if (hj1 is not null && hands.Length > 0) hj1.connectedBody = hands[0];
                if (hj2 is not null && hands.Length > 1) hj2.connectedBody = hands[1];
                if (hands.Length > 1 && hands[1] is { } second && second.GetComponent<HingeJoint2D>() is { } elbow) elbow.useLimits = false;
            }
            if (hj1 is not null) posXHj = hj1.anchor.x;
            if (hj2 is not null) posX2Hj = hj2.anchor.x;
            if (sp is not null) posSp = sp.transform.localPosition.x;
            if (spSniper is not null) posspIndic = spSniper.transform.localPosition.x;
            if (viseur is not null) posspViseur = viseur.transform.localPosition.x;
        }

        protected override void OnReady()
        {
            if (sp is not null && weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length) sp.color = weapData.col[AbilityActive];
            if (recharge is not null) (source ??= soundEffectManag.soundSfx)?.PlayOneShot(recharge);
        }

        protected override void Steer()
        {
            if (RbSniper is not null && maniment != 0f) RbSniper.AddForce(direction * (maniment * StepLength));
        }

        protected override void AfterCycle()
        {
            float x = playDir is not null ? playDir.direction.x : 0f;
            if (x > MirrorBand) Face(1f);
            else if (x < -MirrorBand) Face(-1f);
            if (viseur is null) return;
            bool show = TimeAbilityActive <= 0 && direction != Vector2.zero;
            if (show != viseur.activeSelf) viseur.SetActive(show);
            if (show && playDir is not null) viseur.transform.angleZ = ProjectilePool.AimAngle(playDir.dirPower);
        }

        /// <summary>The rifle turns in the physics step after the reticle is set: it is turned back to the aim for drawing.</summary>
        protected override void LateUpdate()
        {
            if (viseur is not null && viseur.activeSelf && playDir is not null) viseur.transform.angleZ = ProjectilePool.AimAngle(playDir.dirPower);
        }

        void Face(float s)
        {
            SetAnchorX(hj1, posXHj * s);
            SetAnchorX(hj2, posX2Hj * s);
            SetLocalX(sp?.transform, posSp * s);
            SetLocalX(spSniper?.transform, posspIndic * s);
            SetLocalX(viseur?.transform, posspViseur * s);
            bool flip = s < 0f;
            if (sp is not null) sp.flipY = flip;
            if (spSniper is not null) spSniper.flipY = flip;
        }

        static void SetAnchorX(HingeJoint2D? j, float x)
        {
            if (j is not null && j.anchor.x != x) j.anchor = new Vector2(x, j.anchor.y);
        }

        static void SetLocalX(Transform? t, float x)
        {
            if (t is null) return;
            Vector3 p = t.localPosition;
            if (p.x != x) t.localPosition = new Vector3(x, p.y, p.z);
        }
    }
}
