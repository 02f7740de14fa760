namespace Orvenne;

// The tactics menu's rules: each member's strategy type (4868 + c, only this menu reads it), the
// custom frequencies of the six storage columns (4874 + c + 6 x column), the lists the menu shows, and
// the weight total of a member's four battle actions. Row r of the menu (from 1) shows and changes
// storage column r - 1, so every row edits the kind its label names: 0 normal attack, 1 and 2 break
// skills, 3 and 4 energi arts, 5 items. The battle reads columns 0, 3, 4, 5.
public partial class gameSystem
{
    public const int SAKUSEN_TYPE_VAR = 4868, SAKUSEN_ROWS = 7, SAKUSEN_COLUMNS = 6;

    /// <summary>The row labels: "Strategy Type", then the six kinds of action.</summary>
    public string[] GetSakusenNameList(GameLib app) => TextRange(4116, SAKUSEN_ROWS);

    /// <summary>The four frequencies, "◎ Frequent" to "× Never".</summary>
    public string[] GetSakusenList(GameLib app) => TextRange(4123, SAKUSEN_RANKS);

    /// <summary>The five strategy types, "Balanced" to "Custom".</summary>
    public string[] GetSakusenTypeNameList(GameLib app) => TextRange(4127, SAKUSEN_TYPES);

    private static string[] TextRange(int first, int n)
    {
        var s = new string[n];
        for (int i = 0; i < n; i++) s[i] = TEXT1.no[first + i];
        return s;
    }

    /// <summary>Two values per member in party order: its face pattern and 0.</summary>
    public int[] GetSakusenTabList(GameLib app)
    {
        int n = Math.Clamp(player_num_get(app, 0, -1), 0, 6);
        var t = new int[2 * n];
        for (int i = 0; i < n; i++) t[2 * i] = GetCharaID(app, i) + SKILL_FACE_PTN;
        return t;
    }

    /// <summary>The member's strategy type; a negative stored value reads as 0 and is stored as 0.</summary>
    public int GetCharaSakusenType(GameLib app, int charaID)
    {
        if (!IsPartyChr(charaID)) return 0;
        ref short v = ref app.scr_hensu[SAKUSEN_TYPE_VAR + charaID];
        if (v < 0) v = 0;
        return v;
    }

    public void SetCharaSakusenType(GameLib app, int charaID, int type)
    {
        if (IsPartyChr(charaID)) app.scr_hensu[SAKUSEN_TYPE_VAR + charaID] = (short)type;
    }

    /// <summary>Stores the custom frequency of battle action <paramref name="idx"/> (0-3, its column through the action map).</summary>
    public void SetCharaSakusen(GameLib app, int charaID, int idx, int value) => SetCharaSakusenIdxValue(app, charaID, idx, value);

    /// <summary>Whether the member's tactic is the custom one (tactic number 0).</summary>
    public bool IsCharaSakusenCustom(GameLib app, int charaID) => GetCharaSakusen(app, charaID) == 0;

    /// <summary>The name of the member's tactic.</summary>
    public string GetCharaSakusenText(GameLib app, int charaID) => GetSakusenType(app, GetCharaSakusen(app, charaID));

    /// <summary>The weight total of the four battle actions: the sum of 3 - frequency (Frequent weighs 3, Never 0); 1 when it is 0.</summary>
    public int GetSakusenTypeTblTotalValue(GameLib app, int charaID)
    {
        int sum = 0;
        for (int i = 0; i < CustomListNarabi.Length; i++) sum += 3 - GetCharaSakusen(app, charaID, i);
        return sum == 0 ? 1 : sum;
    }

    /// <summary>The frequency a storage column shows: the member's custom value under the custom tactic, else the preset's entry.</summary>
    public int GetSakusenColumn(GameLib app, int charaID, int column)
    {
        if (!IsPartyChr(charaID) || (uint)column >= SAKUSEN_COLUMNS) return 0;
        int tactic = GetCharaSakusen(app, charaID);
        return tactic == 0 ? app.scr_hensu[SAKUSEN_CUSTOM_VAR + 6 * column + charaID] : sakusen_type_tbl.At(tactic, column);
    }

    /// <summary>Stores a member's custom frequency of a storage column.</summary>
    public void SetSakusenColumn(GameLib app, int charaID, int column, int value)
    {
        if (IsPartyChr(charaID) && (uint)column < SAKUSEN_COLUMNS) app.scr_hensu[SAKUSEN_CUSTOM_VAR + 6 * column + charaID] = (short)value;
    }
}
