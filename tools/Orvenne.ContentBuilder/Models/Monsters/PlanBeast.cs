/*
 * Builds the bones, mesh and motion roles of a four-legged monster from a table of body
 * proportions. Build looks up the Kind, scales its fractions by the model's height and works
 * outward from the torso: neck and head, legs, tail, then wings. Each bone needs its parent's
 * index, so parents are made before children, and shapes are added inside b.On for the bone they
 * belong to. Head shapes a skull round a given point and serves both the main head and the goat
 * head of "twohead". Forward is +Z, and the side marked "R" is +X. The plan itself keeps no state;
 * the results go into the MonsterBuild.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Four-legged animals, shaped by <c>kind=</c>: wolf, rat, bear, fox, cat, lizard, horse, lion, elephant, frog, turtle,
/// griffon. Parts add to the kind: horn, horns, mane, wings, frills, spikes, stinger, tusks, crest, twohead.
/// All sizes are fractions of the model's height.
/// </summary>
public sealed class PlanBeast : IBodyPlan
{
    public string Name => "beast";

    /// <summary>
    /// Leg, Len, R, Neck, Head, SnoutLen, TailLen and TailR are fractions of the height. Spread is
    /// instead a share of the torso radius, and NeckRise sets how much of the neck's length goes
    /// upward.
    /// </summary>
    private sealed record Kind(float Leg, float Len, float R, float Neck, float Head, string Snout, float SnoutLen,
        float TailLen, float TailR, string Ears, bool Hoof = false, float Spread = 0.6f, float NeckRise = 0.55f);

    /// <summary>
    /// An unlisted name raises no error and takes the wolf's numbers, but later tests in Build
    /// compare the name itself, not the Kind that was chosen.
    /// </summary>
    private static Kind KindOf(string k) => k switch
    {
        "rat" => new(0.2f, 0.85f, 0.24f, 0.12f, 0.2f, "rodent", 0.2f, 0.95f, 0.035f, "round"),
        "bear" => new(0.3f, 1.0f, 0.3f, 0.12f, 0.22f, "bear", 0.13f, 0.1f, 0.06f, "round", Spread: 0.7f, NeckRise: 0.3f),
        "fox" => new(0.26f, 0.9f, 0.17f, 0.16f, 0.18f, "canine", 0.22f, 0.7f, 0.1f, "tall"),
        "cat" => new(0.32f, 0.85f, 0.18f, 0.16f, 0.19f, "feline", 0.1f, 0.8f, 0.05f, "pointed"),
        "lizard" => new(0.14f, 1.25f, 0.18f, 0.1f, 0.2f, "reptile", 0.3f, 1.2f, 0.12f, "none", Spread: 0.95f, NeckRise: 0.2f),
        "horse" => new(0.5f, 0.95f, 0.2f, 0.42f, 0.17f, "horse", 0.3f, 0.5f, 0.08f, "small", Hoof: true, Spread: 0.5f, NeckRise: 1.1f),
        "lion" => new(0.36f, 1.0f, 0.24f, 0.16f, 0.22f, "feline", 0.14f, 0.8f, 0.05f, "round"),
        "elephant" => new(0.42f, 0.95f, 0.36f, 0.05f, 0.3f, "elephant", 0.45f, 0.25f, 0.04f, "flap", Hoof: true, Spread: 0.6f, NeckRise: 0.3f),
        "frog" => new(0.16f, 0.6f, 0.3f, 0.02f, 0.28f, "frog", 0.06f, 0, 0, "none", Spread: 1f, NeckRise: 0.2f),
        "turtle" => new(0.14f, 0.8f, 0.28f, 0.2f, 0.15f, "reptile", 0.1f, 0.2f, 0.05f, "none", Spread: 0.9f, NeckRise: 0.2f),
        "griffon" => new(0.36f, 0.95f, 0.22f, 0.22f, 0.2f, "beak", 0.16f, 0.7f, 0.05f, "tuft"),
        _ => new(0.36f, 0.95f, 0.2f, 0.18f, 0.2f, "canine", 0.24f, 0.55f, 0.09f, "pointed"),   // wolf
    };

    public void Build(MonsterBuild b)
    {
        string kindName = b.Row.Text("kind", "wolf");
        var k = KindOf(kindName);
        float h = b.H;
        // The kinds are drawn for a height of about 1: scale their fractions to fit the head's top at h.
        float legL = k.Leg * h, len = k.Len * h, r = k.R * h;
        // The torso's centre sits less than one radius above the leg length, so the trunk overlaps
        // the leg tops and leaves no gap. A wolf with h = 1 gets 0.36 + 0.2 * 0.85 = 0.53.
        float bodyY = legL + r * 0.85f;
        // MonsterModels.Build refuses a rig whose bone 0 is not "center" or that has no "body", so
        // this call comes before any other bone.
        var (c, body) = b.Core(new Vector3(0, bodyY, 0), new Vector3(0, bodyY + r * 0.1f, len * 0.3f));
        var kit = b.Kit;

        // Torso: chest on "body", hips on "center", a paler belly beneath.
        b.On(body, () =>
        {
            kit.Ellipsoid(new Vector3(0, bodyY + r * 0.05f, len * 0.2f), new Vector3(r * 1.02f, r * 1.0f, len * 0.36f), Mc.Body, 12, 8);
            // Centred 0.27 r below the chest and smaller on each axis, so the pale colour shows
            // underneath and not on the flanks.
            kit.Ellipsoid(new Vector3(0, bodyY - r * 0.22f, len * 0.18f), new Vector3(r * 0.8f, r * 0.8f, len * 0.32f), Mc.Belly, 10, 6);
        });
        b.On(c, () =>
        {
            kit.Ellipsoid(new Vector3(0, bodyY, -len * 0.18f), new Vector3(r * 0.95f, r * 0.92f, len * 0.36f), Mc.Body, 12, 8);
            kit.Ellipsoid(new Vector3(0, bodyY - r * 0.25f, -len * 0.12f), new Vector3(r * 0.72f, r * 0.7f, len * 0.3f), Mc.Belly, 10, 6);
        });
        if (kindName == "turtle")
            b.On(c, () =>
            {
                // The pairs are radius and height above the shell's base. Starting and ending at
                // radius 0 closes the rim below and the dome on top, which ends at bodyY + 1.18 r.
                kit.Lathe(new Vector3(0, bodyY - r * 0.2f, 0), Vector3.UnitY, [(0, 0), (r * 1.55f, 0), (r * 1.5f, r * 0.35f), (r * 1.1f, r * 0.95f), (r * 0.5f, r * 1.3f), (0, r * 1.38f)],
                    Mc.Accent, 12, new Vector2(0.9f, 1.2f));
                kit.Torus(new Vector3(0, bodyY - r * 0.15f, 0), Vector3.UnitY, r * 1.5f, r * 0.1f, Mc.Accent.Darker(), 16, 5, new Vector2(0.9f, 1.2f));
                // The x == 0 test picks out the middle plate, which sits higher. The other four
                // lie about 0.85 r from the axis, where the dome has dropped to about 0.9 r above
                // bodyY.
                foreach (var (x, z) in new[] { (0f, 0f), (0.6f, 0.5f), (-0.6f, 0.5f), (0.6f, -0.5f), (-0.6f, -0.5f) })
                    kit.Ellipsoid(new Vector3(x * r, bodyY + r * (x == 0 ? 1.25f : 0.95f), z * r * 1.2f), new Vector3(r * 0.32f, r * 0.12f, r * 0.32f), Mc.Horn, 8, 4);
            });

        // Neck and head.
        var neckBase = new Vector3(0, bodyY + r * 0.45f, len * 0.42f);
        // A wolf with h = 1 has its head 0.18 * 0.55 + 0.05 = 0.149 above the neck base and 0.099
        // + 0.06 = 0.159 ahead of it. A horse, with NeckRise 1.1, gets 0.512 up and 0.282 ahead,
        // so its neck stands upright.
        var headAt = neckBase + new Vector3(0, k.Neck * h * k.NeckRise + r * 0.25f, k.Neck * h * 0.55f + k.Head * h * 0.3f);
        int neck = b.Bone("neck", body, neckBase);
        int head = b.Bone("head", neck, headAt);
        int jaw = b.Bone("jaw", head, headAt + new Vector3(0, -k.Head * h * 0.35f, k.Head * h * 0.2f));
        b.Roles.Head = head;
        b.Roles.Jaw = jaw;
        b.On(neck, () => kit.Limb(neckBase, headAt, r * 0.52f, k.Head * h * 0.55f, Mc.Body, 10));
        Head(b, k, kindName, head, jaw, headAt);
        // The second neck starts to the left of the first and also hangs from "body". Roles.Head
        // and Roles.Jaw stay with the first head; the second takes part in the motion roles
        // through its neck, added as a chain.
        if (b.Has("twohead"))
        {
            int neck2 = b.Bone("neckB", body, neckBase + new Vector3(-r * 0.5f, 0, 0));
            var at2 = headAt + new Vector3(-r * 1.0f, r * 0.2f, -r * 0.2f);
            int head2 = b.Bone("headB", neck2, at2);
            int jaw2 = b.Bone("jawB", head2, at2 + new Vector3(0, -k.Head * h * 0.35f, k.Head * h * 0.2f));
            b.On(neck2, () => kit.Limb(neckBase + new Vector3(-r * 0.5f, 0, 0), at2, r * 0.4f, k.Head * h * 0.45f, Mc.Body, 8));
            // The kind "goat" makes Head add horns even without the "horns" part. Its snout name
            // has no case of its own, so it gets the common muzzle, at 0.85 of the size.
            Head(b, k with { Snout = "goat", SnoutLen = k.SnoutLen * 0.9f, Ears = "none" }, "goat", head2, jaw2, at2, 0.85f);
            b.Roles.Chains.Add([neck2]);
        }
        if (b.Has("mane") || kindName == "lion")
            b.On(neck, () =>
            {
                for (int i = 0; i < 9; i++)
                {
                    // The nine cones fan evenly from -1.3 to 1.3 radians, with i = 4 at the top.
                    // At the ends the cosine is about 0.27, which puts the last cones level with
                    // the head's centre, so the throat stays open.
                    float a = (i / 8f - 0.5f) * 2.6f;
                    var at = headAt + new Vector3(MathF.Sin(a) * r * 0.75f, MathF.Cos(a) * r * 0.6f - r * 0.15f, -r * 0.3f);
                    kit.Cone(at, at + new Vector3(MathF.Sin(a) * r * 0.5f, MathF.Cos(a) * r * 0.2f - r * 0.3f, -r * 0.6f), r * 0.32f, Mc.Hair, 6);
                }
                kit.Ellipsoid(headAt + new Vector3(0, -r * 0.1f, -r * 0.35f), new Vector3(r * 0.9f, r * 0.85f, r * 0.6f), Mc.Hair, 10, 6);
            });
        if (kindName == "horse")
            b.On(neck, () =>
            {
                for (int i = 0; i < 6; i++)
                {
                    float f = i / 5f;
                    // f runs from 0 to 1 inclusive, so the first tuft stands at the neck's base
                    // and the last behind the skull.
                    var at = Vector3.Lerp(neckBase + new Vector3(0, r * 0.5f, -r * 0.2f), headAt + new Vector3(0, r * 0.35f, -r * 0.35f), f);
                    kit.Cone(at, at + new Vector3(0, r * 0.2f, -r * 0.55f), r * 0.28f, Mc.Hair, 6);
                }
            });

        // Legs: four, the front pair on the body, the back pair on the hips.
        float sx = r * k.Spread;
        float footLen = r * 0.55f;
        float frontZ = len * 0.32f, backZ = -len * 0.3f;
        bool frog = kindName == "frog";
        // s is both the mirror sign for x and the choice of side, so one pass places a front and a
        // back leg.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var hipF = new Vector3(s * sx, bodyY - r * 0.3f, frontZ);
            var hipB = new Vector3(s * sx, bodyY - r * 0.25f, backZ);
            if (kindName is "lizard" or "turtle")
            {
                // Splayed legs: out to the side, then down.
                b.Leg("legF" + side, body, hipF, hipF + new Vector3(s * r * 0.9f, -legL * 0.2f, r * 0.1f), new Vector3(s * (sx + r * 1.0f), 0.05f * h, frontZ + r * 0.3f), r * 0.26f, Mc.Body, Mc.Belly, footLen, s > 0 ? 0 : 0.5f, s);
                // The 0 or 0.5 before the last argument is crossed between the pairs: front right
                // and back left share 0, front left and back right share 0.5. Keep it crossed when
                // editing one leg, as in the ordinary legs below.
                b.Leg("legB" + side, c, hipB, hipB + new Vector3(s * r * 0.9f, -legL * 0.2f, -r * 0.1f), new Vector3(s * (sx + r * 1.0f), 0.05f * h, backZ - r * 0.2f), r * 0.28f, Mc.Body, Mc.Belly, footLen, s > 0 ? 0.5f : 0, s);
            }
            else if (frog)
            {
                b.Leg("legF" + side, body, hipF, new Vector3(s * sx * 1.1f, legL * 0.6f, frontZ + r * 0.2f), new Vector3(s * sx * 1.15f, 0.04f * h, frontZ + r * 0.45f), r * 0.2f, Mc.Body, Mc.Belly, footLen, 0, s);
                // The knee is set forward and as high as the hip, which gives the folded squat:
                // with h = 1 the hip is at 0.34 and the knee at about 0.353. Both front legs get 0
                // and both back legs 0.5, so the sides move as a pair, unlike the other kinds.
                b.Leg("legB" + side, c, hipB + new Vector3(s * r * 0.3f, 0, 0), new Vector3(s * (sx + r * 0.6f), bodyY * 0.85f, backZ + r * 0.6f), new Vector3(s * (sx + r * 0.5f), 0.05f * h, backZ + r * 0.1f), r * 0.34f, Mc.Body, Mc.Belly, footLen * 1.6f, 0.5f, s);
            }
            else
            {
                // kneeF is halfway between the leg length and the foot's height of 0.04 h. The
                // front knee then bends slightly forward and the back one clearly backward, like
                // an animal's hock.
                float kneeF = legL * 0.5f + 0.02f * h, kneeB = legL * 0.55f;
                b.Leg("legF" + side, body, hipF, new Vector3(s * sx, kneeF, frontZ + r * 0.05f), new Vector3(s * sx, 0.04f * h, frontZ + r * 0.1f),
                    r * (kindName == "elephant" ? 0.4f : 0.26f), Mc.Body, k.Hoof ? Mc.Horn : Mc.Body, footLen, s > 0 ? 0 : 0.5f, s, k.Hoof);
                b.Leg("legB" + side, c, hipB, new Vector3(s * sx, kneeB, backZ - r * 0.25f), new Vector3(s * sx, 0.04f * h, backZ - r * 0.05f),
                    r * (kindName == "elephant" ? 0.42f : 0.3f), Mc.Body, k.Hoof ? Mc.Horn : Mc.Body, footLen, s > 0 ? 0.5f : 0, s, k.Hoof);
            }
        }

        // Tail.
        if (k.TailLen > 0)
        {
            var tailRoot = new Vector3(0, bodyY + r * 0.2f, -len * 0.5f);
            // These directions are not of unit length, so the tip positions below normalize them
            // before multiplying by the tail's length.
            var dir = kindName switch { "lizard" => new Vector3(0, -0.35f, -1), "cat" or "lion" => new Vector3(0, 0.7f, -1), "fox" => new Vector3(0, 0.5f, -1), "horse" => new Vector3(0, -0.6f, -1), _ => new Vector3(0, 0.15f, -1) };
            bool bushy = kindName is "fox" or "wolf" or "horse";
            // A bushy tail stays thick to a blunt end, 1.4 to 0.9 times TailR; the others narrow
            // to a quarter and end in a point. The wolf goes from 0.126 to 0.081 with h = 1, the
            // lizard from 0.12 to 0.03.
            var tail = b.Tail("tail", c, tailRoot, dir, k.TailLen * h, k.TailR * h * (bushy ? 1.4f : 1), k.TailR * h * (bushy ? 0.9f : 0.25f), kindName == "lizard" ? 4 : 3,
                bushy ? Mc.Hair : Mc.Body, droop: kindName is "cat" or "lion" ? -0.6f : 0.3f, pointed: !bushy);
            // The tuft's place is worked out here and not read back from b.Tail, so it must be
            // adjusted along with the direction, length or droop. The added height stands for the
            // upward curl: a lion with h = 1 gets its tuft about 0.72 above the root and 0.62
            // behind it.
            if (kindName == "lion" && !b.Has("stinger")) b.On(tail[^1], () => kit.Sphere(tailRoot + Vector3.Normalize(dir) * k.TailLen * h * 0.95f + new Vector3(0, k.TailLen * h * 0.35f, 0), r * 0.18f, Mc.Hair, 8, 5));
            if (b.Has("stinger"))
                b.On(tail[^1], () =>
                {
                    // Estimated like the lion's tuft, with a little more lift. The sting's cone
                    // then points to +Z, forward over the back.
                    var tip = tailRoot + Vector3.Normalize(dir) * k.TailLen * h * 0.9f + new Vector3(0, k.TailLen * h * 0.45f, 0);
                    kit.Ellipsoid(tip, new Vector3(r * 0.2f, r * 0.25f, r * 0.2f), Mc.Accent, 8, 5);
                    kit.Cone(tip, tip + new Vector3(0, r * 0.15f, r * 0.5f), r * 0.1f, Mc.Claw, 6);
                });
            if (b.Has("frills") || b.Has("spikes"))
                b.On(c, () =>
                {
                    for (int i = 0; i < 6; i++)
                    {
                        // Six places along the spine, from 0.35 len in front to -0.4 len behind,
                        // in steps of 0.15 len.
                        float z = len * (0.35f - i * 0.15f);
                        var at = new Vector3(0, bodyY + r * 0.92f - MathF.Abs(z) * 0.1f, z);
                        // Spikes win when a row lists both parts.
                        if (b.Has("spikes")) kit.Cone(at, at + new Vector3(0, r * 0.45f, -r * 0.15f), r * 0.14f, Mc.Horn, 5);
                        else b.Leaf(at, at + new Vector3(0, r * 0.4f, -r * 0.2f), r * 0.35f, 0.02f * h, Mc.Accent, Vector3.UnitX);
                    }
                });
        }
        if (b.Has("wings"))
        {
            // Worked out for the right side; the left bones mirror it by negating x, so a change
            // here moves both wings.
            var shoulder = new Vector3(sx * 0.6f, bodyY + r * 0.7f, len * 0.25f);
            int wr = b.Bone("wingR", body, shoulder);
            int wl = b.Bone("wingL", body, shoulder * new Vector3(-1, 1, 1));
            int tr = b.Bone("wingTipR", wr, shoulder + new Vector3(len * 0.45f, r * 0.5f, -len * 0.1f));
            int tl = b.Bone("wingTipL", wl, (shoulder + new Vector3(len * 0.45f, r * 0.5f, -len * 0.1f)) * new Vector3(-1, 1, 1));
            // "batwings" is a further part read only here, so it has no effect without "wings".
            Wings.Feathered(b, shoulder, len * 1.1f, len * 0.55f, wr, wl, tr, tl, b.Has("batwings"));
            b.Roles.FlapAngle = 18;
            b.Roles.FlapRate = 1.2f;
        }
        b.Roles.Attack = kindName switch { "horse" or "elephant" or "turtle" => AttackStyle.Charge, "cat" or "lion" or "bear" or "griffon" => AttackStyle.Slash, _ => AttackStyle.Bite };
    }

    // The head of a kind: skull, snout, jaw, nose, eyes, ears and horns.
    private static void Head(MonsterBuild b, Kind k, string kind, int head, int jaw, Vector3 at, float scale = 1f)
    {
        float h = b.H;
        // hs is the unit for nearly all the head's shapes and sl the one for the snout's reach;
        // scale shrinks both, while the caller chooses the position. A wolf with h = 1 has hs 0.2
        // and sl 0.24.
        float hs = k.Head * h * scale;
        float sl = k.SnoutLen * h * scale;
        var kit = b.Kit;
        b.On(head, () =>
        {
            kit.Ellipsoid(at, new Vector3(hs * 0.95f, hs * 0.85f, hs * 0.9f), Mc.Body, 12, 8);
            var snout = at + new Vector3(0, -hs * 0.2f, hs * 0.55f + sl * 0.45f);
            switch (k.Snout)
            {
                case "beak":
                    kit.Cone(at + new Vector3(0, -hs * 0.05f, hs * 0.6f), at + new Vector3(0, -hs * 0.45f, hs * 0.6f + sl * 1.6f), hs * 0.42f, Mc.Horn, 8);
                    break;
                // Left empty because the trunk, built further down, takes the snout's place.
                case "elephant":
                    break;
                case "frog":
                    kit.Ellipsoid(at + new Vector3(0, -hs * 0.25f, hs * 0.3f), new Vector3(hs * 1.05f, hs * 0.45f, hs * 0.75f), Mc.Body, 12, 6);
                    break;
                // Serves each snout name without a case above, so a new name gets a muzzle, a pale
                // underside and a nose with no further code; "feline" is just broader.
                default:
                    kit.Ellipsoid(snout, new Vector3(hs * (k.Snout == "feline" ? 0.55f : 0.45f), hs * 0.38f, sl * 0.75f + hs * 0.15f), Mc.Body, 10, 6);
                    kit.Ellipsoid(snout + new Vector3(0, -hs * 0.1f, sl * 0.1f), new Vector3(hs * 0.36f, hs * 0.26f, sl * 0.6f + hs * 0.1f), Mc.Belly, 8, 5);
                    kit.Sphere(snout + new Vector3(0, hs * 0.1f, sl * 0.75f + hs * 0.12f), hs * 0.13f, Mc.Ink, 6, 4);
                    break;
            }
            // Frogs and reptiles carry their eyes higher, further back and wider apart, on top of
            // the skull.
            bool onTop = k.Snout is "frog" or "reptile";
            float eyeR = hs * (k.Snout == "frog" ? 0.34f : 0.24f);
            b.Eyes(at + new Vector3(0, onTop ? hs * 0.55f : hs * 0.2f, onTop ? hs * 0.25f : hs * 0.55f),
                hs * (onTop ? 0.55f : 0.42f), 0, 0, eyeR, onTop ? 0.6f : 0.35f, null, k.Snout is "feline" or "reptile");
            // "none" matches no case, which is how a kind goes without ears.
            switch (k.Ears)
            {
                case "pointed" or "tall" or "small" or "tuft":
                    float el = hs * (k.Ears == "tall" ? 1.0f : k.Ears == "small" ? 0.45f : 0.65f);
                    foreach (int s in (int[])[1, -1])
                    {
                        var root = at + new Vector3(s * hs * 0.5f, hs * 0.6f, -hs * 0.1f);
                        b.Leaf(root, root + new Vector3(s * el * 0.35f, el, -el * 0.1f), el * 0.6f, 0.04f * hs + 0.01f, Mc.Body);
                        // The paler inner ear is shifted slightly forward, so that it lies in
                        // front of the outer leaf and is not hidden by it.
                        b.Leaf(root + new Vector3(0, 0, 0.03f * hs), root + new Vector3(s * el * 0.3f, el * 0.75f, -el * 0.05f + 0.03f * hs), el * 0.35f, 0.02f * hs + 0.005f, Mc.Belly);
                    }
                    break;
                case "round":
                    foreach (int s in (int[])[1, -1])
                        kit.Ellipsoid(at + new Vector3(s * hs * 0.62f, hs * 0.68f, -hs * 0.1f), new Vector3(hs * 0.28f, hs * 0.28f, hs * 0.1f), Mc.Body, 8, 5);
                    break;
                case "flap":
                    foreach (int s in (int[])[1, -1])
                        kit.Ellipsoid(at + new Vector3(s * hs * 0.95f, hs * 0.05f, -hs * 0.2f), new Vector3(hs * 0.12f, hs * 0.75f, hs * 0.6f), Mc.Body.Darker(1), 8, 6,
                            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -s * 0.5f));
                    break;
            }
            if (b.Has("horn"))
                b.Horn(at + new Vector3(0, hs * 0.7f, hs * 0.4f), new Vector3(0, 1, 0.6f), hs * 1.5f, hs * 0.16f, 0, Mc.Horn);
            // b.Has asks about the whole monster, so with "twohead" the parts horn, horns and
            // crest appear on both heads.
            if (b.Has("horns") || kind == "goat")
                foreach (int s in (int[])[1, -1])
                    b.Horn(at + new Vector3(s * hs * 0.45f, hs * 0.6f, 0), new Vector3(s * 0.6f, 1, -0.3f), hs * 1.1f, hs * 0.16f, -70, Mc.Horn);
            if (b.Has("crest"))
                for (int i = 0; i < 3; i++)
                    b.Leaf(at + new Vector3(0, hs * 0.8f, hs * (0.2f - i * 0.3f)), at + new Vector3(0, hs * 1.4f, hs * (-0.2f - i * 0.4f)), hs * 0.4f, 0.02f * h, Mc.Accent, Vector3.UnitX);
            if (k.Snout == "elephant")
            {
                var trunkRoot = at + new Vector3(0, -hs * 0.2f, hs * 0.7f);
                // Each point carries its place, radius and bone. The lower two belong to the jaw
                // bone, so the trunk's end swings when the jaw moves, while its root stays fixed
                // to the skull.
                kit.Sweep([
                    (trunkRoot, hs * 0.3f, head), (trunkRoot + new Vector3(0, -hs * 0.6f, hs * 0.3f), hs * 0.22f, head),
                    (trunkRoot + new Vector3(0, -hs * 1.2f, hs * 0.35f), hs * 0.16f, jaw), (trunkRoot + new Vector3(0, -hs * 1.6f, hs * 0.55f), hs * 0.12f, jaw),
                ], Mc.Body, 8);
                if (b.Has("tusks"))
                    foreach (int s in (int[])[1, -1])
                        b.Horn(at + new Vector3(s * hs * 0.35f, -hs * 0.45f, hs * 0.6f), new Vector3(s * 0.2f, -0.6f, 1), hs * 1.2f, hs * 0.12f, -60, Mc.Horn);
            }
        });
        // These snouts get no jaw shapes, but Build still makes their jaw bone and sets Roles.Jaw,
        // so the rig is alike for all kinds.
        if (k.Snout is not ("beak" or "elephant" or "frog"))
            b.On(jaw, () =>
            {
                var j = at + new Vector3(0, -hs * 0.45f, hs * 0.45f + sl * 0.4f);
                kit.Ellipsoid(j, new Vector3(hs * 0.36f, hs * 0.16f, sl * 0.7f + hs * 0.1f), Mc.Belly, 8, 5);
                // The mouth lining sits on top of the jaw and is a little smaller, so the jaw
                // frames it when open.
                kit.Ellipsoid(j + new Vector3(0, hs * 0.1f, 0), new Vector3(hs * 0.3f, hs * 0.08f, sl * 0.6f + hs * 0.08f), Mc.Mouth, 8, 4);
                // One fang on each side near the front, rising from the jaw so that it moves with
                // it.
                foreach (int s in (int[])[1, -1])
                    kit.Cone(j + new Vector3(s * hs * 0.2f, hs * 0.15f, sl * 0.55f), j + new Vector3(s * hs * 0.2f, hs * 0.35f, sl * 0.6f), hs * 0.06f, Mc.White, 4);
            });
    }
}
