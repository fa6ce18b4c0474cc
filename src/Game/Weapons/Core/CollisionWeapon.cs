using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The contact component of every striking body. When its body begins a contact it damages the struck fighter by
    /// the kind of part hit, pushes the struck body with a strength that grows with its own speed, stuns the owner's
    /// arm when two weapons clash, shows a team-coloured spark burst and plays a sound. After a full hit damage waits
    /// 5 steps and knock-back 10, so one swing does not hit many times. <see cref="ChangeExplosMask"/>, called at
    /// equip time, takes the owner fighter's impact object and retargets it to the owner's team.
    /// </summary>
    public sealed class CollisionWeapon : Behaviour
    {
        public bool AttackOnlyEnnemy;
        public bool BlueContact, RedContact, GreenContact, PurpleContact;
        public float DAMAGE;
        public float chocpowerWeapon, chocpowerTete, chocpowerMember, chocpowerSmallMember;
        /// <summary>Damage cooldown in physics steps; a hit needs it below 0.</summary>
        public int TimeCollision;
        /// <summary>Knock-back cooldown in physics steps; a push needs it below 0.</summary>
        public float TimeReCollision = 30f;
        public int teamEffect;
        public PlayerDirection? PlayerBout2;
        public Rigidbody2D? Membre;
        public Rigidbody2D? rbAutreCollider;
        public Rigidbody2D? CorpsDeAutreStick;
        public CharHP? AuJoueurHp;
        public ArmeObject? Arme_Data;
        public AudioSource? source;
        /// <summary>Use the owner fighter's impact object rather than an own copy.</summary>
        public bool hineriteExplPlayer = true;
        /// <summary>The impact object made when <see cref="hineriteExplPlayer"/> is clear (the standard burst when unset).</summary>
        public Template? impactTemplate;
        public GameObject? collision;
        public PointEffector2D? impact;
        public ParticleSystem? ls;
        public GameManager? GameManag;
        bool initialised;

        public const float SmallLimbFactor = 0.66f, LimbFactor = 0.5f, HeadFactor = 0.83f;
        /// <summary>Damage cooldown and knock-back cooldown set by a full hit.</summary>
        public const int DamageCooldown = 5, KnockBackCooldown = 10;

        protected override void OnEnable()
        {
            TimeReCollision = -1f;
            TimeCollision = -1;
        }

        protected override void Start() => LazySetUp();

        protected override void FixedUpdate()
        {
            TimeReCollision -= 1f;
            TimeCollision -= 1;
        }

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            Vector2 p = c.contactCount > 0 ? c.GetContact(0).point : (Vector2)c.transform.position;
            Hit(c.gameObject, c.rigidbody, p);
        }

        /// <summary>The damage factor of a struck part by its tag, 0 for anything else.</summary>
        public static float DamageFactor(GameObject struck)
        {
            if (struck.CompareTag(Tags.SmallLimb)) return SmallLimbFactor;
            if (struck.CompareTag(Tags.Limb)) return LimbFactor;
            if (struck.CompareTag(Tags.Head)) return HeadFactor;
            return 0f;
        }

        /// <summary>
        /// The strength of a hit from the squared speed: 3 v² below v² = 16, 0.5 v² + 41 up to v² = 238, 0.3 v² + 80 above.
        /// </summary>
        public static float HitStrength(float v2)
        {
            float d = 0.5f * v2 + 41f;
            if (d > 160f) d = 0.3f * v2 + 80f;
            if (d < 49f) d = 3f * v2;
            return d;
        }

        /// <summary>One contact with <paramref name="struck"/> (its body <paramref name="body"/>) at point <paramref name="p"/>.</summary>
        public void Hit(GameObject struck, Rigidbody2D? body, Vector2 p)
        {
            if (AttackOnlyEnnemy && !MayStrike(struck.layer)) return;
            LazySetUp();

            float v2 = Membre is not null ? Membre.velocity.sqrMagnitude : 0f;
            float d = HitStrength(v2);

            if (TimeCollision < 0 && !zert1.WeaponDamageOff)
            {
                float factor = DamageFactor(struck);
                if (factor > 0f)
                {
                    CharHP? hp = struck.GetComponentInParent<CharHP>();
                    if (hp is not null)
                    {
                        AuJoueurHp = hp;
                        if (PlayerBout2 is not null && ReferenceEquals(hp.playerData, PlayerBout2)) hp.SelfHits++;
                        float mult = GameManag is not null ? GameManag.damageMult : 1f;
                        hp.ApplyDamage(DAMAGE * factor * mult);
                    }
                }
            }

            if (TimeReCollision >= 0f) return;

            float s = Mathf.Min(d, 200f);
            Vector2 q = transform.position;
            Vector2 pq = p - q;

            if (struck.CompareTag(Tags.Weapon))
            {
                s += 30f;
                if (PlayerBout2 is not null) PlayerBout2.stunBras = (s - 30f) * 0.5f;
                s = Mathf.Min(s, 80f);
                if (s > 15f && !CollisionActive) ShowImpact(s, p);
                // The clash direction counts the weapon's depth, as the pieces are drawn at their own z.
                float z = transform.position.z;
                float len = Mathf.Sqrt(pq.x * pq.x + pq.y * pq.y + z * z);
                Vector2 u = len > Vector2.NormalizeThreshold ? pq / len : Vector2.zero;
                if (body is not null)
                {
                    body.AddForce(u * (s * chocpowerWeapon));
                    rbAutreCollider = body;
                }
                PlayFrom(Arme_Data?.soundClash, 1f);
            }
            else if (struck.CompareTag(Tags.SmallLimb))
            {
                PlayFrom(Arme_Data?.soundHit, 0.7f);
                float t = (s + 125f) / 3f;
                if (t > 5f) ShowImpact(t, p);
                Push(body, pq * (t * chocpowerSmallMember));
            }
            else if (struck.CompareTag(Tags.Limb))
            {
                PlayFrom(Arme_Data?.soundHit, 0.7f);
                float t = Mathf.Min((s + 30f) / 3f, 40f);
                if (t > 5f && !CollisionActive) ShowImpact(t, p);
                Push(body, pq * (t * chocpowerMember));
                // The torso follows the limb; a struck limb outside any fighter has nobody to carry.
                Transform? parent = struck.transform.parent;
                CharHP? other = parent is not null ? parent.GetComponent<CharHP>() : null;
                if (other is not null && other.corps is not null)
                {
                    CorpsDeAutreStick = other.corps;
                    other.corps.AddForce(pq * (t * chocpowerMember * 1.5f));
                }
            }
            else if (struck.CompareTag(Tags.Head))
            {
                PlayFrom(Arme_Data?.soundHit, 0.7f);
                float t = (s + 150f) / 3f;
                if (t > 5f && !CollisionActive) ShowImpact(t, p);
                Push(body, pq * (t * chocpowerTete));
            }

            TimeReCollision = KnockBackCooldown;
            TimeCollision = DamageCooldown;
        }

        /// <summary>
        /// Takes the impact object (the owner fighter's, made on first use, or an own copy), and retargets its push
        /// and its spark colour to <see cref="teamEffect"/>.
        /// </summary>
        public void ChangeExplosMask(PlayerDirection? playDir)
        {
            if (hineriteExplPlayer)
            {
                if (playDir is not null && !playDir.ImpactDedic.Exists())
                    playDir.ImpactDedic = Instantiate(new ImpactTemplate(), playDir.transform).gameObject;
                collision = playDir?.ImpactDedic;
            }
            else
            {
                collision = impactTemplate is not null ? Instantiate(impactTemplate) : Instantiate(new ImpactTemplate()).gameObject;
            }
            if (collision is null) return;

            collision.SetActive(false);
            ls = collision.GetComponent<ParticleSystem>();
            Transform? first = collision.transform.childCount > 0 ? collision.transform.GetChild(0) : null;
            impact = first is not null ? first.GetComponent<PointEffector2D>() : null;
            if (impact is not null)
            {
                TeamLayers.RetargetEffector(impact, teamEffect);
                SetSparkColour();
                if (TeamLayers.IsTeam(teamEffect)) impact.gameObject.layer = Layers.Striking(teamEffect);
            }
        }

        /// <summary>Retargets one quad of a team-0 mask to <see cref="teamEffect"/> and gives the sparks the team colour.</summary>
        public int MaskEffect(int mask, int l0, int l1, int l2, int l3)
        {
            SetSparkColour();
            return TeamLayers.RetargetMask(mask, teamEffect, l0, l1, l2, l3);
        }

        void SetSparkColour()
        {
            if (ls is not null && TeamLayers.IsTeam(teamEffect)) ls.main.startColor = TeamColors.Sparks(teamEffect);
        }

        /// <summary>Restarts the spark burst and its push at <paramref name="p"/>, sized by strength <paramref name="k"/>.</summary>
        public void ShowImpact(float k, Vector2 p)
        {
            if (collision is null) return;
            if (ls is not null)
            {
                ls.main.startSize = new MinMaxCurve(k / 120f, k / 60f);
                ls.main.startLifetime = k / 50f;
                ls.main.startSpeed = new MinMaxCurve(k / 2.5f, k);
            }
            collision.SetActive(false);
            collision.SetActive(true);
            collision.transform.position = new Vector3(p.x, p.y, 0f);
        }

        bool CollisionActive => collision is not null && collision.activeSelf;

        bool MayStrike(int layer) =>
            (layer == Layers.BlueBody && BlueContact) || (layer == Layers.RedBody && RedContact)
            || (layer == Layers.GreenBody && GreenContact) || (layer == Layers.VioletBody && PurpleContact);

        void LazySetUp()
        {
            if (initialised) return;
            initialised = true;
            source = soundEffectManag.soundSfx;
            Membre ??= GetComponent<Rigidbody2D>();
            GameManag = GameManager.instance;
        }

        static void Push(Rigidbody2D? body, Vector2 force)
        {
            if (body is not null) body.AddForce(force);
        }

        /// <summary>
        /// A clip drawn below a draw below the count: with two clips or more the last is never chosen.
        /// An empty array plays nothing.
        /// </summary>
        void PlayFrom(AudioClip?[]? clips, float volume)
        {
            if (clips is null || clips.Length == 0 || source is null) return;
            int i = Random.Range(0, Random.Range(0, clips.Length));
            AudioClip? clip = clips[i];
            if (clip is not null) source.PlayOneShot(clip, volume);
        }
    }
}
