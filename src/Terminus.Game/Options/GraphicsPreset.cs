namespace Terminus.Game.Options;

/// <summary>One quality preset: the value it gives each graphics detail (as stored).</summary>
public sealed record GraphicsPreset(string Name, int ShadowQuality, int ShadowDistance, int DrawDistance, int LightCount, int LampPools, int AntiAliasing);
