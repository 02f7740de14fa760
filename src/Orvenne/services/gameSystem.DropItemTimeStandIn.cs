namespace Orvenne;

// The drop-rate item's timer until the device services are written: no period is ever running, and
// a use is not remembered.
public partial class gameSystem
{
    public bool drop_item_use_time_chk(GameLib app) => false;

    public void drop_item_use_time_save(GameLib app) { }
}
