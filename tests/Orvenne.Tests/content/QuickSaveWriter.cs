using Orvenne.Script;
using Orvenne.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// Writes a story state played headless as the game's quick save into a data folder: a new game is
/// started by the title keys, the run's variables and flags are put over it with the party the played
/// chain holds at the save (<see cref="PlayedChain"/>; a save the chain has no party for yet gets the
/// story's party raised to a level), the quick save is written, and the record is told where the hero
/// stands (the save takes his cell from the field it was written on).
/// </summary>
internal static class QuickSaveWriter
{
    /// <summary>The title keys that start a new game of the second game (the title's second row) and answer its opening.</summary>
    public const string SecondGameNewGame = "320:Enter,480:Right,500:Enter,600:Enter,720:Enter,831:Enter,851:Enter,883:Enter,914:Enter,946:Enter,991:Enter,1031:Enter";

    /// <summary>
    /// The save a player or the run recorder asked for in the environment variable (NAME:DIR), written by
    /// <paramref name="write"/> (its writer test is skipped without the variable, see <see cref="WriterFactAttribute"/>);
    /// a value that is not NAME:DIR fails with a message, where it wrote nothing and passed.
    /// </summary>
    public static void WriteAsked(string variable, Action<string, string> write)
    {
        string ask = Environment.GetEnvironmentVariable(variable) ?? "";
        int colon = ask.IndexOf(':');
        if (colon <= 0 || colon == ask.Length - 1) Assert.Fail($"{variable}={ask}: give the save's name and a folder, NAME:DIR");
        write(ask[..colon], ask[(colon + 1)..]);
    }

    /// <summary>
    /// Saves whose recorded runs were made while the writer left the encounter cycle spent, so that
    /// Continue met a battle within the first steps; they keep that state until their runs are recorded
    /// again from saves with a live cycle, and are then taken off this list.
    /// </summary>
    public static readonly IReadOnlySet<string> RecordedWithSpentCycle = new HashSet<string>
    {
        "lahnt-mouth", "centaurius-cove", "spire-cape", "lab-snowfield", "tower2", "under-floor", "ruins-shore",
        "water-mark", "aureole-east", "tunnel-mark", "fire-mark", "wind-mark", "earth-mark", "light-mark",
        "tower-door", "spire-mark", "lightning-mark", "boreal-mark", "austral-mark", "tunnel-mark-2", "omega-mark",
    };

    /// <summary>
    /// The encounter counters of a walker whose cycle's point has passed without a battle: no battle
    /// until the cycle's 1,600 movement units (some twenty cells) are walked and the next cycle is
    /// drawn. A story state played headless holds no cycle at all (no steps left), which the game never
    /// saves on a map with encounters, since entering one starts a cycle: Continue from it arms the
    /// point at the first steps.
    /// </summary>
    public static void PassedEncounterPoint(short[] v) =>
        (v[ScrVar.EncounterSteps], v[ScrVar.EncounterPeriod], v[ScrVar.EncounterWalk]) = (40 * 5 * 8, -1, 0);

    public static void Write(string name, ChapterRun r, string dir, string titleKeys, int settleFrames, bool firstGame,
        int map, int place, int x, int y, int level)
    {
        Directory.CreateDirectory(dir);
        var host = new GameHost { KeyScript = KeyScript.Parse(titleKeys) };
        using (var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; }))
        {
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
            h.RunFrames(settleFrames);
            var core = host.Core!;
            var app = core.gameLibWork;
            Assert.Equal(firstGame, app.orven1_flg);
            Array.Copy(r.V, app.scr_hensu, r.V.Length);
            Array.Copy(r.F, app.scr_flg, r.F.Length);
            if (app.scr_hensu[ScrVar.EncounterSteps] <= 0 && !RecordedWithSpentCycle.Contains(name)) PassedEncounterPoint(app.scr_hensu);
            // A player's game took the music request (the new game's stop) at its first map's load; a
            // story state played headless loads no map, so the request would stop the music at Continue.
            app.scr_hensu[ScrVar.MusicRequest] = -1;
            app.scr_hensu[ScrVar.Map] = (short)map;
            app.scr_hensu[ScrVar.Floor] = 0;
            app.scr_hensu[ScrVar.SavePlace] = (short)place;
            // The party the played chain holds here; a save the chain does not reach yet has its party raised to the level.
            if (PlayedChain.PartyOf(firstGame ? 1 : 2, name) is { } party) party.ApplyTo(app.scr_hensu, app.scr_flg);
            else
                for (int c = 0; c < 6; c++)
                {
                    app.scr_hensu[945 + c] = (short)level;
                    core.lvup_dat_set(app, c, 0, 0, false);
                }
            app.scr_hensu[ScrVar.EventStartX] = (short)(x * 60);
            app.scr_hensu[ScrVar.EventStartY] = (short)(y * 60);
            // The party's world position, which a player's walk on the world map leaves: the hero's cell
            // on the world map, else the map marker of the place the party went into.
            if (map < 1) (app.scr_hensu[ScrVar.WorldPlayerX], app.scr_hensu[ScrVar.WorldPlayerY]) = ((short)(x * 60), (short)(y * 60));
            else core.set_map_pos(app, place);
            Assert.True(core.game_save(app, 0, gameSystem.QUICK_SAVE_SLOT) >= 0);
        }
        string path = Path.Combine(dir, "savedata102");
        byte[] rec = File.ReadAllBytes(path);
        void Set(int variable, int value)
        {
            int at = gameSystem.CurrentBlock((sbyte[])(Array)rec) * gameSystem.SLOT_BLOCK_LEN + gameSystem.SLOT_FLAG_LEN + 2 * variable;
            rec[at] = (byte)value;
            rec[at + 1] = (byte)(value >> 8);
        }
        Set(ScrVar.EventStartX, x * 60);
        Set(ScrVar.EventStartY, y * 60);
        Set(ScrVar.Map, map);
        File.WriteAllBytes(path, rec);
        SlotDigests.Reseal(path);
    }
}
