using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Scenes;
using HingeBrawl.Content;

namespace Game.Tests.Fighters
{
    /// <summary>A headless fight-scene run on the 50 Hz step: one frame is one physics step.</summary>
    public sealed class FighterFixture : IDisposable
    {
        public readonly EngineHost Host;

        public FighterFixture(int[]? types = null, bool energyShield = false, int seed = 3, Action<GameManager>? configure = null)
        {
            Host = EngineHost.CreateHeadless(new EngineOptions { Seed = seed, FrameDelta = 0.02, SystemLanguage = "en" });
            GameManager.instance = null;
            GameScenes.Register();
            // The settings object first, so the test can choose places and rules before the fight is built.
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.TypePl = types ?? new[] { 0, -1, -1, -1 };
            gm.EnergyShield = energyShield;
            configure?.Invoke(gm);
            Host.LoadScene(SceneNumbers.Fight);
            Host.RunFrame();
        }

        /// <summary>
        /// Two humans holding weapon <paramref name="weapon"/> on the plain arena who never touch their sticks, run
        /// 100 steps in; <paramref name="controllers"/> gets the weapon's controllers of type <typeparamref name="T"/>.
        /// </summary>
        public static FighterFixture IdleDuel<T>(int weapon, System.Collections.Generic.List<T> controllers) where T : Behaviour
        {
            var duel = new FighterFixture(new[] { 0, 0, -1, -1 }, configure: gm =>
            {
                gm.weaponB = weapon;
                gm.weaponR = weapon;
                gm.map = 21;
            });
            duel.Steps(100);
            GameObject.FindObjectsByType(controllers, false);
            return duel;
        }

        public PlayerDirection Fighter(int place) => StickmanManag.instance!.targets.Find(p => p.name == "Stickman" + place)!;

        /// <summary>Holds the pad of slot <paramref name="slot"/> at a full deflection in the direction (x, y).</summary>
        public void Hold(int slot, float x, float y)
        {
            float len = MathF.Sqrt(x * x + y * y);
            Host.Input.SetPad(slot, new Vector3(x / len * 0.25f, y / len * 0.25f, 0f), true);
        }

        public void Release(int slot) => Host.Input.ClearPad(slot);

        public void Steps(int n) => Host.RunFrames(n);

        /// <summary>Keeps the computer fighters still: their decisions are timed calls, which go on while disabled.</summary>
        public void StillComputers()
        {
            foreach (PlayerDirection fighter in StickmanManag.instance!.targets)
                if (fighter.GetComponent<BotAi>() is { } bot)
                {
                    bot.enabled = false;
                    bot.CancelInvoke();
                }
        }

        public void Dispose() => Host.Dispose();
    }
}
