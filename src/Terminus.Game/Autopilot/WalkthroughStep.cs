using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot;

/// <summary>
/// One step of a level's walkthrough, as a player would describe it ("drive to the first stop",
/// "press the door button"). The built-in driver plays the steps in order with the player's own
/// controls; each gives up after <see cref="TimeLimit"/> seconds of game time.
/// </summary>
public abstract record WalkthroughStep
{
    /// <summary>Game seconds the step may take before the driver gives up on it.</summary>
    public virtual float TimeLimit => 60f;

    /// <summary>What the step does, in a few words, for the driver's report.</summary>
    public abstract string What { get; }

    /// <summary>
    /// Whether the level shows now that this step and all before it are behind the player: a driver
    /// taking over in the middle of a level starts after the last step that says so.
    /// </summary>
    public virtual bool ShowsDone(DriverSenses senses) => false;

    /// <summary>The objects and controls of the level that the step relies on, for the scene validator.</summary>
    public virtual IEnumerable<NameReference> NamesInScene() => [];

    /// <summary>Whether the driver keeps its hands on the controls into the next step (a bus rolling on); else it lets go of everything.</summary>
    internal virtual bool KeepsHands => false;

    /// <summary>Works the controls for one frame.</summary>
    internal abstract StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state);
}
