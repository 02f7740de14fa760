/*
 * Builds winged reptiles in three forms from one set of measures: trunk radius r, trunk length len
 * and leg length legL, scaled from b.H. Bones are made from the trunk outwards, as each part needs
 * its parent's index: neck, head and jaw, then legs, tail and wings. The wyvern flag changes
 * proportions and drops the front legs, while the bones flag swaps flesh for ribs, spine and thin
 * limbs. Wings.Feathered skins the wings over bones made here, and b.Roles collects what the
 * animation needs.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Dragons, shaped by <c>kind=</c>: dragon (four legs, great wings; parts: crest), wyvern (two legs, the wings its
/// arms), bonedragon (a dragon's bones with glowing eyes and torn wings).
/// </summary>
public sealed class PlanDrake : IBodyPlan
{
    public string Name => "drake";

    public void Build(MonsterBuild b)
    {
        // An unknown kind is built as a dragon. The bone dragon takes the dragon's measures too,
        // since the size choices below test for the wyvern alone.
        string kind = b.Row.Text("kind", "dragon");
        float h = b.H;
        var kit = b.Kit;
        bool wyvern = kind == "wyvern", bones = kind == "bonedragon";
        float r = h * (wyvern ? 0.17f : 0.2f);
        float len = h * (wyvern ? 0.55f : 0.85f);
        float legL = h * (wyvern ? 0.32f : 0.28f);
        // Sets the trunk's height from the legs, so it rises with them: 0.28h + 0.8 * 0.2h = 0.44h
        // for the dragon. Trunk, neck, tail and wings are placed from this y.
        float y = legL + r * 0.8f;
        var skin = bones ? Mc.Horn : Mc.Body;
        var (c, body) = b.Core(new Vector3(0, y, 0), new Vector3(0, y + r * 0.2f, len * 0.3f));

        // Torso.
        b.On(body, () =>
        {
            // Four ribs in place of flesh, narrowing from 0.85r in front to 0.61r at the back.
            if (bones)
                for (int i = 0; i < 4; i++)
                    kit.Torus(new Vector3(0, y + r * 0.1f, len * (0.35f - i * 0.14f)), Vector3.UnitZ, r * (0.85f - i * 0.08f), r * 0.07f, Mc.Horn, 12, 4, new Vector2(0.9f, 1));
            else
            {
                // A negative turn about X lifts the front end. The wyvern's 0.4 radians, about 23
                // degrees, rears its chest well above the dragon's 9; the belly below has to use
                // the same angle to stay in line.
                kit.Ellipsoid(new Vector3(0, y + r * 0.15f, len * 0.2f), new Vector3(r, r * 1.05f, len * 0.4f), skin, 12, 8, Quaternion.CreateFromAxisAngle(Vector3.UnitX, wyvern ? -0.4f : -0.15f));
                kit.Ellipsoid(new Vector3(0, y - r * 0.15f, len * 0.28f), new Vector3(r * 0.75f, r * 0.85f, len * 0.32f), Mc.Belly, 10, 6, Quaternion.CreateFromAxisAngle(Vector3.UnitX, wyvern ? -0.4f : -0.15f));
            }
        });
        b.On(c, () =>
        {
            if (bones) kit.Limb(new Vector3(0, y + r * 0.3f, len * 0.45f), new Vector3(0, y + r * 0.1f, -len * 0.45f), r * 0.16f, r * 0.14f, Mc.Horn, 6);
            else kit.Ellipsoid(new Vector3(0, y, -len * 0.2f), new Vector3(r * 0.92f, r * 0.9f, len * 0.38f), skin, 12, 8);
            // The back spikes grow on the bone dragon as well; they sit outside the choice above.
            for (int i = 0; i < 5; i++)
            {
                var at = new Vector3(0, y + r * 0.9f - i * r * 0.05f, len * (0.3f - i * 0.17f));
                kit.Cone(at, at + new Vector3(0, r * 0.45f, -r * 0.25f), r * 0.14f, Mc.Accent, 5);
            }
        });

        // Neck and head.
        var neckBase = new Vector3(0, y + r * 0.55f, len * 0.45f);
        var neckMid = neckBase + new Vector3(0, h * 0.18f, h * 0.08f);
        var headAt = neckMid + new Vector3(0, h * 0.16f, h * 0.12f);
        int n1 = b.Bone("neck1", body, neckBase);
        int n2 = b.Bone("neck2", n1, neckMid);
        int head = b.Bone("head", n2, headAt);
        int jaw = b.Bone("jaw", head, headAt + new Vector3(0, -r * 0.25f, r * 0.3f));
        b.Roles.Head = head;
        b.Roles.Jaw = jaw;
        // The head is left out of the chain, as it has its own role.
        b.Roles.Chains.Add([n1, n2]);
        // Each ring names its own bone, so the neck bends smoothly from n1 through n2 into the
        // head instead of breaking at the joints.
        kit.Sweep([(neckBase, r * 0.55f, n1), (neckMid, r * 0.42f, n2), (headAt, r * 0.38f, head)], bones ? Mc.Horn : skin, 10);
        float hr = r * 0.62f;
        b.On(head, () =>
        {
            kit.Ellipsoid(headAt + new Vector3(0, hr * 0.1f, hr * 0.2f), new Vector3(hr, hr * 0.8f, hr * 1.1f), skin, 10, 7);
            kit.Ellipsoid(headAt + new Vector3(0, -hr * 0.05f, hr * 1.2f), new Vector3(hr * 0.62f, hr * 0.42f, hr * 0.85f), skin, 10, 6);
            if (bones)
                foreach (int s in (int[])[1, -1])
                {
                    kit.Ellipsoid(headAt + new Vector3(s * hr * 0.45f, hr * 0.3f, hr * 0.75f), new Vector3(hr * 0.3f, hr * 0.25f, hr * 0.2f), Mc.Ink, 8, 5);
                    // The glow reaches 0.85 + 0.14 = 0.99 hr forward, just past the dark socket's
                    // 0.95, so a small spark shows in the hole.
                    kit.Sphere(headAt + new Vector3(s * hr * 0.45f, hr * 0.3f, hr * 0.85f), hr * 0.14f, Mc.Glow, 6, 4);
                }
            else b.Eyes(headAt + new Vector3(0, hr * 0.35f, hr * 0.7f), hr * 0.55f, 0, 0, hr * 0.22f, 0.6f, null, true);
            foreach (int s in (int[])[1, -1])
            {
                b.Horn(headAt + new Vector3(s * hr * 0.5f, hr * 0.55f, -hr * 0.2f), new Vector3(s * 0.35f, 0.55f, -1), hr * 1.6f, hr * 0.2f, 25, Mc.Horn);
                kit.Sphere(headAt + new Vector3(s * hr * 0.22f, hr * 0.2f, hr * 1.95f), hr * 0.08f, Mc.Ink, 5, 3);
            }
            // The wyvern gets its crest without asking; the other two need the part.
            if (b.Has("crest") || wyvern)
                for (int i = 0; i < 3; i++)
                    b.Leaf(headAt + new Vector3(0, hr * 0.75f, hr * (0.2f - i * 0.35f)), headAt + new Vector3(0, hr * 1.5f, hr * (-0.3f - i * 0.4f)), hr * 0.5f, h * 0.012f, Mc.Accent, Vector3.UnitX);
        });
        b.On(jaw, () =>
        {
            kit.Ellipsoid(headAt + new Vector3(0, -hr * 0.45f, hr * 1.0f), new Vector3(hr * 0.55f, hr * 0.22f, hr * 0.85f), bones ? Mc.Horn : Mc.Belly, 8, 5);
            // These teeth are built under the jaw, so they drop with it when the mouth opens.
            for (int i = 0; i < 3; i++)
                foreach (int s in (int[])[1, -1])
                    kit.Cone(headAt + new Vector3(s * hr * 0.35f, -hr * 0.3f, hr * (1.2f + i * 0.25f)), headAt + new Vector3(s * hr * 0.35f, -hr * 0.05f, hr * (1.25f + i * 0.25f)), hr * 0.07f, Mc.White, 4);
        });

        // Legs.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            float sx = r * 0.75f;
            var legPaint = bones ? Mc.Horn : skin;
            // Front legs hang from body and hind legs from c, so the chest can lift without
            // pulling the hips. The phase of 0 or 0.5 is swapped between front and back, which
            // pairs right front with left hind as in a trot.
            if (!wyvern)
                b.Leg("legF" + side, body, new Vector3(s * sx, y - r * 0.2f, len * 0.32f), new Vector3(s * sx * 1.05f, legL * 0.5f, len * 0.38f), new Vector3(s * sx * 1.1f, h * 0.03f, len * 0.4f), r * (bones ? 0.12f : 0.3f), legPaint, Mc.Claw, r * 0.5f, s > 0 ? 0 : 0.5f, s);
            b.Leg("legB" + side, c, new Vector3(s * sx, y - r * 0.15f, -len * 0.25f), new Vector3(s * sx * 1.1f, legL * 0.6f, -len * 0.1f), new Vector3(s * sx * 1.1f, h * 0.03f, -len * 0.22f), r * (bones ? 0.13f : wyvern ? 0.36f : 0.32f), legPaint, Mc.Claw, r * 0.6f, s > 0 ? 0.5f : 0, s);
        }
        var tail = b.Tail("tail", c, new Vector3(0, y + r * 0.1f, -len * 0.5f), new Vector3(0, -0.25f, -1), h * (wyvern ? 0.7f : 0.95f), r * (bones ? 0.15f : 0.55f), r * 0.06f, 4, bones ? Mc.Horn : skin, droop: 0.25f);
        b.On(tail[^1], () =>
        {
            // The tip is reckoned by hand and not read back from Tail: for the dragon 0.88h behind
            // the root, against a tail 0.95h long. Change it together with the tail's length,
            // direction or droop, or the fin comes away from the end.
            var tip = new Vector3(0, y + r * 0.1f - h * 0.22f, -len * 0.5f - h * (wyvern ? 0.65f : 0.88f));
            b.Leaf(tip + new Vector3(0, 0, h * 0.05f), tip + new Vector3(0, h * 0.03f, -h * 0.14f), h * 0.12f, h * 0.015f, Mc.Accent, Vector3.UnitY);
        });

        // Wings.
        var shoulder = new Vector3(r * 0.55f, y + r * 0.9f, len * 0.25f);
        int wr = b.Bone("wingR", body, shoulder);
        // Multiplying by (-1, 1, 1) mirrors the right joint to the left, so both wings follow from
        // one set of numbers.
        int wl = b.Bone("wingL", body, shoulder * new Vector3(-1, 1, 1));
        var elbow = shoulder + new Vector3(h * 0.3f, h * 0.2f, -h * 0.08f);
        int tr = b.Bone("wingTipR", wr, elbow);
        int tl = b.Bone("wingTipL", wl, elbow * new Vector3(-1, 1, 1));
        // Gets the right shoulder and the four bones made above; bat: true asks for the same kind
        // of wing as the flyer's bat.
        Wings.Feathered(b, shoulder, h * (wyvern ? 0.8f : 0.95f), h * 0.6f, wr, wl, tr, tl, bat: true, bones ? Mc.Accent : Mc.Accent, Mc.Accent.Darker(1));
        // The heavier dragon beats its wings in a smaller arc and more slowly than the wyvern.
        b.Roles.FlapAngle = wyvern ? 24 : 14;
        b.Roles.FlapRate = wyvern ? 1.6f : 0.9f;
        b.Roles.Attack = AttackStyle.Bite;
    }
}
