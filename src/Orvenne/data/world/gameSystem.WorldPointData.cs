/*
 * Holds one world-map point as ten plain integers, which the constructor stores as given, without
 * any range test.
 */
namespace Orvenne;

public partial class gameSystem
{
    /// <summary>A world-map point: its cell, mark, destination, layer, list icon and the condition under which it is found.</summary>
    public sealed class WorldPointData
    {
        public int PosX;
        public int PosY;
        public int Type;
        public int Hide;
        public int DestNum;
        public int Kaisou;
        public int ListIcon;
        public int Command;
        public int WorkNum;
        public int WorkDat;

        public WorldPointData(int PosX, int PosY, int Type, int Hide, int DestNum, int Kaisou, int ListIcon, int Command, int WorkNum, int WorkDat)
        {
            // The parameters bear the same names as the fields, so this. is essential: without it
            // each line would assign a parameter to itself and leave the field at 0.
            this.PosX = PosX;
            this.PosY = PosY;
            this.Type = Type;
            this.Hide = Hide;
            this.DestNum = DestNum;
            this.Kaisou = Kaisou;
            this.ListIcon = ListIcon;
            this.Command = Command;
            this.WorkNum = WorkNum;
            this.WorkDat = WorkDat;
        }
    }
}
