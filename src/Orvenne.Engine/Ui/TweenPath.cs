using System.Numerics;

namespace Orvenne.Engine.Ui;

/// <summary>
/// A smooth path through a list of points (a Catmull-Rom spline whose ends continue straight), walked by a
/// progress from 0 (the first point) to 1 (the last), each stretch getting its share by its length so that an
/// even progress gives an even speed.
/// </summary>
public sealed class TweenPath
{
    private readonly Vector3[] _p;
    private readonly float[] _until; // progress at the end of each stretch

    private TweenPath(Vector3[] points)
    {
        _p = points;
        _until = new float[Math.Max(0, points.Length - 1)];
        float total = 0;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            total += Vector3.Distance(points[i], points[i + 1]);
            _until[i] = total;
        }
        for (int i = 0; i < _until.Length; i++)
            _until[i] = total > 0 ? _until[i] / total : (i + 1f) / _until.Length;
    }

    public IReadOnlyList<Vector3> Points => _p;

    /// <summary>The path through <paramref name="points"/>, starting at <paramref name="from"/> first when given (and not already there).</summary>
    public static TweenPath Through(IReadOnlyList<Vector3> points, Vector3? from = null)
    {
        var list = new List<Vector3>(points.Count + 1);
        if (from is { } f && (points.Count == 0 || Vector3.DistanceSquared(points[0], f) > 1e-12f)) list.Add(f);
        list.AddRange(points);
        return new TweenPath(list.ToArray());
    }

    /// <summary>The point at progress <paramref name="u"/> (limited to 0..1): the first point at 0, the last at 1.</summary>
    public Vector3 Evaluate(float u)
    {
        if (_p.Length == 0) return Vector3.Zero;
        if (_p.Length == 1 || !(u > 0)) return _p[0];
        if (u >= 1) return _p[^1];
        int seg = 0;
        while (seg < _until.Length - 1 && u > _until[seg]) seg++;
        float begin = seg == 0 ? 0 : _until[seg - 1];
        float span = _until[seg] - begin;
        float s = span > 0 ? (u - begin) / span : 0;
        var p1 = _p[seg];
        var p2 = _p[seg + 1];
        var p0 = seg > 0 ? _p[seg - 1] : 2 * p1 - p2;
        var p3 = seg + 2 < _p.Length ? _p[seg + 2] : 2 * p2 - p1;
        float s2 = s * s, s3 = s2 * s;
        return 0.5f * (2 * p1 + (p2 - p0) * s + (2 * p0 - 5 * p1 + 4 * p2 - p3) * s2 + (3 * p1 - p0 - 3 * p2 + p3) * s3);
    }
}
