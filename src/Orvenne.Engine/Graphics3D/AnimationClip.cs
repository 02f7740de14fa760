using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

public enum ChannelPath { Translation, Rotation, Scale }

public enum Interpolation { Linear, Step }

/// <summary>
/// Keys of one property of one node: times in seconds (rising) and values (x, y, z for translation and scale,
/// a quaternion x, y, z, w for rotation).
/// </summary>
public sealed class AnimationChannel
{
    public AnimationChannel(int node, ChannelPath path, Interpolation interpolation, float[] times, Vector4[] values)
    {
        Node = node;
        Path = path;
        Interpolation = interpolation;
        Times = times;
        Values = values;
    }

    /// <summary>Index of the animated node in the model.</summary>
    public int Node { get; }
    public ChannelPath Path { get; }
    public Interpolation Interpolation { get; }
    public float[] Times { get; }
    public Vector4[] Values { get; }

    /// <summary>The value at <paramref name="time"/> (held before the first and after the last key).</summary>
    public Vector4 Sample(float time)
    {
        var t = Times;
        int n = t.Length;
        if (n == 0) return Path == ChannelPath.Scale ? Vector4.One : Path == ChannelPath.Rotation ? new Vector4(0, 0, 0, 1) : Vector4.Zero;
        if (n == 1 || time <= t[0]) return Values[0];
        if (time >= t[n - 1]) return Values[n - 1];
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (t[mid] <= time) lo = mid; else hi = mid;
        }
        if (Interpolation == Interpolation.Step) return Values[lo];
        float span = t[hi] - t[lo];
        float u = span > 0 ? (time - t[lo]) / span : 0;
        var a = Values[lo];
        var b = Values[hi];
        if (Path != ChannelPath.Rotation) return Vector4.Lerp(a, b, u);
        var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), u);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }
}

/// <summary>A named animation of a model's nodes; shared by every instance.</summary>
[SharedAsset]
public sealed class AnimationClip
{
    public AnimationClip(string name, AnimationChannel[] channels)
    {
        Name = name;
        Channels = channels;
        float len = 0;
        foreach (var c in channels)
            if (c.Times.Length > 0) len = MathF.Max(len, c.Times[^1]);
        Length = len;
    }

    public string Name { get; }
    public AnimationChannel[] Channels { get; }
    /// <summary>Seconds from 0 to the last key.</summary>
    public float Length { get; }

    /// <summary>Poses <paramref name="nodes"/> (the model's nodes by index) at <paramref name="time"/> seconds.</summary>
    public void SampleInto(Transform?[] nodes, float time)
    {
        foreach (var c in Channels)
        {
            if ((uint)c.Node >= (uint)nodes.Length || nodes[c.Node] is not { } t) continue;
            var v = c.Sample(time);
            switch (c.Path)
            {
                case ChannelPath.Translation: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case ChannelPath.Rotation: t.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W); break;
                default: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            }
        }
    }

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
