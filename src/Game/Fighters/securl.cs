using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Templates;

// The stuck-fighter lift keeps the lower-case name the fighter template refers to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Lifts a fighter that is stuck in the ground. Each physics step its torso lies on the ground (a ground-tagged
    /// piece on layer 10) while the fighter is not steering down scores 2, and every step takes 1 back, so lying still
    /// counts up one a step. Past 150 (3 s), or past 10 in the first second of the match, the whole fighter is lifted
    /// 6 u with its colliders off; they come back on the next step. Parts that carry their own lifetime (the shield,
    /// the impact burst) are left alone.
    /// </summary>
    public sealed class securl : Behaviour
    {
        public const int LyingLimit = 150;
        public const int EarlyLimit = 10;
        public const int EarlySteps = 50;
        public const float Lift = 6f;
        const int ContactScore = 2;
        const int AfterLift = 100;

        public int num;
        public GameObject? player;
        public bool correct;
        public int beg;
        public PlayerDirection? playdir;

        readonly List<Collider2D> colliders = new List<Collider2D>(32);
        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>(16);

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touch(collision.gameObject);

        protected override void OnCollisionStay2D(in Collision2D collision) => Touch(collision.gameObject);

        void Touch(GameObject other)
        {
            if (!other.CompareTag(Tags.Ground) || other.layer != Layers.Ground) return;
            if (playdir is not null && playdir.GoDown) return;
            num += ContactScore;
        }

        protected override void FixedUpdate()
        {
            beg++;
            if (num <= 0) return;
            int before = num;
            num--;
            if (player is null) return;
            if (correct)
            {
                SetColliders(true);
                num = 0;
                correct = false;
                return;
            }
            if (before > LyingLimit || (before > EarlyLimit && beg < EarlySteps))
            {
                beg = AfterLift;
                SetColliders(false);
                // The whole figure goes up together, keeping its shape.
                player.GetComponentsInChildren(bodies, includeInactive: true);
                for (int i = 0; i < bodies.Count; i++)
                    if (bodies[i].GetComponent<DestroyInTime>() is null) bodies[i].position += new Vector2(0f, Lift);
                correct = true;
            }
        }

        void SetColliders(bool on)
        {
            player!.GetComponentsInChildren(colliders, includeInactive: true);
            for (int i = 0; i < colliders.Count; i++)
                if (colliders[i].GetComponent<DestroyInTime>() is null) colliders[i].enabled = on;
        }
    }
}
