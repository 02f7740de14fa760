namespace Orvenne;

// The enemies' order-bar icons until the battle presentation knows the enemies' models: every enemy
// shows icon 0 beside its element.
public partial class gameSystem
{
    /// <summary>Two values per enemy slot: its order-bar icon (none yet) and its element byte.</summary>
    public List<int> GetEnemyParamList(GameLib app)
    {
        var list = new List<int>();
        for (int slot = app.btl_ply_max; slot < app.btl_chr_max; slot++)
        {
            int e = slot - app.btl_ply_max;
            list.Add(0);
            list.Add((uint)e < (uint)app.btl_emy_zoku.Length ? app.btl_emy_zoku[e] : 0);
        }
        return list;
    }
}
