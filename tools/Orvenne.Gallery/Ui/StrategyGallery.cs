using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Gallery.Field;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the party screens: the game as it is (title, new game, field), except that once the party
/// stands on a field it is the game's first N characters (<c>--party N</c>, 1 to 6, default 6: with five or six,
/// one or two wait in reserve), so that the status screen's member tabs, the party order and the tactics can be
/// played from the top menu. <c>--gallery strategy [--party N]</c>; the game's own options apply.
/// </summary>
public sealed class StrategyGallery : FieldSetupPage
{
    public int PartySize = 6;

    protected override void OnField(gameSystem core, gameSystem.GameLib app)
    {
        SetParty(app.scr_hensu, PartySize);
    }

    /// <summary>Party slots 0 to n - 1 hold characters 0 to n - 1 (slots 4 and 5 the reserve), each in the vanguard of its row.</summary>
    public static void SetParty(short[] v, int n)
    {
        n = Math.Clamp(n, 1, 6);
        for (int i = 0; i < 6; i++)
        {
            v[gameSystem.PARTY_LIST_VAR + i] = -1;
            v[gameSystem.FORMATION_VAR + i] = -1;
            v[gameSystem.FORMATION_ROW_VAR + i] = -1;
            v[gameSystem.FORMATION_COL_VAR + i] = -1;
        }
        for (int c = 0; c < n; c++)
        {
            v[gameSystem.PARTY_LIST_VAR + c] = (short)c;
            v[gameSystem.FORMATION_VAR + c] = (short)c;
            // Slots 0-3 stand in the vanguard of their row; the reserve stands in no cell.
            v[gameSystem.FORMATION_ROW_VAR + c] = (short)(c < 4 ? c : -1);
            v[gameSystem.FORMATION_COL_VAR + c] = (short)(c < 4 ? 0 : -1);
        }
    }

    public static bool TryRun(string[] args, out int exitCode)
    {
        int size = 6;
        int at = Array.IndexOf(args, "--party");
        int page = Array.IndexOf(args, "--gallery");
        bool mine = page >= 0 && page + 1 < args.Length && args[page + 1] == "strategy";
        if (at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int n) && n is >= 1 and <= 6) size = n;
        else if (mine && at >= 0)
        {
            Console.Error.WriteLine("--party takes a number from 1 to 6");
            exitCode = 2;
            return true;
        }
        var rest = at >= 0 && at + 1 < args.Length ? args.Where((_, i) => i != at && i != at + 1).ToArray() : args;
        return GalleryPageCore.TryRunOverGame(rest, "strategy",
            (engine, host) =>
            {
                var g = engine.Scene.Create("StrategyGallery").AddComponent<StrategyGallery>();
                g.Host = host;
                g.PartySize = size;
            }, out exitCode);
    }
}
