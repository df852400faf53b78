namespace Terminus.Platform.Objects;

/// <summary>A value held by a behaviour that copies itself when its object is copied from a template.</summary>
public interface IDeepCopy
{
    object Copy(ObjectMapper mapper);
}
