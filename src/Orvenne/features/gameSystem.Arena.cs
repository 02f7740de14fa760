namespace Orvenne;

// The arena: four cups of three ranks each (row = cup x 3 + rank), opened by story flags, with a level,
// an entry fee in gold, three opponent teams and Arena Coin awards (a first win and each later win),
// multiplied by the Arena Coin Treasures held. The fourth cup is the rank a completed game adds.
public partial class gameSystem
{
    public const int ARENA_CUPS = 4, ARENA_RANKS = 3, ARENA_TREASURE_ITEM = 334;

    /// <summary>The arena cup variable's value while no combination is fought.</summary>
    public const int ARENA_NONE = 99;

    private static int ArenaRow(int cup, int rank) =>
        (uint)cup < ARENA_CUPS && (uint)rank < ARENA_RANKS ? cup * ARENA_RANKS + rank : -1;

    /// <summary>Cup 0 rank 0 is always open; the others by their flag (119 + row; the last combination flag 157).</summary>
    public bool GetArenaCupAllow(GameLib app, int cup, int rank)
    {
        int row = ArenaRow(cup, rank);
        if (row < 0) return false;
        if (row == 0) return true;
        return app.scr_flg[row == 11 ? ScrFlg.ArenaLastOpen : ScrFlg.ArenaOpenBase + row] != 0;
    }

    /// <summary>Cups shown: 4 once the last cup's first rank is open, else 3.</summary>
    public int GetArenaCupMax(GameLib app) => GetArenaCupAllow(app, 3, 0) ? 4 : 3;

    public int GetArenaLevel(GameLib app, int cup, int rank) => GDAT.ArenaLevel(ArenaRow(cup, rank));

    /// <summary>The entry fee in gold.</summary>
    public int GetArenaGold(GameLib app, int cup, int rank) => GDAT.ArenaFee(ArenaRow(cup, rank));

    public string GetArenaTeamName(GameLib app, int cup, int rank, int idx) =>
        ArenaRow(cup, rank) < 0 || (uint)idx >= 3 ? "" : GDAT.ArenaTeamName(cup, rank, idx);

    /// <summary>The awards' multiplier: 1 + the Arena Coin Treasures in stock, at most 4.</summary>
    public int GetArenaRewardRate(GameLib app) => Math.Min(1 + get_have_item_num(app, ARENA_TREASURE_ITEM, 1), 4);

    /// <summary>"Arena Coin x{first-win award}".</summary>
    public string GetArenaRewardText(GameLib app, int cup, int rank) =>
        ArenaReward(app, TEXT1.no[3704], GDAT.tougijyou_syouhin_coin_num, cup, rank);

    /// <summary>"Arena Coin x{later-win award}".</summary>
    public string GetArenaRewardText2(GameLib app, int cup, int rank) =>
        ArenaReward(app, TEXT1.no[3705], GDAT.tougijyou_syouhin_coin_num2, cup, rank);

    private string ArenaReward(GameLib app, string format, short[] awards, int cup, int rank)
    {
        int row = ArenaRow(cup, rank);
        long amount = row < 0 ? 0 : (long)awards.At(row) * GetArenaRewardRate(app);
        return format.Fill("{0}", GetItemName(app, BattleSystem.ITEM_ARENA_COIN)).Fill("{1}", amount.ToString());
    }

    /// <summary>Starts an arena battle: the cup and rank fought, the battle state flag, and the fee paid.</summary>
    public void SetAreaBtlDate(GameLib app, int cupID, int rankID)
    {
        short[] v = app.scr_hensu;
        v[ScrVar.ArenaLeague] = (short)cupID;
        v[ScrVar.ArenaRound] = (short)rankID;
        v[437] = 1;
        v[438] = 0;
        app.scr_flg[ScrFlg.Arena] = 2;
        hen_gold_add(app, -GetArenaGold(app, cupID, rankID));
    }

    /// <summary>The first fixed battle group of the arena: a combination's three teams are the rows from 200 + 3 x row.</summary>
    public const int ARENA_FIRST_GROUP = 200;

    /// <summary>The arena battle flag once a run is won, until the counter has spoken (2 while a run is fought).</summary>
    public const int ARENA_WON = 1;

    /// <summary>The fourth cup's first combination: it opens with a completed game only.</summary>
    public const int ARENA_FOURTH_CUP_ROW = 9;

    /// <summary>The flag that records the first win of the last combination, which opens nothing after it.</summary>
    public const int ARENA_LAST_WON_FLAG = 130;

    /// <summary>The battle group of a combination's first team, or -1 outside the table.</summary>
    public static int ArenaFirstGroup(int cup, int rank) => ArenaRow(cup, rank) is var row and >= 0 ? ARENA_FIRST_GROUP + 3 * row : -1;

    /// <summary>
    /// A combination's third team has fallen: the Arena Coins of a first or a later win (times the
    /// treasures' multiplier, the balance kept at its cap) are paid and the next combination opens
    /// (the last one records its first win instead); the run is marked won; the coins paid.
    /// </summary>
    public int ArenaRunWon(GameLib app)
    {
        short[] v = app.scr_hensu;
        int cup = v[ScrVar.ArenaLeague], rank = v[ScrVar.ArenaRound], row = ArenaRow(cup, rank);
        if (row < 0) return 0;
        int next = row + 1;
        bool first = row == ARENA_CUPS * ARENA_RANKS - 1 ? app.scr_flg[ARENA_LAST_WON_FLAG] == 0
            : next == ARENA_FOURTH_CUP_ROW ? app.scr_flg[ScrFlg.ArenaThirdCupWon] == 0 && !GetArenaCupAllow(app, 3, 0)
            : !GetArenaCupAllow(app, next / ARENA_RANKS, next % ARENA_RANKS);
        int award = (first ? GDAT.tougijyou_syouhin_coin_num : GDAT.tougijyou_syouhin_coin_num2).At(row) * GetArenaRewardRate(app);
        long coins = (long)GetGuildPoint(app) + award;
        sint_set(app, v, GUILD_POINT_VAR, (int)Math.Min(coins, ARENA_COIN_MAX));
        if (next == ARENA_CUPS * ARENA_RANKS) app.scr_flg[ARENA_LAST_WON_FLAG] = 1;
        else if (next == ARENA_FOURTH_CUP_ROW)
        {
            // The fourth cup is the arena's rank for a completed game: the third cup's last win opens it
            // only after the ending (the guide opens it then for any party); before, the win is kept.
            app.scr_flg[ScrFlg.ArenaThirdCupWon] = 1;
            if (v[ScrVar.CompletedGame] != 0) app.scr_flg[ScrFlg.ArenaOpenBase + next] = 1;
        }
        else app.scr_flg[next == ARENA_CUPS * ARENA_RANKS - 1 ? ScrFlg.ArenaLastOpen : ScrFlg.ArenaOpenBase + next] = 1;
        app.scr_flg[ScrFlg.Arena] = ARENA_WON;
        return award;
    }

    /// <summary>Leaves the arena: no combination is current any more.</summary>
    public void ArenaEnd(GameLib app)
    {
        short[] v = app.scr_hensu;
        v[ScrVar.ArenaLeague] = ARENA_NONE;
        v[437] = 1;
        v[438] = 0;
        not_flip_cnt = 1;
    }
}
