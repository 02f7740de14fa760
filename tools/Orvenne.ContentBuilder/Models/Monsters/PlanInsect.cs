/*
 * Builds the meshes and bones of insects, crabs and scorpions, with one private method per body
 * type. Build reads the kind and hands over to one of them, which makes the core bones, adds
 * further bones and shapes, and ends by writing the movement settings to b.Roles. Legs and
 * Antennae are shared helpers that make their own bones under a parent they are given, so that
 * parent has to exist first. Nothing is kept between calls: the results go into the MonsterBuild
 * passed along.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Insects and shelled things, shaped by <c>kind=</c>: bee (flying, striped, a sting), moth (broad eyed wings, a furred
/// body, plumed feelers), dragonfly (four long narrow wings, a long thin tail), beetle (parts: horn), mantis (scythes),
/// crab (claws; parts: spikes), scorpion (claws and a curled sting).
/// </summary>
public sealed class PlanInsect : IBodyPlan
{
    public string Name => "insect";

    public void Build(MonsterBuild b)
    {
        string kind = b.Row.Text("kind", "bee");
        // Two methods serve two kinds each and take a flag for the difference, so an edit to Crab
        // or Flier touches both of its animals. Text that matches no case builds a bee and raises
        // no error.
        switch (kind)
        {
            case "beetle": Beetle(b); break;
            case "mantis": Mantis(b); break;
            case "crab" or "scorpion": Crab(b, kind == "scorpion"); break;
            case "moth" or "dragonfly": Flier(b, kind == "moth"); break;
            default: Bee(b); break;
        }
    }

    // Thin legs in pairs from hips along z: out and up to a knee, down to the ground.
    private static void Legs(MonsterBuild b, int parent, float hipY, float[] zs, float spread, float r, Paint paint, float footY = 0.02f)
    {
        // The units differ: hipY, zs, spread and r are lengths, but footY is a fraction of the
        // height and is multiplied by it below. The default 0.02 puts the feet at the ground; the
        // fliers pass 0.3 or 0.5 to let them dangle in the air.
        float h = b.H;
        for (int i = 0; i < zs.Length; i++)
            foreach (int s in (int[])[1, -1])
            {
                // Sideways a leg goes from 0.35 through 0.9 to 1.35 of spread. Its z is scaled up
                // by 1.15 and then 1.35, so front legs reach forward, hind legs reach back, and a
                // pair at z = 0 stands straight out.
                var hip = new Vector3(s * spread * 0.35f, hipY, zs[i]);
                var knee = new Vector3(s * spread * 0.9f, hipY + h * 0.08f, zs[i] * 1.15f);
                var foot = new Vector3(s * spread * 1.35f, footY * h, zs[i] * 1.35f);
                string name = $"leg{i}{(s > 0 ? "R" : "L")}";
                int up = b.Bone(name, parent, hip);
                int low = b.Bone(name + "Low", up, knee);
                // The points are declared inside the loop, so each stored action keeps its own
                // leg's values whenever it is run.
                b.On(up, () => b.Kit.Limb(hip, knee, r, r * 0.8f, paint, 5));
                b.On(low, () => b.Kit.Limb(knee, foot, r * 0.8f, r * 0.45f, paint, 5));
                // Neighbouring legs get opposite halves of the cycle: 0 and 0.5 for the first
                // pair, right then left, 0.5 and 0 for the second, 0 and 0.5 for the third. With
                // six legs that makes two sets of three, each with front and hind on one side and
                // the middle on the other.
                b.Roles.Legs.Add((up, low, (i + (s > 0 ? 0 : 1)) % 2 * 0.5f, s));
            }
    }

    /// <summary>
    /// Two feelers, each on a bone of its own that is listed for twitching. Both size and position
    /// scale with hr, so a caller can pass less than the true head radius to get shorter feelers,
    /// which then also start nearer to hc.
    /// </summary>
    private static void Antennae(MonsterBuild b, int head, Vector3 hc, float hr)
    {
        foreach (int s in (int[])[1, -1])
        {
            int a = b.Bone(s > 0 ? "antR" : "antL", head, hc + new Vector3(s * hr * 0.3f, hr * 0.7f, hr * 0.3f));
            b.On(a, () =>
            {
                var tip = hc + new Vector3(s * hr * 0.9f, hr * 2.0f, hr * 0.9f);
                // The first point repeats the position of the bone, so the feeler turns about its
                // root. Each point of the sweep names the bone it follows, here the same one
                // throughout.
                b.Kit.Sweep([(hc + new Vector3(s * hr * 0.3f, hr * 0.7f, hr * 0.3f), hr * 0.06f, a), (hc + new Vector3(s * hr * 0.6f, hr * 1.5f, hr * 0.4f), hr * 0.05f, a), (tip, hr * 0.04f, a)], Mc.Accent, 5);
                b.Kit.Sphere(tip, hr * 0.12f, Mc.Accent, 6, 4);
            });
            b.Roles.Twitch.Add((a, s));
        }
    }

    private static void Bee(MonsterBuild b)
    {
        float h = b.H;
        var kit = b.Kit;
        // The body floats at 0.58h, and r is the unit for the rest of the bee, so the insect can
        // be made plumper here without touching the shapes below.
        float y = h * 0.58f, r = h * 0.15f;
        var (c, body) = b.Core(new Vector3(0, y, 0), new Vector3(0, y + r * 0.2f, r * 0.4f));
        int head = b.Bone("head", body, new Vector3(0, y + r * 0.4f, r * 1.1f));
        int abd = b.Bone("abdomen", c, new Vector3(0, y - r * 0.1f, -r * 0.6f));
        b.Roles.Head = head;
        // A chain lists the bones that swing one after another, from the root outward; the bee's
        // has a single link.
        b.Roles.Chains.Add([abd]);
        b.On(body, () => kit.Ellipsoid(new Vector3(0, y + r * 0.15f, r * 0.25f), new Vector3(r * 0.8f, r * 0.78f, r * 0.85f), Mc.Belly, 10, 7));
        var hc = new Vector3(0, y + r * 0.45f, r * 1.35f);
        float hr = r * 0.62f;
        b.On(head, () =>
        {
            kit.Ellipsoid(hc, new Vector3(hr, hr * 0.95f, hr * 0.9f), Mc.Body, 10, 7);
            foreach (int s in (int[])[1, -1]) kit.Ellipsoid(hc + new Vector3(s * hr * 0.62f, hr * 0.15f, hr * 0.35f), new Vector3(hr * 0.42f, hr * 0.55f, hr * 0.45f), Mc.Eye, 8, 6);
            foreach (int s in (int[])[1, -1]) kit.Sphere(hc + new Vector3(s * hr * 0.72f, hr * 0.3f, hr * 0.72f), hr * 0.12f, Mc.White, 5, 3);
            kit.Cone(hc + new Vector3(0, -hr * 0.5f, hr * 0.5f), hc + new Vector3(0, -hr * 1.1f, hr * 0.8f), hr * 0.15f, Mc.Accent, 5);
        });
        Antennae(b, head, hc, hr);
        b.On(abd, () =>
        {
            var a0 = new Vector3(0, y - r * 0.2f, -r * 1.2f);
            // One rotation tilts the whole abdomen. Rings and sting are placed by turning their
            // offsets with the same q, so they stay in line with the ellipsoid; an offset added
            // without it would drift off the axis.
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
            kit.Ellipsoid(a0, new Vector3(r * 0.85f, r * 0.85f, r * 1.2f), Mc.Body, 12, 8, q);
            for (int i = 0; i < 3; i++)
            {
                var at = a0 + Vector3.Transform(new Vector3(0, 0, r * (0.55f - i * 0.45f)), q);
                kit.Torus(at, Vector3.Transform(Vector3.UnitZ, q), r * (0.82f - MathF.Abs(i - 0.8f) * 0.18f), r * 0.1f, Mc.Accent, 14, 4);
            }
            // The ellipsoid is 1.2r from centre to end, so this point lies on its rear surface and
            // the sting grows from there.
            var tip = a0 + Vector3.Transform(new Vector3(0, 0, -r * 1.2f), q);
            kit.Cone(tip, tip + Vector3.Transform(new Vector3(0, 0, -r * 0.7f), q), r * 0.16f, Mc.Claw, 6);
        });
        int wr = b.Bone("wingR", body, new Vector3(r * 0.4f, y + r * 0.8f, 0));
        int wl = b.Bone("wingL", body, new Vector3(-r * 0.4f, y + r * 0.8f, 0));
        // Only the right root is passed, along with the bones of both wings, so the left bone
        // above has to mirror this position.
        Wings.Insect(b, new Vector3(r * 0.4f, y + r * 0.8f, 0), h * 0.42f, wr, wl, Mc.Extra);
        // The legs hang from body, as the wings do. Feet end at 0.3h, well below hips at y - 0.3r
        // = 0.535h but clear of the ground.
        Legs(b, body, y - r * 0.3f, [r * 0.5f, r * 0.1f, -r * 0.3f], r * 0.5f, h * 0.02f, Mc.Accent, 0.3f);
        b.Roles.Hover = h * 0.08f;
        b.Roles.FlapRate = 7f;
        b.Roles.FlapAngle = 28;
        b.Roles.Attack = AttackStyle.Sting;
    }

    // A moth or a dragonfly: a thorax carrying two wings a side, a head of large eyes, and a tail (a plump ringed
    // abdomen on the moth, a long thin one on the dragonfly) that sways behind.
    private static void Flier(MonsterBuild b, bool moth)
    {
        float h = b.H;
        var kit = b.Kit;
        // The dragonfly's unit is smaller, and several lengths below make up for it. Its head is
        // 0.75 * 0.1 = 0.075h and the moth's 0.55 * 0.13 = 0.0715h, so the two come out nearly
        // equal.
        float y = h * 0.6f, r = h * (moth ? 0.13f : 0.1f);
        var (c, body) = b.Core(new Vector3(0, y, 0), new Vector3(0, y, r * 0.4f));
        int head = b.Bone("head", body, new Vector3(0, y, r * 1.2f));
        int abd = b.Bone("abdomen", c, new Vector3(0, y, -r * 0.7f));
        // This bone is made for both kinds because the chain below lists it for both, but only the
        // dragonfly hangs a shape on it. Its z of -3.2r is where the dragonfly's abdomen ends and
        // the tail begins.
        int tail = b.Bone("tail", abd, new Vector3(0, y - r * 0.2f, -r * (moth ? 1.8f : 3.2f)));
        b.Roles.Head = head;
        b.Roles.Chains.Add([abd, tail]);
        b.On(body, () =>
        {
            kit.Ellipsoid(new Vector3(0, y, r * 0.3f), new Vector3(r * 0.85f, r * 0.8f, r * 1.0f), Mc.Body, 10, 7);
            if (moth) kit.Torus(new Vector3(0, y + r * 0.1f, r * 0.95f), Vector3.UnitZ, r * 0.6f, r * 0.25f, Mc.Belly, 12, 5);
        });
        var hc = new Vector3(0, y + r * 0.1f, r * 1.45f);
        float hr = r * (moth ? 0.55f : 0.75f);
        b.On(head, () =>
        {
            kit.Ellipsoid(hc, new Vector3(hr * 0.8f, hr * 0.75f, hr * 0.7f), Mc.Body.Darker(1), 8, 6);
            // Eyes: the dragonfly's two domes all but meet over the head.
            foreach (int s in (int[])[1, -1])
            {
                var eye = hc + new Vector3(s * hr * (moth ? 0.6f : 0.48f), hr * (moth ? 0.15f : 0.3f), hr * 0.3f);
                kit.Ellipsoid(eye, new Vector3(hr * (moth ? 0.42f : 0.62f), hr * (moth ? 0.5f : 0.66f), hr * (moth ? 0.45f : 0.6f)), Mc.Eye, 8, 6);
                kit.Sphere(eye + new Vector3(s * hr * 0.1f, hr * 0.25f, hr * 0.3f), hr * 0.1f, Mc.White, 5, 3);
            }
        });
        if (moth)
            foreach (int s in (int[])[1, -1])
            {
                // Plumed feelers: a stalk with a fan of short barbs.
                int a = b.Bone(s > 0 ? "antR" : "antL", head, hc + new Vector3(s * hr * 0.3f, hr * 0.6f, hr * 0.3f));
                b.On(a, () =>
                {
                    var root = hc + new Vector3(s * hr * 0.3f, hr * 0.6f, hr * 0.3f);
                    var tip = hc + new Vector3(s * hr * 1.6f, hr * 2.6f, hr * 1.2f);
                    // One broad flat leaf stands for the whole plume. It starts at the bone's own
                    // position, so it twitches about its root.
                    b.Leaf(root, tip, hr * 0.7f, hr * 0.06f, Mc.Accent, Vector3.UnitZ);
                });
                b.Roles.Twitch.Add((a, s));
            }
        else Antennae(b, head, hc, hr * 0.5f);
        b.On(abd, () =>
        {
            if (moth)
            {
                var a0 = new Vector3(0, y - r * 0.15f, -r * 1.0f);
                kit.Ellipsoid(a0, new Vector3(r * 0.62f, r * 0.6f, r * 1.05f), Mc.Belly, 10, 7);
                for (int i = 0; i < 3; i++)
                    kit.Torus(a0 + new Vector3(0, 0, r * (0.5f - i * 0.45f)), Vector3.UnitZ, r * (0.6f - MathF.Abs(i - 0.7f) * 0.12f), r * 0.08f, Mc.Accent, 12, 4);
            }
            else
                kit.Limb(new Vector3(0, y, -r * 0.5f), new Vector3(0, y - r * 0.15f, -r * 3.2f), r * 0.42f, r * 0.36f, Mc.Body, 8);
        });
        if (!moth)
            b.On(tail, () =>
            {
                // The tail starts at the point and with the radius, 0.36r, at which the abdomen's
                // limb ends, so the two bones meet without a step. Change either end and the other
                // has to follow.
                var t0 = new Vector3(0, y - r * 0.15f, -r * 3.2f);
                var t1 = new Vector3(0, y - r * 0.45f, -r * 6.0f);
                kit.Limb(t0, t1, r * 0.36f, r * 0.26f, Mc.Body, 8);
                for (int i = 0; i < 6; i++) kit.Torus(Vector3.Lerp(new Vector3(0, y, -r * 0.8f), t1, (i + 0.5f) / 6.5f), Vector3.UnitZ, r * (0.42f - i * 0.025f), r * 0.07f, Mc.Accent, 10, 4);
                kit.Cone(t1, t1 + new Vector3(0, -r * 0.1f, -r * 0.6f), r * 0.22f, Mc.Accent, 6);
            });
        var root = new Vector3(r * 0.45f, y + r * 0.6f, r * 0.3f);
        int wr = b.Bone("wingR", body, root);
        int wl = b.Bone("wingL", body, root * new Vector3(-1, 1, 1));
        // The fixed 0.004 keeps the wings of small models from becoming too thin: with h = 1 the
        // result is 0.016, and with h = 0.5 it is 0.010 where plain scaling would give 0.008.
        float len = h * (moth ? 0.5f : 0.55f), thick = 0.012f * h + 0.004f;
        // Describes the right side only, in right-hand coordinates. It runs once for each wing
        // bone below, so shapes added here show up on both sides and must not be mirrored by hand.
        void Side()
        {
            if (moth)
            {
                // Broad fore and hind wings, each with an eye spot.
                var fore = root + new Vector3(len, len * 0.25f, len * 0.15f);
                var hind = root + new Vector3(len * 0.7f, -len * 0.1f, -len * 0.55f);
                b.Leaf(root, fore, len * 0.8f, thick, Mc.Extra, Vector3.UnitY);
                b.Leaf(root + new Vector3(0, 0, -len * 0.08f), hind, len * 0.75f, thick, Mc.Extra.Darker(1), Vector3.UnitY);
                // The spots sit 0.6 of the way from root to tip. The glowing disc tops out at 0.8
                // + 0.6 = 1.4 times thick and the dark one at 1.2 + 0.6 = 1.8, so the smaller
                // pupil lies above the disc and is not swallowed by it.
                foreach (var (at, size) in new[] { (Vector3.Lerp(root, fore, 0.6f), len * 0.14f), (Vector3.Lerp(root, hind, 0.6f), len * 0.11f) })
                {
                    kit.Ellipsoid(at + new Vector3(0, thick * 0.8f, 0), new Vector3(size, thick * 0.6f, size), Mc.Glow, 10, 3);
                    kit.Ellipsoid(at + new Vector3(0, thick * 1.2f, 0), new Vector3(size * 0.45f, thick * 0.6f, size * 0.45f), Mc.Ink, 8, 3);
                }
            }
            else
            {
                // Four long narrow wings held out flat, clear with a coloured vein along the front edge.
                foreach (float z in (float[])[0.1f, -0.22f])
                {
                    var tip = root + new Vector3(len, len * 0.04f, len * z);
                    b.Leaf(root + new Vector3(0, 0, len * z * 0.3f), tip, len * 0.2f, thick, Mc.Extra, Vector3.UnitY);
                    // The vein is lifted by one thickness and set a little forward, 0.03 of the
                    // length at the root and 0.02 at the tip, so it runs along the front edge on
                    // top of the wing.
                    kit.Limb(root + new Vector3(0, thick, len * z * 0.3f + len * 0.03f), tip + new Vector3(0, thick, len * 0.02f), thick * 0.6f, thick * 0.4f, Mc.Accent, 4);
                }
            }
        }
        kit.With(Matrix4x4.Identity, wr, Side);
        // The negative X scale turns the right-hand shapes into left-hand ones and they go to the
        // left bone, whose position was mirrored in the same way above. Matrix and bone have to be
        // changed as a pair.
        kit.With(Matrix4x4.CreateScale(-1, 1, 1), wl, Side);
        b.Roles.Wings.Add((wr, -1, 1));
        b.Roles.Wings.Add((wl, -1, -1));
        Legs(b, body, y - r * 0.4f, [r * 0.6f, r * 0.2f, -r * 0.2f], r * 0.6f, h * 0.012f, Mc.Accent, 0.5f);
        b.Roles.Hover = h * 0.1f;
        // Speed and sweep are traded against each other: the moth beats slowly and wide, 2.5 and
        // 34, the dragonfly fast and shallow, 9 and 16. The bee lies between them with 7 and 28.
        b.Roles.FlapRate = moth ? 2.5f : 9f;
        b.Roles.FlapAngle = moth ? 34 : 16;
        b.Roles.Attack = moth ? AttackStyle.Swoop : AttackStyle.Charge;
    }

    private static void Beetle(MonsterBuild b)
    {
        float h = b.H;
        var kit = b.Kit;
        // The shell is wide for its height: the belly's underside is at y - 0.65r, about 0.19h,
        // which leaves room for the legs beneath.
        float r = h * 0.36f, y = h * 0.42f;
        var (c, body) = b.Core(new Vector3(0, y, 0), new Vector3(0, y, r * 0.6f));
        int head = b.Bone("head", body, new Vector3(0, y - r * 0.1f, r * 0.95f));
        b.Roles.Head = head;
        b.On(c, () =>
        {
            // The wing cases: two halves with a seam, and a dark body beneath.
            kit.Ellipsoid(new Vector3(0, y - r * 0.2f, -r * 0.1f), new Vector3(r * 0.85f, r * 0.45f, r * 1.05f), Mc.Belly, 10, 6);
            // Each half is centred 0.43r from the middle and is 0.5r wide to its side, so the two
            // cross by 0.07r. That leaves no gap, and the groove where the round surfaces meet
            // makes the seam.
            foreach (int s in (int[])[1, -1])
                kit.Ellipsoid(new Vector3(s * r * 0.43f, y + r * 0.1f, -r * 0.15f), new Vector3(r * 0.5f, r * 0.62f, r * 1.05f), Mc.Body, 10, 8);
            kit.Ellipsoid(new Vector3(-r * 0.25f, y + r * 0.55f, 0), new Vector3(r * 0.18f, r * 0.1f, r * 0.45f), Mc.White, 6, 4);
        });
        b.On(body, () => kit.Ellipsoid(new Vector3(0, y + r * 0.05f, r * 0.75f), new Vector3(r * 0.62f, r * 0.45f, r * 0.35f), Mc.Accent, 10, 6));
        var hc = new Vector3(0, y - r * 0.05f, r * 1.15f);
        b.On(head, () =>
        {
            kit.Ellipsoid(hc, new Vector3(r * 0.4f, r * 0.32f, r * 0.3f), Mc.Belly, 8, 6);
            b.Eyes(hc + new Vector3(0, r * 0.08f, r * 0.12f), r * 0.28f, 0, 0, r * 0.09f, 0.7f);
            // The horn is the one optional part of the beetle. It starts at the upper front of the
            // head and points up and forward.
            if (b.Has("horn")) b.Horn(hc + new Vector3(0, r * 0.15f, r * 0.2f), new Vector3(0, 0.9f, 0.7f), r * 1.0f, r * 0.14f, -50, Mc.Horn);
            // The jaws start 0.2r to either side and close to 0.05r at the tips, so they curve in
            // towards each other without touching at the centres.
            foreach (int s in (int[])[1, -1]) kit.Cone(hc + new Vector3(s * r * 0.2f, -r * 0.15f, r * 0.2f), hc + new Vector3(s * r * 0.05f, -r * 0.2f, r * 0.55f), r * 0.06f, Mc.Claw, 4);
        });
        Antennae(b, head, hc, r * 0.3f);
        // With a spread of 0.75r = 0.27h the hips start 0.095h from the middle, hidden under the
        // shell, and the feet land at about 0.365h, outside the shell's edge at 0.93r, about
        // 0.335h. A smaller spread would tuck the feet beneath it.
        Legs(b, c, y - r * 0.3f, [r * 0.5f, 0, -r * 0.5f], r * 0.75f, h * 0.03f, Mc.Belly);
        b.Roles.Attack = AttackStyle.Charge;
    }

    private static void Mantis(MonsterBuild b)
    {
        float h = b.H;
        var kit = b.Kit;
        float y = h * 0.38f;
        // The core is low, at 0.38h, and body sits at 0.55h, so the upright front half with neck,
        // head and arms can lean while the abdomen and the walking legs stay with c.
        var (c, body) = b.Core(new Vector3(0, y, 0), new Vector3(0, h * 0.55f, h * 0.08f));
        int head = b.Bone("head", body, new Vector3(0, h * 0.8f, h * 0.14f));
        b.Roles.Head = head;
        b.On(c, () =>
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f);
            kit.Ellipsoid(new Vector3(0, y - h * 0.02f, -h * 0.22f), new Vector3(h * 0.1f, h * 0.09f, h * 0.26f), Mc.Body, 10, 7, q);
            // The folded wings lie along the back. They end at 0.42h behind, shortly before the
            // rear of the abdomen at about 0.48h, and have no bones of their own, so they move
            // with c.
            foreach (int s in (int[])[1, -1])
                b.Leaf(new Vector3(s * h * 0.04f, y + h * 0.06f, h * 0.02f), new Vector3(s * h * 0.08f, y + h * 0.02f, -h * 0.42f), h * 0.12f, h * 0.01f, Mc.Accent, Vector3.UnitY);
        });
        b.On(body, () => kit.Limb(new Vector3(0, y + h * 0.02f, 0), new Vector3(0, h * 0.78f, h * 0.12f), h * 0.06f, h * 0.045f, Mc.Body, 8));
        var hc = new Vector3(0, h * 0.86f, h * 0.16f);
        b.On(head, () =>
        {
            kit.Ellipsoid(hc, new Vector3(h * 0.09f, h * 0.07f, h * 0.06f), Mc.Body, 8, 6);
            foreach (int s in (int[])[1, -1]) kit.Ellipsoid(hc + new Vector3(s * h * 0.075f, h * 0.02f, h * 0.01f), new Vector3(h * 0.035f, h * 0.045f, h * 0.04f), Mc.Eye, 8, 5);
            kit.Cone(hc + new Vector3(0, -h * 0.04f, h * 0.03f), hc + new Vector3(0, -h * 0.1f, h * 0.05f), h * 0.03f, Mc.Belly, 5);
        });
        Antennae(b, head, hc, h * 0.07f);
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            // The upper arm reaches forward 0.2h, and the blade then folds down by 0.2h and
            // slightly back, which gives the raised, bent pose. Both bones go into the arm role,
            // which is what marks these limbs as arms and not legs.
            var sh = new Vector3(s * h * 0.05f, h * 0.66f, h * 0.12f);
            var el = sh + new Vector3(s * h * 0.05f, -h * 0.02f, h * 0.2f);
            var tip = el + new Vector3(0, -h * 0.2f, -h * 0.04f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, h * 0.03f, h * 0.026f, Mc.Body, 6));
            b.On(low, () => b.Leaf(el, tip, h * 0.07f, h * 0.016f, Mc.Claw, Vector3.UnitX));
            b.Roles.Arms.Add((up, low, s));
        }
        // Two pairs are enough here, as the scythe arms take the place of the front pair. The four
        // legs get offsets 0, 0.5, 0.5, 0, so diagonal legs step together.
        Legs(b, c, y - h * 0.02f, [h * 0.04f, -h * 0.12f], h * 0.16f, h * 0.018f, Mc.Body);
        b.Roles.Attack = AttackStyle.Slash;
    }

    private static void Crab(MonsterBuild b, bool scorpion)
    {
        float h = b.H;
        var kit = b.Kit;
        // The scorpion is low and narrow, 0.22h for both values, and the crab higher and broad.
        // Claws, legs and eyes are placed from y and w, so they follow these two numbers.
        float y = h * (scorpion ? 0.22f : 0.36f);
        float w = h * (scorpion ? 0.22f : 0.42f);
        var (c, body) = b.Core(new Vector3(0, y, 0), new Vector3(0, y + h * 0.03f, h * 0.05f));
        // There is no separate head bone: the eyes sit on body, so that bone takes the head role.
        // Shapes added for the face belong on it as well.
        b.Roles.Head = body;
        b.On(c, () =>
        {
            if (scorpion)
            {
                // Four plates, 0.13h apart and each reaching 0.09h either way, so they overlap.
                // Their widths fall from w to 0.64w towards the tail, and the two paints
                // alternate.
                for (int i = 0; i < 4; i++)
                    kit.Ellipsoid(new Vector3(0, y, h * (0.1f - i * 0.13f)), new Vector3(w * (1 - i * 0.12f), h * 0.09f, h * 0.09f), i % 2 == 0 ? Mc.Body : Mc.Accent, 10, 6);
            }
            else
            {
                kit.Ellipsoid(new Vector3(0, y, 0), new Vector3(w, h * 0.2f, w * 0.72f), Mc.Body, 14, 8);
                kit.Ellipsoid(new Vector3(0, y - h * 0.08f, w * 0.15f), new Vector3(w * 0.85f, h * 0.14f, w * 0.6f), Mc.Belly, 12, 6);
                if (b.Has("spikes"))
                    for (int i = 0; i < 5; i++)
                    {
                        // The five spikes are spread from 36 to 144 degrees, dividing by 4 because
                        // five spikes have four gaps. The negative sine bends the row backward, so
                        // the middle spike sits furthest back.
                        float a = MathF.PI * (0.2f + 0.6f * i / 4f);
                        var at = new Vector3(MathF.Cos(a) * w * 0.7f, y + h * 0.14f, -MathF.Sin(a) * w * 0.25f + w * 0.1f);
                        kit.Cone(at, at + new Vector3(0, h * 0.12f, -h * 0.03f), h * 0.035f, Mc.Accent, 5);
                    }
            }
        });
        // Eyes: on stalks for the crab, on the head for the scorpion.
        b.On(body, () =>
        {
            if (scorpion)
            {
                kit.Ellipsoid(new Vector3(0, y + h * 0.02f, h * 0.22f), new Vector3(w * 0.75f, h * 0.08f, h * 0.1f), Mc.Body, 10, 6);
                b.Eyes(new Vector3(0, y + h * 0.08f, h * 0.26f), w * 0.3f, 0, 0, h * 0.03f, 0.5f);
            }
            else
                foreach (int s in (int[])[1, -1])
                {
                    var top = new Vector3(s * w * 0.25f, y + h * 0.34f, w * 0.55f);
                    kit.Limb(new Vector3(s * w * 0.22f, y + h * 0.12f, w * 0.5f), top, h * 0.02f, h * 0.018f, Mc.Body, 5);
                    b.Eye(top + new Vector3(0, h * 0.03f, 0), h * 0.045f, new Vector3(s * 0.3f, 0, 1));
                }
        });
        // Claws.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = new Vector3(s * w * 0.75f, y + h * 0.02f, w * 0.5f);
            var el = sh + new Vector3(s * w * 0.35f, h * 0.06f, h * 0.16f);
            // The hand is a point on the forearm and has no bone. The elbow goes outward by 0.35w
            // and the hand comes back in by 0.1w, so the claws point ahead and slightly towards
            // each other.
            var hand = el + new Vector3(-s * w * 0.1f, h * 0.03f, h * 0.2f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            b.On(up, () => kit.Limb(sh, el, h * 0.045f, h * 0.04f, Mc.Body, 6));
            b.On(low, () =>
            {
                kit.Limb(el, hand, h * 0.04f, h * 0.05f, Mc.Body, 6);
                // This factor scales the claw's sizes and its forward offsets alike, so palm and
                // fingers stay joined when the scorpion's are made a quarter smaller.
                float cs = scorpion ? 0.75f : 1f;
                kit.Ellipsoid(hand + new Vector3(0, 0, h * 0.06f * cs), new Vector3(h * 0.07f * cs, h * 0.06f * cs, h * 0.11f * cs), Mc.Claw, 8, 6);
                kit.Cone(hand + new Vector3(s * h * 0.02f, h * 0.03f, h * 0.14f * cs), hand + new Vector3(s * h * 0.01f, h * 0.04f, h * 0.28f * cs), h * 0.035f * cs, Mc.Claw, 5);
                kit.Cone(hand + new Vector3(-s * h * 0.02f, -h * 0.02f, h * 0.13f * cs), hand + new Vector3(-s * h * 0.015f, -h * 0.03f, h * 0.24f * cs), h * 0.028f * cs, Mc.Claw.Darker(1), 5);
            });
            b.Roles.Arms.Add((up, low, s));
        }
        // Four pairs in both cases, spaced in units of h under the scorpion's long body and in
        // units of w under the crab's round one. The spread is 1.3w = 0.286h for the first and
        // 0.95w = 0.399h for the second.
        Legs(b, c, y - h * 0.02f, scorpion ? [h * 0.05f, -h * 0.06f, -h * 0.17f, -h * 0.28f] : [w * 0.35f, w * 0.05f, -w * 0.25f, -w * 0.55f],
            scorpion ? w * 1.3f : w * 0.95f, h * 0.022f, Mc.Body);
        if (scorpion)
        {
            var tail = new List<int>();
            var path = new List<(Vector3, float, int)>();
            int prev = c;
            // The tail's course: back and up from the last plate, highest at y + 0.58h = 0.8h,
            // then forward over the back, so that the sting ends up above the body.
            var pts = new[] { new Vector3(0, y + h * 0.02f, -h * 0.42f), new Vector3(0, y + h * 0.22f, -h * 0.55f), new Vector3(0, y + h * 0.45f, -h * 0.5f), new Vector3(0, y + h * 0.58f, -h * 0.3f), new Vector3(0, y + h * 0.55f, -h * 0.12f) };
            for (int i = 0; i < pts.Length; i++)
            {
                // Five points share four bones, each bone the child of the one before. The last
                // point makes none and takes tail[^1], the fourth bone; the first round always
                // adds one, so that lookup cannot meet an empty list. The radius falls from 0.07h
                // to 0.038h.
                if (i < pts.Length - 1) { prev = b.Bone($"tail{i + 1}", prev, pts[i]); tail.Add(prev); }
                path.Add((pts[i], h * (0.07f - i * 0.008f), tail[^1]));
            }
            // The sweep runs outside an On block because each path point already names its bone.
            // It has to come after the loop, when the path is complete.
            kit.Sweep(path, Mc.Body, 8);
            b.On(tail[^1], () =>
            {
                kit.Ellipsoid(pts[^1] + new Vector3(0, -h * 0.02f, h * 0.02f), new Vector3(h * 0.06f, h * 0.07f, h * 0.06f), Mc.Accent, 8, 5);
                kit.Cone(pts[^1] + new Vector3(0, -h * 0.05f, h * 0.05f), pts[^1] + new Vector3(0, -h * 0.13f, h * 0.15f), h * 0.025f, Mc.Claw, 5);
            });
            // The bones are listed from root to tip, in the order they were made, and the sting
            // moves with the last of them.
            b.Roles.Chains.Add(tail);
            b.Roles.Attack = AttackStyle.Sting;
        }
        else b.Roles.Attack = AttackStyle.Slash;
    }
}
