using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.Engine.Scene;

namespace Orvenne.ContentBuilder.Models.Party;

// The member's weapon in three grades, the children of the "weapon" bone (0 plain, 1 finer, 2 the finest, glowing);
// a two-handed weapon names where the second hand holds it (SecondGrip); the katana's scabbard hangs at the hip.
public sealed partial class PartyModel
{
    /// <summary>
    /// The way a held weapon points from the hand at rest: forward and a little up, or for the cannon along the hanging
    /// forearm, so that it points where the forearm points (at the foe in the stance).
    /// </summary>
    private Vector3 Forward => Look.Weapon == WeaponKind.Cannon ? -Vector3.UnitY : Vector3.Normalize(new Vector3(0, 0.35f, 1));

    /// <summary>The weapon's top at rest: up, or for the cannon forward (up once the forearm is raised).</summary>
    private Vector3 Up => Look.Weapon == WeaponKind.Cannon ? Vector3.UnitZ : Vector3.UnitY;

    private void BuildWeapons()
    {
        var fwd = Forward;
        SecondGrip = Look.Weapon switch
        {
            WeaponKind.Greatsword => -fwd * L(0.13f),
            WeaponKind.Katana => -fwd * L(0.11f),
            WeaponKind.Spear => fwd * L(0.3f),   // the left hand ahead on the shaft
            WeaponKind.Cannon => fwd * L(0.12f) - Up * L(0.09f),
            _ => null,
        };
        for (int q = 0; q < 3; q++)
        {
            var k = new MeshKit(skinned: false);
            Weapon(k, Look.Weapon, Vector3.Zero, fwd, q);
            Attachments.Add(new Attachment($"weapon{q}", B["weapon"], k));
        }
        if (Look.Weapon == WeaponKind.Katana)
        {
            // The scabbard at the left hip, pointing back and down.
            var hip = new Vector3(-_shX * 0.8f, _hipY + L(0.05f), L(0.06f));
            var dir = Vector3.Normalize(new Vector3(-0.1f, -0.45f, -1));
            On("center", () =>
            {
                Kit.Limb(hip - dir * L(0.1f), hip + dir * L(0.62f), L(0.022f), L(0.018f), Pc.Extra1.Darker(1), 8, new Vector2(1, 0.6f));
                Kit.Torus(hip, dir, L(0.026f), L(0.008f), Pc.Trim, 10, 4);
            });
        }
    }

