using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Town;

/// <summary>What is painted or laid flat on the ground: zebra crossings, stop lines, paths and water.</summary>
public static class StreetMarkings
{
    public const float StripeWidth = 0.6f, StripeGap = 0.6f, CrossingDepth = 3f;
    public static readonly Color Gravel = new(205, 190, 150);
    public static readonly Color Water = new(70, 140, 190);

    /// <summary>A zebra crossing over a road <paramref name="roadWidth"/> wide, its stripes running along <paramref name="alongX"/> (the road's direction).</summary>
    public static void Zebra(Scene scene, Transform parent, Vector3 centre, float roadWidth, bool alongX)
    {
        var across = alongX ? Vector3.UnitZ : Vector3.UnitX;
        var stripes = (int)((roadWidth - StripeGap) / (StripeWidth + StripeGap));
        var first = -(stripes - 1) / 2f * (StripeWidth + StripeGap);
        for (var i = 0; i < stripes; i++)
        {
            var at = centre + across * (first + i * (StripeWidth + StripeGap)) + new Vector3(0f, 0.012f, 0f);
            Patch(scene, parent, "Zebra", at, alongX ? new Vector2(CrossingDepth, StripeWidth) : new Vector2(StripeWidth, CrossingDepth), TownPieces.Mark);
        }
    }

    /// <summary>A flat rectangle of one colour lying on the ground, drawn only.</summary>
    public static void Patch(Scene scene, Transform parent, string name, Vector3 centre, Vector2 size, Color color) =>
        TownPieces.Flat(scene, parent, name, centre, size, color);
}
