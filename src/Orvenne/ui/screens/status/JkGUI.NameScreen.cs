global using Menu04_Status_Name01 = Orvenne.JkGUI.NameScreen;
global using Menu04_Status_Name01_View = Orvenne.JkGUI.NameScreenView;
global using Menu04_Status_Name01_Controller = Orvenne.JkGUI.NameScreenController;
using Orvenne.Ui.Widgets;

namespace Orvenne.JkGUI;

// Screen code Menu04_Status_Name01.
/// <summary>
/// The older name screen: one member's bust-up and name, with a button that opens the name change dialog. The game
/// has no screen value for it, so nothing opens it; a developer page registers it under a key of its own
/// (<see cref="Register"/>). The phase is the party position; bit 15 asks for the large bust-up and ends the whole
/// UI when the screen closes.
/// </summary>
public static class NameScreen
{
    public static class Constants
    {
        public const string PATH_NAME = "name_box/TEXT1", PATH_NAMEBOX = "./name_box", PATH_BUTTON = "SelectYes1Button",
            PATH_BUST_UP = "./dialogK/chr_bup/bup00", PATH_BUP_AREA = "./dialogK/chr_bup/buparea",
            PATH_BUST_UP_BIG = "./dialogK/chr_bup2/bup00", PATH_BUST_UP_BIG_AREA = "./dialogK/chr_bup2/buparea";
    }

    /// <summary>The key the developer page gives the screen (past the game's screen values).</summary>
    public const int CatalogueKey = 100;

    public static Config.EPrefab Screen => (Config.EPrefab)CatalogueKey;

    /// <summary>The element set: it binds nothing of its own.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }

    /// <summary>Puts the screen in the catalogue under <see cref="CatalogueKey"/> and returns that key.</summary>
    public static Config.EPrefab Register() =>
        Catalogue.RegisterExtra<NameScreenView, NameScreenController>(CatalogueKey, "Menu04_Status_Name01", Template);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var k = SmithyTop.Win(root, "dialogK", 0, 20, 760, 460);
        foreach (var (n, w, h) in new[] { ("chr_bup", 300f, 400f), ("chr_bup2", 420f, 440f) })
        {
            var bup = UiBuild.Node(k, n, -210, 0, w, h);
            UiBuild.Panel(bup, "bup00", NameChangeDialog.Clear, 0, 0, w, h).RaycastTarget = false;
            UiBuild.Node(bup, "buparea", 0, 0, w, h);
        }
        var box = UiBuild.Panel(root, "name_box", new Color32(8, 12, 34, 255), 170, 110, 320, 54);
        box.RaycastTarget = false;
        UiBuild.Text(box.Object, "TEXT1", "", 30, TextAlign.MidlineCenter, Color32.White, 0, 0, 300, 46);
        CommonDialogs.ChoiceButton(root, Constants.PATH_BUTTON, 170, -60, 300);
        var label = root.FindByPath(Constants.PATH_BUTTON + "/TEXT1")!.GetComponent<Label>()!;
        label.Text = japan ? "名前を変更する" : "Change the name";
        root.FindByPath(Constants.PATH_BUTTON + "/TEXT2")!.GetComponent<Label>()!.Text = label.Text;
        return root;
    }
}

