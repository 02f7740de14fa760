using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Saves;

/// <summary>
/// The first game's story flags that once lay at 160-164 (the trophies' flags) lie at 186-190, and the
/// one that lay at 157 (the arena's last unlock flag) at 192: a save written before a move is moved
/// once on load, a save written since is read as it stands.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class StoryFlagMoveTests
{
    private static readonly sbyte[] Story = [1, 1, 1, 0, 1];

    [Theory]
    // first game, mark taken out of the record (an old save), expected story flags at 186-190
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_first_game_save_without_the_mark_has_its_five_story_flags_moved_once(bool first, bool old, bool moves)
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        app.orven1_flg = first;
        for (int i = 0; i < 5; i++) app.scr_flg[160 + i] = Story[i];
        app.scr_flg[186 + 3] = 1;   // a story flag already at its new place stays
        app.scr_hensu[ScrVar.ChestsOpened] = 100;   // the chests' trophy (flag 161) stands at level 2
        Assert.True(f.Core.game_save(app, 0, 4) > 0);
        byte[] rec = File.ReadAllBytes(f.PathOf(6));
        int block = first ? 0 : 1;   // the current flags' block for kind 0 and kind 1
        Assert.Equal(first ? 2 : 1, rec[27000 * block + ScrFlg.StoryFlagsMoved]);
        if (old)
        {
            rec[27000 * block + ScrFlg.StoryFlagsMoved] = 0;
            Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(6), rec);
            Orvenne.Tests.TestSupport.SlotDigests.Reseal(f.PathOf(6));
        }

        Array.Clear(app.scr_flg);
        Assert.True(f.Core.game_loadSub(app, 4, false));
        var at186 = app.scr_flg[186..191];
        if (moves)
        {
            Assert.Equal(new sbyte[] { 1, 1, 1, 1, 1 }, at186);
            // 160-164 are the trophies' again: nothing of the story is left there, the chests' level is back
            Assert.Equal(new sbyte[] { 0, 2, 0, 0, 0 }, app.scr_flg[160..165]);
        }
        else
        {
            Assert.Equal(new sbyte[] { 0, 0, 0, 1, 0 }, at186);
            Assert.Equal(new sbyte[] { 1, 2, 1, 0, 1 }, app.scr_flg[160..165]);
        }
        Assert.Equal(first ? 2 : 1, app.scr_flg[ScrFlg.StoryFlagsMoved]);
        Assert.Equal(app.scr_flg[186], app.mem_flg[186]);

        // Saved again and loaded again, nothing moves a second time.
        Assert.True(f.Core.game_save(app, 0, 4) > 0);
        var before = (sbyte[])app.scr_flg.Clone();
        Assert.True(f.Core.game_loadSub(app, 4, false));
        Assert.Equal(before[160..192], app.scr_flg[160..192]);
    }

    [Theory]
    // numbering the save was written in (flag 191), first game; expected: the arena's last combination open
    [InlineData(0, true, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(1, false, true)]
    public void The_beast_in_the_woods_leaves_the_arenas_last_unlock_flag_in_older_first_game_saves(int numbering, bool first, bool arenaOpen)
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        app.orven1_flg = first;
        app.scr_flg[ScrFlg.ArenaLastOpen] = 1;   // the beast beaten in a first-game save of then; an open combination otherwise
        app.scr_flg[186] = 1;                    // a flag of the first move already at its place
        Assert.True(f.Core.game_save(app, 0, 4) > 0);
        byte[] rec = File.ReadAllBytes(f.PathOf(6));
        int block = first ? 0 : 1;
        rec[27000 * block + ScrFlg.StoryFlagsMoved] = (byte)numbering;
        Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(6), rec);
        Orvenne.Tests.TestSupport.SlotDigests.Reseal(f.PathOf(6));

        Array.Clear(app.scr_flg);
        Assert.True(f.Core.game_loadSub(app, 4, false));
        Assert.Equal(arenaOpen, f.Core.GetArenaCupAllow(app, 3, 2));
        Assert.Equal(first && !arenaOpen ? 1 : 0, app.scr_flg[gameSystem.MOVED_BEAST_FLAG_NEW]);
        Assert.Equal(1, app.scr_flg[186]);       // numbering 1 or 0: a set flag at its new place is kept
        Assert.Equal(first ? gameSystem.STORY_FLAG_NUMBERING : numbering, app.scr_flg[ScrFlg.StoryFlagsMoved]);

        // Saved and loaded again, nothing moves a second time.
        Assert.True(f.Core.game_save(app, 0, 4) > 0);
        Assert.True(f.Core.game_loadSub(app, 4, false));
        Assert.Equal(arenaOpen, f.Core.GetArenaCupAllow(app, 3, 2));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_second_games_story_flags_leave_the_arenas_unlock_flags_in_older_saves(int numbering, bool moves)
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        app.orven1_flg = false;
        for (int i = 0; i < 6; i++) app.scr_flg[121 + i] = (sbyte)(i % 2 == 0 ? 1 : 0);   // the world seen, the lost man found, Lahnt seen
        app.scr_flg[206] = 1;                                                             // a flag already at its new place
        Assert.True(f.Core.game_save(app, 0, 4) > 0);
        byte[] rec = File.ReadAllBytes(f.PathOf(6));
        Assert.Equal(1, rec[27000 + ScrFlg.StoryFlagsMoved]);
        rec[27000 + ScrFlg.StoryFlagsMoved] = (byte)numbering;
        Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(6), rec);
        Orvenne.Tests.TestSupport.SlotDigests.Reseal(f.PathOf(6));

        Array.Clear(app.scr_flg);
        Assert.True(f.Core.game_loadSub(app, 4, false));
        var at205 = app.scr_flg[205..211];
        if (moves)
        {
            Assert.Equal(new sbyte[] { 1, 1, 1, 0, 1, 0 }, at205);
            Assert.Equal(new sbyte[6], app.scr_flg[121..127]);
            // Nothing of the story opens the arena: rank 2 of the first cup (121) and the second cup (122) stay closed.
            Assert.False(f.Core.GetArenaCupAllow(app, 0, 2));
            Assert.False(f.Core.GetArenaCupAllow(app, 1, 0));
        }
        else
        {
            Assert.Equal(new sbyte[] { 0, 1, 0, 0, 0, 0 }, at205);
            Assert.Equal(new sbyte[] { 1, 0, 1, 0, 1, 0 }, app.scr_flg[121..127]);
        }
        Assert.Equal(1, app.scr_flg[ScrFlg.StoryFlagsMoved]);
    }
}
