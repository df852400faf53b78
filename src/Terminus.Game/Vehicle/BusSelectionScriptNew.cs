/*
 * Runs the garage screen around one piece of shared state, the number of the bus on show. The
 * arrow clicks go through Show, which swaps the model, records the number and reads the stored
 * ownership to choose between the owned look and the lock with its price. Buying and selecting
 * then act on that recorded number. Cash and ownership live in the settings and are read again
 * when needed, while the cash label changes only when it is written explicitly.
 */
using System.Globalization;
using Terminus.Game.Ads;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>
/// The bus garage: browse the twelve buses, buy a locked one with cash, earn cash from a rewarded
/// video, and pick the bus for the next run, which then loads the scene of the chosen mode.
/// </summary>
public sealed partial class BusSelectionScriptNew : Behaviour
{
    public const int BusCount = 12;
    public const int VideoReward = 500;
    public const float AdDelaySeconds = 0.5f;
    public const string PriceSuffix = "XP";

    [SetInScene] public GameObject? loading;
    [SetInScene] public Label? cashText;
    [SetInScene] public GameObject? BuyButton;
    [SetInScene] public GameObject? Locked;
    /// <summary>
    /// Starts at bus 2, as bus 1 has no price: bus 2 reads index 0 and bus 12 index 10, so all
    /// twelve buses need 11 entries.
    /// </summary>
    [SetInScene] public List<int> busPrices = new();
    [SetInScene] public Label? BusPriceText;
    [SetInScene] public GameObject? BuyDialog;
    [SetInScene] public GameObject? NotEnoughCashDialog;
    [SetInScene] public GameObject? leftButton;
    [SetInScene] public GameObject? rightButton;
    [SetInScene] public GameObject? VideoButton;
    [SetInScene] public GameObject? Bus5;
    [SetInScene] public GameObject? Bus6;
    [SetInScene] public GameObject? Bus7;
    [SetInScene] public GameObject? Bus8;
    [SetInScene] public GameObject? Bus9;
    [SetInScene] public GameObject? Bus10;
    [SetInScene] public GameObject? Bus11;
    [SetInScene] public GameObject? Bus12;
    [SetInScene] public GameObject? Bus13;
    [SetInScene] public GameObject? Bus14;
    [SetInScene] public GameObject? Bus15;
    [SetInScene] public GameObject? Bus16;

    /// <summary>
    /// Runs from 1 to BusCount once the first frame has set it; Show is what moves it afterwards.
    /// </summary>
    private int currentBus;
    private Action? _rewardListener;

    protected override void OnCreated() => cashText!.Text = " " + Cash.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnabled()
    {
        // Created once and kept, so that OnDisabled hands back the same delegate that was added
        // here.
        _rewardListener ??= HandleShowResult;
        AdsPluginScript.Instance?.onRewardedAdComplete.AddListener(_rewardListener);
    }

    protected override void OnDisabled()
    {
        if (_rewardListener != null) AdsPluginScript.Instance?.onRewardedAdComplete.RemoveListener(_rewardListener);
    }

    protected override void OnFirstFrame()
    {
        currentBus = 1;
        Time.TimeScale = 1f;
        HideAllBuses();
        Bus5!.SetActive(true);
    }

    protected override void OnFrame()
    {
        // Worked out anew each frame, so it overrides what the click handlers did to the arrows:
        // bus 1 has only the right one, bus 12 only the left, bus 5 both.
        leftButton!.SetActive(currentBus != 1);
        rightButton!.SetActive(currentBus != BusCount);
        VideoButton!.SetActive(true);
    }

    public void RightButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Show(currentBus == BusCount ? 1 : currentBus + 1);
    }

    public void LeftButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Show(currentBus == 1 ? BusCount : currentBus - 1);
    }

    /// <summary>
    /// Bus 1 counts as owned without a look at the settings, which also keeps it away from PriceOf,
    /// where its index would be -1.
    /// </summary>
    public void BusStatus(int busNumber)
    {
        if (busNumber == 1)
        {
            ShowAsOwned();
            return;
        }
        var status = StoredKeys.BusStatus(busNumber).Read(Settings);
        if (status == 1) ShowAsOwned();
        else if (status == 0)
        {
            Locked!.SetActive(true);
            BuyButton!.SetActive(true);
            BusPriceText!.Text = PriceOf(busNumber).ToString(CultureInfo.InvariantCulture) + PriceSuffix;
        }
    }

    public void HideAllBuses()
    {
        for (var bus = 1; bus <= BusCount; bus++) Model(bus)!.SetActive(false);
    }

    public void HideLockedButtons() => SetLockedButtons(false);

    public void ShowLockedButtons() => SetLockedButtons(true);

    public void nextButtonClicked() { }

    public void Cheat()
    {
        // Writes ownership straight to the settings and takes no cash; buses 7 to 12 keep their
        // stored status.
        for (var bus = 1; bus <= 6; bus++) StoredKeys.BusStatus(bus).Write(Settings, 1);
    }

    private int Cash => StoredKeys.UserCash.Read(Settings);

    /// <summary>Bus n's price: position n − 2 of the scene's list.</summary>
    private int PriceOf(int bus) => busPrices[bus - 2];

    private void Show(int bus)
    {
        // Hiding all twelve first means the outgoing model need not be known, and leaves just the
        // new one active.
        HideAllBuses();
        Model(bus)!.SetActive(true);
        currentBus = bus;
        BusStatus(bus);
    }

    /// <summary>Bus n stands on the turntable as the model field Bus(n + 4).</summary>
    private GameObject? Model(int bus) => bus switch
    {
        1 => Bus5,
        2 => Bus6,
        3 => Bus7,
        4 => Bus8,
        5 => Bus9,
        6 => Bus10,
        7 => Bus11,
        8 => Bus12,
        9 => Bus13,
        10 => Bus14,
        11 => Bus15,
        _ => Bus16,
    };

    private void ShowAsOwned()
    {
        // The pattern fails for null as well as for a destroyed object, so a widget that is gone
        // is skipped.
        if (Locked is { IsDestroyed: false }) Locked.SetActive(false);
        if (BuyButton is { IsDestroyed: false }) BuyButton.SetActive(false);
        if (BusPriceText is { IsDestroyed: false, GameObject.IsDestroyed: false }) BusPriceText.Text = "";
    }

    private void SetLockedButtons(bool shown)
    {
        BuyButton!.SetActive(shown);
        Locked!.SetActive(shown);
        leftButton!.SetActive(shown);
        rightButton!.SetActive(shown);
    }

    /// <summary>
    /// Only changes the label; callers store the same sum in the settings first.
    /// </summary>
    private void ShowCash(int cash) => cashText!.Text = cash.ToString(CultureInfo.InvariantCulture);
}
