/*
 * Loads the fight scene once for each weapon number that has a template, with that weapon given to
 * both sides, and compares the centre of each solid striking collider with the centre of the
 * sprite on the same object. Misplaced parts are collected as text, so one run reports them all
 * together. A count of compared parts keeps the test from passing when the filters let nothing
 * through.
 */
using System.Collections.Generic;
using System.Text;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Scenes;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons.Core
{
    public class HeldLookTests
    {
        /// <summary>
        /// A hit lands where it looks as if it lands: wherever a held weapon part's own picture has the size of its
        /// hit shape, the two sit in the same place, for every weapon in the draw, held by a blue and a red fighter.
        /// </summary>
        [Fact]
        public void Every_held_weapon_part_is_drawn_where_its_hit_shape_is()
        {
            WeaponAssets.EnsureRegistered();
            var faults = new StringBuilder();
            int compared = 0;
            var colliders = new List<Collider2D>();
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
            {
                if (WeaponAssets.TemplateOf(n) is null) continue;
                // Each weapon gets a fresh host, disposed at the end of its round, so nothing from
                // the previous fight is found by the search below.
                using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 3, FrameDelta = 0.02, SystemLanguage = "en" });
                // The static reference outlives the disposed host, so it is cleared before a new
                // manager is made.
                GameManager.instance = null;
                GameScenes.Register();
                var gm = new GameObject("GameManager").AddComponent<GameManager>();
                gm.TypePl = new[] { 0, 0, -1, -1 };
                gm.weaponB = n;
                gm.weaponR = n;
                gm.map = 21;
                host.LoadScene(SceneNumbers.Fight);
                // 20 frames of 0.02 s give the scene 0.4 s to build the fighters and their weapons
                // before anything is measured.
                host.RunFrames(20);
                GameObject.FindObjectsByType(colliders, false);
                foreach (Collider2D c in colliders)
                {
                    int layer = c.gameObject.layer;
                    if (layer != Layers.Striking(0) && layer != Layers.Striking(1)) continue;
                    if (!c.enabled || c.isTrigger) continue;
                    // Looks only on the collider's own object. A picture on a child or parent is
                    // not compared.
                    SpriteRenderer? picture = c.GetComponent<SpriteRenderer>();
                    if (picture is null || !picture.enabled) continue;
                    Bounds hit = c.bounds, drawn = picture.bounds;
                    // A sprite of another size may rightly have its centre elsewhere, so such a
                    // part is left out instead of being reported.
                    if (!SameSize(hit.size.x, drawn.size.x) || !SameSize(hit.size.y, drawn.size.y)) continue;
                    compared++;
                    float off = ((Vector2)hit.center - (Vector2)drawn.center).magnitude;
                    if (off > 0.2f) faults.AppendLine($"weapon {n} {c.gameObject.Path}: drawn {off:0.00} u from its hit shape");
                }
            }
            Assert.True(compared > 20, "only " + compared + " parts compared");
            Assert.True(faults.Length == 0, faults.ToString());
        }

        /// <summary>
        /// The sizes may differ by 15 % of the larger one: 1 and 0.86 match, 1 and 0.8 do not.
        /// Sizes of 0.05 or less never match, which keeps near-empty bounds out of the count.
        /// </summary>
        static bool SameSize(float a, float b) => a > 0.05f && b > 0.05f && System.Math.Abs(a - b) <= 0.15f * System.Math.Max(a, b);
    }
}
