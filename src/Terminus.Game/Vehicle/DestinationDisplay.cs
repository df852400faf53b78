using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>
/// A bus's destination display: the route number and where the bus is going, in amber on the dark sign over
/// the windscreen, and the number again at the back. A level or a line sets them with <see cref="SetRoute"/>;
/// every bus starts on <see cref="DefaultRoute"/> to <see cref="DefaultDestination"/>.
/// </summary>
public sealed class DestinationDisplay : Behaviour
{
    public const string DefaultRoute = "1", DefaultDestination = "Terminus";

    [SetInScene] public Text3D? routeText;
    [SetInScene] public Text3D? destinationText;
    [SetInScene] public Text3D? rearRouteText;

    /// <summary>The route number shown, e.g. "12" or "N7".</summary>
    public string Route => routeText?.Text ?? "";

    /// <summary>The destination shown, e.g. "Central Station".</summary>
    public string Destination => destinationText?.Text ?? "";

    /// <summary>Shows a route number and a destination (front and back); an empty destination leaves only the number.</summary>
    public void SetRoute(string route, string destination)
    {
        if (routeText != null) routeText.Text = route;
        if (rearRouteText != null) rearRouteText.Text = route;
        if (destinationText != null) destinationText.Text = destination;
    }

    /// <summary>The scene object that carries the display, under the bus's "body".</summary>
    public const string SignName = "DestinationSign";

    /// <summary>The display of a bus (its root object, as under "Cars"), or none.</summary>
    public static DestinationDisplay? Of(GameObject bus) =>
        bus.Transform.FindInDescendants(SignName)?.GameObject.GetBehaviour<DestinationDisplay>();
}
