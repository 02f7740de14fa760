using System.Text;
using Orvenne.Engine.Storage;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// The text fragments a command makes from other sources: each is written when its text changed, or,
/// with --check, only compared; a stale file is named with what to run.
/// </summary>
public static class GeneratedTextFiles
{
    /// <summary>Writes (or checks) every file; 0 when all are written or current, 1 on a stale or unwritable file.</summary>
    public static int WriteOrCheck(IEnumerable<(string File, string Text)> files, bool check, string stale, TextWriter output, TextWriter error)
    {
        int staleFiles = 0;
        foreach (var (file, text) in files)
        {
            bool same = File.Exists(file) && File.ReadAllText(file, Encoding.UTF8) == text;
            if (check)
            {
                if (!same)
                {
                    error.WriteLine($"{file}: {stale}");
                    staleFiles++;
                }
                continue;
            }
            if (!same && !AtomicFile.Write(file, new UTF8Encoding(false).GetBytes(text)))
            {
                error.WriteLine($"{file}: cannot be written");
                return 1;
            }
            output.WriteLine($"{file}: {(same ? "unchanged" : "written")}");
        }
        return staleFiles == 0 ? 0 : 1;
    }
}
