using Orvenne.Engine;

namespace Orvenne;

// The least of the older arena menu that the arena screen forwards to, until the self-drawn shop and
// arena menus are written: nothing is drawn and nothing is run; the first call says so in the log.
public partial class gameSystem
{
    private static bool _arenaMenuLogged;

    public void menu_arena_ctrl(GameLib app) => ArenaMenuMissing();

    public void menu_arena_draw(GameLib app) => ArenaMenuMissing();

    private static void ArenaMenuMissing()
    {
        if (_arenaMenuLogged) return;
        _arenaMenuLogged = true;
        EngineLog.Info("the older arena menu is not built yet: the arena screen shows nothing");
    }
}
