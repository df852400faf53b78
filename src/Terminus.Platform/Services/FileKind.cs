namespace Terminus.Platform.Services;

/// <summary>What a path names, a link at its end not followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,

    /// <summary>A FIFO, a device or a socket: nothing to read as a file or write a file over.</summary>
    Special,
}
