using Orvenne.GDATA;

namespace Orvenne;

// The least of the party rules that the name plate and the history need: a speaker's name.
public partial class gameSystem
{
    /// <summary>The name of party member n below 6, else of character table entry n with party names filled in.</summary>
    public string get_chr_name(GameLib app, int n) => GDAT.CharacterName(app, n);
}
