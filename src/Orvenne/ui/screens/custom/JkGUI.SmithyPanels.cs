/*
 * Runs the strengthen, disassemble and favourites work panels, each as a controller and view pair
 * over two shared bases. The controller base owns the opening wait and the back key. The view base
 * fills the title block and the count, and its Bind has to run first in a view's Initialize,
 * because later lookups go through the mapper it stores. A highlighted row arrives in
 * RecieveCommand, which turns the parameter into item ids through Info.Item and passes the results
 * to the view. Controller and view both read the layer's phase: one keeps it for the way back, the
 * other takes the equipment kind from it.
 */
global using Menu05_CustomStr_Top_Controller = Orvenne.JkGUI.StrengthenPanelController;
global using Menu05_CustomStr_Top_View = Orvenne.JkGUI.StrengthenPanelView;
global using Menu05_CustomDis_Top_Controller = Orvenne.JkGUI.DisassemblePanelController;
global using Menu05_CustomDis_Top_View = Orvenne.JkGUI.DisassemblePanelView;
global using Menu05_CustomFav_Top_Controller = Orvenne.JkGUI.FavouritesPanelController;
global using Menu05_CustomFav_Top_View = Orvenne.JkGUI.FavouritesPanelView;
namespace Orvenne.JkGUI;

/// <summary>
/// The life of the strengthen, disassemble and favourites panels: 20 frames before the back key is taken, which
/// then closes the panel, its tab bar and the equipment list and wakes the smithy top on the panel's tab.
/// </summary>
public abstract class CustomPanelController : ControllerBase
{
    /// <summary>
    /// Init turns to Run when the opening wait ends, and Run turns to Exit on the back key. Only
    /// Setup returns the phase to Init.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int PHASE_WAIT = 20;

    /// <summary>
    /// The layer's phase as it stood at Initialize. It is packed together with Tab on leaving, so
    /// the smithy top gets back the value this panel was opened with.
    /// </summary>
    public int m_SaveButton;
    public EPhase m_Phase;
    public Info.Item? m_InfoItem;

    /// <summary>The smithy top's tab of this panel.</summary>
    protected abstract int Tab { get; }

    public override void Initialize()
    {
        m_SaveButton = Bridge.GetPhase(Layer);
        m_InfoItem = new Info.Item();
        Bridge.BackBtn.Init(false);
    }

    public override void Setup()
    {
        m_Phase = EPhase.Init;
        StartOpeningWait(PHASE_WAIT);
    }

    public override void Run()
    {
        // This is polled in every phase but told true only in Run. It also comes before the phase
        // change below, so in the frame that ends the wait it still gets false, and the key first
        // counts one frame later.
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run))
        {
            Utility.Custom.BackButton(Layer, Utility.Custom.Info2Phase(Tab, m_SaveButton));
            m_Phase = EPhase.Exit;
            return;
        }
        // OpeningWait returns true while frames remain. The phase test comes first, so the wait is
        // not polled again once Init is over.
        if (m_Phase == EPhase.Init && !OpeningWait()) m_Phase = EPhase.Run;
    }
}

/// <summary>The title block the three panels share: title, subtitle and the owned / storage-limit count.</summary>
public abstract class CustomPanelView : ViewBase
{
    public Label? TitleText, TitleSubText, CountText;
    public Info.Item? m_InfoItem;
    /// <summary>
    /// 0 stands for weapons, anything else for armour.
    /// </summary>
    public ECall ListMode;
    protected LayoutMapper? M;
    /// <summary>
    /// The numbers last written to the label. Starting at -1, which no real count equals, makes the
    /// first call write the text.
    /// </summary>
    private int _have = -1, _max = -1;

    protected static bool J => Bridge.IsJapan;

