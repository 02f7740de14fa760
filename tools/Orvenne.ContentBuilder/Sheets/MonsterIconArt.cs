using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The enemy icons of the turn-order bar: small creatures (19 x 17 pixels drawn twice as large) of nine kinds
/// (slime, winged, beast, eye, ghost, plant, golem, serpent, humanoid). An icon whose enemy model is known
/// takes the kind of the model's body plan and its body colour; the others take the kinds in turn, each in a
/// colour of its own for every round, so neighbouring icons never look alike. Shading is lit from the upper
/// left with an ink outline, like the other sheets.
/// </summary>
public static class MonsterIconArt
{
    public const int W = 19, H = 17, Scale = 2, Kinds = 8;

    /// <summary>The look of one icon: its kind (0-8) and body colour.</summary>
    public readonly record struct Look(int Kind, Rgba Body);

    /// <summary>The kind that draws a body plan of the monster model table.</summary>
    public static int KindOf(string plan) => plan switch
    {
        "blob" => 0, "flyer" or "insect" => 1, "beast" or "drake" => 2, "squid" => 3, "spirit" => 4, "plant" => 5,
        "armour" or "giant" or "doll" => 6, "serpent" => 7, _ => 8,
    };

    /// <summary>
    /// The bar icon of an enemy model, as the game's model icon table numbers them: models below 50 their own
    /// number, later models 18 less (those share icons with models 32 to 49, which keep theirs).
    /// </summary>
    public static int IconOfModel(int model) => model < 50 ? model : model - 18;

    /// <summary>The look of icon i when no model gives one.</summary>
    public static Look Default(int i) => new(i % Kinds, Colours[(i / Kinds + i % Kinds * 5) % Colours.Length]);

    private static readonly Rgba[] Colours =
    [
        Palette.Grass, Palette.Crimson, Palette.Sky, Palette.Wood, Palette.Plum, Palette.Ember, Palette.Slate, Palette.Pine,
        Palette.Gold, Palette.Royal, Palette.Leaf, Palette.Silver,
    ];

    /// <summary>An icon in a w x h picture (the creature centred).</summary>
    public static PixelCanvas Paint(Look look, int w, int h)
    {
        int kind = look.Kind;
        Rgba body = look.Body;
        var n = new PixelCanvas(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                float u = (x + 0.5f) / W * 2 - 1, v = (y + 0.5f) / H * 2 - 1;
                if (!Inside(kind, u, v)) continue;
                float light = -u * 0.5f - v * 0.7f;
                Rgba c = light > 0.45f ? Rgba.Lerp(body, Palette.White, 0.35f) : light < -0.35f ? body.Scale(0.65f) : body;
                n.Set(x, y, c);
            }
        Eyes(n, kind);
        n.Outline(0, 0, W, H, Palette.Ink);
        var pic = new PixelCanvas(w, h);
        pic.Blit(n, 0, 0, W, H, (w - W * Scale) / 2, (h - H * Scale) / 2, Scale);
        return pic;
    }

    /// <summary>Whether (u, v), both -1..1 with v downwards, lies in the creature of the kind.</summary>
    private static bool Inside(int kind, float u, float v)
    {
        float r(float a, float b, float cx, float cy) => (u - cx) * (u - cx) / (a * a) + (v - cy) * (v - cy) / (b * b);
        switch (kind)
        {
            case 0: return v > -0.5f && r(0.85f, 0.9f, 0, 0.45f) <= 1 && v < 0.85f; // slime: a dome on the ground
            case 1: // winged: a round body and two pointed wings
                if (r(0.35f, 0.4f, 0, 0.05f) <= 1) return true;
                float au = MathF.Abs(u);
                return au > 0.25f && au < 0.95f && v > -0.7f + (au - 0.25f) * 0.2f && v < 0.1f - (au - 0.25f) * 0.9f + 0.35f * MathF.Abs(MathF.Sin(au * 9));
            case 2: // beast: a wide head with two ears
                if (r(0.7f, 0.55f, 0, 0.25f) <= 1) return true;
                return v < -0.2f && v > -0.85f && (MathF.Abs(u + 0.45f) < 0.2f + (v + 0.85f) * 0.25f || MathF.Abs(u - 0.45f) < 0.2f + (v + 0.85f) * 0.25f);
            case 3: return r(0.75f, 0.8f, 0, 0) <= 1 || (v > 0.6f && MathF.Abs(u) < 0.15f); // eye: an orb on a stalk
            case 4: // ghost: a head and a ragged trailing hem
                if (r(0.6f, 0.55f, 0, -0.25f) <= 1) return true;
                return MathF.Abs(u) < 0.6f && v > -0.25f && v < 0.6f + 0.25f * MathF.Sin(u * 10);
            case 5: // plant: a bulb with two leaves
                if (r(0.45f, 0.5f, 0, -0.25f) <= 1) return true;
                return v > 0.2f && v < 0.95f && MathF.Abs(MathF.Abs(u) - 0.5f) < 0.4f - (v - 0.2f) * 0.35f || (MathF.Abs(u) < 0.1f && v > 0);
            case 6: return MathF.Abs(u) < 0.75f && v > -0.6f && v < 0.9f && !(MathF.Abs(u) < 0.2f && v > 0.45f); // golem: a block on two legs
            case 8: // humanoid: a head over broad shoulders and a body
                if (r(0.3f, 0.3f, 0, -0.55f) <= 1) return true;
                return v > -0.2f && v < 0.95f && MathF.Abs(u) < 0.75f - (v + 0.2f) * 0.3f;
            default: // serpent: a coiled body and a raised head
                if (r(0.35f, 0.3f, 0.35f, -0.55f) <= 1) return true;
                float d = r(0.8f, 0.45f, 0, 0.45f);
                return d <= 1 && d >= 0.3f || (u > 0.2f && u < 0.45f && v > -0.5f && v < 0.2f);
        }
    }

    /// <summary>Two eyes (one large one for the eye kind): white with an ink pupil.</summary>
    private static void Eyes(PixelCanvas n, int kind)
    {
        if (kind == 3)
        {
            for (int j = 5; j <= 11; j++)
                for (int i = 6; i <= 12; i++)
                {
                    int dx = i - 9, dy = j - 8;
                    if (dx * dx + dy * dy <= 10) n.Set(i, j, dx * dx + dy * dy <= 2 ? Palette.Ink : Palette.White);
                }
            return;
        }
        (int row, int x1, int x2) = kind switch
        {
            0 => (9, 6, 12), 1 => (7, 8, 10), 2 => (9, 6, 12), 4 => (5, 7, 11), 5 => (4, 8, 10), 6 => (5, 6, 12), 8 => (3, 8, 10), _ => (3, 12, 14),
        };
        foreach (int x in (int[])[x1, x2])
        {
            n.Set(x, row, Palette.White);
            n.Set(x, row + 1, Palette.Ink);
        }
    }
}
