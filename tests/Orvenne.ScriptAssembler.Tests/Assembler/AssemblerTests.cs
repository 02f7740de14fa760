/*
 * Checks the script assembler by turning short sources into bytes and looking at those bytes, at
 * the text they disassemble to, or at the fault raised. Build makes the character table from the
 * source first and then assembles with it, since message text is encoded through that table. The
 * round trips use one table for both passes, so equal bytes mean the disassembled text kept all
 * that the bytes depend on. Another test hands the table and the bytes to gameSystem, which ties
 * the assembler's output to what the game's own reader decodes.
 */
using Orvenne.ScriptAssembler;

namespace Orvenne.ScriptAssembler.Tests.AssemblerText;

public class AssemblerTests
{
    /// <summary>
    /// A line tagged |en or |ja belongs to one language, while a bare | line, such as the two
    /// choice rows, goes into both. The raw string leaves \B, \P, \U and \E as they stand for the
    /// assembler to read.
    /// </summary>
    private const string Sample = """
        # a bit of everything
        define HERO 1
        label 0 start
          call @sub
          jvar VEQ, 255, 0, @start
          effect 3, 10, 0, 0, 0
          msgno @msgs, @cell
          item 5, 1, 1
          byte REC, 4, TOUCH, 3, BLOCK_END
          yield
        label 1 sub
          set @cell, -1
          ret
        label 2 cell
          word 0, @sub
        label 3 msgs
        message 12
        |en %N001Hello, traveller.\B
        |ja %N001ようこそ、たびびと。\B
        | \PYes
        | \PNo\U
        message $shop
        |en Élan: 50 Gold\E
        |ja えらん：５０ゴールド\E
        """;

