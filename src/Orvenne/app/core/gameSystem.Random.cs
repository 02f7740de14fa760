namespace Orvenne;

// Two xorshift128 generators over four 32-bit state words kept as 64-bit entries of the work state
// (srnd_x .. srnd_w): entry 0 is the general generator stepped by srnd, entry 1 the lottery's.
// Seeding from one number uses the Mersenne Twister's initialisation step.
public partial class gameSystem
{
    private const long SeedMul = 1812433253;

    /// <summary>One step of generator 0: a number from 0 to 2^31 - 1.</summary>
    public int srnd(GameLib app)
    {
        long x = app.srnd_x[0];
        long t = x ^ ((x << 11) & 0xFFFFFFFFL);
        t ^= (t >> 8) & 0xFFFFFF;
        app.srnd_x[0] = app.srnd_y[0];
        app.srnd_y[0] = app.srnd_z[0];
        app.srnd_z[0] = app.srnd_w[0];
        long w = app.srnd_w[0];
        w = w ^ t ^ ((w >> 19) & 0x1FFF);
        app.srnd_w[0] = w;
        return (int)(w & 0x7FFFFFFF);
    }

    /// <summary>Seeds generator idx from one number; an index of 2 or more does nothing.</summary>
    public void set_seed(GameLib app, int idx, int seed)
    {
        if ((uint)idx >= 2) return;
        long x = (SeedMul * (uint)(seed ^ (seed >> 30))) & 0xFFFFFFFFL;
        long y = ((SeedMul * (x ^ (x >> 30))) & 0xFFFFFFFFL) + 1;
        long z = ((SeedMul * ((y & 0xFFFFFFFFL) ^ (y >> 30))) & 0xFFFFFFFFL) + 2;
        long w = ((SeedMul * ((z & 0xFFFFFFFFL) ^ (z >> 30))) & 0xFFFFFFFFL) + 3;
        set_seed(app, idx, x, y, z, w);
    }

    /// <summary>Sets the four state words of generator idx; an index of 2 or more does nothing.</summary>
    public void set_seed(GameLib app, int idx, long seed_x, long seed_y, long seed_z, long seed_w)
    {
        if ((uint)idx >= 2) return;
        app.srnd_x[idx] = seed_x;
        app.srnd_y[idx] = seed_y;
        app.srnd_z[idx] = seed_z;
        app.srnd_w[idx] = seed_w;
    }
}
