global using Game02_tbox00_View = Orvenne.JkGUI.TreasureWindowView;
using Orvenne.GTEXT6;
using C = Orvenne.JkGUI.TreasureWindow.Constants;

namespace Orvenne.JkGUI;

// Screen code Game02_tbox00_View.
/// <summary>
/// The treasure window: what a box gave, its icon beside one to three centred lines that are typed out in step
/// with the script engine's output, and in the choice mode the yes/no panel whose answer goes back to the engine.
/// The phase holds the item (bits 0-11), the choice mode (bit 12) and the multi-line mode (bit 13).
/// </summary>
public sealed class TreasureWindowView : ViewBase
{
    public const int ITEM_MASK = 0xFFF, MODE_CHOICE = 0x1000, MODE_MULTI = 0x2000, MAX_LINES = 10;

    /// <summary>The icon's extra shift to the right in Japanese.</summary>
    public const float JAPANESE_ICON_SHIFT = 50;

    public Info.Item? m_InfoItem;
    public Info.System? InfoSystem { get; private set; }
    public TreasureWindow.UiElements? m_UiElements;

    /// <summary>0 message shown, 1 message shown in choice mode, 2 yes/no panel shown.</summary>
    public int TboxPhase { get; private set; }

    public SceneObject? m_TboxTextLine1, m_TboxTextLine2, m_TboxTextLine3;
    public readonly Label?[] m_TboxText1 = new Label?[1], m_TboxText2 = new Label?[2], m_TboxText3 = new Label?[3];
    public readonly float[] m_TextPos1 = new float[1], m_TextPos2 = new float[2], m_TextPos3 = new float[3];
    public Image? m_ItemIcon, m_ItemIcon2, m_ItemIcon3;
    public readonly string[] m_TboxStr = new string[MAX_LINES];
    public readonly int[] m_TboxStrCount = new int[MAX_LINES];
    public int m_TboxStrLength;
    private string[] _shown = [];
    public Label? m_TboxText;
    public int m_TextSpeed;
    public LayoutRect? m_TextPushTrans;
    public float m_CursorPosY;
    public SceneObject? m_DialogYN, m_Root, m_Touch;
    public bool m_isNextSelect;
    public UiButtonExt? YesButton { get; private set; }
    public UiButtonExt? NoButton { get; private set; }
    public UiButton? SyousaiButton { get; private set; }
    public SceneObject? SyousaiObj { get; private set; }
    public SceneObject? CommentObj { get; private set; }

    public int Phase { get; private set; }
    public int ItemId => Phase & ITEM_MASK;
    public bool IsChoice => (Phase & MODE_CHOICE) != 0;
    public bool IsMulti => (Phase & MODE_MULTI) != 0;
    /// <summary>The equipment panel is in use (only with the new weapon system).</summary>
    public bool IsEquipPanel { get; private set; }

    private LayoutMapper? _mapper;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = _mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Phase = Driver.GetPhase(Layer);
        m_UiElements = new TreasureWindow.UiElements(mapper);
        m_UiElements.OtherInit();
        m_InfoItem = new Info.Item();
        InfoSystem = new Info.System();
        var category = m_InfoItem.GetCategory(ItemId);
        bool ordinary = !(category is Info.Item.EItemCategory.TYPE_WEP or Info.Item.EItemCategory.TYPE_AMR && m_InfoItem.IsWepNewSystem());

        foreach (string p in new[] { C.PATH_LINE1, C.PATH_ITEM_DATA, C.PATH_LINE3, C.PATH_LINE2 }) mapper.Find(p)?.SetActive(false);
        m_TboxTextLine1 = mapper.Find(C.PATH_LINE1);
        m_TboxTextLine2 = mapper.Find(C.PATH_LINE2);
        m_TboxTextLine3 = mapper.Find(C.PATH_LINE3);
        BindLine(mapper, C.PATH_LINE3_TEXT1, m_TboxText3, m_TextPos3, 0);
        BindLine(mapper, C.PATH_LINE3_TEXT2, m_TboxText3, m_TextPos3, 1);
        BindLine(mapper, C.PATH_LINE3_TEXT3, m_TboxText3, m_TextPos3, 2);
        BindLine(mapper, C.PATH_LINE2_TEXT1, m_TboxText2, m_TextPos2, 0);
        BindLine(mapper, C.PATH_LINE2_TEXT2, m_TboxText2, m_TextPos2, 1);
        BindLine(mapper, C.PATH_LINE1_TEXT1, m_TboxText1, m_TextPos1, 0);

