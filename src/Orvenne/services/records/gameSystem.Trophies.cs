namespace Orvenne;

// The five trophies: levels 1 to 3 in script flags, taken from play counters by thresholds. Each
// evaluation of a trophy counter records its hand-over (counter, flag, the level before) and a level
// above the best seen on this machine goes to the achievements file.
public partial class gameSystem
{
    /// <summary>The counter of the last trophy evaluated, -1 when the last evaluation had none.</summary>
    public int trppy_data_ana_ach_hidx = -1;
    /// <summary>The flag of the last trophy evaluated.</summary>
    public int trppy_data_ana_ach_fidx;
    /// <summary>The level that trophy held before the evaluation, -1 when the last evaluation had none.</summary>
    public int trppy_data_ana_ach_fmem = -1;

    /// <summary>The counters the trophy evaluation knows, in the order a full evaluation takes them.</summary>
    public static readonly int[] TrophyTrackedCounters =
        [1258, 1260, 1262, 1213, 1181, 1246, 1264, 1182, 1267, 1240, 1177, 1239];

    /// <summary>A trophy: its counter, how wide the counter is (1, 2 or 3 entries), its flag and the thresholds of levels 1, 2, 3.</summary>
    public readonly record struct Trophy(int Counter, int Width, int Flag, int Level1, int Level2, int Level3);

    /// <summary>The five trophies, in the order of their flags.</summary>
    public static readonly Trophy[] Trophies =
    [
        new(ScrVar.StepsWalked, 2, ScrFlg.TrophySteps, 5_000, 25_000, 50_000),
        new(ScrVar.ChestsOpened, 1, ScrFlg.TrophyChests, 50, 100, 150),
        new(ScrVar.BestCombo, 1, ScrFlg.TrophyCombo, 15, 30, 50),
        new(ScrVar.LargestDamageDealt, 3, ScrFlg.TrophyDamage, 3_000, 8_000, 20_000),
        new(ScrVar.WeaponStateMax, 1, ScrFlg.TrophyWeapon, 11, 25, 50),
    ];

    /// <summary>
    /// Evaluates the trophy of counter idx, or with -1 every tracked counter in order. A counter below
    /// its first threshold leaves its flag as it is; a tracked counter without a trophy changes nothing.
    /// A full evaluation (after a load) then records every level of the save above the best seen here.
    /// </summary>
    public void trophy_data_chk(GameLib app, int idx)
    {
        if (idx == -1)
        {
            foreach (int c in TrophyTrackedCounters) TrophyEvaluate(app, c, record: false);
            AchievementsOfSave(app);
        }
        else if (Array.IndexOf(TrophyTrackedCounters, idx) >= 0) TrophyEvaluate(app, idx, record: true);
    }

    /// <summary>Records the hand-over of an evaluation: the counter, the trophy's flag and its level now.</summary>
    public void tropy_data_analytics_achivement_req(GameLib app, int hidx, int fidx)
    {
        trppy_data_ana_ach_hidx = hidx;
        trppy_data_ana_ach_fidx = fidx;
        trppy_data_ana_ach_fmem = app.scr_flg[fidx];
    }

    private void TrophyEvaluate(GameLib app, int counter, bool record)
    {
        trppy_data_ana_ach_hidx = -1;
        trppy_data_ana_ach_fmem = -1;
        int t = 0;
        while (t < Trophies.Length && Trophies[t].Counter != counter) t++;
        if (t == Trophies.Length) return;
        Trophy tr = Trophies[t];
        short[] v = app.scr_hensu;
        long value = tr.Width switch
        {
            2 => sint_get(app, v, counter),
            3 => slong_get(v, counter),
            _ => v[counter],
        };
        tropy_data_analytics_achivement_req(app, counter, tr.Flag);
        int level = value >= tr.Level3 ? 3 : value >= tr.Level2 ? 2 : value >= tr.Level1 ? 1 : 0;
        if (level == 0) return;
        app.scr_flg[tr.Flag] = (sbyte)level;
        if (record) AchievementReached(app, t, level);
    }
}
