namespace Orvenne;

// The protected setters that message commands use for flags and variables, with the side effects of
// certain numbers: vehicles, followers, counters, the game switch request, the reward marks of the
// system record, position records, the party work and the shop-level notices. Every index is checked
// against its array, also while the protection is switched off.
public partial class gameSystem
{
    /// <summary>Whether a message command may set flag idx.</summary>
    public bool ScrFlgSettable(GameLib app, int idx)
    {
        if ((uint)idx >= (uint)app.scr_flg.Length) return false;
        if (app.Script.scr_unprotect_flg == 1) return true;
        if (idx == 27 || idx is >= 53 and <= 599 || idx is >= 6800 and <= 6854 || idx == 6990) return true;
        foreach (int[] r in scr_flg_exception_range_tbl)
            if (r.Length >= 2 && idx >= r[0] && idx <= r[1]) return true;
        return false;
    }

    /// <summary>Sets a flag from a message command, with protection and side effects.</summary>
    public void scr_flg_set(GameLib app, int idx, int data)
    {
        if (!ScrFlgSettable(app, idx)) return;
        sbyte[] f = app.scr_flg;
        f[idx] = (sbyte)data;
        switch (idx)
        {
            case 54: world_flg_ride_map_set(app, 1, data); break;
            case 58: world_flg_ride_map_set(app, 2, data); break;
            case 62:
                if (f[ScrFlg.AirshipBoard] == 2 && app.scr_hensu[ScrVar.Map] <= 0)
                {
                    app.Script.air_ship_ofy = 96;
                    f[ScrFlg.AirshipBoard] = 0;
                    f[ScrFlg.Riding] = 2;
                    f[ScrFlg.AirshipPlaced] = 0;
                    world_flg_ride_map_set(app, 2, 0);
                }
                break;
            case 65:
                world_flg_ride_map_set(app, 3, data);
                if (data == 1) f[ScrFlg.VehicleMark] = 2;
                break;
            case 74:
                if (data != 0) fairy_init(app);
                break;
            case 109: fairy_init(app); break;
            case 122 or 125 or 128: Update_Counter(app, 4206, 1); break;
            case 130:
                if (data != 0) ScrGameChangeRequest(app, data);
                break;
            case 131:
                if (data == 10) app.game_chg_data_save_idx = 2;
                else if (data == 5) app.game_chg_data_save_idx = 1;
                break;
            case 132:
                if (!GetOrven1Flg(app))
                {
                    if (data == 2) PanelMissionCounterAdd(app, 28, 1);
                    else if (data == 4) PanelMissionCounterAdd(app, 38, 1);
                }
                break;
            case 174:
                if (data != 0) app.Script.scr_msg_skip_disp_flg = 0;
                break;
        }
    }

    /// <summary>The game switch request of flag 130 to destination k (1 or 2; others are ignored).</summary>
    private void ScrGameChangeRequest(GameLib app, int k)
    {
        if (k is not (1 or 2))
        {
            EngineLog.Warn($"script: game switch to destination {k} ignored (only 1 and 2 exist)");
            return;
        }
        GameChangeArm(app, k, Orven1ToOrven2ChangeTbl[k - 1]);
    }

    /// <summary>Whether a message command may set variable idx.</summary>
    public static bool ScrHensuSettable(GameLib app, int idx)
    {
        if ((uint)idx >= (uint)app.scr_hensu.Length) return false;
        return app.Script.scr_unprotect_flg == 1 || idx < 430 || idx == 465 || idx is >= 5820 and <= 5899 || idx == 5996;
    }

