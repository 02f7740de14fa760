/*
 * Resolves steal skills against one target: BtlSkillStealSet turns the selected skill's columns
 * into a number of attempts and a success chance, then rolls each attempt for success and for a
 * tier. The item comes from columns 15 to 17 of the enemy's monster_dat_tbl row, and steal_end_chk
 * records the tiers already used up. steal_item_no and steal_msg run in parallel on the cursor
 * steal_msg_idx; BtlStealItemSet writes at the cursor without moving it, so its caller must
 * advance it afterwards.
 */
using Orvenne.ITEMSTR;
using Orvenne.Ui.Widgets;

namespace Orvenne.Battle;

// Stealing: each enemy holds up to three items, one per rarity tier (normal, rare, very rare), each
// to be taken once per battle. Every attempt leaves one result line in the steal message list.
public sealed partial class BattleSystem
{
    public const int STEAL_MSG_MAX = 36;

    /// <summary>An item's effect was shown by the last attempt; an item was taken while effects are off.</summary>
    public bool item_steal_efe_req_flg, item_drop_efe_req_flg;

    /// <summary>
    /// Indexed by tier, except DropEfeWeapon, which is read at tier * 6: tiers 0, 1 and 2 give 400,
    /// 401 and 402.
    /// </summary>
    private static readonly short[] DropEfeItem = [18, 19, 20], DropEfeEvent = [480, 481, 482], DropEfeArmour = [460, 461, 462],
        DropEfeAccessory = [403, 404, 405],
        DropEfeWeapon = [400, 451, 454, 457, 466, 457, 401, 452, 455, 458, 467, 458, 402, 453, 456, 459, 468, 459];

    /// <summary>The effect number of a dropped or stolen item of tier rare.</summary>
    public int BtlDropItemEffectNoGet(int item_no, int rare) => item_no switch
    {
        >= 63 and <= 179 => DropEfeWeapon.At(rare * 6),
        >= 180 and <= 227 => DropEfeArmour.At(rare),
        >= 228 and <= 255 => DropEfeAccessory.At(rare),
        > 255 => DropEfeEvent.At(rare),
        _ => DropEfeItem.At(rare),
    };

