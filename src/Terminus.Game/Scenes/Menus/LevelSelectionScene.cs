/*
 * Builds the level menu's objects and wires their clicks, by method name, to behaviours that do
 * the reacting. Build reads the stored mode and hands over to one of two layouts. Both make their
 * level buttons through Tile, which adds the record pill from RecordPill and a button for watching
 * the best run; TilePlace gives the places that the grid's buttons and locks share. In each layout
 * the script goes on the canvas before anything that calls it, and the loading cover is made last
 * so that it lies over the rest.
 */
using System.Globalization;
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Game.Menus;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Records;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Menus;

/// <summary>
/// The level selection. In arcade mode ("SelectedMode" 3) it is the scrolling list of all ten levels,
/// which leads to the environment selection; otherwise the locked grid, which leads to the garage,
/// with a lock lying over every level not yet open.
/// </summary>
public static class LevelSelectionScene
{
    private static readonly Vector2 TileSize = new(210f, 210f);
    private const float GridStep = 236f;
    private const float FirstRowTop = 160f;
    private const float SecondRowTop = 440f;
    private static readonly Vector2 StripCard = new(240f, 300f);
    private const float StripStep = 260f;
    private const float StripTop = 190f;
    private const float StripMargin = 50f;
    private const float WatchHeight = 28f;
    // Below the card's keys' focus frame (it reaches some 16 px round a card), so the frame never covers its words.
    private const float WatchGap = 20f;
    /// <summary>
    /// Must stay below StripCard, because static fields are set in the order they are written. The
    /// sum is 300 + 30 + 28 + 20 = 378: a card starts 10 down in the strip and its watch button
    /// ends at 358, which leaves 20 free under it.
    /// </summary>
    private static readonly float StripHeight = StripCard.Y + 30f + WatchHeight + WatchGap;
    private const float StripArrowsTop = 590f;
    /// <summary>
    /// Tile indexes this by level without wrapping round, so it needs at least as many entries as
    /// GameLevels.Numbered has levels; a level beyond the last colour would throw.
    /// </summary>
    private static readonly Color[] TileColours =
    [
        new(30, 136, 229), new(0, 137, 123), new(94, 53, 177), new(251, 140, 0), new(229, 57, 53),
        new(67, 160, 71), new(216, 27, 96), new(0, 151, 167), new(244, 81, 30), new(57, 73, 171),
    ];
    private static readonly Color LockShade = new(55, 71, 79);

    public static void Build(Scene scene)
    {
        // Only the arcade value opens the list; any other stored value gets the locked grid.
        if (StoredKeys.SelectedMode.Read(scene.Runtime.Settings) == ModeSelectionScript.ArcadeMode) BuildScrollingList(scene);
        else BuildLockedGrid(scene);
    }

    private static void BuildLockedGrid(Scene scene)
    {
        var canvas = MenuScreen.Create(scene, "Choose a level", "Finish a level to open the next one");
        var levels = canvas.AddBehaviour<LevelSelectionScript>();
        var grid = canvas.UiFill("LevelButtons");
        for (var i = 0; i < GameLevels.Numbered.Count; i++)
            Tile(grid, i, TilePlace(i), TileSize, levels, nameof(LevelSelectionScript.LevelButtonClicked));
        // Drawn after the buttons, so a shown lock covers its button and takes its clicks.
        var locks = canvas.UiFill(LevelSelectionScript.LocksObject);
        // Each lock takes the size and TilePlace of the button with the same index, so the two
        // cover the same rectangle; a change to one loop's placing must be made in the other. All
        // locks are built here, the first level's included, and which of them show is left to the
        // script.
        for (var i = 0; i < GameLevels.Numbered.Count; i++)
        {
            var mark = locks.UiChild("Lock" + (i + 1), new Vector2(0.5f, 0f), TileSize, TilePlace(i));
            mark.WithImage(LockShade, Sprite.Rounded(26f));
            // No argument goes with this click, unlike a level button's, so the call does not say
            // which lock was pressed.
            mark.WithButton(levels, nameof(LevelSelectionScript.playprevious));
            var badge = mark.UiChild("LockNumber", new Vector2(0f, 0f), new Vector2(56f, 56f), new Vector2(12f, 12f));
            badge.WithImage(new Color(96, 125, 139), Sprite.Circle).RaycastTarget = false;
            badge.UiFill("LockNumberText").WithLabel((i + 1).ToString(CultureInfo.InvariantCulture), 30f, new Color(207, 216, 220), bold: true);
            mark.UiChild("LockIcon", new Vector2(0.5f, 0f), new Vector2(84f, 84f), new Vector2(0f, TileSize.Y * 0.2f))
                .WithImage(Theme.Gold, Sprite.Icon(IconNames.Lock)).RaycastTarget = false;
            mark.UiChild("LockName", new Vector2(0.5f, 1f), new Vector2(TileSize.X - 16f, 34f), new Vector2(0f, -36f))
                .WithLabel(GameLevels.Numbered[i].MenuName, 24f, new Color(176, 190, 197), bold: true);
        }
        MenuButton.Back(canvas, levels, nameof(LevelSelectionScript.BackButtonClicked));

        var notice = DialogPanel.Create(canvas, "UnlockDialog", IconNames.Lock, Theme.Accent, "Level locked",
            "Finish the level before it to open this one.");
        notice.AddCloseButton("OkButton", "OK", IconNames.Tick, Theme.Go, 0.5f, levels, nameof(LevelSelectionScript.Okkk));
        // The script had to exist before these panels, as the target of the dialog's button, so it
        // can be given them only now.
        levels.unlockdialoug = notice.Root;
        levels.loading = LoadingPanel.Create(canvas);
    }

