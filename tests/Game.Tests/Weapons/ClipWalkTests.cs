using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons
{
    /// <summary>
    /// The clip walk: each weapon is put on the sandbox's wielder and flicked ten times in turn, with the shared effect
    /// source at a known effect volume, and the host's recorded plays are read back. Every clip a weapon plays must be
    /// one of its own (name and volume as its ability says, times the effect volume) or a contact sound of the kit, and
    /// each weapon must be heard: a throw that sounds like a dash, or an ability whose clip was left empty, fails here.
    /// </summary>
    public class ClipWalkTests
    {
        /// <summary>The effect volume the walk sets on the shared source (the player's <c>VolumeSoundEffect</c>).</summary>
        const float EffectVolume = 0.5f;
        /// <summary>A clip whose volume varies with the moment it is played (the card's fused explosion): any volume.</summary>
        const string AnyVolume = "*";

        /// <summary>The contact sounds any weapon makes through the kit: the hit draw (never its spare) and the clash draw.</summary>
        static readonly string[] Contact = { "hit1@0.7", "hit2@0.7", "clash1@1", "clash2@1" };

        /// <summary>
        /// Each weapon's own clips as "name@volume", its main clip (the one the walk must hear) first. A weapon whose row is empty is checked for being heard, for clips of
        /// the game's weapon, hit and map groups and for volumes within the source's, not for its names.
        /// </summary>
        static readonly Dictionary<int, string[]> Own = new Dictionary<int, string[]>
        {
            [1] = new[] { "explosionBig@1" },
            [2] = new[] { "throw@1", "dash@1", "explosionSmall@0.6" },
            [3] = new[] { "shot@0.2", "explosionSmall@1", "explosionSmall@0.5" },
            [4] = new[] { "shot@0.4", "laserCharge@1", "laserFire@0.7" },
            [5] = new[] { "throw@0.6", "explosionSmall@1", "explosionBig@1" },
            [6] = new[] { "dash@1" },
            [7] = new[] { "throw@1" },
            [8] = new[] { "zap@1", "shot@1", "throw@1" },
            [9] = new[] { "saberMono@0.1", "saberDual@0.1", "laserFire@0.5" },
            [10] = new[] { "sawGrow@1" },
            [11] = new[] { "dash@1", "explosionSmall@1" },
            [12] = new[] { "throw@0.6", "zap@0.7", "explosionSmall@" + AnyVolume },
            [13] = new[] { "dash@1" },
            [14] = new[] { "dash@1" },
            [15] = new[] { "bowRelease@1" },
            [16] = new[] { "laserFire@1", "laserCharge@0.4", "zap@1" },
            [17] = new[] { "explosionSmall@1" },
            [18] = new[] { "dash@1" },
            [19] = new[] { "dash@0.4", "zap@1", "shot@1" },
            [20] = new[] { "boltThunk@1", "explosionSmall@1" },
            [21] = new[] { "shot@1", "shot@0.35" },
            [22] = new[] { "dash@1" },
            [27] = new[] { "dash@1", "zap@1" },
            [32] = new[] { "sniper@1", "reload@1", "explosionSmall@0.4", "hit1@0.2", "hit2@0.2" },
            [47] = new[] { "dash@0.4" },
            [23] = new[] { "grow@1", "throw@1", "shot@0.6" },
            [24] = new[] { "dash@1" },
            [25] = new[] { "throw@1", "boltThunk@1" },
            [26] = new[] { "harp@1", "harp@0.5", "harp@0.3" },
            [28] = new[] { "shot@0.5" },
            [29] = new[] { "zap@1", "portalOpen@1", "portalHum@0.05" },
            [30] = new[] { "inkSplat@1", "throw@1", "explosionSmall@1" },
            [31] = new[] { "throw@0.6", "flame@1" },
            [33] = new[] { "explosionBig@1" },
            [34] = new[] { "shot@0.4" },
            [35] = new[] { "shot@0.5" },
            [36] = new[] { "flame@1", "laserFire@1" },
            [37] = new[] { "dash@1" },
            [38] = new[] { "flame@0.8", "laserFire@0.8" },
            [39] = new[] { "zap@0.5", "zap@0.3" },
            [40] = new[] { "throw@1", "zap@1" },
            [41] = new[] { "throw@1", "magnetHum@0.2", "magnetHum@0.4" },
            [42] = new[] { "grow@1", "shrink@1", "explosionSmall@1", "throw@1" },
            [43] = new[] { "throw@0.5", "explosionSmall@1", "explosionSmall@0.5", "mountainRumble@0.5" },
            [44] = new[] { "zap@1", "hit1@0.2", "hit2@0.2", "hit3@0.2" },
            [45] = new[] { "dash@0.05", "explosionSmall@0.5", "boltThunk@0.025", "boltThunk@0.1", "magnetHum@0.4", "reload@0.05" },
            [46] = new[] { "strum@1", "harp@1", "ampDrone@1" },
            [48] = new[] { "punch1@0.4", "punch2@0.4" },
        };

        static readonly Vector2[] Flicks =
        {
            new Vector2(1f, 0f), new Vector2(0.7f, 0.7f), new Vector2(1f, -0.3f), new Vector2(0f, 1f), new Vector2(1f, 0.2f),
            new Vector2(-1f, 0f), new Vector2(1f, 0.5f), new Vector2(0.5f, -1f), new Vector2(1f, 0f), new Vector2(-0.7f, 0.7f),
        };
        const int RestSteps = 120;

        public static IEnumerable<object[]> Weapons()
        {
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++) yield return new object[] { n };
        }

        static HashSet<string> GameClips()
        {
            var names = new HashSet<string>();
            foreach (string n in SoundClips.Weapons) names.Add(n);
            foreach (string n in SoundClips.Hits) names.Add(n);
            foreach (string n in SoundClips.Clashes) names.Add(n);
            foreach (string n in SoundClips.Maps) names.Add(n);
            return names;
        }

        static bool Matches(string entry, string clip, float volume)
        {
            int at = entry.IndexOf('@');
            if (entry.Substring(0, at) != clip) return false;
            string v = entry.Substring(at + 1);
            return v == AnyVolume || Math.Abs(float.Parse(v, CultureInfo.InvariantCulture) - volume) < 0.002f;
        }

        [Theory]
        [MemberData(nameof(Weapons))]
        public void A_weapon_used_by_script_plays_only_its_own_clips_at_their_volumes_and_is_heard(int n)
        {
            using var world = new WeaponWorld(7);
            Physics2D.gravity = new Vector2(0f, -9.81f);
            WeaponAssets.EnsureRegistered();
            Engine.Templates.Template? template = WeaponAssets.TemplateOf(n);
            if (template is null) return; // not in the draw yet: the registration tests speak for it
            var sfx = new GameObject("Sfx").AddComponent<AudioSource>();
            sfx.volume = EffectVolume;
            soundEffectManag.soundSfx = sfx;
            try
            {
                var box = new WeaponSandbox();
                Assert.NotNull(box.Equip<WEAPON_CLASS>(template, 0));
                world.Host.Audio.ClearRecord();
                foreach (Vector2 d in Flicks) box.Stick.Hold(d.normalized, 3).Rest(RestSteps);
                world.Steps(Flicks.Length * (RestSteps + 3));

                HashSet<string> known = GameClips();
                string[] own = Own.TryGetValue(n, out string[]? row) ? row : Array.Empty<string>();
                int heard = 0;
                bool mainHeard = own.Length == 0;
                var wrong = new List<string>();
                foreach (AudioPlay p in world.Host.Audio.Plays)
                {
                    string name = p.clip.name;
                    float volume = p.volume / EffectVolume;
                    string seen = name + "@" + volume.ToString("0.###", CultureInfo.InvariantCulture);
                    if (!known.Contains(name)) { wrong.Add(seen + " (not a weapon, hit or map clip)"); continue; }
                    if (!(volume > 0f && volume <= 1.0001f)) { wrong.Add(seen + " (volume out of range)"); continue; }
                    if (own.Any(e => Matches(e, name, volume)))
                    {
                        heard++;
                        if (Matches(own[0], name, volume)) mainHeard = true;
                        continue;
                    }
                    if (Contact.Any(e => Matches(e, name, volume))) continue;
                    if (own.Length > 0) wrong.Add(seen);
                    else heard++;
                }
                Assert.True(wrong.Count == 0, WeaponCatalog.Label(n) + " played " + string.Join(", ", wrong.Distinct()));
                Assert.True(heard > 0, WeaponCatalog.Label(n) + " was used " + Flicks.Length + " times without one clip of its own");
                if (!mainHeard) Assert.Fail(WeaponCatalog.Label(n) + " never played its main clip " + own[0]);
            }
            finally
            {
                soundEffectManag.soundSfx = null;
            }
        }
    }
}
