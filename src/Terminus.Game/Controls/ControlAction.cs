using Terminus.Platform.Input;

namespace Terminus.Game.Controls;

/// <summary>One action: its name on the Controls page, the keys that do it (the first is the one shown) and the pad button that does it.</summary>
public sealed record ControlAction(GameAction Action, string Name, Key[] Keys, string KeyLabel, string PadLabel);
