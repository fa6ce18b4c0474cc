using System;
using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Object = Engine.Core.Object;

namespace Engine.Tweening
{
    /// <summary>
    /// One running tween, configured fluently right after it is made (<c>Tween.MoveY(go, 3f, 1f).SetDelay(2f)</c>).
    /// The start value is taken when the delay ends, so moves made during the delay are kept; the last update
    /// writes the exact target and then <see cref="OnComplete"/> runs.
    /// </summary>
    public sealed class TweenHandle
    {
        internal TweenKind kind;
        internal GameObject? target;
        internal Object? owner;
        internal Component? colorTarget;

        internal float duration;
        internal float delay;
        internal Ease ease = Ease.Linear;
        internal int loops = 1;
        internal LoopType loopType;
        internal bool ignoreTimeScale;

        internal Vector3 to;
        internal Vector3 from;
        internal Vector3 pivot;
        internal Color toColor;
        internal Color fromColor;
        internal float applied;

        internal Action<float>? floatSetter;
        internal Action<Vector2>? vectorSetter;
        internal Action<Color>? colorSetter;
        internal Action? onComplete;
        internal Action<float>? onUpdate;

        internal float elapsed;
        internal float cycleTime;
        internal int cycle;
        internal bool started;
        internal bool finished;

        internal TweenHandle() { }

        /// <summary>True until the tween completes, is cancelled or loses its object.</summary>
        public bool IsRunning => !finished;

        /// <summary>The object whose property the tween writes (null for a value tween owned by a plain object).</summary>
        public GameObject? Target => target;

        public TweenHandle SetDelay(float seconds)
        {
            delay = seconds > 0f && !float.IsNaN(seconds) ? seconds : 0f;
            return this;
        }

        public TweenHandle SetEase(Ease value)
        {
            ease = value;
            return this;
        }

        /// <summary>Runs <paramref name="count"/> cycles in all; −1 loops for ever. A ping-pong cycle is one way.</summary>
        public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
        {
            loops = count < 0 ? -1 : Math.Max(1, count);
            loopType = type;
            return this;
        }

        /// <summary>Runs after the last cycle; never for a tween that loops for ever, nor after a cancel.</summary>
        public TweenHandle OnComplete(Action callback)
        {
            onComplete = callback;
            return this;
        }

        /// <summary>Runs after every update with the eased progress of the current cycle (overshoot kept).</summary>
        public TweenHandle OnUpdate(Action<float> callback)
        {
            onUpdate = callback;
            return this;
        }

        /// <summary>Advances on real time, so it runs while the game is paused (time scale 0).</summary>
        public TweenHandle SetIgnoreTimeScale(bool value = true)
        {
            ignoreTimeScale = value;
            return this;
        }

        internal bool OwnerGone
        {
            get
            {
                if (target is not null && target.removed) return true;
                return owner is not null && owner.removed;
            }
        }

        internal bool BelongsTo(GameObject go)
        {
            if (ReferenceEquals(target, go) || ReferenceEquals(owner, go)) return true;
            return owner is Component c && !c.removed && ReferenceEquals(c.gameObject, go);
        }
    }

    internal enum TweenKind
    {
        Move, MoveX, MoveY,
        MoveLocal, MoveLocalX, MoveLocalY,
        Rotate, RotateSelf, RotateAroundPoint,
        Scale, ScaleX, ScaleY,
        Color, Alpha,
        Float, Vector, ColorValue,
    }
}
