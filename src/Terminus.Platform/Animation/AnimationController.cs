using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>
/// Plays clips on its object's transforms every frame while enabled: boolean parameters gate clips,
/// the playback speed scales their time, and events are called as playback passes them.
/// Disabling it freezes every clip where it is.
/// </summary>
public sealed class AnimationController : Behaviour
{
    public List<AnimationClip> clips = new();

    /// <summary>Playback speed: 1 normal, 0 frozen.</summary>
    public float speed = 1f;

    // A list of pairs (not a dictionary) so that a copied controller gets parameters of its own.
    private List<(string Name, bool Value)> _bools = new();
    private float[] _times = Array.Empty<float>();
    private bool[] _playing = Array.Empty<bool>();

    public void SetBool(string name, bool value)
    {
        for (var i = 0; i < _bools.Count; i++)
        {
            if (_bools[i].Name != name) continue;
            _bools[i] = (name, value);
            return;
        }
        _bools.Add((name, value));
    }

    /// <summary>A boolean parameter; false when never set.</summary>
    public bool GetBool(string name)
    {
        for (var i = 0; i < _bools.Count; i++)
            if (_bools[i].Name == name) return _bools[i].Value;
        return false;
    }

    /// <summary>Seconds into the clip's current run.</summary>
    public float TimeOf(AnimationClip clip)
    {
        var i = clips.IndexOf(clip);
        return i >= 0 && i < _times.Length ? _times[i] : 0f;
    }

    /// <summary>Starts a clip over from its beginning.</summary>
    public void Restart(AnimationClip clip)
    {
        var i = clips.IndexOf(clip);
        if (i >= 0 && i < _times.Length) _times[i] = 0f;
    }

    // Its clocks and every parameter its clips look at are made as it comes alive, not at the first
    // frame or the first time a walker sets one in the middle of play.
    protected override void OnCreated()
    {
        FitClips();
        foreach (var clip in clips)
            if (clip.Condition is { } condition && !HasBool(condition)) _bools.Add((condition, false));
    }

    private bool HasBool(string name)
    {
        for (var i = 0; i < _bools.Count; i++)
            if (_bools[i].Name == name) return true;
        return false;
    }

    private void FitClips()
    {
        if (_times.Length == clips.Count) return;
        Array.Resize(ref _times, clips.Count);
        Array.Resize(ref _playing, clips.Count);
    }

    protected override void OnFrame()
    {
        FitClips();
        var dt = Time.DeltaTime * speed;
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            var on = clip.Condition == null || GetBool(clip.Condition);
            if (!on)
            {
                if (_playing[i]) clip.Rest();
                _playing[i] = false;
                _times[i] = 0f;
                continue;
            }
            _playing[i] = true;
            _times[i] = Advance(clip, _times[i], dt);
            clip.Sample(_times[i]);
        }
    }

    /// <summary>Moves a clip's time on, calling the events it passes; wraps looping clips, holds others at the end.</summary>
    private static float Advance(AnimationClip clip, float from, float dt)
    {
        if (dt <= 0f) return from;
        var duration = MathF.Max(1e-4f, clip.Duration);
        var to = from + dt;
        if (!clip.Loop)
        {
            if (from >= duration) return duration;
            if (to >= duration)
            {
                Fire(clip, from, float.PositiveInfinity);
                return duration;
            }
            Fire(clip, from, to);
            return to;
        }
        while (to >= duration)
        {
            Fire(clip, from, duration + 1e-6f); // an event at the very end belongs to this run
            from = 0f;
            to -= duration;
        }
        Fire(clip, from, to);
        return to;
    }

    private static void Fire(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time >= from && e.Time < to) e.Call.Invoke();
        }
    }
}
