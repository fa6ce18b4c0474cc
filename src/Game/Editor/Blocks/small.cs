using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

// The block keeps the lower-case name the palette refers to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The crumble block: from its first touch in play it loses a 25th of a unit of width a step, keeping its
    /// proportions, and vanishes once it is narrower than one unit. Only the edit switch brings it back.
    /// </summary>
    public sealed class small : Behaviour
    {
        const float Vanish = 1f, Degenerate = 1e-6f;

        public small? sm;
        public BoxCollider2D? bx;
        public SpriteRenderer? sp;
        public int size;
        public bool touch;
        public float rap;
        public float xpos;
        public float ypos;

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touch();

        /// <summary>The first touch in play starts the crumbling; later touches change nothing.</summary>
        public void Touch()
        {
            if (touch || sm is null || !sm.enabled) return;
            touch = true;
            Vector3 s = transform.localScale;
            // A zero axis (a file may hold one) shrinks the other axis alone instead of dividing by it.
            rap = Mathf.Abs(s.y) > Degenerate ? Mathf.Abs(s.x / s.y) : 0f;
            xpos = Sign(s.x) / EditorBlocks.CrumbleSteps;
            ypos = rap > Degenerate ? Sign(s.y) / rap / EditorBlocks.CrumbleSteps : 0f;
        }

        static float Sign(float v) => v > 0f ? 1f : -1f;

        protected override void FixedUpdate()
        {
            if (!touch) return;
            Vector3 s = transform.localScale;
            transform.localScale = new Vector3(s.x - xpos, s.y - ypos, 0f);
            if (Mathf.Abs(s.x - xpos) < Vanish)
            {
                if (sm is not null) sm.enabled = false;
                if (bx is not null) bx.enabled = false;
                if (sp is not null) sp.enabled = false;
                touch = false;
            }
        }
    }
}
