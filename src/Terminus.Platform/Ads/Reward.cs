namespace Terminus.Platform.Ads;

/// <summary>What the network says the user earned by watching a rewarded video.</summary>
public readonly record struct Reward(double Amount, string Type);
