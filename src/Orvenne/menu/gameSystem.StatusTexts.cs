namespace Orvenne;

// The status screens' texts and element figures of a character: the profile lines and the epithet
// (rows 0-5 the first game's six, 6-11 the second game's), the six element classes' ranks, the
// experience still needed and whether the character may use each; the name entry's store (none).
public partial class gameSystem
{
    // The row of a character in the tables holding both games' six characters.
    private int BothGamesRow(GameLib app, int chrID) => GetOrven1Flg(app) ? chrID : chrID + 6;

    /// <summary>The profile lines of a character, label and value alternating, party names filled in.</summary>
    public List<string> GetStatusPersonalDataText(GameLib app, int chrID)
    {
        var lines = new List<string>();
        if (!IsPartyChr(chrID)) return lines;
        int row = BothGamesRow(app, chrID);
        string[] labels = GDAT.personal_data_idx;
        string[,] values = GDAT.personal_data;
        for (int i = 0; i < labels.Length; i++)
        {
            lines.Add(labels[i]);
            lines.Add(row < values.GetLength(0) && i < values.GetLength(1) ? get_pname_chg(values[row, i] ?? "") : "");
        }
        return lines;
    }

    /// <summary>The character's epithet, party names filled in.</summary>
    public string GetStatusCatchPhraseText(GameLib app, int chrID)
    {
        if (!IsPartyChr(chrID)) return "";
        string[][] t = GDAT.shougouNameTbl;
        int row = BothGamesRow(app, chrID);
        return row < t.Length && t[row].Length > 0 ? get_pname_chg(t[row][0] ?? "") : "";
    }

    /// <summary>The six element classes' ranks (level + 1).</summary>
    public List<int> GetCharaZokuRank(GameLib app, int chrID)
    {
        var r = new List<int>(6);
        for (int t = 0; t < 6; t++) r.Add(GetSkillZokuRankNum(app, chrID, t));
        return r;
    }

    /// <summary>The experience each element class still needs for its next level; -1 at level 98.</summary>
    public List<int> GetCharaZokuNextExp(GameLib app, int chrID)
    {
        var r = new List<int>(6);
        for (int t = 0; t < 6; t++) r.Add(GetSkillZokuRankNextExp(app, chrID, t));
        return r;
    }

    /// <summary>Whether the character may use each element class.</summary>
    public List<bool> GetCharaUseZokuSkill(GameLib app, int chrID)
    {
        var r = new List<bool>(6);
        for (int t = 0; t < 6; t++) r.Add(IsChrUseZokusei(app, chrID, t));
        return r;
    }

    /// <summary>
    /// <paramref name="str"/> padded with spaces: a width below 10 puts the spaces in front, a width of
    /// 10 or more puts keta % 10 behind; a text already as wide, or width 0, stays as it is.
    /// </summary>
    public string StrKeta(GameLib app, string? str, int keta)
    {
        str ??= "";
        int width = keta < 10 ? keta : keta % 10;
        if (width <= str.Length) return str;
        fStr3.Clear();
        for (int i = str.Length; i < width && keta < 10; i++) fStr3.Append(' ');
        fStr3.Append(str);
        for (int i = str.Length; i < width && keta >= 10; i++) fStr3.Append(' ');
        return fStr3.ToString();
    }

    /// <summary>What the material list asks of the core when it opens: nothing to prepare in this game.</summary>
    public void get_drop_monster_init(GameLib app) { }
}
