/*
 * Checks how accessories reach the fighters' heads in a running match, then the accessory
 * templates, the iron sheen and the sprite mirroring. The match tests set fighter types and
 * accessory numbers in the fixture's callback, step the match, and only then find the SkinDistrib
 * through Distrib and count what hangs on a head through Worn. The other tests call the code
 * directly, without stepping a match.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Match;
using HingeBrawl.Fighters;
using HingeBrawl.Fighters.Accessories;
using Xunit;

namespace Game.Tests.Fighters.Accessories
{
    public class SkinDistribTests
    {
        /// <summary>
        /// Takes the first SkinDistrib found among the scene objects, so a fixture must be alive;
        /// with none found the index throws.
        /// </summary>
        static SkinDistrib Distrib()
        {
            var found = new System.Collections.Generic.List<SkinDistrib>();
            Object.FindObjectsByType(found);
            return found[0];
        }

        /// <summary>
        /// A null head and a head without accessories both give 0. Inactive children are searched
        /// too, so a hidden accessory still counts.
        /// </summary>
        static int Worn(MatchFixture m, int place)
        {
            GameObject? head = Distrib().tete[place];
            if (head is null) return 0;
            var roots = new System.Collections.Generic.List<AccessoryRoot>();
            head.GetComponentsInChildren(roots, true);
            return roots.Count;
        }

        [Fact]
        public void Places_sharing_an_accessory_share_one_load_and_an_absent_place_wears_none()
        {
            using var m = new MatchFixture(gm =>
            {
                // Places 0 and 2 both ask for accessory 5, which must make one load. Place 1 has
                // accessory 1, which puts nothing on, and place 3 asks for 5 but its type of -1
                // leaves it absent.
                gm.TypePl = new[] { 0, 1, 1, -1 };
                gm.AccesorieB = 5; gm.AccesorieR = 1; gm.AccesorieG = 5; gm.AccesorieP = 5;
            });
            m.Steps(5);
            Assert.Equal(1, Distrib().LoadsStarted);
            Assert.Equal(1, Worn(m, 0));
            Assert.Equal(0, Worn(m, 1));
            Assert.Equal(1, Worn(m, 2));
            Assert.Equal(0, Worn(m, 3));
            Transform worn = Distrib().tete[0]!.GetComponentInChildren<AccessoryRoot>()!.transform;
            Assert.Equal(SkinDistrib.Depth, worn.position.z, 4);
            Assert.Equal(AccessoryTemplate.SortingOrder, worn.GetComponentInChildren<SpriteRenderer>()!.sortingOrder);
        }

        [Fact]
        public void Accessories_zero_and_one_and_numbers_past_the_list_load_nothing()
        {
            using var m = new MatchFixture(gm =>
            {
                gm.TypePl = new[] { 0, 1, 1, 1 };
                gm.AccesorieB = 0; gm.AccesorieR = 1; gm.AccesorieG = 99; gm.AccesorieP = 1;
            });
            m.Steps(5);
            Assert.Equal(0, Distrib().LoadsStarted);
            Assert.Contains(m.Host.Log.Lines, l => l.Contains("Accessory 99") && l.Contains("not in the accessory list"));
        }

        [Fact]
        public void Every_accessory_is_drawn_and_builds()
        {
            // Starts at 2 because 1 has no template, as the assertion after the loop checks.
            for (int n = 2; n <= HingeBrawl.Content.Accessories.Last; n++)
            {
                AccessoryTemplate t = AccessoryAssets.TemplateOf(n)!;
                Assert.NotEmpty(t.Pieces);
                Assert.NotNull(HingeBrawl.Menus.ItemPictures.Accessory(n));
            }
            Assert.Null(AccessoryAssets.TemplateOf(1));
            Assert.True(AccessoryAssets.Refs()[0].IsEmpty);
        }

        [Theory]
        [InlineData(0f, 0f, 0f, 0.3f, 0.3f, 0.3f)]
        [InlineData(1f, 0f, 0f, 0.5f, 0f, 0f)]
        [InlineData(0.5f, 0.5f, 1f, 0.5f, 1f, 1f)]
        public void An_iron_piece_takes_a_sheen_that_always_shows(float r, float g, float b, float er, float eg, float eb)
        {
            Color s = getColor.Iron(new Color(r, g, b, 1f));
            Assert.Equal(er, s.r, 4);
            Assert.Equal(eg, s.g, 4);
            Assert.Equal(eb, s.b, 4);
        }

        /// <summary>
        /// The 0.1 rows start from both mirror states and keep each, so the threshold itself turns
        /// nothing. Past it, 0.5 clears flipX and -0.5 sets it; reverse makes 0.5 set it instead,
        /// and 0.05 is too small to change it.
        /// </summary>
        [Theory]
        [InlineData(false, 0.1f, true, true)]
        [InlineData(false, 0.1f, false, false)]
        [InlineData(false, 0.5f, true, false)]
        [InlineData(false, -0.5f, false, true)]
        [InlineData(true, 0.5f, false, true)]
        [InlineData(true, 0.05f, true, false)]
        public void Orientation_turns_past_the_threshold_and_exactly_at_it_keeps_the_mirror(bool reverse, float x, bool mirroredBefore, bool mirroredAfter)
        {
            using var m = new MatchFixture();
            var go = new GameObject("Piece");
            var sr = go.AddComponent<SpriteRenderer>();
            sr.flipX = mirroredBefore;
            var o = go.AddComponent<SkinOrientation>();
            o.skin = sr;
            o.reverse = reverse;
            o.direction = new Vector2(x, 0f);
            o.inclineTime();
            Assert.Equal(mirroredAfter, sr.flipX);
        }
    }
}
