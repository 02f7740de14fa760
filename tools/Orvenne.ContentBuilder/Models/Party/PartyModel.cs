using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.ContentBuilder.Portraits;

namespace Orvenne.ContentBuilder.Models.Party;

/// <summary>The colours of a party member by palette slot (see <see cref="PartyLook.SlotNames"/>).</summary>
public static class Pc
{
    public static readonly Paint Skin = new(0, 5), Hair = new(1), Cloth1 = new(2), Cloth2 = new(3), Trim = new(4), Shoes = new(5), Hat = new(6), Hat2 = new(7),
        Extra1 = new(8), Extra2 = new(9), Extra3 = new(10), Metal = new(11, 5), Iris = new(12, 4), Ink = new(13, 0), White = new(14, 7), Mouth = new(15, 3);
}

/// <summary>
/// Builds a party member's battle model: a jointed body of about 1.7 units (a little less for the smaller builds) whose
/// skin bends smoothly at the joints, the clothes of the portrait's outfit in the field figure's colours, the head with
/// the portrait's hair and headwear and a face that switches by the "face" parameter (0 open, 1 shut in pain, 2 set for
/// a blow), and in the right hand a "weapon" bone whose children are the member's weapon in three grades (shown one at
/// a time by the "weapon" parameter). The partial files hold the clothes, the head and face, and the weapons.
/// </summary>
public sealed partial class PartyModel
{
    public PartyLook Look { get; }
    public Rig Rig { get; } = new();
    public MeshKit Kit { get; } = new(skinned: true);
    public List<Attachment> Attachments { get; } = [];
    /// <summary>Bone indices by name, for the motions.</summary>
    public readonly Dictionary<string, int> B = [];
    public float Height { get; }
    /// <summary>Where the left hand's palm rests (model space): the point a two-handed grip puts on the weapon.</summary>
    public Vector3 PalmL { get; private set; }
    /// <summary>Where, on the weapon bone, the second hand takes hold of a two-handed weapon (bone-local).</summary>
    public Vector3? SecondGrip { get; private set; }

    private readonly float _s;      // the body's scale against the standard 1.7-unit build
    private readonly float _wide;   // across the shoulders and hips
    private float _hipY, _neckY, _shX, _headR;
    private Vector3 _headC;

