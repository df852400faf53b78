/*
 * Treats width and height as one pair that must equal a listed size. Read, Text and Step all start
 * from IndexIn, which takes an unlisted pair to the default size's position.
 */
using Terminus.Game.Core;
using Terminus.Platform.Storage;

namespace Terminus.Game.Options;

/// <summary>The window's size while it does not fill the screen: one of a few sizes, its width and height stored as one.</summary>
public sealed class WindowSizeOption : IOption
{
    private readonly (int Width, int Height)[] _sizes;
    private readonly string[] _texts;

    public WindowSizeOption(string name, params (int Width, int Height)[] sizes)
    {
        Name = name;
        _sizes = sizes;
        _texts = Array.ConvertAll(sizes, s => $"{s.Width} × {s.Height}");
        // Runs after _sizes is set because it searches it; passing means the fallback in IndexIn
        // finds a position and not −1.
        if (Array.IndexOf(_sizes, Default) < 0) throw new ArgumentException($"{name}: the default size is not a choice");
    }

    public string Name { get; }

    public static (int Width, int Height) Default => (StoredKeys.WindowWidth.Default, StoredKeys.WindowHeight.Default);

    public IReadOnlyList<(int Width, int Height)> Sizes => _sizes;

    public (int Width, int Height) Read(ISettingsStore settings) => _sizes[IndexIn(settings)];

    public string Text(ISettingsStore settings) => _texts[IndexIn(settings)];

    public void Step(ISettingsStore settings, int by)
    {
        var (width, height) = _sizes[Math.Clamp(IndexIn(settings) + by, 0, _sizes.Length - 1)];
        // Both keys go in one call, since a new width beside the old height could be a pair that
        // IndexIn does not find.
        settings.SetInts((StoredKeys.WindowWidth.Key, width), (StoredKeys.WindowHeight.Key, height));
    }

    private int IndexIn(ISettingsStore settings)
    {
        // A half match does not count: among the sizes in GameOptions, a stored 1600 by 1080 is
        // not found and reads as the default.
        var at = Array.IndexOf(_sizes, (StoredKeys.WindowWidth.Read(settings), StoredKeys.WindowHeight.Read(settings)));
        return at >= 0 ? at : Array.IndexOf(_sizes, Default);
    }
}
