namespace Orvenne.JkGUI;

// The item adapter's shop part: the quantities chosen to buy and sell and the pieces ticked for sale,
// one entry per position of the goods work list, mirrored into the work state so that a screen rebuilt
// during the visit (a tab change) finds them again; the buy and sell operations carry them out and clear
// them. A list taken from a mirror of another length keeps what the mirror holds and zeroes the rest; an
// operation on a list no screen has made acts on an empty one. Beside them the five sell totals, and
// the ticks of the discard and dismantle screens (no mirror).
public partial class Info
{
    public partial class Item
    {
        private int[]? m_ShopItemCountList, m_SoubiSellCheckList, m_ShopEquipBuyNumList, m_SoubiCheckList;

        // A list of max entries: the mirror's values while the mirror is valid (the mirror resized with it),
        // otherwise zeros with a new zeroed mirror, which becomes valid.
        private static int[] MirroredList(int max, ref int[]? mirror, ref bool valid)
        {
            max = Math.Max(0, max);
            var list = new int[max];
            if (valid && mirror != null)
            {
                Array.Copy(mirror, list, Math.Min(max, mirror.Length));
                if (mirror.Length != max) mirror = (int[])list.Clone();
                return list;
            }
            mirror = new int[max];
            valid = true;
            return list;
        }

        private static int At(int[]? list, int index) => list != null && (uint)index < (uint)list.Length ? list[index] : 0;

        private static void Put(int[]? list, int[]? mirror, int index, int value)
        {
            if (list != null && (uint)index < (uint)list.Length) list[index] = value;
            if (mirror != null && (uint)index < (uint)mirror.Length) mirror[index] = value;
        }

        private static bool AnyAbove0(int[]? list)
        {
            if (list == null) return false;
            foreach (int v in list)
                if (v > 0) return true;
            return false;
        }

        private static int Goods(int[]? column, int i) => column != null && (uint)i < (uint)column.Length ? column[i] : 0;

        // ---- equipment and guild shops: quantities to buy ----

        public void SetShopEquipBuyNumList(int max)
        {
            if (app is not { } a) return;
            m_ShopEquipBuyNumList = MirroredList(max, ref a.saveShopEquipBuyNumList, ref a.setShopEquipBuyNumList);
        }

        public void SetEquipBuyNum(int index, int num) => Put(m_ShopEquipBuyNumList, app?.saveShopEquipBuyNumList, index, num);

        public int GetShopEquipNum(int index) => At(m_ShopEquipBuyNumList, index);

        public bool IsShopEquipNumCheck() => AnyAbove0(m_ShopEquipBuyNumList);

        /// <summary>
        /// Buys every chosen quantity of the goods work list; all_price is what the pieces that arrived cost
        /// (the stock's room may take fewer than chosen), to be paid by the caller in the shop's currency.
        /// The chosen quantities and the totals are cleared.
        /// </summary>
        public void ShopEquipBuyProc(out int all_price)
        {
            all_price = 0;
            if (gs is not { } c) return;
            var a = c.gameLibWork;
            int[]? list = m_ShopEquipBuyNumList;
            for (int i = 0; list != null && i < list.Length && i < Glb.Wk.get_item_list_cnt; i++)
            {
                if (list[i] <= 0) continue;
                int got = c.ShopBuyProc(a, Goods(Glb.Wk.get_item_list, i), Goods(Glb.Wk.get_item_list_add, i), list[i],
                    Glb.Wk.get_item_list_shop_hensu_idx is { } h && (uint)i < (uint)h.Length ? h[i] : -1);
                all_price += got * Goods(Glb.Wk.get_item_list_price, i);
            }
            a.setShopEquipBuyNumList = false;
            m_ShopEquipBuyNumList = null;
            a.Script.ShopWepTotalSellGold = a.Script.ShopArmTotalSellGold = a.Script.ShopItemTotalSellGold = a.Script.ShopAceTotalSellGold = 0;
        }

        // ---- item sales: quantities to sell ----

        public void SetShopItemCountList(int max)
        {
            if (app is not { } a) return;
            m_ShopItemCountList = MirroredList(max, ref a.saveShopItemCountList, ref a.setShopItemCountList);
        }

        public void SetItemCount(int index, int num) => Put(m_ShopItemCountList, app?.saveShopItemCountList, index, num);

        public int GetItemCount(int index) => At(m_ShopItemCountList, index);

        public bool IsShopItemNumCheck() => AnyAbove0(m_ShopItemCountList);

        /// <summary>The sale basket's length (0 before a sale list is made).</summary>
        public int GetItemCountMax() => m_ShopItemCountList?.Length ?? 0;

        public bool IsItemCountCheck()
        {
            if (m_ShopItemCountList == null) return false;
            foreach (int v in m_ShopItemCountList)
                if (v != 0) return true;
            return false;
        }

        /// <summary>What num pieces of the goods at position index fetch: half the master price (halved first) times num.</summary>
        public int GetItemSellPrice(int index, int num) => (int)Math.Min(int.MaxValue, GDATA.GDAT.GetItemSellPrice(Goods(Glb.Wk.get_item_list, index), num));

