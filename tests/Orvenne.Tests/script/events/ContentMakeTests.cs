using Orvenne.Engine.Resources;
using Orvenne.ScriptAssembler;
using Orvenne.Tests.Script.Engine;

namespace Orvenne.Tests.Script.Events;

/// <summary>The second game's shipped first map places its people, box and road; boxes and talks start through the trigger.</summary>
public class ContentMakeTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    /// <summary>A shipped script source, found from this file's place in the tree.</summary>
    private static string Source(string name, [System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        for (var d = new DirectoryInfo(Path.GetDirectoryName(here)!); d != null; d = d.Parent)
        {
            string f = Path.Combine(d.FullName, "content", "script", name);
            if (File.Exists(f)) return File.ReadAllText(f);
        }
        throw new FileNotFoundException(name);
    }

    /// <summary>The first maps of both games, entered after their opening.</summary>
    public static TheoryData<string, int, int, int, int> Maps => new()
    {
        { "og2_029.ors", 22, 23, 480, 300 },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_map_places_its_people_a_box_and_a_closed_road(string map, int first, int second, int x, int y)
    {
        string common = Source("000.ors"), own = Source(map);
        var table = CharTable.Build(Assembler.Characters(common, "en").Concat(Assembler.Characters(own, "en")));
        var f = new ScriptFixture();
        f.Load(Assembler.Assemble(common, "000.ors", "en", table).Bytes,
            Assembler.Assemble(own, map, "en", table, Assembler.LabelNames(common, "000.ors")).Bytes);
        var a = f.App;
        a.plyIdx = 0;
        a.scr_hensu[4] = 1;
        f.Frames(2);
        Assert.Equal<(int, int, int)>((first, x, y), (a.gchr_image_num[3], a.gchr_x[3], a.gchr_y[3]));
        Assert.Equal(second, a.gchr_image_num[4]);
        // the box shows the closed picture of its item's rule
        Assert.Equal(f.G.getClassItemTbxPicChangeTbl(a, 5, 0)?.picCl ?? 56, a.gchr_image_num[5]);
        Assert.True(gameSystem.IsTboxImage(a.gchr_image_num[5]));
        Assert.Equal(0, a.gchr_flg[0] & 1); // party slots are never made by the map
        Assert.Equal(0, a.worp_flg[0]); // the road opens with the errand
        Assert.Equal(a.scr_label[104], a.scr_hensu[266] & 0xFFFF);
        Assert.Equal(a.scr_label[105], a.scr_hensu[252] & 0xFFFF);
    }

    [Theory]
    [InlineData(5, 2, 2, 0)]        // an item: the common script hands it over
    [InlineData(9999, 30, 0, 30)]   // gold: the box itself fills the purse
    public void Opening_a_box_gives_what_it_held(int kind, int amount, int items, int gold)
    {
        string common = Source("000.ors");
        var f = new ScriptFixture();
        f.Load(Assembler.Assemble(common, "000.ors", "en", CharTable.Build(Assembler.Characters(common, "en"))).Bytes, []);
        f.G.tbox_data = new short[19 * 2];
        f.G.tbox_data[19 + 3] = (short)kind;
        f.G.tbox_data[19 + 4] = (short)amount;
        f.App.makParDat[0] = 1;
        f.App.scr_hensu[254] = 13;
        f.Frames(3);
        Assert.Equal(items, f.G.item_get(f.App, 5, false));
        Assert.Equal(gold, f.G.sint_get(f.App, f.App.scr_hensu, 469));
    }
}
