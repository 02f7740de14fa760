using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Infinite's receptionist and guide beside the arena's counter in Nolthia's guild office (second
/// game), from the state of the quick save there (story step and party level): both are walked up to from the save's cell; the
/// receptionist's challenge is the battle of group 237 fought through the real battle phases, whose
/// enemy never falls, and its damage total is shown and kept as the best; "Not now" fights nothing.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class InfiniteCounterTests : IDisposable
{
    private const int Nolthia = 1, Receptionist = 29, Guide = 30, Story = 144, SaveX = 84, SaveY = 8, Level = 37;

    private readonly GameHarness h = BootToTitle();
    private gameSystem Core => ((GameHost)h.App).Core!;

    public void Dispose() => h.Dispose();

    private ChapterRun Office(bool japanese, Action<ChapterRun>? fight = null) =>
        Enter(Nolthia, japanese, a => { FifthAct.State(a, Story); for (int c = 0; c < 6; c++) a.scr_hensu[945 + c] = Level - 1; }, fight: fight, game: 2, withMap: fight == null);

    [Fact]
    public void The_receptionist_and_the_guide_are_walked_up_to_from_the_office()
    {
        var r = Office(false);
        var reached = ChapterChecks.Walk(r, Nolthia, SaveX, SaveY);
        foreach (int slot in new[] { Receptionist, Guide })
        {
            var (sx, sy) = r.Cell(slot);
            Assert.True(r.Alive(slot), $"slot {slot} is not there");
            Assert.True(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }.Any(reached.Contains),
                $"slot {slot} at ({sx}, {sy}) cannot be walked up to from ({SaveX}, {SaveY})");
        }
        Assert.Equal([300], r.Talk(Guide).Select(m => m.Number));
    }

    /// <summary>
    /// Two challenges: the first total becomes the best; a second, smaller one (a weaker blow forced by
    /// a best already higher) leaves the best as it was. Both languages' scripts take the same path.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_challenge_fights_group_237_and_keeps_the_best_total(bool japanese)
    {
        var fought = new List<(int Group, long Total)>();
        var r = Office(japanese, run => Play(run, fought));
        var (said, pages) = TalkReading(r, Receptionist);
        Assert.Equal([290, 291, 292, 293], said.Select(m => m.Number));
        var (group, total) = Assert.Single(fought);
        Assert.Equal(237, group);
        Assert.True(total > 0, "no damage was added up");
        Assert.Equal(total, gameSystem.slong_get(r.V, BattleSystem.REC_DAMAGE_CHALLENGE));
        Assert.Equal((0, 0), (r.F[ScrFlg.DamageBestInMessage], r.F[gameSystem.DAMAGE_TOTAL_IN_MESSAGE_FLAG]));
        Assert.Contains(pages, p => p.Contains(" 0 ", StringComparison.Ordinal));   // no best before the first round
        Assert.Equal(2, pages.Count(p => p.Contains($" {total} ", StringComparison.Ordinal)));

        // A best above anything one round deals stays; the round's own total is still told.
        gameSystem.slong_set(r.V, BattleSystem.REC_DAMAGE_CHALLENGE, 99_999_999);
        (said, pages) = TalkReading(r, Receptionist);
        Assert.Equal([290, 291, 292, 293], said.Select(m => m.Number));
        Assert.Equal(2, fought.Count);
        Assert.Equal(99_999_999, gameSystem.slong_get(r.V, BattleSystem.REC_DAMAGE_CHALLENGE));
        Assert.Contains(pages, p => p.Contains($" {fought[1].Total} ", StringComparison.Ordinal));
        Assert.Equal(2, pages.Count(p => p.Contains(" 99999999 ", StringComparison.Ordinal)));
    }

    // A talk as Talk runs it, with the text of every page the window showed.
    private static (List<StartedMessage> Said, List<string> Pages) TalkReading(ChapterRun r, int slot)
    {
        r.Runner.Choice = 0;
        r.V[262] = (short)r.App.plyIdx;
        Assert.True(r.G.Scr_event_go_chk_sub(r.App, slot, 0), $"slot {slot} starts no event");
        var said = new List<StartedMessage>();
        var pages = new List<string>();
        for (int i = 0, quiet = 0; i < 3000 && quiet < 10; i++)
        {
            said.AddRange(r.Frame());
            string page = string.Concat(r.App.a_msg.Take(4).Select(l => l.ToString() + " "));
            if (page.Trim().Length > 0 && (pages.Count == 0 || pages[^1] != page)) pages.Add(page);
            quiet = r.G.Scr_lock_chk(r.App) || r.App.efe_draw_flg != 0 ? 0 : quiet + 1;
        }
        return (said, pages);
    }

    [Fact]
    public void Not_now_fights_nothing()
    {
        var fought = new List<(int, long)>();
        var r = Office(false, run => Play(run, fought));
        var said = r.Talk(Receptionist, choice: 1);
        Assert.Equal([290], said.Select(m => m.Number));
        Assert.Empty(fought);
    }

    // The battle on the headless game with the run's state; the state goes back when the field returns.
    private void Play(ChapterRun run, List<(int, long)> fought)
    {
        var app = Core.gameLibWork;
        Core.game_data_tbl_init(app, 1, true);
        Array.Copy(run.V, app.scr_hensu, run.V.Length);
        Array.Copy(run.F, app.scr_flg, run.F.Length);
        for (int c = 0; c < 4; c++) Core.lvup_dat_set(app, c, 0, 0, false);
        app.gamPha = gameSystem.PHA_BTL_INIT;
        int group = -1;
        bool back = false;
        for (int i = 0; i < 60_000 && !back; i++)
        {
            if (app.gamPha == gameSystem.PHA_BTL_MAIN)
            {
                group = app.scr_hensu[ScrVar.BattleGroup];
                app.btl_auto_flg_keep = 1;
                if (app.btl_pha is 7 or 6 or 27 or 19 && i % 4 == 0) h.Press(Key.Enter);
            }
            Assert.NotEqual(gameSystem.PHA_BTL_GAMEOVER, app.gamPha);
            back = group >= 0 && app.gamPha is gameSystem.PHA_FIELD or gameSystem.PHA_TITLE_RESET;
            if (!back) h.RunFrames(1);
        }
        Assert.True(back, "the challenge did not end");
        fought.Add((group, Core.battle.btl_total_dam));
        Array.Copy(app.scr_hensu, run.V, run.V.Length);
        Array.Copy(app.scr_flg, run.F, run.F.Length);
        run.G.battle.btl_total_dam = Core.battle.btl_total_dam;
        Glb.Wk.menu_soft_key_draw_onetime = false;
    }
}
