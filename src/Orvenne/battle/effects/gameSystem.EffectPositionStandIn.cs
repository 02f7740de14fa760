namespace Orvenne;

// The least of the battle presentation that the effect requests need, until the battle is drawn:
// battle characters stand on two fixed lines, and each one's object is its own slot.
public partial class gameSystem
{
    /// <summary>Stores a battle character's effect position (x, y, z times 100): the party on one line, the enemies facing them.</summary>
    public void efe_pos_set(GameLib app, int chr, int mode)
    {
        if ((uint)chr >= 13) return;
        bool party = chr < Math.Max(app.btl_ply_max, 1);
        int row = party ? chr : chr - app.btl_ply_max;
        app.efe_pos[0] = party ? 300 : -300;
        app.efe_pos[1] = 100;
        app.efe_pos[2] = (row - 2) * 120;
    }
}
