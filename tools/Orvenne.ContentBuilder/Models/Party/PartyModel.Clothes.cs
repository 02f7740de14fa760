using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.ContentBuilder.Portraits;

namespace Orvenne.ContentBuilder.Models.Party;

// The outfits of the portraits over the body: tunic and coat hems, dresses and robes, vests, armour, belts, collars,
// scarves, aprons and the cape.
public sealed partial class PartyModel
{
    private void Clothes()
    {
        var k = Kit;
        float hip = _hipY, sh = _shX;
        float belt = hip + L(0.07f);
        var o = Look.Outfit;
        // The seat of the trousers (or the top of the legs under a skirt).
        On("center", () =>
            k.Lathe(new Vector3(0, hip - L(0.11f), 0), Vector3.UnitY,
                [(0, 0), (sh * 0.66f, L(0.01f)), (sh * 0.72f, L(0.08f)), (sh * 0.74f, L(0.16f)), (0, L(0.17f))],
                Look.Female && o is Outfit.Dress or Outfit.Shirt ? Pc.Cloth2 : Pc.Cloth2.Darker(1), 14, new Vector2(1, 0.75f)));

        switch (o)
        {
            case Outfit.Tunic:
                Hem(belt, hip - L(0.2f), 1.02f, Pc.Cloth1, 6);
                break;
            case Outfit.Coat:
                // Long tails open at the front (the lathe about -y starts at +x and turns toward +z), lapels in the trim colour.
                On("center", () => k.Cloth(new Vector3(0, belt + L(0.01f), 0), -Vector3.UnitY,
                    [(sh * 0.8f, 0), (sh * 0.86f, L(0.1f)), (sh * 1.05f, L(0.3f)), (sh * 1.15f, L(0.46f))], Pc.Cloth1, 18, new Vector2(1, 0.78f),
                    folds: 5, depth: 0.05f, turn: MathF.PI * 0.62f, arc: MathF.PI * 1.76f, thick: L(0.012f)));
                foreach (int s in (int[])[1, -1])
                    On("body", () => Kit.Plate([new(-L(0.02f), 0), new(L(0.025f), 0), new(L(0.03f), -L(0.34f)), new(-L(0.02f), -L(0.34f))], L(0.012f), Pc.Trim,
                        Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateRotationY(s * 0.45f) * Matrix4x4.CreateTranslation(s * sh * 0.42f, _neckY - L(0.03f), sh * 0.5f)));
                break;
            case Outfit.Dress:
            {
                // A bell skirt: to the knee on a girl, to the ankles on a grown woman.
                float bottom = Look.Body == "girl" ? hip - L(0.3f) : L(0.1f);
                On("center", () => k.Cloth(new Vector3(0, belt + L(0.02f), 0), -Vector3.UnitY,
                    [(sh * 0.66f, 0), (sh * 0.8f, L(0.08f)), (sh * 1.1f, (belt - bottom) * 0.55f), (sh * 1.32f, belt - bottom + L(0.02f))],
                    Pc.Cloth2, 20, new Vector2(1, 0.85f), folds: 8, depth: 0.06f, thick: L(0.012f)));
                On("center", () => k.Torus(new Vector3(0, bottom + L(0.035f), 0), Vector3.UnitY, sh * 1.3f, L(0.014f), Pc.Trim, 20, 4, new Vector2(1, 0.85f)));
                foreach (int s in (int[])[1, -1])
                    On(s > 0 ? "armR" : "armL", () => k.Ellipsoid(Rig.Pos(B[s > 0 ? "armR" : "armL"]) + new Vector3(s * L(0.01f), -L(0.02f), 0),
                        new Vector3(L(0.07f), L(0.07f), L(0.07f)), Pc.Cloth1.Lighter(1), 10, 6));
                break;
            }
            case Outfit.Shirt:
                if (Look.Female)
                {
                    // A short pleated skirt over bare legs (a plain shift when the two cloths are one colour).
                    On("center", () => k.Cloth(new Vector3(0, belt + L(0.02f), 0), -Vector3.UnitY,
                        [(sh * 0.66f, 0), (sh * 0.78f, L(0.08f)), (sh * 1.0f, L(0.22f)), (sh * 1.12f, L(0.3f))], Pc.Cloth2, 18, new Vector2(1, 0.82f),
                        folds: 9, depth: 0.05f, thick: L(0.01f)));
                }
                else Hem(belt, hip - L(0.12f), 0.9f, Pc.Cloth1, 0);
                // A wide collar over the shoulders.
                On("body", () => k.Cloth(new Vector3(0, _neckY + L(0.01f), -L(0.01f)), -Vector3.UnitY,
                    [(L(0.06f), 0), (sh * 0.65f, L(0.05f)), (sh * 0.85f, L(0.1f))], Pc.Trim, 16, new Vector2(1, 0.75f), thick: L(0.008f)));
                break;
            case Outfit.Robe:
            {
                // A long robe to the ground, a front panel and a band along its hem.
                On("center", () => k.Cloth(new Vector3(0, belt + L(0.02f), 0), -Vector3.UnitY,
                    [(sh * 0.7f, 0), (sh * 0.84f, L(0.1f)), (sh * 1.0f, (belt - L(0.03f)) * 0.6f), (sh * 1.22f, belt - L(0.02f))], Pc.Cloth1, 20, new Vector2(1, 0.85f),
                    folds: 7, depth: 0.05f, thick: L(0.012f)));
                On("center", () => k.Torus(new Vector3(0, L(0.06f), 0), Vector3.UnitY, sh * 1.2f, L(0.022f), Pc.Cloth2, 20, 4, new Vector2(1, 0.85f)));
                On("center", () => k.Plate([new(-L(0.07f), 0), new(L(0.07f), 0), new(L(0.1f), -(belt - L(0.1f))), new(-L(0.1f), -(belt - L(0.1f)))], L(0.012f), Pc.Cloth2,
                    Matrix4x4.CreateRotationX(0.2f) * Matrix4x4.CreateTranslation(0, belt, sh * 0.66f)));
                break;
            }
            case Outfit.Vest:
                // An open vest over the shirt (or the bare chest), its two fronts and the back (about +y the front lies at 1.5 pi).
                OnBlend("body", Blend("center", "body", new Vector3(0, hip + L(0.1f), 0), Vector3.UnitY, L(0.07f)), () =>
                    k.Cloth(new Vector3(0, hip + L(0.02f), 0), Vector3.UnitY,
                        [(sh * 0.8f, 0), (sh * (Look.Stout ? 1.0f : 0.92f), L(0.3f)), (sh * 1.0f, L(0.4f)), (sh * 0.88f, L(0.48f)), (sh * 0.5f, _neckY - hip - L(0.03f))],
                        Pc.Cloth1, 16, new Vector2(1, Look.Stout ? 0.84f : 0.74f), turn: MathF.PI * 1.62f, arc: MathF.PI * 1.76f, thick: L(0.01f)));
                Hem(belt, hip - L(0.08f), 0.95f, Pc.Cloth1.Darker(1), 0);
                break;
            case Outfit.Armor:
            {
                bool metal = Look.Ramps.GetValueOrDefault("cloth1") == "metal";
                var plate = metal ? Pc.Metal : Pc.Cloth1;
                // A breastplate, a fauld of plates over the hips.
                On("body", () =>
                {
                    k.Ellipsoid(new Vector3(0, hip + L(0.31f), sh * 0.3f), new Vector3(sh * 0.72f, L(0.16f), sh * 0.36f), plate.Lighter(1), 12, 7);
                    k.Torus(new Vector3(0, hip + L(0.19f), 0), Vector3.UnitY, sh * 0.76f, L(0.02f), Pc.Trim, 16, 4, new Vector2(1, 0.72f));
                });
                for (int i = -2; i <= 2; i++)
                {
                    float a = i * 0.42f;
                    On("center", () => k.Plate([new(-L(0.055f), 0), new(L(0.055f), 0), new(L(0.05f), -L(0.16f)), new(-L(0.05f), -L(0.16f))], L(0.016f), plate,
                        Matrix4x4.CreateRotationX(0.18f) * Matrix4x4.CreateTranslation(0, belt, sh * 0.78f) * Matrix4x4.CreateRotationY(a)));
                    On("center", () => k.Plate([new(-L(0.055f), 0), new(L(0.055f), 0), new(L(0.05f), -L(0.14f)), new(-L(0.05f), -L(0.14f))], L(0.016f), plate.Darker(1),
                        Matrix4x4.CreateRotationX(-0.18f) * Matrix4x4.CreateTranslation(0, belt, -sh * 0.74f) * Matrix4x4.CreateRotationY(a)));
                }
                break;
            }
        }

        // The belt with its buckle.
        if (o != Outfit.Dress)
            On("center", () =>
            {
                k.Torus(new Vector3(0, belt, 0), Vector3.UnitY, sh * 0.75f, L(0.022f), Pc.Trim, 16, 5, new Vector2(1, Look.Stout ? 0.82f : 0.74f));
                k.RoundBox(new Vector3(0, belt, sh * 0.75f * (Look.Stout ? 0.82f : 0.74f) + L(0.012f)), new Vector3(L(0.03f), L(0.024f), L(0.008f)), L(0.005f), Pc.Metal.Lighter(1));
            });
        else
            On("center", () => k.Torus(new Vector3(0, belt + L(0.03f), 0), Vector3.UnitY, sh * 0.68f, L(0.02f), Pc.Trim, 16, 5, new Vector2(1, 0.74f)));

        // Shoulder guards.
        if (Look.Pauldrons || Look.Armoured)
            foreach (int s in (int[])[1, -1])
            {
                string arm = s > 0 ? "armR" : "armL";
                var at = Rig.Pos(B[arm]) + new Vector3(s * L(0.02f), L(0.035f), 0);
                On(arm, () =>
                {
                    k.Ellipsoid(at, new Vector3(L(0.085f), L(0.06f), L(0.085f)), Look.Armoured ? Pc.Metal.Lighter(1) : Pc.Trim, 12, 6);
                    k.Torus(at - new Vector3(0, L(0.025f), 0), Vector3.UnitY, L(0.085f), L(0.012f), Pc.Trim.Darker(1), 12, 4);
                });
            }

        // A collar of the top's colour round the neck.
        if (o is not (Outfit.Shirt or Outfit.Armor))
            On("body", () => k.Torus(new Vector3(0, _neckY - L(0.035f), L(0.005f)), new Vector3(0, 1, 0.2f), L(0.07f), L(0.02f), o == Outfit.Coat ? Pc.Trim : Pc.Cloth1.Lighter(1), 14, 5));

        if (Look.Scarf)
            On("body", () =>
            {
                k.Torus(new Vector3(0, _neckY - L(0.02f), 0.005f), new Vector3(0, 1, 0.15f), L(0.078f), L(0.036f), Pc.Extra2, 16, 6, new Vector2(1, 0.92f));
                Plate(new Vector3(L(0.06f), _neckY - L(0.05f), L(0.07f)), [new(-0.035f, 0), new(0.035f, 0), new(0.045f, -0.2f), new(0, -0.25f), new(-0.045f, -0.2f)], Pc.Extra2, 0.25f, 0.3f);
                Plate(new Vector3(L(0.02f), _neckY - L(0.05f), L(0.075f)), [new(-0.03f, 0), new(0.03f, 0), new(0.035f, -0.15f), new(0, -0.19f), new(-0.035f, -0.15f)], Pc.Extra2.Darker(1), -0.2f, 0.25f);
            });
        if (Look.Wears("acc.apron"))
            Plate(new Vector3(0, hip + L(0.35f), sh * 0.62f), [new(-0.12f, 0), new(0.12f, 0), new(0.15f, -0.42f), new(-0.15f, -0.42f)], Pc.Extra2, 0, 0.1f);

        if (Look.Cape)
            On("cape", () =>
            {
                var top = Rig.Pos(B["cape"]);
                k.Cloth(top, -Vector3.UnitY, [(sh * 0.75f, 0), (sh * 0.95f, L(0.25f)), (sh * 1.3f, top.Y - L(0.2f))], Pc.Extra1, 16, new Vector2(1, 0.7f),
                    folds: 4, depth: 0.08f, turn: MathF.PI * 1.1f, arc: MathF.PI * 0.8f, thick: L(0.014f));
            });
    }

    // A flared hem below the belt (a tunic's, a vest's), rippled into folds.
    private void Hem(float top, float bottom, float flare, Paint paint, int folds) =>
        On("center", () => Kit.Cloth(new Vector3(0, top, 0), -Vector3.UnitY,
            [(_shX * 0.74f, 0), (_shX * 0.8f * flare, (top - bottom) * 0.4f), (_shX * 0.92f * flare, top - bottom)], paint, 18, new Vector2(1, 0.78f),
            folds: folds, depth: folds > 0 ? 0.05f : 0, thick: L(0.012f)));

    // A flat piece of cloth hanging from a point (scarf tails, aprons): its outline in units, tilted back by a turn.
    private void Plate(Vector3 at, Vector2[] outline, Paint paint, float turnY, float tiltX)
    {
        var pts = outline.Select(o => new Vector2(o.X * _s, o.Y * _s)).ToArray();
        On("body", () => Kit.Plate(pts, L(0.012f), paint, Matrix4x4.CreateRotationX(tiltX) * Matrix4x4.CreateRotationY(turnY) * Matrix4x4.CreateTranslation(at)));
    }
}
