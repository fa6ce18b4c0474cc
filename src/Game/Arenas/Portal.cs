using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// One of a pair of portals. While its twin is shown, a fighter touching it is carried body by body to the
    /// twin (colliders off and rotation frozen until the ninth physics step, then restored) and so is a thrown
    /// object with an enabled <see cref="teleportable"/>; its damage zone hurts while the pair is open, the closed
    /// sign shows while the twin is hidden, and the portal hides itself after <see cref="timeToDesactive"/> steps.
    /// </summary>
    public sealed class Portal : Behaviour
    {
        public const int FighterRecovery = 50, ObjectRecovery = 15, UndoSteps = 10;
        public const float FastFall = -15f, OpenDamage = 0.06f, MoveVolume = 0.05f;

        public GameObject? AutrePortal;
        public GameObject? ParentStick;
        public Vector3 DistanceToTeleport;
        public int TimeRecup;
        public int time;
        public int timeToDesactive = 1_000_000;
        public int TimeUndoRotation;
        public RigidbodyConstraints2D ContraitePortail;
        public GameObject? PortalFermer;
        public AudioSource? source;
        public AudioClip? PowerAbility1;
        public AudioClip? openSound;
        public ColisionAera? DegatZone;
        public readonly List<Collider2D> ColidMem = new List<Collider2D>();
        public bool poralState;
        public GameManager? GameManag;

        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>();
        Portal? twin;

        bool TwinShown => AutrePortal is not null && AutrePortal.activeInHierarchy;

        protected override void OnEnable()
        {
            TimeRecup = 0;
            time = 0;
            source = soundEffectManag.soundSfx;
            GameManag = GameManager.instance;
            poralState = TwinShown;
        }

        protected override void OnDisable()
        {
            TimeRecup = 0;
            // Hidden in the middle of a passage (the portal gun takes its portals back for a new shot): the
            // fighter must not be left without colliders or with its rotation frozen.
            if (TimeUndoRotation > 0) Restore();
            TimeUndoRotation = 0;
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (TimeRecup != 0 || TimeUndoRotation != 0 || !TwinShown) return;
            Rigidbody2D? rb = other.attachedRigidbody;
            teleportable? tele = other.GetComponent<teleportable>() ?? (rb is not null ? rb.GetComponent<teleportable>() : null);
            if (tele is not null)
            {
                if (tele.enabled && rb is not null) MoveObject(rb);
                return;
            }
            if (TeamLayers.IsBodyLayer(other.gameObject.layer)) MoveFighter(other);
        }

        void MoveObject(Rigidbody2D rb)
        {
            DistanceToTeleport = AutrePortal!.transform.position - transform.position;
            ContraitePortail = rb.constraints;
            rb.constraints = RigidbodyConstraints2D.FreezeRotation;
            rb.position = (Vector2)transform.position + (Vector2)DistanceToTeleport;
            rb.constraints = ContraitePortail;
            if (Twin() is { } t) t.TimeRecup = ObjectRecovery;
        }

        void MoveFighter(Collider2D part)
        {
            TimeRecup = FighterRecovery;
            Portal? t = Twin();
            if (t is not null) t.TimeRecup = FighterRecovery;
            Vector2 target = AutrePortal!.transform.position;
            DistanceToTeleport = AutrePortal.transform.position - transform.position;
            Transform? parent = part.transform.parent;
            ParentStick = parent is not null ? parent.gameObject : part.gameObject;
            ParentStick.GetComponentsInChildren(bodies, true);
            ParentStick.GetComponentsInChildren(ColidMem, true);
            for (int i = 0; i < ColidMem.Count; i++) ColidMem[i].enabled = false;
            if (bodies.Count == 0) return;

            Rigidbody2D probe = bodies[Random.Range(0, bodies.Count)];
            bool fast = probe.velocity.y < FastFall;
            for (int i = 0; i < bodies.Count; i++)
            {
                Rigidbody2D b = bodies[i];
                if (b.GetComponent<teleportable>() is not null) continue;
                if (fast) b.velocity = Vector2.zero;
                if (b.GetComponent<Pied>() is { } foot) foot.haut = false;
                b.constraints = RigidbodyConstraints2D.FreezeRotation;
                b.position = target;
                if (source is not null && PowerAbility1 is not null) source.PlayOneShot(PowerAbility1, MoveVolume);
                TimeUndoRotation = UndoSteps;
            }
        }

        protected override void FixedUpdate()
        {
            bool shown = TwinShown;
            if (shown && !poralState && source is not null && openSound is not null) source.PlayOneShot(openSound);
            if (PortalFermer is not null && PortalFermer.activeSelf == shown) PortalFermer.SetActive(!shown);
            if (DegatZone is not null) DegatZone.DAMAGE = shown ? OpenDamage : 0f;
            if (TimeRecup > 0) TimeRecup--;

            time++;
            // At or past the lifetime: a passage under way only delays the close.
            if (time >= timeToDesactive && TimeUndoRotation == 0)
            {
                time = 0;
                poralState = shown;
                gameObject.SetActive(false);
                return;
            }
            if (TimeUndoRotation > 0)
            {
                if (TimeUndoRotation == 2) Restore();
                TimeUndoRotation--;
            }
            poralState = shown;
        }

        /// <summary>
        /// Gives the fighter last moved its colliders back, its feet their jump and its bodies their freedom. Its
        /// legs unfolded from the exit point with their colliders off, so next to a floor or wall they may reach
        /// through it: the fighter is first put back out, or it would stay astride the floor with no foot on ground.
        /// </summary>
        void Restore()
        {
            if (ParentStick.Exists() && ParentStick!.GetComponent<PlayerDirection>() is { rb2: { } torso })
            {
                Vector2 back = FighterLanding.OutOfGround(bodies, torso.position);
                if (back != Vector2.zero)
                    for (int i = 0; i < bodies.Count; i++)
                        if (bodies[i].Exists() && bodies[i].GetComponent<teleportable>() is null) bodies[i].position = bodies[i].position + back;
            }
            for (int i = 0; i < ColidMem.Count; i++) if (ColidMem[i].Exists()) ColidMem[i].enabled = true;
            for (int i = 0; i < bodies.Count; i++)
            {
                Rigidbody2D b = bodies[i];
                if (!b.Exists()) continue;
                if (b.GetComponent<Pied>() is { } foot) foot.haut = false;
                b.constraints = RigidbodyConstraints2D.None;
            }
        }

        Portal? Twin()
        {
            if (AutrePortal is null) return null;
            if (twin is null || !ReferenceEquals(twin.gameObject, AutrePortal)) twin = AutrePortal.GetComponent<Portal>();
            return twin;
        }
    }
}
