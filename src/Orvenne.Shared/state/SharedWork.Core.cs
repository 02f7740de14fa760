namespace Orvenne.Shared;

// The shared work state the game's rooms and the battle read and write: phases, keys, the script's variables and
// flags, the system record, the party's item lists and level-up counters, the 2D effect requests and pools.
public partial class SharedWork
{
    // Shared scalars
    public int gamPha, bk_gamPha, gamMod, gamModNext, gamModBack, btl_pha, dialogFlg;
    public long joy, joyTrg, joyOld, joyCnt, joyPad, key, joy_mem, joyCntPad, joyCntPadCnt, joyKeyOld,
        joyAdd, joyAddTrg, joyAddOld, joy_wait, next_key_trg, joyOffTrg, joyNowTrg, joyOldOffTrg, joyJustTrg;
    public short have_item_list_max, have_item_list_max2;
    // Scalars of the start-up, game selection and new-game rules
    public bool orven1_flg, orven1_flg2, start_orven2;
    public int menu_chart_mode, menu_chart_cnt, chartWait;
    public readonly sbyte[] menu_return = new sbyte[2], c_menu_return = new sbyte[2];
    public readonly short[] scr_hensu = new short[10000];
    public readonly sbyte[] scr_flg = new sbyte[7000];
    public readonly short[] mem_hensu_btl = new short[10000];
    public readonly sbyte[] mem_flg_btl = new sbyte[7000];
    /// <summary>The day's three quest orders (their numbers in the quest table).</summary>
    public readonly int[] dayQuestOrders = new int[3];
    // System record, save-slot summaries and general buffers
    public readonly sbyte[] sys_save = new sbyte[356];
    public readonly sbyte[] any_buff = new sbyte[524288];
    // Images, patterns and 2D effects
    public readonly short[] all_ptn = new short[10800];
    public readonly short[] all_idx = new short[2700];
    public readonly int[]?[] draw_2d_req_efe_tbl = new int[]?[100];
    public readonly object?[] recycleEffectObject = new object?[9];
    public readonly bool[] isRecycleEffectLoad = new bool[9];
    public readonly object?[] poolEffectObject = new object?[5];
    public readonly int[] poolEffectNo = new int[5];
    public readonly bool[] isPoolEffectLoad = new bool[9];
    public readonly int[] e_pos = new int[2], efe_pos = new int[3], efe_ofs_pos = new int[3];
    public readonly float[] zoom_ofsF = new float[2];
    // Items, shops, rewards and side features
    public readonly short[] have_item_list = new short[580];
    public readonly int[] get_item_category_tbl = new int[8];
    public readonly int[] getItem_pack = new int[60];
    public readonly short[] getItem_pack_num = new short[60], getItem_pack_idx = new short[60];
    public readonly sbyte[] auto_brain_hosei_chk = new sbyte[4];
    public readonly sbyte[] sort_chr_tbl = new sbyte[4];
    public readonly sbyte[] btl_now_style_idx = new sbyte[4];
    public readonly sbyte[]?[] lvup_cnt = new sbyte[]?[4], lvup_ani = new sbyte[]?[4];
    public readonly sbyte[]?[] role_lvup_cnt = new sbyte[]?[6];
    public readonly sbyte[] get_skill_tbl_idx = new sbyte[4];
    public readonly short[] keep_chr_narabi = new short[4];
    public readonly sbyte[] keep_chr_tairetu = new sbyte[4];
    public readonly short[] HenPlayer_back = new short[6], HenTairetu_back = new short[6];
    public readonly int[,] chrUseZokuTbl = new int[6, 7], chrUseZokuLimitTbl = new int[6, 7];
    public readonly int[] chrUseZokuNum = new int[6];
}
