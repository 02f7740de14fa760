namespace Orvenne;

public partial class gameSystem
{
    /// <summary>A map-light preset: colour (0xRRGGBB), alpha in percent, radius and offset.</summary>
    public class MapLightData(int col, int alp, int radius, int ofX, int ofY)
    {
        public int col = col, alp = alp, radius = radius, ofX = ofX, ofY = ofY;
    }

    /// <summary>A character light by character image number; image -1 ends the table.</summary>
    public class MapLightChar(int image, int col, int alp, int radius, int ofX, int ofY)
    {
        public int image = image, col = col, alp = alp, radius = radius, ofX = ofX, ofY = ofY;
    }
}
