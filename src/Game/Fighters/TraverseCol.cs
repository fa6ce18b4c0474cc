using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// A body part that passes through fighters after repeated contact: every fighter contact adds 20, and at 70
    /// (the fourth contact) the part moves to the neutral layer until the count has run down, one per step. A
    /// weapon hit stuns both balance bodies by an amount that grows with the hit's speed.
    /// The component's own enabled flag is the countdown; contacts reach it while it is off.
    /// </summary>
    public sealed class TraverseCol : Behaviour
    {
        public int layer;
        public int invincib;
        public Equilibre? equil1;
        public Equilibre? equil2;
        /// <summary>A computer fighter's part stays on the neutral layer once it got there.</summary>
        public bool AiPart;
        public float BonusScore;
        public GameManager? GameManager;

        public const int PerContact = 20, PassThrough = 70;
        const float StunBase = 136f, StunMax = 340f, StunDivisor = 29f;

        protected override void Start()
        {
            GameManager = HingeBrawl.Match.GameManager.instance;
            enabled = false;
            Invoke(nameof(InitLayer), 0.04f);
        }

        public void InitLayer() => layer = gameObject.layer;

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            GameObject other = collision.gameObject;
            int l = other.layer;
            if (collision.rigidbody is not null
                && (l == Layers.BlueBody || l == Layers.RedBody || l == Layers.GreenBody || l == Layers.VioletBody))
            {
                invincib += PerContact;
                if (invincib >= PassThrough)
                {
                    gameObject.layer = Layers.Neutral;
                    enabled = true;
                }
            }
            if (other.CompareTag(Tags.Weapon))
            {
                float s = Mathf.Min(collision.relativeVelocity.sqrMagnitude / StunDivisor + StunBase, StunMax);
                if (equil1 is not null) equil1.stun += s;
                if (equil2 is not null) equil2.stun += s;
            }
        }

        protected override void FixedUpdate()
        {
            if (invincib < 0) return;
            int before = invincib;
            invincib -= 1;
            if (before != 1) return;
            enabled = false;
            if (!AiPart) gameObject.layer = layer;
        }
    }
}
