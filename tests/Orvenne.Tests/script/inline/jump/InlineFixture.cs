namespace Orvenne.Tests.Script.Inline.Jump;

/// <summary>A bare core whose renderer runs one message line in a chosen pass.</summary>
internal static class InlineFixture
{
    public const int Setup = gameSystem.PUT_SETUP, Silent = gameSystem.PUT_SILENT, Full = gameSystem.PUT_FULL;

    public static (gameSystem G, gameSystem.GameLib App) Core(int map = 5)
    {
        var g = new gameSystem { markup_draw_log_on = true };
        g.gameLibWork.scr_hensu[460] = (short)map;
        return (g, g.gameLibWork);
    }

    public static int Run(gameSystem g, string text, int putCnt = Setup) =>
        g._code_drawString(g.gameLibWork, text, 0, 0, 64, 186, 0, putCnt, 0, 0, 0, 0, 100, true);

    /// <summary>The text the line drew in a full pass (what the commands left to the message).</summary>
    public static string Drawn(gameSystem g) => string.Concat(g.markup_draw_log.Select(r => r.Text));
}
