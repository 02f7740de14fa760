/*
 * Checks how a JSON object of texts fills a bank through XmlUtil.Load: which member names match an
 * entry, how string values are read, and what leaves an entry unset. Each test passes literal JSON
 * to the Load helper, which writes it to a new folder, reads it into an empty bank and returns
 * that bank for the assertions.
 */
using Orvenne.Text;

namespace Orvenne.Tests.Text;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class JsonOverrideTests
{
    private static TextEntries Load(string json)
    {
        // The GUID gives each call its own folder, so no test reads another's file.
        var storage = new Orvenne.Engine.Storage.StorageFolder(Path.Combine(Path.GetTempPath(), "orvenne-json-" + Guid.NewGuid().ToString("N")));
        TextBankFixture.Write(storage, "TEXT5_SetLanguageEn.json", json);
        // Numbers run from 0 to 1670, which puts "no1671" just past the end.
        var bank = new TextEntries(1671, "___FUNC___", "___DATE___");
        XmlUtil.Load(storage, "TEXT5_SetLanguageEn.json", bank);
        return bank;
    }

    [Fact]
    public void Strings_are_taken_raw_and_names_exactly()
    {
        TextEntries bank = Load("\uFEFF {\n \"no1\" : \"two\\nwords \\\"quoted\\\"\",\n \"no2\": \"line one\nline two\",\n" +
                                " \"No3\": \"case differs\", \"no03\": \"leading zero\", \"no1671\": \"past the end\",\n" +
                                " \"___DATE___\": \"2024/01/01\", \"unknown\": \"skipped\" }");

        Assert.Equal("two\\nwords \\\"quoted\\\"", bank[1]);
        Assert.Equal("line one\nline two", bank[2]);
        Assert.False(bank.IsSet(3));
        Assert.Equal("2024/01/01", bank["___DATE___"]);
        // Counts no1, no2 and ___DATE___; the other four members match no entry.
        Assert.Equal(3, bank.SetCount);
    }

    [Fact]
    public void A_text_longer_than_an_entry_takes_is_cut_whole_characters_and_said()
    {
        using var log = Orvenne.Engine.EngineLog.Capture();
        // A million characters for one title label, and a shorter one whose cut would split a pair.
        TextEntries bank = Load("{ \"no1\": \"" + new string('x', 1_000_000) + "\", \"no2\": \"" + new string('y', 999) + "😀z\", \"no3\": \"short\" }");
        Assert.Equal(XmlUtil.MaxEntryLength, bank[1].Length);
        // The emoji's two UTF-16 units sit at indexes 999 and 1000, so a cut at 1000 would keep
        // half of it; the text stops at 999.
        Assert.Equal(new string('y', 999), bank[2]);
        Assert.Equal("short", bank[3]);
        Assert.Contains(log.Lines, l => l.Contains("2 texts longer than 1000 characters were cut"));
    }

    [Fact]
    public void First_duplicate_wins_and_non_strings_leave_no_text()
    {
        // The "]" inside a string must not close the nested array, and no6 shows that reading goes
        // on after the skipped values.
        TextEntries bank = Load("{ \"no1\": \"first\", \"no2\": 5, \"no1\": \"second\", \"no3\": null, " +
                                "\"no4\": { \"deep\": [1, [2, {\"x\": \"]\"}]] }, \"no5\": true, \"no6\": \"kept\", }");

        Assert.Equal("first", bank[1]);
        foreach (int k in new[] { 2, 3, 4, 5 }) Assert.False(bank.IsSet(k));
        Assert.Equal("", bank[2]);
        Assert.Equal("kept", bank[6]);
    }

    [Fact]
    public void A_file_with_only_one_member_sets_only_that_entry()
    {
        TextEntries bank = Load("{\"no1\":\"only\"}");
        Assert.Equal(1, bank.SetCount);
        Assert.Equal("only", bank[1]);
    }
}
