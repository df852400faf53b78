using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>
/// The player's view choices on the follow camera: its field of view at rest (the nitro widens it from
/// there by as much as before) and the orbit view's up-down drag the other way round.
/// </summary>
public sealed class CameraOptions : Behaviour
{
    [SetInScene] public Camera? view;
    [SetInScene] public VehicleCamera? follow;
    private readonly List<VehicleNitro> _nitros = new();
    private int _applied = -1;

    protected override void OnFirstFrame()
    {
        GameObject.Scene.FindAllOfTypeIncludingHidden(_nitros);
        OnFrame();
    }

    protected override void OnFrame()
    {
        follow!.orbit.invertPitch = GameOptions.InvertCamera.IsOn(Settings);
        var degrees = GameOptions.FieldOfView.Read(Settings);
        if (degrees == _applied) return;
        _applied = degrees;
        view!.FieldOfView = degrees;
        foreach (var nitro in _nitros)
        {
            nitro.EndLook = degrees + (nitro.EndLook - nitro.startLook);
            nitro.startLook = degrees;
        }
    }
}
