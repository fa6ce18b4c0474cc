using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// Drives a fighter's aim stick from a queue of moves instead of a pad or the computer: each move holds a
    /// direction (and the finger on the pad or not) for a number of physics steps; with the queue empty the stick
    /// rests with the finger lifted. Writes the stick before the weapons read it (order −40).
    /// </summary>
    [ExecutionOrder(-40)]
    public sealed class ScriptedStick : Behaviour
    {
        public PlayerDirection? playDir;

        readonly Queue<(Vector2 direction, bool touching, int steps)> moves = new Queue<(Vector2, bool, int)>(16);
        int left;
        (Vector2 direction, bool touching) current;

        /// <summary>Holds the stick at <paramref name="direction"/>, finger down, for <paramref name="steps"/> steps.</summary>
        public ScriptedStick Hold(Vector2 direction, int steps = 1) => Add(direction, true, steps);

        /// <summary>Lets the stick rest at the centre for <paramref name="steps"/> steps, the finger on the pad or lifted.</summary>
        public ScriptedStick Rest(int steps = 1, bool touching = false) => Add(Vector2.zero, touching, steps);

        /// <summary>A flick: out for <paramref name="holdSteps"/> steps, then released (the release fires an armed weapon).</summary>
        public ScriptedStick Flick(Vector2 direction, int holdSteps = 2) => Hold(direction, holdSteps).Rest(1);

        /// <summary>Forgets the queued moves; the stick rests from the next step.</summary>
        public void Clear()
        {
            moves.Clear();
            left = 0;
            current = (Vector2.zero, false);
        }

        /// <summary>Steps of queued moves still to run.</summary>
        public int Pending
        {
            get
            {
                int n = left;
                foreach (var m in moves) n += m.steps;
                return n;
            }
        }

        ScriptedStick Add(Vector2 direction, bool touching, int steps)
        {
            if (steps > 0) moves.Enqueue((direction, touching, steps));
            return this;
        }

        protected override void FixedUpdate()
        {
            if (left <= 0)
            {
                if (moves.Count > 0)
                {
                    var m = moves.Dequeue();
                    current = (m.direction, m.touching);
                    left = m.steps;
                }
                else current = (Vector2.zero, false);
            }
            if (left > 0) left -= 1;
            if (playDir is null) return;
            playDir.direction = current.direction;
            playDir.JoystickTouch = current.touching;
            if (current.direction != Vector2.zero) playDir.dirPower = current.direction;
        }
    }
}
