using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.Engine.Scene;

namespace Orvenne.ContentBuilder.Models.Party;

/// <summary>The colours of a party member by palette slot (see <see cref="PartyLook.SlotNames"/>).</summary>
public static class Pc
{
    public static readonly Paint Skin = new(0, 5), Hair = new(1), Cloth1 = new(2), Cloth2 = new(3), Trim = new(4), Shoes = new(5), Hat = new(6), Hat2 = new(7),
        Extra1 = new(8), Extra2 = new(9), Extra3 = new(10), Metal = new(11, 5), Iris = new(12, 4), Ink = new(13, 0), White = new(14, 7), Mouth = new(15, 3);
}

/// <summary>
/// Builds a party member's battle model: a jointed body of about 1.7 units (a little less for the smaller builds), the
/// head with a face that switches by the "face" parameter (0 open, 1 shut in pain, 2 set for a blow), the hair, clothes
/// and what the cast says they wear, and in the right hand a "weapon" bone whose children are the weapon images
/// (shown one at a time by the "weapon" parameter).
/// </summary>
public sealed class PartyModel
{
    public PartyLook Look { get; }
    public Rig Rig { get; } = new();
    public MeshKit Kit { get; } = new(skinned: true);
    public List<Attachment> Attachments { get; } = [];
    /// <summary>Bone indices by name, for the motions.</summary>
    public readonly Dictionary<string, int> B = [];
    public float Height { get; }

    private readonly float _s;      // the body's scale against the standard 1.7-unit build
    private readonly float _wide;   // across the shoulders and hips

    public PartyModel(PartyLook look)
    {
        Look = look;
        (_s, _wide) = look.Body switch
        {
            "girl" => (0.9f, 0.88f),
            "short" => (0.86f, 0.9f),
            "woman" => (0.96f, 0.9f),
            "stout" => (0.9f, 1.28f),
            "child" => (0.75f, 0.9f),
            "elder" => (0.92f, 1f),
            _ => (1f, 1f),
        };
        Height = 1.7f * _s;
        BuildRig();
        BuildBody();
    }

    private Vector3 P(float x, float y, float z) => new(x * _wide * _s, y * _s, z * _s);
    private float L(float v) => v * _s;

