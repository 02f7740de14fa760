namespace Orvenne;

// The version records the version file fills: a label and up to 16 values each.
public partial class gameSystem
{
    public sealed class VersionData
    {
        public string label = "";
        public readonly int[] value = new int[16];
        public int value_cnt;

        public VersionData() => clear();

        public void clear()
        {
            label = "";
            value_cnt = 0;
        }
    }

    /// <summary>Fills every entry of ver_data with a new cleared record.</summary>
    public void version_data_init()
    {
        for (int i = 0; i < ver_data.Length; i++) ver_data[i] = new VersionData();
    }
}
