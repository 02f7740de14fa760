/*
 * Runs the loading sequences frame by frame against a fake host. A test enters a mode on a
 * LoadingState and calls LoadingFrame, which walks through the step codes of that mode and reaches
 * the outside only through ILoadingHost. The state shows when the mode has ended, as get_res_mode
 * returns to 0, and the host's counters show what was loaded and drawn. Enter must come before the
 * first LoadingFrame.
 */
using Orvenne.App;
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class LoadingStepTests
{
    /// <summary>
    /// Counts calls instead of drawing or loading. LoadFlag starts at -1, so a call with flag 0 can
    /// be told from no call.
    /// </summary>
    private sealed class Host : GDAT.ILoadingHost
    {
        public int LoadCalls, LoadFlag = -1, Fills, Indicators;
        public bool LastWhite;
        public bool IsResourceLoading { get; set; }
        public int LoadingScreenFlag { get; set; }
        public void LoadSystemImages(int flag) { LoadCalls++; LoadFlag = flag; }
        public void FillScreen(bool white) { Fills++; LastWhite = white; }
        public void DrawLoadingIndicator(int clock) => Indicators++;
    }

    [Fact]
    public void Every_sequence_ends_with_the_end_step_and_uses_known_codes()
    {
        Assert.Equal(2, GDAT.get_res_mode_tbl.Length);
        foreach (sbyte[] row in GDAT.get_res_mode_tbl)
        {
            Assert.Equal(GDAT.LOAD_STEP_END, row[^1]);
            // The end code may stand only in the last place, since steps after an earlier one
            // would not be reached.
            Assert.Single(row, c => c == GDAT.LOAD_STEP_END);
            Assert.All(row, c => Assert.Contains((int)c, new[] { 1, 2, 3, 4, 7, 8, 9, 11 }));
        }
    }

    [Fact]
    public void The_start_up_mode_loads_the_images_and_ends_in_its_first_frame()
    {
        var s = new GDAT.LoadingState { sysTim = 13 };
        var host = new Host();
        s.Enter(1);
        Assert.True(GDAT.LoadingFrame(s, host));
        Assert.Equal((1, 1, 360), (host.LoadCalls, host.LoadFlag, s.draw_gage_len));
        Assert.Equal((0, 0, SysWindow.None), (s.get_res_mode, s.get_res_mode_idx, s.sys_window_flg & GDAT.LOAD_WINDOW_FLG));
        // The whole sequence runs within one call, so the clock stays at 13 and nothing is drawn.
        Assert.Equal(13, s.sysTim);
        Assert.Equal(0, host.Fills);
        // No mode is active any more, and false reports that.
        Assert.False(GDAT.LoadingFrame(s, host));
    }

    [Fact]
    public void A_map_load_ends_on_the_8_frame_boundary_after_the_loader_finishes()
    {
        var s = new GDAT.LoadingState { sysTim = 100 };
        var host = new Host { IsResourceLoading = true };
        s.Enter(2);
        int frame = 0;
        // The limit of 100 turns a mode that does not end into a failed assertion instead of an
        // endless loop.
        for (; frame < 100 && s.get_res_mode != 0; frame++)
        {
            // Set before the call, because LoadingFrame asks the host during the frame. Frame 21
            // is the first to find the loader finished.
            host.IsResourceLoading = frame < 21;
            GDAT.LoadingFrame(s, host);
            if (s.get_res_mode != 0) Assert.Equal(GDAT.LOAD_WINDOW_FLG, s.sys_window_flg);
        }
        Assert.Equal(25, frame);       // frames 0-24; the mode ended in frame 24
        // The clock moves on by 24 in 25 frames, as the frame that ends the mode does not advance
        // it.
        Assert.Equal(124, s.sysTim);
        Assert.Equal((25, 25, false), (host.Fills, host.Indicators, host.LastWhite));
        Assert.Equal(0, s.draw_gage_len);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 0)]
    public void The_map_loading_screen_follows_script_flag_101(int flag, bool white, int indicators)
    {
        var s = new GDAT.LoadingState();
        var host = new Host { IsResourceLoading = true, LoadingScreenFlag = flag };
        s.Enter(2);
        GDAT.LoadingFrame(s, host);
        Assert.Equal((1, white, indicators), (host.Fills, host.LastWhite, host.Indicators));
        // The loader is still busy, so the mode must remain active after this frame.
        Assert.Equal(2, s.get_res_mode);
    }

    [Fact]
    public void An_unknown_mode_is_left_at_once()
    {
        var s = new GDAT.LoadingState();
        s.Enter(7);
        Assert.False(GDAT.LoadingFrame(s, new Host()));
        Assert.Equal(0, s.get_res_mode);
    }
}
