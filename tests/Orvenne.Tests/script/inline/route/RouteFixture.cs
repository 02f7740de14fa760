using System.Reflection;

namespace Orvenne.Tests.Script.Inline.Route;

/// <summary>A core with the player at (120, 120) in slot 0 and field character 3 at (300, 300), both active.</summary>
internal sealed class RouteFixture
{
    public gameSystem G { get; } = new() { markup_draw_log_on = true };
    public gameSystem.GameLib App => G.gameLibWork;

    public RouteFixture()
    {
        G.app_mem_init(App);
        G.gctrl_mem_init(App);
        App.plyIdx = 0;
        App.eveChrCnt = 80;
        Place(0, 120, 120);
        Place(3, 300, 300);
    }

    public void Place(int chr, int x, int y)
    {
        App.gchr_flg[chr] |= 1;
        App.gchr_x[chr] = App.gchr_object_x[chr] = (short)x;
        App.gchr_y[chr] = App.gchr_object_y[chr] = (short)y;
    }

    /// <summary>Runs the renderer over the text with the put count; the result of the renderer.</summary>
    public int Run(string text, int putCnt = gameSystem.PUT_SETUP) =>
        G._code_drawString(App, text, 0, 0, 100, 200, 0, putCnt, 30, 0, 0, 0, 100, true);

    /// <summary>The drawn text of a full pass over the text.</summary>
    public string Drawn(string text)
    {
        G.markup_draw_log.Clear();
        Run(text, gameSystem.PUT_FULL);
        return string.Concat(G.markup_draw_log.Select(r => r.Text));
    }

    /// <summary>Entry k of a step-record array of the work state, as a number.</summary>
    public double Wk(string field, int k = 0) => Convert.ToDouble(Field(field).GetValue(k));

    public Array Field(string name) =>
        (Array)(typeof(gameSystem.GameLib).GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException(name)).GetValue(App)!;

    /// <summary>One frame of the field's step after the script (the field characters walk their routes).</summary>
    public void Frame() => G.run_scr_field_step(App, false);

    /// <summary>The route of character chr, -1 when none.</summary>
    public int Route(int chr) => Array.IndexOf(App.MoveChr, chr) is var r && App.move_tbl_ready ? r : -1;

    public (int X, int Y) Step(int route, int n) => (App.move_pos_x[route]![n], App.move_pos_y[route]![n]);
}
