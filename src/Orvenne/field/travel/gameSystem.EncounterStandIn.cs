namespace Orvenne;

// The least of the encounters that the movement asks for, until they are written: no encounter
// happens and a new cycle starts nothing.
public partial class gameSystem
{
    public void encounter_chk(GameLib app) { }

    public void encounter_init(GameLib app) { }
}
