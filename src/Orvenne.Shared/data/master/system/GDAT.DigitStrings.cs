using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// Glyphs numbers are drawn from, the soft-key captions and the renderer's sorting-layer names.
public static partial class GDAT
{
    private static readonly BankTable<string[]> s_num_str_large = new(() => BankRange(TEXT2.no, 2735, 10));
    private static readonly BankTable<string[]> s_num_str_small = new(() =>
        [TEXT2.no[2745], "1", .. BankRange(TEXT2.no, 2746, 8)]);
    private static readonly BankTable<string[]> s_minus_str = new(() => [TEXT2.no[3033], TEXT2.no[3034]]);
    private static readonly BankTable<string[]> s_plus_str = new(() => [TEXT2.no[3035], TEXT2.no[3036]]);

    /// <summary>Full-width digits 0-9.</summary>
    public static string[] num_str_large => s_num_str_large.Value;

    /// <summary>Half-width digits 0-9.</summary>
    public static string[] num_str_small => s_num_str_small.Value;

    /// <summary>Minus sign: half-width, full-width.</summary>
    public static string[] minus_str => s_minus_str.Value;

    /// <summary>Plus sign: half-width, full-width.</summary>
    public static string[] plus_str => s_plus_str.Value;

    /// <summary>Soft-key captions by caption number (the same in every language).</summary>
    public static readonly string[] sftKeyTbl =
    [
        "", "ﾒﾆｭｰ", "戻る", "キャンセル", "ﾏｯﾌﾟ", "戻る", "ﾀｲﾄﾙ", "限界使用", "単独使用", "ｽｷｯﾌﾟ", "次へ", "ｾｰﾌﾞ", "履歴",
    ];

    /// <summary>The renderer's sorting layers in drawing order: "Layer1" .. "Layer24".</summary>
    public static readonly string[] layerNameTbl = Enumerable.Range(1, 24).Select(k => "Layer" + k).ToArray();

    /// <summary>
    /// The glyphs of a number in digit style 0 (half-width) or 1 (full-width): at least
    /// <paramref name="minDigits"/> digits, zero-padded, with the style's minus before a negative number
    /// and its plus before any other number when asked.
    /// </summary>
    public static string NumberGlyphs(long value, int style, int minDigits = 1, bool plus = false)
    {
        var digits = style == 1 ? num_str_large : num_str_small;
        int st = style == 1 ? 1 : 0;
        ulong mag = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        var parts = new List<string>();
        do
        {
            parts.Add(digits.Str((int)(mag % 10)));
            mag /= 10;
        } while (mag > 0 || parts.Count < minDigits);
        parts.Reverse();
        string sign = value < 0 ? minus_str.Str(st) : plus ? plus_str.Str(st) : "";
        return sign + string.Concat(parts);
    }
}