    private void Weapon(MeshKit k, WeaponKind kind, Vector3 g, Vector3 fwd, int q)
    {
        var blade = q == 0 ? Pc.Metal : q == 1 ? Pc.Metal.Lighter(1) : Pc.Extra3.Lighter(2);
        var guard = q == 0 ? Pc.Trim.Darker(1) : Pc.Trim.Lighter(1);
        var grip = Pc.Extra2.Darker(2);
        var wood = new Paint(10, 3);
        float s = _s;
        var up0 = Up;
        var look = Rotations.LookRotation(fwd, up0);
        var side = Vector3.Normalize(Vector3.Cross(up0, fwd));   // across the blade's flat
        switch (kind)
        {
            case WeaponKind.Sword:
                // grip, pommel, guard, blade length and width: a short sword.
                Crossblade(k, g, fwd, look, 0.07f, 0.085f, 0.035f, 0.68f, 0.06f, grip, guard, blade, q);
                break;
            case WeaponKind.Knife:
            {
                k.Limb(g - fwd * 0.06f * s, g + fwd * 0.025f * s, 0.016f * s, 0.015f * s, grip, 8);
                k.RoundBox(g + fwd * 0.035f * s, new Vector3(0.04f * s, 0.012f * s, 0.014f * s), 0.005f * s, guard, look);
                // A curved blade with its back straight and its edge swelling.
                var root = g + fwd * 0.04f * s;
                k.Plate([new(0, 0), new(0.022f * s, 0.03f * s), new(0.026f * s, 0.16f * s), new(0.008f * s, 0.27f * s), new(-0.012f * s, 0.22f * s), new(-0.014f * s, 0.02f * s)], 0.01f * s, blade,
                    Basis(side, fwd, root));
                if (q >= 1) k.Sphere(g - fwd * 0.07f * s, 0.018f * s, guard, 6, 4);
                break;
            }
            case WeaponKind.Axe:
            {
                k.Limb(g - fwd * 0.16f * s, g + fwd * 0.6f * s, 0.021f * s, 0.02f * s, wood, 8);
                k.Torus(g + fwd * 0.44f * s, fwd, 0.026f * s, 0.01f * s, guard, 10, 4);
                var head = g + fwd * 0.52f * s;
                var outward = Vector3.Normalize(Vector3.Cross(fwd, side));   // the edge faces away from the wielder's face
                // The head: a fan-shaped blade, a smaller beard behind it on the finer grades.
                k.Plate([new(-0.07f * s, 0), new(0.07f * s, 0), new(0.17f * s, 0.19f * s), new(0.03f * s, 0.27f * s), new(-0.17f * s, 0.19f * s)], 0.024f * s, blade,
                    Basis(fwd, outward, head));
                k.Plate([new(-0.04f * s, 0), new(0.04f * s, 0), new(0.06f * s, 0.08f * s), new(-0.06f * s, 0.08f * s)], 0.03f * s, q >= 1 ? blade.Darker(1) : Pc.Metal.Darker(1),
                    Basis(fwd, -outward, head));
                k.Cone(g + fwd * 0.6f * s, g + fwd * 0.68f * s, 0.02f * s, blade, 6);
                break;
            }
            case WeaponKind.Wand:
            {
                k.Limb(g - fwd * 0.28f * s, g + fwd * 0.5f * s, 0.015f * s, 0.017f * s, q == 0 ? wood : Pc.Trim, 8);
                var top = g + fwd * 0.58f * s;
                k.Torus(top - fwd * 0.06f * s, fwd, 0.03f * s, 0.01f * s, guard, 10, 4);
                // A ring round the orb, the orb of the member's crystal colour.
                k.Torus(top + fwd * 0.02f * s, side, 0.065f * s, 0.012f * s, guard, 16, 4);
                k.Sphere(top + fwd * 0.02f * s, 0.04f * s, q == 2 ? Pc.Extra3.Lighter(3) : Pc.Extra3.Lighter(1), 10, 7);
                k.Sphere(g - fwd * 0.29f * s, 0.02f * s, guard, 6, 4);
                break;
            }
            case WeaponKind.Fists:
            {
                // A knuckle guard over the right fist (the left is part of the body); spikes on the finer grades.
                var at = g + new Vector3(0, -0.015f * s, 0.04f * s);
                k.RoundBox(at, new Vector3(0.05f * s, 0.024f * s, 0.02f * s), 0.01f * s, q == 0 ? Pc.Trim : blade);
                if (q >= 1)
                    for (int i = -1; i <= 1; i++)
                        k.Cone(at + new Vector3(i * 0.03f * s, -0.01f * s, 0.015f * s), at + new Vector3(i * 0.03f * s, -0.01f * s, 0.06f * s), 0.01f * s, blade.Lighter(1), 6);
                if (q == 2) k.Sphere(at + new Vector3(0, 0.02f * s, 0.02f * s), 0.015f * s, Pc.Extra3.Lighter(3), 6, 4);
                break;
            }
            case WeaponKind.Greatsword:
                // A long grip for two hands, a broad guard and a long, wide blade.
                Crossblade(k, g, fwd, look, 0.2f, 0.14f, 0.05f, 1.02f, 0.11f, grip, guard, blade, q);
                break;
            case WeaponKind.Spear:
            {
                k.Limb(g - fwd * 0.6f * s, g + fwd * 0.86f * s, 0.016f * s, 0.016f * s, wood, 8);
                k.Torus(g + fwd * 0.86f * s, fwd, 0.024f * s, 0.01f * s, guard, 10, 4);
                Leaf(k, g + fwd * 0.86f * s, g + fwd * 1.12f * s, 0.07f * s, 0.02f * s, blade, Vector3.UnitY);
                k.Cone(g - fwd * 0.6f * s, g - fwd * 0.67f * s, 0.018f * s, guard, 6);
                // A tassel below the head.
                k.Limb(g + fwd * 0.84f * s, g + fwd * 0.8f * s + new Vector3(0, -0.1f * s, 0), 0.012f * s, 0.022f * s, Pc.Extra2, 6);
                break;
            }
            case WeaponKind.Cannon:
            {
                // A hand cannon: the grip in the hand, the chamber and the long barrel ahead, a fore-grip under it.
                var chamber = g + fwd * 0.05f * s + up0 * 0.05f * s;
                k.Limb(g - up0 * 0.02f * s - fwd * 0.02f * s, chamber, 0.022f * s, 0.024f * s, wood, 8);
                k.RoundBox(chamber, new Vector3(0.045f * s, 0.05f * s, 0.07f * s), 0.015f * s, q == 0 ? Pc.Metal.Darker(1) : Pc.Trim, look);
                k.Limb(chamber + fwd * 0.05f * s, chamber + fwd * 0.5f * s, 0.042f * s, 0.038f * s, blade, 12);
                k.Torus(chamber + fwd * 0.5f * s, fwd, 0.045f * s, 0.014f * s, guard, 12, 5);
                k.Torus(chamber + fwd * 0.22f * s, fwd, 0.044f * s, 0.01f * s, guard, 12, 4);
                k.Sphere(chamber + fwd * 0.515f * s, 0.03f * s, Pc.Ink, 8, 4);
                k.Limb(chamber + fwd * 0.18f * s - up0 * 0.03f * s, chamber + fwd * 0.16f * s - up0 * 0.12f * s, 0.017f * s, 0.015f * s, wood, 8);
                if (q == 2) k.Sphere(chamber + up0 * 0.05f * s, 0.022f * s, Pc.Extra3.Lighter(3), 6, 4);
                break;
            }
            case WeaponKind.Katana:
            {
                k.Limb(g - fwd * 0.17f * s, g + fwd * 0.04f * s, 0.018f * s, 0.018f * s, Pc.Extra1.Darker(2), 8);
                k.Torus(g - fwd * 0.06f * s, fwd, 0.019f * s, 0.006f * s, guard, 8, 4);
                k.Lathe(g + fwd * 0.045f * s, fwd, [(0, 0), (0.045f * s, 0.002f * s), (0.045f * s, 0.012f * s), (0, 0.014f * s)], guard, 14);
                // The blade: a slight curve, the edge toward the front.
                var up = Vector3.Normalize(Vector3.Cross(fwd, side));
                var path = new List<(Vector3, float, int)>();
                for (int i = 0; i <= 6; i++)
                {
                    float t = i / 6f;
                    path.Add((g + fwd * (0.06f + 0.74f * t) * s + up * (0.05f * t * t) * s, (0.02f - 0.008f * t) * s, 0));
                }
                k.Sweep(path, blade, 6, pointedEnd: true, squash: new Vector2(0.3f, 1));
                break;
            }
        }
    }

