namespace Terminus.Platform.Objects;

/// <summary>Tag names the platform itself knows about.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
}
