namespace Orvenne;

// The strategy screens' calls: the formation's eight cells and the two reserve places, the style texts,
// and each member's tactic (a preset, or the custom mix of how often each shown kind of action is used).
// The game keeps one formation type: the calls about formation types answer fixed values and change
// nothing.
public partial class gameSystem
{
    /// <summary>Formation cells, tactics and custom ranks: cells 0-7, tactics 0-4 (0 custom), ranks 0 frequent to 3 never.</summary>
    public const int TAIRETU_CELLS = 8, SAKUSEN_TYPES = 5, SAKUSEN_RANKS = 4;

    /// <summary>Party places of the reserve.</summary>
    public const int RESERVE_FIRST = 4, RESERVE_COUNT = 2;

    public int GetTairetuPanelMax(GameLib app) => TAIRETU_CELLS;

    /// <summary>The occupant of each of the eight cells (-1 empty); chk changes nothing.</summary>
    public List<int> GetTairetuNarabi(GameLib app, bool chk)
    {
        var list = new List<int>(TAIRETU_CELLS);
        for (int cell = 0; cell < TAIRETU_CELLS; cell++) list.Add(GetNarabiCharaID(app, cell));
        return list;
    }

    /// <summary>The characters at the reserve places 4 and 5 (negative when empty).</summary>
    public List<int> GetTairetuHikae(GameLib app) => [GetCharaID(app, RESERVE_FIRST), GetCharaID(app, RESERVE_FIRST + 1)];

    /// <summary>Swaps the occupants of two cells.</summary>
    public void TairetuChange(GameLib app, int pos1, int pos2) => ChangeNarabiPos(app, pos1, pos2);

    /// <summary>
    /// Exchanges the member at party place pos1 with the reserve member at place pos2 + 4: the incoming one
    /// stands in cell ofs + 2 x pos1, the outgoing one leaves the formation. With an empty reserve place the
    /// member moves into it and place pos1 is left empty.
    /// </summary>
    public void TairetuChangeHikae(GameLib app, int pos1, int ofs, int pos2)
    {
        if ((uint)pos1 >= RESERVE_FIRST || (uint)pos2 >= RESERVE_COUNT) return;
        int outgoing = GetCharaID(app, pos1), incoming = GetCharaID(app, pos2 + RESERVE_FIRST);
        SetCharaID(app, pos1, incoming);
        SetCharaID(app, pos2 + RESERVE_FIRST, outgoing);
        SetNarabiPos(app, incoming, ofs + 2 * pos1);
        SetNarabiPos(app, outgoing, -1);
    }

    /// <summary>Whether the party has more than five members (counted in the party list 430-435).</summary>
    public bool CheckMenuJinkeiOpen(GameLib app) => player_num_get(app, 0, -1) > 5;

    public string GetTairetuJinkeiName(GameLib app) => TEXT1.no[7033];
    public List<int> GetNowJinkeiCellDate(GameLib app) => [1, 1, 1, 1, 1, 1, 1, 1];
    public int GetJinkeiMax(GameLib app) => 0;
    public int GetNowJinkeiID(GameLib app) => 0;
    public bool IsChangeJinkei(GameLib app) => false;
    public List<string> GetListJinkeiName(GameLib app) => [];
    public List<string> GetJinkeiText(GameLib app, int jinkeiID) => [];
    public List<string> GetNowJinkeiText(GameLib app) => [];
    public List<int> GetJinkeiNo(GameLib app) => [];
    public List<int> GetJinkeiCellDate(GameLib app, int jinkeiID) => [];
    public List<int> GetjinkeiNarabi(GameLib app, int jinkeiID) => [];
    public void SetJinkei(GameLib app) { }
    public void Changejinkei(GameLib app, int jinkeiID) { }
    public void SaveNowJinkeiPosition(GameLib app) { }
    public void SetCharaPosReset(GameLib app) { }

    /// <summary>The name of the character's style.</summary>
    public string GetStyleNameText(GameLib app, int chrID) =>
        IsPartyChr(chrID) ? GDAT.StyleName(app.scr_hensu[ScrVar.Style + chrID]) : "";

