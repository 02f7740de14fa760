namespace Orvenne;

// The premium currency: one balance of the installation, shared by both games and every save slot,
// earned and spent only inside the game. It lives in the 20 entries of kakin_hensu (balance low and
// high half in entries 0-1, the created marker in entry 2, the rest reserved), stored whole as
// record 103 (40 bytes, plain little-endian 16-bit entries). Every feature that awards or spends
// the currency goes through the operations here.
public partial class gameSystem
{
    public const int KAKIN_POINT_MAX = 99_999;

    /// <summary>Entry of kakin_hensu holding the created marker (1 once the first start set the balance).</summary>
    public const int KAKIN_CREATED_ENTRY = 2;

    /// <summary>System record byte of the premium shop's first visit (0 until its save prompt was shown).</summary>
    public const int SYS_FIRST_KAKIN = 47;

    /// <summary>Image slot of the premium shop's pictures and their sheet number.</summary>
    public const int KAKIN_IMAGE_SLOT = 62, KAKIN_IMAGE_FILE = 21, KAKIN_IMAGE_PTN = 1385;

    /// <summary>
    /// A premium amount waiting for the next frame step; 0 when nothing is pending. Held by the one core
    /// object rather than class-wide, so that cores run side by side (tests, tools) never book each
    /// other's amounts.
    /// </summary>
    public int kakin_point_add_req;

    /// <summary>The balance.</summary>
    public int kakin_dat_get(GameLib app) => sint_get(app, app.kakin_hensu, 0);

    /// <summary>Sets the balance; with save_flg non-zero writes record 103 at once.</summary>
    public void kakin_dat_set(GameLib app, int num, int save_flg)
    {
        sint_set(app, app.kakin_hensu, 0, num);
        if (save_flg != 0) KakinSave(app);
    }

    /// <summary>
    /// Adds num (negative to spend) to the balance, at most 99,999; with save_flg non-zero writes record
    /// 103 at once. A sum below 0 stores 0: the spending features check the balance first, so a negative
    /// purse can only come from a fault, and it is logged.
    /// </summary>
    public void kakin_dat_add(GameLib app, int num, int save_flg) =>
        kakin_dat_set(app, KakinSum(kakin_dat_get(app), num), save_flg);

    private static int KakinSum(int balance, int add)
    {
        long v = (long)balance + add;
        if (v < 0)
        {
            EngineLog.Warn($"premium balance {balance} {add:+#;-#;0} would fall below 0; 0 is kept");
            return 0;
        }
        return (int)Math.Min(v, KAKIN_POINT_MAX);
    }

    /// <summary>
    /// Adds addPoint to the balance and writes record 103; with req the amount only waits for the next
    /// frame step (replacing an amount already waiting).
    /// </summary>
    public void kakin_point_add(GameLib app, int addPoint, bool req)
    {
        if (req)
        {
            kakin_point_add_req = addPoint;
            return;
        }
        kakin_dat_set(app, KakinSum(kakin_dat_get(app), addPoint), 1);
    }

    /// <summary>
    /// Adds to the balance at once and leaves record 103's write for <see cref="KakinSavePending"/> (the battle's end,
    /// or the game's): the results' stone is booked without a file written in a frame of the battle.
    /// </summary>
    public void KakinAddSaveLater(GameLib app, int addPoint)
    {
        kakin_dat_add(app, addPoint, 0);
        kakin_save_pending = true;
    }

    /// <summary>Whether an addition to the balance waits for record 103's write.</summary>
    public bool kakin_save_pending;

    /// <summary>Writes record 103 when an addition waits for it (a failed write keeps it waiting).</summary>
    public void KakinSavePending(GameLib app)
    {
        if (kakin_save_pending) KakinSave(app);
    }

    /// <summary>The frame step's part: books the waiting amount once and clears it.</summary>
    public void KakinPendingBook(GameLib app)
    {
        if (kakin_point_add_req == 0) return;
        int add = kakin_point_add_req;
        kakin_point_add_req = 0;
        kakin_point_add(app, add, false);
    }

    /// <summary>Adds or spends without writing: the next game save or saving add stores it.</summary>
    public void KakinAdd(GameLib app, int add) => kakin_dat_add(app, add, 0);

    public int GetKakinPoint(GameLib app) => kakin_dat_get(app);

    /// <summary>The party's gold (variables 469-470).</summary>
    public int GetMoney(GameLib app) => sint_get(app, app.scr_hensu, GOLD_VAR);

    /// <summary>Writes record 103; a failed write keeps the balance in memory for the next write.</summary>
    public bool KakinSave(GameLib app)
    {
        if (data_idx_save_short(app, app.kakin_hensu, KAKIN_RECORD, 0, app.kakin_hensu.Length) >= 0)
        {
            kakin_save_pending = false;
            return true;
        }
        EngineLog.Warn($"the premium balance (record {KAKIN_RECORD}) was not stored; {kakin_dat_get(app)} stays in memory");
        return false;
    }

