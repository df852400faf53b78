namespace Terminus.Game.Sound;

/// <summary>
/// How a bus's engine sounds: the clip of its kind of engine, the revs at idle and where the gearbox changes up
/// (the clip plays at pitch 1 at <paramref name="ClipRpm"/>), and how many gears share the road speeds up to the
/// top speed. One gear is an electric motor: its whine climbs with the road speed alone.
/// </summary>
public sealed record EngineVoice(string Clip, float IdleRpm, float ShiftRpm, int Gears, float ClipRpm);
