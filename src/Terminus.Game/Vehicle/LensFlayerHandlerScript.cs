/*
 * Alternates two flares through a pair of routines that hand over to each other: each waits for
 * the shared double flash to finish, starts the other, then ends, so one flare is driven at a
 * time.
 */
using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Time;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>An emergency light bar: blue flashes twice, then red twice, once a second, never both at once.</summary>
public sealed class LensFlayerHandlerScript : Behaviour
{
    [SetInScene] public LightFlare? car1BL;
    [SetInScene] public LightFlare? car1RL;

    protected override void OnFirstFrame() => StartRoutine(blueLight());

    private IEnumerator blueLight()
    {
        yield return DoubleFlash(car1BL!);
        StartRoutine(redLight());
    }

    private IEnumerator redLight()
    {
        yield return DoubleFlash(car1RL!);
        StartRoutine(blueLight());
    }

    private static IEnumerator DoubleFlash(LightFlare flare)
    {
        flare.Enabled = true;
        yield return Wait.Seconds(0.1f);
        flare.Enabled = false;
        yield return Wait.Seconds(0.1f);
        flare.Enabled = true;
        yield return Wait.Seconds(0.1f);
        flare.Enabled = false;
        // The longer dark gap sets the colours apart: 0.1 + 0.1 + 0.1 + 0.2 makes 0.5 s per
        // colour, one second for both.
        yield return Wait.Seconds(0.2f);
    }
}
