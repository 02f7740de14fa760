/*
 * Gives the menu screens typed access to the core's game state. An operation normally passes a
 * lambda to With, which supplies game_system and its gameLibWork, or returns a neutral value such
 * as 0, "" or an empty list when no game exists; writes are then dropped. A few members test
 * game_system directly, some to avoid allocating a closure. Nearly all state lives in the core, so
 * a value set through one class, such as SaveLoad.SelectNo, is seen by later core calls. Titles
 * and guides come from the TEXT5 table through Text5.
 */
namespace Orvenne.JkGUI;

// The menu screens' topics: party, purses and menu flags; the option list; quests and missions; save
// slots; trophies and the rewards just obtained. Almost every operation forwards to one core function.
public partial class Bridge
{
    /// <summary>
    /// The fallback stands in only for a missing game_system. What f returns is passed on
    /// unchanged, null included, which is why some callers add ?? [] inside their lambda. Reading
    /// game_system once into c keeps the test and the call on the same object.
    /// </summary>
    private static T With<T>(Func<gameSystem, gameSystem.GameLib, T> f, T none) =>
        game_system is { } c ? f(c, c.gameLibWork) : none;

    /// <summary>
    /// For calls without a result: with no game_system, f is skipped and nothing is reported.
    /// </summary>
    private static void With(Action<gameSystem, gameSystem.GameLib> f)
    {
        if (game_system is { } c) f(c, c.gameLibWork);
    }

    /// <summary>
    /// Indexes the table directly, so n must be a valid entry. The callers here use 1 to 3 and 5 to
    /// 9 for quests, and 10 to 13 and 15 to 18 for saving and loading.
    /// </summary>
    private static string Text5(int n) => TEXT5.no[n];

    public static class Menu
    {
        /// <summary>
        /// Uses the same core function as SaveLoad.PartyMemberMax, which passes 1 and the selected
        /// save number where this passes 0 and -1.
        /// </summary>
        public static int PartyMemberMax => With((c, a) => c.GetPartyMemberMax(a, 0, -1), 0);
        public static List<int> GetListPartyMember() => With((c, a) => c.GetPartyMemberList(a), []);
        public static int Money => With((c, a) => c.GetMoney(a), 0);
        public static int KakinPoint => With((c, a) => c.GetKakinPoint(a), 0);
        public static int GuildPoint => With((c, a) => c.GetGuildPoint(a), 0);
        public static int MissionPoint => With((c, a) => c.GetMissionPoint(a), 0);

        public static int ShowChr
        {
            get => With((c, a) => c.GetShowChara(a), 0);
            set => With((c, a) => c.SetShowChara(a, value));
        }

        // Asked by the top menu for every entry each frame: no closure.
        public static bool IsCanOpen(int index) => game_system is { } c && c.IsMenuOpen(c.gameLibWork, index);
        /// <summary>
        /// Tests game_system directly, as IsCanOpen does, and so allocates no closure.
        /// </summary>
        public static bool IsNewNotice(int index) => game_system is { } c && c.IsBalloonActive(c.gameLibWork, index);
        /// <summary>
        /// The fallback holds two empty strings, so a caller can read entries 0 and 1 even without
        /// a game.
        /// </summary>
        public static string[] GetNowQuestText() => With((c, a) => c.GetNowQuestText(a), ["", ""]);
        public static string GetCharWordText() => With((c, a) => c.GetCharWordText(a), "");
        public static UiSprite? GetCharWordSprite() => Sprite.GetCharWordSprite();
        // Called at each opening of the battle's item list: no closure over the item.
        public static int GetItemUseType(int item) => game_system is { } c ? c.GetUseItemType(c.gameLibWork, item) : 0;
        public static int GetItemGroup(int item) => With((c, a) => c.GetItemGrp(a, item), 0);
        public static List<bool> GetListHeal() => With((c, a) => c.GetMenuHealFlg(a), []);
        public static int FreeWepArea => 0;
        public static int FreeArmArea => 0;
        /// <summary>
        /// CustomData wins whenever it exists, even if its value is 0, because ?? tests only for
        /// null. The core is asked only when there is no CustomData, and 0 is left when there is no
        /// game either.
        /// </summary>
        public static int FreeWepAreaMax => Info.Item.CustomData?.WeaponAreaMax ?? With((c, a) => c.get_now_wep_have_max(a), 0);
        public static int FreeArmAreaMax => Info.Item.CustomData?.ArmorAreaMax ?? With((c, a) => c.get_now_amr_have_max(a), 0);
        public static int MapNo => With((c, a) => c.GetNowMapNo(a), 0);
        public static int WarpUseLevel => With((c, a) => c.ChkUseMapWorp(a), 0);

