namespace Orvenne;

// The record-driven list of the self-drawn menus: its scroll state made from the list and its layout
// block, the scroll to a start row, one frame of input through the key record alone, and the small list
// questions of the core's paged list.
public partial class gameSystem
{
    /// <summary>Puts the line of row <paramref name="index"/> at the top, or the list's end at the bottom when it would pass it.</summary>
    public void SetScrollStartPos(GameLib app, int index, ref ScrollData data)
    {
        int x = data.layout.X_MAX;
        int a = x == 0 ? 0 : index / x * data.layout.margin_y;
        data.pos = a + data.clip_size < data.list_size ? a : data.list_size - data.clip_size;
        data.start_bk = 0;
        data.spd = 0;
        data.start = -1;
    }

    /// <summary>
    /// One frame of a menu's key record, checked in this order (the first that applies decides): the soft
    /// button (4), a character key or the right page key (5), a tab key or the left page key (3), a tapped
    /// row (it becomes the selected one, and the frame goes on), back (1), a tap or decide (2, or on the tab
    /// layer the cursor enters the list: 0), then the active layer's own keys.
    /// </summary>
    public int scroll_list_ctrl(GameLib app, ref KeyData keyData)
    {
        if (keyData.SOFT_KEY != -1 && (OnTap(app, keyData.SOFT_KEY) || IsButtonDownSoftKey(PAD_CODE_SOFT, true))) return KeyData.RESULT_ON_SOFT;
        if (keyData.CHARA_KEY != -1)
        {
            int c = ReleasedKeyIndex(app, keyData.CHARA_KEY, keyData.CHARA_KEY_OFFSET);
            if (c >= 0)
            {
                keyData.selChara = c;
                return KeyData.RESULT_ON_CHARA;
            }
            if (OnPageRight(app))
            {
                int n = Math.Max(1, player_num_get(app, 0, -1)), next = keyData.selChara + 1 >= n ? 0 : keyData.selChara + 1;
                bool changed = next != keyData.selChara;
                keyData.selChara = next;
                if (changed) return KeyData.RESULT_ON_CHARA;
            }
        }
        if (keyData.list is { Length: >= 2 })
        {
            int t = ReleasedKeyIndex(app, keyData.TAB_KEY, keyData.TAB_KEY_OFFSET);
            if (t >= 0)
            {
                if (t != keyData.selTab) OnSoundCur(app);
                keyData.selTab = t;
                return KeyData.RESULT_ON_TAB;
            }
            if (OnPageLeft(app) && keyData.TAB_MAX > 0)
            {
                int next = keyData.selTab + 1 >= keyData.TAB_MAX ? 0 : keyData.selTab + 1;
                if (next != keyData.selTab)
                {
                    OnSoundCur(app);
                    keyData.selTab = next;
                    return KeyData.RESULT_ON_TAB;
                }
            }
        }
        int row = keyData.list is { Length: >= 1 } ? ReleasedKeyIndex(app, keyData.LIST_KEY, keyData.LIST_KEY_OFFSET) : -1;
        if (row >= 0) keyData.selPos = row;
        if (OnCancel(app)) return KeyData.RESULT_ON_CANCEL;
        if (row >= 0 || OnSelect(app))
        {
            if (keyData.layerID != KeyData.LAYER_TAB) return KeyData.RESULT_ON_SELECT;
            OnSoundOK(app);
            keyData.layerID = KeyData.LAYER_LIST;
            return KeyData.RESULT_NONE;
        }
        if (keyData.list == null || (uint)keyData.layerID >= (uint)keyData.list.Length) return KeyData.RESULT_NONE;
        return keyData.list[keyData.layerID].mode switch
        {
            KeyLayerData.MODE_CELL => cell_key_ctrl(app, ref keyData),
            KeyLayerData.MODE_TAB => tab_list_ctrl(app, listData, ref keyData),
            _ => KeyData.RESULT_NONE,
        };
    }

    /// <summary>The next tab, back to the first after the last.</summary>
    public void tab_idx_down(GameLib app, ref KeyData keyData)
    {
        if (keyData.TAB_MAX > 0) keyData.selTab = keyData.selTab + 1 >= keyData.TAB_MAX ? 0 : keyData.selTab + 1;
    }

    public bool IsListEmpty(GameLib app) => app.have_item_list_max < 1;

    public bool IsListOver(GameLib app, int idx) => idx >= app.have_item_list_max;
}
