namespace Orvenne;

// The least of the story notifications, until the field overlay is written: at most five queued.
public partial class gameSystem
{
    public readonly List<(string Title, string Message)> standInStoryNotices = [];

    /// <summary>Queues a story notification (dropped when five are queued).</summary>
    public void story_notify_req(GameLib app, string title, string msg)
    {
        if (standInStoryNotices.Count < 5) standInStoryNotices.Add((title, msg));
    }
}
