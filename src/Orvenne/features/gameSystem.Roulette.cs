using Orvenne.Features;

namespace Orvenne;

// The daily roulette: up to three spins a day, kept in the system record so that every save slot and both
// games share them; a spin draws one of eight prizes by their chances and grants it at once, unless the
// prize would pass its holding limit. A shadow of the spins left, masked, is kept in record 105 for the
// older roulette's consistency check.
public partial class gameSystem
{
    public const int ROULETTE_DAY_SPINS = 3, ARENA_COIN_MAX = 9_999;

    /// <summary>The ring position of each prize on the roulette screen (position 0 the left middle panel, clockwise).</summary>
    private static readonly int[] RouletteRing = [1, 2, 3, 0, 4, 7, 6, 5];

    public partial class GameLib
    {
        /// <summary>The last spin's prize (item and count), whether it was refused for its limit, and the daily refill's mark.</summary>
        public int RouletteGetItemId, RouletteGetItemNum;
        public bool GetItemMaxChk, RouletteDayResetFlg;
    }

    /// <summary>The name of the older roulette's prize effect object ("ef433"); empty when none runs.</summary>
    public string gouseiDelEfeName = "";

    public int GetRouletCount(GameLib app) => app.sys_save[SysSave.RouletteSpins];

    public string RouletCountText(GameLib app) => TEXT1.no[7144].Fill("{0}", GetRouletCount(app).ToString());

    public string GetRouletteOdai(GameLib app, int idx) => GDAT.GetRouletteOdai(idx);

    public string GetRouletteItemName(GameLib app, int index) => GetItemName(app, GDAT.RoulettePrize(index).item);

    public string GetRouletteIItemNum(GameLib app, int index) => TEXT1.no[7143].Fill("{0}", GDAT.RoulettePrize(index).count.ToString());

    /// <summary>
    /// One spin: a spin is used, a prize drawn and granted (unless over its limit), the mission counter of
    /// spins raised, the shadow count lowered with it, and the system record written at once so that a
    /// restart cannot give the spin back; the premium shop's auto-save follows. Returns the prize's ring position.
    /// </summary>
    public int SetRouletteItem(GameLib app)
    {
        app.sys_save[SysSave.RouletteSpins]--;
        RouletteShadowSet(app, RouletteShadowGet(app) - 1);
        int prize = GDAT.RouletteSpinPanel(srnd(app) % 100);
        (int item, int count) = GDAT.RoulettePrize(prize);
        app.RouletteGetItemId = item;
        app.RouletteGetItemNum = app.item_chk_cnt = count;
        app.GetItemMaxChk = RouletteGetItemMaxChk(app, item, count);
        RouletteGetItem(app, item, app.GetItemMaxChk);
        PanelMissionCounterAdd(app, 3, 1);
        RouletteShadowSave(app);
        if (!WriteSystemRecord(app)) EngineLog.Warn("the roulette's spin count (system record byte 260) was not stored; it stays in memory");
        requestSaveKakinShop(app, false);
        return RouletteRing[prize];
    }

    public int SetRouletteEfe(GameLib app) => 0;

    /// <summary>"{item} gained!" with the count when above 1, or the limit message when the prize was refused.</summary>
    public string GetRouletDialogText(GameLib app)
    {
        string name = GetItemName(app, app.RouletteGetItemId);
        if (app.GetItemMaxChk) return TEXT1.no[7151].Fill("{0}", name);
        string count = app.RouletteGetItemNum > 1 ? app.RouletteGetItemNum + TEXT1.no[7149] : "";
        return TEXT1.no[7146] + name + TEXT1.no[7147] + count + TEXT1.no[7150];
    }

