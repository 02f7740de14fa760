/*
 * Loads pictures into numbered image slots, records pattern rectangles that cut pieces out of
 * them, and turns both into drawImage calls. A load frees the slot, takes the first file name
 * variant that loads, and copies the pattern table into app.all_idx (pattern to slot) and
 * app.all_ptn (four shorts per pattern). A draw goes the other way: ptn_source finds the texture
 * and rectangle, a SprReqSub variant builds colour, zoom and flag, and spr_core adds the 2D
 * offset. A slot below 0 in shared_data.all_img is empty, and its patterns draw nothing. The
 * mirror code in shared_data.sprite_hanten_flg is shared state that lasts from trans_turn until
 * the caller clears it.
 */
using Orvenne.Patterns;

namespace Orvenne;

// Image slots and patterns: pictures loaded by name into numbered slots (with the language and game
// variants of their names), pattern rectangles copied from the compiled-in tables, and the sprite
// requests that turn an image or a pattern into a draw request.
public partial class gameSystem
{
    /// <summary>
    /// Image slots run 0..255, but only slots 0..73 carry a type mark, which ptn_typed needs.
    /// Patterns run 0..2699 at four shorts each, so app.all_ptn needs at least 10800 entries.
    /// </summary>
    public const int IMG_SLOT_MAX = 256, IMG_TYPE_SLOT_MAX = 74, PTN_MAX = 2700;
    /// <summary>
    /// Read by IdrawImageNumCut: 2 shrinks the picture to 0.3 of its scale, any other nonzero value
    /// to 0.5, and 0 leaves it alone.
    /// </summary>
    public sbyte chr_draw_scale_half_flg;

    /// <summary>
    /// The neutral tint for SprReqSub, which multiplies nothing into the picture's colours while
    /// rgb_alpha is 100.
    /// </summary>
    private static readonly Vector4 White4 = new(1, 1, 1, 1);

    /// <summary>
    /// Pictures this build does not ship, because the screens that would show them draw otherwise: the
    /// title and the data check draw their own art over set_003 and set_010, the older system sheets
    /// belong to menus that are not reached, and the field's set1_020 to effects our maps do not use. Their slots stay empty without a warning (nothing
    /// draws from them); a picture that comes to be shipped leaves this list (the content lint checks it).
    /// </summary>
    public static readonly IReadOnlySet<string> PicturesNotShipped = new HashSet<string>(StringComparer.Ordinal)
    {
        "set_000", "set_001", "set_005", "set_009", "set_017", "set_018",
        "set_029", "set_030", "set_032", "set1_020",
    };

    // ---- loading and freeing ----

    /// <summary>The file each image slot was loaded from (the variant found), null for an empty slot.</summary>
    private readonly string?[] img_file_name = new string?[IMG_SLOT_MAX];

