namespace Orvenne;

// Rebuilding the field's images after a battle, until the field drawing is written.
public partial class gameSystem
{
    public void FieldImageSet(GameLib app, int mode) { }
}
