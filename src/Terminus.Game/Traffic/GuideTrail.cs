using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Validation;

namespace Terminus.Game.Traffic;

/// <summary>
/// A held car's parking path: when shown it lays its markers (its children) along the pavement beside
/// the car's lane, from where the car stands to the point of the lane nearest the place it leads to,
/// whichever way round is shorter. Markers it does not need stay hidden.
/// </summary>
public sealed class GuideTrail : Behaviour
{
    public const float MinimumSpacing = 3f;

    [SetInScene] public PathMover? mover;

    /// <summary>Distance along the car's lane nearest the destination.</summary>
    public float destinationDistance;

    /// <summary>How far to the right of the lane's centre the markers lie (on the pavement).</summary>
    public float sideOffset = 4.5f;

    public float height = 0.2f;

    protected override void OnEnabled()
    {
        var path = mover!.path!;
        var length = path.Length;
        var from = mover.Tween == null ? mover.startDistance : mover.Distance;
        var forward = Wrap(destinationDistance - from, length);
        var sign = forward <= length - forward ? 1f : -1f;
        var span = sign > 0f ? forward : length - forward;
        var count = Transform.ChildCount;
        var spacing = MathF.Max(MinimumSpacing, span / Math.Max(1, count));
        for (var i = 0; i < count; i++)
        {
            var marker = Transform.GetChild(i);
            var along = (i + 1) * spacing;
            var needed = along <= span + 0.01f;
            marker.GameObject.SetActive(needed);
            if (!needed) continue;
            path.Evaluate(from + sign * along, out var point, out var direction);
            direction.Y = 0f;
            direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : -Vector3.UnitZ;
            var right = new Vector3(-direction.Z, 0f, direction.X);
            marker.SetPositionAndRotation(
                new Vector3(point.X, height, point.Z) + right * sideOffset,
                Transform.LookRotation(direction * sign, Vector3.UnitY));
        }
    }

    private static float Wrap(float d, float length)
    {
        if (length <= 0f) return d;
        d %= length;
        return d < 0f ? d + length : d;
    }
}
