namespace Orvenne;

// Small helpers around the script engine: the numbered switches of variables 240-248, the resets of
// the bust-up emotion, the per-event name state and the SMINC name list, flag reads, the start of event
// scripts, the escape-warp replacement rows, the warp test on a script position, the event message key,
// the name window check, the packing of text flags and the removal of inline commands from help texts.
public partial class gameSystem
{
    /// <summary>The first of the nine script variables (144 bits) that hold the numbered switches.</summary>
    public const int HEN_BIT_VAR = 240, HEN_BIT_VARS = 9;

    /// <summary>The script byte at offset 3 of an event block that marks a warp event.</summary>
    public const int WARP_EVENT_CODE = 216;

    /// <summary>Whether numbered switch bitID (0 to 143) is on; other ids read as off.</summary>
    public bool IsHenBitOn(GameLib app, int bitID) => HenBit(app, bitID) == 1;

    public bool IsHenBitEqual(GameLib app, int bitID, int chkNum) => HenBit(app, bitID) == chkNum;

    /// <summary>Sets numbered switch bitID; ids outside 0 to 143 change nothing.</summary>
    public void HenBitOn(GameLib app, int bitID) => sint_bit_set(app, app.scr_hensu, HEN_BIT_VAR, HEN_BIT_VARS, bitID + 1, 1);

    public void HenBitOff(GameLib app, int bitID) => sint_bit_set(app, app.scr_hensu, HEN_BIT_VAR, HEN_BIT_VARS, bitID + 1, 0);

    private int HenBit(GameLib app, int bitID) => sint_bit_get(app, app.scr_hensu, HEN_BIT_VAR, HEN_BIT_VARS, bitID + 1);

    public void bup_emo_init(GameLib app)
    {
        app.Message.bup_emo_type = app.Message.bup_emo_time = app.Message.bup_emo_end_time = 0;
        app.Message.bup_emo_roop_cnt = app.Message.bup_emo_end_type = app.Message.bup_emo_ptn_idx = 0;
        app.Message.bup_emo_ofs_x = app.Message.bup_emo_ofs_y = 0f;
    }

    public int get_bup_emo_end_type(GameLib app) => app.Message.bup_emo_end_type;

    /// <summary>Empties the SMINC name list's count and clears its pending reset.</summary>
    public void SMINC_Reset()
    {
        m_SMINC_IsReset = false;
        m_SMINC_Count = 0;
    }

    /// <summary>The per-event name and message state: default faces, no last name, an empty SMINC list, no last character set.</summary>
    public void event_init(GameLib app)
    {
        init_name_bust_up(app);
        app.Script.msg_name_last_set = false;
        SMINC_Clear();
        last_cset = -1;
    }

    public void initSelScrMsg() => clearSelScrMsg();

    public void clearDrawSelScrMsg() => flagDrawSelScrMsg = false;

    public bool isDrawSelScrMsg() => flagDrawSelScrMsg;

    /// <summary>Script flag flg_no as a signed value; num is not used.</summary>
    public int flg_chk_data_get(GameLib app, int flg_no, int num) => app.scr_flg[flg_no];

    public int scr_action_chk(GameLib app, int start_idx, int base_size, int makFlg) => scr_action_chk_sub(app, start_idx, base_size, makFlg, 0);

    public bool Scr_event_go_chk(GameLib app, int ev_num) => TriggerCharacterEvent(app, ev_num, 0);

    public int map_eve_msg_key_get(GameLib app, int ev_num) => ev_num + 10000;

    /// <summary>True when the event block at script position adr is a warp event; false for a negative position, unread.</summary>
    public bool getWorpType(int adr) => adr >= 0 && get_byte_code(gameLibWork, adr + 3) == WARP_EVENT_CODE;

    /// <summary>The first replacement exit row for map mapID whose variable has reached its threshold; -1 when none.</summary>
    public int MapEscapeChgChk(GameLib app, int mapID) => EscapeChangeRow(map_escape_change_tbl, mapID, app.scr_hensu);

    /// <summary>
    /// The first row of <paramref name="table"/> whose value 0 is the map and whose script variable (value 3)
    /// has reached value 4; rows too short to say, or naming a variable outside the array, never match.
    /// </summary>
    public static int EscapeChangeRow(short[][] table, int mapID, short[] hensu)
    {
        for (int i = 0; i < table.Length; i++)
        {
            short[] r = table[i];
            if (r.Length >= 5 && r[0] == mapID && (uint)r[3] < (uint)hensu.Length && hensu[r[3]] >= r[4]) return i;
        }
        return -1;
    }

    public int GetChrIdxChgDataMax(GameLib app) => HenChrIdxChgTbl.Length;

    /// <summary>True while a name window is set, unless both its codes are 999 (no name).</summary>
    public bool scr_name_draw_chk(GameLib app) =>
        app.Message.name_win_idx != -1 && !(app.Message.name_win_cod == 999 && app.name_win_cod_old == 999);

    /// <summary>Text drawing flags: centring in bit 0, the colour from bit 8, the weight from bit 12, the put flag in bit 15.</summary>
    public static int get_put_flg(int cen_flg, int col_num, int bold_num, int put_flg) =>
        (cen_flg & 1) | (col_num << 8) | (bold_num << 12) | ((put_flg & 1) << 15);

    /// <summary>Leaves <paramref name="msg"/> in fStr without its inline commands: each "%" goes with the two characters after it.</summary>
    public void del_help_com_str(GameLib app, string? msg)
    {
        fStr.Clear();
        if (msg == null) return;
        for (int i = 0; i < msg.Length; i++)
        {
            if (msg[i] == '%') i += 2;
            else fStr.Append(msg[i]);
        }
    }
}
