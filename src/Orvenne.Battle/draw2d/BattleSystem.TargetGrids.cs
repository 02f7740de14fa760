using Orvenne.Shared;
namespace Orvenne.Battle;

// The target grids while a command is aimed: a small window of the side's cells in the gap between the two sides
// (where the command column stood) under a caption that asks for a target and says which, a face (party) or a
// target icon (enemies) per cell, the tap keys the target rules
// read, and frames over the cells the aimed command covers (the aimed one pulsing once a second). The marks on the
// field follow the same cells (selAreaPtnID). The layout is made at full size with its own origin (the party window's
// left edge at x 0) and drawn smaller (GridFrame), so that no combatant of either side stands behind it.
public sealed partial class BattleSystem
{
    public const int GRID_WIN_STYLE = 0x20000, GRID_FRAME_STYLE = 0x804000, GRID_FRAME_SIZE = 68;
    public const int FACE_PTN_FIRST = 861, FACE_PTN_SECOND = 984, CELL_SUMMON_PTN = 867, CELL_EMPTY_PTN = 868, SKILL_MARK_PTN = 590;
    public const int PARTY_CELL_KEY = 14, ENEMY_CELL_KEY = 26, FIELD_TAP_KEY = 38;

    /// <summary>
    /// The grids' size in percent of the full-size layout, the middle of the gap between the enemies (no further right
    /// than about 535 on the 1136-wide screen) and the party (no further left than about 733), and the screen row the
    /// windows' bottom edges stand on (above the HUD's panels). The battle camera is fixed, so the gap is the same on
    /// every window size: the screen's middle is x 568 whatever its width.
    /// </summary>
    public const int GRID_SCALE = 68, GRID_GAP_MIDDLE = 634, GRID_SCREEN_BOTTOM = 456;

    // The full-size layout's bottom edge, the windows' left edges and widths (the enemies' reaches 80 further left).
    private const int GRID_LAYOUT_BOTTOM = 486, PARTY_GRID_LEFT = 0, PARTY_GRID_WIDTH = 196, ENEMY_GRID_LEFT = -80, ENEMY_GRID_WIDTH = 276;

    /// <summary>A point or length of the full-size grid layout on the screen: the window of the given left edge and width centred in the gap.</summary>
    public readonly struct GridFrame(int left, int width)
    {
        private readonly float _ox = GRID_GAP_MIDDLE - (left + width / 2f) * GRID_SCALE / 100f;
        private const float Oy = GRID_SCREEN_BOTTOM - GRID_LAYOUT_BOTTOM * GRID_SCALE / 100f;

        public int X(int x) => (int)MathF.Round(_ox + x * GRID_SCALE / 100f);
        public int Y(int y) => (int)MathF.Round(Oy + y * GRID_SCALE / 100f);
        public static int L(int length) => (int)MathF.Round(length * GRID_SCALE / 100f);
    }

    /// <summary>The screen frame of the party grid.</summary>
    public static GridFrame PartyGridFrame => new(PARTY_GRID_LEFT, PARTY_GRID_WIDTH);

    /// <summary>The screen frame of the enemy grid.</summary>
    public static GridFrame EnemyGridFrame => new(ENEMY_GRID_LEFT, ENEMY_GRID_WIDTH);

    /// <summary>A soft button's side shift on a wide display: 0 below an offset of 55, else 55 (right) or 45 (left), negative with the buttons on the left.</summary>
    public int GetIPhoneOfX(bool isRightButton)
    {
        if (sys.screen_ofx < 55) return 0;
        int v = isRightButton ? 55 : 45;
        return app.sys_save[SysSave.ButtonsRight] != 0 ? v : -v;
    }

    // The brightness of the aimed cell's frame: 80 % less a triangle wave of 40 over one second of the frame clock.
    private static int GridPulse(SharedWork app)
    {
        float time = (app.sysTim & int.MaxValue) / 60f;
        float p = 40 - MathF.Abs(time * 80 % 80 - 40);
        return (int)(80 - p);
    }

    // The grid's drawing calls in layout coordinates.
    private void GridWindow(GridFrame g, int x, int y, int w, int h, int style, int rgb) =>
        ctx.window_draw(g.X(x), g.Y(y), GridFrame.L(w), GridFrame.L(h), style, 1, rgb, 100);

