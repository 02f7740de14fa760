namespace Orvenne;

// The least of the mini map and the map lights that the field drawing calls, until they are
// written: the mini map draws nothing and the lights never flush.
public partial class gameSystem
{
    public bool mini_map_draw(GameLib app, bool topDrw) => false;

    public bool CheckCameraMapLightCtrl() => false;
}
