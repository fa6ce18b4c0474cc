namespace HingeBrawl.Weapons.Core
{
    /// <summary>A count of physics steps during which something is locked out (a re-hit, a re-grab, a second dash).</summary>
    public struct Lockout
    {
        public int StepsLeft;

        public bool Locked => StepsLeft > 0;

        /// <summary>Locks for <paramref name="steps"/>, or keeps a longer lockout already running.</summary>
        public void Start(int steps)
        {
            if (steps > StepsLeft) StepsLeft = steps;
        }

        /// <summary>One step; true in the step the lockout ends.</summary>
        public bool Tick()
        {
            if (StepsLeft <= 0) return false;
            StepsLeft -= 1;
            return StepsLeft == 0;
        }
    }
}
