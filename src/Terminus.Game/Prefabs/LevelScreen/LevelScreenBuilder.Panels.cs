/*
 * Builds the level's four modal panels (objective, complete, fail and pause) and hands each to the
 * scripts that use it. BuildPanels needs the behaviours and the driving controls to exist already,
 * because buttons are bound to those behaviours by method name and the pause menu keeps references
 * to the controls. Each panel begins with Modal, which returns the full-screen shade and gives out
 * the card on it; Title, PanelButtonAt and the row helpers then fill that card. The shade is what
 * gets stored and switched on or off, so the card goes with it. Positions are fixed offsets from
 * an anchor with y growing downwards, so a change to one size usually means moving its neighbours.
 */
using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Records;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

public static partial class LevelScreenBuilder
{
    /// <summary>
    /// Modal falls back to this size when its caller gives none, as the fail panel does.
    /// </summary>
    private static readonly Vector2 PanelSize = new(640f, 420f);
    /// <summary>
    /// Shared by the panel buttons, so the callers' x offsets depend on its width: a pair at ±130
    /// leaves 30 between them (-15 to 15), and three at 0 and ±250 leave 20.
    /// </summary>
    private static readonly Vector2 PanelButton = new(230f, 84f);
    private static readonly Vector2 ObjectivePanelSize = new(760f, 500f);
    /// <summary>
    /// Taller than the default to hold the reward and the result row: the medal hint ends at 382
    /// and the buttons start at 426 (540 - 30 - 84).
    /// </summary>
    private static readonly Vector2 CompletePanelSize = new(680f, 540f);

