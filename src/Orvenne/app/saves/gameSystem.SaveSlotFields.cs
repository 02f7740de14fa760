namespace Orvenne;

// Work-state and core fields that the save, load and summary rules read and write and that no other
// topic has declared yet. They belong to the work state; a topic that owns one may move it to its
// own file.
public partial class gameSystem
{
    public partial class GameLib
    {
        // Start-up: set when no system record exists yet
        public int gamIniFlg, gamIniFlg2, gamIniFlg3;

        // Save and load
        public long keepGmeTime;
        public int game_chg_index, game_chg_data_save_idx, game_chg_req;
        public int menu_sel;

        // Field position and map bookkeeping touched by the load
        public int eveChrCnt, flo_start_idx, flo_idx_max;
        public int yuka_dam_ptn = -1, yuka_dam_posx, yuka_dam_posy;

        // Menu handler stack depth
        public int delegate_idx;
    }


    /// <summary>Map-entry event type (none after a load).</summary>
    public EMapInEveTyp m_MapInEveTyp;
}

public partial class gameSystem
{
    public partial class GameLib
    {
        // Sound requests
        public int bk_bgm;
        public bool isSeStopCancel;
    }
}

public partial class gameSystem
{
    public partial class GameLib
    {
        // Version file transfer
        public string download_file_name = "", download_text = "";
    }
}
