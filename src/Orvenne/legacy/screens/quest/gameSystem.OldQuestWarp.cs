using Orvenne.QUESTDATA;

namespace Orvenne;

// The older quest menu's warp to the client of a finished quest: every self-drawn menu closes, the map
// change to the quest's cell is requested (the game's start phase carries it out), or to the map's exit
// when the map is restricted; a ship or airship on the world map lands at the destination's cell.
public partial class gameSystem
{
    /// <summary>Whether the current map (variable 460) closes the quest warp: a whole triple (variable, low, high) with low ≤ variable &lt; high.</summary>
    public bool IsSubQuestRuraSeigen(GameLib app)
    {
        int m = app.scr_hensu[ScrVar.Map];
        if (m == 0) return false;
        short[] row = QuestRead.WarpRestriction(m);
        if (row.Length < 3 || row[0] == -1) return false;
        for (int t = 0; t + 2 < row.Length; t += 3)
        {
            int v = row[t];
            if ((uint)v >= (uint)app.scr_hensu.Length) continue;
            if (row[t + 1] <= app.scr_hensu[v] && app.scr_hensu[v] < row[t + 2]) return true;
        }
        return false;
    }

    /// <summary>Starts the warp to the destination of row <c>sub_quest_no</c> (see the file's head).</summary>
    public void menu_quest_warp_ctrl(GameLib app)
    {
        short[] v = app.scr_hensu;
        app.efe_draw_flg = 0;
        kill_menu_ret_all(app);
        app.gamPha = PHA_GAME_START;
        app.Script.worpMuki = 3;
        app.fldNum = -1;
        app.Script.worpFlg = 2;
        v[ScrVar.EndRequest] = 6;
        efe_set(app, 13, 20, 9999, 9999, 0);
        app.Script.map_effect_mode = 2;
        short[] dest = QuestRead.WarpTarget(app.sub_quest_no);
        int map = dest.Length >= 3 ? dest[0] : 0;
        app.Script.worpMap = map * 4;
        app.Script.worpPosX = (dest.Length >= 3 ? dest[1] : 0) * 60;
        app.Script.worpPosY = (dest.Length >= 3 ? dest[2] : 0) * 60;
        v[ScrVar.SavePlace] = v[ScrVar.Map] = (short)map;
        MapBloomOn(false);
        if (app.d_light is { } light)
        {
            light.cullingMask = app.keepCullingMask;
            light.intensity = app.keepIntensity;
        }
        int c = map - 1, d = RuraMapChgChk(app, c);
        if (d == -1 && IsSubQuestRuraSeigen(app)) d = c;
        if (d != -1)
        {
            if (QuestWarpExit(app, d)) c = d;
        }
        if ((uint)c < (uint)world_point_table.Length)
        {
            v[ScrVar.WorldPlayerX] = (short)(world_point_table[c].PosX * 60);
            v[ScrVar.WorldPlayerX + 1] = (short)(world_point_table[c].PosY * 60);
        }
        if (v[ScrVar.SavePlace] is >= 1 and <= 16) v[ScrVar.LastTown] = v[ScrVar.SavePlace];
        sbyte ride = app.scr_flg[ScrFlg.Riding];
        if (world_flg_ride_map_get(app, 1) != 0 || ride == 1)
        {
            BringVehicle(app, ship_jump_pos_tbl, c, 1, ScrVar.ShipX, ScrVar.ShipY, ScrFlg.ShipFacing, ScrFlg.ShipPlaced, ride == 1);
            if (ride == 1 && v[ScrVar.FormationPlace + 1] >= 0) app.scr_flg[ScrFlg.FairyLeave] = 1;
        }
        if (world_flg_ride_map_get(app, 2) != 0 || ride is >= 2 and <= 4)
        {
            app.Script.air_ship_addy = 0;
            app.Script.air_ship_ofy = 0;
            BringVehicle(app, air_ship_jump_pos_tbl, c, 2, ScrVar.AirshipX, ScrVar.AirshipY, ScrFlg.AirshipFacing, ScrFlg.AirshipPlaced, ride is >= 2 and <= 4);
            if (ride is >= 2 and <= 4 && v[ScrVar.FormationPlace + 1] >= 0) app.scr_flg[ScrFlg.FairyLeave] = 1;
        }
        app.scr_flg[ScrFlg.Riding] = 0;
        shared_data.key_spr_not_draw = 0;
    }

    // The exit of restriction d: its first row whose selector (column 7) + 1 is variable 429. Without such a row
    // the warp keeps the quest's own destination (one log line); false then.
    private bool QuestWarpExit(GameLib app, int d)
    {
        short[] v = app.scr_hensu;
        short[][] rows = (uint)d < (uint)map_escape_tbl.Length ? map_escape_tbl[d] ?? [] : [];
        foreach (short[] r in rows)
        {
            if (r.Length < 8 || r[7] + 1 != v[ScrVar.EscapePoint]) continue;
            app.Script.worpMap = r[0] * 4;
            int e = MapEscapeChgChk(app, r[0]);
            short[]? alt = e >= 0 && e < map_escape_change_tbl.Length ? map_escape_change_tbl[e] : null;
            (int x, int y) = alt is { Length: >= 3 } ? (alt[1], alt[2]) : (r[1], r[2]);
            app.Script.worpPosX = x * 60;
            app.Script.worpPosY = y * 60;
            v[ScrVar.SavePlace] = v[ScrVar.Map] = r[0];
            return true;
        }
        EngineLog.Info($"quest warp: restriction {d} has no exit for variable 429 = {v[ScrVar.EscapePoint]}; the quest's own destination is kept");
        return false;
    }

    /// <summary>The older drawing of the warp question over the darkened screen (nothing while genFlg is 0).</summary>
    public void menu_quest_warp_draw(GameLib app, int quest_no)
    {
        if (app.genFlg == 0) return;
        back_mesh_draw(app, app.dialogAniTime * 229 / 5, 100);
        sel_window_draw_sub(app, 5, 220, [QuestWarpQuestion(quest_no)], OldWarpAnswers(), null, 2, app.selAsk, 16, 0, 0xFFFFFF);
    }

    /// <summary>"Warp to {0}?" with line 1 of the quest's description.</summary>
    public string QuestWarpQuestion(int questID) =>
        TextFormat.Format(MENUSTR.MSTR.Cell(MENUSTR.MSTR.menu_sel_str_tbl, 16, 0, "menu_sel_str_tbl"), get_pname_chg(QuestRead.Line(questID, 1)));

    private static string[] OldWarpAnswers() =>
        MENUSTR.MSTR.menu_sel_ans_str_tbl is { Length: > 16 } t && t[16] != null ? t[16] : ["", ""];
}
