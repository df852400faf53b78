namespace Terminus.Platform.Hosting;

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception? inner = null)
    : Exception($"the data folder '{folder}' is in use by another copy of the game; close that one first, or give this one its own --data-dir", inner)
{
    public string Folder { get; } = folder;
}
