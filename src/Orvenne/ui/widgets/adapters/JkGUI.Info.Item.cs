namespace Orvenne.JkGUI;

// The item adapter: how every item screen reads and changes the party's goods. It keeps nothing of the
// core: gs and app are read anew on every call, so an adapter outlives a load or a new game. Without a
// core every query answers its empty value. The shop's quantity lists are in JkGUI.Info.Item.Shop.cs,
// customisation and rings in JkGUI.Info.Item.Custom.cs, the treasure box in JkGUI.Info.Item.Tbox.cs.
public partial class Info
{
    public partial class Item
    {
        /// <summary>The core object, read on every call.</summary>
        public gameSystem? gs => Bridge.game_system;

        /// <summary>The core's work state, read on every call.</summary>
        public gameSystem.GameLib? app => Bridge.game_system?.gameLibWork;

        // ---- lists ----

        /// <summary>
        /// A list of the given type in list mode callmode; the shop screens' quantity lists are made for the
        /// goods work list first (the equipment and guild shops' buy counts, the sell counts).
        /// </summary>
        public List<HaveItem> GetHaveList(EItemType type, int callmode)
        {
            if (gs is not { } c) return [];
            int n = Glb.Wk.get_item_list_cnt;
            if (callmode == 8 || callmode == 2 && type is EItemType.MenuWeapon or EItemType.MenuArmor) SetShopEquipBuyNumList(n);
            if (type <= EItemType.MenuValuables && callmode == 3) SetShopItemCountList(n);
            return c.GetHaveItemList(c.gameLibWork, type, callmode);
        }

        /// <summary>
        /// A battle tab's list (types 6-9) written into <paramref name="into"/> from the kept <paramref name="rows"/>, as
        /// <see cref="GetHaveList"/> lists it (nothing without a core).
        /// </summary>
        public void FillBattleHaveList(EItemType type, List<HaveItem> into, List<HaveItem> rows)
        {
            into.Clear();
            if (type is >= EItemType.BattleSupplies and <= EItemType.BattleSuppliesSupport && gs is { } c)
                c.FillBtlHaveItemList(c.gameLibWork, type - EItemType.BattleSupplies, into, rows);
        }

        /// <summary>The gained-items window's list written into <paramref name="into"/> from the kept <paramref name="rows"/> (nothing without a core).</summary>
        public void FillBattleDropList(List<HaveItem> into, List<HaveItem> rows)
        {
            into.Clear();
            gs?.FillBattleDropList(into, rows);
        }

        // ---- use of items ----

        /// <summary>Makes itemId the item in use.</summary>
        public void UseInMenu(int itemId)
        {
            if (Bridge.game_system?.battle is { } b) b.use_item_num = itemId;
        }

        public bool UseInMenuUpdate() => true;

        public int GetSelectItemID() => Bridge.game_system?.battle.use_item_num ?? 0;

        /// <summary>Whether the item in use acts on the whole party at once (effect codes 48, 50, 51, 71).</summary>
        public bool IsUseAllItem() => Bridge.game_system?.battle is { } b && GDAT.GetEFE(b.use_item_num) is 48 or 50 or 51 or 71;

        /// <summary>Whether the menu may use the item: an effect, and usable from the menu or used without a target.</summary>
        public bool IsMenuUseItem(int itemID) => GDAT.IsMenuUseItem(itemID);

        /// <summary>Whether the item in use is usable from the menu.</summary>
        public bool IsMenuUseItem() => Bridge.game_system?.battle is { } b && GDAT.IsUseItem(b.use_item_num);

        /// <summary>Whether the item raises a stat (effect codes 39-44, 46, 47, 90).</summary>
        public bool IsStatUpItem(int itemID) => GDAT.GetEFE(itemID) is >= 39 and <= 44 or 46 or 47 or 90;

        /// <summary>The use tabs the target screen offers: none for effect code 49, else two.</summary>
        public int ItemUseTabMax(int itemID) => GDAT.GetEFE(itemID) == 49 ? 0 : 2;

        /// <summary>Whether a healing item acts on every member: effect codes 7-10 always; 0-6, 11-18 and 49 when their range says so.</summary>
        public bool IsHealItemAllRange(int itemID) => GDAT.GetEFE(itemID) switch
        {
            >= 7 and <= 10 => true,
            >= 0 and <= 6 or >= 11 and <= 18 or 49 => GDAT.GetCRE(itemID) != 0,
            _ => false,
        };

        /// <summary>Uses the item on member charaIDX (or the party) through the core; its result code and up to three message lines.</summary>
        public int ItemUse(int charaIDX, int itemID, int useMax, int useMode, int mode, ref string mes, ref string mes_sub, ref string mes_sub2, ref bool UseAllFlg)
        {
            if (gs is not { } c) return gameSystem.ITEM_USE_NOT_NOW;
            int r = c.ItemUse(c.gameLibWork, charaIDX, itemID, useMax, useMode, mode, out mes, out mes_sub, out mes_sub2, out UseAllFlg);
            return r;
        }

