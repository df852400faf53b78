using Terminus.Game.Menus;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;

namespace Terminus.Game.Options;

/// <summary>
/// Puts the stored options that belong to the whole run into the platform, every frame, so a change
/// shows at once: the interface's scale, its palette, the pad's dead zone and the graphics details; the volume of
/// each bus of the mix (in whichever scene the run starts); the host's frame pacing and window size whenever they
/// change (not the size chosen on the command line, which is this run's).
/// </summary>
public sealed class OptionsApplier : IFrameService
{
    private readonly GameRuntime _runtime;
    private readonly UiSystem _ui;
    private readonly GraphicsSettings _graphics;
    private readonly AudioSystem? _audio;
    private (bool VerticalSync, int Cap)? _pacing;
    private (int Width, int Height)? _window;
    private int _palette = ThemePalette.Standard;

    public OptionsApplier(GameRuntime runtime)
    {
        _runtime = runtime;
        _ui = UiSystem.Of(runtime);
        _graphics = GraphicsSettings.Of(runtime);
        _audio = runtime.Extensions.Get<AudioSystem>();
    }

    public void Update()
    {
        var settings = _runtime.Settings;
        _ui.InterfaceScale = GameOptions.InterfaceScale.Read(settings) / 100f;
        _runtime.Devices.Stick.DeadZone = GameOptions.PadDeadZone.Read(settings) / 100f;
        var palette = GameOptions.ColourPalette.Read(settings);
        if (palette != _palette)
        {
            _palette = palette;
            _ui.Swaps.Set(ThemePalette.Swaps(palette));
        }
        if (_audio != null)
        {
            Volume(SoundCategory.Music, PlayerPreferences.MusicVolume(_runtime));
            Volume(SoundCategory.Effect, PlayerPreferences.SoundVolume(_runtime));
            Volume(SoundCategory.Ambience, PlayerPreferences.AmbienceVolume(_runtime));
        }

        ApplyGraphics(settings);

        var host = _runtime.Host;
        var pacing = (GameOptions.VerticalSync.IsOn(settings), GameOptions.FrameRateCap.Read(settings));
        if (pacing != _pacing)
        {
            _pacing = pacing;
            host.SetFramePacing(pacing.Item1, pacing.Item2);
        }
        var window = GameOptions.WindowSize.Read(settings);
        if (window != _window)
        {
            var first = _window == null;
            _window = window;
            if (!first || !host.WindowChosenAtStart) host.SetWindowSize(window.Width, window.Height);
        }
    }

    private void ApplyGraphics(Platform.Storage.ISettingsStore settings)
    {
        var g = _graphics;
        var shadows = GameOptions.ShadowQuality.Read(settings);
        g.ShadowMapSize = shadows >= 512 ? shadows : 0;
        g.BlobShadows = shadows != 0;
        g.ShadowDistance = GameOptions.ShadowDistance.Read(settings);
        g.DrawDistance = GameOptions.DrawDistance.Read(settings) / 100f;
        g.MaxLights = GameOptions.LightCount.Read(settings);
        g.Multisamples = GameOptions.AntiAliasing.Read(settings);
        var scale = GameOptions.RenderScale.Read(settings);
        g.AutomaticScale = scale == 0;
        g.RenderScale = scale == 0 ? 1f : scale / 100f;
        var cap = GameOptions.FrameRateCap.Read(settings);
        g.TargetFrameRate = cap > 0 ? cap : 60;
    }

    private void Volume(SoundCategory bus, float volume)
    {
        if (_audio!.GetVolume(bus) != volume) _audio.SetVolume(bus, volume);
    }
}
