/*
 * Distinguishes the start, continuation and end of a zone overlap.
 */
namespace Terminus.Platform.Physics;

internal enum ZoneEventKind
{
    Enter,
    Stay,
    Leave,
}
