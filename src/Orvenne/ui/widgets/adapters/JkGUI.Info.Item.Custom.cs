namespace Orvenne.JkGUI;

// The item adapter's customisation part: materials, making, strengthening and dismantling (most of it
// fixed answers: the game makes no equipment), and the rings.
public partial class Info
{
    public partial class Item
    {
        /// <summary>A crafting material and how many pieces it takes.</summary>
        public sealed class CustomMaterial
        {
            public int ItemId, Cost;

            public CustomMaterial() { }

            public CustomMaterial(int itemId, int cost) => (ItemId, Cost) = (itemId, cost);
        }

        /// <summary>
        /// Customisation data in place of this game's (which has no recipes, limits or bonuses): set only by a
        /// developer page or a test, so that the smithy's screens can be seen with sample data. Null in play.
        /// </summary>
        public static ICustomData? CustomData;

        /// <summary>What the smithy's screens read of recipes, materials, strengthening and disassembling.</summary>
        public interface ICustomData
        {
            List<CustomMaterial> Materials(int index, int mode);
            int StrItemId(int item);
            int StrMax(int item);
            int StrSoubiLv(int item);
            int DisItemId(int item);
            /// <summary>The strengthen bonus a piece carries now.</summary>
            int Bonus(int id, bool armour);
            int HaveWeaponNum { get; }
            int HaveArmorNum { get; }
            int WeaponAreaMax { get; }
            int ArmorAreaMax { get; }
            /// <summary>The strengthen number the quantity dialog handed over (-1: cancelled).</summary>
            void StrSozaiCost(int cost);
            void DisItemAdd(int count);
        }

        /// <summary>The materials of a recipe: none in this game.</summary>
        public List<CustomMaterial> GetCustomMaterial(int index, int mode) => CustomData?.Materials(index, mode) ?? [];

        /// <summary>Whether every material of the recipe is held in its amount (true without materials).</summary>
        public bool IsEnoughCustomMaterial(int index, int mode)
        {
            foreach (var m in GetCustomMaterial(index, mode))
                if (m.ItemId >= 0 && GetHaveNum(m.ItemId) < m.Cost) return false;
            return true;
        }

        /// <summary>Makes itemID from the recipe's first three materials (none: the core takes nothing).</summary>
        public void OnCustomMan(int itemID, int index, int mode)
        {
            if (gs is not { } c) return;
            var mats = GetCustomMaterial(index, mode);
            (int, int) M(int k) => k < mats.Count ? (mats[k].ItemId, mats[k].Cost) : (-1, 0);
            var (i1, n1) = M(0);
            var (i2, n2) = M(1);
            var (i3, n3) = M(2);
            c.OnCustomMan(c.gameLibWork, itemID, i1, n1, i2, n2, i3, n3);
        }

        public int GetCustomManEffectNo(int itemID) => gs is { } c ? c.GetCustomManEffectNo(c.gameLibWork, itemID) : 0;
        public bool IsSeizouItemOver(int itemId) => gs is { } c && c.IsSeizouItemOver(c.gameLibWork, itemId);
        public int IsCustomStrType(int itemID, int lv) => gs is { } c ? c.IsCustomStrType(c.gameLibWork, itemID, lv) : 0;
        public void OnCustomStr(int itemID, int wepID, int costNum) => gs?.OnCustomStr(gs.gameLibWork, itemID, wepID, costNum);
        public int GetCustomStrEffectNo(int itemID) => gs is { } c ? c.GetCustomStrEffectNo(c.gameLibWork, itemID) : 0;
        public int GetCustomDisEffectNo(int itemID) => gs is { } c ? c.GetCustomDisEffectNo(c.gameLibWork, itemID) : 0;
        public void OnCustomDis(int itemID, int wepID, int addNum) => gs?.OnCustomDis(gs.gameLibWork, itemID, wepID, addNum);
        public void OnCustomDisEnd(int mode) => gs?.OnCustomDisEnd(gs.gameLibWork, mode);
        public bool GetCustomDisItemMax(int num) => gs is { } c && c.GetCustomDisItemMax(c.gameLibWork, num);

