using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>The blink block in play: every 150 steps it turns faded and passable, then solid again.</summary>
    public sealed class blinkBlock : Behaviour
    {
        const float Faded = 0.5f, SolidBelow = 0.7f;

        public SpriteRenderer? sp;
        public BoxCollider2D? bc;
        /// <summary>Physics steps since the last change.</summary>
        public int count;

        protected override void FixedUpdate()
        {
            count++;
            if (count < EditorBlocks.BlinkPeriod) return;
            if (sp is not null)
            {
                Color c = sp.color;
                c.a = c.a < SolidBelow ? 1f : Faded;
                sp.color = c;
            }
            if (bc is not null) bc.enabled = !bc.enabled;
            count = 0;
        }
    }
}
