using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace Game.Tests.Editor.Blocks
{
    /// <summary>
    /// A headless world (one frame, one physics step; 0.02 s unless told) with gravity, for placed blocks. A finer
    /// step lifts the physics travel cap (2 units a step) above the throw speeds, so that they can be read back.
    /// </summary>
    internal sealed class BlockWorld : IDisposable
    {
        public readonly EngineHost Host;
        public readonly Template[] Palette = BlockPalette.Templates();
        readonly SaveData? previousCurrent = SaveData.current;

        public BlockWorld(bool gravity = true, float step = 0.02f)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = 3, FrameDelta = step, SystemLanguage = "en" });
            Time.fixedDeltaTime = step;
            GameManager.instance = null;
            Physics2D.gravity = gravity ? new Vector2(0f, -9.81f) : Vector2.zero;
            SaveData.current = null;
        }

        /// <summary>A block of kind <paramref name="id"/> as a load creates it (depth scale 0), in its edit state.</summary>
        public Tile Place(int id, float x, float y, float sx = 2.5f, float sy = 2.5f, float rotation = 0f, float depth = 1f) =>
            LevelInputTest.Create(Palette, new TileData { id = id, position = new[] { x, y }, scale = new[] { sx, sy }, rotation = rotation }, depth)!;

        /// <summary>A stand-in fighter: health on a root, one torso on team 0's body layer.</summary>
        public static (CharHP hp, Rigidbody2D torso) Fighter(Vector2 at, float radius = 0.4f)
        {
            var root = new GameObject("Fighter");
            var hp = root.AddComponent<CharHP>();
            var go = new GameObject("Torso") { layer = Layers.BlueBody, tag = Tags.Limb };
            go.transform.SetParent(root.transform, false);
            go.transform.position = new Vector3(at.x, at.y, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = radius;
            hp.corps = rb;
            return (hp, rb);
        }

        /// <summary>A dynamic ball on the default layer, without gravity.</summary>
        public static Rigidbody2D Ball(Vector2 at, float radius = 0.3f)
        {
            var go = new GameObject("Ball");
            go.transform.position = new Vector3(at.x, at.y, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = radius;
            return rb;
        }

        public void Steps(int n) => Host.RunFrames(n);

        public void Dispose()
        {
            Host.Dispose();
            Time.fixedDeltaTime = 0.02f;
            SaveData.current = previousCurrent;
        }
    }
}