    private static void BuildScrollingList(Scene scene)
    {
        var canvas = MenuScreen.Create(scene, "Arcade", "Every level is open: pick one");
        var list = canvas.AddBehaviour<LevelSelectionScriptScroll>();
        var window = canvas.UiChild("LevelStrip", new Vector2(0.5f, 0f), new Vector2(1280f, StripHeight), new Vector2(0f, StripTop));
        // With ten levels the content is 10 * 260 + 2 * 50 = 2700 wide behind a window of 1280.
        // The last card ends at 50 + 9 * 260 + 240 = 2630, so the right end shows the margin and
        // the usual 20 between cards.
        var content = window.UiChild("LevelStripContent", new Vector2(0f, 0f), new Vector2(GameLevels.Numbered.Count * StripStep + 2f * StripMargin, StripHeight));
        for (var i = 0; i < GameLevels.Numbered.Count; i++)
            Tile(content, i, new Vector2(StripMargin + i * StripStep, 10f), StripCard, list, nameof(LevelSelectionScriptScroll.LevelButtonClicked), fromLeft: true);
        window.WithImage(Color.Clear);
        var view = window.AddBehaviour<ScrollView>(v =>
        {
            v.Content = content.GetBehaviour<UiRect>();
            v.Horizontal = true;
            v.Vertical = false;
        });
        // Made after the view it moves and before the arrow buttons that call it. It gets the same
        // step that spaces the cards, so a change to StripStep reaches both.
        var scroller = window.AddBehaviour<LevelStripScroller>(s =>
        {
            s.view = view;
            s.cardStep = StripStep;
        });
        MenuButton.Create(canvas, "ScrollLeftButton", "", IconNames.ArrowLeft, Theme.Neutral, new Vector2(0.5f, 0f), new Vector2(96f, 80f),
            new Vector2(-70f, StripArrowsTop), scroller, nameof(LevelStripScroller.ScrollLeft));
        MenuButton.Create(canvas, "ScrollRightButton", "", IconNames.ArrowRight, Theme.Neutral, new Vector2(0.5f, 0f), new Vector2(96f, 80f),
            new Vector2(70f, StripArrowsTop), scroller, nameof(LevelStripScroller.ScrollRight));
        MenuButton.Back(canvas, list, nameof(LevelSelectionScriptScroll.BackButtonClicked));
        // Only the image is switched off; the object stays active. The script is handed no
        // reference to it here, so the name constant is what ties the two together.
        var loading = canvas.UiFill(LevelSelectionScriptScroll.LoadingObject);
        loading.WithImage(Color.White, Sprite.FromTexture(Theme.Gradient(new Color(13, 71, 161), new Color(21, 101, 192)))).Enabled = false;
    }

    private static Vector2 TilePlace(int index)
    {
        var column = index % 5;
        // Five to a row, with column 2 on the centre line: index 0 gives (-472, 160) and index 7
        // gives (0, 440). This holds for indexes 0 to 9; index 10 would land on the place of index
        // 5.
        return new Vector2((column - 2) * GridStep, index < 5 ? FirstRowTop : SecondRowTop);
    }

