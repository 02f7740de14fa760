namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Reloads the character conversion table; nothing to load until the table is written.</summary>
    public void sjis_tbl_set(GameLib app) { }
}
