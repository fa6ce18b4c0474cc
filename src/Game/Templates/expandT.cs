using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Templates
{
    /// <summary>Growth that speeds up: each step the scale grows by a rate that itself grows. Switched off, the object is back to its first size.</summary>
    public sealed class expandT : Behaviour
    {
        public Vector3 startTaille;
        public float grow;
        public float growRate;

        bool started;

        protected override void Start()
        {
            startTaille = transform.localScale;
            started = true;
        }

        protected override void FixedUpdate()
        {
            growRate += grow * 0.5f;
            transform.localScale += new Vector3(growRate, growRate, growRate);
        }

        protected override void OnDisable()
        {
            if (!started) return;
            transform.localScale = startTaille;
            growRate = 0f;
        }
    }
}
