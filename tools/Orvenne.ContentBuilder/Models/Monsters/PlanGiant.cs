/*
 * Builds large upright monsters on one skeleton in three makes: stone from rounded boxes, an
 * elemental from round lumps, and flesh from lathes and limbs. Build sorts kind into those makes
 * first, and each later block picks its solids by them, with a few kinds adding their own details.
 * Trunk and head come first, then one loop makes an arm and a leg for each side and enters them in
 * b.Roles. Within that loop the right hand calls Weapon, so what it holds moves with the hand
 * bone.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Big two-legged bodies with heavy arms, shaped by <c>kind=</c>: golem and guardian (stone blocks; parts: crown),
/// elemental (a round body of its element), ogre, cyclops, minotaur, giant (flesh), titan and keeper (colossi).
/// <c>weapon=</c> club or axe.
/// </summary>
public sealed class PlanGiant : IBodyPlan
{
    public string Name => "giant";

    public void Build(MonsterBuild b)
    {
        string kind = b.Row.Text("kind", "golem");
        float h = b.H;
        var kit = b.Kit;
        // Exactly one of stone, round and flesh is true. Flesh is whatever remains, so an unknown
        // kind comes out as a plain fleshy body, while a missing one falls back to the stone
        // golem.
        bool stone = kind is "golem" or "guardian" or "keeper" or "titan";
        bool round = kind == "elemental";
        bool flesh = !stone && !round;
        float hipY = h * (flesh ? 0.4f : 0.36f);
        float chestY = h * 0.62f;
        // Half the shoulder width, from which chest, hips, arms and legs take their places. The
        // keeper's 0.26 therefore broadens the whole figure and not just the shoulders.
        float shX = h * (kind == "keeper" ? 0.26f : 0.22f);
        float armR = h * (stone ? 0.075f : 0.07f);
        var (c, body) = b.Core(new Vector3(0, hipY, 0), new Vector3(0, chestY - h * 0.1f, 0));
        // The pivot at 0.8h is below the head's centre at 0.84h or 0.86h, so the head tips from
        // the neck. It is a fixed height and doesn't follow chestY.
        int head = b.Bone("head", body, new Vector3(0, h * 0.8f, h * 0.03f));
        b.Roles.Head = head;

        // Torso and belly.
        b.On(body, () =>
        {
            if (stone)
            {
                // RoundBox takes half sizes, so this chest is 0.28h tall and its front lies near z
                // = 0.14h. The breastplate reaches 0.16h, and the glowing core is centred there,
                // so half of it stands out.
                kit.RoundBox(new Vector3(0, chestY, 0), new Vector3(shX * 0.95f, h * 0.14f, h * 0.14f), h * 0.04f, Mc.Body, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.08f));
                kit.RoundBox(new Vector3(0, chestY - h * 0.02f, h * 0.1f), new Vector3(shX * 0.55f, h * 0.08f, h * 0.06f), h * 0.02f, Mc.Belly);
                kit.Sphere(new Vector3(0, chestY, h * 0.16f), h * 0.04f, Mc.Glow, 8, 5);
                // The shoulder blocks are built under body and not under the arms, so they stay
                // put while the arms swing.
                foreach (int s in (int[])[1, -1])
                    kit.RoundBox(new Vector3(s * shX * 1.05f, chestY + h * 0.08f, 0), new Vector3(h * 0.09f, h * 0.07f, h * 0.09f), h * 0.025f, Mc.Accent);
                if (kind is "titan" or "keeper")
                {
                    kit.Torus(new Vector3(0, chestY + h * 0.11f, 0), Vector3.UnitY, shX * 0.7f, h * 0.025f, Mc.Metal, 14, 5, new Vector2(1, 0.7f));
                    // The outline is drawn flat, with its top edge at y = 0, and the matrix then
                    // moves it to the chest's front. The cloth hangs from 0.57h to 0.07h and
                    // widens on the way down; it goes with the chest and not with the legs.
                    kit.Plate([new(-shX * 0.5f, 0), new(shX * 0.5f, 0), new(shX * 0.6f, -h * 0.5f), new(-shX * 0.6f, -h * 0.5f)], h * 0.015f, Mc.Cloth,
                        Matrix4x4.CreateTranslation(0, chestY - h * 0.05f, h * 0.155f));
                }
            }
            else if (round)
            {
                kit.Ellipsoid(new Vector3(0, chestY - h * 0.04f, 0), new Vector3(shX, h * 0.2f, h * 0.18f), Mc.Body, 12, 8);
                kit.Sphere(new Vector3(0, chestY, h * 0.1f), h * 0.08f, Mc.Glow, 8, 5);
                // Six lumps stand in an upright ring, cosine across and sine up, a little behind
                // the body so that they frame it.
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.Tau * i / 6;
                    kit.Ellipsoid(new Vector3(MathF.Cos(a) * shX * 0.85f, chestY + MathF.Sin(a) * h * 0.12f, -h * 0.06f), new Vector3(h * 0.06f), Mc.Accent, 6, 4);
                }
            }
            else
            {
                kit.Lathe(new Vector3(0, chestY - h * 0.22f, 0), Vector3.UnitY,
                    [(shX * 0.85f, 0), (shX * 1.0f, h * 0.1f), (shX * 1.02f, h * 0.2f), (shX * 0.8f, h * 0.3f), (h * 0.06f, h * 0.34f), (0, h * 0.345f)], Mc.Body, 12, new Vector2(1, 0.75f));
                kit.Ellipsoid(new Vector3(0, chestY - h * 0.1f, h * 0.06f), new Vector3(shX * 0.7f, h * 0.13f, h * 0.12f), Mc.Belly, 10, 6);
                // Leaning the ring's axis by 0.45 to 1, about 24 degrees, makes the band run
                // slantwise across the chest like a strap.
                if (kind == "giant")
                    kit.Torus(new Vector3(0, chestY - h * 0.02f, 0), new Vector3(0.45f, 1, 0), shX * 0.85f, h * 0.022f, Mc.Metal, 14, 4, new Vector2(1, 0.72f));
            }
        });
        b.On(c, () =>
        {
            if (stone) kit.RoundBox(new Vector3(0, hipY, 0), new Vector3(shX * 0.7f, h * 0.07f, h * 0.11f), h * 0.03f, Mc.Body.Darker(1));
            else if (round) kit.Ellipsoid(new Vector3(0, hipY, 0), new Vector3(shX * 0.65f, h * 0.09f, h * 0.12f), Mc.Body.Darker(1), 10, 6);
            else
            {
                kit.Ellipsoid(new Vector3(0, hipY + h * 0.02f, 0), new Vector3(shX * 0.78f, h * 0.1f, h * 0.13f), Mc.Body, 10, 6);
                // The cloth covers 0.28h to 0.47h and goes with the hips, so the thighs swing
                // beneath it.
                kit.Lathe(new Vector3(0, hipY - h * 0.12f, 0), Vector3.UnitY, [(0, 0), (shX * 0.85f, 0.005f * h), (shX * 0.8f, h * 0.12f), (shX * 0.7f, h * 0.18f), (0, h * 0.19f)], Mc.Cloth, 12, new Vector2(1, 0.8f));
            }
        });

        // Head.
        var hc = new Vector3(0, h * (stone ? 0.84f : 0.86f), h * 0.05f);
        float hr = h * (kind is "ogre" or "cyclops" ? 0.1f : stone ? 0.085f : 0.095f);
        b.On(head, () =>
        {
            if (stone || round)
            {
                if (stone) kit.RoundBox(hc, new Vector3(hr, hr * 0.9f, hr), hr * 0.3f, Mc.Body);
                else kit.Sphere(hc, hr, Mc.Body, 10, 7);
                foreach (int s in (int[])[1, -1]) kit.RoundBox(hc + new Vector3(s * hr * 0.42f, hr * 0.1f, hr * 0.88f), new Vector3(hr * 0.22f, hr * 0.1f, hr * 0.12f), hr * 0.05f, Mc.Glow);
                // The crown part is read for stone and round heads alone, and the keeper wears one
                // without it.
                if (b.Has("crown") || kind == "keeper")
                    for (int i = 0; i < 5; i++)
                    {
                        // Sets the five spikes 0.6 radians apart around straight ahead, where a is
                        // half pi. They span 2.4 radians, about 138 degrees, and leave the back of
                        // the head bare.
                        float a = MathF.PI / 2 + (i - 2) * 0.6f;
                        var at = hc + new Vector3(MathF.Cos(a) * hr * 0.8f, hr * 0.8f, MathF.Sin(a) * hr * 0.8f);
                        kit.Cone(at, at + new Vector3(0, hr * 0.6f, 0), hr * 0.15f, Mc.Metal, 5);
                    }
                if (kind == "titan") kit.Torus(hc + new Vector3(0, hr * 0.3f, 0), Vector3.UnitY, hr * 1.05f, hr * 0.12f, Mc.Metal, 14, 5);
                // Ends the head here, so that no mouth or hair is added. The return leaves this
                // block and not Build; the limbs are still made.
                return;
            }
            // A bull's head has its own muzzle, horns and ears, so it returns before the human
            // face and hair below.
            if (kind == "minotaur")
            {
                kit.Ellipsoid(hc, new Vector3(hr * 0.95f, hr * 0.9f, hr), Mc.Body, 10, 7);
                kit.Ellipsoid(hc + new Vector3(0, -hr * 0.3f, hr * 0.8f), new Vector3(hr * 0.6f, hr * 0.5f, hr * 0.55f), Mc.Belly, 10, 6);
                foreach (int s in (int[])[1, -1])
                {
                    kit.Sphere(hc + new Vector3(s * hr * 0.25f, -hr * 0.2f, hr * 1.3f), hr * 0.1f, Mc.Ink, 5, 3);
                    b.Horn(hc + new Vector3(s * hr * 0.75f, hr * 0.45f, 0), new Vector3(s, 0.35f, 0.2f), hr * 1.6f, hr * 0.24f, -60, Mc.Horn);
                    b.Leaf(hc + new Vector3(s * hr * 0.85f, hr * 0.1f, -hr * 0.1f), hc + new Vector3(s * hr * 1.45f, hr * 0.2f, -hr * 0.2f), hr * 0.4f, hr * 0.08f, Mc.Body, Vector3.UnitY);
                }
                b.Eyes(hc + new Vector3(0, hr * 0.2f, hr * 0.7f), hr * 0.45f, 0, 0, hr * 0.17f, 0.45f, Mc.Eye, false);
                kit.Torus(hc + new Vector3(0, -hr * 0.3f, hr * 1.4f), Vector3.UnitY, hr * 0.15f, hr * 0.04f, Mc.Metal, 10, 4);
                return;
            }
            kit.Ellipsoid(hc, new Vector3(hr * 0.95f, hr, hr * 0.95f), Mc.Body, 10, 7);
            if (kind == "cyclops")
            {
                // One eye in the middle, looking straight ahead, in place of the pair the other
                // faces get.
                b.Eye(hc + new Vector3(0, hr * 0.15f, hr * 0.6f), hr * 0.42f, new Vector3(0, 0, 1));
                b.Horn(hc + new Vector3(0, hr * 0.8f, hr * 0.1f), new Vector3(0, 1, 0.3f), hr * 0.9f, hr * 0.2f, -20, Mc.Horn);
            }
            else b.Eyes(hc + new Vector3(0, hr * 0.1f, hr * 0.72f), hr * 0.36f, 0, 0, hr * 0.18f, 0.35f, kind == "giant" ? Mc.Glow : null);
            kit.Ellipsoid(hc + new Vector3(0, -hr * 0.5f, hr * 0.78f), new Vector3(hr * 0.4f, hr * 0.1f, hr * 0.12f), Mc.Mouth, 8, 4);
            // The tusks start below the mouth and point up past it, from -0.55 to -0.15 hr.
            if (kind is "ogre" or "cyclops")
                foreach (int s in (int[])[1, -1]) kit.Cone(hc + new Vector3(s * hr * 0.3f, -hr * 0.55f, hr * 0.8f), hc + new Vector3(s * hr * 0.35f, -hr * 0.15f, hr * 0.95f), hr * 0.1f, Mc.Horn, 5);
            // Moved up and back, the hair leaves the face free: at the height of the eyes it
            // reaches about 0.75 hr forward and the head about 0.95.
            kit.Ellipsoid(hc + new Vector3(0, hr * 0.35f, -hr * 0.15f), new Vector3(hr * 1.0f, hr * 0.75f, hr * 0.95f), Mc.Hair, 10, 6);
            if (kind == "giant")
                for (int i = 0; i < 6; i++)
                {
                    // Runs from 18 to 162 degrees, so the six tufts go from one side of the head
                    // to the other, with the middle ones set furthest back. Their tips lean
                    // outwards by the same cosine.
                    float a = MathF.PI * (0.1f + 0.8f * i / 5f);
                    var at = hc + new Vector3(MathF.Cos(a) * hr * 0.7f, hr * 0.9f, -MathF.Sin(a) * hr * 0.4f);
                    kit.Cone(at, at + new Vector3(MathF.Cos(a) * hr * 0.3f, hr * 0.9f, -hr * 0.2f), hr * 0.25f, Mc.Hair, 6);
                }
        });

        // Arms and legs.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = new Vector3(s * shX * 1.05f, chestY + h * 0.06f, 0);
            var el = sh + new Vector3(s * h * 0.06f, -h * 0.2f, h * 0.02f);
            var wr = el + new Vector3(s * h * 0.01f, -h * 0.18f, h * 0.05f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            // The hand gets a bone of its own, so it can turn with its weapon, but the arm's role
            // below lists just the upper and lower bones.
            int hand = b.Bone("hand" + side, low, wr);
            var armPaint = stone || round ? Mc.Body : Mc.Body;
            b.On(up, () =>
            {
                // The block is centred between the joints, and its half height of 0.1h fills the
                // 0.2h drop from shoulder to elbow. The forearm drops 0.18h with the same half
                // height, so it overlaps each joint by 0.01h.
                if (stone) kit.RoundBox((sh + el) / 2, new Vector3(armR, h * 0.1f, armR), armR * 0.35f, armPaint);
                else kit.Limb(sh, el, armR * 1.1f, armR * 0.95f, armPaint, 9);
            });
            b.On(low, () =>
            {
                if (stone) kit.RoundBox((el + wr) / 2, new Vector3(armR * 1.15f, h * 0.1f, armR * 1.15f), armR * 0.35f, Mc.Accent);
                else kit.Limb(el, wr, armR, armR * 0.9f, armPaint, 9);
            });
            b.On(hand, () =>
            {
                if (stone) kit.RoundBox(wr + new Vector3(0, -armR * 0.8f, armR * 0.2f), new Vector3(armR * 1.2f, armR, armR * 1.1f), armR * 0.3f, Mc.Body);
                else kit.Ellipsoid(wr + new Vector3(0, -armR * 0.8f, armR * 0.3f), new Vector3(armR * 1.1f, armR * 1.2f, armR * 1.1f), Mc.Body, 8, 6);
                // The weapon goes to the right hand alone. "none", like any name Weapon doesn't
                // know, adds nothing.
                if (s > 0) Weapon(b, b.Row.Text("weapon", "none"), wr + new Vector3(0, -armR * 0.8f, armR * 0.4f), h);
            });
            b.Roles.Arms.Add((up, low, s));
            var hip = new Vector3(s * shX * 0.5f, hipY - h * 0.03f, 0);
            var knee = new Vector3(s * shX * 0.55f, hipY * 0.5f, h * 0.02f);
            var foot = new Vector3(s * shX * 0.58f, h * 0.05f, 0);
            int lup = b.Bone("leg" + side, c, hip);
            int llow = b.Bone("shin" + side, lup, knee);
            b.On(lup, () =>
            {
                // The half height comes from the joints themselves, so the block still fills the
                // thigh when hipY changes. For stone that is (0.33h - 0.18h) / 2 = 0.075h. The box
                // isn't turned, which works because hip and knee are almost in line.
                if (stone) kit.RoundBox((hip + knee) / 2, new Vector3(armR * 1.2f, (hip.Y - knee.Y) / 2, armR * 1.2f), armR * 0.35f, Mc.Body);
                else kit.Limb(hip, knee, armR * 1.3f, armR * 1.1f, Mc.Body, 9);
            });
            b.On(llow, () =>
            {
                if (stone) kit.RoundBox((knee + foot) / 2, new Vector3(armR * 1.1f, (knee.Y - foot.Y) / 2, armR * 1.1f), armR * 0.35f, Mc.Accent);
                else kit.Limb(knee, foot, armR * 1.1f, armR, Mc.Body, 9);
                var fp = kind == "minotaur" ? Mc.Horn : stone ? Mc.Body.Darker(1) : Mc.Body.Darker(1);
                // The foot is longer than wide and moved forward, so toes show in front of the
                // shin. Its underside is at 0.05 - 0.025 - 0.03 = -0.005h, so no gap shows above
                // the ground.
                kit.RoundBox(foot + new Vector3(0, -h * 0.025f, armR * 0.5f), new Vector3(armR * 1.2f, h * 0.03f, armR * 1.8f), h * 0.02f, fp);
            });
            // The legs are entered half a cycle apart, so that they step in turn.
            b.Roles.Legs.Add((lup, llow, s > 0 ? 0 : 0.5f, s));
        }
        if (kind == "keeper") b.Roles.Hover = h * 0.03f;
        b.Roles.Attack = AttackStyle.Slam;
    }

    /// <summary>
    /// Adds the weapon's solids around grip without choosing a bone, so it has to be called from
    /// within the hand's block, as Build does.
    /// </summary>
    private static void Weapon(MonsterBuild b, string weapon, Vector3 grip, float h)
    {
        var kit = b.Kit;
        // Points forward and about 22 degrees up. It is normalised so that the factors below are
        // true lengths in h.
        var fwd = Vector3.Normalize(new Vector3(0, 0.4f, 1));
        // The club starts 0.05h behind the grip and thickens from 0.03h to 0.07h towards its far
        // end.
        if (weapon == "club")
            kit.Limb(grip - fwd * h * 0.05f, grip + fwd * h * 0.42f, h * 0.03f, h * 0.07f, Mc.Cloth.Darker(1), 8);
        else if (weapon == "axe")
        {
            kit.Limb(grip - fwd * h * 0.1f, grip + fwd * h * 0.45f, h * 0.02f, h * 0.02f, Mc.Cloth.Darker(2), 6);
            // Two mirrored blades leave the shaft at 0.4h, just short of its end at 0.45h. The
            // cross product is square to both the shaft and the X axis, so the blades lie flat in
            // the plane those two span.
            foreach (int s in (int[])[1, -1])
                b.Leaf(grip + fwd * h * 0.4f, grip + fwd * h * 0.4f + new Vector3(s * h * 0.16f, -h * 0.02f, 0), h * 0.16f, h * 0.02f, Mc.Metal, Vector3.Cross(fwd, Vector3.UnitX));
        }
    }
}
