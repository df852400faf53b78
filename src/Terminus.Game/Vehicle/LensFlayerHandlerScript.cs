using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Time;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>
/// An emergency light bar: blue flashes twice, then red twice, once a second, never both at once. One routine
/// runs the blue and the red pattern in turn for as long as the bar is shown, with its waits made once, so that
/// the flashing allocates nothing.
/// </summary>
public sealed class LensFlayerHandlerScript : Behaviour
{
    private static readonly WaitSeconds Flash = Wait.Seconds(0.1f), Pause = Wait.Seconds(0.2f);

    [SetInScene] public LightFlare? car1BL;
    [SetInScene] public LightFlare? car1RL;

    protected override void OnFirstFrame() => StartRoutine(blueLight());

    /// <summary>Blue's double flash, then red's, then blue's again, and so on.</summary>
    private IEnumerator blueLight()
    {
        while (true)
        {
            for (var side = 0; side < 2; side++)
            {
                var flare = side == 0 ? car1BL! : car1RL!;
                flare.Enabled = true;
                yield return Flash;
                flare.Enabled = false;
                yield return Flash;
                flare.Enabled = true;
                yield return Flash;
                flare.Enabled = false;
                yield return Pause;
            }
        }
    }
}
