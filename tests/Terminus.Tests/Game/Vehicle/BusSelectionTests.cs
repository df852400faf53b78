/*
 * Runs the garage scene through line-by-line scripts that store settings, click buttons by handler
 * name, let frames or seconds pass and check what is shown. Each test starts its own GameRun in
 * BusSelection and stores cash, mode, level or bus status ahead of the frames that should reflect
 * them. Results are read back from labels, shown objects, the log and the stored settings. Object
 * names run four ahead of bus numbers, so bus 1 is Bus5 and bus 12 is Bus16, while settings such
 * as Bus2Status use the bus number itself.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

public sealed class BusSelectionTests
{
    /// <summary>
    /// Joins the clicks with line breaks but adds none at the end, so the caller supplies the break
    /// before its next command. Browsing starts at bus 1, so Right(3) lands on bus 4 and Right(11)
    /// on bus 12.
    /// </summary>
    private static string Right(int times) => string.Join("\n", Enumerable.Repeat("click RightButtonClicked", times));

    /// <summary>
    /// With nothing stored, cash reads as 0 and bus 1 counts as owned, so neither the lock nor the
    /// buy button shows.
    /// </summary>
    [Fact]
    public void A_fresh_garage_shows_bus_1_owned_with_no_cash_and_no_arrow_to_the_left()
    {
        using var game = new GameRun("BusSelection");
        game.Expect("""
            frames 2
            expect shown Bus5
            expect hidden Bus6
            expect text CashText " 0"
            expect hidden LeftButton
            expect shown RightButton
            expect hidden Locked
            expect hidden BuyButton
            expect text BusName "City Hopper"
            expect timescale 1
            """);
    }

    /// <summary>
    /// The click comes with no frames before it, so the garage must already have its bus and
    /// buttons ready. Left from bus 1 wraps to bus 12 even though the left arrow is hidden there,
    /// because the script calls the handler by name.
    /// </summary>
    [Theory]
    [InlineData("LeftButtonClicked", "expect shown Bus16\nexpect hidden Bus5\nexpect shown Locked")]  // round to bus 12
    [InlineData("SelectButtonClicked", "wait 3\nexpect scene Level1\nexpect int SelectedBus 1")]
    public void A_button_pressed_on_the_garage_s_first_frame_finds_it_set_up(string button, string then)
    {
        using var game = new GameRun("BusSelection");
        game.Expect($"set int SelectedMode 2\nset int CurrentLevel 1\nclick {button}\n{then}");
    }

    /// <summary>
    /// The space belongs only to the label written on entry; the credit rewrites it without one, so
    /// 1500 + 500 reads "2000". Both forms are compared exactly.
    /// </summary>
    [Fact]
    public void The_first_cash_label_has_a_leading_space_and_the_video_button_credits_500_without_one()
    {
        using var game = new GameRun("BusSelection");
        game.Expect("""
            set int UserCash 1500
            frames 2
            expect text CashText " 1500"
            click VideoButtonClicked
            expect int UserCash 2000
            expect text CashText "2000"
            """);
    }

    /// <summary>
    /// 2147483400 + 500 would pass the largest int by 253 and wrap to a negative amount, so the sum
    /// stops at 2147483647. The limit works at the top only: -600 becomes -100 and is not raised to
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(2147483400, "2147483647")]
    [InlineData(2147483647, "2147483647")]
    [InlineData(-600, "-100")]
    public void The_video_reward_holds_cash_at_the_largest_amount_instead_of_wrapping(int cash, string after)
    {
        using var game = new GameRun("BusSelection");
        game.Expect($"""
            set int UserCash {cash}
            frames 2
            click VideoButtonClicked
            expect int UserCash {after}
            expect text CashText "{after}"
            """);
    }

    /// <summary>
    /// 1000 against a price of 1000 is the boundary that must still buy, leaving 0. The purchase
    /// hides the lock and the buy button but leaves the price label alone; only showing the bus
    /// again, by going right and back left, empties it.
    /// </summary>
    [Fact]
    public void Cash_equal_to_the_price_buys_the_bus_and_the_price_stays_until_browsing_away_and_back()
    {
        using var game = new GameRun("BusSelection");
        game.Expect("""
            set int UserCash 1000
            frames 2
            click RightButtonClicked
            expect shown Bus6
            expect hidden Bus5
            expect shown Locked
            expect shown BuyButton
            expect text BusPrice "1000XP"
            expect text BusName "Metro Link"
            click BuyButtonClicked
            expect shown BuyDialog
            expect hidden NotEnoughCashDialog
            click YesButtonClickedBuyDialog
            expect hidden BuyDialog
            expect int UserCash 0
            expect int Bus2Status 1
            expect text CashText "0"
            expect hidden Locked
            expect hidden BuyButton
            expect text BusPrice "1000XP"
            click RightButtonClicked
            click LeftButtonClicked
            expect text BusPrice ""
            expect hidden Locked
            click SelectButtonClicked
            expect int SelectedBus 2
            """);
    }

    /// <summary>
    /// 999 is one short of bus 2's price. The buy button is hidden while the notice is open, so OK
    /// has to bring it back, and neither the cash nor the bus status may change.
    /// </summary>
    [Fact]
    public void Too_little_cash_shows_the_notice_and_OK_brings_the_buy_button_back()
    {
        using var game = new GameRun("BusSelection");
        game.Expect("""
            set int UserCash 999
            frames 2
            click RightButtonClicked
            click BuyButtonClicked
            expect shown NotEnoughCashDialog
            expect hidden BuyButton
            click OkButtonNotEnoughCash
            expect hidden NotEnoughCashDialog
            expect shown BuyButton
            expect shown Locked
            expect int UserCash 999
            expect int Bus2Status 0
            """);
    }

    /// <summary>
    /// Right(3) stops at bus 4, which has no stored status and is therefore locked. Cash decides
    /// which dialog opens: 5000 covers the price, 0 does not. The three frames after closing leave
    /// time for a wrongly started scene load to show itself.
    /// </summary>
    [Theory]
    [InlineData(5000, "BuyDialog", "NoButtonClickedBuyDialog")]
    [InlineData(0, "NotEnoughCashDialog", "OkButtonNotEnoughCash")]
    public void Selecting_a_locked_bus_offers_the_purchase_and_stores_nothing(int cash, string dialog, string close)
    {
        using var game = new GameRun("BusSelection");
        game.Expect($"""
            set int UserCash {cash}
            set int SelectedMode 2
            frames 2
            {Right(3)}
            click SelectButtonClicked
            expect shown {dialog}
            expect hidden LoadingPanel
            click {close}
            expect shown BuyButton
            frames 3
            expect scene BusSelection
            """);
        // HasKey tells a selection that was never stored from one stored as 0, which GetInt alone
        // could not do.
        Assert.False(game.Runtime.Settings.HasKey("SelectedBus"));
        Assert.Equal(cash, game.Runtime.Settings.GetInt("UserCash"));
    }

    /// <summary>
    /// Only bus 12 is stored as owned, so stepping back to bus 11 must bring up that bus's own lock
    /// and price instead of keeping bus 12's. The right arrow is checked after one more frame, not
    /// straight after the click.
    /// </summary>
    [Fact]
    public void Going_left_from_bus_12_shows_bus_11_with_its_own_lock_and_price()
    {
        using var game = new GameRun("BusSelection");
        game.Expect($"""
            set int Bus12Status 1
            frames 2
            {Right(11)}
            expect shown Bus16
            expect hidden RightButton
            expect hidden Locked
            expect text BusName "Night Liner"
            click LeftButtonClicked
            expect shown Bus15
            expect hidden Bus16
            expect shown Locked
            expect text BusPrice "15500XP"
            frames 1
            expect shown RightButton
            """);
    }

    /// <summary>
    /// Bus 1 is owned, so the lock is hidden and the price empty on arrival; status 2 changes
    /// neither, and both stay as bus 1 left them. Selecting still offers the purchase, because only
    /// 1 counts as owned.
    /// </summary>
    [Fact]
    public void A_status_other_than_0_or_1_leaves_the_lock_display_and_does_not_count_as_owned()
    {
        using var game = new GameRun("BusSelection");
        game.Expect("""
            set int Bus2Status 2
            set int UserCash 5000
            frames 2
            click RightButtonClicked
            expect shown Bus6
            expect hidden Locked
            expect text BusPrice ""
            click SelectButtonClicked
            expect shown BuyDialog
            """);
        Assert.False(game.Runtime.Settings.HasKey("SelectedBus"));
    }

    /// <summary>
    /// The scene name is "Level" plus the stored level, and an unset level gives Level0. The
    /// selected bus is stored even though no level starts, and the later right click proves the
    /// garage still answers.
    /// </summary>
    [Theory]
    [InlineData(2, null, "Level0")]
    [InlineData(3, 11, "Level11")]
    public void A_level_scene_missing_from_the_build_is_logged_once_and_the_garage_stays_usable(int mode, int? level, string scene)
    {
        using var game = new GameRun("BusSelection");
        // The text carries its own line break because it is placed directly before "frames 2";
        // with no level it is empty and the setting stays unset.
        var current = level == null ? "" : $"set int CurrentLevel {level}\n";
        var line = $"Garage: the scene '{scene}' is not in this build; staying in the garage.";
        game.Expect($"""
            set int SelectedMode {mode}
            {current}frames 2
            click SelectButtonClicked
            expect int SelectedBus 1
            expect hidden LoadingPanel
            wait 1
            expect scene BusSelection
            click RightButtonClicked
            expect shown Bus6
            """);
        // One garage message and no "Scene load failed" line show that the missing scene is
        // handled before a load can fail.
        Assert.Equal(1, game.LogCount(line));
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.StartsWith("Scene load failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unset mode reads as 0, for which no scene is played. The choice of bus is stored all the
    /// same.
    /// </summary>
    [Fact]
    public void With_no_mode_stored_the_selection_is_kept_and_the_garage_stays()
    {
        using var game = new GameRun("BusSelection");
        game.Expect("""
            frames 2
            click SelectButtonClicked
            expect int SelectedBus 1
            expect hidden LoadingPanel
            expect log "Garage: no scene is played in mode 0; staying in the garage."
            """);
    }

    /// <summary>
    /// Escape is the Back key here. The loading panel must be up as soon as the key is handled, and
    /// the scene change follows within three frames.
    /// </summary>
    [Fact]
    public void Back_and_the_Back_key_lead_to_the_level_selection_behind_the_loading_panel()
    {
        using var game = new GameRun("BusSelection");
        game.Expect("frames 2\nkey Escape\nexpect shown LoadingPanel\nframes 3\nexpect scene LevelSelection");
    }

    /// <summary>
    /// Cash picks the dialog, 5000 for the purchase and 0 for the notice. Escape must be used up by
    /// the dialog: no loading panel, no scene change after three frames, and no cash spent.
    /// </summary>
    [Theory]
    [InlineData(5000, "BuyDialog")]
    [InlineData(0, "NotEnoughCashDialog")]
    public void The_Back_key_closes_an_open_dialog_and_not_the_garage(int cash, string dialog)
    {
        using var game = new GameRun("BusSelection");
        game.Expect($"""
            set int UserCash {cash}
            frames 2
            click RightButtonClicked
            click BuyButtonClicked
            expect shown {dialog}
            key Escape
            expect hidden {dialog}
            expect shown BuyButton
            expect hidden LoadingPanel
            frames 3
            expect scene BusSelection
            expect int UserCash {cash}
            """);
    }

    /// <summary>
    /// Bus 7 is checked as well as bus 6 to pin down where the gift ends. Right(5) then walks from
    /// bus 1 to bus 6, whose lock and price must already follow the new status.
    /// </summary>
    [Fact]
    public void Cheat_owns_the_first_six_buses()
    {
        using var game = new GameRun("BusSelection");
        game.Play("frames 2");
        // Cheat is called on the behaviour itself, after two frames have let the scene set it up.
        game.Runtime.ActiveScene.FindObjectOfType<Terminus.Game.Vehicle.BusSelectionScriptNew>()!.Cheat();
        game.Expect("expect int Bus6Status 1\nexpect int Bus7Status 0\n" + Right(5) + "\nexpect hidden Locked\nexpect text BusPrice \"\"");
    }
}