    /// <summary>
    /// The local card is reused: each Modal call overwrites it, so a panel's children must be added
    /// before the next Modal call or they land on the wrong card.
    /// </summary>
    private static void BuildPanels(GameObject canvas, LevelScreenOptions options, GameplayScript gameplay, PauseMenuScript pause,
        ObjectiveDialogScript objective, GameCompleteScript complete, GameFailScript fail, Controls controls)
    {
        var objectivePanel = Modal(canvas, "ObjectivePanel", out var card, Theme.Panel, ObjectivePanelSize);
        card.UiChild("ObjectiveIcon", new Vector2(0.5f, 0f), new Vector2(76f, 76f), new Vector2(0f, 22f)).WithImage(Theme.Calm, Sprite.Icon(options.ObjectiveIcon));
        Title(card, "ObjectiveTitle", options.ObjectiveTitle, 104f);
        // The width leaves 40 free on either side. The text spans 168 to 368 and the OK button
        // starts at 386 (500 - 30 - 84), so a taller box would run into the button.
        card.UiChild("ObjectiveText", new Vector2(0.5f, 0f), new Vector2(ObjectivePanelSize.X - 80f, 200f), new Vector2(0f, 168f))
            .WithLabel(options.ObjectiveText, 26f, Theme.Ink, TextAlignment.Top, wrap: true);
        var ok = PanelButtonAt(card, "ObjectiveOk", "OK", IconNames.Tick, Theme.Go, new Vector2(0.5f, 1f), Vector2.Zero);
        // Each panel marks one button to take the keys' focus first, and it is the one that
        // carries the player on: OK, Next, Restart or Resume.
        ok.WithButton(objective, nameof(ObjectiveDialogScript.OkButtonClicked)).FocusFirst = true;
        // A first press starts the level from any device, before the keys' focus has come to it.
        ok.AddBehaviour<KeyPress>(k =>
        {
            k.Keys = [Key.Space, Key.Enter, Key.GamepadA];
            k.KeepsPress = true;
        });
        // Left active, unlike the other three panels, so the level opens with the objective on
        // view.
        objective.ObjectiveDialog = objectivePanel;

        var completePanel = Modal(canvas, "GameCompletePanel", out card, Theme.Panel, CompletePanelSize);
        Title(card, "CompleteTitle", "Level Complete!", 30f, Theme.Go);
        card.UiChild("RewardCaption", new Vector2(0.5f, 0f), new Vector2(400f, 36f), new Vector2(0f, 96f)).WithLabel("Reward", 26f, Theme.Muted);
        var reward = card.UiChild("Reward", new Vector2(0.5f, 0f), new Vector2(360f, 84f), new Vector2(0f, 134f));
        reward.WithImage(new Color(255, 248, 225), Sprite.Rounded(Theme.Corner));
        reward.UiChild("CashIcon", new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(24f, 0f)).WithImage(Theme.Accent, Sprite.Icon(IconNames.Cash));
        // Fits beside the icon in the 360 wide box: the icon covers 24 to 84 and this label 90 to
        // 340.
        gameplay.RewardText = reward.UiChild("RewardText", new Vector2(1f, 0.5f), new Vector2(250f, 80f), new Vector2(-20f, 0f))
            .WithLabel("0", 56f, Theme.Ink, TextAlignment.Center, bold: true);
        gameplay.ResultPanel = ResultRow(card);
        PanelButtonAt(card, "CompleteHome", "Home", IconNames.Home, Theme.Calm, new Vector2(0.5f, 1f), new Vector2(-130f, 0f))
            .WithButton(complete, nameof(GameCompleteScript.HomeButtonClicked));
        PanelButtonAt(card, "CompleteNext", "Next", IconNames.Next, Theme.Go, new Vector2(0.5f, 1f), new Vector2(130f, 0f))
            .WithButton(complete, nameof(GameCompleteScript.NextButtonClicked)).FocusFirst = true;
        // Switched off only after its children are built; gameplay keeps the reference so that the
        // hidden panel can still be reached.
        completePanel.SetActive(false);
        gameplay.GameCompleteDialog = completePanel;

        var failPanel = Modal(canvas, "GameFailPanel", out card, Theme.Panel);
        Title(card, "FailTitle", "Level Failed", 34f, Theme.Stop);
        card.UiChild("FailText", new Vector2(0.5f, 0f), new Vector2(520f, 100f), new Vector2(0f, 130f))
            .WithLabel("Out of time. Try again?", 30f, Theme.Muted, wrap: true);
        PanelButtonAt(card, "FailHome", "Home", IconNames.Home, Theme.Calm, new Vector2(0.5f, 1f), new Vector2(-130f, 0f))
            .WithButton(fail, nameof(GameFailScript.HomeButtonClicked));
        PanelButtonAt(card, "FailRestart", "Restart", IconNames.Restart, Theme.Go, new Vector2(0.5f, 1f), new Vector2(130f, 0f))
            .WithButton(fail, nameof(GameFailScript.RestartButtonClicked)).FocusFirst = true;
        failPanel.SetActive(false);
        gameplay.GameFailDialog = failPanel;

        // The same object goes to two owners: BuildPausePanel stores it in the pause menu, and
        // gameplay gets it here.
        var pausePanel = BuildPausePanel(canvas, pause, controls);
        gameplay.pausedialouge = pausePanel;
    }

