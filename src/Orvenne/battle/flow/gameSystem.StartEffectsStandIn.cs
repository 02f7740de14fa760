namespace Orvenne;

// The start-of-battle checks of the party's equipment until they are written: none.
public partial class gameSystem
{
    public void PhaBtlInitKoukaChk(GameLib app) { }
}
