using System.Text;
using Orvenne.Engine.Resources;
using Orvenne.ScriptAssembler;

namespace Orvenne.ContentBuilder.Build;

/// <summary>
/// Assembles the script sources content/script/NNN.ors into the script resources of both languages
/// (mstr_NNN.bin, emstr_NNN.bin, og2_mstr_NNN.bin, ...) and the character tables of each language and
/// game (moji_hash.txt, emoji_hash.txt, og2_moji_hash.txt, og2_emoji_hash.txt); the names of
/// content/script/symbols.txt serve every source. Each script ends in its end mark (ScriptEnd), by which
/// the game knows a file cut short.
/// </summary>
public sealed class ScriptStep : IBuildStep
{
    public string Name => "scripts";

    public void Run(BuildContext ctx)
    {
        string root = Path.Combine(ctx.ContentDir, "script");
        if (!Directory.Exists(root)) return;
        string[] files = Directory.GetFiles(root, "*.ors");
        Array.Sort(files, StringComparer.Ordinal);
        var sources = files.Select(f => (Path.GetFileNameWithoutExtension(f), File.ReadAllText(f, Encoding.UTF8))).ToList();
        string symbolPath = Path.Combine(root, ScriptProject.SymbolFile);
        string? symbols = File.Exists(symbolPath) ? File.ReadAllText(symbolPath, Encoding.UTF8) : null;
        IReadOnlyList<LanguageBuild> builds;
        try
        {
            builds = ScriptProject.Build(sources, symbols);
        }
        catch (AssemblyException e)
        {
            throw new ContentException("content/script/" + e.Message);
        }
        foreach (LanguageBuild b in builds)
        {
            foreach (AssembledScript s in b.Scripts) ctx.AddGenerated(s.Name, ".bin", ScriptEnd.Append(s.Bytes));
            ctx.AddGenerated(ScriptProject.TableName(b.Lang), ".txt", Encoding.UTF8.GetBytes(b.Table.ToText()));
            ctx.AddGenerated(ScriptProject.SecondGameTableName(b.Lang), ".txt", Encoding.UTF8.GetBytes(b.SecondGameTable.ToText()));
        }
    }
}