    /// <summary>
    /// Puts a picture in slot imgIdx and, when ptnTbl is given, numbers its rectangles from ptnIdx
    /// upwards. A ptnIdx of -1 or a null or empty table loads the picture alone. Failures are
    /// logged and leave the slot empty; nothing is returned, so callers look at
    /// shared_data.all_img.
    /// </summary>
    public void image_ptn_set_file_png(GameLib app, string file, int imgIdx, short[]? ptnTbl, int ptnIdx, int pal, int cen_flg)
    {
        // The same number indexes both the image tables and the textures, so it must fit both
        // limits; the cast to uint also turns negative numbers away.
        if ((uint)imgIdx >= IMG_SLOT_MAX || imgIdx >= TEX_SLOT_MAX)
        {
            EngineLog.WarnOnce($"picture \"{file}\" refused: image slot {imgIdx} out of range");
            return;
        }
        // The old picture must go first, while img_load_type still tells how it was loaded; both
        // entries are overwritten below.
        Iimage_free(imgIdx);
        RememberPictureRequest(imgIdx, file, ptnTbl, ptnIdx, pal, cen_flg);
        if (PicturesNotShipped.Contains(file))
        {
            // Returning here also skips the pattern copy, so app.all_idx and app.all_ptn keep what
            // they held for those pattern numbers.
            shared_data.all_img[imgIdx] = -1;
            img_load_type[imgIdx] = 1;
            return;
        }
        // Stays -1 unless a portrait is lent or one of the names loads.
        int got = -1;
        img_file_name[imgIdx] = null;
        if (PortraitLend(app, imgIdx, file) is { } lent)
        {
            // A lent portrait already stands in the texture slot of the same number, so no file is
            // read and no other name is tried.
            got = imgIdx;
            img_file_name[imgIdx] = lent;
        }
        else
            foreach (string name in image_name_candidates(app, file))
            {
                // The names come in order of preference and the loop stops at the first that
                // loads; the name found is kept because SheetPacks.Moved looks the sheet's layout
                // up by it.
                got = makeTexture_png(imgIdx, name, 0);
                if (got >= 0) { img_file_name[imgIdx] = name; break; }
            }
        shared_data.all_img[imgIdx] = got;
        // Type 1 makes Iimage_free release the texture with deleteTexture2. It is set after a
        // failed load too, where the -1 in all_img stops the free before the type is read.
        img_load_type[imgIdx] = 1;
        if (got < 0)
        {
            EngineLog.WarnOnce($"picture \"{file}\" not found: image slot {imgIdx} stays empty");
            return;
        }
        // A map picture's cell table is read with the picture (a map's load), not at its first draw.
        MapCellsOf(imgIdx, got);
        if (ptnIdx == -1 || ptnIdx > PTN_MAX - 1 || ptnTbl == null || ptnTbl.Length == 0) return;
        // Slots 128..255 can hold a picture but no patterns; the picture loaded above stays in
        // place.
        if (imgIdx > sbyte.MaxValue)
        {
            EngineLog.WarnOnce($"patterns of \"{file}\" refused: image slot {imgIdx} cannot own patterns");
            return;
        }
        // With cen_flg set, each table entry is six shorts, of which the first four (x, y, width,
        // height) are copied and the last two stepped over.
        int group = cen_flg != 0 ? 6 : 4;
        // A packed sheet holds its patterns elsewhere than its table's painted layout names.
        ptnTbl = SheetPacks.Moved(img_file_name[imgIdx]!, ptnTbl, tex_getWidth(got), tex_getHeight(got), group);
        int ptn = ptnIdx;
        // An incomplete last entry with fewer than four shorts is dropped. A table of 8 shorts in
        // groups of 4, starting at pattern 1059, fills patterns 1059 and 1060.
        for (int i = 0; i + 3 < ptnTbl.Length && ptn < PTN_MAX; i += group, ptn++)
        {
            app.all_idx[ptn] = (short)imgIdx;
            Array.Copy(ptnTbl, i, app.all_ptn, ptn * 4, 4);
        }
        // Tells a table that was cut off from one that just fits: from pattern 2698, two entries
        // fill 2698 and 2699 silently, while a third gives 3 > 2 and a warning.
        if (ptn >= PTN_MAX && ptnTbl.Length / group > PTN_MAX - ptnIdx)
            EngineLog.WarnOnce($"patterns of \"{file}\" past pattern {PTN_MAX - 1} were not copied");
    }

    /// <summary>The names tried for a picture, in order: the game's and the language's variants first.</summary>
    public IEnumerable<string> image_name_candidates(GameLib app, string file) =>
        image_name_candidates(japan, !app.orven1_flg && !app.orven1_flg2, file);

    /// <summary>
    /// Yields lazily, so a caller that stops at the first hit never builds the rest. With ja false
    /// and second true, "set_011" gives eog2_set_011, og2_set_011, eset_011, set_011; with ja true
    /// it gives og2_set_011, set_011.
    /// </summary>
    public static IEnumerable<string> image_name_candidates(bool ja, bool second, string file)
    {
        if (ja)
        {
            if (second) yield return "og2_" + file;
            yield return file;
            yield break;
        }
        if (second)
        {
            // "set" may stand anywhere in the name here, but must begin it for the plain "e"
            // variant below.
            if (file.Contains("set", StringComparison.Ordinal)) yield return "eog2_" + file;
            yield return "og2_" + file;
        }
        if (file.StartsWith("set", StringComparison.Ordinal)) yield return "e" + file;
        yield return file;
    }

