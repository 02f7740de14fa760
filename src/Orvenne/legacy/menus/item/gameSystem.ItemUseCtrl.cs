namespace Orvenne;

// One frame of the older item-use window (open while bit 0x80 or 0x10000000 of the menu flags is set):
// the closing wait after the last piece, cancel, the count of count mode, "Use One" / "Use All", the
// members' panels, the cursor keys, then the use itself, the stock taken and the list rebuilt. The
// window works on use_item_num throughout (the row under a list's cursor may lie past an empty list).
public partial class gameSystem
{
    public const int ITEM_USE_WAIT_START = 20;

    private const long UseTargetKeys = 0x3FL << 14, UseOneAllKeys = 0x3L << 34;
    private readonly int[] _useSlots = new int[6];

    /// <summary>One control step of the item-use window.</summary>
    public void MenuItemUseCtrl(GameLib app)
    {
        if (app.Menu.use_item_wait_cnt != 0)
        {
            if (app.Menu.use_item_wait_cnt > 16)
            {
                app.Menu.use_item_wait_cnt--;
                return;
            }
            if (app.Menu.use_item_wait_cnt == 16) app.Menu.use_item_wait_cnt = 15;
            if (OnSelect(app) || OnCancel(app) || OnTap(app, 1L << 15))
            {
                OnSoundOK(app);
                app.Menu.use_item_wait_cnt = 0;
                MenuItemUseRet(app);
            }
            return;
        }
        if (OnCancel(app))
        {
            OnSoundOK(app);
            MenuItemUseRet(app);
            return;
        }
        int item = battle.use_item_num;
        short[] row = GDAT.item_dat_tbl.Row(item);
        int range = row.At(1);
        bool kyouka = app.isMenuKyouka != 0, touched = false;
        if (kyouka) touched = ItemUseCountInput(app, item);
        else touched = ItemUseTargetInput(app, item, range);
        bool run = OnSelect(app) ? touched || battle.selPha == 0 : touched;
        if (!run) return;
        if (ItemUseOnce(app, item, row, kyouka)) ItemUseAttemptEnd(app);
    }

    // Count mode: the arrows and Left/Right set the count (wrapping between 1 and the owned count), Up/Down
    // move the focus between the count and "Confirm"; true when "Confirm" was touched.
    private bool ItemUseCountInput(GameLib app, int item)
    {
        int have = item_get(app, item, false);
        int step = OnTap(app, 1L << COUNT_LEFT_KEY) ? -1 : OnTap(app, 1L << COUNT_RIGHT_KEY) ? 1 : 0;
        bool arrow = step != 0;
        if (arrow) app.selAsk = 0;
        bool lr = false;
        if (!arrow && app.selAsk == 0)
        {
            if (OnLeftKey(app)) (step, lr) = (-1, true);
            else if (OnRightKey(app)) (step, lr) = (1, true);
        }
        if (step != 0)
        {
            OnSoundCur(app);
            int n = app.Menu.useKyoukaNum + step;
            app.Menu.useKyoukaNum = n < 1 ? Math.Max(1, have) : n > have ? 1 : n;
        }
        else if (!lr && (OnUpKey(app) || OnDownKey(app)))
        {
            OnSoundCur(app);
            app.selAsk ^= 1;
        }
        app.Menu.kyoukaCursorOnButton = app.selAsk == 1;
        return OnTap(app, 1L << 36);
    }

    // Target mode: "Use One"/"Use All", a member's panel (true when it triggers the use), the cursor keys.
    private bool ItemUseTargetInput(GameLib app, int item, int range)
    {
        long oneAll = app.joyOldOffTrg & UseOneAllKeys;
        if (oneAll != 0)
        {
            int mode = get_sc_key_idx(oneAll) - 20;
            if (mode != app.Menu.max_use_mode) OnSoundOK(app);
            app.Menu.max_use_mode = mode;
        }
        else if (OnPageLeft(app) || OnPageRight(app))
        {
            OnSoundCur(app);
            app.Menu.max_use_mode ^= 1;
        }
        long member = app.joyOldOffTrg & UseTargetKeys;
        if (member != 0)
        {
            int s = get_sc_key_idx(member);
            if (s == battle.selUse) return true;
            battle.selUse = s;
            if (app.Menu.item_use_mode == 2 || range == 1) return true;
            OnSoundCur(app);
            (app.selVec, app.selXlen, app.selLoopMode, app.selMax) = (1, 1, 0, battle.player_max);
            app.selNum = battle.selUse < battle.player_max ? battle.selUse : 0;
            return false;
        }
        if (battle.selPha == 0 && (range == 0 || isNonChrUseItem(item))) battle.selUse = sel_ctrl(app);
        return false;
    }

