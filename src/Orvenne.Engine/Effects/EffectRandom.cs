using System.Numerics;

namespace Orvenne.Engine.Effects;

/// <summary>
/// The engine's own random numbers for effects (scatter, particle spread, flicker), kept apart from the game's
/// generator so that drawing effects never changes the game's sequence. A small xoshiro128** generator: the same
/// seed gives the same numbers on every machine and run.
/// </summary>
public sealed class EffectRandom
{
    private uint _s0, _s1, _s2, _s3;

    public EffectRandom(int seed) => Reseed(seed);

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        // SplitMix32 spreads the seed over the four words (never all zero).
        uint x = (uint)seed;
        _s0 = Mix(ref x); _s1 = Mix(ref x); _s2 = Mix(ref x); _s3 = Mix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static uint Mix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A seed for another generator (a particle system's own stream).</summary>
    public int NextSeed() => (int)NextUInt();

    /// <summary>0 to 1, both ends included.</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both ends included (either order).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/> (min when the range is empty).</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(NextUInt() % (uint)(maxExclusive - min));

    /// <summary>A point inside the unit sphere (evenly spread).</summary>
    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>A point on the unit sphere (evenly spread).</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f), a = Range(0, MathF.Tau);
            float r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    /// <summary>A point inside the unit circle (evenly spread).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0, MathF.Tau), r = MathF.Sqrt(Value);
            return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
    }
}

/// <summary>Smooth noise for flicker and drift.</summary>
public static class Noise
{
    private static readonly byte[] Perm = MakePermutation();

    private static byte[] MakePermutation()
    {
        // A fixed shuffle (the noise is the same on every run: only its input varies).
        var r = new EffectRandom(0x5EED);
        var p = new byte[512];
        var basis = new byte[256];
        for (int i = 0; i < 256; i++) basis[i] = (byte)i;
        for (int i = 255; i > 0; i--)
        {
            int j = r.Range(0, i + 1);
            (basis[i], basis[j]) = (basis[j], basis[i]);
        }
        for (int i = 0; i < 512; i++) p[i] = basis[i & 255];
        return p;
    }

    /// <summary>
    /// Two-dimensional gradient noise from 0 to 1 (0.5 on the whole-number grid), continuous and smooth; its
    /// features are about one unit apart. Inputs that are not finite give 0.5.
    /// </summary>
    public static float Perlin(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) return 0.5f;
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int xi = (int)((long)fx & 255), yi = (int)((long)fy & 255);
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);
        int aa = Perm[Perm[xi] + yi], ab = Perm[Perm[xi] + yi + 1];
        int ba = Perm[Perm[xi + 1] + yi], bb = Perm[Perm[xi + 1] + yi + 1];
        float n = Lerp(v,
            Lerp(u, Grad(aa, dx, dy), Grad(ba, dx - 1, dy)),
            Lerp(u, Grad(ab, dx, dy - 1), Grad(bb, dx - 1, dy - 1)));
        // n lies within about +-0.71 for these gradients.
        return Math.Clamp(0.5f + n * 0.7f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    private static float Lerp(float t, float a, float b) => a + t * (b - a);

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