    /// <summary>
    /// Builds the file name with a number of at least three digits ("set" and 11 give "set_011"),
    /// then marks the slot's type even when the load failed; the draw still checks that a picture
    /// is there.
    /// </summary>
    public void image_ptn_set_name_png(GameLib app, string name, int imgIdx, short[]? ptnTbl, int ptnIdx, int num, int pal)
    {
        image_ptn_set_file_png(app, name + "_" + num.ToString("000"), imgIdx, ptnTbl, ptnIdx, pal, 0);
        if ((uint)imgIdx < IMG_TYPE_SLOT_MAX) app.img_type_tbl[imgIdx] = 1;
    }

    /// <summary>
    /// Loads a picture without patterns and returns its texture number, or -1 when nothing loaded.
    /// Unlike image_ptn_set_name_png, it marks the type only after a successful load.
    /// </summary>
    public int image_set_png(GameLib app, string name, int imgIdx)
    {
        image_ptn_set_file_png(app, name, imgIdx, null, -1, 0, 0);
        if ((uint)imgIdx >= IMG_SLOT_MAX) return -1;
        if (shared_data.all_img[imgIdx] >= 0 && imgIdx < IMG_TYPE_SLOT_MAX) app.img_type_tbl[imgIdx] = 1;
        return shared_data.all_img[imgIdx];
    }

    /// <summary>
    /// Copies the loaded texture's size into tex_width and tex_height; for an empty slot the
    /// earlier numbers stay.
    /// </summary>
    public void image_size_set(int imgIdx)
    {
        if ((uint)imgIdx < TEX_SLOT_MAX && tex_tbl[imgIdx] is Orvenne.Engine.Graphics.Texture t)
        {
            tex_width[imgIdx] = t.Width;
            tex_height[imgIdx] = t.Height;
        }
    }

    /// <summary>
    /// Releases the slot's texture by the way it was loaded and marks the slot empty, so a second
    /// call does nothing. Pattern entries that point at the slot remain, but ptn_source refuses
    /// them while all_img is -1.
    /// </summary>
    public void Iimage_free(int num)
    {
        if ((uint)num >= IMG_SLOT_MAX || shared_data.all_img[num] < 0) return;
        if (img_load_type[num] == 1) deleteTexture2(shared_data.all_img[num]);
        else deleteTexture(shared_data.all_img[num]);
        shared_data.all_img[num] = -1;
        img_load_type[num] = 0;
    }

    /// <summary>
    /// Frees the picture and also clears its type mark and load flag, which Iimage_free leaves
    /// alone. Each table is shorter than or sized apart from the slot range, hence its own bounds
    /// check.
    /// </summary>
    public void image_delete(GameLib app, int imgIdx)
    {
        Iimage_free(imgIdx);
        if ((uint)imgIdx < IMG_TYPE_SLOT_MAX) app.img_type_tbl[imgIdx] = 0;
        if ((uint)imgIdx < app.texture_load_flg.Length) app.texture_load_flg[imgIdx] = false;
    }

    /// <summary>
    /// Empties slots 4 to 7 and sets bup_read_idx back to -1, so that it names no picture once
    /// these are gone.
    /// </summary>
    public void ctl_img_free(GameLib app)
    {
        image_delete(app, 5);
        image_delete(app, 6);
        image_delete(app, 7);
        app.bup_read_idx = -1;
        image_delete(app, 4);
    }

    /// <summary>Loads control image <paramref name="idx"/> (0..12) into texture slot idx + 74.</summary>
    public void image_set_tbl(int idx)
    {
        // Textures 74..86 come directly after the 74 typed slots. Their numbers go into
        // sys_tex_font, not all_img, so Iimage_free does not see them through this load.
        if ((uint)idx >= 13) { EngineLog.WarnOnce($"control image {idx} refused (0..12)"); return; }
        shared_data.sys_tex_font[idx] = makeTexture_png(idx + 74, (japan ? texture_tbl : e_texture_tbl)[idx], 0);
    }

