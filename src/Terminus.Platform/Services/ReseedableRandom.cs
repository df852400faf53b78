namespace Terminus.Platform.Services;

/// <summary>
/// The game's random numbers, which can be seeded again: a level run starts from its own seed, so that a
/// replay of it draws the same numbers whatever was drawn before it. Whoever holds it keeps drawing from
/// the new sequence.
/// </summary>
public sealed class ReseedableRandom(int seed) : Random
{
    private Random _random = new(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    public override int Next() => _random.Next();

    public override int Next(int maxValue) => _random.Next(maxValue);

    public override int Next(int minValue, int maxValue) => _random.Next(minValue, maxValue);

    public override long NextInt64() => _random.NextInt64();

    public override long NextInt64(long maxValue) => _random.NextInt64(maxValue);

    public override long NextInt64(long minValue, long maxValue) => _random.NextInt64(minValue, maxValue);

    public override double NextDouble() => _random.NextDouble();

    public override float NextSingle() => _random.NextSingle();

    public override void NextBytes(byte[] buffer) => _random.NextBytes(buffer);

    public override void NextBytes(Span<byte> buffer) => _random.NextBytes(buffer);

    protected override double Sample() => _random.NextDouble();
}
