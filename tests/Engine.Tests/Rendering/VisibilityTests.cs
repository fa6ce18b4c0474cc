/*
 * Runs a headless host for single frames and checks when a behaviour hears that its object entered
 * or left the camera's view. Two unit-sized sprites stand inside the view, one with a Watcher from
 * the start and one given its Watcher a frame later. The test then moves the camera away and back,
 * and each Watcher keeps the messages in order, so a repeated or missing one breaks the
 * comparison.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering
{
    public sealed class VisibilityTests
    {
        sealed class Watcher : Behaviour
        {
            public readonly List<string> Heard = new List<string>();
            protected override void OnBecameVisible() => Heard.Add("visible");
            protected override void OnBecameInvisible() => Heard.Add("invisible");
        }

        static GameObject Sprite(string name, Vector3 at)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.AddComponent<SpriteRenderer>().sprite = ShapeSprite.Rectangle(1f, 1f);
            return go;
        }

        [Fact]
        public void Only_objects_with_a_listener_are_told_and_a_listener_added_later_hears_the_next_change()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, 0f, -10f);
            camGo.AddComponent<Camera>().orthographicSize = 5f;
            GameObject watched = Sprite("watched", Vector3.zero);
            var early = watched.AddComponent<Watcher>();
            GameObject later = Sprite("later", new Vector3(1f, 0f, 0f));
            host.RunFrames(1);
            Assert.Equal(new[] { "visible" }, early.Heard);

            // The sprite has already been in view for a frame, yet a new listener still hears
            // "visible" on the next one.
            var late = later.AddComponent<Watcher>();
            host.RunFrames(1);
            Assert.Equal(new[] { "visible" }, late.Heard);

            // At x = 100 the sprites at x = 0 and x = 1 are both out of view.
            camGo.transform.position = new Vector3(100f, 0f, -10f);
            host.RunFrames(1);
            Assert.Equal(new[] { "visible", "invisible" }, early.Heard);
            Assert.Equal(new[] { "visible", "invisible" }, late.Heard);

            // A frame runs after Destroy so that the removal has taken effect before the view
            // changes again.
            Object.Destroy(late);
            host.RunFrames(1);
            camGo.transform.position = new Vector3(0f, 0f, -10f);
            host.RunFrames(1);
            Assert.Equal(new[] { "visible", "invisible", "visible" }, early.Heard);
            // The handler count on the object must fall back to zero with its last listener.
            Assert.Equal(0, later.visibilityHandlers);
        }
    }
}