        /// <summary>
        /// Goes through Glb.Wk.game_system, not the bridge's own game_system. The selection is
        /// stored in the battle object; without a game it reads as 0, and a write with no battle to
        /// hold it is dropped.
        /// </summary>
        public static int SyousaiSel
        {
            get => Glb.Wk.game_system?.battle.SyousaiSel ?? 0;
            set
            {
                if (Glb.Wk.game_system?.battle is { } b) b.SyousaiSel = value;
            }
        }

        /// <summary>
        /// The core answers with a number, and any value other than 0 counts as true.
        /// </summary>
        public static bool IsUseJunki(int character) => With((c, a) => c.GetUseJingiChk(a, character) != 0, false);

        /// <summary>
        /// Leaving the menu: with the background fading, its fade-out starts (the flag becomes 0xFF); otherwise
        /// the core's menu flag is cleared. Either way the core draws its key sprites again.
        /// </summary>
        public static void ClearFlg()
        {
            if (game_system is not { } c) return;
            var a = c.gameLibWork;
            // 0xFF also passes this test, so a repeated call takes the fade branch again until
            // something sets the flag back to 0. In this branch mnuFlg is left as it is.
            if (a.back_fade_flg != 0)
            {
                c.SetBackFadeOut(a);
                a.back_fade_flg = 0xFF;
            }
            else a.mnuFlg = 0;
            // Stands after both branches because the key sprites must return whichever way the
            // menu is left.
            c.shared_data.key_spr_not_draw = 0;
        }

        /// <summary>
        /// Only starts the fade: unlike ClearFlg it touches neither mnuFlg nor key_spr_not_draw,
        /// and it does nothing when back_fade_flg is 0. The flag is set before the core call here,
        /// but after it in ClearFlg.
        /// </summary>
        public static void SetBackFadeOut()
        {
            if (game_system is not { } c || c.gameLibWork.back_fade_flg == 0) return;
            c.gameLibWork.back_fade_flg = 0xFF;
            c.SetBackFadeOut(c.gameLibWork);
        }
    }

    public static class Option
    {
        public static int ItemMax => With((c, a) => c.GetOptionMax(a), 0);
        public static List<string> GetListItemName() => With((c, a) => c.GetOptList(a), []);
        /// <summary>
        /// -1 marks "no answer" in this getter and the next two, since 0 can be a real index. In
        /// SelectText it leads to an empty text.
        /// </summary>
        public static int GetType(int index) => With((c, a) => c.GetOptionDatIdx(a, index), -1);
        public static int GetSelectMax(int index) => With((c, a) => c.GetOptionDatCnt(a, index), -1);
        public static int GetSelectNum(int index) => With((c, a) => c.GetOptionSelDat(a, index), -1);
        public static void SetSelectNum(int index, int value) => With((c, a) => c.SetOptionDat(a, index, value, false));
        /// <summary>
        /// Two fallbacks are needed: the inner one for a null from the core, the outer one for a
        /// missing game.
        /// </summary>
        public static List<string> GetGuide(int index) => With((c, a) => c.OptionIdxSetumei(a, index) ?? [], []);
        public static bool IsHeadItem(int index) => With((c, a) => c.IsOptionHeadItem(a, index), false);
        public static bool IsEnableItem(int index) => With((c, a) => c.IsEnableOption(a, index), false);

        /// <summary>The value's name; empty for an option of more than 99 values (a slider), a heading, or a value above 99.</summary>
        public static string GetSelectText(int index) =>
            SelectText(GetSelectMax(index), GetSelectNum(index), () => With((c, a) => c.OptionNameIdxDat(a, index), null));

