namespace Terminus.Game.Stunts;

/// <summary>The strong push zone.</summary>
public sealed class forcescript2 : PushZone
{
    public const float Push = 20000f;

    protected override float Strength => Push;
}
