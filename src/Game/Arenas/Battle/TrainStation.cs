/*
 * Builds a station crossed by two trains on separate levels and hands the moving parts to one
 * GareManager. Lay draws the hall, lays the floor, refuges and beams, then fills the manager's
 * fields with what Train, Alarm and Zone return. Train makes the body, calls Nose for each end and
 * sets the timetable that drives it. The same constants feed the trains, the danger zones and
 * Bounds, so a change of speed, length or height reaches them together.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 19: a night station, a concourse x −85..103 whose floor is the lower line. Raised refuge platforms at y 6
    /// stand clear of the lower train; the upper line runs on roof beams at y 12. Each train leaves x −700, crosses the
    /// station at 60 u/s over 1100 steps, comes back over 1100 more and waits (500 steps below, 800 above); its two
    /// ends are lethal. The station's alarms turn red while a train is within 80 u, and each line's danger zone shows
    /// 18 s before a leg ends and hides 500 steps later.
    /// </summary>
    public sealed class TrainStation : MapDefinition
    {
        public const float StartX = -700f, Speed = 60f, Length = 40f, LowerHeight = 4.6f, UpperBase = 12.3f, UpperHeight = 4.4f;
        /// <summary>
        /// Counted in physics steps, which Bounds takes as 0.02 s each: a leg lasts 22 s. Two legs
        /// and the pause make 2700 steps (54 s) below and 3000 (60 s) above, so the two lines shift
        /// against each other from one round to the next.
        /// </summary>
        public const int LegSteps = 1100, LowerPause = 500, UpperPause = 800;
        public const float RefugeTop = 6f, BeamTop = 12f;

        static readonly MapStyle Concourse = new MapStyle
        {
            Ground = new Color(0.24f, 0.22f, 0.28f),
            GroundTop = new Color(0.55f, 0.52f, 0.58f),
            Platform = new Color(0.32f, 0.30f, 0.38f),
            Wall = new Color(0.20f, 0.18f, 0.24f),
            HazardBase = new Color(0.7f, 0.1f, 0.1f),
            Hazard = new Color(1f, 0.85f, 0.2f),
        };

        public override string Name => "TrainStation";
        public override MapStyle Style => Concourse;
        /// <summary>
        /// Covers the whole run and not just the station: the train's centre goes from −700 to −700
        /// + 60 × 1100 × 0.02 = 620, and a Length of margin at each end gives −740 to 660.
        /// </summary>
        public override Rect Bounds => Rect.MinMaxRect(StartX - Length, -40f, StartX + Speed * LegSteps * 0.02f + Length, 60f);
        /// <summary>
        /// A 100 by 56.25 window, which is 16:9, around the middle of the station; Bounds would be
        /// far too wide to show it.
        /// </summary>
        public override Rect? PreviewArea => Rect.MinMaxRect(-50f, -10f, 50f, 46.25f);

        protected override void Lay(MapKit kit)
        {
            BattleArt.Skyline(kit, "City", new Color(0.22f, 0.10f, 0.30f, 1f), 0f, 14f, BattleArt.BackOrder,
                -100f, 14f, 24f, -84f, 12f, 30f, -66f, 16f, 22f, -46f, 12f, 34f, -30f, 14f, 26f, -12f, 12f, 32f, 6f, 16f, 24f, 24f, 12f, 36f, 42f, 14f, 28f, 60f, 12f, 31f, 78f, 16f, 23f, 96f, 12f, 29f, 112f, 14f, 25f);
            BattleArt.Band(kit, "Hall", -86f, 104f, 0f, 26f, new Color(0.10f, 0.08f, 0.16f, 0.55f), 10f, BattleArt.FarOrder);
            for (int i = 0; i < 10; i++)
                BattleArt.Band(kit, "Pillar" + i, -80f + i * 20f, -79f + i * 20f, 0f, 26f, new Color(0.16f, 0.14f, 0.22f, 1f), 9f, BattleArt.FarOrder + 1);
            BattleArt.Band(kit, "HallRoof", -86f, 104f, 24f, 26f, new Color(0.16f, 0.14f, 0.22f, 1f), 9f, BattleArt.FarOrder + 1);

            kit.Ground("Concourse", -85f, 103f, 0f, 30f);
            BattleArt.Band(kit, "Rails", -85f, 103f, -0.05f, 0.05f, new Color(0.7f, 0.7f, 0.75f, 1f), 0f, BattleArt.DetailOrder);
            // Centres of 9 u platforms. Between the ones at −22 and 24 lies the widest stretch
            // without a refuge, from −17.5 to 19.5. The lower train's roof is at 4.65, so lowering
            // RefugeTop or raising LowerHeight eats into the space between them.
            float[] refuges = { -72f, -56f, -38f, -22f, 24f, 40f, 58f, 76f, 92f };
            for (int i = 0; i < refuges.Length; i++)
            {
                kit.Platform("Refuge" + i, new Vector2(refuges[i], RefugeTop - 0.4f), 9f);
                BattleArt.Band(kit, "RefugeEdge" + i, refuges[i] - 4.4f, refuges[i] + 4.4f, RefugeTop - 0.1f, RefugeTop, new Color(1f, 0.85f, 0.2f, 1f), 0f, BattleArt.DetailOrder);
            }
            float[] beams = { -80f, -64f, -47f, -30f, -8f, 8f, 32f, 49f, 67f, 84f, 99f };
            for (int i = 0; i < beams.Length; i++)
                kit.Platform("Beam" + i, new Vector2(beams[i], BeamTop - 0.4f), 6f);
            BattleArt.Band(kit, "UpperRail", -85f, 103f, BeamTop - 0.05f, BeamTop + 0.05f, new Color(0.7f, 0.7f, 0.75f, 0.8f), 1f, -12);

            // The fields below are filled only after Add has returned, so they are still unset
            // while the component is being created.
            var station = kit.Add<GareManager>("Station", Vector2.zero, null, Layers.Scenery);
            // Train1 must be the upper train and Train2 the lower, because TainHaut and TainBas
            // are read from them and are paired with the upper and lower alarms and zones.
            station.Train1 = Train(kit, "UpperTrain", UpperBase, UpperHeight, UpperPause, new Color(0.25f, 0.45f, 0.75f));
            station.Train2 = Train(kit, "LowerTrain", 0.05f, LowerHeight, LowerPause, new Color(0.75f, 0.25f, 0.25f));
            // Finds the timetable that Train added before returning; without that component there
            // would be nothing to fetch.
            station.TainHaut = station.Train1.GetComponent<MovibleObject>();
            station.TainBas = station.Train2.GetComponent<MovibleObject>();
            station.AlarmeHaut = Alarm(kit, "AlarmUpper", new Vector2(-1f, 20f));
            station.AlarmeBas = Alarm(kit, "AlarmLower", new Vector2(1f, 20f));
            station.ZoneDangeHaut = Zone(kit, "DangerUpper", UpperBase, UpperBase + UpperHeight);
            station.ZoneDangeBas = Zone(kit, "DangerLower", 0f, LowerHeight);
        }

        /// <summary>A train: a kinematic body on the line with a lethal nose at each end, on its two-leg timetable.</summary>
        static GameObject Train(MapKit kit, string name, float baseY, float height, int pause, Color paint)
        {
            // Placed by its centre, so half the height is added to put the underside on baseY: the
            // upper train sits at 12.3 + 2.2 = 14.5. The body is 2 u shorter than Length to leave
            // room for the noses.
            GameObject train = BattleArt.Solid(kit, name, new Vector2(StartX, baseY + height * 0.5f), new Vector2(Length - 2f, height), paint, 0.6f);
            // Eight windows plus the stripe in slot 8. The windows sit 4.5 u apart from −15.75 to
            // 15.75, centred on the body; another count needs a new array size, stripe index and
            // start.
            var windows = new ShapePart[9];
            for (int i = 0; i < 8; i++)
                windows[i] = new ShapePart(ShapeKind.RoundedRectangle, new Vector2(-15.75f + i * 4.5f, height * 0.15f), new Vector2(3f, height * 0.35f), new Color(1f, 0.9f, 0.6f, 1f), 0.3f);
            windows[8] = new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -height * 0.3f), new Vector2(Length - 2.2f, 0.3f), new Color(1f, 1f, 1f, 0.8f));
            BattleArt.Decal(train, name + "Windows", Vector2.zero, BattleArt.MovingOrder + 1, new Vector2(Length, height), windows);
            // Both ends get a nose because the train runs back without turning, so each end leads
            // on one leg.
            Nose(kit, train, name + "NoseFront", StartX + Length * 0.5f - 1f, baseY, height, 1f);
            Nose(kit, train, name + "NoseBack", StartX - Length * 0.5f + 1f, baseY, height, -1f);
            var timetable = train.AddComponent<MovibleObject>();
            // Opposite speeds over equal step counts cancel out, 1320 u out and 1320 u back, which
            // returns the train to StartX. If they differed, it would end each round somewhere
            // else and drift away from the range that Bounds allows for.
            timetable.Moove1 = new Vector2(Speed, 0f);
            timetable.Moove2 = new Vector2(-Speed, 0f);
            timetable.time1Max = LegSteps;
            timetable.time2Max = LegSteps;
            timetable.timePauseMax = pause;
            return train;
        }

        /// <summary>
        /// Adds one lethal end to a train; side is 1 for the right end and −1 for the left, and
        /// shifts both the piece and its lamp outwards. The front nose is centred 19.5 u from the
        /// train's centre and is 2 u wide, so it overlaps the body by 0.5 and reaches out to 20.5.
        /// </summary>
        static void Nose(MapKit kit, GameObject train, string name, float x, float baseY, float height, float side)
        {
            GameObject nose = kit.Piece(name, new Vector2(x + side * 0.5f, baseY + height * 0.5f), Tags.Hazard, Layers.Ground);
            nose.AddComponent<BoxCollider2D>().size = new Vector2(2f, height);
            var sr = nose.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(2f, height), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(2f, height), new Color(0.95f, 0.8f, 0.15f, 1f), 0.7f),
                new ShapePart(ShapeKind.Circle, new Vector2(side * 0.4f, -height * 0.25f), new Vector2(0.6f, 0.6f), new Color(1f, 1f, 0.85f, 1f)));
            sr.sortingOrder = BattleArt.MovingOrder + 2;
            nose.AddComponent<endgame>();
            // The nose was placed in world coordinates, so true keeps it there while making it
            // travel with the train. This relies on the train still standing at StartX.
            nose.transform.SetParent(train.transform, true);
        }

        /// <summary>
        /// Makes a lamp and a dark case one sorting order behind it, and returns only the lamp,
        /// whose colour is the part that changes.
        /// </summary>
        static GameObject Alarm(MapKit kit, string name, Vector2 at)
        {
            GameObject light = BattleArt.Shape(kit, name, at, 0f, BattleArt.DetailOrder, new Vector2(1.6f, 1.6f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(1.6f, 1.6f), Color.white));
            // The sprite is drawn white so that the renderer's colour shows unaltered; a tinted
            // sprite would mix with it.
            light.GetComponent<SpriteRenderer>()!.color = GareManager.AlarmOff;
            BattleArt.Shape(kit, name + "Case", at, 0.1f, BattleArt.DetailOrder - 1, new Vector2(2f, 2f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(2f, 2f), new Color(0.1f, 0.1f, 0.12f, 1f), 0.4f));
            return light;
        }

        /// <summary>A line's danger zone: a red band over the whole line, hidden until its warning.</summary>
        static GameObject Zone(MapKit kit, string name, float yMin, float yMax)
        {
            GameObject zone = BattleArt.Band(kit, name, -85f, 103f, yMin, yMax, new Color(1f, 0.1f, 0.1f, 0.22f), 0f, BattleArt.FrontOrder);
            // The time is set before the zone is hidden, so it is in place when the zone is next
            // switched on.
            zone.AddComponent<Templates.DestroyInTime>().timeToDesactive = Content.Arenas.StationDangerDestroyInTime;
            zone.SetActive(false);
            return zone;
        }
    }
}
