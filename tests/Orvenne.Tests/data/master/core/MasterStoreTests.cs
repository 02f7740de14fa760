/*
 * Checks the texts that GDAT builds from banks 1 and 2, along with its fixed strings and
 * bounds-checked readers. A test that needs texts calls MasterText.Load, which clears both banks,
 * fills them from the fragments of one language and rebuilds the store; only then may the GDAT
 * tables be read. The banks are static and shared, so the base class takes a snapshot when xUnit
 * creates the test object and restores it on disposal. The "TextBanks" collection turns parallel
 * running off for the same reason.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.GTEXT2;

namespace Orvenne.Tests.Data;

[Collection("TextBanks")]
public sealed class MasterStoreTests : TextBankTest
{
    [Fact]
    public void String_tables_copy_the_bank_texts_at_build_and_keep_them_until_a_rebuild()
    {
        MasterText.Load("en");
        var names = GDAT.e_skill_name_tbl;
        Assert.Equal("Fire Bomb", names[0]);

        // Entry 1105 is the source of names[0]. Writing to the bank alone must not reach the
        // table, which holds its own strings until the rebuild below.
        TEXT2.no[1105] = "Changed";
        Assert.Same(names, GDAT.e_skill_name_tbl);
        Assert.Equal("Fire Bomb", GDAT.e_skill_name_tbl[0]);

        GDAT.RebuildForTests();
        Assert.Equal("Changed", GDAT.e_skill_name_tbl[0]);
        Assert.True(GDAT.IsBuilt);
    }

    [Fact]
    public void English_skill_names_take_bank_entries_in_order_around_the_store_own_names()
    {
        MasterText.Load("en");
        var t = GDAT.e_skill_name_tbl;
        // There are 247 names but 230 bank entries, from 1105 to 1334, so a row number cannot
        // simply be added to 1105 throughout the table.
        Assert.Equal(247, t.Length);
        Assert.Equal("Fire Bomb", t[0]);
        Assert.Equal("STR Bonus+2", t[1]);
        Assert.Equal("Mini Big Bang", t[14]);
        Assert.Equal("Fire Bomb", t[15]);
        Assert.Equal("Charge", t[62]);            // the store's own name, not a bank entry
        // Row 61 still takes 1105 + 61 = 1166. Row 62 uses up no entry, so row 63 takes 1167
        // instead of 1168.
        Assert.Equal(TEXT2.no[1166], t[61]);
        Assert.Equal(TEXT2.no[1167], t[63]);
        Assert.Equal("HP Bonus+2％", t[77]);
        Assert.Equal("Heal", t[120]);
        Assert.Equal("Shine Attack", t[211]);
        Assert.Equal("Thrust Bash", t[212]);
        // With the shift of 17 that the last row shows (1105 + 246 - 17 = 1334), these rows lead
        // to entries 1301, 1303, 1314 and 1321, the four that the next test finds to differ by
        // language.
        Assert.Equal(new[] { "Twin Beat", "Final Beat", "Random Shot", "God of Knight" }, new[] { t[213], t[215], t[226], t[233] });
        Assert.Equal("Serpent Cleaver", t[246]);
        Assert.Equal(TEXT2.no[1334], t[246]);
        Assert.All(t, n => Assert.InRange(n.Length, 3, 15));
    }

    [Fact]
    public void The_japanese_filling_differs_only_in_the_four_break_skill_names()
    {
        var en = MasterText.Read(2, "en");
        var ja = MasterText.Read(2, "ja");
        // Equal key sets must be established first, because ja[k] below throws for a key that only
        // English has.
        Assert.Equal(en.Keys.Order(), ja.Keys.Order());
        var differing = en.Keys.Where(k => en[k] != ja[k]).Order().ToArray();
        Assert.Equal(new[] { 1301, 1303, 1314, 1321 }, differing);
        // 1334 - 1105 + 1 = 230, so the range has no gap.
        Assert.Equal(230, en.Keys.Count(k => k is >= 1105 and <= 1334));
    }

    [Fact]
    public void Both_languages_give_every_master_entry_of_bank_1()
    {
        var en = MasterText.Read(1, "en");
        var ja = MasterText.Read(1, "ja");
        Assert.Equal(en.Keys.Order(), ja.Keys.Order());
        // The second argument is a count: entries 6872 to 6902, as many as the 31 lock texts, and
        // 6948 to 6952, as many as the five resistance names. A missing key reads as null and is
        // reported by number.
        foreach (var k in Enumerable.Range(6872, 31).Concat(Enumerable.Range(6948, 5)))
            Assert.False(string.IsNullOrEmpty(en.GetValueOrDefault(k)), $"entry {k} missing");
    }

    [Theory]
    [InlineData("en", 0, "Fire/Earth")]
    [InlineData("en", 5, "Fire/Earth/Dark")]
    [InlineData("en", 6, "Fire/Water/Earth/Wind")]
    [InlineData("en", 14, "All")]
    [InlineData("en", 20, "Wind/Light/Dark")]
    [InlineData("en", 30, "All")]
    [InlineData("ja", 0, "火・土")]
    [InlineData("ja", 14, "全")]
    public void Composite_lock_texts_name_the_needed_elements(string lang, int row, string text)
    {
        MasterText.Load(lang);
        Assert.Equal(31, GDAT.sp_skill_lock_text_tbl.Length);
        Assert.Equal(text, GDAT.sp_skill_lock_text_tbl[row]);
    }

    [Fact]
    public void Lock_texts_list_exactly_the_elements_of_the_learning_table()
    {
        MasterText.Load("en");
        string[] names = ["Fire", "Water", "Earth", "Wind", "Light", "Dark"];
        for (int r = 0; r < 31; r++)
        {
            var req = GDAT.sp_skill_master_lv_tbl[r];
            // Column e of the learning row belongs to names[e], and a value above 0 means the
            // element is needed. Row 0 has only columns 0 and 2 above 0, giving "Fire/Earth"; six
            // positive columns collapse to "All".
            string want = req.All(v => v > 0) ? "All" : string.Join("/", names.Where((_, e) => req[e] > 0));
            Assert.Equal(want, GDAT.sp_skill_lock_text_tbl[r]);
        }
    }

    [Fact]
    public void Resistance_names_come_from_bank_1()
    {
        MasterText.Load("en");
        Assert.Equal(new[] { "Poison/Venom", "Poison/Venom", "Paralysis", "Sleep", "Blind" }, GDAT.stat_taisei_str_list);
    }

    /// <summary>
    /// Style 0 writes half-width glyphs and style 1 full-width ones. The digit count is a minimum
    /// filled with zeros, so 7 at three digits becomes 007, and the plus flag also signs zero. The
    /// last case has a magnitude of 2147483648, one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 1, false, "-5")]
    [InlineData(-5, 1, 1, false, "－５")]
    [InlineData(7, 0, 3, false, "007")]
    [InlineData(12, 1, 1, true, "＋１２")]
    [InlineData(0, 0, 1, true, "+0")]
    [InlineData(-2147483648L, 0, 1, false, "-2147483648")]
    public void Numbers_are_composed_from_the_digit_and_sign_glyphs(long v, int style, int digits, bool plus, string want)
    {
        MasterText.Load("ja");
        Assert.Equal(want, GDAT.NumberGlyphs(v, style, digits, plus));
        Assert.Equal("1", GDAT.num_str_small[1]);
    }

    [Fact]
    public void Fixed_strings_soft_keys_and_layer_names()
    {
        Assert.Equal(13, GDAT.sftKeyTbl.Length);
        Assert.Equal("", GDAT.sftKeyTbl[0]);
        Assert.Equal("ﾒﾆｭｰ", GDAT.sftKeyTbl[1]);
        Assert.Equal("履歴", GDAT.sftKeyTbl[12]);
        Assert.Equal(24, GDAT.layerNameTbl.Length);
        Assert.Equal("Layer1", GDAT.layerNameTbl[0]);
        Assert.Equal("Layer24", GDAT.layerNameTbl[23]);
        // 13 is one past the last key, and Str answers with an empty string.
        Assert.Equal("", GDAT.sftKeyTbl.Str(13));
    }

    [Fact]
    public void Bounds_checked_reads_give_the_empty_value()
    {
        Assert.Equal(0, GDAT.zokuIconTbl.At(6));
        // The second argument of At is the value returned when the index is outside the table.
        Assert.Equal(-1, GDAT.item_price_tbl.At(-1, -1));
        Assert.Empty(GDAT.skill_data_tbl.Row(311));
        // The value for a missing skill depends on the column: -1 for SKL_EFE1, 0 for SKL_KIND.
        Assert.Equal(-1, GDAT.SkillCol(500, GDAT.SKL_EFE1));
        Assert.Equal(0, GDAT.SkillCol(-3, GDAT.SKL_KIND));
        Assert.Equal("", GDAT.stat_taisei_str_list.Str(99));
        Assert.Equal(0, GDAT.kakin_item_para.At(12, 0));
    }

    [Fact]
    public void Token_filling_leaves_stray_braces_alone()
    {
        // Fill replaces just the token it is given, so the lone brace survives; string.Format
        // would throw on such a text.
        Assert.Equal("Learned at Rank 5 {", "Learned at {0} {1} {".Fill("{0}", "Rank").Fill("{1}", "5"));
        Assert.Equal("x}{0", "x}{0".Fill("{1}", "y"));
        Assert.Equal("", "".Fill("{0}", "a"));
    }
}
