/*
 * Draws a sprite's reflection on water one 60-unit map cell at a time and looks up tiles in the
 * water and sink tables. water_ref_draw has WaterRefCut trim the sprite to one cell, drops an
 * empty result and passes the rest to chara_ref_draw. Cutting and drawing both depend on the
 * current trans_mode and sprite_hanten_flg, so these must not change between the two steps.
 */
namespace Orvenne;

public partial class gameSystem
{
    /// <summary>One cell's piece of a reflection: where it is drawn (map units), its source corner and size (image pixels).</summary>
    public readonly record struct WaterRefPiece(int X, int Y, int SrcX, int SrcY, int W, int H);

    /// <summary>True when the cell is water and neither upper layer covers it.</summary>
    public bool CheckWaterChip(GameLib app, int map, int x, int y)
    {
        if (x < 0 || y < 0 || x >= app.map_size_x || y >= app.map_size_y) return false;
        if (app.Field.map_data_put[x] is not { } col || y >= col.Length) return false;
        if ((uint)map >= (uint)map_png_tbl.Length || map_png_tbl[map].Length == 0) return false;
        int sheet = map_png_tbl[map][0];
        if ((uint)sheet >= (uint)map_ref_tbl.Length || Array.IndexOf(map_ref_tbl[sheet], (short)col[y]) < 0) return false;
        // Layer also gives -1 for a missing column or a cell outside the layer, so such a cell
        // counts as uncovered.
        return Layer(app.Field.map_ex_data, x, y) == -1 && Layer(app.Field.map_ex_data2, x, y) == -1;
    }

    private static int Layer(short[]?[] layer, int x, int y) =>
        (uint)x < (uint)layer.Length && layer[x] is { } c && (uint)y < (uint)c.Length ? c[y] : -1;

    /// <summary>
    /// Cuts the mirrored sprite to one 60-unit cell (cellX, cellY counted from the sprite's own cell);
    /// source rectangles hold <paramref name="ppu"/> image pixels per map unit (two by default).
    /// </summary>
    public static WaterRefPiece WaterRefCut(int transMode, bool hanten, int x, int y, int px, int py, int sx, int sy,
        int cellX, int cellY, int clip, int ppu = 2)
    {
        int m = transMode & 3;
        int CX = cellX * 60, CY = cellY * 60, bx = x % 60, by = y % 60;
        // With x = 130, sx = 120 and ppu = 2, bx is 10 and the sprite spans 10 to 70; cell 1 keeps
        // 60 to 70, so cutLeft is 50, W is 20 pixels and X is 180.
        int X1 = Math.Min(CX + 60, bx + sx / ppu), X0 = Math.Max(CX, bx);
        int cutRight = bx + sx / ppu - X1, cutLeft = X0 - bx;
        int Y1 = Math.Min(CY + 60, by + sy / ppu), Y0 = Math.Max(CY, by);
        int cutBottom = by + sy / ppu - Y1, cutTop = Y0 - by;
        (int du, int dv) = m switch
        {
            0 => (hanten ? cutRight : cutLeft, cutBottom),
            1 => (cutBottom, cutRight),
            2 => (hanten ? cutRight : cutLeft, cutTop),
            _ => (hanten ? cutBottom : cutTop, cutLeft),
        };
        int H = (Y1 - Y0) * ppu;
        if (clip != 0)
        {
            int c = CY + clip;
            // A line above the piece changes nothing. With Y0 = 10, Y1 = 60 and clip = 30 in cell
            // 0, H falls from 100 to 60 and Y0 becomes 30; a line below Y1 makes H negative.
            if (c >= Y0)
            {
                H -= (c - Y0) * ppu;
                Y0 = c;
            }
        }
        return new WaterRefPiece(x - bx + X0, y - by + Y0, px + ppu * du, py + ppu * dv, (X1 - X0) * ppu, H);
    }

    public void water_ref_draw(GameLib app, int num, int x, int y, int px, int py, int sx, int sy,
        float scaleW, float scaleH, int cellX, int cellY, int clip, int ppu = 2)
    {
        var p = WaterRefCut(app.trans_mode, shared_data.sprite_hanten_flg == 1, x, y, px, py, sx, sy, cellX, cellY, clip, ppu);
        // A cell the sprite does not reach, or a piece wholly above the clip line, gives a size of
        // zero or less.
        if (p.W <= 0 || p.H <= 0) return;
        chara_ref_draw(app, num, p.X, p.Y, p.SrcX, p.SrcY, p.W, scaleW, scaleH, p.H);
    }

    public void chara_ref_draw(GameLib app, int num, int x, int y, int px, int py, int w, float scaleW, float scaleH, int h)
    {
        if (chr_draw_scale_half_flg == 2) { scaleW *= 0.3f; scaleH *= 0.3f; }
        else if (chr_draw_scale_half_flg != 0) { scaleW *= 0.5f; scaleH *= 0.5f; }
        if ((uint)num >= (uint)shared_data.all_img.Length) return;
        var c = new Vector4(1, 1, 1, 0.5f);
        // Packs turn and mirror flag into one code from 2 to 9; turn 3 mirrored gives 2 + 6 + 1 =
        // 9.
        int hanten = 2 + 2 * (app.trans_mode & 3) + (shared_data.sprite_hanten_flg == 1 ? 1 : 0);
        drawImage(shared_data.all_img[num], x - app.scr_x - screen_ofx, y - app.scr_y - screen_ofy, px, py, w, h,
            scaleW, scaleH, 0, 0, 0, c, c, c, c, 0, hanten);
    }

    /// <summary>Row of the sink table of a tile, -1 for none.</summary>
    public int GetSinkID(int sheet, int tile)
    {
        if (sheet < 0 || sheet >= map_sink_tbl.Length) return -1;
        var rows = map_sink_tbl[sheet];
        // The first matching row wins; null or empty rows are skipped but still count in the
        // index.
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] is { Length: > 0 } r && r[0] == tile) return i;
        return -1;
    }
}
