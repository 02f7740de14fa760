namespace Orvenne;

// The least of the premium currency and the daily bonus that the start-up and the end dialog ask
// for, until the side features are written.
public partial class gameSystem
{
    /// <summary>Reloads the stored premium balance.</summary>
    public void KakinLoad(GameLib app) { }

    /// <summary>Adds points to the premium balance and stores it.</summary>
    public void KakinAdd(GameLib app, int points) { }

    /// <summary>True when the premium currency's picture was loaded.</summary>
    public bool kakin_img_read() => false;

    /// <summary>Books the premium currency a battle has counted to the balance and clears the count.</summary>
    public void BookBattlePremium(GameLib app) { }

    public void reward_daily_bonus_chk(GameLib app) { }
}
