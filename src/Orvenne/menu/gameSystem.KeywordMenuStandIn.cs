namespace Orvenne;

// Menu services that a message's keyword command calls and that do nothing in this game.
public partial class gameSystem
{
    public void day_quest_reset(GameLib app) { }

    public void jinkei_set(GameLib app, int jinkei_no) { }
}
