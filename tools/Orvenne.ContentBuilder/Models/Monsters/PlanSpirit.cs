/*
 * Builds the mesh, bones and animation roles of floating monsters, with the row's kind text
 * choosing the builder. Each builder asks Core for a base bone c and a body bone, then shapes
 * geometry through the kit, either bound to one bone with On or blended between two by the kit's
 * Weigher. The fairy, imp, lord and shade share Upper for head, torso and arms, and hang further
 * parts on the head bone it returns. Positions are worked out as fractions of the height h, with
 * +x as the right side and +z as the front. A Weigher stays on the shared kit until it is set to
 * null, so it is cleared before bone-bound parts follow.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Floating spirits, shaped by <c>kind=</c>: fairy (a tiny winged girl; parts: crown), imp (a small winged devil),
/// gremlin (big-eared, hunched), ghost (a sheet), wisp (a living flame), elemental (a core with orbiting bands),
/// vortex (a whirlwind), lord (a great body rising from a whirl of its element), shade (a hooded shadow).
/// </summary>
public sealed class PlanSpirit : IBodyPlan
{
    public string Name => "spirit";

    public void Build(MonsterBuild b)
    {
        // A row without a kind becomes a wisp, and the default case does the same for a kind it
        // does not know, so a misspelt kind gives a wisp and no error from the switch.
        string kind = b.Row.Text("kind", "wisp");
        float h = b.H;
        switch (kind)
        {
            case "fairy" or "imp" or "gremlin": Little(b, h, kind); break;
            case "ghost": Ghost(b, h); break;
            case "elemental": Elemental(b, h); break;
            case "vortex": Vortex(b, h); break;
            case "lord" or "shade": Lord(b, h, kind == "shade"); break;
            default: Wisp(b, h); break;
        }
        // Set after the switch so that it holds for every kind, including the gremlin, whose
        // builder returns early.
        b.Roles.Sinks = true;
    }

    /// <summary>A head, torso and two arms; returns the head bone. <paramref name="y"/> is the waist.</summary>
    private static int Upper(MonsterBuild b, int parent, float y, float size, Paint skin, Paint cloth, Paint hair, bool hood, bool horns)
    {
        var kit = b.Kit;
        // Heights here are multiples of the size, counted from the waist: the head bone sits at
        // 0.3 and the head's centre at 0.38. For the fairy, with waist 0.38h and size 0.62h, the
        // centre comes to about 0.62h. Callers that place a crown or flames repeat these factors
        // by hand, so a change here must be carried over to them.
        float s = size;
        int chest = b.Bone("chest", parent, new Vector3(0, y + s * 0.12f, 0));
        int head = b.Bone("head", chest, new Vector3(0, y + s * 0.3f, 0));
        b.Roles.Head = head;
        b.On(chest, () =>
        {
            // Each pair is a radius and a height above the base point. The profile closes to
            // radius 0 at the top but is open at the waist, where the fairy's skirt or the lord's
            // whirl reaches up into it.
            kit.Lathe(new Vector3(0, y, 0), Vector3.UnitY, [(s * 0.1f, 0), (s * 0.13f, s * 0.1f), (s * 0.15f, s * 0.2f), (s * 0.06f, s * 0.28f), (0, s * 0.29f)], cloth, 10, new Vector2(1, 0.75f));
        });
        float r = s * 0.13f;
        var hc = new Vector3(0, y + s * 0.38f, 0);
        b.On(head, () =>
        {
            // A hooded head is a dark ellipsoid with two glowing spheres for eyes inside a shell
            // of the cloth paint. The skin paint still colours the arms further down.
            if (hood)
            {
                kit.Ellipsoid(hc, new Vector3(r * 0.85f, r * 0.9f, r * 0.85f), Mc.Ink, 10, 7);
                kit.Lathe(hc + new Vector3(0, -r * 0.9f, -r * 0.1f), new Vector3(0, 1, -0.15f), [(r * 1.15f, 0), (r * 1.2f, r * 0.9f), (r * 0.95f, r * 1.6f), (r * 0.4f, r * 2.05f), (0, r * 2.15f)], cloth, 12);
                foreach (int k in (int[])[1, -1]) kit.Sphere(hc + new Vector3(k * r * 0.32f, 0, r * 0.8f), r * 0.14f, Mc.Glow, 6, 4);
            }
            else
            {
                kit.Ellipsoid(hc, new Vector3(r * 0.92f, r, r * 0.95f), skin, 10, 7);
                b.Eyes(hc + new Vector3(0, r * 0.05f, r * 0.72f), r * 0.36f, 0, 0, r * 0.2f, 0.35f, Mc.Glow);
                // The hair is a cap larger than the skull. Moving it back by 0.15r offsets its
                // extra depth: its front reaches 1.1r - 0.15r = 0.95r, the same as the skull's, so
                // it does not jut out ahead of the face.
                kit.Ellipsoid(hc + new Vector3(0, r * 0.12f, -r * 0.15f), new Vector3(r * 1.08f, r * 1.06f, r * 1.1f), hair, 10, 7);
                for (int i = 0; i < 5; i++)
                {
                    // Runs from 18 to 162 degrees over the five tufts, so they fan from the right
                    // side to the left. The negated sine below sets the middle one furthest back.
                    float a = MathF.PI * (0.1f + 0.8f * i / 4f);
                    var root = hc + new Vector3(MathF.Cos(a) * r * 0.8f, r * 0.85f, -MathF.Sin(a) * r * 0.3f);
                    kit.Cone(root, root + new Vector3(MathF.Cos(a) * r * 0.5f, r * 1.1f, -r * 0.3f), r * 0.3f, hair, 6);
                }
            }
            if (horns)
                foreach (int k in (int[])[1, -1]) b.Horn(hc + new Vector3(k * r * 0.55f, r * 0.65f, 0), new Vector3(k * 0.6f, 1, -0.2f), r * 1.1f, r * 0.22f, -45, Mc.Horn);
        });
        foreach (int k in (int[])[1, -1])
        {
            // The sign k is both side and mirror: +1 gives R at positive x. It is also stored with
            // the arm bones in Roles, so name, position and role have to agree.
            string side = k > 0 ? "R" : "L";
            var sh = new Vector3(k * s * 0.17f, y + s * 0.24f, 0);
            // Elbow and wrist are offsets from the joint before, so moving the shoulder carries
            // the whole arm. The bones sit on the same points as the limb ends, which makes each
            // part turn about its joint.
            var el = sh + new Vector3(k * s * 0.06f, -s * 0.14f, s * 0.03f);
            var wr = el + new Vector3(k * s * 0.01f, -s * 0.12f, s * 0.06f);
            int up = b.Bone("arm" + side, chest, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, s * 0.045f, s * 0.038f, skin, 7));
            b.On(low, () =>
            {
                kit.Limb(el, wr, s * 0.038f, s * 0.032f, skin, 7);
                kit.Sphere(wr + new Vector3(0, -s * 0.03f, 0), s * 0.045f, skin, 6, 4);
            });
            b.Roles.Arms.Add((up, low, k));
        }
        return head;
    }

    private static void Little(MonsterBuild b, float h, string kind)
    {
        var kit = b.Kit;
        bool fairy = kind == "fairy", gremlin = kind == "gremlin";
        // The gremlin stands on legs and has a low waist at 0.3h. The fliers' 0.42h leaves room
        // below for dangling legs, which end at 0.42h - 0.32h = 0.1h.
        float y = h * (gremlin ? 0.3f : 0.42f);
        var (c, body) = b.Core(new Vector3(0, y, 0), new Vector3(0, y + h * 0.05f, 0));
        var skin = fairy ? Mc.Skin : Mc.Body;
        int head;
        if (gremlin)
        {
            // The gremlin does not go through Upper: its head and arms hang straight from body
            // with no chest bone, so this branch has to register the head and arm roles itself.
            head = b.Bone("head", body, new Vector3(0, y + h * 0.28f, h * 0.05f));
            b.Roles.Head = head;
            b.On(body, () => kit.Ellipsoid(new Vector3(0, y + h * 0.1f, 0), new Vector3(h * 0.17f, h * 0.19f, h * 0.15f), Mc.Body, 10, 7, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f)));
            var hc = new Vector3(0, y + h * 0.36f, h * 0.08f);
            float r = h * 0.17f;
            b.On(head, () =>
            {
                kit.Ellipsoid(hc, new Vector3(r, r * 0.88f, r * 0.9f), Mc.Body, 12, 8);
                b.Eyes(hc + new Vector3(0, r * 0.1f, r * 0.62f), r * 0.4f, 0, 0, r * 0.26f, 0.35f);
                kit.Ellipsoid(hc + new Vector3(0, -r * 0.45f, r * 0.72f), new Vector3(r * 0.45f, r * 0.1f, r * 0.12f), Mc.Mouth, 8, 4);
                foreach (int s in (int[])[1, -1])
                {
                    b.Leaf(hc + new Vector3(s * r * 0.8f, r * 0.2f, 0), hc + new Vector3(s * r * 2.2f, r * 0.75f, -r * 0.3f), r * 0.9f, r * 0.1f, Mc.Body, Vector3.UnitY);
                    kit.Cone(hc + new Vector3(s * r * 0.3f, -r * 0.5f, r * 0.7f), hc + new Vector3(s * r * 0.3f, -r * 0.75f, r * 0.75f), r * 0.08f, Mc.White, 4);
                }
            });
            foreach (int s in (int[])[1, -1])
            {
                string side = s > 0 ? "R" : "L";
                var sh = new Vector3(s * h * 0.14f, y + h * 0.17f, h * 0.03f);
                var el = sh + new Vector3(s * h * 0.07f, -h * 0.1f, h * 0.06f);
                var wrist = el + new Vector3(0, -h * 0.1f, h * 0.06f);
                int up = b.Bone("arm" + side, body, sh);
                int low = b.Bone("fore" + side, up, el);
                b.On(up, () => kit.Limb(sh, el, h * 0.035f, h * 0.03f, Mc.Body, 6));
                b.On(low, () =>
                {
                    kit.Limb(el, wrist, h * 0.03f, h * 0.03f, Mc.Body, 6);
                    for (int i = -1; i <= 1; i++) kit.Cone(wrist + new Vector3(i * h * 0.015f, 0, 0), wrist + new Vector3(i * h * 0.02f, -h * 0.06f, h * 0.04f), h * 0.01f, Mc.Claw, 4);
                });
                b.Roles.Arms.Add((up, low, s));
                var hip = new Vector3(s * h * 0.08f, y - h * 0.05f, 0);
                var knee = hip + new Vector3(s * h * 0.04f, -h * 0.1f, h * 0.08f);
                // The foot height is measured from the ground and not from the waist, so it stays
                // at 0.03h if y changes, while hip and knee move with y. The legs hang from c, the
                // arms from body.
                var foot = new Vector3(s * h * 0.12f, h * 0.03f, h * 0.03f);
                b.Leg("leg" + side, c, hip, knee, foot, h * 0.035f, Mc.Body, Mc.Body.Darker(1), h * 0.08f, s > 0 ? 0 : 0.5f, s);
            }
            b.Tail("tail", c, new Vector3(0, y - h * 0.05f, -h * 0.12f), new Vector3(0, -0.4f, -1), h * 0.35f, h * 0.025f, h * 0.01f, 3, Mc.Body, droop: -0.4f);
            // Returning here skips the crown test, wings, hover and flap rate below, which are for
            // the fairy and imp.
            b.Roles.Attack = AttackStyle.Slash;
            return;
        }
        // The gremlin has already returned, so "not fairy" means the imp here, and it alone gets
        // horns. The waist and size passed in this call are used again for the crown below.
        head = Upper(b, body, y - h * 0.04f, h * 0.62f, skin, fairy ? Mc.Cloth : Mc.Body, Mc.Hair, false, !fairy);
        // A skirt for the fairy, legs tucked under the imp.
        b.On(c, () =>
        {
            // The skirt spans y - 0.22h to y - 0.01h, so its top overlaps the torso, which starts
            // at y - 0.04h, by 0.03h and leaves no gap at the waist.
            if (fairy) kit.Lathe(new Vector3(0, y - h * 0.22f, 0), Vector3.UnitY, [(0, 0), (h * 0.16f, 0.01f), (h * 0.13f, h * 0.1f), (h * 0.07f, h * 0.2f), (0, h * 0.21f)], Mc.Cloth, 12);
            foreach (int s in (int[])[1, -1])
                kit.Limb(new Vector3(s * h * 0.04f, y - h * 0.1f, 0), new Vector3(s * h * 0.05f, y - h * 0.32f, -h * 0.05f), h * 0.025f, h * 0.018f, skin, 6);
        });
        if (b.Has("crown"))
            b.On(head, () =>
            {
                // Repeats Upper's arithmetic: waist y - 0.04h, head centre 0.38 of the 0.62h size
                // above it, then 0.12 of the size more, just under the head radius of 0.13. With y
                // = 0.42h that is 0.69h. Change it together with the Upper call.
                var top = new Vector3(0, y - h * 0.04f + h * 0.62f * 0.38f + h * 0.62f * 0.12f, 0);
                b.Kit.Torus(top, Vector3.UnitY, h * 0.05f, h * 0.012f, Mc.Trim, 10, 4);
            });
        // Each wing bone sits on the shoulder point later handed to Wings, so a wing turns about
        // its root. Wings shapes the right side and mirrors x for the left, so the two positions
        // must stay mirror images.
        int wr = b.Bone("wingR", body, new Vector3(h * 0.04f, y + h * 0.12f, -h * 0.05f));
        int wl = b.Bone("wingL", body, new Vector3(-h * 0.04f, y + h * 0.12f, -h * 0.05f));
        if (fairy) Wings.Insect(b, new Vector3(h * 0.04f, y + h * 0.12f, -h * 0.05f), h * 0.35f, wr, wl, Mc.Accent);
        else
        {
            // Feathered reads the right tip bone's position as the elbow and mirrors it for the
            // left wing, so both tip bones must exist before the call and differ only in the sign
            // of x. Insect takes no tip bones and records -1 in their place.
            int tr = b.Bone("wingTipR", wr, new Vector3(h * 0.16f, y + h * 0.22f, -h * 0.08f));
            int tl = b.Bone("wingTipL", wl, new Vector3(-h * 0.16f, y + h * 0.22f, -h * 0.08f));
            Wings.Feathered(b, new Vector3(h * 0.04f, y + h * 0.12f, -h * 0.05f), h * 0.3f, h * 0.24f, wr, wl, tr, tl, true, Mc.Accent, Mc.Accent.Darker(1));
            b.Tail("tail", c, new Vector3(0, y - h * 0.1f, -h * 0.06f), new Vector3(0, -0.6f, -1), h * 0.3f, h * 0.02f, h * 0.008f, 3, Mc.Body, droop: -0.5f);
        }
        b.Roles.Hover = h * 0.1f;
        b.Roles.FlapRate = fairy ? 5 : 3;
        b.Roles.Attack = AttackStyle.Pulse;
    }

    private static void Ghost(MonsterBuild b, float h)
    {
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.5f, 0), new Vector3(0, h * 0.7f, 0));
        int hem = b.Bone("hem", c, new Vector3(0, h * 0.25f, 0));
        b.Roles.Chains.Add([hem]);
        b.Roles.Head = body;
        // The last value is the second bone's share. Above 0.55h the sheet follows body alone;
        // below, it passes from c to hem between 0.5h and 0.2h. The profile point at 0.45h gets
        // 0.05 / 0.3, about 17% hem, and the one at 0.14h is clamped to all hem.
        kit.Weigher = p => p.Y > h * 0.55f ? (body, c, 0) : (c, hem, Math.Clamp((h * 0.5f - p.Y) / (h * 0.3f), 0, 1));
        kit.Lathe(Vector3.Zero, Vector3.UnitY, [(h * 0.3f, h * 0.14f), (h * 0.36f, h * 0.22f), (h * 0.32f, h * 0.45f), (h * 0.3f, h * 0.65f), (h * 0.24f, h * 0.86f), (h * 0.1f, h * 0.98f), (0, h)], Mc.Body, 14, new Vector2(1, 0.85f));
        // The ragged hem: points hanging down.
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * i / 7;
            // The 0.26 against 0.3 follows the sheet's 0.85 flattening in depth. Each cone starts
            // at 0.2h, inside the sheet whose edge is at 0.14h, and ends at 0.08h, low enough for
            // the weigher to give it wholly to hem.
            var at = new Vector3(MathF.Cos(a) * h * 0.3f, h * 0.16f, MathF.Sin(a) * h * 0.26f);
            kit.Cone(at + new Vector3(0, h * 0.04f, 0), at + new Vector3(MathF.Cos(a) * h * 0.05f, -h * 0.08f, MathF.Sin(a) * h * 0.05f), h * 0.07f, Mc.Body, 6);
        }
        kit.Weigher = null;
        b.On(body, () =>
        {
            // The eye and mouth centres lie above 0.55h, where the sheet follows body alone, so
            // binding them to body keeps the face on the cloth behind it.
            foreach (int s in (int[])[1, -1]) kit.Ellipsoid(new Vector3(s * h * 0.1f, h * 0.72f, h * 0.24f), new Vector3(h * 0.06f, h * 0.085f, h * 0.04f), Mc.Ink, 8, 5);
            foreach (int s in (int[])[1, -1]) kit.Sphere(new Vector3(s * h * 0.1f, h * 0.72f, h * 0.27f), h * 0.022f, Mc.Glow, 5, 3);
            kit.Ellipsoid(new Vector3(0, h * 0.56f, h * 0.27f), new Vector3(h * 0.06f, h * 0.05f, h * 0.03f), Mc.Ink, 8, 5);
        });
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = new Vector3(s * h * 0.26f, h * 0.6f, 0);
            var el = sh + new Vector3(s * h * 0.12f, -h * 0.1f, h * 0.1f);
            var wr = el + new Vector3(s * h * 0.02f, -h * 0.06f, h * 0.12f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, h * 0.07f, h * 0.055f, Mc.Body, 7));
            b.On(low, () => kit.Limb(el, wr, h * 0.055f, h * 0.03f, Mc.Body, 7));
            b.Roles.Arms.Add((up, low, s));
        }
        b.Roles.Hover = h * 0.09f;
        b.Roles.Attack = AttackStyle.Swoop;
    }

    private static void Wisp(MonsterBuild b, float h)
    {
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.42f, 0), new Vector3(0, h * 0.6f, 0));
        int tip = b.Bone("tip", body, new Vector3(0, h * 0.85f, 0));
        b.Roles.Chains.Add([tip]);
        // There is no separate head: body carries the eyes, so it takes the head role.
        b.Roles.Head = body;
        // Above 0.7h a point is 70% tip and 30% body. Lower down it passes from c at 0.2h to body
        // at 0.6h, so the profile point at 0.34h is 35% body.
        kit.Weigher = p => p.Y > h * 0.7f ? (tip, body, 0.3f) : (c, body, Math.Clamp((p.Y - h * 0.2f) / (h * 0.4f), 0, 1));
        kit.Lathe(Vector3.Zero, Vector3.UnitY, [(0, h * 0.12f), (h * 0.24f, h * 0.18f), (h * 0.32f, h * 0.34f), (h * 0.28f, h * 0.52f), (h * 0.16f, h * 0.72f), (h * 0.05f, h * 0.92f), (0, h)], Mc.Body, 14);
        kit.Weigher = null;
        b.On(c, () => kit.Ellipsoid(new Vector3(0, h * 0.38f, h * 0.06f), new Vector3(h * 0.2f, h * 0.18f, h * 0.2f), Mc.Glow, 10, 6));
        b.On(body, () =>
        {
            b.Eyes(new Vector3(0, h * 0.45f, h * 0.22f), h * 0.08f, 0, h * 0.02f, h * 0.04f, 0.2f, Mc.White);
            for (int i = 0; i < 5; i++)
            {
                float a = MathF.Tau * i / 5 + 0.4f;
                var at = new Vector3(MathF.Cos(a) * h * 0.22f, h * 0.5f, MathF.Sin(a) * h * 0.2f);
                kit.Cone(at, at + new Vector3(MathF.Cos(a) * h * 0.1f, h * 0.22f, MathF.Sin(a) * h * 0.1f), h * 0.07f, Mc.Accent, 6);
            }
        });
        b.Roles.Hover = h * 0.1f;
        b.Roles.Squash = true;
        b.Roles.Attack = AttackStyle.Pulse;
    }

    private static void Elemental(MonsterBuild b, float h)
    {
        var kit = b.Kit;
        // The body bone sits at the centre of the core sphere, 0.52h, so turning it spins the core
        // in place. The ring bones below share that point for the same reason.
        var (c, body) = b.Core(new Vector3(0, h * 0.5f, 0), new Vector3(0, h * 0.52f, 0));
        b.Roles.Head = body;
        b.On(body, () =>
        {
            kit.Sphere(new Vector3(0, h * 0.52f, 0), h * 0.2f, Mc.Body, 12, 8);
            kit.Sphere(new Vector3(0, h * 0.52f, h * 0.04f), h * 0.15f, Mc.Glow, 10, 6);
            b.Eyes(new Vector3(0, h * 0.56f, h * 0.16f), h * 0.07f, 0, 0, h * 0.035f, 0.2f, Mc.White);
        });
        for (int i = 0; i < 3; i++)
        {
            int ring = b.Bone($"ring{i}", c, new Vector3(0, h * 0.52f, 0));
            // The sign alternates +1, -1, +1, so the middle ring is registered opposite to its
            // neighbours.
            b.Roles.Twitch.Add((ring, i % 2 == 0 ? 1 : -1));
            // Steps of 2.1 radians, about 120 degrees, spread the axes around the vertical, each
            // tilted some 40 degrees from it (a sideways part of 1 against 1.2 up).
            var axis = Vector3.Normalize(new Vector3(MathF.Cos(i * 2.1f), 1.2f, MathF.Sin(i * 2.1f)));
            // Radii are 0.32h, 0.37h and 0.42h with a tube of 0.022h. Rings about one centre cross
            // without touching, since 0.05h between them exceeds two tubes, 0.044h. A thicker tube
            // needs wider steps.
            b.On(ring, () => kit.Torus(new Vector3(0, h * 0.52f, 0), axis, h * (0.32f + i * 0.05f), h * 0.022f, i == 1 ? Mc.Accent : Mc.Body, 20, 5));
        }
        b.On(c, () =>
        {
            foreach (var (x, y, z) in new[] { (0.35f, 0.3f, 0.1f), (-0.3f, 0.75f, 0.15f), (0.1f, 0.85f, -0.3f), (-0.2f, 0.25f, -0.25f) })
                kit.Ellipsoid(new Vector3(x * h, y * h, z * h), new Vector3(h * 0.05f), Mc.Accent, 6, 4);
        });
        b.Roles.Hover = h * 0.08f;
        b.Roles.Attack = AttackStyle.Pulse;
    }

    private static void Vortex(MonsterBuild b, float h)
    {
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.45f, 0), new Vector3(0, h * 0.7f, 0));
        b.Roles.Head = body;
        // Blends from all c at 0.2h to all body at 0.8h, half and half at 0.5h, so the funnel
        // bends smoothly when body moves.
        kit.Weigher = p => (c, body, Math.Clamp((p.Y - h * 0.2f) / (h * 0.6f), 0, 1));
        kit.Lathe(Vector3.Zero, Vector3.UnitY, [(0, h * 0.02f), (h * 0.08f, h * 0.05f), (h * 0.14f, h * 0.3f), (h * 0.26f, h * 0.62f), (h * 0.4f, h * 0.9f), (h * 0.34f, h * 0.98f), (0, h * 0.96f)], Mc.Body, 14);
        for (int i = 0; i < 5; i++)
        {
            // The rings are built while the weigher is set, so they bend with the funnel. Height
            // and radius grow together to follow its flare: the third ring, at 0.52h, has radius
            // 0.25h where the funnel's is about 0.22h.
            float y = h * (0.18f + i * 0.17f);
            float r = h * (0.1f + i * 0.065f);
            kit.Torus(new Vector3(0, y, 0), new Vector3(0.15f * (i % 2 == 0 ? 1 : -1), 1, 0.1f), r + h * 0.02f, h * 0.018f, Mc.Accent, 18, 4);
        }
        kit.Weigher = null;
        b.On(body, () => b.Eyes(new Vector3(0, h * 0.72f, h * 0.28f), h * 0.09f, 0, 0, h * 0.045f, 0.25f, Mc.Glow));
        b.On(c, () =>
        {
            for (int i = 0; i < 6; i++)
            {
                float a = MathF.Tau * i / 6;
                // The remainder cycles the heights 0.2h, 0.3h and 0.4h, so pieces on opposite
                // sides share a height. They hang from c and do not follow body.
                b.Kit.Ellipsoid(new Vector3(MathF.Cos(a) * h * 0.4f, h * (0.2f + 0.1f * (i % 3)), MathF.Sin(a) * h * 0.35f), new Vector3(h * 0.05f, h * 0.04f, h * 0.05f), Mc.Extra, 6, 4);
            }
        });
        b.Roles.Hover = h * 0.05f;
        b.Roles.Attack = AttackStyle.Lash;
        b.Roles.Chains.Add([body]);
    }

    private static void Lord(MonsterBuild b, float h, bool shade)
    {
        var kit = b.Kit;
        var (c, body) = b.Core(new Vector3(0, h * 0.35f, 0), new Vector3(0, h * 0.45f, 0));
        // The lower body: a whirl of the element (or shadow) tapering to the ground.
        kit.Weigher = p => (c, body, Math.Clamp((p.Y - h * 0.15f) / (h * 0.35f), 0, 1));
        // The blend set above runs from all c at 0.15h to all body at 0.5h, so the point at 0.38h
        // is about two thirds body. The top, at 0.52h, rises past the torso's waist at 0.46h to
        // cover the join.
        kit.Lathe(Vector3.Zero, Vector3.UnitY, [(0, h * 0.02f), (h * 0.06f, h * 0.04f), (h * 0.12f, h * 0.2f), (h * 0.2f, h * 0.38f), (h * 0.17f, h * 0.5f), (0, h * 0.52f)], Mc.Body, 12);
        for (int i = 0; i < 3; i++) kit.Torus(new Vector3(0, h * (0.12f + i * 0.12f), 0), new Vector3(0.2f, 1, 0), h * (0.09f + i * 0.05f), h * 0.015f, Mc.Accent, 14, 4);
        // Cleared before Upper, which binds its parts to chest, head and arm bones through On.
        kit.Weigher = null;
        int head = Upper(b, body, h * 0.46f, h * 0.7f, shade ? Mc.Body : Mc.Skin, shade ? Mc.Body : Mc.Body, shade ? Mc.Accent : Mc.Glow, shade, false);
        if (!shade)
            b.On(head, () =>
            {
                // Uses the waist and size of the Upper call: 0.46h + 0.7h × 0.48 = 0.796h, a tenth
                // of the size above the head's centre. Keep the two in step. The shade's hood
                // fills this space, so it gets no flames.
                var top = new Vector3(0, h * 0.46f + h * 0.7f * 0.48f, 0);
                for (int i = 0; i < 5; i++)
                {
                    float a = MathF.PI * (0.15f + 0.7f * i / 4f);
                    var at = top + new Vector3(MathF.Cos(a) * h * 0.06f, 0, -MathF.Sin(a) * h * 0.03f);
                    b.Kit.Cone(at, at + new Vector3(MathF.Cos(a) * h * 0.04f, h * 0.14f, -h * 0.02f), h * 0.03f, Mc.Glow, 5);
                }
            });
        b.Roles.Hover = h * 0.04f;
        b.Roles.Attack = AttackStyle.Slash;
    }
}
