namespace Terminus.Game.Autopilot;

/// <summary>The speeds a walkthrough drives at, m/s.</summary>
public static class DriveSpeeds
{
    /// <summary>Along a town street.</summary>
    public const float Cruise = 9f;

    /// <summary>Round a corner (the driver slows to it by itself when the turn ahead is sharp).</summary>
    public const float Corner = 5.5f;

    /// <summary>Backing up.</summary>
    public const float Reverse = 3f;
}
