using Orvenne.Services;

namespace Orvenne;

// The agreement, privacy and consent pages: a window over whatever screen is open, dimming it; while it
// shows, the screen below gets no keys. The back key, the decide key or a tap closes it; up and down
// scroll a page longer than the window.
public partial class gameSystem
{
    /// <summary>The page showing, or null.</summary>
    public ConsentPage? consentPageShown;
    public int consentPageScroll, consentPageOpenCount;

    public const int ConsentPageRows = 17, ConsentPageLineHeight = 26;

    public void eulaView() => GSYS.eulaView();

    public void ConsentPageOpen(ConsentPage page)
    {
        consentPageShown = page;
        consentPageScroll = 0;
        consentPageOpenCount++;
    }

    private static (string Title, string Body) ConsentPageTexts(ConsentPage page) => page switch
    {
        ConsentPage.Agreement => ("agreement.title", "agreement"),
        ConsentPage.Privacy => ("privacy.title", "privacy"),
        _ => ("agreement.title", "consent_reset"),
    };

    /// <summary>Runs the page's keys before the screen below; true while a page shows (its keys are taken).</summary>
    public bool ConsentPageInput(GameLib app)
    {
        if (consentPageShown is not { } page) return false;
        int rows = Notices.Lines(ConsentPageTexts(page).Body).Length;
        // The back key, the decide key or a tap anywhere (a touch key; not a direction).
        if (BackKey(app) || FrontDecide(app) || (app.joyOldOffTrg & ~0xFFFL) != 0)
        {
            snd_req_sub(app, 27, 1);
            consentPageShown = null;
        }
        else if ((app.joyCnt & _KEY_DIR_DOWN) != 0 && consentPageScroll + ConsentPageRows < rows) consentPageScroll++;
        else if ((app.joyCnt & _KEY_DIR_UP) != 0 && consentPageScroll > 0) consentPageScroll--;
        app.joyCnt = app.joyTrg = app.joyNowTrg = app.joyOldOffTrg = 0;
        return true;
    }

    /// <summary>Draws the page over the frame.</summary>
    public void ConsentPageDraw(GameLib app)
    {
        if (consentPageShown is not { } page) return;
        var (title, body) = ConsentPageTexts(page);
        back_mesh_draw(app, 229, 100);
        window_draw(app, 98, 30, 940, 580, 0x20000, 1, 100, 100);
        set_font_type2(22);
        __setColor(app, 0xFFFF00);
        drawStringCenter(Notices.Get(title), 568, 52);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF);
        string[] lines = Notices.Lines(body);
        for (int i = 0; i < ConsentPageRows && consentPageScroll + i < lines.Length; i++)
            _drawString(lines[consentPageScroll + i], 138, 100 + i * ConsentPageLineHeight);
        __setColor(app, 0xC0C0C0);
        drawStringCenter(Notices.Get("close"), 568, 556);
        sys_key_req(14, 98, 30, 940, 580, 1, 2, false);
    }
}
