using System.Reflection;
using Orvenne.Script;
using Orvenne.ScriptAssembler;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Script.Engine;

/// <summary>The map scripts' names of the engine's variables and flags are the game's own (ScrVar, ScrFlg).</summary>
public class ScriptSymbolFileTests
{
    private static Dictionary<string, int> Constants(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);

    [Fact]
    public void The_common_symbols_match_the_games_named_indices()
    {
        string text = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "content", "script", ScriptProject.SymbolFile));
        var common = ScriptSymbols.Parse(text, ScriptProject.SymbolFile, ScriptSymbols.Game.Both);
        var vars = Constants(typeof(ScrVar));
        var flags = Constants(typeof(ScrFlg));
        Assert.NotEmpty(common.Vars);
        // A name the game gives has the game's number; the names the engine reads most are there.
        foreach (var (name, n) in common.Vars)
            Assert.False(vars.TryGetValue(name, out int v) && v != n, $"var {name} {n}: ScrVar.{name} is {v}");
        foreach (var (name, n) in common.Flags)
            Assert.False(flags.TryGetValue(name, out int v) && v != n, $"flag {name} {n}: ScrFlg.{name} is {v}");
        foreach (string name in new[] { "StoryStep", "EventKind", "EventChar", "ChoiceResult", "Map", "SavePlace" })
            Assert.True(common.Vars.ContainsKey(name), $"symbols.txt has no var {name}");
        // Each game's own names parse too, and none of them takes an engine name with another number.
        foreach (var game in new[] { ScriptSymbols.Game.First, ScriptSymbols.Game.Second })
        {
            var s = ScriptSymbols.Parse(text, ScriptProject.SymbolFile, game);
            foreach (var (name, n) in s.Flags)
            {
                Assert.False(flags.TryGetValue(name, out int v) && v != n, $"flag {name} {n} of the {game} game is ScrFlg.{name} = {v}");
                // A story flag must not be one the engine reads for itself (quest states are a range from QuestState).
                string? engine = flags.FirstOrDefault(f => f.Value == n && f.Key != nameof(ScrFlg.QuestState)).Key;
                Assert.True(engine == null || engine == name, $"flag {name} {n} of the {game} game is the engine's ScrFlg.{engine}");
            }
        }
    }
}
