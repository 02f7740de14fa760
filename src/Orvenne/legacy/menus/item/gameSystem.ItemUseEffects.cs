namespace Orvenne;

// What an item does when used from the older item-use window, by its effect kind: restores of HP and EP
// (with the field menu's amounts for the kinds that restore both), growth of maximum HP, EP and the
// parameters up to the game's caps, the treasure count, the drop time, the Scout Orb's repel time, the
// return to the field. A use that changes nothing shows its message with sound 27 and keeps the item;
// a kind with no amount or no rule is refused the same way ("This can't be used!") instead of being
// consumed for nothing. Table indexes are bounds-checked (an index past a table has no amount).
public partial class gameSystem
{
    /// <summary>The result of one use attempt: refused (nothing consumed), or Uses pieces taken, counted as uses or not.</summary>
    public readonly record struct MenuItemOutcome(bool Refused, int Uses, bool Counted)
    {
        public static readonly MenuItemOutcome Refuse = new(true, 0, false);
        public static MenuItemOutcome Used(int p) => new(false, p, true);
        public static readonly MenuItemOutcome OnePiece = new(false, 1, false);
    }

    /// <summary>The script variable of the Scout Orb's repel time (read by the encounters).</summary>
    public const int MENU_SCOUT_ORB_TIME = 10;

    /// <summary>The effect of <paramref name="item"/> used up to <paramref name="w"/> times on <paramref name="slots"/> (party slots; -1 entries skipped).</summary>
    public MenuItemOutcome MenuItemEffect(GameLib app, int item, int w, ReadOnlySpan<int> slots)
    {
        short[] row = GDAT.item_dat_tbl.Row(item);
        int kind = row.At(2), range = row.At(1), str = row.At(3);
        switch (kind)
        {
            case >= 1 and <= 10:
                int hp = range == 1 ? GDAT.item_heal_hp_add_all_tbl.At(kind - 2) : GDAT.item_heal_hp_add_tbl.At(kind - 1);
                return hp <= 0 ? CannotUse(app) : Restore(app, item, w, slots, kind, hp, 0, 3610);
            case >= 11 and <= 19:
                int ep = range == 1 ? GDAT.item_heal_mp_add_all_tbl.At(kind - 12) : GDAT.item_heal_mp_add_tbl.At(kind - 11);
                return ep <= 0 ? CannotUse(app) : Restore(app, item, w, slots, kind, 0, ep, 3610);
            case 20 or 21:
                return Restore(app, item, w, slots, kind, GDAT.item_heal_hmp_hp_add_tbl.At(kind - 20), GDAT.item_heal_hmp_mp_add_tbl.At(kind - 20), 3610);
            case 49:
                return Restore(app, item, w, slots, kind, 0, 0, 3611);
            case >= 37 and <= 43:
                return GrowOne(app, item, w, Target(app, slots), kind - 37, str);
            case 44:
                return GrowFive(app, item, w, Target(app, slots), str == 0 ? 3 : 6);
            case 45:
                return GrowHpEp(app, item, w, Target(app, slots), str);
            case 46 or 47:
                return GrowRandom(app, item, w, Target(app, slots), kind, str);
            case 48:
                return FieldTime(app, SCOUT_ORB_VAR, 7087, 7086, () => app.scr_hensu[SCOUT_ORB_VAR] = MENU_SCOUT_ORB_TIME);
            case 50:
                return MenuTreasureCount(app);
            case 51:
                return FieldTime(app, DROP_BOOST_VAR, 3613, 3612, () => drop_item_use_time_save(app));
            case 71:
                MenuReturnToField(app);
                return MenuItemOutcome.Used(1);
            default:
                return CannotUse(app);
        }
    }

    private int Target(GameLib app, ReadOnlySpan<int> slots) => slots.Length > 0 ? CharaInSlot(app, slots[0]) : -1;

    /// <summary>"This can't be used!" with sound 27; nothing consumed.</summary>
    private MenuItemOutcome CannotUse(GameLib app) => Refused(app, TEXT1.no[3636]);

    private MenuItemOutcome Refused(GameLib app, string message)
    {
        MenuItemMessage(app, message);
        OnSoundOK(app);
        return MenuItemOutcome.Refuse;
    }

    /// <summary>Opens the result as a message dialog (kind 2) over the window.</summary>
    private void MenuItemMessage(GameLib app, string message)
    {
        dialog(app, message);
        app.dialogFlg = 2;
        app.backMeshAlphaLockTime = 6;
    }

