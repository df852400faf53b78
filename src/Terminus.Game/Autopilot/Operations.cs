using Terminus.Game.Missions;

namespace Terminus.Game.Autopilot;

/// <summary>The operations of the level screen's buttons that the driver taps by name.</summary>
internal static class Operations
{
    public const string Enter = nameof(PlayerSitInCar.EnterButtonClicked);
    public const string Exit = nameof(ExitCarScript.ExitCarClicked);
    public const string ObjectiveOk = nameof(Core.ObjectiveDialogScript.OkButtonClicked);
}
