using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Crossbow
{
    /// <summary>
    /// The crossbow's controller. While the stick is off centre and no run is going on the charge grows, the string
    /// is drawn back in proportion (its middle point from <c>AttachFil</c>[2] towards [3], brighter as it charges) and
    /// the sight turns with the aim, fading in with the charge; at a charge ratio of <see cref="SHOT_TIME"/> a run of
    /// <see cref="CrossBowShot"/> starts. Its two abilities (a heavy bolt and a cluster bolt), one drawn at random at
    /// equip and at each ready step, stop the wearer and set rapid fire until the next run ends.
    /// </summary>
    public sealed class CrossBowCont : RepeatingShotController
    {
        public const int AbilityCount = 2;

        public CrossBowShot? RepeatShots;
        public ABILITY_CLASS?[] abilities = new ABILITY_CLASS?[AbilityCount];
        /// <summary>The string's two ends, then its middle point at no charge and at full charge.</summary>
        public Transform?[] AttachFil = new Transform?[4];
        public Transform? viseurPoint;
        /// <summary>The charge at which a run starts.</summary>
        public int SHOT_TIME = 50;
        public SpriteRenderer? viseur;
        /// <summary>Degrees taken from the aim's angle when the sight is turned.</summary>
        public int angleRot;

        protected override RepeatingShotAbility? Shots => RepeatShots;
        protected override float RunRatio => SHOT_TIME;

        /// <summary>The charge as a share of <see cref="SHOT_TIME"/> (above 1 while a run cannot start).</summary>
        public float Charge => Quotient(CoolDownShoot, SHOT_TIME);

        protected override void Awake()
        {
            // A charge time below one step would divide by zero in the string and start a run in the first step.
            if (SHOT_TIME < 1)
            {
                Log.Warning(name + ": shot time " + SHOT_TIME + " is below one step, raised to 1");
                SHOT_TIME = 1;
            }
        }

        protected override void OnEquipped()
        {
            base.OnEquipped();
            ShowCharge();
            Draw();
        }

        protected override void AfterCountDown()
        {
            base.AfterCountDown();
            if (viseurPoint is not null) viseurPoint.position = transform.position;
            if ((RepeatShots is null || !RepeatShots.Running) && playDir is not null && playDir.direction != Vector2.zero) CoolDownShoot += 1;
        }

        protected override void OnReady() => Draw();

        protected override void Steer()
        {
            if (direction != Vector2.zero && playDir is not null)
            {
                Vector2 aim = playDir.direction;
                if (viseurPoint is not null) viseurPoint.rotation = Quaternion.Euler(0f, 0f, Mathf.Atan2(aim.y, aim.x) * Mathf.Rad2Deg - angleRot);
                ShowCharge();
            }
            else if (viseur is not null)
            {
                Color v = viseur.color;
                viseur.color = new Color(v.r, v.g, v.b, 0f);
            }
            base.Steer();
        }

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)abilities.Length ? abilities[abilityIndex] : null;

        protected override void OnFired(int abilityIndex)
        {
            base.OnFired(abilityIndex);
            Log.Info("Crossbow: ability fired " + abilityIndex);
        }

        /// <summary>Draws the next ability with equal chances and shows its colour.</summary>
        void Draw()
        {
            AbilityActive = Engine.Mathematics.Random.Range(0, AbilityCount);
            ShowReady(AbilityActive);
        }

        /// <summary>The string brightens and the sight fades in with the charge.</summary>
        void ShowCharge()
        {
            float c = Charge;
            if (ArcFil is not null) ArcFil.startColor = ArcFil.endColor = new Color(0f, c, c, 1f);
            if (viseur is not null) viseur.color = new Color(0f, 1f, 1f, c * 0.5f);
        }

        protected override void LateUpdate()
        {
            if (AttachFil.Length >= 4 && AttachFil[0] is { } a && AttachFil[1] is { } b && AttachFil[2] is { } rest && AttachFil[3] is { } full)
            {
                Vector3 r = rest.position;
                SetString(a.position, r + (full.position - r) * Charge, b.position);
            }
            if (viseurPoint is not null) viseurPoint.position = transform.position;
        }
    }
}
