namespace Orvenne;

// The least of the event triggers, the make pass and the scripted movement that the instructions
// call, until those are written: no record matches, nothing is placed, a movement ends at once and
// every event flag may be set.
public partial class gameSystem
{
    /// <summary>The event action check over a block of records: the matching record's position, or -1 (none here).</summary>
    public int scr_eve_act_chk(GameLib app, int pos, int recordSize, int makFlg, int mode) => -1;

    /// <summary>The character placement control of the make pass (nothing to place here).</summary>
    public void chr_make_ctrl(GameLib app) { }

    /// <summary>Builds the item-number treasure tables from the script data at pos (none here).</summary>
    public void tbox_item_num_tbl_make(GameLib app, int pos) { }

    /// <summary>Builds the map event table from the script data at pos (none here).</summary>
    public void eve_field_map_make(GameLib app, int pos) { }

    /// <summary>The map event table lookup on table tbl: 9999 (no event) here.</summary>
    public int chk_event(GameLib app, int tbl) => 9999;

    /// <summary>Starts the event message of event e (nothing here).</summary>
    public void eve_msg_go_chk_sub(GameLib app, int e) { }

    /// <summary>The event message check (nothing here).</summary>
    public void eve_msg_go_chk(GameLib app) { }

    /// <summary>Switches the automatic event fade-out start off.</summary>
    public void SetDisableAutoEveFadeOutStart(GameLib app) => app.m_IsEnableAutoEveFadeOutStart = false;

    /// <summary>The event-flag filter: whether done flag 230 + n may be set (always here).</summary>
    public bool flg_eve_sys_set_chk(GameLib app, int n) => true;

    /// <summary>One step of the scripted movement at pos: true when it has ended (at once here).</summary>
    public bool chr_mov_ctrl(GameLib app, int pos) => true;
}
