namespace Orvenne.JkGUI;

public partial class Bridge
{
    /// <summary>
    /// The exchange area between the battle core and the battle screens: <see cref="GetInfo"/> copies what
    /// the screens read into these properties (new lists every time), a few operations pass choices back.
    /// </summary>
    public static class Battle
    {
        public const int GETINFO_BASE = 1, GETINFO_TOP = 2, GETINFO_RESULT = 4;

        public static int TurnActChridx { get; set; } = -1;
        public static List<int> ActQueTblData { get; set; } = [];
        public static List<bool> MessageDisp { get; set; } = [];
        public static List<int> MessageColor { get; set; } = [];
        public static List<string> Message { get; set; } = [];
        public static List<int> ComboNumData { get; set; } = [];
        public static int JinkeiNumber { get; set; }
        public static List<string> JinkeiSetumei { get; set; } = [];
        public static int EmyJinkeiNumber { get; set; }
        public static List<string> EmyJinkeiSetumei { get; set; } = [];
        public static int StatusTimer { get; set; }
        public static int BtlCommandSel { get; set; } = -1;
        public static int GameSpeed { get; set; }
        public static int BtlCommandCur { get; set; } = -1;
        public static List<int> ResultData { get; set; } = [];
        public static List<string> ResultSkillName { get; set; } = [];
        public static bool IsBtlResult { get; set; }
        public static bool IsBattleDropListCursor { get; set; }

        /// <summary>Copies from the core by the bits of <paramref name="mode"/>: 1 the HUD's values, 2 the command bar's, 4 the result.</summary>
        public static void GetInfo(int mode)
        {
            if (game_system is not { } c) return;
            var a = c.gameLibWork;
            if ((mode & GETINFO_BASE) != 0)
            {
                TurnActChridx = a.TurnActChrIdx;
                ActQueTblData = c.GetActQueTblData(a);
                MessageDisp = [.. a.BtlMessageDisp];
                MessageColor = [.. a.BtlMessageColor];
                Message = a.BtlMessage.Select(m => m ?? "").ToList();
                ComboNumData = [.. a.ComboNumData];
                JinkeiNumber = -1;
                JinkeiSetumei = [];
                EmyJinkeiNumber = 0;
                EmyJinkeiSetumei = [];
                StatusTimer = a.sysTim;
            }
            if ((mode & GETINFO_TOP) != 0)
            {
                TurnActChridx = a.TurnActChrIdx;
                BtlCommandSel = a.BtlComSel;
                GameSpeed = (int)(a.ply_speed - 1);
                BtlCommandCur = a.BtlComCur;
            }
            if ((mode & GETINFO_RESULT) != 0)
            {
                ResultData = c.GetResultData(a);
                ResultSkillName = c.GetResultSkillName(a);
            }
        }

        /// <summary>A chosen battle command for the core (taken only while none is pending).</summary>
        public static void SetSelectCommand(int value) => game_system?.SetBtlCommandSel(game_system.gameLibWork, value);

        public static void SetActMovMax(int value)
        {
            if (app is { } a) a.ActMovMax = value;
        }

        public static List<float> GetListActQueTbl() => game_system is { } c ? c.GetActQueTblList(c.gameLibWork) : [];
        public static List<int> GetListEnemyParam() => game_system is { } c ? c.GetEnemyParamList(c.gameLibWork) : [];

        /// <summary>The command bar's move animation has ended.</summary>
        public static void BtlCommandMoveEnd()
        {
            if (app is { } a) a.isBtlCommandMove = false;
        }
    }
}
