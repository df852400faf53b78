using System.Numerics;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>
/// The stunt ground every course is built over: a canyon floor far below the decks, rock pillars round
/// it, and one fall zone spanning the whole ground under the decks — a bus that leaves a course drops into it.
/// </summary>
public static class StuntGround
{
    public const float FloorY = -70f, FallZoneTop = -14f, FallZoneDepth = 8f;
    public const float HalfExtent = 900f;
    public static readonly Color Sand = new(214, 178, 128);
    public static readonly Color Rock = new(176, 110, 78);
    public static readonly Color RockDark = new(140, 86, 64);

    public static GameObject Create(Scene scene, Transform parent)
    {
        var floor = scene.CreateObject("CanyonFloor", parent);
        floor.Transform.Position = new Vector3(0f, FloorY, -300f);
        floor.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Plane;
            m.Size = new Vector3(HalfExtent * 2f, 0f, HalfExtent * 2f);
            m.Material = new Material(Sand);
            m.IsStatic = true;
        });
        Pillars(scene, parent);

        var fall = scene.CreateObject("FallZone", parent);
        fall.Transform.Position = new Vector3(0f, FallZoneTop - FallZoneDepth / 2f, -300f);
        fall.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = new Vector3(HalfExtent * 2f, FallZoneDepth, HalfExtent * 2f);
            c.IsTrigger = true;
        });
        fall.AddBehaviour<StuntFailScript>();
        return fall;
    }

    /// <summary>Mesas standing up from the canyon floor round the courses, for a sense of height and distance.</summary>
    private static void Pillars(Scene scene, Transform parent)
    {
        var random = new Random(7);
        for (var i = 0; i < 26; i++)
        {
            var angle = i / 26f * MathF.Tau;
            var radius = 260f + (float)random.NextDouble() * 220f;
            var at = new Vector3(MathF.Sin(angle) * radius, FloorY, -300f + MathF.Cos(angle) * radius * 1.2f);
            var width = 24f + (float)random.NextDouble() * 40f;
            var height = 40f + (float)random.NextDouble() * 70f;
            var pillar = scene.CreateObject("Mesa", parent);
            pillar.Transform.Position = at + new Vector3(0f, height / 2f, 0f);
            pillar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.PI);
            pillar.AddBehaviour<MeshRenderer>(m =>
            {
                m.Shape = i % 3 == 0 ? MeshShape.Cylinder : MeshShape.Box;
                m.Size = new Vector3(width, height, width * 0.8f);
                m.Material = new Material(i % 2 == 0 ? Rock : RockDark);
                m.IsStatic = true;
            });
        }
    }
}
