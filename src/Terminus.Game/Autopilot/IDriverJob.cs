namespace Terminus.Game.Autopilot;

/// <summary>
/// A job of the running level that the built-in driver does in place of the level's walkthrough while
/// there is one (a bus line being driven in free roam): its steps from where the player is now, and the
/// report when it is done.
/// </summary>
public interface IDriverJob
{
    /// <summary>The steps from here to the end of the job; none when there is no job now.</summary>
    IReadOnlyList<WalkthroughStep>? StepsFromHere();

    /// <summary>The driver's line once the job taken on is done; none until then.</summary>
    string? Finished { get; }
}
