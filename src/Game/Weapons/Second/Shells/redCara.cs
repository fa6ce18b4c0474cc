using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Shells
{
    /// <summary>
    /// The red shell: it homes sideways on the nearest fighter of another team, re-picked every second. The pull is
    /// (−20c, 0) with c the side of the target (p.x / |p|, p from the target to the shell; 0 on the target itself),
    /// twice more below a squared speed of 200, and none when the shell already flies at 160° or more from p at a
    /// squared speed of 500 or more; above 1000 the shell is slowed by a tenth. Without a target nothing acts.
    /// </summary>
    public sealed class redCara : Behaviour
    {
        public const float Pull = 20f, SlowPull = 40f, SlowBelow = 200f, StraightAngle = 160f, StraightSpeed = 500f, SpeedCap = 1000f, Slow = 1.1f;
        public const float RepickSeconds = 1f;

        public Rigidbody2D? rb;
        public PlayerDirection?[] playDirs = Array.Empty<PlayerDirection?>();
        public Effect? effect;
        /// <summary>The target in <see cref="playDirs"/>, −1 for none.</summary>
        public int targetIndex = -1;
        public SpriteRenderer? sp;

        readonly List<PlayerDirection> found = new List<PlayerDirection>(8);

        protected override void Awake()
        {
            nearestEnnemy();
            InvokeRepeating(nameof(nearestEnnemy), RepickSeconds, RepickSeconds);
        }

        protected override void OnEnable()
        {
            transform.rotation = Quaternion.identity;
            found.Clear();
            Engine.Core.Object.FindObjectsByType(found);
            if (playDirs.Length != found.Count) playDirs = new PlayerDirection?[found.Count];
            for (int i = 0; i < found.Count; i++) playDirs[i] = found[i];
            // A new flight aims at once rather than at a target index left from the last one.
            nearestEnnemy();
        }

        /// <summary>Picks the nearest fighter body of another team than the wearer's; −1 when there is none.</summary>
        public void nearestEnnemy()
        {
            targetIndex = -1;
            PlayerDirection? own = effect is not null ? effect.playDir : null;
            float best = float.MaxValue;
            Vector2 at = transform.position;
            for (int i = 0; i < playDirs.Length; i++)
            {
                PlayerDirection? pd = playDirs[i];
                if (pd is null || !pd.Exists() || pd == own || pd.corpsR is null) continue;
                if (own is not null && pd.Team == own.Team) continue;
                float d = (pd.corpsR.position - at).sqrMagnitude;
                if (d < best)
                {
                    best = d;
                    targetIndex = i;
                }
            }
        }

        protected override void FixedUpdate()
        {
            if (rb is null || (uint)targetIndex >= (uint)playDirs.Length || playDirs[targetIndex] is not { } target || target.corpsR is null) return;
            Vector2 p = rb.position - target.corpsR.position;
            Vector2 v = rb.velocity;
            float v2 = v.sqrMagnitude;
            bool homes = p == Vector2.zero || v == Vector2.zero || v2 < StraightSpeed || Vector2.Angle(p, v) < StraightAngle;
            if (homes)
            {
                float len = p.magnitude;
                float c = len > 0f ? p.x / len : 0f;
                Vector2 force = new Vector2(-Pull * c, 0f);
                if (v2 < SlowBelow) force += new Vector2(-SlowPull * c, 0f);
                rb.AddForce(force);
            }
            if (v2 > SpeedCap) rb.velocity = v / Slow;
        }
    }
}
