using Terminus.Platform.Ads;
using Terminus.Platform.Input;

namespace Terminus.Platform.Scripting.Monkey;

/// <summary>What a monkey run does: how long, with which keys, under which ad networks, and what counts as stuck.</summary>
public sealed record MonkeyPlan
{
    /// <summary>Actions per scene, shared evenly among the ad network modes.</summary>
    public int Actions { get; init; } = 10_000;

    /// <summary>Stops sooner once this many frames have run (a soak measured in game time).</summary>
    public long MaxFrames { get; init; } = long.MaxValue;

    /// <summary>A scene to go back to whenever the player has left it (a soak that keeps playing one level); none to roam.</summary>
    public string? Stay { get; init; }

    public int Seed { get; init; } = 1;

    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>The keys the player has (the key map); Back is pressed on its own as well.</summary>
    public IReadOnlyList<Key> Keys { get; init; } = [];

    public IReadOnlyList<AdNetworkMode> AdModes { get; init; } = Enum.GetValues<AdNetworkMode>();

    /// <summary>The scene Back must reach from anywhere nothing can be pressed.</summary>
    public string MainMenu { get; init; } = "MainMenu";

    /// <summary>Scenes no menu leads to, where nothing to press is no fault (proving grounds, galleries).</summary>
    public IReadOnlySet<string> DeadEndsAllowed { get; init; } = new HashSet<string>();

    /// <summary>How long a screen with nothing to press may last while Back is pressed, in game seconds.</summary>
    public float SoftLockSeconds { get; init; } = 5f;
}
