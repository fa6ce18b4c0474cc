using System;
using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The stick fighter's build: eleven flat bodies under a root without a collider, nine hinges, joint caps and the
    /// outline. Parts are listed in colour-code order, so <c>Parts[i].Sprite == i</c>. The fighter is 6 u tall, from
    /// the soles at −2.95 to the head top at +3.05, with the origin at the pelvis centre. The walk moves the torso
    /// while the foot lift raises the pelvis, so two move requests never land on one body in one step.
    /// </summary>
    public static class FighterTemplate
    {
        public const float Height = 6.0f;
        public const float SoleY = -2.95f;
        public const float HeadTopY = 3.05f;
        public const float TotalMass = 16.3f;

        /// <summary>Friction of forearms and shins (hands and feet grip); every other part has the lower value.</summary>
        public const float GripFriction = 0.6f;
        public const float BodyFriction = 0.3f;
        public const float Bounciness = 0f;
        public const float LinearDrag = 0.05f;
        public const float AngularDrag = 0.05f;
        public const float GravityScale = 1f;
        /// <summary>The root's x scale; weapons divide by it.</summary>
        public const float RootScaleX = 1f;

        public const string Head = "Head";
        public const string Torso = "Torso";
        public const string Pelvis = "Pelvis";
        public const string UpperArm1 = "UpperArm1";
        public const string UpperArm2 = "UpperArm2";
        public const string Forearm1 = "Forearm1";
        public const string Forearm2 = "Forearm2";
        public const string Thigh1 = "Thigh1";
        public const string Thigh2 = "Thigh2";
        public const string Shin1 = "Shin1";
        public const string Shin2 = "Shin2";

        /// <summary>The body <c>GameBegin</c> holds static until release.</summary>
        public const string RootBody = Pelvis;
        /// <summary><c>UnitLife</c>'s fixed part name: the part it scales uniformly.</summary>
        public const string FixedPartName = Head;

        public const int PartCount = 11;

        // Sprite indices in colour-code order.
        public const int HeadSprite = 0, TorsoSprite = 1, PelvisSprite = 2, UpperArm1Sprite = 3, UpperArm2Sprite = 4;
        public const int Thigh1Sprite = 5, Thigh2Sprite = 6, Forearm1Sprite = 7, Forearm2Sprite = 8;
        public const int Shin1Sprite = 9, Shin2Sprite = 10;
        /// <summary>The menu preview's extra sprite: the fist of forearm 1, in forearm 1's colour.</summary>
        public const int PreviewFistSprite = 11;
        public const int PreviewFistCopiesColour = Forearm1Sprite;

        // Drawing order: the second arm and leg behind the trunk, the first in front.
        public const int WeaponHand1Order = 110;
        public const int WeaponHand2Order = 25;
        public const int WeaponFeetOrder = 85;
        public const int AccessoryOrder = 65;
        public const int JointCapOrderOffset = 5;
        public const int OutlineOrderOffset = -5;

        /// <summary>Each outline piece is its part's shape grown by this much, in this colour, one per part.</summary>
        public const float OutlineGrow = 0.09f;
        public static Color OutlineColor => new Color(0.06f, 0.06f, 0.09f, 1f);
        /// <summary>Outline settings: 0 destroys the pieces, 2 paints them white; anything else keeps the dark outline.</summary>
        public const int OutlineOff = 0;
        public const int OutlineWhite = 2;

        static readonly BodyPartInfo[] parts =
        {
            Part(Head, BodyShape.Circle, 1.20f, 1.20f, 2.45f, 2.45f, 1.5f, Tags.Head, HeadSprite, 60, "tete"),
            Part(Torso, BodyShape.Capsule, 0.56f, 1.50f, 1.05f, 1.05f, 3.0f, Tags.Limb, TorsoSprite, 40, "corpsR, rb, rb2; CharHP.corps"),
            Part(Pelvis, BodyShape.Capsule, 0.56f, 0.70f, 0f, 0f, 3.0f, Tags.Limb, PelvisSprite, 30, "AvanceCorps, RelativeCorpsPoint"),
            Part(UpperArm1, BodyShape.Capsule, 0.30f, 1.15f, 1.075f, 1.075f, 1.0f, Tags.Limb, UpperArm1Sprite, 90, "BrasR[0]"),
            Part(UpperArm2, BodyShape.Capsule, 0.30f, 1.15f, 1.075f, 1.075f, 1.0f, Tags.Limb, UpperArm2Sprite, 10, "BrasR[1]"),
            Part(Thigh1, BodyShape.Capsule, 0.34f, 1.30f, -0.95f, -0.95f, 1.4f, Tags.Limb, Thigh1Sprite, 70, "JambesR[0]"),
            Part(Thigh2, BodyShape.Capsule, 0.34f, 1.30f, -0.95f, -0.95f, 1.4f, Tags.Limb, Thigh2Sprite, 10, "JambesR[1]"),
            Part(Forearm1, BodyShape.Capsule, 0.28f, 1.15f, -0.075f, -0.60f, 0.8f, Tags.SmallLimb, Forearm1Sprite, 100, "mainsR[0]"),
            Part(Forearm2, BodyShape.Capsule, 0.28f, 1.15f, -0.075f, -0.60f, 0.8f, Tags.SmallLimb, Forearm2Sprite, 20, "mainsR[1]"),
            Part(Shin1, BodyShape.Capsule, 0.32f, 1.35f, -2.275f, SoleY, 1.2f, Tags.SmallLimb, Shin1Sprite, 80, "PiedsR[0]"),
            Part(Shin2, BodyShape.Capsule, 0.32f, 1.35f, -2.275f, SoleY, 1.2f, Tags.SmallLimb, Shin2Sprite, 20, "PiedsR[1]"),
        };

        static readonly JointInfo[] joints =
        {
            new("neck", Head, Torso, new Vector2(0f, 1.85f), true, -30f, 30f, -30f, 30f, ""),
            new("waist", Torso, Pelvis, new Vector2(0f, 0.30f), true, -25f, 25f, -90f, 90f, "corp"),
            new("shoulder1", UpperArm1, Torso, new Vector2(0f, 1.65f), false, 0f, 0f, 0f, 0f, ""),
            new("shoulder2", UpperArm2, Torso, new Vector2(0f, 1.65f), false, 0f, 0f, 0f, 0f, ""),
            new("elbow1", Forearm1, UpperArm1, new Vector2(0f, 0.50f), true, -150f, 150f, -150f, 150f, "hand hinge"),
            new("elbow2", Forearm2, UpperArm2, new Vector2(0f, 0.50f), true, -150f, 150f, -150f, 150f, "hand hinge"),
            new("hip1", Thigh1, Pelvis, new Vector2(0f, -0.30f), true, -50f, 50f, -90f, 90f, "jambesJ1"),
            new("hip2", Thigh2, Pelvis, new Vector2(0f, -0.30f), true, -50f, 50f, -90f, 90f, "jambesJ2"),
            // Knee limits are rewritten every step by Jambe; the template starts them at the standing range.
            new("knee1", Shin1, Thigh1, new Vector2(0f, -1.60f), true, -FighterTuning.KneeStand, FighterTuning.KneeStand,
                -FighterTuning.KneeStand, FighterTuning.KneeStand, "pied"),
            new("knee2", Shin2, Thigh2, new Vector2(0f, -1.60f), true, -FighterTuning.KneeStand, FighterTuning.KneeStand,
                -FighterTuning.KneeStand, FighterTuning.KneeStand, "pied"),
        };

        static readonly JointCapInfo[] caps =
        {
            new(0, "neck", TorsoSprite),
            new(1, "waist", PelvisSprite),
            new(2, "elbow1", Forearm1Sprite),
            new(3, "elbow2", Forearm2Sprite),
            new(4, "knee1", Shin1Sprite),
            new(5, "knee2", Shin2Sprite),
            new(6, "shoulder1", UpperArm1Sprite),
            new(7, "shoulder2", UpperArm2Sprite),
            new(8, "hip1", Thigh1Sprite),
            new(9, "hip2", Thigh2Sprite),
            // Drawn above the torso so that arm 1 reads in front.
            new(10, "front shoulder", UpperArm1Sprite),
        };

        /// <summary>The eleven bodies in colour-code (sprite) order; that order is also <c>CharHP.allRb</c>'s.</summary>
        public static ReadOnlySpan<BodyPartInfo> Parts => parts;

        /// <summary>Neck, waist, shoulders, elbows, hips, knees.</summary>
        public static ReadOnlySpan<JointInfo> Joints => joints;

        /// <summary>The joint caps in the order the joint colour table uses.</summary>
        public static ReadOnlySpan<JointCapInfo> JointCaps => caps;

        /// <summary>The part named name, or null.</summary>
        public static BodyPartInfo? FindPart(string name)
        {
            for (int i = 0; i < parts.Length; i++)
                if (parts[i].Name == name) return parts[i];
            return null;
        }

        /// <summary>The draw order of joint cap i: its part's order + 5.</summary>
        public static int JointCapOrder(int cap) => parts[caps[cap].CopiesSprite].SortingOrder + JointCapOrderOffset;

        static BodyPartInfo Part(string name, BodyShape shape, float width, float height, float centreY, float originY,
            float mass, string tag, int sprite, int order, string field)
        {
            float friction = tag == Tags.SmallLimb ? GripFriction : BodyFriction;
            return new BodyPartInfo(name, shape, new Vector2(width, height), new Vector2(0f, centreY), new Vector2(0f, originY),
                mass, tag, sprite, order, friction, field);
        }
    }
}
