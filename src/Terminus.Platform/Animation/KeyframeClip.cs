using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>A clip of keyframed transform tracks (a camera intro, a door); its duration is its last key unless set.</summary>
public sealed class KeyframeClip : AnimationClip
{
    public List<TransformTrack> Tracks { get; set; } = new();

    public KeyframeClip WithTrack(TransformTrack track)
    {
        Tracks.Add(track);
        var end = track.Keys.Length > 0 ? track.Keys[^1].Time : 0f;
        if (end > Duration) Duration = end;
        return this;
    }

    public override void Sample(float time)
    {
        for (var i = 0; i < Tracks.Count; i++) Tracks[i].Sample(time);
    }

    public override AnimationClip CopyClip(ObjectMapper mapper)
    {
        var copy = CopyBaseTo(new KeyframeClip(), mapper);
        copy.Tracks = Tracks.ConvertAll(t => t.CopyWith(mapper));
        return copy;
    }
}
