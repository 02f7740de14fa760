using Orvenne.GTEXT1;

namespace Orvenne;

// Stand-in for the premium menu's gacha screens, which are not built yet: each shows its
// header and a line saying so, and back, decide or a tap returns one level through menu_kakin_ret. Whoever
// builds these screens replaces the members here in place and deletes this file.
public partial class gameSystem
{
    /// <summary>The gacha top's opener (stand-in: nothing to prepare).</summary>
    public void gatya_top_init(GameLib app) => app.selGrp = app.selPha = 0;

    public void gatya_top_ctrl(GameLib app) => PremiumStandInCtrl(app);
    public void gatya_top_draw(GameLib app) => PremiumStandInDraw(app, 111, TEXT1.no[3764]);
    public void gatya_result_ctrl(GameLib app) => PremiumStandInCtrl(app);
    public void gatya_result_draw(GameLib app) => PremiumStandInDraw(app, 111, TEXT1.no[3764]);
    public void gatya_help_ctrl(GameLib app) => PremiumStandInCtrl(app);
    public void gatya_help_draw(GameLib app) => PremiumStandInDraw(app, 111, TEXT1.no[3764]);
    public void gatya_box_ctrl(GameLib app) => PremiumStandInCtrl(app);
    public void gatya_box_draw(GameLib app) => PremiumStandInDraw(app, 111, TEXT1.no[3764]);

    private void PremiumStandInCtrl(GameLib app)
    {
        if (!OnCancel(app) && !OnSelect(app) && !OnTap(app, 1L << 14)) return;
        OnSoundCancel(app);
        menu_kakin_ret(app);
    }

    private void PremiumStandInDraw(GameLib app, int icon, string title)
    {
        KakinHeaderDraw(app, new HeaderData(icon, title, ""));
        MenuBaceDraw(app, -screen_ofx - 5, 200, 1146 + 2 * screen_ofx, 200, 100);
        setFont(0, 22);
        __setColor(app, 0xFFFFFF, 255);
        drawStringList(app, [japan ? "この画面はまだ作られていません。" : "This screen is not built yet.",
            japan ? "決定・戻る・タップで戻ります" : "Decide, back or a tap: back"], 568, 260, 40, 1);
        sys_key_req(14, -screen_ofx, 200, 1136 + 2 * screen_ofx, 200, 1, 2, true);
    }
}
