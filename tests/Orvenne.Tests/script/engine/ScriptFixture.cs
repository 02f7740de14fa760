using Orvenne.ScriptAssembler;

namespace Orvenne.Tests.Script.Engine;

/// <summary>A game core with a small script assembled from the text form and set up in the buffer.</summary>
internal sealed class ScriptFixture
{
    public gameSystem G { get; } = new();
    public gameSystem.GameLib App => G.gameLibWork;

    public static byte[] Bytes(string source)
    {
        CharTable table = CharTable.Build(Assembler.Characters(source, "en"));
        return Assembler.Assemble(source, "test.ors", "en", table).Bytes;
    }

    /// <summary>Assembles the source (and an optional second "map" part after it) and runs the set-up.</summary>
    public static ScriptFixture Of(string source, string? map = null)
    {
        var f = new ScriptFixture();
        f.Load(Bytes(source), map == null ? [] : Bytes(map));
        return f;
    }

    public void Load(byte[] common, byte[] map)
    {
        G.app_mem_init(App);
        G.gctrl_mem_init(App);
        Buffer.BlockCopy(common, 0, App.scr_data, 0, common.Length);
        Buffer.BlockCopy(map, 0, App.scr_data, common.Length, map.Length);
        G.scr_init(App, 0, common.Length + map.Length);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) G.scr_go_sub(App, 0);
    }

    /// <summary>The 16-bit cell stored at label n.</summary>
    public int Cell(int label) => G.getScrShortData(App, App.scr_label[label]);
}
