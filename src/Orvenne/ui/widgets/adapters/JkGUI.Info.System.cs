namespace Orvenne.JkGUI;

// The system adapter's message-output part: what the treasure window reads of the script engine's page and
// the answer it gives back. Creating the adapter does nothing else.
public partial class Info
{
    public partial class System
    {
        private static gameSystem.GameLib? App => Bridge.app;

        /// <summary>The next marker's bounce offset.</summary>
        public float GetCursorMove() => App?.curMov ?? 0;

        /// <summary>The yes/no panel's answer to the script engine (1 yes, 2 no, 99 opened by a key).</summary>
        public void SetTboxAnswer(int answer)
        {
            if (App is { } a) a.Message.TboxAnswer = answer;
        }

        /// <summary>The script engine's message wait state.</summary>
        public int GetScrMsgWait() => App?.Script.scr_msg_wait ?? 0;

        /// <summary>The current choice row while a choice page is up (or its row is marked selectable), else -1.</summary>
        public int GetScrMsgCursor()
        {
            if (App is not { } a) return -1;
            int s = a.Message.sel_idx;
            bool marked = (uint)s < (uint)a.uin_posi.Length && a.uin_posi[s] is { Length: > 2 } r && r[2] != 0;
            return marked || a.Script.scr_msg_wait == 2 ? s : -1;
        }

        /// <summary>Whether the cursor may follow choice row idx: during the confirmation delay, or on the current row while the keys are in use.</summary>
        public bool GetScrMsgCursorActive(int idx) =>
            App is { } a && (a.Message.scr_msg_sel_wait > 0 || idx == a.Message.sel_idx && a.sys_save[SysSave.KeyPadMode] != 0);

        /// <summary>The message speed option (2 shows pages whole).</summary>
        public int GetTxtSpeed() => App?.sys_save[SysSave.TextSpeed] ?? 0;

        /// <summary>The trophy list's first row; <paramref name="start_tab"/> gets its tab.</summary>
        public int GetTrophyStartPos(ref int start_tab)
        {
            if (Bridge.game_system is not { } c) return 0;
            int row = c.GetTrophyStartPos(c.gameLibWork, out int tab);
            start_tab = tab;
            return row;
        }

        /// <summary>The characters of the page output so far.</summary>
        public int GetTboxMsgPutCnt() => (App?.Script.scr_msg_put_cnt ?? 0) / 20;
    }
}
