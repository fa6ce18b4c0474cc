/*
 * Creates objects from the palette templates in a headless world and inspects those objects, not
 * the templates themselves. The first test goes through the kinds by id and checks that each comes
 * out with the parts expected of it. The second checks that no two objects share a record, whether
 * they came from a template or from another placed block.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Editor.Blocks;
using Xunit;

namespace Game.Tests.Editor.Blocks
{
    /// <summary>The palette's 28 templates: their record, highlight, pick collider, layer and tag.</summary>
    public sealed class PaletteTests
    {
        [Fact]
        public void Every_kind_has_its_record_an_off_highlight_and_exactly_one_root_collider_on_its_layer()
        {
            using var w = new BlockWorld();
            // A template's index in the palette is its block id, so the array needs exactly one
            // entry per id, in id order.
            Assert.Equal(EditorBlocks.Count, w.Palette.Length);
            var colliders = new List<Collider2D>();
            for (int id = 0; id < EditorBlocks.Count; id++)
            {
                GameObject go = Object.Instantiate(w.Palette[id]);
                Tile tile = go.GetComponent<Tile>()!;
                Assert.Equal(id, tile.tileData.id);
                // Position and scale are written by index as x and y, so both arrays must already
                // have two elements.
                Assert.Equal(2, tile.tileData.scale.Length);
                Assert.Equal(2, tile.tileData.position.Length);
                Assert.False(go.GetComponent<SpriteRenderer>()!.enabled);
                Assert.NotNull(BlockPalette.Icon(id));
                // The list is reused for all kinds and emptied each time, so that Single counts
                // this kind's colliders only.
                colliders.Clear();
                go.GetComponents(colliders);
                Assert.Single(colliders);
                // Id 22 and the ids from 25 up are settings, not solid blocks: Interface layer, no
                // tag and a trigger collider. With 28 kinds that means 22, 25, 26 and 27; a new
                // kind added at the end would also be expected to be a setting.
                bool setting = id == 22 || id >= 25;
                Assert.Equal(setting ? Layers.Interface : Layers.Ground, go.layer);
                Assert.Equal(setting ? Tags.Untagged : Tags.Ground, go.tag);
                Assert.Equal(setting, colliders[0].isTrigger);
                Assert.Equal(EditorBlocks.IsScalable(id), tile.scalable);
            }
        }

        [Fact]
        public void Two_blocks_of_a_kind_and_a_copy_each_have_their_own_record()
        {
            using var w = new BlockWorld();
            Tile a = Object.Instantiate(w.Palette[1]).GetComponent<Tile>()!;
            Tile b = Object.Instantiate(w.Palette[1]).GetComponent<Tile>()!;
            // This copy is made from a live block instead of a template. Its scale array is
            // compared as well as its record, because a shallow copy would have a new record that
            // still points at the old array.
            Tile copy = Object.Instantiate(a.gameObject).GetComponent<Tile>()!;
            Assert.NotSame(a.tileData, b.tileData);
            Assert.NotSame(a.tileData, copy.tileData);
            Assert.NotSame(a.tileData.scale, copy.tileData.scale);
            a.tileData.scale[0] = 9f;
            Assert.NotEqual(9f, b.tileData.scale[0]);
            Assert.NotEqual(9f, copy.tileData.scale[0]);
        }
    }
}
