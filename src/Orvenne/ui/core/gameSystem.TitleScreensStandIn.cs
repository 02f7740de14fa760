using Orvenne.GTEXT1;

namespace Orvenne;

// Stand-ins for the title's screens of the UI framework: the start menu offers the start of the
// game, the other screens show their name and how to leave.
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

    public void TitleSideScreen(GameLib app, int pha)
    {
        string name = pha is 14 or 18 ? TEXT1.no[japan ? 162 : 170] : pha is 17 or 19 ? TEXT1.no[japan ? 161 : 169] : TEXT1.no[japan ? 160 : 168];
        window_draw(app, 318, 240, 500, 140, 0x20000, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        drawStringCenter(name, 568, 280);
        drawStringCenter("Esc / Enter", 568, 320);
    }
}
