/*
 * Checks how start-up turns the one-byte language file, the system language and an optional forced
 * language into filled text banks and the Japanese flags. A test first calls
 * TextBankFixture.NewStorage, which points the static settings at an empty folder and the shipped
 * fillings, then writes the language and override files it needs. It then calls
 * SelectLanguageAtStart and reads the outcome from the static banks, CHK_GSYS and the returned
 * selection. As that state is global, the class runs in the text bank collection, and a test that
 * changes a further static setting restores it in a finally block.
 */
using Orvenne.Engine.Storage;
using Orvenne.GTEXT1;
using Orvenne.GTEXT3;
using Orvenne.GTEXT5;
using Orvenne.GTEXT6;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

[Collection(TextBankCollection.Name)]
public class LanguageSelectionTests
{
    /// <summary>
    /// Entry 1 of bank 5 reads this in Japanese and "Story" in English, so that one entry tells
    /// which filling was loaded.
    /// </summary>
    private const string JapaneseStory = "ストーリー";

    private static void WriteByte(StorageFolder s, byte b) => Assert.True(s.WriteAtomic("language", new[] { b }));

    /// <summary>
    /// Each file sets only entry 1 and puts its bank number in the text, so a bank filled from the
    /// wrong file would show, and the other entries stay unset.
    /// </summary>
    private static void WriteOverrides(StorageFolder s, int upTo = 6)
    {
        for (int n = 1; n <= upTo; n++) TextBankFixture.Write(s, $"TEXT{n}_SetLanguageEn.json", $"{{ \"no1\": \"override {n}\" }}");
    }

    /// <summary>
    /// Byte 99 stands for no choice: the system language decides, and the file becomes 0 for
    /// Japanese or 1 for English. Bytes 2, 7 and 255 take the override files and stay in the file.
    /// For 7 the core flag follows the system language, while for 2 it is false even on a Japanese
    /// system.
    /// </summary>
    [Theory]
    // file byte, system Japanese, expected banks, catalogue flag, core flag, file afterwards
    [InlineData(0, false, "ja", true, true, 0)]
    [InlineData(1, true, "en", false, false, 1)]
    [InlineData(2, true, "override", false, false, 2)]
    [InlineData(7, true, "override", false, true, 7)]
    [InlineData(7, false, "override", false, false, 7)]
    [InlineData(255, true, "override", false, true, 255)]
    [InlineData(99, true, "ja", true, true, 0)]
    [InlineData(99, false, "en", false, false, 1)]
    public void Language_byte_decides_banks_and_flags(int value, bool systemJapanese, string banks,
        bool catalogue, bool core, int fileAfter)
    {
        StorageFolder s = TextBankFixture.NewStorage(systemJapanese);
        WriteByte(s, (byte)value);
        // The override files exist in the "ja" and "en" rows too, which shows that they are left
        // alone unless the byte selects them.
        WriteOverrides(s);

        LanguageSelection r = CHK_GSYS.SelectLanguageAtStart();

        Assert.Equal(catalogue, CHK_GSYS.catalogueJapan);
        Assert.Equal(catalogue, r.CatalogueJapan);
        Assert.Equal(core, CHK_GSYS.CoreJapanFlag());
        Assert.Equal(fileAfter, CHK_GSYS.getLanguage());
        switch (banks)
        {
            case "ja": Assert.Equal(JapaneseStory, TEXT5.no[1]); break;
            case "en": Assert.Equal("Story", TEXT5.no[1]); break;
            default:
                Assert.Equal(BankFilling.Override, r.Filling);
                Assert.Equal("override 1", TEXT1.no[1]);
                Assert.Equal("override 6", TEXT6.no[1]);
                // Entries no file names stay unset, and read as "".
                Assert.False(TEXT5.no.IsSet(2));
                Assert.Equal("", TEXT5.no[2]);
                break;
        }
    }

