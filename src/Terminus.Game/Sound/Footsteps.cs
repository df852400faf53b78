using System.Numerics;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Sound;

/// <summary>A step sound every stride the character covers on the ground, left and right a little apart in pitch.</summary>
public sealed class Footsteps : Behaviour
{
    public const float Stride = 0.8f, LeftPitch = 0.94f, RightPitch = 1.06f;
    /// <summary>Moves longer than this in one frame are a teleport (a reset), not steps.</summary>
    public const float LongestStep = 2f;

    [SetInScene] public SoundSource? Step;

    private Vector3 _last;
    private float _covered;
    private bool _right;

    public int Steps { get; private set; }

    protected override void OnEnabled()
    {
        _last = Transform.Position;
        _covered = 0f;
    }

    protected override void OnFrame()
    {
        var now = Transform.Position;
        var moved = new Vector2(now.X - _last.X, now.Z - _last.Z).Length();
        _last = now;
        if (moved > LongestStep) return;
        _covered += moved;
        if (_covered < Stride) return;
        _covered -= Stride;
        _right = !_right;
        Steps++;
        if (Step == null) return;
        Step.Pitch = _right ? RightPitch : LeftPitch;
        Step.Play();
    }
}
