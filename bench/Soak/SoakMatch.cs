using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Scenes;

namespace Soak
{
    /// <summary>Plays one computer match headless on the 50 Hz step, watching every body's speed, until it ends or reaches its cap.</summary>
    public static class SoakMatch
    {
        /// <summary>
        /// The travel cap is 2 units per step (100 u/s at the 0.02 s step); a body counts as above it when its speed
        /// would carry it more than 2% further than that in one step (joints settle a touch after the solver's clamp).
        /// </summary>
        public const float TravelCap = 2f, Tolerance = 1.02f;

        /// <summary>The speed above the cap at the current step length.</summary>
        public static float SpeedCap => TravelCap * Tolerance / Engine.Timing.Time.fixedDeltaTime;

        /// <summary>A live fighter that moves less than this over <see cref="StillSteps"/> steps has the match soft-locked.</summary>
        public const float StillDistance = 1f;
        public const int StillSteps = 500, WatchEvery = 50;

        /// <summary>Print each fighter's state every <see cref="WatchEvery"/> steps (one match looked at with --only).</summary>
        public static bool Trace;

        public static MatchResult Run(MatchSpec m)
        {
            var result = new MatchResult { Index = m.Index, Weapon = m.Weapon };
            string data = Path.Combine(Path.GetTempPath(), "hinge-brawl-soak-" + Environment.ProcessId + "-" + m.Index);
            try
            {
                using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = m.Seed, FrameDelta = 0.02, SystemLanguage = "en", DataRoot = data });
                try
                {
                    Play(host, m, result);
                }
                catch (Exception e)
                {
                    // Thrown out of the frame loop itself: the match cannot go on.
                    result.Exceptions++;
                    result.FirstException ??= e.GetType().Name + ": " + e.Message;
                }
                result.Exceptions += host.ExceptionsCaught;
                result.FirstException ??= host.FirstException;
            }
            finally
            {
                try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
            return result;
        }

        static void Play(EngineHost host, MatchSpec m, MatchResult result)
        {
            GameManager.instance = null;
            GameScenes.Register();
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            bool pairs = m.Fighters == 4 && m.Teams[0] == m.Teams[1];
            gm.Mode = m.Fighters == 2 ? 1 : pairs ? 3 : 2;
            gm.map = m.Map;
            gm.HealthBar = m.Bars;
            gm.RandomSameWeapon = false;
            gm.TypePl = new int[4];
            gm.TeamPl = new int[4];
            for (int p = 0; p < 4; p++)
            {
                gm.TypePl[p] = p < m.Fighters ? m.Skill : -1;
                gm.TeamPl[p] = m.Teams[p];
            }
            gm.weaponB = m.Weapons[0];
            gm.weaponR = m.Weapons[1];
            gm.weaponG = m.Weapons[2];
            gm.weaponP = m.Weapons[3];
            if (m.MiniGame >= 0)
            {
                // The game hands out its own weapons and puts the two places on teams 0 and 1.
                gm.Mode = GameModes.MiniGame;
                gm.minigameMap = m.MiniGame;
            }
            host.LoadScene(SceneNumbers.Fight);
            host.RunFrame();

            var fighters = new CharHP?[4];
            StickmanManag? manager = StickmanManag.instance;
            if (manager is not null)
                foreach (PlayerDirection pd in manager.targets)
                    for (int p = 0; p < fighters.Length; p++)
                        if (pd.name == "Stickman" + p) fighters[p] = pd.GetComponent<CharHP>();
            CharHP? soaked = fighters[m.Place];

            var watch = new SpeedWatch(host.Bodies, result);
            // Speeds as the step leaves them: what the physics holds, before contact callbacks and game code set new ones.
            host.PhysicsStepped = watch.AfterStep;
            // The map is placed when its load completes, which may be a frame or more after the scene: its bounds
            // are looked up until it is there (the standard frame meanwhile).
            Rect? mapBounds = MapBounds(out string mapName);
            var track = new List<Vector2>[4];
            for (int p = 0; p < track.Length; p++) track[p] = new List<Vector2>(StillSteps / WatchEvery + 1);
            int steps = 1;
            for (; steps < m.Cap; steps++)
            {
                if (manager is not null && manager.MatchOver) break;
                host.RunFrame();
                if (steps % WatchEvery == 0 && mapBounds is null) mapBounds = MapBounds(out mapName);
                Rect bounds = mapBounds ?? HingeBrawl.Arenas.MapDefinition.StandardBounds;
                if (Trace && manager is not null && steps % WatchEvery == 0) TraceFighters(manager, steps);
                if (manager is not null && steps % WatchEvery == 0 && result.SoftLockStep < 0 && !manager.MatchOver && SoftLocked(manager, bounds, track, out string where))
                {
                    result.SoftLockStep = steps;
                    result.SoftLockWhere = where + "/" + mapName;
                }
            }
            host.PhysicsStepped = null;
            result.Steps = steps;
            result.Ended = manager is not null && manager.MatchOver;
            result.Won = result.Ended && manager!.WinningTeam == m.Teams[m.Place];
            result.SelfHits = soaked is not null ? soaked.SelfHits : 0;
            for (int p = 0; p < m.Fighters; p++)
            {
                result.PlaceSelfHits[p] = fighters[p]?.SelfHits ?? 0;
                if (result.Ended && manager!.WinningTeam == m.Teams[p]) result.WinnerPlace = p;
            }
        }

