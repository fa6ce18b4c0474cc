using System.Collections;
using Engine.Core;

namespace Engine.Timing
{
    /// <summary>A running routine: resumed once per frame after its wait is over, stopped for good when its object deactivates.</summary>
    public sealed class Routine
    {
        internal IEnumerator? body;
        internal Behaviour? owner;
        internal bool done;
        internal object? wait;
        internal int waitFrame;
        internal double waitUntil;

        internal Routine() { }

        /// <summary>True once the routine ended, was stopped, or its object went away.</summary>
        public bool IsDone => done;
    }

    /// <summary>Something a routine can wait on (a web request, say): the routine resumes once it stops waiting.</summary>
    public interface IYieldInstruction
    {
        bool keepWaiting { get; }
    }
}
