namespace Orvenne.App;

// The battle's context, random numbers: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public int srnd() => sys.srnd(app);
}
