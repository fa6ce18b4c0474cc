using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// One sensor on a radar's beam: a trigger circle on the sensor layer that reports what it touches (ground,
    /// lava or an enemy's body) to its radar under its line number, then goes blind for a few steps (its marker
    /// shows what it saw). The component is enabled only while it counts its blind steps down.
    /// </summary>
    public sealed class DetectAITest : Behaviour
    {
        /// <summary>The sensor's line on the beam, −6..6.</summary>
        public int Weight;
        public radarDetect? sourceRadar;
        public CircleCollider2D? cc;
        public SpriteRenderer? sp;
        /// <summary>Steps left blind.</summary>
        public int Time;
        /// <summary>Team of the steered fighter, 0–3.</summary>
        public int Team;
        public bool SolDetect;

        public const int GroundBlindSteps = 2, SeenBlindSteps = 5;
        static readonly Color GroundMark = new Color(0f, 0f, 0f, 0.5f);
        static readonly Color LavaMark = new Color(1f, 0f, 0f, 0.5f);
        static readonly Color EnemyMark = new Color(0f, 1f, 0f, 0.5f);
        static readonly Color IdleMark = new Color(1f, 1f, 1f, 0.5f);

        protected override void Awake()
        {
            cc ??= GetComponent<CircleCollider2D>();
            sp ??= GetComponent<SpriteRenderer>();
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            GameObject go = other.gameObject;
            if (go.CompareTag(Tags.Ground) || go.CompareTag(Tags.Terrain))
            {
                Detect(GroundBlindSteps, GroundMark);
                sourceRadar?.ReceiveRadar(Weight, radarDetect.Ground);
            }
            else if (go.layer == Layers.Lava)
            {
                Detect(SeenBlindSteps, LavaMark);
                sourceRadar?.ReceiveRadar(Weight, radarDetect.Lava);
            }
            else if (IsEnemyBody(go.layer))
            {
                Detect(SeenBlindSteps, EnemyMark);
                if (sourceRadar is null) return;
                // The radar follows only a body it has been given, so name it before reporting.
                sourceRadar.Follow = go.transform;
                sourceRadar.ReceiveRadar(Weight, radarDetect.Enemy);
            }
        }

        /// <summary>Marks a report and goes blind for <paramref name="blindSteps"/> physics steps.</summary>
        public void Detect(int blindSteps, Color colour)
        {
            if (sp is not null) sp.color = colour;
            enabled = true;
            if (cc is not null) cc.enabled = false;
            Time = blindSteps;
            SolDetect = true;
        }

        protected override void FixedUpdate()
        {
            int before = Time;
            Time--;
            if (before >= 2) return;
            enabled = false;
            if (cc is not null) cc.enabled = true;
            if (sp is not null) sp.color = IdleMark;
        }

        /// <summary>A body layer of any team but the own one.</summary>
        bool IsEnemyBody(int layer)
        {
            int team = Layers.TeamOf(layer);
            return team >= 0 && team != Team && layer == Layers.Body(team);
        }
    }
}