    /// <summary>True when getNum more of an item would pass its limit: Arena Coins 9,999, the premium currency 99,999, others 99 held.</summary>
    public bool RouletteGetItemMaxChk(GameLib app, int itemNo, int getNum) => itemNo switch
    {
        BattleSystem.ITEM_ARENA_COIN => (long)GetGuildPoint(app) + getNum > ARENA_COIN_MAX,
        BattleSystem.ITEM_PREMIUM_STONE => (long)kakin_dat_get(app) + getNum > KAKIN_POINT_MAX,
        _ => (long)get_have_item_num(app, itemNo, 0) + getNum > ITEM_STOCK_MAX,
    };

    /// <summary>Grants the prize (item_chk_cnt of it) unless MaxChack: Arena Coins to the guild points, the premium currency with saving, others to the stock.</summary>
    public void RouletteGetItem(GameLib app, int GetItem, bool MaxChack)
    {
        if (MaxChack) return;
        switch (GetItem)
        {
            case BattleSystem.ITEM_ARENA_COIN:
                long coins = (long)GetGuildPoint(app) + app.item_chk_cnt;
                sint_set(app, app.scr_hensu, GUILD_POINT_VAR, (int)Math.Min(coins, ARENA_COIN_MAX));
                app.item_chk_cnt = 1;
                break;
            case BattleSystem.ITEM_PREMIUM_STONE:
                kakin_dat_add(app, app.item_chk_cnt, 1);
                app.item_chk_cnt = 1;
                break;
            default:
                item_chk(app, GetItem, ITEM_CHK_GIVE, false);
                break;
        }
    }

    /// <summary>The roulette's part of the daily refill: the shadow count follows the spins left, both are stored, and the refill is marked.</summary>
    public void RouletteDayCntReset(GameLib app)
    {
        RouletteShadowSet(app, GetRouletCount(app));
        RouletteShadowSave(app);
        WriteSystemRecord(app);
        app.RouletteDayResetFlg = true;
    }

    /// <summary>After a spin of the older roulette: the balance, the shadow count and the system record are stored.</summary>
    public void RouletteSaveFirst(GameLib app)
    {
        KakinSave(app);
        RouletteShadowSave(app);
        WriteSystemRecord(app);
    }

    /// <summary>Resets the shadow count to 0 (after the older roulette found the spins inconsistent) and stores it.</summary>
    public void RouletteDayCntJustice(GameLib app)
    {
        RouletteShadowSet(app, 0);
        RouletteShadowSave(app);
        WriteSystemRecord(app);
    }

    /// <summary>
    /// The older roulette's consistency of the spins: the spins left never exceed the shadow count kept
    /// beside them, nor the day's allowance.
    /// </summary>
    public bool IsRouletteCountConsistent(GameLib app) =>
        RouletteShadowGet(app) >= GetRouletCount(app) && GetRouletCount(app) <= app.sys_save[SysSave.RouletteAllowance];

    public void RouletteDatInit(GameLib app) => Array.Clear(app.roulette_hensu);

    /// <summary>Reads the shadow count's record 105 at start-up (a missing record leaves it as it is).</summary>
    public void RouletteLoad(GameLib app) => data_idx_load_short(app, app.roulette_hensu, ROULETTE_RECORD, app.roulette_hensu.Length * 2);

    /// <summary>The older roulette's end: back to the premium menu, or first the running prize effect removed.</summary>
    public void RouletteEnd(GameLib app)
    {
        if (battle.req_efe_idx == 0)
        {
            menu_kakin_ret(app);
            return;
        }
        string name = gouseiDelEfeName + "(Clone)";
        DestroyEffectObjects(app, n => n == name);
        battle.req_efe_idx = 0;
    }

    private int RouletteShadowGet(GameLib app) => sint_get(app, app.roulette_hensu, 0) ^ FeatureSettings.RouletteShadowMask;

    private void RouletteShadowSet(GameLib app, int count) => sint_set(app, app.roulette_hensu, 0, count ^ FeatureSettings.RouletteShadowMask);

    private void RouletteShadowSave(GameLib app) =>
        data_idx_save_short(app, app.roulette_hensu, ROULETTE_RECORD, 0, app.roulette_hensu.Length);
}
