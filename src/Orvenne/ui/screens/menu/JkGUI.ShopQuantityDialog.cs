global using Dialog_Shop_Item = Orvenne.JkGUI.ShopQuantityDialog;
global using Dialog_Shop_Item_View = Orvenne.JkGUI.ShopQuantityDialogView;
global using Dialog_Shop_Item_Controller = Orvenne.JkGUI.ShopQuantityDialogController;
namespace Orvenne.JkGUI;

// Screen code Dialog_Shop_Item.
/// <summary>
/// The shop's quantity dialog: how many of one shop row the player wants, as a basket editor.
/// It starts at the row's basket count (1 when none), goes from 0 to the item's maximum, for a purchase also no
/// further than the balance less the rest of the basket pays for; the arrows (Left/Right) step by one, the -10
/// and +10 buttons (Q/E) by ten. Every change is sent at once to the list that opened it (<c>ShopBuyNumSet</c>);
/// Confirm (Enter) keeps the count, the back button (Esc) sends back the count the row had before. A count shown
/// above the maximum at opening (a basket the balance no longer pays for) shows until the first change, but a
/// confirmation never sends more than the maximum.
/// </summary>
public static class ShopQuantityDialog
{
    public static class Constants
    {
        /// <summary>The buttons: confirm, the count, minus ten, plus ten.</summary>
        public static readonly string[] PATH_BUTTON = [PATH_OK, PATH_COUNT, PATH_SUB10, PATH_ADD10];
    }

    public const string PATH_GUIDE = "dialogYN/TEXT1", PATH_OK = "dialogYN/select_button", PATH_COUNT = "select_data/select_button",
        PATH_SUB10 = "select_data/select_-10_button", PATH_ADD10 = "select_data/select_+10_button",
        PATH_LEFT = "select_data/scroll_left_button", PATH_RIGHT = "select_data/scroll_right_button";

    /// <summary>The button texts (text bank 5): Confirm, the count's own, -10, +10; the guide line of every shop class.</summary>
    public static readonly int[] ButtonText = [82, 83, 84, 85];
    public const int GuideText = 87, CountFormat = 91;

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var yn = CommonDialogs.Window(root, "dialogYN", 560, 300);
        UiBuild.Text(yn, "TEXT1", "", 24, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 106, 520, 40);
        CommonDialogs.ChoiceButton(yn, "select_button", 0, -100, 240);
        var data = UiBuild.Node(root, "select_data", 0, 10, 520, 80);
        CommonDialogs.ChoiceButton(data, "select_button", 0, 0, 120);
        CommonDialogs.ChoiceButton(data, "select_-10_button", -200, 0, 90);
        CommonDialogs.ChoiceButton(data, "select_+10_button", 200, 0, 90);
        CommonDialogs.ChoiceButton(data, "scroll_left_button", -110, 0, 50);
        CommonDialogs.ChoiceButton(data, "scroll_right_button", 110, 0, 50);
        return root;
    }

    /// <summary>The highest count: the item maximum, for a purchase held to what the balance less the rest of the basket buys.</summary>
    public static int InputMax(int shopMode, int itemMax, int balance, int restOfBasket, int price)
    {
        if (shopMode == 1) return Math.Max(itemMax, 0);
        int afford = price > 0 ? Math.Max(balance - restOfBasket, 0) / price : 0;
        return Math.Max(Math.Min(afford, itemMax), 0);
    }

    /// <summary>The list screen of the item's kind: the armour list, the weapon list, else the supplies list.</summary>
    public static Config.EPrefab ListOf(int category) =>
        category == 2 ? Config.EPrefab.Menu01_ItemArm : category == 1 ? Config.EPrefab.Menu01_ItemWep : Config.EPrefab.Menu01_item;

    /// <summary>The count a confirmation sends: the count shown, never above the maximum.</summary>
    public static int Confirmed(int count, int inputMax) => Math.Clamp(count, 0, Math.Max(inputMax, 0));
}

