using System.Numerics;
using Terminus.Platform.Services;
using Terminus.Platform.Time;

namespace Terminus.Game.Vehicle;

/// <summary>A smooth random signal in about −1…1: 2-D Perlin noise walked diagonally at a speed.</summary>
public sealed class Noise
{
    private Vector2 seed;
    private readonly float speed;
    private readonly GameClock _clock;

    public Noise(float speed, AppServices services, GameClock clock)
    {
        this.speed = speed;
        _clock = clock;
        seed = new Vector2(services.RandomRange(0f, 1f), services.RandomRange(0f, 1f));
    }

    public float Update()
    {
        seed += Vector2.One * speed * _clock.DeltaTime;
        return 2f * PerlinNoise.Sample(seed.X, seed.Y) - 1f;
    }
}
