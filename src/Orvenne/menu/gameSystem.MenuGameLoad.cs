namespace Orvenne;

// The load screens' load action: frees the title and menu images, loads the slot and closes the menus.
public partial class gameSystem
{
    /// <summary>The load action of the load screens; false (nothing loaded) when the slot cannot be read.</summary>
    public bool menu_game_load(GameLib app, int index, bool killFlg)
    {
        app.sys_save[SysSave.LastSlot] = (sbyte)index;
        snd_stop(app, 0);
        foreach (int slot in (ReadOnlySpan<int>)[2, 3, 10, 21, 20, 35, 36, 37, 38]) image_delete(app, slot);
        image_delete(app, 4);
        image_delete(app, 14);
        menuTopObjRelease(app);
        app.menu_sel = index;
        bool ok = LoadGame(app, index, false);
        ena_name_chk(app);
        app.menu_open_flg = false;
        app.gmenu_open_flg = false;
        not_flip_cnt = 1;
        if (killFlg)
        {
            while (app.delegate_idx > 0) kill_menu(app);
        }
        return ok;
    }
}
