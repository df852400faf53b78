namespace Terminus.Game.Sound;

/// <summary>The bus's continuous sounds for one state: the engine's volume, pitch and gear, and the tyres.</summary>
public readonly record struct BusSoundLevels(float EngineVolume, float EnginePitch, int Gear, float SquealVolume);
