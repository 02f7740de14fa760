namespace Orvenne.JkGUI;

// The strategy menu's adapters: the party order (formation cells and the reserve), the formation types
// (none in this game), each member's tactic and custom frequencies, the dialog that gives one tactic to
// the whole party, and the lure statue. The lists are taken when an adapter is made and on Refresh; a
// screen refreshes after each change it makes.
public partial class Info
{
    private static gameSystem? Core => Bridge.game_system;

    /// <summary>The party order: the eight formation cells and the two reserve places.</summary>
    public class Tairetu
    {
        public List<int> NarabiList = [], HikaeList = [], CellDateList = [];

        public Tairetu() => Refresh(true);

        public void Refresh(bool initChk)
        {
            if (Core is not { } c) return;
            var a = c.gameLibWork;
            NarabiList = c.GetTairetuNarabi(a, initChk);
            HikaeList = c.GetTairetuHikae(a);
            CellDateList = c.GetNowJinkeiCellDate(a);
        }

        public int GetPanelMax() => Core is { } c ? c.GetTairetuPanelMax(c.gameLibWork) : gameSystem.TAIRETU_CELLS;
        public int GetNowJinkeiID() => 0;
        public string GetNowJinkeiName() => Core is { } c ? c.GetTairetuJinkeiName(c.gameLibWork) : "";
        public List<string> GetNowJinkeiText() => Core is { } c ? c.GetNowJinkeiText(c.gameLibWork) : [];
        public UiSprite? GetTairetuChrSprite(int chrID, int type) => Core?.CreateTairetuChrSprite(Core.gameLibWork, chrID, type);
        public int GetPosChr(int pos1) => Core is { } c ? c.GetPosChr(c.gameLibWork, pos1) : -1;
        public int GetPosChrHikae(int pos) => (uint)pos < (uint)HikaeList.Count ? HikaeList[pos] : -1;

        /// <summary>Puts chr at reserve place pos (party place pos + 4).</summary>
        public void SetPosChrHikae(int pos, int chr)
        {
            if ((uint)pos >= gameSystem.RESERVE_COUNT || Core is not { } c) return;
            if (pos < HikaeList.Count) HikaeList[pos] = chr;
            c.SetCharaID(c.gameLibWork, pos + gameSystem.RESERVE_FIRST, chr);
        }

        public void ChangePosition(int pos1, int pos2) => Core?.TairetuChange(Core.gameLibWork, pos1, pos2);
        public void ChangePositionHikae(int pos1, int ofs, int pos2) => Core?.TairetuChangeHikae(Core.gameLibWork, pos1, ofs, pos2);
        public void ChangeNarabiPosChr(int pos1, int chr) => Core?.ChangeNarabiPosChr(Core.gameLibWork, pos1, chr);
        public void SetJinkei() => Core?.SetJinkei(Core.gameLibWork);
        public void SetJinkeiPos(int jinkeiID) { }
        public bool CheckMenuJinkeiOpen() => Core is { } c && c.CheckMenuJinkeiOpen(c.gameLibWork);
        public bool IsChangeJinkei() => false;
        public void SaveJinkeiPosition() => Core?.SaveNowJinkeiPosition(Core.gameLibWork);
        public string GetStyleName(int chrID) => Core is { } c ? c.GetStyleNameText(c.gameLibWork, chrID) : "";
        public string GetStylePosText(int chrID) => Core is { } c ? c.GetStylePosText(c.gameLibWork, chrID) : "";
    }

    /// <summary>The named formations: none in this game.</summary>
    public class Jinkei
    {
        public enum EMenuType { Menu = 0, Battle = 1 }

        /// <summary>
        /// Formations in place of this game's (none): set only by a developer page or a test, so that the formation
        /// screen can be seen with sample data. Null in play.
        /// </summary>
        public static IJinkeiData? SampleData;

