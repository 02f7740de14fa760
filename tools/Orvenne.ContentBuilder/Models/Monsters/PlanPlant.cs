/*
 * Builds the bones and mesh of three plant monsters, sized from the monster's height. Build picks
 * one of three private methods by the row's kind. Each makes the core bones first, hangs further
 * bones on them, adds shapes through the kit, and fills b.Roles with the head, the arms and the
 * attack style. A bone must exist before its children and shapes, since both refer to it by the
 * index it was given. The kit's Weigher is shared state: it is set for the trunk or body alone and
 * cleared before shapes go on single bones.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>Walking plants, shaped by <c>kind=</c>: mushroom (parts: spots), mandragora (a root with leaves), treant.</summary>
public sealed class PlanPlant : IBodyPlan
{
    public string Name => "plant";

    public void Build(MonsterBuild b)
    {
        // A row without a kind gives a mushroom, and so does any value that matches neither name
        // below.
        string kind = b.Row.Text("kind", "mushroom");
        if (kind == "treant") Treant(b);
        else if (kind == "mandragora") Mandragora(b);
        else Mushroom(b);
    }

    /// <summary>
    /// The stem blends over two bones, while the cap rides on a bone of its own, so the cap can
    /// tilt without bending the stem.
    /// </summary>
    private static void Mushroom(MonsterBuild b)
    {
        float h = b.H;
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.3f, 0), new Vector3(0, h * 0.5f, 0));
        int cap = b.Bone("cap", body, new Vector3(0, h * 0.62f, 0));
        b.Roles.Head = cap;
        // Blends the stem between the two core bones by height: the factor is 0 up to 0.1h, 0.5 at
        // 0.3h, and 1 from 0.5h up. The clamp keeps points outside that band from getting a factor
        // below 0 or above 1.
        kit.Weigher = p => (c, body, Math.Clamp((p.Y - h * 0.1f) / (h * 0.4f), 0, 1));
        // Each pair is a radius and a height along the axis. The first and last radius are 0,
        // which closes the stem at both ends.
        kit.Lathe(Vector3.Zero, Vector3.UnitY, [(0, h * 0.04f), (h * 0.2f, h * 0.05f), (h * 0.23f, h * 0.18f), (h * 0.2f, h * 0.42f), (h * 0.16f, h * 0.62f), (0, h * 0.64f)], Mc.Skin, 12);
        // Must be cleared here, or the shapes below would still meet the stem's blend.
        kit.Weigher = null;
        b.On(cap, () =>
        {
            // Heights count from the base at 0.5h, so the cap ends at 0.98h. It starts below the
            // stem's top at 0.64h, which hides the joint.
            kit.Lathe(new Vector3(0, h * 0.5f, 0), Vector3.UnitY, [(h * 0.08f, 0), (h * 0.4f, h * 0.06f), (h * 0.46f, h * 0.14f), (h * 0.4f, h * 0.28f), (h * 0.24f, h * 0.42f), (0, h * 0.48f)], Mc.Body, 16);
            kit.Lathe(new Vector3(0, h * 0.54f, 0), Vector3.UnitY, [(0, 0), (h * 0.36f, 0.005f * h), (h * 0.08f, h * 0.03f), (0, h * 0.035f)], Mc.Belly.Darker(1), 14);
            // Each spot is an angle round the cap, a height factor and a size factor. With up =
            // 0.3 it sits at 0.82h and 0.36h from the axis, close to the cap's surface there.
            if (b.Has("spots"))
                foreach (var (a, up, s) in new[] { (0.3f, 0.3f, 1f), (1.4f, 0.2f, 0.8f), (2.6f, 0.32f, 1f), (3.6f, 0.22f, 0.7f), (4.8f, 0.28f, 0.9f), (5.7f, 0.15f, 0.8f), (0f, 0.47f, 0.9f) })
                {
                    // The one spot above 0.4 is the crown spot: it sits almost on the axis, at
                    // about 0.97h, and is left unrotated.
                    float rr = up > 0.4f ? 0.02f : 0.36f;
                    var at = new Vector3(MathF.Cos(a) * h * rr, h * (0.55f + up * 0.9f), MathF.Sin(a) * h * rr);
                    kit.Ellipsoid(at, new Vector3(h * 0.07f * s, h * 0.03f * s, h * 0.07f * s), Mc.Accent, 8, 4,
                        Quaternion.CreateFromAxisAngle(new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)), up > 0.4f ? 0 : 0.7f));
                }
        });
        b.On(body, () =>
        {
            b.Eyes(new Vector3(0, h * 0.4f, h * 0.16f), h * 0.07f, 0, 0, h * 0.045f, 0.25f, Mc.Eye.Lighter(2));
            kit.Ellipsoid(new Vector3(0, h * 0.3f, h * 0.2f), new Vector3(h * 0.05f, h * 0.025f, h * 0.02f), Mc.Mouth, 6, 4);
        });
        // One pass per side: s mirrors the X offsets, and R is the +X side. The variables made in
        // the loop body are new in each pass, so each lambda keeps its own side's joints.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            b.Leg("leg" + side, c, new Vector3(s * h * 0.1f, h * 0.1f, 0), new Vector3(s * h * 0.12f, h * 0.06f, h * 0.02f), new Vector3(s * h * 0.13f, h * 0.03f, h * 0.03f), h * 0.05f, Mc.Skin, Mc.Skin.Darker(1), h * 0.1f, s > 0 ? 0 : 0.5f, s);
            var sh = new Vector3(s * h * 0.2f, h * 0.32f, 0);
            var el = sh + new Vector3(s * h * 0.08f, -h * 0.05f, h * 0.05f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, h * 0.035f, h * 0.03f, Mc.Skin, 6));
            b.On(low, () => kit.Sphere(el + new Vector3(s * h * 0.02f, -h * 0.01f, h * 0.02f), h * 0.04f, Mc.Skin, 6, 4));
            b.Roles.Arms.Add((up, low, s));
        }
        b.Roles.Squash = true;
        b.Roles.Attack = AttackStyle.Slam;
    }

    private static void Mandragora(MonsterBuild b)
    {
        float h = b.H;
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.35f, 0), new Vector3(0, h * 0.45f, 0));
        // There is no separate head bone; the face and leaves sit on the upper core bone, so that
        // bone takes the head role.
        b.Roles.Head = body;
        // Same blend as the mushroom's stem over another band: 0 up to 0.2h, 0.5 at 0.35h, 1 from
        // 0.5h.
        kit.Weigher = p => (c, body, Math.Clamp((p.Y - h * 0.2f) / (h * 0.3f), 0, 1));
        kit.Lathe(new Vector3(0, h * 0.12f, 0), Vector3.UnitY, [(0, 0), (h * 0.06f, h * 0.04f), (h * 0.2f, h * 0.16f), (h * 0.24f, h * 0.3f), (h * 0.2f, h * 0.45f), (h * 0.1f, h * 0.52f), (0, h * 0.54f)], Mc.Body, 12);
        kit.Weigher = null;
        b.On(body, () =>
        {
            b.Eyes(new Vector3(0, h * 0.45f, h * 0.17f), h * 0.08f, 0, 0, h * 0.045f, 0.3f);
            kit.Ellipsoid(new Vector3(0, h * 0.32f, h * 0.2f), new Vector3(h * 0.06f, h * 0.07f, h * 0.03f), Mc.Mouth, 8, 5);
            for (int i = 0; i < 6; i++)
            {
                // Six leaves stand 60 degrees apart. The first points to +X with its tip at 0.94h,
                // and their root at 0.64h lies just inside the body's top at 0.66h. With an even
                // count the two alternating colours never meet side by side.
                float a = MathF.Tau * i / 6;
                var root = new Vector3(0, h * 0.64f, 0);
                b.Leaf(root, root + new Vector3(MathF.Cos(a) * h * 0.22f, h * 0.3f, MathF.Sin(a) * h * 0.18f), h * 0.16f, h * 0.015f, i % 2 == 0 ? Mc.Accent : Mc.Accent.Darker(1), new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)));
            }
            kit.Sphere(new Vector3(0, h * 0.96f, 0), h * 0.05f, Mc.Glow, 6, 4);
        });
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            b.Leg("leg" + side, c, new Vector3(s * h * 0.08f, h * 0.14f, 0), new Vector3(s * h * 0.12f, h * 0.07f, h * 0.03f), new Vector3(s * h * 0.15f, h * 0.02f, h * 0.06f), h * 0.03f, Mc.Body, Mc.Body.Darker(1), h * 0.05f, s > 0 ? 0 : 0.5f, s);
            var sh = new Vector3(s * h * 0.2f, h * 0.38f, 0);
            var el = sh + new Vector3(s * h * 0.1f, -h * 0.06f, h * 0.04f);
            var wr = el + new Vector3(s * h * 0.04f, -h * 0.1f, h * 0.04f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, h * 0.03f, h * 0.025f, Mc.Body, 6));
            b.On(low, () => kit.Limb(el, wr, h * 0.025f, h * 0.012f, Mc.Body, 6));
            b.Roles.Arms.Add((up, low, s));
        }
        b.Roles.Squash = true;
        b.Roles.Attack = AttackStyle.Pulse;
    }

    /// <summary>
    /// Unlike the other two, this one leaves Roles.Squash alone and registers its crown as a chain
    /// as well as the head.
    /// </summary>
    private static void Treant(MonsterBuild b)
    {
        float h = b.H;
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.3f, 0), new Vector3(0, h * 0.55f, 0));
        int crown = b.Bone("crown", body, new Vector3(0, h * 0.75f, 0));
        b.Roles.Head = crown;
        b.Roles.Chains.Add([crown]);
        kit.Weigher = p => (c, body, Math.Clamp((p.Y - h * 0.2f) / (h * 0.35f), 0, 1));
        kit.Lathe(Vector3.Zero, Vector3.UnitY, [(0, h * 0.02f), (h * 0.24f, h * 0.03f), (h * 0.18f, h * 0.15f), (h * 0.15f, h * 0.4f), (h * 0.14f, h * 0.6f), (h * 0.17f, h * 0.75f), (0, h * 0.78f)], Mc.Body, 12, new Vector2(1, 0.85f));
        // These five bark ridges are drawn while the Weigher is still set, so they bend with the
        // trunk; clearing it earlier would part them from the surface. Their 0.14h by 0.12h ring
        // follows the trunk's flattened cross-section.
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5 + 0.3f;
            var at = new Vector3(MathF.Cos(a) * h * 0.14f, h * 0.35f, MathF.Sin(a) * h * 0.12f);
            kit.Limb(at + new Vector3(0, -h * 0.2f, 0), at + new Vector3(0, h * 0.25f, 0), h * 0.03f, h * 0.02f, Mc.Body.Darker(1), 5);
        }
        kit.Weigher = null;
        b.On(body, () =>
        {
            foreach (int s in (int[])[1, -1])
            {
                // The eyes are built by hand as dark hollows, each with a small glow 0.02h further
                // forward so that it shows in front.
                kit.Ellipsoid(new Vector3(s * h * 0.055f, h * 0.52f, h * 0.12f), new Vector3(h * 0.04f, h * 0.03f, h * 0.03f), Mc.Ink, 6, 4);
                kit.Sphere(new Vector3(s * h * 0.055f, h * 0.52f, h * 0.14f), h * 0.017f, Mc.Glow, 5, 3);
            }
            kit.Ellipsoid(new Vector3(0, h * 0.43f, h * 0.12f), new Vector3(h * 0.06f, h * 0.035f, h * 0.03f), Mc.Ink, 8, 4);
        });
        b.On(crown, () =>
        {
            // Each entry is a centre and a radius in units of h. Clumps centred above 0.85h take
            // the lighter colour, so the top looks lit and the lower ones shaded.
            foreach (var (x, y, z, r) in new[] { (0f, 0.9f, 0f, 0.22f), (0.2f, 0.82f, 0.05f, 0.16f), (-0.2f, 0.84f, -0.05f, 0.17f), (0.05f, 0.8f, -0.2f, 0.16f), (-0.05f, 0.98f, 0.1f, 0.14f), (0.1f, 0.76f, 0.18f, 0.12f) })
                kit.Ellipsoid(new Vector3(x * h, y * h, z * h), new Vector3(r * h, r * h * 0.85f, r * h), y > 0.85f ? Mc.Accent : Mc.Accent.Darker(1), 10, 6);
            foreach (var (x, z) in new[] { (0.14f, 0.12f), (-0.16f, 0.08f), (0.02f, 0.2f) })
                kit.Sphere(new Vector3(x * h, h * 0.86f, z * h + h * 0.1f), h * 0.025f, Mc.Glow, 5, 3);
        });
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = new Vector3(s * h * 0.13f, h * 0.62f, 0);
            var el = sh + new Vector3(s * h * 0.14f, -h * 0.06f, h * 0.05f);
            var wr = el + new Vector3(s * h * 0.06f, -h * 0.14f, h * 0.06f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, h * 0.045f, h * 0.035f, Mc.Body, 7));
            b.On(low, () =>
            {
                kit.Limb(el, wr, h * 0.035f, h * 0.025f, Mc.Body, 7);
                // Three twigs fan out from the wrist. On the +X side their tips are offset by
                // -0.01h, 0.02h and 0.05h; the other side mirrors the set.
                for (int i = -1; i <= 1; i++) kit.Cone(wr, wr + new Vector3(s * h * 0.02f + i * h * 0.03f, -h * 0.07f, h * 0.04f), h * 0.012f, Mc.Body, 4);
                b.Leaf(el, el + new Vector3(s * h * 0.06f, h * 0.1f, 0), h * 0.08f, h * 0.01f, Mc.Accent);
            });
            b.Roles.Arms.Add((up, low, s));
            // The feet are roots: they use the same leg helper but spread sideways from 0.09h to
            // 0.24h, much wider than the other plants' legs.
            b.Leg("root" + side, c, new Vector3(s * h * 0.09f, h * 0.12f, 0), new Vector3(s * h * 0.18f, h * 0.07f, h * 0.06f), new Vector3(s * h * 0.24f, h * 0.02f, h * 0.09f), h * 0.05f, Mc.Body, Mc.Body.Darker(1), h * 0.06f, s > 0 ? 0 : 0.5f, s);
        }
        b.Roles.Attack = AttackStyle.Slam;
    }
}
