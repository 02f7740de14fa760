/*
 * Steps the battle's ambient light one call at a time and checks the brightness that comes back,
 * then checks what reaches the stage: the colour in a renderer's property block and the ambient
 * light of the 3D world. A fade needs the skill flag and the counter set first; the calls after
 * that carry it on, so the order of calls matters. Quality goes into the shared save array before
 * the call under test, because the low value, the tint and the light row all depend on it.
 */
using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The battle map darkening under a skill and brightening back, and its tint, over the built stage.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleMapLightTests : ModelSceneTest
{
    // The brightness of each of n frames.
    private float[] Run(int n)
    {
        var r = new float[n];
        // Each call moves the fade on, so r[i] is the value after i earlier calls, and a second
        // Run continues where the first stopped.
        for (int i = 0; i < n; i++) r[i] = Core.battle.BtlAmbientLightControl();
        return r;
    }

    [Theory]
    [InlineData(2, 0.65f)]
    [InlineData(1, 0.65f)]
    [InlineData(0, 0.3f)]
    public void A_skill_darkens_the_map_over_20_frames_and_the_end_of_the_action_brings_it_back(int quality, float low)
    {
        App.sys_save[SysSave.Quality] = (sbyte)quality;
        Assert.Equal(1f, Core.battle.BtlAmbientLightControl());
        _s.Core.battle.skl_effect_on = true;
        _s.Core.battle.ambient_light_chg_tim = 20;
        // Five calls more than the counter of 20: index 0 is still 1, index 20 is the low value,
        // and the rest show that nothing moves once the counter has run out.
        float[] down = Run(25);
        Assert.Equal(1f, down[0], 4);
        Assert.Equal(low, down[20], 4);
        Assert.Equal(low, down[24], 4);   // stays dark while the skill's effect plays
        for (int i = 1; i < down.Length; i++) Assert.True(down[i] <= down[i - 1]);
        // The end of the action: the counter runs again and the map brightens.
        _s.Core.battle.skl_effect_on = false;
        _s.Core.battle.ambient_light_chg_tim = 20;
        float[] up = Run(21);
        Assert.Equal(low, up[0], 4);
        for (int i = 1; i < up.Length; i++) Assert.True(up[i] >= up[i - 1]);
        // Compared without the 4-decimal tolerance used above: the fade has to land on 1 itself.
        Assert.Equal(1f, up[20]);
    }

    [Fact]
    public void The_tint_is_written_once_per_colour_on_the_recorded_renderers_and_never_at_quality_0()
    {
        App.sys_save[SysSave.Quality] = 2;
        App.keep_btl_field = 12;
        Core.battle.Btl3DMapLoad(12, 0);
        var map = ModelSlots.Object3D(BattleSystem.BtlMapSlot)!;
        var ground = map.GetComponentsInChildren<Renderer>()[0];
        Assert.True(BattleObjects.isBtlMapColorSet[0]);
        Core.battle.BtlMapDraw(0.5f);
        Assert.True(ground.PropertyBlock.TryGetColor(ShaderProps.Color, out var c));
        // The tint is the colour recorded at load times the brightness; the factor 1 leaves alpha
        // as it was.
        Assert.Equal(BattleObjects.btlMapColor[0] * new Vector4(0.5f, 0.5f, 0.5f, 1), c);
        // The same colour again leaves the block alone.
        ground.PropertyBlock.SetColor(ShaderProps.Color, Vector4.Zero);
        // The zero put straight into the block is a marker: a second write of the tint would
        // replace it.
        Core.battle.BtlMapDraw(0.5f);
        Assert.True(ground.PropertyBlock.TryGetColor(ShaderProps.Color, out c) && c == Vector4.Zero);
        // At quality 0 the map keeps the colour it has.
        App.sys_save[SysSave.Quality] = 0;
        // 0.3 differs from the last brightness, so the check for a repeated colour cannot be what
        // holds this write back; the quality is.
        Core.battle.BtlMapDraw(0.3f);
        Assert.True(ground.PropertyBlock.TryGetColor(ShaderProps.Color, out c) && c == Vector4.Zero);
    }

    [Fact]
    public void The_light_takes_the_row_a_field_map_gives_its_scroll_stop_areas_and_row_18_at_quality_1()
    {
        var keep = Orvenne.GDATA.GDAT.btlLightUseScrollStopTbl;
        try
        {
            // Indexed by map number: map 0 has only -1 and falls back to row 4 of keep_btl_field,
            // while map 1 leads to row 25. The table is static, hence the restore in finally.
            Orvenne.GDATA.GDAT.btlLightUseScrollStopTbl = [[-1], [99, 25]];
            App.keep_btl_field = 4;
            App.scr_hensu[ScrVar.Map] = 1;
            // Colour numbers run to 255, so 255 becomes 1 before AmbientScale is applied.
            Vector3 Ambient(int row) => new Vector3(Orvenne.GDATA.GDAT.btlAmbientLightTbl[row][0], Orvenne.GDATA.GDAT.btlAmbientLightTbl[row][1],
                Orvenne.GDATA.GDAT.btlAmbientLightTbl[row][2]) / 255f * Orvenne.Battle.BattleLighting.AmbientScale;
            var world = _s.Scene.World3D;
            App.sys_save[SysSave.Quality] = 2;
            Core.battle.BtlLightInit();
            Assert.Equal(Ambient(25), world.Settings.AmbientLight);
            App.scr_hensu[ScrVar.Map] = 0;   // a map without areas: the background's row
            Core.battle.BtlLightInit();
            Assert.Equal(Ambient(4), world.Settings.AmbientLight);
            // Map 0 and background 4 are still set, which gave row 4 a moment ago, so row 18 comes
            // from the quality alone.
            App.sys_save[SysSave.Quality] = 1;
            Core.battle.BtlLightInit();
            Assert.Equal(Ambient(18), world.Settings.AmbientLight);
        }
        finally { Orvenne.GDATA.GDAT.btlLightUseScrollStopTbl = keep; }
    }
}
