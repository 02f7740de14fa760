/*
 * Adds two developer screens to the menu catalogue: a chooser that opens screens by hand, and a
 * small bar that sends input to a smithy panel. For each, Register ties a key to a template, a
 * view and a controller, and must run before the key is opened. The template builds named nodes,
 * the view finds them again by the same paths, and the controller attaches the actions, so a node
 * renamed in one place must be renamed in the other. In the chooser, an entry's index in Entries
 * is also its button's id and its place in the layout.
 */
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;
using Orvenne.Menu;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// The unopened page's chooser on layer 0 (a screen under a key of its own): one button per screen or piece, keys
/// (arrows, Enter), pad and mouse; Esc closes it. Each entry sleeps it and opens its screen above; the page wakes
/// it once the screen has gone.
/// </summary>
public static class UnopenedChooser
{
    /// <summary>
    /// Cast to the screen enum to serve as a key, so it must differ from the game's own screens and
    /// from UnopenedSender's 102.
    /// </summary>
    public const int CatalogueKey = 101;

    public static P Screen => (P)CatalogueKey;

    private static bool J => gameSystem.japan;

    /// <summary>The entries: Japanese and English label, and what they open.</summary>
    public static readonly (string Ja, string En, Action<gameSystem> Open)[] Entries =
    [
        ("鍛冶場：製造・武器", "Smithy: forging, weapons", _ => Screen_(P.Menu05_Custom, 0)),
        ("鍛冶場：強化・防具", "Smithy: upgrade, armour", _ => Screen_(P.Menu05_Custom, 101)),
        ("鍛冶場：分解・武器", "Smithy: disassemble, weapons", _ => Screen_(P.Menu05_Custom, 200)),
        ("鍛冶場：お気に入り・防具", "Smithy: favourites, armour", _ => Screen_(P.Menu05_Custom, 301)),
        ("強化数：武器", "Upgrade count: weapon", c => Strengthen(c, false, 10)),
        ("強化数：防具・素材3個", "Upgrade count: armour, 3 owned", c => Strengthen(c, true, 3)),
        ("強化数：素材なし", "Upgrade count: none owned", c => Strengthen(c, false, 0)),
        ("陣形（メニュー）", "Formation (menu)", _ => Formation(0, true)),
        ("陣形（戦闘）", "Formation (battle)", _ => Formation(1, true)),
        ("陣形（ゲームのデータ：なし）", "Formation (the game's: none)", _ => Formation(0, false)),
        ("旧・名前画面", "Older name screen", _ => Screen_(NameScreen.Screen, 1)),
        ("旧・ガチャの行", "Older lottery rows", c => Mode(c, 1)),
        ("ガチャ演出", "Lottery draw animation", c => Mode(c, 2)),
        ("閉じる", "Close", _ => Close()),
    ];

    public static void Register() =>
        Catalogue.RegisterExtra<UnopenedChooser_View, UnopenedChooser_Controller>(CatalogueKey, "UnopenedChooser", Template);

    /// <summary>Opens the chooser over the field as the field's own screens open (the field waits while it is up).</summary>
    public static void Open(gameSystem core)
    {
        // The phase is saved in bk_gamPha before it is overwritten; the other way round, the menu
        // phase would be saved and the field's lost. The menu flag is OR-ed in, so flags already
        // set stay.
        var app = core.gameLibWork;
        app.mnuFlg |= MenuFlags.FieldScreen;
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIBegin(Screen, 0, 0, ETransition.FadeLayer);
        app.bk_gamPha = app.gamPha;
        app.gamPha = gameSystem.PHA_FIELD_MENU_OPEN;
    }

    /// <summary>
    /// Puts the chooser on layer 0 to sleep and adds the screen on layer 1. The phase is handed on
    /// unchanged; in the smithy entries its hundreds follow the task and its last digit is 0 for
    /// weapons and 1 for armour, as in 301 for favourites, armour.
    /// </summary>
    private static void Screen_(P screen, int phase)
    {
        Bridge.Instance.JkGUISleep(0);
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIAdd(screen, 1, phase, ETransition.FadeLayer);
    }