    /// <summary>
    /// A run whose font draws no Japanese goes by the English texts, Japanese asked for by the file or the command
    /// line alike, says which font to install, and leaves the language file as it was.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("ja")]
    public void Without_a_font_that_draws_japanese_the_run_shows_the_english_texts(string? forced)
    {
        StorageFolder s = TextBankFixture.NewStorage(true);
        WriteByte(s, 0);
        // This switch is static, so the finally block must turn it on again; otherwise later tests
        // that expect Japanese would get English.
        CHK_GSYS.JapaneseTextDrawable = false;
        try
        {
            // The capture has to begin before the start-up call, because the warning is logged
            // during it.
            using var log = Orvenne.Engine.EngineLog.Capture();
            LanguageSelection r = CHK_GSYS.SelectLanguageAtStart(forced);
            // The run's value is 1 although the file still holds 0, as the getLanguage check below
            // confirms.
            Assert.Equal((1, BankFilling.English, false), (r.Value, r.Filling, r.CatalogueJapan));
            Assert.Equal("Story", TEXT5.no[1]);
            Assert.False(CHK_GSYS.CoreJapanFlag());
            Assert.Equal(0, CHK_GSYS.getLanguage());
            Assert.Contains(log.Lines, l => l.StartsWith("[warn]", StringComparison.Ordinal) && l.Contains("fonts-dotgothic16"));
        }
        finally
        {
            CHK_GSYS.JapaneseTextDrawable = true;
        }
    }

    [Theory]
    [InlineData(true, "ja")]
    [InlineData(false, "en")]
    public void Missing_file_is_created_from_the_system_language(bool systemJapanese, string banks)
    {
        StorageFolder s = TextBankFixture.NewStorage(systemJapanese);

        CHK_GSYS.SelectLanguageAtStart();

        // Comparing the raw bytes proves that the file exists and holds exactly one byte, which a
        // check through getLanguage would not show.
        Assert.Equal(new[] { (byte)(systemJapanese ? 0 : 1) }, TextBankFixture.FileBytes(s, "language"));
        Assert.Equal(banks == "ja" ? JapaneseStory : "Story", TEXT5.no[1]);
        Assert.Equal(systemJapanese, CHK_GSYS.catalogueJapan);
    }

    [Fact]
    public void Empty_file_reads_as_Japanese_and_stays_empty()
    {
        StorageFolder s = TextBankFixture.NewStorage(false);
        // The system language is English here, so the Japanese texts can come only from the empty
        // file reading as 0.
        Assert.True(s.WriteAtomic("language", ReadOnlySpan<byte>.Empty));

        Assert.Equal(0, CHK_GSYS.getLanguage());
        CHK_GSYS.SelectLanguageAtStart();

        Assert.Equal(JapaneseStory, TEXT5.no[1]);
        Assert.Empty(TextBankFixture.FileBytes(s, "language"));
    }

    [Fact]
    public void Unwritable_file_uses_the_system_language_for_this_run()
    {
        StorageFolder s = TextBankFixture.NewStorage(false);
        Directory.CreateDirectory(s.PathOf("language")); // neither readable nor replaceable as a file

        LanguageSelection r = CHK_GSYS.SelectLanguageAtStart();

        // 99 is what getLanguage gives when the file cannot be read, and start-up treats it as no
        // choice, so the English system language decides.
        Assert.Equal(99, CHK_GSYS.getLanguage());
        Assert.Equal(BankFilling.English, r.Filling);
        Assert.Equal("Story", TEXT5.no[1]);
        Assert.False(CHK_GSYS.catalogueJapan);
        Assert.False(CHK_GSYS.CoreJapanFlag());
    }

    [Fact]
    public void Command_line_language_holds_for_the_run_without_touching_the_file()
    {
        StorageFolder s = TextBankFixture.NewStorage(true);
        WriteByte(s, 0);

        // The forced "en" wins over both the file's 0 and the Japanese system language.
        CHK_GSYS.SelectLanguageAtStart("en");

        Assert.Equal("Story", TEXT5.no[1]);
        Assert.False(CHK_GSYS.CoreJapanFlag());
        Assert.Equal(0, CHK_GSYS.getLanguage());
    }

