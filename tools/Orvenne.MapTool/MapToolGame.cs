using Orvenne.Engine.Resources;

namespace Orvenne.MapTool;

/// <summary>A game core set up for one game's tables, reading its resources from a content folder.</summary>
public static class MapToolGame
{
    /// <summary>The built content beside the tool (the game project copies it into every referencing project).</summary>
    public static string DefaultContentDir => ResourceStore.DefaultContentDir();

    /// <summary>A core with its work arrays and the tables of <paramref name="game"/> (1 or 2); map files from <paramref name="contentDir"/>.</summary>
    public static gameSystem Open(int game, string contentDir)
    {
        var store = new ResourceStore(contentDir);
        var core = new gameSystem { mapFileSource = name => store.BuiltinExists(name) ? store.LoadBuiltin(name) : null };
        gameSystem.GameLib app = core.gameLibWork;
        core.app_mem_init(app);
        core.gctrl_mem_init(app);
        app.orven1_flg = game == 1;
        app.orven1_flg2 = false;
        core.game_data_tbl_init(app, game == 1 ? 0 : 1, true);
        return core;
    }
}
