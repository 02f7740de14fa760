using Orvenne.App;

namespace Orvenne;

// Small pieces beside the larger menus: the warp menu's entries (warp to a row's destination, leave the
// world map, draw it), the monster-book map (the warp menu's world map opened from the book), the release
// of a book model, and the save character: a speech window whose lines cycle through the premium save
// prompt's messages, with an expression drawn at random.
public partial class gameSystem
{
    /// <summary>The save character's expression (0 to 4).</summary>
    public int idxSaveCharHyo;

    /// <summary>The save character's expressions; only their count is used.</summary>
    public static readonly int[] SaveCharHyoTbl = [0, 2, 3, 1, 6];

    /// <summary>Every open menu returns, then the warp to the row's destination starts.</summary>
    public void menu_warp(GameLib app, ListItemData row, int mode)
    {
        kill_menu_ret_all(app);
        WarpFromMenu(app, row.itemID, mode);
    }

    public void menu_warp_ret(GameLib app) => world_map_end(app, 0);

    public void menu_world_map_draw(GameLib app, int map, int main_x, int main_y) => menu_world_map_draw(app, map, main_x, main_y, 100, 0);

    public int GetWarpTabLength(GameLib app) => 1;

    /// <summary>The warp menu's world map opened from the monster book.</summary>
    public void menu_zukan_map_init(GameLib app)
    {
        OpenWarpMenu(app);
        app.genFlg = 0;
        app.selOpt = 0;
        app.genCnt = 3;
        not_flip_cnt = 1;
        app.zukan_jump_flg = 1;
        add_menu(menu_zukan_map_ctrl, menu_zukan_draw, menu_zukan_map_ret, false, null, null);
    }

    /// <summary>Counts the map's wait down; once it is over, back leaves the map (the player must be able to).</summary>
    public void menu_zukan_map_ctrl(GameLib app)
    {
        if (app.genCnt > 0)
        {
            app.genCnt--;
            return;
        }
        if (!OnCancel(app)) return;
        OnSoundOK(app);
        menu_zukan_map_ret(app);
    }

    public void menu_zukan_map_ret(GameLib app)
    {
        image_delete(app, 2);
        app.zukan_jump_flg = 0;
        warpMenuOpen = false;
        kill_menu(app);
    }

    /// <summary>Releases book model <paramref name="idx"/> (3D object idx + 6, texture slot idx + 112).</summary>
    public void otomon_img_del(GameLib app, int idx)
    {
        int obj = idx + 6, tex = idx + 112;
        if ((uint)obj < (uint)ModelSlots.isCobj3dLoad.Length && ModelSlots.isCobj3dLoad[obj]) battle.material_del_tex(obj, false);
        if ((uint)obj < (uint)cobj_data_del_flg.Length) cobj_data_del_flg[obj] = true;
        if ((uint)tex < (uint)cobj_tex_del_flg.Length) cobj_tex_del_flg[tex] = true;
        battle.keep_read_tex_name_reset();
        ModelSlots.res_unload_req_flg = 1;
    }

    public void setupSaveChar(GameLib app)
    {
        changeSaveCharMsg(app);
        changeSaveCharHyo(app);
    }

    public void changeSaveCharMsg(GameLib app)
    {
        int n = Math.Max(1, GDAT.fukidasiShopMessageTable.Length);
        idxSaveCharMsg = ((idxSaveCharMsg + 1) % n + n) % n;
    }

    /// <summary>
    /// A new expression, never the one shown before: one draw among the other four (drawing again until
    /// the result differs would never end on a generator that repeats a value).
    /// </summary>
    public void changeSaveCharHyo(GameLib app)
    {
        int n = SaveCharHyoTbl.Length, r = srnd(app);
        idxSaveCharHyo = (uint)idxSaveCharHyo < (uint)n ? (idxSaveCharHyo + 1 + r % (n - 1)) % n : r % n;
    }

    public void freeSaveChar(GameLib app) { }

    /// <summary>The speech window; a tap of <paramref name="keyMsg"/> shows the next line.</summary>
    public void drawSaveChar(GameLib app, int x, int y, LayRect window, int fukidashi_ofs_y, int keyMsg)
    {
        if (keyMsg != 0 && (app.joyTrg & (1L << keyMsg)) != 0)
        {
            OnSoundOK(app);
            changeSaveCharMsg(app);
        }
        MWin(app, 16, 8, 928, 92, 16, 1, 100, 100);
        int prev = font_size;
        set_font_type2(18);
        string[] lines = GDAT.fukidasiShopMessageTable;
        string line = (uint)idxSaveCharMsg < (uint)lines.Length ? lines[idxSaveCharMsg] : "";
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Text, 0xFFFFFF, 568, y + fukidashi_ofs_y + 31, font_size, 0, 100, 100, line));
        _code_drawString(app, line, 0, line.Length, 568, y + fukidashi_ofs_y + 31, 1, PUT_FULL, font_size + 6, 0, 0, 0, 100, true);
        font_size = prev;
    }
}
