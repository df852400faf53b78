using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;

namespace Terminus.Game.Replays;

/// <summary>
/// Drives the ghost along the best run's way: each frame it stands where the best run's bus stood at the
/// same time into the run (between two poses, part way), and it is gone once the best run had ended.
/// </summary>
public sealed class GhostBus : Behaviour
{
    public IReadOnlyList<GhostPose> Way = [];
    public GameplayScript? Gameplay;
    private int _at;

    protected override void OnFirstFrame() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (Gameplay == null || Way.Count < 2) return;
        var seconds = Gameplay.RunSeconds;
        if (seconds > Way[^1].Seconds)
        {
            GameObject.SetActive(false);
            return;
        }
        while (_at < Way.Count - 2 && Way[_at + 1].Seconds < seconds) _at++;
        var (from, to) = (Way[_at], Way[_at + 1]);
        var along = to.Seconds > from.Seconds ? Math.Clamp((seconds - from.Seconds) / (to.Seconds - from.Seconds), 0f, 1f) : 1f;
        Transform.SetPositionAndRotation(Vector3.Lerp(from.Position, to.Position, along), Quaternion.Slerp(from.Rotation, to.Rotation, along));
    }
}