        /// <summary>What the formation screen reads and asks of the formations.</summary>
        public interface IJinkeiData
        {
            List<string> Names { get; }
            List<int> Ids { get; }
            int NowId { get; }
            List<string> Text(int jinkeiID);
            /// <summary>The nine cells' members (-1 empty).</summary>
            List<int> Narabi(int jinkeiID);
            /// <summary>The nine cells' areas (non-zero: the cell belongs to the formation).</summary>
            List<int> Cells(int jinkeiID);
            void Change(int jinkeiID, bool battle);
            void Position(int jinkeiID, int cha1, int cha2, int pos);
        }

        public List<string> JinkeiNameList = [];
        public List<int> JinkeiNoList = [];
        public int JinkeiMax;
        public List<int>? CellDateList;

        public Jinkei() => Refresh();

        public void Refresh()
        {
            if (SampleData is { } d)
            {
                (JinkeiNameList, JinkeiNoList) = (d.Names, d.Ids);
                JinkeiMax = Math.Min(d.Names.Count, d.Ids.Count);
                return;
            }
            if (Core is not { } c) return;
            var a = c.gameLibWork;
            c.SaveNowJinkeiPosition(a);
            JinkeiMax = c.GetJinkeiMax(a);
            JinkeiNameList = c.GetListJinkeiName(a);
            JinkeiNoList = c.GetJinkeiNo(a);
        }

        public int GetNowJinkeiID() => SampleData?.NowId ?? 0;
        public List<int> GetCellDate(int jinkeiID) => SampleData?.Cells(jinkeiID) ?? (Core is { } c ? c.GetJinkeiCellDate(c.gameLibWork, jinkeiID) : []);
        public List<string> GetJinkeiText(int jinkeiID) => SampleData?.Text(jinkeiID) ?? (Core is { } c ? c.GetJinkeiText(c.gameLibWork, jinkeiID) : []);
        public List<int> GetJinkeiNarabi(int jinkeiID) => SampleData?.Narabi(jinkeiID) ?? (Core is { } c ? c.GetjinkeiNarabi(c.gameLibWork, jinkeiID) : []);

        public UiSprite? GetJinkeiChrSprite(int chrID, int type, EMenuType m_type) =>
            m_type == EMenuType.Menu ? Core?.CreateTairetuChrSprite(Core.gameLibWork, chrID, type) : Core?.CreateTairetuBtlChrSprite(Core.gameLibWork, chrID);

        public void SetJinkeiPosition(int jinkeiID) { }
        public void SetJinkeiPosition(int jinkeiID, int cha1, int cha2, int pos) => SampleData?.Position(jinkeiID, cha1, cha2, pos);
        public void SetCharaPosReset() => Core?.SetCharaPosReset(Core.gameLibWork);

        public void ChangeJinkei(int jinkeiID)
        {
            if (SampleData is { } d) d.Change(jinkeiID, false);
            else Core?.Changejinkei(Core.gameLibWork, jinkeiID);
        }

        public void ChangeBattleJinkei(int jinkeiID)
        {
            if (SampleData is { } d) d.Change(jinkeiID, true);
            else Core?.ChangeBattleJinkei(Core.gameLibWork, jinkeiID);
        }
    }

    /// <summary>Each member's tactic and custom frequencies.</summary>
    public class Sakusen
    {
        public int PartyMax;
        public List<int> PartyList = [];

        public Sakusen() => Refresh();

        public void Refresh()
        {
            if (Core is not { } c) return;
            var a = c.gameLibWork;
            c.SakuseAllChangeFlgOff(a);
            PartyMax = c.GetPartyMemberMax(a, 0, -1);
            PartyList = c.GetPartyMemberList(a);
        }

