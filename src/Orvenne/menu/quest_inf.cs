namespace Orvenne.Menu;

/// <summary>The records the quest screens read: one quest of the list, one reward, the list's modes.</summary>
public static class quest_inf
{
    public enum EQuestMode { Story = 0, Sub = 1, Daily = 2 }

    /// <summary>One entry of the quest screen's list.</summary>
    public sealed class QuestDat
    {
        public int quest_no;
        public string quest_text = "", quest_setumei = "";
        /// <summary>0 unknown, 1 under way, 2 cleared with the reward not yet taken, 3 completed.</summary>
        public int quest_status;
        public string quest_place_name = "", quest_req_name = "";
        public string quest_housyu1 = "", quest_housyu2 = "";
        /// <summary>0 for a gold reward, -1 when there is none.</summary>
        public int quest_housyu1_cnt = -1, quest_housyu2_cnt = -1;
        public string quest_cnt_text = "", quest_cnt_text2 = "", quest_cnt_text3 = "";
        public bool open, clear, isCntItem, isOrderLimit;
    }

    /// <summary>One quest reward: an item (336 the premium currency, 9999 gold) and its count or amount.</summary>
    public sealed record RewardItem(int itemId, int num);
}

/// <summary>The summary of one save slot for the save and load screens.</summary>
public static class savelaod_inf
{
    public sealed class SaveLoadDat
    {
        public bool save_ok;
        public long gold, guild_point, asu_point, kakin_point;
        public int data_h, data_m, data_s;
        public string map_name = "";
        /// <summary>The position of the save's quest in its game's quest order, -1 for none.</summary>
        public int quest_no = -1;
        public string quest_text = "", quest_setumei = "", quest_mokuteki = "", quest_place = "";
        public int chr_cnt;
        public int[] chr_list = new int[6], chr_lv = new int[6];
        /// <summary>The members' names as the slot's own game and given names have them.</summary>
        public string[] chr_name = ["", "", "", "", "", ""];
        public bool orven2Flg, orven1ClearFlg;
        /// <summary>The slot's record is there but failed the record store's checks (the slot reads as empty).</summary>
        public bool damaged;
    }
}
