/*
 * Switches the bloom in slot 0 while keeping the chosen row, so that turning it on again needs no
 * new lookup.
 */
namespace Orvenne;

// The map's bloom switched off and on, with its colour correction.
public partial class gameSystem
{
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
        // The row decides whether colour correction comes back too.
        MapColorCorrectionCtrl(0, cameraBloomTblIdx);
    }
}
