namespace Orvenne;

// The first game's story once kept flags of its own where the game keeps others: five at 160-164, the
// trophies' flags (the researcher's word, the sea cave's first look, the Water Leaper, the cave's north
// side, the first arrival in Nolthia), now at 186-190; and the beast in the woods at 157, the arena's
// last unlock flag, now at 192. Every first-game save written since carries the numbering in flag 191;
// an older first-game save is moved once as it is loaded, before the load's trophy check puts the
// trophy levels back into 160-164 from the counters. The second game's story kept six flags at 121-126,
// among the arena's unlock flags (120-129), which opened combinations (and the guild's goods) as the story
// went on; they lie at 205-210 now, and flag 191 keeps the second game's numbering too.
public partial class gameSystem
{
    /// <summary>Where the five story flags of 160-164 lie now.</summary>
    public const int MOVED_STORY_FLAG_OLD = 160, MOVED_STORY_FLAG_NEW = 186, MOVED_STORY_FLAG_COUNT = 5;

    /// <summary>Where the story flag of 157 (the beast in the woods beaten) lies now.</summary>
    public const int MOVED_BEAST_FLAG_OLD = ScrFlg.ArenaLastOpen, MOVED_BEAST_FLAG_NEW = 192;

    /// <summary>The numbering of the first game's story flags saves are written in (flag 191).</summary>
    public const int STORY_FLAG_NUMBERING = 2;

    /// <summary>Where the second game's six story flags of 121-126 lie now, and the numbering of its saves.</summary>
    public const int MOVED_SECOND_FLAG_OLD = 121, MOVED_SECOND_FLAG_NEW = 205, MOVED_SECOND_FLAG_COUNT = 6, SECOND_STORY_FLAG_NUMBERING = 1;

    // A save of the second game proper (kind 1): neither the first game nor the first game's world (kind 2).
    private static bool SecondGameSave(GameLib app) => !app.orven1_flg && !app.orven1_flg2;

    /// <summary>Marks the current flags as their game's in the present numbering (at each save).</summary>
    public static void story_flags_mark(GameLib app)
    {
        if (app.orven1_flg) app.scr_flg[ScrFlg.StoryFlagsMoved] = STORY_FLAG_NUMBERING;
        else if (SecondGameSave(app)) app.scr_flg[ScrFlg.StoryFlagsMoved] = SECOND_STORY_FLAG_NUMBERING;
    }

    /// <summary>
    /// After a first-game slot was unpacked: a save in numbering 0 holds five story flags at 160-164, which
    /// move to 186-190 (160-164 cleared for the trophies); a save in numbering 0 or 1 holds the beast's flag
    /// at 157, which moves to 192 (157 cleared for the arena). The present numbering is then set. Returns
    /// the numbering the save was in, or -1 when nothing moved (the present numbering, or a kind-2 save). A second-game
    /// save in numbering 0 has 121-126 moved to 205-210 (121-126 cleared for the arena).
    /// </summary>
    public static int story_flags_move(GameLib app)
    {
        sbyte[] f = app.scr_flg;
        int was = f[ScrFlg.StoryFlagsMoved];
        if (SecondGameSave(app))
        {
            if (was >= SECOND_STORY_FLAG_NUMBERING) return -1;
            for (int i = 0; i < MOVED_SECOND_FLAG_COUNT; i++) MoveStoryFlag(f, MOVED_SECOND_FLAG_OLD + i, MOVED_SECOND_FLAG_NEW + i);
            f[ScrFlg.StoryFlagsMoved] = SECOND_STORY_FLAG_NUMBERING;
            return 0;
        }
        if (!app.orven1_flg || was >= STORY_FLAG_NUMBERING) return -1;
        if (was <= 0)
        {
            for (int i = 0; i < MOVED_STORY_FLAG_COUNT; i++) MoveStoryFlag(f, MOVED_STORY_FLAG_OLD + i, MOVED_STORY_FLAG_NEW + i);
        }
        MoveStoryFlag(f, MOVED_BEAST_FLAG_OLD, MOVED_BEAST_FLAG_NEW);
        f[ScrFlg.StoryFlagsMoved] = STORY_FLAG_NUMBERING;
        return Math.Max(was, 0);
    }

    // A flag set at the new place is never cleared by an unset one at the old.
    private static void MoveStoryFlag(sbyte[] f, int from, int to)
    {
        if (f[from] != 0) f[to] = f[from];
        f[from] = 0;
    }
}
