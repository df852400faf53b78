using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Lines;
using Terminus.Game.Map;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Streets;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Map;

/// <summary>
/// The mini-map at the top of the driving screen, left of the middle under the objective line, where the bus
/// never is in the chase view (below the middle, beside the bus, it has no room in a 4:3 or portrait window): a framed map round the bus with a strip for the next stop, that opens the map when tapped (M, RS);
/// and the small map button that stands in its place when the mini-map is switched off.
/// </summary>
public static class MiniMapPrefab
{
    public const float Size = 184f, Inset = 7f;

    /// <summary>Its top edge's middle from the window's top middle: its key's badge under the objective line, its right edge clear of the bus, its left of the door button's badge.</summary>
    public static readonly Vector2 Offset = new(-248f, 200f);

    public static MiniMap Create(GameObject canvas, StreetMap map, LineService lines, MapScreen screen)
    {
        var holder = canvas.UiChild("MiniMapHolder", new Vector2(0.5f, 0f), new Vector2(Size, Size), Offset);
        var frame = holder.UiFill("MiniMap");
        frame.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.ButtonCorner));
        frame.WithButton(screen, nameof(MapScreen.MapButtonClicked));
        BoundKeys.Press(frame, GameAction.Map);
        KeyHintPrefab.Add(frame, GameAction.Map, new Vector2(0.5f, 0f), new Vector2(0f, -46f));
        var view = MapViewPrefab.Create(frame, "MiniMapView", new Vector2(0.5f, 0.5f), new Vector2(Size - 2f * Inset, Size - 2f * Inset), Vector2.Zero, map,
            new MapViewPrefab.Look(Names: false, StopPixels: 10f, RoutePixels: 4f, RoutePool: 160));
        // Taps go to the frame's button: nothing in the view takes them.
        view.GameObject.GetBehaviour<Image>()!.RaycastTarget = false;
        view.FollowBus = true;
        view.Projection.Scale = 1.15f;
        view.MinScale = view.MaxScale = 1.15f;

        var badge = frame.UiChild("MiniMapNext", new Vector2(0.5f, 1f), new Vector2(Size - 2f * Inset, 30f), new Vector2(0f, -Inset));
        badge.WithImage(new Color(0, 0, 0, 170), Sprite.Rounded(8f)).RaycastTarget = false;
        var next = badge.UiFill("MiniMapNextText", 4f).WithLabel("", 17f, Color.White, bold: true);
        next.ShrinkToFit = true;
        badge.SetActive(false);

        var button = holder.UiChild("MapButton", new Vector2(0.5f, 1f), new Vector2(92f, 92f));
        button.WithImage(Theme.ControlFace, Sprite.Circle);
        button.UiFill("MapButtonText", 10f).WithLabel("Map", 26f, Theme.ControlIcon, bold: true).RaycastTarget = false;
        button.WithButton(screen, nameof(MapScreen.MapButtonClicked));
        BoundKeys.Press(button, GameAction.Map);
        KeyHintPrefab.Add(button, GameAction.Map, new Vector2(0.5f, 0f), new Vector2(0f, -46f));
        button.SetActive(false);

        return holder.AddBehaviour<MiniMap>(m =>
        {
            m.View = view;
            m.Frame = frame;
            m.MapButton = button;
            m.NextBadge = badge;
            m.NextText = next;
            m.Lines = lines;
        });
    }
}
