using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>What the level screen made, for the level's own builder to wire further.</summary>
public sealed record LevelScreenParts(
    GameObject Canvas,
    GameplayScript Gameplay,
    PauseMenuScript Pause,
    ObjectiveDialogScript Objective,
    GameObject LeftButton,
    GameObject RightButton,
    GameObject SteeringWheel,
    GameObject Pedals,
    GameObject ResetButton,
    SpeedMeter SpeedMeter,
    GameObject Panels);
