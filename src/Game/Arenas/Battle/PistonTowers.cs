using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 36, green towers: a base floor x −14..18 between side pits; towers at x −24 and 24 whose tops are 10-u
    /// piston columns that rise 10 u and sink back, lifting whoever rides them, and a third tower behind the play at
    /// x 0 whose column pumps in the background. The top limit is raised for the columns.
    /// </summary>
    public sealed class PistonTowers : MapDefinition
    {
        public const float ColumnHeight = 10f, ColumnWidth = 5f, Rise = 10f, TowerX = 24f;
        public const int LegSteps = 150, PauseSteps = 200;

        static readonly MapStyle Towers = new MapStyle
        {
            Ground = new Color(0.20f, 0.32f, 0.22f),
            GroundTop = new Color(0.55f, 0.80f, 0.45f),
            Platform = new Color(0.30f, 0.45f, 0.32f),
            Wall = new Color(0.18f, 0.28f, 0.20f),
        };
        static readonly Color Column = new Color(0.50f, 0.62f, 0.52f, 1f);

        public override string Name => "PistonTowers";
        public override MapStyle Style => Towers;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Silhouette(kit, "Hills", new Color(0.25f, 0.45f, 0.3f, 1f), 13f, ArenaPieces.BackOrder,
                new(-90f, 2f), new(-60f, 8f), new(-36f, 3f), new(-12f, 9f), new(12f, 2f), new(36f, 8f), new(60f, 3f), new(90f, 7f));

            // The middle tower stands behind: its column moves but nothing collides with it.
            ArenaPieces.Band(kit, "BackTower", -3f, 3f, -30f, 6f, new Color(0.16f, 0.26f, 0.18f, 1f), 6f, ArenaPieces.FarOrder);
            GameObject back = kit.Piece("BackColumn", new Vector2(0f, 6f - ColumnHeight * 0.5f), "", Content.Layers.Scenery);
            back.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
            var backSprite = back.AddComponent<SpriteRenderer>();
            backSprite.sprite = ShapeSprite.RoundedRectangle(ColumnHeight, 4f, 0.2f);
            backSprite.color = new Color(0.3f, 0.42f, 0.32f, 1f);
            backSprite.sortingOrder = ArenaPieces.FarOrder - 1;
            var backMove = back.AddComponent<PistonMove>();
            backMove.rb = MapKit.Kinematic(back);
            Timetable(backMove, 100);
            ArenaPieces.Hold(backMove);

            kit.Ground("Base", -14f, 18f, 0f, 20f);
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * TowerX;
                kit.Wall(side < 0 ? "TowerLeft" : "TowerRight", x - ColumnWidth * 0.5f - 0.4f, x + ColumnWidth * 0.5f + 0.4f, -30f, -ColumnHeight + 2f);
                ArenaPieces.Piston(kit, side < 0 ? "ColumnLeft" : "ColumnRight", new Vector2(x, 2f - ColumnHeight * 0.5f),
                    new Vector2(ColumnWidth, ColumnHeight), 90f, Rise, LegSteps, PauseSteps, side < 0 ? 150 : 250, Column);
            }
        }

        static void Timetable(PistonMove move, int firstPause)
        {
            move.Moove1 = Rise / (LegSteps * 0.02f);
            move.Moove2 = -move.Moove1;
            move.time1Max = move.time2Max = LegSteps;
            move.timePauseMax = PauseSteps;
            move.preset = true;
            move.state = TwoLegTimetable.Pause;
            move.timePauseActual = firstPause;
        }
    }
}
