/*
 * Drives tweens through a headless engine host and checks what they write to game objects, when
 * they complete and what stops them. Each test creates its own host, makes objects, starts tweens
 * and then steps whole frames, because a tween moves only as frames run. With frames of 0.125 s,
 * the expected positions follow from counting frames: four frames are half of a one-second tween.
 * Completion callbacks and the returned handles show whether a tween has ended, was cancelled or
 * is still running.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Timing;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening
{
    public class TweenTests
    {
        // 1/8 s frames add up exactly, so cycle ends land on whole frames.
        static EngineHost Host() => EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.125 });

        [Fact]
        public void Start_value_is_taken_when_the_delay_ends()
        {
            using var host = Host();
            var go = new GameObject("rock");
            bool done = false;
            // The delay takes frames 1 to 8 and the move frames 9 to 16.
            Tween.MoveY(go, 10f, 1f).SetDelay(1f).OnComplete(() => done = true);

            host.RunFrames(4);
            Assert.Equal(0f, go.transform.position.y);
            // Moved by hand half-way through the delay. A start value captured at creation would
            // be 0 and would pull y back from 6.
            go.transform.position = new Vector3(2f, 6f, 0f);
            host.RunFrames(4); // the delay ends: start captured at 6, x untouched
            Assert.Equal(6f, go.transform.position.y, 5);
            host.RunFrames(4);
            // Half-way from the captured 6 to 10 is 8; from the old start of 0 it would have been
            // 5.
            Assert.Equal(8f, go.transform.position.y, 5);
            Assert.Equal(2f, go.transform.position.x);
            Assert.False(done);
            host.RunFrames(4);
            Assert.Equal(10f, go.transform.position.y);
            Assert.True(done);
        }

        [Fact]
        public void Leftover_time_of_the_delay_is_applied_at_once()
        {
            // A delay of 0.2 s ends inside the second frame, not on a frame edge. The remaining
            // 0.05 s must count towards the move, giving 8 * 0.05 = 0.4; dropping it would leave x
            // at 0.
            using var host = Host();
            var go = new GameObject("a");
            Tween.MoveX(go, 8f, 1f).SetDelay(0.2f);
            host.RunFrames(2); // 0.25 s: 0.05 s into the move
            Assert.Equal(0.4f, go.transform.position.x, 4);
        }

        [Theory]
        [InlineData(3, LoopType.Restart, 3f, 1)]
        [InlineData(2, LoopType.PingPong, 0f, 1)]
        [InlineData(3, LoopType.PingPong, 3f, 1)]
        public void Loops_run_every_cycle_and_complete_once(int loops, LoopType type, float end, int completions)
        {
            using var host = Host();
            var go = new GameObject("a");
            int done = 0;
            var seen = new List<float>();
            var h = Tween.MoveLocalX(go, 3f, 0.5f).SetLoops(loops, type).OnComplete(() => done++);
            // A cycle of 0.5 s takes 4 frames, so this stops one frame short of the end: 11 frames
            // for 3 loops, 7 for 2.
            for (int i = 0; i < loops * 4 - 1; i++)
            {
                host.RunFrame();
                seen.Add(go.transform.localPosition.x);
            }
            Assert.Equal(0, done);
            // The first of these frames ends the last cycle. The other two would show a second
            // completion or a further move.
            host.RunFrames(3);
            // PingPong turns round after each cycle, so an even number of loops ends at the start
            // value 0 and an odd number at the target 3.
            Assert.Equal(end, go.transform.localPosition.x);
            Assert.Equal(completions, done);
            Assert.False(h.IsRunning);
            // Index 3 is the fourth frame, exactly on the cycle's end, where Restart already shows
            // 0 rather than 3. Index 5 is 0.75 s, half-way through the second cycle, so PingPong
            // is at 1.5.
            if (type == LoopType.Restart) Assert.Equal(0f, seen[3], 4); // a new cycle begins from the start value
            else Assert.Equal(1.5f, seen[5], 4);                       // on the way back
        }

        [Fact]
        public void A_tween_looping_for_ever_never_completes_and_spins_around_a_point()
        {
            using var host = Host();
            var go = new GameObject("blade");
            go.transform.position = new Vector3(1f, 0f, 0f);
            bool done = false;
            Tween.RotateAround(go, new Vector3(0f, 0f, 1f), 360f, 1f, Vector3.zero).SetLoops(-1).OnComplete(() => done = true);
            host.RunFrames(2); // a quarter turn
            Assert.Equal(0f, go.transform.position.x, 4);
            Assert.Equal(1f, go.transform.position.y, 4);
            Assert.Equal(90f, go.transform.eulerAngles.z, 3);
            // 42 more frames make 44 in all, or 5.5 s and as many turns, which puts the blade
            // opposite its start at x = -1.
            host.RunFrames(8 * 5 + 2);
            Assert.Equal(-1f, go.transform.position.x, 3);
            Assert.Equal(0f, go.transform.position.y, 3);
            Assert.False(done);
            Assert.True(Tween.IsTweening(go));
        }

        [Fact]
        public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
        {
            using var host = Host();
            var a = new GameObject("a");
            var b = new GameObject("b");
            Tween.MoveX(a, 1f, 1f);
            Tween.MoveX(b, 1f, 1f).SetIgnoreTimeScale();
            // Set after both tweens exist, so the scale is seen to act on tweens already under
            // way.
            Time.timeScale = 0f;
            host.RunFrames(4);
            Assert.Equal(0f, a.transform.position.x);
            Assert.Equal(0.5f, b.transform.position.x, 5);
            Time.timeScale = 0.5f;
            // At half scale each frame adds 0.0625 s, so four frames bring the scaled tween from 0
            // to 0.25.
            host.RunFrames(4);
            Assert.Equal(0.25f, a.transform.position.x, 5);
        }

        [Fact]
        public void Cancel_destroy_and_cancel_all_stop_without_callbacks()
        {
            using var host = Host();
            var a = new GameObject("a");
            var b = new GameObject("b");
            var c = new GameObject("c");
            int callbacks = 0;
            var ha = Tween.MoveX(a, 5f, 0.5f).OnComplete(() => callbacks++);
            Tween.ScaleY(b, 2f, 0.5f).OnComplete(() => callbacks++);
            Tween.Value(b, 0f, 1f, 0.5f, _ => { }).OnComplete(() => callbacks++);
            Tween.Rotate(c, 90f, 0.5f).OnComplete(() => callbacks++);
            // One frame is a quarter of the 0.5 s duration, so every tween has begun and none has
            // finished when it is stopped.
            host.RunFrame();
            Tween.Cancel(ha);
            // The count covers the scale tween and the Value tween, as both belong to b.
            Assert.Equal(2, Tween.CancelAll(b));
            Object.Destroy(c);
            // Twice the tweens' duration, so any that survived would have completed by now.
            host.RunFrames(8);
            Assert.Equal(0, callbacks);
            // Cancelling leaves a at the point it had reached, 5 * 0.25, and neither rewinds it
            // nor jumps to the target.
            Assert.Equal(1.25f, a.transform.position.x, 5);
            Assert.False(Tween.IsTweening(b));
        }

        [Fact]
        public void Tweens_on_different_properties_of_one_object_run_together_and_later_writes_last()
        {
            using var host = Host();
            var go = new GameObject("platform");
            Tween.MoveX(go, 4f, 1f);
            Tween.MoveY(go, -2f, 1f).SetEase(Ease.InQuad);
            Tween.Scale(go, 3f, 1f);
            Tween.Rotate(go, -90f, 1f); // the short way: through 315, not 90
            // Both write the same name, so the text left after a frame tells which tween ran last:
            // the one made later.
            var h1 = Tween.Value(go, 0f, 10f, 1f, v => go.name = "first " + v);
            var h2 = Tween.Value(go, 0f, 20f, 1f, v => go.name = "second " + v);
            host.RunFrames(4);
            Assert.Equal(2f, go.transform.position.x, 5);
            // InQuad at half progress is 0.25, hence -2 * 0.25, while the tweens without a set
            // ease are at half their way.
            Assert.Equal(-0.5f, go.transform.position.y, 5);
            Assert.Equal(2f, go.transform.localScale.y, 5);
            Assert.Equal(315f, go.transform.eulerAngles.z, 3);
            Assert.Equal("second 10", go.name);
            Assert.True(h1.IsRunning && h2.IsRunning);
        }

        [Fact]
        public void A_tween_made_in_a_completion_callback_starts_in_the_next_frame()
        {
            using var host = Host();
            var go = new GameObject("banner");
            // The tween lasts exactly one frame, so its callback runs while that frame's tweens
            // are being updated.
            Tween.MoveX(go, 1f, 0.125f).OnComplete(() => Tween.MoveX(go, 2f, 0.125f));
            host.RunFrame();
            // Had the new tween also run in this frame, its one-frame duration would have taken x
            // to 2 at once.
            Assert.Equal(1f, go.transform.position.x);
            host.RunFrame();
            Assert.Equal(2f, go.transform.position.x);
        }

        [Fact]
        public void A_colour_tween_on_an_object_with_nothing_to_colour_logs_and_does_nothing()
        {
            using var host = Host();
            var go = new GameObject("bare");
            // The object has no component that holds a colour, so the call still returns a handle,
            // but one that is not running two frames later, well before the 0.5 s are over.
            var h = Tween.Alpha(go, 0f, 0.5f);
            host.RunFrames(2);
            Assert.False(h.IsRunning);
            Assert.True(host.Log.Contains("nothing to colour"));
        }

        [Fact]
        public void A_throwing_callback_is_logged_and_the_tween_still_finishes()
        {
            using var host = Host();
            var go = new GameObject("a");
            var h = Tween.Value(go, 0f, 1f, 0.25f, _ => throw new System.InvalidOperationException("boom"));
            // The exception must stay inside the host, or it would end the test here. The 0.25 s
            // tween needs two frames; the third is spare.
            host.RunFrames(3);
            Assert.False(h.IsRunning);
            Assert.True(host.Log.Contains("boom"));
        }
    }
}
