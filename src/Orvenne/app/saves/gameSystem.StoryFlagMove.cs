namespace Orvenne;

// The first game's story once kept five of its flags at 160-164, the flags the trophies live in (the
// researcher's word, the sea cave's first look, the Water Leaper, the cave's north side, the first
// arrival in Nolthia). They sit at 186-190 now. Every first-game save written since carries flag 191;
// a first-game save without it holds the old numbers and is moved once as it is loaded, before the
// load's trophy check puts the trophy levels back into 160-164 from the counters.
public partial class gameSystem
{
    /// <summary>Where the five story flags of 160-164 lie now.</summary>
    public const int MOVED_STORY_FLAG_OLD = 160, MOVED_STORY_FLAG_NEW = 186, MOVED_STORY_FLAG_COUNT = 5;

    /// <summary>Marks the current flags as the first game's in the present numbering (at each save).</summary>
    public static void story_flags_mark(GameLib app)
    {
        if (app.orven1_flg) app.scr_flg[ScrFlg.StoryFlagsMoved] = 1;
    }

    /// <summary>
    /// After a first-game slot was unpacked: a save without the mark holds the story's five flags at
    /// 160-164; they move to 186-190, 160-164 are cleared for the trophies and the mark is set. True
    /// when something moved. A save with the mark, or of the second game, is left as it is.
    /// </summary>
    public static bool story_flags_move(GameLib app)
    {
        sbyte[] f = app.scr_flg;
        if (!app.orven1_flg || f[ScrFlg.StoryFlagsMoved] != 0) return false;
        for (int i = 0; i < MOVED_STORY_FLAG_COUNT; i++)
        {
            // A flag set at the new place is never cleared by an unset one at the old.
            if (f[MOVED_STORY_FLAG_OLD + i] != 0) f[MOVED_STORY_FLAG_NEW + i] = f[MOVED_STORY_FLAG_OLD + i];
            f[MOVED_STORY_FLAG_OLD + i] = 0;
        }
        f[ScrFlg.StoryFlagsMoved] = 1;
        return true;
    }
}
