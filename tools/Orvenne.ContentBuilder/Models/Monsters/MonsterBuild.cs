using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>The colours of a monster by palette slot (see <see cref="MonsterTable.SlotNames"/>).</summary>
public static class Mc
{
    public static readonly Paint Body = new(0), Belly = new(1), Accent = new(2), Horn = new(3), Eye = new(4, 6), Claw = new(5, 5),
        Metal = new(6), Cloth = new(7), Extra = new(8), Glow = new(9, 6), Skin = new(10), Hair = new(11), Trim = new(12),
        Ink = new(13, 1), White = new(14, 7), Mouth = new(15, 3);
}

/// <summary>A body plan: builds a monster's bones, mesh and motion roles from its table row.</summary>
public interface IBodyPlan
{
    string Name { get; }
    void Build(MonsterBuild b);
}

/// <summary>What a body plan builds into: the row, its height, the rig, the mesh kit and the motion roles.</summary>
public sealed class MonsterBuild(MonsterModelRow row)
{
    public MonsterModelRow Row { get; } = row;
    /// <summary>The model's height in units at 100 %.</summary>
    public float H => Row.Height;
    public Rig Rig { get; private set; } = new();
    public MeshKit Kit { get; private set; } = new(skinned: true);
    public MotionRoles Roles { get; private set; } = new();

    /// <summary>Takes over what another build made (a plan that builds through another with changed values).</summary>
    public void Adopt(MonsterBuild other)
    {
        Rig = other.Rig;
        Kit = other.Kit;
        Roles = other.Roles;
    }

    public bool Has(string part) => Row.Has(part);
    public float Num(string key, float fallback) => Row.Num(key, fallback);

    /// <summary>Adds a bone and returns it (a bone at a place relative to its parent's place).</summary>
    public int Bone(string name, int parent, Vector3 pos) => Rig.Add(name, parent, pos);

    /// <summary>The root bones every enemy has: "center" (the body's middle, followed by the shadow and the effects) and "body".</summary>
    public (int Center, int Body) Core(Vector3 center, Vector3 body)
    {
        int c = Bone("center", -1, center);
        int bd = Bone("body", c, body);
        Roles.Root = c;
        Roles.Body = bd;
        Roles.Height = H;
        Roles.RootY = center.Y;
        return (c, bd);
    }

    /// <summary>Builds shapes bound to one bone.</summary>
    public void On(int bone, Action build) => Kit.With(Matrix4x4.Identity, bone, build);

    /// <summary>Builds shapes on a right-side bone and their mirror on its left twin.</summary>
    public void Pair(int right, int left, Action build) => Kit.Both(right, left, build);

    // ---- shared parts ----

    /// <summary>An eye looking along <paramref name="look"/>: a bright ball, a dark pupil and a glint.</summary>
    public void Eye(Vector3 at, float r, Vector3 look, Paint? iris = null, bool slit = false)
    {
        var d = Vector3.Normalize(look);
        Kit.Ellipsoid(at, new Vector3(r), iris ?? Mc.Eye, 8, 6);
        var pupilAt = at + d * r * 0.62f;
        var q = Orvenne.Engine.Scene.Rotations.LookRotation(d, Vector3.UnitY);
        Kit.Ellipsoid(pupilAt, slit ? new Vector3(r * 0.2f, r * 0.55f, r * 0.42f) : new Vector3(r * 0.45f, r * 0.5f, r * 0.42f), Mc.Ink, 8, 5, q);
        Kit.Sphere(at + d * r * 0.78f + new Vector3(r * 0.25f, r * 0.3f, 0), r * 0.17f, Mc.White, 6, 4);
    }

    /// <summary>A pair of eyes on a head facing +z: centre of the head, spread across, height and forward reach.</summary>
    public void Eyes(Vector3 head, float spread, float up, float forward, float r, float outward = 0.25f, Paint? iris = null, bool slit = false)
    {
        foreach (int s in (int[])[1, -1])
            Eye(head + new Vector3(s * spread, up, forward), r, new Vector3(s * outward, 0.05f, 1), iris, slit);
    }

