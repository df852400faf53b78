/*
 * Pairs each stored whole number with the values it may take and the text shown for them. The
 * order of a list is the order in which Step walks it, and the stored default must be in the list
 * or the OptionChoice constructor throws while this class is being initialised. No current value
 * is kept here: callers pass the settings store on each read, and OptionsApplier turns many of
 * these numbers into platform units every frame.
 */
using System.Globalization;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Rendering;
using Terminus.Platform.Storage;

namespace Terminus.Game.Options;

/// <summary>The settings of the Display, Driving and Accessibility pages: each one's choices and how it reads.</summary>
public static class GameOptions
{
    /// <summary>
    /// Kept as a percentage so that the store holds whole numbers; SteeringScale divides by 100, so
    /// 150 turns the steering 1.5 times as fast.
    /// </summary>
    public static readonly OptionChoice SteeringSensitivity = new("SteeringSensitivity", StoredKeys.SteeringSensitivity, [50, 75, 100, 125, 150, 200], Percent);

    public static readonly OptionChoice PadDeadZone = new("PadDeadZone", StoredKeys.PadDeadZone, [0, 5, 10, 15, 20, 25, 30, 40], Percent);

    public static readonly OptionChoice InvertCamera = new("InvertCamera", StoredKeys.InvertCamera, [0, 1], OnOff);

    public static readonly OptionChoice Ghost = new("Ghost", StoredKeys.Ghost, [0, 1], OnOff);

    public static readonly OptionChoice MiniMap = new("MiniMap", StoredKeys.MiniMap, [0, 1, 2],
        v => v switch { 1 => "North up", 2 => "Heading up", _ => "Off" });

    public static readonly OptionChoice FieldOfView = new("FieldOfView", StoredKeys.FieldOfView, [50, 55, 60, 65, 70, 75, 80, 90],
        v => v.ToString(CultureInfo.InvariantCulture) + "°");

    /// <summary>Smaller only: a larger interface would cut off what is laid out for the whole window.</summary>
    public static readonly OptionChoice InterfaceScale = new("InterfaceScale", StoredKeys.InterfaceScale, [60, 70, 80, 90, 100], Percent);

    public static readonly OptionChoice VerticalSync = new("VSync", StoredKeys.VerticalSync, [0, 1], OnOff);

    /// <summary>
    /// Zero stands last so that a step on from 144 reaches "No cap". With no cap, OptionsApplier
    /// still gives the graphics a target of 60.
    /// </summary>
    public static readonly OptionChoice FrameRateCap = new("FrameRateCap", StoredKeys.FrameRateCap, [30, 60, 120, 144, 0],
        v => v == 0 ? "No cap" : v.ToString(CultureInfo.InvariantCulture) + " fps");

    /// <summary>
    /// The qualifier is needed because plain CameraShake would mean this field.
    /// </summary>
    public static readonly OptionChoice CameraShake = new("CameraShake", new StoredInt(Vehicle.CameraShake.EnabledKey, 1), [0, 1], OnOff);

    public static readonly OptionChoice Captions = new("Captions", StoredKeys.Captions, [0, 1], OnOff);

    public static readonly OptionChoice ColourPalette = new("ColourPalette", StoredKeys.ColourPalette,
        [ThemePalette.Standard, ThemePalette.Deuteranopia, ThemePalette.Protanopia], ThemePalette.Name);

    public static readonly WindowSizeOption WindowSize = new("WindowSize", (1280, 720), (1600, 900), (1920, 1080), (2560, 1440));

    public static readonly GraphicsPresetOption GraphicsPreset = new();

    /// <summary>The world's share of the window's pixels; Auto holds the frame rate by changing it.</summary>
    public static readonly OptionChoice RenderScale = new("RenderScale", StoredKeys.RenderScale, [50, 60, 70, 80, 90, 100, 0],
        v => v == 0 ? "Auto" : Percent(v));

    /// <summary>
    /// OptionsApplier uses values from 512 up as the shadow map's size; 0 and 1 both give no map,
    /// but 1 keeps the blobs.
    /// </summary>
    public static readonly OptionChoice ShadowQuality = Detail("ShadowQuality", StoredKeys.ShadowQuality, [0, 1, 512, 1024, 2048],
        v => v switch { 0 => "Off", 1 => "Blobs only", _ => v.ToString(CultureInfo.InvariantCulture) + " px" });

    /// <summary>
    /// Values the presets store must stay in these lists: without 42, High's distance would read as
    /// the default.
    /// </summary>
    public static readonly OptionChoice ShadowDistance = Detail("ShadowDistance", StoredKeys.ShadowDistance, [30, 42, 60, 80],
        v => v.ToString(CultureInfo.InvariantCulture) + " m");

    public static readonly OptionChoice DrawDistance = Detail("DrawDistance", StoredKeys.DrawDistance, [40, 60, 80, 100], Percent);

    public static readonly OptionChoice LightCount = Detail("LightCount", StoredKeys.LightCount, [8, 16, 32, 64, 0],
        v => v == 0 ? "All" : v.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A switch pattern needs a constant, so EdgeSmoothing must remain one.
    /// </summary>
    public static readonly OptionChoice AntiAliasing = Detail("AntiAliasing", StoredKeys.AntiAliasing, [0, GraphicsSettings.EdgeSmoothing, 4],
        v => v switch { 0 => "Off", GraphicsSettings.EdgeSmoothing => "Smooth", _ => "4x MSAA" });

    public static readonly OptionChoice LampPools = Detail("LampPools", StoredKeys.LampPools, [0, 1], OnOff);

    /// <summary>The details a preset sets: one changed by hand makes the preset Custom.</summary>
    public static IReadOnlyList<OptionChoice> GraphicsDetails => [ShadowQuality, ShadowDistance, DrawDistance, LightCount, LampPools, AntiAliasing];

    /// <summary>
    /// MarkCustom runs after a step or toggle has stored its value. GraphicsPresets.Apply writes
    /// the keys directly, so choosing a preset does not turn it into Custom.
    /// </summary>
    private static OptionChoice Detail(string name, StoredInt stored, int[] values, Func<int, string> text) =>
        new(name, stored, values, text, GraphicsPresets.MarkCustom);

    /// <summary>The factor on how fast the steering turns.</summary>
    public static float SteeringScale(ISettingsStore settings) => SteeringSensitivity.Read(settings) / 100f;

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Agrees with OptionChoice.IsOn, which also takes any value but 0 as on.
    /// </summary>
    private static string OnOff(int value) => value != 0 ? "On" : "Off";
}
