using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// The party frame's second display: the lottery's rarity rates in the panels' place.
public static partial class PartyFrame
{
    public const string PATH_GATYA = "gatya", PATH_GATYA_ROWS = "gatya/rows";
    public const int GATYA_ROW_MAX = 3;
    public static readonly string[] GatyaLabels = ["UR", "SR", "HR", "R", "N"];
    public static readonly int[] GatyaRarity = [4, 3, 2, 1, 0];

    /// <summary>One row of the rarity-rate panel: the rarity's icon, its name and its rate ("12.34").</summary>
    public sealed class GatyaCockpit : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image? m_Icon;
        public Label? m_Text;
        public UiNumber? m_PercentNum;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Icon = mapper.FindComponent<Image>("./rarity_icon");
            m_Text = mapper.FindComponent<Label>("./TEXT1");
            if (mapper.Find("percentage/data_number/number") != null)
                m_PercentNum = UiNumberUtility.Make(mapper, "percentage/data_number/number", 5, UiNumberResource.GetSprite(), 0, false);
        }

        public void SetIcon(UiSprite? sprite)
        {
            if (m_Icon == null || sprite == null) return;
            m_Icon.Sprite = sprite;
            m_Icon.Color = Color32.White;
        }

        public void SetText(string text)
        {
            if (m_Text != null) m_Text.Text = text;
        }

        public void SetPercentNum(int value, int decimals) => m_PercentNum?.SetGatyaNumber(value, decimals);
    }

    /// <summary>What row i of the panel shows: hidden, or its rate with the label and rarity of its place.</summary>
    public readonly record struct GatyaRow(bool Shown, int Rate, int Decimals, string? Label, int Rarity);

    /// <summary>
    /// The panel's rows from the lottery's rates: row i asks position i (i + 2 for the second table); a
    /// negative rate hides the row, and then the labels and icons of the shown rows start two places on.
    /// </summary>
    public static GatyaRow[] GatyaRows(int rows, bool secondTable, Func<int, (int Rate, int Decimals)> rate)
    {
        var rates = new (int Rate, int Decimals)[rows];
        bool hidden = false;
        for (int i = 0; i < rows; i++)
        {
            rates[i] = rate(secondTable ? i + 2 : i);
            if (rates[i].Rate < 0) hidden = true;
        }
        int labelled = hidden ? rows - 1 : rows, shift = hidden ? 2 : 0;
        var result = new GatyaRow[rows];
        for (int i = 0; i < rows; i++)
        {
            bool named = i < labelled && i + shift < GatyaLabels.Length;
            result[i] = new GatyaRow(rates[i].Rate >= 0, rates[i].Rate, rates[i].Decimals,
                named ? GatyaLabels[i + shift] : null, named ? GatyaRarity[i + shift] : -1);
        }
        return result;
    }

    /// <summary>The panel's template: a window in the panels' band with three rows, hidden until asked for.</summary>
    internal static void GatyaTemplate(SceneObject root)
    {
        const float w = 300, rowH = 34;
        var win = F.Window(root, PATH_GATYA, 0, -320 + RowY + UiMenuCockpit.PanelHeight / 2, w, UiMenuCockpit.PanelHeight);
        var rows = UiBuild.Node(win, "rows", 0, 0, w - 20, rowH * GATYA_ROW_MAX);
        for (int i = 0; i < GATYA_ROW_MAX; i++)
        {
            var row = UiBuild.Node(rows, "rate" + i, 0, rowH * (1 - i), w - 20, rowH);
            UiBuild.Panel(row, "rarity_icon", new Color32(0, 0, 0, 0), -110, 0, 24, 24).RaycastTarget = false;
            F.Label(row, "TEXT1", "", 18, new Color32(255, 214, 40), -84, 0, 60);
            var pct = UiBuild.Node(row, "percentage", 50, 0, 90, 20);
            ElementTemplates.Digits(pct, "data_number", 0, 0, 5, 12, 18);
            F.Label(row, "TEXT2", "%", 18, new Color32(236, 240, 252), 110, 0, 20);
        }
        win.SetActive(false);
    }
}

public sealed partial class PartyFrameView
{
    private readonly List<PartyFrame.GatyaCockpit> m_GatyaCockpitList = new();

    public IReadOnlyList<PartyFrame.GatyaCockpit> GatyaCockpits => m_GatyaCockpitList;

    private void BindGatya(LayoutMapper mapper)
    {
        obj_GatyaCockpit = mapper.Find(PartyFrame.PATH_GATYA);
        m_GatyaCockpitList.Clear();
        if (obj_GatyaCockpit == null) return;
        for (int i = 0; i < PartyFrame.GATYA_ROW_MAX; i++)
        {
            if (mapper.Find($"{Menu_Base.PATH_GATYA_ROWS}/rate{i}") is not { } row) continue;
            var g = new PartyFrame.GatyaCockpit();
            g.Initialize(new LayoutMapper(row));
            m_GatyaCockpitList.Add(g);
        }
        obj_GatyaCockpit.SetActive(false);
    }

    /// <summary>The panels hide and the rarity rates of the first (or, with <paramref name="secondTable"/>, the second) table show.</summary>
    public void SetGatya(bool secondTable)
    {
        ShowGatya(true);
        var items = new Info.Item();
        var rows = PartyFrame.GatyaRows(m_GatyaCockpitList.Count, secondTable, p => (items.GetGatyaRate(p, out int dec), dec));
        for (int i = 0; i < rows.Length; i++)
        {
            var g = m_GatyaCockpitList[i];
            g.Root!.SetActive(rows[i].Shown);
            if (!rows[i].Shown) continue;
            g.SetPercentNum(rows[i].Rate, rows[i].Decimals);
            if (rows[i].Label == null) continue;
            g.SetText(rows[i].Label!);
            g.SetIcon(Bridge.Sprite.GetMenuGatyaRaritySprite(rows[i].Rarity));
        }
    }
}
