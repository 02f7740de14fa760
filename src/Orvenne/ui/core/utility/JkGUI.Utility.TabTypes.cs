namespace Orvenne.JkGUI;

/// <summary>What a tab bar or a list was opened for (grouped by hundreds; a tab bar phase of 100 or more).</summary>
public enum ECall
{
    None = 0, ComTabEnd = 99,
    QuestReward = 100, ShopBuyItem = 101, ShopBuyOther = 102, ShopBuyKakin = 103, ShopSellItem = 104, ShopSellOther = 105,
    ShopGacha = 106, ShopGuild = 107, ShopMission = 108, CustomRingRel = 109, CustomRingStr = 110,
    ChangeSkill00 = 200, ChangeSkill01 = 201, ReturnEquip = 202,
    ZukanReward = 600, GatyaSpecialList = 700, GatyaFreeList = 701, GatyaResultList = 800,
    DropDetail = 1000, BattleItem = 1001,
}

public static partial class Utility
{
    /// <summary>The tab sets of the common tab bar.</summary>
    public enum EComTab
    {
        None = -1, ItemBattle = 0, ItemBattle2 = 1, ItemReward = 2, ItemMenu = 3, StrategyMenu = 4, SkillMenu = 5,
        MagicMenu = 6, SkillBattle = 7, MagicBattle = 8, CustomMan = 9, CustomStr = 10, CustomDis = 11, CustomFav = 12,
        CustomArmMan = 13, CustomArmStr = 14, CustomArmDis = 15, CustomArmFav = 16, StatusChar = 17, TrophyMenu = 18,
        Quest = 19, Quest2 = 20, EquipWeapon = 21, EquipArmor = 22, EquipAce = 23, DropDetail = 24, CustomRing = 25,
    }

    /// <summary>The tabs of the tab bars (each may have a list screen, labels and icons).</summary>
    public enum ETabType
    {
        None = -1, Supplies = 0, Weapon = 1, Armor = 2, Ornament = 3, Valuables = 4, Material = 5, Procession = 6,
        Tactics = 7, SkillAttributeHi = 8, SkillAttributeMizu = 9, SkillAttributeKaze = 10, SkillAttributeTuti = 11,
        SkillAttributeHikari = 12, SkillAttributeYami = 13, SkillUnique = 14, SkillSpecial = 15, CustomMan = 16,
        CustomStr = 17, CustomDis = 18, CustomFav = 19, CustomArmMan = 20, CustomArmStr = 21, CustomArmDis = 22,
        CustomArmFav = 23, PartyMember = 24, SpcSupplies = 25, SuppliesHp = 26, SuppliesMp = 27, SuppliesOther = 28,
        SuppliesSupport = 29, TrophyElementary = 30, TrophyIntermediate = 31, TrophyAdvanced = 32, TrophySuperior = 33,
        QuestStory = 34, QuestQuest = 35, QuestDaily = 36, EquipWeapon = 37, EquipArmor = 38, EquipAce = 39,
        CustomRingRel = 40, CustomRingStr = 41,
    }

    /// <summary>Which list an item screen shows.</summary>
    public enum EItemView
    {
        None = -1, Menu = 0, Battle = 1, Reward = 2, DropDetail = 3, CustomMan = 4, CustomStr = 5, CustomDis = 6,
        CustomFav = 7, CustomArmMan = 8, CustomArmStr = 9, CustomArmDis = 10, CustomArmFav = 11, MenuEquip = 12,
        MenuEquipAce = 13, MenuEquipAce2 = 14, MenuRingRel = 15, MenuRingStr = 16,
    }
}
