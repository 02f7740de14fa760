namespace Orvenne;

// The least of the encounters that the movement asks for after a step, until they are written: no
// encounter happens.
public partial class gameSystem
{
    public void encounter_chk(GameLib app) { }
}
