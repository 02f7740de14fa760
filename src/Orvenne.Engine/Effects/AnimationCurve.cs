namespace Orvenne.Engine.Effects;

/// <summary>A key of a curve: a value at a time with the slopes arriving at it and leaving it (an infinite slope holds the value: a step).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>What a curve gives before its first key or after its last.</summary>
public enum CurveWrap { Clamp, Loop, PingPong }

/// <summary>
/// A keyframed curve: cubic Hermite pieces between keys sorted by time, each with the two keys' tangents (slope in
/// value per unit of time). Before the first key and after the last the curve holds the end value, or repeats
/// (<see cref="CurveWrap"/>). An empty curve gives 0, one key its value everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = Sorted(keys);
    }

    /// <summary>The keys in time order (set: sorted on the way in).</summary>
    public Keyframe[] Keys
    {
        get => _keys;
        set => _keys = Sorted(value);
    }

    public int Length => _keys.Length;
    public CurveWrap PreWrap { get; set; }
    public CurveWrap PostWrap { get; set; }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0;
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A curve that starts and ends flat (ease in and out).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>Adds a key (kept in time order); returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < _keys.Length && _keys[i].Time <= key.Time) i++;
        var next = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, next, i);
        next[i] = key;
        Array.Copy(_keys, i, next, i + 1, _keys.Length - i);
        _keys = next;
        return i;
    }

    /// <summary>The curve's value at <paramref name="time"/> (a time that is not a number gives the first key's value).</summary>
    public float Evaluate(float time)
    {
        var k = _keys;
        if (k.Length == 0) return 0;
        if (k.Length == 1 || float.IsNaN(time)) return k[0].Value;
        float first = k[0].Time, last = k[^1].Time, span = last - first;
        if (time < first) time = Wrap(time, first, span, PreWrap);
        else if (time > last) time = Wrap(time, first, span, PostWrap);
        if (time <= first) return k[0].Value;
        if (time >= last) return k[^1].Value;
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        return Piece(k[lo], k[hi], time);
    }

    private static float Wrap(float time, float first, float span, CurveWrap wrap)
    {
        if (wrap == CurveWrap.Clamp || span <= 0 || !float.IsFinite(time)) return time;
        float u = (time - first) / span;
        float f = u - MathF.Floor(u);
        if (wrap == CurveWrap.PingPong && ((long)MathF.Floor(u) & 1) != 0) f = 1 - f;
        return first + f * span;
    }

    private static float Piece(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0) return b.Value;
        float m0 = a.OutTangent, m1 = b.InTangent;
        if (float.IsInfinity(m0) || float.IsInfinity(m1)) return a.Value;
        float s = (time - a.Time) / dt, s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * m0 + h01 * b.Value + h11 * dt * m1;
    }

    private static Keyframe[] Sorted(Keyframe[]? keys)
    {
        if (keys == null || keys.Length == 0) return [];
        var copy = (Keyframe[])keys.Clone();
        // A stable sort: keys of one time keep their order (the later one wins from that time on).
        var order = Enumerable.Range(0, copy.Length).ToArray();
        Array.Sort(order, (x, y) => copy[x].Time != copy[y].Time ? copy[x].Time.CompareTo(copy[y].Time) : x.CompareTo(y));
        var result = new Keyframe[copy.Length];
        for (int i = 0; i < order.Length; i++) result[i] = copy[order[i]];
        return result;
    }
}