    /// <summary>The name of the formation line the character's style stands in.</summary>
    public string GetStylePosText(GameLib app, int chrID) =>
        IsPartyChr(chrID) ? GDAT.stylePosName.Str(GDAT.StyleLine(app.scr_hensu[ScrVar.Style + chrID])) : "";

    // ---- tactics ----

    public int GetCharaSakusenNo(GameLib app, int chrID) => GetCharaSakusen(app, chrID);

    public string GetCharSakusenName(GameLib app, int chrID) => GetSakusenType(app, GetCharaSakusen(app, chrID));

    /// <summary>The rank of shown kind index: the custom value for tactic 0, else the tactic's fixed rank.</summary>
    public int GetSakusenRank(GameLib app, int chrID, int index) => GetCharaSakusen(app, chrID, index);

    public int GetSakusenCustomValue(GameLib app, int chrID, int index) => GetCharaCustomIdxValue(app, chrID, index);

    /// <summary>Steps a custom rank by dir, wrapping within 0-3.</summary>
    public void SetSakusenCustomValue(GameLib app, int chrID, int index, int dir) =>
        SetCharaSakusenIdxValue(app, chrID, index, Wrap(GetCharaCustomIdxValue(app, chrID, index) + dir, SAKUSEN_RANKS));

    /// <summary>Steps the character's tactic by add, wrapping within 0-4.</summary>
    public void SetSakusen(GameLib app, int chrID, int add) => SetCharaSakusen(app, chrID, Wrap(GetCharaSakusen(app, chrID) + add, SAKUSEN_TYPES));

    // Below 0 gives the last value, past the last gives 0.
    private static int Wrap(int v, int count) => v < 0 ? count - 1 : v >= count ? 0 : v;

    public void SetSakusenChangeIndex(GameLib app, int index) => app.Menu.sakuse_change_idx = index;
    public int GetSakusenChangeIndex(GameLib app) => app.Menu.sakuse_change_idx;

    /// <summary>Gives every party member the tactic chosen for the whole party.</summary>
    public void SetAllSakusen(GameLib app)
    {
        int n = GetPartyMemberMax(app, 0, -1);
        for (int i = 0; i < n && i < 6; i++) SetCharaSakusen(app, GetCharaID(app, i), app.Menu.sakuse_change_idx);
        app.Menu.sakusen_all_change = true;
    }

    public void SakuseAllChangeFlgOff(GameLib app) => app.Menu.sakusen_all_change = false;
    public bool IsSakusenDialog(GameLib app) => app.Menu.sakusen_all_change;

    /// <summary>
    /// The summary of the chosen tactic: its four frequencies of normal attack, attack arts, recovery items and
    /// support arts (the kinds its text names; the custom tactic shows dashes).
    /// </summary>
    public string GetSakusenDialogText(GameLib app)
    {
        int t = app.Menu.sakuse_change_idx;
        if (t == 0) return TEXT1.no[7044];
        int Rank(int kind) => Math.Clamp(sakusen_type_tbl.At(t, kind), 0, SAKUSEN_RANKS - 1);
        return TextFormat.Format(TEXT1.no[7043], TEXT1.no[7034 + Rank(0)], TEXT1.no[7038 + Rank(3)], TEXT1.no[7034 + Rank(5)], TEXT1.no[7038 + Rank(4)]);
    }

    /// <summary>Four lines, one per shown kind: its label and the chosen tactic's frequency (dashes for the custom tactic).</summary>
    public string[] GetSakusenDialogTextTbl(GameLib app)
    {
        int t = app.Menu.sakuse_change_idx;
        var lines = new string[CustomListNarabi.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            int kind = CustomListNarabi[i];
            string label = TEXT1.no[7049 + kind];
            lines[i] = t == 0 ? TextFormat.Format(TEXT1.no[7056], label)
                : TextFormat.Format(TEXT1.no[7055], label, TEXT1.no[7045 + Math.Clamp(sakusen_type_tbl.At(t, kind), 0, SAKUSEN_RANKS - 1)]);
        }
        return lines;
    }
}
