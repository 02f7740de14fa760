/*
 * Builds hovering winged monsters on one skeleton of trunk, head, two-part wings and two-part
 * legs. The flags bat, owl and harpy choose sizes and shapes, with the plain bird as the remaining
 * case, and most parts are measured in br, the trunk's radius. Joints are made before the solids
 * that hang on them, and the wings are left to Wings.Feathered, which needs the four wing bones.
 * The values at the end of Build set hover, wing beat and attack for b.Roles.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Winged creatures that hover above the ground, shaped by <c>kind=</c>: crow, bird (a big bird: crest, longtail), owl,
/// bat, harpy (a woman's head and body on a bird's wings and talons).
/// </summary>
public sealed class PlanFlyer : IBodyPlan
{
    public string Name => "flyer";

    public void Build(MonsterBuild b)
    {
        // A kind that is not bat, owl or harpy takes the plain bird's path; "crow" differs from
        // "bird" just by its longer beak.
        string kind = b.Row.Text("kind", "crow");
        float h = b.H;
        var kit = b.Kit;
        bool bat = kind == "bat", owl = kind == "owl", harpy = kind == "harpy";
        float bodyY = h * (harpy ? 0.55f : 0.58f);
        float br = h * (bat ? 0.16f : owl ? 0.24f : harpy ? 0.13f : 0.17f);
        var (c, body) = b.Core(new Vector3(0, bodyY, 0), new Vector3(0, bodyY + br * 0.3f, br * 0.2f));
        // The harpy's head stands high on a human torso, the owl's sits right on the trunk, and
        // the others reach forward as far as up.
        var headAt = harpy ? new Vector3(0, bodyY + h * 0.3f, br * 0.2f)
            : owl ? new Vector3(0, bodyY + br * 0.95f, br * 0.15f) : new Vector3(0, bodyY + br * 0.9f, br * 0.9f);
        // The pivot lies below and behind the head's centre, about where the neck ends, so the
        // head tips from there.
        int head = b.Bone("head", body, headAt - new Vector3(0, br * 0.3f, br * 0.2f));
        b.Roles.Head = head;

        b.On(body, () =>
        {
            if (harpy)
            {
                kit.Lathe(new Vector3(0, bodyY - h * 0.12f, 0), Vector3.UnitY, [(0, 0), (br * 0.85f, h * 0.02f), (br * 0.95f, h * 0.12f), (br * 0.75f, h * 0.22f), (br * 0.3f, h * 0.27f), (0, h * 0.28f)], Mc.Skin, 10, new Vector2(1, 0.75f));
                kit.Ellipsoid(new Vector3(0, bodyY + h * 0.05f, br * 0.35f), new Vector3(br * 0.75f, h * 0.06f, br * 0.4f), Mc.Belly, 8, 5);
                // The feathered hips reach up to bodyY - 0.09h and the bare torso starts at bodyY
                // - 0.12h, so the overlap of 0.03h hides the seam.
                kit.Lathe(new Vector3(0, bodyY - h * 0.22f, 0), Vector3.UnitY, [(0, 0), (br * 0.9f, h * 0.02f), (br * 1.0f, h * 0.1f), (br * 0.8f, h * 0.12f), (0, h * 0.13f)], Mc.Body, 10, new Vector2(1, 0.8f));
            }
            else
            {
                // The turn of -0.35 radians about X raises a bird's breast; the owl stays upright
                // and is taller than it is deep.
                kit.Ellipsoid(new Vector3(0, bodyY, 0), new Vector3(br * 0.95f, br * (owl ? 1.15f : 0.95f), br * (owl ? 1.0f : 1.3f)), Mc.Body, 12, 8,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, owl ? 0 : -0.35f));
                kit.Ellipsoid(new Vector3(0, bodyY - br * 0.2f, br * 0.35f), new Vector3(br * 0.7f, br * 0.75f, br * 0.75f), Mc.Belly, 10, 6);
            }
        });
        b.On(head, () =>
        {
            if (harpy)
            {
                // The harpy's head is scaled from h and not from br, so a change to her trunk
                // leaves the face as it is.
                float r = h * 0.075f;
                kit.Ellipsoid(headAt, new Vector3(r * 0.92f, r, r * 0.95f), Mc.Skin, 10, 7);
                b.Eyes(headAt + new Vector3(0, r * 0.05f, r * 0.72f), r * 0.36f, 0, 0, r * 0.2f, 0.35f);
                kit.Ellipsoid(headAt + new Vector3(0, r * 0.12f, -r * 0.15f), new Vector3(r * 1.08f, r * 1.06f, r * 1.1f), Mc.Hair, 10, 7);
                // Five locks fan out down the back: i - 2 runs from -2 to 2, with roots up to 0.7r
                // from the middle and tips up to 1.2r.
                for (int i = 0; i < 5; i++)
                    b.Leaf(headAt + new Vector3((i - 2) * r * 0.35f, r * 0.4f, -r * 0.6f), headAt + new Vector3((i - 2) * r * 0.6f, -r * 1.6f, -r * 1.4f), r * 0.7f, r * 0.1f, Mc.Hair, Vector3.UnitZ);
                // Leaves this head block and not Build, so the harpy still gets wings, tail and
                // legs.
                return;
            }
            float hr = owl ? br * 0.85f : br * 0.6f;
            kit.Ellipsoid(headAt, new Vector3(hr, hr * (owl ? 0.9f : 1), hr), Mc.Body, 10, 7);
            if (owl)
            {
                // A pale, flattened face is pushed out of the skull, and the eyes and beak are set
                // further forward to stand clear of it.
                kit.Ellipsoid(headAt + new Vector3(0, -hr * 0.05f, hr * 0.55f), new Vector3(hr * 0.82f, hr * 0.62f, hr * 0.4f), Mc.Belly, 10, 6);
                b.Eyes(headAt + new Vector3(0, hr * 0.05f, hr * 0.72f), hr * 0.38f, 0, 0, hr * 0.3f, 0.15f);
                kit.Cone(headAt + new Vector3(0, -hr * 0.2f, hr * 0.9f), headAt + new Vector3(0, -hr * 0.5f, hr * 1.15f), hr * 0.14f, Mc.Horn, 6);
                foreach (int s in (int[])[1, -1])
                    b.Leaf(headAt + new Vector3(s * hr * 0.55f, hr * 0.7f, 0), headAt + new Vector3(s * hr * 0.95f, hr * 1.45f, -hr * 0.1f), hr * 0.45f, hr * 0.1f, Mc.Accent);
            }
            else if (bat)
            {
                b.Eyes(headAt + new Vector3(0, hr * 0.1f, hr * 0.7f), hr * 0.38f, 0, 0, hr * 0.2f, 0.3f);
                kit.Ellipsoid(headAt + new Vector3(0, -hr * 0.2f, hr * 0.75f), new Vector3(hr * 0.35f, hr * 0.3f, hr * 0.35f), Mc.Body, 8, 5);
                kit.Sphere(headAt + new Vector3(0, -hr * 0.15f, hr * 1.05f), hr * 0.12f, Mc.Ink, 5, 4);
                foreach (int s in (int[])[1, -1])
                {
                    b.Leaf(headAt + new Vector3(s * hr * 0.5f, hr * 0.6f, 0), headAt + new Vector3(s * hr * 1.2f, hr * 1.9f, -hr * 0.2f), hr * 0.85f, hr * 0.1f, Mc.Body);
                    kit.Cone(headAt + new Vector3(s * hr * 0.2f, -hr * 0.55f, hr * 0.8f), headAt + new Vector3(s * hr * 0.22f, -hr * 0.85f, hr * 0.85f), hr * 0.07f, Mc.White, 4);
                }
            }
            else
            {
                b.Eyes(headAt + new Vector3(0, hr * 0.15f, hr * 0.35f), hr * 0.62f, 0, 0, hr * 0.24f, 0.75f);
                // The beak starts at 0.7 hr, so it reaches 1.4 hr forward on the crow and 1.0 on
                // other birds.
                kit.Cone(headAt + new Vector3(0, -hr * 0.1f, hr * 0.7f), headAt + new Vector3(0, -hr * 0.35f, hr * (kind == "crow" ? 2.1f : 1.7f)), hr * 0.4f, Mc.Horn, 8);
                // The crest is read in the plain bird's branch, so it does nothing for an owl, bat
                // or harpy. The tips get lower and further back along the row, so the feathers lie
                // down towards the neck.
                if (b.Has("crest"))
                    for (int i = 0; i < 4; i++)
                        b.Leaf(headAt + new Vector3(0, hr * 0.75f, hr * (0.2f - i * 0.25f)), headAt + new Vector3(0, hr * (1.8f - i * 0.2f), hr * (-0.3f - i * 0.5f)), hr * 0.55f, hr * 0.1f, Mc.Accent, Vector3.UnitX);
            }
        });

        // Wings.
        var shoulder = new Vector3(br * (bat ? 0.7f : 0.6f), bodyY + br * 0.45f, 0);
        int wr = b.Bone("wingR", body, shoulder);
        int wl = b.Bone("wingL", body, shoulder * new Vector3(-1, 1, 1));
        float span = h * (bat ? 0.6f : harpy ? 0.7f : 0.62f);
        // The wing folds at 45 percent of its span, and the tip bones start there. Being taken
        // from span, the joint moves along when a wing gets longer.
        var elbow = shoulder + new Vector3(span * 0.45f, h * 0.1f, -br * 0.2f);
        int tr = b.Bone("wingTipR", wr, elbow);
        int tl = b.Bone("wingTipL", wl, elbow * new Vector3(-1, 1, 1));
        Wings.Feathered(b, shoulder, span, h * (bat ? 0.45f : 0.42f), wr, wl, tr, tl, bat, bat ? Mc.Accent : Mc.Body, bat ? Mc.Accent.Darker(1) : Mc.Accent);

        // Tail feathers and legs.
        if (!bat)
        {
            int tail = b.Bone("tail1", c, new Vector3(0, bodyY - br * 0.2f, -br * 0.9f));
            b.Roles.Chains.Add([tail]);
            b.On(tail, () =>
            {
                int n = b.Has("longtail") ? 5 : 3;
                float tl2 = b.Has("longtail") ? h * 0.55f : h * 0.25f;
                for (int i = 0; i < n; i++)
                {
                    // Centres the row on x = 0: three feathers stand at -0.3, 0 and 0.3 br, five
                    // reach out to 0.6. Dividing by 2f would keep an even count centred too.
                    float x = (i - (n - 1) / 2f) * br * 0.3f;
                    var root = new Vector3(x, bodyY - br * 0.2f, -br * 0.8f);
                    // Adding x * 0.8 to the tip spreads the outer feathers into a fan and leaves
                    // the middle one straight.
                    b.Leaf(root, root + new Vector3(x * 0.8f, -tl2 * 0.35f, -tl2), br * 0.5f, br * 0.08f, i % 2 == 0 ? Mc.Accent : Mc.Body, Vector3.UnitY);
                }
            });
        }
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var hip = new Vector3(s * br * 0.35f, bodyY - br * 0.6f, harpy ? 0 : br * 0.1f);
            var knee = hip + new Vector3(0, -h * (harpy ? 0.13f : 0.1f), br * 0.15f);
            // The feet end far above the ground even before the hover is added: the crow's at
            // 0.58h - 0.102h - 0.2h = 0.278h.
            var foot = knee + new Vector3(0, -h * (harpy ? 0.14f : 0.1f), -br * 0.1f);
            int up = b.Bone("leg" + side, c, hip);
            int low = b.Bone("shin" + side, up, knee);
            // The harpy's thigh is thick and in body paint, to pass for feathers; the others have
            // a thin bare leg.
            b.On(up, () => kit.Limb(hip, knee, br * (harpy ? 0.32f : 0.14f), br * 0.1f, harpy ? Mc.Body : Mc.Horn, 6));
            b.On(low, () =>
            {
                kit.Limb(knee, foot, br * 0.1f, br * 0.08f, Mc.Horn, 6);
                // Three claws spread from one point, to the left, straight ahead and to the right.
                for (int i = -1; i <= 1; i++) kit.Cone(foot, foot + new Vector3(i * br * 0.2f, -br * 0.1f, br * 0.45f), br * 0.06f, Mc.Claw, 4);
            });
            b.Roles.Legs.Add((up, low, s > 0 ? 0 : 0.5f, s));
        }
        b.Roles.Hover = h * 0.07f;
        // The bat beats faster and wider than the others.
        b.Roles.FlapRate = bat ? 3f : 2f;
        b.Roles.FlapAngle = bat ? 38 : 30;
        b.Roles.Attack = AttackStyle.Swoop;
    }
}
