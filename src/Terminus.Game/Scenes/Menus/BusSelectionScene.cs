/*
 * Builds the garage screen in one pass and leaves its running to two behaviours on the canvas.
 * Build first puts the stage and a model for each catalogued bus into the scene, then lays out the
 * canvas, the dialogs and the loading panel. BusSelectionScriptNew is added before the buttons,
 * because they are bound to its methods by name, but its fields are filled last, when the widgets
 * they refer to exist. BusNameplate gets the same list of models together with the labels and bars
 * that SpecCard made. Many labels start empty because their text depends on the bus or the cash.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Menus;

/// <summary>
/// The bus garage: the twelve buses on the turntable in the showroom, cash and price, the arrows,
/// select, buy and video buttons, the buy and not-enough-cash dialogs and the loading panel.
/// </summary>
public static class BusSelectionScene
{
    /// <summary>Prices of buses 2 to 12; completing all ten levels once pays 27,500.</summary>
    public static readonly int[] BusPrices = [1000, 1500, 2500, 3500, 5000, 6500, 8000, 10000, 12500, 15500, 20000];

    private static readonly Vector2 ArrowSize = new(96f, 96f);
    private static readonly Vector2 ActionSize = new(300f, 92f);
    // Dense enough that the words on it read over a white roof or the lit turntable.
    private static readonly Color PlateColour = new(0, 0, 0, 170);
    /// <summary>
    /// The height must hold the rows that SpecCard stacks: the fourth starts at 70 + 3 × 26 = 148
    /// and ends at 174, inside 180. A fifth would end at 200 and need a taller card.
    /// </summary>
    private static readonly Vector2 CardSize = new(470f, 180f);
    // In the top corner beside the title, above the turning bus.
    private static readonly Vector2 CardOffset = new(-28f, 20f);
    /// <summary>
    /// Paired by index with BarColours, so a new name needs a colour at the same place or
    /// SpecCard's loop runs past the end of the colours. The names also go into the object names,
    /// such as "BarSpeedFill".
    /// </summary>
    private static readonly string[] BarNames = ["Speed", "Acceleration", "Braking", "Handling"];
    private static readonly Color[] BarColours = [new(41, 182, 246), new(102, 187, 106), new(239, 83, 80), new(255, 202, 40)];
    private static readonly Color BarTrack = new(255, 255, 255, 45);

    /// <summary>
    /// Carries the widgets from SpecCard to the nameplate. Bars and Figures both follow the order
    /// of BarNames, so one index means the same quality in each.
    /// </summary>
    private sealed record Card(Label Kind, Label Trait, List<Image> Bars, List<Label> Figures);

    /// <summary>The card at the top right: the bus's kind, what sets it apart, and its four bars with their figures.</summary>
    private static Card SpecCard(GameObject canvas)
    {
        // The anchor (1, 0) is the top right corner, so the negative x in CardOffset moves the
        // card inwards.
        var card = canvas.UiChild("BusCard", new Vector2(1f, 0f), CardSize, CardOffset);
        // Denser than the other plates: a bus turns behind it, a white roof under the words too.
        card.WithImage(Theme.PanelDark, Sprite.Rounded(22f)).RaycastTarget = false;
        var kind = card.UiChild("BusKind", new Vector2(0f, 0f), new Vector2(430f, 30f), new Vector2(20f, 8f))
            .WithLabel("", 26f, Color.White, TextAlignment.Left, bold: true);
        var trait = card.UiChild("BusTrait", new Vector2(0f, 0f), new Vector2(430f, 26f), new Vector2(20f, 39f))
            .WithLabel("", 19f, new Color(207, 216, 220), TextAlignment.Left);
        var bars = new List<Image>(BarNames.Length);
        var figures = new List<Label>(BarNames.Length);
        for (var i = 0; i < BarNames.Length; i++)
        {
            // Rows are 26 apart below the two heading lines: 70, 96, 122 and 148.
            var y = 70f + i * 26f;
            card.UiChild("Bar" + BarNames[i] + "Name", new Vector2(0f, 0f), new Vector2(130f, 26f), new Vector2(20f, y))
                .WithLabel(BarNames[i], 21f, Color.White, TextAlignment.Left);
            // The track is 14 high in a row of 26, so 6 more on y centres it beside its name and
            // figure.
            var track = card.UiChild("Bar" + BarNames[i], new Vector2(0f, 0f), new Vector2(150f, 14f), new Vector2(158f, y + 6f));
            track.WithImage(BarTrack, Sprite.Rounded(7f)).RaycastTarget = false;
            // The coloured bar covers the whole track, and filling it horizontally from the left
            // lets it show a part of its length without being resized.
            var bar = track.UiFill("Bar" + BarNames[i] + "Fill").WithImage(BarColours[i], Sprite.Rounded(7f));
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillOrigin = FillOrigin.Left;
            bar.RaycastTarget = false;
            bars.Add(bar);
            figures.Add(card.UiChild("Bar" + BarNames[i] + "Figure", new Vector2(0f, 0f), new Vector2(136f, 26f), new Vector2(316f, y))
                .WithLabel("", 20f, new Color(236, 239, 241), TextAlignment.Right));
        }
        return new Card(kind, trait, bars, figures);
    }

    public static void Build(Scene scene)
    {
        var stand = GarageStage.Create(scene);
        var models = new List<GameObject>(BusCatalogue.Count);
        // Bus numbers start at 1 but object names at "Bus5", to agree with the garage's fields
        // Bus5 to Bus16. Bus 1 is thus models[0] and is called "Bus5".
        for (var bus = 1; bus <= BusCatalogue.Count; bus++) models.Add(BusModels.Create(scene, bus, "Bus" + (bus + 4), stand.Transform));

        SoundObjects.Create(scene, SceneSounds.ButtonClick, SoundClips.Click);
        var canvas = ScreenCanvas.Create(scene);
        // Kept in a variable because each button below needs it as the target of its click.
        var garage = canvas.AddBehaviour<BusSelectionScriptNew>();
        canvas.UiChild("Heading", new Vector2(0.5f, 0f), new Vector2(600f, 80f), new Vector2(0f, 24f))
            .WithLabel("Garage", Theme.TitleSize, Color.White, bold: true);
        MenuButton.Back(canvas, garage, nameof(BusSelectionScriptNew.BackButtonClicked));

        var cash = canvas.UiChild("CashPanel", new Vector2(0f, 0f), new Vector2(250f, 70f), new Vector2(130f, 30f));
        cash.WithImage(PlateColour, Sprite.Rounded(35f));
        cash.UiChild("CashIcon", new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(12f, 0f)).WithImage(Theme.Gold, Sprite.Icon(IconNames.Cash));
        var cashText = cash.UiChild("CashText", new Vector2(0f, 0.5f), new Vector2(170f, 50f), new Vector2(70f, 0f))
            .WithLabel("", 36f, Color.White, TextAlignment.Left, bold: true);

        var locked = canvas.UiChild("Locked", new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, -30f));
        locked.WithImage(new Color(0, 0, 0, 140), Sprite.Circle).RaycastTarget = false;
        locked.UiFill("LockedIcon", 30f).WithImage(Theme.Gold, Sprite.Icon(IconNames.Lock)).RaycastTarget = false;
        // Hidden from the start; the garage holds the reference through its Locked field.
        locked.SetActive(false);

        var plate = canvas.UiChild("Nameplate", new Vector2(0.5f, 1f), new Vector2(520f, 100f), new Vector2(0f, -24f));
        plate.WithImage(PlateColour, Sprite.Rounded(24f)).RaycastTarget = false;
        var name = plate.UiChild("BusName", new Vector2(0.5f, 0f), new Vector2(500f, 48f), new Vector2(0f, 6f)).WithLabel("", 40f, Color.White, bold: true);
        var place = plate.UiChild("BusPlace", new Vector2(0f, 1f), new Vector2(260f, 40f), new Vector2(24f, -8f)).WithLabel("", 24f, new Color(207, 216, 220), TextAlignment.Left);
        // This label goes to the garage, which also gets the prices, while the name and place
        // beside it go to the nameplate.
        var price = plate.UiChild("BusPrice", new Vector2(1f, 1f), new Vector2(260f, 40f), new Vector2(-24f, -8f)).WithLabel("", 30f, Theme.Gold, TextAlignment.Right, bold: true);
        var card = SpecCard(canvas);
        canvas.AddBehaviour<BusNameplate>(n =>
        {
            // The lists are parallel: names must run in the same order as models, which is by bus
            // number.
            n.models = models;
            n.names = BusCatalogue.Designs.Select(d => d.Name).ToList();
            n.nameText = name;
            n.placeText = place;
            n.kindText = card.Kind;
            n.traitText = card.Trait;
            n.barImages = card.Bars;
            n.figureTexts = card.Figures;
        });

        var left = MenuButton.Create(canvas, "LeftButton", "", IconNames.ArrowLeft, Theme.Calm, new Vector2(0f, 0.5f), ArrowSize,
            new Vector2(40f, -20f), garage, nameof(BusSelectionScriptNew.LeftButtonClicked));
        var right = MenuButton.Create(canvas, "RightButton", "", IconNames.ArrowRight, Theme.Calm, new Vector2(1f, 0.5f), ArrowSize,
            new Vector2(-40f, -20f), garage, nameof(BusSelectionScriptNew.RightButtonClicked));
        // Create must return an object with a Button on it, or setting FocusFirst here throws.
        MenuButton.Create(canvas, "SelectButton", "Select", IconNames.Tick, Theme.Go, new Vector2(1f, 1f), ActionSize,
            new Vector2(-40f, -28f), garage, nameof(BusSelectionScriptNew.SelectButtonClicked)).GetBehaviour<Button>()!.FocusFirst = true;
        // Sits above Select in the same corner: Select reaches 28 + 92 = 120 up from the bottom
        // edge and this starts at 140, leaving a gap of 20.
        var buy = MenuButton.Create(canvas, "BuyButton", "Buy", IconNames.Cash, Theme.Calm, new Vector2(1f, 1f), ActionSize,
            new Vector2(-40f, -140f), garage, nameof(BusSelectionScriptNew.BuyButtonClicked));
        buy.SetActive(false);
        // The "+500" is only a caption; no amount is handed to the garage here.
        var video = MenuButton.Create(canvas, "VideoButton", "+500", IconNames.Video, new Color(216, 27, 96), new Vector2(0f, 1f), ActionSize,
            new Vector2(40f, -28f), garage, nameof(BusSelectionScriptNew.VideoButtonClicked));

        var buyDialog = DialogPanel.Create(canvas, "BuyDialog", IconNames.Cash, Theme.Accent, "Buy this bus?",
            "The price comes out of your cash and the bus is yours for good.");
        buyDialog.AddButton("BuyYesButton", "Yes", IconNames.Tick, Theme.Go, 0f, garage, nameof(BusSelectionScriptNew.YesButtonClickedBuyDialog));
        buyDialog.AddCloseButton("BuyNoButton", "No", IconNames.Close, Theme.Stop, 1f, garage, nameof(BusSelectionScriptNew.NoButtonClickedBuyDialog));
        var poor = DialogPanel.Create(canvas, "NotEnoughCashDialog", IconNames.Cash, Theme.Stop, "Not enough cash",
            "Complete levels or watch a video to earn more cash.");
        poor.AddCloseButton("NotEnoughCashOkButton", "OK", IconNames.Tick, Theme.Go, 0.5f, garage, nameof(BusSelectionScriptNew.OkButtonNotEnoughCash));
        var loading = LoadingPanel.Create(canvas);

        garage.loading = loading;
        garage.cashText = cashText;
        garage.BuyButton = buy;
        garage.Locked = locked;
        // Spread into a new collection, so changes the garage makes to it don't reach the shared
        // array. Bus 1 has no entry, so bus n costs busPrices[n − 2]: bus 5 is at index 3, 3500.
        garage.busPrices = [.. BusPrices];
        garage.BusPriceText = price;
        garage.BuyDialog = buyDialog.Root;
        garage.NotEnoughCashDialog = poor.Root;
        garage.leftButton = left;
        garage.rightButton = right;
        garage.VideoButton = video;
        // The field number is the list index plus 5. These lines need at least twelve buses in the
        // catalogue, since a shorter list throws at the first missing index; a thirteenth would be
        // built but needs its own line here to reach the garage.
        garage.Bus5 = models[0];
        garage.Bus6 = models[1];
        garage.Bus7 = models[2];
        garage.Bus8 = models[3];
        garage.Bus9 = models[4];
        garage.Bus10 = models[5];
        garage.Bus11 = models[6];
        garage.Bus12 = models[7];
        garage.Bus13 = models[8];
        garage.Bus14 = models[9];
        garage.Bus15 = models[10];
        garage.Bus16 = models[11];
    }
}
