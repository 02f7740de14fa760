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
        if (app.scr_flg[ScrFlg.MapEntryFade] == 0)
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
            app.scr_flg[ScrFlg.MapEntryFade] = 1;
            app.efe_wait_pha = 0;
        }
    }

    /// <summary>Frames a message may still wait for the screen to open after a map entry.</summary>
    private int entryOpenHold;

    /// <summary>The longest wait of a message for the entry's opening (the opening takes 8 frames).</summary>
    private const int EntryOpenHoldMax = 30;

    /// <summary>
    /// A message started on a new map before the map's entry check has decided would be read over the
    /// black cover of the entry: the screen opens first (as the entry check would open it) and the
    /// message waits until the opening has run (at most <see cref="EntryOpenHoldMax"/> frames, so a
    /// map whose effects do not run cannot hold it). True while the message waits.
    /// </summary>
    public bool EntryOpeningHoldsMessage(GameLib app)
    {
        if (app.m_IsEnableAutoEveFadeOutStart && app.scr_flg[ScrFlg.ScreenCover] == 1)
        {
            SetDisableAutoEveFadeOutStart(app);
            entryOpenHold = EntryOpenHoldMax;
        }
        if (entryOpenHold <= 0) return false;
        entryOpenHold--;
        if (app.efe_wait_pha != 0) return true;
        entryOpenHold = 0;
        return false;
    }

    /// <summary>The next message page: a player hidden by the entry type shows again.</summary>
    public void clearMapInEveTyp()
    {
        var app = gameLibWork;
        if ((uint)app.plyIdx < 229 && app.Field.gchr_alpha[app.plyIdx] == 0) app.Field.gchr_alpha[app.plyIdx] = 100;
        m_MapInEveTyp = EMapInEveTyp.Null;
    }
}
