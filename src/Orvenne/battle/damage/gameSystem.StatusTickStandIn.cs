namespace Orvenne;

// The per-turn status tick until it is written: nothing ticks, the actor may act.
public partial class gameSystem
{
    public void BtlStatusChk(GameLib app) => app.btlStatusChkPha = 8;
}
