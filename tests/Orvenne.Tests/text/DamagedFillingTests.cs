/*
 * Feeds broken input to the text readers and formatters and checks that the damage stays local: a
 * bad line, a missing file or an unfillable format yields an error or log line and empty text. The
 * first tests pin exact messages for single faults. The last one damages whole fillings and
 * override files at random from a fixed seed, then starts in each language setting and formats
 * every entry of bank 1. That test replaces the shared TextBankFilling.Resources, so it must put
 * the shipped texts back before another test of the collection runs.
 */
using System.Text;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;
using Orvenne.GTEXT1;
using Orvenne.Ui.Widgets;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>Fillings are data: a damaged file or format is reported and read as "", and nothing throws.</summary>
[Collection(TextBankCollection.Name)]
public sealed class DamagedFillingTests
{
    [Fact]
    public void A_line_that_is_not_UTF8_reads_empty_and_the_rest_of_the_file_is_read()
    {
        var lines = new List<TextFillingLine>();
        var errors = new List<TextFillingError>();
        byte[] bytes = [.. "1\tone\n"u8, .. "2\tbad "u8, 0xFF, 0xC3, .. "\n3\tthree\n4"u8, 0xFE, .. "\tlost\n"u8];
        TextFillingFile.Parse("text/TEXT6_en", bytes, lines, errors);
        Assert.Equal(["1=one", "2=", "3=three"], lines.Select(l => $"{l.Key}={l.Text}"));
        Assert.Equal(["text/TEXT6_en:2: not valid UTF-8; the entry reads \"\"", "text/TEXT6_en:4: not valid UTF-8; the entry reads \"\""],
            errors.Select(e => e.ToString()));
    }

