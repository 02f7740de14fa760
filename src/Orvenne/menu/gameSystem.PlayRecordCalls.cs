using Orvenne.MENUSTR;

namespace Orvenne;

// The record screen's list (the play records' names and values), the current map's number and whether
// the warp menu may be used.
public partial class gameSystem
{
    /// <summary>The play records' names, in table order.</summary>
    public List<string> GetJyouhouName(GameLib app) => [.. MSTR.jyouhouStrTbl];

    /// <summary>The play records' values as texts, in table order.</summary>
    public List<string> GetJyouhouNum(GameLib app)
    {
        int n = GetJouhouMax(app);
        var list = new List<string>(n);
        for (int i = 0; i < n; i++) list.Add(TextFormat.Format(TEXT1.no[7032], JouhouDataGet(app, i)));
        return list;
    }

    /// <summary>The current map's number (0 on the world map).</summary>
    public int GetNowMapNo(GameLib app) => app.scr_hensu[ScrVar.Map];

    /// <summary>Whether the warp menu may be used: 0 inside a map, -1 while warping is locked, else 1.</summary>
    public int ChkUseMapWorp(GameLib app) => app.scr_hensu[ScrVar.Map] != 0 ? 0 : app.scr_hensu[ScrVar.WarpMenuLock] != 0 ? -1 : 1;
}