        /// <summary>
        /// The value-name rule: empty when the count or the value, read unsigned, is above 99 (a heading answers
        /// -1 for both, a slider has more than 99 values); else entry <paramref name="value"/> of the row's names.
        /// </summary>
        public static string SelectText(int count, int value, Func<IReadOnlyList<string>?> names)
        {
            // Cast to uint, -1 becomes 4294967295, so a single comparison rejects both negatives
            // and numbers above 99. Count 3 with value 1 passes and gives the second name; count
            // 100 or -1 gives "".
            if ((uint)count > 99 || (uint)value > 99) return "";
            // The names are fetched only after the range test, so the core is not asked for them
            // for a slider or a heading.
            var list = names();
            // The value is checked against the list actually received, not against count, so a
            // short or missing list gives "" instead of an exception. It cannot be negative at
            // this point.
            return list != null && value < list.Count ? list[value] : "";
        }

        public static int SettingFlg
        {
            get => game_system?.spc_setting_flg ?? 0;
            set
            {
                if (game_system is { } c) c.spc_setting_flg = value;
            }
        }

        public static string GetVertion(int mode) => game_system?.GetVerData(mode) ?? "";
        public static void GotoEula() => game_system?.eulaView();
        /// <summary>
        /// Opens on the fixed layer 1 with phase 0; since that layer is not negative, the search
        /// for a free one is skipped.
        /// </summary>
        public static void GotoLicense() => Instance.JkGUIAdd(Config.EPrefab.Kenri, 1, 0, ETransition.None);
        public static List<string> GetLicenseText() => With((c, a) => c.KenriText(a), []);
        public static void InitOption() => With((c, a) => c.InitOption(a));
        /// <summary>
        /// False without an app; otherwise true for any title_jump other than 0.
        /// </summary>
        public static bool IsTitleJump => app is { title_jump: not 0 };
    }

    public static class Quest
    {
        /// <summary>
        /// Passes -1 as the quest number, where GetSubQuestInfo passes a real one. A null from the
        /// core becomes an empty list, so callers can loop without a test.
        /// </summary>
        public static List<quest_inf.QuestDat> GetInfo(int mode, bool all, bool calltop) =>
            With((c, a) => c.GetQuestInfo(a, mode, all, -1, calltop) ?? [], []);

        public static List<quest_inf.QuestDat> GetSubQuestInfo(int mode, bool all, int no) =>
            With((c, a) => c.GetQuestInfo(a, mode, all, no, false) ?? [], []);

        /// <summary>
        /// The list is the return value of the core's SetQuestItem, whereas GetSubItemList asks
        /// GetQuestItemList; the two are not interchangeable.
        /// </summary>
        public static List<quest_inf.RewardItem> GetSubReward(int quest_no, int mode, bool all, bool test) =>
            With((c, a) => c.SetQuestItem(a, quest_no, mode, all, test), []);

        public static List<quest_inf.RewardItem> GetSubItemList(int quest_no, int mode, bool all) =>
            With((c, a) => c.GetQuestItemList(a, quest_no, mode, all), []);

        /// <summary>
        /// The array may be null and its count is kept separately in GetItemListCount, so test for
        /// null and use that count, not the array's length.
        /// </summary>
        public static int[]? GetItemListArray => Glb.Wk.get_item_list;
        public static int GetItemListCount => Glb.Wk.get_item_list_cnt;

        /// <summary>"Story", "Quests", else "Missions".</summary>
        public static string GetTitle(int index) => Text5(index switch { 0 => 1, 1 => 2, _ => 3 });

        /// <summary>
        /// Indices 0 to 3 map to entries 5 to 8, and every other index, negatives included, to 9.
        /// </summary>
        public static string GetGuide(int index) => Text5(index switch { 0 => 5, 1 => 6, 2 => 7, 3 => 8, _ => 9 });
    }

    public static class SaveLoad
    {
        /// <summary>
        /// This flag and the next two are held in the bridge, not the core. They start false, exist
        /// without a game_system, and keep their value until a caller changes it; nothing in this
        /// class resets them.
        /// </summary>
        public static bool IsOrven1ClearSave { get; set; }
        public static bool IsTitleLoad { get; set; }
        public static bool IsOpenSaveLoad { get; set; }

        public static void Initinfo() => With((c, a) => c.InitSaveLoadInfo(a));
        public static List<savelaod_inf.SaveLoadDat> GetListInfo(bool all) => game_system is { } c ? c.GetSaveLoadInfo(c.gameLibWork, all, -1) ?? [] : [];