    private void GridPtn(GridFrame g, int ptn, int x, int y, int rgb) =>
        ctx.draw_ptn_sub2(ptn, g.X(x), g.Y(y), GRID_SCALE, GRID_SCALE, 0, 100, rgb);

    private void GridKey(GridFrame g, int key, int x, int y, int w, int h) =>
        ctx.sys_key_req(key, g.X(x), g.Y(y), GridFrame.L(w), GridFrame.L(h), 1, 2, true);

    /// <summary>The party grid (phase 6): faces by cell, tap keys by the command's range shape, the aiming frames.</summary>
    public void BtlChrSelectDraw()
    {
        var g = PartyGridFrame;
        int rows = Math.Clamp(player_max, 1, 4), lift = (4 - rows) * 78;
        GridWindow(g, PARTY_GRID_LEFT, 144 + lift, PARTY_GRID_WIDTH, 342 - lift, GRID_WIN_STYLE, 100);
        GridCaption(g, PARTY_GRID_LEFT, 144 + lift, PARTY_GRID_WIDTH, false);
        bool summon = BtlCommandSummons();
        int type = BtlAtkRangeTyepGet();
        for (int cell = 0; cell < 8; cell++)
        {
            int c = cell / 4, r = cell % 4;
            if (r >= rows) continue;
            int x = 24 + c * 80, y = 164 + lift + r * 78;
            int s = BtlAreaChrGet(cell);
            int rgb = 100;
            if (s < 0 || (uint)s >= BTL_SLOT_MAX || (btl_chr_flg2[s] & BtlFlg2.Doll) != 0)
                GridPtn(g, summon ? CELL_SUMMON_PTN : CELL_EMPTY_PTN, x, y, 100);
            else
            {
                rgb = BtlChrSelectGetRGB(s);
                GridPtn(g, BtlSelectFacePtn(s), x, y, rgb);
            }
            if (rgb == 25 && !(s >= 0 && IsKyouseiKeyOn(s))) continue;
            switch (type)
            {
                case 2: if (r == 0) GridKey(g, PARTY_CELL_KEY + cell, x - 6, y - 5, 80, 302); break;
                case 1: if (c == 0) GridKey(g, PARTY_CELL_KEY + cell, x - 6, y - 5, 228, 78); break;
                default: GridKey(g, PARTY_CELL_KEY + cell, x - 6, y - 5, 80, 78); break;
            }
        }
        if (btlTagRange != -1)
            BtlAimFrames(false, rows, g, lift);
        TargetAreaEffectCtrl();
    }

