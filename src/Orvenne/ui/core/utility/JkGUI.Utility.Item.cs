using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

public static partial class Utility
{
    /// <summary>The item screens' tab lookups, the tab switch, and the two phases the item lists are opened with.</summary>
    public static class Item
    {
        /// <summary>The item field's value for "no item".</summary>
        public const int NoItem = 0xFFF;

        public static int GetTabMax(EComTab mode) => Tab.GetMax(mode);
        public static ETabType GetTabType(EComTab mode, int index) => Tab.GetType(mode, index);
        public static P GetTabPrefab(ETabType type) => Tab.GetPrefab(type);

        /// <summary>Replaces the list screen on the layer by the tab's (no transition); nothing for a tab without one.</summary>
        public static void SelectTab(int layer, ETabType type, int phase)
        {
            var prefab = GetTabPrefab(type);
            if (prefab == P.None) return;
            Bridge.Instance.JkGUIChange(prefab, layer, phase, ETransition.None);
        }

        /// <summary>The item view phase: mode × 100 + view.</summary>
        public static int ComposePhase(int mode, EItemView type) => mode * 100 + (int)type;

        /// <summary>The view (phase mod 100) and mode (phase / 100); a mode other than 0 means the whole phase is a call code.</summary>
        public static EItemView DecomposePhase(int phase, out int mode)
        {
            mode = phase / 100;
            return (EItemView)(phase % 100);
        }

        /// <summary>
        /// The item phase: bits 0-15 mode × 100 + view, 16-27 the item to preselect (0xFFF none), 28-31 its use type.
        /// Only items 0 to 4,094 fit the field; any other (gold 9999 among them) is sent as no item.
        /// </summary>
        public static int ComposePhase(int mode, EItemView type, int itemId)
        {
            int low = mode * 100 + (int)type;
            if (itemId < 0 || itemId >= NoItem) return 0x0FFF0000 | low;
            int useType = Bridge.Menu.GetItemUseType(itemId) & 0xF;
            return (useType << 28) | (itemId << 16) | low;
        }

        /// <summary>The view, mode, item (-1 none) and use type of an item phase.</summary>
        public static EItemView DecomposePhase(int phase, out int mode, out int itemId, out int itemUseType)
        {
            int low = phase & 0xFFFF;
            mode = low / 100;
            uint high = (uint)phase >> 16;
            itemUseType = 0;
            if (high == NoItem) itemId = -1;
            else
            {
                itemUseType = (int)(high >> 12) & 0xF;
                itemId = (int)(high & 0xFFF);
            }
            return (EItemView)(low % 100);
        }
    }
}
