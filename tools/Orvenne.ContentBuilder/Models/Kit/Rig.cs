using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.ContentBuilder.Models.Kit;

/// <summary>
/// The bones of a model: each a name, a parent (-1: the model's facing node) and the joint's place in model space
/// (the bind pose has no rotations, so a bone's rest rotation is the identity and its inverse bind a translation).
/// </summary>
public sealed class Rig
{
    private readonly List<(string Name, int Parent, Vector3 Pos)> _bones = [];

    public IReadOnlyList<(string Name, int Parent, Vector3 Pos)> Bones => _bones;
    public int Count => _bones.Count;

    public int Add(string name, int parent, Vector3 pos)
    {
        if (_bones.Any(b => b.Name == name)) throw new InvalidOperationException($"bone {name} twice");
        if (parent >= _bones.Count) throw new InvalidOperationException($"bone {name}: parent {parent} not made yet");
        _bones.Add((name, parent, pos));
        return _bones.Count - 1;
    }

    public int this[string name]
    {
        get
        {
            int i = _bones.FindIndex(b => b.Name == name);
            return i >= 0 ? i : throw new KeyNotFoundException($"no bone {name}");
        }
    }

    public int Find(string name) => _bones.FindIndex(b => b.Name == name);

    public Vector3 Pos(int bone) => _bones[bone].Pos;

    /// <summary>The bone's rest place relative to its parent.</summary>
    public Vector3 Local(int bone)
    {
        var b = _bones[bone];
        return b.Parent >= 0 ? b.Pos - _bones[b.Parent].Pos : b.Pos;
    }
}

/// <summary>One moment of a motion: per bone a rotation (local), a move away from its rest place and a scale.</summary>
public sealed class PoseFrame
{
    public PoseFrame(int bones)
    {
        Rot = new Quaternion[bones];
        Move = new Vector3[bones];
        Scale = new Vector3[bones];
        Reset();
    }

    public readonly Quaternion[] Rot;
    public readonly Vector3[] Move;
    public readonly Vector3[] Scale;

    public void Reset()
    {
        Array.Fill(Rot, Quaternion.Identity);
        Array.Fill(Move, Vector3.Zero);
        Array.Fill(Scale, Vector3.One);
    }

    /// <summary>Adds a turn of Euler degrees (x, y, z) to a bone (nothing for a bone the model lacks, -1).</summary>
    public void Turn(int bone, float x, float y = 0, float z = 0)
    {
        if (bone < 0) return;
        Rot[bone] = Quaternion.Normalize(Rot[bone] * Rotations.Euler(x, y, z));
    }

    public void Shift(int bone, Vector3 by)
    {
        if (bone >= 0) Move[bone] += by;
    }

    public void Stretch(int bone, Vector3 by)
    {
        if (bone >= 0) Scale[bone] *= by;
    }
}

/// <summary>A named motion: its length in seconds and the pose at each moment.</summary>
public sealed record ClipPlan(string Name, float Length, Action<float, PoseFrame> Pose);

/// <summary>Samples motions into clips. Every clip of a model animates the same bones, so that blending between
/// two clips never leaves a bone posed by the one before.</summary>
public static class ClipSampler
{
    public const float Fps = 20f;

    public static List<AnimationClip> Sample(Rig rig, IReadOnlyList<ClipPlan> plans, Func<int, int> nodeOfBone)
    {
        int n = rig.Count;
        var frames = plans.Select(s => Frames(rig, s)).ToList();
        var rotates = new bool[n];
        var moves = new bool[n];
        var scales = new bool[n];
        foreach (var f in frames)
            foreach (var p in f)
                for (int b = 0; b < n; b++)
                {
                    rotates[b] |= MathF.Abs(p.Rot[b].W) < 0.99999f;
                    moves[b] |= p.Move[b].LengthSquared() > 1e-10f;
                    scales[b] |= (p.Scale[b] - Vector3.One).LengthSquared() > 1e-10f;
                }
        var clips = new List<AnimationClip>();
        for (int c = 0; c < plans.Count; c++)
        {
            var f = frames[c];
            var times = Enumerable.Range(0, f.Count).Select(k => MathF.Min(plans[c].Length, k / Fps)).ToArray();
            var channels = new List<AnimationChannel>();
            for (int b = 0; b < n; b++)
            {
                if (rotates[b])
                    channels.Add(Channel(nodeOfBone(b), ChannelPath.Rotation, times,
                        f.Select(p => new Vector4(p.Rot[b].X, p.Rot[b].Y, p.Rot[b].Z, p.Rot[b].W)).ToArray()));
                if (moves[b])
                {
                    var rest = rig.Local(b);
                    channels.Add(Channel(nodeOfBone(b), ChannelPath.Translation, times,
                        f.Select(p => new Vector4(rest + p.Move[b], 0)).ToArray()));
                }
                if (scales[b])
                    channels.Add(Channel(nodeOfBone(b), ChannelPath.Scale, times, f.Select(p => new Vector4(p.Scale[b], 0)).ToArray()));
            }
            clips.Add(new AnimationClip(plans[c].Name, channels.ToArray()));
        }
        return clips;
    }

    // A channel whose values never change keeps its first and last key only.
    private static AnimationChannel Channel(int node, ChannelPath path, float[] times, Vector4[] values)
    {
        bool constant = values.All(v => (v - values[0]).LengthSquared() < 1e-12f);
        if (constant) return new AnimationChannel(node, path, Interpolation.Linear, [times[0], times[^1]], [values[0], values[0]]);
        return new AnimationChannel(node, path, Interpolation.Linear, times, values);
    }

    private static List<PoseFrame> Frames(Rig rig, ClipPlan plan)
    {
        int keys = Math.Max(2, (int)MathF.Ceiling(plan.Length * Fps) + 1);
        var list = new List<PoseFrame>(keys);
        for (int k = 0; k < keys; k++)
        {
            var p = new PoseFrame(rig.Count);
            plan.Pose(MathF.Min(plan.Length, k / Fps), p);
            // Keep quaternion signs continuous so that linear interpolation takes the short way.
            if (list.Count > 0)
                for (int b = 0; b < rig.Count; b++)
                    if (Quaternion.Dot(p.Rot[b], list[^1].Rot[b]) < 0) p.Rot[b] = -p.Rot[b];
            list.Add(p);
        }
        return list;
    }
}
