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
        Config.EPrefab.Menu08_Quest,
    ];

    internal static void Register()
    {
        MenuBaseStandIn.Register();
        MenuComTabStandIn.Register();
        foreach (var p in Placeholders)
            if (!Catalogue.Has(p)) Catalogue.Register<PlaceholderView, PlaceholderController>(p, (root, japan) => Placeholder(root, p, japan));
    }

    private static readonly Color32 Frame = new(24, 32, 64, 235), Row = new(60, 80, 140, 200), Text = Color32.White;

    private static string T(bool japan, string ja, string en) => japan ? ja : en;

    /// <summary>Ends every screen with a layer fade (the back button, the close button).</summary>
    internal static void CloseAll()
    {
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
    }

    /// <summary>The screen's back button was pressed (once per press; none while the UI ends).</summary>
    internal static bool BackPressed() => Bridge.BackBtn.Run(!Bridge.Instance.IsEnding);

    private static SceneObject Placeholder(SceneObject root, Config.EPrefab screen, bool japan)
    {
        root.UiRect().Stretch();
        if (screen == Config.EPrefab.Menu_Base) MenuFrame(root);
        var k = UiBuild.Panel(root, "Frame", Frame, 0, 0, 520, 200).Object;
        UiBuild.Text(k, "Name", screen.ToString(), 28, TextAlign.MidlineCenter, new Color32(255, 230, 120), 0, -36, 500, 40, 0.5f, 1);
        UiBuild.Text(k, "Note", T(japan, "この　がめんは　まだ　できていません。", "This screen is not built yet."), 22,
            TextAlign.MidlineCenter, Text, 0, -88, 500, 36, 0.5f, 1);
        UiBuild.Button(k, "Close", T(japan, "とじる", "Close"), 0, 24, 200, 48, Row, Text, 22, 0.5f, 0);
        return root;
    }

    // The menu's frame: a rim round the screen with a bar at its top and its foot, hollow in the middle so the
    // screen it frames shows through.
    private static readonly Color32 Rim = new(150, 172, 232), Bar = new(18, 26, 62, 244);

    private static void MenuFrame(SceneObject root)
    {
        var frame = UiBuild.Node(root, "MenuFrame");
        frame.UiRect().Stretch();
        Band(frame, "top", Bar, 1, 40, 0);
        Band(frame, "foot", Bar, 0, 28, 0);
        Band(frame, "rim_top", Rim, 1, 3, -40);
        Band(frame, "rim_foot", Rim, 0, 3, 28);
        foreach (var img in frame.Children.Select(c => c.GetComponent<Image>()!)) img.RaycastTarget = false;
        frame.SetActive(false);
    }

    // A band across the whole width, at the top (edge 1) or the foot (edge 0), moved by dy from that edge.
    private static void Band(SceneObject parent, string name, Color32 color, float edge, float h, float dy)
    {
        var r = UiBuild.Panel(parent, name, color, 0, 0, 0, h).Rect!;
        r.AnchorMin = new System.Numerics.Vector2(0, edge);
        r.AnchorMax = new System.Numerics.Vector2(1, edge);
        r.Pivot = new System.Numerics.Vector2(0.5f, edge);
        r.AnchoredPosition = new System.Numerics.Vector2(0, dy);
        r.SizeDelta = new System.Numerics.Vector2(0, h);
    }

    /// <summary>
    /// The menu background under a finished screen (the lure statue's): the frame alone, no notice, no keys; the
    /// other screens that open it still get the notice.
    /// </summary>
    internal static bool MenuBackgroundOnly(int layer) =>
        Driver.GetPrefab(layer) == Config.EPrefab.Menu_Base && Driver.IsContainPrefab(Config.EPrefab.Game01_Walk_03);

    public sealed class PlaceholderView : ViewBase
    {
        public override void Initialize(MapperCache? uiCache)
        {
            if (MenuBackgroundOnly(Layer))
            {
                uiCache!.Mapper.Get("Frame").SetActive(false);
                uiCache.Mapper.Get("MenuFrame").SetActive(true);
                return;
            }
            // Screens stacked on several layers stand one below the other; beside a clerk's shop, its goods.
            bool shop = ShopGoodsStandIn.ShopOpen;
            var frame = uiCache!.Mapper.Get("Frame");
            frame.UiRect().AnchoredPosition = new System.Numerics.Vector2(shop ? -290 : 0, 160 - 110 * Math.Min(Layer, 3));
            if (shop && Layer == 1 && frame.Parent is { } root) ShopGoodsStandIn.Show(root);
        }
    }

    public sealed class PlaceholderController : ControllerBase
    {
        public override void Setup()
        {
            if (MenuBackgroundOnly(Layer)) return;
            Bridge.BackBtn.Init(false);
            ViewBase!.m_UiCache!.Mapper.GetComponent<Button>("Frame/Close").OnClick.AddListener(CloseAll);
        }

        public override void Run()
        {
            if (MenuBackgroundOnly(Layer)) return;
            // Its only button is Close: decide and cancel press it too, as the back button does.
            if (BackPressed() || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Cancel))
                CloseAll();
        }
    }
}
