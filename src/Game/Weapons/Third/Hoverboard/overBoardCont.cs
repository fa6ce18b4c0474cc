using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Hoverboard
{
    /// <summary>
    /// The hover-board's controller: a board held in both hands (refused, and destroyed, when either hand is taken).
    /// Held, the stick steers it and it recharges its energy store (empty to full in 286 steps). A release starts the
    /// mount (<see cref="overBoardStance"/>) and fires the shock pulse; riding, the whole fighter turns to the aim, the
    /// board and the body are pushed along it while the store lasts (a cyan jet; grey when spent), bodies the board
    /// touches are carried along and the store drains. The next release throws the board back to the hand. While a
    /// mount or a return runs the board neither steers, recharges nor pushes.
    /// </summary>
    public sealed class overBoardCont : WeaponController
    {
        public const float Recharge = 0.0035f, Drain = 0.003f, WeaponTouchCost = 0.035f, TurboCost = 0.05f;
        public const float ThrustFloor = 0.05f, SpentBelow = 0.01f, BarGreyAbove = 0.99f;
        public const float HeadForce = 300f, FootForce = -150f, HandForce = 30f, LiftFactor = 1.4f;
        public const float RidingGravity = 10f;
        public const float CarryRangeSquared = 5f, CarryShare = 0.25f;
        public const int HumEvery = 20;
        public const float ColliderOff = 0.05f;
        public const float BarWidth = 0.19f, BarLength = 1.612903f, BarShift = 1.445f;
        public const float SpentVolume = 0.05f, HumVolume = 0.4f;
        public const int TurboSteps = 10;
        public static readonly Color JetOn = new Color(0f, 1f, 1f, 1f), JetOff = new Color(0.5f, 0.5f, 0.5f, 1f);
        public const float JetOnLife = 1.3f, JetOffLife = 0.2f;

        static readonly ControllerProfile profile = new ControllerProfile
        {
            Claim = LimbClaim.BothHands,
            Steering = SteerTiming.None,
        };

        /// <summary>The board's joints: [0] and [1] to the hands when equipped, to the feet while riding; after a return only [0], to the first hand.</summary>
        public new HingeJoint2D?[] hj = new HingeJoint2D?[2];
        /// <summary>Riding (true) or held.</summary>
        public bool stance;
        public int speedHoverboard = 20;
        /// <summary>The mount, throw and return.</summary>
        public overBoardStance? StanceSwitch;
        /// <summary>[0] energy spent, [1] attached or returned, [2] mount begins, [3] riding hum.</summary>
        public AudioClip?[] application = new AudioClip?[4];
        public SpriteRenderer? spOverboard;
        public float speedMain;
        public Rigidbody2D? rbBoard;
        /// <summary>The energy store, 0 to 1 (clamped once a step, before that step's drain or recharge).</summary>
        public float energy;
        /// <summary>Riding towards +x: the side the jet points to.</summary>
        public bool droite = true;
        public Transform? jet;
        public ParticleSystem? ps;
        /// <summary>The board's contact values as equipped (damage, weapon, head, limb, small limb).</summary>
        public float[] data = new float[5];
        public Rigidbody2D? rbGrab;
        /// <summary>A body is being carried along.</summary>
        public bool tG;
        /// <summary>Turbo mode; nothing sets it in play, a return clears it.</summary>
        public bool mega;
        /// <summary>Step counter of the riding hum.</summary>
        public int time;
        /// <summary>The energy-spent sound may play (set at every firing).</summary>
        public bool tr;
        public AudioSource? source;
        /// <summary>The board's collider that a contact may switch off for 0.05 s.</summary>
        public Collider2D? cc;

        protected override ControllerProfile Profile => profile;

        protected override void Awake()
        {
            droite = true;
            source = soundEffectManag.soundSfx;
        }

        protected override void OnEquipped()
        {
            if (playDir is null) return;
            if (hj[0] is { } first && playDir.mainsR.Length > 0) first.connectedBody = playDir.mainsR[0];
            if (hj[1] is { } second && playDir.mainsR.Length > 1) second.connectedBody = playDir.mainsR[1];
            crask();
        }

        public bool Switching => StanceSwitch is not null && StanceSwitch.enabled;

        /// <summary>Held, the next release mounts with the shock pulse, which leaves against the flick; riding, it throws the board along the flick.</summary>
        public override bool FiresAgainstFlick => !stance;

        /// <summary>Ridden with the store spent and the release ready: only a release throws the board back.</summary>
        public override bool WantsRelease => stance && !Switching && energy < SpentBelow && Ready;

        public override void activePower(int abilityIndex, int team)
        {
            AbilityActive = abilityIndex;
            if (weapData is null || weapData.Cooldown.Length == 0 || weapData.ActiveDuration.Length < 2 || playDir is null)
            {
                Log.Warning(name + " has no tuning for its release");
                return;
            }
            TimeAbilityActive = TimeAbilityActiveMax = weapData.Cooldown[0];
            tr = true;
            if (StanceSwitch is not null && !StanceSwitch.enabled) StanceSwitch.activated(weapData.ActiveDuration[0], playDir, TypeWeapon, numTeam);
            if (stance && Abilities.Length > 0 && Abilities[0] is { } pulse) pulse.activated(weapData.ActiveDuration[1], playDir, TypeWeapon, numTeam);
        }

        protected override void Steer() { }

        protected override void AfterCycle()
        {
            ShowEnergy();
            if (energy < 0f) energy = 0f;
            else if (energy > 1f) energy = 1f;
            if (energy <= BarGreyAbove && !mega)
            {
                if (sp is not null && weapData is not null && weapData.col.Length > 0) sp.color = weapData.col[0];
                if (energy < SpentBelow && tr)
                {
                    tr = false;
                    if (stance) Play(application[0], SpentVolume);
                }
            }
            if (Switching || playDir is null) return;
            if (!stance) Held();
            else Ride(playDir);
        }

        /// <summary>The energy bar: its length follows the store and it shrinks toward the jet's side.</summary>
        void ShowEnergy()
        {
            if (sp is null) return;
            Transform t = sp.transform;
            t.localScale = new Vector3(BarWidth, energy * BarLength, 1f);
            float shift = (1f - energy) * BarShift;
            t.localPosition = new Vector3(0f, droite ? shift : -shift, 0f);
        }

        void Held()
        {
            rbBoard?.AddForce(direction * speedMain);
            tG = false;
            energy += Recharge;
            if (spOverboard is not null)
            {
                spOverboard.flipY = false;
                spOverboard.flipX = direction.x < 0f;
            }
        }

        void Ride(PlayerDirection pd)
        {
            if (energy > SpentBelow)
            {
                time += 1;
                if (time % HumEvery == 0)
                {
                    if (mega)
                    {
                        if (Abilities.Length > 1 && Abilities[1] is { } turbo) turbo.activated(TurboSteps, pd, TypeWeapon, numTeam);
                        energy -= TurboCost;
                    }
                    Play(application[3], HumVolume);
                    time = 0;
                }
            }
            pd.GravityForce = RidingGravity;
            Vector2 aim = pd.dirPower;
            float theta = Mathf.Atan2(aim.y, aim.x) * Mathf.Rad2Deg;
            float side = droite ? 90f : -90f;
            float b = droite ? theta : theta + 180f;
            Vector2 across = Rotate(aim, side);
            pd.tete?.AddForce(across * HeadForce);
            for (int i = 0; i < 2 && i < pd.PiedsR.Length; i++) pd.PiedsR[i].AddForce(across * FootForce);

            Turn(pd.rb, b);
            Turn(pd.AvanceCorps, b);
            TurnPair(pd.PiedsR, b);
            TurnPair(pd.JambesR, b);
            float first = droite ? b + 90f : b - 90f, second = droite ? b - 90f : b + 90f;
            if (pd.BrasR.Length > 0) Turn(pd.BrasR[0], first);
            if (pd.mainsR.Length > 0) Turn(pd.mainsR[0], first);
            if (pd.BrasR.Length > 1) Turn(pd.BrasR[1], second);
            if (pd.mainsR.Length > 1) Turn(pd.mainsR[1], second);
            if (pd.mainsR.Length > 1) pd.mainsR[1].AddForce(aim * -HandForce);
            if (pd.mainsR.Length > 0) pd.mainsR[0].AddForce(aim * HandForce);
            if (pd.AvanceCorps is not null) Turn(rbBoard, pd.AvanceCorps.rotation + 90f);

            energy -= Drain;
            if (energy > ThrustFloor)
            {
                Vector2 push = new Vector2(aim.x * speedHoverboard, aim.y * speedHoverboard * LiftFactor);
                rbBoard?.AddForce(push);
                pd.AvanceCorps?.AddForce(push);
                for (int i = 0; i < 2 && i < pd.PiedsR.Length; i++) pd.PiedsR[i].AddForce(push);
                // The pelvis takes the thrust twice, as the board always has.
                pd.AvanceCorps?.AddForce(push);
                pd.rb?.AddForce(push);
                pd.tete?.AddForce(push);
                SetJet(JetOnLife, JetOn);
            }
            else SetJet(JetOffLife, JetOff);

            if (tG && rbGrab is not null && rbBoard is not null)
            {
                if ((rbBoard.position - rbGrab.position).sqrMagnitude < CarryRangeSquared) rbGrab.velocity += rbBoard.velocity * CarryShare;
                if (energy < SpentBelow) tG = false;
            }
        }

        void SetJet(float life, Color colour)
        {
            if (ps is null) return;
            ps.main.startLifetime = life;
            ps.main.startColor = colour;
        }

        static Vector2 Rotate(Vector2 v, float degrees)
        {
            float r = degrees * Mathf.Deg2Rad, c = Mathf.Cos(r), s = Mathf.Sin(r);
            return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
        }

        static void TurnPair(Rigidbody2D[] bodies, float angle)
        {
            for (int i = 0; i < 2 && i < bodies.Length; i++) Turn(bodies[i], angle);
        }

        /// <summary>A turn request the short way round: a body's angle runs past a full turn.</summary>
        public static void Turn(Rigidbody2D? rb, float angle)
        {
            if (rb is null) return;
            float now = rb.rotation;
            rb.MoveRotation(now + Mathf.DeltaAngle(now, angle));
        }

        /// <summary>Saves the board's five contact values (damage, weapon, head, limb, small limb) into <see cref="data"/>.</summary>
        public void crask()
        {
            if (colWeap is null) return;
            data[0] = colWeap.DAMAGE;
            data[1] = colWeap.chocpowerWeapon;
            data[2] = colWeap.chocpowerTete;
            data[3] = colWeap.chocpowerMember;
            data[4] = colWeap.chocpowerSmallMember;
        }

        /// <summary>Writes <see cref="data"/> back into the board's contact values.</summary>
        public void unCrask()
        {
            if (colWeap is null) return;
            colWeap.DAMAGE = data[0];
            colWeap.chocpowerWeapon = data[1];
            colWeap.chocpowerTete = data[2];
            colWeap.chocpowerMember = data[3];
            colWeap.chocpowerSmallMember = data[4];
        }

        public void reactiveCC()
        {
            if (cc is not null) cc.enabled = true;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Meet(collision.gameObject, collision.rigidbody);

        static bool IsFighterPart(GameObject other) =>
            other.CompareTag(Tags.Limb) || other.CompareTag(Tags.Head) || other.CompareTag(Tags.SmallLimb) || other.layer == Layers.Loose;

        /// <summary>
        /// The board meets <paramref name="other"/>: riding, it takes a fighter part or loose prop along; anything on
        /// the lava layer (whatever its tag), or a fighter part during a mount or a return, switches the board's
        /// collider off for 0.05 s; a weapon costs the riding board energy.
        /// </summary>
        public void Meet(GameObject other, Rigidbody2D? body)
        {
            bool switching = Switching;
            if (stance && !switching && IsFighterPart(other))
            {
                tG = true;
                rbGrab = body;
                return;
            }
            if (other.layer != Layers.Lava)
            {
                if (other.CompareTag(Tags.Weapon))
                {
                    if (stance) energy -= WeaponTouchCost;
                    return;
                }
                if (!switching || !IsFighterPart(other)) return;
            }
            if (cc is null) return;
            cc.enabled = false;
            Invoke(nameof(reactiveCC), ColliderOff);
        }

        public void Play(AudioClip? clip, float volume)
        {
            if (clip is not null && source is not null) source.PlayOneShot(clip, volume);
        }
    }
}
