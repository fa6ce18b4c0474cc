using Engine.Core;
using Engine.Timing;

namespace HingeBrawl.Weapons.Third.Shuriken
{
    /// <summary>Turns its object's picture at a steady rate, drawn only: a thrown star's whirl.</summary>
    public sealed class Spin : Behaviour
    {
        public float degreesPerSecond = 720f;

        protected override void Update()
        {
            transform.localAngleZ += degreesPerSecond * Time.deltaTime;
        }
    }
}
