using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Arenas
{
    /// <summary>A delayed spin: after 150 steps the object turns by <see cref="turnSpeed"/> degrees every step, in a way drawn at start.</summary>
    public sealed class roundGo : Behaviour
    {
        /// <summary>Degrees per physics step.</summary>
        public float turnSpeed = 1f;
        public int time;
        public int sens;

        public const int DelaySteps = 150;

        protected override void Start()
        {
            sens = Random.Range(-5, 5);
            if (sens > 0) turnSpeed = -turnSpeed;
        }

        protected override void FixedUpdate()
        {
            // The count stops at the delay, so it never runs over in a long match.
            if (time >= DelaySteps) transform.Rotate(turnSpeed);
            else time++;
        }
    }
}
