using System.Runtime.CompilerServices;
namespace Zendu.Game.Board.Simulation;

/// <summary>
/// The random stream of one simulated game, fixed by a seed and the game's number, so a game plays
/// the same whichever thread plays it and whatever ran before it. <see cref="Reseed"/> starts another
/// game's stream without allocating. Generator: xoshiro256**, its state spread from the seed by SplitMix64.
/// </summary>
/// <remarks>
/// The draws of a simulation are compiled optimized at once: a run is often over before the
/// runtime would have recompiled them.
/// </remarks>
public sealed class GameRandom : Random
{
    private ulong _s0, _s1, _s2, _s3;

    public GameRandom(int seed = 0, long game = 0) => Reseed(seed, game);

    /// <summary>Starts the stream of game <paramref name="game"/> of seed <paramref name="seed"/>.</summary>
    public void Reseed(int seed, long game)
    {
        var x = ((ulong)(uint)seed << 32) ^ (ulong)game * 0xD1B54A32D192ED03UL;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    public override int Next() => (int)(NextUInt64() >> 33);

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)Below((uint)maxValue);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        return (int)(minValue + Below((uint)(maxValue - minValue)));
    }

    public override long NextInt64() => (long)(NextUInt64() >> 1);

    public override long NextInt64(long maxValue) => NextInt64(0, maxValue);

    public override long NextInt64(long minValue, long maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (ulong)(maxValue - minValue);
        if (range <= uint.MaxValue) return minValue + Below((uint)range);
        // Rare wide ranges: rejection on the smallest power of two that covers them.
        var bits = 64 - System.Numerics.BitOperations.LeadingZeroCount(range - 1);
        ulong r;
        do r = NextUInt64() >> (64 - bits);
        while (r >= range);
        return minValue + (long)r;
    }

    public override double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    public override float NextSingle() => (NextUInt64() >> 40) * (1f / (1U << 24));

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    public override void NextBytes(Span<byte> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (byte)(NextUInt64() >> 56);
    }

    protected override double Sample() => NextDouble();

    // Lemire's multiply-and-reject: an unbiased draw from 0 … range − 1.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private long Below(uint range)
    {
        if (range <= 1) return 0;
        var m = (ulong)NextUInt32() * range;
        var low = (uint)m;
        if (low < range)
        {
            var threshold = (0u - range) % range;
            while (low < threshold)
            {
                m = (ulong)NextUInt32() * range;
                low = (uint)m;
            }
        }
        return (long)(m >> 32);
    }

    private uint NextUInt32() => (uint)(NextUInt64() >> 32);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ulong NextUInt64()
    {
        var result = ulong.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = ulong.RotateLeft(_s3, 45);
        return result;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
