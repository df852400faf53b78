using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>Turns its object slowly about the vertical axis, so the 3D content behind the widgets moves.</summary>
public sealed class GallerySpin : Behaviour
{
    public float DegreesPerSecond = 20f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
