namespace Orvenne.App;

// The battle's context, effects: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void MapBloomOff(bool isKyousei) => sys.MapBloomOff(isKyousei);
    public void MapBloomOn(bool isKyousei) => sys.MapBloomOn(isKyousei);
    public void MapVignetteOff() => sys.MapVignetteOff();
    public void MapVignetteOn() => sys.MapVignetteOn(app);
}
