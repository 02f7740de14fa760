namespace Orvenne;

// The least of the character drawing that the crossings' second drawing needs, until the character
// drawing is written: no character is kept for the top layer, and drawing one draws nothing.
public partial class gameSystem
{
    public bool IsTopDispChar(int num) => false;

    public void gchr_disp(GameLib app, int num) { }
}
