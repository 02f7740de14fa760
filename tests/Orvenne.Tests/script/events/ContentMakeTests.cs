using Orvenne.Engine.Resources;
using Orvenne.ScriptAssembler;
using Orvenne.Tests.Script.Engine;
using Orvenne.Field;

namespace Orvenne.Tests.Script.Events;

/// <summary>The second game's shipped first map places its people and its door; boxes give what they held.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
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

    [Fact]
    public void The_second_game_s_first_map_places_its_people_and_keeps_its_door_shut_until_the_mission_is_done()
    {
        string common = Source("000.ors"), own = Source("og2_029.ors");
        var symbols = ScriptSymbols.Parse(Source("symbols.txt"), "symbols.txt", ScriptSymbols.Game.Second);
        var table = CharTable.Build(Assembler.Characters(common, "en").Concat(Assembler.Characters(own, "en")));
        var f = new ScriptFixture();
        f.Load(Assembler.Assemble(common, "000.ors", "en", table).Bytes,
            Assembler.Assemble(own, "og2_029.ors", "en", table, Assembler.LabelNames(common, "000.ors"), symbols).Bytes);
        var a = f.App;
        a.plyIdx = 0;
        a.scr_hensu[4] = 1;
        f.Frames(2);
        Assert.Equal<(int, int, int)>((4, 480, 360), (a.Field.gchr_image_num[5], a.Field.gchr_x[5], a.Field.gchr_y[5])); // Enah asleep in the crystal's light
        Assert.Equal<(int, int, int)>((25, 3480, 1020), (a.Field.gchr_image_num[8], a.Field.gchr_x[8], a.Field.gchr_y[8])); // the guild soldier in the doorway
        Assert.False(a.Field.gchr_flg[9].Has(CharFlags.Active)); // the soldier stands aside only once the mission is done
        Assert.Equal<(int, int, int)>((1, 3480, 960), (a.Field.gchr_image_num[0], a.Field.gchr_x[0], a.Field.gchr_y[0])); // the hero, inside the door
        Assert.False(a.Field.gchr_flg[1].Has(CharFlags.Active)); // the ship's and airship's slots stay empty off the world map
        Assert.Equal(0, a.Field.worp_flg[0]); // the door opens once the mission is done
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
        f.App.Field.makParDat[0] = 1;
        f.App.scr_hensu[254] = 13;
        f.Frames(3);
        Assert.Equal(items, f.G.item_get(f.App, 5, false));
        Assert.Equal(gold, f.G.sint_get(f.App, f.App.scr_hensu, 469));
    }
}