    /// <summary>Loads the system image sets chosen by the bits of <paramref name="flg"/>.</summary>
    public void char_font_set(GameLib app, int flg)
    {
        // The icons come from a table of their own, so they are moved to the loaded sheet's layout
        // separately and written after the sheet's own patterns. Skipped when the sheet did not
        // load, since its size is needed.
        if ((flg & 0x1) != 0)
        {
            image_ptn_set_name_png(app, "set", 31, SystemSheetLayout.nsys00_ptn, 0, 11, 0);
            if (shared_data.all_img[31] >= 0)
            {
                int tex = shared_data.all_img[31];
                short[] icons = SheetPacks.Moved(img_file_name[31] ?? "set_011", SystemSheetLayout.weapon_kind_ptn, tex_getWidth(tex), tex_getHeight(tex));
                for (int k = 0; k < SystemSheetLayout.WeaponKindIconCount; k++)
                {
                    int ptn = SystemSheetLayout.WeaponKindIconFirst + k;
                    app.all_idx[ptn] = 31;
                    Array.Copy(icons, k * 4, app.all_ptn, ptn * 4, 4);
                }
            }
        }
        if ((flg & 0x100) != 0)
        {
            image_ptn_set_name_png(app, "set", 61, sys04_ptn, 1059, 20, 0);
            image_ptn_set_name_png(app, "set", 34, sys07_ptn, 1458, 25, 0);
            // This asks for set_018, which is listed in PicturesNotShipped, so slot 45 stays empty
            // and the patterns from 1004 are not copied.
            image_ptn_set_name_png(app, "set", 45, sys02_ptn, 1004, 18, 0);
            image_ptn_set_name_png(app, "set", 9, null, -1, 12, 0);
            image_ptn_set_name_png(app, "set", 17, null, -1, 8, 0);
            app.sys_img_read = true;
            image_ptn_set_name_png(app, "set", 63, sys06_ptn, 1418, 22, 0);
            image_ptn_set_name_png(app, "set1", 39, null, -1, 25, 0);
        }
        if ((flg & 0x80) != 0)
        {
            // Rounds up so that a partly visible cell still counts: a width of 1280 gives 1339 /
            // 60 = 22 cells, where plain division would give 21 and leave 20 pixels uncovered.
            app.map_put_size_x = app.map_cel_line_x = (screen_width + 59) / 60;
            app.map_put_size_y = (screen_height + 59) / 60;
            app.Script.map_cel_size = 60;
            for (int i = 0; i <= 10; i++) image_set_tbl(i);
        }
        if ((flg & 0x2) != 0)
        {
            // Entry 0 is left alone and the shorter table ends the loop; entry 1 is then
            // overwritten with 85, so that line must come after the loop.
            for (int i = 1; i < chr_ptn_idx_tbl.Length && i < app.image_ptn.Length; i++) app.image_ptn[i] = chr_ptn_idx_tbl[i][0];
            if (app.image_ptn.Length > 1) app.image_ptn[1] = 85;
        }
        if ((flg & 0x20) != 0)
        {
            image_ptn_set_name_png(app, "set1", 12, null, -1, 22, 0);
            // Slot 49 is filled here only for map 0 and under bit 0x40 only for maps from 1, so
            // one call with both bits loads it once.
            if (app.scr_hensu[ScrVar.Map] == 0) image_ptn_set_name_png(app, "set1", 49, kumo01_ptn, 1567, 24, 0);
        }
        if ((flg & 0x40) != 0)
        {
            image_ptn_set_name_png(app, "set1", 8, null, -1, 20, 0);
            int v = app.scr_hensu[ScrVar.Map];
            if (v >= 1)
            {
                // Map numbers start at 1 while the table starts at 0. A map past the table's end
                // or with an empty row counts as not two and takes the kumo00 patterns.
                bool two = v - 1 < top_obj_make_area_tbl.Length && top_obj_make_area_tbl[v - 1].Length > 0 && top_obj_make_area_tbl[v - 1][0] == 2;
                if (two) image_ptn_set_name_png(app, "set1", 49, kumo02_ptn, 1570, 26, 0);
                else image_ptn_set_name_png(app, "set1", 49, kumo00_ptn, 1567, 27, 0);
            }
        }
    }

    /// <summary>The image slot of a pattern, or -1 for a pattern number out of range (logged once).</summary>
    private static int ptn_slot(GameLib app, int ptn)
    {
        if ((uint)ptn < PTN_MAX) return app.all_idx[ptn];
        EngineLog.WarnOnce($"pattern {ptn} refused (patterns are 0..{PTN_MAX - 1})");
        return -1;
    }

