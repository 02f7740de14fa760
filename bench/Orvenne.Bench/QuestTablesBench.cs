using System.Text;
using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Resources;
using Orvenne.Platform;

namespace Orvenne.Bench;

/// <summary>
/// Installing a game's tables (game_data_tbl_init: the working references, the party names, the
/// script character table and the language switch) with a character table the size of a full
/// two-byte code page (7,900 pairs), and rebuilding the quest index (quest_tbl_make), which runs at
/// every map's script set-up and should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class QuestTablesBench
{
    private gameSystem _core = null!;

    [GlobalSetup]
    public void Setup()
    {
        string dir = BenchHost.TempDir("quests");
        Directory.CreateDirectory(Path.Combine(dir, "builtin"));
        var table = new StringBuilder();
        for (int i = 0; i < 7900; i++) table.Append($"{0x8140 + i:X4}\t{0x4E00 + i:X4}\r\n");
        Orvenne.Engine.Storage.AtomicFile.Write(Path.Combine(dir, "builtin", "og2_moji_hash.txt"), Encoding.UTF8.GetBytes("\uFEFF" + table));
        CHK_GSYS.Storage = new Orvenne.Engine.Storage.StorageFolder(dir);
        _core = new gameSystem();
        gameSystem.japan = true;
        sysFile.Resources = new ResourceStore(dir);
        sysFile.PackageOf = _ => null;
        _core.gameLibWork.orven1_flg = false;
        _core.game_data_tbl_init(_core.gameLibWork, 1, true);
        if (_core.uni.Count != 7900) throw new InvalidOperationException($"the character table holds {_core.uni.Count} pairs");
    }

    [Benchmark]
    public void InstallSecondGame() => _core.game_data_tbl_init(_core.gameLibWork, 1, true);

    [Benchmark]
    public void QuestIndex() => _core.quest_tbl_make();
}
