namespace Orvenne;

// The conditions shared by the variable-test instruction, the event records and the message IF
// command: how a variable reads for a comparison, the comparison codes, the item test, the IF
// keywords and three small queries (skill mastery, story point, party count).
public partial class gameSystem
{
    /// <summary>Variable hensu_no as conditions see it (num is the comparison's operand, used by 403).</summary>
    public int hensu_chk_data_get(GameLib app, int hensu_no, int num)
    {
        short[] h = app.scr_hensu;
        switch (hensu_no)
        {
            case 34: return 1;
            case 37 or 38 or 163 or 447: return 0;
            case >= 184 and <= 187: return app.sys_save[179 + hensu_no - 184];
            case 403:
                for (int i = 430; i <= 435; i++)
                    if (h[i] == num) return num;
                return -1;
            case 404:
            {
                int muki = (uint)app.plyIdx < 229 ? app.Field.gchr_muki[app.plyIdx] : 0;
                return h[ScrVar.PlayerLastFacing] == muki ? muki : muki & 0xFF;
            }
            case 416: return sint_get(app, h, 416);
            case 5820: return get_party_cnt(app);
        }
        return (uint)hensu_no < (uint)h.Length ? h[hensu_no] : 0;
    }

    /// <summary>Variable comparison with code mode: 1 when it holds.</summary>
    public int chk_hensu(GameLib app, int hensu_no, int num, int mode)
    {
        int v = hensu_chk_data_get(app, hensu_no, num);
        bool r = mode switch
        {
            225 or 250 => v <= num,
            226 or 251 => v >= num,
            227 or 246 => v != num,
            228 or 247 => v == num,
            248 => v < num,
            249 => v > num,
            229 => !DigitTest(v, num),
            230 => DigitTest(v, num),
            _ => false,
        };
        return r ? 1 : 0;
    }

    /// <summary>Whether v has n's digit at n's lowest non-zero decimal place (place 100000, digit 0, when n has none).</summary>
    public static bool DigitTest(int v, int n)
    {
        int p = 1, d = 0;
        for (; p <= 10000; p *= 10)
        {
            d = n / p % 10;
            if (d != 0) break;
        }
        if (p > 10000)
        {
            p = 100000;
            d = 0;
        }
        return v / p % 10 == d;
    }

    /// <summary>Flag comparison with code mode (the flag read as a signed byte): 1 when it holds.</summary>
    public int chk_flg(GameLib app, int flg_no, int num, int mode)
    {
        if ((uint)flg_no >= (uint)app.scr_flg.Length) return 0;
        int f = app.scr_flg[flg_no];
        bool r = mode switch
        {
            240 => f != num,
            241 => f == num,
            242 => f < num,
            243 => f > num,
            244 => f <= num,
            245 => f >= num,
            _ => false,
        };
        return r ? 1 : 0;
    }

    /// <summary>Item test: 1 when param equals the holding answer (1 when at least cnt of the item are held).</summary>
    public int chk_data(GameLib app, int chk_code, int param, int cnt)
    {
        app.item_chk_cnt = cnt;
        int held = item_chk(app, chk_code, 2, false);
        app.item_chk_cnt = 1;
        return param == held ? 1 : 0;
    }

    /// <summary>Party slots in use (variables 430-435 holding 0 or more).</summary>
    public int get_party_cnt(GameLib app)
    {
        int n = 0;
        for (int i = 430; i <= 435; i++)
            if (app.scr_hensu[i] >= 0) n++;
        return n;
    }

    /// <summary>The fresh draw of variable 450 from the range in variable 419.</summary>
    public void hen_calc_chk(GameLib app, int idx)
    {
        if (idx != 450) return;
        short[] h = app.scr_hensu;
        int range = h[ScrVar.RandomRange];
        if (range == 0) return;
        h[ScrVar.RandomResult] = (short)(range == -1 ? 0 : srnd(app) % range);
        h[ScrVar.RandomRange] = 0;
    }

    public bool IsSkillMaster(GameLib app, int chr, int skillID)
    {
        if (chr < 0 || skillID < 0 || skillID / 16 >= 27) return false;
        int at = 763 + 27 * chr + skillID / 16;
        return (uint)at < (uint)app.scr_hensu.Length && ((app.scr_hensu[at] >> (skillID % 16)) & 1) != 0;
    }

    public bool StoryHensuChk(GameLib app, int chkID)
    {
        short[][] t = GDAT.storyHensuChkTbl;
        if ((uint)chkID >= (uint)t.Length || t[chkID].Length < 2) return false;
        int w = t[chkID][0];
        if (w == -1) return true;
        return (uint)w < (uint)app.scr_hensu.Length && app.scr_hensu[w] >= t[chkID][1];
    }