    /// <summary>
    /// Gives the width in sheet pixels, before any zoom, or 0 when the pattern is out of range or
    /// its slot holds no picture.
    /// </summary>
    public int get_ptn_width(GameLib app, int ptn)
    {
        int s = ptn_slot(app, ptn);
        return s >= 0 && s < IMG_SLOT_MAX && shared_data.all_img[s] >= 0 ? app.all_ptn[ptn * 4 + 2] : 0;
    }

    /// <summary>
    /// Like get_ptn_width, but reads the fourth short of the entry, the height.
    /// </summary>
    public int get_ptn_height(GameLib app, int ptn)
    {
        int s = ptn_slot(app, ptn);
        return s >= 0 && s < IMG_SLOT_MAX && shared_data.all_img[s] >= 0 ? app.all_ptn[ptn * 4 + 3] : 0;
    }

    // ---- sprite requests ----

    private static int spr_flag(int flg, ref Vector4 col)
    {
        // Grey replaces the tint but keeps col.W, so callers must have put the alpha in col before
        // this call.
        var b = legacy_blend(BlendNumbering.SpriteFlag, flg);
        if (b.Grey) col = new Vector4(0.3f, 0.3f, 0.3f, col.W);
        return b.Flag;
    }

    /// <summary>
    /// The common end of the SprReqSub family. Zooms are factors here (1 is full size), x and y
    /// come without the 2D offset, and flg must already be the flag drawImage takes.
    /// </summary>
    private void spr_core(int no, float x, float y, int cutx, int cuty, int sizex, int sizey, float zx, float zy, int turn, in Vector4 col, int flg)
    {
        if ((uint)no >= TEX_SLOT_MAX)
        {
            EngineLog.WarnOnce($"sprite refused: texture slot {no} out of range");
            return;
        }
        // A cutx of -1 asks for the whole texture; cuty and the sizes passed are then replaced.
        if (cutx == -1)
        {
            cutx = cuty = 0;
            sizex = tex_getWidth(no);
            sizey = tex_getHeight(no);
        }
        // Half the size is passed in whole pixels, so a width of 33 gives 16. The mirror code is
        // read at this moment, which is why trans_turn has to run before the request.
        drawImage(no, x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, cutx, cuty, sizex, sizey, zx, zy, turn,
            sizex / 2, sizey / 2, col, col, col, col, flg, shared_data.sprite_hanten_flg);
    }

    /// <summary>
    /// Zooms, alpha and rgb_alpha are percentages. The tint counts only at rgb_alpha 100; otherwise
    /// all three channels take rgb_alpha / 100, so 50 gives 0.5 each. The alpha comes from the
    /// alpha argument, not from color.W.
    /// </summary>
    public void SprReqSub(int no, int x, int y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, int zoomx, int zoomy,
        int turn, int pri, int flg, int alpha, int rgb_alpha, Vector4 color)
    {
        var col = rgb_alpha == 100 ? new Vector4(color.X, color.Y, color.Z, 1) : new Vector4(rgb_alpha / 100f, rgb_alpha / 100f, rgb_alpha / 100f, 1);
        col.W = alpha == 100 ? 1f : alpha / 100f;
        int f = spr_flag(flg, ref col);
        spr_core(no, x, y, cutx, cuty, sizex, sizey, zoomx / 100f, zoomy / 100f, turn, col, f);
    }

    /// <summary>
    /// As SprReqSub, but with fractional positions and zooms and no tint; the zooms are still
    /// percentages, so 100 is full size.
    /// </summary>
    public void SprReqSubF(int no, float x, float y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, float zoomx, float zoomy,
        int turn, int pri, int flg, int alpha, int rgb_alpha)
    {
        var col = new Vector4(rgb_alpha / 100f, rgb_alpha / 100f, rgb_alpha / 100f, alpha == 100 ? 1f : alpha / 100f);
        int f = spr_flag(flg, ref col);
        spr_core(no, x, y, cutx, cuty, sizex, sizey, zoomx / 100f, zoomy / 100f, turn, col, f);
    }

