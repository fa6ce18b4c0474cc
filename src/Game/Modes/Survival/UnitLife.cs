/*
 * Runs a survival enemy's cycle of deaths and returns. Start registers the enemy with the run and
 * the match's target list, and FixedUpdate watches the health. When it reaches zero, OnDeath
 * scores, switches the body off and schedules OnRevive, which restores and recolours the enemy,
 * sometimes calls Grow, then deactivates it and hands it to the run. The enabled flag separates
 * the two halves: off from death to revival, on again afterwards. Both halves and Grow reuse the
 * same two lists, so a list's contents count only until the next fetch.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Random = Engine.Mathematics.Random;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>
    /// The health watcher of a survival enemy. A knock-out scores for the player (the k-th scores k / 2 + 1), turns
    /// the enemy into a faded, neutral ragdoll and, 2 s later, brings it back stronger with new colours, now and then
    /// bigger, hidden until the run brings it back 25 u ahead of the human on the track.
    /// </summary>
    public sealed class UnitLife : Behaviour
    {
        public const float ReviveDelay = 2f, FadedAlpha = 0.3f;
        /// <summary>A part with this name grows evenly, like the weapon parts.</summary>
        public const string EvenPartName = "Head";

        public CharHP? Life;
        public PlayerDirection? AiDir;
        public Pied?[] pieds = System.Array.Empty<Pied?>();
        public Jambe?[] jambes = System.Array.Empty<Jambe?>();
        public Equilibre?[] corps = System.Array.Empty<Equilibre?>();
        public float MaxHp = 0.35f;
        public float HpProgression = Content.Survival.HpProgression;
        public SurvivorMapGeneration? Joueur1Data;
        public int Point = 1;
        public int NumDeath = 1;

        readonly List<SpriteRenderer> sprites = new List<SpriteRenderer>(24);
        readonly List<Transform> parts = new List<Transform>(24);
        BotAi? bot;

        protected override void Start()
        {
            Joueur1Data = SurvivorMapGeneration.Instance;
            if (Joueur1Data is not null && !Joueur1Data.enemies.Contains(this)) Joueur1Data.enemies.Add(this);
            StickmanManag? manager = StickmanManag.instance;
            if (AiDir is not null && manager is not null && !manager.targets.Contains(AiDir)) manager.targets.Add(AiDir);
            // SetMoving skips the bot while this is null, so the bot is switched only once Start
            // has run.
            bot = GetComponent<BotAi>();
        }

        protected override void FixedUpdate()
        {
            if (Life is not null && Life.Hp <= 0f) OnDeath();
        }

        public void OnDeath()
        {
            if (Joueur1Data is { } run)
            {
                // Point is added before it changes below, so a death is paid at the value reached
                // by the earlier ones.
                run.TimeRecord += Point;
                if (run.score is not null) run.score.text = run.TimeRecord.ToString(CultureInfo.InvariantCulture);
            }
            int old = NumDeath;
            NumDeath++;
            // The old count decides, so Point rises after odd deaths only. From 1 and 1, the first
            // four knock-outs pay 1, 2, 2 and 3.
            if ((old & 1) == 1) Point++;
            SetMoving(false);
            // Health stays at or below zero until OnRevive, so without this FixedUpdate would call
            // OnDeath again on the next step, scoring twice and scheduling a second revival.
            enabled = false;
            GetComponentsInChildren(sprites, true);
            for (int i = 0; i < sprites.Count; i++)
            {
                SpriteRenderer sr = sprites[i];
                // Weapons keep their colour and opacity here, and OnRevive skips them in the same
                // way.
                if (sr.CompareTag(Tags.Weapon)) continue;
                Color c = sr.color;
                sr.color = new Color(c.r, c.g, c.b, FadedAlpha);
            }
            GetComponentsInChildren(parts, true);
            for (int i = 0; i < parts.Count; i++) parts[i].gameObject.layer = Layers.Neutral;
            Invoke(nameof(OnRevive), ReviveDelay);
        }

        public void OnRevive()
        {
            // The limit is tested before the addition, so the last step may carry MaxHp past 1 by
            // less than one HpProgression.
            if (MaxHp < 1f) MaxHp += HpProgression;
            if (Life is not null)
            {
                Life.Hp = MaxHp;
                Life.death = false;
            }
            SetMoving(true);
            enabled = true;
            GetComponentsInChildren(sprites, true);
            Color previous = default;
            bool first = true;
            for (int i = 0; i < sprites.Count; i++)
            {
                SpriteRenderer sr = sprites[i];
                if (sr.CompareTag(Tags.Weapon)) continue;
                // The first sprite strays up to 0.2 per channel from its own colour, and the later
                // ones up to 0.1 from the sprite before, so neighbours in the list stay alike. The
                // alpha of 1 undoes the fade.
                Color basis = first ? sr.color : previous;
                float spread = first ? 0.2f : 0.1f;
                Color c = new Color(
                    Mathf.Clamp01(basis.r + Random.Range(-spread, spread)),
                    Mathf.Clamp01(basis.g + Random.Range(-spread, spread)),
                    Mathf.Clamp01(basis.b + Random.Range(-spread, spread)), 1f);
                sr.color = c;
                previous = c;
                first = false;
            }
            GetComponentsInChildren(parts, true);
            for (int i = 0; i < parts.Count; i++)
            {
                GameObject go = parts[i].gameObject;
                if (ReferenceEquals(go, gameObject)) continue;
                // Undoes the neutral layer set at death, with weapons and body parts on separate
                // layers of the enemy team.
                go.layer = go.CompareTag(Tags.Weapon) ? Layers.Striking(Content.Survival.EnemyTeam) : Layers.Body(Content.Survival.EnemyTeam);
            }
            // NumDeath was already raised by OnDeath, so growth follows the 1st, 3rd, 5th death
            // and so on; the last is the 97th, when the count is 98.
            if ((NumDeath & 1) == 0 && NumDeath < 100) Grow();
            gameObject.SetActive(false);
            Joueur1Data?.ReturnEnemy(this);
        }

        void Grow()
        {
            // One pair of factors serves the whole body, so its parts keep matching lengths. The
            // factors multiply the present scale and so build up over revivals; a draw below 1
            // shrinks.
            float p = Random.Range(0.95f, 1.2f), q = Random.Range(0.95f, 1.2f);
            GetComponentsInChildren(parts, true);
            for (int i = 0; i < parts.Count; i++)
            {
                Transform t = parts[i];
                // The root is left alone, since scaling it would scale its children a second time.
                if (ReferenceEquals(t, transform) || t.GetComponent<Engine.Physics.Rigidbody2D>() is null) continue;
                Vector3 s = t.localScale;
                t.localScale = t.CompareTag(Tags.Weapon) || t.gameObject.name == EvenPartName
                    ? new Vector3(s.x * p, s.y * p, s.z * p)
                    : new Vector3(s.x * q, s.y * p, s.z);
            }
        }

        void SetMoving(bool on)
        {
            for (int i = 0; i < pieds.Length; i++) if (pieds[i] is { } f) f.enabled = on;
            for (int i = 0; i < jambes.Length; i++) if (jambes[i] is { } l) l.enabled = on;
            for (int i = 0; i < corps.Length; i++) if (corps[i] is { } b) b.enabled = on;
            if (AiDir is not null) AiDir.enabled = on;
            if (bot is not null) bot.enabled = on;
        }
    }
}
