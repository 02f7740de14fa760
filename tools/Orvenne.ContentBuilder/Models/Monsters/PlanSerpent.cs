/*
 * Builds the bones and mesh of long-bodied monsters, sized from the monster's height. Build sends
 * worm and hydra to their own methods and the rest to Snake, which also makes the sea serpent and
 * the lower half of the naga before handing over to NagaUpper. Bodies and necks are swept tubes
 * whose path points each name a bone, so one continuous skin follows several bones. The bones must
 * therefore exist before the path is built. Each route ends by setting the attack style in
 * b.Roles, after the head and chains that go with it.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Long bodies, shaped by <c>kind=</c>: snake (coiled, its head raised), seaserpent (bigger, with fins and horns), worm
/// (rising from a hole with a toothed maw), hydra (three necks from one body), naga (a snake's coils under a woman's
/// body; parts: hair; weapon=spear).
/// </summary>
public sealed class PlanSerpent : IBodyPlan
{
    public string Name => "serpent";

    public void Build(MonsterBuild b)
    {
        string kind = b.Row.Text("kind", "snake");
        float h = b.H;
        switch (kind)
        {
            case "worm": Worm(b, h); break;
            case "hydra": Hydra(b, h); break;
            // Takes snake, seaserpent, naga and any unknown kind; kind is passed on because Snake
            // varies its sizes and parts by it.
            default: Snake(b, h, kind); break;
        }
    }

    // A coil on the ground, then the body rising to the head; the rising part follows a chain of bones.
    private static void Snake(MonsterBuild b, float h, string kind)
    {
        bool naga = kind == "naga", sea = kind == "seaserpent";
        float tube = h * (naga ? 0.085f : sea ? 0.09f : 0.075f);
        float coilR = h * (naga ? 0.26f : 0.24f);
        var (c, body) = b.Core(new Vector3(0, h * 0.3f, 0), new Vector3(0, tube, coilR * 0.6f));
        // The naga's coil rises to just 0.42h, since the human upper body still has to fit on top.
        float topY = naga ? h * 0.42f : h * 0.72f;
        int n1 = b.Bone("neck1", body, new Vector3(0, topY * 0.35f, coilR * 0.75f));
        int n2 = b.Bone("neck2", n1, new Vector3(0, topY * 0.7f, coilR * 0.55f));
        int head = b.Bone("head", n2, new Vector3(0, topY, coilR * 0.7f));
        // The head bone is left out of the chain; it gets its own role below, or becomes the
        // naga's waist.
        b.Roles.Chains.Add([n1, n2]);
        // Path points run from tail to head, and the order matters because the sweep joins them in
        // sequence.
        var path = new List<(Vector3, float, int)>();
        // The coil: from the tail tip round to the front.
        for (int i = 0; i <= 14; i++)
        {
            // f runs from 0 at the tail tip to 1 over 15 points. The angle turns through 315
            // degrees while the radius grows from 0.55 to 1 times coilR, which makes a spiral, and
            // the tube thickens from 0.3 to its full width. The whole coil is tied to the core
            // bone c, so it stays put while the neck moves.
            float f = i / 14f;
            float a = MathF.PI * (0.5f + 1.75f * f);
            float rr = coilR * (0.55f + 0.45f * f);
            path.Add((new Vector3(MathF.Cos(a) * rr, tube * (0.5f + 0.5f * f), -MathF.Sin(a) * rr * 0.9f), tube * (0.3f + 0.7f * f), c));
        }
        // Rising.
        var rise = new[] { (new Vector3(0, tube * 1.2f, coilR * 0.62f), body), (new Vector3(0, topY * 0.35f, coilR * 0.8f), n1),
            (new Vector3(0, topY * 0.7f, coilR * 0.55f), n2), (new Vector3(0, topY * 0.92f, coilR * 0.62f), head) };
        // The naga's last point is slightly thinner, so it tucks into the waist, which starts at
        // radius 0.085h.
        foreach (var (p, bone) in rise) path.Add((p, tube * (naga && bone == head ? 0.95f : 1f), bone));
        // Snakes get one more point that carries the tube forward to the skull; the naga's tube
        // stops short because a waist follows.
        if (!naga) path.Add((new Vector3(0, topY, coilR * 0.8f), tube * 0.9f, head));
        b.Kit.Sweep(path, Mc.Body, 10);
        // The belly plates along the rising front.
        b.On(n1, () => b.Kit.Ellipsoid(new Vector3(0, topY * 0.4f, coilR * 0.8f + tube * 0.55f), new Vector3(tube * 0.7f, topY * 0.2f, tube * 0.4f), Mc.Belly, 8, 6));
        if (sea)
            b.On(n2, () =>
            {
                // Four fins stand on the back of the neck, at 0.3, 0.48, 0.66 and 0.84 of topY,
                // and lean backwards.
                for (int i = 0; i < 4; i++)
                {
                    var at = new Vector3(0, topY * (0.3f + i * 0.18f), coilR * 0.6f - tube * 0.8f);
                    b.Leaf(at, at + new Vector3(0, tube * 0.9f, -tube * 1.4f), tube * 1.2f, h * 0.012f, Mc.Accent, Vector3.UnitX);
                }
            });
        // The naga leaves here, so it gets no jaw or snake head; NagaUpper sets its head role and
        // attack style instead.
        if (naga) { NagaUpper(b, h, head, topY, coilR); return; }
        int jaw = b.Bone("jaw", head, new Vector3(0, topY - tube * 0.4f, coilR * 0.9f));
        b.Roles.Head = head;
        b.Roles.Jaw = jaw;
        // The skull and the jaw are both placed from this centre, so they stay aligned when it
        // moves, though they hang on different bones.
        var hc = new Vector3(0, topY + tube * 0.15f, coilR * 0.85f + tube * 0.6f);
        float hr = tube * 1.35f;
        b.On(head, () =>
        {
            b.Kit.Ellipsoid(hc, new Vector3(hr, hr * 0.7f, hr * 1.4f), Mc.Body, 10, 7);
            b.Eyes(hc + new Vector3(0, hr * 0.35f, hr * 0.35f), hr * 0.62f, 0, 0, hr * 0.26f, 0.8f, null, true);
            if (sea)
                foreach (int s in (int[])[1, -1]) b.Horn(hc + new Vector3(s * hr * 0.5f, hr * 0.5f, -hr * 0.4f), new Vector3(s * 0.3f, 0.6f, -1), hr * 1.4f, hr * 0.2f, 30, Mc.Horn);
        });
        b.On(jaw, () =>
        {
            b.Kit.Ellipsoid(hc + new Vector3(0, -hr * 0.45f, hr * 0.2f), new Vector3(hr * 0.8f, hr * 0.3f, hr * 1.2f), Mc.Belly, 8, 5);
            foreach (int s in (int[])[1, -1]) b.Kit.Cone(hc + new Vector3(s * hr * 0.4f, -hr * 0.2f, hr * 1.1f), hc + new Vector3(s * hr * 0.4f, -hr * 0.7f, hr * 1.15f), hr * 0.1f, Mc.White, 4);
            // The tongue is on the jaw bone and so moves with it; it reaches from 1.2 to 2 times
            // hr in front of the skull's centre.
            b.Kit.Limb(hc + new Vector3(0, -hr * 0.35f, hr * 1.2f), hc + new Vector3(0, -hr * 0.45f, hr * 2.0f), hr * 0.06f, hr * 0.04f, Mc.Mouth, 5);
        });
        b.Roles.Attack = AttackStyle.Bite;
    }

    // A woman's body on the snake's raised end: waist, chest, arms, head with hair (or snakes for hair).
    private static void NagaUpper(MonsterBuild b, float h, int head, float waistY, float coilR)
    {
        var kit = b.Kit;
        float z = coilR * 0.7f;
        int chest = b.Bone("chest", head, new Vector3(0, waistY + h * 0.12f, z));
        int hd = b.Bone("skull", chest, new Vector3(0, waistY + h * 0.3f, z));
        b.Roles.Head = hd;
        // The waist starts 0.02h below waistY to overlap the snake's tube, and ends at 0.11h above
        // it, just past the chest's start at 0.1h. Both overlaps hide the seams.
        b.On(head, () => kit.Lathe(new Vector3(0, waistY - h * 0.02f, z), Vector3.UnitY, [(h * 0.085f, 0), (h * 0.075f, h * 0.08f), (h * 0.07f, h * 0.12f), (0, h * 0.13f)], Mc.Skin, 10, new Vector2(1, 0.8f)));
        b.On(chest, () =>
        {
            kit.Lathe(new Vector3(0, waistY + h * 0.1f, z), Vector3.UnitY, [(h * 0.07f, 0), (h * 0.09f, h * 0.07f), (h * 0.085f, h * 0.13f), (h * 0.03f, h * 0.18f), (0, h * 0.185f)], Mc.Skin, 10, new Vector2(1, 0.75f));
            kit.Torus(new Vector3(0, waistY + h * 0.18f, z), Vector3.UnitY, h * 0.075f, h * 0.03f, Mc.Cloth, 12, 5, new Vector2(1, 0.75f));
        });
        float r = h * 0.075f;
        var hc = new Vector3(0, waistY + h * 0.35f, z);
        b.On(hd, () =>
        {
            kit.Ellipsoid(hc, new Vector3(r * 0.92f, r, r * 0.95f), Mc.Skin, 10, 7);
            b.Eyes(hc + new Vector3(0, r * 0.05f, r * 0.72f), r * 0.36f, 0, 0, r * 0.2f, 0.35f);
            kit.Ellipsoid(hc + new Vector3(0, r * 0.12f, -r * 0.15f), new Vector3(r * 1.08f, r * 1.06f, r * 1.1f), Mc.Hair, 10, 7);
            // With the hair part there are six strands in the body's colour, like snakes; without
            // it, three in the hair colour.
            int locks = b.Has("hair") ? 6 : 3;
            for (int i = 0; i < locks; i++)
            {
                // Spreads the strands evenly from 0.15 to 0.85 of a half turn, from the +X side
                // round the back of the head. Six strands are 0.14 of a half turn apart, three are
                // 0.35. The division needs at least two strands.
                float a = MathF.PI * (0.15f + 0.7f * i / (locks - 1f));
                var root = hc + new Vector3(MathF.Cos(a) * r * 0.8f, r * 0.4f, -MathF.Sin(a) * r * 0.6f);
                kit.Sweep([(root, r * 0.22f, hd), (root + new Vector3(MathF.Cos(a) * r * 0.6f, -r * 0.5f, -r * 0.5f), r * 0.17f, hd),
                    (root + new Vector3(MathF.Cos(a) * r * 0.9f, -r * 1.4f, -r * 0.6f), r * 0.12f, hd)], b.Has("hair") ? Mc.Body : Mc.Hair, 6, true);
            }
        });
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = new Vector3(s * h * 0.095f, waistY + h * 0.25f, z);
            var el = sh + new Vector3(s * h * 0.04f, -h * 0.13f, h * 0.02f);
            var wr = el + new Vector3(s * h * 0.01f, -h * 0.12f, h * 0.04f);
            int up = b.Bone("arm" + side, chest, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, h * 0.028f, h * 0.024f, Mc.Skin, 7));
            b.On(low, () =>
            {
                kit.Limb(el, wr, h * 0.024f, h * 0.02f, Mc.Skin, 7);
                kit.Sphere(wr + new Vector3(0, -h * 0.02f, 0), h * 0.025f, Mc.Skin, 6, 4);
                // Just the +X hand holds the spear. The shaft runs from 0.25h behind the wrist to
                // 0.45h in front, and the point goes on to 0.58h along the same direction.
                if (s > 0 && b.Row.Text("weapon", "") == "spear")
                {
                    var fwd = Vector3.Normalize(new Vector3(0, 0.35f, 1));
                    kit.Limb(wr - fwd * h * 0.25f, wr + fwd * h * 0.45f, h * 0.012f, h * 0.012f, Mc.Cloth.Darker(2), 6);
                    kit.Cone(wr + fwd * h * 0.45f, wr + fwd * h * 0.58f, h * 0.028f, Mc.Metal.Lighter(1), 6);
                }
            });
            b.Roles.Arms.Add((up, low, s));
        }
        b.Roles.Attack = AttackStyle.Slash;
    }

    private static void Worm(MonsterBuild b, float h)
    {
        float tube = h * 0.14f;
        var (c, body) = b.Core(new Vector3(0, h * 0.35f, 0), new Vector3(0, h * 0.45f, 0));
        int n1 = b.Bone("neck1", body, new Vector3(0, h * 0.6f, h * 0.05f));
        int head = b.Bone("head", n1, new Vector3(0, h * 0.8f, h * 0.15f));
        // The lower core bone is not in the chain, so the base stays in the hole while the upper
        // part sways.
        b.Roles.Chains.Add([body, n1]);
        b.Roles.Head = head;
        var kit = b.Kit;
        b.On(c, () => kit.Torus(new Vector3(0, 0.02f * h, 0), Vector3.UnitY, tube * 1.5f, tube * 0.35f, Mc.Accent, 16, 5));
        // The first point lies below the ground plane, which hides the tube's lower end inside the
        // rim of the hole.
        kit.Sweep([(new Vector3(0, -0.02f * h, 0), tube * 1.15f, c), (new Vector3(0, h * 0.3f, 0), tube * 1.05f, c), (new Vector3(0, h * 0.5f, h * 0.03f), tube, body),
            (new Vector3(0, h * 0.68f, h * 0.1f), tube * 0.95f, n1), (new Vector3(0, h * 0.84f, h * 0.2f), tube * 0.9f, head)], Mc.Body, 12);
        for (int i = 0; i < 5; i++)
        {
            // Bands sit at 0.1h, 0.25h, 0.4h, 0.55h and 0.7h, each on the bone that carries that
            // stretch of the body. The third lies right on the first limit, so a small change of
            // spacing can move it to another bone.
            float y = h * (0.1f + i * 0.15f);
            int bone = y < h * 0.4f ? c : y < h * 0.6f ? body : n1;
            // The lambda reads i, which all passes of a for loop share, so b.On has to run it
            // before the next pass. The shift and the tilt both grow with i to follow the body's
            // forward lean.
            b.On(bone, () => kit.Torus(new Vector3(0, y, h * 0.03f * i * 0.5f), new Vector3(0, 1, 0.1f * i), tube * 1.02f, tube * 0.12f, Mc.Belly, 14, 4));
        }
        // The maw: a ring of teeth facing forward and up.
        b.On(head, () =>
        {
            var m = new Vector3(0, h * 0.88f, h * 0.28f);
            var dir = Vector3.Normalize(new Vector3(0, 0.6f, 1));
            kit.Torus(m, dir, tube * 0.75f, tube * 0.22f, Mc.Accent, 14, 5);
            // The ellipsoid is thin along Z, and the rotation lays it across dir as the floor of
            // the mouth.
            kit.Ellipsoid(m - dir * tube * 0.1f, new Vector3(tube * 0.7f, tube * 0.7f, tube * 0.2f), Mc.Mouth, 10, 5, Orvenne.Engine.Scene.Rotations.LookRotation(dir, Vector3.UnitY));
            var (u, a, v) = MeshKit.Basis(dir);
            for (int i = 0; i < 8; i++)
            {
                float ang = MathF.Tau * i / 8;
                // Eight teeth stand 45 degrees apart in the plane of u and v. Each points inward,
                // from 0.7 to 0.35 of tube from the centre, and slightly outward along dir.
                var at = m + (u * MathF.Cos(ang) + v * MathF.Sin(ang)) * tube * 0.7f;
                kit.Cone(at, at - (u * MathF.Cos(ang) + v * MathF.Sin(ang)) * tube * 0.35f + dir * tube * 0.1f, tube * 0.1f, Mc.White, 4);
            }
        });
        b.Roles.Attack = AttackStyle.Slam;
    }

    private static void Hydra(MonsterBuild b, float h)
    {
        var kit = b.Kit;
        float r = h * 0.28f;
        var (c, body) = b.Core(new Vector3(0, r * 0.8f, 0), new Vector3(0, r * 1.1f, r * 0.3f));
        b.On(c, () =>
        {
            kit.Ellipsoid(new Vector3(0, r * 0.75f, -r * 0.1f), new Vector3(r * 1.05f, r * 0.8f, r * 1.2f), Mc.Body, 12, 8);
            kit.Ellipsoid(new Vector3(0, r * 0.55f, r * 0.3f), new Vector3(r * 0.8f, r * 0.6f, r * 0.8f), Mc.Belly, 10, 6);
            // The four feet are plain lumps on the core bone, with no leg bones of their own.
            foreach (int s in (int[])[1, -1])
                foreach (float z in (float[])[0.5f, -0.6f])
                    kit.Ellipsoid(new Vector3(s * r * 0.75f, r * 0.18f, z * r), new Vector3(r * 0.3f, r * 0.22f, r * 0.35f), Mc.Body, 8, 5);
        });
        // The tail starts inside the body, whose back end is near -1.3r, so the joint is covered.
        b.Tail("tail", c, new Vector3(0, r * 0.6f, -r * 1.1f), new Vector3(0, -0.3f, -1), h * 0.45f, r * 0.35f, r * 0.05f, 3, Mc.Body, droop: 0.4f);
        // The cast drops any fraction. At least one head is needed for Roles.Head to be set below.
        int heads = (int)b.Num("heads", 3);
        for (int k = 0; k < heads; k++)
        {
            // Spreads the necks from -0.5 to 0.5 across the body: three heads give -0.5, 0 and
            // 0.5. A single head is handled apart, as the formula would divide by zero.
            float f = heads == 1 ? 0 : k / (heads - 1f) - 0.5f;
            var rootP = new Vector3(f * r * 0.9f, r * 1.2f, r * 0.5f);
            var mid = rootP + new Vector3(f * r * 0.8f, h * 0.22f, r * 0.25f);
            // Outer heads sit lower: at f = 0.5 the last stretch rises 0.13h instead of 0.18h,
            // which gives the group an arched outline.
            var top = mid + new Vector3(f * r * 0.5f, h * 0.18f - MathF.Abs(f) * h * 0.1f, r * 0.35f);
            int n1 = b.Bone($"neck{k}a", body, rootP);
            int n2 = b.Bone($"neck{k}b", n1, mid);
            int hd = b.Bone($"head{k}", n2, top);
            // The head bone is part of each chain here, unlike in the snake and the worm, because
            // just one of the heads can hold the head role.
            b.Roles.Chains.Add([n1, n2, hd]);
            kit.Sweep([(rootP, r * 0.28f, n1), (mid, r * 0.22f, n2), (top, r * 0.2f, hd)], Mc.Body, 8);
            float hr = r * 0.28f;
            var hc = top + new Vector3(0, hr * 0.2f, hr * 0.8f);
            b.On(hd, () =>
            {
                kit.Ellipsoid(hc, new Vector3(hr, hr * 0.75f, hr * 1.45f), Mc.Body, 10, 7);
                kit.Ellipsoid(hc + new Vector3(0, -hr * 0.45f, hr * 0.3f), new Vector3(hr * 0.75f, hr * 0.28f, hr * 1.1f), Mc.Belly, 8, 5);
                b.Eyes(hc + new Vector3(0, hr * 0.35f, hr * 0.35f), hr * 0.62f, 0, 0, hr * 0.25f, 0.8f, null, true);
                foreach (int s in (int[])[1, -1]) b.Horn(hc + new Vector3(s * hr * 0.45f, hr * 0.55f, -hr * 0.5f), new Vector3(s * 0.3f, 0.5f, -1), hr * 1.2f, hr * 0.18f, 25, Mc.Horn);
            });
            // Integer division picks the middle head: index 1 of three, or the upper of the two
            // middle ones when the count is even.
            if (k == heads / 2) { b.Roles.Head = hd; }
        }
        b.Roles.Attack = AttackStyle.Bite;
    }
}
