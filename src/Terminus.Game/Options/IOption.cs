using Terminus.Platform.Storage;

namespace Terminus.Game.Options;

/// <summary>A setting the settings pages step through: its name (the rows' and their buttons' argument), the text of its value, and a step to the next or previous choice.</summary>
public interface IOption
{
    string Name { get; }

    string Text(ISettingsStore settings);

    /// <summary>Stores the choice <paramref name="by"/> places along (−1 back, 1 on), stopping at either end.</summary>
    void Step(ISettingsStore settings, int by);
}
