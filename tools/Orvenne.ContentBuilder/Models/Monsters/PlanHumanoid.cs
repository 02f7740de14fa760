/*
 * Builds the mesh and bones of a two-legged monster from a few text choices and part flags in its
 * row. Build fixes the proportions as fractions of the model's height, makes the bones from the
 * hips outward and hangs shapes on them through b.On, so a bone has to exist before anything is
 * put on it. Head shapes the chosen head and Weapon the item in the right hand, both placed from a
 * point Build has worked out. The class keeps no state: shapes go to b.Kit, and the bones and
 * settings for movement go to b.Roles.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// Two-legged fighters, shaped by <c>head=</c> (human, goblin, skull, lizard, dog, demon, hood, helm, bird, stone),
/// <c>build=</c> (slim, small, stocky, brute), <c>dress=</c> (tunic, armour, robe, rags, bones) and
/// <c>weapon=</c> (sword, axe, spear, staff, club, scythe, dagger, claws, none); parts: shield, cape, tail, wings,
/// batwings, horns, halo, hat, crown, broom, ears, armwings.
/// </summary>
public sealed class PlanHumanoid : IBodyPlan
{
    public string Name => "humanoid";

    /// <summary>
    /// Y is up with the ground near 0, +Z is the side the face is on, and +X carries the bones
    /// named R. Text that matches no listed choice raises no error here: an unknown build gets the
    /// plain proportions, an unknown dress gets cloth without a belt, and an unknown weapon leaves
    /// the hand empty. Besides the parts in the summary, the flags plume, legs and hover are read.
    /// </summary>
    public void Build(MonsterBuild b)
    {
        float h = b.H;
        string build = b.Row.Text("build", "slim");
        string headKind = b.Row.Text("head", "human");
        string dress = b.Row.Text("dress", "tunic");
        string weapon = b.Row.Text("weapon", "none");
        bool small = build is "small";
        // Small is tested first, so a small skull gets the 0.15 head and not the 0.095 one. The
        // bigger head sits on a lower trunk and the total height hardly changes: with h = 1 the
        // top of a plain head is at 0.76 + 0.110 + 0.105 = 0.975, and that of a small one at 0.66
        // + 0.1575 + 0.15 = 0.9675.
        float headR = h * (small ? 0.15f : headKind == "skull" ? 0.095f : 0.105f);
        float hipY = h * (small ? 0.36f : 0.46f);
        float chestY = h * (small ? 0.56f : 0.66f);
        float neckY = chestY + h * 0.1f;
        float headY = neckY + headR * 1.05f;
        float wide = build switch { "stocky" => 1.25f, "brute" => 1.45f, "small" => 0.95f, _ => 1f };
        // Bulk wins over bones: a brute skeleton has limbs of 0.045 * 1.35, about 0.061h, while a
        // slim one gets 0.045 * 0.55, about 0.025h. Hands, feet and claws are sized from this too,
        // so they follow the limbs.
        float limb = h * 0.045f * (build is "brute" or "stocky" ? 1.35f : dress == "bones" ? 0.55f : 1f);
        // Distance from the middle to a shoulder. Torso, hips, cape and the stance of the legs are
        // multiples of it, so a change of build widens them together.
        float shX = h * 0.15f * wide;
        var kit = b.Kit;
        bool robe = dress == "robe";

        // Two bones come back and the choice of parent matters: c carries the hips, legs, tail and
        // broom, while body carries the torso, head, arms and wings. A part hung on the wrong one
        // would move with the other half of the figure.
        var (c, body) = b.Core(new Vector3(0, hipY, 0), new Vector3(0, chestY - h * 0.08f, 0));
        int head = b.Bone("head", body, new Vector3(0, neckY, 0));
        int jaw = b.Bone("jaw", head, new Vector3(0, headY - headR * 0.5f, headR * 0.3f));
        b.Roles.Head = head;
        // The jaw bone is made for each head, but its role is filled only for the kinds where Head
        // puts shapes on it; for the others -1 is stored. A new head with a moving jaw needs its
        // name here as well as the switch of kit.Bone in Head.
        b.Roles.Jaw = headKind is "skull" or "lizard" or "dog" ? jaw : -1;

        // Torso and hips.
        b.On(body, () =>
        {
            var chestPaint = dress switch { "armour" => Mc.Metal, "bones" => Mc.Horn, "rags" => Mc.Cloth, _ => Mc.Cloth };
            // Bones get a bare spine and four ribs; other dress gets one turned shell, given as
            // pairs of radius and distance along the axis. The shell starts 0.18h below the chest
            // and is 0.28h tall, so it closes at chestY + 0.1h, which is neckY. Change the neck
            // height and this profile has to follow.
            if (dress == "bones")
            {
                kit.Limb(new Vector3(0, hipY, 0), new Vector3(0, neckY, 0), limb * 0.8f, limb * 0.8f, Mc.Horn, 6);
                for (int i = 0; i < 4; i++)
                {
                    // The ribs climb from 0.1h below the chest to 0.035h above it, and narrow from
                    // 0.75 to 0.6 of shX on the way.
                    float y = chestY - h * 0.1f + i * h * 0.045f;
                    kit.Torus(new Vector3(0, y, 0), Vector3.UnitY, shX * (0.75f - i * 0.05f), limb * 0.32f, Mc.Horn, 12, 4, new Vector2(1, 0.7f));
                }
            }
            else
                kit.Lathe(new Vector3(0, chestY - h * 0.18f, 0), Vector3.UnitY,
                    [(shX * 0.62f, 0), (shX * 0.82f, h * 0.08f), (shX * 0.95f, h * 0.17f), (shX * 0.8f, h * 0.24f), (h * 0.05f, h * 0.275f), (0, h * 0.28f)],
                    chestPaint, 12, new Vector2(1, 0.7f));
            if (dress == "armour")
            {
                kit.Ellipsoid(new Vector3(0, chestY - h * 0.02f, shX * 0.35f), new Vector3(shX * 0.7f, h * 0.1f, shX * 0.35f), Mc.Metal.Lighter(1), 10, 6);
                foreach (int s in (int[])[1, -1])
                    kit.Ellipsoid(new Vector3(s * shX * 1.02f, chestY + h * 0.035f, 0), new Vector3(h * 0.07f * wide, h * 0.05f, h * 0.07f), Mc.Metal, 10, 6);
            }
            if (dress is "tunic" or "rags")
                kit.Torus(new Vector3(0, chestY - h * 0.16f, 0), Vector3.UnitY, shX * 0.66f, h * 0.018f, Mc.Trim, 14, 5, new Vector2(1, 0.72f));
            if (b.Has("cape"))
            {
                var top = new Vector3(0, neckY - h * 0.02f, -shX * 0.5f);
                // The outline hangs down from its own top edge at 0. Its length, neckY - 0.06h,
                // leaves the hem about 0.04h above the ground before the tilt. The rotation stands
                // first in the product so that the cloth turns about that top edge; after the move
                // it would swing about the model's origin.
                kit.Plate([new(-shX * 1.1f, 0), new(shX * 1.1f, 0), new(shX * 1.5f, -(neckY - h * 0.06f)), new(-shX * 1.5f, -(neckY - h * 0.06f))], h * 0.015f, Mc.Extra,
                    Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(top));
                kit.Torus(new Vector3(0, neckY - h * 0.01f, 0), Vector3.UnitY, shX * 0.55f, h * 0.025f, Mc.Extra, 12, 5, new Vector2(1, 0.8f));
            }
        });
        b.On(c, () =>
        {
            // A robe runs from the ground to just above the hips and is widest at the hem. Cloth
            // or metal hips end at hipY + 0.06h while the torso shell starts at hipY + 0.02h, so
            // the two overlap by 0.04h and cover the joint between the two bones.
            if (robe)
                kit.Lathe(new Vector3(0, 0.01f * h, 0), Vector3.UnitY,
                    [(0, 0), (shX * 1.25f, 0), (shX * 1.1f, hipY * 0.5f), (shX * 0.8f, hipY), (shX * 0.6f, hipY + h * 0.08f), (0, hipY + h * 0.1f)], Mc.Cloth, 14, new Vector2(1, 0.8f));
            else if (dress != "bones")
                kit.Lathe(new Vector3(0, hipY - h * 0.1f, 0), Vector3.UnitY,
                    [(0, 0), (shX * 0.75f, 0.005f * h), (shX * 0.72f, h * 0.08f), (shX * 0.62f, h * 0.15f), (0, h * 0.16f)], dress == "armour" ? Mc.Metal.Darker(1) : Mc.Cloth.Darker(1), 12, new Vector2(1, 0.75f));
            else kit.Ellipsoid(new Vector3(0, hipY, 0), new Vector3(shX * 0.55f, h * 0.04f, shX * 0.35f), Mc.Horn, 8, 5);
        });

        // Head.
        var hc = new Vector3(0, headY, 0);
        // Head can leave kit.Bone on the jaw when it returns. The headgear therefore gets a second
        // On block of its own, which starts from the head bone again; merged into this one, a
        // skull's horns or hat would go with the jaw.
        b.On(head, () => Head(b, headKind, hc, headR, jaw));
        b.On(head, () =>
        {
            // The headgear flags are tested one by one, so they add up and none shuts out another.
            // A hat reaches 0.55 + 2.4 = 2.95 headR above the centre, past a halo at 1.55.
            if (b.Has("horns"))
                foreach (int s in (int[])[1, -1])
                    b.Horn(hc + new Vector3(s * headR * 0.6f, headR * 0.6f, 0), new Vector3(s * 0.7f, 1, -0.2f), headR * 1.3f, headR * 0.22f, -50, Mc.Horn);
            if (b.Has("crown"))
            {
                kit.Lathe(hc + new Vector3(0, headR * 0.75f, 0), Vector3.UnitY, [(headR * 0.7f, 0), (headR * 0.78f, headR * 0.35f), (headR * 0.7f, headR * 0.35f), (headR * 0.62f, 0.02f)], Mc.Trim, 10);
                for (int i = 0; i < 5; i++)
                {
                    // The angles are centred on straight ahead, a quarter turn from +X, and step
                    // by 0.55 radians: from about 27 to 153 degrees. The five points thus stand
                    // along the front half of the crown, and the back stays plain.
                    float a = MathF.PI / 2 + (i - 2) * 0.55f;
                    var at = hc + new Vector3(MathF.Cos(a) * headR * 0.72f, headR * 1.05f, MathF.Sin(a) * headR * 0.72f);
                    kit.Cone(at, at + new Vector3(0, headR * 0.35f, 0), headR * 0.1f, Mc.Trim.Lighter(), 5);
                }
            }
            if (b.Has("hat"))
            {
                kit.Torus(hc + new Vector3(0, headR * 0.6f, 0), Vector3.UnitY, headR * 1.35f, headR * 0.12f, Mc.Extra, 16, 5);
                kit.Lathe(hc + new Vector3(0, headR * 0.55f, 0), Vector3.UnitY, [(headR * 1.4f, 0), (headR * 0.85f, headR * 0.15f), (headR * 0.7f, headR * 0.9f), (headR * 0.3f, headR * 1.8f), (0, headR * 2.4f)], Mc.Extra, 12);
                kit.Torus(hc + new Vector3(0, headR * 0.75f, 0), Vector3.UnitY, headR * 0.82f, headR * 0.09f, Mc.Trim, 14, 5);
            }
            // Four leaves, each rooted a quarter radius behind the last and each lower at the tip,
            // from 1.8 down to 1.05 headR, so that the plume falls away backward.
            if (b.Has("plume"))
                for (int i = 0; i < 4; i++)
                    b.Leaf(hc + new Vector3(0, headR * 0.95f, headR * (0.2f - i * 0.25f)), hc + new Vector3(0, headR * (1.8f - i * 0.25f), headR * (-0.5f - i * 0.35f)), headR * 0.5f, headR * 0.12f, Mc.Extra, Vector3.UnitX);
            if (b.Has("halo")) kit.Torus(hc + new Vector3(0, headR * 1.55f, -headR * 0.2f), Vector3.UnitY, headR * 0.8f, headR * 0.08f, Mc.Glow, 16, 5);
        });

        // Arms: upper on the shoulder, fore and hand on the elbow (the hand's weapon too).
        var arms = new List<(int Up, int Low, int Side)>();
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            // Joints run shoulder, elbow, wrist, each measured from the one before, so moving the
            // shoulder takes the whole arm along. The same three points serve as bone pivots and
            // as the ends of the limb shapes; keep them shared, or the arm would bend away from
            // its visible joint.
            var sh = new Vector3(s * shX, chestY + h * 0.04f, 0);
            var el = sh + new Vector3(s * h * 0.03f, -h * 0.19f, 0);
            var wr = el + new Vector3(s * h * 0.01f, -h * 0.17f, h * 0.03f);
            int up = b.Bone("arm" + side, body, sh);
            int low = b.Bone("fore" + side, up, el);
            int hand = b.Bone("hand" + side, low, wr);
            var skinPaint = headKind switch { "skull" => Mc.Horn, "stone" => Mc.Body, _ => dress == "armour" ? Mc.Metal : Mc.Skin };
            var sleeve = dress switch { "armour" => Mc.Metal, "bones" => Mc.Horn, "robe" => Mc.Cloth, _ => headKind is "human" or "hood" ? Mc.Cloth : Mc.Skin };
            // Robe and tunic force a cloth upper arm, while the forearm below goes by sleeve
            // alone. A goblin in a tunic therefore has short sleeves, cloth above and skin below;
            // a human in one has cloth to the wrist; a goblin in rags has bare arms.
            b.On(up, () => kit.Limb(sh, el, limb * 1.05f, limb * 0.9f, robe || dress == "tunic" ? Mc.Cloth : sleeve, 8));
            b.On(low, () =>
            {
                kit.Limb(el, wr, limb * 0.9f, limb * 0.75f, robe ? Mc.Cloth : sleeve, 8);
                // The wide cuff is turned about the line from elbow to wrist. It is 0.165h long
                // and the forearm about 0.173h, so the cuff ends just short of the wrist and the
                // hand shows.
                if (robe) kit.Lathe(el, Vector3.Normalize(wr - el), [(limb * 0.9f, 0), (limb * 1.9f, h * 0.16f), (0, h * 0.165f)], Mc.Cloth, 8);
            });
            b.On(hand, () =>
            {
                // The order of the tests decides: a skull keeps bone hands even in armour, while a
                // stone figure in armour gets metal ones.
                var handPaint = headKind == "skull" ? Mc.Horn : dress == "armour" ? Mc.Metal.Darker(1) : skinPaint;
                kit.Ellipsoid(wr + new Vector3(0, -limb * 0.6f, limb * 0.2f), new Vector3(limb * 1.0f, limb * 1.15f, limb * 1.0f), handPaint, 8, 5);
                if (weapon == "claws")
                    for (int i = -1; i <= 1; i++)
                        kit.Cone(wr + new Vector3(i * limb * 0.5f, -limb * 1.3f, limb * 0.6f), wr + new Vector3(i * limb * 0.6f, -limb * 2.6f, limb * 1.6f), limb * 0.22f, Mc.Claw, 5);
            });
            if (b.Has("armwings"))
            {
                b.On(up, () => b.Feathers(sh, h * 0.12f, h * 0.3f, 3, Mc.Accent, Mc.Accent.Darker(1)));
                b.On(low, () => b.Feathers(el, h * 0.12f, h * 0.34f, 4, Mc.Accent, Mc.Extra));
            }
            arms.Add((up, low, s));
            // The right hand takes the weapon and the left forearm the shield. Weapon is called
            // for none and claws too; it has no case for them and adds no shape, since the claws
            // were already made with the hands.
            if (s > 0) Weapon(b, weapon, hand, wr + new Vector3(0, -limb * 0.6f, limb * 0.3f), h);
            else if (b.Has("shield"))
                b.On(low, () =>
                {
                    // Only the left side gets here, so s is -1: the shield sits at the middle of
                    // the forearm, is pushed outward by 1.4 limb and faces away from the body.
                    var at = (el + wr) / 2 + new Vector3(s * limb * 1.4f, 0, limb * 0.5f);
                    kit.Lathe(at, new Vector3(s, 0, 0.15f), [(h * 0.13f, 0), (h * 0.135f, h * 0.025f), (h * 0.09f, h * 0.045f), (0, h * 0.05f)], Mc.Metal, 12, new Vector2(1, 1.25f));
                    kit.Sphere(at + new Vector3(s * h * 0.05f, 0, 0), h * 0.025f, Mc.Trim, 6, 4);
                });
        }
        foreach (var a in arms) b.Roles.Arms.Add(a);

        // Legs (inside a robe they still walk).
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var hip = new Vector3(s * shX * 0.45f, hipY - h * 0.02f, 0);
            var knee = new Vector3(s * shX * 0.5f, hipY * 0.5f, h * 0.015f);
            var foot = new Vector3(s * shX * 0.52f, h * 0.05f, 0);
            int up = b.Bone("leg" + side, c, hip);
            int low = b.Bone("shin" + side, up, knee);
            var legPaint = dress switch { "armour" => Mc.Metal, "bones" => Mc.Horn, _ => headKind is "human" or "hood" or "helm" ? Mc.Cloth.Darker(1) : Mc.Skin };
            // The robe hides thigh and shin, so their shapes are left out unless the legs flag
            // asks for them. The bones are made above in either case and the feet below are added
            // regardless, which lets feet step under the hem.
            if (!robe || b.Has("legs"))
            {
                b.On(up, () => kit.Limb(hip, knee, limb * 1.15f, limb * 0.95f, legPaint, 8));
                b.On(low, () => kit.Limb(knee, foot, limb * 0.95f, limb * 0.8f, legPaint, 8));
            }
            b.On(low, () =>
            {
                var footPaint = dress == "bones" ? Mc.Horn : headKind is "lizard" or "dog" or "demon" or "goblin" or "bird" ? Mc.Skin.Darker(1) : Mc.Extra.Darker(2);
                // Three toes fan out forward from the ankle and end 0.05h - 0.04h = 0.01h above
                // the ground.
                if (headKind == "bird")
                    for (int i = -1; i <= 1; i++) kit.Cone(foot, foot + new Vector3(i * limb * 1.2f, -h * 0.04f, limb * 2.2f), limb * 0.3f, Mc.Claw, 5);
                else kit.Ellipsoid(foot + new Vector3(0, -h * 0.02f, limb * 0.6f), new Vector3(limb * 1.05f, limb * 0.8f, limb * 1.7f), footPaint, 8, 5);
            });
            // The third value sets the two legs half a cycle apart, 0 for the right and 0.5 for
            // the left, so that they step in turn.
            b.Roles.Legs.Add((up, low, s > 0 ? 0 : 0.5f, s));
        }
        if (b.Has("tail"))
            b.Tail("tail", c, new Vector3(0, hipY - h * 0.02f, -shX * 0.6f), new Vector3(0, -0.7f, -1), h * 0.45f, limb * 1.6f, limb * 0.3f, 3,
                headKind == "lizard" ? Mc.Body : Mc.Skin, droop: 0.3f);
        if (b.Has("wings") || b.Has("batwings"))
        {
            // Points are worked out for the right wing, and the left ones are the same with x
            // negated, which keeps the pair symmetric. If both wing flags are set, batwings wins,
            // because shape and colours below test that flag alone.
            var shoulder = new Vector3(shX * 0.5f, chestY + h * 0.02f, -shX * 0.4f);
            int wr = b.Bone("wingR", body, shoulder);
            int wl = b.Bone("wingL", body, shoulder * new Vector3(-1, 1, 1));
            var tipAt = shoulder + new Vector3(h * 0.22f, h * 0.16f, -h * 0.08f);
            int tr = b.Bone("wingTipR", wr, tipAt);
            int tl = b.Bone("wingTipL", wl, tipAt * new Vector3(-1, 1, 1));
            Wings.Feathered(b, shoulder, h * 0.55f, h * 0.42f, wr, wl, tr, tl, b.Has("batwings"), b.Has("batwings") ? Mc.Extra : Mc.Accent, b.Has("batwings") ? Mc.Extra.Darker(1) : Mc.White);
            b.Roles.FlapAngle = 14;
            b.Roles.FlapRate = 1f;
        }
        if (b.Has("broom"))
            b.On(c, () =>
            {
                // The stick runs front to back just under the hips, from 0.45h ahead to 0.4h
                // behind. The brush starts at 0.38h behind, so it covers the end of the stick.
                kit.Limb(new Vector3(0, hipY - h * 0.03f, h * 0.45f), new Vector3(0, hipY - h * 0.08f, -h * 0.4f), h * 0.018f, h * 0.018f, Mc.Extra.Darker(2), 6);
                kit.Lathe(new Vector3(0, hipY - h * 0.09f, -h * 0.38f), new Vector3(0, -0.1f, -1), [(h * 0.03f, 0), (h * 0.09f, h * 0.18f), (0, h * 0.2f)], Mc.Trim, 8);
            });
        // Riding a broom lifts the figure just as the hover flag does. Wings alone do not set
        // this.
        if (b.Has("hover") || b.Has("broom")) b.Roles.Hover = h * 0.08f;
        b.Roles.Attack = weapon switch { "spear" or "dagger" => AttackStyle.Sting, "staff" => AttackStyle.Pulse, "none" => AttackStyle.Slam, _ => AttackStyle.Slash };
        if (weapon is "staff" or "none") b.Roles.Attack = AttackStyle.Slash;
    }

    /// <summary>
    /// Offsets and sizes are multiples of r around the centre hc, so one recipe fits small and
    /// large heads alike. The caller must already have the head bone selected; the skull, lizard
    /// and dog cases switch to the jaw partway and do not switch back.
    /// </summary>
    private static void Head(MonsterBuild b, string kind, Vector3 hc, float r, int jaw)
    {
        var kit = b.Kit;
        switch (kind)
        {
            case "none":
                // No head: a cold flame where it was.
                kit.Ellipsoid(hc + new Vector3(0, -r * 0.4f, 0), new Vector3(r * 0.5f, r * 0.25f, r * 0.5f), Mc.Metal.Darker(1), 8, 5);
                // The flame starts half a radius below the missing head's centre and tapers to a
                // point 0.8r above it.
                kit.Lathe(hc + new Vector3(0, -r * 0.5f, 0), Vector3.UnitY, [(r * 0.35f, 0), (r * 0.4f, r * 0.4f), (r * 0.2f, r * 0.9f), (0, r * 1.3f)], Mc.Glow, 8);
                break;
            case "skull":
                kit.Ellipsoid(hc + new Vector3(0, r * 0.15f, 0), new Vector3(r * 0.95f, r, r * 1.05f), Mc.Horn, 10, 7);
                foreach (int s in (int[])[1, -1])
                {
                    kit.Ellipsoid(hc + new Vector3(s * r * 0.38f, r * 0.1f, r * 0.8f), new Vector3(r * 0.27f, r * 0.3f, r * 0.15f), Mc.Ink, 8, 5);
                    kit.Sphere(hc + new Vector3(s * r * 0.38f, r * 0.1f, r * 0.9f), r * 0.1f, Mc.Glow, 6, 4);
                }
                // From here on shapes belong to the jaw: the lower jaw and its five teeth open
                // together, while the skull above stays on the head bone. Shapes meant for the
                // cranium have to come before this line.
                kit.Bone = jaw;
                kit.Ellipsoid(hc + new Vector3(0, -r * 0.6f, r * 0.35f), new Vector3(r * 0.6f, r * 0.28f, r * 0.6f), Mc.Horn, 8, 5);
                for (int i = -2; i <= 2; i++) kit.Sphere(hc + new Vector3(i * r * 0.15f, -r * 0.42f, r * 0.85f), r * 0.07f, Mc.White, 4, 3);
                break;
            case "lizard" or "dog":
                bool dog = kind == "dog";
                kit.Ellipsoid(hc, new Vector3(r * 0.9f, r * 0.85f, r * 0.95f), Mc.Skin, 10, 7);
                kit.Ellipsoid(hc + new Vector3(0, -r * 0.2f, r * 0.85f), new Vector3(r * 0.5f, r * 0.42f, r * (dog ? 0.6f : 0.8f)), Mc.Skin, 8, 6);
                // The nose sits just inside the end of the muzzle: a dog's muzzle ends at 0.85 +
                // 0.6 = 1.45r with the nose at 1.42r, a lizard's at 1.65r with the nose at 1.6r.
                // Change both lengths together.
                kit.Sphere(hc + new Vector3(0, -r * 0.05f, r * (dog ? 1.42f : 1.6f)), r * 0.14f, Mc.Ink, 6, 4);
                b.Eyes(hc + new Vector3(0, r * 0.25f, r * 0.55f), r * 0.45f, 0, 0, r * 0.22f, 0.4f, null, !dog);
                if (dog)
                    foreach (int s in (int[])[1, -1])
                        b.Leaf(hc + new Vector3(s * r * 0.5f, r * 0.6f, -r * 0.1f), hc + new Vector3(s * r * 0.85f, r * 1.35f, -r * 0.2f), r * 0.55f, r * 0.08f, Mc.Skin.Darker(1));
                else
                    for (int i = 0; i < 3; i++) b.Leaf(hc + new Vector3(0, r * 0.8f, r * (0.3f - i * 0.4f)), hc + new Vector3(0, r * 1.3f, r * (-0.1f - i * 0.45f)), r * 0.45f, r * 0.06f, Mc.Accent, Vector3.UnitX);
                kit.Bone = jaw;
                kit.Ellipsoid(hc + new Vector3(0, -r * 0.5f, r * 0.8f), new Vector3(r * 0.42f, r * 0.18f, r * (dog ? 0.5f : 0.7f)), Mc.Belly, 8, 5);
                break;
            case "hood":
                kit.Ellipsoid(hc, new Vector3(r * 0.85f, r * 0.9f, r * 0.85f), Mc.Ink, 10, 7);
                kit.Lathe(hc + new Vector3(0, -r * 0.9f, -r * 0.1f), new Vector3(0, 1, -0.15f), [(r * 1.15f, 0), (r * 1.2f, r * 0.9f), (r * 0.95f, r * 1.6f), (r * 0.4f, r * 2.05f), (0, r * 2.15f)], Mc.Cloth, 12);
                foreach (int s in (int[])[1, -1]) kit.Sphere(hc + new Vector3(s * r * 0.32f, 0, r * 0.8f), r * 0.13f, Mc.Glow, 6, 4);
                break;
            case "helm":
                kit.Ellipsoid(hc, new Vector3(r * 1.02f, r * 1.05f, r * 1.02f), Mc.Metal, 12, 8);
                kit.RoundBox(hc + new Vector3(0, -r * 0.05f, r * 0.8f), new Vector3(r * 0.7f, r * 0.09f, r * 0.2f), r * 0.05f, Mc.Ink);
                kit.Lathe(hc + new Vector3(0, r * 0.9f, 0), Vector3.UnitY, [(r * 0.12f, 0), (r * 0.1f, r * 0.3f), (0, r * 0.5f)], Mc.Trim, 6);
                foreach (int s in (int[])[1, -1]) kit.Sphere(hc + new Vector3(s * r * 0.3f, -r * 0.05f, r * 0.95f), r * 0.06f, Mc.Glow, 5, 3);
                break;
            // Human, goblin, demon, bird and stone share this face, and so does a name that
            // matches no case: it gets plain skin, eyes and a mouth, but no hair.
            default:
                var skin = kind == "stone" ? Mc.Body : Mc.Skin;
                kit.Ellipsoid(hc, new Vector3(r * 0.92f, r, r * 0.95f), skin, 12, 8);
                b.Eyes(hc + new Vector3(0, r * 0.05f, r * 0.72f), r * 0.36f, 0, 0, r * 0.2f, 0.35f, kind is "demon" or "goblin" ? Mc.Glow : null);
                kit.Ellipsoid(hc + new Vector3(0, -r * 0.45f, r * 0.82f), new Vector3(r * 0.25f, r * 0.06f, r * 0.08f), Mc.Mouth, 6, 4);
                // The ears flag is read only in this shared face, so it changes nothing on a
                // skull, hood, helm, lizard or dog.
                if (kind is "goblin" or "demon" || b.Has("ears"))
                    foreach (int s in (int[])[1, -1])
                        b.Leaf(hc + new Vector3(s * r * 0.85f, r * 0.1f, 0), hc + new Vector3(s * r * 2.0f, r * 0.55f, -r * 0.2f), r * 0.55f, r * 0.08f, skin, Vector3.UnitY);
                if (kind == "goblin") kit.Cone(hc + new Vector3(0, -r * 0.1f, r * 0.8f), hc + new Vector3(0, -r * 0.3f, r * 1.45f), r * 0.2f, skin, 6);
                if (kind is "human" or "bird")
                {
                    // Hair: a cap set back and up, so the face stays bare.
                    kit.Ellipsoid(hc + new Vector3(0, r * 0.12f, -r * 0.12f), new Vector3(r * 1.06f, r * 1.04f, r * 1.08f), kind == "bird" ? Mc.Accent : Mc.Hair, 12, 8);
                    // Subtracting 1.5 centres the four feathers on the head, at -0.6, -0.2, 0.2
                    // and 0.6r, and they spread to 1.05r either side at the tips.
                    if (kind == "bird")
                        for (int i = 0; i < 4; i++)
                            b.Leaf(hc + new Vector3((i - 1.5f) * r * 0.4f, r * 0.6f, -r * 0.6f), hc + new Vector3((i - 1.5f) * r * 0.7f, -r * 0.3f, -r * 1.6f), r * 0.5f, r * 0.08f, Mc.Accent, Vector3.UnitY);
                }
                if (kind == "stone")
                    foreach (int s in (int[])[1, -1]) b.Horn(hc + new Vector3(s * r * 0.5f, r * 0.7f, 0), new Vector3(s * 0.4f, 1, -0.5f), r * 1.2f, r * 0.2f, -40, Mc.Horn);
                break;
        }
    }

    /// <summary>
    /// Adds the item to the hand bone, so it follows the hand without a bone of its own. Sizes
    /// depend on h and not on build, so a brute and a slim figure of one height hold the same
    /// sword.
    /// </summary>
    private static void Weapon(MonsterBuild b, string kind, int hand, Vector3 grip, float h)
    {
        var kit = b.Kit;
        b.On(hand, () =>
        {
            // The direction a weapon points: ahead and about 19 degrees upward. Each shaft is laid
            // along it from the grip, with minus for the part behind the hand. Reach ahead of the
            // grip runs from 0.2h for the dagger through 0.4h for the sword to 0.64h for the
            // spear.
            var fwd = Vector3.Normalize(new Vector3(0, 0.35f, 1));
            switch (kind)
            {
                case "sword":
                    kit.Limb(grip - fwd * h * 0.05f, grip + fwd * h * 0.02f, h * 0.014f, h * 0.014f, Mc.Extra.Darker(2), 6);
                    // The box is long in X. Turning it to face along fwd keeps that length across
                    // the blade, so it reads as a crossguard.
                    kit.RoundBox(grip + fwd * h * 0.035f, new Vector3(h * 0.06f, h * 0.012f, h * 0.012f), h * 0.005f, Mc.Trim, Orvenne.Engine.Scene.Rotations.LookRotation(fwd, Vector3.UnitY));
                    b.Leaf(grip + fwd * h * 0.04f, grip + fwd * h * 0.4f, h * 0.045f, h * 0.012f, Mc.Metal.Lighter(1), Vector3.UnitX);
                    break;
                case "axe":
                    kit.Limb(grip - fwd * h * 0.08f, grip + fwd * h * 0.32f, h * 0.016f, h * 0.016f, Mc.Extra.Darker(2), 6);
                    // The blade grows sideways from a point 0.28h along the shaft, a little before
                    // the end at 0.32h. The cross product gives a direction square to both shaft
                    // and X, which sets how the flat of the blade lies.
                    b.Leaf(grip + fwd * h * 0.28f, grip + fwd * h * 0.28f + new Vector3(h * 0.14f, 0, 0), h * 0.14f, h * 0.018f, Mc.Metal, Vector3.Cross(fwd, Vector3.UnitX));
                    break;
                case "spear":
                    kit.Limb(grip - fwd * h * 0.25f, grip + fwd * h * 0.5f, h * 0.013f, h * 0.013f, Mc.Extra.Darker(2), 6);
                    kit.Cone(grip + fwd * h * 0.5f, grip + fwd * h * 0.64f, h * 0.03f, Mc.Metal.Lighter(1), 6);
                    break;
                case "staff":
                    kit.Limb(grip - fwd * h * 0.3f, grip + fwd * h * 0.42f, h * 0.014f, h * 0.016f, Mc.Extra.Darker(1), 6);
                    kit.Sphere(grip + fwd * h * 0.47f, h * 0.04f, Mc.Glow, 8, 5);
                    kit.Torus(grip + fwd * h * 0.44f, fwd, h * 0.035f, h * 0.008f, Mc.Trim, 10, 4);
                    break;
                case "club":
                    kit.Limb(grip - fwd * h * 0.05f, grip + fwd * h * 0.36f, h * 0.02f, h * 0.05f, Mc.Extra.Darker(1), 8);
                    break;
                case "scythe":
                    kit.Limb(grip - fwd * h * 0.3f, grip + fwd * h * 0.45f, h * 0.012f, h * 0.012f, Mc.Extra.Darker(2), 6);
                    // The blade starts exactly where the shaft ends, at 0.45h, so those two
                    // numbers have to change together.
                    b.Horn(grip + fwd * h * 0.45f, new Vector3(1, -0.2f, 0), h * 0.3f, h * 0.03f, -80, Mc.Metal.Lighter(1));
                    break;
                case "dagger":
                    b.Leaf(grip + fwd * h * 0.02f, grip + fwd * h * 0.2f, h * 0.035f, h * 0.01f, Mc.Metal.Lighter(1), Vector3.UnitX);
                    break;
            }
        });
    }
}
