namespace Orvenne.ScriptAssembler;

/// <summary>
/// The built scripts of one language and its two character tables: the first game's (every plain
/// script) and the second game's (its own "og2_" scripts and the scripts both games read: the common
/// script 000 and the developer pages' rooms 900-999).
/// </summary>
public sealed record LanguageBuild(string Lang, CharTable Table, CharTable SecondGameTable, IReadOnlyList<AssembledScript> Scripts);

/// <summary>
/// Builds every script source of the game for both languages. A source named "NNN.ors" (or
/// "NNN_suffix.ors") becomes the resources "mstr_NNN" (Japanese) and "emstr_NNN" (English); the
/// second game's own variant of a script is "og2_NNN.ors", giving "og2_mstr_NNN" and
/// "og2_emstr_NNN", read in place of the plain one while the second game is played. The
/// character tables are "moji_hash" and "emoji_hash" for the first game, "og2_moji_hash" and
/// "og2_emoji_hash" for the second. The characters of the scripts both games read (the common script
/// 000 and the rooms 900-999) come first and have the same codes in both tables; each game's other
/// characters follow in its own table: a map script (001-899) is the first game's unless it is an
/// "og2_" one (a table holds at most 1,035 characters, so neither game carries the other's story
/// text). The label names of the common script 000 may be used by every map script (a map script
/// gives its own labels 100 and above).
/// </summary>
public static class ScriptProject
{
    public const string SecondGamePrefix = "og2_";

    public static string ScriptName(string lang, string stem)
    {
        string game = stem.StartsWith(SecondGamePrefix, StringComparison.Ordinal) ? SecondGamePrefix : "";
        return game + (lang == "ja" ? "mstr_" : "emstr_") + stem[game.Length..];
    }

    public static string TableName(string lang) => lang == "ja" ? "moji_hash" : "emoji_hash";

    /// <summary>The second game's character table of a language.</summary>
    public static string SecondGameTableName(string lang) => SecondGamePrefix + TableName(lang);

    private static bool IsSecondGame(string stem) => stem.StartsWith(SecondGamePrefix, StringComparison.Ordinal);

    /// <summary>Whether both games read a plain script: the common script 000 and the rooms 900-999 (no map script).</summary>
    public static bool BothGamesRead(string stem) => !IsSecondGame(stem) && (stem[..3] == "000" || stem[0] == '9');

    /// <summary>The file of names of script variables and flags beside the sources.</summary>
    public const string SymbolFile = "symbols.txt";

    /// <summary>
    /// Sources as (stem, text) pairs, e.g. ("000", "..."), and the text of the symbol file (null: none).
    /// An og2_ source takes the symbols of the second game, the common script 000 only those of every
    /// game, any other source those of the first (a plain map script the second game runs too keeps to
    /// the common names).
    /// </summary>
    public static IReadOnlyList<LanguageBuild> Build(IReadOnlyList<(string Stem, string Source)> sources, string? symbols = null)
    {
        foreach (var (full, _) in sources)
        {
            string stem = full.StartsWith(SecondGamePrefix, StringComparison.Ordinal) ? full[SecondGamePrefix.Length..] : full;
            if (stem.Length < 3 || !stem[..3].All(char.IsAsciiDigit) || (stem.Length > 3 && stem[3] != '_'))
                throw new AssemblyException($"{full}.ors: a script source is named NNN.ors, NNN_suffix.ors or og2_NNN.ors");
        }
        // Map scripts are one game's each: the plain ones the first game's, the og2_ ones the second's.
        ScriptSymbols SymbolsFor(string stem) => symbols == null ? ScriptSymbols.None
            : ScriptSymbols.Parse(symbols, SymbolFile, IsSecondGame(stem) ? ScriptSymbols.Game.Second
                : stem == "000" ? ScriptSymbols.Game.Both : ScriptSymbols.Game.First);
        var result = new List<LanguageBuild>();
        foreach (string lang in Assembler.Languages)
        {
            var both = sources.Where(s => BothGamesRead(s.Stem));
            var firstOnly = sources.Where(s => !IsSecondGame(s.Stem) && !BothGamesRead(s.Stem));
            var secondOnly = sources.Where(s => IsSecondGame(s.Stem));
            IEnumerable<int> Chars(IEnumerable<(string Stem, string Source)> group) => group.SelectMany(s => Assembler.Characters(s.Source, lang));
            CharTable table = CharTable.Build(Chars(both), Chars(firstOnly));
            CharTable table2 = CharTable.Build(Chars(both), Chars(secondOnly));
            var common = sources.FirstOrDefault(s => s.Stem == "000");
            IReadOnlyDictionary<string, int>? shared = common.Source == null ? null : Assembler.LabelNames(common.Source, "000.ors");
            var scripts = sources.OrderBy(s => s.Stem, StringComparer.Ordinal)
                .Select(s => Assembler.Assemble(s.Source, s.Stem + ".ors", lang, IsSecondGame(s.Stem) ? table2 : table, s.Stem == "000" ? null : shared,
                    SymbolsFor(s.Stem))
                    with { Name = ScriptName(lang, s.Stem) })
                .ToList();
            result.Add(new LanguageBuild(lang, table, table2, scripts));
        }
        return result;
    }
}
