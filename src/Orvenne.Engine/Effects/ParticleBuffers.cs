namespace Orvenne.Engine.Effects;

/// <summary>
/// The particle buffers of systems that are gone, kept by length for the next system of the same maximum: an effect
/// played again (a copy of the same template) takes its buffers from here instead of new ones. A buffer's old
/// particles are never read: a system reads only the particles it emitted, and emitting writes every field. Each
/// thread keeps its own (a game steps its scenes on one; tests run scenes side by side).
/// </summary>
internal static class ParticleBuffers
{
    /// <summary>
    /// The most buffers of one length kept (the copies of an effect that play at once, and a few more), or as many as the
    /// copies made ahead since the last release stocked when they are more and hold at most
    /// <see cref="KeptPerLengthParticles"/> in all (a small system's many copies: a drag's sparkles).
    /// </summary>
    public const int KeptPerLength = 32;

    /// <summary>The particles the buffers of one length past <see cref="KeptPerLength"/> hold at most (about 147 KB).</summary>
    public const int KeptPerLengthParticles = 2048;

    /// <summary>The most particles kept in all (a bound on the memory held: about 76 B a particle).</summary>
    public const int KeptParticles = 1 << 17;

    [ThreadStatic] private static Dictionary<int, Stack<Particle[]>>? _free;
    [ThreadStatic] private static int _kept;

    private static Dictionary<int, Stack<Particle[]>> Free => _free ??= [];

    /// <summary>A buffer of <paramref name="length"/> particles, a kept one when there is one.</summary>
    public static Particle[] Rent(int length)
    {
        if (length <= 0) return [];
        if (Free.TryGetValue(length, out var stack) && stack.Count > 0)
        {
            _kept -= length;
            return stack.Pop();
        }
        return new Particle[length];
    }

    /// <summary>Keeps a buffer no system uses any more (within the bounds; otherwise it is left to the collector).</summary>
    public static void Return(Particle[] buffer)
    {
        int length = buffer.Length;
        if (length == 0 || _kept + length > KeptParticles) return;
        if (!Free.TryGetValue(length, out var stack)) Free[length] = stack = new Stack<Particle[]>(KeptPerLength);
        if (stack.Count >= Bound(length)) return;
        stack.Push(buffer);
        _kept += length;
    }

    private static int Bound(int length) =>
        Math.Max(KeptPerLength, Math.Min(_stocked?.GetValueOrDefault(length) ?? 0, KeptPerLengthParticles / length));

    /// <summary>Whether a buffer of <paramref name="length"/> is kept.</summary>
    public static bool Has(int length) => Count(length) > 0;

    /// <summary>How many buffers of <paramref name="length"/> are kept.</summary>
    public static int Count(int length) => Free.TryGetValue(length, out var stack) ? stack.Count : 0;

    // The buffers of each length that the copies made ahead since the last release stocked: as many as those copies,
    // which may all play at once.
    [ThreadStatic] private static Dictionary<int, int>? _stocked;

    /// <summary>
    /// A system copy made ahead stocks a buffer of <paramref name="length"/> for its first play, unless the buffers kept
    /// already cover it and every other copy made ahead of that length (within the bounds).
    /// </summary>
    public static void Stock(int length)
    {
        if (length <= 0) return;
        var stocked = _stocked ??= [];
        int wanted = stocked.GetValueOrDefault(length) + 1;
        stocked[length] = wanted;
        if (Count(length) < wanted) Return(new Particle[length]);
    }

    /// <summary>Lets this thread's kept buffers go and forgets its stock: a scene started afresh on the thread (a test's) keeps only its own.</summary>
    public static void Clear()
    {
        _free?.Clear();
        _kept = 0;
        _stocked?.Clear();
    }

    /// <summary>The copies made ahead were let go: the next ones count their buffers afresh.</summary>
    public static void ForgetStock() => _stocked?.Clear();

    /// <summary>How many particles the kept buffers hold (for tests).</summary>
    public static int KeptCount => _kept;
}
