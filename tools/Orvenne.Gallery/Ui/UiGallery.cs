/*
 * Builds a desktop test page for the UI toolkit and reports each action on one status line. Start
 * creates the canvas and event system, then the title and status labels, then runs one builder per
 * panel. Each builder lays out its controls under the canvas root and attaches listeners that
 * answer through Say, so the status label has to exist before a control is used. Starting values
 * are set before the listeners are attached, which keeps the opening hint on the status line until
 * the user acts. Update handles only the Esc key.
 */
using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the engine's UI toolkit, driven by the mouse: buttons (tint, a disabled one, one that
/// pulses), toggles and a group of three, labels in both languages with markup and alignments, a gauge
/// moved by a slider, a text field, a drop-down and a list of 100 rows with icons that scrolls by drag,
/// wheel and scroll bar. The line at the bottom tells what the last action did. Esc closes an open
/// drop-down or ends the typing, else it quits.
/// </summary>
public sealed class UiGallery : Component
{
    private static readonly Color32 Back = new(18, 22, 40), PanelC = new(36, 44, 78), ButtonC = new(64, 86, 150),
        Light = new(235, 238, 250), Dim = new(140, 150, 180), Accent = new(250, 196, 70);

    private Label _status = null!;
    /// <summary>
    /// Kept as a field, like the gauge text below, because the slider's listener recolours and
    /// refills it long after BuildGauge has returned.
    /// </summary>
    private Image _gauge = null!;
    private Label _gaugeText = null!;
    private UiCanvas _canvas = null!;
    /// <summary>
    /// One counter shared by all the rows, so the tap number in the message counts the whole list
    /// and not a single row.
    /// </summary>
    private int _rowsTapped;

    /// <summary>Japanese page texts (the labels show both languages whatever this says).</summary>
    public bool Japanese { get; set; }

    /// <summary>
    /// Null until Start has run, as are Status and Gauge.
    /// </summary>
    public UiCanvas Canvas => _canvas;
    public Label Status => _status;
    public Image Gauge => _gauge;

    /// <summary>
    /// The choice is made at each call: texts built in Start keep the language of that moment,
    /// while messages made inside listeners follow Japanese as it stands when they fire.
    /// </summary>
    private string T(string ja, string en) => Japanese ? ja : en;

    protected override void Start()
    {
        var scene = Object.Scene;
        // All positions below are laid out for 1136 x 640. The left column spans x 24 to 544 and
        // the list starts at 1136 - 24 - 540 = 572. The left panels end 586 below the top, just
        // above the status line, whose upper edge lies at 640 - 52 = 588, so a taller panel means
        // moving those under it.
        _canvas = UiBuild.Canvas(scene, "GalleryCanvas", new Vector2(1136, 640));
        scene.Create("EventSystem").AddComponent<UiEventSystem>();
        var root = _canvas.Object;
        UiBuild.Panel(root, "Back", Back, 0, 0, 0, 0).Rect!.Stretch();

        UiBuild.Text(root, "Title", T("UIツールキット ギャラリー", "UI toolkit gallery"), 32, TextAlign.MidlineLeft, Accent, 24, -28, 700, 40, 0, 1);
        _status = UiBuild.Text(root, "Status", T("マウスで操作してください（Escで終了）", "Use the mouse (Esc quits)"), 22,
            TextAlign.MidlineLeft, Light, 24, 22, 1000, 30, 0, 0);

        BuildButtons(root);
        BuildToggles(root);
        BuildLabels(root);
        BuildGauge(root);
        BuildField(root);
        BuildList(root);
        // Has to come last: it colours the controls that exist at this moment, and one built later
        // would keep its own colours.
        Tint(root);
    }

    private void Say(string text) => _status.Text = text;

    /// <summary>A visible hover and press on a desktop: rest a little darker, light up under the pointer.</summary>
    private static readonly ColorBlock Hover = new(new Color32(215, 215, 215), Color32.White, new Color32(165, 165, 165),
        new Color32(215, 215, 215), new Color32(120, 120, 120, 170));

    /// <summary>Gives every control under the object the hover colours.</summary>
    private static void Tint(SceneObject o)
    {
        // The search takes in inactive objects too, so a control that is hidden at the start has
        // the same colours once it shows.
        var list = new List<Selectable>();
        o.GetComponentsInChildren(list, includeInactive: true);
        foreach (var s in list) s.Colors = Hover;
    }

