namespace Orvenne;

// The save and load of a slot: a save stamps the play time and a few positions into the variables,
// packs the four sets and writes the record; a load unpacks only a record of exactly the slot length,
// resets what the loaded game needs and puts the core into the game-start phase.
public partial class gameSystem
{
    /// <summary>Why the last load failed (empty after a successful load), for the load screens.</summary>
    public string last_load_error = "";

    private static long WholeSecondsMs()
    {
        double s = clock.RealTimeSinceStartPrecise;
        return double.IsInfinity(s) || double.IsNaN(s) ? 0 : (long)Math.Floor(s) * 1000;
    }

    /// <summary>Writes the game to a save slot (<see cref="game_save"/>).</summary>
    public int SaveGame(GameLib app, long timew, int save_no) => game_save(app, timew, save_no);

    /// <summary>Stamps, packs and writes slot save_no (0 to 9, or 100 for the quick save); 108,002, or -1 when the write failed.</summary>
    public int game_save(GameLib app, long timew, int save_no)
    {
        short[] v = app.scr_hensu;
        ena_name_chk(app);
        app.startGameTime = WholeSecondsMs();
        for (int i = 0; i < 4; i++) v[441 + i] = (short)(timew >> (16 * i));
        v[ScrVar.PlayHours] = (short)(timew / 3_600_000);
        v[ScrVar.PlaySeconds] = (short)(timew / 1000 % 3600);
        sp_chr_save(app, 0, v[ScrVar.Floor]);
        if (app.yuka_dam_ptn != -1)
        {
            v[ScrVar.DamageFloorX] = (short)app.yuka_dam_posx;
            v[ScrVar.DamageFloorY] = (short)app.yuka_dam_posy;
            v[ScrVar.DamageFloorPattern] = (short)app.yuka_dam_ptn;
        }
        if (save_no != 100) v[ScrVar.QuestInProgress] = (short)get_now_quest(app, app.scr_flg, 0);
        story_flags_mark(app);
        Array.Copy(app.scr_flg, app.mem_flg, SLOT_FLAG_LEN);
        Array.Copy(v, app.mem_hensu, SLOT_VAR_COUNT);
        if (save_no == 100 && app.clr_save_flg == 0)
        {
            int p = app.plyIdx;
            short x = app.Field.gchr_object_x[p], y = app.Field.gchr_object_y[p], muki = app.Field.gchr_muki[p];
            v[ScrVar.EventStartX] = app.mem_hensu[455] = x;
            v[ScrVar.EventStartY] = app.mem_hensu[456] = y;
            v[ScrVar.MakeFacing] = app.mem_hensu[1271] = muki;
        }
        // A record the load would refuse is never replaced unseen: it is kept aside first, or not replaced.
        Span<byte> replaced = stackalloc byte[SlotDigestLength];
        if (!KeepDamagedRecord(app, save_no, replaced, out bool sound)) return -1;
        PackSlot(app, app.any_buff, SaveKind(app));
        int rc = WriteSlotRecord(save_no + 2, app.any_buff, SLOT_RECORD_LEN, sound ? replaced : []);

        if (save_no <= 99)
        {
            // The slot is recorded as the last one saved only when it was really written.
            if (rc >= 0)
            {
                WriteNamesRecord(app, save_no + 2);
                app.sys_save[SysSave.LastSlot] = (sbyte)save_no;
                WriteSystemRecord(app);
            }
            data_idx_save_short(app, app.kakin_hensu, KAKIN_RECORD, 0, app.kakin_hensu.Length);
        }
        if (save_no == 100 && rc >= 1)
        {
            WriteNamesRecord(app, save_no + 2);
            sbyte[] s = app.sys_save;
            if (s[SysSave.CountdownOn] != 0)
            {
                int e = bdat_get2(s, 253, 254);
                long now = now_get_game_time(app);
                long t = now - app.keepGmeTime;
                if (t >= 1000)
                {
                    if (t / 1000 < e) bdat_set2(app, s, 253, 254, (int)(e - t / 1000));
                    else
                    {
                        s[SysSave.CountdownOn] = 0;
                        bdat_set2(app, s, 253, 254, 0);
                    }
                    app.keepGmeTime = now;
                }
            }
            s[SysSave.QuickSaved] = 1;
            WriteSystemRecord(app);
        }
        if (rc < 0) EngineLog.Warn($"save to slot {save_no} failed");
        return rc < 0 ? -1 : rc;
    }

    /// <summary>Loads a save slot into the running game (<see cref="game_loadSub"/>).</summary>
    public bool LoadGame(GameLib app, int load_no, bool chgFlg) => game_loadSub(app, load_no, chgFlg);

