using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Paintbrush
{
    /// <summary>
    /// An ink blob. It flies trailing an ink line back to the brush. The first thing it meets after its third step
    /// decides what it becomes: a fighter, a weapon, an ability or a loose prop is linked to the brush by the brush's
    /// distance joint and dragged by the wielder's stick (harder the more the stick turns against the wielder's own
    /// motion; a longer link lives longer); any other surface gets a solid black ink bar laid from the brush to the
    /// blob, a platform on the ground layer; a lava-tagged object gets nothing. A blob that meets nothing for 30 steps
    /// drops a falling cyan ink block that hurts at once. Bars and blocks come from the blob's own pool, detached at
    /// creation; with every bar in use the blob still hides and sounds.
    /// </summary>
    public sealed class Encre : Behaviour
    {
        public const int Flying = 0, Linked = 1, SolidLaid = 2, BlockDropped = 3;
        public const int IgnoreSteps = 3;
        public const int BlockAt = 30;
        public const int BlockExtraLife = 30, SolidExtraLife = 80;
        public const float DragFactor = 1.5f, DragDistanceDivisor = 5f;
        public const float MinDragAngle = 10f, MaxDragAngle = 200f;
        public static readonly Color BlockColour = new Color(0f, 1f, 1f, 1f), BarColour = new Color(0f, 0f, 0f, 1f);

        public PaintbrushInk? inkAb;
        public LineRenderer? TraitEncre;
        public Transform? encreOrigin;
        public Transform? traitFin;
        public int state;
        public int count;
        public GameObject? Pinceau;
        /// <summary>The bar pool and, per bar, its parts.</summary>
        public GameObject?[] Solid = System.Array.Empty<GameObject?>();
        public Rigidbody2D?[] rbs = System.Array.Empty<Rigidbody2D?>();
        public CollisionWeapon?[] colWeaps = System.Array.Empty<CollisionWeapon?>();
        public solidEncre?[] soldEncre = System.Array.Empty<solidEncre?>();
        public SpriteRenderer?[] sps = System.Array.Empty<SpriteRenderer?>();
        public DestroyInTime?[] dits = System.Array.Empty<DestroyInTime?>();
        /// <summary>Per bar: the steel-bar picture and the block picture.</summary>
        public GameObject?[] barAcier = System.Array.Empty<GameObject?>();
        public GameObject?[] Box = System.Array.Empty<GameObject?>();
        /// <summary>Degrees taken off a bar's direction angle.</summary>
        public float angleRot;
        public Rigidbody2D? CorpsGrab;
        public float Dist;
        public bool Col;
        public AudioSource? source;
        public AudioClip? PowerAbilityLink, PowerAbilitySolid, PowerAbilityCaisse;
        public GameManager? GameManag;
        public bool FirstTime;
        public Effect? effec;
        public DistanceJoint2D? dj;
        public CircleCollider2D? cc;
        public SpriteRenderer? sp;
        public DestroyInTime? dit;

        /// <summary>The bar laid by the last solid or block case, or null when none was free.</summary>
        public GameObject? LastBar { get; private set; }

        protected override void Awake()
        {
            for (int i = 0; i < Solid.Length; i++) Solid[i]?.transform.SetParent(null, true);
            source = soundEffectManag.soundSfx;
            GameManag = GameManager.instance;
            TraitEncre = GetComponent<LineRenderer>();
            traitFin = transform;
            state = Flying;
            count = 0;
            Col = false;
        }

        protected override void OnEnable()
        {
            if (!FirstTime && inkAb?.rb is { } brush)
            {
                FirstTime = true;
                encreOrigin = brush.transform;
                Pinceau = brush.gameObject;
                dj = Pinceau.GetComponent<DistanceJoint2D>();
            }
            if (cc is not null) cc.enabled = true;
            if (sp is not null) sp.enabled = true;
            Release();
            traitFin = transform;
            state = Flying;
            count = 0;
            Col = false;
        }

        protected override void OnDisable()
        {
            if (state == Linked)
            {
                Release();
                CorpsGrab = null;
            }
            count = 0;
            Col = false;
        }

        void Release()
        {
            if (dj is null) return;
            dj.enabled = false;
            dj.connectedBody = null;
        }

        protected override void LateUpdate()
        {
            if (TraitEncre is null || encreOrigin is null || traitFin is null) return;
            Vector3 o = encreOrigin.position, f = traitFin.position;
            TraitEncre.SetPosition(0, new Vector3(o.x, o.y, 0f));
            TraitEncre.SetPosition(1, new Vector3(f.x, f.y, 0f));
        }

        protected override void FixedUpdate()
        {
            count += 1;
            if (count == BlockAt && state == Flying)
            {
                DropBlock();
                return;
            }
            if (state != Linked) return;
            if (traitFin is null || !traitFin.gameObject.activeInHierarchy)
            {
                gameObject.SetActive(false);
                return;
            }
            if (CorpsGrab is not null && CorpsGrab.Exists()) CorpsGrab.AddForce(DragForce());
        }

        /// <summary>
        /// The pull on the linked body: the stick × the angle between the wielder's motion and the stick (at least 10,
        /// at most 200 while the stick is off centre; 0 for a zero vector) × (link length ÷ 5) × 1.5.
        /// </summary>
        public Vector2 DragForce()
        {
            PlayerDirection? wielder = effec?.playDir;
            if (wielder is null) return Vector2.zero;
            Vector2 v = wielder.AvanceCorps is { } pelvis ? pelvis.velocity : Vector2.zero;
            Vector2 d = wielder.direction;
            float b = Vector2.Angle(v, d);
            if (d != Vector2.zero) b = Mathf.Clamp(b, MinDragAngle, MaxDragAngle);
            return d * (b * (Dist / DragDistanceDivisor) * DragFactor);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Meet(collision.gameObject, collision.rigidbody);

        /// <summary>The blob meets <paramref name="other"/>: a link, a solid bar, or nothing (see the class).</summary>
        public void Meet(GameObject other, Rigidbody2D? body)
        {
            if (Col || count <= IgnoreSteps || state == BlockDropped || !enabled || !gameObject.activeInHierarchy) return;
            // Lava is never ink's to touch, on whatever layer it lies.
            if (other.CompareTag(Tags.Lava)) return;
            if (LinksTo(other.layer))
            {
                if (other.GetComponent<Encre>() is not null) return;
                Link(other, body);
                return;
            }
            LaySolid();
        }

        /// <summary>The layers a blob links to: fighters, weapons and abilities of every team, and loose props.</summary>
        public static bool LinksTo(int layer) =>
            layer == Layers.BlueBody || layer == Layers.Weapon || layer == Layers.RedBody || layer == Layers.WeaponRed
            || layer == Layers.AbilityBlue || layer == Layers.AbilityRed || (layer >= Layers.GreenBody && layer <= Layers.AbilityViolet)
            || layer == Layers.Loose;

        void Link(GameObject other, Rigidbody2D? body)
        {
            Play(PowerAbilityLink);
            state = Linked;
            if (cc is not null) cc.enabled = false;
            if (sp is not null) sp.enabled = false;
            Rigidbody2D? target = body ?? other.GetComponent<Rigidbody2D>();
            if (dj is not null && target is not null)
            {
                dj.connectedBody = target;
                dj.enabled = true;
            }
            CorpsGrab = target;
            traitFin = other.transform;
            float l = encreOrigin is not null ? ((Vector2)(traitFin.position - encreOrigin.position)).magnitude : 0f;
            if (dit is not null) dit.time -= 2 * (int)l;
            Dist = l;
            Col = true;
        }

        void LaySolid()
        {
            state = SolidLaid;
            Col = true;
            Hide();
            Play(PowerAbilitySolid);
            int i = FreeBar();
            if (i >= 0)
            {
                if (colWeaps[i] is { } hit) { hit.enabled = false; hit.TimeCollision = 20; hit.TimeReCollision = 20f; }
                SetBar(i, RigidbodyConstraints2D.FreezeAll, block: false, BarColour, Layers.Ground, Tags.Wall, SolidExtraLife);
            }
            gameObject.SetActive(false);
        }

        void DropBlock()
        {
            state = BlockDropped;
            Col = true;
            Hide();
            Play(PowerAbilityCaisse);
            int i = FreeBar();
            if (i >= 0)
            {
                if (colWeaps[i] is { } hit) { hit.enabled = true; hit.TimeCollision = 0; hit.TimeReCollision = 0f; }
                SetBar(i, RigidbodyConstraints2D.None, block: true, BlockColour, Layers.Loose, Tags.Ground, BlockExtraLife);
            }
            gameObject.SetActive(false);
        }

        void Hide()
        {
            if (cc is not null) cc.enabled = false;
            if (sp is not null) sp.enabled = false;
            LastBar = null;
        }

        int FreeBar()
        {
            for (int i = 0; i < Solid.Length; i++)
                if (Solid[i] is { } bar && !bar.activeSelf) return i;
            return -1;
        }

        /// <summary>Lays bar <paramref name="i"/> from the brush to the blob with a case's settings and shows it.</summary>
        void SetBar(int i, RigidbodyConstraints2D constraints, bool block, Color colour, int layer, string tag, int extraLife)
        {
            GameObject bar = Solid[i]!;
            Vector3 o = encreOrigin is not null ? encreOrigin.position : transform.position, f = transform.position;
            Vector2 span = new Vector2(f.x - o.x, f.y - o.y);
            bar.transform.SetPositionAndRotation(new Vector3((o.x + f.x) * 0.5f, (o.y + f.y) * 0.5f, 0f), Mathf.Atan2(span.y, span.x) * Mathf.Rad2Deg - angleRot);
            bar.transform.localScale = new Vector3(span.magnitude, 1f, 1f);
            if (At(rbs, i) is { } rb) { rb.constraints = constraints; rb.velocity = Vector2.zero; rb.angularVelocity = 0f; }
            if (At(soldEncre, i) is { } squaring) squaring.enabled = block;
            At(Box, i)?.SetActive(block);
            At(barAcier, i)?.SetActive(!block);
            if (At(sps, i) is { } picture) picture.color = colour;
            bar.layer = layer;
            bar.tag = tag;
            if (At(dits, i) is { } life) life.time = -extraLife;
            LastBar = bar;
            bar.SetActive(true);
            // Showing the bar restarts its lifetime count; the extra life is set after, as the count it starts from.
            if (At(dits, i) is { } shown) shown.time = -extraLife;
        }

        static T? At<T>(T?[] list, int i) where T : class => (uint)i < (uint)list.Length ? list[i] : null;

        void Play(AudioClip? clip)
        {
            if (clip is not null && source is not null) source.PlayOneShot(clip, 1f);
        }
    }
}
