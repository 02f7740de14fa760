namespace Orvenne;

// Tactics of the automatic battle: a type per character (1185 + c; 0 custom, 1 balanced, 2 offense,
// 3 support, 4 conserve) and, for the custom type, a frequency rank per tactics column
// (4874 + 6 x column + c; 0 frequent, 1 standard, 2 low, 3 never). The four rows shown to the
// player map to columns 0, 3, 4, 5.
public partial class gameSystem
{
    public const int SAKUSEN_VAR = 1185, SAKUSEN_CUSTOM_VAR = 4874;

    public int GetCharaSakusen(GameLib app, int charaID) => IsPartyChr(charaID) ? app.scr_hensu[SAKUSEN_VAR + charaID] : 0;

    public void SetCharaSakusen(GameLib app, int charaID, int idx)
    {
        if (IsPartyChr(charaID)) app.scr_hensu[SAKUSEN_VAR + charaID] = (short)idx;
    }

    /// <summary>The variable of the custom value of shown row idx (0-3), -1 outside.</summary>
    private int SakusenCustomVar(int charaID, int idx) =>
        IsPartyChr(charaID) && (uint)idx < (uint)CustomListNarabi.Length ? SAKUSEN_CUSTOM_VAR + 6 * CustomListNarabi[idx] + charaID : -1;

    /// <summary>The frequency rank of shown row idx: the custom value for type 0, else the fixed type's table value.</summary>
    public int GetCharaSakusen(GameLib app, int charaID, int idx)
    {
        int var = SakusenCustomVar(charaID, idx);
        if (var < 0) return 0;
        int type = app.scr_hensu[SAKUSEN_VAR + charaID];
        return type == 0 ? app.scr_hensu[var] : sakusen_type_tbl.At(type, CustomListNarabi[idx]);
    }

    public void SetCharaSakusenIdxValue(GameLib app, int charaID, int idx, int value)
    {
        int var = SakusenCustomVar(charaID, idx);
        if (var >= 0) app.scr_hensu[var] = (short)value;
    }

    public int GetCharaCustomIdxValue(GameLib app, int charaID, int idx)
    {
        int var = SakusenCustomVar(charaID, idx);
        return var < 0 ? 0 : app.scr_hensu[var];
    }

    /// <summary>The name of a tactics type ("" for a number without one).</summary>
    public string GetSakusenType(GameLib app, int idx) => sakusen_name_tbl.Str(idx);
}
