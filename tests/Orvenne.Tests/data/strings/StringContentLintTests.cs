/*
 * Checks the shipped wording of text bank 1 after it has been built into the item, skill and menu
 * tables. Bank reads one language's filling, Load turns it into item and skill tables, and the
 * static Ja and En keep one built copy per language for the tests to share; the menu test builds
 * its own tables from Bank. A failed assertion inside Load surfaces in whichever tests read Ja or
 * En. The window and menu tests gather their faults in a list and assert once at the end, so one
 * run reports them together.
 */
using Orvenne.GDATA;
using Orvenne.ITEMSTR;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Data.Strings;

// The shipped item and skill texts: every laid-out line is filled in both languages and fits the
// window that shows it (Japanese counted in characters, English in characters per visual line), and
// the rows agree with the master data they describe.
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class StringContentLintTests
{
    private static TextEntries Bank(string lang)
    {
        var errors = new List<TextFillingError>();
        var bank = new TextEntries(GTEXT1.TEXT1.no.Count, "___FUNC___", "___DATE___");
        // Read runs first, as an argument, and adds to the same list as Apply, so the assertion
        // below covers errors from both steps.
        TextBankFilling.Apply(bank, TextBankFilling.Read(TextBankFixture.Content, "1", lang, errors), errors);
        Assert.Empty(errors);
        return bank;
    }

    private static ISTR.Tables Load(string lang)
    {
        var bank = Bank(lang);
        // The second argument of Range is a count, so this covers entries 1112 to 3305 plus the
        // ten listed ones. Checking before Build lets a hole be reported by its language and entry
        // number.
        foreach (int k in Enumerable.Range(1112, 3306 - 1112).Concat([7159, 7160, 7161, 7162, 7196, 7197, 7198, 7199, 7200, 7201]))
            Assert.True(bank[k].Length > 0, $"{lang}: entry {k} is empty");
        return ISTR.Build(bank);
    }

    private static readonly ISTR.Tables Ja = Load("ja");
    private static readonly ISTR.Tables En = Load("en");

    /// <summary>
    /// Flattens descriptions and flavours into labelled lines for the English test, which holds
    /// them to one limit; names are left out because theirs differ. Flavours are indexed by the
    /// description loop, so both arrays must cover the same rows.
    /// </summary>
    private static IEnumerable<(string where, string text)> Lines(ISTR.Tables t)
    {
        for (int i = 0; i < t.ItemDescriptions.Length; i++)
        {
            foreach (string l in t.ItemDescriptions[i]) yield return ($"item {i} description", l);
            foreach (string l in t.ItemFlavors[i]) yield return ($"item {i} flavour", l);
        }
        for (int s = 0; s < t.SkillDescriptions.Length; s++)
        {
            foreach (string l in t.SkillDescriptions[s]) yield return ($"skill {s} description", l);
            foreach (string l in t.SkillFlavors[s]) yield return ($"skill {s} flavour", l);
        }
    }

    [Fact]
    public void Japanese_texts_fit_their_windows()
    {
        var faults = new List<string>();
        // Both bounds are inclusive. With fullWidth set, any character below 0x80 is a fault,
        // which bars ASCII letters, spaces and line breaks from the text.
        void Check(string where, string text, int min, int max, bool fullWidth)
        {
            if (text.Length < min || text.Length > max) faults.Add($"{where}: {text.Length} characters: {text}");
            if (fullWidth && text.Any(c => c < 0x80)) faults.Add($"{where}: half-width character: {text}");
        }
        for (int i = 0; i < 337; i++) Check($"item {i} name", Ja.ItemNames[i], 1, 11, false);
        for (int i = 0; i < Ja.ItemDescriptions.Length; i++)
        {
            foreach (string l in Ja.ItemDescriptions[i]) Check($"item {i} description", l, 1, 23, true);
            // A flavour of one space is let through; its length would fit, but the space would
            // fail the full-width check.
            foreach (string l in Ja.ItemFlavors[i]) if (l != " ") Check($"item {i} flavour", l, 1, 23, true);
        }
        for (int s = 0; s < 247; s++)
        {
            Check($"skill {s} name", Ja.SkillNames[s], 2, 10, true);
            foreach (string l in Ja.SkillDescriptions[s]) Check($"skill {s} description", l, 5, 20, true);
            foreach (string l in Ja.SkillFlavors[s]) Check($"skill {s} flavour", l, 4, 23, true);
        }
        // Enemy skills have their own array from 0 but are reported by the number that follows the
        // 247 skills: e = 0 is 247, e = 63 is 310.
        for (int e = 0; e < 64; e++) Check($"enemy skill {247 + e}", Ja.EnemySkillNames[e], 2, 11, true);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void English_texts_fit_their_windows()
    {
        var faults = new List<string>();
        for (int i = 0; i < 339; i++)
        {
            string n = En.ItemNames[i];
            if (n.Length is 0 or > 22 || n.Trim() != n || n.Contains('\n')) faults.Add($"item {i} name: {n}");
        }
        for (int s = 0; s < 247; s++)
            if (En.SkillNames[s].Length is < 3 or > 15) faults.Add($"skill {s} name: {En.SkillNames[s]}");
        for (int e = 0; e < 64; e++)
            if (En.EnemySkillNames[e].Length is < 4 or > 15) faults.Add($"enemy skill {247 + e}: {En.EnemySkillNames[e]}");
        foreach (var (where, text) in Lines(En))
        {
            // One text may hold a single line break, and each half is measured alone: two halves
            // of 50 pass, while 51 characters unbroken fail.
            string[] visual = text.Split('\n');
            if (visual.Length > 2 || visual.Any(v => v.Length > 50)) faults.Add($"{where}: {text}");
            // The range takes in hiragana, katakana and the common kanji; the spare text is exempt
            // because it may stand in either language's tables.
            if (text != ISTR.SpareText && text.Any(c => c is >= '\u3040' and <= '\u9fff')) faults.Add($"{where}: Japanese wording: {text}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Weapon_armour_and_key_item_flavour_is_the_stock_line()
    {
        // The ranges are items 63 to 225, 256 to 332 and 338, less the spare ones. Comparing whole
        // arrays also requires the stock line to be the only one.
        foreach (var (t, stock) in new[] { (Ja, "特に無し。"), (En, "N/A") })
            foreach (int i in Enumerable.Range(63, 163).Concat(Enumerable.Range(256, 77)).Append(338).Where(i => !ISTR.IsSpareItem(i)))
                Assert.Equal(new[] { stock }, t.ItemFlavors[i]);
    }

    [Fact]
    public void The_stacking_note_closes_exactly_the_stat_bonus_passives_of_the_master_data()
    {
        // The range yields ascending numbers, so the note's list is sorted before comparing; a
        // skill missing from either side fails.
        var passives = Enumerable.Range(0, 247).Where(GDAT.IsPassiveStatusSkill).ToArray();
        Assert.Equal(ISTR.StackingNoteSkills.Order(), passives);
        foreach (int s in passives)
        {
            // Skill 97's first line serves as the reference wording, and each passive must have
            // that line alone as its description.
            Assert.Equal(new[] { Ja.SkillDescriptions[97][0] }, Ja.SkillDescriptions[s]);
            Assert.Equal(new[] { En.SkillDescriptions[97][0] }, En.SkillDescriptions[s]);
        }
        foreach (var t in new[] { Ja, En })
            Assert.All(Enumerable.Range(0, 211).Where(s => !GDAT.IsPassiveSkill(s)), s => Assert.StartsWith(t == Ja ? "［エナジ・" : "[Energi - ", t.SkillFlavors[s][0]));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void The_menus_show_no_empty_text_where_a_screen_reads_one(string lang)
    {
        var t = MENUSTR.MSTR.Build(Bank(lang));
        var faults = new List<string>();
        // The list mixes two kinds of code: a negative one is a group heading, so -1 is group 0
        // and -3 is group 2, and the others are option numbers.
        foreach (int code in GDAT.opt_dat_idx)
        {
            if (code < 0) { if (t.OptionGroups[-code - 1] == "") faults.Add($"group {-code - 1}"); continue; }
            if (t.OptionNames[code] == "") faults.Add($"option {code} name");
            // Descriptions are stored three to an option and only the first must be filled: option
            // 5 starts at index 15.
            if (t.OptionDescriptions[3 * code] == "") faults.Add($"option {code} description");
            // Gauge options are not asked for value names.
            if (!GDAT.IsOptionGauge(code))
                for (int v = 0; v < GDAT.OptionValueCount(code); v++)
                    if (t.OptionValues[code][v] == "") faults.Add($"option {code} value {v}");
        }
        foreach (int p in Enumerable.Range(0, 12))
            if (t.HelpHeads[p] == "" || t.HelpGuides[2 * p] == "") faults.Add($"help page {p} heading");
        // A null or empty row is a fault before q[0] is read, since q is bound only when the row
        // has lines.
        foreach (int d in new[] { 4, 8, 16, 18, 19, 20, 26, 65, 66 })
            if (t.Questions[d] is not { Length: > 0 } q || q[0] == "") faults.Add($"dialog {d} question");
        // Only the first two answers of each listed dialog must be filled.
        foreach (int d in new[] { 4, 8, 11, 16, 18, 19, 20, 25, 26, 27, 42, 65, 66 })
            if (t.Answers[d].Take(2).Any(a => a == "")) faults.Add($"dialog {d} answers");
        if (t.BoxNames.Any(b => b == "")) faults.Add("box names");
        // Monster 0 must have a name; any other needs one only if its first value in
        // monster_dat_tbl2 is not 0.
        for (int m = 0; m < GDAT.MONSTER_NUM; m++)
            if ((m == 0 || GDAT.monster_dat_tbl2[m][0] != 0) && t.MonsterNames[m] == "") faults.Add($"monster {m}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
