namespace Orvenne;

// Two xorshift128 generators over four 32-bit state words kept as 64-bit entries of the work state
// (srnd_x .. srnd_w): entry 0 is the general generator stepped by srnd, entry 1 the lottery's.
// Seeding from one number uses the Mersenne Twister's initialisation step.
public partial class gameSystem
{
    private const long SeedMul = 1812433253;

    /// <summary>System record bytes mirroring generator 1's four words (4 bytes each, low byte first).</summary>
    public const int SYS_SRND1 = 110;

    /// <summary>One step of generator 0: a number from 0 to 2^31 - 1.</summary>
    public int srnd(GameLib app) => (int)(SrndStep(app, 0) & 0x7FFFFFFF);

    private GameLib? _srndOf;
    private Func<int>? _srndDraw;

    /// <summary>
    /// <see cref="srnd"/> of <paramref name="app"/> as a delegate for the tables' draws, made once per
    /// work state (not at every encounter step; the core's own one with the core).
    /// </summary>
    public Func<int> SrndDraw(GameLib app)
    {
        if (!ReferenceEquals(_srndOf, app) || _srndDraw == null)
        {
            _srndOf = app;
            _srndDraw = MakeSrndDraw(app);
        }
        return _srndDraw;
    }

    // Apart, so the closure is made only when it is made (a lambda over a parameter is built on entry).
    private Func<int> MakeSrndDraw(GameLib app) => () => srnd(app);

    /// <summary>One step of generator 0: the new word modulo max (the raw low 32 bits when max is 0).</summary>
    public int srnd_i(GameLib app, int max) => SrndMod(SrndStep(app, 0), max);

    /// <summary>
    /// One step of generator idx (0 when idx is not 0 or 1): the new word modulo max (raw when max is 0).
    /// Generator 1's words are copied into the system record in memory; the next write of the record
    /// stores them.
    /// </summary>
    public int srnd_i(GameLib app, int idx, int max)
    {
        if ((uint)idx >= 2) idx = 0;
        long w = SrndStep(app, idx);
        if (idx == 1)
        {
            bdat_set(app, app.sys_save, SYS_SRND1, unchecked((int)app.srnd_x[1]), 4);
            bdat_set(app, app.sys_save, SYS_SRND1 + 4, unchecked((int)app.srnd_y[1]), 4);
            bdat_set(app, app.sys_save, SYS_SRND1 + 8, unchecked((int)app.srnd_z[1]), 4);
            bdat_set(app, app.sys_save, SYS_SRND1 + 12, unchecked((int)app.srnd_w[1]), 4);
        }
        return SrndMod(w, max);
    }

    private static int SrndMod(long w, int max) => max == 0 ? unchecked((int)w) : unchecked((int)(w % max));

    // The xorshift128 step on the low 32 bits of the four words; returns the new fourth word.
    private static long SrndStep(GameLib app, int g)
    {
        long x = app.srnd_x[g];
        long t = x ^ ((x << 11) & 0xFFFFFFFFL);
        t ^= (t >> 8) & 0xFFFFFF;
        app.srnd_x[g] = app.srnd_y[g];
        app.srnd_y[g] = app.srnd_z[g];
        app.srnd_z[g] = app.srnd_w[g];
        long w = app.srnd_w[g];
        w = w ^ t ^ ((w >> 19) & 0x1FFF);
        app.srnd_w[g] = w;
        return w;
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
