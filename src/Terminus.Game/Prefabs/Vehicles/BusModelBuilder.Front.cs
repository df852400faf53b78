/*
 * Builds the nose of the bus and its route signs. Front adds the bonnet if the design has one,
 * then the bumper and lamps, and ends with Destination, whose display component it returns to its
 * caller. Destination makes the front sign and the rear number, fills them through Text, and ties
 * the three texts to one DestinationDisplay. Heights come from the bands, and the front of the
 * cabin, not of the body, carries the sign, so that a bonnet does not push it forward.
 */
using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

internal sealed partial class BusModelBuilder
{
    private static readonly Color SignFace = new(18, 18, 20);
    private static readonly Color Amber = new(255, 176, 0);
    private static readonly Color Indicator = new(255, 150, 20);

    /// <summary>The front: bonnet and grille where there is one, bumper, lamps and the destination display.</summary>
    private DestinationDisplay Front()
    {
        var b = _bands;
        var front = _layout.FrontZ;
        if (_d.HasBonnet) Bonnet();
        Box("FrontBumper", new(-Half + 0.02f, Bottom - 0.03f, front - 0.1f), new(Half - 0.02f, Bottom + 0.28f, front + 0.08f), Trim);
        // With a bonnet the lamps hang from its top edge, which is the glass's lower edge: 1.5 −
        // 0.42 = 1.08 m on the school bus. A flat front measures up from the body's bottom
        // instead.
        var lampY = _d.HasBonnet ? b.GlassBottom - 0.42f : Bottom + 0.6f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The indicator sits 0.24 m further out than the lamp, so its outer edge ends 0.08 m
            // inside the body's side.
            var x = side * (Half - 0.38f);
            Box("HeadLamp", new(x - 0.21f, lampY - 0.1f, front - 0.02f), new(x + 0.21f, lampY + 0.1f, front + 0.02f), HeadLamp, glow: HeadLamp.Shade(-0.5f));
            Box("Indicator", new(x + side * 0.24f - 0.06f, lampY - 0.06f, front - 0.02f), new(x + side * 0.24f + 0.06f, lampY + 0.06f, front + 0.02f), Indicator,
                glow: Indicator.Shade(-0.6f));
            // The front faces −Z, so −X is the driver's left.
            Flare(_body, side < 0f ? "HeadLightLeft" : "HeadLightRight", new Vector3(x, lampY, front - 0.05f), HeadLamp, 0.5f, on: true);
        }
        return Destination();
    }

    private void Bonnet()
    {
        var b = _bands;
        var front = _layout.FrontZ;
        var cabin = _layout.CabinFrontZ;
        // The bonnet is narrower than the body, by 0.28 m a side on the vintage bus.
        var half = _d.Body == BusBody.Vintage ? Half - 0.28f : Half - 0.1f;
        if (_d.Body == BusBody.Minibus)
        {
            // A van's short bonnet slopes up to the windscreen.
            Paint("Bonnet", new(-half, b.ArchTop, front), new(half, b.ArchTop + 0.12f, cabin));
            Paint("BonnetSlope", new(-half, b.ArchTop + 0.12f, front), new(half, b.GlassBottom, cabin), MeshShape.Wedge);
            return;
        }
        // Runs 2 cm into the cabin so that no gap shows at the joint.
        Paint("Bonnet", new(-half, b.ArchTop, front), new(half, b.GlassBottom, cabin + 0.02f), MeshShape.RoundedBox);
        var grille = _d.Body == BusBody.Vintage ? Rim : Trim;
        Box("Grille", new(-0.45f, b.ArchTop + 0.05f, front - 0.02f), new(0.45f, b.GlassBottom - 0.14f, front + 0.02f), grille, sheen: 0.6f);
    }

    /// <summary>The dark sign at the top of the windscreen (between the decks on a double-decker) with the route and destination, and the number at the back.</summary>
    private DestinationDisplay Destination()
    {
        var b = _bands;
        var cabin = _layout.CabinFrontZ;
        float centre, height;
        if (_d.IsDoubleDeck)
        {
            // The open top has only a shallow band between its decks. City Tour's runs from 2.29
            // to 2.64 m, so the sign shrinks to 0.35 − 0.08 = 0.27 m, while Highline's 0.75 m band
            // allows the full 0.4 m.
            var bandTop = _d.Body == BusBody.OpenTop ? b.UpperFloor + 0.05f : b.UpperBelt;
            centre = (b.LowerTop + bandTop) / 2f + 0.04f;
            height = MathF.Min(0.4f, bandTop - b.LowerTop - 0.08f);
        }
        else
        {
            height = 0.32f;
            // Keeps the sign's top edge 5 cm below the top of the glass.
            centre = b.GlassTop - height / 2f - 0.05f;
        }
        var width = W * 0.78f;
        var sign = Box(DestinationDisplay.SignName, new(-width / 2f, centre - height / 2f, cabin - 0.035f), new(width / 2f, centre + height / 2f, cabin + 0.012f), SignFace);
        // Text reads along its object's right for one who looks along its forward: turned round to be read from ahead.
        var route = Text(sign, "RouteText", new Vector3(width / 2f - 0.28f, 0f, -0.03f), height * 0.72f, 180f, DestinationDisplay.DefaultRoute);
        // To a reader ahead of the bus +X is on the left, so the route number, placed towards +X,
        // comes before the destination.
        var destination = Text(sign, "DestinationText", new Vector3(-0.2f, 0f, -0.03f), height * 0.5f, 180f, DestinationDisplay.DefaultDestination);
        var rearY = _d.IsDoubleDeck ? b.LowerTop + 0.2f : b.GlassTop - 0.22f;
        var rearSign = Box("RearSign", new(-Half + 0.25f, rearY - 0.14f, _layout.RearZ - 0.01f), new(-Half + 0.85f, rearY + 0.14f, _layout.RearZ + 0.03f), SignFace);
        // No turn here: a reader behind the bus already looks along its forward direction.
        var rear = Text(rearSign, "RearRouteText", new Vector3(0f, 0f, 0.035f), 0.2f, 0f, DestinationDisplay.DefaultRoute);
        // The component sits on the front sign but also holds the rear number, so one object
        // reaches all three texts.
        return sign.AddBehaviour<DestinationDisplay>(d =>
        {
            d.routeText = route;
            d.destinationText = destination;
            d.rearRouteText = rear;
        });
    }

    private Text3D Text(GameObject sign, string name, Vector3 at, float height, float yaw, string text)
    {
        // A child of its sign, so the position and turn are relative to the sign and the text
        // moves with it.
        var holder = _scene.CreateObject(name, sign.Transform);
        holder.Transform.LocalPosition = at;
        holder.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return holder.AddBehaviour<Text3D>(t =>
        {
            t.Text = text;
            t.Height = height;
            t.Color = Amber;
        });
    }
}
