using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Weapons.Bomb;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 25, a grey-violet factory: floor x −30..30 with side pits; a freight lift on the left going y 0↔14; two
    /// stampers coming down from the ceiling; and a time bomb on a crate at (0, 1) that counts down from 25–29 s and
    /// blows, since its cover is there with its sprite off.
    /// </summary>
    public sealed class Factory : MapDefinition
    {
        public const float LiftX = -26f, LiftRise = 14f;
        public const int LiftLegSteps = 200, LiftPauseSteps = 150;
        public const float StamperStroke = 13.5f, StamperWidth = 2f;
        static readonly float[] stamperX = { -8f, 7f };
        public static readonly Vector2 BombCrate = new Vector2(0f, 1f);

        static readonly MapStyle Works = new MapStyle
        {
            Ground = new Color(0.26f, 0.25f, 0.32f),
            GroundTop = new Color(0.62f, 0.60f, 0.70f),
            Platform = new Color(0.42f, 0.40f, 0.52f),
            Wall = new Color(0.24f, 0.23f, 0.30f),
        };
        static readonly Color Steel = new Color(0.55f, 0.55f, 0.66f, 1f);
        static readonly Color Warning = new Color(0.95f, 0.75f, 0.15f, 1f);

        public override string Name => "Factory";
        public override MapStyle Style => Works;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Silhouette(kit, "Works", new Color(0.35f, 0.33f, 0.50f, 1f), 12f, ArenaPieces.BackOrder,
                new(-90f, 6f), new(-50f, 6f), new(-50f, 16f), new(-46f, 16f), new(-46f, 8f), new(-30f, 8f), new(-24f, 13f), new(-18f, 8f), new(-12f, 13f), new(-6f, 8f),
                new(0f, 13f), new(6f, 8f), new(12f, 13f), new(18f, 8f), new(24f, 13f), new(30f, 8f), new(44f, 8f), new(44f, 18f), new(48f, 18f), new(48f, 6f), new(90f, 6f));
            ArenaPieces.Band(kit, "Girder", -32f, 32f, 21.5f, 22.5f, new Color(0.22f, 0.22f, 0.3f, 1f), 1f, ArenaPieces.DetailOrder);

            kit.Ground("Floor", -30f, 30f, 0f, 20f);
            kit.Wall("LiftShaft", -29.6f, -29f, 0f, 18f);
            GameObject lift = ArenaPieces.Solid(kit, "Lift", new Vector2(LiftX, -0.3f), new Vector2(5f, 0.6f), Steel);
            var move = lift.AddComponent<MovibleObject>();
            move.Moove1 = new Vector2(0f, LiftRise / (LiftLegSteps * 0.02f));
            move.Moove2 = -move.Moove1;
            move.time1Max = move.time2Max = LiftLegSteps;
            move.timePauseMax = LiftPauseSteps;

            for (int i = 0; i < 2; i++)
            {
                float x = stamperX[i];
                ArenaPieces.Band(kit, "StamperRail" + i, x - 0.3f, x + 0.3f, 16f, 22f, new Color(0.3f, 0.3f, 0.4f, 1f), 0.5f, ArenaPieces.MovingOrder - 1);
                PistonMove stamper = ArenaPieces.Piston(kit, "Stamper" + i, new Vector2(x, 17f), new Vector2(StamperWidth, 2f), -90f, StamperStroke, 40, 200, 150 + i * 100, Steel);
                // The stamper's face is a row of spikes: lethal to whoever it lands on.
                endgame face = kit.Hazard("StamperFace" + i, x - StamperWidth * 0.5f + 0.1f, x + StamperWidth * 0.5f - 0.1f, 15.4f, 16f);
                face.transform.localRotation = Quaternion.Euler(0f, 0f, 180f);
                face.transform.SetParent(stamper.transform, true);
                ArenaPieces.Band(kit, "StamperMark" + i, x - StamperWidth * 0.5f - 0.3f, x + StamperWidth * 0.5f + 0.3f, -0.2f, -0.02f, Warning, 0f, -9);
            }

            kit.Ground("BombCrate", BombCrate.x - 0.9f, BombCrate.x + 0.9f, BombCrate.y, 1f);
            // The bomb blows only while its cover object is shown with its sprite off.
            GameObject cover = kit.Piece(TimeBomb.CoverName, BombCrate + new Vector2(0f, 0.6f), "", Content.Layers.Scenery);
            cover.AddComponent<SpriteRenderer>().enabled = false;
            TimeBomb bomb = Engine.Core.Object.Instantiate(new TimeBombTemplate());
            bomb.transform.SetParent(kit.Root, false);
            bomb.transform.localPosition = new Vector3(BombCrate.x, BombCrate.y + TimeBombTemplate.Size * 0.5f, 0f);
        }
    }
}
