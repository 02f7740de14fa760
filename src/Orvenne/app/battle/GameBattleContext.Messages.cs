namespace Orvenne.App;

// The battle's context, messages: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public int MessageBattleFigure() => sys.MessageBattleFigure(app);
    public string MessageBattleLine(int page) => sys.MessageBattleLine(app, page);
}
