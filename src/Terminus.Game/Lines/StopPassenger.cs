using System.Numerics;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;

namespace Terminus.Game.Lines;

/// <summary>
/// One person at a line's stop: a figure that stands, then walks a few points (in the bay's own axes)
/// at a steady pace, to the bus's door or away from it, and is gone at the end.
/// </summary>
public sealed class StopPassenger
{
    public const float WalkSpeed = 1.6f;
    public const string WalkParameter = "walk";

    private readonly Vector3[] _points = new Vector3[4];
    private int _count, _next;

    public StopPassenger(GameObject figure)
    {
        Figure = figure;
        Animator = figure.GetBehaviour<AnimationController>();
    }

    public GameObject Figure { get; }

    private AnimationController? Animator { get; }

    public bool Walking { get; private set; }

    /// <summary>Stands at the first point, facing <paramref name="facing"/> (in the bay's axes), shown.</summary>
    public void StandAt(Transform bay, Vector3 local, Vector3 facing)
    {
        Walking = false;
        Figure.SetActive(true);
        Figure.Transform.Position = bay.TransformPoint(local);
        Face(bay.TransformDirection(facing));
        Animator?.SetBool(WalkParameter, false);
    }

    /// <summary>Sets off through the points (the bay's axes) from where the figure stands.</summary>
    public void Walk(Transform bay, ReadOnlySpan<Vector3> local)
    {
        _count = Math.Min(local.Length, _points.Length);
        for (var i = 0; i < _count; i++) _points[i] = bay.TransformPoint(local[i]);
        _next = 0;
        Walking = true;
        Figure.SetActive(true);
        Animator?.SetBool(WalkParameter, true);
    }

    /// <summary>One frame's walk; true on the frame the figure reaches its last point (it is then hidden).</summary>
    public bool Step(float dt)
    {
        if (!Walking) return false;
        var at = Figure.Transform.Position;
        var left = dt * WalkSpeed;
        while (left > 0f && _next < _count)
        {
            var to = _points[_next] - at;
            var distance = to.Length();
            if (distance <= left)
            {
                at = _points[_next++];
                left -= distance;
                continue;
            }
            Face(to);
            at += to / distance * left;
            left = 0f;
        }
        Figure.Transform.Position = at;
        if (_next < _count) return false;
        Walking = false;
        Figure.SetActive(false);
        return true;
    }

    public void Hide()
    {
        Walking = false;
        Figure.SetActive(false);
    }

    private void Face(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-6f) Figure.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }
}
