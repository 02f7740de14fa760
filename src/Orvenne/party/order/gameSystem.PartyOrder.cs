namespace Orvenne;

// Who is in the party and in which order: the party list (variables 430-435), the formation order
// (1214-1219: rows 0-3 fight, 4-5 wait) and the field leader (1222); -1 is an empty entry. The
// repairs run after a script changed the formation, after a load and before a battle.
public partial class gameSystem
{
    public const int FORMATION_COL_VAR = 699, FORMATION_ROW_VAR = 1225;

    /// <summary>The character at formation place idx (0-5), the stored word as it is; -1 outside 0-5.</summary>
    public int GetCharaID(GameLib app, int idx) => (uint)idx < 6 ? app.scr_hensu[FORMATION_VAR + idx] : -1;

    /// <summary>Writes a character into formation place idx and party list entry idx.</summary>
    public void SetCharaID(GameLib app, int idx, int chr)
    {
        if ((uint)idx >= 6) return;
        app.scr_hensu[FORMATION_VAR + idx] = (short)chr;
        app.scr_hensu[PARTY_LIST_VAR + idx] = (short)chr;
    }

    /// <summary>
    /// Mode 0 or less: the party list entries that are not negative. Mode above 0: the members stored
    /// in the summary of save slot save_no (non-negative values from value 113, up to the first
    /// negative, at most 6); 0 for an empty slot.
    /// </summary>
    public int player_num_get(GameLib app, int mode, int save_no)
    {
        int n = 0;
        if (mode <= 0)
        {
            for (int i = 0; i < 6; i++)
                if (app.scr_hensu[PARTY_LIST_VAR + i] >= 0) n++;
            return n;
        }
        if ((uint)save_no >= (uint)app.sav_tmp_dat.Length || app.sav_tmp_dat[save_no] is not { } row || row.Length == 0 || row[0] == 0) return 0;
        for (int i = 113; i < row.Length && n < 6 && row[i] >= 0; i++) n++;
        return n;
    }

    /// <summary>The number of formation places holding a character.</summary>
    public int tairetu_num_get(GameLib app)
    {
        int n = 0;
        for (int i = 0; i < 6; i++)
            if (app.scr_hensu[FORMATION_VAR + i] >= 0) n++;
        return n;
    }

    /// <summary>The number of battle rows in use: formation places 0-3 that are not -1.</summary>
    public int leader_num_get(GameLib app)
    {
        int n = 0;
        for (int i = 0; i < 4; i++)
            if (app.scr_hensu[FORMATION_VAR + i] != -1) n++;
        return n;
    }

    /// <summary>The index (0-5) of a character in the party list, else ret.</summary>
    public int hen_narabi_idx_get(GameLib app, int chr, int ret) => IndexOf(app.scr_hensu, PARTY_LIST_VAR, chr, ret);

    /// <summary>The formation place (0-5) of a character, else ret.</summary>
    public int hen_tairetu_idx_get(GameLib app, int chr, int ret) => IndexOf(app.scr_hensu, FORMATION_VAR, chr, ret);

    private static int IndexOf(short[] v, int first, int chr, int ret)
    {
        for (int i = 0; i < 6; i++)
            if (v[first + i] == chr) return i;
        return ret;
    }

    /// <summary>The first formation place below the party size holding the character, else -1.</summary>
    public int GetCharaIdx(GameLib app, int charaID)
    {
        int n = player_num_get(app, 0, -1);
        for (int i = 0; i < n; i++)
            if (GetCharaID(app, i) == charaID) return i;
        return -1;
    }

    /// <summary>Whether formation place idx holds the character; false in battle while a slot other than the party's acts.</summary>
    public bool IsThisCharacter(GameLib app, int idx, int chrID)
    {
        if (app.battle_flg && battle.btl_act_que_tbl[0] >= battle.btl_ply_max - battle.btl_ply_kara_num) return false;
        return GetCharaID(app, idx) == chrID;
    }

    /// <summary>
    /// Rebuilds the party list from the formation order (empty entries and numbers above 5 dropped);
    /// a leader no longer in the party is replaced by the first member and the followers are reset.
    /// </summary>
    public void hen_player_reset(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int i = 0; i < 6; i++) v[PARTY_LIST_VAR + i] = -1;
        int k = 0;
        for (int i = 0; i < 6; i++)
            if (v[FORMATION_VAR + i] is >= 0 and <= 5) v[PARTY_LIST_VAR + k++] = v[FORMATION_VAR + i];
        if (v[LEADER_VAR] != -1 && hen_narabi_idx_get(app, v[LEADER_VAR], -1) >= 0) return;
        v[LEADER_VAR] = v[PARTY_LIST_VAR];
        fairy_narabi_reset(app);
    }

    /// <summary>After a load: a formation row of 4 or more (outside the battle rows) becomes -1, with a log line.</summary>
    public void narabiErrChkMain(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int c = 0; c < 6; c++)
        {
            if (v[FORMATION_ROW_VAR + c] < 4) continue;
            v[FORMATION_ROW_VAR + c] = -1;
            EngineLog.Debug("### 枠外キャラなのに番号が振られている" + c);
        }
    }

    /// <summary>Before a battle: for the leading members of the party list, a column of 2 or more becomes 1 and a row of 4 or more -1.</summary>
    public void narabiErrChk(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int i = 0; i < 6; i++)
        {
            int c = v[PARTY_LIST_VAR + i];
            if (c < 0) break;
            if (!IsPartyChr(c)) continue;
            if (v[FORMATION_COL_VAR + c] >= 2) v[FORMATION_COL_VAR + c] = 1;
            if (v[FORMATION_ROW_VAR + c] >= 4) v[FORMATION_ROW_VAR + c] = -1;
        }
    }
}
