using Engine.Rendering;
using Game.Tests.Weapons;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Menus
{
    public class ItemPicturesTests
    {
        [Fact]
        public void Every_weapon_in_the_draw_has_a_picture_of_its_own_that_leaves_its_over_the_head_marks_out()
        {
            using var world = new WeaponWorld(3);
            WeaponAssets.EnsureRegistered();
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
            {
                if (WeaponAssets.TemplateOf(n) is not { } t) continue;
                ShapeSprite? picture = ItemPictures.Flatten(t, "Weapon" + n);
                Assert.True(picture is not null, WeaponCatalog.Label(n) + " has no picture");
                Assert.True(picture!.partCount > 0, WeaponCatalog.Label(n));
            }
            // The pickaxe's drawn-ability mark rides a follower two units over the head: the picture is the pick alone.
            ShapeSprite pick = ItemPictures.Flatten(WeaponAssets.TemplateOf(43)!, "Pickaxe")!;
            Assert.InRange(pick.size.y, 0.5f, 2.6f);
        }

        /// <summary>
        /// A long thin weapon keeps its shape in the picture's box (a box bounding each part by a circle made the
        /// lance's square, so the list drew it at a fraction of the cell), and a turned part still fits inside it.
        /// </summary>
        [Theory]
        [InlineData(27, 4f)]
        [InlineData(32, 3f)]
        public void A_long_thin_weapon_gets_a_long_thin_picture(int weapon, float least)
        {
            ShapeSprite s = ItemPictures.Flatten(WeaponAssets.TemplateOf(weapon)!, "Long")!;
            float longer = System.Math.Max(s.size.x, s.size.y), shorter = System.Math.Min(s.size.x, s.size.y);
            Assert.True(longer >= least * shorter, $"weapon {weapon}: {s.size}");
        }

        [Fact]
        public void A_turned_part_is_boxed_by_its_turned_extent()
        {
            var parts = new System.Collections.Generic.List<ShapePart> { new ShapePart(ShapeKind.Rectangle, Engine.Mathematics.Vector2.zero, new Engine.Mathematics.Vector2(4f, 0.2f), Engine.Mathematics.Color.white, 0f, 90f) };
            ShapeSprite s = ItemPictures.Boxed("Turned", parts);
            Assert.Equal(0.2f, s.size.x, 3);
            Assert.Equal(4f, s.size.y, 3);
        }
    }
}
