/*
 * Draws one view per frame, chosen by a view name that is also parsed for the game, the portrait
 * number or the sheet. At start the component builds a table of English and Japanese names from
 * two built-in text resources and hands the view names to a stepper. On update the stepper is
 * given two callbacks: one fills the image slots for a view, the other draws from those same
 * slots. Both must read a view name in the same way, or the drawing finds the wrong pictures or
 * none.
 */
using System.Numerics;
using System.Text;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Patterns;

namespace Orvenne.Gallery;

/// <summary>
/// Gallery page of the people: the speaker portraits of each game with name plates in both languages
/// ("portraits1", "portraits2"), one portrait beside all its faces and mouths ("faces1:N",
/// "faces2:N"), and every figure of a character sheet standing in every direction, walking beside,
/// with its name plate ("set_002", "set1_021", ...). <see cref="View"/> picks one view; without it the
/// page steps through all of them (Left and Right step by hand).
/// </summary>
public sealed class PeoplePage : Component
{
    /// <summary>
    /// Read once, when the component starts, so it has to be set before then.
    /// </summary>
    public static string? View { get; set; }

    private static readonly string[] FigureSheets = ["set_002", "og2_set_002", "set1_021", "set1_046", "og2_set1_021", "og2_set1_046", "set1_047"];

    /// <summary>
    /// Gives the views in stepping order. The text before the colon decides the branch taken in
    /// Load and Update, and the number after it is the portrait, 0 to 14.
    /// </summary>
    public static IEnumerable<string> Views()
    {
        yield return "portraits1";
        yield return "portraits2";
        for (int k = 0; k < 15; k++) yield return $"faces1:{k}";
        for (int k = 0; k < 15; k++) yield return $"faces2:{k}";
        foreach (string s in FigureSheets) yield return s;
    }

    private gameSystem? _core;
    private ViewStepper? _views;
    /// <summary>
    /// Keyed by picture name for portraits ("set1_003") and by sheet and figure number for figures
    /// ("set_002 4"). Plate must be given keys in exactly these forms.
    /// </summary>
    private readonly Dictionary<string, (string En, string Ja)> _names = new();
    private const int SlotSheet = 100, SlotPortrait = 101;

    public sealed class App : IGameApp
    {
        public void Start(GameEngine engine) => engine.Scene.Create("People").AddComponent<PeoplePage>();
    }

    protected override void Start()
    {
        _core = GalleryCore.Create(Engine!);
        _views = new ViewStepper("people", Views().ToArray(), View);
        foreach (string res in new[] { "portrait_names", "field_people" })
        {
            byte[]? b = Engine!.Resources.LoadBuiltin(res);
            // A missing resource is skipped; its plates then show their keys instead of names.
            if (b == null) continue;
            foreach (string line in Encoding.UTF8.GetString(b).Split('\n'))
            {
                if (line.StartsWith('#') || line.Length == 0) continue;
                // The last bar splits the line, so the English side may itself contain bars but
                // the Japanese name may not.
                int bar = line.LastIndexOf('|');
                if (bar < 0) continue;
                string head = line[..bar], ja = line[(bar + 1)..];
                // "picture who" or "sheet index who": the key is everything before the name.
                string[] f = head.Split(' ');
                string key = res == "portrait_names" ? f[0] : f[0] + " " + f[1];
                // The name may hold several words: "set_002 4 Old Man|X" gives the key "set_002 4"
                // and the English name "Old Man". A repeated key keeps the later line.
                string en = string.Join(' ', f.Skip(res == "portrait_names" ? 1 : 2));
                _names[key] = (en, ja);
            }
        }
    }

    protected override void Update()
    {
        if (_core is not { } c) return;
        var app = c.gameLibWork;
        _views!.Frame(Engine!, c, 0x203A2C, v => Load(c, app, v), v =>
        {
            if (v.StartsWith("portraits", StringComparison.Ordinal)) Portraits(c, app, v.EndsWith('2') ? 2 : 1);
            else if (v.StartsWith("faces", StringComparison.Ordinal)) Faces(c, app, v[5] == '2' ? 2 : 1, int.Parse(v[(v.IndexOf(':') + 1)..]));
            else Figures(c, app, v);
            c.set_font_type2(16);
            c.__setColor(app, 0xFFFFFF);
            c.drawString_sub(app, _views.Label, 8, 4, 0);
        });
    }

