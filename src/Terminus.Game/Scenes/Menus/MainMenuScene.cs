/*
 * Assembles the main menu's objects and ties them to one MainMenuScriptNew on the canvas. Build
 * makes the sounds and preferences, then the canvas and its script, because the buttons and
 * dialogs name that script as the target of their clicks. The title, slideshow, buttons and corner
 * panels follow, and after them the dialogs and the loading panel, so that these lie on top. The
 * script's fields are filled last, when the objects they point to exist. Slideshow builds the
 * picture frame with its own behaviour, apart from the menu script.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Menus;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Menus;

/// <summary>
/// The main menu: title, the slideshow of four pictures, the menu buttons, the rate, quit and settings
/// dialogs, the loading panel, the cross-promotion corner and a native ad card.
/// </summary>
public static class MainMenuScene
{
    private const string MenuMusic = "MenuMusic";
    private static readonly Vector2 SlideSize = new(512f, 288f);
    private static readonly Vector2 SlideAt = new(200f, 190f);
    private static readonly Vector2 ButtonSize = new(420f, 88f);
    private static readonly Vector2 PlaySize = new(420f, 110f);
    private const float ButtonsRight = -90f;
    private const float ButtonsTop = 180f;
    /// <summary>
    /// Counts from one button's top to the next: 88 of height and 16 of space. Play runs from 180
    /// to 290, and the others start at 312, 416 and 520.
    /// </summary>
    private const float ButtonGap = 104f;

    public static void Build(Scene scene)
    {
        SoundObjects.Create(scene, SceneSounds.ButtonClick, SoundClips.Click);
        scene.CreateObject("Preferences").AddBehaviour<StoredPreferences>();
        // Starts by itself when enabled and loops, so nothing else in Build has to start it.
        SoundObjects.Create(scene, MenuMusic, SoundClips.GameplayMusic, loop: true, playOnEnable: true);
        var canvas = ScreenCanvas.Create(scene);
        canvas.AddBehaviour<RawImage>(r => r.Texture = Theme.Sky);
        var menu = canvas.AddBehaviour<MainMenuScriptNew>();

        canvas.UiChild("Title", new Vector2(0.5f, 0f), new Vector2(900f, 100f), new Vector2(0f, 40f))
            .WithLabel("TERMINUS", 92f, Color.White, bold: true);
        canvas.UiChild("Subtitle", new Vector2(0.5f, 0f), new Vector2(900f, 40f), new Vector2(0f, 132f))
            .WithLabel("City Bus Driver", 32f, new Color(255, 236, 179));
        Slideshow(canvas);
        // Which build this is, for a bug report: quiet, in the corner nothing else uses.
        canvas.UiChild("Version", new Vector2(1f, 1f), new Vector2(360f, 28f), new Vector2(-16f, -10f))
            .WithLabel($"v{GameVersion.Text}", 20f, new Color(255, 255, 255, 170), TextAlignment.Right);

        // One parent for the four buttons lets the script handle them as a group through
        // MainMenuButtons.
        var buttons = canvas.UiFill("MainMenuButtons");
        MenuButton.Create(buttons, "PlayButton", "PLAY", IconNames.Play, Theme.Go, new Vector2(1f, 0f), PlaySize,
            new Vector2(ButtonsRight, ButtonsTop), menu, nameof(MainMenuScriptNew.PlayButtonClicked));
        MenuButton.Create(buttons, "SettingsButton", "Settings", IconNames.Settings, Theme.Calm, new Vector2(1f, 0f), ButtonSize,
            new Vector2(ButtonsRight, ButtonsTop + PlaySize.Y + 22f), menu, nameof(MainMenuScriptNew.SettingbuttonClicked));
        MenuButton.Create(buttons, "MoreGamesButton", "More games", IconNames.Star, Theme.Accent, new Vector2(1f, 0f), ButtonSize,
            new Vector2(ButtonsRight, ButtonsTop + PlaySize.Y + 22f + ButtonGap), menu, nameof(MainMenuScriptNew.MoreAppsButtonClicked));
        MenuButton.Create(buttons, "QuitButton", "Quit", IconNames.Exit, Theme.Stop, new Vector2(1f, 0f), ButtonSize,
            new Vector2(ButtonsRight, ButtonsTop + PlaySize.Y + 22f + 2f * ButtonGap), menu, nameof(MainMenuScriptNew.QuitButtonClicked));

        CrossPromotionCorner.Create(canvas, new Vector2(0f, 0f), new Vector2(30f, 30f));
        // Offsets grow downwards, so from the bottom-left corner the y has to be negative to lift
        // the card into the screen.
        NativeAdPanel.Create(canvas, new Vector2(0f, 1f), new Vector2(30f, -30f));

        var rate = DialogPanel.Create(canvas, "RateUsDialog", IconNames.Star, Theme.Accent, "Enjoying Terminus?",
            "If you like driving the city's buses, please rate the game. It takes a moment and helps a lot!");
        rate.AddButton("RateButton", "Rate", IconNames.Star, Theme.Go, 0f, menu, nameof(MainMenuScriptNew.LikeButtonClicked));
        rate.AddCloseButton("LaterButton", "Later", IconNames.Clock, Theme.Neutral, 1f, menu, nameof(MainMenuScriptNew.LaterButtonClicked));

        var settings = SettingsDialog.Create(canvas, menu);

        var exit = DialogPanel.Create(canvas, "ExitDialog", IconNames.Exit, Theme.Stop, "Leaving already?",
            "Do you really want to quit the game?");
        exit.AddButton("YesButton", "Yes", IconNames.Tick, Theme.Stop, 0f, menu, nameof(MainMenuScriptNew.YesButtonClicked));
        exit.AddCloseButton("NoButton", "No", IconNames.Close, Theme.Go, 1f, menu, nameof(MainMenuScriptNew.NoButtonClicked));

        var loading = LoadingPanel.Create(canvas);

        // A panel the script works with needs its line here as well as its creation above. The
        // rate and exit dialogs come wrapped in a DialogPanel, so their Root is passed; the other
        // objects go in as they are.
        menu.MainMenuButtons = buttons;
        menu.RateUsDialog = rate.Root;
        menu.ExitDialog = exit.Root;
        menu.SettingDialouge = settings;
        menu.loading = loading;
    }

    private static void Slideshow(GameObject canvas)
    {
        // The frame reaches 12 past the picture on the left, top and right, and starts 12 up and
        // left of SlideAt. The slide's own 12 down then brings the picture back to exactly
        // SlideAt, (200, 190). The extra height below holds the caption.
        var frame = canvas.UiChild("Slideshow", new Vector2(0f, 0f), SlideSize + new Vector2(24f, 70f), SlideAt - new Vector2(12f, 12f));
        frame.WithImage(new Color(255, 255, 255, 235), Sprite.Rounded(22f));
        var show = frame.AddBehaviour<MainMenuAnimationScript>();
        var pictures = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            var slide = frame.UiChild("img" + (i + 1), new Vector2(0.5f, 0f), SlideSize + new Vector2(0f, 50f), new Vector2(0f, 12f));
            // Pictures are numbered from 1 but captions are indexed from 0, hence i + 1 here and
            // plain i below.
            slide.UiChild("Picture", new Vector2(0.5f, 0f), SlideSize).AddBehaviour<RawImage>(r => r.Texture = SlidePictures.Picture(i + 1));
            slide.UiChild("Caption", new Vector2(0.5f, 1f), new Vector2(SlideSize.X, 44f), new Vector2(0f, 0f))
                .WithLabel(SlidePictures.Captions[i], 28f, Theme.Ink, bold: true);
            // The four slides lie on the same spot, so only the first may start active or they
            // would cover one another.
            slide.SetActive(i == 0);
            pictures[i] = slide;
        }
        // The behaviour has a field for each picture, not a list, so another slide needs a field
        // there and a line here besides a higher loop count.
        show.img1 = pictures[0];
        show.img2 = pictures[1];
        show.img3 = pictures[2];
        show.img4 = pictures[3];
    }
}
