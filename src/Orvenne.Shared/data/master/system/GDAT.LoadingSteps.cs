using Orvenne.App;

namespace Orvenne.GDATA;

// The step sequences of the two resource-loading modes: mode 1 while the start-up images load,
// mode 2 while a map loads. Step codes: 1, 2, 3, 7, 9 raise the gauge (3 also loads the system
// images), 11 starts the clock of a map load, 8 waits for the loading routine, 4 ends the sequence.
public static partial class GDAT
{
    /// <summary>Step codes of loading mode r + 1.</summary>
    public static readonly sbyte[][] get_res_mode_tbl =
    [
        [1, 2, 3, 7, 9, 4],
        [11, 8, 4],
    ];

    /// <summary>The end step of a sequence.</summary>
    public const int LOAD_STEP_END = 4;

    /// <summary>The screen-window flag a loading mode sets while it runs.</summary>
    public const SysWindow LOAD_WINDOW_FLG = SysWindow.Window;

    /// <summary>The state a loading mode runs on (kept by the work state).</summary>
    public sealed class LoadingState
    {
        /// <summary>0 no loading mode, 1 start-up images, 2 map loading.</summary>
        public int get_res_mode;
        public int get_res_mode_idx;
        public int sysTim;
        public int curTim;
        public int draw_gage_len;
        public SysWindow sys_window_flg;

        /// <summary>Enters a loading mode at the start of its sequence.</summary>
        public void Enter(int mode)
        {
            get_res_mode = mode;
            get_res_mode_idx = 0;
        }
    }

    /// <summary>What a loading step asks of the rest of the core.</summary>
    public interface ILoadingHost
    {
        /// <summary>The system image loader (char_font_set) with the given flag.</summary>
        void LoadSystemImages(int flag);

        /// <summary>True while the resource-loading routine still runs (its phase is 1). A routine that
        /// failed must report false, so that the loading screen ends.</summary>
        bool IsResourceLoading { get; }

        /// <summary>Script flag 101: 0 black with the indicator, 1 black, 2 white.</summary>
        int LoadingScreenFlag { get; }

        /// <summary>Fills the whole logical screen in white or black.</summary>
        void FillScreen(bool white);

        /// <summary>Draws the now-loading indicator, blinking with the clock.</summary>
        void DrawLoadingIndicator(int clock);
    }

    /// <summary>The step code at the current position of a mode (the end step past the row's end).</summary>
    public static int LoadingStepCode(int mode, int idx)
    {
        sbyte[] row = get_res_mode_tbl.Row(mode - 1);
        return (uint)idx < (uint)row.Length ? row[idx] : LOAD_STEP_END;
    }

    /// <summary>
    /// One frame of a loading mode. Returns true when the mode ran this frame (the frame's phase work
    /// is then over); false when no loading mode is on.
    /// </summary>
    public static bool LoadingFrame(LoadingState s, ILoadingHost host)
    {
        int mode = s.get_res_mode;
        if (mode == 0) return false;
        if (mode is < 1 or > 2)
        {
            // An unknown mode has no sequence; leave it rather than stall.
            s.get_res_mode = 0;
            s.get_res_mode_idx = 0;
            return false;
        }
        s.sys_window_flg = LOAD_WINDOW_FLG;
        RunLoadingStep(s, host, LoadingStepCode(mode, s.get_res_mode_idx));
        if (LoadingStepCode(mode, s.get_res_mode_idx) != LOAD_STEP_END) s.get_res_mode_idx++;
        if (mode == 2)
        {
            int flg = host.LoadingScreenFlag;
            host.FillScreen(flg == 2);
            if (flg == 0) host.DrawLoadingIndicator(s.curTim);
        }
        if (LoadingStepCode(mode, s.get_res_mode_idx) == LOAD_STEP_END && Mod8(s.sysTim) == Mod8(s.curTim))
        {
            s.get_res_mode = 0;
            s.get_res_mode_idx = 0;
            s.sys_window_flg &= ~LOAD_WINDOW_FLG;
            s.sysTim = s.curTim;
        }
        s.curTim++;
        return true;
    }

    private static int Mod8(int v) => v & 7;

    private static void RunLoadingStep(LoadingState s, ILoadingHost host, int code)
    {
        // The codes fall through into the later ones of their chain.
        switch (code)
        {
            case 1:
                s.curTim = s.sysTim;
                s.draw_gage_len = 0;
                s.get_res_mode_idx++;
                goto case 2;
            case 2:
                s.draw_gage_len = 90;
                s.get_res_mode_idx++;
                goto case 3;
            case 3:
                host.LoadSystemImages(1);
                s.draw_gage_len = 180;
                s.get_res_mode_idx++;
                goto case 7;
            case 7:
                s.draw_gage_len = 270;
                s.get_res_mode_idx++;
                goto case 9;
            case 9:
                s.draw_gage_len = 360;
                break;
            case 11:
                s.curTim = s.sysTim;
                s.draw_gage_len = 0;
                s.get_res_mode_idx++;
                goto case 8;
            case 8:
                if (host.IsResourceLoading) s.get_res_mode_idx--;
                break;
        }
    }
}
