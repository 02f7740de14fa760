namespace Orvenne;

// The secret shop's bought bonuses until the shop is written: nothing is bought, every bonus is 0.
public partial class gameSystem
{
    /// <summary>The percent value of bought secret-shop bonus cheatID (0 physical, 1 magic damage, 3 experience, 4 skill points, 5 gold).</summary>
    public int CheatValueGet(GameLib app, int cheatID) => 0;
}
