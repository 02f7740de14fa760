namespace Orvenne;

// The display records made from the rows of a self-drawn list, shop or lottery (the row, ListItemData, is the
// shared core's) for ordinary items, weapons and armour.
public partial class gameSystem
{
    /// <summary>Display record of an ordinary item; amount -1 for a worn piece, charaID its wearer (-1 none).</summary>
    public struct ItemData
    {
        public const int MODE_NONE = 0, MODE_HAVE = 1, MODE_SHOP = 2, MODE_GATYA = 3, MODE_SOUBI = 4, MODE_GUILD = 5, MODE_KAKIN = 6;

        public int itemID, iconID;
        public string? name;
        public int amount, charaID;

        public ItemData(int itemID, int iconID, string? name, int amount, int charaID)
        {
            this.itemID = itemID; this.iconID = iconID; this.name = name; this.amount = amount; this.charaID = charaID;
        }
    }

    /// <summary>A skill as the screens show it.</summary>
    public struct SkillData
    {
        public const int MODE_MENU = 0, MODE_BTL = 1;

        public int charaID, skillID, mp, wait;
        public bool drawFlag;

        public SkillData(int charaID, int skillID, int mp, int wait, bool drawFlag)
        {
            this.charaID = charaID; this.skillID = skillID; this.mp = mp; this.wait = wait; this.drawFlag = drawFlag;
        }
    }

    /// <summary>A customisation slot of an armour piece.</summary>
    public struct SlotData(int id, int num)
    {
        public int id = id, num = num;
        public bool numColBlue = false;
    }

    /// <summary>Display record of a weapon; charaID -1 when nobody wears it.</summary>
    public struct WeaponData
    {
        public int wepID, itemID, atk, add;
        public bool lockFlag;
        public int charaID, styleID;
        public bool addColBlue;
        public SkillData[]? skill;
        public int exp;
        public string? name;

        public WeaponData(int wepID, int itemID, int atk, int add, bool lockFlag, int charaID, int styleID)
        {
            this.wepID = wepID; this.itemID = itemID; this.atk = atk; this.add = add; this.lockFlag = lockFlag;
            this.charaID = charaID; this.styleID = styleID;
            addColBlue = false; skill = null; exp = 0; name = "";
        }
    }

    /// <summary>Display record of an armour piece; charaID -1 when nobody wears it.</summary>
    public struct ArmorData
    {
        public int amrID, itemID, def, add;
        public bool lockFlag;
        public int charaID, styleID;
        public bool addColBlue;
        public SlotData[]? slot;
        public int exp;
        public string? name;

        public ArmorData(int amrID, int itemID, int def, int add, bool lockFlag, int charaID, int styleID)
        {
            this.amrID = amrID; this.itemID = itemID; this.def = def; this.add = add; this.lockFlag = lockFlag;
            this.charaID = charaID; this.styleID = styleID;
            addColBlue = false; slot = null; exp = 0; name = "";
        }
    }
}
