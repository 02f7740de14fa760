namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Counts the reloads of the field character pictures until the field drawing is written.</summary>
    public int map_chr_img_set_count;

    public void map_chr_img_set(GameLib app) => map_chr_img_set_count++;
}
