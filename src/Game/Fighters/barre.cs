using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// The health bar over a fighter's head: the fill (this object) and its frame (the holder). Every change of
    /// health shows it for 150 physics steps; the step countdown is this component's own enabled flag. With the
    /// health-bar rule off, or in the mini-games, it still runs but is fully transparent.
    /// </summary>
    // The game's own name for the bar; an all-lower-case type name is fine here.
#pragma warning disable CS8981
    public sealed class barre : Behaviour
#pragma warning restore CS8981
    {
        /// <summary>Steps the bar stays up after a change.</summary>
        public const int ShowSteps = 150;
        /// <summary>Half the fill's width: a full bar sits centred, an empty one shrinks to the right end.</summary>
        public const float HalfWidth = 2.46f;
        /// <summary>Health above this is drawn as this (a boss with more than full health).</summary>
        const float MaxShown = 10f;
        const int MiniGameMode = 7;

        public CharHP? hp;
        /// <summary>The health a full bar stands for, taken from <see cref="hp"/> 0.1 s after start.</summary>
        // Starts at 1 so a change before that capture divides by a full fighter's health, not by 0.
        public float MaxHp = 1f;
        /// <summary>The fill and the frame.</summary>
        public SpriteRenderer?[] bar = new SpriteRenderer?[2];
        public barre? script;
        public int num;
        public GameManager? gManag;

        static readonly Color Invisible = new Color(0f, 0f, 0f, 0f);

        // Awake, not Start: the countdown starts disabled, and the set-up must not wait for the first change.
        protected override void Awake()
        {
            script = this;
            gManag = GameManager.instance;
            if (gManag is not null && (!gManag.HealthBar || gManag.Mode == MiniGameMode))
            {
                for (int i = 0; i < bar.Length; i++)
                    if (bar[i] is not null) bar[i]!.color = Invisible;
            }
            Invoke(nameof(calcMaxHP), 0.1f);
        }

        public void calcMaxHP()
        {
            if (hp is not null) MaxHp = hp.Hp;
        }

        /// <summary>Shows the bar at <paramref name="health"/> (1 = full for a standard fighter) and restarts its countdown.</summary>
        public void ChangeHP(float health)
        {
            num = ShowSteps;
            if (script is not null) script.enabled = true;
            Show(true);

            float h = Mathf.Clamp(health, 0f, MaxShown);
            float full = MaxHp > 0f ? MaxHp : 1f;
            float f = h / full;
            Transform t = transform;
            Vector3 s = t.localScale;
            t.localScale = new Vector3(f, s.y, s.z);
            Vector3 p = t.localPosition;
            t.localPosition = new Vector3(HalfWidth - f * HalfWidth, p.y, p.z);
        }

        protected override void FixedUpdate()
        {
            num -= 1;
            if (num < 0)
            {
                Show(false);
                if (script is not null) script.enabled = false;
            }
        }

        void Show(bool on)
        {
            for (int i = 0; i < bar.Length; i++)
                if (bar[i] is not null) bar[i]!.enabled = on;
        }
    }
}