    // Restores: each use visits every target; the first use in which nobody gained ends the repetition.
    private MenuItemOutcome Restore(GameLib app, int item, int w, ReadOnlySpan<int> slots, int kind, int hp, int ep, int fullText)
    {
        int p = 0;
        bool sound = false, firstEffect = true;
        for (int j = 0; j < w; j++)
        {
            bool any = false;
            foreach (int s in slots)
            {
                int c = CharaInSlot(app, s);
                if (c < 0) continue;
                bool restored = kind == 49 ? EpToMax(app, c, GDAT.item_dat_tbl.At(item, 3) != 0)
                    : RaiseHp(app, c, hp) | RaiseEp(app, c, ep);
                if (!restored) continue;
                any = true;
                if (!sound)
                {
                    snd_req_sub(app, 21, 1);
                    sound = true;
                }
                if (j == 0)
                {
                    MenuHealEffectRequest(app, s, firstEffect);
                    firstEffect = false;
                }
            }
            if (!any) break;
            p++;
        }
        return p > 0 ? MenuItemOutcome.Used(p) : Refused(app, TEXT1.no[fullText]);
    }

    private bool RaiseHp(GameLib app, int c, int amount)
    {
        if (amount <= 0) return false;
        short[] v = app.scr_hensu;
        int max = MaxHpClipped(app, c), cur = sint_get2(app, v, HpVarLo + c, HpVarHi + c);
        if (cur >= max) return false;
        sint_set2(app, v, HpVarLo + c, HpVarHi + c, (int)Math.Min((long)cur + amount, max));
        return true;
    }

    private bool RaiseEp(GameLib app, int c, int amount)
    {
        if (amount <= 0) return false;
        short[] v = app.scr_hensu;
        int max = chr_para_get(app, c, 10, 0);
        if (v[EpVar + c] >= max) return false;
        v[EpVar + c] = (short)Math.Min(v[EpVar + c] + amount, max);
        return true;
    }

    private bool EpToMax(GameLib app, int c, bool full)
    {
        short[] v = app.scr_hensu;
        int max = chr_para_get(app, c, 10, 0);
        if (v[EpVar + c] >= max) return false;
        v[EpVar + c] = (short)(full ? max : max / 2);
        return true;
    }

    private bool GrowBelowCap(GameLib app, int c, int p) => get_stat(app, c, p, 2, 0) < StatCapFor(app, p);

    // The "used up" second line and the growth message dialog; kinds 44-47 sound 35 as it opens.
    private MenuItemOutcome GrowthResult(GameLib app, int item, int p, string message, int usedUpText, bool sound)
    {
        if (item_get(app, item, false) - p <= 0) app.diaSubStr = GetItemName(app, item) + TEXT1.no[usedUpText];
        MenuItemMessage(app, message);
        if (sound) snd_req_sub(app, 35, 1);
        return MenuItemOutcome.Used(p);
    }

    private MenuItemOutcome GrowFail(GameLib app, int text) => Refused(app, TEXT1.no[text]);

    // One parameter (kinds 37-43): a fixed, strong or random amount a use, until its cap.
    private MenuItemOutcome GrowOne(GameLib app, int item, int w, int c, int p, int str)
    {
        int used = 0, total = 0;
        for (; c >= 0 && used < w; used++)
        {
            if (!GrowBelowCap(app, c, p)) break;
            int amount = str switch
            {
                0 => p == 0 ? 10 : p == 1 ? 2 : 1,
                1 => p == 0 ? srnd(app) % 21 + 20 : p == 1 ? srnd(app) % 5 + 4 : srnd(app) % 3 + 2,
                _ => str,
            };
            RaiseStat(app, c, p, amount);
            if (used == 0) snd_req_sub(app, 35, 1);
            total += amount;
        }
        if (used == 0) return GrowFail(app, 3630);
        return GrowthResult(app, item, used, GDAT.add_stat_str.Str(p) + TEXT1.no[3628] + get_str_large_num(app, total, 1) + TEXT1.no[3629], 3627, false);
    }

    // STR, VIT, MND, MVIT and AGL together (kind 44).
    private MenuItemOutcome GrowFive(GameLib app, int item, int w, int c, int amount)
    {
        int used = 0, total = 0;
        for (; c >= 0 && used < w; used++)
        {
            bool any = false;
            for (int p = 2; p <= 6; p++)
            {
                if (!GrowBelowCap(app, c, p)) continue;
                RaiseStat(app, c, p, amount);
                any = true;
            }
            if (!any) break;
            total += amount;
        }
        if (used == 0) return GrowFail(app, 3626);
        return GrowthResult(app, item, used, TEXT1.no[3620] + get_str_large_num(app, total, 1) + TEXT1.no[3621], 3619, true);
    }

    // Maximum HP and EP together (kind 45); each rises only while below its cap.
    private MenuItemOutcome GrowHpEp(GameLib app, int item, int w, int c, int str)
    {
        int hpAmount = str == 0 ? 30 : 60, epAmount = str == 0 ? 6 : 12;
        int used = 0, hp = 0, ep = 0;
        for (; c >= 0 && used < w; used++)
        {
            bool h = GrowBelowCap(app, c, 0), e = GrowBelowCap(app, c, 1);
            if (!h && !e) break;
            if (h)
            {
                RaiseStat(app, c, 0, hpAmount);
                hp += hpAmount;
            }
            if (e)
            {
                RaiseStat(app, c, 1, epAmount);
                ep += epAmount;
            }
        }
        if (used == 0) return GrowFail(app, 3626);
        string m = (hp > 0 ? TEXT1.no[3622] + get_str_large_num(app, hp, 1) + TEXT1.no[3623] : "")
            + (ep > 0 ? TEXT1.no[3624] + get_str_large_num(app, ep, 1) : "") + TEXT1.no[3625];
        return GrowthResult(app, item, used, m, 3619, true);
    }