        /// <summary>Chooses the item as the battle action (only while none is pending).</summary>
        public void UseInBattle(int itemId) => gs?.SetSkillItemNum(gs.gameLibWork, itemId);

        public bool IsBtlUseItem(int itemID) => gs is { } c && c.battle.IsBtlItemUseOK(itemID);

        /// <summary>Whether the item may be used now; the reason of a refusal is kept.</summary>
        public bool IsBtlItemUse(int itemId) => gs is { } c && c.IsBtlItemUse(c.gameLibWork, itemId);

        public string GetItemUseErrorMessage() => gs is { } c ? c.GetLastUseErrorMessage(c.gameLibWork) : "";

        public void MenuHealEffectDestroy() => gs?.MenuHealEffectDestroy(gs.gameLibWork);

        // ---- names, texts and counts ----

        public string GetName(int itemId) => gs is { } c ? c.GetItemName(c.gameLibWork, itemId) : "";
        public string GetAceName(int itemId) => GetName(itemId);
        public string GetName(HaveItem item) => GetName(item.ItemId);
        public string GetCategoryName(int itemId) => "";

        /// <summary>The item's description lines (the core's shared slots).</summary>
        public string?[] GetItemDescription(int itemId) => gs is { } c ? c.GetItemDescription(c.gameLibWork, itemId) : [];

        /// <summary>The item's flavour lines (the core's shared slots).</summary>
        public string?[] GetItemFlavorText(int itemId) => gs is { } c ? c.GetItemFlavorText(c.gameLibWork, itemId, false) : [];

        /// <summary>The description lines joined by line breaks (none after the last).</summary>
        public string GetDescription(int itemId) => JoinLines(GetItemDescription(itemId));

        /// <summary>The flavour lines joined by line breaks (none after the last).</summary>
        public string GetFlavorText(int itemId) => JoinLines(GetItemFlavorText(itemId));

        // The lines a table row has (the shared slots past them are empty), joined by line breaks.
        private static string JoinLines(string?[] lines)
        {
            int n = lines.Length;
            while (n > 0 && string.IsNullOrEmpty(lines[n - 1])) n--;
            return string.Join("\n", lines, 0, n);
        }

        public string GetItemPriceText(int itemId) => gs is { } c ? c.GetItemPriceText(c.gameLibWork, itemId) : "";
        public string GetItemUseCountText(int itemId) => gs is { } c ? c.GetItemUseCountText(c.gameLibWork, itemId) : "";

        /// <summary>The use-count text as it reads after <paramref name="uses"/> uses ("" without a core).</summary>
        public string GetItemUseCountText(int itemId, int uses) => gs != null ? gameSystem.GetItemUseCountText(itemId, uses) : "";

        /// <summary>The use-count text's parts around the count (see <see cref="gameSystem.ItemUseCountParts"/>; false without a core).</summary>
        public bool GetItemUseCountParts(int itemId, out string prefix, out string unit)
        {
            if (gs != null) return gameSystem.ItemUseCountParts(itemId, out prefix, out unit);
            (prefix, unit) = ("", "");
            return false;
        }

        /// <summary>How many times the item has been used (0 without a core).</summary>
        public int GetItemUseCount(int itemId) => gs is { } c ? gameSystem.ItemUseCountValue(c.gameLibWork, itemId) : 0;
        public string GetDropNumLabel() => gs is { } c ? c.GetDropNumLabel(c.gameLibWork) : "";
        public string GetNotEquipName() => gs?.GetNotEquipName() ?? "";

        /// <summary>The stock (worn pieces not counted).</summary>
        public int GetHaveNum(int itemId) => gs is { } c ? c.GetItemHaveNum(c.gameLibWork, itemId, false) : 0;

        /// <summary>The stock with the pieces the members wear.</summary>
        public int GetHaveNumAll(int itemId) => gs is { } c ? c.GetItemHaveNum(c.gameLibWork, itemId, true) : 0;

        /// <summary>How many more pieces may be held.</summary>
        public int ItemGetEmpty(int itemId) => gs is { } c ? c.ItemGetEmpty(c.gameLibWork, itemId) : 0;

        /// <summary>Whether exactly 99 pieces are held, worn ones included.</summary>
        public bool IsItemHaveMaxChk(int itemID) => GetHaveNumAll(itemID) == gameSystem.ITEM_STOCK_MAX;

        /// <summary>The plain rings held (item 228), worn ones included.</summary>
        public int GetCleaRingHaveNum() => GetHaveNumAll(228);

