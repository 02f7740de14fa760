namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/input/gameSystem.KeyControl.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public static int backKeyPadFlg, backKeyOnFlg;
}
