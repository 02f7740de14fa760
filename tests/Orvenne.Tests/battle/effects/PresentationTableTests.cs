/*
 * Checks the static look-ups of three tables that are parsed from JSON assets read through the
 * replaceable delegate PresentationAsset.Read. A test builds a table in memory, hands its JSON to
 * Serve, and the next look-up loads it through that delegate. The delegate and the loaded tables
 * are static state, so each test ends by putting the reader back and resetting the tables. The
 * last test reads the built content directory instead and compares its curves with formulas kept
 * here.
 */
using System.Text;
using Orvenne.Battle;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The effect work, battle enemy and curve tables: their look-ups and how a missing asset is handled.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PresentationTableTests : IDisposable
{
    /// <summary>
    /// Taken when xUnit constructs the class, once per test case, so it holds the reader from
    /// before Serve replaces it.
    /// </summary>
    private readonly Func<string, byte[]?> _read = PresentationAsset.Read;

    /// <summary>
    /// The tables are reset as well as the reader, since a table loaded from a test's bytes would
    /// otherwise answer look-ups in later tests.
    /// </summary>
    public void Dispose()
    {
        PresentationAsset.Read = _read;
        EffectWorkTable.Reset();
        BattleEnemyTable.Reset();
        AnimationCurveTable.Reset();
    }

    /// <summary>
    /// A sequence that can be recognised by its efeID, which lets a test tell which list and index
    /// a look-up landed on.
    /// </summary>
    private static SkillWorkData Seq(int efe) => new() { anime_link = [new EffectAnimeLinkData { efeID = efe }] };

    /// <summary>
    /// Answers null, the sign of a missing asset, for every name but the given one. The name is
    /// added to reads before the match, so failed reads are counted too. The resets come after the
    /// new reader is in place, so the next look-up goes through it.
    /// </summary>
    private void Serve(string name, byte[] bytes, List<string>? reads = null)
    {
        PresentationAsset.Read = n =>
        {
            reads?.Add(n);
            return n == name ? bytes : null;
        };
        EffectWorkTable.Reset();
        BattleEnemyTable.Reset();
        AnimationCurveTable.Reset();
    }

    /// <summary>
    /// With 40 skills and 3 items the numbers 0 to 39 are skills and 40 to 42 are items, so 40
    /// gives items[0]. Both 43 and -1 fall outside and give the shared default instance instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void Sequence_numbers_run_through_the_skills_then_the_items()
    {
        var t = new EffectWorkTable();
        for (int i = 0; i < 40; i++) t.skills.Add(Seq(1000 + i));
        for (int i = 0; i < 3; i++) t.items.Add(Seq(2000 + i));
        Serve(EffectWorkTable.ResourceName, t.ToJson());

        Assert.Equal(1039, EffectWorkTable.GetSkillData(39).anime_link[0].efeID);
        Assert.Equal(2000, EffectWorkTable.GetSkillData(40).anime_link[0].efeID);
        Assert.Equal(2002, EffectWorkTable.GetSkillData(42).anime_link[0].efeID);
        // Capturing begins after the valid look-ups, so the lines come from the out-of-range ones
        // below.
        using var log = EngineLog.Capture();
        Assert.Same(EffectWorkTable.DefaultSequence, EffectWorkTable.GetSkillData(43));
        Assert.Same(EffectWorkTable.DefaultSequence, EffectWorkTable.GetSkillData(-1));
        // The served table has no effects at all, so even a small index falls back to the default.
        Assert.Same(EffectWorkTable.DefaultEffect, EffectWorkTable.Effect(5));
        Assert.Empty(EffectWorkTable.DefaultSequence.anime_link);
        Assert.Equal((EffectPosType.Center, EffectHoseiType.None), (EffectWorkTable.DefaultEffect.posType, EffectWorkTable.DefaultEffect.hoseiType));
        Assert.Contains(log.Lines, l => l.Contains("no entry 43"));
    }

    /// <summary>
    /// Auto gives the first entry plus the hit index times the second: 10, 10 + 4, 10 + 2 * 4. Self
    /// gives each hit its own entry and 0 past the end of the list. None gives 0 whatever the list
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(EffectDamWaitType.Auto, new[] { 10, 4 }, new[] { 10, 14, 18 })]
    [InlineData(EffectDamWaitType.Self, new[] { 10, 20 }, new[] { 10, 20, 0, 0 })]
    [InlineData(EffectDamWaitType.None, new[] { 10, 20 }, new[] { 0, 0 })]
    [InlineData(EffectDamWaitType.Auto, new[] { 7 }, new[] { 7, 7 })]   // a missing step counts 0
    [InlineData(EffectDamWaitType.Self, new int[0], new[] { 0 })]
    public void Damage_number_delays_by_wait_type(EffectDamWaitType type, int[] damWait, int[] delays)
    {
        var s = new SkillWorkData { damWaitType = type, damWait = [.. damWait] };
        Assert.Equal(delays, Enumerable.Range(0, delays.Length).Select(s.DamageWait));
    }

    /// <summary>
    /// The flag decides, not the list: anime_link2 is filled from the start, yet an enemy gets
    /// efeID 1 until link2Flag is set.
    /// </summary>
    [Fact]
    public void An_enemy_user_takes_the_second_list_only_when_the_sequence_has_one()
    {
        var s = new SkillWorkData { anime_link = [new() { efeID = 1 }], anime_link2 = [new() { efeID = 2 }] };
        Assert.Equal(1, s.Links(enemyUser: true)[0].efeID);
        s.link2Flag = true;
        Assert.Equal(2, s.Links(enemyUser: true)[0].efeID);
        Assert.Equal(1, s.Links(enemyUser: false)[0].efeID);
    }

    [Fact]
    public void The_battle_reads_its_damage_delays_and_multi_hit_extras_from_the_table()
    {
        var t = new EffectWorkTable();
        for (int i = 0; i < 5; i++) t.skills.Add(new SkillWorkData());
        // The skill sits at index 3 among plain ones, so an answer from a wrong row would show as
        // zero delays.
        t.skills[3] = new SkillWorkData { damWaitType = EffectDamWaitType.Auto, damWait = [10, 4], randomFlag = true, randomEfeID = 77, randomFrameFlag = false };
        t.items.Add(new SkillWorkData { damWaitType = EffectDamWaitType.Self, damWait = [10, 20] });
        Serve(EffectWorkTable.ResourceName, t.ToJson());
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        // While the battle's effects do not play, the numbers wait for nothing.
        Assert.Equal([0, 0, 0], Enumerable.Range(0, 3).Select(k => core.battle.SkillDrawDamageWaitGet(3, k, 3)));
        Assert.False(core.battle.SkillWorkEffectsGet(3).randomFlag);
        // The same calls on the same core now give the table's delays, so the switch is consulted
        // on each call and not just at set-up.
        core.battle.BattleEffectsOn = true;
        Assert.Equal([10, 14, 18], Enumerable.Range(0, 3).Select(k => core.battle.SkillDrawDamageWaitGet(3, k, 3)));
        Assert.Equal([10, 20, 0], Enumerable.Range(0, 3).Select(k => core.battle.ItemDrawDamageWaitGet(0, k, 3)));
        var w = core.battle.SkillWorkEffectsGet(3);
        Assert.True(w.randomFlag);
        Assert.False(w.randomFrameFlag);   // a false that is not the default survives the asset's form
        Assert.Equal(77, w.randomEfeID);
    }

    [Fact]
    public void A_missing_asset_is_logged_once_and_read_again_only_after_packages_are_installed()
    {
        var reads = new List<string>();
        // None of the three tables has this name, so every load gets null.
        Serve("nothing", [], reads);
        using var log = EngineLog.Capture();
        for (int i = 0; i < 100; i++)
        {
            Assert.Same(EffectWorkTable.DefaultSequence, EffectWorkTable.GetSkillData(3));
            Assert.Null(BattleEnemyTable.Get().HpOffset(0));
            Assert.Equal(0.25f, AnimationCurveTable.GetValue(4, 0.25f));   // the straight line meanwhile
        }
        // A failed load is remembered: 100 rounds cause one read per table, in the order in which
        // the loop first touches them.
        Assert.Equal([EffectWorkTable.ResourceName, BattleEnemyTable.ResourceName, AnimationCurveTable.ResourceName], reads);
        Assert.Equal(3, log.Lines.Count(l => l.Contains("not found")));

        var table = new BattleEnemyTable { hp_ofs_tbl = [new(30, 90, -4)], shadow_tbl = [new(0.1f, 0.2f, 1.5f, 2)] };
        // The reader is swapped directly, without Serve and its resets, so only PackagesInstalled
        // can make the tables forget the earlier miss.
        PresentationAsset.Read = n => { reads.Add(n); return n == BattleEnemyTable.ResourceName ? table.ToJson() : null; };
        PresentationAsset.PackagesInstalled();
        Assert.Equal(new System.Numerics.Vector3(30, 90, -4), BattleEnemyTable.Get().HpOffset(0));
        Assert.Equal(new BattleRect(0.1f, 0.2f, 1.5f, 2), BattleEnemyTable.Get().Shadow(0));
        // The table has one shadow row; an index past it gives the unit rectangle.
        Assert.Equal(new BattleRect(0, 0, 1, 1), BattleEnemyTable.Get().Shadow(5));
        // One read is the miss from the loop and one follows the installation; the three look-ups
        // above share the second.
        Assert.Equal(2, reads.Count(n => n == BattleEnemyTable.ResourceName));
    }

    /// <summary>
    /// The cases are an unknown enum name, an unknown property, a null entry in a list and JSON
    /// that breaks off. Each refuses the whole table and logs it, without an exception reaching the
    /// caller.
    /// </summary>
    [Theory]
    [InlineData("{\"skills\": [{\"damWaitType\": \"Often\"}], \"effects\": [], \"items\": []}")]
    [InlineData("{\"skills\": [], \"effects\": [], \"items\": [], \"extra\": 1}")]
    [InlineData("{\"skills\": [null]}")]
    [InlineData("[1, 2")]
    public void A_damaged_work_table_is_refused_with_its_reason(string json)
    {
        Serve(EffectWorkTable.ResourceName, Encoding.UTF8.GetBytes(json));
        using var log = EngineLog.Capture();
        // This access triggers the load, so the log has to be captured before it.
        Assert.Empty(EffectWorkTable.Skills);
        Assert.Contains(log.Lines, l => l.Contains("\"efe/work\" damaged"));
    }

    // The curves the field's moves were timed by before the curve table was an asset.
    private static float OldCurve(int id, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Curve 4 is quadratic on both halves and meets at 0.5: 0.25 gives 2 * 0.0625 = 0.125 and
        // 0.75 gives 1 - 0.125 = 0.875. Numbers without a formula, 0 to 3 among them, are the
        // straight line.
        float v = id switch
        {
            4 => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            5 => t * t * (3 - 2 * t),
            6 => t * t,
            7 => 1 - (1 - t) * (1 - t),
            _ => t,
        };
        return Math.Clamp(v, 0f, 1f);
    }

    [Fact]
    public void The_built_curve_asset_gives_the_field_its_old_curves()
    {
        var store = new ResourceStore(ResourceStore.DefaultContentDir());
        var built = AnimationCurveTable.Parse(store.LoadBuiltin(AnimationCurveTable.ResourceName)!);
        Assert.True(built.curves.Count >= 8);
        // Times run from -0.1 to 1.1 to cover values outside the curve, where both sides must hold
        // their end values.
        for (int id = 0; id < 8; id++)
            for (int i = -10; i <= 110; i++)
            {
                float t = i / 100f;
                Assert.True(Math.Abs(OldCurve(id, t) - Math.Clamp(built.Evaluate(id, t), 0, 1)) < 1e-6f, $"curve {id} at {t}");
            }
        // A move of whole cells lands where it did on every frame (straight, eased view, first step).
        foreach (int id in (int[])[0, 4, 6])
            for (int frames = 1; frames <= 120; frames++)
                for (int cells = -10; cells <= 10; cells++)
                    for (int f = 0; f <= frames; f++)
                    {
                        // Positions are cut to whole numbers, so a tiny difference in the curve
                        // near a whole value could shift a frame by one; hence the exact
                        // comparison here besides the tolerance above. One cell is 60: halfway
                        // along a straight move of one cell gives 120 + 30 = 150.
                        float p = f / (float)frames;
                        int d = cells * 60;
                        Assert.Equal((int)(120 + OldCurve(id, p) * d), (int)(120 + Math.Clamp(built.Evaluate(id, p), 0, 1) * d));
                    }
    }
}