    // A straight double-edged sword: the grip behind the hand, a pommel, a cross guard, the blade with a raised ridge, and
    // on the finest grade a glowing stone in the guard (sizes in units of the standard build).
    private void Crossblade(MeshKit k, Vector3 g, Vector3 fwd, Quaternion look, float gripBack, float guardHalf, float gripFront, float bladeTip,
        float width, Paint grip, Paint guard, Paint blade, int q)
    {
        float s = _s, thick = width * 0.2f, guardAt = gripFront + 0.015f;
        k.Limb(g - fwd * gripBack * s, g + fwd * gripFront * s, 0.019f * s, 0.018f * s, grip, 8);
        k.Sphere(g - fwd * (gripBack + 0.016f) * s, (0.016f + width * 0.13f) * s, guard, 8, 5);
        k.RoundBox(g + fwd * guardAt * s, new Vector3(guardHalf * s, thick * 1.1f * s, thick * 1.25f * s), thick * 0.45f * s, guard, look);
        Leaf(k, g + fwd * (guardAt + 0.005f) * s, g + fwd * bladeTip * s, width * s, thick * s, blade, Vector3.UnitY);
        Leaf(k, g + fwd * (guardAt + 0.03f) * s, g + fwd * (bladeTip * 0.86f) * s, width * 0.23f * s, thick * 1.4f * s, blade.Darker(1), Vector3.UnitY);
        if (q == 2) k.Sphere(g + fwd * guardAt * s, (0.016f + width * 0.12f) * s, Pc.Extra3.Lighter(3), 6, 4);
    }

    // A placement whose x is <paramref name="x"/>, y <paramref name="y"/> and origin <paramref name="at"/> (a plate's plane).
    private static Matrix4x4 Basis(Vector3 x, Vector3 y, Vector3 at)
    {
        x = Vector3.Normalize(x);
        y = Vector3.Normalize(y - x * Vector3.Dot(y, x));
        var z = Vector3.Cross(x, y);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, at.X, at.Y, at.Z, 1);
    }

    // A double-edged blade from root to tip, its flat facing across <paramref name="flatUp"/>.
    private static void Leaf(MeshKit k, Vector3 root, Vector3 tip, float width, float thick, Paint paint, Vector3 flatUp)
    {
        var d = tip - root;
        float len = d.Length();
        var y = d / len;
        var x = Vector3.Cross(y, MathF.Abs(Vector3.Dot(y, Vector3.UnitX)) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        x = Vector3.Normalize(Vector3.Cross(flatUp, y).LengthSquared() > 1e-6f ? Vector3.Cross(flatUp, y) : x);
        var place = Basis(x, y, root);
        k.Plate([new(0, 0), new(width * 0.5f, len * 0.06f), new(width * 0.5f, len * 0.84f), new(0, len), new(-width * 0.5f, len * 0.84f), new(-width * 0.5f, len * 0.06f)], thick, paint, place);
    }
}
