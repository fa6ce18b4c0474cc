using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The controller cycle every weapon shares, written once. Before its first frame a controller waits
    /// <see cref="StartDelay"/> steps; then each physics step it copies the fighter's stick, steers its body, arms its
    /// ability when the stick is flicked out to a squared length of at least 0.2 while ready, and fires it when the
    /// stick is back at exactly zero with the pad released. Firing starts the cooldown and the ability together.
    /// A weapon is a short subclass that overrides a few hooks: the limb claim, the set-up after equipping, the ready
    /// step, the steering, the feedback of a shot and the work after the cycle.
    /// </summary>
    public abstract class WeaponController : WEAPON_CLASS
    {
        /// <summary>Steps after the start during which nothing arms: the first flick can arm in the 100th step.</summary>
        public const int StartDelay = 100;
        /// <summary>Squared stick length that arms a ready ability.</summary>
        public const float ArmThreshold = 0.2f;
        /// <summary>The physics step the steering force is scaled by.</summary>
        public const float StepLength = 0.02f;

        public int TypeWeapon;
        public int numTeam;
        public HingeJoint2D? hj;
        public Rigidbody2D? rbAttached;
        public Rigidbody2D? Rb;
        public Vector2 direction;
        public PlayerDirection? playDir;
        public WeaponData? weapData;
        public ABILITY_CLASS?[] Abilities = Array.Empty<ABILITY_CLASS?>();
        public int AbilityActive;
        public bool AbilityEnabled;
        public int TimeAbilityActive;
        public int TimeAbilityActiveMax;
        public int StartGame = StartDelay;
        public int PartEquipped;
        public float maniement;
        public CollisionWeapon? colWeap;
        public ColorSheme? colSch;
        public SpriteRenderer? sp;

        /// <summary>Which limbs this weapon claims; weapons held in both hands or on both feet override it.</summary>
        protected virtual LimbClaim Claim => LimbClaim.BySlot;

        /// <summary>Most weapons steer before the arm and fire test; a few steer after it.</summary>
        protected virtual bool SteersBeforeArming => true;

        protected override void Start()
        {
            StartGame = StartDelay;
            OnStart();
        }

        public override void InitWeapon(Rigidbody2D attachBody, int typeWeapon, PlayerDirection playDir, int team, int partEquipped)
        {
            gameObject.SetActive(false);
            PartEquipped = partEquipped;
            // A refused weapon removes itself at the end of the frame and sets nothing up: no part of it may reach
            // the taken limb or leave the weapon's tree.
            if (!LimbSlots.TryClaim(playDir, partEquipped, Claim))
            {
                Destroy(gameObject);
                return;
            }
            numTeam = team;
            if (hj is not null) hj.connectedBody = attachBody;
            rbAttached = attachBody;
            this.playDir = playDir;
            if (colWeap is not null)
            {
                colWeap.teamEffect = team;
                colWeap.ChangeExplosMask(playDir);
                colWeap.PlayerBout2 = playDir;
            }
            TypeWeapon = typeWeapon;
            if (TeamLayers.IsTeam(team))
            {
                gameObject.layer = Layers.Striking(team);
                RetargetHeldParts(team);
            }
            transform.position = attachBody.position;
            gameObject.SetActive(true);
            OnEquipped();
        }

        /// <summary>
        /// A weapon of several bodies is authored on team 0's striking layer throughout; its other parts follow the
        /// weapon's own layer to the wearer's team, or they would strike their own wearer.
        /// </summary>
        void RetargetHeldParts(int team)
        {
            var parts = new System.Collections.Generic.List<Collider2D>(8);
            GetComponentsInChildren(parts, includeInactive: true);
            int striking = Layers.Striking(team);
            for (int i = 0; i < parts.Count; i++)
                if (parts[i].gameObject.layer == Layers.Weapon) parts[i].gameObject.layer = striking;
        }

        protected sealed override void FixedUpdate()
        {
            StartGame -= 1;
            TimeAbilityActive -= 1;
            if (TimeAbilityActive == 0) OnReady();

            direction = playDir is not null ? playDir.direction : Vector2.zero;
            if (SteersBeforeArming) Steer();

            float s = direction.sqrMagnitude;
            if (TimeAbilityActive <= 0 && StartGame <= 0)
            {
                if (s >= ArmThreshold) AbilityEnabled = true;
                else if (s == 0f && AbilityEnabled && playDir is not null && !playDir.JoystickTouch)
                {
                    activePower(AbilityActive, numTeam);
                    AbilityEnabled = false;
                }
            }

            if (!SteersBeforeArming) Steer();
            AfterCycle();
        }

        public override void activePower(int abilityIndex, int team)
        {
            AbilityActive = abilityIndex;
            int tuning = TuningIndex(abilityIndex);
            if (weapData is null || (uint)tuning >= (uint)weapData.Cooldown.Length || (uint)tuning >= (uint)weapData.ActiveDuration.Length)
            {
                Log.Warning(name + " has no tuning for ability " + abilityIndex);
                return;
            }
            TimeAbilityActive = TimeAbilityActiveMax = weapData.Cooldown[tuning];
            OnFired(abilityIndex);
            ABILITY_CLASS? ability = AbilityFor(abilityIndex);
            if (ability is not null && playDir is not null)
                ability.activated(weapData.ActiveDuration[tuning], playDir, TypeFor(abilityIndex), numTeam);
            AfterFired(abilityIndex);
        }

        // ----- hooks -----

        /// <summary>Runs before the first frame, after the start delay is set (multi-ability weapons draw their first ability here).</summary>
        protected virtual void OnStart() { }

        /// <summary>Runs at the end of <see cref="InitWeapon"/>, with the weapon active: tints, effect set-up.</summary>
        protected virtual void OnEquipped() { }

        /// <summary>Runs in the step the cooldown counter comes back to exactly 0.</summary>
        protected virtual void OnReady() { }

        /// <summary>Pushes the weapon body along the stick; weapons that steer otherwise override it.</summary>
        protected virtual void Steer()
        {
            if (Rb is not null && maniement != 0f) Rb.AddForce(direction * (maniement * StepLength));
        }

        /// <summary>The index into the tuning record for an ability (most weapons: the ability index itself).</summary>
        protected virtual int TuningIndex(int abilityIndex) => abilityIndex;

        /// <summary>The ability component that fires for an ability index.</summary>
        protected virtual ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)Abilities.Length ? Abilities[abilityIndex] : null;

        /// <summary>The typeWeapon value handed to the ability.</summary>
        protected virtual int TypeFor(int abilityIndex) => TypeWeapon;

        /// <summary>Feedback when an ability fires, before the ability starts (a spent tint).</summary>
        protected virtual void OnFired(int abilityIndex) { }

        /// <summary>Follow-up after the ability has started.</summary>
        protected virtual void AfterFired(int abilityIndex) { }

        /// <summary>Weapon work after the cycle: automatic shots, indicators, stances.</summary>
        protected virtual void AfterCycle() { }

        /// <summary>Tints the indicator sprite with colour <paramref name="index"/> of the colour scheme.</summary>
        protected void Tint(int index)
        {
            if (sp is not null && colSch is not null) sp.color = colSch.At(index);
        }

        /// <summary>True while the ability may be armed: the start delay and the cooldown are over.</summary>
        public bool Ready => TimeAbilityActive <= 0 && StartGame <= 0;
    }
}
