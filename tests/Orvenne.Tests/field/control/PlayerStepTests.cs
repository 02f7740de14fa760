using Orvenne.Engine;
using Orvenne.MapTool;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Field.Control;

/// <summary>The player's field step through the field simulator: keys, the quick save, ice, the hero switch, the step-on guard.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class PlayerStepTests : IDisposable
{
    private const string Open = """
        ..........
        ..@.......
        ..........
        ..........
        """;

    private readonly SaveFolder _saves = new();
    private readonly FieldSim _sim;
    private gameSystem.GameLib A => _sim.App;
    private gameSystem G => _sim.Core;

    public PlayerStepTests()
    {
        _sim = FieldSim.FromLayout(Open, _saves.Core);
        _sim.QuickSave = true;
    }

    public void Dispose() => _saves.Dispose();

    private bool QuickSaved
    {
        get
        {
            bool there = File.Exists(_saves.PathOf(102));
            if (there) File.Delete(_saves.PathOf(102));
            return there;
        }
    }

    private List<bool> SavesWhile(int keys, int frames)
    {
        _sim.Keys = keys;
        var saved = new List<bool>();
        for (int i = 0; i < frames; i++)
        {
            _sim.Step();
            saved.Add(QuickSaved);
        }
        return saved;
    }

    [Fact]
    public void Stopping_quick_saves_once_on_the_second_still_frame()
    {
        Assert.DoesNotContain(true, SavesWhile(FieldSim.Right, 5));
        Assert.Equal([false, true, false, false, false], SavesWhile(0, 5));
        Assert.Equal(150, A.Field.gchr_x[0]);
    }

    [Fact]
    public void Variable_422_holds_the_quick_save_back_until_it_is_cleared()
    {
        SavesWhile(FieldSim.Right, 3);
        A.scr_hensu[422] = 1;
        Assert.DoesNotContain(true, SavesWhile(0, 4));
        A.scr_hensu[422] = 0;
        Assert.Equal([true, false], SavesWhile(0, 2));
    }

    [Fact]
    public void A_failed_quick_save_is_logged_and_tried_again_after_the_next_step()
    {
        SavesWhile(FieldSim.Right, 3);
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata102.") ? new FailingStream(s, 100) : s;
        using (var log = EngineLog.Capture())
        {
            Assert.Equal([false, false], SavesWhile(0, 2));
            Assert.Contains(log.Lines, l => l.Contains("quick save"));
        }
        gameSystem.RecordStreamFilter = null;
        Assert.Equal([false, false], SavesWhile(0, 2));    // nothing changed since: no new try
        SavesWhile(FieldSim.Right, 3);
        Assert.Equal([false, true, false], SavesWhile(0, 3));   // the second still frame after the step, as always
    }

    [Fact]
    public void Releasing_one_key_of_a_diagonal_goes_on_in_the_other_direction_as_a_still_frame()
    {
        SavesWhile(FieldSim.Right | FieldSim.Down, 4);
        var before = (A.Field.gchr_x[0], A.Field.gchr_y[0]);
        _sim.Keys = FieldSim.Right;
        var f = _sim.Step();
        Assert.True(f.X > before.Item1);
        Assert.Equal(0, f.Facing);
        Assert.True(QuickSaved == false && A.Field.game_q_save_wait == 0);   // the release counted as a still frame
    }

    [Fact]
    public void On_ice_up_and_left_walks_left()
    {
        var sim = FieldSim.FromLayout("""
            ......
            ..@...
            ..#...
            """, _saves.Core);
        sim.App.map_png_idx = 0;
        sim.Core.KyukaTbl = [[[130, 0]]];
        sim.App.Field.map_data_put[2]![1] = 130;       // the player stands on ice, its slide down held by the wall
        sim.Keys = FieldSim.Up | FieldSim.Left;
        var f = sim.Step();
        Assert.Equal((2, 60), (f.Facing, f.Y));
        Assert.True(f.X < 120);
    }

    [Theory]
    [InlineData(0, 1, 1L << 23, true)]     // hero 0 in control, the key for hero 1
    [InlineData(0, 1, 1L << 22, false)]    // the key for hero 0 while hero 0 leads
    [InlineData(0, 1, 1L << 25, true)]     // the toggle
    [InlineData(0, 2, 1L << 25, false)]    // a non-hero in the second place
    [InlineData(0, -1, 1L << 25, false)]   // an empty second place
    public void The_hero_switch_needs_both_first_places_to_hold_heroes(int first, int second, long key, bool switches)
    {
        G.gchr_Chara(A, 1, 0, 0, 0, 3, 0, 0, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        (A.Field.gchr_x[1], A.Field.gchr_y[1], A.Field.gchr_object_x[1], A.Field.gchr_object_y[1]) = (300, 120, 300, 120);
        A.Field.ply_sub_num = 1;
        A.scr_hensu[4592] = A.scr_hensu[4591];   // both heroes on this map
        (A.scr_hensu[430], A.scr_hensu[431]) = ((short)first, (short)second);
        A.joyAddTrg = key;
        int r = G.gctrl_player_main_sub(A);
        Assert.Equal(switches ? 10 : 0, r);
        Assert.Equal(switches ? 1 : 0, A.plyIdx);
        if (!switches) Assert.Equal(5, A.Field.chg_key_flgw);   // the soft-key counter only
    }

    [Theory]
    [InlineData(7, 7, -1, 7)]    // the character fired last: it does not fire again, the memory stays
    [InlineData(7, 3, 7, -1)]    // the character the player was placed on: nothing fires, the memory is dropped
    [InlineData(-1, 7, -1, -1)]  // nothing under the player: forgotten
    public void What_the_player_stepped_on_fires_once(int under, int lastFired, int placedOn, int memory)
    {
        G.m_MoveHitEve = under;
        A.Field.bk_talk_id = lastFired;
        A.Field.now_hit_chr_num = placedOn;
        A.Script.player_walk_end_flg = 0x4;
        if (under >= 0) _sim.AddBlock(5, 3);
        G.gctrl_player_main_sub(A);
        Assert.Equal(memory, A.Field.bk_talk_id);
        Assert.Equal(0, A.Script.player_walk_end_flg & 0x4);
    }
}