    /// <summary>A level button: its number on a badge, its objective's icon, its name and objective.</summary>
    private static void Tile(GameObject parent, int index, Vector2 at, Vector2 size, Behaviour target, string operation, bool fromLeft = false)
    {
        var level = GameLevels.Numbered[index];
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var colour = TileColours[index];
        var tile = parent.UiChild("Level" + number + "Button", fromLeft ? new Vector2(0f, 0f) : new Vector2(0.5f, 0f), size, at);
        // A darker copy of the tile, 7 lower and made before the face, so the face hides all of it
        // but a rim along the bottom.
        tile.UiChild("Edge", new Vector2(0.5f, 1f), size, new Vector2(0f, 7f)).WithImage(colour.Shade(-0.4f), Sprite.Rounded(26f)).RaycastTarget = false;
        var face = tile.UiFill("Face");
        face.WithImage(colour, Sprite.Rounded(26f)).RaycastTarget = false;
        var badge = face.UiChild("Number", new Vector2(0f, 0f), new Vector2(56f, 56f), new Vector2(12f, 12f));
        badge.WithImage(Color.White, Sprite.Circle).RaycastTarget = false;
        badge.UiFill("NumberText").WithLabel(number, 30f, colour.Shade(-0.3f), bold: true);
        face.UiChild("Objective", new Vector2(0.5f, 0f), new Vector2(80f, 80f), new Vector2(0f, size.Y * 0.22f))
            .WithImage(Color.White, Sprite.Icon(level.Icon)).RaycastTarget = false;
        face.UiChild("Name", new Vector2(0.5f, 1f), new Vector2(size.X - 16f, 34f), new Vector2(0f, -50f))
            .WithLabel(level.MenuName, 26f, Color.White, bold: true);
        face.UiChild("Goal", new Vector2(0.5f, 1f), new Vector2(size.X - 16f, 40f), new Vector2(0f, -10f))
            .WithLabel(level.Summary, 17f, new Color(255, 255, 255, 220), wrap: true);
        // Needed before the watch button, whose click goes to this behaviour; the last line then
        // gives the behaviour that button in return.
        var record = RecordPill(face, level.Number, size);
        tile.WithImage(Color.Clear);
        // The click hands over the index counted from 0, while the object's name and badge use
        // index + 1. The tile's own image is clear, so the button is pointed at the face, the
        // image the player sees.
        tile.WithButton(target, operation, OperationArg.Of(index)).TargetGraphic = face.GetBehaviour<Image>();
        // Under the card, where it lies over nothing that takes a press: the level's best run, once there is one.
        var watch = parent.UiChild("Level" + number + "WatchBest", fromLeft ? new Vector2(0f, 0f) : new Vector2(0.5f, 0f),
            new Vector2(size.X - 40f, WatchHeight), new Vector2(at.X + (fromLeft ? 20f : 0f), at.Y + size.Y + WatchGap));
        // The bar is 40 narrower than the card. Hung from the top centre it centres itself, but
        // from the left it needs the extra 20. In the grid's first row it runs from 390 to 418,
        // clear of the second row at 440.
        watch.WithImage(colour.Shade(-0.25f), Sprite.Rounded(WatchHeight / 2f));
        watch.UiChild("WatchBestIcon", new Vector2(0f, 0.5f), new Vector2(20f, 20f), new Vector2(12f, 0f)).WithImage(Color.White, Sprite.Icon(IconNames.Play)).RaycastTarget = false;
        watch.UiFill("WatchBestText").WithLabel("Watch best", 18f, Color.White, bold: true).RaycastTarget = false;
        watch.WithButton(record, nameof(LevelCardRecord.WatchBestClicked));
        record.WatchButton = watch;
    }

    /// <summary>The level's medal and best time in the card's top-right corner, once it has been finished.</summary>
    private static LevelCardRecord RecordPill(GameObject face, int level, Vector2 size)
    {
        // The number badge ends 68 from the left. A width of size.X - 86, set 12 in from the
        // right, starts at 74 and so clears it by 6. Both card sizes in use, 210 and 240 wide,
        // come out at the full 124; a narrower card would shrink the pill.
        var pill = face.UiChild("Record", new Vector2(1f, 0f), new Vector2(MathF.Min(124f, size.X - 86f), 34f), new Vector2(-12f, 14f));
        pill.WithImage(new Color(0, 0, 0, 70), Sprite.Rounded(20f)).RaycastTarget = false;
        var medal = pill.UiChild("RecordMedal", new Vector2(0f, 0.5f), new Vector2(28f, 28f), new Vector2(4f, 0f));
        medal.WithImage(Color.White, Sprite.Circle).RaycastTarget = false;
        medal.UiFill("RecordStar", 6f).WithImage(Color.White, Sprite.Icon(IconNames.Star)).RaycastTarget = false;
        var best = pill.UiChild("RecordTime", new Vector2(1f, 0.5f), new Vector2(84f, 36f), new Vector2(-6f, 0f))
            .WithLabel("", 19f, Color.White, TextAlignment.Center, bold: true);
        // Sits on the face and not on the pill, so hiding the pill does not take this behaviour
        // with it.
        return face.AddBehaviour<LevelCardRecord>(r =>
        {
            r.Level = level;
            r.Record = pill;
            r.BestText = best;
            r.MedalIcon = medal.GetBehaviour<Image>();
        });
    }
}
