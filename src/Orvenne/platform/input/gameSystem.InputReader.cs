using Orvenne.GKey;

namespace Orvenne;

// The core's button layer over the device reader: fourteen button numbers, each a gamepad name, a
// keyboard key and, for the directions and decide, a further source.
public partial class gameSystem
{
    public string? ama_key_str;

    // Keyboard key of each button number: button 7 (the pad's Y) has none (Tab opens the field menu that
    // it opens); 13, the start button, has none on the phone and gets Space.
    private static readonly int[] ButtonKeyCode = [273, 274, 275, 276, 97, 98, 120, 0, 114, 108, 112, 109, 104, 32];

    /// <summary>The prefix put in front of button and axis names (empty on every platform).</summary>
    public static string GetPlatformPrefix() => TEXT1.no[6923];

    private string Prefix => ama_key_str ??= GetPlatformPrefix();

    private static bool ValidButton(int no) => no is >= 0 and < 14;

    /// <summary>Button <paramref name="no"/> is held.</summary>
    public bool Input_GetButton(int no)
    {
        if (!ValidButton(no)) return false;
        string prefix = Prefix;
        if (GKEY.CheckGamePad(ama_key[no]) != 0f) return true;
        int code = ButtonKeyCode[no];
        if (code != 0 && GKEY.GetKey(code)) return true;
        if (no == 0 && IsMouthWheelUp()) return true;
        if (no == 1 && IsMouthWheelDown()) return true;
        if (sys_key_clr_time >= 1) return false;
        return no == 4 ? GKEY.GetKey(13) : StickDirection(no, prefix);
    }

    // Buttons 0-3 also answer to the d-pad axes pushed past the threshold.
    private static bool StickDirection(int no, string prefix) => no switch
    {
        0 => GKEY.GetAxisRaw(prefix + "DpadY") > 0.4f,
        1 => GKEY.GetAxisRaw(prefix + "DpadY") < -0.4f,
        2 => GKEY.GetAxisRaw(prefix + "DpadX") > 0.4f,
        3 => GKEY.GetAxisRaw(prefix + "DpadX") < -0.4f,
        _ => false,
    };

    /// <summary>Button <paramref name="no"/> was released this frame; every button reads released while the clear time runs.</summary>
    public bool Input_GetButtonUp(int no)
    {
        if (!ValidButton(no)) return false;
        _ = Prefix;
        if (GKEY.CheckGamePadUp(ama_key[no]) != 0f) return true;
        int code = ButtonKeyCode[no];
        if (code != 0 && GKEY.GetKeyUp(code)) return true;
        if (no == 0 && IsMouthWheelUp()) return true;
        if (no == 1 && IsMouthWheelDown()) return true;
        return sys_key_clr_time > 0;
    }

    /// <summary>
    /// Button <paramref name="no"/> was pressed this frame, by the same sources as the held query: the stick
    /// directions count while pushed, Return counts for decide.
    /// </summary>
    public bool Input_GetButtonDown(int no)
    {
        if (!ValidButton(no)) return false;
        string prefix = Prefix;
        if (GKEY.CheckGamePadDown(ama_key[no]) != 0f) return true;
        int code = ButtonKeyCode[no];
        if (code != 0 && GKEY.GetKeyDown(code)) return true;
        if (no == 0 && IsMouthWheelUp()) return true;
        if (no == 1 && IsMouthWheelDown()) return true;
        if (sys_key_clr_time >= 1) return false;
        return no switch
        {
            // Return decides as it does in the held query.
            4 => GKEY.GetKeyDown(13),
            10 => GKEY.GetAxisRaw(prefix + "LTButton") >= 0.2f,
            _ => StickDirection(no, prefix),
        };
    }

    public float get_ana_key_x() => GKEY.GetAxisRaw(Prefix + TEXT1.no[6929]);
    public float get_ana_key_y() => GKEY.GetAxisRaw(Prefix + TEXT1.no[6932]);

    public static bool IsMouthWheelUp() => GKEY.GetAxis(TEXT1.no[6942]) > 0f;
    public static bool IsMouthWheelDown() => GKEY.GetAxis(TEXT1.no[6941]) < 0f;
}
