using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Match;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Pulls an off-screen fighter back: when the object leaves the view and the match has no gravity (or is a
    /// two-player survival run), the pull switches on and every step gives the body an impulse of 40 towards the
    /// attractor; back in view, it switches off.
    /// </summary>
    public sealed class Regroup : Behaviour
    {
        public Regroup? RegroupScript;
        public Rigidbody2D? corps;
        public Transform? dirAttir;
        public GameManager? GameManager;

        public const float Pull = 40f;

        protected override void Start()
        {
            GameManager = HingeBrawl.Match.GameManager.instance;
            if (RegroupScript is not null) RegroupScript.enabled = false;
        }

        protected override void OnBecameInvisible()
        {
            if (RegroupScript is null) return;
            if (GameManager is null || !GameManager.Gravity || GameManager.TwoPlayerSurvival) RegroupScript.enabled = true;
        }

        protected override void OnBecameVisible()
        {
            if (RegroupScript is not null) RegroupScript.enabled = false;
        }

        protected override void FixedUpdate()
        {
            if (dirAttir is null || corps is null) return;
            Vector2 towards = (Vector2)(dirAttir.position - transform.position);
            if (towards.sqrMagnitude < 1e-10f) return;
            corps.AddForce(towards.normalized * Pull, ForceMode2D.Impulse);
        }
    }
}
