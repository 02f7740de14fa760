namespace Orvenne;

// Screens reached from the title and the field whose screens come with the UI framework: here each
// shows the title (or the field) and returns on the back key or the decide key.
public partial class gameSystem
{
    private void pha_title_screen(GameLib app)
    {
        // An older system menu opened over the title runs until its return (legacy/menus/save/).
        if (TitleMenuStep(app)) return;
        if (app.gamPha is PHA_TITLE_SYSTEM_OPEN or PHA_TITLE_SYSTEM)
        {
            TitleLoadScreen(app);
            return;
        }
        if (app.gamPha is PHA_TITLE_OPTION_OPEN or PHA_TITLE_OPTION)
        {
            TitleUiScreen(app, JkGUI.Config.EPrefab.Option00, 1, PHA_TITLE_OPTION_OPEN, PHA_TITLE_OPTION, 3);
            return;
        }
        draw_title(app);
        TitleSideScreen(app, app.gamPha);
        if (BackKey(app) || Decide(app))
        {
            snd_req_sub(app, 27, 1);
            _setSoftLabel(app, 0, "", 0);
            int sel = app.gamPha switch
            {
                PHA_TITLE_HELP_OPEN or PHA_TITLE_HELP => 4,
                PHA_TITLE_OPTION_OPEN or PHA_TITLE_OPTION => 3,
                _ => 2,
            };
            app.gamPha = PHA_TITLE;
            app.title_jump = 0;
            app.selNum = sel;
            shared_data._selNum = sel;
            app.returnIcadeCursor = -1;
        }
    }

    // The title's Load Game: the system tab with its one Load tab over the title; a load leaves for the
    // loaded map, and once the screens have closed without one the title menu comes back on Load Game.
    private void TitleLoadScreen(GameLib app)
    {
        draw_title(app);
        if (app.gamPha == PHA_TITLE_SYSTEM_OPEN)
        {
            if (!JkGUI.Bridge.IsActive)
            {
                JkGUI.Bridge.FadeSpeed = 10;
                JkGUI.Bridge.Instance.JkGUIBegin(JkGUI.Config.EPrefab.MenuSystemTab, 4, 2, JkGUI.ETransition.FadeLayer);
            }
            app.gamPha = PHA_TITLE_SYSTEM;
            return;
        }
        if (JkGUI.Bridge.IsActive) return;
        app.gamPha = PHA_TITLE;
        app.title_jump = 0;
        app.selNum = 2;
        shared_data._selNum = 2;
        app.returnIcadeCursor = -1;
    }

    // A screen of the UI framework over the title (the options: layer 1, phase 1, a layer fade); once every
    // screen has closed the title menu comes back on the entry that opened it.
    private void TitleUiScreen(GameLib app, JkGUI.Config.EPrefab screen, int phase, int openPha, int runPha, int entry)
    {
        draw_title(app);
        // The screens' back button (and the back key) over the title.
        SoftKeyDraw(app);
        if (app.gamPha == openPha)
        {
            if (!JkGUI.Bridge.IsActive)
            {
                JkGUI.Bridge.FadeSpeed = 10;
                JkGUI.Bridge.Instance.JkGUIBegin(screen, 1, phase, JkGUI.ETransition.FadeLayer);
            }
            app.gamPha = runPha;
            return;
        }
        if (JkGUI.Bridge.IsActive || Glb.Wk.gui_command != Glb.GCOM.GUICOM_NONE) return;
        app.gamPha = PHA_TITLE;
        app.title_jump = 0;
        app.selNum = entry;
        shared_data._selNum = entry;
        app.returnIcadeCursor = -1;
    }

    /// <summary>Phase 59: the pad settings screen, drawn without doubled positions.</summary>
    private void pha_pad_config(GameLib app)
    {
        FillScreenBlack(app);
        int keep = draw_pos_bai_flg;
        draw_pos_bai_flg = 0;
        icade_config_ctrl(app);
        draw_pos_bai_flg = keep;
    }

    private void pha_consent(GameLib app)
    {
        // The licence agreement never needs confirming here: carry the remembered choice out.
        changeNextPhasePhaTit(app, selNumMemEula, false);
    }

    public int selNumMemEula;
}