    /// <summary>Sets a variable from a message command, with protection and side effects.</summary>
    public void scr_hensu_set(GameLib app, int idx, int data)
    {
        short[] h = app.scr_hensu;
        if ((uint)idx >= (uint)h.Length) return;
        if (idx == 272 && data is 99 or 98)
        {
            Array.Fill(h, (short)(data == 99 ? 0 : 3), 272, 99);
            return;
        }
        if (data is 99 or 100 && IsChrIdxChgHensu(idx))
        {
            ScrRecordPosition(app, idx, data);
            return;
        }
        if (idx == 9999)
        {
            app.Script.scr_unprotect_flg = (sbyte)data;
            return;
        }
        if (idx == 5999)
        {
            if (data > not_flip_cnt) not_flip_cnt = data;
            return;
        }
        if (idx == 5821)
        {
            if (data != 99) h[ScrVar.PartyWorkLead] = (short)data;
            set_party_work(app, data);
            return;
        }
        if (idx is 412 or 413)
        {
            int u = GetOrven1Flg(app) ? 24 : 20;
            h[idx] = (short)(data / u * 60 + h[idx == 412 ? 4319 : 4320]);
        }
        else
        {
            if (!ScrHensuSettable(app, idx)) return;
            h[idx] = (short)data;
            switch (idx)
            {
                case >= 180 and <= 183:
                    app.sys_save[179 + idx - 180] = 1;
                    WriteSystemRecord(app);
                    break;
                case >= 198 and <= 201:
                    app.sys_save[175 + idx - 198] = 1;
                    WriteSystemRecord(app);
                    break;
                case 405:
                    h[ScrVar.AirshipX] += h[ScrVar.WorldOffsetX];
                    world_ride_pos_set(app, 1, 0, h[ScrVar.AirshipX]);
                    break;
                case 406:
                    h[ScrVar.AirshipY] += h[ScrVar.WorldOffsetY];
                    world_ride_pos_set(app, 1, 1, h[ScrVar.AirshipY]);
                    break;
                case 414:
                    h[ScrVar.ShipX] += h[ScrVar.WorldOffsetX];
                    world_ride_pos_set(app, 0, 0, h[ScrVar.ShipX]);
                    break;
                case 415:
                    h[ScrVar.ShipY] += h[ScrVar.WorldOffsetY];
                    world_ride_pos_set(app, 0, 1, h[ScrVar.ShipY]);
                    break;
                case 5892:
                    if (data >= 1) set_shop_level_info(app);
                    break;
            }
        }
        if (idx == 4 && GetOrven1Flg(app)) EnaNameRenew(app);
    }

    /// <summary>Value 100: clears every recorded position; 99: records the position of the character the variable names.</summary>
    private void ScrRecordPosition(GameLib app, int idx, int data)
    {
        short[] h = app.scr_hensu;
        if (data == 100)
        {
            foreach (int[] row in HenChrIdxChgTbl)
                for (int c = 1; c <= 3; c++) h[row[c]] = 0;
            return;
        }
        int v = h[idx];
        if (v == -1 || (uint)v >= 229) return;
        if (v == 0)
        {
            h[ScrVar.ViewObjectX] = (short)app.Field.view_object_x;
            h[ScrVar.ViewObjectY] = (short)app.Field.view_object_y;
        }
        int[] r = HenChrIdxChgTbl[GetChrIdxChgNum(idx)];
        h[r[1]] = app.Field.gchr_object_x[v];
        h[r[2]] = app.Field.gchr_object_y[v];
        h[r[3]] = app.Field.gchr_muki[v];
    }

    /// <summary>The party names from the master table; in the first game character 4's name follows variable 4.</summary>
    public void EnaNameRenew(GameLib app)
    {
        for (int i = 0; i < 6 && i < GDAT.chr_name_tbl.Length; i++) app.ply_name_tbl[i] = GDAT.chr_name_tbl[i];
        if (GetOrven1Flg(app)) app.ply_name_tbl[4] = EnaName(app.ply_name_tbl[4], app.scr_hensu[ScrVar.StoryStep]);
        // Names the player gave stand over the game's.
        ApplyGivenNames(app);
    }

    /// <summary>The first game's member 4 by the story step: her code name up to step 10, her own name after it.</summary>
    public static string? EnaName(string? tableName, int storyStep)
    {
        if (storyStep <= 10) return japan ? "エナジー1417" : tableName == "Enah" ? "1417" : tableName;
        return japan ? "エナ" : tableName == "1417" ? "Enah" : tableName;
    }

    /// <summary>Shop-level notices: one story notification per shop whose goods change at the new level.</summary>
    public void set_shop_level_info(GameLib app)
    {
        foreach (int s in ShopsToAnnounce(GDAT.item_shop_list, GDAT.shop_name_tbl.Length, app.scr_hensu[ScrVar.ShopLevel]))
            story_notify_req(app, GTEXT1.TEXT1.no[4214], GDAT.ShopNameOf(s) + GTEXT1.TEXT1.no[4215]);
    }

    /// <summary>
    /// The shops, last first, whose goods change between level lv - 1 and lv. The goods lists cover more
    /// shops than the name table names: a shop without a name gets no notice.
    /// </summary>
    public static IEnumerable<int> ShopsToAnnounce(short[][][] lists, int namedShops, int lv)
    {
        for (int s = Math.Min(lists.Length, namedShops) - 1; s >= 0; s--)
        {
            int a = ShopListIdx(lists.Row(s), lv), b = ShopListIdx(lists.Row(s), lv - 1);
            if (a != -1 && a != b) yield return s;
        }
    }
}
