/*
 * Follows a graphics choice from the settings page to the stored integers and on to
 * GraphicsSettings, the object whose values the host draws with. The tests click the page's
 * buttons or set the stored keys directly, let a frame pass, and compare both ends, because the
 * two use different units and some stored values have a special meaning. The last test skips the
 * page and calls GraphicsPresets.ApplyMeasured with made-up frame times.
 */
using Terminus.Game.Core;
using Terminus.Game.Options;
using Terminus.Platform.Rendering;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

/// <summary>The Graphics page: each preset's details stored and handed to the host at once, a detail by hand making the preset Custom, and the first start's pick.</summary>
public sealed class GraphicsSettingsTests
{
    /// <summary>
    /// Leads from the main menu to the second settings page. AlreadyRated keeps the rate dialog
    /// from covering the buttons, and the closing line break lets a test append its own commands.
    /// </summary>
    private const string OpenGraphics = "set int AlreadyRated 1\nwait 1\nclick SettingbuttonClicked\nclick DisplayButtonClicked\nclick NextPageClicked\nexpect shown GraphicsPage\n";

    [Theory]
    // presses from High (Down, Up); the stored details (anti-aliasing: 0 off, 1 smoothed edges); what the host is
    // told (shadow picture, blobs, reach, view distance, lights; its anti-aliasing is the stored value)
    [InlineData("DD", "Low", 1, 30, 60, 8, 0, 0, 0, true, 30f, 0.6f, 8)]
    [InlineData("D", "Medium", 512, 30, 80, 16, 1, 0, 512, true, 30f, 0.8f, 16)]
    [InlineData("DU", "High", 1024, 42, 100, 0, 1, 0, 1024, true, 42f, 1f, 0)]
    // High is the end: Custom is only where a detail changed by hand leaves the preset
    [InlineData("UU", "High", 1024, 42, 100, 0, 1, 0, 1024, true, 42f, 1f, 0)]
    public void A_preset_stores_its_details_and_the_host_draws_with_them_at_once(string presses, string text, int shadows, int shadowDistance, int drawDistance,
        int lights, int pools, int antiAliasing, int mapSize, bool blobs, float reach, float view, int mostLights)
    {
        using var game = new GameRun("MainMenu");
        // Each letter becomes one click, so "DU" steps down to Medium and up again to High.
        var script = OpenGraphics + string.Concat(presses.Select(p => p == 'D' ? "click OptionDown GraphicsPreset\n" : "click OptionUp GraphicsPreset\n")) + $"""
            frames 1
            expect text GraphicsPresetText "{text}"
            expect int ShadowQuality {shadows}
            expect int ShadowDistance {shadowDistance}
            expect int DrawDistance {drawDistance}
            expect int LightCount {lights}
            expect int LampPools {pools}
            expect int AntiAliasing {antiAliasing}
            expect int GraphicsMeasured 1
            """;
        game.Expect(script);
        var g = GraphicsSettings.Of(game.Runtime);
        // The stored and the drawn values differ in form: a draw distance of 80 becomes 0.8, and
        // Low's shadow quality of 1 becomes a shadow map of size 0 with the blobs still on.
        // Comparing whole tuples shows all six values at once when one is wrong.
        Assert.Equal((mapSize, blobs, reach, view, mostLights, antiAliasing), (g.ShadowMapSize, g.BlobShadows, g.ShadowDistance, g.DrawDistance, g.MaxLights, g.Multisamples));
    }

    [Fact]
    public void A_detail_changed_by_hand_makes_the_preset_Custom_and_a_preset_chosen_again_puts_every_detail_back()
    {
        using var game = new GameRun("MainMenu");
        // Starts from High. After the first detail changes, the preset reads Custom, stored as 3,
        // and stays there while more details change. Pressing Up on Custom does nothing, so the
        // 512 survives; pressing Down lands on High, which must write every detail again.
        // Anti-aliasing steps from 0 to 1 to 4.
        game.Expect(OpenGraphics + """
            click OptionDown ShadowQuality
            expect int ShadowQuality 512
            expect text GraphicsPresetText "Custom"
            expect int GraphicsPreset 3
            click OptionToggled LampPools
            expect int LampPools 0
            click OptionUp AntiAliasing
            expect int AntiAliasing 1
            expect text AntiAliasingText "Smooth"
            click OptionUp AntiAliasing
            expect int AntiAliasing 4
            expect text AntiAliasingText "4x MSAA"
            click OptionUp GraphicsPreset
            expect text GraphicsPresetText "Custom"
            expect int ShadowQuality 512
            click OptionDown GraphicsPreset
            expect text GraphicsPresetText "High"
            expect int ShadowQuality 1024
            expect int LampPools 1
            expect int AntiAliasing 0
            expect text ShadowQualityText "1024 px"
            expect text AntiAliasingText "Off"
            """);
    }

    [Fact]
    public void Shadows_off_leaves_out_the_blobs_too_and_the_render_scale_is_the_players_or_automatic()
    {
        using var game = new GameRun("MainMenu");
        // Fetched once, before the settings change, so the checks below also show that the same
        // object follows later changes.
        var g = GraphicsSettings.Of(game.Runtime);
        game.Expect("frames 1");
        Assert.True(g.AutomaticScale);
        // Shadow quality 0 is a step below Low's 1 and removes the blobs as well. A render scale
        // of 70 switches the automatic scale off and is used as 0.7.
        game.Expect("set int ShadowQuality 0\nset int RenderScale 70\nset int FrameRateCap 30\nframes 1");
        Assert.Equal((0, false, false, 0.7f, 30), (g.ShadowMapSize, g.BlobShadows, g.AutomaticScale, g.RenderScale, g.TargetFrameRate));
    }

    /// <summary>
    /// HighWithin itself still gives High, so the limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(6.0, GraphicsPresets.High)]
    [InlineData(GraphicsPresets.HighWithin, GraphicsPresets.High)]
    [InlineData(18.0, GraphicsPresets.Medium)]
    [InlineData(40.0, GraphicsPresets.Low)]
    public void The_first_start_picks_the_preset_its_measured_frame_affords_once_and_never_over_a_choice(double milliseconds, int preset)
    {
        using var game = new GameRun("MainMenu");
        var settings = game.Runtime.Settings;
        // True means that a preset was picked and stored by this call; the second call has to
        // return false.
        Assert.True(GraphicsPresets.ApplyMeasured(settings, milliseconds));
        Assert.Equal(preset, StoredKeys.GraphicsPreset.Read(settings));
        // The preset's number alone would not change the picture, so one of its details is checked
        // too.
        Assert.Equal(GraphicsPresets.All[preset].ShadowQuality, StoredKeys.ShadowQuality.Read(settings));
        // Measured once: a later start keeps it, and so does a preset the player chose.
        Assert.False(GraphicsPresets.ApplyMeasured(settings, 100.0));
        // 100 ms is slower than the row that gives Low, so a second pick would have changed the
        // High and Medium rows.
        Assert.Equal(preset, StoredKeys.GraphicsPreset.Read(settings));
    }
}
