/*
 * Builds the head from overlapping solids sized by the head radius, then the three switchable
 * faces. BuildHead draws skull, hair, beard and headgear into the shared Kit while the head bone
 * is current, and adds each face as a separate attachment. HairStyle draws in stages and leaves
 * early when a style or a covering hat needs no more. Lock makes the tapering strands for hair,
 * beard and bandana tails, and can hand their lower part to a second bone so that it moves apart
 * from the head. Code that changes Kit.Bone on the way must put the head bone back, since later
 * pieces rely on it.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.ContentBuilder.Portraits;

namespace Orvenne.ContentBuilder.Models.Party;

// The head: skull and jaw, ears and nose, the portrait's hair style and headwear, beard, the Energi's brow mark;
// the three faces are attachments of the head bone (PartyModel.Face.cs).
public sealed partial class PartyModel
{
    private void BuildHead()
    {
        var k = Kit;
        var hc = _headC;
        float r = _headR;
        On("head", () =>
        {
            // Skull, cheeks narrowing to the chin, ears and a small nose.
            k.Ellipsoid(hc, new Vector3(r * 0.94f, r, r * 0.94f), Pc.Skin, 16, 12);
            // Reaches 0.98r down and 0.9r forward, filling out the cheeks inside the skull's own
            // height; the chin below it ends level with the skull's lowest point, at -1.0r.
            k.Ellipsoid(hc + new Vector3(0, -r * 0.42f, r * 0.14f), new Vector3(r * 0.72f, r * 0.56f, r * 0.76f), Pc.Skin, 12, 8);
            k.Ellipsoid(hc + new Vector3(0, -r * 0.78f, r * 0.34f), new Vector3(r * 0.34f, r * 0.22f, r * 0.34f), Pc.Skin, 8, 5);
            foreach (int s in (int[])[1, -1])
                k.Ellipsoid(hc + new Vector3(s * r * 0.92f, -r * 0.12f, -r * 0.02f), new Vector3(r * 0.12f, r * 0.22f, r * 0.13f), Pc.Skin.Darker(1), 8, 5);
            k.Ellipsoid(hc + new Vector3(0, -r * 0.26f, r * 0.93f), new Vector3(r * 0.07f, r * 0.1f, r * 0.08f), Pc.Skin.Darker(1), 6, 4);
            if (Look.Mark)
                k.Ellipsoid(hc + new Vector3(0, r * 0.36f, r * 0.9f), new Vector3(r * 0.07f, r * 0.13f, r * 0.03f), Pc.Iris.Lighter(3), 6, 4,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f));
            // HairStyle may return early, so beard and headgear are separate calls: a bald head
            // still gets both.
            HairStyle(hc, r);
            Beard(hc, r);
            Headgear(hc, r);
        });
        for (int f = 0; f < 3; f++)
        {
            // The attachment hangs from the head bone, so its kit is unskinned and the bone's
            // position is taken off the centre. Without that subtraction the face would be offset
            // twice. The index f is both Face's kind and the number in the name.
            var face = new MeshKit(skinned: false);
            Face(face, hc - Rig.Pos(B["head"]), r, f);
            Attachments.Add(new Attachment($"face{f}", B["head"], face, "face", "face"));
        }
    }

    // A lock of hair: a tapering tube through the given points, its root on one bone and its tip on another.
    private void Lock(Vector3[] path, float width, Paint paint, string root = "head", string? tip = null)
    {
        // The path needs at least two points, since t divides by Length - 1. The width falls from
        // full at the root to 0.18 of it at the last point.
        var list = new List<(Vector3, float, int)>();
        for (int i = 0; i < path.Length; i++)
        {
            float t = i / (float)(path.Length - 1);
            // The 0.34 limit lies just above a third: with four points t is 0, 0.33, 0.67 and 1,
            // so the first two stay on the root bone and the last two go to the tip bone. With
            // three points only the root stays. No tip bone means the whole lock follows the root.
            string bone = tip != null && t > 0.34f ? tip : root;
            list.Add((path[i], width * (1 - 0.82f * t), B[bone]));
        }
        Kit.Sweep(list, paint, 7, pointedEnd: true, squash: new Vector2(1, 0.62f));
    }

    /// <summary>
    /// True for hats that enclose the hair, where the cap and the back hair are left out. The other
    /// headwear sits over the full hairstyle.
    /// </summary>
    private bool Covered => Look.Hat is Headwear.Veil or Headwear.Hood or Headwear.DarkHood or Headwear.Helmet;

    private void HairStyle(Vector3 hc, float r)
    {
        var k = Kit;
        var style = Look.Hair;
        if (style == Hair.Bald) return;
        // Cropped hair is only a tighter cap and a fringe; the fringe is drawn even under a
        // covering hat.
        bool close = style == Hair.Cropped;
        // The cap over the crown and the back, its front edge a hairline above the brow.
        if (!Covered)
            k.Ellipsoid(hc + new Vector3(0, r * (close ? 0.12f : 0.2f), -r * (close ? 0.08f : 0.12f)),
                new Vector3(r * (close ? 0.99f : 1.04f), r * (close ? 0.95f : 0.99f), r * (close ? 0.99f : 1.05f)), Pc.Hair, 16, 11);
        if (close)
        {
            // A short fringe at the hairline.
            k.Ellipsoid(hc + new Vector3(0, r * 0.66f, r * 0.5f), new Vector3(r * 0.7f, r * 0.2f, r * 0.3f), Pc.Hair, 10, 5);
            return;
        }
        // Bangs: a few broad locks from the hairline over the brow (never over the eyes), swept to one side in a
        // swept style; under a veil only a short fringe shows.
        int bangs = Look.Hat == Headwear.Veil ? 3 : style == Hair.Spiky ? 5 : 4;
        // Height of the bang tips above the head's centre, in radii. The brows lie at about 0.31r,
        // so the lowest value, 0.6, still leaves the forehead showing.
        float tipY = style switch { Hair.Spiky => 0.72f, Hair.Swept => 0.8f, Hair.Bob or Hair.Twintails => 0.6f, _ => 0.64f };   // the pointed tip runs on a little below it
        for (int i = 0; i < bangs; i++)
        {
            // Centres of equal slices, symmetrical about zero: four bangs give -0.375, -0.125,
            // 0.125 and 0.375.
            float t = (i + 0.5f) / bangs - 0.5f;
            float swept = style == Hair.Swept ? 0.3f : 0;
            float spread = Look.Hat == Headwear.Veil ? 0.7f : 1f;
            var root = hc + new Vector3(t * r * 1.0f * spread, r * 0.86f, r * 0.42f);
            var mid = hc + new Vector3((t * r * 1.3f + swept * r) * spread, r * 0.8f, r * 0.86f);
            // The factor on t grows from 1.0 at the root to 1.5 here, so the bangs fan out. The
            // outer tips sit a little higher and further back, following the curve of the
            // forehead: t = 0.375 with tipY 0.64 gives a height of about 0.68r.
            var tip = hc + new Vector3((t * r * 1.5f + swept * r * 1.5f) * spread, r * (tipY + 0.1f * MathF.Abs(t)), r * 0.97f - MathF.Abs(t) * r * 0.2f);
            Lock([root, mid, tip], r * (style == Hair.Spiky ? 0.4f : 0.42f), Pc.Hair);
        }
        // Locks down the sides in front of the ears.
        if (!Covered && style is Hair.Long or Hair.Wavy or Hair.Bob or Hair.Twintails or Hair.Ponytail)
            foreach (int s in (int[])[1, -1])
            {
                // Long and wavy hair take the default and reach 1.2r below the centre, past the
                // chin.
                float down = style switch { Hair.Bob => 0.6f, Hair.Ponytail => 0.5f, Hair.Twintails => 0.45f, _ => 1.2f };
                Lock([hc + new Vector3(s * r * 0.82f, r * 0.5f, r * 0.36f), hc + new Vector3(s * r * 0.98f, -r * 0.15f, r * 0.34f),
                    hc + new Vector3(s * r * 0.94f, -r * down, r * 0.22f)], r * 0.34f, Pc.Hair);
            }
        // Under a covering hat the hair ends with the bangs; nothing from the switch below is
        // drawn, whatever the style.
        if (Covered) return;
        switch (style)
        {
            case Hair.Spiky:
                for (int i = 0; i < 11; i++)
                {
                    // An arc over the crown from about 4 to 176 degrees, just short of level at
                    // either side.
                    float a = MathF.PI * (0.02f + 0.96f * i / 10f);
                    var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * 0.95f, 0.55f + 0.45f * MathF.Sin(a), -0.6f - 0.25f * MathF.Sin(a)));
                    var root = hc + new Vector3(MathF.Cos(a) * r * 0.62f, r * 0.55f, -r * 0.2f);
                    // The remainders of i by 3 and by 2 vary the bend and the length, so
                    // neighbouring spikes differ: tips lie 0.9r or 1.08r along dir.
                    Lock([root, root + dir * r * (0.5f + 0.12f * (i % 3)), root + dir * r * (0.9f + 0.18f * (i % 2)) + new Vector3(0, r * 0.05f, 0)], r * 0.34f, Pc.Hair);
                }
                break;
            case Hair.Swept:
                // Swept back from the brow into points behind the crown.
                for (int i = 0; i < 7; i++)
                {
                    float t = i / 6f - 0.5f;
                    var root = hc + new Vector3(t * r * 1.4f, r * 0.86f, r * 0.2f);
                    // Outer locks spread wider and drop lower: the middle tip ends 0.91r above the
                    // centre, the outermost 0.66r up and 1.15r to the side.
                    Lock([root, root + new Vector3(t * r * 0.5f, r * 0.22f, -r * 0.7f), root + new Vector3(t * r * 0.9f, r * 0.05f - MathF.Abs(t) * r * 0.5f, -r * 1.45f)], r * 0.36f, Pc.Hair);
                }
                break;
            case Hair.Short:
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI * (0.1f + 0.8f * i / 5f);
                    var root = hc + new Vector3(MathF.Cos(a) * r * 0.72f, r * 0.45f, -r * 0.55f);
                    Lock([root, root + new Vector3(MathF.Cos(a) * r * 0.25f, -r * 0.05f, -r * 0.4f), root + new Vector3(MathF.Cos(a) * r * 0.35f, -r * 0.35f, -r * 0.5f)], r * 0.34f, Pc.Hair);
                }
                break;
            case Hair.Ponytail:
            {
                var tie = hc + new Vector3(0, r * 0.42f, -r * 1.0f);
                k.Torus(tie, new Vector3(0, 0.35f, -1), r * 0.14f, r * 0.055f, Pc.Trim, 10, 4);
                // Four points, so the tie and the first bend stay with the head while the hanging
                // part follows hairB.
                Lock([tie, tie + new Vector3(0, -r * 0.1f, -r * 0.4f), tie + new Vector3(0, -r * 0.8f, -r * 0.55f), tie + new Vector3(0, -r * 1.6f, -r * 0.35f)],
                    r * 0.42f, Pc.Hair, "head", "hairB");
                break;
            }
            case Hair.Long or Hair.Wavy:
            {
                // A fall of hair down the back to the shoulder blades, its edge waved for the wavy style.
                bool wavy = style == Hair.Wavy;
                // The lathe takes its bone from Kit.Bone, so the whole fall follows hairB.
                Kit.Bone = B["hairB"];
                // The profile runs upward from the hem, 2.2r below the centre, and closes at
                // radius 0. The wave is strongest at the hem, 0.91 to 1.09 of the radius, and
                // fades to nothing where along reaches 1.
                k.Lathe(hc + new Vector3(0, -r * 2.2f, -r * 0.4f), new Vector3(0, 1, -0.1f),
                    [(r * 0.85f, 0), (r * 1.05f, r * 0.9f), (r * 1.08f, r * 1.7f), (r * 0.95f, r * 2.3f), (0, r * 2.5f)], Pc.Hair, 16, new Vector2(1.04f, 0.55f),
                    shape: wavy ? (ph, along) => 1 + 0.09f * (1 - along) * MathF.Cos(7 * ph) : null);
                // Must be restored here: Beard and Headgear draw next in the same pass and belong
                // to the head.
                Kit.Bone = B["head"];
                for (int i = 0; i < (wavy ? 7 : 5); i++)
                {
                    // The divisor is one less than the count of locks, which makes t run exactly
                    // from -0.5 to 0.5; change both together.
                    float t = i / (wavy ? 6f : 4f) - 0.5f;
                    var root = hc + new Vector3(t * r * 1.6f, r * 0.1f, -r * 0.95f);
                    Lock([root, root + new Vector3(t * r * 0.3f, -r * 1.1f, -r * 0.15f), root + new Vector3(t * r * 0.4f + (wavy ? r * 0.12f : 0), -r * 2.3f, -r * 0.05f)],
                        r * 0.36f, Pc.Hair, "head", "hairB");
                }
                break;
            }
            case Hair.Bob:
                // Cut round at the jaw: locks all round the back and the sides.
                for (int i = 0; i < 9; i++)
                {
                    // Runs from 171 to 369 degrees, through the back at 270, so the end locks come
                    // slightly forward of the sides.
                    float a = MathF.PI * (0.95f + 1.1f * i / 8f);
                    var root = hc + new Vector3(MathF.Cos(a) * r * 0.9f, r * 0.25f, MathF.Sin(a) * r * 0.85f - r * 0.1f);
                    Lock([root, root + new Vector3(MathF.Cos(a) * r * 0.2f, -r * 0.5f, MathF.Sin(a) * r * 0.18f), root + new Vector3(MathF.Cos(a) * r * 0.16f, -r * 0.85f, MathF.Sin(a) * r * 0.12f)],
                        r * 0.5f, Pc.Hair);
                }
                break;
            case Hair.Twintails:
                foreach (int s in (int[])[1, -1])
                {
                    var root = hc + new Vector3(s * r * 0.9f, r * 0.5f, -r * 0.3f);
                    k.Sphere(root, r * 0.16f, Pc.Trim, 8, 5);
                    Lock([root, root + new Vector3(s * r * 0.45f, -r * 0.25f, -r * 0.12f), root + new Vector3(s * r * 0.6f, -r * 1.1f, -r * 0.22f), root + new Vector3(s * r * 0.42f, -r * 1.8f, -r * 0.14f)],
                        r * 0.44f, Pc.Hair, "head", "hairB");
                }
                break;
            case Hair.Bun:
                k.Sphere(hc + new Vector3(0, r * 0.62f, -r * 0.85f), r * 0.4f, Pc.Hair, 12, 8);
                break;
        }
    }

    private void Beard(Vector3 hc, float r)
    {
        var k = Kit;
        var hair = Pc.Hair;
        if (Look.Beard)
        {
            // Along the jaw from ear to ear and down from the chin.
            k.Ellipsoid(hc + new Vector3(0, -r * 0.74f, r * 0.22f), new Vector3(r * 0.84f, r * 0.46f, r * 0.72f), hair, 12, 8);
            Lock([hc + new Vector3(0, -r * 0.86f, r * 0.6f), hc + new Vector3(0, -r * 1.25f, r * 0.62f), hc + new Vector3(0, -r * 1.5f, r * 0.5f)], r * 0.5f, hair);
        }
        // A beard brings the moustache with it; a moustache alone skips the jaw and chin.
        if (Look.Beard || Look.Moustache)
            foreach (int s in (int[])[1, -1])
                k.Ellipsoid(hc + new Vector3(s * r * 0.2f, -r * 0.42f, r * 0.9f), new Vector3(r * 0.24f, r * 0.075f, r * 0.1f), hair, 8, 4,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * 0.3f));
    }

    private void Headgear(Vector3 hc, float r)
    {
        var k = Kit;
        switch (Look.Hat)
        {
            // The cloth's arc of 1.44 pi covers about 259 degrees and leaves about 101 open for
            // the face.
            case Headwear.Veil:
            {
                // A cloth over the head and down the back, open round the face, held by a band across the brow.
                k.Cloth(hc + new Vector3(0, r * 1.12f, -r * 0.05f), -Vector3.UnitY,
                    [(r * 0.2f, 0), (r * 0.8f, r * 0.25f), (r * 1.1f, r * 0.8f), (r * 1.16f, r * 1.4f), (r * 1.45f, r * 2.3f)], Pc.Hat, 20, new Vector2(1, 1.02f),
                    folds: 5, depth: 0.04f, turn: MathF.PI * 0.78f, arc: MathF.PI * 1.44f, thick: r * 0.06f);
                k.Ellipsoid(hc + new Vector3(0, r * 0.3f, -r * 0.08f), new Vector3(r * 1.05f, r * 0.98f, r * 1.04f), Pc.Hat, 16, 10);
                k.Torus(hc + new Vector3(0, r * 0.52f, r * 0.02f), new Vector3(0, 1, -0.25f), r * 1.0f, r * 0.06f, Pc.Hat2, 20, 5);
                k.Ellipsoid(hc + new Vector3(0, r * 0.62f, r * 0.96f), new Vector3(r * 0.1f, r * 0.12f, r * 0.05f), Pc.Extra3.Lighter(2), 6, 4);
                break;
            }
            case Headwear.Circlet or Headwear.Tiara:
                k.Torus(hc + new Vector3(0, r * 0.45f, -r * 0.02f), new Vector3(0, 1, -0.22f), r * 1.03f, r * 0.055f, Pc.Hat, 20, 5);
                // The stone would overlap the brow mark (0.39r to 0.67r up against 0.23r to
                // 0.49r), so a marked head goes without it.
                if (!Look.Mark) k.Ellipsoid(hc + new Vector3(0, r * 0.53f, r * 1.0f), new Vector3(r * 0.11f, r * 0.14f, r * 0.06f), Pc.Hat2.Lighter(2), 6, 4);
                break;
            case Headwear.Bandana:
            {
                k.Ellipsoid(hc + new Vector3(0, r * 0.26f, -r * 0.04f), new Vector3(r * 1.1f, r * 0.92f, r * 1.1f), Pc.Hat, 14, 9);
                k.Torus(hc + new Vector3(0, r * 0.42f, 0), new Vector3(0, 1, -0.1f), r * 1.05f, r * 0.07f, Pc.Hat.Darker(1), 18, 5);
                var knot = hc + new Vector3(0, r * 0.35f, -r * 1.08f);
                k.Sphere(knot, r * 0.14f, Pc.Hat, 8, 5);
                // Three points, so only the knot end stays on the head and the rest of each tail
                // follows hairB.
                foreach (int s in (int[])[1, -1])
                    Lock([knot, knot + new Vector3(s * r * 0.2f, -r * 0.35f, -r * 0.2f), knot + new Vector3(s * r * 0.3f, -r * 0.8f, -r * 0.15f)], r * 0.22f, Pc.Hat2, "head", "hairB");
                break;
            }
            case Headwear.Hood or Headwear.DarkHood:
                k.Lathe(hc + new Vector3(0, -r * 0.9f, -r * 0.15f), new Vector3(0, 1, -0.12f), [(r * 1.25f, 0), (r * 1.25f, r * 0.9f), (r * 1.0f, r * 1.6f), (r * 0.45f, r * 2.05f), (0, r * 2.15f)], Pc.Hat, 14, new Vector2(1, 1.05f));
                break;
            case Headwear.Helmet:
                k.Ellipsoid(hc + new Vector3(0, r * 0.25f, -r * 0.05f), new Vector3(r * 1.12f, r * 0.95f, r * 1.12f), Pc.Hat, 14, 9);
                k.Torus(hc + new Vector3(0, r * 0.1f, 0), Vector3.UnitY, r * 1.1f, r * 0.08f, Pc.Hat2, 16, 5);
                break;
            case Headwear.Crown:
                // The second and third points share a height with different radii, which gives a
                // flat rim 0.08r wide.
                k.Lathe(hc + new Vector3(0, r * 0.75f, 0), Vector3.UnitY, [(r * 0.7f, 0), (r * 0.78f, r * 0.35f), (r * 0.7f, r * 0.35f), (r * 0.62f, 0.02f)], Pc.Hat, 10);
                break;
            case Headwear.Cap:
                k.Ellipsoid(hc + new Vector3(0, r * 0.45f, -r * 0.05f), new Vector3(r * 1.08f, r * 0.7f, r * 1.08f), Pc.Hat, 12, 7);
                // The peak, a flat ellipsoid reaching 1.4r forward, well clear of the face.
                k.Ellipsoid(hc + new Vector3(0, r * 0.35f, r * 0.95f), new Vector3(r * 0.7f, r * 0.06f, r * 0.45f), Pc.Hat2, 10, 4);
                break;
        }
    }
}
