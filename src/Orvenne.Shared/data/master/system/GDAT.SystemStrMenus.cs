using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// Menu texts: what an empty list says, item and equipment captions, footwear effect captions, the
// formation line notes and the formation style names (text bank 2).
public static partial class GDAT
{
    private static readonly BankTable<string[][]> s_menu_list_empty_message_tbl = new(() =>
        Enumerable.Range(0, 10).Select(r => BankRange(TEXT2.no, 3430 + 3 * r, 3)).ToArray());
    private static readonly BankTable<string[]> s_item_tab_str2 = new(() => BankRange(TEXT2.no, 2305, 5));
    private static readonly BankTable<string[]> s_soubi_tab_str2 = new(() => BankRange(TEXT2.no, 2314, 4));
    private static readonly BankTable<string[]> s_amrParamKoumoku = new(() => BankRange(TEXT2.no, 3147, 2));
    private static readonly BankTable<string[]> s_tansaku_item_kouka_tbl = new(() => BankRange(TEXT2.no, 3424, 6));
    private static readonly BankTable<string[]> s_tairetu_kouka_msg = new(() => BankRange(TEXT2.no, 3149, 2));
    private static readonly BankTable<string[]> s_styleName = new(() => BankRange(TEXT2.no, 3159, 40));
    private static readonly BankTable<string[]> s_stylePosName = new(() => BankRange(TEXT2.no, 3157, 2));
    private static readonly BankTable<string[]> s_styleTabName = new(() => BankRange(TEXT2.no, 3151, 3));

    /// <summary>Empty-list texts: 10 situations, each (list line 0, list line 1, description line).</summary>
    public static string[][] menu_list_empty_message_tbl => s_menu_list_empty_message_tbl.Value;

    /// <summary>Item tab names (older menus).</summary>
    public static string[] item_tab_str2 => s_item_tab_str2.Value;

    /// <summary>Equipment slot names (older menus).</summary>
    public static string[] soubi_tab_str2 => s_soubi_tab_str2.Value;

    /// <summary>Labels of an armour piece's two effect slots (older menus).</summary>
    public static string[] amrParamKoumoku => s_amrParamKoumoku.Value;

    /// <summary>Effect captions of the footwear values 9999 + k.</summary>
    public static string[] tansaku_item_kouka_tbl => s_tansaku_item_kouka_tbl.Value;

    /// <summary>Notes on the front and rear formation lines (older menus).</summary>
    public static string[] tairetu_kouka_msg => s_tairetu_kouka_msg.Value;

    /// <summary>Formation style names by style number.</summary>
    public static string[] styleName => s_styleName.Value;

    /// <summary>Names of the two formation lines.</summary>
    public static string[] stylePosName => s_stylePosName.Value;

    /// <summary>Tab captions of the main and the two sub styles.</summary>
    public static string[] styleTabName => s_styleTabName.Value;

    /// <summary>The three empty-list lines of a situation, each with "{0}" replaced by the name when one is given.</summary>
    public static string[] SetMenuEmptyText(int row, string? name = null)
    {
        string[] src = menu_list_empty_message_tbl.Row(row);
        var t = new string[3];
        for (int i = 0; i < 3; i++) t[i] = name == null ? src.Str(i) : src.Str(i).Fill("{0}", name);
        return t;
    }

    /// <summary>
    /// The effect caption of a worn footwear value: 9999 + k gives entry k; null below 9999 (the field
    /// then shows its "no special effect" caption) and "" past the table.
    /// </summary>
    public static string? FootwearCaption(int value) => value < MoneyItemNo ? null : tansaku_item_kouka_tbl.Str(value - MoneyItemNo);

    /// <summary>A style's name; "" for a style without one.</summary>
    public static string StyleName(int style) => styleName.Str(style);
}
