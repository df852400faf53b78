using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Core;

/// <summary>
/// A part that lights itself after dark — a course's rails and edges, its ramps, rings and walls — with its
/// own glow: half of it in the evening, all of it at night (see <see cref="LevelEnvironment"/>). By day it
/// shows its paint alone.
/// </summary>
public sealed class NightGlow : Behaviour
{
    public Color Glow;

    /// <summary>Marks <paramref name="part"/> (a part with a mesh) to glow after dark; the part is returned.</summary>
    public static GameObject On(GameObject part, Color glow)
    {
        part.AddBehaviour<NightGlow>(g => g.Glow = glow);
        return part;
    }
}
