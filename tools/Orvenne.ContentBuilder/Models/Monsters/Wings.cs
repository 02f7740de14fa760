using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>Wings of birds, bats, dragons and insects, built on the right and mirrored for the left.</summary>
public static class Wings
{
    /// <summary>
    /// A pair of wings from <paramref name="shoulder"/> (its right-hand place): an arm out to the tip bone, with a fan of
    /// feathers (or, for <paramref name="bat"/>, fingers with a membrane) hanging back from it.
    /// </summary>
    public static void Feathered(MonsterBuild b, Vector3 shoulder, float span, float chord, int wr, int wl, int tr, int tl, bool bat = false,
        Paint? paint = null, Paint? tipPaint = null)
    {
        var kit = b.Kit;
        var main = paint ?? (bat ? Mc.Accent : Mc.Body);
        var tip = tipPaint ?? (bat ? Mc.Accent.Darker(1) : Mc.Accent);
        var elbow = b.Rig.Pos(tr);
        void Side(int inner, int outer)
        {
            var hand = elbow + new Vector3(span * 0.45f, span * 0.08f, -chord * 0.25f);
            kit.Bone = inner;
            kit.Limb(shoulder, elbow, chord * 0.09f, chord * 0.07f, Mc.Body, 6);
            kit.Bone = outer;
            kit.Limb(elbow, hand, chord * 0.07f, chord * 0.04f, Mc.Body, 6);
            if (bat)
            {
                // Three fingers fanning back from the hand; membrane plates between arm and fingers.
                var fingers = new[] { hand + new Vector3(span * 0.1f, -chord * 0.3f, -chord * 0.5f), hand + new Vector3(-span * 0.1f, -chord * 0.55f, -chord * 0.6f), elbow + new Vector3(-span * 0.05f, -chord * 0.7f, -chord * 0.55f) };
                foreach (var f in fingers) kit.Limb(hand, f, chord * 0.035f, chord * 0.02f, Mc.Body, 5);
                Membrane(kit, [hand, fingers[0], fingers[1]], main, chord);
                Membrane(kit, [hand, fingers[1], fingers[2], elbow], main, chord);
                kit.Bone = inner;
                Membrane(kit, [elbow, fingers[2], shoulder + new Vector3(0, -chord * 0.45f, -chord * 0.35f), shoulder], main, chord);
            }
            else
            {
                for (int i = 0; i < 7; i++)
                {
                    float f = i / 6f;
                    kit.Bone = f < 0.45f ? inner : outer;
                    var root = f < 0.45f ? Vector3.Lerp(shoulder, elbow, f / 0.45f) : Vector3.Lerp(elbow, hand, (f - 0.45f) / 0.55f);
                    var end = root + new Vector3(span * 0.12f * f, -chord * (0.3f + 0.25f * f), -chord * (0.55f + 0.3f * f));
                    b.Leaf(root, end, chord * (0.42f - 0.1f * f), chord * 0.05f, f > 0.55f ? tip : main, Vector3.UnitY);
                }
            }
        }
        kit.With(Matrix4x4.Identity, wr, () => Side(wr, tr));
        kit.With(Matrix4x4.CreateScale(-1, 1, 1), wl, () => Side(wl, tl));
        b.Roles.Wings.Add((wr, tr, 1));
        b.Roles.Wings.Add((wl, tl, -1));
    }

    /// <summary>Thin clear wings of an insect: two on each side, on the given bones.</summary>
    public static void Insect(MonsterBuild b, Vector3 root, float len, int wr, int wl, Paint paint)
    {
        var kit = b.Kit;
        void Side()
        {
            b.Leaf(root, root + new Vector3(len, len * 0.35f, -len * 0.35f), len * 0.42f, 0.012f * b.H + 0.004f, paint, Vector3.UnitY);
            b.Leaf(root + new Vector3(0, 0, -len * 0.1f), root + new Vector3(len * 0.8f, len * 0.1f, -len * 0.65f), len * 0.34f, 0.012f * b.H + 0.004f, paint, Vector3.UnitY);
        }
        kit.With(Matrix4x4.Identity, wr, Side);
        kit.With(Matrix4x4.CreateScale(-1, 1, 1), wl, Side);
        b.Roles.Wings.Add((wr, -1, 1));
        b.Roles.Wings.Add((wl, -1, -1));
    }

    // A flat skin stretched between points (a fan of triangles from the first), a little thick so it has two faces.
    private static void Membrane(MeshKit kit, Vector3[] pts, Paint paint, float chord)
    {
        var n = Vector3.Cross(pts[1] - pts[0], pts[2] - pts[0]);
        if (n.LengthSquared() < 1e-10f) return;
        n = Vector3.Normalize(n);
        float t = chord * 0.015f;
        foreach (float side in (float[])[1, -1])
        {
            var off = n * (t * side);
            int first = kit.Vertex(pts[0] + off, n * side, paint);
            for (int i = 1; i + 1 < pts.Length; i++)
                kit.Tri(first, kit.Vertex(pts[i] + off, n * side, paint), kit.Vertex(pts[i + 1] + off, n * side, paint));
        }
    }
}
