namespace Orvenne;

// The counter-attack choice and the normal attack's flags until the normal attack is written: no
// counter is taken, and the per-attack marks are cleared.
public partial class gameSystem
{
    /// <summary>Clears the marks of the normal attack in hand.</summary>
    public void BtlNormalAttackFlgClear(GameLib app)
    {
        for (int s = 0; s < BTL_SLOT_MAX; s++)
        for (int h = 0; h < 6; h++)
            app.nor_atk_hit_flg[s, h] = app.nor_atk_cri_flg[s, h] = false;
    }

    /// <summary>Whether slot idx strikes back at the actor; none does yet.</summary>
    public void BtlCounterAttackChk(GameLib app, int idx) { }
}