    // The use; false when it ended without the attempt's end (a "No", a count of 0).
    private bool ItemUseOnce(GameLib app, int item, short[] row, bool kyouka)
    {
        if (isNonChrUseItem(item) && !kyouka && battle.selUse == 0)
        {
            OnSoundOK(app);
            MenuItemUseRet(app);
            return false;
        }
        int have = item_get(app, item, false);
        int w = kyouka ? app.Menu.useKyoukaNum : app.Menu.max_use_mode == 1 ? have : 1;
        if (w == 0)
        {
            OnSoundOK(app);
            MenuItemMessage(app, TEXT1.no[3609]);
            return false;
        }
        if ((row.At(0) & 0x40) == 0 && !kyouka)
        {
            MenuItemMessage(app, TEXT1.no[3636]);
            OnSoundOK(app);
            return true;
        }
        MenuItemOutcome o = MenuItemEffect(app, item, w, ItemUseTargets(app, row.At(1)));
        if (o.Refused) return true;
        // The return to the field has closed the window and every menu: only the piece is taken.
        if (battle.use_item_num == item) ItemUseConsume(app, item, o);
        else ItemUseTake(app, item, o);
        return true;
    }

    // The party slots the use acts on: the chosen slot for a one-member item, else the occupied front slots.
    private ReadOnlySpan<int> ItemUseTargets(GameLib app, int range)
    {
        if (range == 0)
        {
            _useSlots[0] = battle.selUse;
            return _useSlots.AsSpan(0, 1);
        }
        int n = leader_num_get(app);
        if (n == 1)
        {
            _useSlots[0] = battle.selUse;
            return _useSlots.AsSpan(0, 1);
        }
        int k = 0;
        for (int s = 0; s < n && s < 4; s++)
            if (GetCharaID(app, s) != -1) _useSlots[k++] = s;
        return _useSlots.AsSpan(0, k);
    }

    private void ItemUseTake(GameLib app, int item, MenuItemOutcome o)
    {
        if (o.Counted)
        {
            app.item_chk_cnt = o.Uses;
            AddItemUseCount(app, item, o.Uses);
        }
        item_chk(app, item, ITEM_CHK_TAKE, false);
    }

    // The pieces used leave the stock; with none left the "used up" wait starts (unless a dialog shows it)
    // and the list is rebuilt with its cursor on a row that still exists.
    private void ItemUseConsume(GameLib app, int item, MenuItemOutcome o)
    {
        ItemUseTake(app, item, o);
        item_reset(app, 4, 2, 1);
        if (item_get(app, item, false) == 0)
        {
            if (app.mnuFlg != 0 && app.dialogFlg == 0)
            {
                app.Menu.use_item_wait_cnt = ITEM_USE_WAIT_START;
                app.dialogAniTime = 0;
                if (battle.req_efe_idx > 0) menuEfeAllDestroyFlg = true;
            }
            if (ItemUseListRebuild != null)
            {
                ItemUseListRebuild(app);
                return;
            }
            set_item_list(app, app.isMenuKyouka != 0 ? 0 : keyData.selTab);
            int idx = Math.Max(0, Math.Min(scrollData.idx, listData.Length - 1));
            app.itemIdx = idx;
            scrollData.idx = idx;
            SetScrollPos(app, idx, ref scrollData);
        }
        else if (app.isMenuKyouka != 0) app.Menu.useKyoukaNum = Math.Min(app.Menu.useKyoukaNum, item_get(app, item, false));
    }

    /// <summary>
    /// The list under the window when it is not the item menu's (the developer page's supplies list): it
    /// rebuilds itself after the last piece instead of the item menu's tab.
    /// </summary>
    public Action<GameLib>? ItemUseListRebuild;

    // Every attempt that got this far: a redraw, three frames of ignored keys.
    private void ItemUseAttemptEnd(GameLib app)
    {
        if (app.dialogFlg != 0)
        {
            not_flip_cnt = 1;
            app.backMeshAlphaLockTime = 6;
        }
        app.joy_wait = 3;
        app.Message.cptDrw |= OverlayParts.MenuMessage;
    }

    /// <summary>Closes the item-use window (either opening bit).</summary>
    public void MenuItemUseRet(GameLib app)
    {
        battle.use_item_num = -1;
        app.Menu.item_use_mode = 0;
        // Both opening bits: a window opened with the second one would otherwise never close.
        app.mnuFlg &= ~MenuFlags.AnyItemUse;
        battle.efe_all_reset();
        if (battle.req_efe_idx > 0) menuEfeAllDestroyFlg = true;
        app.Message.cptDrw |= OverlayParts.MenuMessage;
    }
}
