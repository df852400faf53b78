/*
 * Computes a looping dance pose from sine waves of the clip time, without keyframes.
 * AnimationController calls Sample each frame and Rest when the gating condition turns false;
 * unassigned body parts are skipped.
 */
using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>A procedural dance: the body bounces and sways on the beat, arms wave overhead, hips twist.</summary>
public sealed class DanceClip : AnimationClip
{
    public DanceClip()
    {
        Name = "dance";
        Loop = true;
        Duration = 2f; // four beats at 120 bpm
    }

    public Transform? Body { get; set; }
    public Transform? LeftArm { get; set; }
    public Transform? RightArm { get; set; }
    public Transform? LeftLeg { get; set; }
    public Transform? RightLeg { get; set; }

    public float Bounce { get; set; } = 0.08f;

    /// <summary>
    /// Body's local position at the first Sample; later offsets build on it, so they don't
    /// accumulate.
    /// </summary>
    private Vector3? _bodyRest;

    public override void Sample(float time)
    {
        // Four turns per run against one for bar: at 0.5 s of 2 s, beat is 2π and bar π/2.
        var beat = time / MathF.Max(1e-4f, Duration) * 4f * MathF.Tau;
        var bar = time / MathF.Max(1e-4f, Duration) * MathF.Tau;
        if (Body != null)
        {
            _bodyRest ??= Body.LocalPosition;
            // The absolute half-rate sine gives one hop per beat: at 0.25 s it peaks at the full
            // Bounce, and at 0.5 s it is back to 0.
            Body.LocalPosition = _bodyRest.Value + new Vector3(MathF.Sin(bar) * 0.06f, MathF.Abs(MathF.Sin(beat / 2f)) * Bounce, 0f);
            Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(bar) * 0.35f);
        }
        // Arms up and waving: about −150° round X raises them, a sway round Z waves them.
        var wave = MathF.Sin(beat) * 0.4f;
        Pose(LeftArm, -2.6f, wave);
        Pose(RightArm, -2.6f, -wave);
        var step = MathF.Sin(beat / 2f) * 0.3f;
        Pose(LeftLeg, step, 0f);
        Pose(RightLeg, -step, 0f);
    }

    public override void Rest()
    {
        Pose(LeftArm, 0f, 0f);
        Pose(RightArm, 0f, 0f);
        Pose(LeftLeg, 0f, 0f);
        Pose(RightLeg, 0f, 0f);
        // Without an earlier Sample there is no stored position, so the body stays untouched.
        if (Body == null || _bodyRest is not { } rest) return;
        Body.LocalPosition = rest;
        Body.LocalRotation = Quaternion.Identity;
    }

    private static void Pose(Transform? limb, float pitch, float roll)
    {
        // The right-hand factor applies first: the limb pitches about X, then rolls about Z.
        if (limb != null)
            limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
    }

    public override AnimationClip CopyClip(ObjectMapper mapper)
    {
        // The rest position is not carried over; the copy takes its own on its first Sample.
        var copy = CopyBaseTo(new DanceClip(), mapper);
        copy.Body = WalkCycleClip.Map(mapper, Body);
        copy.LeftArm = WalkCycleClip.Map(mapper, LeftArm);
        copy.RightArm = WalkCycleClip.Map(mapper, RightArm);
        copy.LeftLeg = WalkCycleClip.Map(mapper, LeftLeg);
        copy.RightLeg = WalkCycleClip.Map(mapper, RightLeg);
        copy.Bounce = Bounce;
        return copy;
    }
}
