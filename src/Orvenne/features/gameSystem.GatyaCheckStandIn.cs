namespace Orvenne;

// The least of the lottery rules that the load's equipment pass calls, until the lottery is written:
// the entry is marked in the check array; nothing saved changes.
public partial class gameSystem
{
    public void GatyaWepAtkCheckSub(GameLib app, int id, int entry, int list, bool[] check) => check[entry] = true;

    public void GatyaAmrDefCheckSub(GameLib app, int id, int entry, int list, bool[] check) => check[entry] = true;
}
