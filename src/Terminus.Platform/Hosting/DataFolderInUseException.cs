namespace Terminus.Platform.Hosting;

/// <summary>The data folder cannot be had for this copy of the game: another running copy holds it, or it cannot be locked.</summary>
public sealed class DataFolderInUseException(string folder, string why, Exception? inner = null)
    : Exception($"the data folder '{folder}' {why}", inner)
{
    public DataFolderInUseException(string folder)
        : this(folder, "is in use by another copy of the game; close that one first, or give this one its own --data-dir")
    {
    }

    public string Folder { get; } = folder;
}
