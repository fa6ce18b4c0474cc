using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Harp
{
    /// <summary>
    /// The harp (weapon 26): a small golden lyre-shaped frame with five strings, whose pillar shows the next ability's
    /// colour. Three powers, drawn at random: a gold note bolt that rings where it meets the map, a violet sleep chord
    /// that clings to the fighter it strikes, and a cyan sonic ring that surges back and forth as it flies.
    /// </summary>
    public sealed class HarpTemplate : Template<HarpCont>
    {
        public const float Mass = 0.35f;
        public const float Height = 1.0f, Width = 0.62f;
        public const int Pool = 3;
        public const int FlightSteps = 120;
        /// <summary>The sleep chord's hold on a struck fighter, in steps.</summary>
        public const int ChordHold = 60;

        public static readonly Color Note = new Color(1f, 0.85f, 0.3f);
        public static readonly Color Sleep = new Color(0.7f, 0.45f, 1f);
        public static readonly Color Ring = new Color(0.4f, 0.95f, 0.9f);
        static readonly Color Gold = new Color(0.85f, 0.68f, 0.25f);
        static readonly Color String = new Color(0.95f, 0.95f, 0.85f);

        const string HarpSound = "harp";

        public override string Name => "Harp";

        protected override HarpCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Harp");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new Vector2(Width, Height);
            box.offset = new Vector2(Width * 0.3f, Height * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            root.AddComponent<HarpAbilities>();

            int order = FighterTemplate.WeaponHand1Order;
            // The curved neck and the sound box in gold; the pillar (the indicator) in the ability's colour.
            // The bars' corners are in the grip's frame; a composite places parts from its box centre, so shift them back by it.
            Vector2 frameCentre = new Vector2((Width + 0.3f) * (0.5f - 0.3f), (Height + 0.2f) * (0.5f - 0.1f));
            WeaponKit.Draw(root, ShapeSprite.Composite("HarpFrame", new Vector2(Width + 0.3f, Height + 0.2f), new Vector2(0.3f, 0.1f),
                ShapePart.Polygon(-frameCentre, WeaponKit.Bar(new Vector2(0f, 0f), new Vector2(Width, Height * 0.25f), 0.1f), Gold),
                ShapePart.Polygon(-frameCentre, WeaponKit.Bar(new Vector2(Width, Height * 0.25f), new Vector2(Width * 0.8f, Height), 0.09f), Gold),
                ShapePart.Polygon(-frameCentre, WeaponKit.Bar(new Vector2(0.02f, Height * 0.95f), new Vector2(Width * 0.8f, Height), 0.08f), Gold)), Color.white, order);
            GameObject pillar = c.Create("Pillar", root.transform, new Vector3(0f, Height * 0.5f, 0f));
            SpriteRenderer indicator = WeaponKit.Draw(pillar, ShapeSprite.Polygon(new[]
            {
                new Vector2(-0.07f, -Height * 0.5f), new Vector2(0.07f, -Height * 0.5f), new Vector2(0.05f, Height * 0.5f),
                new Vector2(0.12f, Height * 0.5f + 0.06f), new Vector2(-0.07f, Height * 0.5f),
            }), Note, order + 2);
            for (int i = 0; i < 5; i++)
            {
                float x = 0.1f + i * (Width * 0.7f / 5f);
                float top = Height * 0.95f + x * 0.05f, bottom = x * 0.25f / Width * Height + 0.05f;
                GameObject s = c.Create("String" + i, root.transform, new Vector3(x, (top + bottom) * 0.5f, 0f));
                WeaponKit.Draw(s, ShapeSprite.Rectangle(0.02f, top - bottom), String, order + 1);
            }
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(Width * 0.4f, Height * 0.6f, 0f)).transform;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.03f, 15f);
            float[] speeds = WeaponTuning.HarpSpeeds;
            ABILITY_CLASS?[] abilities =
            {
                ColouredShot.Ability(root, rb, muzzle, NoteBolt(), Pool, speeds[0], HarpSound),
                ColouredShot.Ability(root, rb, muzzle, SleepChord(), Pool, speeds[1], HarpSound),
                ColouredShot.Ability(root, rb, muzzle, SonicRing(), Pool, speeds[2], HarpSound),
            };

            var cont = root.AddComponent<HarpCont>();
            var data = new WeaponData
            {
                Cooldown = (int[])WeaponTuning.HarpCooldowns.Clone(),
                ActiveDuration = new[] { WeaponTuning.HarpShotSteps, WeaponTuning.HarpShotSteps, WeaponTuning.HarpShotSteps },
                col = new[] { Note, Sleep, Ring },
            };
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.HarpManiement, hit, indicator, data, abilities);
            cont.colSch = new ColorSheme { Colors = new[] { Note, Sleep, Ring } };
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { indicator }, Source = ReadyColour.SchemeByAbility, Scheme = cont.colSch };
            DrawingController.CheckLists(Name, cont.draw, abilities.Length, DrawingController.Length(cont.colSch), data.Cooldown.Length, data.ActiveDuration.Length);
            return cont;
        }

        /// <summary>A gold note, a little elongated, that rings when it meets the ground or a prop.</summary>
        static Template NoteBolt() => ColouredShot.Make(new ShotLook
        {
            Name = "HarpNote", Colour = Note, Core = Color.white, Size = new Vector2(0.2f, 0.36f), Mass = 0.1f,
            Damage = 0.14f, Push = 25f, LifeSteps = FlightSteps, GravityScale = 0.1f,
        }, (c, go, rb, effect) =>
        {
            var ring = go.AddComponent<rebondLaser>();
            ring.ColisionSound = SoundClips.Get(HarpSound);
            GameObject flag = c.Create("Flag", go.transform, new Vector3(0.08f, 0.12f, 0f));
            WeaponKit.Draw(flag, ShapeSprite.Rectangle(0.1f, 0.04f), Note, 122);
        });

        /// <summary>A violet orb that clings to the first fighter it strikes for a second, slow and light.</summary>
        static Template SleepChord() => ColouredShot.Make(new ShotLook
        {
            Name = "HarpChord", Colour = Sleep, Core = new Color(0.95f, 0.85f, 1f), Size = new Vector2(0.34f, 0.34f), Mass = 0.2f,
            Damage = 0.1f, Push = 10f, LifeSteps = FlightSteps,
        }, (c, go, rb, effect) =>
        {
            ColouredShot.Clinging(go, rb, ChordHold, HarpSound);
            for (int i = 0; i < 3; i++)
            {
                GameObject z = c.Create("Z" + i, go.transform, new Vector3(-0.12f + i * 0.12f, 0.2f + i * 0.06f, 0f));
                WeaponKit.Draw(z, ShapeSprite.Circle(0.07f + i * 0.02f), new Color(1f, 1f, 1f, 0.7f), 122);
            }
        });

        /// <summary>A cyan ring that surges forward and back along its flight.</summary>
        static Template SonicRing() => ColouredShot.Make(new ShotLook
        {
            Name = "HarpRing", Colour = new Color(Ring.r, Ring.g, Ring.b, 0f), Core = new Color(1f, 1f, 1f, 0f), Size = new Vector2(0.5f, 0.5f),
            Mass = 0.15f, Damage = 0.11f, Push = 45f, LifeSteps = FlightSteps,
        }, (c, go, rb, effect) =>
        {
            WeaponKit.Draw(c.Create("Rim", go.transform), ShapeSprite.Ring(0.55f, 0.1f), Ring, 122);
            WeaponKit.Draw(c.Create("InnerRim", go.transform), ShapeSprite.Ring(0.32f, 0.05f), Color.white, 122);
            var swing = go.AddComponent<moveObj>();
            swing.Type = moveObj.Oscillating;
            swing.MAXNUM = 4f;
            swing.acc = 0.8f;
            swing.rb = rb;
            swing.eff = effect;
        });
    }
}
