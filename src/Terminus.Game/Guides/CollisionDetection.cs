using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Guides;

/// <summary>Writes one log line for every collision of its object.</summary>
public sealed class CollisionDetection : Behaviour
{
    public const string LogLine = "Colliding";

    protected override void OnCollisionEnter(Collision collision) => Log.Write(LogLine);
}
