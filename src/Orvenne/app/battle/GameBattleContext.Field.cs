/*
 * Gives battle code access to the map it takes place on: monster groups, field images, placement
 * indices, music and routes. Methods forward to sys, while the last two properties bypass it and
 * read app directly.
 */
namespace Orvenne.App;

// The battle's context, field: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public int BtlPlayerMonsterGroup() => sys.BtlPlayerMonsterGroup(app);
    public void FieldImageSet(int resetMode) => sys.FieldImageSet(app, resetMode);
    public short GetMapMonsterGroup(int group) => sys.GetMapMonsterGroup(app, group);
    public int GetMapStopAreaView(int ret, int mode) => sys.GetMapStopAreaView(ret, mode);
    public int haichi_gold_idx(bool nonRandFlg) => sys.haichi_gold_idx(app, nonRandFlg);
    public int haichi_iwa_idx(bool nonRandFlg) => sys.haichi_iwa_idx(app, nonRandFlg);
    public int haichi_kibako_idx(bool nonRandFlg) => sys.haichi_kibako_idx(app, nonRandFlg);
    public int haichi_metal_idx(bool nonRandFlg) => sys.haichi_metal_idx(app, nonRandFlg);
    public void map_bgm_req_set() => sys.map_bgm_req_set(app);
    public int route_ctrl_init(int mode) => sys.route_ctrl_init(app, mode);
    public int BtlMapIdxGet() => sys.BtlMapIdxGet(app);
    /// <summary>
    /// Read through app.Field at each access, so a replaced array is picked up; entries may be null
    /// and need a check.
    /// </summary>
    public MapEffect?[] gchr_efe_obj => app.Field.gchr_efe_obj;
    public MapParticleManager MapParticleManager => app.MapParticleManager;
}