        /// <summary>
        /// Sells every chosen quantity (no more than the pieces held, which alone are paid for); all_price is
        /// the proceeds for the caller to add. The shop's sell list is rebuilt, the quantities cleared.
        /// </summary>
        public void ItemSellProc(out int all_price)
        {
            all_price = 0;
            if (gs is not { } c) return;
            var a = c.gameLibWork;
            int[]? list = m_ShopItemCountList;
            for (int i = 0; list != null && i < list.Length && i < Glb.Wk.get_item_list_cnt; i++)
            {
                if (list[i] <= 0) continue;
                int item = Goods(Glb.Wk.get_item_list, i);
                int n = Math.Min(list[i], c.item_get(a, item, false));
                if (n <= 0) continue;
                all_price += GetItemSellPrice(i, n);
                c.ShopSellProc(a, item, 0, n);
            }
            c.ShopSellProcEnd(a, 2);
            a.setShopItemCountList = false;
            m_ShopItemCountList = null;
            a.Script.ShopItemTotalSellGold = 0;
        }

        // ---- equipment sales: pieces ticked ----

        public void SetSoubiSellCheckList(int max)
        {
            if (app is not { } a) return;
            m_SoubiSellCheckList = MirroredList(max, ref a.saveShopSellCheckList, ref a.setShopSellCheckList);
        }

        /// <summary>Ticks or unticks the piece at position index.</summary>
        public void SetSoubiSellCheck(int index) => Put(m_SoubiSellCheckList, app?.saveShopSellCheckList, index, At(m_SoubiSellCheckList, index) == 1 ? 0 : 1);

        public bool IsSoubiSellCheck(int index) => At(m_SoubiSellCheckList, index) == 1;

        public bool IsSoubiSellCheckAll(int num) => m_SoubiSellCheckList != null && Array.IndexOf(m_SoubiSellCheckList, num) >= 0;

        /// <summary>
        /// Sells one piece per ticked row (a piece no longer held is neither sold nor paid); all_price is half
        /// each row's price. The ticks and the weapon and armour totals are cleared; the sell list is not rebuilt.
        /// </summary>
        public void SoubiSellProc(out int all_price)
        {
            all_price = 0;
            if (gs is not { } c) return;
            var a = c.gameLibWork;
            int[]? list = m_SoubiSellCheckList;
            for (int i = 0; list != null && i < list.Length && i < Glb.Wk.get_item_list_cnt; i++)
            {
                if (list[i] != 1) continue;
                int item = Goods(Glb.Wk.get_item_list, i);
                if (c.item_get(a, item, false) < 1) continue;
                all_price += Goods(Glb.Wk.get_item_list_price, i) / 2;
                c.ShopSellProc(a, item, Goods(Glb.Wk.get_item_list_soubi_idx, i), 1);
            }
            a.setShopSellCheckList = false;
            m_SoubiSellCheckList = null;
            a.Script.ShopWepTotalSellGold = a.Script.ShopArmTotalSellGold = 0;
        }

        // ---- sell totals ----

        public void setItemTotalGold(int gold) { if (app is { } a) a.Script.ShopItemTotalSellGold = gold; }
        public int getItemTotalGold() => app?.Script.ShopItemTotalSellGold ?? 0;
        public void setAceTotalGold(int gold) { if (app is { } a) a.Script.ShopAceTotalSellGold = gold; }
        public int getAceTotalGold() => app?.Script.ShopAceTotalSellGold ?? 0;
        public void setEveTotalGold(int gold) { if (app is { } a) a.Script.ShopEveTotalSellGold = gold; }
        public int getEveTotalGold() => app?.Script.ShopEveTotalSellGold ?? 0;
        public void SetWepToatalSellGold(int gold) { if (app is { } a) a.Script.ShopWepTotalSellGold = gold; }
        public int GetWepToatalSellGold() => app?.Script.ShopWepTotalSellGold ?? 0;
        public void SetArmToatalSellGold(int gold) { if (app is { } a) a.Script.ShopArmTotalSellGold = gold; }
        public int GetArmToatalSellGold() => app?.Script.ShopArmTotalSellGold ?? 0;

        // ---- discarding and dismantling: pieces ticked ----

        public void SetSoubiCheckList(int max) => m_SoubiCheckList = new int[Math.Max(0, max)];

        public void SetSoubiCheck(int index)
        {
            if (m_SoubiCheckList != null && (uint)index < (uint)m_SoubiCheckList.Length) m_SoubiCheckList[index] = m_SoubiCheckList[index] == 1 ? 0 : 1;
        }

        public bool IsWeaponCheck(int index) => At(m_SoubiCheckList, index) == 1;

        public bool IsWeaponCheckAll(int num) => m_SoubiCheckList != null && Array.IndexOf(m_SoubiCheckList, num) >= 0;

        public void WeaponDelete(int index, int mode) => gs?.del_have_wep_item_list(gs.gameLibWork, index, mode);

        public void ArmorDelete(int index, int mode) => gs?.del_have_amr_item_list(gs.gameLibWork, index, mode);
    }
}
