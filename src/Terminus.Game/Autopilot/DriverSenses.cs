using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Autopilot;

/// <summary>
/// What the built-in driver sees of a level, as a player sees it on the screen: where the bus and
/// the walking driver are and which way they face, how fast the bus goes, the camera's view, and
/// which objects are shown. It looks and never touches.
/// </summary>
public sealed partial class DriverSenses
{
    private readonly GameRuntime _runtime;
    private readonly List<VehicleStandardInput> _inputs = new(1);
    private readonly List<WalkingDriverInput> _walkers = new(1);
    private Scene? _scene;
    private VehicleStandardInput? _input;
    private GameObject? _banner, _complete, _fail, _objective;
    private GameplayScript? _gameplay;
    private readonly Dictionary<string, (List<GameObject> Objects, int Seen)> _named = new();

    public DriverSenses(GameRuntime runtime) => _runtime = runtime;

    public Scene Scene => _runtime.ActiveScene;

    /// <summary>Game seconds of this frame.</summary>
    public float DeltaTime => _runtime.Clock.DeltaTime;

    /// <summary>The bus in play; none in a scene without one.</summary>
    public VehicleController? Bus
    {
        get
        {
            Look();
            return _input?.target;
        }
    }

    /// <summary>Where the bus stands, on the ground plane.</summary>
    public Vector3 BusPosition => Flat(Bus?.Transform.Position ?? Vector3.Zero);

    /// <summary>Where the bus's front is, on the ground plane (its middle for a vehicle that is not one of the garage's buses).</summary>
    public Vector3 BusFront
    {
        get
        {
            var bus = Bus;
            if (bus?.GameObject.GetBehaviour<BusIdentity>() is not { } id) return BusPosition;
            var layout = BusCatalogue.Layout(id.number);
            return BusPosition + BusHeading * (layout.CentreOfMass.Z - layout.FrontZ);
        }
    }

    /// <summary>The way the bus faces, on the ground plane, of unit length.</summary>
    public Vector3 BusHeading => Heading(Bus?.Transform.Forward ?? -Vector3.UnitZ);

    /// <summary>The bus's speed along its heading, m/s (negative backwards), as the speedometer shows it.</summary>
    public float BusSpeed => Bus?.ForwardSpeed ?? 0f;

    /// <summary>How fast the bus turns, degrees a second, positive to the right (seen from above, as the steering angles are).</summary>
    public float BusTurnRate => -(Bus?.Body?.AngularVelocity.Y ?? 0f) * 180f / MathF.PI;

    /// <summary>Where the bus's door is, where the driver gets on.</summary>
    public Vector3 BusDoor => Flat(Bus?.Transform.Find(BusPrefab.DoorMarkerName)?.Position ?? BusPosition);

    /// <summary>Whether the player is on foot (a walking character of the scene is shown: the driver, or whoever took over from him).</summary>
    public bool OnFoot => Walker != null;

    /// <summary>Where the one on foot stands, on the ground plane.</summary>
    public Vector3 WalkerPosition => Flat(Walker?.Transform.Position ?? Vector3.Zero);

    /// <summary>The walking character on view; a level can hand walking from the driver to someone else (the hotel valet).</summary>
    private GameObject? Walker
    {
        get
        {
            Look();
            for (var i = 0; i < _walkers.Count; i++)
                if (_walkers[i].GameObject is { IsDestroyed: false, ActiveInHierarchy: true } walker) return walker;
            return null;
        }
    }

    /// <summary>
    /// The ways the stick walks, along the ground: up and right on the screen as the camera stood when the push
    /// began (the walker keeps them while it is held, as a player sees the line it walks), else as it stands now.
    /// </summary>
    public (Vector3 Forward, Vector3 Right) StickDirections
    {
        get
        {
            Look();
            for (var i = 0; i < _walkers.Count; i++)
                if (_walkers[i] is { IsPushed: true, GameObject.ActiveInHierarchy: true } pushed) return pushed.Directions;
            var camera = Camera.Main(Scene);
            if (camera == null) return (-Vector3.UnitZ, Vector3.UnitX);
            var forward = Heading(camera.Transform.Forward);
            return (forward, new Vector3(-forward.Z, 0f, forward.X));
        }
    }

    /// <summary>Whether the level's completion panel is up.</summary>
    public bool CompletePanelShown => Shown(ref _complete, CompletePanel);

    /// <summary>Whether the level's failure panel is up.</summary>
    public bool FailPanelShown => Shown(ref _fail, FailPanel);

    /// <summary>Whether the objective panel waits for its OK.</summary>
    public bool ObjectivePanelShown => Shown(ref _objective, ObjectivePanel);

    public const string CompletePanel = "GameCompletePanel", FailPanel = "GameFailPanel", ObjectivePanel = "ObjectivePanel";

    /// <summary>Whether an object of that name is on view (shown, with every parent shown).</summary>
    public bool IsShown(string name)
    {
        Look();
        var objects = Scene.Objects;
        if (!_named.TryGetValue(name, out var named))
        {
            named = (new List<GameObject>(1), -1);
            _named[name] = named;
        }
        // Looked up again only when objects came or went since.
        if (named.Seen != objects.Count)
        {
            named.Objects.Clear();
            for (var i = 0; i < objects.Count; i++)
                if (objects[i].Name == name) named.Objects.Add(objects[i]);
            named = (named.Objects, objects.Count);
            _named[name] = named;
        }
        foreach (var o in named.Objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>The run's time as the completion panel shows it (physics steps from the objective's OK); none outside a level.</summary>
    public float? RunSeconds
    {
        get
        {
            Look();
            _gameplay ??= Scene.FindShownOfType<GameplayScript>();
            return _gameplay?.RunSeconds;
        }
    }

    /// <summary>The end-of-level banner's text, empty while there is none.</summary>
    public string Banner
    {
        get
        {
            Look();
            return _banner?.GetBehaviour<IHasText>()?.Text ?? "";
        }
    }

    /// <summary>Where the bus is, for the driver's report: "(x, z)".</summary>
    public string DescribeWhere()
    {
        var at = OnFoot ? WalkerPosition : BusPosition;
        var who = OnFoot ? "the driver on foot" : "the bus";
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{who} at ({at.X:0.0}, {at.Z:0.0})");
    }

    private void Look()
    {
        var scene = _runtime.ActiveScene;
        if (scene == _scene) return;
        _scene = scene;
        _inputs.Clear();
        _walkers.Clear();
        scene.FindAllOfTypeIncludingHidden(_inputs);
        scene.FindAllOfTypeIncludingHidden(_walkers);
        _input = _inputs.Count > 0 ? _inputs[0] : null;
        _banner = scene.FindIncludingHidden(GameplayScript.LevelEndName);
        _gameplay = null;
        _complete = _fail = _objective = null;
        _named.Clear();
    }

    /// <summary>A panel the level shows and hides (never destroys), found once by name.</summary>
    private bool Shown(ref GameObject? panel, string name)
    {
        Look();
        panel ??= Scene.FindIncludingHidden(name);
        return panel is { IsDestroyed: false, ActiveInHierarchy: true };
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 Heading(Vector3 v)
    {
        var flat = Flat(v);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
    }
}
