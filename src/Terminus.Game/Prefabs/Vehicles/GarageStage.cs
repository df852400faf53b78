using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>The garage's showroom in 3D: floor, back wall, ceiling lamps, the camera and the turning table the buses stand on.</summary>
public static class GarageStage
{
    private static readonly Color Floor = new(69, 79, 92);
    private static readonly Color Table = new(176, 190, 197);
    private static readonly Color TableRim = new(255, 193, 7);
    private static readonly Color Wall = new(38, 50, 56);
    private static readonly Color WallPanel = new(55, 71, 79);
    // Back far enough that the longest and the tallest bus turn clear of the card and the buttons.
    private static readonly Vector3 CameraAt = new(0f, 4f, 22.5f);
    private static readonly Vector3 CameraLooksAt = new(0f, 1.6f, 0f);
    private const float TableDiameter = 15f;
    private const float TableHeight = 0.3f;

    /// <summary>Builds the stage and returns the turntable, which the bus models go under.</summary>
    public static GameObject Create(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>(l =>
        {
            l.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.5f));
            l.Ambient = new Color(140, 150, 170);
            l.SkyTop = new Color(13, 71, 161);
            l.SkyHorizon = new Color(100, 181, 246);
            l.FogStart = 80f;
            l.FogEnd = 300f;
        });
        var camera = scene.CreateObject(Camera.MainCameraName);
        // The camera and its width fit are given the same 40 degrees; change the two together.
        camera.AddBehaviour<Camera>(c => c.FieldOfView = 40f);
        // The bus stays whole on the turntable in a 4:3 or portrait window.
        camera.AddBehaviour<CameraWidthFit>(f => f.FieldOfView = 40f);
        camera.Transform.LocalPosition = CameraAt;
        // The aim depends on where the camera stands, so the position has to be set before this
        // call.
        camera.Transform.LookAt(CameraLooksAt);

        Static(scene, "GarageFloor", MeshShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(120f, 0f, 120f), Floor);
        // Tall enough to fill a portrait window's view, which the camera widens upward.
        Static(scene, "BackWall", MeshShape.Box, new Vector3(0f, 25f, -18f), new Vector3(80f, 50f, 1f), Wall);
        // Seven panels, 8 wide and 10 apart, leave gaps of 2. The wall's front face is at z = −18
        // + 0.5 = −17.5 and a panel spans −17.5 to −17.3, so it stands proud of the wall, with the
        // lamp flares at −16.5 in front of both.
        for (var x = -30; x <= 30; x += 10)
        {
            Static(scene, "WallPanel", MeshShape.Box, new Vector3(x, 5f, -17.4f), new Vector3(8f, 7f, 0.2f), WallPanel);
            var lamp = scene.CreateObject("CeilingLamp");
            lamp.Transform.LocalPosition = new Vector3(x, 10f, -16.5f);
            lamp.AddBehaviour<LightFlare>(f =>
            {
                f.Color = new Color(255, 244, 214);
                f.Size = 1.6f;
            });
        }
        // The rim spans y = 0 to 0.26, just under the table top at 0.3, and sticks out 0.3 all
        // round, so the two discs never share a top surface that could flicker.
        Static(scene, "TableRim", MeshShape.Cylinder, new Vector3(0f, TableHeight / 2f - 0.02f, 0f), new Vector3(TableDiameter + 0.6f, TableHeight - 0.04f, TableDiameter + 0.6f), TableRim);
        var table = scene.CreateObject("TurnTable");
        table.AddBehaviour<BusRotation>();
        // The table turns, so its renderer is not marked static as those from `Static` are. The
        // offset lifts the disc by half its height, which keeps the object's origin on the floor.
        table.AddBehaviour<MeshRenderer>(r =>
        {
            r.Shape = MeshShape.Cylinder;
            r.Size = new Vector3(TableDiameter, TableHeight, TableDiameter);
            r.Offset = new Vector3(0f, TableHeight / 2f, 0f);
            r.Material = new Material(Table);
        });
        var stand = scene.CreateObject("BusStand", table.Transform);
        stand.Transform.LocalPosition = new Vector3(0f, TableHeight, 0f);
        stand.Transform.LocalEulerAngles = new Vector3(0f, -130f, 0f);
        return stand;
    }

    private static void Static(Scene scene, string name, MeshShape shape, Vector3 at, Vector3 size, Color color)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.AddBehaviour<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Material = new Material(color);
            r.IsStatic = true;
        });
    }
}
