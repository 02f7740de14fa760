using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// A battle of the first game against enemies that unite (group 37: two of monster 38, whose union makes monster 28),
/// fought as a player who only defends, until a skill its think gives an enemy directly has played, or until the enemy
/// a union brought in has played a skill of its own: the battle's start makes the effects of both and the newcomer's
/// model, so their first showing and the union's own frames make nothing.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class NewcomerPlayTests(ITestOutputHelper output)
{
    private const short Group = 37;
    // The formation is drawn: with this seed it is two of monster 38.
    private const int Seed = 6;
    private const int Uniting = 38, United = 28, UnionSkill = 279;

    // The frames of a union's, a split's or a call's own action (the newcomer made, shown, its first motion, its row on the
    // order bar): counted as any other.
    private const string JoinStep = "the union or split";

    [Fact]
    public void A_skill_an_enemys_think_gives_it_directly_plays_its_first_effect_without_making_it()
    {
        Fight((core, a) => UnreservedSkill(core, a), (b, given) => given);
    }

    [Fact]
    public void The_enemy_a_union_brings_in_plays_its_first_skill_without_making_its_effects()
    {
        // Monster 28's five skills, for this battle, are all a skill whose effects nothing else in it plays.
        Fight((core, a) =>
        {
            int own = UnreservedSkill(core, a);
            int row = core.battle.monster_dat_tbl_stat![United][13] - 1;
            short[] keep = GDAT.monster_skill_tbl[row];
            GDAT.monster_skill_tbl[row] = [.. Enumerable.Repeat((short)(246 - own), 5)];
            _restore = () => GDAT.monster_skill_tbl[row] = keep;
            _own = own;
            return UnionSkill;
        }, (b, _) => b.btl_emy_no[b.btl_act_que_tbl[0] - b.btl_ply_max] == United ? _own : -1);
    }

    /// <summary>
    /// Unions in both games, each fought until the newcomer stands (the uniting enemy's think giving it the union at every
    /// turn, the party defending): the frames it arrives in and the frames after read no model and make nothing, and the
    /// newcomer is one of the copies the battle's start made.
    /// </summary>
    public static TheoryData<bool, short, int, int, int, int> Unions => new()
    {
        // first game, group, seed, the uniting monster, its union, the monster it makes
        { true, Group, Seed, Uniting, UnionSkill, United },
        // The second game's group 14: monster 120, whose union makes monster 0.
        { false, 14, 1, 120, 287, 0 },
    };

    [Theory]
    [MemberData(nameof(Unions))]
    public void A_union_reads_and_makes_nothing_in_the_frames_its_newcomer_arrives_in(bool firstGame, short group, int seed, int uniting, int union, int united)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, "en", out var core, seed);
        var a = core.gameLibWork;
        a.scr_hensu[ScrVar.BattleGroup] = group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        var b = p.Battle;
        int Standing(int no) => Enumerable.Range(b.btl_ply_max, Math.Max(0, Math.Min(b.btl_chr_max, 13) - b.btl_ply_max))
            .Count(s => b.btl_chr_hp[s] > 0 && b.btl_emy_no[s - b.btl_ply_max] == no);
        Assert.True(Standing(uniting) >= 2, $"group {group}'s formation holds no two of monster {uniting}");
        // The uniting enemy's think row, for this battle: one entry, at every turn, the union.
        int row = b.btl_emy_thk[Enumerable.Range(0, BattleSystem.BTL_EMY_SLOTS).First(k => b.btl_emy_no[k] == uniting)];
        short[] keep = GDAT.btl_emy_thk_tbl[row];
        short[] think = new short[2 + BattleSystem.THINK_ENTRY_VALUES];
        (think[0], think[1 + 2], think[1 + 4], think[^1]) = (keep[0], BattleSystem.THK_CODE_SKILL, (short)union, -1);
        GDAT.btl_emy_thk_tbl[row] = think;
        try
        {
            int before = Standing(united), lines = b.texts.Count;
            var models = ModelSlots.Models3D!;
            int reads = models.ModelReads, waiting = b.NewcomerCopies.KeptCount;
            for (int turn = 0; turn < 60 && p.InBattle && Standing(united) == before; turn++)
            {
                Lasting(b);
                p.Step = "enemies' turns " + turn;
                Assert.True(p.RunUntil(() => Standing(united) > before || p.AtCommand || !p.InBattle, 3000), "the battle stood still");
                if (p.AtCommand && Standing(united) == before) p.Play("defence " + turn, () => p.Command(BattleCommand.Defend));
            }
            Assert.True(Standing(united) > before, $"no monster {united} came in 60 turns");
            p.Step = "after the union";
            p.Run(180);
            foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
            Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
            Assert.True(lines == b.texts.Count, "a line was joined in a fought frame");
            Assert.True(reads == models.ModelReads, $"{models.ModelReads - reads} models were read in fought frames");
            Assert.True(b.NewcomerCopies.KeptCount < waiting, "the newcomer was not one of the copies made at the battle's start");
        }
        finally
        {
            GDAT.btl_emy_thk_tbl[row] = keep;
        }
    }

    /// <summary>
    /// Calls and splits, fought until the actor has used its skill three times (its think giving it at every turn, the
    /// enemies quick enough to act at each round, the party's life held full at each command so that it stands through
    /// them all, the party defending): every frame of the joins, of the newcomers' arrival and of their turns after is
    /// 0 B, no model is read, and the newcomers are the copies the battle's start made.
    /// </summary>
    public static TheoryData<bool, string, short, int, int, int> CallsAndSplits => new()
    {
        // first game, language, group, seed, the acting monster, its call or split
        // The second game's group 86: monster 138 calls monster 0 (two stand at most beside three callers on this grid).
        { false, "en", 86, 1, 138, 288 },
        { false, "ja", 86, 1, 138, 288 },
        // Its group 14: monster 120 splits into monster 0 (this seed's grid has room for two).
        { false, "en", 14, 3, 120, 286 },
        { false, "ja", 14, 3, 120, 286 },
        // The first game's group 37: monster 38's split brings in the union row as it stands, empty before any union: a
        // newcomer with no life that still shows the row's model.
        { true, "en", Group, Seed, Uniting, 278 },
        { true, "ja", Group, Seed, Uniting, 278 },
    };

    [Theory]
    [MemberData(nameof(CallsAndSplits))]
    public void A_call_or_a_split_reads_and_makes_nothing_in_the_frames_of_its_newcomers(bool firstGame, string lang, short group, int seed, int actor, int skill)
    {
        var (h, p, b, keep, row) = Forced(firstGame, lang, group, seed, actor, skill);
        using var _ = h;
        try
        {
            var models = ModelSlots.Models3D!;
            int reads = models.ModelReads, waiting = b.NewcomerCopies.KeptCount, taken = 0, uses = 0;
            bool Done()
            {
                taken = Math.Max(taken, waiting - b.NewcomerCopies.KeptCount);
                bool joining = Joining(p, actor);
                if (joining && p.Step != JoinStep) uses++;
                if (joining != (p.Step == JoinStep)) p.Step = joining ? JoinStep : "enemies' turns";
                return uses >= 3 && !joining;
            }
            for (int turn = 0; turn < 60 && p.InBattle && !Done(); turn++)
            {
                Held(b);
                Assert.True(p.RunUntil(() => Done() || p.AtCommand || !p.InBattle, 3000), "the battle stood still");
                if (p.AtCommand && !Done()) p.Play("defence " + turn, () => p.Command(BattleCommand.Defend));
            }
            Assert.True(uses >= 3, $"monster {actor} used skill {skill} {uses} times in 60 turns");
            p.Step = "after the joins";
            p.Run(180);
            Done();
            foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
            Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
            Assert.True(reads == models.ModelReads, $"{models.ModelReads - reads} models were read in fought frames");
            Assert.True(taken > 0, "no newcomer was one of the copies made at the battle's start");
        }
        finally
        {
            GDAT.btl_emy_thk_tbl[row] = keep;
        }
    }

    /// <summary>
    /// The second game's group 86 fought long: the three of monster 138 call at every turn until the grid holds no more
    /// of monster 0, the party strikes the newcomers down (their life held at 1, the callers' full, the party's full at
    /// each command) and the callers call again, many times: each newcomer's copy goes back to the pool when its slot
    /// takes the next and is handed out again, and every frame is 0 B.
    /// </summary>
    [Fact]
    public void Calls_again_and_again_take_back_the_copies_of_the_newcomers_struck_down()
    {
        const int Caller = 138, Call = 288, Newcomer = 0;
        var (h, p, b, keep, row) = Forced(false, "en", 86, 1, Caller, Call);
        using var _ = h;
        try
        {
            var models = ModelSlots.Models3D!;
            int reads = models.ModelReads, waiting = b.NewcomerCopies.KeptCount, arrivals = 0, falls = 0;
            var standing = new bool[BattleSystem.BTL_SLOT_MAX];
            // Between frames: a newcomer that came into a slot, and one that fell.
            void Watch()
            {
                for (int s = b.btl_ply_max; s < BattleSystem.BTL_SLOT_MAX; s++)
                {
                    bool now = s < b.btl_chr_max && b.btl_chr_hp[s] > 0 && b.btl_emy_no[s - b.btl_ply_max] == Newcomer;
                    if (now && !standing[s]) arrivals++;
                    if (!now && standing[s]) falls++;
                    standing[s] = now;
                }
            }
            for (int turn = 0; turn < 400 && p.InBattle && falls < 12; turn++)
            {
                Held(b, newcomersLife: 1);
                p.Step = "turns " + turn;
                Assert.True(p.RunUntil(() => { Watch(); return p.AtCommand || !p.InBattle; }, 3000), "the battle stood still");
                if (!p.AtCommand) continue;
                Held(b, newcomersLife: 1);
                p.Play("attack " + turn, () =>
                {
                    p.Command(BattleCommand.Attack);
                    // The foe under the cursor moved onto a newcomer when one stands.
                    for (int i = 0; i < 8 && p.Targeting && standing.Any(x => x) && !NewcomerAimed(b, Newcomer); i++) p.Keys(Key.Right);
                    if (p.Targeting) p.Keys(Key.Enter);
                });
            }
            output.WriteLine($"{arrivals} newcomers came in, {falls} fell; {waiting - b.NewcomerCopies.KeptCount} copies out at the end");
            foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
            Assert.True(falls >= 12 && arrivals > falls, $"{arrivals} newcomers came in and {falls} fell");
            Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
            Assert.True(reads == models.ModelReads, $"{models.ModelReads - reads} models were read in fought frames");
        }
        finally
        {
            GDAT.btl_emy_thk_tbl[row] = keep;
        }
    }

    // The enemy slot under the attack's cursor holds the newcomer.
    private static bool NewcomerAimed(BattleSystem b, int newcomer)
    {
        int k = b.com_set_selUse;
        return (uint)k < BattleSystem.BTL_EMY_SLOTS && b.btl_emy_no[k] == newcomer && b.btl_chr_hp[k + b.btl_ply_max] > 0;
    }

    // The acting enemy is of monster `actor` and uses its call or split.
    private static bool Joining(BattlePlayer p, int actor)
    {
        var b = p.Battle;
        int a = b.btl_act_que_tbl[0];
        return a >= b.btl_ply_max && a < 13 && b.btlAction == 3 && GDAT.SkillCol(b.selectSkillIdx, GDAT.SKL_EFE1) is 47 or 49
            && b.btl_emy_no[a - b.btl_ply_max] == actor;
    }

    /// <summary>
    /// Boots a game with the late party and starts the battle of <paramref name="group"/>; the think row of monster
    /// <paramref name="actor"/> is one entry for this battle, at every turn the skill <paramref name="skill"/> (the row
    /// and its old entries returned, to be put back).
    /// </summary>
    private static (GameHarness, BattlePlayer, BattleSystem, short[], int) Forced(bool firstGame, string lang, short group, int seed, int actor, int skill)
    {
        var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core, seed);
        var a = core.gameLibWork;
        a.scr_hensu[ScrVar.BattleGroup] = group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        var b = p.Battle;
        int k = Enumerable.Range(0, BattleSystem.BTL_EMY_SLOTS).FirstOrDefault(e => b.btl_emy_no[e] == actor, -1);
        Assert.True(k >= 0, $"group {group}'s formation holds no monster {actor}");
        int row = b.btl_emy_thk[k];
        short[] keep = GDAT.btl_emy_thk_tbl[row];
        short[] think = new short[2 + BattleSystem.THINK_ENTRY_VALUES];
        (think[0], think[1 + 2], think[1 + 4], think[^1]) = (keep[0], BattleSystem.THK_CODE_SKILL, (short)skill, -1);
        GDAT.btl_emy_thk_tbl[row] = think;
        return (h, p, b, keep, row);
    }

    // The enemies stand however long the battle goes (a newcomer with the life given, when one is given) and act at every
    // round, as quick as twice the party's quickest; the party's members keep their full life.
    private static void Held(BattleSystem b, int newcomersLife = 0)
    {
        int quick = 2 * Enumerable.Range(0, b.btl_ply_max).Max(m => (int)b.btl_chr_agl[m]);
        for (int s = 0; s < b.btl_ply_max; s++)
            if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = b.btl_chr_hp_max[s];
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
        {
            if (b.btl_chr_hp[s] <= 0) continue;
            bool newcomer = newcomersLife > 0 && b.btl_emy_no[s - b.btl_ply_max] == 0;
            int life = newcomer ? newcomersLife : 99999;
            b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = life;
            b.btl_chr_hp_max[s] = newcomer ? b.btl_chr_hp_max[s] : 99999;
            b.btl_chr_sp[s] = b.btl_chr_sp_max[s] = b.btl_chr_sp_write[s] = 9999;
            b.btl_chr_agl[s] = (short)quick;
        }
    }

    private Action _restore = () => { };
    private int _own = -1;

    // An enemy skill (of the first game's enemy range) whose effects neither monster 38's own skills nor the party's arts play.
    private static int UnreservedSkill(gameSystem core, gameSystem.GameLib a)
    {
        int names = core.GetSkillNameLength();
        var others = new HashSet<int>();
        foreach (short v in GDAT.monster_skill_tbl.Row(core.battle.monster_dat_tbl_stat![Uniting][13] - 1))
            others.UnionWith(EffectsOf(v < 0 ? 246 - v : v < names ? v % 15 + GDAT.skl_start_tbl.At(v / 15) : 0));
        for (int m = 0; m < 4; m++)
            for (int s = 0; s < 27 * 16; s++)
                if (core.IsSkillMaster(a, a.scr_hensu[1214 + m], s)) others.UnionWith(EffectsOf(s));
        return Enumerable.Range(GDAT.SKILL_ENEMY_TOP, 200).First(s => s < names && EffectsOf(s).Any() && !EffectsOf(s).Any(others.Contains)
            && GDAT.SkillCol(s, GDAT.SKL_EFE1) is not (47 or 48 or 49));
    }

    // The effects an enemy's use of skill s plays (its sequence's links).
    private static IEnumerable<int> EffectsOf(int s) =>
        BattleSystem.IsNonEffectSkill(s) ? [] : EffectWorkTable.GetSkillData(s).Links(true).Select(l => Math.Abs(l.efeID));

    /// <summary>
    /// Boots the first game and starts the battle with the late party, monster 38's think taking the skill
    /// <paramref name="given"/> picks at every turn; defends at every command until an enemy has played the skill
    /// <paramref name="watched"/> names for the acting enemy (-1: none) and its effects have been requested, then the
    /// frames after; every fought frame is 0 B, no line is joined and no model read.
    /// </summary>
    private void Fight(Func<gameSystem, gameSystem.GameLib, int> given, Func<BattleSystem, int, int> watched)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(true, "en", out var core, Seed);
        var a = core.gameLibWork;
        int skill = given(core, a);
        // Monster 38's think row, for this battle: one entry, at every turn, the skill given directly.
        int row = core.battle.monster_dat_tbl_stat![Uniting][12];
        short[] keep = GDAT.btl_emy_thk_tbl[row];
        short[] think = new short[2 + BattleSystem.THINK_ENTRY_VALUES];
        (think[0], think[1 + 2], think[1 + 4], think[^1]) = (keep[0], BattleSystem.THK_CODE_SKILL, (short)skill, -1);
        GDAT.btl_emy_thk_tbl[row] = think;
        try
        {
            Play(h, core, a, skill, watched);
        }
        finally
        {
            GDAT.btl_emy_thk_tbl[row] = keep;
            _restore();
        }
    }

    private void Play(GameHarness h, gameSystem core, gameSystem.GameLib a, int skill, Func<BattleSystem, int, int> watched)
    {
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        var b = p.Battle;
        int enemies = b.btl_chr_max - b.btl_ply_max;
        Assert.True(Enumerable.Range(0, enemies).Count(k => b.btl_emy_no[k] == Uniting) == 2,
            "the formation is not two of monster 38: " + string.Join(",", Enumerable.Range(0, enemies).Select(k => b.btl_emy_no[k])));
        int lines = b.texts.Count;
        var models = ModelSlots.Models3D!;
        int reads = models.ModelReads, waiting = b.NewcomerCopies.KeptCount;
        var trace = new List<string>();
        string last = "";
        int played = -1;
        long union = -1;
        // Between frames: what the acting enemy does, the union's frame, and whether the watched skill's effects were requested.
        bool Done()
        {
            if (union < 0 && b.btl_emy_no.Take(9).Contains((short)United)) union = h.Frame;
            int actor = b.btl_act_que_tbl[0];
            if (actor < b.btl_ply_max || actor >= 13) return false;
            int k = actor - b.btl_ply_max;
            string now = $"slot {actor} monster {b.btl_emy_no[k]} action {b.btlAction} skill {b.selectSkillIdx} phase {a.btl_pha}";
            if (now != last) trace.Add($"frame {h.Frame}: {(last = now)}");
            bool joining = b.btlAction == 3 && GDAT.SkillCol(b.selectSkillIdx, GDAT.SKL_EFE1) is 47 or 48 or 49 && b.btl_emy_no[k] == Uniting;
            if (joining != (p.Step == JoinStep)) p.Step = joining ? JoinStep : "enemies' turns";
            int s = watched(b, skill);
            if (s >= 0 && b.btlAction == 3 && b.selectSkillIdx == s && EffectsOf(s).Any(e => core.shared_data.efe_buff_data_efe_no.Contains((short)e))) played = s;
            return played >= 0 && a.btl_pha == 33;
        }
        for (int turn = 0; turn < 60 && p.InBattle && !Done(); turn++)
        {
            Lasting(b);
            p.Step = "enemies' turns " + turn;
            Assert.True(p.RunUntil(() => Done() || p.AtCommand || !p.InBattle, 3000), "the battle stood still:\n" + string.Join("\n", trace));
            if (p.AtCommand && !Done()) p.Play("defence " + turn, () => p.Command(BattleCommand.Defend));
        }
        Assert.True(Done(), $"no enemy played its skill's effects in 60 turns:\n" + string.Join("\n", trace));
        output.WriteLine($"skill {played} played; the union at frame {union}");
        p.Step = "after the skill";
        p.Run(120);
        foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        Assert.True(lines == b.texts.Count, "a line was joined in a fought frame");
        Assert.True(reads == models.ModelReads, $"{models.ModelReads - reads} models were read in fought frames");
        if (union >= 0) Assert.True(b.NewcomerCopies.KeptCount < waiting, "the newcomer's model was not one of the copies made at the battle's start");
        Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
    }

    // Enemies that stand however long the party defends, with the energy for any skill.
    private static void Lasting(BattleSystem b)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0)
            {
                b.btl_chr_hp[s] = b.btl_chr_hp_max[s] = b.btl_chr_hp_write[s] = 99999;
                b.btl_chr_sp[s] = b.btl_chr_sp_max[s] = b.btl_chr_sp_write[s] = 9999;
            }
    }
}
