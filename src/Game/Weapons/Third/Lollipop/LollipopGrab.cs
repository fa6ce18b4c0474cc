using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Lollipop
{
    /// <summary>
    /// The lollipop's grab dash. The wielder lunges along the flick, candy first (pushed for <see cref="TimeDash"/>
    /// steps, over at <see cref="TimeEndDash"/> with every body slowed to a fifth). What the candy meets first decides
    /// the rest: a fighter is grabbed and swung about for 90 steps (the wielder lifted for the first 10, the grabbed
    /// trunk carried on the candy while 30 or more remain, the candy's speed kept near 20; blows softened to 0.022 and
    /// the wielder toughened to 0.85 meanwhile); a weapon throws the wielder back for 40 steps, then a blast shot
    /// flies along the stick held at that moment. Whatever phase runs when the ability is switched off, the damage
    /// values, the candy's freeze and the wielder's feet and balance are given back.
    /// </summary>
    public sealed class LollipopGrab : ArsenalAbility
    {
        public const float DashKick = 2f, DashPush = 500f, DashSlowdown = 5f;
        public const int SwingSteps = 90, LiftAbove = 80, CarryFrom = 30, RecoilSteps = 40;
        public const float SwingForce = 50f, LiftBack = -5f, LiftUp = 15f;
        public const float SwingSpeedSquared = 400f, SwingSpeedFactor = 1.5f;
        public const float GrabDamage = 0.022f, GrabToughness = 0.85f;
        public const float RecoilPull = -10f, RecoilKick = -50f, BlastImpulse = 250f;
        public const float HeldArms = 1000f;

        public LollipopCont? Lollip;
        public Rigidbody2D? rbLollip;
        public GameObject? PlayerParent;
        public AudioClip? dashAbility, prepShot, Shot;
        public int PowerAb;
        public Rigidbody2D? bras, main;
        public bool Dash, Attack;
        public int TimeDash = 5;
        public int TimeEndDash = 40;
        public int RotateTime;
        public bool grab;
        public CharHP? CharData;
        public Rigidbody2D?[] parts = new Rigidbody2D?[2];
        public bool recul;
        public GameObject? effectPunch, effectShot;
        public float DashReculBras;
        /// <summary>The candy's contact component, whose damage the grab lowers.</summary>
        public CollisionWeapon? weapData;
        public CharHP? grabStick;
        public Rigidbody2D? blast;
        /// <summary>The candy's damage as built, saved once at the first dash.</summary>
        public float baseDam;

        bool running, savedDamage, frozeCandy, toughened;
        float savedToughness = 1f;

        protected override void CreateEffects()
        {
            if (weapData is not null) baseDam = weapData.DAMAGE;
            savedDamage = weapData is not null;
            Template? punch = EffectAt(0), shot = EffectAt(1), shell = EffectAt(2);
            if (punch is not null && rbLollip is not null) effectPunch = CreateEffect(punch, rbLollip, rbLollip.transform);
            if (shot is not null && rbLollip is not null) effectShot = CreateEffect(shot, rbLollip, rbLollip.transform);
            if (shell is not null) blast = CreateEffect(shell, rbLollip).GetComponent<Rigidbody2D>();
            if (playDir is null) return;
            bool second = Lollip is not null && Lollip.equipPartWeap != 0;
            int s = second ? 1 : 0;
            bras = s < playDir.BrasR.Length ? playDir.BrasR[s] : null;
            main = s < playDir.mainsR.Length ? playDir.mainsR[s] : null;
            PlayerParent = playDir.gameObject;
            parts[0] = playDir.rb2;
            parts[1] = playDir.AvanceCorps;
            CharData = FighterCalls.Of(playDir.gameObject);
        }

        Template? EffectAt(int i) =>
            ListPrefabEffect is not null && i < ListPrefabEffect.PartEclat.Length ? ListPrefabEffect.PartEclat[i] : null;

        protected override void OnActivated()
        {
            Play(dashAbility, 0.4f);
            if (effectPunch is not null)
            {
                effectPunch.transform.localPosition = Vector3.zero;
                effectPunch.SetActive(true);
            }
            if (effectShot is not null)
            {
                effectShot.transform.localPosition = Vector3.zero;
                effectShot.SetActive(false);
            }
            running = true;
            grab = false;
            Dash = true;
            Attack = false;
            recul = false;
            RotateTime = 0;
            PowerAb = 0;
            if (CharData is null) return;
            for (int i = 0; i < CharData.allRb.Count; i++)
                if (CharData.allRb[i] is { } b && b.Exists()) b.velocity += PowerHit * DashKick;
        }

        protected override void Step()
        {
            if (playDir is null || rbLollip is null) return;
            if (Dash) DashStep();
            if (Attack) SwingStep();
            if (recul) RecoilStep();
        }

        void DashStep()
        {
            PowerAb += 1;
            playDir!.stunBras = HeldArms;
            if (PowerAb <= TimeDash) rbLollip!.AddForce(PowerHit * DashPush);
            FaceCandy();
            if (PowerAb != TimeEndDash) return;
            Dash = false;
            WearerRoutines.SetStandingParts(playDir, true);
            if (CharData is not null)
                for (int i = 0; i < CharData.allRb.Count; i++)
                    if (CharData.allRb[i] is { } b && b.Exists()) b.velocity /= DashSlowdown;
            effectPunch?.SetActive(false);
        }

        void SwingStep()
        {
            Dash = false;
            var a = new Vector2(PowerHit.x > 0f ? SwingForce : -SwingForce, 0f);
            main?.AddRelativeForce(a);
            bras?.AddRelativeForce(a);
            rbLollip!.AddRelativeForce(a);
            if (RotateTime > LiftAbove && playDir!.AvanceCorps is { } pelvis)
                pelvis.MovePosition(pelvis.position + PowerHit * (LiftBack * WeaponController.StepLength) + new Vector2(0f, LiftUp * WeaponController.StepLength));
            RotateTime -= 1;
            if (RotateTime >= CarryFrom && grab)
            {
                Vector2 v = rbLollip.velocity;
                rbLollip.velocity = v.sqrMagnitude <= SwingSpeedSquared ? v * SwingSpeedFactor : v / SwingSpeedFactor;
                if (grabStick.Exists() && grabStick!.corps is { } held && held.Exists()) held.MovePosition(rbLollip.position);
            }
            if (RotateTime > 0) return;
            Attack = false;
            if (grab && grabStick.Exists() && grabStick!.corps is { } let && let.Exists()) let.velocity = Vector2.zero;
            GiveDamageBack();
        }

        void RecoilStep()
        {
            DashReculBras -= 1;
            FaceCandy();
            if (!frozeCandy) frozeCandy = WearerRoutines.AddOwnConstraint(rbLollip, RigidbodyConstraints2D.FreezeRotation);
            parts[0]?.AddForce(PowerHit * RecoilPull);
            parts[1]?.AddForce(PowerHit * RecoilPull);
            if (DashReculBras > 0) return;
            if (blast is not null && playDir is not null)
            {
                blast.velocity = Vector2.zero;
                Vector2 at = rbLollip!.position;
                blast.transform.position = new Vector3(at.x, at.y, 0f);
                blast.gameObject.SetActive(true);
                blast.AddForce(playDir.dirPower * BlastImpulse, ForceMode2D.Impulse);
            }
            RotateTime = 0;
            recul = false;
            WearerRoutines.SetStandingParts(playDir, true);
            WearerRoutines.RemoveOwnConstraint(rbLollip, RigidbodyConstraints2D.FreezeRotation, frozeCandy);
            frozeCandy = false;
            effectShot?.SetActive(false);
            Play(Shot);
        }

        /// <summary>The head and the trunk turned to face along the candy (its rotation + 180).</summary>
        void FaceCandy()
        {
            float r = rbLollip!.rotation + 180f;
            playDir!.tete?.MoveRotation(r);
            parts[0]?.MoveRotation(r);
            parts[1]?.MoveRotation(r);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touched(collision.gameObject);

        /// <summary>What the candy meets during the dash: a weapon starts the recoil, a fighter (one with health) the grab.</summary>
        public void Touched(GameObject other)
        {
            if (!enabled || !Dash || RotateTime > 0) return;
            if (!TeamLayers.IsBodyLayer(other.layer))
            {
                if (!other.CompareTag(Content.Tags.Weapon)) return;
                RotateTime = RecoilSteps;
                recul = true;
                Dash = Attack = grab = false;
                DashReculBras = RecoilSteps;
                if (parts[0] is { } p0) p0.velocity = PowerHit * RecoilKick;
                if (parts[1] is { } p1) p1.velocity = PowerHit * RecoilKick;
                effectPunch?.SetActive(false);
                effectShot?.SetActive(true);
                Play(prepShot);
                return;
            }
            CharHP? held = FighterCalls.Of(other);
            if (held is null) return;
            Dash = false;
            Attack = true;
            RotateTime = SwingSteps;
            grabStick = held;
            grab = true;
            if (weapData is not null) weapData.DAMAGE = GrabDamage;
            if (!toughened)
            {
                savedToughness = FighterCalls.SetDamageFactor(CharData, GrabToughness);
                toughened = true;
            }
            Log.Info("Lollipop: grab for " + RotateTime + " steps");
            effectPunch?.SetActive(false);
            WearerRoutines.SetStandingParts(playDir, true);
        }

        void GiveDamageBack()
        {
            if (savedDamage && weapData is not null) weapData.DAMAGE = baseDam;
            if (toughened) FighterCalls.RestoreDamageFactor(CharData, savedToughness);
            toughened = false;
        }

        /// <summary>
        /// Switched off with a phase still running (its time ran out, or the weapon was dropped): the damage values,
        /// the candy's freeze and the wielder's feet and balance come back, and no phase is left half done.
        /// </summary>
        protected override void OnDisable()
        {
            if (!running) return;
            running = false;
            GiveDamageBack();
            WearerRoutines.RemoveOwnConstraint(rbLollip, RigidbodyConstraints2D.FreezeRotation, frozeCandy);
            frozeCandy = false;
            if (Dash || Attack || recul) WearerRoutines.SetStandingParts(playDir, true);
            Dash = Attack = recul = grab = false;
            effectPunch?.SetActive(false);
            effectShot?.SetActive(false);
        }
    }
}