    private void BuildButtons(SceneObject root)
    {
        var box = UiBuild.Panel(root, "Buttons", PanelC, 24, -70, 520, 90, 0, 1).Object;
        var a = UiBuild.Button(box, "Tint", T("押す", "Press"), 16, -15, 150, 60, ButtonC, Light, 24, 0, 1);
        // Captured by the listener below, so the count lives on between presses without a field.
        int n = 0;
        a.OnClick.AddListener(() =>
        {
            n++;
            Say(T($"ボタンを押しました（{n}回）", $"Button pressed ({n} times)"));
        });
        var off = UiBuild.Button(box, "Disabled", T("使えない", "Disabled"), 182, -15, 150, 60, ButtonC, Light, 24, 0, 1);
        off.Interactable = false;
        off.OnClick.AddListener(() => Say("this never happens"));
        var pulse = UiBuild.Button(box, "Pulse", T("ふくらむ", "Pulse"), 348, -15, 150, 60, ButtonC, Light, 24, 0, 1);
        pulse.OnClick.AddListener(() =>
        {
            var r = pulse.Rect!;
            // A press during a running pulse drops that pulse first; otherwise two tweens would
            // write the same scale in turn.
            Tweens.StopAll(pulse.Object);
            // The sine runs from 0 to 1 and back to 0 over 0.6 seconds, so the scale goes from 1
            // to 1.25 at 0.3 seconds and returns; at 0.15 seconds it is about 1.18. The closing
            // callback sets exactly 1, leaving no rounding remainder.
            Tweens.Value(pulse.Object, 0, 1, 0.6f, (t, total, from, to) => from + (to - from) * MathF.Sin(MathF.PI * t / total),
                k => r.LocalScale = new Vector3(1 + 0.25f * k, 1 + 0.25f * k, 1), () => r.LocalScale = Vector3.One);
            Say(T("ボタンがふくらみます", "The button pulses"));
        });
    }

