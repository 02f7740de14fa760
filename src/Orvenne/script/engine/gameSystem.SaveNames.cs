namespace Orvenne;

// The script engine's name and history services that save and load use.
public partial class gameSystem
{
    /// <summary>Resets the party names from the name table (character 4's name follows variable 4 in the first game).</summary>
    public void ena_name_chk(GameLib app) => EnaNameRenew(app);

    /// <summary>Clears the message history: texts empty, name indexes -1.</summary>
    public void msg_rireki_init(GameLib app)
    {
        app.scr_keep_msg.Clear();
        Array.Fill(app.scr_keep_name_idx, (short)-1);
        app.scr_keep_msg_idx = 0;
    }
}
