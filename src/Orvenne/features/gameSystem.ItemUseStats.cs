/*
 * Works in two steps: StatItemUse finds the character in the chosen slot and repeats the item
 * until the limit or the caps stop it, and RaiseStat makes each single rise. Codes up to 43 loop
 * there directly, while 44-47 go through StatItemPass, which decides per use what can still rise.
 * Both paths add to one totals array indexed by stat number, from which the message is built after
 * the loop. StatBelowCap must be asked before each RaiseStat, which does not check the cap itself.
 */
namespace Orvenne;

// The items that raise statistics from the menu (effect codes 37-47): one stat (the seeds and their
// machinas), STR/VIT/MND/AGL together, maximum HP and EP together, one or two random stats, and maximum
// HP or EP at random. Each use stops at the game's caps; the totals raised make the message.
public partial class gameSystem
{
    /// <summary>
    /// Stat number 5 is left out; the random pick of code 46 has to skip the same number.
    /// </summary>
    private static readonly int[] FourStats = [2, 3, 4, 6];

    private int StatCapFor(GameLib app, int s) => GetOrven1Flg(app) ? (s == 0 ? 9_999 : 999) : (s == 0 ? 99_999 : 9_999);

    /// <summary>
    /// Looks only at the present value, not at whether the coming amount fits: 998 under a cap of
    /// 999 still passes.
    /// </summary>
    private bool StatBelowCap(GameLib app, int c, int s) => get_stat(app, c, s, 0, 0) < StatCapFor(app, s);

    // Raises stat s by amount through the boost; the current HP stays as it was, except that a rise of the
    // maximum HP (or EP) is added to the current HP (or EP), never above the new maximum.
    private void RaiseStat(GameLib app, int c, int s, int amount)
    {
        short[] v = app.scr_hensu;
        // Read before stat_add_set, because this value is written back afterwards and is the base
        // for the HP rise.
        int hp = sint_get2(app, v, HpVarLo + c, HpVarHi + c);
        int maxHp = chr_para_get(app, c, 9, 0), maxEp = chr_para_get(app, c, 10, 0);
        stat_add_set(app, c, s, amount, 1, 0);
        sint_set2(app, v, HpVarLo + c, HpVarHi + c, hp);
        if (s == 0)
        {
            int newMax = chr_para_get(app, c, 9, 0);
            // With HP 50 and a maximum going from 100 to 130, the result is min(50 + 30, 130) =
            // 80. The sum is taken as long so that it can't overflow an int.
            sint_set2(app, v, HpVarLo + c, HpVarHi + c, (int)Math.Min((long)hp + newMax - maxHp, newMax));
        }
        else if (s == 1)
        {
            int newMax = chr_para_get(app, c, 10, 0);
            v[EpVar + c] = unchecked((short)Math.Min(v[EpVar + c] + newMax - maxEp, newMax));
        }
    }

    private int StatItemUse(GameLib app, ItemUseCall use, out int used, ref string mes, ref string mes_sub, ref string mes_sub2)
    {
        used = 0;
        int c = CharaInSlot(app, use.Index);
        if (c < 0) return ITEM_USE_FULL;
        int code = use.Code, strong = use.Strength;
        // Seven places, since stat numbers run from 0 to 6.
        var totals = new int[7];
        if (code <= 43)
        {
            int s = code - 37;
            // Strengths 0 and 1 select fixed amounts, larger for stats 0 and 1; any other strength
            // is itself the amount, so 5 raises by 5.
            int amount = strong switch { 0 => s <= 1 ? 10 : 1, 1 => s <= 1 ? 30 : 3, _ => strong };
            while (used < use.Limit && StatBelowCap(app, c, s))
            {
                RaiseStat(app, c, s, amount);
                totals[s] += amount;
                used++;
            }
            if (used == 0) return ITEM_USE_FULL;
            if (item_get(app, use.Item, false) - used < 1) mes_sub = GetItemName(app, use.Item) + TEXT1.no[7078];
            mes = GDAT.add_stat_str.Str(s) + TEXT1.no[7079] + get_str_large_num(app, totals[s], 1) + TEXT1.no[7080];
            return s <= 1 ? ITEM_USE_MAX_UP : ITEM_USE_STAT;
        }

        while (used < use.Limit && StatItemPass(app, c, code, strong, totals)) used++;
        if (used == 0) return ITEM_USE_FULL;
        // The uses are subtracted here from the count held: 3 held and 3 used leaves 0, so the
        // used-up text is added.
        bool usedUp = item_get(app, use.Item, false) - used < 1;
        string name = GetItemName(app, use.Item);
        if (code == 45)
        {
            mes = "";
            if (totals[0] > 0) mes += TEXT1.no[7074] + get_str_large_num(app, totals[0], 1) + (totals[1] > 0 ? TEXT1.no[7075] : "");
            if (totals[1] > 0) mes += TEXT1.no[7076] + get_str_large_num(app, totals[1], 1);
            mes += TEXT1.no[7077];
        }
        else mes = StatTotalsText(app, totals, code == 47 ? 0 : 2, code == 47 ? 1 : 6);
        if (usedUp)
        {
            // For codes 44 and 45 the caller's mes_sub is replaced only if it equals text 7069;
            // any other text stays and the used-up line goes to mes_sub2.
            if (code is 46 or 47) mes_sub = name + TEXT1.no[7064];
            else if (mes_sub == TEXT1.no[7069]) mes_sub = name + TEXT1.no[7068];
            else mes_sub2 = name + TEXT1.no[7068];
        }
        return code == 45 ? ITEM_USE_MAX_UP : ITEM_USE_STAT;
    }

