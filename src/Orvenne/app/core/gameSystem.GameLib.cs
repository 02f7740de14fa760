using System.Text;
using Orvenne.Script;

namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// The game's whole mutable work state, one instance for the run. Every array is allocated here
    /// once, at its final size, and is cleared or overwritten in place afterwards. Arrays of arrays
    /// receive their inner arrays from the start-up routines; until then the inner entries are null.
    /// The rooms' own parts are objects it holds (app.Field, app.Script, app.Message, app.Menu); the battle's state is
    /// the battle's own object (gameSystem.battle), not a part of it.
    /// Engine handles (scene objects, transforms, particle systems) are held as object references.
    /// The fields the battle reads and writes too are declared below the game, in <see cref="Orvenne.Shared.SharedWork"/>.
    /// </summary>
    public partial class GameLib : Orvenne.Shared.SharedWork
    {
        // The parts of the work state that a room owns, each an object of its own (their fields keep their
        // names): the field's, the script's (engine, events, inline commands, screen effects), the messages'
        // (pipeline, window, portraits) and the menus'. What GameLib declares itself is shared.
        public readonly FieldWork Field = new();
        public readonly ScriptWork Script = new();
        public readonly MessageWork Message = new();
        public readonly MenuWork Menu = new();

        // Shared scalars
        /// <summary>Which menu is up (0: none).</summary>
        public MenuFlags mnuFlg;
        public short map_size_x, map_size_y;
        public int scr_x, scr_y, scr_min_x, scr_min_y, scr_max_x, scr_max_y;
        public long startGameTime, suspendTime;

        // Scalars of the start-up, game selection and new-game rules
        /// <summary>The slot of completed first-game data the second game's notice offers (-1 none), and the slot chosen to carry over (-1 none).</summary>
        public int carry_over_offer = -1, carry_over_slot = -1;
        public int plyIdx, encounter_init_flg, keep_data_chk_start, ship_chk_cancel, gchr_talk_id;
        public int quest_clear_num, quest_clear_num2;
        public string diaStr, diaSubStr, diaTtlStr;
        public MapParticleManager MapParticleManager;
        public StringBuilder cmpChkStr, cmpChkStr2;
        public int scr_keep_msg_idx;
        public bool setShopSellCheckList, setShopEquipBuyNumList, setShopItemCountList;

        // Input, soft keys, dialogs and options
        public readonly string?[] soft_label = new string?[2];
        public readonly bool[] texture_load_flg = new bool[200];
        public readonly string[] dia_sub_str = new string[5];
        public readonly string?[] shousai_draw_kouka = new string?[50], shousai_draw_param = new string?[50];
        public readonly string?[] selBuf = new string?[3];
        public readonly sbyte[] startOptionData = new sbyte[4];
        public readonly sbyte[] opt_sound_chg_flg = new sbyte[3];

        // Script engine, variables, flags and messages
        public readonly sbyte[] scr_data = new sbyte[280000];
        public readonly int[] scr_label = new int[200];
        public readonly short[] mem_hensu = new short[10000];
        public readonly sbyte[] mem_flg = new sbyte[7000];
        public readonly short[] scr_hensu_temp = new short[10000], scr_hensu_temp2 = new short[10000], scr_hensu_temp3 = new short[10000];
        public readonly sbyte[] scr_flg_temp = new sbyte[7000], scr_flg_temp2 = new sbyte[7000], scr_flg_temp3 = new sbyte[7000];
        public short[]? game_chg_union_hensu;
        public readonly int[] wk_scr_gosub = new int[10];
        public readonly int[] ret_idx = new int[8];
        public readonly MessageLines now_scr_msg = new(11), save_now_scr_msg = new(11);
        public readonly int[] scr_msg_draw_flg = new int[11];
        public readonly int[] scr_keep_msg_line = new int[11];
        public readonly MessageLines scr_keep_msg = new(150);
        public readonly int[] scr_keep_msg_code_flg = new int[150];
        public readonly short[] scr_keep_name_idx = new short[150];
        public readonly MessageLines scr_msg = new(10), bk_scr_msg = new(10), bk_a_msg = new(10);
        public readonly int[] scr_msg_cnt = new int[10];
        public readonly StringBuilder[] a_msg = new StringBuilder[10];
        public readonly short[]?[] uin_posi = new short[]?[4];
        public readonly string?[] rnd_msg_tmp = new string?[4];
        public readonly int[] msg_num = new int[20];
        public readonly float[] msg_numF = new float[20];
        public readonly int[] msg_if_jmp_map = new int[2], msg_if_jmp_lavel = new int[2], msg_if_jmp_x = new int[2], msg_if_jmp_y = new int[2], msg_if_jmp_muki = new int[2];
        public readonly short[] msg_if_jmp_lavel_adr = new short[2];
        public readonly int[] code_put_work = new int[10];
        public readonly string?[] code_put_work_str = new string?[10];
        public readonly string?[] top_msg = new string?[30];
        public readonly short[]?[] top_msg_tbl = new short[]?[30];
        public readonly short[] keep_msg_game = new short[3];
        public readonly string?[] sys_msg = new string?[2];
        public readonly string?[] tansakuItemStr = new string?[2];
        public string?[]? memo_dialog_str;

        // System record, save-slot summaries and general buffers
        public readonly short[]?[] sav_tmp_dat = new short[]?[100];
        public readonly string?[]?[] sav_tmp_dat_name = new string?[]?[100];

        // Random generators: entry 0 the general generator, entry 1 the lottery's
        public readonly long[] srnd_x = new long[2], srnd_y = new long[2], srnd_z = new long[2], srnd_w = new long[2];

        // Images, patterns and 2D effects
        public readonly sbyte[] img_type_tbl = new sbyte[74];
        public readonly short[] image_ptn = new short[103];
        public readonly short[] efe_draw_slide_x = new short[32], efe_draw_slide_spd = new short[32];
        public readonly int[] efe_para_fix = new int[4];
        public readonly double[] efe_para_fixD = new double[4];
        public readonly int[] zoom_ofs = new int[2];

        // Items, shops, rewards and side features
        public readonly short[] have_item_list2 = new short[150];
        public readonly string?[] menu_one_page_data = new string?[580];
        public readonly short[] shop_item_list = new short[580];
        public readonly int[] shop_price_list = new int[580];
        public readonly short[] shop_buy_num_list = new short[580];
        public readonly short[] reward_item_list = new short[580], reward_item_num_list = new short[580];
        public readonly byte[]?[] customSlotLv = new byte[]?[150];
        public readonly short[] keep_wep_tbl = new short[6], keep_amr_tbl = new short[6], keep_helm_tbl = new short[6],
            keep_ace_tbl = new short[6], keep_ace2_tbl = new short[6], keep_ace3_tbl = new short[6];
        public int[]? saveShopSellCheckList, saveShopEquipBuyNumList, saveShopItemCountList;
        public readonly short[] gatya_reslut_list = new short[580];
        public readonly short[] gatya_box_list_max = new short[4];
        public readonly short[,] gatya_box_list = new short[4, 50];
        public readonly float[] gatya_box_per_tbl = new float[5];
        public readonly bool[] gatya_icon_show_flg = new bool[11];
        public readonly short[] renzoku_wep_rare_save = new short[11];
        public readonly int[] renzoku_wep_idx_save = new int[11];
        public readonly short[] generate_data = new short[17];
        public readonly short[] kakin_hensu = new short[20];
        public readonly short[] roulette_hensu = new short[20];
        public readonly short[] tbox_wep_param = new short[15], tbox_amr_param = new short[15];
        public readonly sbyte[] tbox_map_idx_tbl = new sbyte[32];
        public readonly sbyte[]?[] map_item_max_keep_tbl = new sbyte[]?[4];
        public readonly int[,] eat_keep_data = new int[6, 2], que_keep_data = new int[6, 2];
        public readonly int[] customKeepData = new int[5];

        // Party, growth and menus
        public readonly sbyte[,] job_brain_tbl = new sbyte[4, 14];
        public readonly short[] menuActTime = new short[6], menuActTimeWait = new short[6], menuActTimeEnd = new short[6];
        public readonly bool[] menuChrHealFlg = new bool[6];
        public readonly int[] mini_map_write_data = new int[6];
        public short[][]? hard_key_tbl_clone;
        /// <summary>
        /// A working copy of each hard-key layout with all its rows, made with the state: a set-up that changes the layout
        /// (a battle's turn after the field's menus) takes its copy and writes it in place, and makes none.
        /// </summary>
        public readonly short[][][] hard_key_layout_copies = HardKeyLayoutCopies();

        private static short[][][] HardKeyLayoutCopies()
        {
            var layouts = GDATA.GDAT.hard_key_tbl;
            var copies = new short[layouts.Length][][];
            for (int l = 0; l < layouts.Length; l++)
            {
                copies[l] = new short[layouts[l].Length][];
                for (int r = 0; r < layouts[l].Length; r++) copies[l][r] = new short[layouts[l][r].Length];
            }
            return copies;
        }

        // Bust-up portraits (three slots)
        public readonly short[] bupNum = new short[3], bupPosX = new short[3], bupPosY = new short[3];
        public readonly short[] bupOpt1Num = new short[3], bupOpt1PosX = new short[3], bupOpt1PosY = new short[3],
            bupOpt2Num = new short[3], bupOpt2PosX = new short[3], bupOpt2PosY = new short[3];
        public readonly sbyte[] bupOldNum = new sbyte[3], bupImg = new sbyte[3];
        public readonly short[] bupCnt = new short[3], bupChr = new short[3];
        public readonly sbyte[] face_type = new sbyte[3], mouth_type = new sbyte[3], face_sub_type = new sbyte[3],
            mouth_sub_type = new sbyte[3], tere_type = new sbyte[3];

        public GameLib()
        {
            menu_chart_mode = -1;
            menu_chart_cnt = -1;
            chartWait = 5;
            diaStr = "";
            diaSubStr = "";
            diaTtlStr = "";
            for (int i = 0; i < dia_sub_str.Length; i++) dia_sub_str[i] = "";
            MapParticleManager = new MapParticleManager();
            cmpChkStr = new StringBuilder();
            cmpChkStr2 = new StringBuilder();
            // A line's plain text: a page line's room from the start, so typing it adds no block and clearing it
            // makes no new buffer.
            for (int i = 0; i < a_msg.Length; i++) a_msg[i] = new StringBuilder(MessageLines.LineRoom);
        }
    }
}
