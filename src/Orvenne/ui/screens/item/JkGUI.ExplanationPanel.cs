namespace Orvenne.JkGUI;

/// <summary>
/// The frame of an item explanation panel (the item lists' and the equipment screen's): the heading, the icon, the
/// frame and the four text groups (three description lines, five flavour lines, the price line and the use-count
/// line) with the divider lines, which are hidden and shown together.
/// </summary>
public abstract class ExplanationPanel : IMapperElement
{
    public LayoutMapper? Mapper { get; private set; }
    public SceneObject? Root { get; private set; }
    public Label? Name;
    public Image? Icon;
    public SceneObject? m_Cate1Frame;
    public Label?[] m_Cate1Text = new Label?[3], m_Cate2Text = new Label?[5], m_Cate3Text = new Label?[2], m_Cate4Text = new Label?[2];
    public List<SceneObject> m_LineObj = new();

    public abstract void Initialize(LayoutMapper mapper);

    /// <summary>
    /// Binds the heading at <paramref name="namePath"/> and the frame, texts and divider lines under the path prefix
    /// <paramref name="prefix"/> ("" for the panel's root).
    /// </summary>
    protected void Bind(LayoutMapper mapper, string prefix, string namePath)
    {
        Mapper = mapper;
        Root = mapper.Root;
        Name = mapper.FindComponent<Label>(namePath);
        m_Cate1Frame = mapper.Find(prefix + "frame_o");
        for (int i = 0; i < 3; i++) m_Cate1Text[i] = mapper.FindComponent<Label>($"{prefix}category1/TEXT{i + 1}");
        for (int i = 0; i < 5; i++) m_Cate2Text[i] = mapper.FindComponent<Label>($"{prefix}category2/TEXT{i + 1}");
        for (int i = 0; i < 2; i++) m_Cate3Text[i] = mapper.FindComponent<Label>($"{prefix}category3/TEXT{i + 1}");
        for (int i = 0; i < 2; i++) m_Cate4Text[i] = mapper.FindComponent<Label>($"{prefix}category4/TEXT{i + 1}");
        m_LineObj.Clear();
        var scope = prefix.Length > 0 ? mapper.Find(prefix.TrimEnd('/')) : Root;
        if (scope != null) CollectLines(scope, m_LineObj);
    }

    private static void CollectLines(SceneObject o, List<SceneObject> into)
    {
        foreach (var c in o.Children)
        {
            if (c.Name == "line") into.Add(c);
            CollectLines(c, into);
        }
    }

    /// <summary>A "label:value" text split at its colon (plain, else full width).</summary>
    public static string[] SplitLabel(string text)
    {
        var parts = text.Split(':', 2);
        return parts.Length == 1 ? text.Split('：', 2) : parts;
    }

    /// <summary>Hides (or shows again) the frame, every category text and every line.</summary>
    public void SetNone(bool isNone)
    {
        m_Cate1Frame?.SetActive(!isNone);
        m_Cate1Text.SetActiveAll(!isNone);
        m_Cate2Text.SetActiveAll(!isNone);
        m_Cate3Text.SetActiveAll(!isNone);
        m_Cate4Text.SetActiveAll(!isNone);
        foreach (var l in m_LineObj) l.SetActive(!isNone);
    }

    public void Hide() => Root?.SetActive(false);
    public void Active() => Root?.SetActive(true);
}
