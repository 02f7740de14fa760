namespace Orvenne.JkGUI;

// The system adapter's game part: which game runs, the purses, the clocks and tickets, the new-game
// options, the empty-list texts and the two opacities of the on-screen pad and keys. Every call reads
// the core anew; only the opacity steps write to storage (the whole system record, each time).
public partial class Info
{
    public partial class System
    {
        /// <summary>The opacity settings run from 10 to 100 in steps of 10, then wrap to 10.</summary>
        public const int ALPHA_STEP = 10, ALPHA_MIN = 10, ALPHA_MAX = 100;

        private static gameSystem? Game => Bridge.game_system;

        private static T With<T>(Func<gameSystem, gameSystem.GameLib, T> f, T none) => Game is { } c ? f(c, c.gameLibWork) : none;

        public bool Orven1Flg => With((c, a) => c.GetOrven1Flg(a), true);
        public int Gold => With((c, a) => c.GetGold(a), 0);
        public int KakinPoint => With((c, a) => c.GetKakinPoint(a), 0);
        public int GuildPoint => With((c, a) => c.GetGuildPoint(a), 0);
        public int MissionPoint => With((c, a) => c.GetMissionPoint(a), 0);

        /// <summary>The play clock (hours can pass 24: the packed clock counts up to 999 hours).</summary>
        public TimeSpan PlayTime => Unpack(With((c, a) => c.GetPlayTime(a), 0));

        public int TicketFree => With((c, a) => c.GetTicketFree(a), 0);
        public int TicketSpecial => With((c, a) => c.GetTicketSpecial(a), 0);
        public int GetTickeNum(bool isSpecial) => isSpecial ? TicketSpecial : TicketFree;

        /// <summary>Whether the drop boost runs (the core ends it first when its hour is over).</summary>
        // Read every frame of the result screen: called without a delegate, whose first use would make it in one.
        public bool IsDropItemUse() => Game is { } c && c.IsDropItemUse(c.gameLibWork);

        /// <summary>What is left of the drop boost's hour.</summary>
        public TimeSpan DropTime => Unpack(Game is { } c ? c.GetDropTime(c.gameLibWork) : 0);

        /// <summary>A packed clock h x 10000 + m x 100 + s as a time span.</summary>
        public static TimeSpan Unpack(int v) => new(v / 10000, v % 10000 / 100, v % 100);

        public string GetNewGameOpitonSetumei(int index) => With((c, a) => c.GetNewGameOpitonSetumei(a, index), "");
        public string[] GetNewGameOpitonSetumeiArray(int index) => With((c, a) => c.GetNewGameOpitonSetumeiArray(a, index), []);
        public string[] GetNewGameOptionLabel(int index) => With((c, a) => c.GetNewGameOptionLabel(a, index), ["", ""]);

        /// <summary>Starts the new game (index -1) or steps option row index by add.</summary>
        public void SelectNewGame(int index, int add)
        {
            if (Game is { } c) c.SelectNewGame(c.gameLibWork, index, add > 0);
        }

        public void PanelMissionCounterAdd(int missionNo, int add)
        {
            if (Game is { } c) c.PanelMissionCounterAdd(c.gameLibWork, missionNo, add);
        }

        public string[] SetMenuEmptyText(int id, string? name) => With((c, a) => c.SetMenuEmptyText(a, id, name), []);
        public bool MenuEmptyTextChg(int id) => With((c, a) => c.MenuEmptyTextChg(a, id), false);

        /// <summary>Whether the page is out whole (or the text speed shows pages at once).</summary>
        public bool ChkMsgCntMax() => App is { } a && (a.Script.scr_msg_put_cnt >= a.Script.scr_msg_cnt_max || a.sys_save[SysSave.TextSpeed] == 2);

        public int GetPadAlpha() => App?.sys_save[SysSave.OverlayOpacity] ?? ALPHA_MAX;
        public int GetKeyAlpha() => App?.sys_save[SysSave.FieldIconOpacity] ?? ALPHA_MAX;
        public void AddPadAlpha() => StepAlpha(SysSave.OverlayOpacity);
        public void AddKeyAlpha() => StepAlpha(SysSave.FieldIconOpacity);

        // 10, 20, ..., 100, 10, ...; the system record is written after every step.
        private static void StepAlpha(int entry)
        {
            if (App is not { } a) return;
            int v = a.sys_save[entry] + ALPHA_STEP;
            a.sys_save[entry] = (sbyte)(v > ALPHA_MAX ? ALPHA_MIN : v);
            gameSystem.WriteSystemRecord(a);
        }
    }
}
