using System.Numerics;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using PlatformCamera = Terminus.Platform.Rendering.Camera;

namespace Terminus.Bench.Scaling;

/// <summary>
/// A town's worth of static shapes (848 blocks with colliders, as many as the first level's town) in view,
/// copies of it far out of view for 4× and 16×, and some traffic cars driving in circles in view.
/// </summary>
internal static class ScalingScene
{
    public const int TownShapes = 848;
    private const float CopySpacing = 3000f;

    public static Action<Scene> Build(int towns, int cars) => scene =>
    {
        var camera = scene.CreateObject(PlatformCamera.MainCameraName);
        camera.Transform.Position = new Vector3(0f, 45f, 110f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 10f));
        camera.AddBehaviour<PlatformCamera>(c => c.Far = 600f);
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
        ground.AddBehaviour<MeshRenderer>(r => { r.Size = new Vector3(400f, 1f, 400f); r.IsStatic = true; r.Material = new Material(new Color(112, 170, 92)); });
        for (var t = 0; t < towns; t++) Town(scene, new Vector3(t * CopySpacing, 0f, 0f));
        var side = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(cars, 1)));
        for (var i = 0; i < cars; i++)
        {
            var at = new Vector3((i % side - side / 2f) * 12f, 0f, (i / side - side / 2f) * 12f + 20f);
            var car = TrafficCarPrefab.Create(scene, $"Car{i}", at, i * 37f % 360f, new Color((byte)(60 + i * 13 % 190), 90, 200));
            car.throttleInput = 0.25f;
            car.steerInput = 1f;
        }
    };

    // Blocks on a ring round the middle (the cars drive in the open centre), each with a collider.
    private static void Town(Scene scene, Vector3 origin)
    {
        var root = scene.CreateObject("Town");
        root.Transform.Position = origin;
        for (var i = 0; i < TownShapes; i++)
        {
            var column = i % 32;
            var row = i / 32;
            var x = (column - 16) * 9f;
            var z = (row - 13) * 9f;
            if (MathF.Abs(x) < 70f && MathF.Abs(z) < 70f) z += z < 0 ? -140f : 140f;
            var block = scene.CreateObject("Block", root.Transform);
            var height = 4f + i * 7 % 13;
            block.Transform.LocalPosition = new Vector3(x, height / 2f, z);
            var size = new Vector3(6f, height, 6f);
            block.AddBehaviour<MeshRenderer>(r => { r.Size = size; r.IsStatic = true; r.Material = new Material(new Color((byte)(120 + i % 100), 130, 150)); });
            block.AddBehaviour<BoxCollider>(c => c.Size = size);
        }
    }
}
