namespace Orvenne.App;

/// <summary>
/// The game's side of the battle's context (<see cref="Orvenne.Battle.IBattleContext"/>): each member hands the
/// battle's call on to the core with its work state. One part per topic, as the context has.
/// </summary>
public sealed partial class GameBattleContext : Orvenne.Battle.IBattleContext
{
    private readonly gameSystem sys;
    private readonly gameSystem.GameLib app;

    public GameBattleContext(gameSystem sys)
    {
        this.sys = sys;
        app = sys.gameLibWork;
    }
}
