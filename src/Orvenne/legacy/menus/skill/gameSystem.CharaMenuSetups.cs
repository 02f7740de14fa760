using Orvenne.JkGUI;
using Orvenne.Ui.Widgets;

namespace Orvenne;

// Small set-ups and lookups of the older character menus: the name change, the detail view's scroll,
// a member's status portrait, the quest row a quest list opens on, the member standing at a formation
// cell, and three hooks that do nothing.
public partial class gameSystem
{
    /// <summary>
    /// Starts the name change of character <paramref name="chr"/>: in Japanese a fresh text field holds the
    /// current name over the whole screen; otherwise the name is typed on the core's own keyboard.
    /// </summary>
    public void name_chg_init(GameLib app, int chr)
    {
        battle.selPos = 0;
        battle.selUse = 0;
        app.selSys = 1;
        app.nameErr = false;
        if (japan)
        {
            TextInput.Delete();
            TextInput.Init2(get_chr_name(app, chr), Bridge.ScreenWidth, Bridge.ScreenHeight, Bridge.ScreenOffsetX, Bridge.ScreenOffsetY);
            TextInput.Mode2 = 1;
            return;
        }
        app.nameInputMode = 1;
    }

    /// <summary>The detail view's scroll from the top: drag set 0 over 420 x 490 with 18 visible rows.</summary>
    public void sshousai_init(GameLib app)
    {
        sshousai_scroll_pos_y = sshousai_scroll_spd_y = sshousai_scroll_pos_y_bk = sshousai_scroll_cnt = 0;
        sshousai_scroll_sta_y = -1;
        drag_button_init(0, 1, 420, 490, app.shousai_set_idx, 18, 0, 0);
    }

    /// <summary>Asks for the status portrait of the member in party slot <paramref name="slot"/>.</summary>
    public void menu_chr_data_reset(GameLib app, int slot) => menu_stat_img_set(app, GetCharaID(app, slot));

    /// <summary>The first quest row in progress (state 1), else the first in state 2, else in state 3; -1 for none.</summary>
    public short get_top_quest_no(GameLib app)
    {
        int n = Math.Min((int)app.have_item_list_max, app.have_item_list.Length);
        for (int state = 1; state <= 3; state++)
            for (int i = 0; i < n; i++)
            {
                int q = app.have_item_list[i];
                if ((uint)(400 + q) < (uint)app.scr_flg.Length && app.scr_flg[400 + q] == state) return (short)i;
            }
        return -1;
    }

    /// <summary>The front member standing at formation cell <paramref name="p"/> (column p mod 2, row p div 2); the last match, -1 for none.</summary>
    public int getPositionChr(GameLib app, int p)
    {
        short[] v = app.scr_hensu;
        int found = -1, n = leader_num_get(app);
        for (int s = 0; s < n; s++)
        {
            int c = GetCharaID(app, s);
            if (!IsPartyChr(c)) continue;
            if (v[FORMATION_COL_VAR + c] == p % 2 && v[FORMATION_ROW_VAR + c] == p / 2) found = c;
        }
        return found;
    }

    public void CustomListSet(GameLib app) { }

    public void CustomSozaiListSet(GameLib app) { }

    /// <summary>No selection icon carries an exclamation mark.</summary>
    public bool IsSelectIconBikkuriDraw(GameLib app, int index) => false;
}
