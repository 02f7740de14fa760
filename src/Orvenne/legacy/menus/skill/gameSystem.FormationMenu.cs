namespace Orvenne;

// The formation menu ("Formation"): the party on a grid of two columns and one line per formation row;
// the player picks a member, then the row it moves to, and the two members trade rows (the columns,
// vanguard and rearguard, are changed on the equipment screen). Changes are stored at once.
public partial class gameSystem
{
    /// <summary>Touch keys: cell p is 14 + p; the message's OK is 24.</summary>
    public const int NARABI_CELL_KEY = 14, NARABI_OK_KEY = 24;

    private const long NarabiCellMask = 0x3FC000, NarabiOkMask = 0x1000000;

    /// <summary>Opens the formation menu on the first occupied cell.</summary>
    public void menu_narabi_init(GameLib app)
    {
        battle.selPos = app.selOdr = app.selAsk = battle.selGrp = 0;
        app.sftKeyChg = 2;
        app.selCurPos = -1;
        battle.selPha = 0;
        for (int p = 0; p < TAIRETU_CELLS; p++)
            if (GetNarabiCharaID(app, p) != -1)
            {
                battle.selPos = p;
                break;
            }
        narabiErrChk(app);
        add_menu(menu_narabi_ctrl, menu_narabi_draw, menu_narabi_ret, false, null, null);
    }

    /// <summary>One frame of the formation menu.</summary>
    public void menu_narabi_ctrl(GameLib app)
    {
        if (battle.selGrp == 1)
        {
            if (!get_ok_key(app, NarabiOkMask)) return;
            snd_req_sub(app, SE_MENU_DECIDE, 1);
            battle.selGrp = 0;
            return;
        }
        if (battle.selGrp != 0) return;
        bool tapped = get_tap_key(app, NarabiCellMask, 0, out int cell);
        if (tapped) battle.selPos = cell;
        if (tapped || OnSelect(app))
        {
            NarabiDecide(app);
            return;
        }
        int m = player_num_get(app, 0, -1), rows = Math.Max(1, m - 2);
        int row = battle.selPos / 2, to = row;
        if (OnUpKey(app)) to = row <= 0 ? rows - 1 : row - 1;
        else if (OnDownKey(app)) to = row + 1 >= rows ? 0 : row + 1;
        int next = GetNarabiChangeCharaPos(app, 2 * to);
        if (battle.selPha == 0 ? next == battle.selPos : to == row) return;
        snd_req_sub(app, SE_MENU_CURSOR, 1);
        battle.selPos = next;
    }

    private void NarabiDecide(GameLib app)
    {
        if (battle.selPha == 1)
        {
            snd_req_sub(app, SE_MENU_DECIDE, 1);
            int a = GetNarabiPosChr(app, app.selCurPos), b = GetNarabiCharaID(app, battle.selPos);
            PositionChange(app, a, battle.selPos);
            PositionChange(app, b, app.selCurPos);
            battle.selPha = 0;
            app.selCurPos = -1;
            battle.selPos = GetNarabiChangeCharaPos(app, battle.selPos);
            return;
        }
        if (battle.player_max == 1)
        {
            battle.selGrp = 1;
            menu_dialog_reset(app);
            app.diaStr = TEXT1.no[4029];
            app.diaSubStr = TEXT1.no[4030];
            return;
        }
        if (GetNarabiCharaID(app, battle.selPos) == -1) return;
        snd_req_sub(app, SE_MENU_DECIDE, 1);
        battle.selPha = 1;
        app.selCurPos = battle.selPos;
    }

    /// <summary>Back one level: the message closes, a pick is dropped, or the menu closes (the top menu's pad cursor back on its entry).</summary>
    public void menu_narabi_ret(GameLib app)
    {
        if (battle.selGrp == 1)
        {
            battle.selGrp = 0;
            return;
        }
        if (battle.selPha == 1)
        {
            battle.selPha = 0;
            app.selCurPos = -1;
            return;
        }
        app.selSys = 0;
        app.genCnt = 0;
        hard_key_init(app, 0, app.menuSelectIdx, 0, 0, 0);
        kill_menu(app);
    }

    /// <summary>Sets the character's row to that of cell <paramref name="pos"/>, keeping its column; nothing for -1.</summary>
    public void PositionChange(GameLib app, int chara, int pos)
    {
        if (!IsPartyChr(chara)) return;
        app.scr_hensu[FORMATION_ROW_VAR + chara] = (short)(pos / 2);
    }

    /// <summary>The battle member (characters 0-3 in the filled battle slots) standing at cell <paramref name="pos"/>; -1 for none.</summary>
    public int GetNarabiPosChr(GameLib app, int pos)
    {
        int n = 0;
        for (int s = 0; s < 4; s++)
            if (GetCharaID(app, s) != -1) n++;
        short[] v = app.scr_hensu;
        for (int s = 0; s < n; s++)
        {
            int c = GetCharaID(app, s);
            if (c is < 0 or > 3) continue;
            if (v[FORMATION_COL_VAR + c] == pos % 2 && v[FORMATION_ROW_VAR + c] == pos / 2) return c;
        }
        return -1;
    }

    /// <summary>The first occupied column of row <paramref name="y"/>: 0, else 1 when only the second is held; 0 for an empty row.</summary>
    public int GetNarabiPosX(GameLib app, int y) =>
        GetNarabiCharaID(app, 2 * y) != -1 ? 0 : GetNarabiCharaID(app, 2 * y + 1) != -1 ? 1 : 0;

    /// <summary>The first occupied cell of <paramref name="pos"/>'s row.</summary>
    public int GetNarabiChangeCharaPos(GameLib app, int pos) => 2 * (pos / 2) + GetNarabiPosX(app, pos / 2);

    /// <summary>The free party places: 6 less the members.</summary>
    public int GetPlayerNotSubscribedNum(GameLib app) => 6 - player_num_get(app, 0, -1);
}
