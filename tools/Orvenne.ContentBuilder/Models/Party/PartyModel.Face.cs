/*
 * Draws one expression of the head into the MeshKit it is given, every size and offset scaled by
 * the head radius r and placed round hc. BuildHead calls it once per kind with a fresh kit and a
 * centre relative to the head bone. It reads the look and the palette and changes nothing but the
 * kit. Eyes, brows and freckles come from one loop mirrored by s, 1 and then -1; the mouth follows
 * once.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.Engine.Scene;

namespace Orvenne.ContentBuilder.Models.Party;

// The three faces of the head's "face" switch: 0 open, 1 shut in pain, 2 set for a blow or a spell. The eyes take the
// portrait's colour and cut (round, sharp; lines by the eyes with age), the brows the hair's colour.
public sealed partial class PartyModel
{
    private void Face(MeshKit k, Vector3 hc, float r, int kind)
    {
        bool sharp = Look.SharpEyes || Look.Age >= 2;
        foreach (int s in (int[])[1, -1])
        {
            // Sits just under the skull, whose surface here is about 0.86r forward, so only the
            // front of the eye stands out.
            var at = hc + new Vector3(s * r * 0.37f, -r * 0.04f, r * 0.83f);
            var look = Rotations.LookRotation(new Vector3(s * 0.38f, 0, 1), Vector3.UnitY);
            if (kind == 1)
            {
                // Shut tight: a bent dark line.
                k.Ellipsoid(at + new Vector3(0, 0, r * 0.04f), new Vector3(r * 0.18f, r * 0.035f, r * 0.05f), Pc.Ink, 8, 4, look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * -0.28f));
            }
            else
            {
                // Half height of the white; the inner layers subtract from it, so 0.22 gives 0.19,
                // 0.15 and 0.12. At 0.1 or less the innermost would have no height left.
                float tall = sharp || kind == 2 ? 0.16f : 0.22f;
                k.Ellipsoid(at, new Vector3(r * 0.17f, r * tall, r * 0.07f), Pc.White, 12, 7, look);
                // Each layer reaches further forward than the last (0.07r, 0.095r, 0.105r,
                // 0.115r), or it would be buried in the one before.
                k.Ellipsoid(at + Vector3.Transform(new Vector3(0, -r * 0.015f, r * 0.045f), look), new Vector3(r * 0.11f, r * (tall - 0.03f), r * 0.05f), Pc.Iris, 12, 7, look);
                k.Ellipsoid(at + Vector3.Transform(new Vector3(0, -r * 0.03f, r * 0.06f), look), new Vector3(r * 0.075f, r * (tall - 0.07f), r * 0.045f), Pc.Iris.Darker(2), 10, 6, look);
                k.Ellipsoid(at + Vector3.Transform(new Vector3(0, -r * 0.015f, r * 0.075f), look), new Vector3(r * 0.045f, r * (tall - 0.1f), r * 0.04f), Pc.Ink, 8, 5, look);
                k.Sphere(at + Vector3.Transform(new Vector3(-s * r * 0.04f, r * 0.07f, r * 0.1f), look), r * 0.035f, Pc.White, 6, 4);
                // The upper lid, heavier at the outer corner.
                k.Ellipsoid(at + Vector3.Transform(new Vector3(s * r * 0.01f, r * (tall - 0.015f), r * 0.03f), look), new Vector3(r * 0.2f, r * 0.032f, r * 0.05f), Pc.Ink, 10, 4,
                    look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * (sharp ? 0.2f : 0.06f)));
                if (Look.Age >= 2)
                    k.Ellipsoid(at + Vector3.Transform(new Vector3(s * r * 0.05f, -r * (tall + 0.04f), r * 0.02f), look), new Vector3(r * 0.14f, r * 0.015f, r * 0.04f), Pc.Skin.Darker(2), 8, 3, look);
            }
            // Brows: level, or drawn down for a blow and up in pain.
            float browTilt = kind == 2 ? -0.45f : kind == 1 ? 0.35f : sharp ? -0.15f : 0.05f;
            // The kind outranks the sharp cut in choosing the tilt, and the factor s mirrors it
            // between the two brows.
            k.Ellipsoid(at + new Vector3(s * r * 0.02f, r * 0.31f, r * 0.03f), new Vector3(r * 0.19f, r * 0.04f, r * 0.05f), Pc.Hair.Darker(1), 8, 4,
                look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * browTilt));
            if (Look.Freckles)
                for (int i = 0; i < 3; i++)
                    k.Sphere(hc + new Vector3(s * r * (0.3f + 0.09f * i), -r * (0.32f + 0.04f * (i % 2)), r * 0.9f), r * 0.022f, Pc.Skin.Darker(2), 4, 3);
        }
        var mouth = hc + new Vector3(0, -r * 0.5f, r * 0.86f);
        if (kind == 0) k.Ellipsoid(mouth, new Vector3(r * 0.13f, r * 0.025f, r * 0.04f), Pc.Mouth, 8, 4);
        else if (kind == 1) k.Ellipsoid(mouth, new Vector3(r * 0.11f, r * 0.07f, r * 0.04f), Pc.Mouth.Darker(1), 8, 5);
        else
        {
            k.Ellipsoid(mouth, new Vector3(r * 0.16f, r * 0.06f, r * 0.04f), Pc.Mouth.Darker(1), 8, 5);
            // The teeth reach 0.045r forward against the mouth's 0.04r, just enough to show.
            k.Ellipsoid(mouth + new Vector3(0, r * 0.025f, r * 0.01f), new Vector3(r * 0.12f, r * 0.02f, r * 0.035f), Pc.White, 6, 3);
        }
    }
}
