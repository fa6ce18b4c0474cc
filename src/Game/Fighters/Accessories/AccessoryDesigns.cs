/*
 * Builds each accessory's pieces in code from a few primitive shapes. Of picks one arm by number;
 * the arm describes its parts through the short helpers (R, C, E, T, Poly and so on), Shape joins
 * them into one sprite, and One, Two, Crown or Iron wraps the sprites as pieces with a look and a
 * turn. AccessoryAssets asks for each number from 2 up to Accessories.Last while its static fields
 * are set up and keeps the result, so the number is an accessory's identity and the arms can't be
 * renumbered freely. The only shared state is the read-only palette, and the arrays holding pieces
 * are made anew on each call. Parts are listed back to front, so a detail must come after the
 * shape it lies on.
 */
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>
    /// The drawings of accessories 2–47, in head units: the head is a disc of diameter 1.2 at the origin, the top of
    /// the head at y 0.6, the face toward +x. Tinted pieces are drawn in white and take the fighter's colour; the rest
    /// keep their own. 44 and 45 are the challenge bosses' crowns.
    /// </summary>
    public static class AccessoryDesigns
    {
        /// <summary>
        /// These colours are shared between drawings: a change to Gold, for example, reaches the
        /// crown, halo, flower, monocle, hard hat and others at once. A colour meant for one
        /// accessory is written inside its own arm, as the bow's knot is.
        /// </summary>
        static readonly Color Gold = new Color(1f, 0.80f, 0.20f), DarkGold = new Color(0.78f, 0.55f, 0.10f);
        /// <summary>
        /// White has two uses. In a Tinted or Iron piece it is the neutral base for the fighter's
        /// colour, while in a Fixed piece, such as the chef's hat, it is the final colour.
        /// </summary>
        static readonly Color Black = new Color(0.10f, 0.10f, 0.12f), White = Color.white, Red = new Color(0.90f, 0.20f, 0.20f);
        static readonly Color Steel = new Color(0.70f, 0.74f, 0.80f), Brown = new Color(0.50f, 0.32f, 0.18f), Green = new Color(0.30f, 0.75f, 0.30f);
        static readonly Color Pink = new Color(1f, 0.60f, 0.75f), Blue = new Color(0.25f, 0.50f, 0.95f), Purple = new Color(0.50f, 0.25f, 0.80f);
        static readonly Color Straw = new Color(0.92f, 0.80f, 0.45f), Orange = new Color(1f, 0.55f, 0.10f), Ivory = new Color(0.98f, 0.95f, 0.85f);
        /// <summary>
        /// Shade is black at a quarter opacity, laid as a band over the tinted hats (2, 21, 23,
        /// 29), so the band shows as a darker version of whatever colour the fighter has. Glass is
        /// nearly opaque and lets a little of the steel disc behind it through in the goggles.
        /// </summary>
        static readonly Color Shade = new Color(0f, 0f, 0f, 0.25f), Glass = new Color(0.15f, 0.20f, 0.30f, 0.92f);

        /// <summary>The pieces of accessory n (2–47); empty for none (1) and numbers outside the list.</summary>
        public static AccessoryPiece[] Of(int n) => n switch
        {
            2 => One("Cap", PieceLook.Tinted, PieceTurn.Facing, RR(0f, 0.5f, 1.1f, 0.45f, 0.2f, White), R(0.5f, 0.33f, 0.55f, 0.1f, White), R(0f, 0.36f, 1.1f, 0.06f, Shade)),
            3 => One("Headband", PieceLook.Tinted, PieceTurn.Facing, R(0f, 0.2f, 1.24f, 0.18f, White), T(-0.7f, 0.12f, 0.22f, 0.26f, White, 110f)),
            4 => One("TopHat", PieceLook.Fixed, PieceTurn.None, R(0f, 0.62f, 1.2f, 0.1f, Black), R(0f, 0.95f, 0.72f, 0.6f, Black), R(0f, 0.74f, 0.72f, 0.12f, Red)),
            5 => Crown(Gold, Red, 1f),
            6 => Two(new AccessoryPiece("Helmet", Shape("Helmet", E(0f, 0.42f, 1.2f, 0.72f, Steel), R(0f, 0.2f, 1.24f, 0.1f, DarkGold)), Vector2.zero),
                     new AccessoryPiece("Horns", Shape("Horns", T(-0.66f, 0.7f, 0.22f, 0.55f, Ivory, 30f), T(0.66f, 0.7f, 0.22f, 0.55f, Ivory, -30f)), Vector2.zero)),
            7 => One("PartyHat", PieceLook.Fixed, PieceTurn.None, T(0f, 0.95f, 0.7f, 0.9f, Pink), R(0f, 0.8f, 0.42f, 0.08f, Blue, 0f), C(0f, 1.42f, 0.18f, Gold)),
            8 => One("Halo", PieceLook.Fixed, PieceTurn.None, Ring(0f, 0.95f, 0.9f, 0.1f, Gold)),
            9 => One("DevilHorns", PieceLook.Fixed, PieceTurn.None, T(-0.35f, 0.66f, 0.2f, 0.38f, Red, 18f), T(0.35f, 0.66f, 0.2f, 0.38f, Red, -18f)),
            10 => One("WizardHat", PieceLook.Fixed, PieceTurn.None, E(0f, 0.55f, 1.5f, 0.22f, Purple), T(0.05f, 1.05f, 0.8f, 1.0f, Purple, -8f), C(-0.1f, 0.95f, 0.14f, Gold), C(0.2f, 0.75f, 0.1f, Gold)),
            11 => One("Sunglasses", PieceLook.Fixed, PieceTurn.Facing, RR(0.22f, 0.08f, 0.3f, 0.2f, 0.06f, Black), RR(0.52f, 0.08f, 0.2f, 0.2f, 0.06f, Black), R(-0.18f, 0.12f, 0.6f, 0.05f, Black)),
            12 => One("NinjaMask", PieceLook.Tinted, PieceTurn.Facing, R(0f, 0.08f, 1.22f, 0.38f, White), R(0.38f, 0.1f, 0.32f, 0.1f, Black)),
            13 => One("CatEars", PieceLook.Tinted, PieceTurn.None, T(-0.32f, 0.66f, 0.34f, 0.36f, White, 14f), T(0.32f, 0.66f, 0.34f, 0.36f, White, -14f), T(-0.32f, 0.62f, 0.16f, 0.18f, Pink, 14f), T(0.32f, 0.62f, 0.16f, 0.18f, Pink, -14f)),
            14 => One("BunnyEars", PieceLook.Fixed, PieceTurn.None, E(-0.2f, 1.0f, 0.24f, 0.8f, White, 8f), E(0.2f, 1.0f, 0.24f, 0.8f, White, -8f), E(-0.2f, 1.0f, 0.1f, 0.55f, Pink, 8f), E(0.2f, 1.0f, 0.1f, 0.55f, Pink, -8f)),
            15 => One("ChefHat", PieceLook.Fixed, PieceTurn.None, R(0f, 0.68f, 0.8f, 0.3f, White), C(-0.25f, 1.0f, 0.5f, White), C(0.25f, 1.0f, 0.5f, White), C(0f, 1.12f, 0.55f, White), R(0f, 0.56f, 0.82f, 0.06f, Steel)),
            16 => One("CowboyHat", PieceLook.Fixed, PieceTurn.None, E(0f, 0.58f, 1.7f, 0.22f, Brown), RR(0f, 0.82f, 0.78f, 0.48f, 0.18f, Brown), R(0f, 0.66f, 0.8f, 0.08f, Black)),
            17 => One("Bow", PieceLook.Fixed, PieceTurn.None, T(-0.2f, 0.62f, 0.3f, 0.3f, Red, 90f), T(0.2f, 0.62f, 0.3f, 0.3f, Red, -90f), C(0f, 0.62f, 0.14f, new Color(0.7f, 0.1f, 0.1f))),
            18 => Iron("KnightHelm", E(0f, 0.18f, 1.36f, 1.36f, White), R(0.42f, 0.14f, 0.44f, 0.08f, Black), T(0f, 0.86f, 0.16f, 0.3f, Red)),
            19 => One("Bandana", PieceLook.Fixed, PieceTurn.Facing, E(0f, 0.42f, 1.22f, 0.56f, Red), T(-0.7f, 0.3f, 0.3f, 0.3f, Red, 120f), C(0.2f, 0.5f, 0.1f, White), C(-0.1f, 0.55f, 0.1f, White)),
            20 => One("Antenna", PieceLook.Fixed, PieceTurn.None, R(0f, 0.85f, 0.05f, 0.5f, Black), C(0f, 1.12f, 0.2f, Red)),
            21 => Two(new AccessoryPiece("Cap", Shape("Cap", E(0f, 0.52f, 1.1f, 0.46f, White), R(0f, 0.4f, 1.12f, 0.06f, Shade)), Vector2.zero, PieceLook.Tinted),
                      new AccessoryPiece("Propeller", Shape("Propeller", R(0f, 0.84f, 0.05f, 0.2f, Black), E(-0.22f, 0.95f, 0.44f, 0.1f, Red), E(0.22f, 0.95f, 0.44f, 0.1f, Blue)), Vector2.zero)),
            22 => One("Headphones", PieceLook.Fixed, PieceTurn.None, Ring(0f, 0.12f, 1.38f, 0.1f, Black), RR(-0.64f, 0f, 0.2f, 0.42f, 0.08f, Red), RR(0.64f, 0f, 0.2f, 0.42f, 0.08f, Red)),
            23 => Two(new AccessoryPiece("Beanie", Shape("Beanie", E(0f, 0.48f, 1.22f, 0.64f, White), R(0f, 0.26f, 1.24f, 0.16f, Shade)), Vector2.zero, PieceLook.Tinted),
                      new AccessoryPiece("Pompom", Shape("Pompom", C(0f, 0.84f, 0.28f, White)), Vector2.zero)),
            24 => One("Flower", PieceLook.Fixed, PieceTurn.None, C(0.3f, 0.78f, 0.18f, Pink), C(0.42f, 0.66f, 0.18f, Pink), C(0.18f, 0.66f, 0.18f, Pink), C(0.3f, 0.54f, 0.18f, Pink), C(0.3f, 0.66f, 0.14f, Gold)),
            25 => One("Mohawk", PieceLook.Fixed, PieceTurn.Orientation, T(-0.3f, 0.7f, 0.2f, 0.36f, Red, 30f), T(-0.1f, 0.78f, 0.2f, 0.42f, Red, 12f), T(0.1f, 0.78f, 0.2f, 0.42f, Red, -6f), T(0.28f, 0.7f, 0.2f, 0.34f, Red, -24f)),
            26 => One("Beret", PieceLook.Tinted, PieceTurn.Facing, E(-0.08f, 0.56f, 1.3f, 0.36f, White, 8f), R(-0.12f, 0.78f, 0.05f, 0.14f, White)),
            27 => One("EyePatch", PieceLook.Fixed, PieceTurn.Facing, R(0f, 0.2f, 1.24f, 0.06f, Black, -14f), E(0.38f, 0.1f, 0.24f, 0.22f, Black)),
            28 => One("Tiara", PieceLook.Fixed, PieceTurn.None, E(0f, 0.56f, 0.9f, 0.1f, Steel), T(0f, 0.72f, 0.18f, 0.26f, Steel), T(-0.24f, 0.66f, 0.12f, 0.16f, Steel), T(0.24f, 0.66f, 0.12f, 0.16f, Steel), C(0f, 0.72f, 0.1f, Blue)),
            29 => One("BucketHat", PieceLook.Tinted, PieceTurn.None, Poly(0f, 0.66f, White, -0.8f, -0.12f, 0.8f, -0.12f, 0.45f, 0.32f, -0.45f, 0.32f), R(0f, 0.6f, 1.1f, 0.06f, Shade)),
            30 => One("Monocle", PieceLook.Fixed, PieceTurn.Facing, Ring(0.36f, 0.1f, 0.3f, 0.05f, Gold), R(0.36f, -0.2f, 0.03f, 0.3f, Gold)),
            31 => One("Moustache", PieceLook.Fixed, PieceTurn.Facing, E(0.4f, -0.18f, 0.26f, 0.12f, Brown, 15f), E(0.6f, -0.18f, 0.26f, 0.12f, Brown, -15f)),
            32 => One("SantaHat", PieceLook.Fixed, PieceTurn.None, Poly(0f, 0.7f, Red, -0.58f, -0.1f, 0.58f, -0.1f, 0.1f, 0.5f, -0.5f, 0.32f), R(0f, 0.6f, 1.28f, 0.2f, White), C(-0.56f, 1.02f, 0.24f, White)),
            33 => One("GradCap", PieceLook.Fixed, PieceTurn.None, R(0f, 0.62f, 0.8f, 0.24f, Black), Poly(0f, 0.8f, Black, -0.8f, 0f, 0f, 0.18f, 0.8f, 0f, 0f, -0.18f), R(0.5f, 0.62f, 0.04f, 0.34f, Gold), C(0.5f, 0.44f, 0.1f, Gold)),
            34 => One("BeeAntennae", PieceLook.Fixed, PieceTurn.None, R(-0.2f, 0.8f, 0.04f, 0.4f, Black, 20f), R(0.2f, 0.8f, 0.04f, 0.4f, Black, -20f), C(-0.27f, 1.0f, 0.14f, Gold), C(0.27f, 1.0f, 0.14f, Gold)),
            35 => One("Sprout", PieceLook.Fixed, PieceTurn.None, R(0f, 0.72f, 0.04f, 0.26f, Green), E(-0.12f, 0.88f, 0.26f, 0.12f, Green, 25f), E(0.12f, 0.88f, 0.26f, 0.12f, Green, -25f)),
            36 => One("UnicornHorn", PieceLook.Fixed, PieceTurn.Facing, T(0.18f, 0.86f, 0.2f, 0.6f, Ivory, -18f), R(0.15f, 0.78f, 0.16f, 0.03f, Pink, -18f), R(0.19f, 0.92f, 0.12f, 0.03f, Pink, -18f)),
            37 => One("Goggles", PieceLook.Fixed, PieceTurn.None, R(0f, 0.42f, 1.24f, 0.12f, Brown), C(-0.2f, 0.46f, 0.3f, Steel), C(0.2f, 0.46f, 0.3f, Steel), C(-0.2f, 0.46f, 0.2f, Glass), C(0.2f, 0.46f, 0.2f, Glass)),
            38 => Iron("SamuraiHelm", E(0f, 0.42f, 1.36f, 0.8f, White), T(0f, 0.95f, 0.5f, 0.5f, Gold), R(0f, 0.12f, 1.5f, 0.1f, Black)),
            39 => One("Laurel", PieceLook.Fixed, PieceTurn.None, E(-0.5f, 0.3f, 0.12f, 0.24f, Green, 40f), E(-0.36f, 0.5f, 0.12f, 0.24f, Green, 60f), E(-0.14f, 0.6f, 0.12f, 0.24f, Green, 80f), E(0.5f, 0.3f, 0.12f, 0.24f, Green, -40f), E(0.36f, 0.5f, 0.12f, 0.24f, Green, -60f), E(0.14f, 0.6f, 0.12f, 0.24f, Green, -80f)),
            40 => One("Fez", PieceLook.Fixed, PieceTurn.None, Poly(0f, 0.74f, Red, -0.34f, -0.18f, 0.34f, -0.18f, 0.26f, 0.2f, -0.26f, 0.2f), R(0.22f, 0.8f, 0.03f, 0.3f, Gold, 20f)),
            41 => One("Sombrero", PieceLook.Fixed, PieceTurn.None, E(0f, 0.58f, 2.1f, 0.3f, Straw), T(0f, 0.9f, 0.74f, 0.64f, Straw), R(0f, 0.7f, 0.5f, 0.08f, Red)),
            42 => One("HardHat", PieceLook.Fixed, PieceTurn.None, E(0f, 0.5f, 1.16f, 0.66f, Gold), R(0f, 0.38f, 1.4f, 0.1f, Gold), R(0f, 0.6f, 0.12f, 0.36f, DarkGold)),
            43 => One("Visor", PieceLook.Tinted, PieceTurn.Facing, R(0f, 0.36f, 1.22f, 0.12f, White), Poly(0.62f, 0.32f, White, -0.05f, 0.06f, 0.4f, -0.04f, -0.05f, -0.08f)),
            44 => Crown(new Color(0.35f, 0.35f, 0.40f), new Color(0.7f, 0.1f, 0.9f), 1.25f),
            45 => Two(Crown(Black, Red, 1.35f)[0], new AccessoryPiece("Horns", Shape("Horns", T(-0.58f, 0.78f, 0.22f, 0.6f, Ivory, 35f), T(0.58f, 0.78f, 0.22f, 0.6f, Ivory, -35f)), Vector2.zero)),
            46 => One("StarClip", PieceLook.Fixed, PieceTurn.None, Poly(0.36f, 0.6f, Gold, Star(0.2f, 0.09f))),
            47 => One("FlameHair", PieceLook.Fixed, PieceTurn.Orientation, T(-0.3f, 0.72f, 0.3f, 0.5f, Orange, 35f), T(0f, 0.82f, 0.34f, 0.6f, Orange, 20f), T(0.28f, 0.72f, 0.28f, 0.46f, Orange, 5f), T(-0.05f, 0.74f, 0.16f, 0.3f, Gold, 20f)),
            _ => System.Array.Empty<AccessoryPiece>(),
        };

        /// <summary>True for numbers that have a drawing (every accessory but none).</summary>
        public static bool IsDrawn(int n) => n > Content.Accessories.None && n <= Content.Accessories.Last;

        /// <summary>
        /// Gives a one-element array like the other builders, and accessory 45 takes element 0 of
        /// it to pair the crown with horns. Every measure scales with size, so the challenge crowns
        /// keep the proportions of accessory 5.
        /// </summary>
        static AccessoryPiece[] Crown(Color metal, Color jewel, float size)
        {
            // Adding half the height to 0.6 keeps the crown's lower edge on top of the head at any
            // size. At size 1 it is 0.9 wide and centred at 0.81, reaching from 0.6 to 1.02; at
            // 1.35 it still starts at 0.6 and reaches 1.167.
            float w = 0.9f * size, h = 0.42f * size, y = 0.6f + h * 0.5f;
            // The outline runs along the base, up the right side, then back left through two dips
            // at mid height (local y 0) and a centre peak. The jewels sit below the dips so that
            // they stay on metal: at size 1 the centre one spans 0.674 to 0.794, under dips at
            // 0.81.
            return One("Crown", PieceLook.Fixed, PieceTurn.None,
                Poly(0f, y, metal, -w / 2, -h / 2, w / 2, -h / 2, w / 2, h / 2, w / 4, 0f, 0f, h / 2, -w / 4, 0f, -w / 2, h / 2),
                C(0f, y - h * 0.18f, 0.12f * size, jewel), C(-w * 0.32f, y - h * 0.22f, 0.08f * size, jewel), C(w * 0.32f, y - h * 0.22f, 0.08f * size, jewel));
        }

        /// <summary>
        /// The sprite and its piece share one name. The piece's own vector stays zero because the
        /// parts already carry their place in head units.
        /// </summary>
        static AccessoryPiece[] One(string name, PieceLook look, PieceTurn turn, params ShapePart[] parts) =>
            new[] { new AccessoryPiece(name, Shape(name, parts), Vector2.zero, look, turn) };

        /// <summary>
        /// Look and turn belong to a whole piece, not to a part, so an accessory that mixes them
        /// needs two pieces: the cap in 21 is Tinted, while its propeller is a separate piece with
        /// the constructor's default look.
        /// </summary>
        static AccessoryPiece[] Two(AccessoryPiece a, AccessoryPiece b) => new[] { a, b };

        /// <summary>An iron helmet: the base takes the fighter's colour, the sheen over it a metal shade of that colour.</summary>
        static AccessoryPiece[] Iron(string name, ShapePart shell, params ShapePart[] details)
        {
            // The base holds the shell alone; the details go into the sheen sprite, so the sheen
            // can't cover them.
            ShapeSprite baseShape = Shape(name, shell);
            // One slot more than the details, because slot 0 holds the highlight and the details
            // must follow it to be drawn on top.
            var sheen = new ShapePart[details.Length + 1];
            // The highlight is the shell at 80 percent size, raised by 12 percent of its height,
            // which leaves the base showing at the sides and below. For accessory 18 the shell is
            // 1.36 across at y 0.18, so the highlight is 1.088 across at y 0.343. Only kind,
            // centre, size, radius and rotation carry over, not a polygon's points, so the shell
            // should be a shape that its size describes; both callers pass an ellipse.
            sheen[0] = new ShapePart(shell.kind, shell.center + new Vector2(0f, shell.size.y * 0.12f), shell.size * 0.8f, Color.white, shell.radius, shell.rotation);
            for (int i = 0; i < details.Length; i++) sheen[i + 1] = details[i];
            return new[] { new AccessoryPiece(name, baseShape, Vector2.zero, PieceLook.Iron, PieceTurn.None, Shape(name + "Sheen", sheen)) };
        }

        /// <summary>
        /// Every sprite here is composed with the same two vectors, so coordinates mean the same in
        /// all drawings and a part can be moved from one to another unchanged. Altering either
        /// vector affects every accessory.
        /// </summary>
        static ShapeSprite Shape(string name, params ShapePart[] parts) => ShapeSprite.Composite(name, new Vector2(2f, 2f), new Vector2(0.5f, 0.5f), parts);

        /// <summary>
        /// x and y are the centre, and rot is in degrees, counter-clockwise. The left bee antenna
        /// shows it: a bar 0.4 high at (-0.2, 0.8), turned by 20, has its upper end near (-0.27,
        /// 0.99), where its gold ball is placed.
        /// </summary>
        static ShapePart R(float x, float y, float w, float h, Color c, float rot = 0f) => new ShapePart(ShapeKind.Rectangle, new Vector2(x, y), new Vector2(w, h), c, 0f, rot);
        /// <summary>
        /// The fifth number is the corner radius and comes before the colour, whereas the number
        /// after the colour in R, E and T is a rotation.
        /// </summary>
        static ShapePart RR(float x, float y, float w, float h, float r, Color c) => new ShapePart(ShapeKind.RoundedRectangle, new Vector2(x, y), new Vector2(w, h), c, r);
        /// <summary>
        /// d is the diameter, not the radius: the party hat's ball, 0.18 at y 1.42, spans 1.33 to
        /// 1.51.
        /// </summary>
        static ShapePart C(float x, float y, float d, Color c) => new ShapePart(ShapeKind.Circle, new Vector2(x, y), new Vector2(d, d), c);
        /// <summary>
        /// w and h are full widths, not half axes, so the knight helm's 1.36 stands 0.08 beyond the
        /// head on each side.
        /// </summary>
        static ShapePart E(float x, float y, float w, float h, Color c, float rot = 0f) => new ShapePart(ShapeKind.Ellipse, new Vector2(x, y), new Vector2(w, h), c, 0f, rot);
        /// <summary>
        /// Mirrored pairs negate both x and rot, as the devil horns do with -0.35 at 18 and 0.35 at
        /// -18; negating only one would break the symmetry.
        /// </summary>
        static ShapePart T(float x, float y, float w, float h, Color c, float rot = 0f) => new ShapePart(ShapeKind.Triangle, new Vector2(x, y), new Vector2(w, h), c, 0f, rot);
        /// <summary>
        /// The thickness t travels in the constructor argument that a rounded rectangle uses for
        /// its corner radius.
        /// </summary>
        static ShapePart Ring(float x, float y, float d, float t, Color c) => new ShapePart(ShapeKind.Ring, new Vector2(x, y), new Vector2(d, d), c, t);

        /// <summary>
        /// xy lists corners as x, y pairs relative to the centre (x, y), not to the head. The fez
        /// is centred at y 0.74 with corners at -0.18 and 0.2, so it reaches from 0.56 to 0.94.
        /// </summary>
        static ShapePart Poly(float x, float y, Color c, params float[] xy)
        {
            // Integer division ignores an unpaired last number, and an empty list gives a polygon
            // without points.
            var pts = new Vector2[xy.Length / 2];
            for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            return ShapePart.Polygon(new Vector2(x, y), pts, c);
        }

        /// <summary>
        /// Returns the flat x, y list that Poly takes, so the array can be passed straight in as
        /// its corners.
        /// </summary>
        static float[] Star(float outer, float inner)
        {
            // Five tips and five notches make ten corners of two numbers each; the loop bound and
            // the angle step below depend on the same count.
            var xy = new float[20];
            for (int i = 0; i < 10; i++)
            {
                // Starts straight up and turns counter-clockwise by 36 degrees, with even corners
                // on the outer radius and odd ones on the inner. For Star(0.2, 0.09), corner 0 is
                // (0, 0.2) and corner 1, at 126 degrees, is about (-0.053, 0.073).
                float a = Mathf.PI * 0.5f + i * Mathf.PI / 5f, r = i % 2 == 0 ? outer : inner;
                xy[2 * i] = Mathf.Cos(a) * r;
                xy[2 * i + 1] = Mathf.Sin(a) * r;
            }
            return xy;
        }
    }
}