    /// <summary>
    /// Loads slot load_no (record load_no + 2), or with chgFlg switches between the games' worlds
    /// without a file; ends in the game-start phase. False, with the game state untouched and the
    /// reason in <see cref="last_load_error"/>, when the record is missing, unreadable or not exactly
    /// one slot long.
    /// </summary>
    public bool game_loadSub(GameLib app, int load_no, bool chgFlg)
    {
        last_load_error = "";
        if (!chgFlg)
        {
            if (!getRecordExact(load_no + 2, app.any_buff, SLOT_RECORD_LEN, out string why))
            {
                last_load_error = $"slot {load_no}: {why}";
                EngineLog.Warn("load failed, nothing changed: " + last_load_error);
                return false;
            }
            string? damaged = SlotRecordFault(load_no + 2, app.any_buff);
            if (damaged != null)
            {
                last_load_error = $"slot {load_no}: {damaged}";
                EngineLog.Warn("load failed, nothing changed: " + last_load_error);
                return false;
            }
        }

        sbyte[]? flagCopy = null;
        short[]? varCopy = null;
        if (chgFlg)
        {
            flagCopy = (sbyte[])app.scr_flg.Clone();
            varCopy = (short[])app.scr_hensu.Clone();
        }
        Array.Clear(app.scr_flg);
        Array.Clear(app.mem_flg);
        Array.Clear(app.scr_hensu);
        Array.Clear(app.mem_hensu);

        bool before = app.orven1_flg || app.orven1_flg2;
        bool released = false;
        if (chgFlg)
        {
            // The other game's party are other characters: their names are the game's own.
            ClearGivenNames(app);
            if (before) Orven1ToOrven2Change(app, app.game_chg_index, flagCopy!, varCopy!);
            else
            {
                Orven2ToOrven1Change(app, app.game_chg_index, flagCopy!, varCopy!);
                if (app.orven1_flg || app.orven1_flg2)
                {
                    battle.BtlPlyObjectInit();
                    released = true;
                }
            }
        }
        else
        {
            int kind = app.any_buff[SLOT_KIND_BYTE];
            app.orven1_flg = kind == 0;
            app.orven1_flg2 = kind == 2;
            UnpackSlot(app, app.any_buff);
            ReadNamesRecord(app, load_no + 2);
            int numbering = story_flags_move(app);
            if (numbering >= 0)
                EngineLog.Info(app.orven1_flg
                    ? $"slot {load_no}: the first game's story flags moved to their present numbers ({(numbering == 0 ? "160-164 to 186-190, " : "")}157 to 192)"
                    : $"slot {load_no}: the second game's story flags 121-126 moved to 205-210");
            InstallGameTables(app, kind is 0 or 2 ? 0 : 1, false);
            ApplyGivenNames(app);
        }
        if (!released && (app.orven1_flg || app.orven1_flg2) != before) battle.BtlPlyObjectInit();

        short[] v = app.scr_hensu;
        item_set(app, 336, 0, false);
        bool first = app.orven1_flg || app.orven1_flg2;
        for (int i = 0; i < 4; i++)
        {
            if (app.sys_save[(first ? 183 : 187) + i] != 0) sint_bit_set(app, v, 5334, 5, 10 * (i + 1), 1);
        }
        v[ScrVar.ShopRequest] = 0;
        v[ScrVar.ClearedOnLoad] = 0;
        app.scr_flg[ScrFlg.ReviewOpened] = (sbyte)(app.sys_save[SysSave.ReviewOpened] != 0 ? 1 : 0);
        load_set(app, load_no >= 100);
        app.m_IsEnableScriptSkip = false;
        app.game_q_save_flg = 1;
        app.bk_layer_zoom = 0;
        app.game_load_flg = 1;
        quest_clear_reset(app);
        trophy_data_chk(app, -1);
        if (v[ScrVar.LotteryPassDone] == 0)
        {
            GatyaWepAtkCheck(app);
            GatyaAmrDefCheck(app);
            v[ScrVar.LotteryPassDone] = 1;
        }
        app.keepGmeTime = now_get_game_time(app);
        m_MapInEveTyp = EMapInEveTyp.Null;
        app.m_IsEnableAutoEveFadeOutStart = false;
        narabiErrChkMain(app);
        return true;
    }

    /// <summary>Puts the core into the game-start phase after a load.</summary>
    public void load_set(GameLib app, bool qflg)
    {
        app.fldNum = -1;
        app.plaNum = -1;
        app.continue_flg = 1;
        app.gamPha = 11;
        app.mini_map_pos = 255;
        app.mini_map_wait = 0;
        Array.Copy(app.scr_flg, app.mem_flg, SLOT_FLAG_LEN);
        Array.Copy(app.scr_hensu, app.mem_hensu, SLOT_VAR_COUNT);
        app.sftKeyChg = 0;
        app.title_jump = 0;
        app.image_ptn[1] = (short)(app.scr_hensu[ScrVar.Leader] + 85);
        app.suspendTime = 0;
        app.map_name_idx = app.map_name_idx2 = -1;
        app.startGameTime = WholeSecondsMs();
        app.map_name_cancel = 0;
        app.map_name_pha = 0;
        app.battle_flg = false;
        if (!qflg)
        {
            if (app.menu_sel <= 99)
            {
                app.sys_save[SysSave.LastSlot] = (sbyte)app.menu_sel;
                WriteSystemRecord(app);
            }
            if (app.bk_gamPha == 34) app.bk_gamPha = 21;
        }
        app.sys_save[SysSave.Difficulty] = app.scr_flg[ScrFlg.Difficulty];
        app.keep_data_chk_start = 1;
        msg_rireki_init(app);
    }
}
