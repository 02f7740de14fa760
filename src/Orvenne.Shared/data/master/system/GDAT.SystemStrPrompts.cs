using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// Answer texts of the prompts the core draws around start-up and the title: the end-game question,
// the review request, the data download choices, the agreement question and the external controller
// settings (text bank 2).
public static partial class GDAT
{
    private static readonly BankTable<string[]> s_ask_str = new(() => BankRange(TEXT2.no, 2294, 2));
    private static readonly BankTable<string[]> s_review_str = new(() => BankRange(TEXT2.no, 2896, 2));
    private static readonly BankTable<string[]> s_res_del_str = new(() => BankRange(TEXT2.no, 2419, 3));
    private static readonly BankTable<string[]> s_res_down_str = new(() => BankRange(TEXT2.no, 2422, 3));
    private static readonly BankTable<string[]> s_res_redown_str = new(() => BankRange(TEXT2.no, 2425, 2));
    private static readonly BankTable<string[]> s_eula_qes_msg_str = new(() => BankRange(TEXT2.no, 2985, 21));
    private static readonly BankTable<string[]> s_eula_qes_str = new(() => BankRange(TEXT2.no, 3006, 2));
    private static readonly BankTable<string[]> s_eula_pp_str = new(() => BankRange(TEXT2.no, 3008, 2));
    private static readonly BankTable<string[]> s_icade_opt_str = new(() => BankRange(TEXT2.no, 2427, 3));
    private static readonly BankTable<string[]> s_icade_opt_btn_str = new(() => BankRange(TEXT2.no, 2430, 8));

    /// <summary>End-game answers: "No", "Yes".</summary>
    public static string[] ask_str => s_ask_str.Value;

    /// <summary>Review request buttons: write a review, return.</summary>
    public static string[] review_str => s_review_str.Value;

    /// <summary>Which copy of the downloaded data to delete (internal, external, cancel).</summary>
    public static string[] res_del_str => s_res_del_str.Value;

    /// <summary>Where to download the data (external storage, device, cancel).</summary>
    public static string[] res_down_str => s_res_down_str.Value;

    /// <summary>Damaged or outdated data: re-download, cancel.</summary>
    public static string[] res_redown_str => s_res_redown_str.Value;

    /// <summary>Lines of the agreement question (only the first length - 8 are drawn).</summary>
    public static string[] eula_qes_msg_str => s_eula_qes_msg_str.Value;

    /// <summary>Agreement answers: "Don't Agree", "Agree".</summary>
    public static string[] eula_qes_str => s_eula_qes_str.Value;

    /// <summary>The agreement button: caption and "(ver.{0})".</summary>
    public static string[] eula_pp_str => s_eula_pp_str.Value;

    /// <summary>Row labels of the external controller settings.</summary>
    public static string[] icade_opt_str => s_icade_opt_str.Value;

    /// <summary>Controller button names "Button A" .. "Button H" (stored values 4-11).</summary>
    public static string[] icade_opt_btn_str => s_icade_opt_btn_str.Value;

    /// <summary>The agreement question's lines that are drawn (the last eight never are).</summary>
    public static int EulaQuestionLineCount => Math.Max(0, eula_qes_msg_str.Length - 8);

    /// <summary>The name of a stored controller assignment (4-11), "" for any other value.</summary>
    public static string IcadeButtonName(int value) => value is >= 4 and <= 11 ? icade_opt_btn_str.Str(value - 4) : "";

    /// <summary>
    /// The download answers offered when no data exists: all three when external storage is usable,
    /// else "Download to Device" and "Cancel" (entries 1 and 2). Returns the entry numbers by cursor.
    /// </summary>
    public static int[] DownloadChoices(bool externalUsable) => externalUsable ? [0, 1, 2] : [1, 2];

    /// <summary>The download target of a cursor: 0 external, 1 the app's storage, -1 cancel.</summary>
    public static int DownloadChoiceTarget(bool externalUsable, int cursor)
    {
        int[] offered = DownloadChoices(externalUsable);
        if ((uint)cursor >= (uint)offered.Length || cursor == offered.Length - 1) return -1;
        return externalUsable && cursor == 0 ? 0 : 1;
    }
}
