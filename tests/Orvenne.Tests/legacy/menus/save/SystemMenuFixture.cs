using Orvenne.Script;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.Legacy.Menu;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Legacy.Menus.Save;

/// <summary>
/// A new first game with characters 0 and 1 in the party over a storage folder of its own, the English
/// banks, the recording view of the menus' 2D requests, the stack emptied and the key words cleared; the
/// save advertisement is counted, and the title-mode menus draw no title picture under them.
/// </summary>
internal sealed class SystemMenuFixture : MenuRecorder, IDisposable
{
    public const long Up = 0x1, Down = 0x8, Right = 0x40, Left = 0x80, Back = 0x100, Decide = 0x800;

    public readonly SaveFolder F = new();
    public int AdRequests;

    public override gameSystem G => F.Core;

    public static long Bit(int key) => 1L << key;

    public SystemMenuFixture()
    {
        ScreenRig.English(EnglishBanks.Text1 | EnglishBanks.Text2);
        gameSystem.japan = false;                 // the English banks: not the language a booted game left
        GSYS.SaveAdRequest = () => { AdRequests++; return true; };
        var (g, a) = (G, App);
        a.orven1_flg = true;
        g.game_data_tbl_init(a, 0, true);
        g.game_data_init(a);
        for (int i = 0; i < 6; i++) a.scr_hensu[gameSystem.FORMATION_VAR + i] = a.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 2 ? i : -1);
        a.scr_hensu[ScrVar.QuestInProgress] = -1;
        g.TitleMenuBackDraw = _ => { };
        g.indexAutoSaveKakinShop = -1;
        StartMenus();
    }

    /// <summary>One frame of the menu on top of the stack: control with the keys given, then drawing (recorded afresh).</summary>
    public void Frame(long trg = 0, long old = 0, long cnt = 0, long joy = 0)
    {
        Keys(trg, old, cnt, joy);
        G.menu_exec(App, gameSystem.MENU_FUNC_CTRL);
        Keys();
        Calls.Clear();
        G.cam_layer = 1;                          // as each frame's start does
        if (App.delegate_idx > 0) G.menu_exec(App, gameSystem.MENU_FUNC_DRAW);
    }

    public IEnumerable<string> Texts => Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text).Select(c => c.Text ?? "");

    /// <summary>Saves the running game into <paramref name="slot"/> directly (the record the menus then list).</summary>
    public void SaveInto(int slot)
    {
        Assert.True(G.MenuGameSave(App, slot, true));
        G.save_item_make(App);
    }

    public void Dispose()
    {
        GSYS.SaveAdRequest = null;
        G.MenuDrawRecorder = null;
        F.Dispose();
    }
}
