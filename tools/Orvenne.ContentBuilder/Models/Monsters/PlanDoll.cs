/*
 * Builds a small two-legged figure in one of two forms, which share one skeleton and one pass for
 * the limbs. The puppet flag, read once at the top, picks proportions, paints and extra parts all
 * the way down. Joint positions are worked out first from b.H, then the trunk, head, arms and legs
 * are built around them, parents before children because a child bone needs its parent's index.
 * The limb bones are entered in b.Roles as they are made, and the marionette gets its cross last,
 * since that hangs on the head bone.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Dolls come alive, shaped by <c>kind=</c>: doll (a big-headed doll in a dress with a bow) or marionette (a jointed
/// wooden puppet hanging from its strings and cross, floating a little).
/// </summary>
public sealed class PlanDoll : IBodyPlan
{
    public string Name => "doll";

    public void Build(MonsterBuild b)
    {
        // Any kind but "marionette", a missing one included, gives the doll.
        bool puppet = b.Row.Text("kind", "doll") == "marionette";
        float h = b.H;
        var kit = b.Kit;
        float hipY = h * (puppet ? 0.42f : 0.3f), chestY = h * (puppet ? 0.6f : 0.48f);
        float headR = h * (puppet ? 0.1f : 0.17f);
        // Stacks the head on the neck point at chestY + 0.08h, so its lowest point touches that
        // point whatever headR is. The doll's head centre comes to 0.48 + 0.08 + 0.17 = 0.73h, the
        // puppet's to 0.6 + 0.08 + 0.1 = 0.78h.
        float headY = chestY + h * 0.08f + headR;
        var (c, body) = b.Core(new Vector3(0, hipY, 0), new Vector3(0, chestY - h * 0.06f, 0));
        // The pivot is the neck point under the head, not the head's centre, so the head nods
        // instead of spinning in place. Keep the 0.08h equal to the one in headY.
        int head = b.Bone("head", body, new Vector3(0, chestY + h * 0.08f, 0));
        b.Roles.Head = head;
        float shX = h * (puppet ? 0.12f : 0.1f);
        b.On(body, () =>
        {
            kit.Lathe(new Vector3(0, chestY - h * 0.12f, 0), Vector3.UnitY, [(shX * 0.8f, 0), (shX * 0.95f, h * 0.08f), (shX * 0.9f, h * 0.15f), (h * 0.03f, h * 0.2f), (0, h * 0.205f)], Mc.Cloth, 10, new Vector2(1, 0.75f));
            if (!puppet)
            {
                // A bow at the collar.
                foreach (int s in (int[])[1, -1])
                    kit.Ellipsoid(new Vector3(s * h * 0.04f, chestY + h * 0.05f, shX * 0.7f), new Vector3(h * 0.04f, h * 0.025f, h * 0.015f), Mc.Extra, 6, 4);
                kit.Sphere(new Vector3(0, chestY + h * 0.05f, shX * 0.72f), h * 0.015f, Mc.Extra.Darker(1), 5, 3);
            }
            else kit.Sphere(new Vector3(0, chestY + h * 0.07f, 0), h * 0.03f, Mc.Skin, 6, 4);
        });
        // The skirt goes with the hips and not with body, so it stays over the legs, which hang
        // from c too, when the chest leans.
        b.On(c, () =>
        {
            if (!puppet)
            {
                kit.Lathe(new Vector3(0, h * 0.1f, 0), Vector3.UnitY, [(0, 0), (h * 0.2f, 0.005f * h), (h * 0.18f, h * 0.1f), (h * 0.11f, h * 0.22f), (0, h * 0.23f)], Mc.Cloth, 14);
                kit.Torus(new Vector3(0, h * 0.11f, 0), Vector3.UnitY, h * 0.19f, h * 0.015f, Mc.Trim, 16, 4);
            }
            else kit.Ellipsoid(new Vector3(0, hipY, 0), new Vector3(shX * 0.8f, h * 0.05f, shX * 0.6f), Mc.Cloth.Darker(1), 8, 5);
        });
        var hc = new Vector3(0, headY, 0);
        b.On(head, () =>
        {
            kit.Ellipsoid(hc, new Vector3(headR * 0.95f, headR, headR * 0.92f), Mc.Skin, 12, 8);
            if (puppet)
            {
                foreach (int s in (int[])[1, -1]) kit.Sphere(hc + new Vector3(s * headR * 0.35f, headR * 0.05f, headR * 0.85f), headR * 0.14f, Mc.Ink, 6, 4);
                kit.RoundBox(hc + new Vector3(0, -headR * 0.45f, headR * 0.8f), new Vector3(headR * 0.35f, headR * 0.05f, headR * 0.08f), headR * 0.03f, Mc.Ink);
                // The hat's tip is at 0.7 + 0.95 = 1.65 headR above the head's centre; the bobble
                // below is centred at 1.7, so it caps the tip.
                kit.Lathe(hc + new Vector3(0, headR * 0.7f, 0), Vector3.UnitY, [(headR * 0.95f, 0), (headR * 0.6f, headR * 0.5f), (headR * 0.15f, headR * 0.9f), (0, headR * 0.95f)], Mc.Extra, 10);
                kit.Sphere(hc + new Vector3(0, headR * 1.7f, 0), headR * 0.15f, Mc.Trim, 6, 4);
            }
            else
            {
                b.Eyes(hc + new Vector3(0, -headR * 0.05f, headR * 0.7f), headR * 0.38f, 0, 0, headR * 0.22f, 0.3f);
                foreach (int s in (int[])[1, -1]) kit.Ellipsoid(hc + new Vector3(s * headR * 0.55f, -headR * 0.35f, headR * 0.65f), new Vector3(headR * 0.13f, headR * 0.08f, headR * 0.05f), Mc.Mouth.Lighter(2), 6, 3);
                // The hair is a shell larger than the head, moved up and back, so that the lower
                // face comes out of it. At 0.35 headR below the centre the head reaches about 0.86
                // headR forward and the hair about 0.80; higher up the hair is in front.
                kit.Ellipsoid(hc + new Vector3(0, headR * 0.15f, -headR * 0.12f), new Vector3(headR * 1.06f, headR * 1.02f, headR * 1.06f), Mc.Hair, 12, 8);
                foreach (int s in (int[])[1, -1])
                {
                    // Each point of the sweep names its own bone; with head in all three the
                    // bunches turn stiffly with the head.
                    kit.Sweep([(hc + new Vector3(s * headR * 0.8f, 0, -headR * 0.2f), headR * 0.3f, head), (hc + new Vector3(s * headR * 1.0f, -headR * 0.8f, -headR * 0.3f), headR * 0.25f, head),
                        (hc + new Vector3(s * headR * 0.9f, -headR * 1.4f, -headR * 0.2f), headR * 0.18f, head)], Mc.Hair, 8);
                    kit.Ellipsoid(hc + new Vector3(s * headR * 0.45f, headR * 0.95f, -headR * 0.1f), new Vector3(headR * 0.32f, headR * 0.2f, headR * 0.1f), Mc.Extra, 6, 4);
                }
            }
        });
        // Runs once per side: s is 1 for the right and -1 for the left, and multiplies the x
        // offsets to mirror the limb.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = new Vector3(s * shX, chestY + h * 0.04f, 0);
            // Elbow and wrist are offsets from the joint before, so moving the shoulder carries
            // the whole arm along.
            var el = sh + new Vector3(s * h * 0.03f, -h * 0.14f, 0);
            var wr = el + new Vector3(s * h * 0.01f, -h * 0.13f, h * 0.03f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            float lr = h * (puppet ? 0.025f : 0.03f);
            b.On(up, () =>
            {
                kit.Limb(sh, el, lr, lr * 0.9f, puppet ? Mc.Skin : Mc.Cloth, 7);
                // The ball is 1.3 times the limb's radius, so it shows as a peg joint and covers
                // the gap when the elbow bends.
                if (puppet) kit.Sphere(el, lr * 1.3f, Mc.Trim, 6, 4);
            });
            b.On(low, () =>
            {
                kit.Limb(el, wr, lr * 0.9f, lr * 0.8f, Mc.Skin, 7);
                kit.Sphere(wr + new Vector3(0, -lr, 0), lr * 1.2f, Mc.Skin, 6, 4);
            });
            b.Roles.Arms.Add((up, low, s));
            var hip = new Vector3(s * shX * 0.5f, hipY - h * 0.02f, 0);
            var knee = new Vector3(s * shX * 0.55f, hipY * 0.5f, h * 0.01f);
            var foot = new Vector3(s * shX * 0.55f, h * 0.03f, 0);
            int lup = b.Bone("leg" + side, c, hip);
            int llow = b.Bone("shin" + side, lup, knee);
            b.On(lup, () =>
            {
                kit.Limb(hip, knee, lr * 1.1f, lr, Mc.Skin, 7);
                if (puppet) kit.Sphere(knee, lr * 1.3f, Mc.Trim, 6, 4);
            });
            b.On(llow, () =>
            {
                kit.Limb(knee, foot, lr, lr * 0.9f, Mc.Skin, 7);
                kit.Ellipsoid(foot + new Vector3(0, -h * 0.01f, lr * 0.7f), new Vector3(lr * 1.2f, lr * 0.9f, lr * 1.8f), Mc.Extra.Darker(1), 7, 4);
            });
            // The third value sets the two legs half a cycle apart, so they step in turn.
            b.Roles.Legs.Add((lup, llow, s > 0 ? 0 : 0.5f, s));
        }
        if (puppet)
        {
            // The cross and its strings above, following the head.
            int cross = b.Bone("cross", head, new Vector3(0, headY + h * 0.3f, 0));
            b.Roles.Twitch.Add((cross, 1));
            b.On(cross, () =>
            {
                var top = new Vector3(0, headY + h * 0.32f, 0);
                // RoundBox takes half sizes: 0.14h here reaches the string ends at plus and minus
                // 0.14h.
                kit.RoundBox(top, new Vector3(h * 0.14f, h * 0.012f, h * 0.012f), h * 0.005f, Mc.Trim.Darker(1));
                kit.RoundBox(top, new Vector3(h * 0.012f, h * 0.012f, h * 0.1f), h * 0.005f, Mc.Trim.Darker(1));
                // Strings drop from both sides and the front, drawing in by a tenth, and stop at
                // headY + 0.04h. They belong to the cross and are not tied to the hands, so a
                // moving arm doesn't stretch them.
                foreach (var end in new[] { new Vector3(h * 0.14f, 0, 0), new Vector3(-h * 0.14f, 0, 0), new Vector3(0, 0, h * 0.1f) })
                    kit.Limb(top + end, top + end * 0.9f + new Vector3(0, -h * 0.28f, 0), h * 0.003f, h * 0.003f, Mc.White, 4);
            });
            b.Roles.Hover = h * 0.06f;
        }
        b.Roles.Attack = AttackStyle.Slash;
    }
}
