namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Reloads the character conversion table of the scripts in the display language.</summary>
    public void sjis_tbl_set(GameLib app) => scr_char_table_load(ScriptStore, japan);
}
