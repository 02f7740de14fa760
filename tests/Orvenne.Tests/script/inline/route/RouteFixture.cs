using System.Reflection;
using Orvenne.Field;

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
        App.Field.gchr_flg[chr] |= CharFlags.Active;
        App.Field.gchr_x[chr] = App.Field.gchr_object_x[chr] = (short)x;
        App.Field.gchr_y[chr] = App.Field.gchr_object_y[chr] = (short)y;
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

    // A step-record array of the work state: on the record itself or on the part that owns it (app.Field, ...).
    public Array Field(string name)
    {
        if (typeof(gameSystem.GameLib).GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } own) return (Array)own.GetValue(App)!;
        foreach (var part in typeof(gameSystem.GameLib).GetFields().Where(f => f.IsInitOnly && f.FieldType.DeclaringType == typeof(gameSystem)))
            if (part.FieldType.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field) return (Array)field.GetValue(part.GetValue(App))!;
        throw new ArgumentException(name);
    }

    /// <summary>One frame of the field's step after the script (the field characters walk their routes).</summary>
    public void Frame() => G.run_scr_field_step(App, false);

    /// <summary>The route of character chr, -1 when none.</summary>
    public int Route(int chr) => Array.IndexOf(App.Field.MoveChr, chr) is var r && App.Field.move_tbl_ready ? r : -1;

    public (int X, int Y) Step(int route, int n) => (App.Field.move_pos_x[route]![n], App.Field.move_pos_y[route]![n]);
}