    private static void Formation(int phase, bool samples)
    {
        // Written on every call, with null for no samples, so samples from an earlier choice do
        // not linger. It comes before the screen is added so that the data is in place when the
        // screen opens.
        Info.Jinkei.SampleData = samples ? UnopenedGallery.Formations : null;
        Screen_(P.Menu09_strategy01, phase);
    }

    /// <summary>
    /// Hands over the owned count of the smithy's material, 0 included, before the dialog opens.
    /// Unlike the other openers it leaves the chooser awake: Choose and Run hold back by testing
    /// IsDialogRunning.
    /// </summary>
    private static void Strengthen(gameSystem core, bool armour, int owned)
    {
        core.item_set(core.gameLibWork, UnopenedGallery.Smithy.StrMaterial, owned, false);
        int phase = armour ? Utility.Custom.StrArm2Phase(180, 180) : Utility.Custom.StrWep2Phase(63, 63);
        Utility.Custom.DialogStrItem(phase, null);
    }

    private static void Mode(gameSystem core, int mode)
    {
        Bridge.Instance.JkGUISleep(0);
        UnopenedGallery.BeginMode(core, mode);
    }

    /// <summary>
    /// Ends the chooser the way the back button does in the controller's Run, but without the
    /// cancel sound, as Choose has already played the OK sound.
    /// </summary>
    private static void Close()
    {
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
    }

    private static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var win = SmithyTop.Win(root, "frame", 0, 0, 1000, 560);
        SmithyTop.Txt(win, "TEXT1", 26, SuppliesList.Gold, -470, 240, 900, 0, TextAlign.MidlineLeft,
            japan ? "まだどこからも開かない画面" : "Screens nothing opens yet");
        SmithyTop.Txt(win, "TEXT2", 16, SuppliesList.Dim, -470, 210, 940, 0, TextAlign.MidlineLeft,
            japan ? "矢印・Enter・クリックで選ぶ。Esc で戻る。鍛冶場の作業中：N 次の装備、M 分解数 +1" : "Arrows, Enter or a click choose; Esc goes back. In a smithy panel: N next equipment, M one more to disassemble");
        for (int i = 0; i < Entries.Length; i++)
        {
            var e = Entries[i];
            string name = "entry" + i;
            // Even entries go left and odd ones right, 64 lower per pair: entry 13 lands at x 240,
            // y 150 - 64 * 6 = -234. A fifteenth entry would sit at y -298, below the frame's
            // lower edge at -280, so the frame or the spacing must change with it.
            CommonDialogs.ChoiceButton(win, name, -240 + 480 * (i % 2), 150 - 64 * (i / 2), 440);
            // The caption is written to both labels of the choice button, so they always read the
            // same. The language is fixed when the template is built.
            foreach (var t in new[] { "/TEXT1", "/TEXT2" }) win.FindByPath(name + t)!.GetComponent<Label>()!.Text = japan ? e.Ja : e.En;
        }
        return root;
    }
}

public sealed class UnopenedChooser_View : ViewBase
{
    public readonly List<UiButton> Buttons = new();

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        // Cleared first, so that a second Initialize does not leave two buttons per entry.
        Buttons.Clear();
        for (int i = 0; i < UnopenedChooser.Entries.Length; i++) Buttons.Add(new UiButton(m.Get("frame/entry" + i), i));
    }
}

public sealed class UnopenedChooser_Controller : ControllerBase
{
    private UnopenedChooser_View? _view;

    public override void Setup()
    {
        _view = (UnopenedChooser_View)ViewBase!;
        foreach (var b in _view.Buttons) b.SetOnClickListener(Choose);
        Focus(0);
        Bridge.BackBtn.Init(false);
    }

    /// <summary>
    /// The entry chosen last, kept so that Run can put the focus back on it.
    /// </summary>
    private int _last;