    private static (AssembledScript Script, CharTable Table) Build(string src, string lang)
    {
        CharTable t = CharTable.Build(Assembler.Characters(src, lang));
        return (Assembler.Assemble(src, "sample.ors", lang, t), t);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Assemble_then_disassemble_gives_the_same_bytes(string lang)
    {
        var (s, t) = Build(Sample, lang);
        string text = Disassembler.Disassemble(s.Bytes, t, s.Spans);
        var again = Assembler.Assemble(text, "round.ors", lang, t);
        Assert.Equal(s.Bytes, again.Bytes);
        Assert.Contains("message 12", text);
        Assert.Contains(lang == "en" ? "| %N001Hello, traveller.\\B" : "| %N001ようこそ、たびびと。\\B", text);
    }

    [Fact]
    public void Code_alone_disassembles_without_spans()
    {
        const string code = "label 0\ncall @1\njeq @2, 7, @0\nflag 54, 1\nvar 460, 3\nyield\nlabel 1\nret\nlabel 2\nyield\nyield";
        var (s, t) = Build(code, "en");
        string text = Disassembler.Disassemble(s.Bytes, t);
        Assert.Equal(s.Bytes, Assembler.Assemble(text, "round.ors", "en", t).Bytes);
        Assert.Contains("jeq @2, 7, @0", text);
    }

    [Fact]
    public void Instruction_bytes_follow_the_operand_encoding()
    {
        var (s, _) = Build("label 9\njflag 70, 258, @9\nvar 300, @9\nsetpos @9, @9", "en");
        Assert.Equal(new byte[] { 0xFF, 0xFC, 9, 25, 70, 0, 2, 1, 0xFC, 9, 24, 0x2C, 1, 0xFC, 9, 32, 0xFC, 9, 0xFC, 9 }, s.Bytes);
    }

    [Fact]
    public void The_character_table_is_what_the_message_reader_reads()
    {
        var (s, t) = Build(Sample, "ja");
        var uni = new Dictionary<int, char>();
        gameSystem.ReadCharacterTable(System.Text.Encoding.UTF8.GetBytes(t.ToText()), uni);
        Assert.Equal(t.Count, uni.Count);
        // The whole script is decoded, instructions and all, so the checks only look for the text
        // somewhere in the result.
        string decoded = gameSystem.SjisToUnicode(uni, s.Bytes, 0, s.Bytes.Length);
        Assert.Contains("ようこそ、たびびと。", decoded);
        Assert.Contains("えらん：５０ゴールド", decoded);
    }

    [Fact]
    public void Two_byte_codes_are_never_ambiguous()
    {
        var t = CharTable.Build(Enumerable.Range(0x3041, CharTable.Capacity));
        foreach (string line in t.ToText().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            int code = Convert.ToInt32(line[..4], 16);
            // The low byte of a code is read first. The two ranges do not meet, so a byte's value
            // tells which half it is; they leave room for at most 115 x 9 = 1035 codes.
            int first = code & 0xFF, second = code >> 8;
            Assert.InRange(second, 0x81, 0x89);                     // the reader's second byte
            Assert.True(first is 0x80 or (>= 0x8A and <= 0xFB));   // never a second byte, ASCII, or FC..FF
        }
        Assert.Throws<AssemblyException>(() => CharTable.Build(Enumerable.Range(0x4E00, CharTable.Capacity + 1)));
    }

    [Theory]
    [InlineData("jump 5", "must be a label")]
    [InlineData("label 200", "outside 0..199")]
    [InlineData("set @1, 252", "label reference")]
    [InlineData("set @1, -2", "label reference")]
    [InlineData("frobnicate 1", "unknown instruction")]
    [InlineData("jeq 1, 2", "takes 3 operand")]
    [InlineData("var @3, 1", "plain number")]
    [InlineData("byte 256", "outside 0..255")]
    [InlineData("| ends in\\12", "message header")]
    [InlineData("flag UNDEFINED, 1", "not a number")]
    [InlineData("label 1", "already placed at line 1")]
    public void Faults_name_the_file_and_line(string line, string message)
    {
        var e = Assert.Throws<AssemblyException>(() => Build("label 1\n" + line, "en"));
        Assert.StartsWith("sample.ors:2:", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_project_builds_both_languages_with_their_names()
    {
        var builds = ScriptProject.Build([("000", "label 0\nyield\nmessage 1\n|ja あ\\E\n|en A\\E"), ("001", "label 100\nret")]);
        Assert.Equal(["mstr_000", "mstr_001"], builds[0].Scripts.Select(s => s.Name));
        Assert.Equal(["emstr_000", "emstr_001"], builds[1].Scripts.Select(s => s.Name));
        var second = ScriptProject.Build([("000", "label 0\nyield"), ("og2_029", "label 100\nret")]);
        Assert.Equal(["mstr_000", "og2_mstr_029"], second[0].Scripts.Select(s => s.Name));
        Assert.Throws<AssemblyException>(() => ScriptProject.Build([("og2_x", "label 100\nret")]));
        // The Japanese character needs an entry and the plain A none, so a count of 0 also shows
        // that |ja lines stay out of the English table.
        Assert.Equal(1, builds[0].Table.Count);
        Assert.Equal(0, builds[1].Table.Count);
        Assert.Throws<AssemblyException>(() => ScriptProject.Build([("main", "yield")]));
    }

    /// <summary>
    /// Rows pass when a \B or a new message has closed the text before them. Without the \B the
    /// question shares their page and the source is refused, as it is for words after a row's
    /// closing \P; codes before the row, such as %N006% or \S0, are allowed.
    /// </summary>
    [Theory]
    [InlineData("| Will you go?\\B\n| \\PYes\\P\n| \\PNo\\P\\U", true)]
    [InlineData("| %N006%Will you go?%E(1,2)%\\B\n| %N006%\\PYes\\P\n| \\PNo\\P\\U", true)]
    [InlineData("| Before.\\E\nmessage 4\n| \\PYes\\P\n| \\PNo\\P\\U", true)]
    [InlineData("| Will you go?\\B\n| \\S0\\PYes\\P\n| \\PNo\\P\\U", true)]
    [InlineData("| Will you go?\n| \\PYes\\P\n| \\PNo\\P\\U", false)]
    [InlineData("| \\PYes\\P and more\n| \\PNo\\P\\U", false)]
    public void A_choice_page_holds_only_its_rows(string text, bool fine)
    {
        string src = "label 1\nmessage 3\n" + text;
        if (fine) Build(src, "en");
        else Assert.Contains("holds only its rows", Assert.Throws<AssemblyException>(() => Build(src, "en")).Message);
    }
}
