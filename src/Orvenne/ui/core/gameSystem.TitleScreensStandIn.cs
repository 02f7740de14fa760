using Orvenne.GTEXT1;

namespace Orvenne;

// Stand-ins for the title's screens of the UI framework not built yet (help): each shows its name,
// that it is not built yet, and how to leave. Under the new-game options the title is drawn.
public partial class gameSystem
{
    /// <summary>Under the new-game options screen: the title and the soft keys.</summary>
    public void StartMenuScreen(GameLib app)
    {
        draw_title(app);
        SoftKeyDraw(app);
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