    /// <summary>The enemy grid (phase 7): target icons by the enemies' placement kinds, empty cells, tap keys, the aiming frames.</summary>
    public void BtlEmySelectDraw()
    {
        var g = EnemyGridFrame;
        GridWindow(g, ENEMY_GRID_LEFT, 222, ENEMY_GRID_WIDTH, 264, GRID_WIN_STYLE, 100);
        GridCaption(g, ENEMY_GRID_LEFT, 222, ENEMY_GRID_WIDTH, true);
        bool large = BtlFirstEnemyKind(app) == 2;
        for (int i = 0; i < 12; i++)
        {
            if (i % 4 > 2) continue;
            var (x, y) = EnemyCellPos(i);
            if (BtlEmyAreaIdxGet(12 + i) < 0) GridPtn(g, CELL_EMPTY_PTN, x, y, 100);
        }
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            int cell = btl_chr_area[s];
            if (btl_chr_hp[s] <= 0 || cell is < 12 or > 23) continue;
            var (x, y) = EnemyCellPos(cell - 12);
            int kind = BtlEnemyKind(s), icon;
            switch (kind)
            {
                case 2: (icon, x, y) = (953, -56, 242); break;
                case 3: (icon, y) = (954, 242); break;
                case 4: (icon, x) = (957, -56); break;
                case 6: icon = 915; break;
                case 7: (icon, x) = (772, x - 80); break;
                case 1 or 8 or 9: (icon, x) = (765, x - 80); break;
                default: icon = 766; break;
            }
            int rgb = IsBtlEmySkillKoukaOk(s - btl_ply_max) ? 100 : 25;
            GridPtn(g, icon, x, y, rgb);
        }
        if (large) GridKey(g, ENEMY_CELL_KEY, -56, 242, 240, 234);
        else
        {
            int type = BtlAtkRangeTyepGet();
            for (int i = 0; i < 12; i++)
            {
                int column = i / 4, row = i % 4;
                if (row > 2) continue;
                var (x, _) = EnemyCellPos(i);
                switch (type)
                {
                    case 2: if (row == 0) GridKey(g, ENEMY_CELL_KEY + i, x - 6, 242, 80, 224); break;
                    case 1: if (column == 0) GridKey(g, ENEMY_CELL_KEY + i, -56, 237 + row * 78, 228, 78); break;
                    default: GridKey(g, ENEMY_CELL_KEY + i, x - 6, 237 + row * 78, 80, 78); break;
                }
            }
        }
        if (btlTagRange != -1)
        {
            if (large)
            {
                Array.Fill(selAreaPtnID, -1);
                selAreaPtnID[0] = 0;
                GridWindow(g, -56, 242, 228, 224, GRID_FRAME_STYLE, GridPulse(app));
            }
            else BtlAimFrames(true, 3, g, 0);
        }
        TargetAreaEffectCtrl();
        // A tap on the enemies' side of the field, left of the grid.
        ctx.sys_key_req(FIELD_TAP_KEY, 40, 200, g.X(ENEMY_GRID_LEFT) - 40, 320, 1, 2, true);
        if (btl_com_dat is 2 or 9) ctx.draw_ptn_sub(SKILL_MARK_PTN, 10, 561, 100, 100, 0);
    }

    /// <summary>
    /// The caption over a target grid: that a target is asked for, and which (one enemy or ally, all of a side, or a
    /// side's cells in the command's range), on a plate of its own centred above the window.
    /// </summary>
    public string TargetGridCaption(bool enemies) => TargetGridCaption(enemies, BtlAttackRangeChangeCheck(btl_act_que_tbl[0], btlTagRange));

    // The caption of a side and a range, written once a language (a target choice that changes side or range takes it again).
    private string TargetGridCaption(bool enemies, int r)
    {
        int word = r switch
        {
            3 => TXT_VANGUARD, 5 => TXT_REARGUARD, 7 => TXT_COLUMN, 10 => TXT_ROW, 17 => TXT_ADJACENT, 21 => TXT_SAME_ROW, _ => -1,
        };
        var key = (enemies, r, SharedCore.japan, word < 0 ? "" : TEXT1.no[word], TEXT1.no[enemies ? TXT_ENEMIES : TXT_ALLIES]);
        if (gridCaptions.TryGetValue(key, out var kept)) return kept;
        string which = (r, enemies, SharedCore.japan) switch
        {
            (0 or 1 or 2, true, true) => "敵ひとり",
            (0 or 1 or 2, false, true) => "味方ひとり",
            (0 or 1 or 2, true, false) => "one enemy",
            (0 or 1 or 2, false, false) => "one ally",
            (22, true, true) => "敵全体",
            (22, false, true) => "味方全体",
            (22, true, false) => "all enemies",
            (22, false, false) => "all allies",
            _ when SharedCore.japan => key.Item5.Trim() + key.Item4,
            _ => key.Item4.Length == 0 ? key.Item5.Trim().ToLowerInvariant() : key.Item5.Trim().ToLowerInvariant() + ", " + key.Item4.ToLowerInvariant(),
        };
        string caption = SharedCore.japan ? $"対象を選んでください（{which}）" : $"Choose a target ({which})";
        // A bound on what is kept: the ranges and sides are few, the language and the bank's words change rarely.
        if (gridCaptions.Count >= 256) gridCaptions.Clear();
        gridCaptions[key] = caption;
        return caption;
    }

    // The skills' and items' target ranges (the master tables' range column).
    private const int CaptionRanges = 25;

    /// <summary>
    /// The target grids' captions of both sides and every range, written at the battle's start; -1 too: an item's target
    /// choice shows the grid before its range is set.
    /// </summary>
    public void PrepareTargetGridCaptions()
    {
        // Their glyphs too, at the caption's size: a target choice's first caption renders none.
        int keep = sys.font_size;
        ctx.set_font_type2(CaptionFont);
        int px = sys.font_size;
        sys.font_size = keep;
        for (int r = -1; r < CaptionRanges; r++)
        {
            ctx.TextGlyphsWarmUp([px], TargetGridCaption(true, r));
            ctx.TextGlyphsWarmUp([px], TargetGridCaption(false, r));
        }
    }

    private const int CaptionFont = 22;

    private readonly Dictionary<(bool, int, bool, string, string), string> gridCaptions = new(2 * CaptionRanges);

    // The caption's plate 36 pixels above the window's top edge, as wide as its text and a margin.
    private void GridCaption(GridFrame g, int left, int top, int width, bool enemies)
    {
        string text = TargetGridCaption(enemies);
        int size = ctx.setFont(0, CaptionFont);
        int w = ctx.get_str_width(text), cx = g.X(left + width / 2), y = g.Y(top) - 40;
        ctx.window_draw(cx - w / 2 - 14, y, w + 28, 34, 0x10, 1, 100, 100);
        app.huti_col = 0;
        app.huti_alpha = 255;
        ctx.__setColor(0xFFFFFF, 255);
        ctx.drawString_sub(text, cx - w / 2, y + 6, 4);
        ctx.setFont(0, size);
    }

    private static (int X, int Y) EnemyCellPos(int i) => (104 - i / 4 * 80, 242 + i % 4 * 78);

    // The aiming frames: every selAreaPtnID entry -1, then the cells the range covers around the aimed cell (1), the aimed one 0.
    private void BtlAimFrames(bool enemy, int rows, GridFrame g, int lift)
    {
        (int X, int Y) place(int column, int row) => enemy ? EnemyCellPos(column * 4 + row) : (24 + column * 80, 164 + lift + row * 78);
        Array.Fill(selAreaPtnID, -1);
        int range = btlTagRange, aimed = enemy ? area_check - 12 : area_check;
        int columns = enemy ? 3 : 2;
        if ((uint)aimed >= 12) return;
        if (range < 3)
        {
            var (x, y) = place(aimed / 4, aimed % 4);
            GridWindow(g, x, y, GRID_FRAME_SIZE, GRID_FRAME_SIZE, GRID_FRAME_STYLE, GridPulse(app));
            selAreaPtnID[aimed] = 0;
            return;
        }
        if (range == 22)
        {
            for (int column = 0; column < columns; column++)
                for (int row = 0; row < rows; row++)
                {
                    var (x, y) = place(column, row);
                    GridWindow(g, x, y, GRID_FRAME_SIZE, GRID_FRAME_SIZE, GRID_FRAME_STYLE, 100);
                    selAreaPtnID[column * 4 + row] = 1;
                }
            selAreaPtnID[0] = 0;
            return;
        }
        short[] shape = GDAT.skillTargetCheckAreaTbl.Row(SkillTargetCheckAreaTblIdxGet(range));
        int ac = aimed / 4, ar = aimed % 4;
        for (int i = shape.Length / 2 - 1; i >= 0; i--)
        {
            int column = shape[2 * i] + ac, row = shape[2 * i + 1] + ar;
            if (column is < 0 or > 2 || row is < 0 or > 3 || row >= rows) continue;
            var (x, y) = place(column, row);
            GridWindow(g, x, y, GRID_FRAME_SIZE, GRID_FRAME_SIZE, GRID_FRAME_STYLE, 100);
            selAreaPtnID[column * 4 + row] = i == 0 ? 0 : 1;
        }
    }

    // A member's face in the grid: the first game's or the second's by character number (a summon by its slot).
    private int BtlSelectFacePtn(int s)
    {
        int chr = IsBtlPlayer(s) && s < BTL_PLY_SLOTS ? app.scr_hensu[1214 + s] : s;
        return (app.orven1_flg || app.orven1_flg2 ? FACE_PTN_FIRST : FACE_PTN_SECOND) + chr;
    }

    // Whether the pending command brings an ally into a cell (the summoning skill effect, or an item that summons).
    private bool BtlCommandSummons() =>
        btl_com_dat == 3 ? (GDAT.btlItemDataTbl.At(BtlPendingItem(), 2) & 0x100) != 0
        : btl_com_dat is 2 or 9 && GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 321;

    private int BtlFirstEnemyKind(SharedWork app) => monster_dat_tbl[0] is { Length: > 1 } r ? r[1] : 0;

    private int BtlEnemyKind(int s)
    {
        int k = BtlEmyIdx(s);
        return k >= 0 && monster_dat_tbl[k] is { Length: > 1 } r ? r[1] : 0;
    }
}
