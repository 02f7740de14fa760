using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.GTEXT1;

namespace Orvenne.JkGUI;

/// <summary>
/// Stand-ins for the screens that the core opens before their issues build them: the warp screen lists the
/// open destinations and, once the player has answered its question, posts the map-warp command; the others
/// show their name, say they are not built yet and close. Every stand-in closes the whole UI with its back button (Esc) or its close button;
/// the placeholders also with the decide and cancel keys.
/// </summary>
internal static class ScreensStandIn
{
    private static readonly Config.EPrefab[] Placeholders =
    [
        Config.EPrefab.Menu_Base, Config.EPrefab.Menu_ComTab, Config.EPrefab.Menu08_Quest,
    ];

    internal static void Register()
    {
        foreach (var p in Placeholders)
            if (!Catalogue.Has(p)) Catalogue.Register<PlaceholderView, PlaceholderController>(p, (root, japan) => Placeholder(root, p, japan));
        if (!Catalogue.Has(Config.EPrefab.Game01_Walk))
            Catalogue.Register<WalkView, WalkController>(Config.EPrefab.Game01_Walk, Walk);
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

    // ---- the warp screen ----

    private const int RowHeight = 44;

    private static SceneObject Walk(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var k = UiBuild.Panel(root, "Frame", Frame, 0, 0, 560, 520).Object;
        UiBuild.Text(k, "Title", T(japan, "ワープ", "Warp"), 28, TextAlign.MidlineCenter, new Color32(255, 230, 120), 0, -30, 540, 40, 0.5f, 1);
        UiBuild.ScrollList(k, "List", 0, -10, 520, 380, new Color32(0, 0, 0, 80), new Color32(40, 40, 60), new Color32(150, 150, 190));
        UiBuild.Text(k, "Help", T(japan, "↑↓：えらぶ　Enter：ワープ　Esc：もどる", "Up/Down: choose  Enter: warp  Esc: back"), 18,
            TextAlign.MidlineCenter, new Color32(200, 200, 220), 0, 26, 540, 30, 0.5f, 0);
        return root;
    }

    public sealed class WalkView : ViewBase
    {
        public readonly List<(Button Button, int Dest)> Rows = [];
        public ScrollView? List;

        public override void Initialize(MapperCache? uiCache)
        {
            List = uiCache!.Mapper.GetComponent<ScrollView>("Frame/List");
            var core = Bridge.game_system;
            if (core == null) return;
            var content = List.Content!;
            int y = 0;
            foreach (int entry in core.GetWarpList(core.gameLibWork, -1))
            {
                if (entry < 0)
                {
                    UiBuild.Text(content.Object, "Heading", core.GetMapName(entry), 20, TextAlign.MidlineLeft, new Color32(255, 230, 120),
                        12, -y, 480, RowHeight, 0, 1).Rect!.Pivot = new System.Numerics.Vector2(0, 1);
                    y += RowHeight;
                    continue;
                }
                var point = core.world_point_table[entry];
                if (point.Type < 0) continue;
                var b = UiBuild.Button(content.Object, "Row", core.GetMapName(point.DestNum), 0, -y, 480, RowHeight - 4, Row, Text, 20, 0.5f, 1);
                b.Rect!.Pivot = new System.Numerics.Vector2(0.5f, 1);
                Rows.Add((b, point.DestNum));
                y += RowHeight;
            }
            content.SizeDelta = new System.Numerics.Vector2(0, y);
            if (Rows.Count == 0)
                UiBuild.Text(content.Object, "Empty", T(Bridge.IsJapan, "ワープできる　ばしょが　ありません。", "No place to warp to yet."), 20,
                    TextAlign.MidlineCenter, Text, 0, -20, 480, 40, 0.5f, 1);
        }
    }

    public sealed class WalkController : ControllerBase
    {
        private int _cursor;
        private bool _sent;
        private WalkView View => (WalkView)ViewBase!;

        public override void Setup()
        {
            Bridge.BackBtn.Init(false);
            for (int i = 0; i < View.Rows.Count; i++)
            {
                int dest = View.Rows[i].Dest;
                View.Rows[i].Button.OnClick.AddListener(() => Warp(dest));
            }
            Highlight();
        }

        public override void Run()
        {
            if (_sent) return;
            if (BackPressed())
            {
                CloseAll();
                return;
            }
            int n = View.Rows.Count;
            if (n == 0) return;
            if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Down)) _cursor = (_cursor + 1) % n;
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Up)) _cursor = (_cursor + n - 1) % n;
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit))
            {
                Warp(View.Rows[_cursor].Dest);
                return;
            }
            else return;
            Highlight();
        }

        private void Highlight()
        {
            for (int i = 0; i < View.Rows.Count; i++)
                ((Image)View.Rows[i].Button.TargetGraphic!).Color = i == _cursor ? new Color32(200, 140, 60, 230) : Row;
        }

        /// <summary>
        /// Asks before warping: "(place): Travel to here?" with Yes and No while warping is allowed, else the
        /// message why not. "Yes" posts the map warp (the core ends the UI when its warp effect has run); "No"
        /// leaves the list as it was.
        /// </summary>
        private void Warp(int dest)
        {
            if (_sent || Bridge.IsDialogRunning) return;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            Driver.SetInteractable(Layer, false);
            int level = Bridge.Menu.WarpUseLevel;
            if (level == 1)
            {
                string name = Bridge.game_system?.GetMapName(dest) ?? "";
                string[] choices = [GTEXT5.TEXT5.no[152], GTEXT5.TEXT5.no[153]];
                if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, name + GTEXT5.TEXT5.no[151], r => Answer(r, dest), choices, null, 0))
                    Driver.SetInteractable(Layer, true);
                return;
            }
            string why = GTEXT5.TEXT5.no[level == 0 ? 149 : 150];
            if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, why, _ => Driver.SetInteractable(Layer, true), null, null, 0))
                Driver.SetInteractable(Layer, true);
        }

        private void Answer(int result, int dest)
        {
            Driver.SetInteractable(Layer, true);
            if (result != 0) return;
            _sent = true;
            Bridge.GuiComMapWarp(dest);
        }
    }
}
