namespace Orvenne;

// Using an item from the field menu on one member or on the whole party: recovery of HP and EP,
// the seeds and machinas that raise statistics, and the field items (Scout Orb, Luck Drink, the
// treasure count, leaving the place). A use that changes nothing keeps the item; the items used are
// counted and taken from the stock. Each member that gained HP or EP is flagged for the screens'
// recovery effect.
public partial class gameSystem
{
    public const int ITEM_USE_OK = 0, ITEM_USE_HEAL = 1, ITEM_USE_STAT = 2, ITEM_USE_MAX_UP = 3;
    public const int ITEM_USE_FULL = 10, ITEM_USE_NOT_NOW = 11, ITEM_USE_NO_BOX = 20;

    /// <summary>Script variables: the Scout Orb's repel counter, the treasure count's state, the drop boost flag.</summary>
    public const int SCOUT_ORB_VAR = 1255, TBOX_COUNT_VAR = 1254, DROP_BOOST_VAR = 4754;

    private const int HpVarLo = 555, HpVarHi = 1276, EpVar = 571;

    // One use's working state: the item, its row, the targets and the repetition limit.
    private readonly struct ItemUseCall(int item, int index, int limit, short[] row, int[] slots)
    {
        public readonly int Item = item, Index = index, Limit = limit;
        public readonly short[] Row = row;
        public readonly int[] Slots = slots;
        public int Range => Row.At(1);
        public int Code => Row.At(2);
        public int Strength => Row.At(3);
    }

    /// <summary>
    /// Uses item itemID on party slot index (whole-party items: every member). useMode 0 uses at most
    /// useMax items, any other the whole stock ("All Use"). Returns 0 done, 1 HP or EP restored, 2 stats
    /// raised, 3 maximum HP or EP raised, 10 nothing to gain, 11 not usable now, 20 no box to count;
    /// the messages to show come back in mes, mes_sub and mes_sub2, UseAllFlg when none is left.
    /// </summary>
    public int ItemUse(GameLib app, int index, int itemID, int useMax, int useMode, int mode,
        out string mes, out string mes_sub, out string mes_sub2, out bool UseAllFlg)
    {
        mes = TEXT1.no[7059];
        mes_sub = TEXT1.no[7060];
        mes_sub2 = TEXT1.no[7061];
        UseAllFlg = false;
        Array.Clear(app.menuChrHealFlg);

        int limit = useMode != 0 ? item_get(app, itemID, false) : useMax;
        if ((GDAT.GetZOKU(itemID) & 0x40) == 0) return ITEM_USE_NOT_NOW;
        short[] row = GDAT.item_dat_tbl.Row(itemID);
        int targets = row.At(1) == 0 ? 1 : get_party_cnt(app);
        var slots = new List<int>();
        for (int k = 0; k < targets; k++)
        {
            int s = targets == 1 ? index : k;
            if ((uint)s < 6 && app.scr_hensu[FORMATION_VAR + s] >= 0) slots.Add(s);
        }
        var use = new ItemUseCall(itemID, index, limit, row, [.. slots]);

        int code = use.Code, used = 0, result;
        bool remove = true;
        if (code <= 10) result = ItemUsePasses(app, use, s => HealHp(app, use, s, ItemHealAmount(use, GDAT.item_heal_hp_add_all_tbl, 2, GDAT.item_heal_hp_add_tbl, 1)), out used);
        else if (code <= 19) result = ItemUsePasses(app, use, s => HealEp(app, use, s, ItemHealAmount(use, GDAT.item_heal_mp_add_all_tbl, 12, GDAT.item_heal_mp_add_tbl, 11)), out used);
        else if (code <= 21) result = ItemUsePasses(app, use, s => HealHp(app, use, s, GDAT.item_heal_hmp_hp_add_tbl.At(code - 20))
                                                            | HealEp(app, use, s, GDAT.item_heal_hmp_mp_add_tbl.At(code - 20)), out used);
        else
        {
            switch (code)
            {
                case 51:
                    result = StartFieldEffect(app.scr_hensu[DROP_BOOST_VAR] != 0, 7063, 7062, () => drop_item_use_time_save(app), ref mes, ref remove);
                    break;
                case 49:
                    result = ItemUsePasses(app, use, s => EpHalfOrFull(app, use, s), out used) == ITEM_USE_HEAL ? ITEM_USE_OK : ITEM_USE_FULL;
                    break;
                case >= 37 and <= 47:
                    result = StatItemUse(app, use, out used, ref mes, ref mes_sub, ref mes_sub2);
                    break;
                case 48:
                    result = StartFieldEffect(app.scr_hensu[SCOUT_ORB_VAR] != 0, 7087, 7086, () => app.scr_hensu[SCOUT_ORB_VAR] = 10, ref mes, ref remove);
                    break;
                case 50:
                    result = TreasureCount(app, ref mes);
                    break;
                case 71:
                    LeavePlace(app);
                    result = ITEM_USE_OK;
                    break;
                default:
                    result = ITEM_USE_OK;
                    break;
            }
        }
        if (result == ITEM_USE_FULL || !remove) return result;

        if (used > 0)
        {
            app.item_chk_cnt = used;
            AddItemUseCount(app, itemID, used);
        }
        item_chk(app, itemID, ITEM_CHK_TAKE, false);
        if (get_have_item_num(app, itemID, 0) == 0)
        {
            UseAllFlg = true;
            if (result == ITEM_USE_HEAL) mes = GetItemName(app, itemID) + TEXT1.no[7088];
        }
        return result;
    }

    /// <summary>The six recovery flags of the last item or heal-skill use, in party-slot order.</summary>
    public List<bool> GetMenuHealFlg(GameLib app) => [.. app.menuChrHealFlg];

