using Engine.Core;
using Engine.Mathematics;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// Grows a blast by one unit of scale per physics step after a short start delay, until something else ends it.
    /// A pooled blast starts again from its authored size and delay each time it is shown.
    /// </summary>
    public sealed class explosion : Behaviour
    {
        public int timeToReset = 1;
        public int timeToActivate;
        public float taille;
        public bool STOP;

        int startDelay;
        float startSize;
        int startActivate;

        protected override void Awake()
        {
            startDelay = timeToReset;
            startSize = taille;
            startActivate = timeToActivate;
        }

        protected override void OnEnable()
        {
            // Without this a reused blast would carry on from the size it reached last time.
            timeToReset = startDelay;
            taille = startSize;
            timeToActivate = startActivate;
        }

        protected override void FixedUpdate()
        {
            timeToActivate -= 1;
            if (timeToReset > 1)
            {
                timeToReset -= 1;
                return;
            }
            transform.localScale = new Vector3(taille, taille, taille);
            taille += 1f;
        }
    }
}
