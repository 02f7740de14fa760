using Orvenne.Engine;
using Orvenne.Engine.Scene;

namespace Orvenne;

/// <summary>
/// Developer option --screen-fx LIST: switches the main camera's image effects on once the field runs (whitefog,
/// heat, wavefog, fade, feedback), to watch them without a script that asks for them; "rain" lets the map's rain fall
/// on every map, "touch" turns the touch particle on for the run (the system record's option byte).
/// </summary>
public sealed class ScreenEffectSwitch : Component
{
    public static readonly string[] Names = ["whitefog", "heat", "wavefog", "fade", "feedback", "rain", "touch"];

    public IReadOnlyList<string> Effects { get; set; } = [];
    private bool _done;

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
        if (_done || Glb.Wk.game_system is not { } g || g.gameLibWork.gamPha != gameSystem.PHA_FIELD) return;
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
                case "rain": g.rainEverywhere = true; break;
                case "touch": g.gameLibWork.sys_save[SysSave.TouchEffect] = 1; break;
                case "feedback": if (g.GetCamera<FeedbackEffect>() is { } f) (f.Enabled, f.blend, f._rotation, f._scale) = (true, 0.6f, 0.01f, 0.99f); break;
            }
        }
        EngineLog.Info("screen effects on: " + string.Join(", ", Effects));
    }
}
