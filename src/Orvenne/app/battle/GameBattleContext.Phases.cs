namespace Orvenne.App;

// The battle's context, phases: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void FillScreenBlack() => sys.FillScreenBlack(app);
    public void draw_now_loading(int time, int alpha) => sys.draw_now_loading(app, time, alpha);
    public void game_end_chk() => sys.game_end_chk(app);
    public void FillScreen(int rgb) => sys.FillScreen(app, rgb);
    public void RequestSceneChangeCollection() => GSYS.RequestSceneChangeCollection();
}
