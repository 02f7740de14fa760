using Orvenne.QUESTDATA;

namespace Orvenne;

// Whether a main-menu entry may open, whether a main-menu or shop-top entry shows its notice balloon,
// and whether the daily roulette may be spun now. None of them changes anything.
public partial class gameSystem
{
    /// <summary>System record byte of the roulette spins left today (0-3).</summary>
    public const int SYS_ROULETTE_SPINS = 260;

    /// <summary>False for the entries the first game's menu lock closes (1, 2, 24, 25) while it is set.</summary>
    public bool IsMenuOpen(GameLib app, int id) => !(id is 1 or 2 or 24 or 25 && IsOrven1MenuLock(app));

    /// <summary>True while spins are left today.</summary>
    public bool ChkRouletteCnt(GameLib app) => app.sys_save[SYS_ROULETTE_SPINS] > 0;

    /// <summary>True while spins are left and the first game's menu lock is off.</summary>
    public bool IsPlayRoulette(GameLib app) => app.sys_save[SYS_ROULETTE_SPINS] != 0 && !IsOrven1MenuLock(app);

    /// <summary>The shop top's balloons: only the roulette entry (2), while spins are left.</summary>
    public bool IsShopBalloonActive(GameLib app, int id) => id == 2 && ChkRouletteCnt(app);

    /// <summary>The main menu's balloons: Shop (2) while the roulette may be spun, Scenario (1) while a cleared sub-quest waits for its reward.</summary>
    public bool IsBalloonActive(GameLib app, int id) => id switch
    {
        2 => IsPlayRoulette(app),
        1 => SubQuestRewardWaiting(app),
        _ => false,
    };

    // A sub-quest of the order (28 in the first game, 31 in the second) is cleared while its state is 2
    // (finished, the reward not yet taken).
    private bool SubQuestRewardWaiting(GameLib app)
    {
        short[] order = QDAT.sub_quest_narabi_tbl;
        int n = Math.Min(order.Length, GetOrven1Flg(app) ? 28 : 31);
        for (int p = 0; p < n; p++)
        {
            int q = order[p];
            if (q >= 0 && 400 + q < app.scr_flg.Length && app.scr_flg[400 + q] == 2 && SubQuestClearCheck(app, p)) return true;
        }
        return false;
    }
}
