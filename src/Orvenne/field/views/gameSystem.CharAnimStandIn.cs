namespace Orvenne;

// The least of the character drawing's walking animation that the character table's counter step
// needs, until the character drawing is written: the counter runs through its 40 values, faster
// for a flung character, and stands while the animation is frozen.
public partial class gameSystem
{
    public void gchr_ptn_add(GameLib app, int num, int add)
    {
        if ((uint)num >= GCHR_MAX || (app.gchr_flg[num] & 0x40) != 0) return;
        int step = add * 180 / 100;
        if ((app.gchr_flg[num] & 0x1000000) != 0) step *= 2;
        app.gchr_ptn_cnt[num] = (sbyte)((app.gchr_ptn_cnt[num] + step) % 40);
    }
}
