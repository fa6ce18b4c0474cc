/*
 * Keeps the tweens in one list and writes their eased values into transforms, colours or setter
 * delegates. AdvanceTweens gives each live handle its frame time; Advance uses up the delay, has
 * Capture take the start value once, turns time into cycles and passes the progress to Apply and
 * Notify. Finishing is just a flag on the handle, set on completion, cancellation or loss of the
 * owner. Compact removes flagged handles after the pass, so callbacks can add or cancel tweens
 * while the list is being walked. Exceptions from setters and callbacks are caught one by one and
 * reported, so the remaining tweens still advance.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tweening
{
    /// <summary>Something a colour or alpha tween can write besides sprites: interface images and texts.</summary>
    internal interface ITweenColorTarget
    {
        /// <summary>
        /// An alpha tween reads this before each write and changes only the alpha, so the getter
        /// has to return the current colour.
        /// </summary>
        Color TweenColor { get; set; }
    }

    /// <summary>
    /// Advances every tween once per frame after LateUpdate, in creation order. A tween made while the pass
    /// runs (in a completion callback, say) first moves in the next frame. Tweens whose object is destroyed
    /// are dropped without callbacks.
    /// </summary>
    internal sealed class TweenSystem : EngineSystem
    {
        readonly List<TweenHandle> tweens = new List<TweenHandle>(64);

        public TweenSystem(EngineContext ctx) { _ = ctx; }

        /// <summary>
        /// Includes finished handles that Compact has not yet removed.
        /// </summary>
        public int Count => tweens.Count;

        public void Add(TweenHandle h) => tweens.Add(h);

        /// <summary>
        /// Only flags the handles, since it may be called from a callback during the pass, where
        /// removing items would shift the indices. Returns how many were still running.
        /// </summary>
        public int CancelAll(GameObject go)
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                TweenHandle h = tweens[i];
                if (!h.finished && h.BelongsTo(go)) { h.finished = true; n++; }
            }
            return n;
        }

        /// <summary>
        /// A tween still waiting out its delay counts as well, because only the finished flag is
        /// tested.
        /// </summary>
        public bool IsTweening(GameObject go)
        {
            for (int i = 0; i < tweens.Count; i++)
            {
                TweenHandle h = tweens[i];
                if (!h.finished && h.BelongsTo(go)) return true;
            }
            return false;
        }

        public override void AdvanceTweens(float scaledDt, float unscaledDt)
        {
            // The count is fixed before the loop, so tweens added by callbacks land beyond n and
            // wait for the next pass.
            int n = tweens.Count;
            for (int i = 0; i < n; i++)
            {
                TweenHandle h = tweens[i];
                if (h.finished) continue;
                // Checked before Advance so that nothing is written to a removed object.
                if (h.OwnerGone) { h.finished = true; continue; }
                Advance(h, h.ignoreTimeScale ? unscaledDt : scaledDt);
            }
            Compact();
        }

        public override void OnSceneUnloaded()
        {
            for (int i = 0; i < tweens.Count; i++)
            {
                TweenHandle h = tweens[i];
                // Value tweens with neither target nor owner end here too, as no object's removal
                // could ever stop them.
                if (h.OwnerGone || (h.target is null && h.owner is null)) h.finished = true;
            }
            Compact();
        }

        public override void Shutdown() => tweens.Clear();

        /// <summary>
        /// Slides live handles down in place and then cuts the tail: A, finished B, C becomes A, C.
        /// The order must be kept, because where two tweens write one property the later one has to
        /// write last.
        /// </summary>
        void Compact()
        {
            int w = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                TweenHandle h = tweens[i];
                if (!h.finished) tweens[w++] = h;
            }
            if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
        }

        /// <summary>
        /// How far short of its delay or duration a tween may fall and still count as there: frame times are
        /// floats (0.02 is a hair under 0.02), so 400 frames of 0.02 s add up to a hair under 8 s, and a chain of
        /// tweens would lose a whole frame at every step.
        /// </summary>
        const float Slack = 1e-4f;

        static void Advance(TweenHandle h, float dt)
        {
            // A negative or NaN step counts as zero, so a tween cannot run backwards or have its
            // timers turned into NaN for good.
            if (dt < 0f || float.IsNaN(dt)) dt = 0f;
            float t;
            if (!h.started)
            {
                h.elapsed += dt;
                if (h.elapsed < h.delay - Slack) return;
                h.started = true;
                // False means there is nothing to colour; the tween then ends without running
                // OnUpdate or OnComplete.
                if (!Capture(h)) { h.finished = true; return; }
                // Time beyond the delay goes into the first cycle: delay 0.5 with elapsed 0.52
                // starts 0.02 s in. The Max is needed because Slack lets elapsed stop just short
                // of the delay, which would give a negative time.
                t = MathF.Max(0f, h.elapsed - h.delay);
            }
            else
            {
                t = dt;
            }

            h.cycleTime += t;
            // One long frame may complete several cycles. With duration 0.5, endless loops and
            // cycleTime 1.2, two cycles are counted and 0.2 remains, so raw becomes 0.4. Zero
            // durations always enter and return from inside the loop, so they never reach the
            // division below it.
            while (h.duration <= 0f || h.cycleTime >= h.duration - Slack)
            {
                // cycle counts from zero, so with three loops the last one is cycle 2.
                bool last = h.loops != -1 && h.cycle + 1 >= h.loops;
                if (last)
                {
                    // Odd ping-pong cycles run back to the start: two loops finish at 0, three
                    // finish at 1. The end value skips the easing, so the exact start or target is
                    // written.
                    bool backwards = h.loopType == LoopType.PingPong && (h.cycle & 1) == 1;
                    float end = backwards ? 0f : 1f;
                    Apply(h, end);
                    // Set before the callbacks, so inside them IsRunning is already false and
                    // IsTweening no longer counts this tween.
                    h.finished = true;
                    Notify(h, h.onUpdate, end);
                    if (h.onComplete is not null)
                    {
                        try { h.onComplete(); }
                        catch (Exception e) { CallbackGuard.Report(e, h.owner ?? h.target, "tween OnComplete"); }
                    }
                    return;
                }
                // A finite count above one comes through here as well: three zero-length loops
                // take three frames, the third ending in the branch above.
                if (h.duration <= 0f)
                {
                    // A zero-length cycle that loops for ever completes one cycle per frame.
                    h.cycle++;
                    h.cycleTime = 0f;
                    Apply(h, 1f);
                    Notify(h, h.onUpdate, 1f);
                    return;
                }
                // Subtracting keeps the remainder, so the loop rhythm does not depend on frame
                // length. A cycle closed early by Slack leaves a tiny negative time, which the
                // next frame's step makes up.
                h.cycleTime -= h.duration;
                h.cycle++;
            }

            float raw = h.cycleTime / h.duration;
            // Mirrored before easing, so the way back retraces the same curve: a quarter into an
            // odd cycle is evaluated at 0.75.
            if (h.loopType == LoopType.PingPong && (h.cycle & 1) == 1) raw = 1f - raw;
            float eased = Easing.Evaluate(h.ease, raw);
            Apply(h, eased);
            Notify(h, h.onUpdate, eased);
        }

        static void Notify(TweenHandle h, Action<float>? callback, float value)
        {
            // The owner is tested again because the setter that Apply has just run may have
            // removed it.
            if (callback is null || h.OwnerGone) return;
            try { callback(value); }
            catch (Exception e) { CallbackGuard.Report(e, h.owner ?? h.target, "tween OnUpdate"); }
        }

        /// <summary>Takes the start value when the delay ends.</summary>
        static bool Capture(TweenHandle h)
        {
            // Null for value tweens. The cases that use tr! are kinds that Tween.Start refuses
            // without an object, and value kinds have no case here because Tween.Value has already
            // set their start.
            Transform? tr = h.target?.transform;
            switch (h.kind)
            {
                case TweenKind.Move:
                case TweenKind.MoveX:
                case TweenKind.MoveY:
                    h.from = tr!.position;
                    break;
                case TweenKind.MoveLocal:
                case TweenKind.MoveLocalX:
                case TweenKind.MoveLocalY:
                    h.from = tr!.localPosition;
                    break;
                case TweenKind.Rotate:
                    {
                        float a = tr!.angleZ;
                        h.from = new Vector3(0f, 0f, a);
                        // Rewrites the target as an unwrapped angle so that a plain Lerp takes the
                        // short way. From 350 to 10, DeltaAngle gives 20 and the target becomes
                        // 370; interpolating straight to 10 would turn 340 degrees backwards.
                        h.to = new Vector3(0f, 0f, a + Mathf.DeltaAngle(a, h.to.z));
                        break;
                    }
                case TweenKind.RotateSelf:
                case TweenKind.RotateAroundPoint:
                    // Relative turns need no start angle; applied records how much of the turn has
                    // been made so far.
                    h.applied = 0f;
                    break;
                case TweenKind.Scale:
                case TweenKind.ScaleX:
                case TweenKind.ScaleY:
                    h.from = tr!.localScale;
                    break;
                case TweenKind.Color:
                case TweenKind.Alpha:
                    {
                        Component? c = FindColorTarget(h.target!);
                        if (c is null)
                        {
                            Log.Warning("Colour tween on " + h.target!.Path + ", which has nothing to colour");
                            return false;
                        }
                        h.colorTarget = c;
                        h.fromColor = GetColor(c);
                        // Alpha tweens keep their start in from.x, matching to.x, where
                        // Tween.Alpha puts the target.
                        h.from = new Vector3(h.fromColor.a, 0f, 0f);
                        break;
                    }
            }
            return true;
        }

        /// <summary>
        /// e is the eased progress and may leave 0..1 when the easing overshoots. Both ends are
        /// given as exactly 0 or 1 on the last update.
        /// </summary>
        static void Apply(TweenHandle h, float e)
        {
            Transform? tr = h.target?.transform;
            switch (h.kind)
            {
                case TweenKind.Move: tr!.position = Lerp(h.from, h.to, e); break;
                // The position is read afresh and only one axis replaced, so a MoveX and a MoveY
                // tween can run together and other code may move the remaining axes.
                case TweenKind.MoveX: { Vector3 p = tr!.position; p.x = Lerp(h.from.x, h.to.x, e); tr.position = p; break; }
                case TweenKind.MoveY: { Vector3 p = tr!.position; p.y = Lerp(h.from.y, h.to.y, e); tr.position = p; break; }
                case TweenKind.MoveLocal: tr!.localPosition = Lerp(h.from, h.to, e); break;
                case TweenKind.MoveLocalX: { Vector3 p = tr!.localPosition; p.x = Lerp(h.from.x, h.to.x, e); tr.localPosition = p; break; }
                case TweenKind.MoveLocalY: { Vector3 p = tr!.localPosition; p.y = Lerp(h.from.y, h.to.y, e); tr.localPosition = p; break; }
                case TweenKind.Rotate: tr!.angleZ = Lerp(h.from.z, h.to.z, e); break;
                case TweenKind.RotateSelf:
                    {
                        float target = e == 1f ? h.to.z : h.to.z * e;
                        // Only the difference since the last update is turned, so rotation from
                        // elsewhere is kept. For a 90 degree turn, e of 0.25 and then 0.5 gives
                        // targets 22.5 and 45, each a step of 22.5. When a restarting loop drops e
                        // from 0.9 to 0.1, the step is -72 and the object swings back.
                        float delta = target - h.applied;
                        h.applied = target;
                        if (delta != 0f) tr!.Rotate(delta);
                        break;
                    }
                case TweenKind.RotateAroundPoint:
                    {
                        float target = e == 1f ? h.to.z : h.to.z * e;
                        float delta = target - h.applied;
                        h.applied = target;
                        // The axis is fixed at +z because Tween.RotateAround has already put the
                        // direction into the sign of to.z. Stepping by differences also carries
                        // the object round the pivot from wherever it is now.
                        if (delta != 0f) tr!.RotateAround(h.pivot, new Vector3(0f, 0f, 1f), delta);
                        break;
                    }
                case TweenKind.Scale: tr!.localScale = Lerp(h.from, h.to, e); break;
                case TweenKind.ScaleX: { Vector3 s = tr!.localScale; s.x = Lerp(h.from.x, h.to.x, e); tr.localScale = s; break; }
                case TweenKind.ScaleY: { Vector3 s = tr!.localScale; s.y = Lerp(h.from.y, h.to.y, e); tr.localScale = s; break; }
                case TweenKind.Color:
                    // The pattern also rejects null. If the component is removed while its object
                    // lives on, writes stop but the tween still runs to its end and completes.
                    if (h.colorTarget is { removed: false } ct) SetColor(ct, Lerp(h.fromColor, h.toColor, e));
                    break;
                case TweenKind.Alpha:
                    if (h.colorTarget is { removed: false } at)
                    {
                        // Reads the current colour each time, so changes made to red, green and
                        // blue during the tween survive.
                        Color c = GetColor(at);
                        c.a = Lerp(h.from.x, h.to.x, e);
                        SetColor(at, c);
                    }
                    break;
                case TweenKind.Float:
                    Call(h, h.floatSetter, Lerp(h.from.x, h.to.x, e));
                    break;
                case TweenKind.Vector:
                    if (h.vectorSetter is not null)
                    {
                        Vector3 v = Lerp(h.from, h.to, e);
                        try { h.vectorSetter(new Vector2(v.x, v.y)); }
                        catch (Exception ex) { CallbackGuard.Report(ex, h.owner, "tween value"); }
                    }
                    break;
                case TweenKind.ColorValue:
                    if (h.colorSetter is not null)
                    {
                        try { h.colorSetter(Lerp(h.fromColor, h.toColor, e)); }
                        catch (Exception ex) { CallbackGuard.Report(ex, h.owner, "tween value"); }
                    }
                    break;
            }
        }

        static void Call(TweenHandle h, Action<float>? setter, float v)
        {
            if (setter is null) return;
            try { setter(v); }
            catch (Exception ex) { CallbackGuard.Report(ex, h.owner, "tween value"); }
        }

        // The end of a tween writes the exact target, not a sum that may be off in the last bit.
        static float Lerp(float a, float b, float e) => e == 1f ? b : e == 0f ? a : a + (b - a) * e;

        /// <summary>
        /// There is no clamping: from 0 to 10 with e = 1.1 gives 11, which is what lets an
        /// overshooting ease pass its target.
        /// </summary>
        static Vector3 Lerp(Vector3 a, Vector3 b, float e) =>
            e == 1f ? b : e == 0f ? a : new Vector3(a.x + (b.x - a.x) * e, a.y + (b.y - a.y) * e, a.z + (b.z - a.z) * e);

        static Color Lerp(Color a, Color b, float e) =>
            e == 1f ? b : e == 0f ? a : new Color(a.r + (b.r - a.r) * e, a.g + (b.g - a.g) * e, a.b + (b.b - a.b) * e, a.a + (b.a - a.a) * e);

        // ----- colour targets -----

        internal static Component? FindColorTarget(GameObject go)
        {
            // Component order decides when an object has several candidates, and removed
            // components still in the list are skipped.
            var cs = go.components;
            for (int i = 0; i < cs.Count; i++)
            {
                Component c = cs[i];
                if (c.removed) continue;
                if (c is ITweenColorTarget || c is SpriteRenderer) return c;
            }
            return null;
        }

        static Color GetColor(Component c) => c switch
        {
            SpriteRenderer sr => sr.color,
            ITweenColorTarget t => t.TweenColor,
            _ => Engine.Mathematics.Color.white,
        };

        /// <summary>
        /// Tests the types in the same order as GetColor, so a component is read and written
        /// through the same property.
        /// </summary>
        static void SetColor(Component c, Color value)
        {
            if (c is SpriteRenderer sr) sr.color = value;
            else if (c is ITweenColorTarget t) t.TweenColor = value;
        }
    }
}