    /// <summary>
    /// Rebuilds the whole focus list, then selects one entry. The automatic links come after the
    /// loop because they need all the buttons registered. The cursor is drawn only while keys are
    /// in use, so mouse users do not see it.
    /// </summary>
    private void Focus(int index)
    {
        if (InputFocus.Instance is not { } f || _view == null) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        foreach (var b in _view.Buttons)
        {
            var button = b;
            f.FocusAdd(Layer, button, button.Root, s => button.SetCursor(s && Driver.KeyInputFlag), d => { if (d) Choose(button.Id); }, false);
        }
        f.FocusAutoSetup(Layer, true, true);
        f.FocusSet(_view.Buttons[index], InputFocus.FocusType.FocusCursor, Driver.KeyInputFlag);
    }

    /// <summary>
    /// Reached both from a click and from the focus system's decision. It ignores input while the
    /// layer sleeps or a dialog is up, and an index outside Entries. The index is remembered before
    /// the entry opens, since opening may take the focus away.
    /// </summary>
    public void Choose(int index)
    {
        if (Bridge.Instance.IsSleepLayer(Layer) || Bridge.IsDialogRunning || index < 0 || index >= UnopenedChooser.Entries.Length) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        _last = index;
        if (Bridge.game_system is { } core) UnopenedChooser.Entries[index].Open(core);
    }

    public override void Run()
    {
        if (_view == null) return;
        // Back from a screen that cleared the focus: the focus comes back to the entry chosen last.
        if (!Bridge.IsDialogRunning && InputFocus.Instance is { } f && f.FindFocus(_view.Buttons[0], null) < 0) Focus(_last);
        foreach (var b in _view.Buttons) b.Run();
        // While a dialog is up the back button is not even polled here, so closing a dialog does
        // not close the chooser with it.
        if (!Bridge.IsDialogRunning && Bridge.BackBtn.Run(true))
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Bridge.FadeSpeed = 10;
            Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
        }
    }
}

/// <summary>The page's two buttons over a smithy work panel: the next recipe or equipment, and one more to disassemble.</summary>
public static class UnopenedSender
{
    /// <summary>
    /// Distinct from the chooser's 101, as both are registered in the same catalogue.
    /// </summary>
    public const int CatalogueKey = 102;

    public static P Screen => (P)CatalogueKey;

    public static void Register() =>
        Catalogue.RegisterExtra<UnopenedSender_View, UnopenedSender_Controller>(CatalogueKey, "UnopenedSender", Template);

    private static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var bar = UiBuild.Node(root, "bar", -420, -290, 260, 50);
        CommonDialogs.ChoiceButton(bar, "next", -60, 0, 130);
        CommonDialogs.ChoiceButton(bar, "dis", 80, 0, 110);
        // Each caption goes to both labels of its button. The letters N and M are only text here;
        // the controller below attaches click actions alone.
        foreach (var (n, t) in new[] { ("next", japan ? "次 (N)" : "Next (N)"), ("dis", "+1 (M)") })
            foreach (var k in new[] { "/TEXT1", "/TEXT2" }) bar.FindByPath(n + k)!.GetComponent<Label>()!.Text = t;
        return root;
    }
}

public sealed class UnopenedSender_View : ViewBase
{
    /// <summary>
    /// Null until Initialize has found the nodes, hence the null checks in the controller.
    /// </summary>
    public UiButton? Next, Dis;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Next = new UiButton(m.Get("bar/next"), 0);
        Dis = new UiButton(m.Get("bar/dis"), 1);
    }
}

public sealed class UnopenedSender_Controller : ControllerBase
{
    public override void Setup()
    {
        var v = (UnopenedSender_View)ViewBase!;
        // The page is looked up at each press and not at setup, so a press does nothing when there
        // is no page instance.
        v.Next?.SetOnClickListener(_ => UnopenedGallery.Instance?.SendNext());
        v.Dis?.SetOnClickListener(_ => UnopenedGallery.Instance?.SendDisNum());
    }
}
