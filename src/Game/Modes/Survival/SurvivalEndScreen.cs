/*
 * Builds the whole widget tree of the end screen in one call and keeps no state of its own. The
 * texts, buttons and panel are handed over through fields of the run passed in, which is then the
 * one to fill and show them. The score and best texts start empty.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Templates;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>
    /// The end screen of a survival run, built hidden with the track: the final score and the best over a dark
    /// panel, and the replay and revive buttons the run shows when the human dies.
    /// </summary>
    public static class SurvivalEndScreen
    {
        static readonly Vector2 Reference = new Vector2(1280f, 720f);
        static readonly Color Panel = new Color(0.05f, 0.06f, 0.1f, 0.82f);
        static readonly Color Gold = new Color(1f, 0.85f, 0.35f);
        static readonly Color ReplayColour = new Color(0.2f, 0.55f, 0.95f);
        static readonly Color ReviveColour = new Color(0.25f, 0.75f, 0.35f);

        /// <summary>
        /// Each call creates another canvas and overwrites the run's references, so a second call
        /// would leave the first screen unreachable through the run.
        /// </summary>
        public static void Build(Transform parent, SurvivorMapGeneration run)
        {
            Canvas canvas = Canvas.Create("SurvivalEndScreen", Reference);
            canvas.transform.SetParent(parent, false);
            canvas.sortingOrder = 40;
            Transform ui = canvas.transform;

            RectTransform panel = ScreenParts.Box(ui, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(560f, 300f), Panel, 22f);
            Text[] title = ScreenParts.LabelPair(panel, "Title", new Vector2(0f, 105f), new Vector2(520f, 60f), "RUN OVER", 44, InterfaceColors.Text, TextAnchor.MiddleCenter);
            Text[] score = ScreenParts.LabelPair(panel, "Score", new Vector2(0f, 30f), new Vector2(520f, 56f), "", 40, InterfaceColors.Text, TextAnchor.MiddleCenter);
            Text[] best = ScreenParts.LabelPair(panel, "Best", new Vector2(0f, -25f), new Vector2(520f, 44f), "", 30, Gold, TextAnchor.MiddleCenter);
            // Entry 0 of a pair is the text and entry 1 its shadow; a new score has to be written
            // to both, or the shadow shows the old one.
            run.scoreText = score[0];
            run.bestScoreText = best[0];
            run.scoreShadow = score[1];
            run.bestShadow = best[1];
            _ = title;

            // Centres at -130 and 130 with a width of 220 leave 40 units between the buttons.
            Button replay = ScreenParts.MakeButton(panel, "Replay", "REPLAY", new Vector2(0.5f, 0.5f), new Vector2(-130f, -100f), new Vector2(220f, 64f), ReplayColour);
            Button revive = ScreenParts.MakeButton(panel, "Revive", "REVIVE", new Vector2(0.5f, 0.5f), new Vector2(130f, -100f), new Vector2(220f, 64f), ReviveColour);
            run.replayButton = replay;
            run.reviveButton = revive;
            run.endPanel = panel.gameObject;
            // The buttons are switched off separately from the panel that holds them, so
            // activating the panel alone shows neither.
            replay.gameObject.SetActive(false);
            revive.gameObject.SetActive(false);
            panel.gameObject.SetActive(false);
        }
    }
}
