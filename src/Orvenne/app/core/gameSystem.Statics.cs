using System.Text;
using Orvenne.Engine.Hosting;

namespace Orvenne;

// Class-wide fields of the core, set once by the static initialiser in this order before the core
// object is constructed. The input buffers are reused every frame; japan is overwritten once by the
// core object's constructor.
public partial class gameSystem
{
    /// <summary>
    /// The one clock the core reads (real time since start-up, local date and time). The root
    /// component hands in the engine's clock before it constructs the core object; tests hand in a
    /// manual one. Declared first: the initialisers below read it.
    /// </summary>
    public static GameClock clock = new(new SystemClockSource());

    // Device and flow flags
    public static int iphoneX, iphoneX_flg, first_exec_flg, dialog_draw_out, ios_init_set_flg, gchr_tbox_flg;
    public static bool is701SH;
    public static int back_sys_key_mode = -1, final_gage_len = -1;
    public static long dialog_trg;
    public static StringBuilder pname_chg_str = new();
    public static int scr_move_wait, scr_snd_memo;
    public static DateTime photon_www_time_out = clock.LocalNow;
    public static long www_load_size;
    /// <summary>The storage permission a share asks for is granted: the desktop asks for none, so it is always true.</summary>
    public static bool requestedActionFlag = true;
    public static bool share_updateFlag;
    public static int story_notify_cnt;
    public static int draw_btn_spc, deb_pic_num, screen_shot_timer2;
    public static string sys_dialog_titile = "", sys_dialog_msg = "";
    public static float AmpTimeGchrFloating = 1.0f, AmpMaxHighGchrFloating = 20.0f, AmpMinHighGchrFloating = 15.0f;
    public static int NameINputCamera = 3, GatyaEffectCamera = 3;
    public static long BFIXED = 4096;
    public static int SYS_TOUCH_MAX = 150;
    public static int APL_SIZE_PAR = 1;
    public static int set_col_per = 100;
    public static int bgm_req_wait, bgm_req_wait_no;
    public static Vector4 mapwritecol = new(1, 1, 1, 1);
    public static int tmpro_mat_type, font_reset_flg, text_font_start_flg;
    public static int first_ms_chk, sys_key_clr_time;
    public static long l2r2_flg;
    public static float TimeCsrZom = 2.0f, TimeColPar = 1.0f;
    public static long old_key;
    public static long old_ev_time;
    public static int key_up_down_flg;
    public static long sys_key_old_cnt, sys_key_old_cnt_w;

    // Objects
    public static GameWork gameWork = new();
    public static KATAMUKI_KEY _katamuki_key_work = new();
    public static KATAMUKI _sys_katamuki = new(), _sys_now_katamuki = new();
    public static readonly object?[] tmpro = new object?[1];

    // Direction and movement tables
    public static readonly int[] m_VecTbl8 = [0, 4, 1, 5, 2, 6, 3, 7];
    public static readonly int[] m_VecTbl4 = [0, 1, 2, 3];
    public static readonly int[] m_DegHosei8 = [0, 1, 1, 1, 1, 1, 1, 2, 2, 3, 3, 3, 3, 3, 3, 4, 4, 5, 5, 5, 5, 5, 5, 6, 6, 7, 7, 7, 7, 7, 7, 0];
    public static readonly int[] m_DegHosei4 = [0, 1, 1, 2, 2, 3, 3, 0];
    public static readonly int[][] m_FuruTbl8 = [[4, 0, 7, 0], [5, 1, 4, 1], [6, 2, 5, 2], [7, 3, 6, 3], [1, 4, 0, 4], [2, 5, 1, 5], [3, 6, 2, 6], [0, 7, 3, 7]];
    public static readonly int[][] m_FuruTbl4 = [[1, 0, 3, 0], [2, 1, 0, 1], [3, 2, 1, 2], [0, 3, 2, 3]];
    public static int m_FuruWaitCnt = 1, m_FrontWaitMax = 5;
    public static readonly int[] layer_chk_idx = [1, 2, 4, 8, 16, 32, 64, 128, 256, 512, 1024, 2048];
    // Entry 0 is 0, not 1: a digit count of 0 maps to 0.
    public static readonly int[] num_keta_tbl = [0, 10, 100, 1000, 10000, 100000, 1000000, 10000000];

