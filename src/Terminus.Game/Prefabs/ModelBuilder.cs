/*
 * Draws a model as child objects of one root transform, with positions given in that root's local
 * space. Part creates the object, places it and gives it a renderer with a new material; the
 * glass, paint, lamp and wheel methods call it and then adjust what it returns. The calls share
 * only the scene and root, so their order doesn't matter. No colliders or bodies are added here:
 * the parts are only drawn.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs;

/// <summary>Adds mesh-shape parts under one model root: plain parts, glass, lamps and axles with two wheels.</summary>
internal sealed class ModelBuilder
{
    private static readonly Color GlassColor = new(38, 60, 84);
    private static readonly Color GlassGlow = new(16, 28, 40);
    private static readonly Color Tyre = new(30, 30, 30);
    private static readonly Color Hub = new(200, 200, 200);
    private const float WheelDiameter = 1.0f;
    private const float WheelWidth = 0.38f;

    private readonly Scene _scene;
    private readonly Transform _root;

    public ModelBuilder(Scene scene, Transform root)
    {
        _scene = scene;
        _root = root;
    }

    public GameObject Part(string name, MeshShape shape, Vector3 at, Vector3 size, Color color, Color? glow = null)
    {
        var part = _scene.CreateObject(name, _root);
        part.Transform.LocalPosition = at;
        part.AddBehaviour<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Material = new Material(color, glow);
        });
        return part;
    }

    public GameObject Glass(string name, Vector3 at, Vector3 size) => PrefabParts.Shine(Part(name, MeshShape.RoundedBox, at, size, GlassColor, GlassGlow), PrefabParts.GlassSheen);

    /// <summary>A painted panel, with the paint's sheen.</summary>
    public GameObject Paint(string name, MeshShape shape, Vector3 at, Vector3 size, Color color) => PrefabParts.Shine(Part(name, shape, at, size, color), PrefabParts.PaintSheen);

    /// <summary>
    /// The lamp's colour doubles as its glow, and the flare sits on the same object, so it moves
    /// with the box.
    /// </summary>
    public void Lamp(string name, Vector3 at, Color color, float size)
    {
        var lamp = Part(name, MeshShape.Box, at, new Vector3(0.35f, 0.22f, 0.06f), color, color);
        lamp.AddBehaviour<LightFlare>(f =>
        {
            f.Color = color;
            f.Size = size;
            f.Brightness = 0.8f;
        });
    }

    /// <summary>Two wheels across the body at <paramref name="z"/>, standing on y = 0.</summary>
    public void Axle(string name, float z, float bodyWidth)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // Sets the tyre's outer face 0.04 beyond the body's side: for a width of 2.5, x is
            // 1.25 - 0.19 + 0.04 = 1.10, and the face is at 1.29.
            var x = side * (bodyWidth / 2f - WheelWidth / 2f + 0.04f);
            var wheel = Part(name + (side < 0 ? "Left" : "Right"), MeshShape.Cylinder, new Vector3(x, WheelDiameter / 2f, z), new Vector3(WheelDiameter, WheelWidth, WheelDiameter), Tyre);
            // The cylinder stands on Y, so its width is the Y size; this turn lays it along X as
            // an axle.
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            // Parented to the wheel, not the root, so the hub inherits its place and turn.
            var hub = _scene.CreateObject(name + "Hub", wheel.Transform);
            hub.AddBehaviour<MeshRenderer>(r =>
            {
                r.Shape = MeshShape.Cylinder;
                // The extra 0.04 makes the hub stand 0.02 proud of each tyre face; at equal width
                // the faces would coincide.
                r.Size = new Vector3(WheelDiameter * 0.55f, WheelWidth + 0.04f, WheelDiameter * 0.55f);
                r.Material = new Material(Hub);
            });
        }
    }
}
