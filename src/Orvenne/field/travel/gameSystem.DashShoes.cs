namespace Orvenne;

// The fast-walk shoes: worn while script variable 260 holds 9999.
public partial class gameSystem
{
    public bool IsDashShoesOn(GameLib app) => app.scr_hensu[260] == 9999;
}