// Screen code Menu04_Status_Name01_View.
/// <summary>The older name screen's view: the name, its box, the change button and the bust-up in its clipping area.</summary>
public sealed class NameScreenView : ViewBase
{
    public Label? m_NameText;
    public SceneObject? m_NameBox;
    public UiButton? m_ChangeButton;
    public Image? m_BupImage;
    public int ChrNo, callmode;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        _ = new NameScreen.UiElements(m);
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        int phase = Bridge.GetPhase(Layer);
        ChrNo = phase;
        if ((phase & 0x8000) != 0)
        {
            ChrNo = phase & 0x7FFF;
            callmode = 1;
        }
        m_NameText = m.FindComponent<Label>(NameScreen.Constants.PATH_NAME);
        m_NameBox = m_NameText?.Object.Parent;
        m_ChangeButton = new UiButton(m.Get(NameScreen.Constants.PATH_BUTTON), 0);
        bool big = callmode == 1;
        m.Find(big ? "./dialogK/chr_bup" : "./dialogK/chr_bup2")?.SetActive(false);
        m_BupImage = m.FindComponent<Image>(big ? NameScreen.Constants.PATH_BUST_UP_BIG : NameScreen.Constants.PATH_BUST_UP);
        if (m.Find(big ? NameScreen.Constants.PATH_BUST_UP_BIG_AREA : NameScreen.Constants.PATH_BUP_AREA) is { } area && m_BupImage != null)
        {
            m_BupImage.Object.SetParent(area);
            area.GetOrAdd<RectMask>();
        }
        Utility.Layout.AddDarkBack(Object);
        SetBup(ChrNo);
    }

    /// <summary>The member's bust-up: texture number = character, + 6 in the second game, at the texture's size.</summary>
    public void SetBup(int index)
    {
        if (m_BupImage != null) NameChangeDialog.ShowBup(m_BupImage, index);
    }

    public void SetName(string name)
    {
        if (m_NameText != null) m_NameText.Text = name;
    }
}

// Screen code Menu04_Status_Name01_Controller.
/// <summary>
/// The older name screen's controller. The name change dialog renames the member this screen shows (its party
/// position is the dialog's phase), and a confirmed dialog shows the member's new name: the name kept from the
/// screen's start is refreshed from the party, never written back over the new one.
/// </summary>
public sealed class NameScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, NameInput = 2, Exit = 3 }

    /// <summary>The member's name when the screen started (refreshed when the dialog confirms a name).</summary>
    public static string chr_name = "";

    public NameScreenView? m_View;
    public EPhase m_Phase;
    public int m_SelectPartyIndex;
    public Info.Char? m_InfoChar;

    public override void Initialize()
    {
        m_SelectPartyIndex = Bridge.GetPhase(Layer) & 0x7FFF;
        m_InfoChar = new Info.Char(0, -1);
        Bridge.BackBtn.Init(false);
    }

    public override void Setup()
    {
        m_View = (NameScreenView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        chr_name = m_InfoChar!.GetPartyMemberInfo(m_SelectPartyIndex, 0, -1).Name;
        m_View.SetName(chr_name);
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
    }

    public override void Run()
    {
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run))
        {
            bool call = m_View?.callmode == 1;
            int l = Layer;
            Bridge.Instance.JkGUIEndLayer(l, ETransition.None, () =>
            {
                Bridge.Instance.SetInteractableOtherLayer(l, true);
                if (call) Bridge.Instance.JkGUIEnd(ETransition.None, false);
            });
            m_Phase = EPhase.Exit;
            return;
        }
        switch (m_Phase)
        {
            case EPhase.Init when !OpeningWait():
                m_View?.m_ChangeButton?.SetOnClickListener(_ => OnChange());
                // Keys and pad reach the button too (Enter decides it).
                if (InputFocus.Instance is { } f && m_View?.m_ChangeButton is { } b)
                {
                    f.FocusClear(InputFocus.FocusType.FocusNone);
                    f.FocusAdd(Layer, b, b.Root, s => b.SetCursor(s && Driver.KeyInputFlag), d => { if (d) OnChange(); }, false);
                    f.FocusSet(b, InputFocus.FocusType.FocusCursor, Driver.KeyInputFlag);
                }
                m_Phase = EPhase.Run;
                break;
            case EPhase.NameInput when TextInput.EndFlag:
                m_Phase = EPhase.Run;
                break;
        }
    }

    /// <summary>The change button: the name change dialog over every other layer, for the member shown.</summary>
    public void OnChange()
    {
        if (m_Phase != EPhase.Run) return;
        m_Phase = EPhase.NameInput;
        Driver.SetInteractableNotDialogLayer(false);
        Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Status_Name02, null, Decided, null, null, m_SelectPartyIndex);
    }

    private void Decided(int result)
    {
        Driver.SetInteractableNotDialogLayer(true);
        if (result != 0 || m_InfoChar is not { } info) return;
        info.CharRefresh(0);
        chr_name = info.GetPartyMemberInfo(m_SelectPartyIndex, 0, -1).Name;
        m_View?.SetName(chr_name);
        info.SetPartyMemberName(m_SelectPartyIndex, chr_name);
    }
}