        /// <summary>The ring material held (item 288), worn ones included.</summary>
        public int GetEnazielementHaveNum() => GetHaveNumAll(288);

        /// <summary>Every item's maximum count text is shown.</summary>
        public bool IsDrawTextMax(int itemID) => true;

        public string ShopBuyText() => "";
        public string ShopSellText() => "";

        // ---- weapons and armour ----

        /// <summary>The weapon's name with its upgrade level (none for a worn piece).</summary>
        public string GetWeaponName(int wepId, bool soubi, int level) => gs is { } c ? c.GetWeaponName(c.gameLibWork, wepId, soubi, level) : "";
        public int GetWeaponBaseATK(int wepId, bool soubi) => gs is { } c ? c.GetWeaponBaseATK(c.gameLibWork, wepId, soubi) : 0;
        public int GetWeaponATKAdd(int wepId, bool soubi, int level) => CustomData is { } d ? d.Bonus(wepId, false) : gs is { } c ? c.GetWeaponATKAdd(c.gameLibWork, wepId, soubi, level) : 0;
        public int GetWeaponItemID(int wepId) => gs is { } c ? c.GetWeaponItemID(c.gameLibWork, wepId) : wepId;

        /// <summary>The armour's name with its upgrade level (none for a worn piece).</summary>
        public string GetArmorName(int amrId, bool soubi, int level) => gs is { } c ? c.GetArmorName(c.gameLibWork, amrId, soubi, level) : "";
        public int GetArmorBaseDEF(int amrId, bool soubi) => gs is { } c ? c.GetArmorBaseDEF(c.gameLibWork, amrId, soubi) : 0;
        public int GetArmorDEFAdd(int amrId, bool soubi, int level) => CustomData is { } d ? d.Bonus(amrId, true) : gs is { } c ? c.GetArmorDEFAdd(c.gameLibWork, amrId, soubi, level) : 0;
        public int GetArmorItemID(int amrId) => gs is { } c ? c.GetArmorItemID(c.gameLibWork, amrId) : amrId;

        /// <summary>The effect code of the weapon.</summary>
        public int GetWeaponSkillID(int wepId) => GDAT.GetEFE(wepId);

        /// <summary>Whether a list row's weapon id is the equipped-row marker.</summary>
        public bool IsEquipWeapon(int wepId) => gameSystem.IsEquipWeapon(wepId);

        /// <summary>Whether a list row's armour id is the equipped-row marker.</summary>
        public bool IsEquipArmor(int armId) => gameSystem.IsEquipArmor(armId);

        public int GetEquipWeaponCharaID(int id) => id < 180 ? -1 : id - 180;
        public int GetEquipArmorCharaID(int id) => id < 180 ? -1 : id - 180;
        public int GetHaveWeaponNum() => CustomData is { } d ? d.HaveWeaponNum : gs is { } c ? c.GetHaveWeaponNum(c.gameLibWork) : 0;
        public int GetHaveArmorNum() => CustomData is { } d ? d.HaveArmorNum : gs is { } c ? c.GetHaveArmorNum(c.gameLibWork) : 0;
        public void ChangeWeaponLock(int wepId) { }
        public void ChangeArmorLock(int amrId) { }
        public bool IsWeaponLock(int wepId) => false;
        public bool IsArmorLock(int amrId) => false;

        // ---- equipping ----

        /// <summary>Whether the member may wear the item.</summary>
        public bool IsItemEquipment(int itemID, int charaID) => gs is { } c && c.CanSoubiChara(c.gameLibWork, charaID, itemID);

        /// <summary>The equipment screen's mode.</summary>
        public int ChangeEquipMode
        {
            get => app?.Menu.ChangeEquipMode ?? 0;
            set
            {
                if (app is { } a) a.Menu.ChangeEquipMode = value;
            }
        }

        /// <summary>How wearing itemID would change the member's values (magic vitality, magic and magic defence not shown).</summary>
        public SoubiAddStatus GetSoubiAddStatus(int charaID, int itemID, int wepID, int addValue)
        {
            if (gs is not { } c) return new SoubiAddStatus();
            var d = c.GetSoubiAddStatus(c.gameLibWork, charaID, itemID, wepID, addValue);
            return new SoubiAddStatus(d.maxHP, d.maxMP, d.ATK, d.DEF, d.STR, d.VIT, d.MND, d.SPD);
        }

        /// <summary>Whether the chosen purse (premium currency, guild points, mission points, else gold) covers price.</summary>
        public bool IsItemBuy(int price, bool isKakin, bool isGuild, bool isMission)
        {
            if (gs is not { } c) return false;
            var a = c.gameLibWork;
            int purse = isKakin ? c.GetKakinPoint(a) : isGuild ? c.GetGuildPoint(a) : isMission ? c.GetMissionPoint(a) : c.GetGold(a);
            return purse >= price;
        }
    }
}
