/*
 * Loads stages into the map slot and checks the parts, material and height each quality gives,
 * when the effect parts are switched again, and that the variant shown does not depend on numbers
 * drawn by the effects. Load writes quality and field map to the shared state before it loads and
 * returns the object now in the slot, and Part looks up a piece of it by name. Several tests
 * change a part by hand and then call the code again, so that an unwanted second switch would
 * show.
 */
using Orvenne.Battle;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The battle map in slot 48 over the built stages, headless.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleMapTests : ModelSceneTest
{
    /// <summary>
    /// A variant of 0 or more asks for that one; -1 leaves the choice to the load, which keeps its
    /// pick in keepRandTblIdx.
    /// </summary>
    private SceneObject Load(int quality, int map = 12, int variant = -1)
    {
        App.sys_save[SysSave.Quality] = (sbyte)quality;
        App.keep_btl_field = map;
        _s.Core.battle.Btl3DMapLoad(map, variant);
        return ModelSlots.Object3D(BattleSystem.BtlMapSlot)!;
    }

    private static SceneObject Part(SceneObject map, string name) => AnimatorEffects.FindBone(map, name)!;

    [Fact]
    public void High_quality_keeps_the_full_material_and_shows_the_effect_without_its_blur_and_the_option()
    {
        var map = Load(2, variant: 2);
        Assert.Equal(-0.01f, map.Transform.LocalPosition.Y);
        Assert.True(Part(map, "effect").ActiveSelf);
        Assert.False(Part(map, "Blur_haze").ActiveSelf);
        Assert.True(Part(map, "option").ActiveSelf);
        Assert.Equal("btbg12", Part(map, "ground").GetComponent<Renderer>()!.SharedMaterial!.Name);
        Assert.True(BattleObjects.isBtlMapColorSet[0]);
        Assert.Equal(2, map.GetComponentInChildren<InactiveTable>(true)!.index);   // the variant asked for
    }

    [Fact]
    public void Low_quality_puts_on_the_low_material_and_hides_the_effect_and_option()
    {
        var map = Load(0);
        // The stage lies lower than at quality 2, where the height is -0.01.
        Assert.Equal(-0.07f, map.Transform.LocalPosition.Y);
        Assert.False(Part(map, "effect").ActiveSelf);
        Assert.False(Part(map, "option").ActiveSelf);
        var low = _assets.Material("bg_map/Materials/btbg12_low");
        // The same instance is wanted, not just an equal name: the map must use the shared
        // material and not a copy of it.
        Assert.Same(low, Part(map, "ground").GetComponent<Renderer>()!.SharedMaterial);
        // A variant picked at random is kept for the rebuild.
        int count = map.GetComponentInChildren<InactiveTable>(true)!.list.Count;
        Assert.InRange(_s.Core.battle.keepRandTblIdx, 0, count - 1);
    }

    [Fact]
    public void The_effect_parts_switch_again_only_when_quality_or_map_changed_and_one_map_stands_at_a_time()
    {
        _s.Core.battle.isBtlChrTextureLow = true;   // the quality byte and the low-texture state disagree
        var first = Load(2);
        var effect = Part(first, "effect");
        // Switched off by hand as a marker: running the switch again at quality 2 would turn it
        // back on.
        effect.SetActive(false);
        _s.Core.battle.BtlMapEffectActiveCtrl(false);
        Assert.False(effect.ActiveSelf);   // unchanged quality and map: nothing switched
        App.sys_save[SysSave.Quality] = 1;
        _s.Core.battle.BtlMapEffectActiveCtrl(false);
        Assert.False(Part(first, "option").ActiveSelf);   // the quality changed: switched for low
        // The same trick the other way round: a second switch for low quality would hide the
        // option again.
        Part(first, "option").SetActive(true);
        _s.Core.battle.BtlMapEffectActiveCtrl(false);
        Assert.True(Part(first, "option").ActiveSelf);   // and not again

        var second = Load(2, map: 4);
        // A frame passes before the old map is checked, which gives a deferred destroy time to
        // happen.
        _s.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal("btbg04", Part(second, "ground").GetComponent<Renderer>()!.SharedMaterial!.Name);
    }

    [Fact]
    public void The_decoration_a_stage_hides_comes_from_the_battles_own_numbers_not_from_the_effects_seeded_before_it()
    {
        // A seeded program run fights three battles on one stage; between its start and each battle the effects take
        // some numbers of the engine's effect generator (each copy made ahead, each particle system started).
        var previous = gameSystem.FixedSeed;
        // The seed is static and outlives the test, so the finally block puts the previous one
        // back.
        gameSystem.FixedSeed = 7;
        try
        {
            string ShownIn(int effectsSeededBefore)
            {
                // Each run gets a new core under the same seed, and its three battles share that
                // core, so a later battle draws on from where the earlier one stopped.
                var battle = CoreStateCollection.NewCore().battle;
                var shown = new List<string>();
                for (int b = 0; b < 3; b++)
                {
                    // Drawn before every battle, not just the first: with 5 that makes 15 numbers
                    // over the three battles.
                    for (int i = 0; i < effectsSeededBefore; i++) _s.Scene.EffectRandom.NextSeed();
                    battle.app.keep_btl_field = 12;
                    battle.Btl3DMapLoad(12, -1);
                    var map = ModelSlots.Object3D(BattleSystem.BtlMapSlot)!;
                    shown.Add(string.Join(",", map.GetComponentsInChildren<Renderer>().Where(r => r.IsShown).Select(r => r.Object.Name)));
                }
                return string.Join(" / ", shown);
            }
            string plain = ShownIn(0);
            // Guards the comparison below: if no decoration were shown, equal strings would prove
            // nothing about the choice.
            Assert.Contains("var", plain);
            foreach (int n in (int[])[1, 2, 3, 5])
                Assert.Equal(plain, ShownIn(n));
        }
        finally
        {
            gameSystem.FixedSeed = previous;
        }
    }
}
