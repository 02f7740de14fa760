using System.Globalization;
using System.Text;
using System.Text.Json;
using Orvenne.Engine.Effects;

namespace Orvenne.Battle;

/// <summary>
/// The easing curves that field moves and view scrolls are timed by ("AnimationCurveTable"): curve number and
/// progress 0..1 to a factor. Curve 4 eases the map view's scroll; the path steps use 5 (a one-step path), 6 (the
/// first step), 7 (the last) and 0 (the steps between). Each curve is keyframed (time, value, in and out slope);
/// before the first key and after the last the end value holds.
/// JSON form: <c>{"curves": [[[t, v, in, out], ...], ...]}</c>.
/// </summary>
public sealed partial class AnimationCurveTable
{
    public const string ResourceName = "AnimationCurveTable";

    public List<AnimationCurve> curves = [];

    /// <summary>
    /// Curve <paramref name="typeID"/> at <paramref name="value"/>. The pieces are evaluated in double precision and
    /// rounded once, so a curve whose keys describe a polynomial gives that polynomial's value to the last bit in
    /// nearly every case (the moves' pixel positions stay as they were).
    /// </summary>
    public float Evaluate(int typeID, float value)
    {
        if ((uint)typeID >= (uint)curves.Count) return Math.Clamp(value, 0f, 1f);
        var k = curves[typeID].Keys;
        if (k.Length == 0) return 0;
        if (k.Length == 1 || float.IsNaN(value) || value <= k[0].Time) return k[0].Value;
        if (value >= k[^1].Time) return k[^1].Value;
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= value) lo = mid; else hi = mid;
        }
        var a = k[lo];
        var b = k[hi];
        double dt = (double)b.Time - a.Time;
        if (dt <= 0) return b.Value;
        double s = (value - (double)a.Time) / dt, s2 = s * s, s3 = s2 * s;
        double v = (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * dt * a.OutTangent
                 + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
        return (float)v;
    }

    public static AnimationCurveTable Parse(byte[] json)
    {
        using var doc = JsonDocument.Parse(json);
        var r = doc.RootElement;
        if (r.ValueKind != JsonValueKind.Object || !r.TryGetProperty("curves", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new FormatException("curves is missing");
        var t = new AnimationCurveTable();
        int c = 0;
        foreach (var curve in list.EnumerateArray())
        {
            if (curve.ValueKind != JsonValueKind.Array) throw new FormatException($"curves[{c}] is not a list of keys");
            var keys = new List<Keyframe>();
            foreach (var key in curve.EnumerateArray())
            {
                float[] v = key.ValueKind == JsonValueKind.Array ? key.EnumerateArray().Select(x => x.GetSingle()).ToArray() : [];
                if (v.Length != 4 || v.Any(x => !float.IsFinite(x)))
                    throw new FormatException($"curves[{c}] key {keys.Count} needs time, value, in and out slope");
                if (keys.Count > 0 && v[0] < keys[^1].Time) throw new FormatException($"curves[{c}] keys are not in time order");
                keys.Add(new Keyframe(v[0], v[1], v[2], v[3]));
            }
            t.curves.Add(new AnimationCurve([.. keys]));
            c++;
        }
        return t;
    }

    /// <summary>The asset's bytes (the content builder writes them).</summary>
    public byte[] ToJson()
    {
        var sb = new StringBuilder("{\"curves\":[");
        for (int c = 0; c < curves.Count; c++)
        {
            sb.Append(c > 0 ? ",\n" : "\n").Append('[');
            var keys = curves[c].Keys;
            for (int i = 0; i < keys.Length; i++)
                sb.Append(i > 0 ? "," : "").Append('[').Append(N(keys[i].Time)).Append(',').Append(N(keys[i].Value)).Append(',')
                  .Append(N(keys[i].InTangent)).Append(',').Append(N(keys[i].OutTangent)).Append(']');
            sb.Append(']');
        }
        return Encoding.UTF8.GetBytes(sb.Append("]}\n").ToString());
    }

    private static string N(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
