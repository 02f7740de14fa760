namespace Orvenne;

// Whether a main-menu entry may open, whether a main-menu or shop-top entry shows its notice balloon,
// and whether the daily roulette may be spun now. None of them changes anything.
public partial class gameSystem
{
    /// <summary>False for the entries the first game's menu lock closes (1, 2, 24, 25) while it is set.</summary>
    public bool IsMenuOpen(GameLib app, int id) => !(id is 1 or 2 or 24 or 25 && IsOrven1MenuLock(app));

    /// <summary>True while spins are left today.</summary>
    public bool ChkRouletteCnt(GameLib app) => app.sys_save[SysSave.RouletteSpins] > 0;

    /// <summary>True while spins are left and the first game's menu lock is off.</summary>
    public bool IsPlayRoulette(GameLib app) => app.sys_save[SysSave.RouletteSpins] != 0 && !IsOrven1MenuLock(app);

    /// <summary>The shop top's balloons: only the roulette entry (2), while spins are left.</summary>
    public bool IsShopBalloonActive(GameLib app, int id) => id == 2 && ChkRouletteCnt(app);

    /// <summary>The main menu's balloons: Shop (2) while the roulette may be spun, Scenario (1) while a cleared sub-quest waits for its reward.</summary>
    public bool IsBalloonActive(GameLib app, int id) => id switch
    {
        2 => IsPlayRoulette(app),
        1 => SubQuestClearCheck(app, false, false),
        _ => false,
    };
}
