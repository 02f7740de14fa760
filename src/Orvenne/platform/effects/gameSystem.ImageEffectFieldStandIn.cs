namespace Orvenne;

// The least of the field that the screen effects call, until the field is written: the view's
// scroll-stop area is a plain value, and bloom off/on switch the bloom and colour correction.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Scroll-stop area the view is in (set by the field).</summary>
        public int standInStopAreaView;
    }

    public int GetMapStopAreaView(GameLib app) => app.standInStopAreaView;

    public void MapBloomOff(bool isKyousei)
    {
        if (isCameraBloomEnabled[0] || isKyousei) (cameraBloom[0] as Bloom)?.SetEnabled(false);
        isCameraBloomEnabled[0] = false;
        MapColorCorrectionOff(isKyousei);
    }

    public void MapBloomOn(bool isKyousei)
    {
        if (cameraBloomIdx < 0 || cameraBloomTblIdx < 0) return;
        (cameraBloom[0] as Bloom)?.SetEnabled(true);
        isCameraBloomEnabled[0] = true;
        MapColorCorrectionCtrl(0, cameraBloomTblIdx);
    }
}
