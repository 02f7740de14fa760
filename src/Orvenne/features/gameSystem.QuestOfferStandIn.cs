using Orvenne.QUESTDATA;

namespace Orvenne;

// The least of the quest screens' drawing that the quest offer of a message needs: the detail pane
// (title and description lines) and the one row of the offered quest.
public partial class gameSystem
{
    private string[] QuestNames() => (app_orven1: gameLibWork.orven1_flg, japan) switch
    {
        (true, true) => Q_ORVEN1.quest_name_tbl,
        (true, false) => Q_ORVEN1.e_quest_name_tbl,
        (false, true) => Q_ORVEN2.quest_name_tbl,
        _ => Q_ORVEN2.e_quest_name_tbl,
    };

    private string[][] QuestLines() => (gameLibWork.orven1_flg, japan) switch
    {
        (true, true) => Q_ORVEN1.quest_setumei_tbl,
        (true, false) => Q_ORVEN1.e_quest_setumei_tbl,
        (false, true) => Q_ORVEN2.quest_setumei_tbl,
        _ => Q_ORVEN2.e_quest_setumei_tbl,
    };

    /// <summary>The quest's detail pane on the right: its title and description lines.</summary>
    public void quest_data_draw(GameLib app, int tab, int quest_no, int list_max, int mode)
    {
        QuestMenuLayoutData l = LayoutData.Get().questMenuData;
        int wx = l.quest_win_x, wy = l.quest_win_y;
        window_draw(app, wx, wy, l.quest_win_w, l.quest_win_h, 0x20, 1, 100, 100);
        if (list_max <= 0 && mode != 1) return;
        int keep = setFont(0, 20);
        __setColor(app, 0xFFFF00, 255);
        string[] names = QuestNames();
        if ((uint)quest_no < (uint)names.Length) drawString_sub(app, get_pname_chg(names[quest_no]), wx + l.subStr_x, wy + l.subStr_y, 0);
        setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        string[][] lines = QuestLines();
        if ((uint)quest_no < (uint)lines.Length)
            for (int i = 0; i < lines[quest_no].Length && i < 8; i++)
                drawString_sub(app, get_pname_chg(lines[quest_no][i]), wx + l.client_str_x, wy + l.client_str_y + i * l.margin_y, 0);
        setFont(0, keep);
    }

    /// <summary>The row of the quest list: one bar with the quest's title.</summary>
    public void quest_list_draw(GameLib app, int x, int y, int w, int h, int quest_no)
    {
        window_draw(app, x, y, w, h, 32, 1, 100, 100);
        string[] names = QuestNames();
        if ((uint)quest_no >= (uint)names.Length) return;
        int keep = setFont(0, 20);
        __setColor(app, 0xFFFFFF, 255);
        drawString_sub(app, get_pname_chg(names[quest_no]), x + 20, y + (h - font_size) / 2, 0);
        setFont(0, keep);
    }
}
