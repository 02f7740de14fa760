namespace Orvenne.JkGUI;

// What a battle's list made ahead sets at its openings besides its rows' names and the explanation's lines: the prompt,
// the cost head and title of either kind, the rows' column values, the explanation's heading, placeholders and use count. Each is laid out at
// the battle's start on a label that shows it, so that the font's glyphs at the label's size (and a face of that size)
// are made then and not in the frame that opens the list; every label that shows one gets room for the longest (the use
// count: for its widest, see SkillScreen.SkillDetail.RehearseUseCount).
public sealed partial class SkillScreenView
{
    // The rows' column values of every skill the battle's members can list (power, wait, cost).
    private readonly HashSet<string>[] _columnTexts = [new(), new(), new()];

    private void KeepOpeningTexts(string power, string wait, string cost)
    {
        _columnTexts[0].Add(power);
        _columnTexts[1].Add(wait);
        _columnTexts[2].Add(cost);
    }

    private void RehearseOpenings(LayoutMapper mapper)
    {
        var e = m_UiElements!;
        mapper.FindComponent<Label>(SkillScreen.Constants.PATH_TITLE_PROMPT)?.Rehearse(TEXT5.no[803]);
        // The menu's half of the screen: a battle's copy never shows it.
        if (mapper.Find(SkillScreen.Constants.MENU) is { } menu) Label.ReleaseRoom(menu);
        // Nor the row template (the rows shown are its copies) and the empty window's heading, hidden when it is bound.
        string battle = SkillScreen.Constants.Root(true);
        if (mapper.Find(battle + SkillScreen.Constants.PATH_LIST) is { } template) Label.ReleaseRoom(template);
        if (mapper.Find(battle + SkillScreen.Constants.PATH_EMPTY + "/item_list/TEXT1") is { } heading) Label.ReleaseRoom(heading);
        e.RehearseHeads();
        var detail = e.SkillDetail;
        // The explanation's heading, and the lines of a skill not learnt and of a tab with nothing to show.
        detail.Name?.Rehearse(TEXT5.no[851]);
        foreach (int entry in (ReadOnlySpan<int>)[854, 858]) detail.m_Cate1Text[0]?.Rehearse(TEXT5.no[entry]);
        foreach (int entry in (ReadOnlySpan<int>)[856, 860]) detail.m_Cate2Text[0]?.Rehearse(TEXT5.no[entry]);
        detail.RehearseUseCount();
        for (int c = 0; c < _columnTexts.Length; c++)
        {
            string longest = "";
            foreach (string text in _columnTexts[c])
                if (Inked(text) > Inked(longest)) longest = text;
            // The glyphs once per label's size: the first row's labels lay out every value, the others the longest.
            bool first = true;
            foreach (var row in _aheadRows!.Values)
            {
                for (int i = 0; i < SkillScreen.SkillElements.OBJECT_MAX; i++)
                {
                    if (row.m_TextHead[i, c] is not { } label) continue;
                    if (first)
                        foreach (string text in _columnTexts[c]) label.Rehearse(text);
                    label.Rehearse(longest);
                }
                first = false;
            }
        }
    }

    // The characters of a text that take a glyph's room (the label gives none to a space).
    private static int Inked(string text)
    {
        int n = 0;
        foreach (char ch in text)
            if (ch > ' ' && ch != '\u3000') n++;
        return n;
    }
}