    public PartyModel(PartyLook look)
    {
        Look = look;
        (_s, _wide) = look.Body switch
        {
            "girl" => (0.9f, 0.88f),
            "short" => (0.86f, 0.9f),
            "woman" => (0.96f, 0.9f),
            "stout" => (0.94f, 1.3f),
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
    private float W(float v) => v * _s * _wide;

    private void BuildRig()
    {
        bool stout = Look.Stout;
        float legScale = stout ? 0.88f : 1f;
        int c = Add("center", -1, P(0, 0.64f * legScale, 0));
        int body = Add("body", c, P(0, 0.64f * legScale + 0.18f, 0));
        int head = Add("head", body, P(0, 1.18f - (stout ? 0.05f : 0), 0.01f));
        Add("shadow", c, P(0, 0, 0));
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            float shY = 1.1f - (stout ? 0.05f : 0);
            int arm = Add("arm" + side, body, P(s * 0.2f, shY, 0));
            int fore = Add("fore" + side, arm, P(s * 0.235f, shY - 0.24f, 0.01f));
            int hand = Add("hand" + side, fore, P(s * 0.255f, shY - 0.45f, 0.04f));
            if (s > 0) Add("weapon", hand, P(s * 0.255f, shY - 0.5f, 0.06f));
            int leg = Add("leg" + side, c, P(s * 0.095f, 0.6f * legScale, 0));
            Add("shin" + side, leg, P(s * 0.1f, 0.32f * legScale, 0.01f));
        }
        if (Look.Hair is Hair.Ponytail or Hair.Long or Hair.Twintails or Hair.Wavy || Look.Hat is Headwear.Veil or Headwear.Bandana)
            Add("hairB", head, P(0, 1.45f, -0.16f));
        if (Look.Cape) Add("cape", body, P(0, 1.12f, -0.12f));
        _hipY = Rig.Pos(B["center"]).Y;
        _neckY = Rig.Pos(B["head"]).Y;
        _shX = W(0.2f);
        _headR = L(0.19f);
        _headC = Rig.Pos(B["head"]) + new Vector3(0, L(0.215f), L(0.015f));
    }

    private int Add(string name, int parent, Vector3 pos)
    {
        int b = Rig.Add(name, parent, pos);
        B[name] = b;
        return b;
    }

    private void On(string bone, Action build) => Kit.With(Matrix4x4.Identity, B[bone], build);

    /// <summary>Builds on a bone with the skin leaning toward a neighbour as a point passes a joint (see <see cref="Blend"/>).</summary>
    private void OnBlend(string bone, Func<Vector3, (int, int, float)> weigh, Action build)
    {
        var saved = Kit.Weigher;
        Kit.Weigher = weigh;
        On(bone, build);
        Kit.Weigher = saved;
    }

    private static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// A weigher for the skin about a joint: a point of <paramref name="bone"/>'s part leans toward
    /// <paramref name="next"/> the further it lies past <paramref name="joint"/> along <paramref name="along"/> (half at
    /// the joint, all of it <paramref name="width"/> beyond), so that the parts of a bent limb stay joined.
    /// </summary>
    private Func<Vector3, (int, int, float)> Blend(string bone, string next, Vector3 joint, Vector3 along, float width)
    {
        int b1 = B[bone], b2 = B[next];
        var dir = Vector3.Normalize(along);
        return p => (b1, b2, Smooth(-width, width, Vector3.Dot(p - joint, dir)));
    }

    private void BuildBody()
    {
        Torso();
        Arms();
        Legs();
        Clothes();
        BuildHead();
        BuildWeapons();
    }

    // The trunk: chest on "body" bending into the hips on "center" about the waist; the neck on the head.
    private void Torso()
    {
        var k = Kit;
        float hip = _hipY, sh = _shX;
        bool armour = Look.Armoured && Look.Ramps.GetValueOrDefault("cloth1") == "metal";
        var chest = ChestPaint();
        float bust = Look.Female ? 0.84f : 0.92f;
        float waistY = hip + L(0.1f);
        OnBlend("body", Blend("center", "body", new Vector3(0, waistY, 0), Vector3.UnitY, L(0.07f)), () =>
        {
            k.Lathe(new Vector3(0, hip - L(0.04f), 0), Vector3.UnitY,
            [
                (sh * 0.74f, 0), (sh * 0.72f, L(0.08f)), (sh * (Look.Female ? 0.6f : 0.68f), L(0.15f)), (sh * bust, L(0.3f)), (sh * 0.96f, L(0.4f)),
                (sh * 0.84f, L(0.48f)), (sh * 0.45f, _neckY - hip - L(0.02f)), (L(0.05f), _neckY - hip + L(0.02f)), (0, _neckY - hip + L(0.03f)),
            ], chest, 16, new Vector2(1, Look.Stout ? 0.8f : 0.7f));
            if (armour) k.Ellipsoid(new Vector3(0, hip + L(0.3f), sh * 0.3f), new Vector3(sh * 0.66f, L(0.15f), sh * 0.34f), Pc.Metal.Lighter(1), 12, 7);
        });
        // The neck, bending with the head.
        OnBlend("head", Blend("body", "head", new Vector3(0, _neckY, 0), Vector3.UnitY, L(0.04f)), () =>
            k.Limb(new Vector3(0, _neckY - L(0.05f), 0), new Vector3(0, _neckY + L(0.09f), L(0.012f)), L(0.048f), L(0.044f), Pc.Skin, 10));
    }

    /// <summary>The colour of the chest: the outfit's top, bare skin under an open vest on a stout build.</summary>
    private Paint ChestPaint()
    {
        if (Look.Outfit == Outfit.Vest) return Look.Stout ? Pc.Skin : Pc.White.Darker(2);
        return Look.Ramps.GetValueOrDefault("cloth1") == "metal" ? Pc.Metal : Pc.Cloth1;
    }

    private bool BareArms => Look.Outfit == Outfit.Vest && Look.Stout;
    private bool ShortSleeves => Look.Outfit is Outfit.Vest or Outfit.Shirt && !BareArms;

    private void Arms()
    {
        var k = Kit;
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var sh = Rig.Pos(B["arm" + side]);
            var el = Rig.Pos(B["fore" + side]);
            var wr = Rig.Pos(B["hand" + side]);
            var sleeve = Look.Armoured && Look.Ramps.GetValueOrDefault("cloth1") == "metal" ? Pc.Metal : Pc.Cloth1;
            var upper = BareArms ? Pc.Skin : sleeve;
            var lower = BareArms || ShortSleeves ? Pc.Skin : sleeve;
            float thick = Look.Stout ? 1.25f : Look.Female ? 0.88f : 1f;
            // The shoulder leans into the chest, the elbow into the forearm.
            OnBlend("arm" + side, p =>
            {
                float t = Vector3.Dot(p - sh, Vector3.Normalize(el - sh));
                if (t < L(0.03f)) return (B["arm" + side], B["body"], 0.5f * (1 - Smooth(-L(0.05f), L(0.03f), t)));
                return (B["arm" + side], B["fore" + side], Smooth(-L(0.035f), L(0.035f), Vector3.Dot(p - el, Vector3.Normalize(el - sh))));
            }, () =>
            {
                k.Sphere(sh + new Vector3(-s * L(0.005f), L(0.005f), 0), L(0.058f) * thick, upper, 10, 7);
                k.Limb(sh, el, L(0.052f) * thick, L(0.043f) * thick, upper, 10);
            });
            OnBlend("fore" + side, Blend("fore" + side, "arm" + side, el, sh - el, L(0.035f)), () =>
            {
                k.Limb(el, wr, L(0.043f) * thick, L(0.034f) * thick, lower, 10);
                if (ShortSleeves)
                    k.Torus(el + Vector3.Normalize(el - sh) * -L(0.03f), el - sh, L(0.05f) * thick, L(0.012f), sleeve.Darker(1), 12, 4);
                if (!BareArms && !ShortSleeves && Look.Outfit != Outfit.Robe)
                    k.Torus(wr + Vector3.Normalize(el - wr) * L(0.05f), wr - el, L(0.038f) * thick, L(0.012f), Pc.Trim, 12, 4);
                if (Look.Outfit == Outfit.Robe)
                {
                    // A wide sleeve, open at the wrist.
                    var dir = Vector3.Normalize(wr - el);
                    k.Cloth(el + dir * L(0.02f), dir, [(L(0.05f), 0), (L(0.07f), L(0.12f)), (L(0.09f), L(0.2f))], Pc.Cloth1, 12, thick: L(0.008f));
                    k.Torus(el + dir * L(0.215f), dir, L(0.088f), L(0.012f), Pc.Trim, 12, 4);
                }
                if (BareArms || Look.Armoured)
                    k.Lathe(wr + Vector3.Normalize(el - wr) * L(0.02f), el - wr, [(L(0.04f) * thick, 0), (L(0.045f) * thick, L(0.03f)), (L(0.047f) * thick, L(0.11f)), (L(0.042f) * thick, L(0.13f))],
                        Look.Armoured ? Pc.Metal.Darker(1) : Pc.Trim, 10);
            });
            var palm = wr + new Vector3(s * L(0.004f), -L(0.05f), L(0.012f));
            if (s < 0) PalmL = palm;
            On("hand" + side, () => Hand(palm, s, thick));
        }
    }

