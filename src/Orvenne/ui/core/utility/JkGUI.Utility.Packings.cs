namespace Orvenne.JkGUI;

// The phases of the customisation, strengthen, shop item and skill screens.
public static partial class Utility
{
    public static partial class Custom
    {
        /// <summary>The customisation phase: tab × 100 + button (tab 0 manufacture to 3 favourites, button 0 weapons, 1 armour).</summary>
        public static int Info2Phase(int tab, int button) => tab * 100 + button;

        public static void Phase2Info(int phase, out int tab, out int button)
        {
            tab = phase / 100;
            button = phase % 100;
        }

        private const int ArmourFlag = 0x1000000;

        /// <summary>The strengthen phase of a weapon: weapon × 4000 + item.</summary>
        public static int StrWep2Phase(int wepId, int itemId) => wepId * 4000 + itemId;

        /// <summary>The strengthen phase of an armour: armour × 4000 + item, with bit 24 set.</summary>
        public static int StrArm2Phase(int armId, int itemId) => (armId * 4000 + itemId) | ArmourFlag;

        /// <summary>The equipment and item of a strengthen phase; true for an armour.</summary>
        public static bool Phase2Str(int phase, out int id, out int itemId)
        {
            uint v = (uint)phase & 0xFFFFFF;
            id = (int)(v / 4000);
            itemId = (int)(v % 4000);
            return (phase & ArmourFlag) != 0;
        }
    }

    public static partial class Shop
    {
        /// <summary>The largest unit price the shop item phase carries (bit 29 above it is the points-shop flag).</summary>
        public const int PriceMax = (1 << 19) - 1;

        private const int GuildFlag = 0x20000000, KakinFlag = 0x40000000;

        /// <summary>
        /// The shop item phase: bits 0-8 the item, 10-28 the unit price, 29 the points shop, 30 the premium currency.
        /// A price outside 0 to <see cref="PriceMax"/> would come back wrong, so it is refused: -1 (and the item
        /// dialogs do not open for it).
        /// </summary>
        public static int ShopItemPhase(int itemId, int price, bool isKakin, bool isGuild)
        {
            if (price < 0 || price > PriceMax)
            {
                EngineLog.Warn($"UI: the shop price {price} of item {itemId} does not fit the item dialog's phase; refused");
                return -1;
            }
            return (itemId & 0x1FF) | ((price & 0xFFFFF) << 10) | (isKakin ? KakinFlag : 0) | (isGuild ? GuildFlag : 0);
        }

        /// <summary>The item, unit price and points-shop flag of a shop item phase; true for the premium currency.</summary>
        public static bool PhaseShopItem(int phase, out int itemId, out int price, out bool isGuild)
        {
            isGuild = (phase & GuildFlag) != 0;
            if (isGuild) phase &= ~GuildFlag;
            itemId = phase & 0x1FF;
            price = (phase >> 10) & 0xFFFFF;
            return (phase & KakinFlag) != 0;
        }
    }

    public static class Skill
    {
        private const int NoSkill = 0xFFF, BattleFlag = 0x800000;

        /// <summary>
        /// The skill phase: bits 0-3 the character, 4-15 the skill to preselect (0xFFF none, also for any negative
        /// number), 16-22 the skill type, 23 opened from a battle command.
        /// </summary>
        public static int ChrType2Phase(int charId, Info.Skill.ESkillType type, int skillId, bool isBattle)
        {
            int skill = skillId >= 0 ? skillId & 0xFFF : NoSkill;
            return (charId & 0xF) | (skill << 4) | (((int)type & 0x7F) << 16) | (isBattle ? BattleFlag : 0);
        }

        public static bool Phase2ChrType(int phase, out int charId, out Info.Skill.ESkillType type, out int skillId)
        {
            charId = phase & 0xF;
            int s = (phase >> 4) & 0xFFF;
            skillId = s == NoSkill ? -1 : s;
            type = (Info.Skill.ESkillType)((phase >> 16) & 0x7F);
            return (phase & BattleFlag) != 0;
        }
    }
}
