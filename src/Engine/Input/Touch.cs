using Engine.Mathematics;
namespace Engine.Input
{
    public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

    /// <summary>One pointer in this frame: the left mouse button is finger 0; touch-screen points are 0..9.</summary>
    public struct Touch
    {
        public int fingerId;
        /// <summary>Pixels, origin bottom left, y up.</summary>
        public Vector2 position;
        /// <summary>Movement since the last frame, in pixels.</summary>
        public Vector2 deltaPosition;
        public TouchPhase phase;
        /// <summary>Where the pointer went down.</summary>
        public Vector2 rawPosition;
        public int tapCount;
    }
}