        /// <summary>The bounds and name of the placed map, or null while no map is placed yet.</summary>
        static Rect? MapBounds(out string name)
        {
            HingeBrawl.Arenas.MapDefinition? def = GameObject.FindFirstObjectByType<HingeBrawl.Arenas.MapRoot>()?.Definition;
            name = def?.Name ?? "no-map";
            return def?.Bounds;
        }

        /// <summary>
        /// True when a live fighter stands outside the map's bounds or its pelvis has stayed within
        /// <see cref="StillDistance"/> of where it was over the last <see cref="StillSteps"/> steps.
        /// </summary>
        static bool SoftLocked(StickmanManag manager, Rect bounds, List<Vector2>[] track, out string where)
        {
            bool locked = false;
            where = "-";
            int n = Math.Min(manager.targets.Count, track.Length);
            for (int i = 0; i < n; i++)
            {
                PlayerDirection pd = manager.targets[i];
                List<Vector2> seen = track[i];
                CharHP? hp = pd.Exists() ? pd.GetComponent<CharHP>() : null;
                Rigidbody2D? pelvis = pd.Exists() ? pd.rb : null;
                if (hp is null || hp.death || pelvis is null)
                {
                    seen.Clear();
                    continue;
                }
                Vector2 at = pelvis.position;
                if (!bounds.Contains(at)) Lock(ref locked, ref where, pd, at, "out");
                seen.Add(at);
                if (seen.Count > StillSteps / WatchEvery + 1) seen.RemoveAt(0);
                if (seen.Count <= StillSteps / WatchEvery) continue;
                float far = 0f;
                for (int k = 1; k < seen.Count; k++) far = Math.Max(far, (seen[k] - seen[0]).magnitude);
                if (far < StillDistance) Lock(ref locked, ref where, pd, at, "still");
            }
            return locked;
        }

        static void TraceFighters(StickmanManag manager, int step)
        {
            foreach (PlayerDirection pd in manager.targets)
            {
                if (!pd.Exists()) continue;
                var bot = pd.GetComponent<BotAi>();
                var hp = pd.GetComponent<CharHP>();
                string ai = bot is null ? "no computer" : string.Create(CultureInfo.InvariantCulture,
                    $"see {bot.See} unseen {bot.TimeNoSee:0.0} still {bot.TimeStill:0.0} leap {bot.TimeStallLeap:0.0} L{(bot.LavaGauche ? 1 : 0)}R{(bot.LavaDroite ? 1 : 0)}");
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{step,5} {pd.name} pelvis {pd.rb?.position} stick {pd.direction} ground {pd.DirectionHaut} hp {hp?.Hp:0.000} {ai}"));
            }
        }

        static void Lock(ref bool locked, ref string where, PlayerDirection pd, Vector2 at, string how)
        {
            if (!locked) where = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{pd.name}-{how}@{at.x:0.#},{at.y:0.#}");
            locked = true;
        }

        /// <summary>
        /// Keeps the largest speed, and how many steps in a row each body has held a speed above the cap without
        /// travelling: moving less than half as far in the step as its speed says. A body falling at the cap moves
        /// its two units a step and never counts; a velocity stuck on a body that stays put counts every step.
        /// </summary>
        sealed class SpeedWatch
        {
            readonly IReadOnlyList<Rigidbody2D> bodies;
            readonly MatchResult result;
            readonly Dictionary<Rigidbody2D, Vector2> last = new Dictionary<Rigidbody2D, Vector2>();
            readonly Dictionary<Rigidbody2D, int> held = new Dictionary<Rigidbody2D, int>();

            public SpeedWatch(IReadOnlyList<Rigidbody2D> bodies, MatchResult result)
            {
                this.bodies = bodies;
                this.result = result;
            }

            public void AfterStep()
            {
                float dt = Engine.Timing.Time.fixedDeltaTime, cap = SpeedCap;
                for (int i = 0; i < bodies.Count; i++)
                {
                    Rigidbody2D rb = bodies[i];
                    // A body whose object is inactive is out of the world and keeps its velocity for when it is back.
                    if (!rb.simulated || rb.bodyType == RigidbodyType2D.Static || !rb.gameObject.activeInHierarchy) continue;
                    Vector2 at = rb.position;
                    bool known = last.TryGetValue(rb, out Vector2 before);
                    last[rb] = at;
                    Vector2 v = rb.velocity;
                    if (float.IsNaN(v.x + v.y + at.x + at.y)) result.NaN = true;
                    float speed = v.magnitude;
                    if (speed > result.MaxSpeed) result.MaxSpeed = speed;
                    if (!known || speed <= cap || (at - before).magnitude >= 0.5f * speed * dt)
                    {
                        held.Remove(rb);
                        continue;
                    }
                    held.TryGetValue(rb, out int run);
                    held[rb] = ++run;
                    if (run > result.LongestOverCap) result.LongestOverCap = run;
                }
            }
        }
    }
}
