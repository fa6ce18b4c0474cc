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

        /// <summary>
        /// The contact components of a weapon of several bodies, set up in order at equip time; when empty, the
        /// single <see cref="colWeap"/> is.
        /// </summary>
        public CollisionWeapon?[] contacts = Array.Empty<CollisionWeapon?>();
        /// <summary>The bodies the steering pushes; when empty, <see cref="Rb"/>.</summary>
        public Rigidbody2D?[] SteerBodies = Array.Empty<Rigidbody2D?>();
        /// <summary>
        /// The second body of a two-body weapon (boots, gloves): it takes the weapon's layer, is re-parented to the
        /// first body's parent after activation and takes the first body's scale 0.1 s later (<see cref="size"/>).
        /// </summary>
        public Rigidbody2D? SecondBody;

        /// <summary>The delay before a second body takes the first body's scale.</summary>
        public const float SecondBodyScaleDelay = 0.1f;

        /// <summary>
        /// How the weapon shows ready, spent and cooling (tints, indicators, particle colour, bar), set by its
        /// template; null when the weapon shows it itself. The cycle fills the bar each step while cooling, shows
        /// ready in the ready step (after <see cref="OnReady"/>, so with the ability it drew) and spent at firing.
        /// </summary>
        public ReadyDisplay? readyDisplay;

        // ----- settings a weapon overrides -----

        /// <summary>
        /// The weapon's settings as one data object (a shared static instance per weapon class); every setting below
        /// reads it unless the weapon overrides that setting itself.
        /// </summary>
        protected virtual ControllerProfile Profile => ControllerProfile.Standard;

        /// <summary>Which limbs this weapon claims; weapons held in both hands or on both feet override it.</summary>
        protected virtual LimbClaim Claim => Profile.Claim;

        /// <summary>Most weapons steer before the arm and fire test; a few steer after it.</summary>
        protected virtual bool SteersBeforeArming => Profile.Steering != SteerTiming.AfterArming;

        /// <summary>The factor of the steering force beside <see cref="maniement"/>: the step length unless a weapon says otherwise.</summary>
        protected virtual float SteerFactor => Profile.Force;

        /// <summary>Steering only while the stick is off rest (it pushes nothing at rest anyway, unless overridden).</summary>
        protected virtual bool SteersOnlyOffRest => Profile.SteersOnlyOffRest;

        /// <summary>Steering only while no cooldown runs (a weapon whose ability holds the body itself while it cools).</summary>
        protected virtual bool SteersOnlyWhenReady => Profile.SteersOnlyWhenReady;

        /// <summary>The ability index a release fires: the active one unless the weapon says otherwise (always 0).</summary>
        protected virtual int FiredIndex => AbilityActive;

        /// <summary>True when firing leaves <see cref="AbilityActive"/> as it was instead of setting it to the fired index.</summary>
        protected virtual bool KeepsIndexOnFire => false;

        /// <summary>The weapon is held on its team's running-ability layer (18, 19, 26, 27) instead of the striking one.</summary>
        protected virtual bool EquipsOnAbilityLayer => Profile.EquipsOnAbilityLayer;

        /// <summary>When false, only the first entry of <see cref="contacts"/> is set up.</summary>
        protected virtual bool SetsUpEveryContact => Profile.SetsUpEveryContact;

        /// <summary>The force of the contacts' impact push after set-up; 0 keeps the impact object's own.</summary>
        protected virtual float ImpactForce => Profile.ImpactForce;

        /// <summary>The radius of the contacts' impact circle after set-up; 0 keeps the impact object's own.</summary>
        protected virtual float ImpactRadius => Profile.ImpactRadius;

        /// <summary>The hinge's object, when it is not the weapon's own, moves to the weapon's parent before the joint is connected.</summary>
        protected virtual bool ReparentsJointObject => Profile.ReparentsJointObject;

        /// <summary>The weapon's object is placed on the limb at equip time; a free body on a rope (the flail) stays where it was made.</summary>
        protected virtual bool PlacesAtLimb => true;

        protected override void Start()
        {
            StartGame = StartDelay;
            OnStart();
        }

        public override void InitWeapon(Rigidbody2D attachBody, int typeWeapon, PlayerDirection playDir, int team, int partEquipped)
        {
            PartEquipped = partEquipped;
            // A refused weapon removes itself and touches nothing else: no flag, joint, layer, parent or fighter part.
            if (!LimbSlots.TryClaim(playDir, partEquipped, Claim))
            {
                gameObject.SetActive(false);
                Destroy(gameObject);
                return;
            }
            gameObject.SetActive(false);
            numTeam = team;
            if (ReparentsJointObject && hj is not null && hj.gameObject != gameObject)
                hj.transform.SetParent(transform.parent, true);
            if (hj is not null) hj.connectedBody = attachBody;
            rbAttached = attachBody;
            this.playDir = playDir;
            SetUpContacts(team, playDir);
            TypeWeapon = typeWeapon;
            if (TeamLayers.IsTeam(team))
            {
                gameObject.layer = EquipsOnAbilityLayer ? Layers.Ability(team) : Layers.Striking(team);
                RetargetHeldParts(team);
                if (SecondBody is not null) SecondBody.gameObject.layer = gameObject.layer;
            }
            if (PlacesAtLimb) transform.position = attachBody.position;
            gameObject.SetActive(true);
            if (SecondBody is not null && Rb is not null)
            {
                SecondBody.transform.SetParent(Rb.transform.parent, true);
                Invoke(nameof(size), SecondBodyScaleDelay);
            }
            OnEquipped();
        }

        /// <summary>
        /// Gives the contact components the wearer's team and impact object: <see cref="colWeap"/> alone, or every
        /// entry of <see cref="contacts"/> (only the first when <see cref="SetsUpEveryContact"/> says false), then
        /// the impact push its <see cref="ImpactForce"/> and <see cref="ImpactRadius"/> when the weapon sets them.
        /// </summary>
        void SetUpContacts(int team, PlayerDirection wearer)
        {
            if (contacts.Length == 0)
            {
                SetUpContact(colWeap, team, wearer);
                return;
            }
            int n = SetsUpEveryContact ? contacts.Length : 1;
            for (int i = 0; i < n; i++) SetUpContact(contacts[i], team, wearer);
        }

        void SetUpContact(CollisionWeapon? contact, int team, PlayerDirection wearer)
        {
            if (contact is null) return;
            contact.teamEffect = team;
            contact.ChangeExplosMask(wearer);
            contact.PlayerBout2 = wearer;
            if (contact.impact is not { } push) return;
            if (ImpactForce != 0f) push.forceMagnitude = ImpactForce;
            if (ImpactRadius > 0f && push.GetComponent<CircleCollider2D>() is { } circle) circle.radius = ImpactRadius;
        }

        /// <summary>
        /// The second body of a two-body weapon, 0.1 s after equipping, takes the first body's local scale (the
        /// chooser has rescaled the weapon in between). Run by a timed call.
        /// </summary>
        public void size()
        {
            if (SecondBody is not null && Rb is not null) SecondBody.transform.localScale = Rb.transform.localScale;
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
            AfterCountDown();
            if (readyDisplay is not null && TimeAbilityActive > 0) readyDisplay.Fill(ReadyDisplay.FillOf(TimeAbilityActive, TimeAbilityActiveMax));
            if (TimeAbilityActive == 0)
            {
                OnReady();
                readyDisplay?.ShowReady(readyDisplay.ReadyColourFor(weapData, AbilityActive, numTeam));
            }

            direction = playDir is not null ? playDir.direction : Vector2.zero;
            if (SteersBeforeArming) Steer();

            float s = direction.sqrMagnitude;
            if (TimeAbilityActive <= 0 && StartGame <= 0)
            {
                if (s >= ArmThreshold) AbilityEnabled = true;
                else if (s == 0f && AbilityEnabled && playDir is not null && !playDir.JoystickTouch)
                {
                    activePower(FiredIndex, numTeam);
                    AbilityEnabled = false;
                }
            }

            if (!SteersBeforeArming) Steer();
            AfterCycle();
        }

        public override void activePower(int abilityIndex, int team)
        {
            if (!KeepsIndexOnFire) AbilityActive = abilityIndex;
            int tuning = TuningIndex(abilityIndex);
            if (weapData is null || (uint)tuning >= (uint)weapData.Cooldown.Length || (uint)tuning >= (uint)weapData.ActiveDuration.Length)
            {
                Log.Warning(name + " has no tuning for ability " + abilityIndex);
                return;
            }
            TimeAbilityActive = TimeAbilityActiveMax = weapData.Cooldown[tuning];
            ShowSpent();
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

        /// <summary>
        /// Runs every step right after the start delay and the cooldown are counted down, before the ready step;
        /// <see cref="direction"/> still holds the last step's stick. Weapons with other thresholds (an upgrade after
        /// so many idle steps) or a tint while cooling work here.
        /// </summary>
        protected virtual void AfterCountDown() { }

        /// <summary>Runs in the step the cooldown counter comes back to exactly 0.</summary>
        protected virtual void OnReady() { }

        /// <summary>
        /// Pushes the weapon body (or every entry of <see cref="SteerBodies"/>) along the stick by
        /// <see cref="maniement"/> × <see cref="SteerFactor"/>; weapons that steer otherwise override it.
        /// </summary>
        protected virtual void Steer()
        {
            if (maniement == 0f || Profile.Steering == SteerTiming.None || (SteersOnlyOffRest && direction == Vector2.zero) || (SteersOnlyWhenReady && TimeAbilityActive > 0)) return;
            Vector2 force = direction * (maniement * SteerFactor);
            if (SteerBodies.Length == 0)
            {
                (Profile.SteersLimb ? rbAttached : Rb)?.AddForce(force);
                return;
            }
            for (int i = 0; i < SteerBodies.Length; i++) SteerBodies[i]?.AddForce(force);
        }

        /// <summary>The index into the tuning record for an ability (most weapons: the ability index itself).</summary>
        protected virtual int TuningIndex(int abilityIndex) => abilityIndex;

        /// <summary>The ability component that fires for an ability index.</summary>
        protected virtual ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)Abilities.Length ? Abilities[abilityIndex] : null;

        /// <summary>The typeWeapon value handed to the ability: by the profile's <see cref="TypeSlot"/>.</summary>
        protected virtual int TypeFor(int abilityIndex) => Profile.TypeSlot switch
        {
            TypeSlot.AbilityIndex => abilityIndex,
            TypeSlot.Strength => Strength,
            _ => TypeWeapon,
        };

        /// <summary>The strength a firing carries in the typeWeapon slot when the profile says so (a charge, weak or strong).</summary>
        public virtual int Strength => 0;

        /// <summary>The profile's spent tint at firing, on the ready display or else on <see cref="sp"/>.</summary>
        void ShowSpent()
        {
            if (readyDisplay is not null)
            {
                readyDisplay.ShowSpent(Profile.SpentTint);
                return;
            }
            if (Profile.SpentTint is { } tint && sp is not null) sp.color = tint;
        }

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

        /// <summary>
        /// Whether the ability the next release fires leaves against the flick: by what that ability states, so a
        /// weapon that mixes both (the shield's grow and throw along, its shock arc against) answers for its draw.
        /// </summary>
        public override bool FiresAgainstFlick => AbilityFor(FiredIndex) is { } next && next.FiresAgainstFlick;

        /// <summary>True while the ability may be armed: the start delay and the cooldown are over.</summary>
        public bool Ready => TimeAbilityActive <= 0 && StartGame <= 0;
    }
}
