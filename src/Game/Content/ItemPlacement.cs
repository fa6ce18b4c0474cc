/*
 * Tables of hand-placed poses for the weapon and accessory pictures on the menu's previewed
 * fighter. The weapon table is built once, when the class is first used, and is then only read. A
 * weapon lookup takes the pairs from its own switch and the rest from the table, starting from a
 * default pose; the second picture of a pair is computed from the first, so only one side is
 * stored. Accessories come from a separate switch, whose result carries flags saying which of its
 * values apply.
 */
using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>One picture's place on a previewed fighter: local position, uniform scale, angle in degrees.</summary>
    public readonly struct PicturePose
    {
        public readonly float X, Y, Scale, Angle;

        public PicturePose(float x, float y, float scale, float angle)
        {
            X = x; Y = y; Scale = scale; Angle = angle;
        }
    }

    /// <summary>How an accessory picture sits on the preview head; unset values keep what the copy had.</summary>
    public readonly struct AccessoryPose
    {
        /// <summary>
        /// Read these before the values: when a flag is false, the matching Position or Scale is
        /// only a zero filler. Applying it anyway would move the picture to the origin or shrink it
        /// to nothing.
        /// </summary>
        public readonly bool HasPosition, HasScale;
        public readonly Vector2 Position;
        public readonly float Scale;

        public AccessoryPose(bool hasPosition, Vector2 position, bool hasScale, float scale)
        {
            HasPosition = hasPosition; Position = position; HasScale = hasScale; Scale = scale;
        }
    }

    /// <summary>
    /// Where the menu's previewed fighter holds each weapon picture and wears each accessory picture, in the
    /// preview holders' own units. Weapons 9, 11, 40 and 47 are pairs drawn twice, mirror-wise.
    /// </summary>
    public static class ItemPlacement
    {
        /// <summary>Numbers with no row of their own (and weapon 48).</summary>
        public static readonly PicturePose DefaultWeapon = new PicturePose(2.63f, -1.98f, 2.1f, 0f);
        /// <summary>
        /// Sets both the table's length and the range check in TryWeapon. A row added to
        /// BuildWeapons above this index throws while the class initialises, so raise this number
        /// first.
        /// </summary>
        public const int LastWeapon = 47;

        /// <summary>
        /// Entries are nullable so that a missing row differs from a pose of all zeros, whose scale
        /// of 0 would draw nothing. The empty rows are 9, 11, 40 and 47, which TryWeapon answers
        /// itself.
        /// </summary>
        static readonly PicturePose?[] weapons = BuildWeapons();

        static PicturePose?[] BuildWeapons()
        {
            var w = new PicturePose?[LastWeapon + 1];
            w[0] = new(3.09f, -9.31f, 1.5025f, 0f);
            w[1] = new(2.63f, -2.68f, 2.5f, -130.374f);
            w[2] = new(3.12f, -2.76f, 2.5f, -114.518f);
            w[3] = new(2.54f, -1.27f, 1.84f, -108.093f);
            w[4] = new(2.73f, -1.17f, 1.665f, -71.167f);
            w[5] = new(2.731f, -2.433f, 1.9153f, -123.205f);
            w[6] = new(2.75f, -1.36f, 2.5f, 30f);
            w[7] = new(2.24f, -0.4f, 2.5f, -17.589f);
            w[8] = new(2.5f, -0.23f, 1.555f, 0f);
            w[10] = new(2.86f, -2.31f, 2.1f, -113.801f);
            w[12] = new(2.608f, -1.58f, 1.7605f, -113.986f);
            w[13] = new(2.53f, -1.92f, 2.0425f, 56.58f);
            w[14] = new(2.63f, -2.61f, 2.5f, -125.319f);
            w[15] = new(2.54f, -0.9f, 1.4375f, -39.858f);
            w[16] = new(2.43f, -1.0f, 1.835f, -110.147f);
            w[17] = new(2.19f, -2.65f, 2.95f, -139.689f);
            w[18] = new(2.61f, -1.73f, 2.08f, -118.929f);
            w[19] = new(2.77f, -2.13f, 2.5f, -161.687f);
            w[20] = new(-0.28f, -0.52f, 3.444f, -234.86f);
            w[21] = new(2.92f, -0.51f, 2.5f, -112.623f);
            w[22] = new(2.33f, -0.89f, 1.9675f, 0f);
            w[23] = new(2.45f, -1.04f, 1.836981f, -150.881f);
            w[24] = new(2.53f, -1.98f, 2.5f, -128.091f);
            w[25] = new(2.63f, -3.14f, 2.8575f, -124.344f);
            w[26] = new(3.29f, -1.27f, 2.5f, -122.385f);
            w[27] = new(2.44f, -2.07f, 2.635f, -172.268f);
            w[28] = new(2.52f, -1.06f, 1.47f, 0f);
            w[29] = new(2.618f, -1.247f, 1.902868f, -109.358f);
            w[30] = new(2.48f, -1.86f, 2.5f, -131.877f);
            w[31] = new(2.87f, -2.78f, 2.86572f, -120.602f);
            w[32] = new(2.24f, -0.63f, 1.926f, -107.772f);
            w[33] = new(2.55f, -1.39f, 1.072739f, 19.284f);
            w[34] = new(2.54f, -2.35f, 2.5f, 54.474f);
            w[35] = new(2.9f, -1.43f, 1.654144f, -50.046f);
            w[36] = new(2.654f, -1.898f, 2.5f, -122.396f);
            w[37] = new(2.86f, -1.12f, 2.0025f, -50.801f);
            w[38] = new(2.56f, -1.82f, 2.5f, -122.298f);
            w[39] = new(2.57f, -2.2f, 2.5f, 6.864f);
            w[41] = new(2.57f, -1.98f, 2.1f, -132.869f);
            w[42] = new(2.81f, -1.98f, 2.1f, -157.437f);
            // Angles are not kept within ±180: 230.1 is the same direction as −129.9.
            w[43] = new(2.38f, -2.05f, 0.492f, 230.1f);
            w[44] = new(0f, -2.41f, 1f, 180f);
            w[45] = new(0f, -6.12f, 1f, -90f);
            w[46] = new(2.53f, -1.13f, 0.395f, -1.341f);
            return w;
        }

        /// <summary>True for the pair weapons, drawn twice.</summary>
        public static bool IsPair(int n) => n == 9 || n == 11 || n == 40 || n == 47;

        /// <summary>The pose of weapon n's (first) picture; false for a number outside 0–47.</summary>
        public static bool TryWeapon(int n, out PicturePose pose)
        {
            // Set before the range check, so a caller that gets false still holds a drawable pose.
            pose = DefaultWeapon;
            // The cast lets one comparison reject both ends: −1 turns into a huge unsigned number,
            // and 48 is simply above 47.
            if ((uint)n > LastWeapon) return false;
            // These numbers must match IsPair. They return before the table is read, so a row for
            // one of them in BuildWeapons would have no effect.
            switch (n)
            {
                case 9: pose = new PicturePose(2.34f, -0.8054f, 1.575979f, -150.174f); return true;
                case 11: pose = new PicturePose(1.67f, -4.99f, 1.6948f, 2.447f); return true;
                case 40: pose = new PicturePose(2.35f, -0.78f, 1.722f, 0f); return true;
                case 47: pose = new PicturePose(1.67f, -4.99f, 0.5f, 2.447f); return true;
            }
            // An empty row leaves DefaultWeapon in place and still counts as found.
            if (weapons[n] is { } p) pose = p;
            return true;
        }

        /// <summary>The second picture of a pair: mirrored in x (and, for the sabres, in angle).</summary>
        public static PicturePose SecondOfPair(int n)
        {
            // The result is ignored and n is not tested with IsPair: a single weapon gets its own
            // mirrored pose, and a number out of range the default one at x −2.63.
            TryWeapon(n, out PicturePose first);
            float angle = n == 9 ? -first.Angle : first.Angle;
            // Weapon 9 goes from (2.34, −0.8054) at −150.174° to (−2.34, −0.8054) at 150.174°;
            // weapon 11 moves from x 1.67 to −1.67 and keeps its 2.447°.
            return new PicturePose(-first.X, first.Y, first.Scale, angle);
        }

        /// <summary>The accessory pose of number n; numbers without a row stay as copied.</summary>
        public static AccessoryPose Accessory(int n)
        {
            switch (n)
            {
                case 4: return Pos(0f, 0.568f);
                case 5: return Both(0f, -0.397f, 1.183384f);
                case 6: return Pos(0f, 0.192f);
                case 7: return Pos(0f, 0.343f);
                case 8: return Both(0f, 0.191f, 0.67f);
                case 9: return Both(0f, 0.305f, 0.8f);
                case 10: return Pos(0f, 0.496f);
                case 11: return Both(0f, 0.106f, 0.9f);
                // A position of (0, 0) is really applied here and centres the picture on its
                // holder, unlike 17 and 30, which set the scale alone and leave the position as
                // copied.
                case 14: case 18: case 22: return Both(0f, 0f, 0.7f);
                case 17: return new AccessoryPose(false, Vector2.zero, true, 0.7f);
                case 15: return Both(0f, 0.304f, 0.589f);
                case 16: return Both(0f, 0.3356f, 0.69725f);
                case 19: return Pos(0f, 0.195f);
                case 21: return Both(0f, 0f, 0.737f);
                case 23: return Both(0f, 0.101f, 0.35f);
                case 25: return Both(0f, 0.4f, 0.787f);
                case 26: return Both(-0.03f, 0.138f, 0.7436f);
                case 28: return Both(0f, 0.411f, 0.732f);
                case 29: return Both(0f, 0.055f, 0.694f);
                case 30: return new AccessoryPose(false, Vector2.zero, true, 0.75f);
                case 32: return Both(0f, 0.123f, 0.6874f);
                case 33: return Both(0f, 0.106f, 0.73f);
                case 34: return Both(0f, 0.107f, 0.705f);
                case 38: return Both(0f, 0.0628f, 0.693f);
                case 40: return Both(0f, 0.1445f, 0.77f);
                case 41: return Both(0f, 0f, 0.25f);
                case 42: return Both(0f, 0.149f, 0.6f);
                case 43: return Both(0f, 0f, 0.34f);
                case 44: return Both(0f, 0.453f, 0.3538f);
                case 45: return Both(0f, -0.08f, 0.2155385f);
                // Both flags are false in the default value, so nothing is changed; negative
                // numbers end here too.
                default: return default;
            }
        }

        /// <summary>
        /// The scale of 0 is never meant to be used, as HasScale is false.
        /// </summary>
        static AccessoryPose Pos(float x, float y) => new AccessoryPose(true, new Vector2(x, y), false, 0f);

        static AccessoryPose Both(float x, float y, float s) => new AccessoryPose(true, new Vector2(x, y), true, s);
    }
}
