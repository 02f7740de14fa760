/*
 * Checks how the monster book counts its entries and when a habitat heading may show its name.
 * Seen monsters are set with mon_zukan_set, after game_data_tbl_init has chosen the game whose
 * tables are read.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public sealed class MonsterBookListTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    [Fact]
    public void Entries_count_under_each_habitat()
    {
        _core.game_data_tbl_init(App, 1, true);
        Assert.Equal(0, _core.GetZukanNum(App, out int max));
        Assert.Equal(269, max);
        // One monster fills an entry under every habitat that lists it: 125 brings the count to 3,
        // and 302 then adds 2 more to make 5.
        _core.mon_zukan_set(App, 125);
        Assert.Equal(3, _core.GetZukanNum(App, out _));
        _core.mon_zukan_set(App, 302);
        Assert.Equal(5, _core.get_zukan_num(App, 0));
        _core.game_data_tbl_init(App, 0, true);
        Assert.Equal(184, GDAT.GetZukanNum(GDAT.mon_zukan_narabi_tbl2, _ => true).size);
    }

    [Fact]
    public void A_heading_shows_its_name_once_a_monster_is_seen_and_its_rule_holds()
    {
        _core.game_data_tbl_init(App, 1, true);
        // Headings are negative numbers, with -2 for habitat 0, -3 for habitat 1 and -4 for
        // habitat 2.
        Assert.False(_core.IsZuaknMapNameDraw(App, -2, 0));
        _core.mon_zukan_set(App, 148);
        Assert.True(_core.IsZuaknMapNameDraw(App, -2, 0));        // habitat 0: always
        _core.mon_zukan_set(App, 161);
        Assert.False(_core.IsZuaknMapNameDraw(App, -4, 10));      // habitat 2 waits for world point 22
        _core.MapBitSet(App, 22);
        Assert.True(_core.IsZuaknMapNameDraw(App, -4, 10));
        Assert.False(_core.IsZuaknMapNameDraw(App, -3, 5));       // nothing of habitat 1 seen
        Assert.Equal(_core.GetZukanMapName(App, -2), _core.GetZukanLabelName(App, -2, 0, 0));
        Assert.Equal(GTEXT1.TEXT1.no[7095], _core.GetZukanLabelName(App, -3, 5, 0));
        // With 1 as the last argument, text 7096 replaces even a name that may be shown.
        Assert.Equal(GTEXT1.TEXT1.no[7096], _core.GetZukanLabelName(App, -2, 0, 1));
    }
}
