namespace Orvenne.JkGUI;

// The item adapter's treasure-box part: the box's message lines as the treasure window types them, the
// item's icon and category. Every query reads the core.
public partial class Info
{
    public partial class Item
    {
        /// <summary>Pattern of the core's icon set shown for an item without an icon.</summary>
        public const int NO_ICON_PATTERN = 2;

        /// <summary>The new weapon system is not in this game.</summary>
        public bool IsWepNewSystem() => false;

        /// <summary>
        /// The non-empty lines of the core's page (at most 10) in typed form (names between "%" marks), in
        /// shown form, and the first n of the page's per-line character counts.
        /// </summary>
        public (string[] Typed, string[] Shown, int[] Counts) GetTboxText()
        {
            if (Bridge.game_system is not { } core) return ([], [], []);
            var app = core.gameLibWork;
            var typed = new List<string>();
            var shown = new List<string>();
            foreach (string? line in app.scr_msg)
            {
                if (string.IsNullOrEmpty(line)) continue;
                var (t, s) = core.tbox_msg_del_com(app, line);
                typed.Add(t);
                shown.Add(s);
                if (typed.Count == 10) break;
            }
            var counts = new int[typed.Count];
            for (int i = 0; i < counts.Length; i++) counts[i] = i < app.scr_msg_cnt.Length ? app.scr_msg_cnt[i] : 0;
            return ([.. typed], [.. shown], counts);
        }

        /// <summary>
        /// The icon of a box's content: the item's icon; for money, coins and the other contents without an item
        /// number, the icon the box chose; the blank icon when there is none.
        /// </summary>
        public UiSprite? GetIcon(int itemId)
        {
            if (Bridge.game_system is not { } core) return null;
            var app = core.gameLibWork;
            int ptn = itemId >= 0 && itemId < GDAT.item_dat_tbl.Length ? GDAT.GetItemIcon(itemId) : app.Script.item_col_idx2;
            return core.CreatePatternSprite(app, ptn > 0 ? ptn : NO_ICON_PATTERN) ?? core.CreatePatternSprite(app, NO_ICON_PATTERN);
        }

        /// <summary>The item screen category of an item number.</summary>
        public EItemCategory GetCategory(int itemId) => (EItemCategory)GDAT.GetItemCategory(itemId);

        /// <summary>The equipment panel's stat: no name, "ATK" for a weapon (judged by item 0) or "DEF", value and bonus 0.</summary>
        public (string Name, string Label, int Value, int Bonus) GetTboxEquipAtkDef() =>
            ("", GTEXT1.TEXT1.no[GetCategory(0) == EItemCategory.TYPE_WEP ? 3585 : 3586], 0, 0);
    }
}
