using System.Globalization;
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guidance;

/// <summary>
/// The objective line under the clock and the arrow beside it: the best-ranked objective that the level's
/// behaviours state now, with the distance to it, and the arrow turned towards it as the camera sees it.
/// Objectives are gathered a few times a second; the text changes only when the objective or the
/// distance (in steps of 10 m) does. Once the level has ended no place is pointed to; a count stays, as the result.
/// </summary>
public sealed class ObjectiveLine : Behaviour
{
    public const float GatherInterval = 0.25f;
    private const float DistanceStep = 10f;

    [SetInScene] public GameObject? Line;
    [SetInScene] public Label? Text;
    [SetInScene] public Transform? Arrow;

    private readonly List<ILevelObjective> _found = new(8);
    private float _untilGather;
    private LevelObjective _current;
    private bool _hasObjective;
    private string? _shownText;
    private int _shownDistance = -1;
    // The lines shown so far, by objective and distance: driving to and fro shows them again without making them anew.
    private readonly Dictionary<(string Text, int Distance), string> _lines = new();
    private const int MostLinesKept = 1024;
    private Transform? _player;
    private Camera? _camera;

    /// <summary>The objective shown now, or none.</summary>
    public LevelObjective? Current => _hasObjective ? _current : null;

    protected override void OnFrame()
    {
        _untilGather -= Time.UnscaledDeltaTime;
        if (_untilGather <= 0f)
        {
            _untilGather = GatherInterval;
            _hasObjective = Gather(out _current) && !_current.SaysNothing;
            _player = PlayerWhereabouts.Of(GameObject.Scene);
            _camera = GameObject.Scene.FindShownOfType<Camera>();
        }
        Line!.SetActive(_hasObjective);
        if (!_hasObjective) return;

        var player = _player is { GameObject.IsDestroyed: false } p ? p.Position : (Vector3?)null;
        var distance = -1;
        if (_current.Target is { } target && player is { } at)
            distance = (int)(MathF.Round(Vector2.Distance(new Vector2(target.X, target.Z), new Vector2(at.X, at.Z)) / DistanceStep) * DistanceStep);
        if (!ReferenceEquals(_current.Text, _shownText) || distance != _shownDistance)
        {
            _shownText = _current.Text;
            _shownDistance = distance;
            Text!.Text = distance >= 0 ? LineFor(_current.Text, distance) : _current.Text;
        }
        PointArrow(player);
    }

    private string LineFor(string text, int distance)
    {
        if (_lines.TryGetValue((text, distance), out var line)) return line;
        if (_lines.Count >= MostLinesKept) _lines.Clear();
        line = text + " · " + distance.ToString(CultureInfo.InvariantCulture) + " m";
        _lines[(text, distance)] = line;
        return line;
    }

    private bool Gather(out LevelObjective best)
    {
        _found.Clear();
        GameObject.Scene.FindObjectsOfType(_found);
        best = default;
        var any = false;
        var ended = GameplayScript.isGameComplete;
        for (var i = 0; i < _found.Count; i++)
        {
            if (_found[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            if (!_found[i].TryGetObjective(out var objective) || (ended && objective.Target.HasValue)) continue;
            if (any && objective.Rank <= best.Rank) continue;
            best = objective;
            any = true;
        }
        return any;
    }

    // Straight up is straight ahead of the camera; the arrow turns clockwise for a target to the right.
    private void PointArrow(Vector3? player)
    {
        var camera = _camera is { IsActiveAndEnabled: true } c ? c : null;
        var showArrow = _current.Target.HasValue && camera != null && player.HasValue;
        Arrow!.GameObject.SetActive(showArrow);
        if (!showArrow) return;
        // The way from the player to the place, as the camera shows it: hold the keys that way to get there
        // (from the camera's own place it would point back at a target between the camera and the player).
        var to = (_current.Toward ?? _current.Target!.Value) - player!.Value;
        var forward = camera!.Transform.Forward;
        var right = camera.Transform.Right;
        var ahead = to.X * forward.X + to.Z * forward.Z;
        var aside = to.X * right.X + to.Z * right.Z;
        var clockwise = MathF.Atan2(aside, ahead) * (180f / MathF.PI);
        // An interface object's roll turns it anticlockwise on the screen.
        Arrow.LocalEulerAngles = new Vector3(0f, 0f, -clockwise);
    }
}
