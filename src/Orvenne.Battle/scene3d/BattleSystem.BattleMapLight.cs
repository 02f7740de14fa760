using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The battle map's brightness: a skill or an item darkens it over 20 frames and the end of the action brings it back
/// over 20 more; the tint is written only when it changes, and never at graphics quality 0.
/// </summary>
public sealed partial class BattleSystem
{
    // The map's renderers in the order their colours were recorded (filled when the map is loaded).
    private readonly List<Renderer> btlMapRenderers = new(BattleObjects.BtlMapColorMax);

    /// <summary>The map's brightness this frame (1 lit; down to 0.65, or 0.3 at quality 0, while a skill's effect plays).</summary>
    public float BtlAmbientLightControl()
    {
        int t = ambient_light_chg_tim;
        if (ambient_light_chg_tim > 0) ambient_light_chg_tim--;
        bool graphics = app.sys_save[SysSave.Quality] != 0;
        float k = graphics ? 0.0175f : 0.035f, low = graphics ? 0.65f : 0.3f;
        if (skl_effect_on) return 1 - k * (20 - t);
        if (t == 0) return 1f;
        return (20 - t) * k + low;
    }

    /// <summary>The map pass's tint: the map takes (ab_col, ab_col, ab_col, 1) unless the graphics quality is 0.</summary>
    public void BtlMapDraw(float ab_col)
    {
        if (ModelSlots.Object3D(BtlMapSlot) == null) return;
        if (app.sys_save[SysSave.Quality] != 0) g3d_map_col_set(BtlMapSlot, new Vector4(ab_col, ab_col, ab_col, 1));
        g3d_req(BtlMapSlot);
    }

    /// <summary>Tints the battle map: each renderer with a recorded colour gets that colour times col; the same colour again writes nothing.</summary>
    public void g3d_map_col_set(int objIdx, Vector4 col)
    {
        if ((uint)objIdx >= BattleObjects.ObjCacheMax || ModelSlots.Object3D(objIdx) == null) return;
        if (Vector4.DistanceSquared(col, BattleObjects.obj_color[objIdx]) < 1e-10f) return;
        for (int i = 0; i < btlMapRenderers.Count && i < BattleObjects.BtlMapColorMax; i++)
        {
            if (!BattleObjects.isBtlMapColorSet[i] || btlMapRenderers[i].IsDestroyed) continue;
            btlMapRenderers[i].PropertyBlock.SetColor(ShaderProps.Color, col * BattleObjects.btlMapColor[i]);
        }
        BattleObjects.obj_color[objIdx] = col;
    }
}