    // Input tables
    public static readonly long[] key_idx_flg_tbl = BuildKeyIdxFlgTbl();
    public static readonly string[] ama_key =
    [
        "_ButtonUp", "_ButtonDown", "_ButtonRight", "_ButtonLeft", "AButton", "BButton", "XButton", "YButton",
        "RBButton", "LBButton", "LTButton", "RTButton", "HomeButton", "PauseButton",
    ];
    public static readonly string[] nor_ama_key = BankRun(6908, 13);
    public static readonly int[] iphone_key_tbl = [-1, -1, 0, 1, 3, 2, 4, 5, 6, 7, 8, 9];
    public static readonly short[][] icade_key_code_tbl =
    [
        [24, 0, 0, 0, 1], [25, 0, 1, 0, 1], [26, 0, 2, 0, 1], [27, 0, 3, 0, 1], [24, 1, 0, 1, 1], [25, 1, 1, 1, 1], [26, 1, 2, 1, 1],
        [27, 1, 3, 1, 1], [28, 0, 4198, 0, 1], [28, 1, 4198, 1, 1], [29, 0, 4201, 0, 1], [29, 1, 4201, 1, 1], [30, 0, 4200, 0, 1],
        [30, 1, 4200, 1, 1], [31, 0, 4199, 0, 1], [31, 1, 4199, 1, 1], [32, 0, 4204, 0, 1], [32, 1, 4204, 1, 1], [33, 0, 4202, 0, 1],
        [33, 1, 4202, 1, 1], [-1, 0, 0, 0, 0],
    ];
    public static readonly short[] rendou_tbl_L = [0, -1];
    public static readonly short[] rendou_tbl_R = [5, 6, 7, 8, 4, -1];
    public static readonly long[,] touch_posi_work = new long[3, 5];
    public static readonly int[,,] sys_touch_on_buff = new int[2, SYS_TOUCH_MAX, 3], sys_touch_off_buff = new int[2, SYS_TOUCH_MAX, 3];
    public static readonly int[] sys_touch_on_cnt = new int[2], sys_touch_off_cnt = new int[2];
    public static readonly int[] key_reset_buff = new int[SYS_TOUCH_MAX];
    public static readonly long[] sys_on_key_buff = new long[2], sys_off_key_buff = new long[2], last_sys_key_buff = new long[2], up_sys_key_buff = new long[2];
    public static readonly long[,] sys_button_key = new long[KEY_ALL_WORK_IDX, 16];
    public static readonly long[] sys_req_release_req = new long[KEY_ALL_WORK_IDX];
    public static readonly int[,] sys_key_ana = new int[KEY_ALL_WORK_IDX, 2];
    public static readonly int[] sys_button_set_idx = new int[KEY_ALL_WORK_IDX];
    public static readonly int[,,] sys_button_set_move = new int[KEY_ALL_WORK_IDX, 3, 2];
    public static readonly int[,] sys_buton_old_posi = new int[KEY_ALL_WORK_IDX, 3];
    public static readonly int[] sys_key_proc = new int[KEY_ALL_WORK_IDX], sys_key_draw_proc = new int[KEY_ALL_WORK_IDX];
    public static readonly int[] key_newx = new int[3], key_newy = new int[3], key_newidx = new int[3], key_flgp = new int[3];
    public static readonly short[] dxyz = new short[3];

    // Other tables
    public static readonly int[][] sakusen_type_tbl = [[3, 3, 3, 3, 3, 3], [1, 3, 3, 1, 1, 1], [1, 3, 3, 0, 3, 3], [2, 3, 3, 2, 0, 0], [0, 3, 3, 3, 3, 3], [3, 3, 3, 3, 1, 1]];
    public static readonly int[] gatya_wep_add_tbl = [0, 10, 10, 15, 30];
    public static readonly int[] def_face_name = new int[50], def_face_chr = new int[50], def_face_posi = new int[50], def_face_type = new int[50],
        def_face_mouth = new int[50], def_face_tere = new int[50], def_face_sub_type = new int[50], def_face_mouth_sub_type = new int[50],
        def_face_opt1 = new int[50], def_face_opt1_x = new int[50], def_face_opt1_y = new int[50], def_face_opt2 = new int[50],
        def_face_opt2_x = new int[50], def_face_opt2_y = new int[50];
    public static readonly string?[] story_notify_titile = new string?[5], story_notify_msg = new string?[5];

    // An explicit static constructor keeps the initialiser at the first use of the class (after the
    // text banks are filled).
    static gameSystem() { }

    private static long[] BitRun(int firstBit, int count)
    {
        var bits = new long[count];
        for (int i = 0; i < count; i++) bits[i] = 1L << (firstBit + i);
        return bits;
    }

    // Per virtual key number, its key-word bits; keys 55, 57 and 58 set none.
    private static long[] BuildKeyIdxFlgTbl()
    {
        var tbl = new long[59];
        long[] dirs = [1, 65, 129, 8, 72, 136, 64, 128];
        dirs.CopyTo(tbl, 0);
        for (int k = 8; k <= 54; k++) tbl[k] = 1L << k;
        tbl[56] = 1L << 56;
        return tbl;
    }

    private static string[] BankRun(int first, int count)
    {
        var rows = new string[count];
        for (int i = 0; i < count; i++) rows[i] = TEXT1.no[first + i];
        return rows;
    }
}
