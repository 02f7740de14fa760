using Orvenne.Ui.Widgets;
using Orvenne.Slb;

namespace Orvenne.Glb;

public static partial class GTbl
{
    /// <summary>
    /// The 98 samples: music 0-13 ("bgm_01".."bgm_14", loaded on request), jingles 14-17
    /// ("jin_01".."jin_04") and effects 18-97 ("se_01".."se_80"), all at volume 100.
    /// </summary>
    public static readonly AudioTable[] sample_table = BuildSampleTable();

    private static AudioTable[] BuildSampleTable()
    {
        var t = new AudioTable[98];
        for (int i = 0; i < 14; i++) t[i] = new AudioTable("bgm_" + (i + 1).ZeroFill(2), AudioTable.AFLG_BGM, 100);
        for (int i = 14; i < 18; i++) t[i] = new AudioTable("jin_" + (i - 13).ZeroFill(2), AudioTable.AFLG_SE, 100);
        for (int i = 18; i < 98; i++) t[i] = new AudioTable("se_" + (i - 17).ZeroFill(2), AudioTable.AFLG_SE, 100);
        return t;
    }
}
