using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Turns a drive-off raft about once it has come to rest, so the next touch takes it back the way it came: the
    /// rafts ferry between the jetty and the far banks instead of driving on into a bank. The raft's shape is the same
    /// either way round, so the turn moves nothing that stands on it.
    /// </summary>
    public sealed class RaftFerry : Behaviour
    {
        public AdvancePlatform? drive;
        /// <summary>The raft's turn about z, in degrees, as it now faces.</summary>
        public float facing;
        bool travelling;

        protected override void FixedUpdate()
        {
            if (drive is null) return;
            if (drive.enabled)
            {
                travelling = true;
                return;
            }
            if (!travelling) return;
            travelling = false;
            facing += 180f;
            transform.localRotation = Quaternion.Euler(0f, 0f, facing);
        }
    }
}
