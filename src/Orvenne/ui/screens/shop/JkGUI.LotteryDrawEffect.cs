/*
 * Plays the lottery's draw effect and then hands over to the lists of drawn goods. Template builds
 * the node tree, the view finds its parts in it by path, and the controller moves through Init,
 * Run and Exit. Init lasts until the opening wait is over; Run requests and draws the effect each
 * frame until it ends or the player skips; Exit destroys the effect, closes the layer and opens
 * the lists from the closing callback. The view's button reaches the controller through
 * ButtonSkipAction, which Setup assigns.
 */
global using Menu11_ShopGatya_Efe = Orvenne.JkGUI.LotteryDrawEffect;
global using Menu11_ShopGatya_Efe_View = Orvenne.JkGUI.LotteryDrawEffectView;
global using Menu11_ShopGatya_Efe_Controller = Orvenne.JkGUI.LotteryDrawEffectController;
using ETabType = Orvenne.JkGUI.Utility.ETabType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopGatya_Efe.
/// <summary>
/// The lottery's draw effect: the queued effects play with a Skip button (usable after five frames; back does the
/// same), then the drawn goods open in the item lists with their tab bar.
/// </summary>
public static class LotteryDrawEffect
{
    public const int SKIP_TEXT = 1284;
    /// <summary>
    /// These paths have to match the names and nesting built in Template.
    /// </summary>
    public const string PATH_SKIP = "making/dialog/select_button", PATH_SKIP_CURSOR = "making/dialog/select_button/CursorSA",
        PATH_SKIP_TEXT = "making/dialog/select_button/TEXT1", PATH_SAVE_TEXT = "making/auto_save/ef_save", PATH_SAVE_ICON = "making/auto_save/menu_icon",
        PATH_TEXT = "making/dialog/TEXT1";

    /// <summary>The item list of a tab type: weapons, armour, accessories, else supplies.</summary>
    public static P ListOf(ETabType first) => (int)first switch { 1 => P.Menu01_ItemWep, 2 => P.Menu01_ItemArm, 3 => P.Menu01_ItemAce, _ => P.Menu01_item };

    /// <summary>
    /// The view looks its parts up by name and passes over those it can't find, so a node renamed
    /// here would drop out of the screen without an error.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var making = UiBuild.Node(root, "making", 0, 0, 1136, 640);
        var dialog = UiBuild.Node(making, "dialog", 0, 0, 1136, 640);
        UiBuild.Text(dialog, "TEXT1", "", 22, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 200, 900, 40);
        FieldScreenParts.PlateButton(dialog, "select_button", 440, -270, 200, 52, 22);
        var save = UiBuild.Node(making, "auto_save", -480, -280, 160, 40);
        // Neither mark takes raycasts, so they can't catch a press.
        UiBuild.Panel(save, "ef_save", Color32.White, 20, 0, 100, 24).RaycastTarget = false;
        UiBuild.Panel(save, "menu_icon", Color32.White, -50, 0, 28, 28).RaycastTarget = false;
        return root;
    }
}

