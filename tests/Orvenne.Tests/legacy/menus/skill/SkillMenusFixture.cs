using Orvenne.GTEXT1;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using Orvenne.Tests.Legacy.Menu;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Legacy.Menus.Skill;

/// <summary>
/// A new game of either game with a party, the English texts, the menu stack empty and the recording view
/// of the self-drawn menus' requests; key words are set per frame and the last channel-1 sound is read back.
/// </summary>
internal sealed class SkillMenusFixture : MenuRecorder, IDisposable
{
    public readonly PartyFixture P;
    public override gameSystem G => P.G;

    public static long Bit(int key) => 1L << key;
    public short[] V => P.V;

    public SkillMenusFixture(bool firstGame = true, params int[] party)
    {
        P = PartyFixture.NewGame(firstGame).Party(party.Length == 0 ? [0, 1, 2, 3] : party);
        Glb.Wk.game_system = G;
        ScreenRig.English(EnglishBanks.Text1);
        gameSystem.japan = false;
        StartMenus();
    }

    /// <summary>Runs the top menu's control step once with the given keys.</summary>
    public void Step(long trg = 0, long old = 0, long cnt = 0)
    {
        Keys(trg, old, cnt);
        G.menu_exec(App, gameSystem.MENU_FUNC_CTRL);
        Keys();
    }

    public IEnumerable<gameSystem.MenuDrawCall> Texts => Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text);

    public IEnumerable<gameSystem.MenuDrawCall> Numbers => Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Number);

    /// <summary>Places character c at formation column col and row row.</summary>
    public void Cell(int c, int col, int row)
    {
        V[gameSystem.FORMATION_COL_VAR + c] = (short)col;
        V[gameSystem.FORMATION_ROW_VAR + c] = (short)row;
    }

    public void Dispose()
    {
        G.MenuDrawRecorder = null;
        TEXT1.SetLanguageJp1();
        gameSystem.japan = true;
        Glb.Wk.game_system = null;
        P.Dispose();
    }
}
