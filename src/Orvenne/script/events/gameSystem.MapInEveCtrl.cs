namespace Orvenne;

// Map entry types: a one-time fade-out, fade-out without the map name banner, or a hidden player,
// kept in flags 6800 + map and taken when the map is entered.
public partial class gameSystem
{
    /// <summary>New game: writes the preset entry type of each map 0-54 into its flag.</summary>
    public void initScrFlgMapInEveTyp()
    {
        var app = gameLibWork;
        Array.Clear(app.scr_flg, 6800, 55);
        foreach (var e in MapInEveTypTbls())
            if (e.map is >= 0 and <= 54 && e.typ != EMapInEveTyp.Null) app.scr_flg[6800 + e.map] = (sbyte)e.typ;
        m_MapInEveTyp = EMapInEveTyp.Null;
    }

    private IEnumerable<CMapInEveTyp> MapInEveTypTbls()
    {
        if (MapInEveTypTbl != null) yield return MapInEveTypTbl;
    }

    /// <summary>Entering map mapNum: its entry type applies once; without a fade in progress one starts.</summary>
    public void checkMapInEveTyp(int mapNum)
    {
        var app = gameLibWork;
        var t = EMapInEveTyp.Null;
        if (mapNum is >= 0 and <= 54)
        {
            t = (EMapInEveTyp)app.scr_flg[6800 + mapNum];
            app.scr_flg[6800 + mapNum] = 0;
        }
        if (t != EMapInEveTyp.Null) setMapInEveTyp(t);
        m_MapInEveTyp = t;
        if (app.scr_flg[60] == 0)
        {
            setMapInEveTyp(EMapInEveTyp.FadeOut);
            app.m_IsEnableAutoEveFadeOutStart = true;
        }
    }

    public void setMapInEveTyp(EMapInEveTyp typ)
    {
        var app = gameLibWork;
        if (typ == EMapInEveTyp.FadeOutHideName) app.map_name_cancel = 1;
        if (typ is EMapInEveTyp.FadeOut or EMapInEveTyp.FadeOutHideName)
        {
            app.scr_flg[60] = 1;
            app.efe_wait_pha = 0;
        }
    }

    /// <summary>The next message page: a player hidden by the entry type shows again.</summary>
    public void clearMapInEveTyp()
    {
        var app = gameLibWork;
        if ((uint)app.plyIdx < 229 && app.gchr_alpha[app.plyIdx] == 0) app.gchr_alpha[app.plyIdx] = 100;
        m_MapInEveTyp = EMapInEveTyp.Null;
    }
}
