using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Mathematics;
using Object = Engine.Core.Object;

namespace Engine.Tweening
{
    /// <summary>
    /// Tweens of positions, angles, scales, colours and plain values. Each call starts a tween that the engine
    /// advances after LateUpdate, in creation order, on scaled time unless told otherwise. Nothing is killed
    /// automatically: several tweens may write one property and the later one writes last.
    /// </summary>
    public static class Tween
    {
        static TweenSystem System => EngineContext.Current.GetSystem<TweenSystem>();

        // ----- position -----

        public static TweenHandle Move(GameObject go, Vector3 to, float duration) => Start(TweenKind.Move, go, to, duration);
        public static TweenHandle MoveX(GameObject go, float to, float duration) => Start(TweenKind.MoveX, go, new Vector3(to, 0f, 0f), duration);
        public static TweenHandle MoveY(GameObject go, float to, float duration) => Start(TweenKind.MoveY, go, new Vector3(0f, to, 0f), duration);
        public static TweenHandle MoveLocal(GameObject go, Vector3 to, float duration) => Start(TweenKind.MoveLocal, go, to, duration);
        public static TweenHandle MoveLocalX(GameObject go, float to, float duration) => Start(TweenKind.MoveLocalX, go, new Vector3(to, 0f, 0f), duration);
        public static TweenHandle MoveLocalY(GameObject go, float to, float duration) => Start(TweenKind.MoveLocalY, go, new Vector3(0f, to, 0f), duration);

        // ----- rotation -----

        /// <summary>Turns to the world z angle <paramref name="toZ"/> the short way round.</summary>
        public static TweenHandle Rotate(GameObject go, float toZ, float duration) => Start(TweenKind.Rotate, go, new Vector3(0f, 0f, toZ), duration);

        /// <summary>Turns by <paramref name="addDeg"/> about the object's own centre (the sign of axis.z sets the way; positive is counter-clockwise).</summary>
        public static TweenHandle RotateAround(GameObject go, Vector3 axis, float addDeg, float duration)
        {
            float sign = axis.z < 0f ? -1f : 1f;
            return Start(TweenKind.RotateSelf, go, new Vector3(0f, 0f, addDeg * sign), duration);
        }

        /// <summary>
        /// Turns by <paramref name="addDeg"/> about the world point <paramref name="point"/>, carrying the object
        /// along the arc (the sign of axis.z sets the way; positive is counter-clockwise).
        /// </summary>
        public static TweenHandle RotateAround(GameObject go, Vector3 axis, float addDeg, float duration, Vector3 point)
        {
            float sign = axis.z < 0f ? -1f : 1f;
            TweenHandle h = Start(TweenKind.RotateAroundPoint, go, new Vector3(0f, 0f, addDeg * sign), duration);
            h.pivot = point;
            return h;
        }

        // ----- scale -----

        public static TweenHandle Scale(GameObject go, Vector3 to, float duration) => Start(TweenKind.Scale, go, to, duration);
        public static TweenHandle Scale(GameObject go, float to, float duration) => Start(TweenKind.Scale, go, new Vector3(to, to, to), duration);
        public static TweenHandle ScaleX(GameObject go, float to, float duration) => Start(TweenKind.ScaleX, go, new Vector3(to, 0f, 0f), duration);
        public static TweenHandle ScaleY(GameObject go, float to, float duration) => Start(TweenKind.ScaleY, go, new Vector3(0f, to, 0f), duration);

        // ----- colour -----

        /// <summary>Tweens the colour of the first sprite renderer, image or text on the object.</summary>
        public static TweenHandle Color(GameObject go, Color to, float duration)
        {
            TweenHandle h = Start(TweenKind.Color, go, default, duration);
            h.toColor = to;
            return h;
        }

        /// <summary>Tweens only the alpha of the first sprite renderer, image or text on the object.</summary>
        public static TweenHandle Alpha(GameObject go, float to, float duration) => Start(TweenKind.Alpha, go, new Vector3(to, 0f, 0f), duration);

        // ----- values -----

        /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>; stops if <paramref name="owner"/> is destroyed.</summary>
        public static TweenHandle Value(Object? owner, float from, float to, float duration, Action<float> setter)
        {
            TweenHandle h = Start(TweenKind.Float, null, new Vector3(to, 0f, 0f), duration);
            h.owner = owner;
            h.from = new Vector3(from, 0f, 0f);
            h.floatSetter = setter;
            return h;
        }

        public static TweenHandle Value(Object? owner, Vector2 from, Vector2 to, float duration, Action<Vector2> setter)
        {
            TweenHandle h = Start(TweenKind.Vector, null, to, duration);
            h.owner = owner;
            h.from = from;
            h.vectorSetter = setter;
            return h;
        }

        public static TweenHandle Value(Object? owner, Color from, Color to, float duration, Action<Color> setter)
        {
            TweenHandle h = Start(TweenKind.ColorValue, null, default, duration);
            h.owner = owner;
            h.fromColor = from;
            h.toColor = to;
            h.colorSetter = setter;
            return h;
        }

        // ----- control -----

        /// <summary>Stops a tween where it is, with no completion callback.</summary>
        public static void Cancel(TweenHandle? handle)
        {
            if (handle is not null) handle.finished = true;
        }

        /// <summary>Stops every tween on the object (value tweens it owns included), with no completion callbacks.</summary>
        public static int CancelAll(GameObject? go) => go is null ? 0 : System.CancelAll(go);

        public static bool IsTweening(GameObject? go) => go is not null && System.IsTweening(go);

        static TweenHandle Start(TweenKind kind, GameObject? go, Vector3 to, float duration)
        {
            var h = new TweenHandle
            {
                kind = kind,
                target = go,
                to = to,
                duration = duration > 0f && !float.IsNaN(duration) ? duration : 0f,
            };
            if (go is null && kind < TweenKind.Float)
            {
                Log.Warning("Tween " + kind + " on no object ignored");
                h.finished = true;
                return h;
            }
            System.Add(h);
            return h;
        }
    }
}
