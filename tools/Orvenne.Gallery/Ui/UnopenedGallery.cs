using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the screens and pieces nothing in the game opens (<c>--gallery unopened</c>): the game as it is
/// (title, new game, field), and once the party stands on a field a chooser opens over it (F5 opens it again): the
/// smithy on each tab with weapons or armour, the strengthen quantity dialog (with materials and without), the
/// formation screen in the menu and in battle (sample formations, and the game's empty list), the older name screen,
/// the older lottery lists' rows drawn through the core's list, and the lottery draw animation over a sample draw.
/// The smithy and the formations show sample data (<see cref="SmithySamples"/>, <see cref="FormationSamples"/>).
/// While a smithy work panel is open the page sends what no screen sends: N (or the "Next" button) the next
/// recipe or equipment (ChangeWeapon / ChangeArmor), M (or "+1") one more to disassemble (SetCustomDisNum).
/// </summary>
public sealed class UnopenedGallery : Component
{
    public GameHost Host { get; set; } = null!;
    private bool _opened;
    public static readonly SmithySamples Smithy = new();
    public static readonly FormationSamples Formations = new();

    /// <summary>The page's own mode while the chooser sleeps: 0 a screen, 1 the lottery rows, 2 the draw animation.</summary>
    internal static int Mode;
    private static Gatya.Object? _draw;
    private int _sendIndex, _disTotal;

    protected override void Start()
    {
        Info.Item.CustomData = Smithy;
        Info.Jinkei.SampleData = Formations;
        NameScreen.Register();
        UnopenedChooser.Register();
        UnopenedSender.Register();
    }

