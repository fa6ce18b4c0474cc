using System;
using Engine.Physics;

namespace HingeBrawl.Match
{
    /// <summary>
    /// How the match controller talks to the match camera without knowing it: the camera subscribes when it starts
    /// and clears both hooks when it goes away. With no camera in the scene the calls do nothing.
    /// </summary>
    public static class MatchCameraHooks
    {
        /// <summary>A fighter fell but the match goes on: frame the living fighters again.</summary>
        public static Action? Reframe;

        /// <summary>The match is over: focus the winner's move body.</summary>
        public static Action<Rigidbody2D?>? FocusWinner;

        public static void Clear()
        {
            Reframe = null;
            FocusWinner = null;
        }
    }
}
