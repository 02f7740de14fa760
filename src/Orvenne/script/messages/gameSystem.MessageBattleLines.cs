namespace Orvenne;

// What a message battle's command names besides its group: the person who stands on the battle's stage
// (a figure) and the battle's own lines, a message of the map's block read as plain text.
public partial class gameSystem
{
    /// <summary>The figure that stands on the stage of the message battle now being set up, or -1.</summary>
    public int MessageBattleFigure(GameLib app) => MessageBattleNow(app) ? app.Message.scr_btl_figure : -1;

    // Random battles and the statue's calls are no message battles: what an earlier command named stays out of them.
    private static bool MessageBattleNow(GameLib app) =>
        app.scr_hensu[ScrVar.MessageGame] != 0 && IsMessageBattle(app.scr_hensu[ScrVar.MessageGameKind]);

    /// <summary>
    /// Page <paramref name="page"/> (0 the line as the battle begins, 1 the line if the party falls) of the message
    /// the battle's command named, as plain text: its markup left out, its lines joined by a blank; "" without one.
    /// </summary>
    public string MessageBattleLine(GameLib app, int page)
    {
        if (!MessageBattleNow(app) || app.Message.scr_btl_lines < 0) return "";
        // The search marks the message it found; the message now being read keeps its own mark (its choices go on by it).
        int was = app.Script.scr_now_chk_msg;
        int at = chk_scr_msg(app, app.scr_hensu[ScrVar.MessageBlockPos] & 0xFFFF, app.Message.scr_btl_lines, "");
        bool found = at >= 0 && app.Script.scr_now_chk_msg == app.Message.scr_btl_lines;
        app.Script.scr_now_chk_msg = was;
        return found ? MessagePagePlain(app, at, page) : "";
    }

    /// <summary>The text of page <paramref name="page"/> of the message whose first byte is at <paramref name="at"/>, markup left out.</summary>
    public string MessagePagePlain(GameLib app, int at, int page)
    {
        var sb = new System.Text.StringBuilder();
        int size = Math.Min(app.Script.all_scr_size, app.scr_data.Length);
        int p = 0;
        bool markup = false;
        for (int i = at; i < size; i++)
        {
            int b = (byte)app.scr_data[i];
            if (b == 0)
            {
                // A line's end: the next line goes on the same page, after a blank where the words are spaced.
                if (p == page && sb.Length > 0 && sb[^1] is > ' ' and < (char)0x80) sb.Append(' ');
                continue;
            }
            if (b == 0xFF) break;
            if (!markup && b == '\\' && i + 1 < size)
            {
                int next = (byte)app.scr_data[i + 1];
                if (next == 'E') break;
                if (next == 'B')
                {
                    if (p++ == page) break;
                    i++;
                    continue;
                }
                if (next is >= '0' and <= '9') break;   // the next message's header
                i++;
                continue;
            }
            if (b == '%')
            {
                markup = !markup;
                continue;
            }
            bool pair = b >= 0x80 && i + 1 < size && (byte)app.scr_data[i + 1] is >= 0x81 and <= 0x89;
            if (markup || p != page)
            {
                if (pair) i++;
                continue;
            }
            if (pair)
            {
                if (uni.TryGetValue((byte)app.scr_data[i + 1] * 256 + b, out char c)) sb.Append(c);
                i++;
            }
            else sb.Append((char)b);
        }
        return sb.ToString().Trim();
    }
}