    protected override void OnDestroy()
    {
        Info.Item.CustomData = null;
        Info.Jinkei.SampleData = null;
    }

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        var input = Engine?.Input;
        if (!Bridge.IsActive)
        {
            if (app.gamPha != gameSystem.PHA_FIELD || app.dialogFlg != 0) return;
            if (_opened && input?.WasPressed(Key.F5) != true) return;
            _opened = true;
            // Materials for the smithy's samples, and weapons and armour for its lists.
            foreach (int m in new[] { 288, 289, 290, 291, 63, 64, 66, 70, 180, 182 }) core.item_set(app, m, m < 100 || m >= 180 && m < 228 ? 2 : 10, false);
            UnopenedChooser.Open(core);
            Orvenne.Engine.EngineLog.Info($"unopened page: the chooser opened at frame {Engine?.Time.FrameCount}");
            return;
        }
        if (Bridge.ContainPrefab(UnopenedChooser.Screen) != 0) return;
        // The field's own back routing is off while the page's screens stand over it: Esc (or the pad's B) is
        // the screens' back button, as the menus' back button would be.
        if (input != null && (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.B))) Glb.Wk.menu_soft_key_button = true;
        Step(core, input);
    }

    // While the chooser sleeps: the back key of the screens that take none, the commands for the work panels,
    // the page's own modes, and the chooser woken once everything it opened has gone.
    private void Step(gameSystem core, Orvenne.Engine.Input.InputService? input)
    {
        bool dialog = Bridge.IsDialogRunning;
        if (!Bridge.Instance.IsSleepLayer(0)) return;
        if (Mode != 0)
        {
            if (Mode == 2 && _draw != null) core.GatyaEffectDraw(core.gameLibWork);
            bool click = input?.TouchPhase == TouchPhase.Began;
            if (input?.WasPressed(Key.Enter) == true && Mode == 2) StartDraw(core);
            else if (Bridge.BackBtn.Run(true) || click || (Mode == 1 && input?.WasPressed(Key.Enter) == true)) EndMode(core);
            return;
        }
        if (!dialog && Driver.GetPrefab(1) == P.Menu09_strategy01 && Bridge.BackBtn.Run(true)) Bridge.Instance.SendCommand(Config.ECommand.Back, 1, 0);
        int panel = PanelLayer();
        if (panel >= 0)
        {
            if (Bridge.ContainPrefab(UnopenedSender.Screen) < 0) Bridge.Instance.JkGUIAdd(UnopenedSender.Screen, 7, 0, ETransition.None);
            if (input?.WasPressed(Key.N) == true) SendNext();
            if (input?.WasPressed(Key.M) == true) SendDisNum();
        }
        else if (Bridge.ContainPrefab(UnopenedSender.Screen) is int s and >= 0) Bridge.Instance.JkGUIEndLayer(s, ETransition.None, null);
        bool any = dialog;
        for (int l = 1; l <= 6 && !any; l++) any = Driver.GetPrefab(l) != P.None;
        if (!any) Bridge.Instance.JkGUIWakeup(0);
    }

    private static readonly P[] Panels = [P.Menu05_CustomMan_Top, P.Menu05_CustomStr_Top, P.Menu05_CustomDis_Top, P.Menu05_CustomFav_Top];

    private static int PanelLayer()
    {
        foreach (var p in Panels)
            if (Bridge.ContainPrefab(p) is int l and >= 0) return l;
        return -1;
    }

    // Per panel the values a list would send: recipes, item ids, equipment ids (the last one none).
    private static readonly int[][] Sent = [[0, 1, 2, -1], [63, 180, 64, -1], [63, 70, 180, -1], [63, -1]];

    /// <summary>The next recipe or equipment to the open work panel, as the list in its mode would send it.</summary>
    internal void SendNext()
    {
        int l = PanelLayer();
        if (l < 0) return;
        int kind = Array.IndexOf(Panels, Driver.GetPrefab(l));
        var values = Sent[kind];
        int v = values[_sendIndex++ % values.Length];
        bool armour = Driver.GetPhase(l) != 0;
        Bridge.Instance.SendCommand(armour ? Config.ECommand.ChangeArmor : Config.ECommand.ChangeWeapon, l, v);
    }

    /// <summary>One more piece to disassemble (the disassemble panel's running total).</summary>
    internal void SendDisNum()
    {
        if (Bridge.ContainPrefab(P.Menu05_CustomDis_Top) is int l and >= 0) Bridge.Instance.SendCommand(Config.ECommand.SetCustomDisNum, l, ++_disTotal);
    }

    internal static UnopenedGallery? Instance;

    protected override void Awake() => Instance = this;

    /// <summary>Starts the page's own mode 1 (rows) or 2 (draw animation) over the field.</summary>
    internal static void BeginMode(gameSystem core, int mode)
    {
        Mode = mode;
        // The page's drawing runs only in its own modes (F9 screenshots stay the game's otherwise).
        GSYS.DevOverlay = UnopenedOverlay.Draw;
        // The rows' rank marks lie on the premium sheet, which the older lottery screens load.
        if (mode == 1) core.KakinImagePtnSet(core.gameLibWork);
        if (mode == 2) StartDraw(core);
    }

    private static void StartDraw(gameSystem core)
    {
        _draw?.EndAnimation();
        _draw?.Destroy();
        _draw = Gatya.Object.Init(568, 300, 417);
        for (int i = 0; i < 11; i++) _draw.SetItemList(new Gatya.Item(i % 4 + 1, 63 + i * 3));
        _draw.StartAnimation();
    }

    private static void EndMode(gameSystem core)
    {
        if (Mode == 2 && _draw != null)
        {
            _draw.EndAnimation();
            _draw.Destroy();
            _draw = null;
        }
        Mode = 0;
        GSYS.DevOverlay = null;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Bridge.Instance.JkGUIWakeup(0);
    }

    internal static Gatya.Object? Draw => _draw;

    public static bool TryRun(string[] args, out int exitCode) =>
        GalleryPageCore.TryRunOverGame(args, "unopened",
            (engine, host) => engine.Scene.Create("UnopenedGallery").AddComponent<UnopenedGallery>().Host = host, out exitCode);
}
