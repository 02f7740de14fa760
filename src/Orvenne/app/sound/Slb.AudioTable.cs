namespace Orvenne.Slb;

/// <summary>One row of the sample table: the clip's resource name, its kind and its volume in percent.</summary>
public class AudioTable
{
    public const int AFLG_NULL = 0, AFLG_SE = 1, AFLG_BGM = 2, AFLG_VOI = 3;

    public string name;
    public int flg;
    public int vol;

    public AudioTable(string _name, int _flg, int v)
    {
        name = _name;
        flg = _flg;
        vol = v;
    }
}