    /// <summary>Steals from slot idx with the selected skill; mode 0 allows the equipment boost, rnd is the success chance.</summary>
    public void BtlSkillStealSet(int idx, int mode, int rnd)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        int s = selectSkillIdx;
        int bonusMode = GDAT.SkillCol(s, GDAT.SKL_PARA1), kind = GDAT.SkillCol(s, GDAT.SKL_PARA2), c12 = GDAT.SkillCol(s, GDAT.SKL_MOD);
        int actor = btl_act_que_tbl[0];
        int e = BtlE(131, actor);
        // The random number is drawn before mode is tested, so every call uses one up. The boost
        // replaces kind before attempts and chance are derived, so a kind 3 skill then gets one
        // attempt at rnd.
        if (ctx.srnd() % 100 < e && mode == 0) kind = 1;
        int attempts = kind switch { 4 => 3, 3 => 2, _ => 1 };
        int chance = c12 == 99 || kind is 3 or 4 ? 100 : rnd;
        if (GDAT.SkillCol(s, GDAT.SKL_KIND) == 3)
        {
            // For these skills column PARA1 is the attempt count, not a bonus mode; zero or less
            // skips the loop.
            attempts = Math.Max(0, bonusMode);
            bonusMode = 0;
        }
        int k = BtlEmyIdx(idx);
        bool received = s == 127;
        bool rare = false, veryRare = false;
        for (int i = 0; i < attempts; i++)
        {
            // With the list full nothing is rolled, so no item is used up without a result line.
            if (steal_msg_idx > STEAL_MSG_MAX - 1) continue;
            if (k < 0)
            {
                steal_msg_idx++;
                continue;
            }
            bool[] done = steal_end_chk[k]!;
            int[] row = monster_dat_tbl[k]!;
            string name = BtlChrNameGet(idx);
            if ((btl_chr_flg2[idx] & BtlFlg2.Doll) != 0 || (done[0] && done[1] && done[2]))
            {
                StealMessage(name, 1017, received);
                continue;
            }
            bool none = row[15] == -1 && row[16] == -1 && row[17] == -1;
            if (ctx.srnd() % 100 >= chance)
            {
                // A failed roll on an enemy with three empty tiers closes them all, so later
                // attempts get text 1017 without a roll.
                if (none) done[0] = done[1] = done[2] = true;
                StealMessage(name, none ? 1013 : 1015, received);
                continue;
            }
            int u = ctx.srnd() % 100;
            if (bonusMode == 2)
            {
                // Very rare has 15%; rare has 25% of the remaining 85%, about 21%.
                if (ctx.srnd() % 100 < 15) veryRare = true;
                else if (ctx.srnd() % 100 < 25) rare = true;
            }
            else if (bonusMode == 1 && ctx.srnd() % 100 < 25) rare = true;
            switch (kind)
            {
                case 1 when !rare && !veryRare:
                    if (ctx.srnd() % 100 > 79) veryRare = true;
                    else rare = true;
                    break;
                case 2: rare = true; break;
                case 3:
                    rare = i != 0;
                    // Zero keeps the first attempt from reaching a higher tier through the u > 79
                    // test below.
                    if (i == 0) u = 0;
                    break;
                case 4:
                    (rare, veryRare) = i switch { 1 => (true, false), 2 => (false, true), _ => (false, false) };
                    if (i == 0) u = 0;
                    break;
                case 5:
                    if (i == 0) rare = true;
                    else veryRare = true;
                    break;
            }
            steal_item_no[steal_msg_idx] = -1;
            // Very rare wins when both flags are set. Without flags, kind 0 stays at tier 0; a
            // kind not handled above gets tier 1 for u 80 to 94 and tier 2 from 95.
            int tier = rare || veryRare || (kind != 0 && u > 79) ? (veryRare || (u > 94 && !rare) ? 2 : 1) : 0;
            int item = row[15 + tier];
            // Only the rolled tier is tried: if it is empty or already taken, the attempt yields
            // nothing, even when another tier still has an item.
            if (!done[tier] && item != -1)
            {
                steal_item_no[steal_msg_idx] = (short)item;
                done[tier] = true;
                BtlStealEffect(idx, item, tier, i == attempts - 1);
            }
            if (steal_item_no[steal_msg_idx] != -1) BtlStealItemSet(item, idx, tier, received);
            else steal_msg[steal_msg_idx] = name + StealText(kind is 3 or 4 ? 1011 : none ? 1009 : 1007, received);
            steal_msg_idx++;
        }
    }

    private static string StealText(int entry, bool received) => TEXT1.no[entry + (received ? 1 : 0)];

    private void StealMessage(string name, int entry, bool received)
    {
        steal_msg[steal_msg_idx] = name + StealText(entry, received);
        steal_msg_idx++;
    }

    // The flying item of a successful steal.
    private void BtlStealEffect(int idx, int item, int tier, bool last)
    {
        efe_pos_set(idx, 0);
        if (IsBtlEffectDrawOk())
            ItemEffectEndSet(ctx.efe_particle_set_sub(BtlDropItemEffectNoGet(item, tier), app.efe_pos[0] / 100f, app.efe_pos[1] / 100f,
                app.efe_pos[2] / 100f, 180f, 1f, 1f, 0f, Vector3.Zero, Vector3.Zero, "", 0, true, 0));
        req_efe_idx2--;
        if (last) item_steal_efe_req_flg = true;
        if (!IsBtlEffectDrawOk()) item_drop_efe_req_flg = true;
    }

    /// <summary>Adds one item_no to the stock (not past 99) and writes its line into the steal message list.</summary>
    public void BtlStealItemSet(int item_no, int idx, int rare, bool skl_msg)
    {
        if ((uint)steal_msg_idx >= STEAL_MSG_MAX) return;
        var b = sys.fStr;
        b.Clear();
        b.Append(ISTR.item_nam_tbl.ElementAtOrDefault(item_no) ?? "");
        // At 99 the stock stays unchanged and only the text differs; the caller has already marked
        // the tier as taken.
        if (ctx.get_have_item_num(item_no, 0) < 99)
        {
            ctx.item_chk(item_no, 1, false);
            b.Append(TEXT1.no[skl_msg ? 1028 : 1027]);
        }
        else b.Append(TEXT1.no[skl_msg ? 1030 : 1029]);
        steal_msg[steal_msg_idx] = b.ToString();
    }
}
