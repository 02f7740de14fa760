namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Marks world point `point` as visited: bit point + 1 of the bit field at variable 473.</summary>
    public void MapBitSet(GameLib app, int point)
    {
        if (sint_bit_get(app, app.scr_hensu, 473, 4, point + 1) == 0) sint_bit_set(app, app.scr_hensu, 473, 4, point + 1, 1);
    }
}
