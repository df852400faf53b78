using System.Numerics;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>A push zone laid on a deck: a glowing pad with chevrons, facing the way it shoves.</summary>
public static class PushPadPrefab
{
    public static readonly Color Glow = new(60, 200, 255);
    public const float Height = 3f;

    /// <param name="centre">The middle of the pad on the deck top.</param>
    /// <param name="direction">The way it shoves (along the deck).</param>
    public static T Create<T>(Scene scene, Transform parent, string name, Vector3 centre, Vector2 size, Vector3 direction, GameObject target)
        where T : PushZone, new()
    {
        var pad = scene.CreateObject(name, parent);
        pad.Transform.Position = centre + new Vector3(0f, Height / 2f, 0f);
        pad.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        pad.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = new Vector3(size.X, Height, size.Y);
            c.IsTrigger = true;
        });
        var push = pad.AddBehaviour<T>(p => p.targert = target);
        var plate = PrefabParts.Mesh(pad, "PadPlate", MeshShape.Box, new Vector3(size.X, 0.06f, size.Y), new Vector3(0f, -Height / 2f + 0.03f, 0f),
            new Color(30, 90, 130), new Color(10, 40, 70));
        plate.GetBehaviour<MeshRenderer>()!.IsStatic = true;
        StuntPieces.Arrows(scene, parent, centre + new Vector3(0f, 0.06f, 0f), direction, Math.Max(1, (int)(size.Y / 2.2f)), Glow);
        return push;
    }
}
