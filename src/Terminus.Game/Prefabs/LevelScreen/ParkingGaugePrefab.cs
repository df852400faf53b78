using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>
/// The parking gauge: a pie that fills round from the top in the middle of the screen while the bus
/// stands in a bay. Hidden until a bay is entered; it draws nothing at an empty fill.
/// </summary>
public static class ParkingGaugePrefab
{
    public const float Size = 150f;
    private static readonly Color Fill = new(67, 160, 71, 215);

    public static Image Create(GameObject canvas, string name)
    {
        var gauge = canvas.UiChild(name, new Vector2(0.5f, 0.5f), new Vector2(Size, Size), new Vector2(0f, -90f));
        var image = gauge.WithImage(Fill, Sprite.Circle);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        gauge.SetActive(false);
        return image;
    }
}
