/*
 * Builds the screen with the three driving modes as cards in a row. Build adds one
 * ModeSelectionScript to the canvas and gives each card, and the back button, a different method
 * of it to call. The cards therefore pass no argument: the method that is called tells the script
 * which mode was chosen.
 */
using System.Numerics;
using Terminus.Game.Menus;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Menus;

/// <summary>The mode selection: free mode, time trial and arcade as three big cards, and the back button.</summary>
public static class ModeSelectionScene
{
    private static readonly Vector2 CardSize = new(340f, 420f);
    private const float CardTop = 190f;
    /// <summary>
    /// Measured between card centres: 380 less the width of 340 leaves 40 between cards, and the
    /// row of three spans 2 * 380 + 340 = 1100.
    /// </summary>
    private const float CardSpacing = 380f;
    private static readonly Color FreeColour = new(67, 160, 71);
    private static readonly Color TimeTrialColour = new(251, 140, 0);
    private static readonly Color ArcadeColour = new(142, 36, 170);

    public static void Build(Scene scene)
    {
        var canvas = MenuScreen.Create(scene, "Choose a mode", "How do you want to drive today?");
        var modes = canvas.AddBehaviour<ModeSelectionScript>();
        // Placed from the top centre, so minus, zero and plus CardSpacing keep the row
        // symmetrical.
        MenuScreen.Card(canvas, "FreeModeButton", "Free Mode", "Roam the city with traffic and passengers. No clock.",
            IconNames.Bus, FreeColour, new Vector2(0.5f, 0f), CardSize, new Vector2(-CardSpacing, CardTop), modes, nameof(ModeSelectionScript.FreeModeClicked));
        MenuScreen.Card(canvas, "TimeTrialButton", "Time Trial", "Ten levels against the clock. Finish one to open the next.",
            IconNames.Clock, TimeTrialColour, new Vector2(0.5f, 0f), CardSize, new Vector2(0f, CardTop), modes, nameof(ModeSelectionScript.TimeTrialModeClicked));
        MenuScreen.Card(canvas, "ArcadeButton", "Arcade", "Any level, by day, evening or night.",
            IconNames.Star, ArcadeColour, new Vector2(0.5f, 0f), CardSize, new Vector2(CardSpacing, CardTop), modes, nameof(ModeSelectionScript.ArcadeModeClicked));
        MenuButton.Back(canvas, modes, nameof(ModeSelectionScript.backbuttonclicked));
    }
}
