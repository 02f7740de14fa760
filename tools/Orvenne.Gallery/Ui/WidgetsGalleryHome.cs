/*
 * Builds and drives the widget gallery's first screen. Home makes the object tree with one
 * template each for tabs, boxes and cells; HomeView.Initialize then finds the parts by name,
 * multiplies the templates and fills the texts. HomeController.Setup hooks up the pointer and Run
 * reads the keys, and both routes meet in SelectTab and Press. Closing goes through Reopen, which
 * waits and opens the screen anew with the static HomeOpenings as its phase, so the count outlives
 * each controller. The selected tab likewise lives in Utility.Tab, not in the controller.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Ui.Widgets;
using static Orvenne.JkGUI.Utility;

namespace Orvenne.Gallery.Ui;

// The home screen: a tab strip from the tab tables, a row and a grid centred by the layout helpers, an
// easing track, a blinking mark, a line built with the string builder, the confirmation dialogs, and the
// close button whose callback opens the screen again.
public static partial class WidgetsGallery
{
    /// <summary>
    /// StartCurve picks an entry by _curve. BackOut takes an extra overshoot argument, so a lambda
    /// binds it to 2 to fit EaseFunc; the others match the delegate as they are.
    /// </summary>
    private static readonly (string Name, EaseFunc Ease)[] Curves =
    [
        ("BackOut s=2", (t, d, a, b) => Easing.BackOut(t, d, a, b, 2)), ("BounceOut", Easing.BounceOut),
        ("QuintOut", Easing.QuintOut), ("ElasticOut", Easing.ElasticOut), ("SineInOut", Easing.SineInOut), ("Linear", Easing.Linear),
    ];

    /// <summary>
    /// The position in this array is the button's number everywhere: in Press's cases, in the slot
    /// rule of Home and in the labels of Initialize. The strings are also the object names the view
    /// looks up, so reordering or renaming one means changing those places too.
    /// </summary>
    private static readonly string[] ButtonNames = ["Make", "Break", "Curve", "Close", "ListPage", "PartsPage", "Target"];

    /// <summary>
    /// The names given here are the lookup paths of HomeView.Initialize ("Tabs/Tab", "Row/Box",
    /// "Track/Mover" and so on). Texts created empty are filled later by the view or the
    /// controller.
    /// </summary>
    private static SceneObject Home(SceneObject root)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Back", Back, 0, 0, 0, 0).Rect!.Stretch();
        UiBuild.Text(root, "Title", T("UI部品ギャラリー", "UI widgets gallery"), 32, TextAlign.MidlineLeft, Accent, 250, -34, 640, 44, 0, 1);
        var mark = UiBuild.Panel(root, "Mark", Accent, 226, -34, 18, 18, 0, 1);
        mark.Object.Add<ImageBlink>().m_AmpTime = 1.2f;

        var tabs = UiBuild.Node(root, "Tabs", 110, 0, 200, 420, 0, 0.5f);
        var tab = UiBuild.Panel(tabs, "Tab", ButtonC, 0, 0, 190, 56);
        UiBuild.Text(tab.Object, "TEXT1", "", 22, TextAlign.MidlineCenter, Light);
        var cursor = UiBuild.Panel(tab.Object, "Cursor", Accent, -88, 0, 8, 44);
        // The bar lies on top of the tab, so it must not catch the pointer meant for the tab
        // beneath it.
        cursor.RaycastTarget = false;

        var row = UiBuild.Node(root, "Row", 80, 180, 600, 70);
        var box = UiBuild.Panel(row, "Box", new Color32(90, 70, 140), 0, 0, 90, 60);
        UiBuild.Text(box.Object, "TEXT1", "", 24, TextAlign.MidlineCenter, Light);
        var grid = UiBuild.Node(root, "Grid", 80, 90, 600, 100);
        var cell = UiBuild.Panel(grid, "Cell", new Color32(60, 110, 110), 0, 20, 70, 36);
        UiBuild.Text(cell.Object, "TEXT1", "", 18, TextAlign.MidlineCenter, Light);

        var track = UiBuild.Panel(root, "Track", new Color32(60, 66, 100), 80, -30, 520, 6);
        UiBuild.Panel(track.Object, "Mover", Accent, 0, 0, 34, 34);
        UiBuild.Text(root, "CurveName", "", 20, TextAlign.MidlineCenter, Dim, 80, -70, 520, 28);

        for (int i = 0; i < ButtonNames.Length; i++)
        {
            // The actions in a row under the track (the three-choice question last); the two pages at the top right.
            int slot = i == 6 ? 4 : i;
            // Buttons 0 to 3 stand at x -160, -10, 140 and 290, and button 6 takes slot 4 at x
            // 440. The page buttons 4 and 5 stand at x 300 and 480 in the upper row.
            var b = i is < 4 or 6
                ? UiBuild.Button(root, ButtonNames[i], "", -160 + 150 * slot, -150, 140, 58, ButtonC, Light, 21)
                : UiBuild.Button(root, ButtonNames[i], "", 300 + 180 * (i - 4), 262, 168, 50, ButtonC, Light, 21);
            b.Object.Add<ButtonAnimePushMove>();
        }
        UiBuild.Text(root, "Info", "", 20, TextAlign.MidlineLeft, Light, 250, 118, 860, 28, 0, 0);
        UiBuild.Text(root, "Log", "", 20, TextAlign.MidlineLeft, new Color32(150, 230, 160), 250, 84, 860, 28, 0, 0);
        UiBuild.Text(root, "Help", T("↑↓ タブ　←→ ボタン　Enter 決定　Esc 閉じる（コールバックで再表示）　F12 終了　マウスでも操作できます",
            "Up/Down tab, Left/Right button, Enter press, Esc close (the callback reopens), F12 quit; the mouse works too"),
            17, TextAlign.MidlineLeft, Dim, 24, 30, 1100, 26, 0, 0);
        return root;
    }

    /// <summary>
    /// One tab copied from the template: the background is the image on the copy's own root, the
    /// text and the cursor bar are children found by name.
    /// </summary>
    public sealed class TabElement : UiElementsBase
    {
        public Image Back = null!, Cursor = null!;
        public Label Text = null!;

        public override void OtherInit()
        {
            Back = Root!.GetComponent<Image>()!;
            Text = Mapper!.GetComponent<Label>("TEXT1");
            Cursor = Mapper.GetComponent<Image>("Cursor");
        }
    }

    /// <summary>
    /// Serves both the boxes of the row and the cells of the grid, since each template carries its
    /// label under the same child name.
    /// </summary>
    public sealed class TextElement : UiElementsBase
    {
        public Label Text = null!;
        public override void OtherInit() => Text = Mapper!.GetComponent<Label>("TEXT1");
    }

    /// <summary>
    /// Holds the parts the controller changes at run time. The lists keep creation order, so an
    /// index in Tabs is the tab number and an index in Buttons is the position in ButtonNames.
    /// </summary>
    public sealed class HomeView : ViewBase
    {
        public List<TabElement> Tabs = new();
        public List<Button> Buttons = new();
        public Label Info = null!, Log = null!, Curve = null!;
        public LayoutRect Mover = null!;

        public override void Initialize(MapperCache? uiCache)
        {
            var m = uiCache!.Mapper;
            // The number of tabs comes from the item menu's table, so a longer table gives more
            // tabs without a change here.
            int n = Utility.Tab.GetMax(EComTab.ItemMenu);
            Tabs = Parts.UiLayoutUtility.Make<TabElement>(m, "Tabs/Tab", n, false);
            // The table holds the Japanese text at 0 and the English at 1; a tab without a text
            // entry shows an empty label.
            for (int i = 0; i < n; i++)
                Tabs[i].Text.Text = Utility.Tab.GetText(Utility.Tab.GetType(EComTab.ItemMenu, i))?[Japanese ? 0 : 1] ?? "";
            Layout.CenteringTab(Tabs, n, 10, Layout.EDir.Vertical);

            var boxes = Parts.UiLayoutUtility.Make<TextElement>(m, "Row/Box", 4, false);
            for (int i = 0; i < boxes.Count; i++) boxes[i].Text.Text = UiObjectUtility.Em(i + 1);
            Layout.Centering(boxes, boxes.Count, 16, Layout.EDir.Horizontal);
            var cells = Parts.UiLayoutUtility.Make<TextElement>(m, "Grid/Cell", 7, false);
            for (int i = 0; i < cells.Count; i++) cells[i].Text.Text = (i + 1).ZeroFill(2);
            Layout.Centering(cells, cells.Count, 4, Vector2.Zero, new Vector2(10, 10), Layout.EDir.Horizontal);

            // Both arrays must keep the order and length of ButtonNames: the loop below indexes
            // them by the same i, and a missing label would throw.
            string[] labels = Japanese ? ["製造の確認", "分解の確認", "カーブ切替", "閉じる", "一覧ページ", "部品ページ", "三択の質問"]
                : ["Make?", "Break?", "Curve", "Close", "List page", "Parts page", "3 choices"];
            for (int i = 0; i < ButtonNames.Length; i++)
            {
                var b = m.GetComponent<Button>(ButtonNames[i]);
                m.GetComponent<Label>(ButtonNames[i] + "/TEXT1").Text = labels[i];
                Buttons.Add(b);
            }
            Info = m.GetComponent<Label>("Info");
            Log = m.GetComponent<Label>("Log");
            Curve = m.GetComponent<Label>("CurveName");
            Mover = m.Get("Track/Mover").UiRect();
        }
    }

    public sealed class HomeController : ControllerBase
    {
        /// <summary>
        /// Reused by Run each frame, which clears it first so that the last frame's text does not
        /// pile up.
        /// </summary>
        private readonly FastString _line = new(64);
        private int _button, _curve;
        /// <summary>
        /// Button numbers in the order Left and Right visit them. Setup must fill it before
        /// MoveButton runs, because the wrap divides by its length.
        /// </summary>
        private int[] _order = [];
        private Tween? _tween;
        private HomeView View => (HomeView)ViewBase!;

        public override void Setup()
        {
            for (int i = 0; i < View.Tabs.Count; i++)
            {
                // A copy per pass: the lambda would otherwise capture the loop variable itself,
                // and every tab would select the number left after the loop.
                int tab = i;
                new PointerTriggerAction(View.Tabs[i].Root, () => SelectTab(tab, true)).AddListener();
            }
            for (int i = 0; i < View.Buttons.Count; i++)
            {
                int b = i;
                // Each button has its own flag, set when the pointer goes down and read by the
                // click handler. The click is thus judged by the input mode at the press, not by
                // the mode when the click arrives.
                bool keyMode = false;
                View.Buttons[i].Object.GetOrAdd<PointerTrigger>().AddPointerDownListener(_ => keyMode = Driver.KeyInputFlag);
                View.Buttons[i].OnClick.AddListener(() => Clicked(b, keyMode));
            }
            // Reads the buttons' places once, so they must stand in their final positions by now.
            // Centres whose Y divided by 10 rounds to the same number count as one row, and X then
            // decides.
            _order = ScreenOrder(View.Buttons);
            Bridge.BackBtn.Init(false);
            Utility.Tab.m_SelectNo = -1;
            // Restores the stored tab silently: without the sound flag SelectTab also leaves the
            // log line alone.
            SelectTab(Utility.Tab.GetTabNo(), false);
            ShowButtons();
            StartCurve();
            // The phase is the HomeOpenings value handed over at opening: 0 the first time, 1
            // after the first closing.
            int opened = Bridge.GetPhase(Layer);
            Say(opened == 0 ? T("レイヤー0にフェードで開きました", "Opened on layer 0 with a layer fade")
                : T($"閉じたコールバックから再表示しました（{opened}回目）", $"Reopened by the closing callback ({opened} times)"));
        }

        /// <summary>
        /// The chain takes one key per frame, the earlier test winning when several are down.
        /// Cancel counts as pressing button 3, so the key and the Close button share one path.
        /// </summary>
        public override void Run()
        {
            var keys = Bridge.KeyInput.EKey.Up;
            int n = View.Tabs.Count;
            // Adding n before the remainder keeps it from going negative: with five tabs, Up on
            // tab 0 gives (0 + 5 - 1) % 5 = 4, and Down on tab 4 gives 0.
            if (Bridge.KeyInput.IsDown(keys)) SelectTab((Utility.Tab.GetTabNo() + n - 1) % n, true);
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Down)) SelectTab((Utility.Tab.GetTabNo() + 1) % n, true);
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Left)) MoveButton(-1);
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Right)) MoveButton(1);
            else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit)) Press(_button);
            else if (CancelPressed()) Press(3);

            // The remainder keeps the number in brackets below 1000: frame 12345 shows 345 there.
            // The cast drops the fraction of the cursor value.
            _line.Clear().Append(T("フレーム ", "frame ")).Append(Driver.FrameCount).Append("  (").Append(UiObjectUtility.Em(Driver.FrameCount % 1000))
                .Append(")  ").Append(T("カーソルの揺れ ", "cursor bob ")).Append((int)(Common.BezieCursorMoveGet(100))).Append('%');
            View.Info.Text = _line.ToString();
        }

        private void Say(string text) => View.Log.Text = text;

        /// <summary>
        /// Stores the number first, then repaints all tabs, so the one chosen before loses its
        /// colour and cursor bar without being remembered.
        /// </summary>
        private void SelectTab(int tab, bool sound)
        {
            Utility.Tab.SetTabNo(tab);
            for (int i = 0; i < View.Tabs.Count; i++)
            {
                View.Tabs[i].Back.Color = i == tab ? Chosen : ButtonC;
                View.Tabs[i].Cursor.Object.SetActive(i == tab);
            }
            if (!sound) return;
            Bridge.Sound.PlaySe(Config.ESound.Select);
            var type = Utility.Tab.GetType(EComTab.ItemMenu, tab);
            Say(T($"タブ {tab}: {type}（一覧画面 {Utility.Tab.GetPrefab(type)}）", $"Tab {tab}: {type} (list screen {Utility.Tab.GetPrefab(type)})"));
        }

        /// <summary>Left/Right step through the buttons as they stand on the screen: row by row from the top, left to right.</summary>
        private void MoveButton(int step)
        {
            // Steps through places in _order, not button numbers: Right from button 3 reaches 6,
            // its neighbour on the screen, and not 4. With seven buttons, -1 from place 0 gives (0
            // - 1 + 7) % 7 = 6, the last one.
            int at = Array.IndexOf(_order, _button);
            _button = _order[(at + step + _order.Length) % _order.Length];
            Bridge.Sound.PlaySe(Config.ESound.Select);
            ShowButtons();
        }

        /// <summary>The buttons' indices in reading order of their places on the screen (rows top first, then left to right).</summary>
        internal static int[] ScreenOrder(IReadOnlyList<Button> buttons) =>
            Enumerable.Range(0, buttons.Count)
                .OrderBy(i => MathF.Round(buttons[i].Rect!.WorldBounds.Center.Y / 10))
                .ThenBy(i => buttons[i].Rect!.WorldBounds.Center.X).ToArray();

        /// <summary>A click acts; made while the cursor shows, on a button without it, it first moves the cursor there.</summary>
        private void Clicked(int button, bool keyMode)
        {
            // A click on the button that already has the cursor falls through and acts at once,
            // even in key mode.
            if (keyMode && button != _button)
            {
                _button = button;
                Bridge.Sound.PlaySe(Config.ESound.Select);
                ShowButtons();
                return;
            }
            Press(button);
        }

        /// <summary>
        /// Repaints every button from _button, so call it after each change of that field. The cast
        /// requires each button's target graphic to be an Image.
        /// </summary>
        private void ShowButtons()
        {
            for (int i = 0; i < View.Buttons.Count; i++)
                ((Image)View.Buttons[i].TargetGraphic!).Color = i == _button ? Chosen : ButtonC;
        }

        private void Press(int button)
        {
            // Keys, clicks and cancel all come through here, so this one test keeps them from
            // starting a second action or closing the screen under an open dialog.
            if (Bridge.IsDialogRunning) return;
            _button = button;
            ShowButtons();
            switch (button)
            {
                // The callbacks are nested: the result dialog opens from the question's callback,
                // and the final log line is written from the result's callback.
                case 0:
                    Custom.DialogManStart(() => Custom.DialogManEnd(() => Say(T("製造しました（確認 → 結果）", "Manufactured (question, then result)"))));
                    Say(T("製造の確認を開きました", "The manufacture question is open"));
                    break;
                case 1:
                    Custom.DialogDisStart(() => Custom.DialogDisEnd(() => Say(T("分解しました", "Disassembled"))));
                    Say(T("分解の確認を開きました（注意書きつき）", "The disassembly question is open (with its warning)"));
                    break;
                case 2:
                    // Wraps after the last of the six curves: (5 + 1) % 6 = 0.
                    _curve = (_curve + 1) % Curves.Length;
                    StartCurve();
                    Bridge.Sound.PlaySe(Config.ESound.OK);
                    break;
                case 3:
                    Close();
                    break;
                case 6:
                    AskTarget();
                    break;
                // Takes buttons 4 and 5, which replace this screen on its own layer. A new button
                // number without a case of its own would land here and open the parts page.
                default:
                    Bridge.Sound.PlaySe(Config.ESound.OK);
                    Bridge.FadeSpeed = 12;
                    B.JkGUIChange(button == 4 ? Config.EPrefab.Menu01_item : Config.EPrefab.Menu02_skill, Layer, 0, ETransition.FadeLayer);
                    break;
            }
        }

        /// <summary>The three-choice dialog: one member, everyone, or not now (the back button answers the last).</summary>
        private void AskTarget()
        {
            // The answer r indexes this array in the callback, so the order here fixes which
            // choice each answer names.
            string[] choices = [T("主人公", "The hero"), T("全員", "All"), T("やめておく", "Not Now")];
            bool opened = B.DialogBegin(Config.EDialog.Dialog_Select3, T("装備を最強にする対象を選んでください。", "Select the target to make equipment the strongest."),
                r => Say(T($"選んだのは {r}: {choices[r]}", $"Answer {r}: {choices[r]}")), choices, null, 0);
            if (opened) Say(T("三択の質問を開きました", "The three-choice question is open"));
        }

        private void StartCurve()
        {
            // The old tween must stop first, or two of them would write the mover's position at
            // the same time.
            _tween?.Stop();
            var (name, ease) = Curves[_curve];
            View.Curve.Text = T($"イージング: {name}", $"Easing: {name}");
            // The mover is 34 wide, so at 240 its edge reaches 257, just inside the track's half
            // width of 260. Curves that overshoot can carry it further.
            _tween = Tweens.Value(View.Mover.Object, -240, 240, 1.2f, ease,
                x => View.Mover.AnchoredPosition = new Vector2(x, 0), null, 0.3f, -1, LoopKind.PingPong);
        }

        /// <summary>The screen fades out; its callback counts the closing and opens it again a little later.</summary>
        private void Close()
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Bridge.FadeSpeed = 12;
            B.JkGUIEndLayer(Layer, ETransition.FadeLayer, () =>
            {
                // Counted before the reopening is scheduled, because Wait passes this number on
                // and Setup reports it.
                HomeOpenings++;
                Reopen.After(40);
            });
        }
    }

    /// <summary>Opens the home screen again some frames after its closing callback ran.</summary>
    private static class Reopen
    {
        private static Routine? _wait;

        public static void After(int frames)
        {
            // The wait runs on the manager's object, so it does not hang on the screen that has
            // just closed. Without a manager nothing is scheduled and the screen stays closed.
            var scene = Bridge.Instance.m_Manager?.Object;
            if (scene == null) return;
            _wait = scene.StartRoutine(Wait(frames));
        }

        /// <summary>
        /// Yields once per frame to wait, so 0 would open the screen without yielding. HomeOpenings
        /// is read only after the wait.
        /// </summary>
        private static IEnumerator<object?> Wait(int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            _wait = null;
            Bridge.FadeSpeed = 12;
            B.JkGUIBegin(Config.EPrefab.Menu_Base, 0, HomeOpenings, ETransition.FadeLayer);
        }
    }
}
