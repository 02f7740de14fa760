namespace Orvenne;

// The hard-key cursor: a layout of cell codes (focus targets 0-79, side steps 80-99, party rows
// 100-199, links 200 and above) copied into the work state, adapted to the party, moved by the
// direction keys and resolved into the focus target under the cursor.
public partial class gameSystem
{
    /// <summary>Party size for the party rows (the party rules hook in here).</summary>
    public static Func<GameLib, int> hard_key_party_num = _ => 1;

    private static short[][] HardLayout(int layout) =>
        layout >= 0 && layout < GDATA.GDAT.hard_key_tbl.Length ? GDATA.GDAT.hard_key_tbl[layout] : [[0]];

    private static short HardCell(GameLib app, int x, int y)
    {
        var t = app.hard_key_tbl_clone;
        if (t == null || y < 0 || y >= t.Length || x < 0 || x >= t[y].Length) return -1;
        return t[y][x];
    }

    private static int HardRowLimit(GameLib app, int y)
    {
        var t = app.hard_key_tbl_clone;
        int len = t != null && y >= 0 && y < t.Length ? t[y].Length : 0;
        return Math.Min(len, app.hard_max_x);
    }

    public void hard_key_init(GameLib app, int layout, int x, int y, int max_x, int max_y)
    {
        var src = HardLayout(layout);
        app.hard_key_x = (sbyte)x;
        app.hard_key_y = (sbyte)y;
        app.hard_key_idx = layout;
        app.hard_max_x = (sbyte)(max_x != 0 ? max_x : y >= 0 && y < src.Length ? src[y].Length : 0);
        app.hard_max_y = (sbyte)(max_y != 0 ? max_y : src.Length);
        app.hard_key_now = y >= 0 && y < src.Length && x >= 0 && x < src[y].Length ? src[y][x] : (short)-1;
        hard_key_tbl_clone(app, layout);
        short c = HardCell(app, app.hard_key_x, app.hard_key_y);
        if (c is >= 150 and <= 199)
        {
            app.hard_key_x = (sbyte)app.show_chr;
            app.hard_key_now = HardCell(app, app.hard_key_x, app.hard_key_y);
        }
        hard_key_code_chk(app);
    }

    /// <summary>
    /// The working copy of the layout, its party rows filled with the current party. A copy of the same shape is
    /// written again in place (every battle turn sets the command keys up), and a layout of all its rows writes the
    /// state's copy of it (<see cref="GameLib.hard_key_layout_copies"/>).
    /// </summary>
    public void hard_key_tbl_clone(GameLib app, int layout)
    {
        var src = HardLayout(app.hard_key_idx);
        int rows = Math.Clamp((int)app.hard_max_y, 0, src.Length);
        var kept = (uint)app.hard_key_idx < (uint)app.hard_key_layout_copies.Length
            ? app.hard_key_layout_copies[app.hard_key_idx] : null;
        // (a layout table changed since the state was made keeps its new shape's copy)
        if (kept != null && !SameShape(kept, src, rows)) kept = null;
        var copy = SameShape(app.hard_key_tbl_clone, src, rows) ? app.hard_key_tbl_clone! : kept ?? new short[rows][];
        int n = hard_key_party_num(app);
        for (int i = 0; i < rows; i++)
        {
            if (copy[i] == null) copy[i] = (short[])src[i].Clone();
            else src[i].AsSpan().CopyTo(copy[i]);
            if (copy[i].Length == 0 || copy[i][0] is < 100 or > 199) continue;
            int s = copy[i][0] - 100;
            for (int j = 0; j < copy[i].Length; j++) copy[i][j] = (short)(150 + s + Math.Max(0, Math.Min(j, n - 1)));
        }
        app.hard_key_tbl_clone = copy;
    }

    private static bool SameShape(short[][]? copy, short[][] src, int rows)
    {
        if (copy == null || copy.Length != rows) return false;
        for (int i = 0; i < rows; i++)
            if (copy[i] == null || copy[i].Length != src[i].Length) return false;
        return true;
    }