    private void Load(gameSystem c, gameSystem.GameLib app, string v)
    {
        // Clears slots 100 to 116 first, which covers the single sheet slot and all 15 portrait
        // slots (101 to 115), so nothing from the previous view stays loaded.
        for (int s = SlotSheet; s < SlotPortrait + 16; s++) c.image_delete(app, s);
        if (v.StartsWith("portraits", StringComparison.Ordinal))
        {
            string prefix = v.EndsWith('2') ? "og2_set1_" : "set1_";
            for (int k = 0; k < 15; k++) c.image_set_png(app, $"{prefix}{k:000}", SlotPortrait + k);
        }
        else if (v.StartsWith("faces", StringComparison.Ordinal))
        {
            string prefix = v[5] == '2' ? "og2_set1_" : "set1_";
            c.image_set_png(app, $"{prefix}{int.Parse(v[(v.IndexOf(':') + 1)..]):000}", SlotPortrait);
        }
        else c.image_set_png(app, v, SlotSheet);
    }

    private void Plate(gameSystem c, gameSystem.GameLib app, int x, int y, int w, string key)
    {
        // An unknown key is shown itself on the English line, with the Japanese line blank.
        if (!_names.TryGetValue(key, out var n)) n = (key, "");
        c.window_draw(app, x, y, w, 44, 0x800, 1, 100, 100);
        c.set_font_type2(16);
        c.__setColor(app, 0xFFE9A0);
        c.drawString_sub(app, n.Ja, x + w / 2, y + 3, 1);
        c.__setColor(app, 0xFFFFFF);
        c.drawString_sub(app, n.En, x + w / 2, y + 23, 1);
    }

    /// <summary>
    /// Game 2 falls back to the first game's positions when its own table is empty.
    /// </summary>
    private static short[][] FacePositions(int game) => game == 2 && ORVEN2.face_pos_tbl.Length > 0 ? ORVEN2.face_pos_tbl : ORVEN1.face_pos_tbl;

    private void Portraits(gameSystem c, gameSystem.GameLib app, int game)
    {
        short[] bup = SystemPatterns.bup00_ptn;
        var pos = FacePositions(game);
        for (int k = 0; k < 15; k++)
        {
            int x = 8 + k % 8 * 140, y = 40 + k / 8 * 250;
            const float s = 0.19f;
            // Scaling keeps the centre of a cut in place, so the position is moved by half the
            // lost size to put the top left corner at x, y. A cut 100 wide at scale 0.6 moves 20
            // to the left.
            c.IdrawImageNumCut(SlotPortrait + k, x + (int)((s - 1) * bup[2]) / 2, y + (int)((s - 1) * bup[3]) / 2, bup[0], bup[1], bup[2], bup[3], s, s, Vector4.One, 1);
            // A first value of 1 or less marks a portrait without face pieces. Otherwise the row
            // holds face x, y and mouth x, y in unscaled body pixels, hence the multiplication by
            // s.
            if (k < pos.Length && pos[k][0] > 1)
            {
                // Another expression laid over the body at its place, as the message window does.
                int face = 1 + (k * 4) % 18, mouth = 1 + (k * 7) % 18;
                Piece(c, SlotPortrait + k, face, x + pos[k][0] * s, y + pos[k][1] * s, s);
                Piece(c, SlotPortrait + k, 18 + mouth, x + pos[k][2] * s, y + pos[k][3] * s, s);
            }
            Plate(c, app, x, y + 144, 134, $"{(game == 2 ? "og2_set1_" : "set1_")}{k:000}");
        }
    }

    /// <summary>
    /// Piece 0 is the body, 1 to 18 are faces and 19 to 36 mouths, four numbers each: source x, y,
    /// width and height. Callers add 18 to a mouth number.
    /// </summary>
    private static void Piece(gameSystem c, int slot, int piece, float x, float y, float s)
    {
        short[] bup = SystemPatterns.bup00_ptn;
        int w = bup[piece * 4 + 2], h = bup[piece * 4 + 3];
        c.IdrawImageNumCut(slot, (int)(x + (s - 1) * w / 2), (int)(y + (s - 1) * h / 2), bup[piece * 4], bup[piece * 4 + 1], w, h, s, s, Vector4.One, 1);
    }