        /// <summary>The party a save made now would hold (members and levels); null without a running game.</summary>
        public static savelaod_inf.SaveLoadDat? CurrentParty() => game_system is { } c ? c.CurrentPartySummary(c.gameLibWork) : null;

        /// <summary>
        /// Stored in the core, where PartyMemberMax reads it back, so set the slot before asking
        /// for that number. Without a game the write is lost and the value reads as 0.
        /// </summary>
        public static int SelectNo
        {
            get => game_system?.select_save_no ?? 0;
            set
            {
                if (game_system is { } c) c.select_save_no = value;
            }
        }

        public static bool SelectOrven2Flg
        {
            get => game_system?.select_save_orven2_flg ?? false;
            set
            {
                if (game_system is { } c) c.select_save_orven2_flg = value;
            }
        }

        /// <summary>
        /// Depends on SelectNo: the number is for the slot selected at the moment of the call.
        /// </summary>
        public static int PartyMemberMax => With((c, a) => c.GetPartyMemberMax(a, 1, c.select_save_no), 0);
        /// <summary>Loads slot <paramref name="no"/>; false when nothing was loaded.</summary>
        public static bool Load(int no) => With((c, a) => c.MenuGameLoad(a, no, false), false);

        /// <summary>Saves into slot <paramref name="no"/>; false when the slot could not be written (the screen says so).</summary>
        public static bool Save(int no, bool disable_ad) => With((c, a) => c.MenuGameSave(a, no, disable_ad), false);

        /// <summary>"Save", "Load", "Save" (3), else "Shop" (the shop's automatic save).</summary>
        public static string GetTitle(int index) => Text5(index switch { 0 => 10, 1 => 11, 3 => 12, _ => 13 });

        /// <summary>
        /// Follows the cases of GetTitle with entries five higher: 0, 1 and 3 give 15, 16 and 17.
        /// Index 2 has no case of its own and falls to 18.
        /// </summary>
        public static string GetGuide(int index) => Text5(index switch { 0 => 15, 1 => 16, 3 => 17, _ => 18 });
    }

    public static class Trophy
    {
        /// <summary>
        /// Without a game this is 0 and the lists below are empty, so loops bounded by them simply
        /// do not run.
        /// </summary>
        public static int TabMax => With((c, a) => c.GetTrophyTabMax(a), 0);
        public static List<string> GetListName(int index) => With((c, a) => c.GetTrophyRewardName(a, index), []);
        public static List<string> GetListProgress(int index) => With((c, a) => c.GetTrophyProgress(a, index), []);
        public static List<string> GetListItemName(int index) => With((c, a) => c.GetTrophyRewardItemName(a, index), []);
        public static List<string> GetListItemNum(int index) => With((c, a) => c.GetTrophyRewardItemNum(a, index), []);
        public static List<int> GetListClear(int index) => With((c, a) => c.GetTrophyClear(a, index), []);
        public static List<string> GetGuide(int index) => With((c, a) => c.GetTrophyText(a, index), []);
        public static int GetDialogMode(int tabNo) => With((c, a) => c.GetTrophyDialogMode(a, tabNo), 0);
        public static void SetRewardItem(int index, int value) => With((c, a) => c.TrophyItemSet(a, index, value));
    }

    public static class TrophyReslut
    {
        /// <summary>
        /// Check this count before using the item getters: without a game it is 0, while GetItemID
        /// and GetItemNum still answer 0 and GetItemName "", which look like ordinary values.
        /// </summary>
        public static int ReslutMax => With((c, a) => c.GetTrophyReslutMax(a), 0);
        public static List<int> GetListIconNo() => With((c, a) => c.GetTrophyReslutIconNo(a), []);
        public static List<string> GetListItemGuide(int index) => With((c, a) => c.GetTrophyReslutItemText(a, index), []);
        public static int GetItemID(int index) => With((c, a) => c.GetTrophyReslutItemID(a, index), 0);
        public static string GetItemName(int index) => With((c, a) => c.GetTrophyReslutItemName(a, index), "");
        public static int GetItemNum(int index) => With((c, a) => c.GetTrophyReslutItemNum(a, index), 0);
    }
}
