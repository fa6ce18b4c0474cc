using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// Keeps a two- or three-point line on the objects it joins (a tether, a chain, a bow string): after every
    /// update of the frame the line's points take the world positions of <see cref="ends"/> at depth 0, so the line
    /// never trails the bodies by a step. A missing end leaves its point where it was; the line hides itself while
    /// this component is disabled.
    /// </summary>
    public sealed class LinePoints : Behaviour
    {
        public LineRenderer? line;
        /// <summary>Two or three transforms, in the line's order.</summary>
        public Transform?[] ends = Array.Empty<Transform?>();

        protected override void OnEnable()
        {
            if (line is null) return;
            Follow();
            line.enabled = true;
        }

        protected override void OnDisable()
        {
            if (line is not null) line.enabled = false;
        }

        protected override void LateUpdate() => Follow();

        /// <summary>Puts the line's points on the ends now (also called by the owner when it starts a line mid-step).</summary>
        public void Follow()
        {
            if (line is null) return;
            int n = Math.Min(3, Math.Max(2, ends.Length));
            if (line.positionCount != n) line.positionCount = n;
            n = Math.Min(n, ends.Length);
            for (int i = 0; i < n; i++)
                if (ends[i] is { } t)
                {
                    Vector3 p = t.position;
                    line.SetPosition(i, new Vector3(p.x, p.y, 0f));
                }
        }
    }
}
