/*
 * Builds each stage decoration from the primitive shapes of a mesh kit, coloured by palette slot.
 * StageBuilder calls Build inside a frame that scales, turns and moves the prop, so the shapes
 * here keep to local space with the ground at y 0 and, where a prop has a front, the front towards
 * +z. The slot numbers of the paints must match the order of the ramp rows that StageBuilder
 * passes to the palette sheet. The class holds no changing state, and its variation comes from the
 * caller's r, which many kinds ignore.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Stages;

/// <summary>The decorations of the stages, each built standing at the origin of the kit's frame, about a unit tall.</summary>
public static class StageProps
{
    // Stage palette slots.
    public static readonly Paint Ground = new(0), Ground2 = new(1), Path = new(2), Wall = new(3), Trim = new(4), Leaf = new(5), Leaf2 = new(6),
        Wood = new(7), Rock = new(8), Accent = new(9), Metal = new(10), Glow = new(11, 6), Water = new(12), Ink = new(13, 1), White = new(14, 6), Extra = new(15);

    /// <summary>Builds prop <paramref name="kind"/>; <paramref name="r"/> varies it (0..1).</summary>
    public static void Build(MeshKit k, string kind, float r)
    {
        // A kind without a case adds nothing and raises no error, so a misspelt name in a theme
        // shows only as a missing prop.
        switch (kind)
        {
            case "rock":
                // r raises the half height from 0.32 to 0.42 and turns the rock by up to 3
                // radians. With the centre at 0.22 the underside lies 0.1 to 0.2 below the ground,
                // so no gap shows beneath it.
                k.Ellipsoid(new Vector3(0, 0.22f, 0), new Vector3(0.5f, 0.32f + r * 0.1f, 0.42f), Rock, 8, 5, Quaternion.CreateFromAxisAngle(Vector3.UnitY, r * 3));
                k.Ellipsoid(new Vector3(0.32f, 0.1f, 0.2f), new Vector3(0.22f, 0.14f, 0.2f), Rock.Darker(1), 6, 4);
                break;
            case "stone" or "pebble":
                // The two names share one shape; its underside lies at -0.03, a little in the
                // ground.
                k.Ellipsoid(new Vector3(0, 0.04f, 0), new Vector3(0.2f, 0.07f, 0.16f), Rock.Lighter(1), 6, 3, Quaternion.CreateFromAxisAngle(Vector3.UnitY, r * 5));
                break;
            case "bush":
                // Four overlapping blobs of x, y, z and size. Only the one at y 0.45 passes the
                // test y > 0.3 and gets the lighter leaf; the one at exactly 0.3 stays dark.
                foreach (var (x, y, z, s) in new[] { (0f, 0.3f, 0f, 0.42f), (0.3f, 0.22f, 0.08f, 0.3f), (-0.28f, 0.2f, 0.05f, 0.32f), (0.05f, 0.45f, -0.1f, 0.3f) })
                    k.Ellipsoid(new Vector3(x, y, z), new Vector3(s, s * 0.85f, s), y > 0.3f ? Leaf : Leaf.Darker(1), 8, 5);
                // Small accent spheres appear for r above 0.6, about four bushes in ten when r is
                // drawn evenly.
                if (r > 0.6f) foreach (var (x, z) in new[] { (0.2f, 0.32f), (-0.15f, 0.3f) }) k.Sphere(new Vector3(x, 0.35f, z), 0.05f, Accent.Lighter(2), 5, 3);
                break;
            case "grass":
                for (int i = 0; i < 5; i++)
                {
                    // The angle spreads the roots and r turns the whole tuft. The lean runs from
                    // -0.24 for the first blade to 0.24 for the last, so the blades fan out.
                    float a = i * 1.3f + r * 4, lean = (i - 2) * 0.12f;
                    var root = new Vector3(MathF.Cos(a) * 0.08f, 0, MathF.Sin(a) * 0.06f);
                    k.Cone(root, root + new Vector3(lean, 0.35f + 0.1f * MathF.Sin(a * 3), 0.02f), 0.045f, i % 2 == 0 ? Leaf2 : Leaf, 4);
                }
                break;
            case "flower":
                for (int i = 0; i < 3; i++)
                {
                    var at = new Vector3((i - 1) * 0.14f, 0, (i % 2) * 0.1f);
                    k.Limb(at, at + new Vector3(0, 0.22f + i * 0.04f, 0), 0.012f, 0.01f, Leaf, 4);
                    // The head's centre is 0.03 above the stem's tip and its radius 0.055, so the
                    // two join. r swaps the colours: r = 0.5 gives (int)1.5 = 1, which makes the
                    // middle flower the accent one and the outer two the extra colour.
                    k.Sphere(at + new Vector3(0, 0.25f + i * 0.04f, 0), 0.055f, (i + (int)(r * 3)) % 2 == 0 ? Accent.Lighter(2) : Extra.Lighter(2), 6, 4);
                }
                break;
            case "fence":
                // Posts at x -0.6, 0 and 0.6; the rails reach 0.7 to both sides, slightly past the
                // outer posts.
                for (int i = 0; i < 3; i++) k.RoundBox(new Vector3(i * 0.6f - 0.6f, 0.3f, 0), new Vector3(0.05f, 0.3f, 0.05f), 0.02f, Wood);
                foreach (float y in (float[])[0.22f, 0.45f]) k.RoundBox(new Vector3(0, y, 0.05f), new Vector3(0.7f, 0.04f, 0.025f), 0.01f, Wood.Lighter(1));
                break;
            case "tree":
                // A lathe profile lists pairs of radius and distance along the axis. This trunk
                // narrows from 0.22 to 0.12 and closes at height 1.
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0.22f, 0), (0.16f, 0.2f), (0.12f, 0.9f), (0, 1.0f)], Wood, 7);
                // Three stacked skirts, each narrower than the one below. They start at y - 0.25
                // and are 0.7 high, so they overlap and the top one ends at 1.7 + 0.7 = 2.4. The
                // lowest gets the darker leaf.
                foreach (var (y, s) in new[] { (1.0f, 0.8f), (1.5f, 0.65f), (1.95f, 0.45f) })
                    k.Lathe(new Vector3(0, y - 0.25f, 0), Vector3.UnitY, [(0, 0), (s, 0.05f), (s * 0.55f, 0.45f), (0, 0.7f)], y > 1.4f ? Leaf : Leaf.Darker(1), 8);
                break;
            case "roundtree":
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0.2f, 0), (0.14f, 0.3f), (0.12f, 1.0f), (0, 1.1f)], Wood, 7);
                // The largest blob reaches down to about 0.76 and hides the trunk's end at 1.1.
                // The two blobs below y 1.3 are darker, which shades the crown's underside.
                foreach (var (x, y, z, s) in new[] { (0f, 1.35f, 0f, 0.7f), (0.4f, 1.15f, 0.1f, 0.45f), (-0.4f, 1.2f, 0f, 0.5f), (0.1f, 1.7f, -0.1f, 0.45f) })
                    k.Ellipsoid(new Vector3(x, y, z), new Vector3(s, s * 0.85f, s), y > 1.3f ? Leaf : Leaf.Darker(1), 9, 6);
                break;
            case "log":
                // Laid along x, with the axis at a height equal to the radius of 0.18, so the log
                // rests on the ground. The ring marks its cut end at x 0.61.
                k.Lathe(new Vector3(-0.6f, 0.18f, 0), Vector3.UnitX, [(0, 0), (0.18f, 0.01f), (0.18f, 1.2f), (0, 1.21f)], Wood, 8);
                k.Torus(new Vector3(0.61f, 0.18f, 0), Vector3.UnitX, 0.1f, 0.03f, Wood.Lighter(2), 8, 4);
                break;
            case "mushroom":
                // Each entry is x, z and size. The cap begins at 0.18 of the size, below the
                // stem's tip at 0.2, so the joint is hidden.
                foreach (var (x, z, s) in new[] { (0f, 0f, 1f), (0.2f, 0.12f, 0.6f), (-0.15f, 0.1f, 0.5f) })
                {
                    k.Limb(new Vector3(x, 0, z), new Vector3(x, 0.2f * s, z), 0.04f * s, 0.035f * s, White.Darker(1), 5);
                    k.Lathe(new Vector3(x, 0.18f * s, z), Vector3.UnitY, [(0.02f, 0), (0.14f * s, 0.02f), (0.1f * s, 0.1f * s), (0, 0.13f * s)], Accent, 8);
                }
                break;
            case "palm":
                // The trunk bends towards +x and ends at x 0.4, so the crown is not above the
                // origin. The fronds must start from that same point: moving the last trunk point
                // means moving top as well.
                k.Sweep([(Vector3.Zero, 0.12f, 0), (new Vector3(0.15f, 0.8f, 0), 0.1f, 0), (new Vector3(0.4f, 1.6f, 0), 0.08f, 0)], Wood, 7);
                for (int i = 0; i < 6; i++)
                {
                    // Six fronds, 60 degrees apart, each reaching 0.9 outwards and dropping 0.35
                    // to its tip.
                    float a = i * MathF.Tau / 6;
                    var top = new Vector3(0.4f, 1.62f, 0);
                    Leaf3(k, top, top + new Vector3(MathF.Cos(a) * 0.9f, -0.35f, MathF.Sin(a) * 0.9f), 0.22f, Leaf);
                }
                break;
            case "shell":
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0, 0), (0.12f, 0.01f), (0.08f, 0.08f), (0, 0.1f)], White.Darker(1), 8);
                break;
            case "driftwood":
                // Each point's height is about its radius, so the branch lies on the ground along
                // its whole length.
                k.Sweep([(new Vector3(-0.5f, 0.06f, 0), 0.06f, 0), (new Vector3(0, 0.08f, 0.1f), 0.07f, 0), (new Vector3(0.5f, 0.05f, -0.05f), 0.05f, 0)], Wood.Lighter(2), 6);
                break;
            case "barrel":
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0, 0), (0.26f, 0.01f), (0.31f, 0.3f), (0.26f, 0.6f), (0, 0.61f)], Wood, 10);
                // The body is about 0.28 in radius at both hoop heights; the hoops span 0.27 to
                // 0.31 and so sit half in the wood.
                foreach (float y in (float[])[0.1f, 0.5f]) k.Torus(new Vector3(0, y, 0), Vector3.UnitY, 0.29f, 0.02f, Metal, 12, 4);
                break;
            case "crate":
                k.RoundBox(new Vector3(0, 0.3f, 0), new Vector3(0.3f, 0.3f, 0.3f), 0.03f, Wood, Quaternion.CreateFromAxisAngle(Vector3.UnitY, r), 2);
                // The band sticks out 0.01 beyond the crate, and must take the same turn by r or
                // its corners would cut through the sides.
                k.RoundBox(new Vector3(0, 0.3f, 0), new Vector3(0.31f, 0.05f, 0.31f), 0.01f, Wood.Darker(1), Quaternion.CreateFromAxisAngle(Vector3.UnitY, r), 1);
                break;
            case "rope":
                // Each coil is 0.05 higher and 0.05 narrower than the one below.
                for (int i = 0; i < 3; i++) k.Torus(new Vector3(0, 0.04f + i * 0.05f, 0), Vector3.UnitY, 0.25f - i * 0.05f, 0.035f, Trim.Lighter(2), 12, 4);
                break;
            case "bucket":
                // The profile climbs the outside to the rim at 0.3, then turns back down to 0.05
                // at the axis, which makes the bucket hollow.
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0, 0), (0.15f, 0.01f), (0.19f, 0.3f), (0.16f, 0.29f), (0, 0.05f)], Wood, 8);
                break;
            case "lamp" or "lantern":
                // Both kinds share one head. The lamp's is centred at 1.75, so its underside meets
                // the post's end at 1.6; the lantern's is centred at 0.15 and stands on the
                // ground.
                bool post = kind == "lamp";
                if (post) k.Limb(Vector3.Zero, new Vector3(0, 1.6f, 0), 0.05f, 0.04f, Metal.Darker(1), 6);
                var lampAt = post ? new Vector3(0, 1.75f, 0) : new Vector3(0, 0.15f, 0);
                k.RoundBox(lampAt, new Vector3(0.12f, 0.15f, 0.12f), 0.03f, Metal);
                k.Sphere(lampAt, 0.1f, Glow, 6, 4);
                break;
            case "flowerpot":
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0, 0), (0.14f, 0.01f), (0.19f, 0.25f), (0, 0.24f)], Trim, 8);
                // Reuses the bush in the same frame with the same r, so a change to the bush
                // changes the flowerpot too.
                Build(k, "bush", r);
                break;
            case "bench":
                k.RoundBox(new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.04f, 0.18f), 0.02f, Wood.Lighter(1));
                foreach (int s in (int[])[1, -1]) k.RoundBox(new Vector3(s * 0.5f, 0.15f, 0), new Vector3(0.04f, 0.15f, 0.16f), 0.01f, Wood);
                break;
            case "stalagmite":
                // r sets the height of the main spike from 1.0 to 1.6; the smaller one beside it
                // is fixed.
                k.Cone(Vector3.Zero, new Vector3(0.05f, 1.0f + r * 0.6f, 0), 0.28f, Rock, 7);
                k.Cone(new Vector3(0.25f, 0, 0.1f), new Vector3(0.28f, 0.5f, 0.1f), 0.14f, Rock.Lighter(1), 6);
                break;
            case "bones":
                k.Ellipsoid(new Vector3(0, 0.1f, 0), new Vector3(0.12f, 0.1f, 0.13f), White.Darker(1), 7, 5);
                k.Limb(new Vector3(0.2f, 0.03f, 0), new Vector3(0.6f, 0.03f, 0.15f), 0.025f, 0.025f, White.Darker(1), 5);
                break;
            case "cart":
                k.RoundBox(new Vector3(0, 0.4f, 0), new Vector3(0.5f, 0.2f, 0.3f), 0.03f, Wood);
                // One ring for each pair of signs gives four wheels. Their outer radius of 0.15
                // equals the height of their centres, so they just touch the ground.
                foreach (int s in (int[])[1, -1]) foreach (int t in (int[])[1, -1]) k.Torus(new Vector3(s * 0.3f, 0.15f, t * 0.31f), Vector3.UnitZ, 0.12f, 0.03f, Metal, 10, 4);
                k.Ellipsoid(new Vector3(0, 0.58f, 0), new Vector3(0.4f, 0.1f, 0.22f), Rock, 8, 4);
                break;
            case "beam":
                // The posts end at 1.8 inside the crossbar, which spans 1.67 to 1.83. The opening
                // between them is 1.24 wide.
                foreach (int s in (int[])[1, -1]) k.RoundBox(new Vector3(s * 0.7f, 0.9f, 0), new Vector3(0.08f, 0.9f, 0.08f), 0.02f, Wood);
                k.RoundBox(new Vector3(0, 1.75f, 0), new Vector3(0.85f, 0.08f, 0.08f), 0.02f, Wood);
                break;
            case "crystal":
                foreach (var (x, z, h, lean) in new[] { (0f, 0f, 0.9f, 0f), (0.22f, 0.05f, 0.55f, 0.4f), (-0.2f, 0.1f, 0.6f, -0.35f), (0.05f, -0.18f, 0.45f, 0.2f) })
                {
                    // The tip is shifted by half the lean: 0.4 moves it 0.2 sideways. The lathe
                    // runs h along the tilted axis, so a leaning crystal ends slightly lower than
                    // h.
                    var tip = new Vector3(x + lean * 0.5f, h, z);
                    k.Lathe(new Vector3(x, 0, z), Vector3.Normalize(tip - new Vector3(x, 0, z)), [(0, 0), (0.1f, 0.02f), (0.1f, h * 0.75f), (0, h)], Glow.Darker(1), 6);
                }
                break;
            case "pillar":
                k.RoundBox(new Vector3(0, 0.08f, 0), new Vector3(0.34f, 0.08f, 0.34f), 0.02f, Wall.Darker(1));
                // The shaft starts inside the base and ends inside the capital, so no seams show.
                // The whole pillar is 2.59 tall, which the builder scales for its colonnades and
                // walls.
                k.Lathe(new Vector3(0, 0.15f, 0), Vector3.UnitY, [(0.24f, 0), (0.22f, 1.0f), (0.21f, 2.4f), (0, 2.41f)], Wall, 10);
                k.RoundBox(new Vector3(0, 2.5f, 0), new Vector3(0.34f, 0.09f, 0.34f), 0.02f, Trim);
                break;
            case "torch" or "brazier":
                if (kind == "torch")
                {
                    k.Limb(Vector3.Zero, new Vector3(0, 1.1f, 0), 0.04f, 0.05f, Wood, 6);
                    k.Lathe(new Vector3(0, 1.1f, 0), Vector3.UnitY, [(0.05f, 0), (0.11f, 0.12f), (0, 0.11f)], Metal, 8);
                    // The flame starts at 1.18, inside the bowl that spans 1.1 to 1.22.
                    k.Cone(new Vector3(0, 1.18f, 0), new Vector3(0, 1.5f, 0), 0.09f, Glow, 6);
                }
                else
                {
                    k.Lathe(Vector3.Zero, Vector3.UnitY, [(0.2f, 0), (0.08f, 0.5f), (0.3f, 0.7f), (0.32f, 0.85f), (0, 0.8f)], Metal, 10);
                    k.Cone(new Vector3(0, 0.8f, 0), new Vector3(0, 1.3f, 0), 0.24f, Glow, 7);
                }
                break;
            case "rubble":
                // Each block is turned by its own x offset plus r, for example 0.35 * 3 = 1.05
                // radians for the second, so the blocks do not lie parallel.
                foreach (var (x, z, s) in new[] { (0f, 0f, 1f), (0.35f, 0.15f, 0.6f), (-0.3f, 0.2f, 0.7f) })
                    k.RoundBox(new Vector3(x, 0.12f * s, z), new Vector3(0.2f * s, 0.12f * s, 0.16f * s), 0.03f, Wall.Darker(1), Quaternion.CreateFromAxisAngle(Vector3.UnitY, x * 3 + r));
                break;
            case "urn":
                // The last point lies 0.02 below the rim, which gives the closed top a shallow
                // mouth.
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0, 0), (0.14f, 0.01f), (0.24f, 0.25f), (0.12f, 0.5f), (0.16f, 0.58f), (0, 0.56f)], Trim, 10);
                break;
            case "banner":
                k.Limb(Vector3.Zero, new Vector3(0, 2.3f, 0), 0.04f, 0.04f, Metal, 6);
                // The outline hangs down from its upper edge at y 0. The move puts that edge at
                // 2.2 and the cloth's side at the pole's surface, 0.04 from the axis; the pointed
                // end hangs at 0.9.
                k.Plate([new(0, 0), new(0.5f, 0), new(0.5f, -1.1f), new(0.25f, -1.3f), new(0, -1.1f)], 0.02f, Accent, Matrix4x4.CreateTranslation(0.04f, 2.2f, 0));
                break;
            case "armor":
                k.RoundBox(new Vector3(0, 0.1f, 0), new Vector3(0.3f, 0.1f, 0.3f), 0.02f, Wall);
                k.Lathe(new Vector3(0, 0.5f, 0), Vector3.UnitY, [(0.16f, 0), (0.22f, 0.3f), (0.18f, 0.6f), (0, 0.62f)], Metal, 10);
                k.Sphere(new Vector3(0, 1.28f, 0), 0.14f, Metal, 8, 5);
                foreach (int s in (int[])[1, -1]) k.Limb(new Vector3(s * 0.22f, 1.05f, 0), new Vector3(s * 0.26f, 0.7f, 0.05f), 0.06f, 0.05f, Metal, 6);
                // The shaft stands on the plinth, whose top is at 0.2, beside the figure.
                k.Limb(new Vector3(0.3f, 0.2f, 0.1f), new Vector3(0.3f, 1.6f, 0.1f), 0.02f, 0.02f, Metal.Lighter(1), 5);
                break;
            case "statue":
                k.RoundBox(new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.25f, 0.4f), 0.03f, Wall.Darker(1));
                // The body begins on the plinth's top at 0.5 and ends at 1.52, inside the head,
                // whose underside is at 1.47.
                k.Lathe(new Vector3(0, 0.5f, 0), Vector3.UnitY, [(0.3f, 0), (0.22f, 0.6f), (0.16f, 1.0f), (0, 1.02f)], Wall, 10);
                k.Sphere(new Vector3(0, 1.65f, 0), 0.18f, Wall, 8, 6);
                break;
            case "window":
                k.RoundBox(new Vector3(0, 1.4f, 0), new Vector3(0.4f, 0.6f, 0.06f), 0.02f, Trim);
                // The pane is moved 0.02 towards +z so that it stands out from the frame on that
                // side. The window has no foot and begins at 0.8, so it needs a wall behind it.
                k.RoundBox(new Vector3(0, 1.4f, 0.02f), new Vector3(0.3f, 0.5f, 0.06f), 0.02f, Glow.Darker(2));
                break;
            case "fountain":
                // The profile goes up the outer wall, across a flat rim 0.1 wide, and down inside
                // to the basin's floor.
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0, 0), (0.7f, 0.01f), (0.7f, 0.3f), (0.6f, 0.3f), (0.55f, 0.15f), (0, 0.14f)], Wall, 14);
                k.Lathe(new Vector3(0, 0.12f, 0), Vector3.UnitY, [(0.58f, 0), (0, 0.01f)], Water.Lighter(1), 14);
                k.Lathe(new Vector3(0, 0.3f, 0), Vector3.UnitY, [(0.1f, 0), (0.08f, 0.6f), (0.3f, 0.65f), (0, 0.7f)], Wall, 10);
                break;
            case "console":
                k.RoundBox(new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.45f, 0.25f), 0.04f, Metal);
                // The screen stands 0.01 out of the front face at z 0.25. The builder's turns for
                // the side rows rely on this being the +z side.
                k.RoundBox(new Vector3(0, 0.7f, 0.22f), new Vector3(0.32f, 0.16f, 0.04f), 0.02f, Glow.Darker(1));
                for (int i = 0; i < 3; i++) k.Sphere(new Vector3(-0.25f + i * 0.25f, 0.4f, 0.26f), 0.04f, (i == 1 ? Accent : Glow).Lighter(1), 5, 3);
                break;
            case "pipe":
                // The points run along the ground, slant upwards from x 0 to 0.3 and then rise to
                // 1.6, with the same radius throughout.
                k.Sweep([(new Vector3(-0.8f, 0.15f, 0), 0.12f, 0), (new Vector3(0, 0.15f, 0), 0.12f, 0), (new Vector3(0.3f, 0.5f, 0), 0.12f, 0), (new Vector3(0.3f, 1.6f, 0), 0.12f, 0)], Metal, 8);
                k.Torus(new Vector3(-0.3f, 0.15f, 0), Vector3.UnitX, 0.14f, 0.03f, Trim, 10, 4);
                break;
            case "tank":
                k.Lathe(Vector3.Zero, Vector3.UnitY, [(0, 0), (0.4f, 0.01f), (0.42f, 0.2f), (0.38f, 1.3f), (0.2f, 1.45f), (0, 1.5f)], Metal, 12);
                k.Lathe(new Vector3(0, 0.35f, 0), Vector3.UnitY, [(0.39f, 0), (0.39f, 0.7f)], Glow.Darker(1), 12);
                break;
            case "coil":
                k.Limb(Vector3.Zero, new Vector3(0, 1.4f, 0), 0.1f, 0.1f, Metal, 8);
                // Six rings from 0.3 to 1.2. Their inner radius of 0.14 leaves a gap around the
                // core of 0.1.
                for (int i = 0; i < 6; i++) k.Torus(new Vector3(0, 0.3f + i * 0.18f, 0), Vector3.UnitY, 0.18f, 0.04f, Trim, 12, 4);
                k.Sphere(new Vector3(0, 1.5f, 0), 0.16f, Glow, 8, 5);
                break;
        }
    }

    // A long leaf as a flat blade from a to b (a palm frond).
    private static void Leaf3(MeshKit k, Vector3 a, Vector3 b, float w, Paint p)
    {
        var d = b - a;
        // A horizontal vector across the leaf, half the width long. The leaf must not run straight
        // up or down: the cross product would be zero and Normalize would give NaN. The palm's
        // fronds reach 0.9 sideways, so they meet this.
        var side = Vector3.Normalize(Vector3.Cross(d, Vector3.UnitY)) * w * 0.5f;
        // The widest point is lifted 0.15 above the straight line, which arches the blade: between
        // heights 1.62 and 1.27 it lies at 1.595 instead of 1.445.
        var mid = (a + b) / 2 + new Vector3(0, 0.15f, 0);
        foreach (float t in (float[])[1, -1])
        {
            // The blade is added twice, first with the normal facing up and then down. Each pass
            // needs its own vertices, because a vertex carries a single normal.
            var n = Vector3.Normalize(Vector3.Cross(side, d)) * t;
            int i0 = k.Vertex(a, n, p), i1 = k.Vertex(mid + side, n, p), i2 = k.Vertex(b, n, p), i3 = k.Vertex(mid - side, n, p);
            k.Quad(i0, i1, i2, i3);
        }
    }
}