    /// <summary>The run's time, the level's best (with "New best" on it when this run set it) and the medal, side by side under the reward.</summary>
    private static LevelResultPanel ResultRow(GameObject card)
    {
        var panel = card.AddBehaviour<LevelResultPanel>();
        // The row's top edge and column width. Columns stand 206 apart (196 plus a gap of 10), so
        // changing the width means changing the ±206 offsets too.
        const float top = 236f, cell = 196f;
        // Returns the value label rather than the box, as only the value changes later. The
        // caption hangs from the top (10 to 42) and the value stands on the bottom (44 to 94), so
        // they just clear each other in 104.
        Label Cell(string name, string caption, float x)
        {
            var box = card.UiChild(name, new Vector2(0.5f, 0f), new Vector2(cell, 104f), new Vector2(x, top));
            box.WithImage(new Color(236, 239, 241), Sprite.Rounded(Theme.Corner));
            box.UiChild(name + "Caption", new Vector2(0.5f, 0f), new Vector2(cell, 32f), new Vector2(0f, 10f)).WithLabel(caption, 22f, Theme.Muted);
            return box.UiChild(name + "Text", new Vector2(0.5f, 1f), new Vector2(cell - 12f, 50f), new Vector2(0f, -10f)).WithLabel("", 34f, Theme.Ink, bold: true);
        }
        panel.TimeText = Cell("RunTime", "Time", -206f);
        panel.BestText = Cell("BestTime", "Best", 0f);
        // Built apart from Cell because it holds a disc and a name instead of a caption and a
        // value, but with the same size, top and face so that it lines up as the third column.
        var medal = card.UiChild("Medal", new Vector2(0.5f, 0f), new Vector2(cell, 104f), new Vector2(206f, top));
        medal.WithImage(new Color(236, 239, 241), Sprite.Rounded(Theme.Corner));
        var disc = medal.UiChild("MedalDisc", new Vector2(0.5f, 0f), new Vector2(60f, 60f), new Vector2(0f, 8f));
        // Gold is only the starting colour; the panel holds the image itself, so the disc can be
        // recoloured without touching the star on it.
        panel.MedalIcon = disc.WithImage(MedalTimes.Colour(Medal.Gold), Sprite.Circle);
        disc.UiFill("MedalStar", 12f).WithImage(Color.White, Sprite.Icon(IconNames.Star)).RaycastTarget = false;
        panel.MedalName = medal.UiChild("MedalName", new Vector2(0.5f, 1f), new Vector2(cell, 32f), new Vector2(0f, -6f)).WithLabel("", 22f, Theme.Ink, bold: true);
        // Lies 10 below the boxes, which end at 340, and is wide enough to run under all three.
        panel.MedalText = card.UiChild("MedalHint", new Vector2(0.5f, 0f), new Vector2(600f, 32f), new Vector2(0f, top + 114f)).WithLabel("", 22f, Theme.Muted);
        // Pinned on the Best cell's top edge, centred over it: clear of the medal beside it and of the caption under it.
        var newBest = card.UiChild(LevelResultPanel.NewBestName, new Vector2(0.5f, 0f), new Vector2(124f, 28f), new Vector2(0f, top - 14f));
        newBest.WithImage(Theme.Go, Sprite.Rounded(14f));
        newBest.UiFill("NewBestText").WithLabel("New best", 20f, Color.White, bold: true);
        // The panel gets the badge's object, not its label, so its face and text show and hide
        // together.
        newBest.SetActive(false);
        panel.NewBest = newBest;
        return panel;
    }

    /// <summary>
    /// Needs the driving controls built beforehand, since the pause menu is given the steering
    /// buttons, wheel and pedals alongside the three scheme ticks.
    /// </summary>
    private static GameObject BuildPausePanel(GameObject canvas, PauseMenuScript pause, Controls controls)
    {
        var panel = Modal(canvas, "PausePanel", out var card, Theme.Panel, new Vector2(760f, 520f));
        Title(card, "PauseTitle", "Paused", 34f);
        card.UiChild("SchemeCaption", new Vector2(0.5f, 0f), new Vector2(600f, 36f), new Vector2(0f, 100f)).WithLabel("Steering", 26f, Theme.Muted);
        var buttonsTick = SchemeOption(card, "ButtonsOption", "Buttons", IconNames.ArrowLeft, -230f, pause, nameof(PauseMenuScript.ButtonsOptionClicked));
        var steeringTick = SchemeOption(card, "SteeringOption", "Wheel", IconNames.SteeringWheel, 0f, pause, nameof(PauseMenuScript.SteeringOptionClicked));
        var tiltTick = SchemeOption(card, "TiltOption", "Tilt", IconNames.ArrowUp, 230f, pause, nameof(PauseMenuScript.TiltOptionClicked));
        // SchemeOption hides every tick it makes, so this has to come after those calls; it leaves
        // Buttons as the scheme marked at first.
        buttonsTick.SetActive(true);
        PanelButtonAt(card, "PauseHome", "Home", IconNames.Home, Theme.Calm, new Vector2(0.5f, 1f), new Vector2(-250f, 0f))
            .WithButton(pause, nameof(PauseMenuScript.HomeButtonClicked));
        PanelButtonAt(card, "PauseRestart", "Restart", IconNames.Restart, Theme.Accent, new Vector2(0.5f, 1f), Vector2.Zero)
            .WithButton(pause, nameof(PauseMenuScript.RestartButtonClicked));
        var resume = PanelButtonAt(card, "PauseResume", "Resume", IconNames.Play, Theme.Go, new Vector2(0.5f, 1f), new Vector2(250f, 0f));
        resume.WithButton(pause, nameof(PauseMenuScript.ResumeButtonClicked)).FocusFirst = true;
        // The pause key (and Escape) resumes as it paused.
        BoundKeys.Press(resume, GameAction.Pause);
        panel.SetActive(false);

        pause.PauseDialog = panel;
        pause.buttonsTick = buttonsTick;
        pause.steeringTick = steeringTick;
        pause.TiltTick = tiltTick;
        pause.LeftButton = controls.Left;
        pause.RightButton = controls.Right;
        pause.Steering = controls.Wheel;
        pause.Pedals = controls.Pedals;
        return panel;
    }

