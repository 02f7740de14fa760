using Orvenne.Shared;
namespace Orvenne.Battle;

// Treasure-chest enemies: their contents are drawn when the battle is set up (and drawn the same
// again on a retry), and handed out when the chest is opened: arena coins, premium stones, items.
// Equipment found in a chest is listed but not given (the equipment draw only uses random numbers).
public sealed partial class BattleSystem
{
    public const int TAKARA_CONTENTS = 9, TAKARA_FOUND_PAIRS = 27;
    public const int ITEM_ARENA_COIN = 335, ITEM_PREMIUM_STONE = 336;

    /// <summary>
    /// Fills the chest of enemy k (0-8): 9 contents for a size-2 chest, 3 otherwise, each a draw of
    /// 0-499 (doubled, at most 499, for a Grand chest) against the running weights of the enemy's
    /// content row. A number without a row (every ordinary monster: the rows start at 999) has no
    /// contents and stays empty. A retried battle takes back the first two contents and the
    /// not-empty mark it drew the first time.
    /// </summary>
    public void BtlEmyTakaraItemSet(int idx, int emySize)
    {
        if ((uint)idx >= BTL_EMY_SLOTS) return;
        for (int t = 0; t < TAKARA_CONTENTS; t++) takara_item_idx[idx, t] = -1;
        takara_non_kara_flg[idx] = false;
        int no = btl_emy_no[idx], s = idx + btl_ply_max;
        bool grand = s < BTL_SLOT_MAX && (btl_chr_flg2[s] & BtlFlg2.Grand) != 0;
        short[] row = no >= 999 ? GDAT.iwa_tbl.Row(no - 999) : [];
        if (row.Length >= 2)
        {
            int n = emySize == 2 ? TAKARA_CONTENTS : 3;
            for (int t = 0; t < n; t++)
            {
                int draw = ctx.srnd() % 500;
                if (grand) draw = Math.Min(draw * 2, 499);
                int run = 0;
                for (int i = 0; i + 1 < row.Length; i += 2)
                {
                    run += row[i + 1];
                    if (run <= draw) continue;
                    takara_item_idx[idx, t] = row[i];
                    break;
                }
            }
            takara_non_kara_flg[idx] = GDAT.IsTakaraNotEmpty(no) || ctx.srnd() % 100 < GDAT.NonKaraPercent(no);
        }
        bool retry = btl_retry_flg != 0 || (mayose_btl_retry_flg && mayose_btl_chk_keep >= mayose_btl_chk);
        int step = mayose_btl_flg ? Math.Clamp(mayose_btl_chk, 0, 2) : 0;
        if (retry)
        {
            takara_item_idx[idx, 0] = takara_item_idx_kp[idx, 2 * step];
            takara_item_idx[idx, 1] = takara_item_idx_kp[idx, 2 * step + 1];
            takara_non_kara_flg[idx] = takara_non_kara_flg_kp[idx, step];
        }
        else
        {
            takara_item_idx_kp[idx, 2 * step] = takara_item_idx[idx, 0];
            takara_item_idx_kp[idx, 2 * step + 1] = takara_item_idx[idx, 1];
            takara_non_kara_flg_kp[idx, step] = takara_non_kara_flg[idx];
        }
    }

    /// <summary>
    /// Opens the chest in battle slot idx. An empty chest only says so (isTakaraKarappo). Otherwise
    /// every content up to the first empty one is handed out and listed as (item, amount) for the
    /// found-items window: arena coins (1 to number - 998, at least 1), premium stones (booked for the
    /// end of the battle), equipment (listed with amount -1, not given), items (not past 99 held).
    /// The list holds 27 pairs; contents beyond it are still handed out.
    /// </summary>
    public void BtlEmyHakoOpen(int idx)
    {
        int k = BtlEmyIdx(idx);
        if (k < 0) return;
        btl_chr_flg[idx] |= BtlFlg.Untargetable;
        if (!takara_non_kara_flg[k] && !turuhasi_flg)
        {
            isTakaraKarappo = true;
            return;
        }
        short[] v = app.scr_hensu;
        int no = btl_emy_no[k];
        for (int t = 0; t < TAKARA_CONTENTS; t++)
        {
            int item = takara_item_idx[k, t];
            if (item == -1) break;
            int amount = 1;
            if (item == ITEM_ARENA_COIN)
            {
                amount = 1 + ctx.srnd() % Math.Max(1, no - 998);
                ctx.sint_set(v, 416, (int)Math.Min(9_999L, (long)ctx.sint_get(v, 416) + amount));
            }
            else if (item == ITEM_PREMIUM_STONE)
            {
                btl_shouhi_agp_num = Math.Min(btl_shouhi_agp_num + 1, ctx.KakinPointMax - ctx.GetKakinPoint());
            }
            else if (item is >= 63 and <= 179)
            {
                amount = -1;
                BtlWeaponGet(item, v[GDAT.LEVEL_VAR], 1, idx, 0, 0, false, false, false, false);
            }
            else if (item is >= 180 and <= 227)
            {
                amount = -1;
                BtlArmorGet(item, v[GDAT.LEVEL_VAR], 1, idx, 0, 0, false, false, false, false);
            }
            else if (ctx.get_have_item_num(item, 1) <= 98)
            {
                app.item_chk_cnt = 1;
                ctx.item_chk(item, SharedCore.ITEM_CHK_GIVE, false);
            }
            if (takara_get_set_idx >= TAKARA_FOUND_PAIRS) continue;
            takara_get_item_idx[2 * takara_get_set_idx] = (short)item;
            takara_get_item_idx[2 * takara_get_set_idx + 1] = (short)amount;
            takara_get_set_idx++;
        }
    }

    // The equipment draw of a chest: a level spread and a jackpot chance by rarity, and nothing given.
    private int BtlEquipDraw(int rare)
    {
        int r = Math.Clamp(rare, 0, 3);
        ctx.srnd();
        _ = ctx.srnd() % Math.Max(1, (int)GDAT.ooatari_rnd_tbl[r]);
        return -1;
    }

    /// <summary>The weapon draw of a chest: uses two random numbers and gives nothing (-1).</summary>
    public int BtlWeaponGet(int item_no, int emy_lv, int rare, int killChrIdx, int setMode, int kyouka,
        bool slotMaxFlg, bool slotKyoukaFlg, bool slotKoukaFlg, bool aIsDisableItemEveBugukyoukaUp) => BtlEquipDraw(rare);

    /// <summary>The armour draw of a chest: uses two random numbers and gives nothing (-1).</summary>
    public int BtlArmorGet(int item_no, int emy_lv, int rare, int killChrIdx, int setMode, int kyouka,
        bool slotMaxFlg, bool slotKyoukaFlg, bool slotKoukaFlg, bool aIsDisableItemEveBugukyoukaUp) => BtlEquipDraw(rare);
}
