/*
 * Puts the script variables (app.scr_hensu) and script flags (app.scr_flg) into the state a game
 * begins with. game_data_init empties both arrays, has InitCharacter write the values of the six
 * characters, sets the party-wide variables and ends with stock, carried-over record bytes and the
 * start position. Values sit at fixed indexes, a character's usually at a base plus its number c,
 * so a changed base or count can run into a neighbouring table. The system record (app.sys_save)
 * is read but not cleared here, which lets some of its bytes carry over into the new game.
 */
namespace Orvenne;

// The values of a new game: the six characters from the chosen game's start tables, the party,
// gold, start map, counters and starting stock. game_data_tbl_init has pointed the master data at
// the chosen game and the game flags are set before this runs. The order matters: later steps
// overwrite values of earlier ones.
public partial class gameSystem
{
    public void game_data_init(GameLib app)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        // With only orven1_flg2 set, the record bytes and panel counters below are the first
        // game's, while startMap is still 28.
        bool firstGame = app.orven1_flg || app.orven1_flg2;
        short startMap = (short)(app.orven1_flg ? 1 : 28);

        story_notify_init(app);
        app.plyIdx = 0;
        // Must come before the other writes: variables and flags not set below count on being 0
        // from here.
        Array.Clear(f);
        Array.Clear(v);
        // A new party has the game's own names.
        ClearGivenNames(app);
        EnaNameRenew(app);
        sint_set(app, v, 469, 3000);
        Fill(v, 430, 435, -1);
        Fill(v, 1214, 1221, -1);

        for (int c = 0; c < 6; c++) InitCharacter(app, c);

        // InitCharacter writes six entries of these tables; this adds the two right behind them,
        // such as 681 and 682 after 675 to 680.
        for (int k = 0; k < 2; k++)
        {
            v[681 + k] = -1; v[1002 + k] = -1; v[1314 + k] = -1; v[689 + k] = -1;
            v[649 + k] = -1; v[697 + k] = -1; v[4351 + k] = -1; v[761 + k] = -1;
            v[978 + k] = 0;
        }
        Fill(v, 988, 995, 0);
        Fill(v, 1100, 1107, 4);
        v[408] = -1;
        v[260] = -1;
        v[436] = 9999;
        v[454] = 9999;
        v[460] = startMap;
        setRecord(0, app.sys_save, app.sys_save.Length);
        v[421] = startMap;
        v[1275] = startMap;
        v[1248] = startMap;
        MapBitSet(app, 0);
        Fill(v, 1398, 1437, 2);
        Fill(v, 1438, 1477, 50);
        v[1222] = 0;
        // Opens the first entry of two ranges filled with -1 above: 431 to 435 and 1215 to 1221
        // keep their -1.
        v[430] = 0;
        v[1214] = 0;

        app.encounter_init_flg = 1;
        v[271] = 99;
        v[420] = -1;
        v[8] = 0;
        v[971] = -1;
        v[235] = -1;
        v[1172] = 0;
        v[4208] = 0;
        have_item_list_init(app);
        battle.efe_all_reset();

        f[60] = 1;
        f[101] = 0;
        app.keep_data_chk_start = 1;
        app.ship_chk_cancel = 0;
        app.gchr_talk_id = -1;

        GiveStartingStock(app, GDAT.init_have_item_tbl);

        // Four record bytes, 183 to 186 or 187 to 190, each pass on a mark when not 0, with the
        // numbers 10, 20, 30 and 40.
        int recordBase = firstGame ? 183 : 187;
        for (int i = 0; i < 4; i++)
            if (app.sys_save[recordBase + i] != 0) sint_bit_set(app, v, 5334, 5, 10 * (i + 1), 1);

        v[39] = 0;
        f[185] = (sbyte)(app.sys_save[32] != 0 ? 1 : 0);
        f[133] = 99;
        f[137] = 1;
        f[177] = 0;

        if (firstGame)
            PanelMissionCounterSet(app, 8, 1);
        else
        {
            PanelMissionCounterSet(app, 7, 1);
            PanelMissionCounterSet(app, 17, 1);
        }
        app.quest_clear_num = 0;
        app.quest_clear_num2 = 0;

        WorldPointData start = world_point_table[0];
        // Cells become pixels at 60 a cell; 546 is the last cell that fits a short (32760).
        v[412] = (short)(start.PosX * 60);
        v[413] = (short)(start.PosY * 60);
        initScrFlgMapInEveTyp();
    }

    private void InitCharacter(GameLib app, int c)
    {
        short[] v = app.scr_hensu;
        short[] row = GDAT.init_ply_data[c];

        v[945 + c] = (short)(row[0] - 1);
        foreach (int b in (ReadOnlySpan<int>)[675, 683, 643, 691, 755, 996, 1308, 4345, 4353, 4361, 4369, 4377, 4385, 4393])
            v[b + c] = -1;
        v[1004 + 3 * c] = row[1];
        v[1005 + 3 * c] = row[2];
        v[1006 + 3 * c] = row[3];
        v[1156 + c] = 0;
        v[1164 + c] = 0;
        // Character 2 gets 20, 21 and 23 here.
        v[4401 + c] = (short)(10 * c);
        v[4407 + c] = (short)(10 * c + 1);
        v[4413 + c] = (short)(10 * c + 3);
        v[1225 + c] = (short)(c <= 3 ? c : -1);
        v[699 + c] = GDAT.defaultTairetu[c];

        lvup_dat_set(app, c, 2, 0, false);

        ReadOnlySpan<int> equipColumns = [4, 5, 7, 8];
        for (int slot = 0; slot < 4; slot++)
        {
            // A negative column means nothing to equip in that slot; column 6 is not read here.
            short item = row[equipColumns[slot]];
            if (item >= 0) item_soubi_sub(app, slot, -1, c, item, 10 * c, 0, 0, 0);
        }

        for (int e = 10; e <= 19; e++)
            if (row[e] >= 0) sint_bit_set(app, v, 763 + 27 * c, 27, row[e] + 1, 1);

        // The level is stored as it is, and every two levels give one status step: 5 gives two, 0
        // and 1 give none.
        for (int t = 0; t < 6; t++)
        {
            int d = GDAT.init_zoku_data[c][t];
            v[GDAT.zoku_lv_idx[t] + c] = (short)d;
            if (d >= 2)
                for (int i = 0; i < d / 2; i++) SkillLvStatusUp(app, c, t, 0);
        }

        // Read only after the level, equipment and skill steps above have run.
        sint_set2(app, v, 555 + c, 1276 + c, chr_para_get(app, c, 9, 0));
        v[571 + c] = (short)chr_para_get(app, c, 10, 0);
        v[1185 + c] = 2;
        v[972 + c] = -1;
        v[980 + c] = -1;
    }

    /// <summary>Adds each (item, count) pair in order; a last unpaired value is ignored.</summary>
    internal void GiveStartingStock(GameLib app, short[] stock)
    {
        for (int i = 0; i < stock.Length / 2; i++) item_set(app, stock[2 * i], stock[2 * i + 1], false);
    }

    /// <summary>
    /// Both ends are included: 430 to 435 is six entries.
    /// </summary>
    private static void Fill(short[] v, int from, int to, short value)
    {
        for (int i = from; i <= to; i++) v[i] = value;
    }
}
