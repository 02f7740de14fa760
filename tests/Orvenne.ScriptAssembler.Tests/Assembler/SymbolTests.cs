/*
 * Checks how names from a symbol file turn into variable and flag numbers. Most tests assemble a
 * source that uses names and compare its bytes with those of the same source written in plain
 * numbers, which Same assembles without symbols. The others expect an AssemblyException, either
 * for a name used in the wrong place or for a faulty symbol file. The last test goes through
 * ScriptProject, where the name of each source decides which game's section applies.
 */
using Orvenne.ScriptAssembler;

namespace Orvenne.ScriptAssembler.Tests.AssemblerText;

public class SymbolTests
{
    private const string Symbols = """
        var StoryStep 4      # both games
        flag Lever 36
        [first game]
        flag Done 120
        [second game]
        flag Done 144
        """;

    private static byte[] Code(string src, ScriptSymbols symbols)
    {
        // An empty table is enough because no source here has message text.
        CharTable t = CharTable.Build([]);
        return Assembler.Assemble(src, "s.ors", "en", t, symbols: symbols).Bytes;
    }

    private static byte[] Same(string src) => Code(src, ScriptSymbols.None);

    /// <summary>
    /// The instruction decides the kind: StoryStep gives 4 as a variable operand, Lever 36 as a
    /// flag operand. An offset is added to the number found, so Lever+67 is 36 + 67 = 103 and
    /// flag.Lever + 71 is 107.
    /// </summary>
    [Fact]
    public void Bare_names_stand_for_the_variable_or_the_flag_of_their_operand()
    {
        var s = ScriptSymbols.Parse(Symbols, "symbols.txt", ScriptSymbols.Game.First);
        string named = "label 0\n var StoryStep, 3\n jvar VEQ, StoryStep, 3, @0\n getvar @0, StoryStep\n flag Lever, 1\n jflag Done, 1, @0\n getflag @0, Done\n";
        string plain = "label 0\n var 4, 3\n jvar VEQ, 4, 3, @0\n getvar @0, 4\n flag 36, 1\n jflag 120, 1, @0\n getflag @0, 120\n";
        Assert.Equal(Same(plain), Code(named, s));
        // Qualified names serve anywhere a number is written; a source's own define comes first.
        Assert.Equal(Same("byte 4, 144\n"), Code("byte var.StoryStep, flag.Done\n", ScriptSymbols.Parse(Symbols, "symbols.txt", ScriptSymbols.Game.Second)));
        Assert.Equal(Same("var 7, 1\n"), Code("define StoryStep 7\nvar StoryStep, 1\n", s));
        // A name with an offset: one of a run of variables or flags (quest q's flag is QuestState+q).
        Assert.Equal(Same("label 0\n jflag 103, 1, @0\n byte 107\n"), Code("label 0\n jflag Lever+67, 1, @0\n byte flag.Lever + 71\n", s));
    }

    [Fact]
    public void A_name_is_no_value_where_the_operand_is_not_its_kind()
    {
        var s = ScriptSymbols.Parse(Symbols, "symbols.txt", ScriptSymbols.Game.First);
        var e = Assert.Throws<AssemblyException>(() => Code("flag StoryStep, 1\n", s));
        Assert.Contains("s.ors:1", e.Message);
        // Done is 120 in one game and 144 in the other, so it has no single value for Game.Both
        // and is refused.
        Assert.Throws<AssemblyException>(() => Code("jflag Done, 1, @0\n", ScriptSymbols.Parse(Symbols, "symbols.txt", ScriptSymbols.Game.Both)));
    }

    [Theory]
    [InlineData("var StoryStep\n", "symbols.txt:1")]                   // no number
    [InlineData("var 4x 4\n", "not a name")]
    [InlineData("flag Big 7000\n", "not a flag number")]
    [InlineData("var A 1\nvar A 2\n", "symbols.txt:2")]                 // given twice
    [InlineData("var A 1\n[first game]\nvar A 2\n", "every game")]      // a game section may not rename a common one
    [InlineData("[third game]\n", "section")]
    public void A_faulty_symbol_file_names_its_line(string text, string expected)
    {
        var e = Assert.Throws<AssemblyException>(() => ScriptSymbols.Parse(text, "symbols.txt", ScriptSymbols.Game.First));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Each_source_takes_the_symbols_of_its_game()
    {
        // Both sources have the same text, so only their names can make the difference: 002 takes
        // 120 from the first game's section and og2_002 takes 144 from the second's.
        const string src = "label 0\n jflag Done, 1, @0\n";
        var builds = ScriptProject.Build([("002", src), ("og2_002", src)], Symbols);
        var scripts = builds[1].Scripts.ToDictionary(s => s.Name, s => s.Bytes);
        Assert.Equal(Same("label 0\n jflag 120, 1, @0\n"), scripts["emstr_002"]);
        Assert.Equal(Same("label 0\n jflag 144, 1, @0\n"), scripts["og2_emstr_002"]);
    }
}
