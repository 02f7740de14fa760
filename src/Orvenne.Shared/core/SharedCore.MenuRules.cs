namespace Orvenne.Shared;

// The core's small rules of its menus (menu/gameSystem.PadPosition.cs, menu/draw/gameSystem.MenuWidgets.cs) that
// the battle reads too: whether a hardware pad plays, and the bounce of a damage number.
public partial class SharedCore
{
    /// <summary>True when the game is played with a hardware pad (record byte 31).</summary>
    public static bool IsKeyPad(SharedWork app) => app.sys_save[SysSave.KeyPadMode] != 0;

    /// <summary>The bounce of a damage number <paramref name="dTime"/> seconds after it appeared: a high hop, a low one, then rest.</summary>
    public static float BezieDamageMoveGet(float dTime)
    {
        static float B(float u) => Math.Max(0f, 4 * u * (1 - u));
        if (dTime <= 0.5f) return 40 * B(2 * dTime);
        if (dTime <= 0.8f) return 8 * B((dTime - 0.5f) / 0.3f);
        return 0;
    }
}