    /// <summary>
    /// Here the zooms are factors, not percentages. The flag is translated only at alpha 100; at
    /// any other alpha it goes to drawImage as given, and the grey tint is not applied.
    /// </summary>
    public void SprReqSubf(int no, int x, int y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, float zoomx, float zoomy,
        int turn, int pri, int flg, int alpha, int rgb_alpha)
    {
        var col = new Vector4(rgb_alpha / 100f, rgb_alpha / 100f, rgb_alpha / 100f, alpha == 100 ? 1f : alpha / 100f);
        int f = alpha == 100 ? spr_flag(flg, ref col) : flg;
        spr_core(no, x, y, cutx, cuty, sizex, sizey, zoomx, zoomy, turn, col, f);
    }

    public void SprReqSubZoomF(int no, int x, int y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, float zoomx, float zoomy,
        int turn, int pri, int flg, int alpha, int rgb_alpha)
    {
        var col = new Vector4(rgb_alpha / 100f, rgb_alpha / 100f, rgb_alpha / 100f, alpha == 100 ? 1f : alpha / 100f);
        // Works as in SprReqSubf, but the bits of flg above the low byte survive the translation:
        // 0x1000 stays set next to whatever spr_flag returns.
        int f = (alpha == 100 ? spr_flag(flg, ref col) : flg) | (flg & ~0xFF);
        spr_core(no, x, y, cutx, cuty, sizex, sizey, zoomx, zoomy, turn, col, f);
    }

    public void SprReqSubRGB(int no, int x, int y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, float zoomx, float zoomy,
        int turn, int pri, int flg, int alpha, int rgb) =>
        SprReqSubRGBF(no, (float)x, y, cutx, cuty, sizex, sizey, cenx, ceny, zoomx, zoomy, turn, pri, flg, alpha, rgb);

    /// <summary>
    /// Takes a packed colour and zooms as factors, and bypasses spr_flag: at alpha 100 the flag
    /// 0x1000 becomes 0x10 and every other flag 0, while at other alphas flg passes unchanged.
    /// </summary>
    public void SprReqSubRGBF(int no, float x, float y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, float zoomx, float zoomy,
        int turn, int pri, int flg, int alpha, int rgb)
    {
        var col = Rgb(rgb, alpha == 100 ? 1f : alpha / 100f);
        int f = alpha == 100 ? (flg == 0x1000 ? 0x10 : 0) : flg;
        spr_core(no, x, y, cutx, cuty, sizex, sizey, zoomx, zoomy, turn, col, f);
    }

    // ---- pattern drawing ----

    /// <summary>The texture and source rectangle of a pattern; false when its image slot holds nothing.</summary>
    private bool ptn_source(GameLib app, int ptn, out int tex, out int px, out int py, out int pw, out int ph)
    {
        // The out values must be set on every path; after a false return they describe no
        // rectangle, and tex may be -1.
        tex = px = py = pw = ph = 0;
        int s = ptn_slot(app, ptn);
        if (s < 0 || s >= IMG_SLOT_MAX) return false;
        tex = shared_data.all_img[s];
        if (tex < 0) return false;
        px = app.all_ptn[ptn * 4]; py = app.all_ptn[ptn * 4 + 1]; pw = app.all_ptn[ptn * 4 + 2]; ph = app.all_ptn[ptn * 4 + 3];
        return true;
    }

    /// <summary>The turn in degrees of the turn mode; mirroring modes set the mirror code.</summary>
    private int trans_turn(GameLib app)
    {
        int m = app.trans_mode;
        if (m >= 1 && m <= 3) return 90 * m;
        // Modes 4 to 7 repeat the turns 0, 90, 180 and 270 mirrored, so mode 6 is mirrored and
        // turned 180. The code outlives this call, so the caller must set it back to 0 after its
        // request or later sprites are mirrored too.
        if (m >= 4 && m <= 7) { shared_data.sprite_hanten_flg = 1; return 90 * (m - 4); }
        return 0;
    }

    /// <summary>
    /// True only for a pattern whose slot lies in 0..73 and is marked 1. It does not tell whether a
    /// picture is loaded; ptn_source does.
    /// </summary>
    internal bool ptn_typed(GameLib app, int ptn)
    {
        int s = ptn_slot(app, ptn);
        return s >= 0 && s < IMG_TYPE_SLOT_MAX && app.img_type_tbl[s] == 1;
    }

