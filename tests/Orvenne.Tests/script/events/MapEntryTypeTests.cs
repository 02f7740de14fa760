/*
 * Checks that checkMapInEveTyp turns the flag at 6800 + map into an entry type, and that
 * clearMapInEveTyp undoes its effect on the player. Flags are planted directly, and the results
 * are read from m_MapInEveTyp and the fade and banner fields.
 */
namespace Orvenne.Tests.Script.Events;

/// <summary>One-time map entry types kept in flags 6800 + map.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MapEntryTypeTests
{
    [Fact]
    public void Hide_player_applies_once_and_the_next_page_shows_the_player_again()
    {
        var g = new gameSystem();
        var a = g.gameLibWork;
        a.plyIdx = 0;
        // Map 7 uses flag 6807. The call resets it to 0, which is what makes the type apply only
        // once.
        a.scr_flg[6800 + 7] = 3;
        a.scr_flg[60] = 1; // a fade already runs
        g.checkMapInEveTyp(7);
        Assert.Equal(gameSystem.EMapInEveTyp.HidePlayer, g.m_MapInEveTyp);
        Assert.Equal(0, a.scr_flg[6807]);
        Assert.False(a.m_IsEnableAutoEveFadeOutStart);
        // The alpha is set to 0 by hand so that the return to 100 must come from clearMapInEveTyp.
        a.Field.gchr_alpha[0] = 0;
        g.clearMapInEveTyp();
        Assert.Equal(100, a.Field.gchr_alpha[0]);
        Assert.Equal(gameSystem.EMapInEveTyp.Null, g.m_MapInEveTyp);
    }

    [Fact]
    public void Fade_out_hiding_the_name_cancels_the_banner_and_waits_for_the_map_event()
    {
        var g = new gameSystem();
        var a = g.gameLibWork;
        // 54 is the last map with an entry flag, 6854. Map 99 has none, so the later call also
        // replaces the type left by this one with Null.
        a.scr_flg[6800 + 54] = 2;
        g.checkMapInEveTyp(54);
        Assert.Equal(1, a.map_name_cancel);
        Assert.Equal(1, a.scr_flg[60]);
        Assert.Equal(gameSystem.EMapInEveTyp.FadeOutHideName, g.m_MapInEveTyp);
        Assert.False(a.m_IsEnableAutoEveFadeOutStart); // the fade was started by the entry type
        g.checkMapInEveTyp(99); // no flag for maps outside 0-54
        Assert.Equal(gameSystem.EMapInEveTyp.Null, g.m_MapInEveTyp);
    }
}
