/*
 * Checks how staged touches and keys turn into per-frame phases and key edges. A call on
 * host.Input shows up after the next RunFrame, and the tests then read it through the static
 * Engine.Input.Input. Read gathers finger id and phase in list order, so one comparison covers
 * which touches are listed, in what order and in what phase.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Input
{
    public sealed class TouchPhaseTests
    {
        static List<(int id, TouchPhase phase)> Read()
        {
            var l = new List<(int, TouchPhase)>();
            // The full name is needed: inside Engine.Tests.Input the bare name Input means that
            // namespace, not the class.
            for (int i = 0; i < Engine.Input.Input.touchCount; i++) l.Add((Engine.Input.Input.GetTouch(i).fingerId, Engine.Input.Input.GetTouch(i).phase));
            return l;
        }

        [Fact]
        public void Phases_BeganMovedStationaryEnded_AndEndedIsStillListed()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            host.Input.SetTouch(0, new Vector2(10f, 10f));
            host.RunFrame();
            Assert.Equal(new[] { (0, TouchPhase.Began) }, Read());
            host.Input.SetTouch(0, new Vector2(15f, 10f));
            host.RunFrame();
            Assert.Equal(new[] { (0, TouchPhase.Moved) }, Read());
            // The delta is measured from the last frame: x went from 10 to 15.
            Assert.Equal(5f, Engine.Input.Input.GetTouch(0).deltaPosition.x);
            // No SetTouch comes before this frame: the finger is still held at the same place,
            // which reads as Stationary.
            host.RunFrame();
            Assert.Equal(new[] { (0, TouchPhase.Stationary) }, Read());
            host.Input.ReleaseTouch(0);
            host.RunFrame();
            Assert.Equal(new[] { (0, TouchPhase.Ended) }, Read());
            host.RunFrame();
            Assert.Empty(Read());
        }

        [Fact]
        public void TapWithinOneFrame_BeganThenEndedNextFrame()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            // Tap needs no ReleaseTouch. The lift shows one frame after the press, so Began and
            // Ended are both seen.
            host.Input.Tap(3, new Vector2(50f, 60f));
            host.RunFrame();
            Assert.Equal(new[] { (3, TouchPhase.Began) }, Read());
            host.RunFrame();
            Assert.Equal(new[] { (3, TouchPhase.Ended) }, Read());
            host.RunFrame();
            Assert.Empty(Read());
        }

        [Fact]
        public void FocusLoss_CancelsHeldTouches_UntilTheyAreLifted()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            host.Input.SetTouch(0, new Vector2(1f, 1f));
            host.Input.SetTouch(1, new Vector2(2f, 2f));
            host.RunFrame();
            host.Input.CancelTouches();
            host.RunFrame();
            Assert.Equal(new[] { (0, TouchPhase.Canceled), (1, TouchPhase.Canceled) }, Read());
            host.RunFrame();
            Assert.Empty(Read());            // still held, but ignored until released
            host.Input.ReleaseTouch(0);
            // The frame between release and new press lets the lift register, so finger 0 counts
            // as new. Finger 1 is still held and stays out of the list.
            host.RunFrame();
            host.Input.SetTouch(0, new Vector2(1f, 1f));
            host.RunFrame();
            Assert.Equal(new[] { (0, TouchPhase.Began) }, Read());
        }

        [Fact]
        public void KeyEdges_AndCapturedKeyboardReadsNothing()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            host.Input.SetKey(KeyCode.Space, true);
            host.RunFrame();
            Assert.True(Engine.Input.Input.GetKeyDown(KeyCode.Space));
            Assert.True(Engine.Input.Input.GetKey(KeyCode.Space));
            host.RunFrame();
            Assert.False(Engine.Input.Input.GetKeyDown(KeyCode.Space));
            Engine.Input.Input.keyboardCaptured = true;
            // Reads false with no frame run in between, so capture is applied at the read, not
            // when input is staged.
            Assert.False(Engine.Input.Input.GetKey(KeyCode.Space));
            Assert.True(Engine.Input.Input.GetKeyRaw(KeyCode.Space));
            // The flag is static, so it is set back here, before the key-up edge is read.
            Engine.Input.Input.keyboardCaptured = false;
            host.Input.SetKey(KeyCode.Space, false);
            host.RunFrame();
            Assert.True(Engine.Input.Input.GetKeyUp(KeyCode.Space));
        }
    }
}