    /// <summary>
    /// One IF keyword of the message markup: 0 when its condition holds or the keyword is unknown, 1
    /// when it does not hold.
    /// </summary>
    public int ScrIfChk(GameLib app, string str, int dat1, int dat2, int dat3)
    {
        StrCmpSet(app, str ?? "");
        bool? holds = null;
        foreach (var (key, test) in ScrIfTable)
        {
            if (!StrCmp(app, key)) continue;
            if (key[0] == 'H' && key != "HBIT") hen_calc_chk(app, dat1);
            holds = test(this, app, dat1, dat2, dat3);
            break;
        }
        return holds == false ? 1 : 0;
    }

    private delegate bool IfTest(gameSystem g, GameLib app, int d1, int d2, int d3);

    private static int FlagOf(GameLib app, int n) => (uint)n < (uint)app.scr_flg.Length ? app.scr_flg[n] : 0;

    private static bool ItemKindOk(int kind) => (uint)kind < (uint)GDAT.item_base_tbl.Length;

    private int ItemStock(GameLib app, int kind, int n) => ItemKindOk(kind) ? item_get(app, GDAT.item_base_tbl[kind] + n, false) : 0;

    private int ItemHeld(GameLib app, int kind, int n) =>
        ItemKindOk(kind) ? get_have_item_num(app, (GDAT.item_base_tbl[kind] + n) & 0xFFFF, 0) : 0;

    private int Gold(GameLib app) => sint_get(app, app.scr_hensu, 469);

    private static readonly (string, IfTest)[] ScrIfTable =
    [
        ("FON", (g, a, d1, d2, d3) => (FlagOf(a, d1) & 1) != 0),
        ("FOF", (g, a, d1, d2, d3) => (FlagOf(a, d1) & 1) == 0),
        ("FOFF", (g, a, d1, d2, d3) => (FlagOf(a, d1) & 1) == 0),
        ("FEQ", (g, a, d1, d2, d3) => FlagOf(a, d1) == d2),
        ("FDE", (g, a, d1, d2, d3) => FlagOf(a, d1) >= d2),
        ("FGE", (g, a, d1, d2, d3) => FlagOf(a, d1) >= d2),
        ("FSE", (g, a, d1, d2, d3) => FlagOf(a, d1) <= d2),
        ("FLE", (g, a, d1, d2, d3) => FlagOf(a, d1) <= d2),
        ("HEQ", (g, a, d1, d2, d3) => g.hensu_chk_data_get(a, d1, d2) == d2),
        ("HNE", (g, a, d1, d2, d3) => g.hensu_chk_data_get(a, d1, d2) != d2),
        ("HDE", (g, a, d1, d2, d3) => g.hensu_chk_data_get(a, d1, d2) >= d2),
        ("HGE", (g, a, d1, d2, d3) => g.hensu_chk_data_get(a, d1, d2) >= d2),
        ("HSE", (g, a, d1, d2, d3) => g.hensu_chk_data_get(a, d1, d2) <= d2),
        ("HLE", (g, a, d1, d2, d3) => g.hensu_chk_data_get(a, d1, d2) <= d2),
        ("HBIT", (g, a, d1, d2, d3) => g.GetHenBit(a, d1) != 0),
        ("IEQ", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemStock(a, d1, d2) == d3),
        ("IDE", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemStock(a, d1, d2) >= d3),
        ("IGE", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemStock(a, d1, d2) >= d3),
        ("ISE", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemStock(a, d1, d2) <= d3),
        ("ILE", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemStock(a, d1, d2) <= d3),
        ("IEQ2", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemHeld(a, d1, d2) == d3),
        ("IDE2", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemHeld(a, d1, d2) >= d3),
        ("ISE2", (g, a, d1, d2, d3) => ItemKindOk(d1) && g.ItemHeld(a, d1, d2) <= d3),
        ("GEQ", (g, a, d1, d2, d3) => g.Gold(a) == d1),
        ("GDE", (g, a, d1, d2, d3) => g.Gold(a) >= d1),
        ("GGE", (g, a, d1, d2, d3) => g.Gold(a) >= d1),
        ("GSE", (g, a, d1, d2, d3) => g.Gold(a) <= d1),
        ("GLE", (g, a, d1, d2, d3) => g.Gold(a) <= d1),
        ("SKLCHK", (g, a, d1, d2, d3) => g.IsSkillMaster(a, d1, d2)),
    ];
}