    // A hand closed round a grip: palm, the curled fingers and the thumb; gloves on armour and on the fists.
    private void Hand(Vector3 palm, int s, float thick)
    {
        var k = Kit;
        bool fists = Look.Weapon == WeaponKind.Fists;
        var glove = fists ? Pc.Extra2 : Look.Armoured ? Pc.Metal.Darker(1) : Pc.Skin;
        float g = (fists ? 1.12f : 1f) * thick;
        k.Ellipsoid(palm, new Vector3(L(0.036f) * g, L(0.044f) * g, L(0.04f) * g), glove, 10, 7);
        k.Ellipsoid(palm + new Vector3(s * L(0.004f), -L(0.03f), L(0.022f)), new Vector3(L(0.034f) * g, L(0.024f) * g, L(0.026f) * g), glove.Darker(1), 8, 5);
        k.Ellipsoid(palm + new Vector3(-s * L(0.03f), L(0.004f), L(0.024f)), new Vector3(L(0.014f) * g, L(0.026f) * g, L(0.015f) * g), glove, 6, 4,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -s * 0.4f));
        if (fists)
        {
            // Knuckle plates over the fingers of both fists.
            k.RoundBox(palm + new Vector3(s * L(0.004f), -L(0.034f), L(0.04f)), new Vector3(L(0.04f), L(0.016f), L(0.014f)), L(0.008f), Pc.Metal.Lighter(1));
            k.Torus(palm + new Vector3(0, L(0.045f), 0), Vector3.UnitY, L(0.04f) * g, L(0.012f), Pc.Trim, 12, 4);
        }
    }

    private void Legs()
    {
        var k = Kit;
        bool longRobe = Look.Outfit == Outfit.Robe;
        bool skirt = Look.Outfit is Outfit.Dress or Outfit.Shirt && Look.Female;
        foreach (int s in (int[])[1, -1])
        {
            string side = s > 0 ? "R" : "L";
            var hip = Rig.Pos(B["leg" + side]);
            var knee = Rig.Pos(B["shin" + side]);
            var ankle = new Vector3(knee.X, L(0.08f), knee.Z - L(0.012f));
            var thigh = skirt || longRobe ? Pc.Skin : Pc.Cloth2;
            float thick = Look.Stout ? 1.2f : Look.Female ? 0.9f : 1f;
            OnBlend("leg" + side, p =>
            {
                float up = p.Y - hip.Y;
                if (up > -L(0.05f)) return (B["leg" + side], B["center"], 0.5f * Smooth(-L(0.05f), L(0.05f), up));
                return (B["leg" + side], B["shin" + side], Smooth(-L(0.04f), L(0.04f), knee.Y - p.Y));
            }, () =>
            {
                k.Limb(hip + new Vector3(0, L(0.02f), 0), knee, L(0.072f) * thick, L(0.056f) * thick, thigh, 10);
            });
            OnBlend("shin" + side, Blend("shin" + side, "leg" + side, knee, hip - knee, L(0.04f)), () =>
            {
                bool boots = !Look.Barefoot;
                float bootTop = longRobe ? L(0.16f) : Look.Female ? L(0.25f) : L(0.3f);
                k.Limb(knee, ankle + new Vector3(0, L(0.05f), 0), L(0.056f) * thick, L(0.04f) * thick, thigh, 10);
                if (boots)
                {
                    // The boot's shaft with a turned-down cuff, the foot with its sole.
                    k.Lathe(ankle - new Vector3(0, L(0.03f), 0), Vector3.UnitY,
                        [(L(0.045f) * thick, 0), (L(0.05f) * thick, L(0.02f)), (L(0.047f) * thick, bootTop * 0.6f), (L(0.055f) * thick, bootTop), (0, bootTop + L(0.005f))], Pc.Shoes, 10);
                    if (!longRobe) k.Torus(ankle + new Vector3(0, bootTop - L(0.03f), 0), Vector3.UnitY, L(0.056f) * thick, L(0.016f), Pc.Shoes.Lighter(1), 12, 4);
                    k.Ellipsoid(ankle + new Vector3(0, -L(0.035f), L(0.05f)), new Vector3(L(0.052f) * thick, L(0.042f), L(0.098f)), Pc.Shoes, 10, 6);
                    k.Ellipsoid(ankle + new Vector3(0, -L(0.068f), L(0.05f)), new Vector3(L(0.054f) * thick, L(0.014f), L(0.1f)), Pc.Shoes.Darker(2), 10, 4);
                }
                else
                {
                    k.Ellipsoid(ankle + new Vector3(0, -L(0.04f), L(0.045f)), new Vector3(L(0.04f), L(0.035f), L(0.085f)), Pc.Skin, 10, 6);
                    k.Ellipsoid(ankle + new Vector3(0, -L(0.05f), L(0.12f)), new Vector3(L(0.038f), L(0.022f), L(0.028f)), Pc.Skin.Darker(1), 8, 4);
                }
            });
        }
    }
}
