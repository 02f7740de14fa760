namespace Orvenne;

// The least of the achievement service that the load needs: there is no achievement service on the
// desktop yet, so reporting a counter does nothing.
public partial class gameSystem
{
    public void trophy_data_chk(GameLib app, int counter) { }
}
