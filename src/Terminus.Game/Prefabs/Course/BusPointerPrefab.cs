using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Course;

/// <summary>
/// The pointer that follows the bus over the ground: glowing rails beside it and a chevron ahead of it. The pointer is
/// rolled by 90 degrees, so its local x is the world's up: its parts are thin along x to lie flat, and
/// a child raised along x floats above the bus. The time-trial countdown rides there, facing the camera.
/// </summary>
public static class BusPointerPrefab
{
    public const string Name = "CarPointer", CountdownName = "Countdown";
    public const float Height = 0.06f, Ahead = 10.5f, RailSpread = 2.2f, RailLength = 13f, CountdownHeight = 5f;
    private static readonly Color Glow = new(255, 213, 79);
    private static readonly Color Countdown = new(255, 235, 59);

    /// <summary>The pointer; with a countdown of <paramref name="countdownSeconds"/> over the bus when given.</summary>
    public static CarPointerScript Create(Scene scene, Vector3 busStart, float? countdownSeconds)
    {
        var pointer = scene.CreateObject(Name);
        pointer.Transform.Position = new Vector3(busStart.X, Height, busStart.Z);
        pointer.Transform.EulerAnglesWorld = new Vector3(0f, 0f, CarPointerScript.Roll);
        for (var side = -1; side <= 1; side += 2)
        {
            var bar = PrefabParts.Mesh(pointer, "Chevron", MeshShape.Box, new Vector3(0.04f, 0.7f, 3.6f), new Vector3(0f, side * 1.2f, -Ahead), Glow, Glow);
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 40f * MathF.PI / 180f);
            PrefabParts.Mesh(pointer, "Rail", MeshShape.Box, new Vector3(0.04f, 0.3f, RailLength), new Vector3(0f, side * RailSpread, 0f), Glow, Glow);
        }

        if (countdownSeconds is { } seconds)
        {
            var countdown = scene.CreateObject(CountdownName, pointer.Transform);
            countdown.Transform.LocalPosition = new Vector3(CountdownHeight, 0f, 0f);
            countdown.AddBehaviour<Text3D>(t =>
            {
                t.Text = TimeTrialScript.ToMinuteSeconds(seconds);
                t.Height = 1.5f;
                t.Color = Countdown;
                t.Billboard = true;
            });
            countdown.AddBehaviour<TimeTrialScript>(t => t.leveltime = seconds);
        }
        return pointer.AddBehaviour<CarPointerScript>();
    }
}
