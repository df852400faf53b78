using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Scenes.Proving;

/// <summary>Turns its object about the vertical axis, so the render check shows moving shapes and shadows.</summary>
public sealed class RenderCheckTurnTable : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
