using System.Collections.Generic;
using System.Linq;
using System.Text;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Weapons
{
    public class ClipWalkTests
    {
        readonly ITestOutputHelper output;
        public ClipWalkTests(ITestOutputHelper output) { this.output = output; }

        [Fact]
        public void Explore()
        {
            var sb = new StringBuilder();
            for (int n = 1; n <= 48; n++)
            {
                using var world = new WeaponWorld(7);
                Physics2D.gravity = new Vector2(0f, -9.81f);
                WeaponAssets.EnsureRegistered();
                var t = WeaponAssets.TemplateOf(n);
                if (t is null) { sb.AppendLine(n + ": none"); continue; }
                var sfx = new GameObject("Sfx").AddComponent<AudioSource>();
                sfx.volume = 0.5f;
                soundEffectManag.soundSfx = sfx;
                var box = new WeaponSandbox();
                var w = box.Equip<WEAPON_CLASS>(t, 0);
                world.Host.Audio.ClearRecord();
                Vector2[] dirs = { new Vector2(1f, 0f), new Vector2(0.7f, 0.7f), new Vector2(1f, -0.3f), new Vector2(0f, 1f), new Vector2(1f, 0.2f), new Vector2(-1f, 0f), new Vector2(1f, 0.5f), new Vector2(0.5f, -1f), new Vector2(1f, 0f), new Vector2(-0.7f, 0.7f) };
                foreach (var d in dirs) box.Stick.Hold(d.normalized, 3).Rest(120);
                world.Steps(dirs.Length * 123);
                var plays = world.Host.Audio.Plays.Select(p => p.clip.name + "@" + (p.volume / 0.5f).ToString("0.###")).GroupBy(s => s).Select(g => g.Key + "x" + g.Count());
                sb.AppendLine(n + " " + WeaponCatalog.Label(n) + ": " + string.Join(", ", plays));
                soundEffectManag.soundSfx = null;
            }
            output.WriteLine(sb.ToString());
        }
    }
}
