using Engine.Core;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// A fight that ends by itself, for looking at the end of a match: a player one win away from the next level
    /// knocks the computer out after three seconds (it goes limp and leaves the living list), and the after-match
    /// screen plays out.
    /// </summary>
    public sealed class MatchEndDemo : Behaviour
    {
        public const float KnockOutAt = 3f;
        /// <summary>Experience a few points short of level 2, so the win shows the level-up banner.</summary>
        public const int StartExp = 40;

        public static void Build()
        {
            FightScene.Build();
            new GameObject("MatchEndDemo").AddComponent<MatchEndDemo>();
        }

        protected override void Awake()
        {
            // The settings object has read the stored values by now (it was created earlier in this batch).
            GameManager? gm = GameManager.instance;
            if (gm is not null && gm.exp < StartExp) gm.exp = StartExp;
        }

        protected override void Start() => Invoke(nameof(KnockOut), KnockOutAt);

        public void KnockOut()
        {
            StickmanManag? manager = StickmanManag.instance;
            if (manager is null) return;
            for (int i = manager.targets.Count - 1; i >= 0; i--)
            {
                PlayerDirection pd = manager.targets[i];
                if (pd.Type == 0) continue;
                pd.SetStanding(false);
                pd.enabled = false;
                manager.targets.RemoveAt(i);
                manager.StickmanRemoved();
                return;
            }
        }
    }
}
