namespace Terminus.Platform.Objects;

/// <summary>Whether a direction or axis is given in the object's own terms or the world's.</summary>
public enum Space
{
    Self,
    World,
}