    // One use of codes 44-47; false when nothing could be raised any more (the repetition ends uncounted).
    private bool StatItemPass(GameLib app, int c, int code, int strong, int[] totals)
    {
        switch (code)
        {
            case 44:
            {
                int amount = strong != 0 ? 6 : 3;
                bool any = false;
                foreach (int s in FourStats)
                {
                    // A capped stat is passed over while the others still rise, so the use counts
                    // if at least one stat went up.
                    if (!StatBelowCap(app, c, s)) continue;
                    RaiseStat(app, c, s, amount);
                    totals[s] += amount;
                    any = true;
                }
                return any;
            }
            case 45:
            {
                bool any = false;
                if (StatBelowCap(app, c, 0))
                {
                    RaiseStat(app, c, 0, strong != 0 ? 150 : 30);
                    totals[0] += strong != 0 ? 150 : 30;
                    any = true;
                }
                if (StatBelowCap(app, c, 1))
                {
                    RaiseStat(app, c, 1, strong != 0 ? 75 : 6);
                    totals[1] += strong != 0 ? 75 : 6;
                    any = true;
                }
                return any;
            }
            case 46:
            {
                int amount = strong != 0 ? 20 : 10;
                int below = FourStats.Count(s => StatBelowCap(app, c, s));
                if (below == 0) return false;
                // Asking for two stats with only one below its cap would keep the loop below from
                // ever ending.
                int want = below == 1 ? 1 : 2;
                var picked = new List<int>(2);
                while (picked.Count < want)
                {
                    int s = srnd(app) % 5 + 2;
                    // A rejected number is simply drawn again, so the stats still open keep equal
                    // chances.
                    if (s == 5 || !StatBelowCap(app, c, s) || picked.Contains(s)) continue;
                    picked.Add(s);
                }
                foreach (int s in picked)
                {
                    RaiseStat(app, c, s, amount);
                    totals[s] += amount;
                }
                return true;
            }
            case 47:
            {
                int r = srnd(app) % 100, chosen = -1;
                // A roll of 20 picks HP and 70 picks EP while both are open; if one is capped, the
                // other is taken whatever the roll.
                if ((r < 50 || !StatBelowCap(app, c, 1)) && StatBelowCap(app, c, 0)) chosen = 0;
                if (chosen < 0 && StatBelowCap(app, c, 1)) chosen = 1;
                if (chosen < 0) return false;
                int amount = chosen == 0 ? (strong != 0 ? 200 : 100) : (strong != 0 ? 40 : 20);
                RaiseStat(app, c, chosen, amount);
                totals[chosen] += amount;
                return true;
            }
        }
        return false;
    }

    // "STR 3/VIT 3 ... up." from the totals of the stats from..to that rose.
    private static string StatTotalsText(GameLib app, int[] totals, int from, int to)
    {
        var sb = new System.Text.StringBuilder();
        for (int s = from; s <= to; s++)
        {
            if (totals[s] <= 0) continue;
            // The separator goes in only once something is written, so a single raised stat has
            // none.
            if (sb.Length > 0) sb.Append(TEXT1.no[7065]);
            sb.Append(GDAT.add_stat_str.Str(s)).Append(TEXT1.no[7066]).Append(get_str_large_num(app, totals[s], 1));
        }
        return sb.Append(TEXT1.no[7067]).ToString();
    }
}
