namespace Orvenne;

// The screen geometry and key mode that the UI data interface gives the screens, until that interface is
// written (the values follow its rules: the logical screen grows by twice the side offset).
public partial class gameSystem
{
    public int ScreenWidth => screen_ofx * 2 + 1136;
    public int ScreenHeight => screen_ofy * 2 + 640;
    public int ScreenCenterX => 568;
    public int ScreenCenterY => 320;
    public int ScreenWidthLimit1136X => limit_1136_screen_ofx * 2 + 1136;

    /// <summary>Key-pad mode: byte 31 of the system record.</summary>
    public bool IsKeyInput(GameLib app) => app.sys_save[SysSave.KeyPadMode] != 0;
}
