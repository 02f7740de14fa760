using Orvenne.Shared;
namespace Orvenne.Battle;

// The items won in a battle as the result screens list them: sorted by number (the consumables in
// the item list's order), packed into distinct items with their amounts, and grouped by category
// (0 consumables, 1 weapons, 2 armour, 5 accessories, 6 valuables).
public sealed partial class BattleSystem
{
    /// <summary>Distinct items of the packed list, and the categories that have any.</summary>
    public int getItem_pack_cnt, get_item_category_cnt;

    /// <summary>The result-screen category of an item number.</summary>
    public static int DropItemCategory(int item) => item switch
    {
        < 63 => 0,
        <= 179 => 1,
        <= 227 => 2,
        <= 255 => 5,
        _ => 6,
    };

    // Where a consumable stands in the item list's order; items the order does not name come last.
    private static int NarabiPos(int item)
    {
        int p = GDAT.ItemNarabiPos(item);
        return p < 0 ? int.MaxValue : p;
    }

    // Swaps two entries of the obtained list with everything recorded about them.
    private void SwapObtained(SharedWork app, int a, int b)
    {
        if (a == b) return;
        (getItem[a], getItem[b]) = (getItem[b], getItem[a]);
        (getItemEmyLv[a], getItemEmyLv[b]) = (getItemEmyLv[b], getItemEmyLv[a]);
        (getItemRareLv[a], getItemRareLv[b]) = (getItemRareLv[b], getItemRareLv[a]);
        (getItemWepOfs[a], getItemWepOfs[b]) = (getItemWepOfs[b], getItemWepOfs[a]);
        (getItemAmrOfs[a], getItemAmrOfs[b]) = (getItemAmrOfs[b], getItemAmrOfs[a]);
        (getItemKillChrIdx[a], getItemKillChrIdx[b]) = (getItemKillChrIdx[b], getItemKillChrIdx[a]);
        (getSlotMaxFlg[a], getSlotMaxFlg[b]) = (getSlotMaxFlg[b], getSlotMaxFlg[a]);
    }

    /// <summary>Sorts the obtained items and packs them into distinct items with their amounts.</summary>
    public void DropItemPack()
    {
        int n = Math.Clamp(get_item_cnt, 0, getItem.Length);
        for (int i = 0; i < n - 1; i++)
        {
            int m = i;
            for (int j = i + 1; j < n; j++) if (getItem[j] < getItem[m]) m = j;
            SwapObtained(app, i, m);
        }
        int use = 0;
        while (use < n && getItem[use] < 63) use++;
        for (int i = 0; i < use - 1; i++)
        {
            int m = i;
            for (int j = i + 1; j < use; j++) if (NarabiPos(getItem[j]) < NarabiPos(getItem[m])) m = j;
            SwapObtained(app, i, m);
        }
        int packs = 0;
        for (int i = 0; i < n; i++)
        {
            int item = getItem[i], p = Array.IndexOf(app.getItem_pack, item, 0, packs);
            if (p >= 0)
            {
                app.getItem_pack_num[p]++;
                continue;
            }
            app.getItem_pack[packs] = item;
            app.getItem_pack_num[packs] = 1;
            app.getItem_pack_idx[packs] = (short)i;
            packs++;
        }
        getItem_pack_cnt = packs;
    }

    /// <summary>Lists, category by category (0-7), the first packed item of each category that has one; returns how many.</summary>
    public int GetItemCateCategoryCount()
    {
        int count = 0;
        for (int cat = 0; cat < 8 && count < app.get_item_category_tbl.Length; cat++)
            for (int i = 0; i < getItem_pack_cnt; i++)
            {
                if (DropItemCategory(app.getItem_pack[i]) != cat) continue;
                app.get_item_category_tbl[count++] = app.getItem_pack[i];
                break;
            }
        return count;
    }
}
