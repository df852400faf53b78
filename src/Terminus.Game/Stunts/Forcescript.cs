namespace Terminus.Game.Stunts;

/// <summary>The gentle push zone.</summary>
public sealed class Forcescript : PushZone
{
    public const float Push = 5000f;

    protected override float Strength => Push;
}
