/*
 * Builds the time bomb as a solid crate with two children, a seconds label and a hidden blast, and
 * hands them to a TimeBomb, which runs the countdown and may show the blast at its end. The blast
 * comes from BombBodyTemplate.Blast, which sets it up for a team-0 bomb, so Build changes its
 * layer, contacts and push mask afterwards. TimeBomb fetches the rigidbody and audio source itself
 * in Start.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Bomb
{
    /// <summary>
    /// A map's time bomb, drawn as shapes: a heavy crate-like bomb on the loose-prop layer with its seconds written
    /// above it and a big blast that hurts every team.
    /// </summary>
    public sealed class TimeBombTemplate : Template<TimeBomb>
    {
        public const float Size = 1.2f;

        public override string Name => "TimeBomb";

        protected override TimeBomb Build(TemplateContext c)
        {
            GameObject root = c.Create("TimeBomb");
            root.layer = Layers.Loose;
            var rb = root.AddComponent<Rigidbody2D>();
            rb.mass = 3f;
            root.AddComponent<BoxCollider2D>().size = new Vector2(Size, Size);
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.sprite = ShapeSprite.RoundedRectangle(Size, Size, 0.2f);
            sprite.color = new Color(0.15f, 0.15f, 0.17f);
            sprite.sortingOrder = 60;

            // Centred 1.2 up, which is 0.6 above the crate's top edge; as a child it turns with
            // the crate.
            GameObject label = c.Create("TimeBombLabel", root.transform, new Vector3(0f, Size, 0f));
            var text = label.AddComponent<TextMesh>();
            text.fontSize = 48;
            text.characterSize = 0.05f;
            text.anchor = TextAnchor.MiddleCenter;
            text.color = new Color(1f, 0.3f, 0.2f);
            text.sortingOrder = 61;

            GameObject blast = BombBodyTemplate.Blast(c, root.transform, mega: true);
            var area = blast.GetComponent<ColisionAera>()!;
            area.ContactBlue = true;
            // Set after Blast has added the effector, so that the push covers all team layers.
            blast.GetComponent<PointEffector2D>()!.colliderMask = Layers.AllTeamLayersMask();
            blast.layer = Layers.Loose;

            var bomb = root.AddComponent<TimeBomb>();
            bomb.Explosion = blast;
            bomb.TimeBombe = text;
            // TimeBomb disables just this renderer at the end, so the label stays visible with the
            // end text.
            bomb.sprite = sprite;
            bomb.PowerAbility = SoundClips.Get(SoundClips.ExplosionBig);
            return bomb;
        }
    }
}