// Screen code Menu11_ShopGatya_Efe_View.
public sealed class LotteryDrawEffectView : ViewBase
{
    public Info.Shop? m_InfoShop;
    public Info.System? m_InfoSystem;
    public Info.Gatya? m_InfoGatya;
    /// <summary>
    /// skip_angle is the signed step given to the icon, while skip_total_angle counts upwards and
    /// decides when the turning ends.
    /// </summary>
    public int skip_angle = -10, skip_total_angle;
    public bool skip_draw_flg = true, DisableButton;
    public Button? button_skip;
    public SceneObject? button_cursor;
    public Image? save_text, save_icon;
    public Action? ButtonSkipAction;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        // Presses are ignored until the controller clears this at the end of its opening wait.
        DisableButton = true;
        m_InfoShop = new Info.Shop();
        m_InfoSystem = new Info.System();
        m_InfoGatya = new Info.Gatya();
        button_skip = m.FindComponent<Button>(LotteryDrawEffect.PATH_SKIP);
        button_skip?.OnClick.AddListener(OnClickSkipButton);
        button_cursor = m.Find(LotteryDrawEffect.PATH_SKIP_CURSOR);
        button_cursor?.SetActive(false);
        m.Find(LotteryDrawEffect.PATH_SKIP + "/button_on")?.SetActive(false);
        m.Find(LotteryDrawEffect.PATH_SKIP + "/TEXT2")?.SetActive(false);
        if (m.FindComponent<Label>(LotteryDrawEffect.PATH_SKIP_TEXT) is { } t) t.Text = TEXT5.no[LotteryDrawEffect.SKIP_TEXT];
        save_text = m.FindComponent<Image>(LotteryDrawEffect.PATH_SAVE_TEXT);
        save_icon = m.FindComponent<Image>(LotteryDrawEffect.PATH_SAVE_ICON);
        if (save_icon?.Rect is { } r) r.Rotation = 0;
        save_text?.Object.SetActive(false);
        save_icon?.Object.SetActive(false);
        if (m.FindComponent<Label>(LotteryDrawEffect.PATH_TEXT) is { } d) d.Text = "";
    }

    /// <summary>
    /// Does nothing while the button is disabled or before the controller has set its action.
    /// </summary>
    public void OnClickSkipButton()
    {
        if (DisableButton) return;
        ButtonSkipAction?.Invoke();
    }

    /// <summary>The auto-save mark's turn: two turns of 10 degrees a frame, then it stays hidden.</summary>
    public void Run()
    {
        if (!skip_draw_flg) return;
        if (skip_total_angle < 720)
        {
            // Counted apart from the icon's own rotation, so the turn ends even without an icon.
            // At 10 a call, 72 calls reach 720 and the 73rd hides the marks and clears the flag.
            skip_total_angle += 10;
            if (save_icon?.Rect is { } r) r.Rotation += skip_angle;
            return;
        }
        skip_draw_flg = false;
        save_text?.Object.SetActive(false);
        save_icon?.Object.SetActive(false);
    }
}

// Screen code Menu11_ShopGatya_Efe_Controller.
public sealed class LotteryDrawEffectController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public LotteryDrawEffectView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// Set on the first pass through Exit, so that further frames neither destroy the effect nor
    /// end the layer a second time.
    /// </summary>
    private bool _ending;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        var v = m_View = (LotteryDrawEffectView)ViewBase!;
        v.DisableButton = true;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        v.ButtonSkipAction = OnClickSkip;
    }

    public void UpdateViewInfo() { }

    /// <summary>
    /// Shared by the button and the back key. It only changes the phase, leaving the clean-up to
    /// Run; outside the Run phase it is ignored, so a second press plays no sound and changes
    /// nothing.
    /// </summary>
    public void OnClickSkip()
    {
        if (m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_Phase = EPhase.Exit;
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        // The key is not read while another layer overlaps this one. A skip taken here sets Exit
        // before the switch below, so the closing starts in the same frame.
        if (!Bridge.Instance.ChkOverlapLayer(Layer, -1) && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase == EPhase.Run) OnClickSkip();
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                if (!OpeningWait())
                {
                    v.DisableButton = false;
                    m_Phase = EPhase.Run;
                }
                break;
            case EPhase.Run:
                v.m_InfoGatya?.GatyaResultEffectRequest();
                v.m_InfoGatya?.GatyaEffectDraw();
                // Comparing with false makes a missing m_InfoGatya count as ended, so the screen
                // moves on instead of waiting forever.
                if (v.m_InfoGatya?.IsGatyaEffectEnd() != false) m_Phase = EPhase.Exit;
                break;
            case EPhase.Exit when !_ending:
                _ending = true;
                v.m_InfoGatya?.GatyaEffectDestroy();
                // Copied so that the callback works with the number this layer had when its
                // closing began.
                int layer = Layer;
                Bridge.Instance.JkGUIEndLayer(layer, ETransition.None, () => OpenLists(layer));
                break;
        }
    }

    // The drawn goods in the item list of the first tab's kind, with the tab bar above it.
    private static void OpenLists(int layer)
    {
        Utility.Tab.m_SelectNo = 0;
        // Without an item list the default tab type is 0, which ListOf maps to the supplies list.
        var first = Glb.Wk.get_item_list is { } items ? Utility.Setting.GeneratePrefabTabFromItem(items, Glb.Wk.get_item_list_cnt, -1) : default;
        Utility.Setting.IsTabSetCustom = false;
        // The tab bar goes two layers up and the list one, which leaves the bar on top; both get
        // the same call code.
        Bridge.Instance.JkGUIStack(P.Menu_ComTab, layer + 2, (int)ECall.GatyaResultList);
        Bridge.Instance.JkGUIAdd(LotteryDrawEffect.ListOf(first), layer + 1, (int)ECall.GatyaResultList, ETransition.None);
    }
}