    [Theory]
    [InlineData("TEXT1_en.core.txt", "1", "text/TEXT1_en.core:0: missing (text/TEXT1_ja.core is there); its entries are left without text")]
    [InlineData("TEXT2_en.txt", "2", "text/TEXT2_en:0: missing (the bank's main file); its entries are left without text")]
    [InlineData("TEXT2_ja.names.txt", "2", "text/TEXT2_ja.names:0: missing (text/TEXT2_en.names is there); its entries are left without text")]
    public void A_missing_filling_file_is_said_by_name(string missing, string bank, string line)
    {
        string root = Path.Combine(Path.GetTempPath(), "orvenne-text-" + Guid.NewGuid().ToString("N"));
        try
        {
            string text = Path.Combine(root, "builtin", "text");
            Directory.CreateDirectory(text);
            string shipped = Path.Combine(TextBankFixture.Content.ContentDir, "builtin", "text");
            // Copies the bank's files in both languages except the one under test, so the
            // counterpart that proves it missing is present.
            foreach (string file in Directory.GetFiles(shipped, $"TEXT{bank}_*"))
                if (Path.GetFileName(file) != missing) File.Copy(file, Path.Combine(text, Path.GetFileName(file)));
            var store = new ResourceStore(root);
            // The language to read is that of the missing file; reading the other one would not
            // notice the gap.
            string lang = missing.Contains("_en", StringComparison.Ordinal) ? "en" : "ja";
            var errors = new List<TextFillingError>();
            TextBankFilling.Read(store, bank, lang, errors);
            Assert.Equal([line], errors.Select(e => e.ToString()));
            // The other language reads whole.
            errors.Clear();
            // The fault must not spread: the other language, whose files were all copied, reads
            // without a single error.
            TextBankFilling.Read(store, bank, lang == "en" ? "ja" : "en", errors);
            Assert.Empty(errors);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Theory]
    [InlineData("{0}{1, 2:d2}.{2}", "data05.bin")]   // text arguments: the width pads, the format part does nothing
    [InlineData("{0}:{1}:{2}", "data:05:bin")]
    [InlineData("{0} and {3}", "")]                   // more placeholders than arguments
    [InlineData("{0", "")]
    [InlineData("a } b {0}", "")]
    [InlineData("{{0}} {0}", "{0} data")]
    public void Formats_that_cannot_be_filled_give_empty_text_with_one_log_line(string format, string expected)
    {
        // Capturing starts before the calls so that their log lines are seen.
        using var log = EngineLog.Capture();
        Assert.Equal(expected, TextFormat.Format(format, "data", "05", "bin"));
        Assert.Equal(expected, StringUtils.Format(format, "data", "05", "bin"));
        // Both calls above fail on a bad format, yet one line is expected for the two together.
        Assert.Equal(expected == "" ? 1 : 0, log.Lines.Count(l => l.Contains("cannot be filled")));
    }

    [Fact]
    public void Numbers_keep_their_format_parts()
    {
        Assert.Equal("", TextFormat.Format("{0:00000}"));          // too few arguments here ...
        Assert.Equal("00042", TextFormat.Format("{0:00000}", 42));   // ... does not spoil the format for a reader that fills it
        // With a number the format part works: 7 becomes " 7" by width and "07" by "d2". Text
        // arguments, as in the test above, only get the width.
        Assert.Equal(" 7|07", TextFormat.Format("{0,2}|{0:d2}", 7));
    }

    // Mutations of a filling file's bytes: flips, dropped tabs and line breaks, stray backslashes and
    // braces, invalid UTF-8, truncation.
    private static byte[] Damage(byte[] file, Random rng)
    {
        // Works on a copy, so the caller's bytes stay intact.
        var b = new List<byte>(file);
        int cuts = 1 + rng.Next(40);
        // Between 1 and 40 changes. The count is checked on each pass because removals can empty
        // the list, and indexing it would then throw.
        for (int k = 0; k < cuts && b.Count > 0; k++)
        {
            int at = rng.Next(b.Count);
            switch (rng.Next(7))
            {
                case 0: b[at] = (byte)rng.Next(256); break;
                // Sweeps the whole file rather than the chosen position; each tab goes with a
                // chance of 1 in 200, which leaves some lines without a separator.
                case 1: b.RemoveAll(x => x == (byte)'\t' && rng.Next(200) == 0); break;
                case 2: b.Insert(at, (byte)'\\'); break;
                case 3: b.Insert(at, rng.Next(2) == 0 ? (byte)'{' : (byte)'}'); break;
                // The first two bytes of a three-byte UTF-8 sequence, without the third.
                case 4: b.InsertRange(at, new byte[] { 0xE3, 0x81 }); break;
                // Cuts up to 63 bytes, limited to what remains after the position.
                case 5: b.RemoveRange(at, Math.Min(b.Count - at, rng.Next(64))); break;
                // Joins two lines if the position happens to be a line feed; otherwise this pass
                // changes nothing.
                default: if (b[at] == (byte)'\n') b.RemoveAt(at); break;
            }
        }
        return [.. b];
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Damaged_fillings_and_override_still_start_and_format(int seed)
    {
        // One generator drives all choices below, so adding or moving a call to it changes the
        // damage that each seed gives.
        var rng = new Random(seed);
        string root = Path.Combine(Path.GetTempPath(), "orvenne-damaged-" + Guid.NewGuid().ToString("N"));
        string textDir = Path.Combine(root, "builtin", "text");
        Directory.CreateDirectory(textDir);
        ResourceStore keep = TextBankFilling.Resources;
        try
        {
            foreach (string f in Directory.GetFiles(Path.Combine(TextBankFixture.Content.BuiltinDir, "text")))
            {
                byte[] bytes = File.ReadAllBytes(f);
                // About one file in three is copied unharmed, which mixes good and damaged
                // fillings in one start.
                AtomicFile.Write(Path.Combine(textDir, Path.GetFileName(f)), rng.Next(3) == 0 ? bytes : Damage(bytes, rng));
            }
            StorageFolder storage = TextBankFixture.NewStorage(systemJapanese: true);
            TextBankFilling.Resources = new ResourceStore(root);
            // Mixes sound and awkward overrides: "{5}" needs six arguments while at most four are
            // passed below, and no631 is a number where the others are strings.
            string json = "{ \"no0\": \"/touch\", \"no110\": \"{0}/{1}/{2}\", \"no4145\": \"{5}\", \"no631\": " + rng.Next(10) + " }";
            // About half of the files are cut short. The cut always loses at least the closing
            // brace, so it leaves invalid JSON, or an empty file at length 0.
            for (int n = 1; n <= 6; n++)
                TextBankFixture.Write(storage, $"TEXT{n}_SetLanguageEn.json", rng.Next(2) == 0 ? json : json[..rng.Next(json.Length)]);

            foreach (byte language in new byte[] { 0, 1, 2 })
            {
                // The setting has to be stored before the selection below, which is run anew for
                // each value.
                Assert.True(storage.WriteAtomic("language", [language]));
                CHK_GSYS.SelectLanguageAtStart();
                for (int k = 0; k < TEXT1.no.Count; k++)
                {
                    string text = TEXT1.no[k];
                    Assert.NotNull(text);
                    // Tries zero to four arguments on each text. The results are dropped; the test
                    // is that no call throws, however damaged the format.
                    for (int args = 0; args <= 4; args++)
                        _ = TextFormat.Format(text, Enumerable.Range(0, args).Select(i => (object)i).ToArray());
                }
            }
        }
        finally
        {
            // The resources go back first, so that the selection on the next line loads from the
            // shipped content and not from the folder about to be deleted.
            TextBankFilling.Resources = keep;
            CHK_GSYS.SelectLanguageAtStart("ja");   // the shipped texts again for whatever runs next
            Directory.Delete(root, true);
        }
    }
}
