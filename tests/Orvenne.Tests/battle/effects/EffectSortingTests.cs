/*
 * Checks how effects choose their sorting layer, either from their depth through SortEffect or
 * from the model they hang on through SortingGroupUpdater. Both work frame by frame, so the tests
 * change a position or an order, step a frame and read the groups again.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Graphics3D;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Effects;

[Collection(CoreStateCollection.Name)]
public sealed class EffectSortingTests
{
    /// <summary>
    /// The borders lie at -1.5, 1.9, 5.3 and 8.7, and each case falls inside a different band.
    /// </summary>
    [Theory]
    [InlineData(-1.6f, 0)]
    [InlineData(0f, 1)]
    [InlineData(3f, 2)]
    [InlineData(6f, 3)]
    [InlineData(20f, 4)]
    public void Depth_bands_have_their_borders_every_3_4_from_minus_1_5(float z, int band) => Assert.Equal(band, SortEffect.Band(z));

    [Fact]
    public void A_moving_effect_names_its_groups_by_band_and_order()
    {
        using var s = new EffectScene();
        var o = s.Obj(at: new Vector3(0, 0, 0));
        var below = s.Obj("a", o).AddComponent(new SortingGroup { SortingOrder = -5 });
        var inBand = s.Obj("b", o).AddComponent(new SortingGroup { SortingOrder = 5 });
        var top = s.Obj("c", o).AddComponent(new SortingGroup { SortingOrder = 150 });
        ParticleComponent.GetParticleComponent(o);
        o.AddComponent(new SortEffect());
        s.Frames(1);
        Assert.Equal(("AllLowLayer", "Default", "AllTopLayer"), (below.SortingLayerName, inBand.SortingLayerName, top.SortingLayerName));
        // Depth 6 lies in band 3, so the same orders -5 and 5 now get other layer names.
        o.Transform.Position = new Vector3(0, 0, 6);
        s.Frames(1);
        Assert.Equal(("MiddleLayer", "TopLayer"), (below.SortingLayerName, inBand.SortingLayerName));
    }

    [Fact]
    public void An_effect_on_a_model_follows_the_models_group_and_without_one_keeps_its_own()
    {
        using var s = new EffectScene();
        var model = s.Obj("model");
        var modelGroup = model.AddComponent(new SortingGroup { SortingLayerName = "MiddleLayer", SortingOrder = 10 });
        var fx = s.Obj("fx", s.Obj("hand", model));
        var own = fx.AddComponent(new SortingGroup { SortingOrder = -2 });
        fx.AddComponent(new SortingGroupUpdater());
        s.Frames(1);
        Assert.Equal(("MiddleLayer", 8), (own.SortingLayerName, own.SortingOrder));
        // The sum starts from the effect's authored -2 each time: 20 - 2 = 18. Adding to the
        // previous result, 8, would give 28.
        modelGroup.SortingOrder = 20;
        s.Frames(1);
        Assert.Equal(18, own.SortingOrder);

        var lone = s.Obj("lone");
        var g = lone.AddComponent(new SortingGroup { SortingLayerName = "TopLayer", SortingOrder = 3 });
        lone.AddComponent(new SortingGroupUpdater());
        // With no group above it, the effect's own layer and order must survive repeated updates.
        s.Frames(2);
        Assert.Equal(("TopLayer", 3), (g.SortingLayerName, g.SortingOrder));
    }
}
