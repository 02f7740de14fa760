namespace Orvenne;

// Bobbing parts of a map image set: move3SoumeTbl[image] holds the bob row, then pairs (bobbing
// part + 1, cell run); move3SoumeSubTbl[image] the companion parts + 1, which bob with their column.
public partial class gameSystem
{
    /// <summary>The pair index of bobbing part <paramref name="partsID"/> in image set <paramref name="pngID"/>; -1 when it does not bob.</summary>
    public int Move3SoumePartsChk(int pngID, int partsID)
    {
        if ((uint)pngID >= (uint)move3SoumeTbl.Length || move3SoumeTbl[pngID] is not { } row) return -1;
        for (int i = 0; i < (row.Length - 1) / 2; i++)
            if (row[1 + 2 * i] == partsID + 1) return i;
        return -1;
    }

    /// <summary>True when <paramref name="partsID"/> is a companion part of image set <paramref name="pngID"/>.</summary>
    public bool IsMove3SoumeSubParts(int pngID, int partsID) =>
        (uint)pngID < (uint)move3SoumeSubTbl.Length && move3SoumeSubTbl[pngID] is { } row && Array.IndexOf(row, (short)(partsID + 1)) >= 0;
}
