/*
 * Tells which stage of a press a PointerEvent reports.
 */
namespace Terminus.Platform.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}
