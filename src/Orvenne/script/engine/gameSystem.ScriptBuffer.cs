namespace Orvenne;

// The resident script buffer: the common script followed by the map's script, label markers
// (FF FC n) and the label table built from them, and the operand decoder every reader of the buffer
// uses. Positions are absolute byte indexes into scr_data. Indexes that come from script bytes are
// checked here: a label outside the table or one that is not defined decodes as "no label" (-1).
public partial class gameSystem
{
    public const int SCR_DATA_SIZE = 280000, SCR_LABEL_MAX = 200;

    /// <summary>Operand decode modes of get_scr_code.</summary>
    public const int SCR_BYTE = 0, SCR_VALUE = 1, SCR_POS = 2, SCR_RAW = 3;

    /// <summary>The byte at idx as 0..255; 0 outside the buffer.</summary>
    public int get_byte_code(GameLib app, int idx) => (uint)idx < (uint)app.scr_data.Length ? (byte)app.scr_data[idx] : 0;

    /// <summary>Whether idx and idx + 1 hold a label marker (FF FC).</summary>
    public bool isScrLabelData(GameLib app, int idx) =>
        (uint)idx <= SCR_DATA_SIZE - 3 && (byte)app.scr_data[idx] == 0xFF && (byte)app.scr_data[idx + 1] == 0xFC;

    /// <summary>The 16-bit little-endian value at idx (0..65535); 0 beyond the buffer.</summary>
    public int getScrShortData(GameLib app, int idx) =>
        (uint)idx > SCR_DATA_SIZE - 3 ? 0 : (byte)app.scr_data[idx] | ((byte)app.scr_data[idx + 1] << 8);

    /// <summary>Whether b0 starts an indirect (label) reference.</summary>
    public static bool IsScrRef(int b0) => b0 is >= 0xFC and <= 0xFE;

    /// <summary>The position of label n, or -1 when n is outside the table or the label is not defined.</summary>
    public int scr_label_pos(GameLib app, int n) =>
        (uint)n < SCR_LABEL_MAX && app.scr_label[n] > 0 ? app.scr_label[n] : -1;

    /// <summary>
    /// Decodes the two-byte operand at idx (mode: 0 byte, 1 value, 2 position, 3 raw). Always stores
    /// the two bytes in get_w and get_w2 first; an indirect operand stores its reference number in
    /// get_lidx. A reference to no label reads 0 as a byte or value and -1 as a position.
    /// </summary>
    public int get_scr_code(GameLib app, int idx, int mode)
    {
        int b0 = get_byte_code(app, idx), b1 = get_byte_code(app, idx + 1);
        app.Script.get_w = b0;
        app.Script.get_w2 = b1;
        if (mode == SCR_RAW || !IsScrRef(b0))
        {
            int r = mode switch
            {
                SCR_BYTE => b0,
                SCR_POS => -1,
                _ => b0 | (b1 << 8),
            };
            if (mode is SCR_BYTE or SCR_VALUE) app.Script.get_w = r;
            return r;
        }
        int lidx = ((b0 << 8) & 0x300) | b1;
        app.Script.get_lidx = lidx;
        int pos = scr_label_pos(app, lidx);
        int res = mode switch
        {
            SCR_BYTE => pos < 0 ? 0 : get_byte_code(app, pos),
            SCR_VALUE => pos < 0 ? 0 : getScrShortData(app, pos),
            _ => pos,
        };
        if (mode is SCR_BYTE or SCR_VALUE) app.Script.get_w = res;
        return res;
    }

    /// <summary>Writes the low 16 bits of num at idx (little-endian); a position outside the buffer writes nothing.</summary>
    public void set_scr_work(GameLib app, int idx, int num)
    {
        if (idx < 0 || idx + 1 >= app.scr_data.Length)
        {
            ScrFault(app, $"cell write at position {idx} refused");
            return;
        }
        app.scr_data[idx] = (sbyte)num;
        app.scr_data[idx + 1] = (sbyte)(num >> 8);
    }

