using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A swing: the object turns by <see cref="turnSpeed"/> degrees each step, 75 steps one way first (the way is
    /// drawn at start), then 150 steps each way, back and forth.
    /// </summary>
    public sealed class rotationCycle : Behaviour
    {
        /// <summary>Degrees per physics step.</summary>
        public float turnSpeed = 1f;
        public int time;
        public int sens;

        public const int SwingSteps = 150;

        protected override void Start()
        {
            sens = Random.Range(-5, 5);
            if (sens > 0) turnSpeed = -turnSpeed;
            time = SwingSteps / 2;
        }

        protected override void FixedUpdate()
        {
            if (time++ < SwingSteps)
            {
                transform.Rotate(turnSpeed);
            }
            else
            {
                time = 0;
                turnSpeed = -turnSpeed;
            }
        }
    }
}
