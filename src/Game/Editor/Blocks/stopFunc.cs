using Engine.Core;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>The stop pin: holds the block it touches where it stood when play started. It does not count on the body.</summary>
    public sealed class stopFunc : FunctionBlock
    {
        protected override bool CountsOnBody => false;

        protected override void Start() => SetDepth(transform, Depth);

        protected override void Drive(float dt)
        {
            if (hasRb && rb is not null && rb.Exists()) rb.MovePosition(new Engine.Mathematics.Vector2(posStatic.x, posStatic.y));
            else connectBody!.position = posStatic;
        }
    }
}
