using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Staff
{
    /// <summary>
    /// The staff's growth. For 69 steps the staff lengthens along its x and its hits grow harder, step by step; a
    /// fighter or weapon touched pauses the growth for 0.15 s, a surface touched pauses it for a step and shoves
    /// the wearer (<see cref="pushForce"/>: away from the surface when negative). Then it shrinks back, and at step 80
    /// (always 80 steps, whatever the duration) it is back to its equipped length, grip, layer and contact values.
    /// Meanwhile the staff is on its team's running-ability layer, where it meets the map.
    /// </summary>
    public sealed class StaffAbility : ArsenalAbility
    {
        public const int GrowSteps = 70, EndStep = 80;
        public const float GrowthPerStep = 0.01996008f;
        public const float AnchorDivisor = 700f;
        public const float DamageGrowth = 0.0003f, WeaponGrowth = 0.3f, HeadGrowth = 0.5f, LimbGrowth = 0.3f, SmallLimbGrowth = 0.3f;
        public const float ShrinkFraction = 5f;
        public const float PauseSeconds = 0.15f, SoundGapSeconds = 0.2f;
        public const float ContactVolume = 0.2f;
        public const float NoDirectionBelow = 0.00001f;

        public StaffCont? staff;
        public Rigidbody2D? rbStaff;
        public AudioClip? PowerAbility;
        /// <summary>Surface contact sounds, one drawn at random.</summary>
        public AudioClip?[] Contact = System.Array.Empty<AudioClip?>();
        public bool abilityElarg;
        public float elarge;
        public float defautSize;
        public HingeJoint2D? jointMain1;
        public float pushForce;
        /// <summary>A fighter or weapon is touched: the growth pauses.</summary>
        public bool impact;
        /// <summary>A surface is touched: the growth pauses for a step.</summary>
        public bool impactsol;
        /// <summary>The contact values of the staff as built, given back at every end.</summary>
        public ContactStrength weap;
        public float expens = 0.1f;
        public bool setIMpact;
        public bool soundReady = true;
        public float NewAnchorSpeed, NewAnchorSpeedReturn;
        public bool AvantArriere, ImageIsReady;
        public Vector2 realVelocity;
        public Rigidbody2D? main1, main2;
        public float elargeTime, knockBack;

        bool froze;

        protected override bool EndsWithTime => false;

        // Saved at the first growth, before any: the values the staff was built with.
        protected override void CreateEffects()
        {
            if (staff?.colWeap is { } hit) weap.Save(hit);
        }

        protected override void OnActivated()
        {
            Play(PowerAbility);
            if (!Relaunch)
            {
                froze = WearerRoutines.AddOwnConstraint(rbStaff, RigidbodyConstraints2D.FreezeRotation);
                defautSize = transform.localScale.x;
            }
            elarge = 0f;
            abilityElarg = true;
            if (staff is not null && TeamLayers.IsTeam(staff.numTeam)) gameObject.layer = Layers.Ability(staff.numTeam);
            impact = false;
            impactsol = false;
            jointMain1 = staff?.hj1;
        }

        protected override void Step()
        {
            int k = (int)TotalTime - time;
            if (k < GrowSteps)
            {
                if (!impact && !impactsol) Grow();
                else if (impactsol)
                {
                    impactsol = false;
                    if (soundReady && Contact.Length > 0)
                    {
                        soundReady = false;
                        Play(Contact[Random.Range(0, Contact.Length)], ContactVolume);
                        Invoke(nameof(soundEmit), SoundGapSeconds);
                    }
                }
            }
            else
            {
                Vector3 s = transform.localScale;
                transform.localScale = new Vector3(s.x + (defautSize - s.x) / ShrinkFraction, s.y, s.z);
            }
            if (k == EndStep) End();
        }

        void Grow()
        {
            Vector3 s = transform.localScale;
            transform.localScale = new Vector3(s.x + GrowthPerStep, s.y, s.z);
            if (jointMain1 is not null) jointMain1.anchor = new Vector2(jointMain1.anchor.x - elarge / AnchorDivisor, 0f);
            elarge += expens;
            if (staff?.colWeap is not { } hit) return;
            hit.DAMAGE += DamageGrowth;
            hit.chocpowerWeapon += WeaponGrowth;
            hit.chocpowerTete += HeadGrowth;
            hit.chocpowerMember += LimbGrowth;
            hit.chocpowerSmallMember += SmallLimbGrowth;
        }

        /// <summary>Back to the staff as equipped: length, grip, free turning, layer and the contact values as built.</summary>
        void End()
        {
            enabled = false;
            abilityElarg = false;
            if (jointMain1 is not null) jointMain1.anchor = Vector2.zero;
            WearerRoutines.RemoveOwnConstraint(rbStaff, RigidbodyConstraints2D.FreezeRotation, froze);
            froze = false;
            float equipped = staff is not null && staff.EquipScaleX != 0f ? staff.EquipScaleX : defautSize;
            Vector3 s = transform.localScale;
            transform.localScale = new Vector3(equipped, s.y, s.z);
            if (staff is not null && TeamLayers.IsTeam(staff.numTeam)) gameObject.layer = Layers.Striking(staff.numTeam);
            if (staff?.colWeap is { } hit)
            {
                weap.Restore(hit);
                weap.Save(hit);
            }
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touch(collision);

        protected override void OnCollisionStay2D(in Collision2D collision) => Touch(collision);

        void Touch(in Collision2D collision)
        {
            if (!abilityElarg || !enabled) return;
            Vector2 point = collision.contactCount > 0 ? collision.GetContact(0).point : (Vector2)collision.transform.position;
            Touched(collision.gameObject, point);
        }

        /// <summary>
        /// The contact rule while growing: a surface shoves the wearer along the line from the staff to
        /// <paramref name="point"/> and pauses the growth for a step; a fighter's part or a weapon pauses it for 0.15 s.
        /// </summary>
        public void Touched(GameObject other, Vector2 point)
        {
            if (!abilityElarg || !enabled) return;
            if (other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Wall) || other.CompareTag(Tags.Terrain))
            {
                Vector2 d = point - (Vector2)transform.position;
                Vector2 w = d.magnitude < NoDirectionBelow ? Vector2.zero : d.normalized;
                Vector2 shove = w * (pushForce * WeaponController.StepLength);
                if (playDir is not null)
                {
                    Shove(playDir.rb2, shove);
                    Shove(playDir.AvanceCorps, shove);
                    Shove(playDir.tete, shove);
                }
                impactsol = true;
            }
            if (other.CompareTag(Tags.SmallLimb) || other.CompareTag(Tags.Limb) || other.CompareTag(Tags.Head) || other.CompareTag(Tags.Weapon))
            {
                impact = true;
                if (!setIMpact)
                {
                    setIMpact = true;
                    Invoke(nameof(setEl), PauseSeconds);
                }
            }
        }

        static void Shove(Rigidbody2D? body, Vector2 by)
        {
            if (body is not null && body.Exists()) body.MovePosition(body.position + by);
        }

        /// <summary>Ends a pause of the growth after a fighter or weapon contact (a timed call).</summary>
        public void setEl()
        {
            setIMpact = false;
            impact = false;
        }

        /// <summary>Lets a surface contact sound play again (a timed call).</summary>
        public void soundEmit() => soundReady = true;
    }
}