    /// <summary>
    /// Makes one steering choice and returns its tick, not the option, because the tick is the part
    /// switched later. The operation must name a method of the pause script; callers pass it with
    /// nameof so that a rename is caught when compiling.
    /// </summary>
    private static GameObject SchemeOption(GameObject card, string name, string caption, string icon, float x, PauseMenuScript pause, string operation)
    {
        var option = card.UiChild(name, new Vector2(0.5f, 0f), new Vector2(190f, 170f), new Vector2(x, 150f));
        option.WithImage(new Color(236, 239, 241), Sprite.Rounded(Theme.Corner));
        // Icons take no pointer hits, so a press on one reaches the option behind it.
        option.UiChild(name + "Icon", new Vector2(0.5f, 0f), new Vector2(76f, 76f), new Vector2(0f, 20f)).WithImage(Theme.ControlIcon, Sprite.Icon(icon)).RaycastTarget = false;
        option.UiChild(name + "Caption", new Vector2(0.5f, 1f), new Vector2(180f, 40f), new Vector2(0f, -18f)).WithLabel(caption, 26f, Theme.Ink, bold: true);
        option.WithButton(pause, operation);
        // Hangs 10 past the option's top right corner, like a badge.
        var tick = option.UiChild(name + "Tick", new Vector2(1f, 0f), new Vector2(46f, 46f), new Vector2(10f, -10f));
        tick.WithImage(Theme.Go, Sprite.Circle).RaycastTarget = false;
        tick.UiFill(name + "TickIcon", 9f).WithImage(Color.White, Sprite.Icon(IconNames.Tick)).RaycastTarget = false;
        tick.SetActive(false);
        return tick;
    }

    /// <summary>
    /// Returns the shade that covers the whole canvas and gives out the card centred on it. Callers
    /// add content to the card but show, hide and store the returned shade; hiding only the card
    /// would leave the screen darkened and the modal group in place.
    /// </summary>
    internal static GameObject Modal(GameObject canvas, string name, out GameObject card, Color face, Vector2? size = null)
    {
        var panel = canvas.UiFill(name);
        panel.WithImage(Theme.Shade);
        panel.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
        card = panel.UiChild(name + "Card", new Vector2(0.5f, 0.5f), size ?? PanelSize);
        card.WithImage(face, Sprite.Rounded(28f));
        return panel;
    }

    /// <summary>
    /// The y is the distance from the card's top, and the title takes 60 below it: at 34 it ends at
    /// 94, so content starts lower. The colour is nullable because a theme colour cannot be a
    /// parameter's default value.
    /// </summary>
    internal static void Title(GameObject card, string name, string text, float y, Color? color = null) =>
        card.UiChild(name, new Vector2(0.5f, 0f), new Vector2(560f, 60f), new Vector2(0f, y)).WithLabel(text, 46f, color ?? Theme.Ink, bold: true);

    internal static GameObject PanelButtonAt(GameObject card, string name, string caption, string icon, Color face, Vector2 anchor, Vector2 offset)
    {
        // Lifts every button 30 off its anchor, so callers give only the sideways shift: (-130, 0)
        // becomes (-130, -30).
        var button = card.UiChild(name, anchor, PanelButton, offset + new Vector2(0f, -30f));
        // Places the button by the middle of its bottom edge, so on a bottom anchor it grows
        // upwards and stays inside the card: on the 540 high card it spans 426 to 510.
        button.GetBehaviour<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        button.WithImage(face, Sprite.Rounded(Theme.ButtonCorner));
        button.UiChild(name + "Icon", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(22f, 0f)).WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        button.UiChild(name + "Text", new Vector2(1f, 0.5f), new Vector2(150f, 60f), new Vector2(-14f, 0f)).WithLabel(caption, 32f, Color.White, bold: true);
        return button;
    }
}
