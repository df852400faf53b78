using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>Marks light that is shown only in the evening and at night (see <see cref="LevelEnvironment"/>).</summary>
public sealed class NightOnly : Behaviour;