        public int GetCustomManWeaonID(int index) => 0;
        public int GetCustomManArmorID(int index) => 0;
        public int GetCustomStrItemId(int index) => CustomData?.StrItemId(index) ?? 0;
        public int GetCustomStrMax(int index) => CustomData?.StrMax(index) ?? 0;
        public int GetCustomStrSoubiLv(int index) => CustomData?.StrSoubiLv(index) ?? 0;
        public int GetCustomStrSozaiCost(int index) => 0;
        public int GetCustomDisItemId(int index) => CustomData?.DisItemId(index) ?? 0;
        public int GetCustomDisItemAdd(int index) => 0;
        public bool IsCustomStr(int index) => true;
        public bool IsCustomDis(int index) => true;
        public int GetCustomDisCount(int index) => 99;
        public void SetCustomStrSoubiLv(int index, int lv) { }
        public void SetCustomStrSozaiCost(int index, int cost) { }
        public void SetCustomDisItemAdd(int index, int add) { }

        /// <summary>The strengthen number chosen in the quantity dialog (-1 when it was cancelled); kept nowhere in this game.</summary>
        public void SetCustomStrSozaiCost(int cost) => CustomData?.StrSozaiCost(cost);

        /// <summary>The number of produced items a disassembly would give; kept nowhere in this game.</summary>
        public void SetCustomDisItemAdd(int count) => CustomData?.DisItemAdd(count);

        public UiSprite? GetMaterialIcon(int itemID) => gs?.CreateMaterialSprite(gs.gameLibWork, itemID);

        // ---- rings ----

        /// <summary>Makes count rings itemID from as many plain rings.</summary>
        public void CreateRing(int itemID, int count) => gs?.CreateRing(gs.gameLibWork, itemID, count);

        /// <summary>Strengthens ring itemID (worn by chrID, -1 for one in the stock) with count pieces of the ring material.</summary>
        public void CustomStrRing(int itemID, int count, int chrID) => gs?.CustomStrRing(gs.gameLibWork, itemID, count, chrID);

        /// <summary>The strengthened ring of a ring.</summary>
        public int GetHighRankRingID(int itemID) => itemID + gameSystem.RING_STRENGTHEN_STEP;

        public UiSprite? GetRingCustomFaceSprite(int chrID) => gs?.CreateRingCustomFaceSprite(gs.gameLibWork, chrID);

        // ---- equipping ----

        /// <summary>Equips a piece into slot pos of the member, remembering what the slot held.</summary>
        public void SetSoubiChara(int charaID, int ItemID, int index, int pos, int mode) => gs?.CharaSoubiSet(gs.gameLibWork, charaID, ItemID, index, pos, mode);

        /// <summary>Puts the remembered piece back into slot pos of the member.</summary>
        public void ResetSoubiChara(int charaID, int pos, int mode) => gs?.CharaSoubiReset(gs.gameLibWork, charaID, pos, mode);

        // ---- lottery ----

        public UiSprite? GetItemRaritySprite(int rarity) => gs?.CreateItemRaritySprite(gs.gameLibWork, rarity);
        public UiSprite? GetItemRarityMjSprite(int rarity) => gs?.CreateItemRarityMjSprite(gs.gameLibWork, rarity);

        /// <summary>An entry's chance in the lottery (whole percent, the decimals in decimalNum).</summary>
        public float GetGatyaItemPercent(int mode, int idx, out int decimalNum)
        {
            decimalNum = 0;
            return gs is { } c ? c.GetGatyaItemPercent(c.gameLibWork, mode, idx, out decimalNum) : 0;
        }

        /// <summary>The pieces the lottery box of a course still holds.</summary>
        public int GetGatyaBoxLeft(int mode) => gs is { } c ? c.GetGatyaBoxAllNum(c.gameLibWork, mode) : 0;

        /// <summary>An entry's share of what the box still holds, in percent.</summary>
        public float GetGatyaPercent(int mode, int idx) => gs is { } c ? c.GetGatyaPercent(c.gameLibWork, mode, idx) : 0;

        /// <summary>A chance entry's whole percent and two decimals; -1 when missing.</summary>
        public int GetGatyaRate(int idx, out int subRate)
        {
            subRate = 0;
            return gs is { } c ? c.GetGatyaRate(c.gameLibWork, idx, out subRate) : -1;
        }

        public void GatyaBoxReset(int mode) => gs?.GatyaBoxReset(gs.gameLibWork, mode);
    }
}
