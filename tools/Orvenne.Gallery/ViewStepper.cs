using Orvenne.Engine;
using Orvenne.Engine.Input;

namespace Orvenne.Gallery;

/// <summary>
/// The views of a gallery page: one chosen by name, or all in turn (one every two seconds); Left and
/// Right step by hand. Changed tells a page when to load the pictures of a new view.
/// </summary>
public sealed class ViewStepper(string page, string[] views, string? chosen)
{
    private int _index = Pick(page, views, chosen), _loaded = -1;

    private static int Pick(string page, string[] views, string? chosen)
    {
        if (chosen == null) return 0;
        int i = Array.IndexOf(views, chosen);
        if (i < 0) EngineLog.Warn($"{page}: no view \"{chosen}\"; views: {string.Join(", ", views)}");
        return Math.Max(0, i);
    }

    public string Current => views[_index];
    public string Label => $"{_index + 1}/{views.Length}  {Current}";

    /// <summary>Steps for this frame; true when the view changed since the last call (load its pictures).</summary>
    public bool Step(GameEngine engine, long frame)
    {
        if (chosen == null && frame > 0 && frame % 120 == 0) _index = (_index + 1) % views.Length;
        if (engine.Input.WasPressed(Key.Right)) _index = (_index + 1) % views.Length;
        if (engine.Input.WasPressed(Key.Left)) _index = (_index + views.Length - 1) % views.Length;
        if (_loaded == _index) return false;
        _loaded = _index;
        return true;
    }

    /// <summary>
    /// One frame of a page over its background: the view steps, then inside the core's frame a new
    /// view's pictures load and the current view draws.
    /// </summary>
    public void Frame(GameEngine engine, gameSystem core, int background, Action<string> load, Action<string> draw)
    {
        var app = core.gameLibWork;
        app.sysTim++;
        bool changed = Step(engine, app.sysTim);
        GalleryCore.Frame(core, background, () =>
        {
            if (changed) load(Current);
            draw(Current);
        });
    }
}