    // Repeats a per-member effect up to the use limit: each pass visits every target, a pass counts when
    // it changed someone, and the first pass that changes nobody ends the repetition.
    private static int ItemUsePasses(GameLib app, ItemUseCall use, Func<int, bool> effect, out int used)
    {
        used = 0;
        for (int pass = 0; pass < use.Limit; pass++)
        {
            bool any = false;
            foreach (int s in use.Slots)
            {
                if (!effect(s)) continue;
                app.menuChrHealFlg[s] = true;
                any = true;
            }
            if (!any) break;
            used++;
        }
        return used > 0 ? ITEM_USE_HEAL : ITEM_USE_FULL;
    }

    // The amount of a recovery item: the whole-party table for range 1, else the one-member table. A code
    // the tables have no amount for restores nothing (so such an item is kept, not used up for nothing).
    private static int ItemHealAmount(ItemUseCall use, short[] allTbl, int allBase, short[] oneTbl, int oneBase) =>
        use.Range == 1 ? allTbl.At(use.Code - allBase) : oneTbl.At(use.Code - oneBase);

    private int CharaInSlot(GameLib app, int slot) => (uint)slot < 6 ? app.scr_hensu[FORMATION_VAR + slot] : -1;

    private int MaxHpClipped(GameLib app, int c) => Math.Min(chr_para_get(app, c, 9, 0), GetOrven1Flg(app) ? 9_999 : 99_999);

    /// <summary>HP of the member in slot s up by amount, at most the maximum; true when it rose. A member at 0 HP is healed too.</summary>
    private bool HealHp(GameLib app, ItemUseCall use, int s, int amount)
    {
        int c = CharaInSlot(app, s);
        if (c < 0 || amount <= 0) return false;
        short[] v = app.scr_hensu;
        int max = MaxHpClipped(app, c), cur = sint_get2(app, v, HpVarLo + c, HpVarHi + c);
        if (cur >= max) return false;
        sint_set2(app, v, HpVarLo + c, HpVarHi + c, (int)Math.Min((long)cur + amount, max));
        return true;
    }

    /// <summary>EP of the member in slot s up by amount, at most the maximum (16-bit); true when it rose.</summary>
    private bool HealEp(GameLib app, ItemUseCall use, int s, int amount)
    {
        int c = CharaInSlot(app, s);
        if (c < 0 || amount <= 0) return false;
        short[] v = app.scr_hensu;
        short max = unchecked((short)chr_para_get(app, c, 10, 0));
        if (v[EpVar + c] >= max) return false;
        v[EpVar + c] = (short)Math.Min(v[EpVar + c] + amount, max);
        return true;
    }

    // Nectar: EP set to the maximum (strong) or to half of it; true when the EP changed.
    private bool EpHalfOrFull(GameLib app, ItemUseCall use, int s)
    {
        int c = CharaInSlot(app, s);
        if (c < 0) return false;
        short[] v = app.scr_hensu;
        short max = unchecked((short)chr_para_get(app, c, 10, 0));
        if (v[EpVar + c] >= max) return false;
        short to = use.Strength != 0 ? max : (short)(max / 2);
        if (v[EpVar + c] == to) return false;
        v[EpVar + c] = to;
        return true;
    }

    // A field item whose effect runs for a while (Scout Orb: the repel counter; Luck Drink: the drop boost):
    // refused while its effect still runs, the item kept.
    private static int StartFieldEffect(bool running, int busyText, int doneText, Action start, ref string mes, ref bool remove)
    {
        if (running)
        {
            mes = TEXT1.no[busyText];
            remove = false;
            return ITEM_USE_NOT_NOW;
        }
        start();
        mes = TEXT1.no[doneText];
        return ITEM_USE_OK;
    }

    // The unopened boxes of the current place. The state (10 none here, 20 all opened, 30 some left) is
    // kept in variable 1254 for the map's scripts; the screens show the message.
    private int TreasureCount(GameLib app, ref string mes)
    {
        short[] v = app.scr_hensu;
        int total = map_item_max_get(app, v[ScrVar.SavePlace]), state, left = 0;
        if (total == 0) state = 10;
        else
        {
            left = total - tbx_open_num_get(app, v[ScrVar.Map]);
            state = left < 1 ? 20 : 30;
            if (state == 30) app.code_put_work[0] = left;
        }
        v[TBOX_COUNT_VAR] = (short)state;
        switch (state)
        {
            case 10:
                mes = TEXT1.no[7082];
                return ITEM_USE_NO_BOX;
            case 20:
                mes = TEXT1.no[7083];
                return ITEM_USE_NO_BOX;
            default:
                mes = TEXT1.no[7084] + left + TEXT1.no[7085];
                return ITEM_USE_OK;
        }
    }

    // Leaving the place: the menu closes and the field script's leave state (43) starts.
    private void LeavePlace(GameLib app)
    {
        short[] v = app.scr_hensu;
        v[ScrVar.CountUpState] = 0;
        v[ScrVar.HiddenFloorSteps] = (short)(cel_move_cnt * 200);
        v[ScrVar.EventKind] = 43;
        v[ScrVar.EventStart] = 1;
        v[ScrVar.MessageStyle] = 0;
        app.map_rewrite_flg = true;
        app.mnuFlg = 0;
        app.sftKeyChg = app.sftKeyChg2 = 0;
        not_flip_cnt = 2;
        shared_data.key_spr_not_draw = 0;
        menuTopObjRelease(app);
        MapBloomOn(false);
        if (app.d_light is { } l)
        {
            l.cullingMask = app.keepCullingMask;
            l.intensity = app.keepIntensity;
        }
        if (app.menu_open_flg) hard_key_init(app, 16, 1, 1, 0, 0);
    }
}
