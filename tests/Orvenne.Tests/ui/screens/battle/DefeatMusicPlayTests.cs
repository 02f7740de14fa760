using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Audio;
using Orvenne.Script;
using Orvenne.Slb;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// The music through defeats, in both games and languages: a battle lost three times, continued on the spot twice (the
/// orbs pay), then given up. The defeat's tune starts at each fall and the battle's own starts again at each continue,
/// neither read again (the driver holds both, loaded, while the other plays): every frame of the fought battle makes
/// nothing. Giving up lets go of what was held, so nothing is kept past the battle.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class DefeatMusicPlayTests(ITestOutputHelper output)
{
    private const short Group = 5;
    private const string DefeatTuneName = "bgm_14";

    public static TheoryData<bool, string> Cases() => new() { { true, "en" }, { true, "ja" }, { false, "en" }, { false, "ja" } };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Defeats_and_continues_change_the_music_reading_nothing_and_giving_up_holds_none(bool firstGame, string lang)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        core.item_add(a, BattleSystem.ITEM_RECOVERY_ORB, 2, false);
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        Assert.True(p.NextCommand(), "no command input came");
        MusicClip battleTune = Playing("at the battle's start");
        Assert.NotEqual(DefeatTuneName, battleTune.Name);
        var heard = new List<string>();
        try
        {
            for (int defeat = 1; defeat <= 3; defeat++)
            {
                BattleOutcomePlayTests.Lose(p);
                heard.Add(Playing($"after defeat {defeat}").Name);
                if (defeat == 3) break;
                p.Play($"continued on the spot ({defeat})", () =>
                {
                    BattleOutcomePlayTests.Answer(p, 0);
                    Assert.True(p.RunUntil(() => p.InBattle, 600), "the battle did not go on");
                    // The battle's own tune again, the clip it started with (kept, not read again), played anew.
                    Assert.Same(battleTune, Playing($"after continue {defeat}"));
                    Assert.Equal("music:" + battleTune.Name, ((Engine.Backends.Headless.SilentAudio)SndDrv.audio).Played.Last(m => m.StartsWith("music:", StringComparison.Ordinal)));
                    heard.Add(battleTune.Name);
                    Assert.True(p.NextCommand(), "no command input came after the continue");
                });
            }
            p.Play("given up", () => BattleOutcomePlayTests.Answer(p, 2));
            // Nothing is held past the battle: only the tune playing is loaded.
            Assert.Equal(0, SndDrv.HeldCount);
            Assert.Equal([SndDrv.audio.CurrentMusic], SndDrv.audio_data.OfType<MusicClip>());
            p.Step = "the way out";
            p.RunUntil(() => !p.Fought, 1200);
        }
        finally
        {
            foreach (string s in p.Played) output.WriteLine("played: " + s);
            foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        }
        Assert.Equal([DefeatTuneName, battleTune.Name, DefeatTuneName, battleTune.Name, DefeatTuneName], heard);
        Assert.True(p.Allocating.Count == 0, string.Join("\n", p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}")));
    }

    private static MusicClip Playing(string when)
    {
        Assert.True(SndDrv.audio.IsMusicPlaying && SndDrv.audio.CurrentMusic != null, "no music plays " + when);
        return SndDrv.audio.CurrentMusic!;
    }
}
