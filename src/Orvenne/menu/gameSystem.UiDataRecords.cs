namespace Orvenne;

// Small value records that the core's self-drawn menus fill and hand to each other: tabs, soft and
// list buttons, dialogs and their count form, the menu header, skill power and the save-slot summary.
// Key masks are bits of the core's touch-key codes (code n is 1 << n); an offset is a mask's first
// code counted from code 14.
public partial class gameSystem
{
    /// <summary>One tab: an icon, a name or a character, and its colour (or alpha).</summary>
    public struct TabItemData
    {
        public const int MODE_ICON = 0, MODE_NAME = 1, MODE_CHARA = 2;

        public int mode, iconID, nameID, index, rgb;

        public TabItemData(int mode, int index, int iconID, int nameID, int rgb)
        {
            this.mode = mode;
            this.index = index;
            this.iconID = iconID;
            this.nameID = nameID;
            this.rgb = rgb;
        }
    }

    /// <summary>The tabs of a tab bar.</summary>
    public struct TabData(TabItemData[] list)
    {
        public TabItemData[] list = list;

        public readonly int Length => list.Length;

        public TabItemData this[int index]
        {
            readonly get => list[index];
            set => list[index] = value;
        }
    }

    /// <summary>A soft button: icon, label text number, touch key and colour.</summary>
    public struct SoftButtonData(int iconID, int nameID, int keyID, int rgb)
    {
        public int iconID = iconID, nameID = nameID, keyID = keyID, rgb = rgb;
    }

    /// <summary>One button of the core's own menus: its corner, state, touch key, colour and clipping band.</summary>
    public struct ButtonData
    {
        public int win_x, win_y;
        public bool active;
        public int keyID, rgb, clip_uy, clip_dy;

        /// <summary>The cost is drawn in red.</summary>
        public bool isShouhiRed;

        public ButtonData(int win_x, int win_y, bool active, int keyID, int rgb, int clip_uy, int clip_dy)
        {
            this.win_x = win_x;
            this.win_y = win_y;
            this.active = active;
            this.keyID = keyID;
            this.rgb = rgb;
            this.clip_uy = clip_uy;
            this.clip_dy = clip_dy;
            isShouhiRed = false;
        }
    }

    /// <summary>A choice or message dialog: its lines, its button labels and the selected button.</summary>
    public struct DialogData
    {
        public const int MODE_NORMAL = 0, MODE_COLOR = 1;

        /// <summary>The dialog's buttons: codes 34 to 36.</summary>
        public const long DIALOG_KEY = 0x7L << 34;
        public const int DIALOG_KEY_OFFSET = 20;

        /// <summary>The single OK button: code 37.</summary>
        public const long OK_KEY = 1L << 37;
        public const int OK_KEY_OFFSET = 23;

        public string[] str_tbl, btn_tbl;
        public int mode, pos, KEY_CANCEL;

        public DialogData(string[] str_tbl, string[] btn_tbl, int mode)
        {
            this.str_tbl = str_tbl;
            this.btn_tbl = btn_tbl;
            this.mode = mode;
            pos = 0;
            KEY_CANCEL = 0;
        }
    }

    /// <summary>The core's own dialog (the monster book's dialog draws it).</summary>
    public DialogData dialogData;

    /// <summary>A menu header: icon, title and explanation.</summary>
    public struct HeaderData(int iconID, string title, string str)
    {
        public int iconID = iconID;
        public string title = title, str = str;
    }

    /// <summary>The count dialog of a purchase: its lines and buttons, the count shown and its bounds.</summary>
    public struct CountDialogData
    {
        /// <summary>The down and up arrows: codes 29 and 30; the confirm button: code 36.</summary>
        public const long LEFT_KEY = 1L << 29, RIGHT_KEY = 1L << 30, OK_KEY = 1L << 36;
        public const int LEFT_KEY_OFFSET = 15, RIGHT_KEY_OFFSET = 16, OK_KEY_OFFSET = 22;

        public string[] str_tbl, btn_tbl;
        public int num, min, max, pos;

        public CountDialogData(string[] str_tbl, string[] btn_tbl, int num, int min, int max)
        {
            this.str_tbl = str_tbl;
            this.btn_tbl = btn_tbl;
            this.num = num;
            this.min = min;
            this.max = max;
            pos = 1;
        }
    }

    /// <summary>How a skill's power is shown: none, a heal, a random heal, a number, a random number or a count.</summary>
    public struct SkillPowData(int mode, int pow, int num, int min, int max)
    {
        public const int MODE_NONE = 0, MODE_HEAL = 1, MODE_RANDOM_HEAL = 2, MODE_NUM = 3, MODE_RANDOM = 4, MODE_COUNT = 5;

        public int mode = mode, pow = pow, num = num, min = min, max = max;
    }

    /// <summary>The summary of a save slot for its information panel.</summary>
    public struct SaveInfoData
    {
        /// <summary>One party member of the slot.</summary>
        public struct CharaData(int charaID, int lv, int nowHP, int nowMP, int maxHP, int maxMP, int sp, int spGauge)
        {
            public int charaID = charaID, lv = lv, nowHP = nowHP, nowMP = nowMP, maxHP = maxHP, maxMP = maxMP, sp = sp, spGauge = spGauge;
        }

        public bool exist;
        public int dataID;
        public CharaData[] party;
        public int storyNo, questID, gold, guild;

        public SaveInfoData(int dataID, CharaData[] party, int storyNo, int questID, int gold, int guild)
        {
            exist = true;
            this.dataID = dataID;
            this.party = party;
            this.storyNo = storyNo;
            this.questID = questID;
            this.gold = gold;
            this.guild = guild;
        }
    }
}
