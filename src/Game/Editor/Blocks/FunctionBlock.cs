using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using HingeBrawl.Content;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The function blocks' shared cycle: placed next to a block, a function block vanishes when play starts
    /// (<see cref="Ready"/>), looks 0.02 s later for the block within reach (<see cref="setCol"/>) and then drives it
    /// every physics step until the edit switch (<see cref="disconnect"/>). Each advance or rotate block on a dynamic
    /// body raises the body's gravity scale by 0.001, and (gravity scale − 1) × 1000 multiplies their speed, so that
    /// several blocks on one body add up. The component is enabled only while connected.
    /// </summary>
    public abstract class FunctionBlock : Behaviour
    {
        /// <summary>The raise of the driven body's gravity scale that counts one driver.</summary>
        public const float DriverMark = 0.001f;
        public const float Depth = -2f;

        public Transform? connectBody;
        public Rigidbody2D? rb;
        public bool ready;
        public float speed;
        public SpriteRenderer? sp;
        public Collider2D? cl;
        public Vector3 posStatic;
        public bool hasRb;

        static readonly Collider2D?[] found = new Collider2D?[1];

        /// <summary>Whether this kind counts itself on the driven body's gravity scale (advance and rotate do).</summary>
        protected virtual bool CountsOnBody => true;

        /// <summary>Gives the working speed its template value back before a search.</summary>
        protected virtual void ResetSpeed() { }

        /// <summary>One physics step of driving the connected block.</summary>
        protected abstract void Drive(float dt);

        protected static void SetDepth(Transform t, float z)
        {
            Vector3 p = t.position;
            t.position = new Vector3(p.x, p.y, z);
        }

        /// <summary>Play starts: the block hides and looks for its block one step later.</summary>
        public void Ready()
        {
            ready = true;
            Invoke(nameof(setCol), EditorBlocks.FunctionSearchDelay);
            if (cl is not null) cl.enabled = false;
            if (sp is not null) sp.enabled = false;
            hasRb = false;
        }

        public void setCol() => traceRay(transform.position);

        /// <summary>Connects to the block on the ground layer within reach; true when the search found any collider.</summary>
        public bool traceRay(Vector3 origin)
        {
            ResetSpeed();
            found[0] = null;
            int n = Physics2D.OverlapCircleNonAlloc(new Vector2(origin.x, origin.y), EditorBlocks.FunctionReach, found!);
            Collider2D? c = n > 0 ? found[0] : null;
            found[0] = null;
            if (c is null) return false;
            if (c.Exists() && !c.CompareTag(Tags.NoLink) && c.gameObject.layer == Layers.Ground) Connect(c);
            return true;
        }

        void Connect(Collider2D c)
        {
            connectBody = c.transform;
            enabled = true;
            if (cl is not null) cl.enabled = false;
            rb = c.attachedRigidbody;
            if (rb is not null && rb.bodyType == RigidbodyType2D.Dynamic)
            {
                hasRb = true;
                if (CountsOnBody) rb.gravityScale += DriverMark;
            }
            posStatic = connectBody.position;
        }

        /// <summary>The edit switch: visible, collider on, driving nothing, the body's gravity scale back to 1.</summary>
        public void disconnect()
        {
            CancelInvoke(nameof(setCol));
            ready = false;
            enabled = false;
            connectBody = null;
            if (cl is not null) cl.enabled = true;
            if (rb is not null && CountsOnBody && rb.Exists()) rb.gravityScale = 1f;
            rb = null;
            SetDepth(transform, Depth);
            if (sp is not null) sp.enabled = true;
            hasRb = false;
        }

        protected override void FixedUpdate()
        {
            if (connectBody is null || !connectBody.Exists())
            {
                connectBody = null;
                enabled = false;
                return;
            }
            Drive(Time.fixedDeltaTime);
        }

        /// <summary>How many drivers count on a body, read back from its gravity scale.</summary>
        protected static float Drivers(Rigidbody2D body) => (body.gravityScale - 1f) * 1000f;
    }
}
