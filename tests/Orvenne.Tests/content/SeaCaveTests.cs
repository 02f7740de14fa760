using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Sea Cave of Andago (second game, map 22) walked as a player walks it from its mouth: at each
/// step of the story, whom and what the story sends the party to can be walked up to.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SeaCaveTests
{
    private const int Cave = 22, MouthX = 21, MouthY = 1;

    /// <summary>The cave during "The Energi Guild" at progress <paramref name="guild"/> (2 the stone held, 3 the seal open).</summary>
    private static ChapterRun Cave22(int guild, bool lever) => Enter(Cave, before: a =>
    {
        a.scr_hensu[Story] = 4;
        a.scr_hensu[ChapterTwoStoryTests.StepGuild] = (short)guild;
        a.scr_flg[ChapterTwoStoryTests.TideLever] = (sbyte)(lever ? 1 : 0);
        a.scr_flg[141] = 1;
    }, withMap: true, game: 2);

    private static bool NextTo(HashSet<(int, int)> reached, (int X, int Y) c) =>
        new[] { (c.X + 1, c.Y), (c.X - 1, c.Y), (c.X, c.Y + 1), (c.X, c.Y - 1) }.Any(reached.Contains);

    /// <summary>
    /// With the keeper's stone: the lever and the boulders it moves from the mouth; once it is pulled,
    /// the young man lost in the cave and the seal; once the seal is open, the root in the deep grotto
    /// (down the stair behind the seal).
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { 4, 6, 7 })]
    [InlineData(2, true, new[] { 5, 8, 9 })]
    [InlineData(3, true, new[] { 10 })]
    public void What_the_story_sends_the_party_to_can_be_walked_up_to_from_the_mouth(int guild, bool lever, int[] slots)
    {
        var r = Cave22(guild, lever);
        var reached = ChapterChecks.Walk(r, Cave, MouthX, MouthY);
        foreach (int slot in slots)
        {
            Assert.True(r.Alive(slot), $"progress {guild} lever {lever}: slot {slot} is not there");
            Assert.True(NextTo(reached, r.Cell(slot)), $"progress {guild} lever {lever}: slot {slot} at {r.Cell(slot)} cannot be walked up to from the mouth");
        }
    }

    /// <summary>The seal shuts the way down: until the keeper's stone opens it, no way round it leads to the stair.</summary>
    [Fact]
    public void The_closed_seal_shuts_the_stair_to_the_deep_grotto()
    {
        var r = Cave22(2, true);
        Assert.True(r.Alive(8));
        var reached = ChapterChecks.Walk(r, Cave, MouthX, MouthY);
        Assert.DoesNotContain((31, 38), reached);
        Assert.False(NextTo(reached, r.Cell(10)), "the root can be reached past the closed seal");
    }

    /// <summary>A battle started by a message leaves the music stopped; after the root the grotto's own music plays again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_root_the_grottos_music_plays_again(bool japanese)
    {
        var r = Enter(Cave, japanese, a =>
        {
            a.scr_hensu[Story] = 4;
            a.scr_hensu[ChapterTwoStoryTests.StepGuild] = 3;
            a.scr_flg[ChapterTwoStoryTests.TideLever] = 1;
            a.scr_flg[141] = 1;
        }, withMap: true, game: 2);
        r.G.bgm_stop(r.App);
        Assert.Contains(@"\G(G=0,P=150,F=5)\K", r.Talk(10)[0].Text);
        Assert.Equal([150], r.Battles);
        Assert.NotEqual(-1, r.G.MapTune(r.App));
        Assert.Equal(r.G.MapTune(r.App), r.G.shared_data.bgm_no);
    }

    [Fact]
    public void Every_treasure_box_can_be_walked_up_to_once_the_lever_is_pulled()
    {
        var r = Cave22(3, true);
        var reached = ChapterChecks.Walk(r, Cave, MouthX, MouthY);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).Select(r.Cell).ToList();
        Assert.Equal(12, boxes.Count);
        Assert.All(boxes, b => Assert.True(NextTo(reached, b), $"the box at {b} cannot be walked up to from the mouth"));
    }
}