    /// <summary>
    /// Title and subtitle are indexes into TEXT5. A label the layout lacks stays null and is
    /// skipped, so a template may leave one out.
    /// </summary>
    protected void Bind(MapperCache? uiCache, int title, int subtitle)
    {
        var m = M = uiCache!.Mapper;
        m_InfoItem = new Info.Item();
        TitleText = m.FindComponent<Label>("title/TEXT1");
        TitleSubText = m.FindComponent<Label>("title/TEXT2");
        CountText = m.FindComponent<Label>("title/TEXT3");
        if (TitleText != null) TitleText.Text = TEXT5.no[title];
        if (TitleSubText != null) TitleSubText.Text = TEXT5.no[subtitle];
        // This must come before SetWepArmCnt, which picks the weapon or the armour numbers by it.
        ListMode = (ECall)Bridge.GetPhase(Layer);
        SetWepArmCnt();
    }

    /// <summary>Owned / storage limit of the panel's kind of equipment (rebuilt only when a number changed).</summary>
    public void SetWepArmCnt()
    {
        if (CountText == null || m_InfoItem == null) return;
        bool weapons = ListMode == 0;
        int have = weapons ? m_InfoItem.GetHaveWeaponNum() : m_InfoItem.GetHaveArmorNum();
        int max = weapons ? Bridge.Menu.FreeWepAreaMax : Bridge.Menu.FreeArmAreaMax;
        // With 12 of 100 already shown, a second call with 12 and 100 ends here without building a
        // string; 13 goes on and writes "13/100". This matters because the disassemble controller
        // calls the method on every Run.
        if (have == _have && max == _max) return;
        (_have, _max) = (have, max);
        CountText.Text = have + "/" + max;
    }

    protected Label? L(string path) => M?.FindComponent<Label>(path);

    /// <summary>
    /// Switches the object the component sits on, so its children disappear with it.
    /// </summary>
    protected static void Show(Component? c, bool on) => c?.Object.SetActive(on);

    protected static void Put(Label? l, string text)
    {
        if (l != null) l.Text = text;
    }
}

// Screen code Menu05_CustomStr_Top_Controller.
/// <summary>The strengthen panel's controller: the list's highlighted equipment (its item id) shows its material and limit.</summary>
public sealed class StrengthenPanelController : CustomPanelController
{
    /// <summary>
    /// Tab 0 belongs to the manufacture panel, which passes 0 to the same Info2Phase call.
    /// </summary>
    protected override int Tab => 1;

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        // A command that arrives before the view and the item info exist is dropped, not queued.
        if (ViewBase is not StrengthenPanelView v || m_InfoItem is not { } info) return;
        if (command is not (Config.ECommand.ChangeWeapon or Config.ECommand.ChangeArmor)) return;
        if (param < 0)
        {
            // The name and limit given here are never read, since a negative material makes
            // SetGuide return early.
            v.SetGuide(-1, "", 0);
            return;
        }
        // The parameter is already an item id here and is used directly, while the disassemble
        // panel has to convert its own first.
        int material = info.GetCustomStrItemId(param);
        v.SetGuide(material, info.GetName(material), info.GetCustomStrMax(param));
    }
}

// Screen code Menu05_CustomStr_Top_View.
/// <summary>The strengthen panel's view.</summary>
public sealed class StrengthenPanelView : CustomPanelView
{
    public const string OtherMain = "{0} can be consumed to add an enhancement value to the equipment.",
        OtherSub = "※The selected equipment can be strengthened up to {0}.";

    public Label? MainText, SubText, EmptyText;
    /// <summary>
    /// In order: the material's name, the owned count, and a fixed text from TEXT5.
    /// </summary>
    public Label?[] ItemText = new Label?[3];
    public SceneObject? ItemObj, EmptyObj;
    public Image? EmptyFrame;

    public override void Initialize(MapperCache? uiCache)
    {
        Bind(uiCache, 960, 961);
        var m = M!;
        MainText = L("cockpit_custom/TEXT1");
        SubText = L("cockpit_custom/TEXT2");
        ItemObj = m.Find("cockpit_custom/have_item");
        for (int i = 0; i < 3; i++) ItemText[i] = L("cockpit_custom/have_item/select_ITEM/TEXT" + (i + 1));
        EmptyObj = m.Find("cockpit_custom/empty");
        EmptyText = L("cockpit_custom/empty/TEXT1");
        EmptyFrame = m.FindComponent<Image>("cockpit_custom/empty/frame_c");
        // Nothing is shown before the first command.
        Show(MainText, false);
        Show(SubText, false);
        // The template builds "empty" inactive, so with these hidden too the panel shows little
        // but its title until a row is reported.
        ItemObj?.SetActive(false);
    }