    /// <summary>Resolves the code under the focus into a focus target or a party index.</summary>
    public void hard_key_code_chk(GameLib app)
    {
        int c = app.hard_key_now;
        int y = app.hard_key_y;
        if (c < 80) return;
        if (c < 90)
        {
            int x = app.hard_key_x + (c - 80);
            if (x >= HardRowLimit(app, y)) x = 0;
            app.hard_key_x = (sbyte)x;
            app.hard_key_now = HardCell(app, x, y);
            return;
        }
        if (c < 100)
        {
            int x = app.hard_key_x - (c - 90);
            if (x < 0) x = HardRowLimit(app, y) - 1;
            app.hard_key_x = (sbyte)x;
            app.hard_key_now = HardCell(app, x, y);
            return;
        }
        if (c is >= 150 and <= 199)
        {
            app.hard_key_now = (short)(c - 150);
            return;
        }
        if (c < 150) return;
        int guard = 0;
        if (c >= 3000)
        {
            while (c >= 3000 && guard++ < 64)
            {
                int ry = (c - 3000) / 200, rx = c % 200;
                c = HardCell(app, rx, ry);
                app.hard_key_now = (short)c;
                app.hard_key_x = (sbyte)rx;
                app.hard_key_y = (sbyte)ry;
            }
            if (c < 200) return;
        }
        while (c >= 200 && guard++ < 64)
        {
            int ry = (c - 200) / 200, rx = c % 200;
            c = HardCell(app, rx, ry);
            app.hard_key_x = (sbyte)rx;
            app.hard_key_y = (sbyte)ry;
        }
        app.hard_key_now = (short)c;
    }

    /// <summary>The code at a cell after following its links.</summary>
    public int hard_key_tbl_num_get(GameLib app, int x, int y)
    {
        int c = HardCell(app, x, y);
        for (int guard = 0; c >= 3000 && guard < 64; guard++) c = HardCell(app, c % 200, (c - 3000) / 200);
        for (int guard = 0; c >= 200 && guard < 64; guard++) c = HardCell(app, c % 200, (c - 200) / 200);
        return c;
    }

    /// <summary>Moves the focus by one direction of the repeating key word.</summary>
    public void hard_key_ctrl(GameLib app, bool snd)
    {
        int sx = app.hard_key_x, sy = app.hard_key_y;
        int s = HardCell(app, sx, sy);
        long k = app.joyCnt;
        if ((k & _KEY_DIR_LEFT) != 0 || (k & _KEY_DIR_RIGHT) != 0)
        {
            int step = (k & _KEY_DIR_LEFT) != 0 ? -1 : 1;
            int lim = HardRowLimit(app, sy);
            int x = sx;
            for (int guard = 0; lim > 0 && guard <= lim; guard++)
            {
                x += step;
                if (x < 0) x = lim - 1;
                else if (x >= lim) x = 0;
                if (x == sx) break;
                int raw = HardCell(app, x, sy);
                int res = hard_key_tbl_num_get(app, x, sy);
                if (res != s && raw != -1 && (res < 80 || res > 99)) break;
            }
            app.hard_key_x = (sbyte)x;
        }
        else if ((k & _KEY_DIR_UP) != 0 || (k & _KEY_DIR_DOWN) != 0)
        {
            int step = (k & _KEY_DIR_UP) != 0 ? -1 : 1;
            int lim = app.hard_max_y;
            int y = sy;
            for (int guard = 0; lim > 0 && guard <= lim; guard++)
            {
                y += step;
                if (y < 0) y = lim - 1;
                else if (y >= lim) y = 0;
                if (y == sy) break;
                int raw = HardCell(app, sx, y);
                int res = hard_key_tbl_num_get(app, sx, y);
                if (res != s && raw != -1 && raw < 3000) break;
            }
            app.hard_key_y = (sbyte)y;
            int cell = HardCell(app, sx, y);
            if (cell is >= 150 and <= 199) app.hard_key_x = (sbyte)app.show_chr;
        }
        app.hard_key_now = HardCell(app, app.hard_key_x, app.hard_key_y);
        hard_key_code_chk(app);
        if (snd && (app.hard_key_x != sx || app.hard_key_y != sy)) snd_req_sub(app, 26, 1);
    }

    /// <summary>Puts the focus on the first cell holding the code (the focus stays when none does).</summary>
    public void hard_key_move(GameLib app, int code)
    {
        var t = app.hard_key_tbl_clone;
        if (t == null) return;
        for (int y = 0; y < t.Length; y++)
            for (int x = 0; x < t[y].Length; x++)
            {
                if (t[y][x] != code) continue;
                app.hard_key_x = (sbyte)x;
                app.hard_key_y = (sbyte)y;
                if (code is >= 150 and <= 199) app.hard_key_x = (sbyte)app.show_chr;
                app.hard_key_now = HardCell(app, app.hard_key_x, app.hard_key_y);
                hard_key_code_chk(app);
                return;
            }
    }
}
