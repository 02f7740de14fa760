using System.Text.RegularExpressions;
using Orvenne.Script;
using Orvenne.ScriptAssembler;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Script.Engine;

/// <summary>
/// The script machine's one instruction table (<see cref="ScriptOpcodeTable"/>): the assembler writes the opcodes
/// of its rows and nothing else, and the interpreter's <c>scr_exec</c> has a case for every one of them and for no
/// other number, so an instruction added to one side only fails here.
/// </summary>
public partial class OpcodeTableTests
{
    [Fact]
    public void The_assembler_writes_the_rows_of_the_table_and_they_number_every_opcode_up_to_the_last()
    {
        Assert.Equal(ScriptOpcodeTable.All.Select(r => ((int)r.Op, r.Mnemonic, r.Operands.Length)),
            Opcodes.All.Select(o => (o.Code, o.Mnemonic, o.Operands.Length)));
        Assert.Equal(Enumerable.Range(0, ScriptOpcodeTable.Last + 1), ScriptOpcodeTable.All.Select(r => (int)r.Op));
        Assert.Equal(Enum.GetValues<ScriptOp>(), ScriptOpcodeTable.All.Select(r => r.Op));
        Assert.All(ScriptOpcodeTable.All, r => Assert.Matches("^[VLR]*$", r.Operands));
    }

    [Fact]
    public void The_interpreter_runs_every_opcode_the_assembler_writes_and_no_other()
    {
        string source = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "src", "Orvenne", "script", "engine", "gameSystem.ScriptOpcodes.cs"));
        var run = new SortedSet<int>();
        foreach (Match m in TopLevelCase().Matches(ExecBody(source)))
        {
            string label = Named().Replace(m.Groups[1].Value, n => ((int)Enum.Parse<ScriptOp>(n.Groups[1].Value)).ToString());
            if (Range().Match(label) is { Success: true } r)
                for (int op = int.Parse(r.Groups[1].Value); op <= int.Parse(r.Groups[2].Value); op++) run.Add(op);
            else
                foreach (string one in label.Split(" or ")) run.Add(int.Parse(one.Trim()));
        }
        Assert.Equal(ScriptOpcodeTable.All.Select(r => (int)r.Op), run);
    }

    // The body of scr_exec, up to the end of its switch.
    private static string ExecBody(string source)
    {
        int start = source.IndexOf("bool scr_exec(", StringComparison.Ordinal);
        Assert.True(start > 0, "scr_exec not found");
        int end = source.IndexOf("\n        }\n", start, StringComparison.Ordinal);
        return source[start..end];
    }

    [GeneratedRegex(@"^            case (.+):\s*$", RegexOptions.Multiline)]
    private static partial Regex TopLevelCase();

    [GeneratedRegex(@"\(int\)ScriptOp\.(\w+)")]
    private static partial Regex Named();

    [GeneratedRegex(@"^>= (\d+) and <= (\d+)$")]
    private static partial Regex Range();
}
