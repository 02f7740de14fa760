namespace Orvenne;

// The least of the licence agreement page of the device services: nothing is shown yet.
public partial class gameSystem
{
    public void eulaView() { }
}
