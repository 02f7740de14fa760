namespace Orvenne;

// The lure statue: the statue area the player stands in (entry 0 of the area's lure row), the area's
// gauge that opens all five encounter-rate levels, the group a called battle draws from the areas the row
// lists, whether the paid silver battle is affordable, and the return to the field.
public partial class gameSystem
{
    /// <summary>Script variables: encounter-rate level (1398 + statue area), gauge (1438 + area), the statue hand-over pair 437-438.</summary>
    public const int MAYOSE_LV_VAR = 1398, MAYOSE_GAUGE_VAR = 1438, MAYOSE_GAUGE_FULL = 100;

    /// <summary>Premium points the silver battle needs (taken when it ends).</summary>
    public const int MAYOSE_SILVER_PRICE = 10;

    /// <summary>The encounter area of the map cell under the player (-1 outside every area).</summary>
    public int GetMonsterGroup(GameLib app) => BtlPlayerMonsterGroup(app);

    /// <summary>The statue area the player stands in; 0 outside every area or for an area without a statue.</summary>
    public int GetMayoseIdx(GameLib app) => GDAT.GetMayoseIdx(GDAT.mayose_table, GetMonsterGroup(app));

    /// <summary>
    /// The called battle's group for encounter area <paramref name="group"/>: a random group of a random
    /// area of its lure row; -1 (the statue refuses the battle) for a negative area, a row without a statue,
    /// or a row that lists no area to draw from.
    /// </summary>
    public int GetMayoseGroup(GameLib app, int group) =>
        GDAT.GetMayoseGroup(GDAT.mayose_table, GDAT.map_monster_group_tbl, group, SrndDraw(app));

    /// <summary>When the field asked for it (variable 438 = 12), fills the area's gauge; true only when it just did.</summary>
    public bool IsMayoseGaugeOpen(GameLib app)
    {
        int a = GetMayoseIdx(app);
        short[] v = app.scr_hensu;
        if (v[438] != 12 || v[MAYOSE_GAUGE_VAR + a] == MAYOSE_GAUGE_FULL) return false;
        v[MAYOSE_GAUGE_VAR + a] = MAYOSE_GAUGE_FULL;
        return true;
    }

    /// <summary>True when the area's gauge is full (all five levels offered).</summary>
    public bool MayoseGaugeChk(GameLib app) => app.scr_hensu[MAYOSE_GAUGE_VAR + GetMayoseIdx(app)] == MAYOSE_GAUGE_FULL;

    /// <summary>Index 1 (the area's battles) is always allowed; index 0 (the silver battle) needs 10 premium points.</summary>
    public bool IsMayoseBattleOK(GameLib app, int index) => index != 0 || GetKakinPoint(app) >= MAYOSE_SILVER_PRICE;

    /// <summary>Leaves the statue: the field's key sprites again, the hand-over pair back to 1 and 0.</summary>
    public void MayoseEnd(GameLib app)
    {
        shared_data.key_spr_not_draw = 0;
        app.scr_hensu[ScrVar.MessageGame] = 1;
        app.scr_hensu[ScrVar.MessageGameKind] = 0;
        battle.menuBupLoadFlg = false;
        not_flip_cnt = 1;
    }
}