    // Random growth: two of the five parameters (kind 46), or maximum HP or EP (kind 47).
    private MenuItemOutcome GrowRandom(GameLib app, int item, int w, int c, int kind, int str)
    {
        Span<int> totals = stackalloc int[7];
        int used = 0;
        for (; c >= 0 && used < w; used++)
        {
            bool raised = kind == 46 ? GrowTwo(app, c, str == 0 ? 10 : 20, totals) : GrowHpOrEp(app, c, str, totals);
            if (!raised) break;
        }
        if (used == 0) return GrowFail(app, 3618);
        var sb = new System.Text.StringBuilder();
        int from = kind == 46 ? 2 : 0, to = kind == 46 ? 6 : 1;
        for (int p = from; p <= to; p++)
        {
            if (totals[p] <= 0) continue;
            if (sb.Length > 0) sb.Append(TEXT1.no[3615]);
            sb.Append(GDAT.add_stat_str.Str(p)).Append(TEXT1.no[3616]).Append(get_str_large_num(app, totals[p], 1));
        }
        sb.Append(TEXT1.no[3617]);
        return GrowthResult(app, item, used, sb.ToString(), 3614, true);
    }

    private bool GrowTwo(GameLib app, int c, int amount, Span<int> totals)
    {
        int open = 0;
        for (int p = 2; p <= 6; p++) if (GrowBelowCap(app, c, p)) open++;
        if (open == 0) return false;
        int first = -1, second = -1;
        for (int k = 0; k < (open == 1 ? 1 : 2); k++)
        {
            // Drawn until an open parameter not picked yet comes up; a generator that keeps giving the same
            // value takes the next open one after 32 draws instead of looping for ever.
            int p = 2 + srnd(app) % 5;
            for (int tries = 1; !GrowBelowCap(app, c, p) || p == first; tries++)
                p = tries < 32 ? 2 + srnd(app) % 5 : p == 6 ? 2 : p + 1;
            if (k == 0) first = p;
            else second = p;
        }
        bool any = false;
        foreach (int p in (ReadOnlySpan<int>)[first, second])
        {
            if (p < 0 || !GrowBelowCap(app, c, p)) continue;
            RaiseStat(app, c, p, amount);
            totals[p] += amount;
            any = true;
        }
        return any;
    }

    private bool GrowHpOrEp(GameLib app, int c, int str, Span<int> totals)
    {
        int hpAmount = str == 0 ? 100 : 200, epAmount = str == 0 ? 20 : 40;
        bool h = GrowBelowCap(app, c, 0), e = GrowBelowCap(app, c, 1);
        int p = srnd(app) % 100 >= 50 ? (e ? 1 : h ? 0 : -1) : (h ? 0 : e ? 1 : -1);
        if (p < 0) return false;
        int amount = p == 0 ? hpAmount : epAmount;
        RaiseStat(app, c, p, amount);
        totals[p] += amount;
        return true;
    }

    // A timed field effect (drop time, Scout Orb): refused while it runs, else started; one piece, not counted.
    private MenuItemOutcome FieldTime(GameLib app, int busyVar, int busyText, int doneText, Action start)
    {
        if (app.scr_hensu[busyVar] != 0) return Refused(app, TEXT1.no[busyText]);
        start();
        snd_req_sub(app, 35, 1);
        MenuItemMessage(app, TEXT1.no[doneText]);
        return MenuItemOutcome.OnePiece;
    }

    // The unopened chests of this place; a place without chests still takes the piece.
    private MenuItemOutcome MenuTreasureCount(GameLib app)
    {
        short[] v = app.scr_hensu;
        int n = map_item_max_get(app, v[ScrVar.SavePlace]), result;
        string message;
        if (n == 0) (result, message) = (10, TEXT1.no[3632]);
        else
        {
            int left = n - tbx_open_num_get(app, v[ScrVar.Map]);
            if (left < 1) (result, message) = (20, TEXT1.no[3633]);
            else
            {
                app.code_put_work[0] = left;
                (result, message) = (30, TEXT1.no[3634] + left.ToString(System.Globalization.CultureInfo.InvariantCulture) + TEXT1.no[3635]);
            }
        }
        v[TBOX_COUNT_VAR] = (short)result;
        dialog(app, message);
        app.dialogFlg = 2;
        app.dialogAniTime = 5;
        OnSoundOK(app);
        return MenuItemOutcome.Used(1);
    }

    // Back to the field with a timed state: every menu closes.
    private void MenuReturnToField(GameLib app)
    {
        snd_req_sub(app, 35, 1);
        battle.use_item_num = -1;
        app.Menu.item_use_mode = 0;
        LeavePlace(app);
        kill_menu_ret_all(app);
    }
}
