namespace Orvenne;

// The party's gold (32 bits in variables 469-470) and the total ever paid (1177-1178, a play
// counter of the trophies). Both are computed in 64 bits and kept within 0..99,999,999.
public partial class gameSystem
{
    public const int GOLD_VAR = 469, GOLD_SPENT_VAR = 1177;

    /// <summary>The party's gold.</summary>
    public int GetGold(GameLib app) => sint_get(app, app.scr_hensu, GOLD_VAR);

    /// <summary>
    /// Adds gold (a negative amount pays). A payment larger than the balance empties it, and only what
    /// was there counts as paid; the paid amount is added to the spent total.
    /// </summary>
    public void hen_gold_add(GameLib app, int gold)
    {
        short[] v = app.scr_hensu;
        long have = Math.Clamp((long)sint_get(app, v, GOLD_VAR), 0, GOLD_MAX);
        long now = Math.Clamp(have + gold, 0, GOLD_MAX);
        if (gold < 0)
        {
            long paid = have + gold <= 0 ? have : -(long)gold;
            long spent = Math.Max(0, (long)sint_get(app, v, GOLD_SPENT_VAR)) + paid;
            sint_set(app, v, GOLD_SPENT_VAR, (int)Math.Min(spent, GOLD_MAX));
            trophy_data_chk(app, GOLD_SPENT_VAR);
        }
        sint_set(app, v, GOLD_VAR, (int)now);
    }
}
