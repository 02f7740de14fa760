/*
 * Builds a squid-like monster in one pass, with positions as fractions of the height h and +z as
 * the front. Core gives a base bone c and a body bone; the mantle goes on body, while the eyes and
 * all ten arms hang from c. Moving body alone therefore sways the mantle and leaves eyes and arms
 * in place.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>A sea beast of many arms: a tall mantle with great eyes over eight arms spread on the ground and two long ones raised.</summary>
public sealed class PlanSquid : IBodyPlan
{
    public string Name => "squid";

    public void Build(MonsterBuild b)
    {
        float h = b.H;
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.3f, 0), new Vector3(0, h * 0.55f, -h * 0.04f));
        b.Roles.Head = body;
        b.On(body, () =>
        {
            kit.Lathe(new Vector3(0, h * 0.3f, 0), new Vector3(0, 1, -0.25f), [(h * 0.2f, 0), (h * 0.24f, h * 0.15f), (h * 0.22f, h * 0.35f), (h * 0.14f, h * 0.55f), (h * 0.05f, h * 0.68f), (0, h * 0.7f)], Mc.Body, 14);
            foreach (int s in (int[])[1, -1])
                b.Leaf(new Vector3(s * h * 0.05f, h * 0.82f, -h * 0.2f), new Vector3(s * h * 0.3f, h * 0.88f, -h * 0.3f), h * 0.18f, h * 0.015f, Mc.Accent, Vector3.UnitY);
            foreach (var (x, y, z) in new[] { (0.12f, 0.55f, 0.14f), (-0.1f, 0.65f, 0.1f), (0.05f, 0.75f, 0.02f), (-0.15f, 0.45f, 0.16f) })
                kit.Ellipsoid(new Vector3(x * h, y * h, z * h), new Vector3(h * 0.035f, h * 0.035f, h * 0.02f), Mc.Belly, 6, 4);
        });
        b.On(c, () =>
        {
            kit.Ellipsoid(new Vector3(0, h * 0.26f, h * 0.02f), new Vector3(h * 0.24f, h * 0.14f, h * 0.22f), Mc.Body, 12, 7);
            b.Eyes(new Vector3(0, h * 0.32f, h * 0.14f), h * 0.16f, 0, 0, h * 0.07f, 0.55f, null, true);
        });
        for (int i = 0; i < 8; i++)
        {
            // Runs from 9 to 171 degrees, so the sine stays positive and the eight arms fan over
            // the front half. The 0.2 added to z keeps even the outermost pointing forward: at i =
            // 0 the direction is about (0.99, -0.45, 0.33).
            float a = MathF.PI * (0.05f + 0.9f * i / 7f);
            var dir = new Vector3(MathF.Cos(a), -0.45f, MathF.Sin(a) * 0.8f + 0.2f);
            b.Tail($"arm{i}_", c, new Vector3(MathF.Cos(a) * h * 0.15f, h * 0.2f, MathF.Sin(a) * h * 0.12f), dir, h * 0.45f, h * 0.05f, h * 0.012f, 3,
                i % 2 == 0 ? Mc.Body : Mc.Belly, droop: 0.1f);
        }
        // These two start ahead of the others and point up, with y at +1.2 against -0.45.
        foreach (int s in (int[])[1, -1])
            b.Tail(s > 0 ? "longR" : "longL", c, new Vector3(s * h * 0.14f, h * 0.24f, h * 0.16f), new Vector3(s * 0.5f, 1.2f, 0.6f), h * 0.6f, h * 0.045f, h * 0.02f, 4, Mc.Body, droop: 0.9f);
        b.Roles.Attack = AttackStyle.Lash;
    }
}
