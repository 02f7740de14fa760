namespace Orvenne.JkGUI;

public partial class Bridge
{
    /// <summary>
    /// The exchange area between the battle core and the battle screens: <see cref="GetInfo"/> copies what
    /// the screens read into these properties, a few operations pass choices back. The lists are kept and
    /// refilled in place (with the contents and order of the core's lists), so the HUD's every-frame call
    /// allocates nothing; a refill never leaves entries of an earlier, longer fill behind.
    /// </summary>
    public static class Battle
    {
        public const int GETINFO_BASE = 1, GETINFO_TOP = 2, GETINFO_RESULT = 4;

        public static int TurnActChridx { get; set; } = -1;
        public static List<int> ActQueTblData { get; } = new(16);
        public static List<bool> MessageDisp { get; } = new(2);
        public static List<int> MessageColor { get; } = new(2);
        public static List<string> Message { get; } = new(2);
        public static List<int> ComboNumData { get; } = new(2);
        /// <summary>A story battle's first line while it is up, else "".</summary>
        public static string StoryLine { get; set; } = "";
        public static int JinkeiNumber { get; set; }
        public static List<string> JinkeiSetumei { get; } = [];
        public static int EmyJinkeiNumber { get; set; }
        public static List<string> EmyJinkeiSetumei { get; } = [];
        public static int StatusTimer { get; set; }
        public static int BtlCommandSel { get; set; } = -1;
        public static int GameSpeed { get; set; }
        public static int BtlCommandCur { get; set; } = -1;
        public static List<int> ResultData { get; } = new(32);
        /// <summary>The learned skills' names while the results show them, and beside each the break level shown after it (0: none).</summary>
        public static List<string> ResultSkillName { get; } = new(32);
        public static List<int> ResultSkillLevel { get; } = new(32);
        public static bool IsBtlResult { get; set; }
        public static bool IsBattleDropListCursor { get; set; }
        /// <summary>The items the battle's enemies can drop, set with the battle's screens (the gained-items window made ahead reads it).</summary>
        public static List<int> PossibleDrops { get; } = new(27);

        /// <summary>Copies from the core by the bits of <paramref name="mode"/>: 1 the HUD's values, 2 the command bar's, 4 the result.</summary>
        public static void GetInfo(int mode)
        {
            if (game_system is not { } c) return;
            var a = c.gameLibWork;
            if ((mode & GETINFO_BASE) != 0)
            {
                TurnActChridx = c.GetTurnActChrIdx(a);
                c.ActQueTblDataFill(a, ActQueTblData);
                Refill(MessageDisp, c.battle.BtlMessageDisp);
                Refill(MessageColor, c.battle.BtlMessageColor);
                c.BtlMessageFill(a, Message);
                Refill(ComboNumData, c.battle.ComboNumData);
                StoryLine = c.battle.BtlStoryLine;
                JinkeiNumber = c.GetJinkeiNumber(a);
                JinkeiSetumei.Clear();
                EmyJinkeiNumber = c.GetEmyJinkeiNumber(a);
                EmyJinkeiSetumei.Clear();
                StatusTimer = c.GetStatusTimer(a);
            }
            if ((mode & GETINFO_TOP) != 0)
            {
                TurnActChridx = c.GetTurnActChrIdx(a);
                BtlCommandSel = c.GetBtlCommandSel(a);
                GameSpeed = c.GetGameSpeed(a);
                BtlCommandCur = c.GetBtlCommandCur(a);
            }
            if ((mode & GETINFO_RESULT) != 0)
            {
                c.ResultDataFill(a, ResultData);
                c.ResultSkillNameFill(a, ResultSkillName, ResultSkillLevel);
            }
        }

        private static void Refill<T>(List<T> list, T[] from)
        {
            list.Clear();
            foreach (T v in from) list.Add(v);
        }

        /// <summary>A command chosen on a screen, handed to the battle as the member's action (taken only while none waits).</summary>
        public static void ChooseCommand(BattleCommand command) => game_system?.battle.ChooseCommand(command);

        /// <summary>The command of a command-bar button, by the button's index (see <see cref="ChooseCommand"/>).</summary>
        public static void SetSelectCommand(int value) => game_system?.SetBtlCommandSel(game_system.gameLibWork, value);

        public static void SetActMovMax(int value) => game_system?.SetActMovMax(game_system.gameLibWork, value);

        public static List<float> GetListActQueTbl() => game_system is { } c ? c.GetActQueTblList(c.gameLibWork) : [];
        public static List<int> GetListEnemyParam() => game_system is { } c ? c.GetEnemyParamList(c.gameLibWork) : [];

        /// <summary>The command bar's move animation has ended.</summary>
        public static void BtlCommandMoveEnd() => game_system?.BtlCommandMoveStatus(game_system.gameLibWork, 0);
    }
}
