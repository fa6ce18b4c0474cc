/*
 * Builds the guitar, whose three attacks share one ability, and checks its tuning. Build assembles
 * the body and pictures, adds GuitareAbilities with one effect template per kind, then adds
 * GuitareCont and wires everything to it. The lists of templates, colours, cooldowns and durations
 * are all indexed by GuitareCont.Strum, Column and Amp (0, 1, 2), so a kind that moves in one must
 * move in all. GuitareAbilities later turns the templates from StrumShock, NoteColumn and AmpField
 * into objects and shows them at SpawnPoint.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Guitar
{
    /// <summary>
    /// The guitar (weapon 46): an electric guitar held by the neck, its body in the next kind's colour (orange strum
    /// shock, green note column, blue amp field), white while cooling. The strum shock is a short hard ring that
    /// throws fighters off while the guitar is held still; the note column rises from the guitar and follows it while
    /// it plays; the amp field is a wide, weak, lasting hum around the guitar.
    /// </summary>
    public sealed class GuitarTemplate : Template<GuitareCont>
    {
        public const float Mass = 0.45f;
        public const float NeckLength = 0.9f, BodySize = 0.62f;
        /// <summary>The strum's rotation hold ends on the 79th step: a strum shorter than this is cut short.</summary>
        public const int MinimumStrumSteps = GuitareAbilities.TimeBlockStart - 1;

        /// <summary>
        /// Each kind's colour serves both the guitar's body, as the sign of the next kind, and the
        /// effect it fires, so changing one here keeps the two in agreement.
        /// </summary>
        public static readonly Color StrumColour = new Color(1f, 0.5f, 0.15f);
        public static readonly Color ColumnColour = new Color(0.35f, 0.95f, 0.45f);
        public static readonly Color AmpColour = new Color(0.35f, 0.6f, 1f);
        static readonly Color Neck = new Color(0.45f, 0.28f, 0.14f);
        static readonly Color Fret = new Color(0.85f, 0.85f, 0.8f);
        const string StrumSound = "strum";

        public override string Name => "Guitar";

        protected override GuitareCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Guitar");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var neck = root.AddComponent<BoxCollider2D>();
            neck.size = new Vector2(0.14f, NeckLength);
            // Spans y -0.1 to 0.8, so a little of the neck lies behind the hand at the origin.
            neck.offset = new Vector2(0f, NeckLength * 0.5f - 0.1f);
            var body = root.AddComponent<CircleCollider2D>();
            body.radius = BodySize * 0.5f;
            // Centred at 0.9 + 0.186 = 1.086 with radius 0.31, the circle reaches down to 0.776
            // and overlaps the neck's end at 0.8, leaving no gap between the two colliders.
            body.offset = new Vector2(0f, NeckLength + BodySize * 0.3f);
            // A hinge lets the guitar swing about the hand, and it is this turning that the
            // strum's rotation hold stops for a while.
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);

            int order = FighterTemplate.WeaponHand1Order;
            // The picture's pivot is its middle, but the neck extends mostly upward from the hand.
            // Doubling the height to 2.4 gives room from -1.2 to 1.2, enough for shapes that run
            // from -0.28 to 0.9.
            WeaponKit.Draw(root, ShapeSprite.Composite("GuitarNeck", new Vector2(0.5f, (NeckLength + 0.3f) * 2f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, -0.2f), new Vector2(0f, NeckLength), 0.12f), Neck),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-0.02f, -0.28f), new Vector2(0.04f, -0.14f), 0.2f), Neck)), Color.white, order);
            for (int i = 0; i < 4; i++)
            {
                // The frets sit at y 0.05, 0.23, 0.41 and 0.59, all within the neck and short of
                // the body.
                GameObject fret = c.Create("Fret" + i, root.transform, new Vector3(0f, 0.05f + i * 0.18f, 0f));
                WeaponKit.Draw(fret, ShapeSprite.Rectangle(0.12f, 0.025f), Fret, order + 1);
            }
            GameObject bodyGo = c.Create("Body", root.transform, new Vector3(0f, NeckLength + BodySize * 0.3f, 0f));
            // The parts are white so that the renderer's tint alone decides the colour. This
            // renderer is the one given to the ready display; the pickguard and bridge have their
            // own and keep their colours.
            SpriteRenderer tinted = WeaponKit.Draw(bodyGo, ShapeSprite.Composite("GuitarBody", new Vector2(BodySize * 1.3f, BodySize * 1.7f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, new Vector2(0f, BodySize * 0.28f), new Vector2(BodySize * 0.85f, BodySize * 0.85f), Color.white),
                new ShapePart(ShapeKind.Circle, new Vector2(0f, -BodySize * 0.15f), new Vector2(BodySize * 1.1f, BodySize * 1.1f), Color.white)), StrumColour, order + 2);
            GameObject pick = c.Create("Pickguard", bodyGo.transform, new Vector3(0.08f, -0.05f, 0f));
            WeaponKit.Draw(pick, ShapeSprite.Circle(0.22f), new Color(0.1f, 0.1f, 0.12f), order + 3);
            GameObject bridge = c.Create("Bridge", bodyGo.transform, new Vector3(0f, -0.22f, 0f));
            WeaponKit.Draw(bridge, ShapeSprite.Rectangle(0.22f, 0.05f), Fret, order + 4);
            // Set at the centre of the body, 1.086 up. GuitareAbilities reads its position at each
            // firing, and at each step while the column plays.
            Transform spawn = c.Create("SpawnPoint", root.transform, new Vector3(0f, NeckLength + BodySize * 0.3f, 0f)).transform;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.04f, 20f);
            var kinds = root.AddComponent<GuitareAbilities>();
            kinds.enabled = false;
            kinds.arme = root;
            kinds.rb = rb;
            kinds.SpawnPoint = spawn;
            // ATTACK is played for the strum, MONTE for the column and STAGNE for the amp field.
            kinds.PowerAbilityATTACK = SoundClips.Get(StrumSound);
            kinds.PowerAbilityMONTE = SoundClips.Get("harp");
            kinds.PowerAbilitySTAGNE = SoundClips.Get(SoundClips.AmpDrone);
            // Order matters: CreateEffects stores the template at index j in bullets[j], and
            // OnActivated picks the bullet by the kind's number.
            kinds.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { StrumShock(), NoteColumn(), AmpField() } };

            var cont = root.AddComponent<GuitareCont>();
            var data = new WeaponData
            {
                Cooldown = (int[])WeaponTuning.GuitarCooldowns.Clone(),
                ActiveDuration = (int[])WeaponTuning.GuitarSteps.Clone(),
                col = new[] { StrumColour, ColumnColour, AmpColour },
            };
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.GuitarManiement, hit, tinted, data, kinds);
            // Must be set before the next lines, which pass it to the ready display and measure
            // its length.
            cont.colSch = new ColorSheme { Colors = new[] { StrumColour, ColumnColour, AmpColour } };
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { tinted }, Source = ReadyColour.SchemeByAbility, Scheme = cont.colSch };
            // The result is dropped: a failed check leaves a warning in the log, and the guitar is
            // built all the same.
            Check(Name, data, kinds);
            DrawingController.CheckLists(Name, cont.draw, kinds.bullets.Length, kinds.ListPrefabEffect.PartEclat.Length, DrawingController.Length(cont.colSch), data.Cooldown.Length, data.ActiveDuration.Length);
            return cont;
        }

        /// <summary>The guitar's own template checks: three effect objects at least, and a strum long enough for its hold to end.</summary>
        public static bool Check(string weapon, WeaponData data, GuitareAbilities kinds)
        {
            bool ok = true;
            // Counts the slots, not the objects in them, as they stay null until CreateEffects
            // fills them.
            if (kinds.bullets.Length < 3)
            {
                Log.Warning(weapon + ": " + kinds.bullets.Length + " effect objects, three are needed");
                ok = false;
            }
            // The length test guards the index, so an empty list passes without a warning. A strum
            // of 78 steps is reported and one of 79 is not. A short strum still frees the guitar,
            // because OnEnd releases the hold, only sooner than intended.
            if (data.ActiveDuration.Length > 0 && data.ActiveDuration[GuitareCont.Strum] < MinimumStrumSteps)
            {
                Log.Warning(weapon + ": the strum runs " + data.ActiveDuration[GuitareCont.Strum] + " steps, below the " + MinimumStrumSteps + " its hold needs");
                ok = false;
            }
            // Goes through every kind instead of stopping at the first bad one, so a single run
            // reports them all; zero and negative values both count as missing.
            for (int i = 0; i < data.Cooldown.Length; i++)
                if (data.Cooldown[i] <= 0)
                {
                    Log.Warning(weapon + ": kind " + i + " has no cooldown");
                    ok = false;
                }
            return ok;
        }

        /// <summary>A hard orange ring around the guitar, there and gone in a few steps.</summary>
        static Template StrumShock() => ColouredShot.Field("StrumShock", 1.1f, 0.06f, 700f, 12, 12, (c, root) =>
        {
            // Drawn 2.2 wide, twice the 1.1 given to Field; change the two together to keep the
            // picture and the field in step.
            WeaponKit.Draw(root, ShapeSprite.Ring(2.2f, 0.22f), new Color(StrumColour.r, StrumColour.g, StrumColour.b, 0.85f), 135);
            WeaponKit.Draw(c.Create("Inner", root.transform), ShapeSprite.Ring(1.4f, 0.08f), new Color(1f, 0.9f, 0.6f, 0.8f), 136);
        });

        /// <summary>A green column of notes rising above the guitar, following it while it plays.</summary>
        static Template NoteColumn() => ColouredShot.Field("NoteColumn", 0.75f, 0.05f, 300f, 90, 15, (c, root) =>
        {
            // The pivot lies a tenth of the way up, so the capsule runs from 0.28 below the origin
            // to 2.52 above it. The low alpha keeps the notes, one sorting step higher, clear to
            // see.
            WeaponKit.Draw(root, ShapeSprite.Capsule(0.9f, 2.8f, new Vector2(0.5f, 0.1f)), new Color(ColumnColour.r, ColumnColour.g, ColumnColour.b, 0.35f), 133);
            for (int i = 0; i < 4; i++)
            {
                // Even notes go left and odd ones right, climbing through y 0.4, 0.95, 1.5 and
                // 2.05 to make a zigzag.
                GameObject note = c.Create("Note" + i, root.transform, new Vector3(i % 2 == 0 ? -0.15f : 0.15f, 0.4f + i * 0.55f, 0f));
                WeaponKit.Draw(note, ShapeSprite.Circle(0.2f), ColumnColour, 134);
                GameObject stem = c.Create("Stem", note.transform, new Vector3(0.09f, 0.18f, 0f));
                WeaponKit.Draw(stem, ShapeSprite.Rectangle(0.035f, 0.36f), ColumnColour, 134);
            }
        }, new Vector2(0f, 1.2f));

        /// <summary>A wide blue hum around the guitar: weak blows, a soft push, lasting.</summary>
        static Template AmpField() => ColouredShot.Field("AmpField", 1.7f, 0.03f, 160f, 70, 15, (c, root) =>
        {
            // As with the strum, the disc's 3.4 is twice the 1.7 given to Field. It is nearly
            // transparent because it covers a wide area, and the two stronger rings are drawn one
            // step above it.
            WeaponKit.Draw(root, ShapeSprite.Circle(3.4f), new Color(AmpColour.r, AmpColour.g, AmpColour.b, 0.18f), 132);
            WeaponKit.Draw(c.Create("Wave1", root.transform), ShapeSprite.Ring(2.6f, 0.06f), new Color(AmpColour.r, AmpColour.g, AmpColour.b, 0.7f), 133);
            WeaponKit.Draw(c.Create("Wave2", root.transform), ShapeSprite.Ring(1.8f, 0.06f), new Color(AmpColour.r, AmpColour.g, AmpColour.b, 0.7f), 133);
        });
    }
}
