using System.Numerics;

namespace Terminus.Game.Guidance;

/// <summary>
/// What the player is to do next, as one short line ("Stop 1 of 2", "Boxes 7 / 20"), where it is when it
/// is a place (the objective line adds the distance and the arrow points there, or along the way to it when
/// the level marks one: <see cref="Toward"/>), and its rank: among the objectives the level states at a moment
/// the highest rank is shown (getting on the bus before any stop). <see cref="NothingMore"/> outranks every other
/// and hides the line: the level's ending is under way.
/// </summary>
public readonly record struct LevelObjective(string Text, Vector3? Target = null, int Rank = 0, Vector3? Toward = null)
{
    public static LevelObjective NothingMore { get; } = new("", null, int.MaxValue);

    public bool SaysNothing => Text.Length == 0;
}
