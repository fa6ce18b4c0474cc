using System;

namespace Engine.Physics
{
    /// <summary>How a body moves: under forces, only where game code drives it, or never.</summary>
    public enum RigidbodyType2D { Dynamic, Kinematic, Static }

    /// <summary>Axes a body holds still. Freezing position is emulated (the body stays dynamic).</summary>
    [Flags]
    public enum RigidbodyConstraints2D
    {
        None = 0,
        FreezePositionX = 1,
        FreezePositionY = 2,
        FreezePosition = 3,
        FreezeRotation = 4,
        FreezeAll = 7,
    }

    /// <summary>Force: spread over the next step. Impulse: a velocity change at once.</summary>
    public enum ForceMode2D { Force, Impulse }

    /// <summary>Continuous sweeps fast bodies against the rest (bullets).</summary>
    public enum CollisionDetectionMode2D { Discrete, Continuous }

    /// <summary>Whether a body may fall asleep when it comes to rest.</summary>
    public enum RigidbodySleepMode2D { StartAwake, NeverSleep }

    /// <summary>Axis along which a capsule is long.</summary>
    public enum CapsuleDirection2D { Vertical, Horizontal }

    /// <summary>How a point effector's force falls off with distance.</summary>
    public enum EffectorForceMode2D { Constant, InverseLinear, InverseSquared }
}
