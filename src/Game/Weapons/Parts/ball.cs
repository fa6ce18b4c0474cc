// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A projectile with a timed burst: its first contact starts the shared end countdown (<see cref="ProjectileEnd"/>:
    /// gone in the 4th step, the 3rd after a weapon, the next with <see cref="InstantDestroy"/>; a second contact does
    /// not restart it), then it hides and shows a burst tinted <see cref="col"/>. With <see cref="xTimeShot"/> it
    /// vanishes at once, without a burst, on the ground, a wall or a goal; a violet ball never bursts. The burst is
    /// taken out from under the ball each time it is shown again, so the hidden ball never hides its own burst.
    /// </summary>
    public sealed class ball : EndingProjectile
    {
    }
}
