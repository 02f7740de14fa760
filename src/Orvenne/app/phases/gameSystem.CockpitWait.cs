namespace Orvenne;

// The overlay's half wait: frames since the player last held a direction, up to 40; the field icons
// dim while it is short and come back when the player stands.
public partial class gameSystem
{
    private const long DirectionKeys = 0xC9;

    /// <summary>Each frame: 0 while a direction is held, else one more up to 40.</summary>
    public void cock_half_wait_step(GameLib app)
    {
        if ((app.joy & DirectionKeys) != 0) app.Field.cock_half_wait = 0;
        else if (app.Field.cock_half_wait < 40) app.Field.cock_half_wait++;
    }

    /// <summary>A fresh field: the icons shown at once unless a direction is held.</summary>
    public void cock_half_wait_init(GameLib app)
    {
        if ((app.joy & DirectionKeys) == 0)
        {
            app.Field.cock_half_wait = 40;
            app.Field.cock_draw_alpha = 100;
        }
        else app.Field.cock_half_wait = 0;
    }
}
