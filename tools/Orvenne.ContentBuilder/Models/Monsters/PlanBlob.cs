/*
 * Builds soft-bodied monsters from a short chain of bones and simple solids, with sizes scaled
 * from b.H. Build makes the drop itself, or hands over to Jelly for the floating bell and returns.
 * The drop's skin is blended over three stacked bones by a weigher set on the shared kit, which
 * has to be in place before the skin is added and cleared before the rigid details follow. Both
 * paths end by filling b.Roles with the hints for movement and attack.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Soft bodies: a slime's drop (parts: drip, crown, magma, bubbles) or, with "bell", a jellyfish floating with its
/// tentacles. The lower body follows "center", the upper "body", blended, so the drop squashes as one.
/// </summary>
public sealed class PlanBlob : IBodyPlan
{
    public string Name => "blob";

    public void Build(MonsterBuild b)
    {
        float h = b.H;
        // The bell replaces the whole drop, so drip, crown, magma and bubbles have no effect
        // beside it.
        if (b.Has("bell")) { Jelly(b); return; }
        var (c, body) = b.Core(new Vector3(0, 0.35f * h, 0), new Vector3(0, 0.62f * h, 0));
        int top = b.Bone("top", body, new Vector3(0, 0.85f * h, 0));
        var k = b.Kit;
        // Gives two bones and the share of the second for a skin point, by its height over h. From
        // 0.2 to 0.65 the skin passes from c to body, so 0.425 is half and half; from 0.72 to 0.92
        // it passes from body to top. Between 0.65 and 0.72 body has it alone, so there is no step
        // where the two branches meet.
        k.Weigher = p =>
        {
            float y = p.Y / h;
            if (y > 0.72f) return (top, body, 1 - Math.Clamp((y - 0.72f) / 0.2f, 0, 1));
            return (c, body, Math.Clamp((y - 0.2f) / 0.45f, 0, 1));
        };
        k.Lathe(Vector3.Zero, Vector3.UnitY,
        [
            (0, 0.005f * h), (0.36f * h, 0.01f * h), (0.5f * h, 0.08f * h), (0.54f * h, 0.2f * h), (0.5f * h, 0.38f * h),
            (0.4f * h, 0.58f * h), (0.26f * h, 0.76f * h), (0.12f * h, 0.9f * h), (0.05f * h, 0.98f * h), (0, 1.0f * h),
        ], Mc.Body, 14, new Vector2(1f, 0.88f));
        // The sheen: a pale belly shape in front and a glint.
        k.Ellipsoid(new Vector3(0, 0.24f * h, 0.2f * h), new Vector3(0.34f * h, 0.2f * h, 0.26f * h), Mc.Belly, 12, 6);
        k.Ellipsoid(new Vector3(-0.2f * h, 0.66f * h, 0.2f * h), new Vector3(0.07f * h, 0.1f * h, 0.05f * h), Mc.White, 6, 4,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
        // Ends the blending here, so that the face, crown and lumps below stay rigid on one bone.
        k.Weigher = null;
        b.On(body, () =>
        {
            b.Eyes(new Vector3(0, 0.5f * h, 0.3f * h), 0.15f * h, 0, 0.06f * h, 0.085f * h, 0.2f);
            // A wide smile.
            b.Kit.Ellipsoid(new Vector3(0, 0.36f * h, 0.42f * h), new Vector3(0.1f * h, 0.035f * h, 0.03f * h), Mc.Mouth, 8, 4);
            if (b.Has("crown"))
            {
                // The profile climbs outside to 1.02h and comes back to the axis at 0.95h, which
                // leaves the crown hollow on top.
                b.Kit.Lathe(new Vector3(0, 0.9f * h, 0), Vector3.UnitY, [(0, 0), (0.16f * h, 0), (0.17f * h, 0.12f * h), (0.12f * h, 0.12f * h), (0, 0.05f * h)], Mc.Metal, 10);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5;
                    // The spikes start at 1.0h, 0.02h under the rim, so their bases are sunk in
                    // the metal.
                    var at = new Vector3(MathF.Cos(a) * 0.15f * h, 1.0f * h, MathF.Sin(a) * 0.15f * h);
                    b.Kit.Cone(at, at + new Vector3(0, 0.1f * h, 0), 0.035f * h, Mc.Metal.Lighter(), 5);
                }
            }
        });
        b.On(c, () =>
        {
            if (b.Has("drip"))
                foreach (var (x, z, s) in new[] { (0.42f, 0.18f, 1f), (-0.36f, 0.26f, 0.8f), (0.1f, 0.46f, 0.7f) })
                    b.Kit.Ellipsoid(new Vector3(x * h, 0.05f * h, z * h), new Vector3(0.07f * h * s, 0.05f * h * s, 0.07f * h * s), Mc.Body, 8, 5);
            // Both parts share the same five spots, and magma's paint wins when both are set.
            if (b.Has("magma") || b.Has("bubbles"))
                foreach (var (x, y, z, s) in new[] { (0.3f, 0.3f, 0.3f, 1f), (-0.34f, 0.45f, 0.18f, 0.8f), (0.18f, 0.62f, -0.22f, 0.9f), (-0.1f, 0.18f, -0.42f, 0.7f), (0.42f, 0.14f, -0.2f, 0.6f) })
                    b.Kit.Sphere(new Vector3(x * h, y * h, z * h), 0.05f * h * s, b.Has("magma") ? Mc.Glow : Mc.Accent, 6, 4);
        });
        b.Roles.Squash = true;
        b.Roles.Sinks = true;
        b.Roles.Attack = AttackStyle.Slam;
    }

    private static void Jelly(MonsterBuild b)
    {
        float h = b.H;
        float lift = 0.3f * h;
        var (c, body) = b.Core(new Vector3(0, 0.6f * h, 0), new Vector3(0, 0.75f * h, 0));
        b.On(body, () =>
        {
            b.Kit.Lathe(new Vector3(0, 0.5f * h, 0), Vector3.UnitY,
            [
                (0.05f * h, 0.02f * h), (0.3f * h, 0), (0.44f * h, 0.06f * h), (0.46f * h, 0.18f * h), (0.38f * h, 0.34f * h), (0.2f * h, 0.46f * h), (0, 0.5f * h),
            ], Mc.Body, 14);
            b.Kit.Ellipsoid(new Vector3(0, 0.66f * h, 0), new Vector3(0.26f * h, 0.16f * h, 0.26f * h), Mc.Glow, 10, 6);
            b.Eyes(new Vector3(0, 0.74f * h, 0.3f * h), 0.14f * h, 0, 0.08f * h, 0.06f * h);
            b.Kit.Torus(new Vector3(0, 0.52f * h, 0), Vector3.UnitY, 0.42f * h, 0.035f * h, Mc.Accent, 16, 5);
        });
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.3f;
            var root = new Vector3(MathF.Cos(a) * 0.28f * h, 0.52f * h, MathF.Sin(a) * 0.28f * h);
            // The index keeps the bone names of the six arms apart. They hang from c and not from
            // body, so the bell can move against them; 0.5h of length from a root at 0.52h brings
            // the tips close to y = 0.
            b.Tail($"arm{i}_", c, root, new Vector3(MathF.Cos(a) * 0.15f, -1, MathF.Sin(a) * 0.15f), 0.5f * h, 0.045f * h, 0.015f * h, 3,
                i % 2 == 0 ? Mc.Body : Mc.Accent, droop: 0);
        }
        b.Roles.Hover = lift * 0.35f;
        b.Roles.Squash = true;
        b.Roles.Sinks = true;
        b.Roles.Attack = AttackStyle.Pulse;
    }
}
