namespace Terminus.Game.Autopilot;

/// <summary>How a driving step ends its line of points.</summary>
internal enum LineFollowing
{
    /// <summary>Brakes to a standstill at the last point.</summary>
    Stop,
    /// <summary>Passes the last point at speed and keeps rolling.</summary>
    Through,
    /// <summary>Backs along the line and stands still at the last point.</summary>
    Reverse,
    /// <summary>Full throttle and nitro through the last point.</summary>
    FullNitro,
    /// <summary>Through the last point at the speed, the nitro held while well below it (a run-up to a jump).</summary>
    Boosted,
}