    private void BuildToggles(SceneObject root)
    {
        var box = UiBuild.Panel(root, "Toggles", PanelC, 24, -172, 520, 100, 0, 1).Object;
        var sound = UiBuild.Toggle(box, "Sound", T("効果音", "Sound"), 16, -12, 200, 34, ButtonC, Accent, Light, 22, 0, 1);
        sound.IsOn = true;
        sound.OnValueChanged.AddListener(on => Say(T(on ? "効果音 オン" : "効果音 オフ", on ? "Sound on" : "Sound off")));
        var group = box.Add<ToggleGroup>();
        string[] speeds = Japanese ? ["おそい", "ふつう", "はやい"] : ["Slow", "Normal", "Fast"];
        for (int i = 0; i < 3; i++)
        {
            // Steps of 166 give x = 16, 182 and 348, the same columns as the three buttons in the
            // panel above.
            var t = UiBuild.Toggle(box, "Speed" + i, speeds[i], 16 + i * 166, -56, 150, 34, ButtonC, Accent, Light, 22, 0, 1);
            t.Group = group;
            t.IsOn = i == 1;
            // Copied per pass because the listener runs later: the loop variable is shared by the
            // closures and would be 3 by then, past the end of speeds.
            string name = speeds[i];
            // Only the toggle that turns on reports, so the one going off in the same change
            // cannot overwrite the message.
            t.OnValueChanged.AddListener(on => { if (on) Say(T($"速さ：{name}", $"Speed: {name}")); });
        }
        var drop = UiBuild.Dropdown(box, "Month", 260, -12, 200, 34, 5, ButtonC, PanelC, ButtonC, Light, 22, 0, 1);
        // The heading takes index 0, which makes an option's index equal to its month: 3 is Mar.
        // Choosing the heading itself reports its text like any other option.
        drop.AddOptions(Japanese ? ["月", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12"]
            : ["mm", "Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"]);
        drop.OnValueChanged.AddListener(v => Say(T($"選んだ月：{drop.Options[v].Text}", $"Month chosen: {drop.Options[v].Text}")));
    }

    private void BuildLabels(SceneObject root)
    {
        var box = UiBuild.Panel(root, "Labels", PanelC, 24, -284, 520, 150, 0, 1).Object;
        UiBuild.Text(box, "Ja", "日本語のラベル：<color=#FAC446>色</color>と<size=30>大きさ</size>", 24, TextAlign.TopLeft, Light, 12, -10, 496, 34, 0, 1);
        UiBuild.Text(box, "En", "English label: <color=#78DCFF>colour</color> and <size=30>size</size>", 24, TextAlign.TopLeft, Light, 12, -46, 496, 34, 0, 1);
        var mid = UiBuild.Panel(box, "MidBox", Back, 12, -84, 240, 56, 0, 1).Object;
        UiBuild.Text(mid, "Mid", "中央 / centre", 22, TextAlign.MidlineCenter, Accent);
        var wrap = UiBuild.Panel(box, "WrapBox", Back, 264, -84, 244, 56, 0, 1).Object;
        var w = UiBuild.Text(wrap, "Wrap", T("長い文は枠の幅で折り返します", "Long text wraps at the frame's width"), 18, TextAlign.TopLeft, Dim);
        w.WordWrap = true;
        // Insets of 6 at the sides leave 232 of the frame's 244 as the width at which the text
        // wraps.
        w.Rect!.Stretch(6, 2, 6, 2);
    }

    private void BuildGauge(SceneObject root)
    {
        var box = UiBuild.Panel(root, "GaugeBox", PanelC, 24, -446, 520, 70, 0, 1).Object;
        var frame = UiBuild.Panel(box, "Frame", Back, 12, -10, 300, 22, 0, 1).Object;
        _gauge = UiBuild.Panel(frame, "Fill", new Color32(90, 220, 120), 0, 0, 0, 0);
        _gauge.Rect!.Stretch(2, 2, 2, 2);
        _gauge.Type = ImageType.Filled;
        // The fill, the text "HP 60 / 100" and the slider's 60 are written separately and must
        // agree, since the listener is attached only after the slider has its value.
        _gauge.FillAmount = 0.6f;
        _gaugeText = UiBuild.Text(box, "Value", "HP 60 / 100", 20, TextAlign.MidlineLeft, Light, 330, -8, 180, 26, 0, 1);
        var slider = UiBuild.Slider(box, "Slider", 12, -42, 300, 18, Back, ButtonC, Accent, 0, 1);
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.Value = 60;
        slider.OnValueChanged.AddListener(v =>
        {
            _gauge.FillAmount = v / 100f;
            // The slider gives whole numbers, so 25 is the highest value shown in red and 26 the
            // lowest in green.
            _gauge.Color = v < 26 ? new Color32(230, 70, 60) : new Color32(90, 220, 120);
            _gaugeText.Text = $"HP {v:0} / 100";
        });
    }

    private void BuildField(SceneObject root)
    {
        var box = UiBuild.Panel(root, "FieldBox", PanelC, 24, -526, 520, 60, 0, 1).Object;
        var field = UiBuild.InputField(box, "Name", T("なまえ（5文字まで）", "Name (5 letters)"), 12, -8, 300, 44, Back, Light, Dim, 24, 0, 1);
        field.CharacterLimit = 5;
        // Two messages for one field: "Typing" follows each change of the text, and "Name"
        // replaces it when the editing ends.
        field.OnEndEdit.AddListener(t => Say(T($"名前：{t}", $"Name: {t}")));
        field.OnValueChanged.AddListener(t => Say(T($"入力中：{t}", $"Typing: {t}")));
    }

    private void BuildList(SceneObject root)
    {
        var sv = UiBuild.ScrollList(root, "List", -24, -70, 540, 500, PanelC, Back, ButtonC, 18, 1, 1);
        var content = sv.Content!;
        var group = content.Object.Add<VerticalLayout>();
        group.Padding = new UiPadding(6, 6, 6, 6);
        group.Spacing = 4;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        // Lets the content grow with its rows, which is what gives the list something to scroll:
        // 100 rows of 44, 99 gaps of 4 and 12 of padding come to 4808 against a frame of 500.
        content.Object.Add<ContentFitter>().VerticalFit = FitMode.PreferredSize;
        var icons = new[] { new Color32(230, 90, 80), new Color32(90, 200, 110), new Color32(90, 150, 240), new Color32(240, 200, 80) };
        for (int i = 0; i < 100; i++)
        {
            var row = UiBuild.Button(content.Object, "Row" + i, "", 0, 0, 400, 44, i % 2 == 0 ? ButtonC : new Color32(56, 74, 130), Light);
            // The button brings a caption of its own, which the row replaces with separate name
            // and count labels. The lookup is by name, so a button without a TEXT1 child would
            // throw here.
            row.Object.FindByPath("TEXT1")!.Destroy();
            var icon = UiBuild.Panel(row.Object, "Icon", icons[i % 4], 10, 0, 28, 28, 0, 0.5f);
            // The icon lies over the button; without this it would catch the pointer itself in
            // place of the row.
            icon.RaycastTarget = false;
            UiBuild.Text(row.Object, "Name", (Japanese ? "項目 " : "Row ") + (i + 1), 22, TextAlign.MidlineLeft, Light, 50, 0, 250, 40, 0, 0.5f);
            // Varied sample counts that stay within 1 to 99: row index 14 gives 98 + 1 = 99, and
            // index 15 wraps round to 6 + 1 = 7.
            UiBuild.Text(row.Object, "Count", "×" + (i * 7 % 99 + 1), 22, TextAlign.MidlineRight, Accent, -12, 0, 100, 40, 1, 0.5f);
            // A copy for the listener, which would otherwise read the finished loop variable and
            // name row 101 for every tap.
            int n = i + 1;
            row.OnClick.AddListener(() =>
            {
                _rowsTapped++;
                Say(T($"項目 {n} を選びました（{_rowsTapped}回目）", $"Row {n} chosen (tap {_rowsTapped})"));
            });
        }
        sv.OnValueChanged.AddListener(p => { });
    }

    /// <summary>
    /// TakeBackKey is asked only in a frame where Esc was pressed. With no event system in the
    /// scene the comparison still holds, so Esc then quits directly.
    /// </summary>
    protected override void Update()
    {
        // Esc closes an open drop-down or ends the typing first; only then does it quit the page.
        if (Engine?.Input.WasPressed(Orvenne.Engine.Input.Key.Escape) == true && UiEventSystem.Of(Object.Scene)?.TakeBackKey() != true) Engine.Quit();
    }
}
