/*
 * Drives the on-screen keys with touches and reads back the key words: joy for held keys, joyTrg
 * for triggers, joyCnt for repeats. A phase registers the key's rectangle with sys_key_req in each
 * frame. The input step runs before the phase, so a frame can only match a touch against keys
 * registered earlier. That is why the tests run one registering frame before the first touch, and
 * why the lambdas read the words first and register afterwards.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

/// <summary>
/// The core keeps much of its input state in static fields, so these classes share one xunit
/// collection, whose tests run one after another.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class KeyControlTests
{
    /// <summary>
    /// The rectangle spans x 100 to 300 and y 100 to 180, so (150, 120) is inside and (600, 500) is
    /// outside.
    /// </summary>
    private static readonly Action<gameSystem> Decide = InputRig.Key(gameSystem.KEY_DIR_SELECT, 100, 100, 200, 80);

    [Fact]
    public void Tap_triggers_on_release_inside_the_key_and_not_after_sliding_off()
    {
        using var rig = new InputRig();
        var trg = new List<long>();
        void F(Action? input) { input?.Invoke(); rig.Frame(c => { trg.Add(c.gameLibWork.joyTrg); Decide(c); }); }
        rig.Frame(Decide);
        F(() => rig.H.TouchDown(150, 120));
        F(null);
        F(() => rig.H.TouchUp());
        F(null);
        // The bit appears in the third frame, which takes the release, and lasts one frame; the
        // touch down itself triggers nothing.
        Assert.Equal([0, 0, gameSystem._KEY_DIR_SELECT, 0], trg);

        trg.Clear();
        F(() => rig.H.TouchDown(150, 120));
        F(() => rig.H.TouchMove(600, 500));
        F(() => rig.H.TouchUp());
        F(null);
        Assert.All(trg, t => Assert.Equal(0, t & gameSystem._KEY_DIR_SELECT));
    }

    [Fact]
    public void Press_and_release_within_one_frame_still_triggers()
    {
        using var rig = new InputRig();
        rig.Frame(Decide);
        // Both events go straight to the core (0 presses, 1 releases), so they are queued before a
        // single frame runs.
        rig.Core.onTouchEventSub(0, 150, 120, 0);
        rig.Core.onTouchEventSub(0, 150, 120, 1);
        long trg = 0, tapped = 0;
        rig.Frame(c => { trg = c.gameLibWork.joyTrg; Decide(c); });
        rig.Frame(c => { tapped = c.gameLibWork.joyOldOffTrg; Decide(c); });
        Assert.Equal(gameSystem._KEY_DIR_SELECT, trg & gameSystem._KEY_DIR_SELECT);
        Assert.True(rig.Core.get_ok_key(rig.App, 0) || tapped != 0);
    }

    [Fact]
    public void Keys_settle_for_ten_frames_after_a_reset()
    {
        using var rig = new InputRig(settle: false);
        var held = new List<long>();
        rig.H.TouchDown(150, 120);
        for (int i = 0; i < 12; i++) rig.Frame(c => { held.Add(c.gameLibWork.joy); Decide(c); });
        Assert.All(held.Take(11), j => Assert.Equal(0, j));
        Assert.Equal(0, gameSystem.sys_key_req_wait);
        // the finger that was down through the wait presses nothing; a fresh touch does
        rig.H.TouchUp();
        rig.Frame(Decide);
        rig.H.TouchDown(150, 120);
        rig.Frame(Decide);
        rig.Frame(c => { held.Add(c.gameLibWork.joy); Decide(c); });
        Assert.Equal(gameSystem._KEY_DIR_SELECT, held[^1]);
    }

    /// <summary>
    /// Offsets count from the press edge: the decide key first repeats after 33 frames and then
    /// every 3, KEY_DIR_0 after 12 and then every 8.
    /// </summary>
    public static TheoryData<int, int[]> RepeatCases => new()
    {
        { gameSystem.KEY_DIR_SELECT, [0, 33, 36, 39] },
        { gameSystem.KEY_DIR_0, [0, 12, 20, 28, 36] },
    };

    [Theory]
    [MemberData(nameof(RepeatCases))]
    public void Held_keys_repeat_on_their_timings(int key, int[] expected)
    {
        using var rig = new InputRig();
        var phase = InputRig.Key(key, 100, 100, 200, 80);
        rig.Frame(phase);
        rig.H.TouchDown(150, 120);
        var frames = new List<int>();
        for (int f = 0; f < 40; f++)
        {
            int n = f;
            rig.Frame(c => { if (c.gameLibWork.joyCnt != 0) frames.Add(n); phase(c); });
        }
        // frame 0 is the press edge; repeats follow
        Assert.Equal(expected, frames.Take(expected.Length).Select(x => x - frames[0]).ToArray());
    }

    [Fact]
    public void Extra_steps_empty_the_words_then_three_more_steps()
    {
        using var rig = new InputRig();
        rig.Frame(Decide);
        rig.H.TouchDown(150, 120);
        rig.Frame(Decide);
        // Frame has no call to not_flip_cnt_ctrl, so the test makes it after each frame. Word 0 is
        // emptied by the extra step and words 1 to 3 by the wait; from word 4 on the finger still
        // held reads as decide without a new touch.
        rig.Core.not_flip_cnt = 1;
        rig.Core.not_flip_cnt_ctrl();
        var joy = new List<long>();
        for (int i = 0; i < 6; i++)
        {
            rig.Frame(c => { joy.Add(c.gameLibWork.joy); Decide(c); });
            rig.Core.not_flip_cnt_ctrl();
            if (i == 0) Assert.Equal(4, rig.App.joy_wait);
        }
        // the extra steps set a wait of 4, which blocks the words for three steps after them
        Assert.Equal([0, 0, 0, 0, gameSystem._KEY_DIR_SELECT, gameSystem._KEY_DIR_SELECT], joy);
    }

    [Fact]
    public void Back_labels_mark_the_soft_keys_each_by_itself()
    {
        using var rig = new InputRig();
        rig.App.soft_label[0] = "";
        rig.App.soft_label[1] = "戻る";
        rig.Frame();
        Assert.Equal([0, 1], rig.App.menu_return.Select(b => (int)b));
        // Cancel marks only soft key 1. The same label on soft key 2 gives 0, which also clears
        // the mark left by the frame before.
        rig.App.soft_label[0] = "キャンセル";
        rig.App.soft_label[1] = "キャンセル";
        rig.Frame();
        Assert.Equal([1, 0], rig.App.menu_return.Select(b => (int)b));
    }

    [Fact]
    public void Tap_key_queries()
    {
        using var rig = new InputRig();
        rig.App.joyOldOffTrg = gameSystem._KEY_DIR_3;
        Assert.False(rig.Core.get_tap_key(rig.App, gameSystem._KEY_DIR_1, 0, out int r));
        Assert.Equal(-1, r);
        Assert.True(rig.Core.get_tap_key(rig.App, gameSystem._KEY_DIR_NUM, 2, out r));
        Assert.Equal(1, r);
        Assert.Equal(-1, gameSystem.get_sc_key_idx(gameSystem._KEY_DIR_SELECT));

        // 9999 leaves a coordinate as it is: the first call sets only y to 20, the second only x
        // to 7.
        rig.Core.key_pos_chg(9999, 20);
        rig.Core.key_pos_chg(7, 9999);
        Assert.Equal((7, 20), ((int)rig.Core.shared_data.key_disp_ofs[0]!.ofsX, (int)rig.Core.shared_data.key_disp_ofs[0]!.ofsY));
    }
}
