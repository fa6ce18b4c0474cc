using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

// The shrinking block keeps the lower-case name the maps refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A block that gives way: the first touch starts it shrinking from size 5.48 by 0.02 a physics step (about 272
    /// steps), and it hides once it is almost gone. Later touches do not restart it.
    /// </summary>
    public sealed class chutebloc : Behaviour
    {
        public const float StartSize = 5.48f;
        public const float ShrinkPerStep = 0.02f;
        public const float GoneBelow = 0.05f;

        public float time;

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (time == 0f) time = StartSize;
        }

        protected override void FixedUpdate()
        {
            if (time <= 0f) return;
            transform.localScale = new Vector3(time, time, time);
            time -= ShrinkPerStep;
            if (time < GoneBelow) gameObject.SetActive(false);
        }
    }
}
