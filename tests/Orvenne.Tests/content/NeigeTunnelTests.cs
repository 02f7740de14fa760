using Orvenne.GDATA;
using Orvenne.Script;
using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Neige Tunnel (map 24; map 44 loads the same files): its mouths, warps, people and
/// twenty-one boxes; the way through behind the Storm Harpy to the north cove, where the guild's ship
/// sails the party on to Centaurius.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class NeigeTunnelTests
{
    private const int Captain = 4, Harpy = 5, Miner = 6, Statue = 7;

    /// <summary>
    /// The tunnel in its states (followed, sailed from, long after): the hero is made, the warps and
    /// everyone stand on walkable cells, the areas are closed, the boxes stand on walkable cells and all
    /// of them, the miner and the statue are reached from the south mouth; the north cove only behind
    /// the Storm Harpy while it nests there.
    /// </summary>
    [Theory]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(33)]
    public void The_tunnel_its_warps_its_people_and_its_boxes(int story)
    {
        var r = At(Tunnel, story);
        string state = $"story {story}";
        ChapterChecks.HeroMade(r, Tunnel, state);
        ChapterChecks.PeopleTakeACell(r, Tunnel, state);
        var world = At(0, story);
        Assert.Equal(2, ChapterChecks.WarpsAndPeople(r, Tunnel, state, m => world));
        ChapterChecks.AreasClosed(At(Tunnel, story, settle: false), Tunnel, 1);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).ToList();
        Assert.Equal(21, boxes.Count);
        int[] people = story == 29 ? [Harpy, Miner, Statue] : [Miner, Statue];
        var south = boxes.Where(s => story != 29 || r.Cell(s).Y > 8);
        ChapterChecks.WalkedUpTo(r, Tunnel, 30, 54, [.. people, .. south], state);
        Assert.Equal(story != 29, ChapterChecks.Walk(r, Tunnel, 30, 54).Contains((33, 7)));
        Assert.Equal(story == 29, r.Alive(Captain));
        Assert.Equal(story == 29, r.Alive(Harpy));
        Assert.True(r.Walkable(20, 3) && r.Walkable(30, 54));
    }

    /// <summary>
    /// The south mouth opens with the night's talk at Aureole's inn (story step 29) and the north one
    /// once the party has come through (30); the first steps in are told once and set the tunnel's
    /// stage to 120; the Storm Harpy (group 198) falls; at the cove the captain's word ends "The Neige
    /// Tunnel" (story 30, hint row 34, stage 160, "The Town of Centaurius" current) and sails to
    /// Centaurius's pier by a message warp; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_party_follows_the_hooded_man_through_the_tunnel_to_the_cove(bool japanese)
    {
        Assert.DoesNotContain(At(0, 28, japanese).Warps(), w => w.Map == Tunnel * 4);
        var world = At(0, 29, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (63, 79, 30, 54, Tunnel * 4, Tunnel + 1, 24));
        Assert.DoesNotContain(world.Warps(), w => (w.X, w.Y) == (40, 52));
        Assert.Contains(At(0, 30, japanese).Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Bit) == (40, 52, 20, 3, Tunnel * 4, 44));

        var tunnel = Enter(Tunnel, japanese, world.Carry(), withMap: true, game: 2);
        Assert.Equal([1], tunnel.Entry.Select(m => m.Number));
        Assert.Equal((120, 2), (tunnel.V[TunnelStage], tunnel.V[60 + 28]));
        Assert.Empty(Enter(Tunnel, japanese, tunnel.Carry(), game: 2).Entry);
        Assert.Equal([1060], tunnel.Talk(Miner).Select(m => m.Number));
        Assert.Contains(@"\G(G=12)\K", tunnel.Talk(Statue)[0].Text);

        Assert.Contains(@"\G(G=0,P=198)\K", tunnel.Talk(Harpy)[0].Text);
        Assert.Equal([198], tunnel.Battles);
        Assert.False(tunnel.Alive(Harpy));
        var sail = tunnel.Talk(Captain);
        Assert.Equal([410, 411], sail.Select(m => m.Number));
        Assert.Contains("%t(X4,Y22,0x20,R)%", sail[^1].Text);
        Assert.Equal((2, 1, 30, 34, 29, 160, 4), (tunnel.F[428], tunnel.F[429], tunnel.V[Story], tunnel.V[HintRow], tunnel.Quest, tunnel.V[TunnelStage], tunnel.V[60 + 28]));
        Assert.Equal(Centaurius, tunnel.V[421]);
        Assert.Equal([1061], At(Tunnel, 30, japanese).Talk(Miner).Select(m => m.Number));
    }
    /// <summary>
    /// The lure statue serves the tunnel's lure row (areas 25 and 26) from every cell the party talks to
    /// it from; when its screen calls the battles they follow its words (group 300 hands over the lure
    /// group, one of those areas' groups), and a visit that calls none ends without a battle.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lure_statue_calls_the_tunnels_battles_from_its_cells(bool japanese)
    {
        var r = At(Tunnel, 29, japanese);
        var (sx, sy) = r.Cell(Statue);
        var sides = new[] { (sx - 1, sy), (sx + 1, sy), (sx, sy - 1), (sx, sy + 1) }.Where(c => r.Walkable(c.Item1, c.Item2)).ToList();
        Assert.NotEmpty(sides);
        foreach (var (x, y) in sides)
        {
            r.App.Field.gchr_x[0] = (short)(x * 60);
            r.App.Field.gchr_y[0] = (short)(y * 60);
            Assert.Equal(1, r.G.GetMayoseIdx(r.App));
        }

        r.App.Menu.mayoseBtlIdx = -1;                  // the screen left by the back key
        Assert.Equal([420], r.Talk(Statue).Select(m => m.Number));
        Assert.Empty(r.Battles);

        r.App.Menu.mayoseBtlIdx = 1;                   // "Instant Battle!"
        var lure = new List<int>();
        r.Fight = run => lure.Add(run.V[ScrVar.LureGroup]);
        Assert.Equal([420, 421], r.Talk(Statue).Select(m => m.Number));
        Assert.Equal([300], r.Battles);
        int[] groups = [.. GDAT.map_monster_group_tbl.Row(25), .. GDAT.map_monster_group_tbl.Row(26)];
        Assert.Contains(Assert.Single(lure), groups);
        Assert.Equal(1, r.F[ScrFlg.LureBattle]);       // the battle's end saves and clears it
    }
}