    /// <summary>
    /// Reads record 103 into the balance array (cleared first; a short record fills only its entries, a
    /// missing one leaves it cleared; a balance outside 0 to 99,999 reads as 0, with one line). On the first start (no created marker) the balance becomes 0 and
    /// the marker 1, stored at once.
    /// </summary>
    public void KakinLoad(GameLib app)
    {
        Array.Clear(app.kakin_hensu);
        data_idx_load_short(app, app.kakin_hensu, KAKIN_RECORD, app.kakin_hensu.Length * 2);
        // A balance no operation writes (below 0 or above the cap) is a damaged record: it is kept aside and read as 0.
        int balance = kakin_dat_get(app);
        if (balance is < 0 or > KAKIN_POINT_MAX)
        {
            bool aside = KeepRecordAside(KAKIN_RECORD, out string? error);
            EngineLog.Warn($"the premium record ({RecordFileName(KAKIN_RECORD)}) holds a balance of {balance}, outside 0-{KAKIN_POINT_MAX}: read as 0"
                + (aside ? $", the record kept as {DamagedRecordName(KAKIN_RECORD)}" : $", the record not kept aside ({error})"));
            kakin_dat_set(app, 0, 0);
        }
        if (app.kakin_hensu[KAKIN_CREATED_ENTRY] != 0) return;
        app.kakin_hensu[KAKIN_CREATED_ENTRY] = 1;
        kakin_dat_set(app, 0, 1);
    }

    /// <summary>Books the premium currency a battle has counted (quitting from a battle) and clears the count.</summary>
    public void BookBattlePremium(GameLib app)
    {
        if (battle.btl_shouhi_agp_num == 0) return;
        kakin_point_add(app, battle.btl_shouhi_agp_num, false);
        battle.btl_shouhi_agp_num = 0;
    }

    /// <summary>True while the premium shop's save prompt has not been shown yet.</summary>
    public bool check_first_kakin(GameLib app) => app.sys_save[SYS_FIRST_KAKIN] == 0;

    /// <summary>Marks the save prompt as shown and writes the system record.</summary>
    public void set_first_kakin(GameLib app)
    {
        app.sys_save[SYS_FIRST_KAKIN] = 1;
        if (!WriteSystemRecord(app))
            EngineLog.Warn($"the premium shop's first visit (system record byte {SYS_FIRST_KAKIN}) was not stored; it stays in memory");
    }

    /// <summary>The two description lines of shop-top entry pos (item exchange, lottery, roulette, secret shop).</summary>
    public string[] GetKakinTopButtonDescription(GameLib app, int pos)
    {
        string[] row = GDAT.kakin_top_setumei.Row(pos);
        return [row.Str(0), row.Str(1)];
    }

    /// <summary>The name of shop-top entry pos: "Item Purchase", "Challenge {lottery}", "Challenge Roulette", "Aid Room".</summary>
    public string GetKakinTopButtonName(GameLib app, int pos) => pos switch
    {
        0 => GTEXT1.TEXT1.no[3976],
        1 => TextFormat.Format(GTEXT1.TEXT1.no[3977], GetGatyaName(app)),
        2 => GTEXT1.TEXT1.no[3978],
        3 => GTEXT1.TEXT1.no[3979],
        _ => "",
    };

    /// <summary>Loads the premium shop's pictures ("set_021") into image slot 62.</summary>
    public void KakinImagePtnSet(GameLib app)
    {
        app.kakin_img_read = true;
        image_ptn_set_name_png(app, "set", KAKIN_IMAGE_SLOT, sys05_ptn, KAKIN_IMAGE_PTN, KAKIN_IMAGE_FILE, 120);
    }

    public void KakinImageDelete(GameLib app)
    {
        image_delete(app, KAKIN_IMAGE_SLOT);
        app.kakin_img_read = false;
    }

    /// <summary>Clears the 2D effect requests of the premium screens' animations.</summary>
    public void DrawInit2D(GameLib app) => battle.draw_2d_req_init();

    /// <summary>Queues 2D effect efe_no at (x, y) after wait frames.</summary>
    public void Draw2D(GameLib app, int efe_no, int x, int y, int wait) => battle.draw_2d_req(efe_no, x, y, 0, wait, true);

    /// <summary>The back step of the self-drawn premium menu, by its sub-screen selKakin.</summary>
    public void menu_kakin_ret(GameLib app)
    {
        switch (app.selKakin)
        {
            case 0 or 9:
                app.kakin_img_read = false;
                image_delete(app, KAKIN_IMAGE_SLOT);
                image_delete(app, 68);
                app.kakin_shop_flg = 0;
                app.kakin_skip_flag = false;
                app.selMnu = 3;
                kill_menu(app);
                break;
            case 1 when app.shop_himituFlag:
                app.shop_himituFlag = false;
                app.selKakin = 2;
                menu_himitu_init(app);
                break;
            case 1 or 2 or 3:
                battle.selGrp = battle.selPha = 0;
                app.selKakin = 0;
                break;
            case 4 or 5 or 6:
                battle.selGrp = battle.selPha = 0;
                app.selAsk = 0;
                app.selKakin = 3;
                break;
            case 7:
                battle.selGrp = battle.selPha = 0;
                app.selKakin = 0;
                battle.selPos = 3;
                break;
        }
    }
}
