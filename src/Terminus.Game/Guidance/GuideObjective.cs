using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Guidance;

/// <summary>
/// On a guide that a level shows for one stage (the chevrons to a bay, the trail to someone): while the
/// guide is shown, its stage is the objective. A later stage ranks above an earlier one that is still shown.
/// </summary>
public sealed class GuideObjective : Behaviour, ILevelObjective
{
    public string Text = "";
    public Vector3 Target;
    public int Rank;

    public bool TryGetObjective(out LevelObjective objective)
    {
        objective = new LevelObjective(Text, Target, Rank);
        return true;
    }
}
