namespace Orvenne.Menu;

// Layout blocks of the premium menu's top menu and first-visit notice.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_kakinMenuData; read only by the legacy premium menu (kakin_top_draw,
/// KakinHeaderDraw and the first-visit notice).
/// </summary>
public sealed class KakinMenuLayoutData
{
    public readonly LayRect main;
    public readonly LayPoint time;
    public readonly LayRect btn;
    public readonly int img_y;
    public readonly int img_y2;
    public readonly LayPoint btn_margin;
    public readonly KakinFirstLayoutData firstData;
}

/// <summary>Value block, KakinMenuLayoutData.firstData: the first-visit notice's panel, lines and OK button.</summary>
public struct KakinFirstLayoutData
{
    public LayRect win;
    public LayPoint str_pos;
    public int str_margin_y;
    public LayRect btn;
}