    private void BuildRig()
    {
        bool stout = Look.Body == "stout";
        float legScale = stout ? 0.86f : 1f;
        int c = Add("center", -1, P(0, 0.64f * legScale, 0));
        int body = Add("body", c, P(0, 0.64f * legScale + 0.18f, 0));
        int head = Add("head", body, P(0, 1.18f - (stout ? 0.06f : 0), 0.01f));
        Add("shadow", c, P(0, 0, 0));
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            float shY = 1.1f - (stout ? 0.06f : 0);
            int arm = Add("arm" + side, body, P(s * 0.2f, shY, 0));
            int fore = Add("fore" + side, arm, P(s * 0.235f, shY - 0.24f, 0.01f));
            int hand = Add("hand" + side, fore, P(s * 0.255f, shY - 0.45f, 0.04f));
            if (s > 0) Add("weapon", hand, P(s * 0.255f, shY - 0.5f, 0.06f));
            int leg = Add("leg" + side, c, P(s * 0.095f, 0.6f * legScale, 0));
            Add("shin" + side, leg, P(s * 0.1f, 0.32f * legScale, 0.01f));
        }
        if (Look.Hair is "ponytail" or "long" or "twintails") Add("hairB", head, P(0, 1.45f, -0.16f));
        if (Look.Wears("acc.cape")) Add("cape", body, P(0, 1.12f, -0.12f));
    }

    private int Add(string name, int parent, Vector3 pos)
    {
        int b = Rig.Add(name, parent, pos);
        B[name] = b;
        return b;
    }

    private void On(string bone, Action build) => Kit.With(Matrix4x4.Identity, B[bone], build);

    private void BuildBody()
    {
        var k = Kit;
        bool stout = Look.Body == "stout";
        bool robe = Look.Body == "robe";
        bool skirt = Look.Body is "woman" or "girl" or "short";
        bool armour = Look.Ramps.GetValueOrDefault("cloth1") == "metal";
        float hipY = Rig.Pos(B["center"]).Y, chestY = Rig.Pos(B["body"]).Y + L(0.16f), neckY = Rig.Pos(B["head"]).Y;
        float shX = 0.2f * _wide * _s;

        // Torso: chest on "body", hips on "center".
        On("body", () =>
        {
            k.Lathe(new Vector3(0, hipY + L(0.08f), 0), Vector3.UnitY,
            [
                (shX * 0.68f, 0), (shX * 0.74f, L(0.12f)), (shX * (Look.Female ? 0.86f : 0.92f), L(0.26f)), (shX * 0.95f, L(0.36f)), (shX * 0.72f, L(0.43f)), (L(0.06f), neckY - hipY - L(0.06f)), (0, neckY - hipY - L(0.05f)),
            ], armour ? Pc.Metal : Pc.Cloth1, 14, new Vector2(1, 0.72f));
            // The neck.
            k.Limb(new Vector3(0, neckY - L(0.06f), 0), new Vector3(0, neckY + L(0.08f), 0.01f), L(0.045f), L(0.042f), Pc.Skin, 8);
            // A collar or trim across the chest.
            k.Torus(new Vector3(0, neckY - L(0.05f), 0), new Vector3(0, 1, 0.25f), L(0.07f), L(0.018f), Pc.Trim, 12, 4, new Vector2(1, 0.85f));
            if (armour || Look.Pauldrons)
                foreach (int s in (int[])[1, -1])
                    k.Ellipsoid(new Vector3(s * shX * 1.02f, chestY + L(0.04f), 0), new Vector3(L(0.075f) * _wide, L(0.055f), L(0.08f)), Pc.Metal, 10, 6);
            if (armour) k.Ellipsoid(new Vector3(0, chestY - L(0.04f), shX * 0.35f), new Vector3(shX * 0.62f, L(0.12f), shX * 0.3f), Pc.Metal.Lighter(1), 10, 6);
            if (Look.Wears("acc.scarf"))
            {
                k.Torus(new Vector3(0, neckY - L(0.02f), 0.005f), new Vector3(0, 1, 0.15f), L(0.075f), L(0.035f), Pc.Extra2, 14, 6, new Vector2(1, 0.9f));
                Plate(new Vector3(L(0.06f), neckY - L(0.04f), L(0.06f)), [new(-0.035f, 0), new(0.035f, 0), new(0.045f, -0.2f), new(0, -0.24f), new(-0.045f, -0.2f)], Pc.Extra2, 0.25f, 0.3f);
            }
            if (Look.Wears("acc.apron"))
                Plate(new Vector3(0, chestY, shX * 0.62f), [new(-0.12f, 0), new(0.12f, 0), new(0.15f, -0.42f), new(-0.15f, -0.42f)], Pc.Extra2, 0, 0.1f);
        });
        On("center", () =>
        {
            // The belt, the hips, and a skirt, a robe or the top of the trousers.
            k.Torus(new Vector3(0, hipY + L(0.1f), 0), Vector3.UnitY, shX * 0.74f, L(0.022f), Pc.Trim, 14, 5, new Vector2(1, 0.72f));
            if (robe)
                k.Lathe(new Vector3(0, L(0.03f), 0), Vector3.UnitY,
                    [(0, 0), (shX * 1.18f, 0), (shX * 1.12f, L(0.02f)), (shX * 1.0f, hipY * 0.55f), (shX * 0.78f, hipY), (shX * 0.7f, hipY + L(0.11f)), (0, hipY + L(0.12f))], Pc.Cloth2, 16, new Vector2(1, 0.8f));
            else if (skirt)
                k.Lathe(new Vector3(0, hipY - L(0.22f), 0), Vector3.UnitY,
                    [(0, 0), (shX * 1.15f, 0), (shX * 1.1f, L(0.02f)), (shX * 0.85f, L(0.2f)), (shX * 0.72f, L(0.32f)), (0, L(0.33f))], Pc.Cloth2, 16, new Vector2(1, 0.82f));
            else
                k.Lathe(new Vector3(0, hipY - L(0.1f), 0), Vector3.UnitY,
                    [(0, 0), (shX * 0.72f, 0.005f), (shX * 0.72f, L(0.1f)), (shX * 0.7f, L(0.18f)), (0, L(0.19f))], Pc.Cloth2, 12, new Vector2(1, 0.75f));
            if (robe) k.Torus(new Vector3(0, L(0.05f), 0), Vector3.UnitY, shX * 1.15f, L(0.02f), Pc.Trim, 16, 4, new Vector2(1, 0.8f));
            if (armour && !robe) Plate(new Vector3(0, hipY + L(0.06f), shX * 0.55f), [new(-0.1f, 0), new(0.1f, 0), new(0.08f, -0.2f), new(-0.08f, -0.2f)], Pc.Cloth2, 0, 0.1f);
        });
        if (Look.Wears("acc.cape"))
            On("cape", () =>
            {
                var top = Rig.Pos(B["cape"]);
                Plate(top, [new(-shX * 0.9f / _s, 0), new(shX * 0.9f / _s, 0), new(shX * 1.35f / _s, -(top.Y - L(0.18f)) / _s), new(0, -(top.Y - L(0.12f)) / _s), new(-shX * 1.35f / _s, -(top.Y - L(0.18f)) / _s)],
                    Pc.Extra1, 0, -0.08f);
            });

        // Arms.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = Rig.Pos(B["arm" + side]);
            var el = Rig.Pos(B["fore" + side]);
            var wr = Rig.Pos(B["hand" + side]);
            var sleeve = armour ? Pc.Metal : Pc.Cloth1;
            On("arm" + side, () =>
            {
                k.Sphere(sh, L(0.055f) * _wide, sleeve, 8, 6);
                k.Limb(sh, el, L(0.048f) * _wide, L(0.04f) * _wide, sleeve, 8);
            });
            On("fore" + side, () =>
            {
                bool longSleeve = robe || armour || Look.Body == "woman";
                k.Limb(el, wr, L(0.04f) * _wide, L(0.034f) * _wide, longSleeve ? sleeve : Pc.Skin, 8);
                if (!longSleeve) k.Torus(el + new Vector3(0, -L(0.02f), 0), Vector3.Normalize(wr - el), L(0.042f) * _wide, L(0.012f), Pc.Cloth1, 10, 4);
                if (armour) k.Torus(wr + new Vector3(0, L(0.05f), 0), Vector3.Normalize(wr - el), L(0.042f) * _wide, L(0.015f), Pc.Metal.Darker(1), 10, 4);
            });
            On("hand" + side, () =>
            {
                var palm = wr + new Vector3(0, -L(0.045f), L(0.01f));
                k.Ellipsoid(palm, new Vector3(L(0.038f), L(0.048f), L(0.042f)), armour ? Pc.Metal.Darker(1) : Pc.Skin, 8, 6);
                k.Ellipsoid(palm + new Vector3(-s * L(0.03f), L(0.005f), L(0.025f)), new Vector3(L(0.014f), L(0.024f), L(0.014f)), armour ? Pc.Metal.Darker(1) : Pc.Skin, 6, 4);
            });
        }

        // Legs (inside a robe they still move, unseen), with boots.
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var hip = Rig.Pos(B["leg" + side]);
            var knee = Rig.Pos(B["shin" + side]);
            var ankle = new Vector3(knee.X, L(0.07f), knee.Z - L(0.01f));
            On("leg" + side, () =>
            {
                if (!robe) k.Limb(hip, knee, L(0.062f) * _wide, L(0.05f) * _wide, skirt ? Pc.Skin : Pc.Cloth2, 8);
            });
            On("shin" + side, () =>
            {
                if (!robe) k.Limb(knee, ankle + new Vector3(0, L(0.1f), 0), L(0.05f) * _wide, L(0.044f) * _wide, skirt ? Pc.Skin : Pc.Cloth2, 8);
                // A boot: the shaft and the foot.
                k.Limb(ankle + new Vector3(0, robe ? L(0.02f) : L(0.14f), 0), ankle, L(0.05f) * _wide, L(0.05f) * _wide, Pc.Shoes, 8);
                k.Ellipsoid(ankle + new Vector3(0, -L(0.03f), L(0.045f)), new Vector3(L(0.052f) * _wide, L(0.04f), L(0.09f)), Pc.Shoes, 8, 5);
                if (!robe) k.Torus(ankle + new Vector3(0, L(0.14f), 0), Vector3.UnitY, L(0.053f) * _wide, L(0.014f), Pc.Shoes.Lighter(1), 10, 4);
            });
        }
        BuildHead();
        BuildWeapons();
    }

    // A flat piece of cloth hanging from a point (scarf tails, aprons, capes): its outline in units, tilted back by a turn.
    private void Plate(Vector3 at, Vector2[] outline, Paint paint, float turnY, float tiltX)
    {
        var pts = outline.Select(o => new Vector2(o.X * _s, o.Y * _s)).ToArray();
        Kit.Plate(pts, L(0.012f), paint, Matrix4x4.CreateRotationX(tiltX) * Matrix4x4.CreateRotationY(turnY) * Matrix4x4.CreateTranslation(at));
    }

    private void BuildHead()
    {
        var k = Kit;
        var hc = Rig.Pos(B["head"]) + new Vector3(0, L(0.22f), L(0.01f));
        float r = L(0.175f);
        On("head", () =>
        {
            // Skull and jaw: round on top, narrowing to the chin.
            k.Ellipsoid(hc, new Vector3(r * 0.95f, r, r * 0.95f), Pc.Skin, 14, 10);
            k.Ellipsoid(hc + new Vector3(0, -r * 0.45f, r * 0.12f), new Vector3(r * 0.7f, r * 0.55f, r * 0.75f), Pc.Skin, 10, 6);
            foreach (int s in (int[])[1, -1]) k.Ellipsoid(hc + new Vector3(s * r * 0.93f, -r * 0.1f, 0), new Vector3(r * 0.12f, r * 0.2f, r * 0.12f), Pc.Skin, 6, 4);
            k.Ellipsoid(hc + new Vector3(0, -r * 0.22f, r * 0.93f), new Vector3(r * 0.07f, r * 0.09f, r * 0.07f), Pc.Skin.Darker(1), 6, 4);
            Hair(hc, r);
            if (Look.Wears("beard.full"))
            {
                k.Ellipsoid(hc + new Vector3(0, -r * 0.62f, r * 0.3f), new Vector3(r * 0.78f, r * 0.55f, r * 0.72f), Pc.Hair, 10, 6);
                k.Ellipsoid(hc + new Vector3(0, -r * 0.95f, r * 0.45f), new Vector3(r * 0.45f, r * 0.35f, r * 0.4f), Pc.Hair, 8, 5);
            }
            if (Look.Wears("beard.full") || Look.Wears("beard.moustache"))
                foreach (int s in (int[])[1, -1])
                    k.Ellipsoid(hc + new Vector3(s * r * 0.2f, -r * 0.42f, r * 0.88f), new Vector3(r * 0.22f, r * 0.07f, r * 0.1f), Pc.Hair, 6, 4, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * 0.3f));
            Hat(hc, r);
        });
        // The faces: one shown at a time by the "face" parameter.
        for (int f = 0; f < 3; f++)
        {
            var face = new MeshKit(skinned: false);
            Face(face, hc - Rig.Pos(B["head"]), r, f);
            Attachments.Add(new Attachment($"face{f}", B["head"], face, "face", "face"));
        }
    }

    private void Face(MeshKit k, Vector3 hc, float r, int kind)
    {
        // Eyes sit on the front of the head, looking a little out to each side.
        foreach (int s in (int[])[1, -1])
        {
            var at = hc + new Vector3(s * r * 0.38f, -r * 0.02f, r * 0.82f);
            var look = Rotations.LookRotation(new Vector3(s * 0.35f, 0, 1), Vector3.UnitY);
            if (kind == 1)
            {
                // Shut tight: a dark curve.
                k.Ellipsoid(at + new Vector3(0, 0, r * 0.04f), new Vector3(r * 0.17f, r * 0.035f, r * 0.05f), Pc.Ink, 8, 4, look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * -0.25f));
            }
            else
            {
                float tall = Look.SharpEyes || kind == 2 ? 0.15f : 0.2f;
                k.Ellipsoid(at, new Vector3(r * 0.16f, r * tall, r * 0.07f), Pc.White, 10, 6, look);
                k.Ellipsoid(at + Vector3.Transform(new Vector3(0, -r * 0.01f, r * 0.045f), look), new Vector3(r * 0.1f, r * (tall - 0.03f), r * 0.05f), Pc.Iris, 10, 6, look);
                k.Ellipsoid(at + Vector3.Transform(new Vector3(0, -r * 0.01f, r * 0.07f), look), new Vector3(r * 0.05f, r * (tall - 0.07f), r * 0.04f), Pc.Ink, 8, 5, look);
                k.Sphere(at + Vector3.Transform(new Vector3(-s * r * 0.04f, r * 0.06f, r * 0.095f), look), r * 0.03f, Pc.White, 5, 3);
                // The upper lid line.
                k.Ellipsoid(at + Vector3.Transform(new Vector3(0, r * (tall - 0.02f), r * 0.03f), look), new Vector3(r * 0.18f, r * 0.025f, r * 0.05f), Pc.Ink, 8, 4,
                    look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * (Look.SharpEyes ? 0.18f : 0.05f)));
            }
            // Brows: level, or drawn down for a blow.
            float browTilt = kind == 2 ? -0.45f : kind == 1 ? 0.35f : Look.SharpEyes ? -0.15f : 0.05f;
            k.Ellipsoid(at + new Vector3(s * r * 0.02f, r * 0.3f, r * 0.02f), new Vector3(r * 0.17f, r * 0.035f, r * 0.05f), Pc.Hair.Darker(1), 8, 4,
                look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * browTilt));
        }
        var mouth = hc + new Vector3(0, -r * 0.45f, r * 0.86f);
        if (kind == 0) k.Ellipsoid(mouth, new Vector3(r * 0.12f, r * 0.025f, r * 0.04f), Pc.Mouth, 8, 4);
        else if (kind == 1) k.Ellipsoid(mouth, new Vector3(r * 0.11f, r * 0.07f, r * 0.04f), Pc.Mouth.Darker(1), 8, 5);
        else k.Ellipsoid(mouth, new Vector3(r * 0.16f, r * 0.05f, r * 0.04f), Pc.Mouth.Darker(1), 8, 5);
    }

    private void Hair(Vector3 hc, float r)
    {
        var k = Kit;
        string style = Look.Hair;
        if (style == "bald") return;
        // The cap: set back and up so the face stays bare; cropped hair sits close.
        bool close = style is "cropped";
        k.Ellipsoid(hc + new Vector3(0, r * (close ? 0.08f : 0.14f), -r * (close ? 0.08f : 0.12f)), new Vector3(r * (close ? 1.0f : 1.07f), r * (close ? 0.98f : 1.05f), r * 1.06f), Pc.Hair, 14, 10);
        if (close) return;
        // Bangs: locks over the brow.
        int locks = style is "spiky" ? 5 : 4;
        for (int i = 0; i < locks; i++)
        {
            float t = (i + 0.5f) / locks - 0.5f;
            var root = hc + new Vector3(t * r * 1.5f, r * 0.62f, r * 0.62f);
            var tip = hc + new Vector3(t * r * 1.75f + (t > 0 ? 0.02f : -0.02f), r * (style == "bob" ? 0.05f : 0.18f), r * 0.98f);
            k.Cone(root, tip, r * 0.26f, Pc.Hair, 6);
        }
        switch (style)
        {
            case "spiky":
                for (int i = 0; i < 9; i++)
                {
                    float a = MathF.PI * (0.05f + 0.9f * i / 8f);
                    var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * 0.9f, 0.75f + 0.3f * MathF.Sin(a), -0.55f - 0.2f * MathF.Sin(a)));
                    var root = hc + new Vector3(MathF.Cos(a) * r * 0.6f, r * 0.55f, -r * 0.25f);
                    k.Cone(root, root + dir * r * (0.75f + 0.2f * (i % 2)), r * 0.3f, Pc.Hair, 6);
                }
                break;
            case "ponytail":
                Kit.Bone = B["hairB"];
                k.Torus(hc + new Vector3(0, r * 0.35f, -r * 0.98f), new Vector3(0, 0.3f, -1), r * 0.14f, r * 0.05f, Pc.Trim, 10, 4);
                k.Sweep([(hc + new Vector3(0, r * 0.35f, -r * 1.0f), r * 0.2f, B["hairB"]), (hc + new Vector3(0, r * 0.0f, -r * 1.35f), r * 0.22f, B["hairB"]),
                    (hc + new Vector3(0, -r * 0.7f, -r * 1.45f), r * 0.17f, B["hairB"]), (hc + new Vector3(0, -r * 1.4f, -r * 1.3f), r * 0.08f, B["hairB"])], Pc.Hair, 8, true);
                Kit.Bone = B["head"];
                break;
            case "long":
                Kit.Bone = B["hairB"];
                k.Lathe(hc + new Vector3(0, -r * 1.9f, -r * 0.35f), new Vector3(0, 1, -0.12f), [(r * 0.7f, 0), (r * 0.95f, r * 0.8f), (r * 1.02f, r * 1.6f), (r * 0.9f, r * 2.1f), (0, r * 2.3f)],
                    Pc.Hair, 12, new Vector2(1.05f, 0.55f));
                Kit.Bone = B["head"];
                foreach (int s in (int[])[1, -1])
                    k.Sweep([(hc + new Vector3(s * r * 0.85f, r * 0.2f, r * 0.35f), r * 0.18f, B["head"]), (hc + new Vector3(s * r * 0.92f, -r * 0.6f, r * 0.3f), r * 0.16f, B["head"]),
                        (hc + new Vector3(s * r * 0.85f, -r * 1.3f, r * 0.2f), r * 0.1f, B["head"])], Pc.Hair, 7, true);
                break;
            case "bob":
                k.Ellipsoid(hc + new Vector3(0, -r * 0.15f, -r * 0.15f), new Vector3(r * 1.12f, r * 0.85f, r * 1.05f), Pc.Hair, 12, 8);
                foreach (int s in (int[])[1, -1])
                    k.Ellipsoid(hc + new Vector3(s * r * 0.88f, -r * 0.5f, r * 0.32f), new Vector3(r * 0.25f, r * 0.45f, r * 0.35f), Pc.Hair, 8, 5);
                break;
            case "twintails":
                foreach (int s in (int[])[1, -1])
                {
                    var root = hc + new Vector3(s * r * 0.92f, r * 0.45f, -r * 0.25f);
                    k.Sphere(root, r * 0.16f, Pc.Trim, 6, 4);
                    k.Sweep([(root, r * 0.18f, B["hairB"]), (root + new Vector3(s * r * 0.45f, -r * 0.3f, -r * 0.1f), r * 0.2f, B["hairB"]),
                        (root + new Vector3(s * r * 0.55f, -r * 1.1f, -r * 0.2f), r * 0.14f, B["hairB"]), (root + new Vector3(s * r * 0.4f, -r * 1.7f, -r * 0.15f), r * 0.06f, B["hairB"])], Pc.Hair, 8, true);
                }
                break;
            case "bun":
                k.Sphere(hc + new Vector3(0, r * 0.6f, -r * 0.85f), r * 0.38f, Pc.Hair, 10, 7);
                break;
            default: // short
                for (int i = 0; i < 5; i++)
                {
                    float a = MathF.PI * (0.15f + 0.7f * i / 4f);
                    var root = hc + new Vector3(MathF.Cos(a) * r * 0.7f, r * 0.6f, -r * 0.5f);
                    k.Cone(root, root + new Vector3(MathF.Cos(a) * r * 0.35f, r * 0.15f, -r * 0.55f), r * 0.3f, Pc.Hair, 6);
                }
                break;
        }
    }

    private void Hat(Vector3 hc, float r)
    {
        var k = Kit;
        switch (Look.Hat)
        {
            case "circlet":
                k.Torus(hc + new Vector3(0, r * 0.42f, -r * 0.02f), new Vector3(0, 1, -0.22f), r * 1.02f, r * 0.06f, Pc.Hat, 18, 5);
                k.Ellipsoid(hc + new Vector3(0, r * 0.5f, r * 1.0f), new Vector3(r * 0.12f, r * 0.15f, r * 0.06f), Pc.Hat2.Lighter(2), 6, 4);
                break;
            case "bandana":
                k.Ellipsoid(hc + new Vector3(0, r * 0.25f, -r * 0.05f), new Vector3(r * 1.1f, r * 0.9f, r * 1.1f), Pc.Hat, 12, 8);
                foreach (float t in (float[])[0.25f, -0.25f])
                    k.Plate([new(-r * 0.12f, 0), new(r * 0.12f, 0), new(r * 0.08f, -r * 0.9f), new(-r * 0.05f, -r * 0.85f)], r * 0.06f, Pc.Hat2,
                        Matrix4x4.CreateRotationX(0.4f) * Matrix4x4.CreateRotationY(t) * Matrix4x4.CreateTranslation(hc + new Vector3(0, r * 0.2f, -r * 1.05f)));
                break;
            case "hood":
                k.Lathe(hc + new Vector3(0, -r * 0.9f, -r * 0.15f), new Vector3(0, 1, -0.12f), [(r * 1.25f, 0), (r * 1.25f, r * 0.9f), (r * 1.0f, r * 1.6f), (r * 0.45f, r * 2.05f), (0, r * 2.15f)], Pc.Hat, 14, new Vector2(1, 1.05f));
                break;
            case "helmet" or "helm":
                k.Ellipsoid(hc + new Vector3(0, r * 0.25f, -r * 0.05f), new Vector3(r * 1.12f, r * 0.95f, r * 1.12f), Pc.Hat, 12, 8);
                k.Torus(hc + new Vector3(0, r * 0.1f, 0), Vector3.UnitY, r * 1.1f, r * 0.08f, Pc.Hat2, 16, 5);
                break;
            case "crown":
                k.Lathe(hc + new Vector3(0, r * 0.75f, 0), Vector3.UnitY, [(r * 0.7f, 0), (r * 0.78f, r * 0.35f), (r * 0.7f, r * 0.35f), (r * 0.62f, 0.02f)], Pc.Hat, 10);
                break;
            case "cap":
                k.Ellipsoid(hc + new Vector3(0, r * 0.45f, -r * 0.05f), new Vector3(r * 1.08f, r * 0.7f, r * 1.08f), Pc.Hat, 12, 7);
                k.Ellipsoid(hc + new Vector3(0, r * 0.35f, r * 0.95f), new Vector3(r * 0.7f, r * 0.06f, r * 0.45f), Pc.Hat2, 10, 4);
                break;
        }
    }

    // The weapon images: children of the "weapon" bone, one shown by the "weapon" parameter (0 the plain weapon, 1 a
    // finer one, 2 the finest, glowing).
    private void BuildWeapons()
    {
        var grip = Rig.Pos(B["weapon"]) - Rig.Pos(B["weapon"]);   // the bone's own origin
        for (int q = 0; q < 3; q++)
        {
            var k = new MeshKit(skinned: false);
            Weapon(k, Look.Weapon, grip, q);
            Attachments.Add(new Attachment($"weapon{q}", B["weapon"], k));
        }
    }

    private void Weapon(MeshKit k, WeaponKind kind, Vector3 g, int q)
    {
        // The hand holds it pointing forward and up at rest.
        var fwd = Vector3.Normalize(new Vector3(0, 0.35f, 1));
        var blade = q == 0 ? Pc.Metal : q == 1 ? Pc.Metal.Lighter(1) : Pc.Extra3.Lighter(2);
        var guard = q == 0 ? Pc.Trim.Darker(1) : Pc.Trim.Lighter(1);
        float s = _s;
        switch (kind)
        {
            case WeaponKind.Sword or WeaponKind.Blade:
            {
                float len = (kind == WeaponKind.Blade ? 0.55f : 0.6f) * s;
                k.Limb(g - fwd * 0.07f * s, g + fwd * 0.03f * s, 0.017f * s, 0.017f * s, Pc.Trim.Darker(2), 6);
                k.RoundBox(g + fwd * 0.045f * s, new Vector3(0.075f * s, 0.015f * s, 0.015f * s), 0.006f * s, guard, Rotations.LookRotation(fwd, Vector3.UnitY));
                var bladePaint = kind == WeaponKind.Blade ? new Paint(14, 6) : blade;
                Leaf(k, g + fwd * 0.05f * s, g + fwd * len, 0.055f * s, 0.014f * s, bladePaint);
                if (q == 2 || kind == WeaponKind.Blade) k.Sphere(g + fwd * 0.045f * s, 0.02f * s, Pc.Extra3.Lighter(3), 5, 3);
                break;
            }
            case WeaponKind.Rapier:
                k.Limb(g - fwd * 0.06f * s, g + fwd * 0.03f * s, 0.014f * s, 0.014f * s, Pc.Trim.Darker(2), 6);
                k.Torus(g + fwd * 0.04f * s, fwd, 0.04f * s, 0.008f * s, guard, 10, 4);
                k.Limb(g + fwd * 0.04f * s, g + fwd * 0.62f * s, 0.01f * s, 0.004f * s, blade, 5);
                break;
            case WeaponKind.Dagger:
                k.Limb(g - fwd * 0.05f * s, g + fwd * 0.02f * s, 0.014f * s, 0.014f * s, Pc.Trim.Darker(2), 6);
                Leaf(k, g + fwd * 0.03f * s, g + fwd * 0.28f * s, 0.045f * s, 0.012f * s, blade);
                break;
            case WeaponKind.Axe:
                k.Limb(g - fwd * 0.12f * s, g + fwd * 0.55f * s, 0.02f * s, 0.02f * s, Pc.Trim.Darker(2), 6);
                foreach (int side in (int[])[1, -1])
                    if (side > 0 || q > 0)
                        Leaf(k, g + fwd * 0.47f * s, g + fwd * 0.47f * s + Vector3.Normalize(Vector3.Cross(Vector3.UnitX, fwd)) * 0f + new Vector3(side * 0.2f * s, 0, 0), 0.18f * s, 0.018f * s, blade);
                break;
            case WeaponKind.Staff:
                k.Limb(g - fwd * 0.45f * s, g + fwd * 0.62f * s, 0.016f * s, 0.018f * s, new Paint(10, 3), 6);
                var top = g + fwd * 0.7f * s;
                k.Torus(top - fwd * 0.04f * s, fwd, 0.05f * s, 0.012f * s, guard, 10, 4);
                k.Ellipsoid(top, new Vector3(0.045f * s, 0.045f * s, 0.06f * s), q == 2 ? Pc.Extra3.Lighter(3) : new Paint(10, 6), 8, 5, Rotations.LookRotation(fwd, Vector3.UnitY));
                break;
            case WeaponKind.Spear:
                k.Limb(g - fwd * 0.5f * s, g + fwd * 0.7f * s, 0.015f * s, 0.015f * s, new Paint(10, 3), 6);
                k.Cone(g + fwd * 0.7f * s, g + fwd * 0.9f * s, 0.035f * s, blade, 6);
                k.Torus(g + fwd * 0.7f * s, fwd, 0.025f * s, 0.01f * s, guard, 8, 4);
                break;
        }
    }

    private static void Leaf(MeshKit k, Vector3 root, Vector3 tip, float width, float thick, Paint paint)
    {
        var d = tip - root;
        float len = d.Length();
        var y = d / len;
        var x = Vector3.Cross(y, MathF.Abs(y.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        x = Vector3.Normalize(x);
        var z = Vector3.Cross(x, y);
        var place = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, root.X, root.Y, root.Z, 1);
        k.Plate([new(0, 0), new(width * 0.5f, len * 0.08f), new(width * 0.5f, len * 0.85f), new(0, len), new(-width * 0.5f, len * 0.85f), new(-width * 0.5f, len * 0.08f)], thick, paint, place);
    }
}
