/*
 * Keeps a figure bobbing between two heights and sends three bubbles up on each leg. The figure's
 * tween drives the loop: its completion calls the other leg through Float, which launches the
 * bubbles again. Each bubble runs its own chain of rise, pop and return, linked by the delegates
 * Awake stores, and nothing waits for it, so it has to finish within one leg.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// The lake: a floating figure sinks a little and comes back up, 13 s each way after 2 s, and each time it
    /// moves three bubbles rise from it, grow, fade in, pop at the surface and go back to their start, hidden.
    /// </summary>
    public sealed class StixFlottant : Behaviour
    {
        public const float SinkY = 6.82f, SurfaceY = 7.62f, FloatSeconds = 13f, FloatDelay = 2f;
        public const float BubbleTopY = 9.78f;

        public GameObject? stixFlottant;
        public GameObject? bubbleOne, bubbleTwo, bubbleThree;

        Action? sink, surface;
        Action? oneGone, twoGone, threeGone, oneBack, twoBack, threeBack;

        protected override void Awake()
        {
            sink = StixCoule;
            surface = StixRemonteSurface;
            oneGone = BubbleOneDissapear;
            twoGone = BubbleTwoDissapear;
            threeGone = BubbleThreeDissapear;
            oneBack = BubbleOneInitialPoz;
            twoBack = BubbleTwoInitialPoz;
            threeBack = BubbleThreeInitialPoz;
        }

        protected override void Start() => StixCoule();

        public void StixCoule() => Float(SinkY, surface);
        public void StixRemonteSurface() => Float(SurfaceY, sink);

        void Float(float y, Action? next)
        {
            // Only this tween carries the callback to the next leg; without a figure the bubbles
            // rise once and the loop stops.
            if (stixFlottant is not null)
                Tween.MoveLocalY(stixFlottant, y, FloatSeconds).SetDelay(FloatDelay).SetEase(Ease.InOutCubic).OnComplete(next!);
            // A leg lasts 2 + 13 = 15 s. Bubble one, the slowest, tops out at 1 + 11 = 12 s and
            // has shrunk away by about 13.3 s, before the next leg moves it again.
            Rise(bubbleOne, 11f, 1f, 2.22f, 10f, oneGone);
            Rise(bubbleTwo, 8f, 2f, 2.62f, 8f, twoGone);
            Rise(bubbleThree, 6.2f, 3f, 2f, 9f, threeGone);
        }

        static void Rise(GameObject? bubble, float seconds, float delay, float size, float fadeSeconds, Action? popped)
        {
            if (bubble is null) return;
            Tween.MoveLocalY(bubble, BubbleTopY, seconds).SetDelay(delay).SetEase(Ease.InOutCubic).OnComplete(popped!);
            Tween.Scale(bubble, new Vector3(size, size, 0f), seconds).SetDelay(delay);
            // The fade ignores the delay and must end before the pop starts its own alpha tween:
            // bubble three is opaque at 9 s and pops at 3 + 6.2 = 9.2 s.
            Tween.Alpha(bubble, 1f, fadeSeconds);
        }

        public void BubbleOneDissapear() => Pop(bubbleOne, oneBack);
        public void BubbleTwoDissapear() => Pop(bubbleTwo, twoBack);
        public void BubbleThreeDissapear() => Pop(bubbleThree, threeBack);

        public void BubbleOneInitialPoz() => Return(bubbleOne, 4.33f);
        public void BubbleTwoInitialPoz() => Return(bubbleTwo, 4.71f);
        public void BubbleThreeInitialPoz() => Return(bubbleThree, 4.55f);

        static void Pop(GameObject? bubble, Action? back)
        {
            if (bubble is not null) Tween.Alpha(bubble, 0f, 0.1f).OnComplete(back!);
        }

        static void Return(GameObject? bubble, float startY)
        {
            if (bubble is null) return;
            // Runs once the pop has brought alpha to 0, so the jump back down and the later shrink
            // go unseen.
            Tween.MoveLocalY(bubble, startY, 0.05f);
            Tween.Scale(bubble, Vector3.zero, 0.2f).SetDelay(1f);
        }
    }
}