// Screen code Dialog_Shop_Item_View.
/// <summary>The quantity dialog's view: the guide, the count between its arrows, the ten-step buttons and Confirm.</summary>
public sealed class ShopQuantityDialogView : ViewBase
{
    public UiButton? Ok, Count, Sub10, Add10, Left, Right;
    public Label? Guide;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Guide = m.FindComponent<Label>(ShopQuantityDialog.PATH_GUIDE);
        if (Guide != null) Guide.Text = TEXT5.no[ShopQuantityDialog.GuideText];
        UiButton Make(string path, int id, string text)
        {
            var b = new UiButton(m.Get(path), id);
            b.SetText(text);
            return b;
        }
        Ok = Make(ShopQuantityDialog.PATH_OK, 0, TEXT5.no[ShopQuantityDialog.ButtonText[0]]);
        Count = Make(ShopQuantityDialog.PATH_COUNT, 1, "");
        Sub10 = Make(ShopQuantityDialog.PATH_SUB10, 2, TEXT5.no[ShopQuantityDialog.ButtonText[2]]);
        Add10 = Make(ShopQuantityDialog.PATH_ADD10, 3, TEXT5.no[ShopQuantityDialog.ButtonText[3]]);
        Left = Make(ShopQuantityDialog.PATH_LEFT, 4, "<");
        Right = Make(ShopQuantityDialog.PATH_RIGHT, 5, ">");
        if (Count.Button != null) Count.Button.Interactable = false;
        ChoiceDialogView.DimBackdrop(Object);
        ChoiceDialogView.FadeIn(Object);
    }

    public void SetCount(int count) => Count?.SetText(string.Format(TEXT5.no[ShopQuantityDialog.CountFormat], count));

    /// <summary>Whether the left arrow (or the right one) can be pressed: it cannot at 0 (at the maximum).</summary>
    public bool IsArrowInteractable(bool left) => (left ? Left : Right)?.Button?.Interactable == true;

    public UiButton? GetButtonOk() => Ok;
    public UiButton? GetCountButton() => Count;
    public UiButton? GetButtonSub10() => Sub10;
    public UiButton? GetButtonAdd10() => Add10;

    /// <summary>At 0 the left arrow and -10 are off, at the maximum the right arrow and +10.</summary>
    public void Run(bool isLeft, bool isRight)
    {
        Left?.SetInteractable(!isLeft, false);
        Sub10?.SetInteractable(!isLeft, false);
        Right?.SetInteractable(!isRight, false);
        Add10?.SetInteractable(!isRight, false);
        Ok?.Run();
    }
}