    /// <summary>A material (below 0: the empty state) with its name and the equipment's strengthen limit.</summary>
    public void SetGuide(int material, string name, int limit)
    {
        bool empty = material < 0;
        EmptyObj?.SetActive(empty);
        ItemObj?.SetActive(!empty);
        Show(MainText, !empty);
        Show(SubText, !empty);
        foreach (var t in ItemText) Show(t, !empty);
        if (empty)
        {
            // The material texts keep their old content while hidden; the next call with a
            // material overwrites them all before they are seen again.
            Put(EmptyText, TEXT5.no[J ? 968 : 969]);
            return;
        }
        Put(MainText, TextFormat.Format(J ? TEXT5.no[962] : OtherMain, name));
        Put(SubText, TextFormat.Format(J ? TEXT5.no[963] : OtherSub, limit));
        Put(ItemText[0], name);
        // The owned count is read at this moment only, so it changes on screen with the next
        // command and not by itself.
        Put(ItemText[1], TextFormat.Format(TEXT5.no[J ? 964 : 966], m_InfoItem!.GetHaveNum(material)));
        Put(ItemText[2], TEXT5.no[J ? 965 : 967]);
    }
}

// Screen code Menu05_CustomDis_Top_Controller.
/// <summary>The disassemble panel's controller: the highlighted equipment's produced item and count, and the running total.</summary>
public sealed class DisassemblePanelController : CustomPanelController
{
    protected override int Tab => 2;

    /// <summary>
    /// Refreshes the count before the shared handling, so the title follows a change in the number
    /// of owned pieces while the panel is open.
    /// </summary>
    public override void Run()
    {
        (ViewBase as DisassemblePanelView)?.SetWepArmCnt();
        base.Run();
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (ViewBase is not DisassemblePanelView v || m_InfoItem is not { } info) return;
        switch (command)
        {
            case Config.ECommand.SetCustomDisNum:
                v.setCustomDisNum(param);
                break;
            case Config.ECommand.ChangeWeapon or Config.ECommand.ChangeArmor:
                if (param < 0)
                {
                    // Leaves before any lookup, so a negative parameter never reaches Info.Item.
                    v.SetItem(-1, 0);
                    break;
                }
                // The panel's own mode decides the kind, not which of the two commands came in.
                bool armour = v.ListMode != 0;
                // Three steps lead to the display: the parameter gives the equipment's item id,
                // that id gives the produced item, and the parameter again gives the count.
                // Passing the item id to the count lookup would mix up two kinds of number.
                int item = armour ? info.GetArmorItemID(param) : info.GetWeaponItemID(param);
                int produced = info.GetCustomDisItemId(item);
                // The count is the piece's added attack or defence value, so a weapon for which
                // this returns 30 is shown as giving 30.
                int count = armour ? info.GetArmorDEFAdd(param, true, 0) : info.GetWeaponATKAdd(param, true, 0);
                v.SetItem(produced, count);
                info.SetCustomDisItemAdd(count);
                break;
        }
    }
}

// Screen code Menu05_CustomDis_Top_View.
/// <summary>The disassemble panel's view.</summary>
public sealed class DisassemblePanelView : CustomPanelView
{
    public const string OtherGuide = "Disassembling equipment with an enhancement value can produce an emission item.";

    public Label? GuideText, HeadText, Name, Emission, GetItemText, GetItemNum, EmptyText;
    public Label?[] ItemText = new Label?[3];
    public Image? Icon, ItemIcon, ItemFrame;
    public SceneObject? EmptyObj;

