using Orvenne.ContentBuilder.Build;
using Orvenne.GDATA;

namespace Orvenne.ContentBuilder.Battle;

/// <summary>
/// The enemy status file "set1_023" (row count, values per row, then signed 32-bit values) from the
/// authored table content/battle/monster_status.txt (one line per monster number: fifteen values).
/// </summary>
public sealed class MonsterStatusStep : IBuildStep
{
    public const string Source = "battle/monster_status.txt";
    public string Name => "enemy status table";

    public void Run(BuildContext ctx)
    {
        string path = Path.Combine(ctx.ContentDir, Source);
        if (!File.Exists(path))
        {
            // A content folder without battles (the builder's own test fixtures): the game refuses battles.
            ctx.Log.WriteLine($"content builder: no content/{Source}; no enemy status table is built");
            return;
        }
        int[][] rows = MonsterStatusFile.ParseText(File.ReadAllText(path), out string? error);
        if (error != null) throw new ContentException($"content/{Source}: {error}");
        ctx.AddGenerated("set1_023", ".bin", MonsterStatusFile.Encode(rows));
    }
}
