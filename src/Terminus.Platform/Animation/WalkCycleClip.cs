using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>
/// A procedural walk: legs and arms swing about their local X in opposite phase and the body bobs
/// twice per stride. Usually gated by the "walk" parameter; at rest every limb is straight again.
/// </summary>
public sealed class WalkCycleClip : AnimationClip
{
    public WalkCycleClip()
    {
        Name = "walk";
        Condition = "walk";
        Loop = true;
        Duration = 0.9f; // one stride: two steps
    }

    public Transform? LeftLeg { get; set; }
    public Transform? RightLeg { get; set; }
    public Transform? LeftArm { get; set; }
    public Transform? RightArm { get; set; }

    /// <summary>The part that bobs (the torso); its rest height is taken on the first sample.</summary>
    public Transform? Body { get; set; }

    /// <summary>Leg swing either way, degrees (arms swing two thirds of it).</summary>
    public float Swing { get; set; } = 28f;

    public float Bob { get; set; } = 0.04f;

    private Vector3? _bodyRest;

    public override void Sample(float time)
    {
        var phase = time / MathF.Max(1e-4f, Duration) * MathF.Tau;
        var swing = MathF.Sin(phase) * Swing * MathF.PI / 180f;
        Turn(LeftLeg, swing);
        Turn(RightLeg, -swing);
        Turn(LeftArm, -swing * 0.66f);
        Turn(RightArm, swing * 0.66f);
        if (Body == null) return;
        _bodyRest ??= Body.LocalPosition;
        Body.LocalPosition = _bodyRest.Value + new Vector3(0f, MathF.Abs(MathF.Sin(phase)) * Bob, 0f);
    }

    public override void Rest()
    {
        Turn(LeftLeg, 0f);
        Turn(RightLeg, 0f);
        Turn(LeftArm, 0f);
        Turn(RightArm, 0f);
        if (Body != null && _bodyRest is { } rest) Body.LocalPosition = rest;
    }

    private static void Turn(Transform? limb, float radians)
    {
        if (limb != null) limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
    }

    public override AnimationClip CopyClip(ObjectMapper mapper)
    {
        var copy = CopyBaseTo(new WalkCycleClip(), mapper);
        copy.LeftLeg = Map(mapper, LeftLeg);
        copy.RightLeg = Map(mapper, RightLeg);
        copy.LeftArm = Map(mapper, LeftArm);
        copy.RightArm = Map(mapper, RightArm);
        copy.Body = Map(mapper, Body);
        copy.Swing = Swing;
        copy.Bob = Bob;
        return copy;
    }

    internal static Transform? Map(ObjectMapper mapper, Transform? t) => t == null ? null : mapper.Map(t);
}
