using System;

namespace Engine.Core
{
    /// <summary>
    /// Sets where a behaviour type runs in the Start pass, FixedUpdate, Update and LateUpdate.
    /// Lower runs first; the default is 0; ties go by creation order. Inherited by subclasses.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
    public sealed class ExecutionOrderAttribute : Attribute
    {
        public ExecutionOrderAttribute(int order) { Order = order; }
        public int Order { get; }
    }

    /// <summary>Marks plain data classes that a clone of a live object copies instead of sharing.</summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
    public sealed class CopyPerInstanceAttribute : Attribute { }
}
