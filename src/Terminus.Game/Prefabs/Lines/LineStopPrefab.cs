using System.Numerics;
using Terminus.Game.Lines;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Lines;

/// <summary>
/// The bay a line's bus stops in: the passenger stop's painted bay, zone, arrow and camera, with room for
/// the people of any stop (figures waiting to board, figures to get off), its gauge, door button and the
/// badge that names the stop while the bus stands in it. Hidden until a line is driven.
/// </summary>
public static class LineStopPrefab
{
    public const string Name = "LineStop";

    private static readonly Color[] Shirts =
    [
        new(230, 120, 40), new(200, 60, 150), new(90, 110, 220), new(40, 160, 170), new(120, 170, 60), new(180, 70, 60),
    ];

    public static LineStopBay Create(Scene scene, PassengerStopPrefab.Wiring wiring, LineService service)
    {
        var stop = PassengerStopPrefab.Bay(scene, Name, Vector3.Zero, 0f);
        var camera = PassengerStopPrefab.ParkingCamera(scene, stop);
        var people = scene.CreateObject("People", stop.Transform);
        var waiting = new List<GameObject>(LineStopBay.MostWaiting);
        var alighting = new List<GameObject>(LineStopBay.MostAlighting);
        for (var i = 0; i < LineStopBay.MostWaiting; i++) waiting.Add(Figure(scene, people, "Waiting", i));
        for (var i = 0; i < LineStopBay.MostAlighting; i++) alighting.Add(Figure(scene, people, "Alighting", i + 3));

        var canvas = wiring.Canvas;
        var door = DoorButtonPrefab.Create(canvas, Name + "OpenDoor");
        // Under the camera and reset buttons' corner, clear of the objective line, the gauge and the door button.
        var badge = canvas.UiChild(Name + "Held", new Vector2(1f, 0f), new Vector2(360f, 48f), new Vector2(-24f, BannerArea.Below + 154f));
        badge.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.ButtonCorner)).RaycastTarget = false;
        var text = badge.UiFill(Name + "HeldText", 6f).WithLabel("", 24f, Color.White, bold: true);
        badge.SetActive(false);
        var bay = stop.AddBehaviour<LineStopBay>(b =>
        {
            b.Service = service;
            b.Gauge = ParkingGaugePrefab.Create(canvas, Name + "Gauge");
            b.DoorButton = door;
            b.HeldBadge = badge;
            b.HeldText = text;
            b.MainCamera = wiring.MainCamera;
            b.ParkingCamera = camera;
            b.Buses = new List<GameObject>(wiring.Buses);
            b.WaitingFigures = waiting;
            b.AlightingFigures = alighting;
        });
        door.WithButton(bay, nameof(LineStopBay.DoorOpenButtonClicked));
        return bay;
    }

    private static GameObject Figure(Scene scene, GameObject people, string kind, int i)
    {
        var figure = WalkerPrefab.CreateFigure(scene, kind + "Passenger", Vector3.Zero, Shirts[i % Shirts.Length], people.Transform);
        figure.SetActive(false);
        return figure;
    }
}
