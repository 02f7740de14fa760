/*
 * Passes battle requests about enemy setup, monster groups, mission counters and kakin points to
 * the core, adding app to each call. The one exception is KakinPointMax, which is read from the
 * gameSystem type itself and not from the instance.
 */
namespace Orvenne.App;

// The battle's context, features: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public int KakinPointMax => gameSystem.KAKIN_POINT_MAX;
    public int ArenaRunWon() => sys.ArenaRunWon(app);
    public void BtlEmySet() => sys.BtlEmySet(app);
    public int CheatValueGet(int id) => sys.CheatValueGet(app, id);
    public int[] GetBtlEmyParamLvTbl(int idx, int lv) => sys.GetBtlEmyParamLvTbl(app, idx, lv);
    public int GetKakinPoint() => sys.GetKakinPoint(app);
    public int GetMayoseGroup(int group) => sys.GetMayoseGroup(app, group);
    public int GetMonsterGroup() => sys.GetMonsterGroup(app);
    /// <summary>
    /// Returns nothing despite its name, so a caller can see a result only through state changed
    /// elsewhere.
    /// </summary>
    public void GetZukanRewardAddCount(int monster) => sys.GetZukanRewardAddCount(app, monster);
    public void PanelMissionCounterAdd(int missionNo, int add) => sys.PanelMissionCounterAdd(app, missionNo, add);
    public void PanelMissionCounterSet(int missionNo, int setValue) => sys.PanelMissionCounterSet(app, missionNo, setValue);
    public void kakin_point_add(int addPoint, bool req) => sys.kakin_point_add(app, addPoint, req);
    /// <summary>
    /// Does not go on to call KakinSavePending; that is a separate step for the caller.
    /// </summary>
    public void KakinAddSaveLater(int addPoint) => sys.KakinAddSaveLater(app, addPoint);
    public void KakinSavePending() => sys.KakinSavePending(app);
}
