using Orvenne.GTEXT1;

namespace Orvenne;

// Stand-ins for the title's screens of the UI framework: the start menu offers the start of the
// game, the other screens show their name, that they are not built yet, and how to leave.
public partial class gameSystem
{
    public void StartMenuScreen(GameLib app)
    {
        draw_title(app);
        window_draw(app, 318, 220, 500, 220, 0x20000, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        string game = app.start_orven2 ? "II" : "I";
        drawStringCenter(japan ? $"オルヴェンヌ {game} をはじめから" : $"New game: Orvenne {game}", 568, 262);
        window_draw(app, 418, 330, 300, 46, 0x800020, 1, 100, 100);
        __setColor(app, 0xFFFF00);
        drawStringCenter(japan ? "はじめる" : "Start", 568, 342);
        sys_key_req(14, 418, 330, 300, 46, 1, 2, false);
        if (app.gamPha == PHA_START_MENU && (Decide(app) || Released(app, 14)))
        {
            snd_req_sub(app, 27, 1);
            SelectNewGame(app, 4, true);
        }
    }

    /// <summary>The name of a title screen as its title button shows it (help, option, load game).</summary>
    public static string TitleScreenName(int pha)
    {
        int label = pha switch
        {
            PHA_TITLE_HELP_OPEN or PHA_TITLE_HELP => 3,
            PHA_TITLE_OPTION_OPEN or PHA_TITLE_OPTION => 6,
            _ => 5,
        };
        return TEXT1.no[(japan ? 158 : 166) + label];
    }

    /// <summary>
    /// A title screen that is not built yet: a box with the screen's name, saying so; the back key
    /// (the box's soft key) or the decide key closes it.
    /// </summary>
    public void TitleSideScreen(GameLib app, int pha)
    {
        _setSoftLabel(app, 0, japan ? "戻る" : "BACK", 0);
        window_draw(app, 268, 220, 600, 180, 0x20000, 1, 100, 100);
        __setColor(app, 0xFFFF00);
        drawStringCenter(TitleScreenName(pha), 568, 250);
        __setColor(app, 0xFFFFFF);
        drawStringCenter(japan ? "この　がめんは　まだ　できていません。" : "This screen is not built yet.", 568, 300);
        drawStringCenter(japan ? "Esc / Enter：タイトルへ" : "Esc / Enter: back to the title", 568, 346);
    }
}
