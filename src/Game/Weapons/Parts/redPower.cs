namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// The end of a projectile's life: its first contact starts the shared countdown (<see cref="ProjectileEnd"/>),
    /// and when it runs out the projectile hides and leaves a coloured burst where it ended. With
    /// <see cref="xTimeShot"/> a projectile that touches the ground, a wall or a goal vanishes at once, without a burst;
    /// a violet one never shows a burst. The burst is taken out from under the projectile at each launch so it stays
    /// put, and hides itself when it has played.
    /// </summary>
    public sealed class redPower : EndingProjectile
    {
    }
}
