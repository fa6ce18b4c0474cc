using Engine.Core;
using Engine.Mathematics;

// The piece keeps the lower-case name the maps refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// A plate that drops away once: 0.2 s after the start it moves 8 to 10 units down and 30 back in depth (so it
    /// is drawn behind the pieces of its own sorting order, never hidden) and tips over by 45°.
    /// </summary>
    public sealed class plate : Behaviour
    {
        public const float DropDelay = 0.2f, Depth = 30f, Tilt = 45f;

        protected override void Start() => Invoke(nameof(Dep), DropDelay);

        public void Dep()
        {
            int r = Random.Range(-10, -7);
            transform.position += new Vector3(0f, r, Depth);
            transform.Rotate(Tilt, Space.World);
        }
    }
}