    /// <summary>A horn from <paramref name="root"/> along <paramref name="dir"/>, curling by <paramref name="curl"/> degrees about x.</summary>
    public void Horn(Vector3 root, Vector3 dir, float len, float r, float curl, Paint? paint = null, int bone = -1)
    {
        int b = bone >= 0 ? bone : Kit.Bone;
        var path = new List<(Vector3, float, int)>();
        var d = Vector3.Normalize(dir);
        var p = root;
        int steps = 5;
        var axis = Vector3.Cross(d, Vector3.UnitX).LengthSquared() > 1e-4f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)) : Vector3.UnitZ;
        if (axis.LengthSquared() < 1e-4f) axis = Vector3.UnitX;
        for (int k = 0; k <= steps; k++)
        {
            float f = k / (float)steps;
            path.Add((p, r * (1 - f * 0.85f), b));
            var q = Quaternion.CreateFromAxisAngle(axis, curl / steps * MathF.PI / 180);
            d = Vector3.Transform(d, q);
            p += d * (len / steps);
        }
        Kit.Sweep(path, paint ?? Mc.Horn, 6, pointedEnd: true);
    }

    /// <summary>An ear or fin: a flat pointed leaf from <paramref name="root"/> toward <paramref name="tip"/>.</summary>
    public void Leaf(Vector3 root, Vector3 tip, float width, float thick, Paint paint, Vector3? normalHint = null)
    {
        var d = tip - root;
        float len = d.Length();
        var y = d / len;
        var hint = normalHint ?? Vector3.UnitZ;
        var x = Vector3.Cross(y, hint);
        if (x.LengthSquared() < 1e-6f) x = Vector3.Cross(y, Vector3.UnitX);
        x = Vector3.Normalize(x);
        var z = Vector3.Cross(x, y);
        var place = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, root.X, root.Y, root.Z, 1);
        Kit.Plate([new(0, 0), new(width * 0.5f, len * 0.35f), new(width * 0.22f, len * 0.8f), new(0, len), new(-width * 0.22f, len * 0.8f), new(-width * 0.5f, len * 0.35f)],
            thick, paint, place);
    }

    /// <summary>A tail of <paramref name="segments"/> bones from <paramref name="root"/> along <paramref name="dir"/>, with its tube.</summary>
    public List<int> Tail(string name, int parent, Vector3 root, Vector3 dir, float len, float r0, float r1, int segments, Paint paint,
        float droop = 0, bool pointed = true)
    {
        var bones = new List<int>();
        var path = new List<(Vector3, float, int)>();
        var d = Vector3.Normalize(dir);
        var p = root;
        int prev = parent;
        for (int k = 0; k <= segments; k++)
        {
            float f = k / (float)segments;
            if (k < segments)
            {
                prev = Bone($"{name}{k + 1}", prev, p);
                bones.Add(prev);
            }
            float radius = r0 + (r1 - r0) * f;
            // A tail that reaches the ground lies along it.
            if (p.Y < radius) p.Y = radius;
            path.Add((p, radius, bones[Math.Min(k, bones.Count - 1)]));
            d = Vector3.Normalize(d + new Vector3(0, -droop / segments, 0));
            p += d * (len / segments);
        }
        Kit.Sweep(path, paint, 8, pointed);
        Roles.Chains.Add(bones);
        return bones;
    }

    /// <summary>A jointed leg: hip bone, knee bone, a limb each and a foot; returns (upper, lower).</summary>
    public (int Upper, int Lower) Leg(string name, int parent, Vector3 hip, Vector3 knee, Vector3 foot, float r, Paint paint, Paint footPaint,
        float footLen, float phase, int side, bool hoof = false)
    {
        int up = Bone(name, parent, hip);
        int low = Bone(name + "Low", up, knee);
        On(up, () => Kit.Limb(hip, knee, r, r * 0.82f, paint, 8));
        On(low, () =>
        {
            Kit.Limb(knee, foot, r * 0.8f, r * 0.6f, paint, 8);
            if (hoof) Kit.Lathe(foot - new Vector3(0, r * 0.3f, 0), Vector3.UnitY, [(0, 0), (r * 0.75f, 0), (r * 0.7f, r * 0.6f), (0, r * 0.7f)], footPaint, 8);
            else Kit.Ellipsoid(foot + new Vector3(0, -r * 0.15f, footLen * 0.35f), new Vector3(r * 0.8f, r * 0.45f, footLen * 0.6f), footPaint, 8, 5);
        });
        Roles.Legs.Add((up, low, phase, side));
        return (up, low);
    }

    /// <summary>A bat or bird wing on <paramref name="root"/> (right side, mirrored for the left by the caller's frame).</summary>
    public void Feathers(Vector3 shoulder, float span, float chord, int count, Paint paint, Paint tip)
    {
        for (int k = 0; k < count; k++)
        {
            float f = k / (float)(count - 1);
            var root = shoulder + new Vector3(span * 0.15f + span * 0.75f * f, -chord * 0.05f * f, -chord * 0.05f);
            var end = root + new Vector3(span * 0.25f * (1 - f) + span * 0.12f, -chord * (0.35f + 0.25f * f), -chord * (0.55f + 0.2f * f));
            Leaf(root, end, chord * 0.32f, 0.02f * H + 0.01f, f > 0.6f ? tip : paint, Vector3.UnitY);
        }
    }
}
