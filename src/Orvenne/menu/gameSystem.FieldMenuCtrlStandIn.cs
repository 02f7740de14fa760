namespace Orvenne;

// The least of the field menu logic until it is written: it never takes the frame.
public partial class gameSystem
{
    /// <summary>Handles the touches on the field keys and the top menu; true when it took the frame.</summary>
    public bool FieldMenuCtrl(GameLib app) => false;
}