        var icon = m_InfoItem.GetIcon(ItemId);
        m_ItemIcon = SetIcon(mapper, C.PATH_LINE1_ICON, icon);
        m_ItemIcon2 = SetIcon(mapper, C.PATH_LINE2_ICON, icon);
        m_ItemIcon3 = SetIcon(mapper, C.PATH_LINE3_ICON, icon);
        m_TextSpeed = InfoSystem.GetTxtSpeed();
        LoadTexts();
        TboxPhase = 0;

        if (IsChoice)
        {
            TboxPhase = 1;
            LayoutPage();
            YesButton = ChoiceButton(mapper, C.PATH_YES_BUTTON, TEXT6.no[60]);
            NoButton = ChoiceButton(mapper, C.PATH_NO_BUTTON, TEXT6.no[61]);
            mapper.Find(C.PATH_DIALOG_YN_FRAME_D)?.SetActive(false);
        }
        else if (ordinary || IsMulti) LayoutPage();
        else EquipmentPanelInit(mapper, icon);

        if (mapper.Find(C.PATH_TEXTPUSH) is { } push)
        {
            push.SetActive(true);
            m_TextPushTrans = push.UiRect();
            m_CursorPosY = m_TextPushTrans.AnchoredPosition.Y;
        }
        m_DialogYN = mapper.Find(C.PATH_DIALOG_YN);
        m_DialogYN?.SetActive(false);
        m_Root = mapper.Find(C.PATH_ROOT);
        if (m_Root != null)
        {
            var graphics = new List<Graphic>();
            m_Root.GetComponentsInChildren(graphics, true);
            foreach (var g in graphics)
                if (!g.Object.Name.Contains("button", StringComparison.Ordinal)) g.RaycastTarget = false;
        }
        MakeTouch();
    }

    private static void BindLine(LayoutMapper mapper, string path, Label?[] texts, float[] pos, int j)
    {
        var l = mapper.FindComponent<Label>(path);
        texts[j] = l;
        if (l == null) return;
        l.Text = "";
        l.Alignment = TextAlign.TopLeft;
        pos[j] = l.Object.UiRect().Size.X / 2;
    }

    private static Image? SetIcon(LayoutMapper mapper, string path, UiSprite? sprite)
    {
        var img = mapper.FindComponent<Image>(path);
        if (img == null) return null;
        img.Sprite = sprite;
        img.Enabled = sprite != null;
        return img;
    }

    private UiButtonExt? ChoiceButton(LayoutMapper mapper, string path, string label)
    {
        if (mapper.Find(path) is not { } obj) return null;
        obj.SetActive(true);
        var b = new UiButtonExt(obj, 0, mapper.GetMapper(path));
        b.SetTextAll(label);
        return b;
    }

    /// <summary>The page's lines from the engine: typed forms, counts and their number (at most 10).</summary>
    private void LoadTexts()
    {
        var (typed, shown, counts) = m_InfoItem!.GetTboxText();
        m_TboxStrLength = Math.Min(typed.Length, MAX_LINES);
        Array.Fill(m_TboxStr, "");
        Array.Clear(m_TboxStrCount);
        for (int i = 0; i < m_TboxStrLength; i++)
        {
            m_TboxStr[i] = typed[i];
            m_TboxStrCount[i] = i < counts.Length ? counts[i] : 0;
        }
        _shown = shown;
        _loadedMax = Bridge.app?.Script.scr_msg_cnt_max ?? 0;
    }

    /// <summary>The engine's page size when the lines were loaded.</summary>
    private int _loadedMax;

    /// <summary>
    /// The line set for the page: three lines for three or more, two for two, one for one (also in the choice
    /// and multi-line modes, whose one-line page would otherwise show nothing); none before the page is read.
    /// </summary>
    private void LayoutPage()
    {
        if (m_TboxStrLength > 0) LayoutLines(m_TboxStrLength >= 3 ? 3 : m_TboxStrLength == 2 ? 2 : 1);
    }

    /// <summary>A window opened before the engine had read all of its page takes the page as it grows.</summary>
    private void CatchUpPage()
    {
        if (TboxPhase == 2 || IsEquipPanel || Bridge.app is not { } a || a.Script.scr_msg_cnt_max == _loadedMax) return;
        m_TboxTextLine1?.SetActive(false);
        m_TboxTextLine2?.SetActive(false);
        m_TboxTextLine3?.SetActive(false);
        LoadTexts();
        LayoutPage();
    }

    private string ShownLine(int j) => j < _shown.Length ? _shown[j] : "";

    /// <summary>The k-line set: each line centred on its centre position, the icon left of line 0; emptied for typing unless speed 2.</summary>
    private void LayoutLines(int k)
    {
        var (set, texts, pos, icon) = LineSet(k);
        set?.SetActive(true);
        float first = 0;
        for (int j = 0; j < k; j++)
        {
            if (texts[j] is not { } l) continue;
            l.Text = ShownLine(j);
            float w = l.PreferredSize.X;
            if (j == 0) first = w;
            var r = l.Object.UiRect();
            // In Japanese the icon stands 50 further right; the first line makes room for it.
            float room = j == 0 && Bridge.IsJapan ? JAPANESE_ICON_SHIFT : 0;
            r.AnchoredPosition = new Vector2(pos[j] - w / 2 + room, r.AnchoredPosition.Y);
        }
        if (icon != null) SetIconPos(icon, first);
        if (m_TextSpeed != 2)
            foreach (var l in texts)
                if (l != null) l.Text = "";
    }

    private (SceneObject? Set, Label?[] Texts, float[] Pos, Image? Icon) LineSet(int k) => k switch
    {
        >= 3 => (m_TboxTextLine3, m_TboxText3, m_TextPos3, m_ItemIcon3),
        2 => (m_TboxTextLine2, m_TboxText2, m_TextPos2, m_ItemIcon2),
        _ => (m_TboxTextLine1, m_TboxText1, m_TextPos1, m_ItemIcon),
    };

    /// <summary>The icon directly left of a centred line of width w (50 further right in Japanese).</summary>
    public void SetIconPos(Image icon, float w)
    {
        var r = icon.Object.UiRect();
        float d = w / 2 + r.Size.X / 2;
        r.AnchoredPosition = new Vector2(Bridge.IsJapan ? JAPANESE_ICON_SHIFT - d : -d, r.AnchoredPosition.Y);
    }

    /// <summary>The targets the typewriter fills: the equipment panel's text, else the lines of the set in use.</summary>
    private Label?[] Targets() =>
        IsEquipPanel ? [m_TboxText] : m_TboxStrLength >= 3 ? m_TboxText3 : m_TboxStrLength == 2 ? m_TboxText2 : m_TboxText1;

    /// <summary>
    /// The typewriter: line i shows as many steps of its typed string as the engine's output count leaves it
    /// after the earlier lines, up to its own count. A name between "%" marks comes in one step; the marks are never shown.
    /// </summary>
    public void TboxMsgSet()
    {
        if (InfoSystem == null) return;
        CatchUpPage();
        int p = InfoSystem.GetTboxMsgPutCnt(), s = 0;
        // Once the engine has put the whole page out the lines stand whole, whatever their counts say.
        bool whole = Bridge.app is { } a && a.Script.scr_msg_cnt_max > 0 && a.Script.scr_msg_put_cnt >= a.Script.scr_msg_cnt_max;
        var targets = Targets();
        for (int i = 0; i < targets.Length; i++)
        {
            int count = m_TboxStrCount[i];
            int c = Math.Min(p - s, count);
            s += count;
            if (targets[i] is not { } l) continue;
            string text = whole ? ShownLine(i) : c < 1 ? "" : TypedSteps(m_TboxStr[i] ?? "", c);
            if (l.Text != text) l.Text = text;
        }
    }

    /// <summary>The first <paramref name="steps"/> steps of a typed string: one character, or a whole "%"-bracketed run.</summary>
    public static string TypedSteps(string str, int steps)
    {
        var sb = new System.Text.StringBuilder();
        bool bracket = false;
        int i = 0, done = 0;
        while (i < str.Length && done < steps)
        {
            char ch = str[i];
            if (ch == '%')
            {
                bracket = !bracket;
                i++;
                continue;
            }
            if (!bracket)
            {
                sb.Append(ch);
                i++;
            }
            else
            {
                int end = str.IndexOf('%', i);
                if (end < 0) end = str.Length;
                sb.Append(str, i, end - i);
                i = end;
            }
            done++;
        }
        return sb.ToString();
    }

    /// <summary>After a choice: the message window again with the engine's next page.</summary>
    public void NextMsgSet()
    {
        TboxPhase = 0;
        m_DialogYN?.SetActive(false);
        m_Root?.SetActive(true);
        m_Touch?.SetActive(true);
        m_TboxTextLine1?.SetActive(false);
        m_TboxTextLine2?.SetActive(false);
        m_TboxTextLine3?.SetActive(false);
        LoadTexts();
        LayoutPage();
    }

    /// <summary>The yes/no panel in place of the message window.</summary>
    public void SetNextPhase()
    {
        TboxPhase = 2;
        m_DialogYN?.SetActive(true);
        m_Root?.SetActive(false);
        m_Touch?.SetActive(false);
    }

    /// <summary>The cursor on the yes button for 0, on the no button otherwise.</summary>
    public void SetCursor(int index)
    {
        YesButton?.SetCursor(index == 0);
        NoButton?.SetCursor(index != 0);
    }

    /// <summary>The next marker bounces by the offset; it shows once the page is out.</summary>
    public void TextPushAnimetion(float offset)
    {
        if (m_TextPushTrans == null) return;
        m_TextPushTrans.AnchoredPosition = new Vector2(m_TextPushTrans.AnchoredPosition.X, m_CursorPosY + offset);
        bool whole = Bridge.app is not { } a || a.Script.scr_msg_put_cnt >= a.Script.scr_msg_cnt_max;
        if (m_TextPushTrans.Object.ActiveSelf != whole) m_TextPushTrans.Object.SetActive(whole);
    }

    public void SetTouchActive(bool active) => m_Touch?.SetActive(active);

    /// <summary>The root's own picture is not shown.</summary>
    public void HideDraftObject()
    {
        if (m_Root?.GetComponent<Image>() is { } img) img.Enabled = false;
    }

    /// <summary>A tap panel over the whole window behind the rest: a press released on it advances the message.</summary>
    private void MakeTouch()
    {
        var o = Object.Scene.Create(C.PATH_TOUCH, Object);
        var r = o.UiRect();
        r.LocalPosition = Vector3.Zero;
        r.LocalScale = Vector3.One;
        Driver.SetRectTransformWindow(o);
        o.SetSiblingIndex(0);
        var hit = o.Add<Image>();
        hit.Color = new Color32(0, 0, 0, 0);
        hit.RaycastTarget = true;
        var t = o.Add<PointerTrigger>();
        t.Add(UiEventKind.PointerDown, _ => m_isNextSelect = true);
        t.Add(UiEventKind.PointerExit, _ => m_isNextSelect = false);
        t.Add(UiEventKind.PointerUp, _ =>
        {
            if (!m_isNextSelect) return;
            m_isNextSelect = false;
            Bridge.Menu.SyousaiSel = 1;
        });
        m_Touch = o;
    }

    /// <summary>The equipment panel (new weapon system only): the item, its details toggle, its stat and description.</summary>
    private void EquipmentPanelInit(LayoutMapper mapper, UiSprite? icon)
    {
        IsEquipPanel = true;
        mapper.Find(C.PATH_ITEM_DATA)?.SetActive(true);
        m_TboxText = mapper.FindComponent<Label>(C.PATH_ITEM_DATA_TEXT);
        float w = 0;
        if (m_TboxText != null)
        {
            m_TboxText.Alignment = TextAlign.TopLeft;
            m_TboxText.Text = ShownLine(0);
            w = m_TboxText.PreferredSize.X;
            var r = m_TboxText.Object.UiRect();
            r.AnchoredPosition = new Vector2(r.Size.X / 2 - w / 2, r.AnchoredPosition.Y);
        }
        if (SetIcon(mapper, C.PATH_ITEM_DATA_ICON, icon) is { } img) SetIconPos(img, w);
        if (m_TextSpeed != 2 && m_TboxText != null) m_TboxText.Text = "";
        if (mapper.FindComponent<Label>(C.PATH_SELECT_BUTTON_TEXT) is { } b) b.Text = TEXT6.no[68];
        if (mapper.FindComponent<Label>(C.PATH_COMMENT_TEXT) is { } comment)
        {
            comment.Text = m_InfoItem!.GetFlavorText(ItemId);
            SyousaiObj = comment.Object.Parent;
            SyousaiObj?.SetActive(false);
        }
        CommentObj = mapper.Find(C.PATH_SELECT_EQUIP);
        CommentObj?.SetActive(true);
        var (name, label, value, bonus) = m_InfoItem!.GetTboxEquipAtkDef();
        if (mapper.FindComponent<Image>(C.PATH_EQUIP_ICON) is { } ei)
        {
            ei.Sprite = icon;
            ei.Enabled = icon != null;
        }
        if (mapper.FindComponent<Label>(C.PATH_EQUIP_NAME) is { } n) n.Text = name;
        if (mapper.FindComponent<Label>(C.PATH_EQUIP_LABEL) is { } lb) lb.Text = label;
        if (mapper.FindComponent<Label>(C.PATH_EQUIP_VALUE) is { } v) v.Text = TextFormat.Format(TEXT6.no[69], value);
        if (bonus < 1)
        {
            mapper.Find(C.PATH_EQUIP_PLUS)?.SetActive(false);
            mapper.Find(C.PATH_EQUIP_BONUS)?.SetActive(false);
        }
        else if (mapper.FindComponent<Label>(C.PATH_EQUIP_BONUS) is { } bl) bl.Text = TextFormat.Format(TEXT6.no[70], bonus);
        mapper.Find(C.PATH_EQUIP_EXP)?.SetActive(false);
        if (mapper.Find(C.PATH_SELECT_BUTTON) is { } sb) SyousaiButton = new UiButton(sb, 0);
    }
}
