namespace Orvenne.Platform;

/// <summary>
/// Developer option --screen-fx LIST: switches the main camera's image effects on once the field runs (whitefog,
/// heat, wavefog, fade, feedback), to watch them without a script that asks for them; "rain" lets the map's rain fall
/// on every map, "touch" turns the touch particle on for the run (the system record's option byte). On the first
/// town or dungeon map (any map but the world map) "zoom" zooms the field to 150 % (until the player walks, which
/// resets it), "split" splits the field into the player's view and a view of character 1, and "chareffect" gives the
/// player and character 1 a field character's effect, to watch the field's effects follow the field's view.
/// </summary>
public sealed class ScreenEffectSwitch : Component
{
    public static readonly string[] Names = ["whitefog", "heat", "wavefog", "fade", "feedback", "rain", "touch", "zoom", "split", "chareffect"];
    private static readonly string[] MapNames = ["zoom", "split", "chareffect"];

    public IReadOnlyList<string> Effects { get; set; } = [];
    private bool _done, _mapDone;

    /// <summary>The names of a comma list; an unknown name is refused with the known ones.</summary>
    public static List<string> Parse(string list)
    {
        var names = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        foreach (var n in names)
            if (!Names.Contains(n)) throw new ArgumentException($"--screen-fx: '{n}' is none of {string.Join(", ", Names)}");
        return names;
    }

    protected override void LateUpdate()
    {
        if (Glb.Wk.game_system is not { } g || g.gameLibWork.gamPha != gameSystem.PHA_FIELD) return;
        if (!_mapDone && g.gameLibWork.scr_hensu[ScrVar.Map] > 0 && g.gameLibWork.eveChrCnt > 0)
        {
            _mapDone = true;
            foreach (var n in Effects.Where(MapNames.Contains)) OnMap(g, g.gameLibWork, n);
        }
        if (_done) return;
        _done = true;
        foreach (var n in Effects)
        {
            switch (n)
            {
                case "whitefog": g.whiteFog?.FadeIn(60, 0.7f); break;
                case "heat": if (g.heatFog is { } h) h.Enabled = true; break;
                case "wavefog":
                    if (g.GetCamera<WaveFog>() is { } w)
                    {
                        w.SetParamater(0x6080FF, 0.6f, 20, 0.005f);
                        w.Enabled = true;
                    }
                    break;
                case "fade": g.GetCamera<FadeShader>()?.FadeIn(90); break;
                case "rain": g.battle.rainEverywhere = true; break;
                case "touch": g.gameLibWork.sys_save[SysSave.TouchEffect] = 1; break;
                case "feedback": if (g.GetCamera<FeedbackEffect>() is { } f) (f.Enabled, f.blend, f._rotation, f._scale) = (true, 0.6f, 0.01f, 0.99f); break;
            }
        }
        EngineLog.Info("screen effects on: " + string.Join(", ", Effects));
    }

    private static void OnMap(gameSystem g, gameSystem.GameLib app, string name)
    {
        int p = Math.Clamp(app.plyIdx, 0, gameSystem.GCHR_MAX - 1);
        switch (name)
        {
            case "zoom": g.layer_zoom[1] = 1.5f; break;
            case "split":
                int cols = (g.screen_width + 59) / 60, rows = (g.screen_height + 59) / 60;
                g.v2_scr_cnt_set(app, 1);
                g.v2_scr_data_set(app, 0, p, 0, 0, (cols + 1) / 2, rows);
                g.v2_scr_data_set(app, 1, 1, g.screen_width / 2, 0, (cols + 1) / 2, rows);
                g.char_view_change(app, p);
                g.char_view_change(app, 1);
                app.map_rewrite_flg = true;
                break;
            case "chareffect":
                foreach (int c in new[] { p, 1 }.Distinct())
                    (app.Field.gchr_efe_obj[c] ??= MapEffect.Create(1, app.Field.gchr_x[c], app.Field.gchr_y[c], 800)).OnFade(0.8f, 0);
                break;
        }
        EngineLog.Info("field view aid on: " + name);
    }
}
