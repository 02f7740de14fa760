using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.GTEXT1;

namespace Orvenne.JkGUI;

/// <summary>
/// Stand-ins for the screens that the core opens before their issues build them: each shows its name, says it
/// is not built yet and closes. Every stand-in closes the whole UI with its back button (Esc) or its close button;
/// the placeholders also with the decide and cancel keys.
/// </summary>
internal static class ScreensStandIn
{
    private static readonly Config.EPrefab[] Placeholders =
    [
        Config.EPrefab.Menu09_strategy02,
    ];

    internal static void Register()
    {
        foreach (var p in Placeholders)
            if (!Catalogue.Has(p)) Catalogue.Register<PlaceholderView, PlaceholderController>(p, (root, japan) => Placeholder(root, p, japan));
    }

    private static readonly Color32 Frame = new(24, 32, 64, 235), Row = new(60, 80, 140, 200), Text = Color32.White;

    private static string T(bool japan, string ja, string en) => japan ? ja : en;

    /// <summary>
    /// Ends every screen with a layer fade (the back button, the close button); opened from the field menu's top
    /// screen, it ends the screens above the top screen instead and wakes it.
    /// </summary>
    internal static void CloseAll()
    {
        int top = Bridge.ContainPrefab(Config.EPrefab.Menu00_TOP);
        if (top >= 0)
        {
            Bridge.BackBtn.SetSoftKeySkip();
            bool options = Bridge.IsContainPrefab(Config.EPrefab.Option00);
            for (int l = 1; l <= 7; l++)
                if (l != top && Bridge.IsLayerRunning(l)) Bridge.Instance.JkGUIEndLayer(l, ETransition.None, null);
            if (options) Bridge.Instance.UiSleepPop(Config.EPrefab.Option00);
            Bridge.Instance.JkGUIWakeup(top);
            return;
        }
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
    }

    /// <summary>The screen's back button was pressed (once per press; none while the UI ends).</summary>
    internal static bool BackPressed() => Bridge.BackBtn.Run(!Bridge.Instance.IsEnding);

    private static SceneObject Placeholder(SceneObject root, Config.EPrefab screen, bool japan)
    {
        root.UiRect().Stretch();
        var k = UiBuild.Panel(root, "Frame", Frame, 0, 0, 520, 200).Object;
        UiBuild.Text(k, "Name", screen.ToString(), 28, TextAlign.MidlineCenter, new Color32(255, 230, 120), 0, -36, 500, 40, 0.5f, 1);
        UiBuild.Text(k, "Note", T(japan, "この　がめんは　まだ　できていません。", "This screen is not built yet."), 22,
            TextAlign.MidlineCenter, Text, 0, -88, 500, 36, 0.5f, 1);
        UiBuild.Button(k, "Close", T(japan, "とじる", "Close"), 0, 24, 200, 48, Row, Text, 22, 0.5f, 0);
        return root;
    }

    public sealed class PlaceholderView : ViewBase
    {
        public override void Initialize(MapperCache? uiCache)
        {
            // Screens stacked on several layers stand one below the other.
            var frame = uiCache!.Mapper.Get("Frame");
            frame.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, 160 - 110 * Math.Min(Layer, 3));
        }
    }

    public sealed class PlaceholderController : ControllerBase
    {
        public override void Setup()
        {
            Bridge.BackBtn.Init(false);
            ViewBase!.m_UiCache!.Mapper.GetComponent<Button>("Frame/Close").OnClick.AddListener(CloseAll);
        }

        public override void Run()
        {
            // Its only button is Close: decide and cancel press it too, as the back button does.
            if (BackPressed() || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Cancel))
                CloseAll();
        }
    }
}