// Screen code Dialog_Shop_Item_Controller.
/// <summary>
/// The quantity dialog's controller: the count starts at the row's basket count (1 when none); every change goes to
/// the list at once; Confirm sends the count (at most the maximum), a cancel the count kept at opening.
/// </summary>
public sealed class ShopQuantityDialogController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public ShopQuantityDialogView? m_View;
    public EPhase m_Phase;
    public int m_Result = 1, m_ItemId, m_ItemMax, m_ItemPrice, m_InputCount = 1, m_KeepInputCount = 1, m_InputMax = 1, all_price, itemType;
    public bool m_IsKakin, m_IsGuild;
    private bool _ended;

    public override void Initialize()
    {
        m_IsKakin = Utility.Shop.PhaseShopItem(Driver.GetPhase(Driver.DialogLayer), out m_ItemId, out m_ItemPrice, out m_IsGuild);
        Bridge.BackBtn.Init(false);
    }

    public override void Setup()
    {
        var v = m_View = (ShopQuantityDialogView)ViewBase!;
        m_Phase = EPhase.Init;
        m_Result = 1;
        var shop = new Info.Shop();
        var sys = new Info.System();
        itemType = (int)new Info.Item().GetCategory(m_ItemId);
        int basket = shop.GetShopBuyNum;
        m_InputCount = basket == 0 ? 1 : basket;
        m_KeepInputCount = basket;
        m_ItemMax = shop.GetShopBuyItemMax();
        all_price = shop.GetShopAllPrice;
        int mode = shop.GetShopMode();
        int balance = mode switch { 3 => sys.MissionPoint, 2 => sys.GuildPoint, _ => m_IsKakin ? sys.KakinPoint : sys.Gold };
        m_InputMax = ShopQuantityDialog.InputMax(mode, m_ItemMax, balance, all_price, m_ItemPrice);
        v.SetCount(m_InputCount);
        if (InputFocus.m_Own is { } focus && v.Ok is { } ok)
        {
            focus.FocusClear(InputFocus.FocusType.FocusNone);
            ok.Move.Left = ok.Move.Right = ok.Move.Up = ok;
            focus.FocusAdd(Layer, ok, ok.Root, _ => { }, _ => { }, false);
            focus.FocusSet(ok, InputFocus.FocusType.FocusCursor, Driver.KeyInputFlag);
            if (Driver.KeyInputFlag) ok.SetCursor(true);
        }
    }

    /// <summary>Changes the count by <paramref name="move"/>, within 0 and the maximum, and tells the list.</summary>
    public void MoveCount(int move)
    {
        Bridge.Sound.PlaySe(Config.ESound.Select);
        m_InputCount = Math.Max(Math.Min(m_InputCount + move, m_InputMax), 0);
        m_View?.SetCount(m_InputCount);
        Driver.SetDisableNotDialogLayer(false);
        Bridge.Instance.SendCommand(Config.ECommand.ShopBuyNumSet, ShopQuantityDialog.ListOf(itemType), m_InputCount);
        Driver.SetDisableNotDialogLayer(true);
    }

    public void Decision(int result)
    {
        if (m_Phase == EPhase.Exit) return;
        m_Result = result;
        Bridge.Sound.PlaySe(result == 0 ? Config.ESound.OK : Config.ESound.Cancel);
        m_View?.Ok?.ClearOnClickListener();
        m_View?.Left?.ClearOnClickListener();
        m_View?.Right?.ClearOnClickListener();
        ChoiceDialogView.FadeOut(Object);
        m_Phase = EPhase.Exit;
    }

    public override void Run()
    {
        if (_ended || m_View is not { } v) return;
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase == EPhase.Run && Bridge.IsActive) Decision(1);
        v.Run(m_InputCount == 0, m_InputCount == m_InputMax);
        switch (m_Phase)
        {
            case EPhase.Init when Driver.IsCanvasFadeInEnd(Driver.DialogLayer):
                v.GetButtonOk()?.SetOnClickListener(_ => Decision(0));
                v.GetButtonSub10()?.SetOnClickListener(_ => { if (m_InputCount > 0) MoveCount(-10); });
                v.GetButtonAdd10()?.SetOnClickListener(_ => { if (m_InputCount < m_InputMax) MoveCount(10); });
                v.Left?.SetOnClickListener(_ => { if (m_InputCount > 0) MoveCount(-1); });
                v.Right?.SetOnClickListener(_ => { if (m_InputCount < m_InputMax) MoveCount(1); });
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                // The directions step only while the arrow on their side can be pressed (the shoulders by ten).
                if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit)) Decision(0);
                else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Left) && v.IsArrowInteractable(true)) MoveCount(-1);
                else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Right) && v.IsArrowInteractable(false)) MoveCount(1);
                else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.LT) && v.IsArrowInteractable(true)) MoveCount(-10);
                else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.RT) && v.IsArrowInteractable(false)) MoveCount(10);
                break;
            case EPhase.Exit when Driver.IsCanvasFadeOutEnd(Driver.DialogLayer):
                _ended = true;
                Bridge.BackBtn.Clear();
                int count = m_Result == 1 ? m_KeepInputCount : ShopQuantityDialog.Confirmed(m_InputCount, m_InputMax);
                if (m_Result == 0) m_InputCount = count;
                var list = ShopQuantityDialog.ListOf(itemType);
                Bridge.Instance.DialogEnd(m_Result);
                Bridge.Instance.SendCommand(Config.ECommand.ShopBuyNumSet, list, count);
                break;
        }
    }
}
