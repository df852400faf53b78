using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The one builder of a bus's look, for the garage's turntable and for the level's bus alike: under a root
/// named "body" (in the model's space of <see cref="BusLayout"/>) the shell with its wheel arches, one glass
/// box for every window of the bus (so that the glass is one draw), window pillars and frames, doors, bumpers,
/// lamps, mirrors, the destination display, the seats and the lining behind them (lit after dark), and what
/// sets the body kind apart. The wheels are drawn on mounts the caller gives (fixed in the garage, on the
/// suspension in a level).
/// </summary>
internal sealed partial class BusModelBuilder
{
    public const string BodyName = "body";

    private static readonly Color Trim = new(45, 45, 50);
    private static readonly Color Rubber = new(28, 28, 30);
    private static readonly Color Rim = new(200, 202, 206);
    private static readonly Color Well = new(22, 22, 24);
    private static readonly Color GlassTint = new(26, 42, 60, 190);
    private static readonly Color DoorGlass = new(52, 72, 92);
    private static readonly Color HeadLamp = new(255, 250, 220);
    private static readonly Color TailLamp = new(255, 40, 30);

    private readonly Scene _scene;
    private readonly BusLayout _layout;
    private readonly BusDesign _d;
    private readonly BusBands _bands;
    private readonly GameObject _body;

    /// <param name="parent">What the "body" goes under: the garage's model root, or the level's bus (then offset so that the centre of mass is the bus's origin).</param>
    public BusModelBuilder(Scene scene, BusLayout layout, Transform parent, Vector3 offset)
    {
        _scene = scene;
        _layout = layout;
        _d = layout.Design;
        _bands = BusBands.Of(_d);
        _body = scene.CreateObject(BodyName, parent);
        _body.Transform.LocalPosition = offset;
    }

    public Transform Body => _body.Transform;

    private float W => _d.Size.Width;
    private float H => _d.Size.Height;
    private float Half => _d.Size.Width / 2f;
    private float Bottom => _layout.ColliderBottom;

    public BusModelParts Build()
    {
        Shell();
        Windows();
        Arches();
        Doors();
        Interior();
        var destination = Front();
        var (back, brakeLeft, brakeRight) = Rear();
        Mirrors();
        Extras();
        return new BusModelParts(back, brakeLeft, brakeRight, destination);
    }

    /// <summary>A box between two corners of the model's space.</summary>
    private GameObject Box(string name, Vector3 min, Vector3 max, Color color, MeshShape shape = MeshShape.Box, float sheen = 0f, Color? glow = null) =>
        Shape(name, shape, (min + max) / 2f, Vector3.Abs(max - min), color, sheen, glow);

    private GameObject Shape(string name, MeshShape shape, Vector3 centre, Vector3 size, Color color, float sheen = 0f, Color? glow = null, Transform? under = null)
    {
        var part = _scene.CreateObject(name, under ?? _body.Transform);
        part.Transform.LocalPosition = centre;
        part.AddBehaviour<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Material = new Material(color, glow) { Sheen = sheen };
        });
        return part;
    }

    private GameObject Paint(string name, Vector3 min, Vector3 max, MeshShape shape = MeshShape.Box) =>
        Box(name, min, max, _d.Livery, shape, PrefabParts.PaintSheen);

    private static LightFlare Flare(GameObject parent, string name, Vector3 at, Color color, float size, bool on) =>
        PrefabParts.Flare(parent, name, at, color, size, on).GetBehaviour<LightFlare>()!;
}
