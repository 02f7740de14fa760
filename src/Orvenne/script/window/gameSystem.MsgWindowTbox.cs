using System.Text;
using Orvenne.GKey;
using Orvenne.JkGUI;

namespace Orvenne;

// The message window while a treasure box speaks: the treasure window (layer 0) shows the page, so the
// window is told when the player advances a typed page (a key, or a tap on the window), a yes/no answer
// tapped on the window takes its choice row, and the end of the script closes the window.
public partial class gameSystem
{
    public partial class MessageWork
    {
        /// <summary>The treasure window's yes/no answer: 1 yes, 2 no, 99 the panel was opened by a key.</summary>
        public int TboxAnswer;
    }

    /// <summary>The treasure window's layer.</summary>
    public const int TBOX_LAYER = 0;

    /// <summary>The answer value that says the yes/no panel came up by a key and waits for the core's choice.</summary>
    public const int TBOX_ANSWER_BY_KEY = 99;

    /// <summary>
    /// The decide input of a treasure-box page: the decide word only while the keys are in use (a tap reaches
    /// the window, which answers through the detail selection); a newly pressed Return key (a key, never a tap,
    /// whatever mode the last tap left), logical button 5 and a pending detail request always.
    /// </summary>
    private bool MsgTboxDecide(GameLib app, bool decideKey) =>
        decideKey && app.sys_save[SysSave.KeyPadMode] != 0 || GKEY.GetKeyDown(KEYCODE_RETURN) || Input_GetButtonDown(5) || battle.SyousaiSel != 0;

    private const int KEYCODE_RETURN = 13;

    /// <summary>A treasure-box page advances: a fully typed page tells the window (3 after a tap); the request is spent.</summary>
    private void MsgTboxAdvance(GameLib app)
    {
        if (app.Script.scr_msg_put_cnt >= app.Script.scr_msg_cnt_max && app.Script.scr_msg_draw_chk <= 0 && app.Script.scr_msg_wait != 0)
            TboxWindowCommand(battle.SyousaiSel != 0 ? 3 : 0);
        battle.SyousaiSel = 0;
    }

    /// <summary>An answer tapped on the treasure window (1 to 98): the row it names, once; -1 for none.</summary>
    private static int MsgTboxTappedRow(GameLib app, int rows)
    {
        if (app.Script.scr_tbox_msg_flg == 0 || app.Message.TboxAnswer is < 1 or >= TBOX_ANSWER_BY_KEY) return -1;
        int row = app.Message.TboxAnswer - 1;
        app.Message.TboxAnswer = 0;
        return row < rows ? row : -1;
    }

    /// <summary>
    /// A row taken by the key's confirmation: the treasure window learns that the choice was made, also when its
    /// panel came up by a tap (the page advanced by a tap, the row chosen by keys).
    /// </summary>
    private static void MsgTboxKeyChoiceTaken(GameLib app)
    {
        if (app.Message.TboxAnswer != TBOX_ANSWER_BY_KEY && app.Script.scr_tbox_msg_flg == 0) return;
        app.Message.TboxAnswer = 0;
        TboxWindowCommand(1);
    }

    private static void TboxWindowCommand(int param) =>
        Bridge.Instance.SendCommand(Config.ECommand.TboxKeySelect, TBOX_LAYER, param);

    /// <summary>At the end of a script an open treasure window closes with a one-frame layer fade.</summary>
    private static void MsgTboxWindowClose()
    {
        if (!Bridge.IsActive || Driver.GetPrefab(TBOX_LAYER) != Config.EPrefab.Game02_tbox00) return;
        Bridge.FadeSpeed = 1;
        Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
    }

    /// <summary>
    /// A treasure-box line in two forms: the typed form keeps each inserted name between "%" marks (the window
    /// shows a marked name in one step), the shown form holds the bare name. Names ("%b" digit) and numbers
    /// ("%W" digit) are inserted; any other code is dropped with its letter and digits, or up to its ")" when
    /// an argument in brackets follows (the page's lines hold codes without their closing "%").
    /// </summary>
    public (string Typed, string Shown) tbox_msg_del_com(GameLib app, string? msg)
    {
        var typed = new StringBuilder();
        var shown = new StringBuilder();
        if (msg == null) return ("", "");
        int i = 0;
        while (i < msg.Length)
        {
            char c = msg[i];
            if (c != '%')
            {
                typed.Append(c);
                shown.Append(c);
                i++;
                continue;
            }
            if (i + 1 >= msg.Length) break;
            char letter = msg[i + 1];
            int j = i + 2;
            if (letter is 'b' or 'W' && j < msg.Length && char.IsAsciiDigit(msg[j]))
            {
                int d = msg[j] - '0';
                j++;
                if (letter == 'b')
                    while (j < msg.Length && char.IsAsciiDigit(msg[j]) && d < 100) d = d * 10 + msg[j++] - '0';
                if (letter == 'b')
                {
                    string name = SMINC_GetName(d);
                    typed.Append(TEXT1.no[7156]).Append(name).Append(TEXT1.no[7157]);
                    shown.Append(name);
                }
                else
                {
                    string n = app.code_put_work[d % app.code_put_work.Length].ToString(System.Globalization.CultureInfo.InvariantCulture);
                    typed.Append(n);
                    shown.Append(n);
                }
            }
            else if (j < msg.Length && msg[j] == '(')
            {
                int close = msg.IndexOf(')', j);
                j = close < 0 ? msg.Length : close + 1;
            }
            else
                while (j < msg.Length && char.IsAsciiDigit(msg[j])) j++;
            i = j;
        }
        return (typed.ToString(), shown.ToString());
    }
}