    public override void Initialize(MapperCache? uiCache)
    {
        Bind(uiCache, 933, 934);
        var m = M!;
        GuideText = L("cockpit_custom/TEXT1");
        HeadText = L("cockpit_custom/TEXT2");
        Put(HeadText, TEXT5.no[935]);
        GetItemText = L("cockpit_custom/TEXT3");
        GetItemNum = L("cockpit_custom/TEXT4");
        for (int i = 0; i < 3; i++) ItemText[i] = L("cockpit_custom/have_item/select_ITEM/TEXT" + (i + 1));
        ItemIcon = m.FindComponent<Image>("cockpit_custom/have_item/select_ITEM/item_icon");
        ItemFrame = m.FindComponent<Image>("cockpit_custom/have_item/frame_o2");
        Icon = m.FindComponent<Image>("cockpit_custom/select_ITEM/ItemIcon");
        Name = L("cockpit_custom/select_ITEM/TEXT1");
        Emission = L("cockpit_custom/select_ITEM/TEXT2");
        EmptyObj = m.Find("cockpit_custom/empty");
        EmptyText = L("cockpit_custom/empty/TEXT1");
        setCustomDisNum(0);
        Parts(false);
        // Parts(false) has just hidden these two as well. They are shown again so that the running
        // total, set to 0 above, is visible before the first command.
        Show(GetItemNum, true);
        Show(GetItemText, true);
        Put(GetItemText, TEXT5.no[J ? 941 : 944]);
    }

    private void Parts(bool on)
    {
        Show(Icon, on);
        Show(Name, on);
        Show(Emission, on);
        Show(HeadText, on);
        Show(ItemIcon, on);
        Show(ItemFrame, on);
        Show(GetItemNum, on);
        Show(GuideText, on);
        Show(GetItemText, on);
        foreach (var t in ItemText) Show(t, on);
    }

    /// <summary>The running total to disassemble.</summary>
    public void setCustomDisNum(int n) => Put(GetItemNum, TEXT5.no[947] + n);

    /// <summary>The produced item (below 0: the empty state) and how many disassembling gives.</summary>
    public void SetItem(int produced, int count)
    {
        bool empty = produced < 0;
        // This covers the running total too: a negative produced id hides it, unlike the state
        // right after Initialize.
        Parts(!empty);
        EmptyObj?.SetActive(empty);
        if (empty)
        {
            Put(EmptyText, TEXT5.no[J ? 945 : 946]);
            return;
        }
        var info = m_InfoItem!;
        // Only this icon takes the item's sprite; ItemIcon in the owned box is just shown or
        // hidden.
        if (Icon != null) (Icon.Sprite, Icon.Color) = (info.GetIcon(produced), Orvenne.Engine.Graphics.Color32.White);
        Put(Name, info.GetName(produced));
        Put(Emission, TEXT5.no[J ? 936 : 937] + count);
        Put(GuideText, J ? TEXT5.no[938] : OtherGuide);
        Put(ItemText[0], info.GetName(produced));
        Put(ItemText[1], TextFormat.Format(TEXT5.no[J ? 939 : 942], info.GetHaveNum(produced)));
        Put(ItemText[2], TEXT5.no[J ? 940 : 943]);
        Put(GetItemText, TEXT5.no[J ? 941 : 944]);
    }
}

// Screen code Menu05_CustomFav_Top_Controller.
/// <summary>The favourites panel's controller.</summary>
public sealed class FavouritesPanelController : CustomPanelController
{
    protected override int Tab => 3;
}

// Screen code Menu05_CustomFav_Top_View.
/// <summary>The favourites panel's view: a fixed guide (the marking itself happens in the list).</summary>
public sealed class FavouritesPanelView : CustomPanelView
{
    public Label? GuideText;

    /// <summary>
    /// The text is written once here, and the controller adds no command handling of its own, so
    /// the guide stays the same whichever row is highlighted.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        Bind(uiCache, 948, 949);
        GuideText = L("cockpit_custom/TEXT1");
        Put(GuideText, TEXT5.no[950]);
    }
}
