namespace Terminus.Game.Sound;

/// <summary>What the bus is doing, as its sounds need it: speeds in m/s, pedals 0..1.</summary>
public readonly record struct BusSoundState(
    float Speed,
    float Throttle,
    float Brake,
    float Handbrake,
    bool Nitro,
    float SideSlip,
    bool Grounded,
    bool EngineOn = true);
