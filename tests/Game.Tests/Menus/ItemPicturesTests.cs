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
    }
}
