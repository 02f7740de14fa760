namespace Orvenne;

// The arena: four cups of three ranks each (row = cup x 3 + rank), opened by story flags, with a level,
// an entry fee in gold, three opponent teams and Arena Coin awards (a first win and each later win),
// multiplied by the Arena Coin Treasures held.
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
        return format.Fill("{0}", GetItemName(app, ITEM_ARENA_COIN)).Fill("{1}", amount.ToString());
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
