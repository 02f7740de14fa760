namespace Orvenne.App;

// The battle's context, core: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public bool GetOrven1Flg() => sys.GetOrven1Flg(app);
    public Func<int> SrndDraw() => sys.SrndDraw(app);
}
