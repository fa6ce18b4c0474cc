using Engine;

namespace HingeBrawl
{
    /// <summary>Hides its object a fixed number of physics steps after each show (sparks, bursts, blasts).</summary>
    public sealed class HideAfterSteps : Behaviour
    {
        public int steps = 12;
        int left;

        protected override void OnEnable() => left = steps;

        protected override void FixedUpdate()
        {
            left -= 1;
            if (left <= 0) gameObject.SetActive(false);
        }
    }
}
