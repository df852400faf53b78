using Terminus.Game.Core;
using Terminus.Platform.Storage;

namespace Terminus.Game.Options;

/// <summary>A stored whole number that takes one of a fixed list of values; anything else stored reads as its default.</summary>
public sealed class OptionChoice : IOption
{
    private readonly int[] _values;
    private readonly string[] _texts;
    private readonly Action<ISettingsStore>? _changed;

    /// <param name="changed">Called after the player changes the choice (a step or a toggle), to store what follows from it.</param>
    public OptionChoice(string name, StoredInt stored, int[] values, Func<int, string> text, Action<ISettingsStore>? changed = null)
    {
        if (Array.IndexOf(values, stored.Default) < 0) throw new ArgumentException($"{name}: the default {stored.Default} is not a choice");
        Name = name;
        Stored = stored;
        _values = values;
        _texts = Array.ConvertAll(values, v => text(v));
        _changed = changed;
    }

    public string Name { get; }

    public StoredInt Stored { get; }

    public IReadOnlyList<int> Values => _values;

    public int Read(ISettingsStore settings) => _values[IndexIn(settings)];

    public bool IsOn(ISettingsStore settings) => Read(settings) != 0;

    public string Text(ISettingsStore settings) => _texts[IndexIn(settings)];

    public void Step(ISettingsStore settings, int by)
    {
        Stored.Write(settings, _values[Math.Clamp(IndexIn(settings) + by, 0, _values.Length - 1)]);
        _changed?.Invoke(settings);
    }

    /// <summary>An on-or-off setting switched over.</summary>
    public void Toggle(ISettingsStore settings)
    {
        Stored.Write(settings, IsOn(settings) ? 0 : 1);
        _changed?.Invoke(settings);
    }

    private int IndexIn(ISettingsStore settings)
    {
        var at = Array.IndexOf(_values, Stored.Read(settings));
        return at >= 0 ? at : Array.IndexOf(_values, Stored.Default);
    }
}
