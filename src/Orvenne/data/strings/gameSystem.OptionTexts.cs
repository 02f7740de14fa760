using Orvenne.MENUSTR;

namespace Orvenne;

// Texts of the option list and of the new-game options. A position is a row of the option list
// (GDAT.opt_dat_idx): an option number, or -g - 1 for the heading of group g. The difficulty cannot
// be changed while the options were opened from the title; its row then shows fixed texts.
public partial class gameSystem
{
    /// <summary>The name of every row of the option list: group names for headings, option names otherwise.</summary>
    public List<string> GetOptList(GameLib app)
    {
        var names = new List<string>(GDAT.OptionRowCount);
        foreach (int code in GDAT.opt_dat_idx)
            names.Add(code < 0 ? MSTR.Cell(MSTR.opt_group_str, -code - 1, "opt_group_str") : MSTR.Cell(MSTR.opt_idx_str, code, "opt_idx_str"));
        return names;
    }

    /// <summary>1 when the row may not be changed now (the difficulty while entered from the title), else 0.</summary>
    public int GetOptionEnableStatus(GameLib app, int idx) => GDAT.OptionRowLocked(idx, app.title_jump != 0);

    /// <summary>
    /// The value labels of a row: null for a heading, the single marker "##GAGE" for a slider, the
    /// fixed not-now text once per value for a row that cannot be changed now, else the option's
    /// first labels, as many as it offers values.
    /// </summary>
    public List<string>? OptionNameIdxDat(GameLib app, int idx)
    {
        if ((uint)idx >= (uint)GDAT.OptionRowCount || GDAT.IsOptionHeading(idx)) return null;
        return OptionValueLabels(GDAT.OptionRowValue(idx), GetOptionEnableStatus(app, idx) != 0);
    }

    /// <summary>The labels an option offers: "##GAGE" for a slider, else one per value offered.</summary>
    public static List<string> OptionValueLabels(int o, bool locked)
    {
        if (GDAT.IsOptionGauge(o)) return [GDAT.OPTION_GAUGE_LABEL];
        int count = GDAT.OptionValueCount(o);
        var labels = new List<string>(count);
        for (int v = 0; v < count; v++) labels.Add(locked ? TEXT1.no[6956] : MSTR.Cell(MSTR.opt_dat_str, o, v, "opt_dat_str"));
        return labels;
    }

    /// <summary>
    /// The three description lines of a row; -1 and -2 are the agreement and rights rows of the
    /// screen; null for a heading or any other negative row.
    /// </summary>
    public List<string>? OptionIdxSetumei(GameLib app, int idx)
    {
        if (idx == -1) return [TEXT1.no[6958], TEXT1.no[6959], TEXT1.no[6960]];
        if (idx == -2) return [TEXT1.no[6961], TEXT1.no[6962], TEXT1.no[6963]];
        if ((uint)idx >= (uint)GDAT.OptionRowCount || GDAT.IsOptionHeading(idx)) return null;
        if (GetOptionEnableStatus(app, idx) != 0) return [TEXT1.no[6964], TEXT1.no[6965], TEXT1.no[6965]];
        return [.. OptionDescription(GDAT.OptionRowValue(idx))];
    }

    /// <summary>The stored value of an option (0 without a record byte; the difficulty reads 0 while entered from the title).</summary>
    public int GetOptionItemValue(GameLib app, int itemID) => GDAT.OptionItemValue(app, itemID, app.title_jump != 0);

    /// <summary>
    /// Stores an option's value in its record byte (nothing for an option without one). A changed
    /// language switches the language file first and writes the system record at once.
    /// </summary>
    public void SetOptionItemValue(GameLib app, int itemID, int value)
    {
        int b = GDAT.OptionRecordByte(itemID);
        if (b < 0 || b >= app.sys_save.Length) return;
        bool languageChanged = b == SysSave.Language && (byte)app.sys_save[b] != value;
        app.sys_save[b] = unchecked((sbyte)value);
        if (!languageChanged) return;
        CHK_GSYS.setLanguage(value != 0 ? 1 : 0, 0);
        WriteSystemRecord(app);
    }

    /// <summary>The label of an option's current value.</summary>
    public string GetOptionButtonText(GameLib app, int itemID)
    {
        if (itemID == GDAT.OPT_DIFFICULTY && app.title_jump != 0) return TEXT1.no[4047];
        return MSTR.Cell(MSTR.opt_dat_str, itemID, GetOptionItemValue(app, itemID), "opt_dat_str");
    }

    /// <summary>The name and the current value's label of a new-game option; two empty texts for the start row.</summary>
    public string[] GetNewGameOptionLabel(GameLib app, int index)
    {
        int o = ini_opt_tbl.At(index, -1);
        if (o < 0) return ["", ""];
        return [MSTR.Cell(MSTR.opt_idx_str, o, "opt_idx_str"), GetOptionButtonText(app, o)];
    }

    /// <summary>The three description lines of a new-game option joined by line feeds; the start row's text for -1.</summary>
    public string GetNewGameOpitonSetumei(GameLib app, int index)
    {
        int o = ini_opt_tbl.At(index, -1);
        return o < 0 ? TEXT1.no[7057] : string.Join("\n", OptionDescription(o));
    }

    /// <summary>The three description lines of a new-game option; the start row's one line for -1.</summary>
    public string[] GetNewGameOpitonSetumeiArray(GameLib app, int index)
    {
        int o = ini_opt_tbl.At(index, -1);
        return o < 0 ? [TEXT1.no[7058]] : OptionDescription(o);
    }

    private static string[] OptionDescription(int o) =>
        [Description(3 * o), Description(3 * o + 1), Description(3 * o + 2)];

    private static string Description(int cell) => MSTR.Cell(MSTR.opt_setumei_tbl, cell, "opt_setumei_tbl");
}