    /// <summary>
    /// Builds the label table from the first scr_size bytes: a marker FF FC n defines label n right
    /// after the marker (a later marker overwrites an earlier one); execution starts at the first
    /// marker of the buffer. Markers numbering a label beyond the table are ignored.
    /// </summary>
    public void scr_label_scan(GameLib app, int scr_size)
    {
        Array.Clear(app.scr_label);
        app.Script.scr_idx = -1;
        int end = Math.Min(scr_size, app.scr_data.Length);
        int i = 0;
        while (i < end - 3)
        {
            if ((byte)app.scr_data[i] == 0xFF && (byte)app.scr_data[i + 1] == 0xFC)
            {
                int n = (byte)app.scr_data[i + 2];
                if (n < SCR_LABEL_MAX) app.scr_label[n] = i + 3;
                else ScrFault(app, $"label marker {n} at {i} is beyond the label table");
                if (app.Script.scr_idx == -1)
                {
                    app.Script.scr_idx = i + 3;
                    app.Script.scr_idxw = i + 3;
                }
                i += 3;
            }
            else i++;
        }
    }

    /// <summary>
    /// Resets the script and message state for a freshly loaded buffer of scr_size bytes and builds
    /// its label table. datIdx is not used.
    /// </summary>
    public void scr_init(GameLib app, int datIdx, int scr_size)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        scr_move_wait = 0;
        v[ScrVar.HalfTurnSide] = 1;
        v[ScrVar.HalfTurnWait] = 3;
        app.Script.map_bgm_req_flg = false;
        init_name_bust_up(app);
        clearUpdateBustupPosition();
        msg_show_flg = 0;
        msg_bust_clr_flg = 0;
        for (int i = 5882; i <= 5889; i++) v[i] = 0;
        isDisableMessageSound = false;
        app.Script.isGetItemTbox = false;
        app.Script.auto_ev_flg = false;

        app.Script.scr_msg_wait_time = 0;
        app.Script.scr_msg_idx = -1;
        app.Script.scr_msg_idx_mem = -1;
        app.Script.scr_msg_wait = 0;
        app.Script.scr_msg_wait_mode = 0;
        app.Script.scr_msg_skip_disp_flg = 0;
        // Effects that chased the old map's characters go with it.
        tefe_slot_all_free(app);
        // Every top message is free again, and no warp of a message is pending.
        top_msg_init(app);
        app.Message.top_msg_flg = 0;
        app.Script.mes_worp_flg = 0;
        app.Script.msg_null_flg = 1;
        app.mini_map_wait = 0;

        app.Script.scr_fault_cnt = 0;
        app.Script.all_scr_size = Math.Clamp(scr_size, 0, app.scr_data.Length);
        scr_label_scan(app, app.Script.all_scr_size);

        app.Script.ret_cnt = 0;
        app.Script.chrMakChk = false;
        foreach (int n in ScrInitFlags) f[n] = 0;
        foreach (int n in ScrInitHensu) v[n] = 0;
        v[ScrVar.MapEventMessage] = 9999;
        app.Script.makParCnt = 0;
        app.Script.set_par_flg = 0;
        app.Script.yad_plate_flg = 0;
        app.Script.scr_tbox_msg_flg = 0;
        app.Script.scr_unprotect_flg = 0;
        app.Script.scr_work32 = 0;
        app.Script.msgSendWait = 0;
        initScrSub();

        v[ScrVar.EventSkip] = (short)(app.m_IsEnableScriptSkip ? 1 : 0);
        app.m_IsEnableScriptSkip = false;
        m_MoveHitEve = -1;
        // The map's lights and colliders are laid out anew.
        if (mapLightCtrl != null)
        {
            mapLightCtrl.Clear();
            CreateMapLightCtrl();
        }

        quest_tbl_make();
    }

    private static readonly int[] ScrInitFlags = [0, 6, 7, 8, 9, 13, 16, 36, 55];
    private static readonly int[] ScrInitHensu = [250, 251, 257, 258, 440, 479];

    /// <summary>Fault lines logged per script set-up; a script polling a bad operand every frame stays quiet after them.</summary>
    public const int SCR_FAULT_LOG_MAX = 20;

    /// <summary>One log line for a script fault (the script goes on); at most SCR_FAULT_LOG_MAX per set-up.</summary>
    internal static void ScrFault(GameLib app, string what)
    {
        app.Script.scr_fault_cnt++;
        if (app.Script.scr_fault_cnt <= SCR_FAULT_LOG_MAX) EngineLog.Warn($"script: {what} (at {app.Script.scr_idx})");
        if (app.Script.scr_fault_cnt == SCR_FAULT_LOG_MAX) EngineLog.Warn("script: further faults of this script are not logged");
    }
}
