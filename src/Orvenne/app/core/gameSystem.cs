using Orvenne.App;
using Orvenne.Ui.Widgets;

namespace Orvenne;

/// <summary>
/// The game core: one object for the whole run. Its topics live in partial files named
/// gameSystem.Topic.cs in the folder of the subsystem that owns them.
/// </summary>
public partial class gameSystem
{
    // Objects the constructor creates and keeps
    public readonly GameLib gameLibWork;

    /// <summary>This core's work state: what a method without a work-state parameter reads (the same object as gameLibWork).</summary>
    public GameLib app => gameLibWork;

    /// <summary>The battle: its state and its rules, one object of its own that the core holds for the whole run.</summary>
    public readonly BattleSystem battle;
    public readonly ORVEN1 orven1Work;
    public readonly ORVEN2 orven2Work;
    public readonly Dictionary<int, char> uni = [];
    public readonly List<Vector3> vertices = [];
    public readonly List<Vector2> uv = [];
    public readonly List<Vector4> colors = [];
    public readonly List<int[]> triangles = [];
    public readonly List<object> materials = [];
    public readonly Dictionary<long, object> tmpro_mat_dict = [];
    public object? cameraVignette = new();
    public CMapInEveTyp MapInEveTypTbl = new(-1, EMapInEveTyp.Null);
    public readonly MapLightData[] MapLightDataTbl =
    [
        new(0xD88351, 50, 150, 0, 0), new(0x51D8C3, 50, 50, 0, -5), new(0xFFB87E, 35, 80, 0, 0),
        new(0x51D8C3, 50, 100, 0, 0), new(0xE75B08, 50, 80, 0, 0),
    ];
    public readonly MapLightChar[] MapLightCharTbl = [new(-1, 0, 0, 1, 0, 0)];

    // Scalars with non-zero starting values (the others start at zero, false or null)
    public int MsgChrMoveSkipCnt = 9;
    public bool share_all_view_flag = true;
    public int m_HeiMultiLevelCrossing = 1;
    public int nPoly = 6, nMax = 5;
    public int search_fixpi = 12867;
    public Vector2 _spritePivot = new(0.5f, 0.5f);
    public int calac_key_x = -9999, calac_key_y = -9999;
    public string nums = "          ";
    public int ad_proc_flg = 10;
    public DateTime option_se_dt = clock.LocalNow;
    public float canvas_scale = 1.0f, canvas_rotate;
    public int touch_screen_width = 1136, touch_screen_height = 640, touch_offwidth, touch_offheight;
    public int draw_pos_bai_flg, draw_cut_bai_flg;
    public float timeAmplitude;
    public int map_item_max_tbl_cnt;

    public gameSystem()
    {
        // The work state comes after the fixed tables and the shared data (field initialisers); the
        // two world-table objects are made last.
        gameLibWork = new GameLib();
        battle = new BattleSystem(this, gameLibWork, new GameBattleContext(this));
        orven1Work = new ORVEN1();
        orven2Work = new ORVEN2();

        GKey.GKEY.init();
        // The language this run settled on (a language given for this run, or one the file could not
        // keep, stands in for the file's value).
        japan = CHK_GSYS.CoreJapanFlag();
        set_screen_size();
        canvas_scale = 1;
        canvas_rotate = 0;
        touch_screen_width = 1136;
        touch_screen_height = 640;
        touch_offwidth = 0;
        touch_offheight = 0;
        draw_pos_bai_flg = 0;
        draw_cut_bai_flg = 0;
        timeAmplitude = 0;
        bgm_req_ctrl_init();
        // Delegates the frames hand on are made here, not in the first frame (or encounter) that needs them.
        _ = SrndDraw(gameLibWork);
        _sparkPainter = PaintSpark;
    }

    /// <summary>
    /// The display language: setting 0 is Japanese, 1 and 2 are English, anything else (no setting
    /// stored) follows the system language.
    /// </summary>
    internal static bool LanguageIsJapanese(bool systemIsJapanese, int setting) => setting switch
    {
        0 => true,
        1 or 2 => false,
        _ => systemIsJapanese,
    };
}
