namespace Orvenne;

// The title's screens of the UI framework (load, options, help) over the title picture; the title menu
// comes back on the entry that opened them once they have closed.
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
        if (app.gamPha is PHA_TITLE_HELP_OPEN or PHA_TITLE_HELP)
            TitleUiScreen(app, JkGUI.Config.EPrefab.HelpBase, 1, PHA_TITLE_HELP_OPEN, PHA_TITLE_HELP, 4);
        else draw_title(app);
    }

    /// <summary>Under the new-game options screen: the title and the soft keys.</summary>
    public void StartMenuScreen(GameLib app)
    {
        draw_title(app);
        SoftKeyDraw(app);
    }

    // The title's Load Game: the system tab with its one Load tab over the title; a load leaves for the
    // loaded map, and once the screens have closed without one the title menu comes back on Load Game.
    private void TitleLoadScreen(GameLib app)
    {
        draw_title(app);
        // The screen's back button (and the back key) over the title, as the title's other screens have.
        SoftKeyDraw(app);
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

    // A screen of the UI framework over the title (layer 1, phase 1, a layer fade); once every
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
