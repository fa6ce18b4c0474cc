/*
 * Gives component tests a headless world of their own, plus helpers that place bodies and boxes in
 * it. Create the fixture before any object, since its constructor sets up the host, and dispose it
 * at the end of the test. With gravity off, a ball stays where it is put until something acts on
 * it.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace Game.Tests.Templates
{
    /// <summary>A bare headless world on the 50 Hz step with no gravity: one frame is one physics step.</summary>
    public sealed class ComponentFixture : IDisposable
    {
        public readonly EngineHost Host;

        public ComponentFixture(int seed = 5)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = seed, FrameDelta = 0.02, SystemLanguage = "en" });
            // The static instance can outlive a host, so it is cleared to keep an earlier test's
            // manager out of this one.
            GameManager.instance = null;
            Physics2D.gravity = Vector2.zero;
        }

        /// <summary>A dynamic body with a circle collider.</summary>
        public static Rigidbody2D Ball(string name, Vector2 at, int layer = 0, string tag = "")
        {
            var go = new GameObject(name) { layer = layer, tag = tag };
            go.transform.position = new Vector3(at.x, at.y, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.5f;
            return rb;
        }

        /// <summary>A static box, a trigger unless told otherwise.</summary>
        public static GameObject Box(string name, Vector2 at, string tag, bool trigger = true, int layer = 0)
        {
            var go = new GameObject(name) { tag = tag, layer = layer };
            go.transform.position = new Vector3(at.x, at.y, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(2f, 2f);
            box.isTrigger = trigger;
            return go;
        }

        public void Steps(int n) => Host.RunFrames(n);

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// Well away from the 2 x 2 boxes the tests place, so a body parked here touches none of
        /// them.
        /// </summary>
        public static readonly Vector2 Far = new Vector2(500f, 500f);
        public static string Weapon => Tags.Weapon;
    }
}
