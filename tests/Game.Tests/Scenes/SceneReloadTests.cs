/*
 * Guards against leaks across scene loads: it takes counts and weak references after one load of
 * the fight scene, reloads it 200 times, and compares. Equal counts show that nothing piles up in
 * the engine's lists, and dead weak references show that nothing else still holds the first
 * scene's objects.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Input;
using Engine.Internal;
using Game.Tests.Match;
using HingeBrawl.Content;
using HingeBrawl.Scenes;
using Xunit;

namespace Game.Tests.Scenes
{
    public class SceneReloadTests
    {
        [Fact]
        public void Two_hundred_fight_scene_reloads_leave_no_earlier_scene_alive()
        {
            using var f = new MatchFixture(gm =>
            {
                // A human with its pads against a computer, the same weapon every time.
                gm.TypePl = new[] { 0, 1, -1, -1 };
                gm.weaponB = gm.weaponR = 1;
            });
            // The first load as every later one: the fight scene loaded, three frames played.
            f.Host.LoadScene(SceneNumbers.Fight);
            f.Steps(3);
            var ctx = EngineContext.Current;
            int objects = LiveObjects(ctx), bodies = f.Host.Bodies.Count, pads = ctx.GetSystem<InputSystem>().PadCount;
            // The references are gathered in a separate method that is not inlined, so no local of
            // this test keeps an object alive.
            List<WeakReference> first = SceneObjects(ctx);
            Assert.True(first.Count > 100);

            for (int i = 0; i < 200; i++)
            {
                f.Host.LoadScene(SceneNumbers.Fight);
                f.Steps(3);
            }
            // The second collection frees objects whose finalizers had to run after the first.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.Equal(objects, LiveObjects(ctx));
            Assert.Equal(bodies, f.Host.Bodies.Count);
            Assert.Equal(pads, ctx.GetSystem<InputSystem>().PadCount);
            int alive = 0;
            foreach (WeakReference w in first) if (w.IsAlive) alive++;
            Assert.Equal(0, alive);
        }

        static int LiveObjects(EngineContext ctx)
        {
            int n = 0;
            // Objects already marked as removed may still be in the list, so they are left out.
            foreach (GameObject go in ctx.Objects) if (!go.removed) n++;
            return n;
        }

        /// <summary>Weak references to the scene's own objects (not those kept across loads).</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        static List<WeakReference> SceneObjects(EngineContext ctx)
        {
            var list = new List<WeakReference>();
            foreach (GameObject go in ctx.Objects)
                if (!go.removed && !go.keepAcrossLoads) list.Add(new WeakReference(go));
            return list;
        }
    }
}
