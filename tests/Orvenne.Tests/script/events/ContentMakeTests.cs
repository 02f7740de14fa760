using Orvenne.Engine.Resources;
using Orvenne.ScriptAssembler;
using Orvenne.Tests.Script.Engine;

namespace Orvenne.Tests.Script.Events;

/// <summary>The shipped opening maps place their people, box and road, and a talk starts through the trigger.</summary>
public class ContentMakeTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    /// <summary>Loads a map with the opening already seen, so no entry message is pending.</summary>
    private static ScriptRunner Entered(int map)
    {
        var r = ScriptRunner.Load(Store, map, false, a => a.scr_hensu[4] = 1);
        r.App.plyIdx = 0;
        r.Run(2);
        return r;
    }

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
        { "002.ors", 20, 21, 360, 240 },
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

    [Fact]
    public void Taking_the_errand_opens_the_road_at_the_next_make_check()
    {
        var r = Entered(1);
        r.App.scr_flg[100] = 1;
        r.App.chrMakChk = true;
        r.Run(1);
        Assert.NotEqual(0, r.App.worp_flg[0]);
    }

    [Theory]
    [InlineData(3, 3, "Ah, you came")]
    [InlineData(4, 40, "No crossing today")]
    [InlineData(7, 9999, "nets are torn")]
    public void A_talk_trigger_starts_the_characters_message(int chr, int number, string text)
    {
        var r = Entered(1);
        var a = r.App;
        a.gchr_flg[7] = 1; // a passer-by the map does not place
        a.scr_hensu[262] = (short)a.plyIdx;
        Assert.True(r.Game.Scr_event_go_chk_sub(a, chr, 0));
        Assert.Equal(4, a.scr_hensu[254]);
        Assert.Equal(1, a.scr_flg[36]);
        var run = r.Run(2);
        Assert.Equal(number, run.Messages[0].Number);
        Assert.Contains(text, run.Messages[0].Text);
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

    [Fact]
    public void The_box_starts_a_treasure_event_without_a_record()
    {
        var r = Entered(1);
        r.App.scr_hensu[262] = 0;
        Assert.True(r.Game.Scr_event_go_chk_sub(r.App, 5, 0));
        Assert.Equal(13, r.App.scr_hensu[254]);
        Assert.Equal(0, r.App.makParDat[0]);
    }
}
