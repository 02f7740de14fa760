namespace Orvenne;

// The battle models' automatic motion speeds until the 3D battle resets them: nothing to reset yet.
public partial class gameSystem
{
    public void BtlChrAutoMotionSpdReset(GameLib app) { }
}