    private void Faces(gameSystem c, gameSystem.GameLib app, int game, int k)
    {
        short[] bup = SystemPatterns.bup00_ptn;
        const float s = 0.6f;
        c.IdrawImageNumCut(SlotPortrait, 8 + (int)((s - 1) * bup[2]) / 2, 8 + (int)((s - 1) * bup[3]) / 2, bup[0], bup[1], bup[2], bup[3], s, s, Vector4.One, 1);
        Plate(c, app, 100, 560, 240, $"{(game == 2 ? "og2_set1_" : "set1_")}{k:000}");
        var pos = FacePositions(game);
        if (k >= pos.Length || pos[k][0] <= 1)
        {
            c.set_font_type2(20);
            c.__setColor(app, 0xFFFFFF);
            c.drawString_sub(app, "no face pieces (helmet, hood or mask)", 800, 300, 1);
            return;
        }
        // All 18 faces and 18 mouths at full size.
        for (int f = 1; f <= 18; f++) Piece(c, SlotPortrait, f, 450 + (f - 1) % 3 * 180, 8 + (f - 1) / 3 * 76, 1);
        // Mouths are reduced to 0.7 so that six fit in a row below the faces.
        for (int m = 1; m <= 18; m++) Piece(c, SlotPortrait, 18 + m, 450 + (m - 1) % 6 * 110, 470 + (m - 1) / 6 * 56, 0.7f);
    }

    private void Figures(gameSystem c, gameSystem.GameLib app, string sheet)
    {
        bool party = sheet.EndsWith("set_002", StringComparison.Ordinal);
        int count = sheet == "set1_047" ? 1 : party ? 12 : 16;
        short[] p = CharacterPatternTables.chr_ptn;
        void Draw(int pattern, int x, int y, bool mirror)
        {
            // Each pattern takes six numbers: source x, y, width, height, then the offset
            // subtracted from the drawing position.
            int k = pattern * 6;
            c.IdrawImageNumCut(SlotSheet, x + 12, y + 37, 2, 1000, 36, 17, 1, 1, Vector4.One, 1);
            // The mirror flag is shared by later drawing, so it is set for this one cut and
            // cleared straight after.
            c.shared_data.sprite_hanten_flg = (sbyte)(mirror ? 1 : 0);
            c.IdrawImageNumCut(SlotSheet, x - p[k + 4], y - p[k + 5], p[k], p[k + 1], p[k + 2], p[k + 3], 1, 1, Vector4.One, 1);
            c.shared_data.sprite_hanten_flg = 0;
        }
        int perRow = 4;
        // Advances one step every 12 ticks: at sysTim 30 it is 2, which picks first + 1 from the
        // cycle below.
        int walk = (int)(app.sysTim / 12 % 4);
        for (int i = 0; i < count; i++)
        {
            // On party sheets the first six figures own 20 patterns each, including diagonals, and
            // the rest 12, starting at 120; figure 7 therefore begins at 132.
            int first = party ? (i < 6 ? 20 * i : 120 + 12 * (i - 6)) : 12 * i;
            int x0 = 8 + i % perRow * 282, y0 = 52 + i / perRow * (party ? 180 : 150);
            // Standing: down, left, right, up; then walking down; diagonals for the party.
            Draw(first + 6, x0, y0, false);
            Draw(first + 10, x0 + 56, y0, false);
            // Left and right share one pattern, mirrored for the second; the diagonals below do
            // the same.
            Draw(first + 10, x0 + 112, y0, true);
            Draw(first + 8, x0 + 168, y0, false);
            int[] cycle = [first + 0, first + 6, first + 1, first + 6];
            Draw(cycle[walk], x0 + 224, y0, false);
            if (party && i < 6)
            {
                Draw(first + 18, x0 + 28, y0 + 48, false);
                Draw(first + 18, x0 + 84, y0 + 48, true);
                Draw(first + 14, x0 + 140, y0 + 48, false);
                Draw(first + 14, x0 + 196, y0 + 48, true);
            }
            // The plate sits lower where a row of diagonals stands above it.
            Plate(c, app, x0, y0 + (party && i < 6 ? 104 : 56), 270, $"{sheet} {i}");
        }
    }
}
