using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Scenes;

namespace Game.Tests.Fighters
{
    /// <summary>
    /// A small headless arena for the computer fighter: still stand-in fighters (a kinematic torso box on the team
    /// body layer and a <see cref="PlayerDirection"/> whose step is off, so the test sets the ground flags), with
    /// ground and lava blocks placed by the test. The bot's own torso is at the origin.
    /// </summary>
    public sealed class BotArena : IDisposable
    {
        public readonly EngineHost Host;
        public readonly StickmanManag Manager;
        public readonly PlayerDirection Own;
        public readonly BotAi Bot;

        public BotArena(int seed = 1, bool survival = false)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = seed, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            GameSetup.Install();
            if (survival)
            {
                var gm = new GameObject("GameManager").AddComponent<GameManager>();
                gm.Survival = true;
            }
            Manager = new GameObject("StickmanManag").AddComponent<StickmanManag>();
            Own = Fighter(0, Vector2.zero);
            Bot = Own.gameObject.AddComponent<BotAi>();
            Bot.enabled = false;
            Bot.playDirOwn = Own;
            Bot.stickManag = Manager;
            // The rules alone: no ability draws or stick jiggles unless a test asks for them.
            Bot.angleAbilityLimit = 0f;
        }

        /// <summary>A stand-in fighter of <paramref name="team"/> with its torso at <paramref name="at"/>, on the ground.</summary>
        public PlayerDirection Fighter(int team, Vector2 at, bool grounded = true)
        {
            var root = new GameObject("Fighter" + team + "@" + at);
            var pd = root.AddComponent<PlayerDirection>();
            pd.enabled = false;
            pd.Team = team;
            pd.DirectionHaut = grounded ? 1f : 0f;
            var torso = new GameObject("Torso") { layer = Layers.Body(team), tag = Tags.Limb };
            torso.transform.SetParent(root.transform, false);
            torso.transform.position = new Vector3(at.x, at.y, 0f);
            var rb = torso.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            torso.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 1.5f);
            var head = new GameObject("Head") { layer = Layers.Effects };
            head.transform.SetParent(root.transform, false);
            var hrb = head.AddComponent<Rigidbody2D>();
            hrb.bodyType = RigidbodyType2D.Kinematic;
            pd.rb2 = rb;
            pd.corpsR = rb;
            pd.tete = hrb;
            Manager.targets.Add(pd);
            return pd;
        }

        public GameObject Ground(Vector2 centre, Vector2 size) => Block("Ground", centre, size, Layers.Ground, Tags.Ground);

        public GameObject Lava(Vector2 centre, Vector2 size) => Block("Lava", centre, size, Layers.Lava, Tags.Lava);

        public GameObject Block(string name, Vector2 centre, Vector2 size, int layer, string tag)
        {
            var go = new GameObject(name) { layer = layer, tag = tag };
            go.transform.position = new Vector3(centre.x, centre.y, 0f);
            go.AddComponent<BoxCollider2D>().size = size;
            return go;
        }

        /// <summary>Floor under the probes on both sides, its top 3 below the torso.</summary>
        public void Floor(float from = -40f, float to = 40f) => Ground(new Vector2((from + to) / 2f, -4f), new Vector2(to - from, 2f));

        /// <summary>Lets new colliders settle into the physics world.</summary>
        public void Settle() => Host.RunFrames(2);

        /// <summary>One decision, as the timer would run it.</summary>
        public Vector2 Decide()
        {
            Bot.bots();
            return Own.direction;
        }

        public void Dispose()
        {
            Host.Dispose();
            GameManager.instance = null;
        }
    }
}
