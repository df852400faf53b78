using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Missions;

/// <summary>The guide arrow over a bay turns and bobs so that it catches the eye from down the street.</summary>
public sealed class GuideArrowBob : Behaviour
{
    public float turnSpeed = 90f;
    public float bobHeight = 0.5f;
    public float bobSpeed = 2.5f;

    private Vector3 _rest;
    private float _time;

    protected override void OnFirstFrame() => _rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        _time += Time.DeltaTime;
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(_time * bobSpeed) * bobHeight, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _time * turnSpeed * MathF.PI / 180f);
    }
}
