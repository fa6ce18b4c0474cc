using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>
    /// Settles a booster pad laid inside a stair or a platform: for its first 200 physics steps it climbs 0.5 a step
    /// for every ground or wall collider overlapping its trigger. Two bodies that are not dynamic make no contact,
    /// so the overlap is asked of the physics each step.
    /// </summary>
    public sealed class PropulseurPosition : Behaviour
    {
        public const int SettleSteps = 200, Floor = -4;
        public const float Climb = 0.5f;

        public int time;

        BoxCollider2D? pad;
        readonly List<Collider2D> overlaps = new List<Collider2D>(8);

        protected override void Start()
        {
            time = SettleSteps;
            pad = GetComponent<BoxCollider2D>();
        }

        protected override void FixedUpdate()
        {
            bool settling = time > 0;
            if (time >= Floor + 1) time--;
            if (!settling || pad is null) return;
            Vector2 centre = transform.TransformPoint(pad.offset);
            Vector3 scale = transform.lossyScale;
            Vector2 size = new Vector2(pad.size.x * Mathf.Abs(scale.x), pad.size.y * Mathf.Abs(scale.y));
            int n = Physics2D.OverlapBoxAll(centre, size, transform.eulerAngles.z, overlaps, 1 << Layers.Ground);
            int climbs = 0;
            for (int i = 0; i < n; i++)
            {
                Collider2D c = overlaps[i];
                if (ReferenceEquals(c.gameObject, gameObject)) continue;
                if (c.CompareTag(Tags.Ground) || c.CompareTag(Tags.Wall)) climbs++;
            }
            if (climbs > 0) transform.position += new Vector3(0f, Climb * climbs, 0f);
        }
    }
}