        public void SakuseAllChangeFlgOff() => Core?.SakuseAllChangeFlgOff(Core.gameLibWork);
        public bool IsSakusenAllChange() => Core is { } c && c.gameLibWork.Menu.sakusen_all_change;
        public bool IsSakusenDialog() => Core is { } c && c.IsSakusenDialog(c.gameLibWork);
        public string GetCharaName(int index) => Core is { } c ? c.GetCharName(c.gameLibWork, index) : "";
        public int GetCharaSakusenNo(int index) => Core is { } c ? c.GetCharaSakusenNo(c.gameLibWork, index) : 0;
        public string GetSakusenName(int index) => Core is { } c ? c.GetCharSakusenName(c.gameLibWork, index) : "";
        public int GetSakusenRank(int chrID, int index) => Core is { } c ? c.GetSakusenRank(c.gameLibWork, chrID, index) : 0;
        public int GetSakusenCustomValue(int chrID, int index) => Core is { } c ? c.GetSakusenCustomValue(c.gameLibWork, chrID, index) : 0;
        public void SetSakusenCustomValue(int chrID, int index, int dir) => Core?.SetSakusenCustomValue(Core.gameLibWork, chrID, index, dir);
        public void SetCharaSakusen(int chrID, int add) => Core?.SetSakusen(Core.gameLibWork, chrID, add);
        public UiSprite? GetChrFaceSprite(int chrID) => Core?.CreateChrFaceSprite(Core.gameLibWork, chrID);
    }

    /// <summary>The tactic list screen's choice for the whole party, reset when the screen opens.</summary>
    public class SakusenCustom
    {
        public SakusenCustom() => Refresh();

        public void Refresh() => SetSakusenChangeIndex(0);

        public void SetSakusenChangeIndex(int index) => Core?.SetSakusenChangeIndex(Core.gameLibWork, index);
    }

    /// <summary>The dialog that gives the chosen tactic to the whole party.</summary>
    public class SakusenDialog
    {
        public int changeIndex;
        public string dialogText = "";
        public string[] dialogTextTbl = new string[4];

        public SakusenDialog() => Refresh();

        public void Refresh()
        {
            if (Core is not { } c) return;
            var a = c.gameLibWork;
            changeIndex = c.GetSakusenChangeIndex(a);
            dialogText = c.GetSakusenDialogText(a);
            dialogTextTbl = c.GetSakusenDialogTextTbl(a);
        }

        public void SetSakusen() => Core?.SetAllSakusen(Core.gameLibWork);
    }

    /// <summary>The lure statue of the area's monster group: its level, its gauge and its battle.</summary>
    public class Mayose
    {
        public static readonly int[] LevelsNormal = [1, 2, 3], LevelsOpen = [0, 1, 2, 3, 4];

        private static int Var(gameSystem c) => gameSystem.MAYOSE_LV_VAR + c.GetMayoseIdx(c.gameLibWork);

        public int GetMayoseLv() => Core is { } c ? c.gameLibWork.scr_hensu[Var(c)] : 0;

        public void SetMayoseLv(int lv)
        {
            if (Core is { } c) c.gameLibWork.scr_hensu[Var(c)] = (short)lv;
        }

        /// <summary>The levels the buttons offer: five from "none" while the gauge is full, else half to double.</summary>
        public int[] GetMayoseLvTbl() => MayoseGaugeChk() ? LevelsOpen : LevelsNormal;

        public bool IsMayoseGaugeOpen() => Core is { } c && c.IsMayoseGaugeOpen(c.gameLibWork);
        public bool MayoseGaugeChk() => Core is { } c && c.MayoseGaugeChk(c.gameLibWork);
        public bool IsBattleOK(int index) => Core is { } c && c.IsMayoseBattleOK(c.gameLibWork, index);

        /// <summary>"Insufficient {0}." with the premium currency's name.</summary>
        public string ErrMessage() => TextFormat.Format(TEXT1.no[3589], gameSystem.PremiumCurrencyName);

        public void MayoseBattleIndexSet(int index)
        {
            if (Core is { } c) c.gameLibWork.Menu.mayoseBtlIdx = index;
        }

        public void MayoseEnd() => Core?.MayoseEnd(Core.gameLibWork);
    }
}
