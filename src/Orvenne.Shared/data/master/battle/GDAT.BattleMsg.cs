using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// The texts a battle shows outside its menus: the enemies' speech in both languages, the use errors
// of skills and items, the retreat answers and the game-over choices. Taken from text bank 2 when
// first read.
public static partial class GDAT
{
    public const int BTL_MSG_NUM = 63;

    private static readonly BankTable<string[]> s_jp_btl_msg = new(() => BankRange(2922, BTL_MSG_NUM));
    private static readonly BankTable<string[]> s_e_btl_msg = new(() =>
    [
        "Unknown Soldier: Resistance is futile!",
        "Unknown Soldier: And had you surrendered...",
        "Unknown Soldier: We might have shown you mercy!",
        "Unknown Soldier: Get the girl!",
        .. BankRange(0, BTL_MSG_NUM - 4),
    ]);
    private static readonly BankTable<string[]> s_skl_err = new(() => BankRange(2865, 13));
    private static readonly BankTable<string[]> s_esc_ask = new(() => BankRange(2298, 2));
    private static readonly BankTable<string[]> s_retry = new(() => BankRange(2857, 4));
    private static readonly BankTable<string[]> s_retry2 = new(() => BankRange(2861, 4));
    private static readonly BankTable<string[]> s_ask2 = new(() => BankRange(2296, 2));
    private static string[]? s_btl_msg;

    private static string[] BankRange(int first, int n)
    {
        var t = new string[n];
        for (int i = 0; i < n; i++) t[i] = TEXT2.no[first + i];
        return t;
    }

    /// <summary>The Japanese battle speech, by message number 0-62.</summary>
    public static string[] jp_btl_msg_tbl => s_jp_btl_msg.Value;

    /// <summary>The English battle speech, by message number 0-62.</summary>
    public static string[] e_btl_msg_tbl => s_e_btl_msg.Value;

    /// <summary>The battle speech in use: the Japanese table until the language switch points it elsewhere.</summary>
    public static string[] btl_msg_tbl
    {
        get => s_btl_msg ?? jp_btl_msg_tbl;
        set => s_btl_msg = value;
    }

    /// <summary>Use-error texts by code (0 no error).</summary>
    public static string[] skl_err_str => s_skl_err.Value;

    /// <summary>Answers of the retreat question: 0 stay, 1 retreat.</summary>
    public static string[] esc_ask_str => s_esc_ask.Value;

    /// <summary>Game-over choices where the third restarts from the last automatic save.</summary>
    public static string[] retry_str => s_retry.Value;

    /// <summary>Game-over choices where the third returns to the map.</summary>
    public static string[] retry_str2 => s_retry2.Value;

    /// <summary>Answers of the game-over confirmation: 0 yes, 1 no.</summary>
    public static string[] ask_str2 => s_ask2.Value;

    /// <summary>A line of battle speech; "" for a number outside the table.</summary>
    public static string BtlMsg(int n) => btl_msg_tbl.Str(n);

    /// <summary>The text of a use-error code; "" outside the table.</summary>
    public static string GetLastUseErrorMessage(int code) => skl_err_str.Str(code);

    /// <summary>Whether a use-error code is a cost shortage (EP or BG).</summary>
    public static bool IsBtlSkillErrMP(int code) => code is 1 or 2;

    /// <summary>A game-over choice: row 3 in place of row 0 while a Full Recovery Orb is held.</summary>
    public static string RetryChoice(bool returnsToMap, int choice, bool holdsOrb)
    {
        string[] t = returnsToMap ? retry_str2 : retry_str;
        return t.Str(choice == 0 && holdsOrb ? 3 : choice);
    }
}
