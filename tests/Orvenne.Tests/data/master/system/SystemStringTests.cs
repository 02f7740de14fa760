/*
 * Checks the system texts of bank 2 and the GDATA tables and lookups built from them, in Japanese
 * and English. A test that depends on the language first calls SystemText.Load, which fills the
 * static banks TEXT1.no and TEXT2.no and then rebuilds the tables; the language loaded last stays
 * in place afterwards. The fragment test instead parses the filling files with SystemText.Lines
 * and leaves the banks alone. Expected texts, entry numbers and table sizes are written out here,
 * so a change to the content has to be made in both places.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT2;
using Orvenne.Text;
using static Orvenne.GDATA.GDAT;

namespace Orvenne.Tests.Data.SystemTables;

/// <summary>
/// The banks and tables are static, so the tests share a collection: xUnit runs the tests of one
/// collection one after another, and a Load in one cannot swap the language under another.
/// </summary>
[Collection("TextBanks")]
public sealed class SystemStringTests
{
    // The bank-2 entries the interface string tables and the staff roll read.
    private static IEnumerable<int> Entries() =>
        new (int first, int count)[]
        {
            (2294, 2), (2305, 5), (2314, 4), (2338, 48), (2386, 33), (2419, 19), (2438, 290), (2728, 7),
            (2771, 22), (2793, 64), (2878, 8), (2896, 2), (2909, 4), (2914, 2), (2985, 25), (3037, 5),
            (3077, 7), (3084, 22), (3137, 3), (3141, 6), (3147, 4), (3151, 3), (3157, 42), (3424, 36), (3465, 1),
        }.SelectMany(r => Enumerable.Range(r.first, r.count)).Where(k => k != 2913);

    [Fact]
    public void The_system_fragments_parse_cleanly_and_give_the_same_entries_in_both_languages()
    {
        var keys = new Dictionary<string, HashSet<string>>();
        foreach (string lang in new[] { "ja", "en" })
        {
            var errors = new List<TextFillingError>();
            // The pattern names one exact file, so Lines parses just the system fragment and skips
            // the bank's other files.
            var lines = SystemText.Lines(2, lang, errors, $"TEXT2_{lang}.system.txt");
            Assert.Empty(errors);
            keys[lang] = lines.Select(l => l.Key).ToHashSet();
            // A set drops repeats, so equal counts prove that no key stands twice in the fragment.
            Assert.Equal(lines.Count, keys[lang].Count);
        }
        Assert.Equal(keys["ja"].Order(), keys["en"].Order());
        // No other filling file of the bank gives one of these entries.
        foreach (string lang in new[] { "ja", "en" })
        {
            // Without a pattern Lines reads the main file and the fragments of the bank. Parse
            // errors go to a throwaway list, because only keys and file names matter here.
            var all = SystemText.Lines(2, lang, []);
            var clashes = all.Where(l => !l.File.EndsWith(".system.txt", StringComparison.Ordinal) && keys[lang].Contains(l.Key))
                .Select(l => $"{l.File}:{l.Line} {l.Key}");
            Assert.Empty(clashes);
        }
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_entry_the_tables_read_is_filled(string lang)
    {
        SystemText.Load(lang);
        // Looks for a listed entry the bank reports as unset, so a single gap fails the language
        // it is missing in.
        Assert.DoesNotContain(Entries(), k => !TEXT2.no.IsSet(k));
        Assert.Equal((7, 7, 4, 11), (zokuNameTbl.Length, add_stat_str.Length, personal_data_idx.Length, 1 + 10));
        Assert.Equal((12, 4), (personal_data.GetLength(0), personal_data.GetLength(1)));
        Assert.All(shougouNameTbl, r => Assert.Single(r));
        Assert.Equal(12, shougouNameTbl.Length);
        // The lengths are compared as one array in the order of the tables named on the right, so
        // the position of a mismatch tells the table: the sixth number, 21, belongs to
        // eula_qes_msg_str.
        Assert.Equal(new[] { 2, 2, 3, 3, 2, 21, 2, 2, 3, 8 }, new[] { ask_str, review_str, res_del_str, res_down_str, res_redown_str, eula_qes_msg_str, eula_qes_str, eula_pp_str, icade_opt_str, icade_opt_btn_str }.Select(t => t.Length));
        Assert.Equal(10, menu_list_empty_message_tbl.Length);
        Assert.All(menu_list_empty_message_tbl, r => Assert.Equal(3, r.Length));
        Assert.Equal(new[] { 5, 4, 2, 6, 2, 40, 2, 3 }, new[] { item_tab_str2, soubi_tab_str2, amrParamKoumoku, tansaku_item_kouka_tbl, tairetu_kouka_msg, styleName, stylePosName, styleTabName }.Select(t => t.Length));
        Assert.Equal(new[] { 33, 5, 4, 3, 3, 16, 9, 5, 3, 3, 36, 12 }, new[] { shop_name_tbl, gatya_rare_str_tbl, gatya_list_str, kakinShopMessageTable, fukidasiShopMessageTable, roulette_odai_tbl, himitu_setumei_tbl, mayose_bairitu_str, mayose_str, mayose_str2, tougijyou_emy_grp_name, tougijyou_jyouken_list }.Select(t => t.Length));
        Assert.Equal(new[] { 3, 8, 2 }, gatya_help_str.Select(s => s.Length));
        // Eight pairs of guide lines; the pair at 2886-2887 belongs to no element, so element 4 is 2888-2889.
        Assert.Equal(8, kakin_top_setumei.Length);
        Assert.Equal([Orvenne.GTEXT2.TEXT2.no[2888], Orvenne.GTEXT2.TEXT2.no[2889]], kakin_top_setumei[4]);
        Assert.Equal([Orvenne.GTEXT2.TEXT2.no[2894], Orvenne.GTEXT2.TEXT2.no[2895]], kakin_top_setumei[7]);
        Assert.All(kakin_top_setumei, r => Assert.Equal(2, r.Length));
        Assert.Equal(CREDITS_ROWS, prologue2_str.Length);
        Assert.All(prologue2_str, r => Assert.Equal(2, r.Length));
        Assert.All(prologue2_str, r => Assert.NotEqual("", r[1]));
    }

    [Fact]
    public void English_names_profiles_and_lookups()
    {
        SystemText.Load("en");
        Assert.Equal(new[] { "Void", "Fire", "Water", "Earth", "Wind", "Light", "Dark" }, zokuNameTbl);
        Assert.Equal("MVIT", add_stat_str[5]);
        // 9999 is far past the one-element list and still gives a name, so the money number has to
        // be recognised before the list is indexed.
        Assert.Equal("Bounty", ItemNameOrMoney(9999, ["Potion"]));
        Assert.Equal("Potion", ItemNameOrMoney(0, ["Potion"]));
        Assert.Equal("Dungeons", TravelName(-2));
        Assert.Equal("Towns", TravelName(-1));
        var app = SystemText.Work();
        app.ply_name_tbl[0] = "Rin";
        app.ply_name_tbl[5] = "Zed";
        // A name in ply_name_tbl wins over this list: number 5 gives Zed although the list says
        // Wied. Number 6 comes from the list, with %P0 filled from slot 0, which makes Denim Rin.
        // Number 60 is outside the list and gives an empty string.
        string[] names = ["Ash", "B", "C", "D", "E", "Wied", "Denim %P0"];
        Assert.Equal("Zed", CharacterName(app, names, 5));
        Assert.Equal("Denim Rin", CharacterName(app, names, 6));
        Assert.Equal("", CharacterName(app, names, 60));
        Assert.Equal("Rin and %P9 and %P", FillPartyNames(app, "%P0 and %P9 and %P"));
        string[] profile = ProfileText(app, 0);
        // Label and value alternate, four pairs in eight strings; the fourth label is only
        // full-width spaces, so its value reads as a second line of Info.
        Assert.Equal(new[] { "Height: ", "171cm", "Weight: ", "62kg", "Info: ", "Fledgling town sentinel", "　　　　", "Honest personality" }, profile);
        Assert.Equal("Male/18/Fire", ProfileSummary(app, ProfileNumber(0, true)));
        Assert.Equal("Female/20/Water", ProfileSummary(app, 3));
        Assert.Equal(shougouNameTbl[6][0], ProfileSummary(app, ProfileNumber(0, false)));
        // Row 12 is the first past the twelve rows of personal_data: the labels stay at the even
        // positions and the values at the odd ones are empty.
        Assert.Equal(new string[8].Select((_, i) => i % 2 == 0 ? personal_data_idx[i / 2] : ""), ProfileText(app, 12));
    }

    [Fact]
    public void English_menu_prompt_and_feature_texts()
    {
        SystemText.Load("en");
        Assert.Equal(new[] { "Obtain weapons to display", "a list of them.", "Obtain weapons to display an explanation." }, SetMenuEmptyText(0, "weapons"));
        Assert.Contains("{0}", SetMenuEmptyText(0)[0]);
        Assert.Single(SetMenuEmptyText(2), l => l.Length > 0);
        Assert.Equal("Try accepting a mission from\nthe reception at the Guild.", SetMenuEmptyText(7)[1]);
        // Number 40 is past the ten rows and still gives three strings, so the result can be
        // indexed like that of a real row.
        Assert.Equal(new[] { "", "", "" }, SetMenuEmptyText(40));
        Assert.Equal("(Movement Speed Up)", FootwearCaption(9999));
        Assert.Equal("(No Encounters)", FootwearCaption(10003));
        // Null and the empty string are different answers: 0 gives null while 20000 gives an empty
        // string, so a caller has to expect both.
        Assert.Null(FootwearCaption(0));
        Assert.Equal("", FootwearCaption(20000));
        Assert.Equal("1st Prize", GetRouletteOdai(3));
        Assert.Equal(" ", roulette_odai_tbl[7]);
        // The arguments 2, 1, 2 land on row 23 of the 36, which is 9 * 2 + 3 * 1 + 2.
        Assert.Equal(tougijyou_emy_grp_name[23], ArenaTeamName(2, 1, 2));
        Assert.Equal(tougijyou_emy_grp_name[2], tougijyou_emy_grp_name[8]);
        Assert.Equal(new[] { "Small Slimes", "Novice Gathering", "Arena Supporter" }, tougijyou_emy_grp_name[3..6]);
        Assert.Equal("Enemies act twice", ArenaRule(3, 2));
        Assert.Equal("Heiland Item Shop", ShopNameOf(0));
        Assert.Equal("Heiland Equipment Shop", ShopNameOf(11));
        Assert.Equal("ゼルジ村の装飾屋", ShopNameOf(22));
        Assert.Equal(" Accessory Shop", ShopNameOf(32));
        Assert.Equal("", ShopNameOf(40));
        Assert.Equal("No", ask_str[0]);
        Assert.Equal(13, EulaQuestionLineCount);
        // Names cover the numbers 4 to 11, as many as icade_opt_btn_str has rows; 3 and 12 lie
        // just outside and give an empty string.
        Assert.Equal(("", "Button A", "Button H", ""), (IcadeButtonName(3), IcadeButtonName(4), IcadeButtonName(11), IcadeButtonName(12)));
        Assert.Equal(0, NextBalloon(2));
        Assert.Equal("Unlocking and upgrading uses Vedezo Vozivs.", himitu_setumei_tbl[2]);
    }

    [Fact]
    public void Shop_messages_pick_the_inn_column_whatever_the_variant()
    {
        string[,] t = { { "inn", "hello", "buy?", "sell?" }, { "inn2", "hi", "b", "s" } };
        Assert.Equal("inn", ShopSelMessage(t, 0, true, 2));
        // Away from the inn, variant 0 reads column 1, variant 1 column 2, and the other values
        // tried, 2 and -5, column 3.
        Assert.Equal(("hello", "buy?", "sell?", "sell?"), (ShopSelMessage(t, 0, false, 0), ShopSelMessage(t, 0, false, 1), ShopSelMessage(t, 0, false, 2), ShopSelMessage(t, 0, false, -5)));
        // A shop-keeper row off the table reads row 0's prompts; an empty table has none.
        Assert.Equal(("hello", "inn", "hi"), (ShopSelMessage(t, 12, false, 0), ShopSelMessage(t, -1, true, 0), ShopSelMessage(t, 1, false, 0)));
        Assert.Equal("", ShopSelMessage(new string[0, 4], 0, true, 0));
    }

    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, -1)]
    [InlineData(false, 0, 1)]
    [InlineData(false, 1, -1)]
    [InlineData(false, 2, -1)]
    public void Without_external_storage_the_download_offers_the_device_and_cancel(bool external, int cursor, int target)
    {
        Assert.Equal(external ? 3 : 2, DownloadChoices(external).Length);
        Assert.Equal(target, DownloadChoiceTarget(external, cursor));
    }

    [Fact]
    public void The_staff_roll_keeps_its_colour_counts_and_differs_between_languages_only_in_its_title()
    {
        SystemText.Load("ja");
        // The rows are cloned before the second Load, so the Japanese texts survive whether the
        // rebuild replaces the arrays or refills them.
        string[][] ja = prologue2_str.Select(r => (string[])r.Clone()).ToArray();
        string[] jaStyles = (string[])styleName.Clone();
        SystemText.Load("en");
        string[][] en = prologue2_str;
        Assert.NotEqual(ja[0][1], en[0][1]);
        Assert.All(Enumerable.Range(1, CREDITS_ROWS - 1), k => Assert.Equal(ja[k], en[k]));
        Assert.Equal(jaStyles, styleName);
        Assert.Equal("ソードベーシック", styleName[0]);
        // Groups the rows by colour; the four counts add up to 121 + 15 + 7 + 3 = 146, the whole
        // roll, so a row that changes colour shows in two of them.
        var counts = Enumerable.Range(0, CREDITS_ROWS).GroupBy(CreditsColour).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<int, int> { [9] = 121, [2] = 15, [15] = 7, [4] = 3 }, counts);
        Assert.Equal(4, CreditsColour(0));
        Assert.All(new[] { 111, 112, 113 }, k => Assert.Equal(9, CreditsColour(k)));
        Assert.Equal(CREDITS_DEFAULT_COLOUR, CreditsColour(500));
    }

    [Fact]
    public void A_colour_number_that_is_not_a_number_takes_the_default()
    {
        SystemText.Load("en");
        // The colour number of row k is entry 2438 + 2 * k, so these three edits hit rows 0, 1 and
        // 2 with a non-number, an empty text and a number that is no usable colour.
        TEXT2.no[2438] = "x2";
        TEXT2.no[2440] = "";
        TEXT2.no[2442] = "99";
        // The tables are built from the bank, so the edits count only after a rebuild.
        RebuildForTests();
        // White, colour 0.
        Assert.Equal(new[] { 0, 0, 0 }, new[] { 0, 1, 2 }.Select(CreditsColour));
        // Puts the edited entries back, since the bank outlives this test.
        SystemText.Load("en");
    }

    [Fact]
    public void The_licence_lists_are_identical_and_only_the_button_caption_differs()
    {
        Assert.Equal(VozeFontLicensesStr, eVozeFontLicensesStr);
        Assert.Equal(KenriLines(true), KenriLines(false));
        Assert.Equal(("権利表記について", "About License"), (KenriButtonCaption(true), KenriButtonCaption(false)));
        foreach (string name in new[] { "【DotGothic16】", "【M+ FONTS】", "【raylib】", "【Raylib-cs】", "【.NET Runtime】" })
            Assert.Contains(name, VozeFontLicensesStr);
        Assert.Equal(2, VozeFontLicensesStr.Count(l => l == "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007"));
        Assert.Contains(VozeFontLicensesStr, l => l.StartsWith("====", StringComparison.Ordinal));
        // One array element is one line on screen, so a line break inside an element would upset
        // the line count.
        Assert.All(VozeFontLicensesStr, l => Assert.DoesNotContain('\n', l));
    }
}
