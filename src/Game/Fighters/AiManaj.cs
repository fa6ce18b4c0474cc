using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Passes danger reports from scene events to the avoidance steering of one fighter, once the match has had
    /// half a second to settle.
    /// </summary>
    public sealed class AiManaj : Behaviour
    {
        public AiDirection? playerJaune;
        /// <summary>Danger reports are passed on.</summary>
        public bool launch;

        public const float LaunchDelay = 0.5f;

        protected override void Start() => Invoke(nameof(launcht), LaunchDelay);

        public void launcht() => launch = true;

        /// <summary>A danger: the fighter is pushed along <paramref name="direction"/> and avoids for a while.</summary>
        public void OnAvoidDanger(Vector2 direction)
        {
            if (!launch || playerJaune is null) return;
            if (playerJaune.Playdir is not null) playerJaune.Playdir.direction = direction;
            playerJaune.WaitForAvoid();
        }
    }
}
