namespace Orvenne;

// The rights screen's text: the font licences in the display language.
public partial class gameSystem
{
    /// <summary>All lines of the font licences, Japanese or English by the core's language flag, in table order.</summary>
    public List<string> KenriText(GameLib app) => GDAT.KenriLines(japan);
}
