namespace Orvenne;

// Screens reached from the title and the field whose screens come with the UI framework: here each
// shows the title (or the field) and returns on the back key or the decide key.
public partial class gameSystem
{
    private void pha_title_screen(GameLib app)
    {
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
                PHA_REVIEW_INIT or PHA_REVIEW => 5,
                _ => 2,
            };
            app.gamPha = PHA_TITLE;
            app.title_jump = 0;
            app.selNum = sel;
            shared_data._selNum = sel;
            app.returnIcadeCursor = -1;
        }
    }

    private void pha_side_screen(GameLib app)
    {
        if (app.gamPha == PHA_REVIEW_INIT) pha_review_init(app);
        bool fromTitle = app.gamPha is PHA_REVIEW && app.title_jump != 0;
        if (fromTitle) { pha_title_screen(app); return; }
        paint_scr(app);
        app.gamPha = app.bk_gamPha is 0 or PHA_TITLE_INIT ? PHA_FIELD : app.bk_gamPha;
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

    private void pha_service(GameLib app)
    {
        FillScreenBlack(app);
        app.gamPha = app.gamPha is PHA_NEWS_CLOSE_INQUIRY or PHA_INQUIRY ? PHA_TITLE : PHA_TITLE_RESET;
    }

    private void pha_consent(GameLib app)
    {
        // The licence agreement never needs confirming here: carry the remembered choice out.
        changeNextPhasePhaTit(app, selNumMemEula, false);
    }

    public int selNumMemEula;
}