    /// <summary>
    /// The master store's text tables are made from the filling each start-up chose, so a menu reads them made and
    /// a later start in the other language (a second game in one process) does not keep the first one's texts.
    /// </summary>
    [Fact]
    public void Each_start_makes_the_store_text_tables_from_its_own_filling()
    {
        // Called only for its effect on the static settings; the folder itself is not needed.
        TextBankFixture.NewStorage(true);
        CHK_GSYS.SelectLanguageAtStart("ja");
        Assert.Equal("前列：与えるダメージ＋２５％", Orvenne.GDATA.GDAT.tairetu_kouka_msg[0]);

        // No new storage is made in between, so only this second start can have replaced the
        // Japanese table.
        CHK_GSYS.SelectLanguageAtStart("en");
        Assert.Equal("Vanguard: Inflicted damage +25%", Orvenne.GDATA.GDAT.tairetu_kouka_msg[0]);
    }

    [Fact]
    public void SetLanguage_keeps_the_override_value_only_when_asked_and_never_truncates()
    {
        StorageFolder s = TextBankFixture.NewStorage(false);
        // The second byte, 9, is there to show that a write changes the first byte and keeps the
        // file's length.
        Assert.True(s.WriteAtomic("language", new byte[] { 2, 9 }));

        // With 1 as the second argument the stored 2 is kept and the requested 1 is dropped.
        CHK_GSYS.setLanguage(1, 1);
        Assert.Equal(new byte[] { 2, 9 }, TextBankFixture.FileBytes(s, "language"));
        // With 0 the value is written, but only its low byte: 0x101 is stored as 1.
        CHK_GSYS.setLanguage(0x101, 0);
        Assert.Equal(new byte[] { 1, 9 }, TextBankFixture.FileBytes(s, "language"));
    }

    /// <summary>
    /// Each row spoils bank 3 in its own way: no file, an array in place of an object, plain words,
    /// no content, an unclosed string, and a missing comma between two pairs.
    /// </summary>
    [Theory]
    [InlineData("missing bank 3")]
    [InlineData("[\"no1\", \"x\"]")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{ \"no1\": \"unclosed }")]
    [InlineData("{ \"no1\": \"a\" \"no2\": \"b\" }")]
    public void Failed_override_falls_back_to_Japanese_and_rewrites_the_file(string bank3)
    {
        // An English system shows that the fallback is Japanese itself and not the system
        // language.
        StorageFolder s = TextBankFixture.NewStorage(false);
        WriteByte(s, 2);
        WriteOverrides(s);
        // This row's text is a marker for deleting the file; the other rows are written as the
        // file's content.
        if (bank3 == "missing bank 3") Assert.True(s.Delete("TEXT3_SetLanguageEn.json"));
        else TextBankFixture.Write(s, "TEXT3_SetLanguageEn.json", bank3);

        LanguageSelection r = CHK_GSYS.SelectLanguageAtStart();

        Assert.Equal(BankFilling.Japanese, r.Filling);
        Assert.NotNull(r.OverrideError);
        Assert.Equal(0, CHK_GSYS.getLanguage());
        Assert.True(CHK_GSYS.catalogueJapan);
        Assert.True(CHK_GSYS.CoreJapanFlag());
        // The texts banks 1 and 2 took from their files are replaced as well.
        Assert.NotEqual("override 1", TEXT1.no[1]);
        Assert.Equal(JapaneseStory, TEXT5.no[1]);
        // Bank 3's Japanese filling names its routine in full-width capitals.
        Assert.Equal("ＳetＬanguageＥn３", TEXT3.___FUNC___);
    }

    [Fact]
    public void Oversized_override_file_fails_like_an_unreadable_one()
    {
        StorageFolder s = TextBankFixture.NewStorage(false);
        WriteByte(s, 2);
        WriteOverrides(s);
        // The limit is static and shared, so it is kept here and put back in the finally block.
        long old = XmlUtil.MaxFileBytes;
        try
        {
            // An override file such as { "no1": "override 1" } takes 23 bytes, well above 10.
            XmlUtil.MaxFileBytes = 10;
            Assert.Equal(BankFilling.Japanese, CHK_GSYS.SelectLanguageAtStart().Filling);
        }
        finally
        {
            XmlUtil.MaxFileBytes = old;
        }
    }
}