    private void ptn_alpha(GameLib app, int alpha_flg, out int alpha, out int flg)
    {
        flg = 0;
        // Mode 1 is half transparent, mode 5 takes the alpha kept in app, and all others are
        // opaque; mode 2 is opaque with flag 0x1000, which the request then translates.
        alpha = alpha_flg switch { 1 => 50, 5 => app.draw_req_alpha, _ => 100 };
        if (alpha_flg == 2) flg = 0x1000;
    }

    /// <summary>
    /// Draws a pattern with the current turn mode, scales in percent. Nothing is drawn for a slot
    /// without the type mark, even if its picture is loaded.
    /// </summary>
    public void draw_ptn_sub(GameLib app, int ptn, int x, int y, int scalex, int scaley, int alpha_flg)
    {
        if (!ptn_typed(app, ptn) || !ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        ptn_alpha(app, alpha_flg, out int alpha, out int flg);
        int turn = trans_turn(app);
        SprReqSub(t, x, y, px, py, pw, ph, 0, 0, scalex, scaley, turn, 0, flg, alpha, 100, White4);
        // Undoes what trans_turn may have set, so the mirror ends with this pattern.
        shared_data.sprite_hanten_flg = 0;
    }

    public void draw_ptn_subF(GameLib app, int ptn, float x, float y, int scalex, int scaley, int alpha_flg)
    {
        if (!ptn_typed(app, ptn) || !ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        ptn_alpha(app, alpha_flg, out int alpha, out int flg);
        int turn = trans_turn(app);
        SprReqSubF(t, x, y, px, py, pw, ph, 0, 0, scalex, scaley, turn, 0, flg, alpha, 100);
        shared_data.sprite_hanten_flg = 0;
    }

    public void draw_ptn_sub_rgb(GameLib app, int ptn, int x, int y, int scalex, int scaley, int alpha_flg, int rgb, int alpha) =>
        draw_ptn_sub_rgbF(app, ptn, (float)x, y, scalex, scaley, alpha_flg, rgb, alpha);

    public void draw_ptn_sub_rgbF(GameLib app, int ptn, float x, float y, int scalex, int scaley, int alpha_flg, int rgb, int alpha)
    {
        if (!ptn_typed(app, ptn) || !ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        int flg = 0;
        // Modes 1 and 5 replace the alpha passed in; mode 2 and the rest keep it.
        if (alpha_flg == 1) alpha = 50;
        else if (alpha_flg == 2) flg = 0x1000;
        else if (alpha_flg == 5) alpha = app.draw_req_alpha;
        int turn = trans_turn(app);
        // The scales arrive as percentages, but this request takes factors, hence the division by
        // 100.
        SprReqSubRGBF(t, x, y, px, py, pw, ph, 0, 0, scalex / 100f, scaley / 100f, turn, 0, flg, alpha, rgb);
        shared_data.sprite_hanten_flg = 0;
    }

    /// <summary>
    /// Draws without the type mark check and ignores app.trans_mode, so it also reaches patterns in
    /// slots from 74 up; flg is a sprite flag here, not an alpha mode.
    /// </summary>
    public void draw_ptn_sub2(GameLib app, int ptn, int x, int y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha)
    {
        if (!ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        SprReqSub(t, x, y, px, py, pw, ph, 0, 0, zoomx, zoomy, 0, 0, flg, alpha, rgb_alpha, White4);
    }

    /// <summary>
    /// The cast to float selects the overload below; without it the call would resolve to this
    /// method again and never end.
    /// </summary>
    public void draw_ptn_sub2F(GameLib app, int ptn, float x, float y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha) =>
        draw_ptn_sub2F(app, ptn, x, y, (float)zoomx, zoomy, flg, alpha, rgb_alpha);

    public void draw_ptn_sub2F(GameLib app, int ptn, float x, float y, float zoomx, float zoomy, int flg, int alpha, int rgb_alpha)
    {
        if (!ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        SprReqSubF(t, x, y, px, py, pw, ph, 0, 0, zoomx, zoomy, 0, 0, flg, alpha, rgb_alpha);
    }

    /// <summary>
    /// Draws only the part of a pattern inside the rectangle at cx, cy, cwh wide and cht high. The
    /// cut counts sheet pixels one to one with the screen, as at zoom 100.
    /// </summary>
    public void draw_ptn_clip(GameLib app, int ptn, int x, int y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha,
        int cx, int cy, int cwh, int cht)
    {
        if (!ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        int lc = 0, tc = 0;
        if (x < cx) { lc = cx - x; x = cx; }
        if (y < cy) { tc = cy - y; y = cy; }
        // What is cut at the left or top moves the source start and shortens the size. With x 90,
        // cx 100, width 40 and cwh 20: lc is 10, x becomes 100, the width 30, and the next check
        // trims it to 20.
        px += lc; py += tc; pw -= lc; ph -= tc;
        if (x + pw > cx + cwh) pw = cx + cwh - x;
        if (y + ph > cy + cht) ph = cy + cht - y;
        // A pattern wholly outside ends with a size of 0 or less: x 50, width 40 and cx 100 leave
        // -10.
        if (pw <= 0 || ph <= 0) return;
        SprReqSub(t, x, y, px, py, pw, ph, 0, 0, zoomx, zoomy, 0, 0, flg, alpha, rgb_alpha, White4);
    }

    public void IdrawImageNumCut(int num, int x, int y, int px, int py, int sx, int sy, float scaleW, float scaleH, Vector4 col, float alpha)
    {
        if ((uint)num >= IMG_SLOT_MAX || shared_data.all_img[num] < 0) return;
        // Moves the position back by half the growth so the picture grows about its middle: scale
        // 2 on 40 pixels shifts it by 20. This uses the caller's scale, before the shrink below.
        x -= (int)((scaleW - 1) * sx) / 2;
        y -= (int)((scaleH - 1) * sy) / 2;
        x += shared_data.sys_2d_ofs_x;
        y += shared_data.sys_2d_ofs_y;
        if (chr_draw_scale_half_flg == 2) { scaleW *= 0.3f; scaleH *= 0.3f; }
        else if (chr_draw_scale_half_flg != 0) { scaleW *= 0.5f; scaleH *= 0.5f; }
        // The low two bits give the same quarter turns as trans_turn, mode 5 being 90, but the
        // mirror code is not set here; it is taken as it stands.
        int turn = (gameLibWork.trans_mode & 3) * 90;
        var c = new Vector4(col.X, col.Y, col.Z, alpha);
        drawImage(shared_data.all_img[num], x, y, px, py, sx, sy, scaleW, scaleH, turn, sx / 2, sy / 2, c, c, c, c, 0, shared_data.sprite_hanten_flg);
    }

    /// <summary>
    /// Draws a piece of a texture at scale 1 in the colour mapwritecol; -1 draws nothing. With
    /// draw_cut_bai_flg set, source position and size are both doubled, and only a nonzero mode
    /// adds the screen offsets.
    /// </summary>
    public void drawAtPointMapBuff_Write(int tex_idx, int x, int y, int wx, int wy, int szx, int szy, int mode)
    {
        if (tex_idx == -1) return;
        if (draw_cut_bai_flg != 0) { wx *= 2; wy *= 2; szx *= 2; szy *= 2; }
        if (mode != 0)
        {
            x += shared_data.sys_2d_ofs_x + shared_data.offwidth;
            y += shared_data.sys_2d_ofs_y + shared_data.offheight;
        }
        drawImage(tex_idx, x, y, wx, wy, szx, szy, 1, 1, 0, 0, 0, mapwritecol, mapwritecol, mapwritecol, mapwritecol, 0, 0);
    }

    /// <summary>
    /// Chosen when both zooms are whole numbers; the cast of zoomx passes the call on to the float
    /// version instead of back to itself.
    /// </summary>
    public void SprReqSubF(int no, float x, float y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, int zoomx, int zoomy,
        int turn, int pri, int flg, int alpha, int rgb_alpha) =>
        SprReqSubF(no, x, y, cutx, cuty, sizex, sizey, cenx, ceny, (float)zoomx, zoomy, turn, pri, flg, alpha, rgb_alpha);
}
