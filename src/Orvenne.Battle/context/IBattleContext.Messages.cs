namespace Orvenne.Battle;

// What the battle asks of the game: the message battle's figure and lines.
public partial interface IBattleContext
{
    /// <summary>The figure that stands on the stage of the message battle now being set up, or -1.</summary>
    int MessageBattleFigure();
    /// <summary>
    /// Page <paramref name="page"/> (0 the line as the battle begins, 1 the line if the party falls) of the message
    /// the battle's command named, as plain text: its markup left out, its lines joined by a blank; "" without one.
    /// </summary>
    string MessageBattleLine(int page);
}
