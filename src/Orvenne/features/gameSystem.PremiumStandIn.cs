namespace Orvenne;

// The least of the daily bonus that the start-up asks for, until the online services are written.
public partial class gameSystem
{
    public void reward_daily_bonus_chk(GameLib app) { }
}
