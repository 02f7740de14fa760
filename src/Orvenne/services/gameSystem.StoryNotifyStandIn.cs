namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Empties the story notification queue.</summary>
    public void story_notify_init(GameLib app) => story_notify_cnt = 0;
}
