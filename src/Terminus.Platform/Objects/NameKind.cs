namespace Terminus.Platform.Objects;

/// <summary>What a name in code or in a walkthrough stands for in a scene.</summary>
public enum NameKind
{
    /// <summary>An object of that name (shown or hidden).</summary>
    Object,
    /// <summary>An object carrying that tag.</summary>
    Tag,
    /// <summary>A "Child/Grandchild" path below some object of the scene.</summary>
    ChildPath,
    /// <summary>An operation that some behaviour of the scene has (a named message).</summary>
    Operation,
    /// <summary>An operation of the calling behaviour itself (a delayed call by name).</summary>
    OwnOperation,
    /// <summary>A button bound to that operation.</summary>
    Click,
    /// <summary>A control (button, pointer handler) bound to that operation, to hold or drag.</summary>
    Hold,
}
