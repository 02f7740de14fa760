namespace Orvenne.Shared;

// The shared work state of the phases: generic counters, fades, the title's and logo's timers, selections, the pending battle.
public partial class SharedWork
{
    public int genCnt, genFlg, curTim, curTim2, rireki_draw_cnt, rireki_draw_on, gamPhaMem, efe_end_next_pha, efe_wait_pha;
    public float curMov, logoTime;
    public int fade_cnt, fade_read_flg, logoFadeTime, logoFadeTime2, logo_cnt, logo_idx, titleAnimTime, returnIcadeCursor = -1;
    public int end_idx, mapNum, mayose_btl_num, selMax, selMnu, selOpt, selOptKeep, selOptSta, startOptionIdx, worpWalk;
}
