namespace Orvenne;

// The row of party panels under the self-drawn shop's list, one per member, centred on 568: the portrait,
// and for a weapon or armour row either "Not equippable" over a darkened portrait or the figures the
// piece would change if the member wore it in the compared style. The change is found by really equipping
// the piece in list mode (the stock is not touched) and putting everything back in a finally, so that a
// fault in between never leaves a member changed; the result is kept per highlighted row, style and party
// and found again only when one of them changes.
public partial class gameSystem
{
    /// <summary>The figures a panel shows with the weapon flag (HP, EP, ATK, DEF, MND, MVIT, AGL) and without (STR and VIT for ATK and DEF).</summary>
    private static readonly int[] ShopParaWep = [0, 1, 2, 3, 6, 7, 8], ShopParaOther = [0, 1, 4, 5, 6, 7, 8];

    public const int SHOP_EMPTY_PANEL_PTN = 153;

    /// <summary>Called inside the trial, between equipping the piece and putting it back (tests make it throw).</summary>
    internal Action? ShopTrialProbe;

    // The trial cache: what it was found for, and per member whether the piece fits and its change texts.
    private readonly int[] _shopTrialKey = new int[12];
    private bool _shopTrialValid;
    private readonly bool[] _shopTrialFits = new bool[6];
    private readonly string[][] _shopTrialText = [new string[7], new string[7], new string[7], new string[7], new string[7], new string[7]];
    private readonly int[][] _shopTrialCol = [new int[7], new int[7], new int[7], new int[7], new int[7], new int[7]];
    private readonly int[] _shopTrialCount = new int[6];
    private short[] _shopTrialSnapshot = [];
    // The change texts by figure, change and language: a trial builds each text once.
    private readonly Legacy.TextCache _shopTrialTexts = new();

    /// <summary>How many times the party panel ran its trial (a new row, style or party).</summary>
    public int ShopTrialRuns { get; private set; }

    // The row under the cursor of the selected tab, or false when the list is empty.
    private bool ShopCursorRow(out ListItemData row)
    {
        row = default;
        if (listData.Length == 0) return false;
        row = listData[Math.Clamp(scrollData.idx, 0, listData.Length - 1)];
        return true;
    }

    /// <summary>The row of panels: one per member centred on 568 (ofs_x is not used).</summary>
    public void shop_party_draw(GameLib app, int ofs_x, int ofs_y)
    {
        ShopPartyLayoutData p = LayoutData.Get().m_shopMenuData.partyData;
        int mode = ShopCursorRow(out ListItemData row) && row.itemID is >= 63 and <= 179 ? 0 : -1;
        int n = player_num_get(app, 0, -1);
        if (n <= 0) return;
        int x = 568 - (n * p.win_w + (n - 1) * (p.margin_x - p.win_w)) / 2;
        for (int i = 0; i < n; i++) shop_chara_draw(app, GetCharaID(app, i), mode, x + i * p.margin_x, ofs_y + p.win_y);
    }

    /// <summary>One member's panel: window, portrait (mode 0 or less), frame; for equipment "Not equippable" or the changes.</summary>
    public void shop_chara_draw(GameLib app, int charaID, int mode, int win_x, int win_y)
    {
        ShopPartyLayoutData p = LayoutData.Get().m_shopMenuData.partyData;
        int w = p.win_w, h = p.win_h, ptn = SOUBI_FACE_PTN + charaID;
        int px = win_x + w / 2 - get_ptn_width(app, ptn) / 2, py = win_y + h / 2 - get_ptn_height(app, ptn) / 2;
        MWin(app, win_x, win_y, w, h, 16, 1, 100, 100);
        if (mode <= 0) MPtn(app, ptn, px, py, 100, 100, 100, 100);
        MWin(app, win_x, win_y, w, h, 16, 0, 100, 100);
        if (!ShopCursorRow(out ListItemData row) || row.itemID is < 63 or > 227) return;
        if (!CanSoubiItem(app, charaID, row.itemID))
        {
            MPtn(app, ptn, px, py, 100, 100, 100, 25);
            MWin(app, win_x, win_y, w, h, 16, 0, 100, 100);
            int prev = setFont(0, 24);
            __setColor(app, 0xFFFFFF, 255);
            MText(app, TEXT1.no[4200], win_x + w / 2, win_y + h / 2 - font_size / 2, 1);
            setFont(0, prev);
            return;
        }
        int m = ShopTrialMember(app, charaID);
        if (m < 0) return;
        ShopParaTextsDraw(app, m, win_x, win_y);
    }

    /// <summary>An empty panel: the window, pattern 153 centred, the frame again.</summary>
    public void shop_chara_empty(GameLib app, int win_x, int win_y)
    {
        ShopPartyLayoutData p = LayoutData.Get().m_shopMenuData.partyData;
        MWin(app, win_x, win_y, p.win_w, p.win_h, 16, 1, 100, 100);
        MPtn(app, SHOP_EMPTY_PANEL_PTN, win_x + p.win_w / 2 - get_ptn_width(app, SHOP_EMPTY_PANEL_PTN) / 2,
            win_y + p.win_h / 2 - get_ptn_height(app, SHOP_EMPTY_PANEL_PTN) / 2, 100, 100, 100, 100);
        MWin(app, win_x, win_y, p.win_w, p.win_h, 16, 0, 100, 100);
    }

    /// <summary>The non-zero changes of para_tbl in two columns: "{label}+{n}" in cyan, "{label}{-n}" in red.</summary>
    public void soubi_para_draw(GameLib app, int[] para_tbl, int win_x, int win_y, bool wepFlag)
    {
        string[] texts = new string[7];
        int[] cols = new int[7];
        int n = SoubiParaTexts(para_tbl, wepFlag, texts, cols);
        ShopParaTextsDraw(app, texts, cols, n, win_x, win_y);
    }

    // The texts and colours of the non-zero changes, in the order they are drawn; their count.
    private static int SoubiParaTexts(ReadOnlySpan<int> para_tbl, bool wepFlag, string[] texts, int[] cols, Legacy.TextCache? made = null)
    {
        int k = 0;
        foreach (int pos in wepFlag ? ShopParaWep : ShopParaOther)
        {
            int c = pos < para_tbl.Length ? para_tbl[pos] : 0;
            if (c == 0) continue;
            var key = (4202 + pos, (long)c, japan);
            string? text = made?.Find(key);
            if (text == null)
            {
                text = SoubiParaText(pos, c);
                made?.Put(key, text);
            }
            texts[k] = text;
            cols[k] = c > 0 ? 0x00FFFF : 0xFF0000;
            k++;
        }
        return k;
    }

    private static string SoubiParaText(int pos, int c) =>
        TEXT1.no[c > 0 ? 4212 : 4213].Fill("{0}", TEXT1.no[4202 + pos]).Fill("{1}", c.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void ShopParaTextsDraw(GameLib app, int member, int win_x, int win_y) =>
        ShopParaTextsDraw(app, _shopTrialText[member], _shopTrialCol[member], _shopTrialCount[member], win_x, win_y);

    private void ShopParaTextsDraw(GameLib app, string[] texts, int[] cols, int n, int win_x, int win_y)
    {
        ShopPartyLayoutData p = LayoutData.Get().m_shopMenuData.partyData;
        int prev = setFont(0, 16);
        for (int k = 0; k < n; k++)
        {
            __setColor(app, cols[k], 255);
            MText(app, texts[k], win_x + p.num_x + k % 2 * p.num_margin_x, win_y + p.num_y + k / 2 * p.num_margin_y, 5);
        }
        __setColor(app, 0xFFFFFF, 255);
        setFont(0, prev);
    }

    // The party position of a member in the trial cache (the cache is made again when it no longer fits).
    private int ShopTrialMember(GameLib app, int charaID)
    {
        if (!ShopCursorRow(out ListItemData row)) return -1;
        int n = Math.Min(6, player_num_get(app, 0, -1));
        Span<int> key = stackalloc int[12];
        key[0] = row.itemID;
        key[1] = row.index;
        key[2] = shop_styleID;
        key[3] = (int)app.Script.shop_mode;
        key[4] = keyData.selTab;
        key[5] = scrollData.idx;
        for (int i = 0; i < 6; i++) key[6 + i] = i < n ? GetCharaID(app, i) : -1;
        if (!_shopTrialValid || !key.SequenceEqual(_shopTrialKey))
        {
            _shopTrialValid = false;
            key.CopyTo(_shopTrialKey);
            for (int i = 0; i < n; i++) ShopTrial(app, i, GetCharaID(app, i), row);
            _shopTrialValid = true;
        }
        for (int i = 0; i < n; i++)
            if (_shopTrialKey[6 + i] == charaID) return _shopTrialFits[i] ? i : -1;
        return -1;
    }

    /// <summary>Forgets the party panel's trial results (after a commit or a change of the members' equipment).</summary>
    public void ShopTrialReset() => _shopTrialValid = false;

    /// <summary>
    /// Reads the texts and makes the party panel's trial of the row under the cursor before it is drawn (the shop does
    /// it as its lists are made), so that the first frame of a row finds them ready.
    /// </summary>
    public void ShopRowWarmUp(GameLib app)
    {
        if (_shopTrialSnapshot.Length != app.scr_hensu.Length) _shopTrialSnapshot = new short[app.scr_hensu.Length];
        if (!ShopCursorRow(out ListItemData row)) return;
        ShopRowTexts(app, row, Math.Clamp(scrollData.idx, 0, listData.Length - 1));
        if (row.itemID is >= 63 and <= 227) ShopTrialMember(app, -1);
    }

    // Equips the row's piece on member i in the compared style, reads the change, and puts everything back.
    private void ShopTrial(GameLib app, int i, int chr, ListItemData row)
    {
        _shopTrialCount[i] = 0;
        _shopTrialFits[i] = chr >= 0 && CanSoubiItem(app, chr, row.itemID);
        if (!_shopTrialFits[i]) return;
        ShopTrialRuns++;
        int style = shop_styleID;
        bool weapon = row.itemID <= 179;
        int slot = weapon ? SLOT_WEP : SLOT_AMR;
        int worn = weapon ? GetCharaWeaponSoubiID(app, chr, style) : GetCharaArmorSoubiID(app, chr, style);
        int cand = row.itemID;
        if (row.index != -1 && (weapon || app.Script.shop_mode is not (LegacyShopKind.GUILD or LegacyShopKind.PREMIUM)))
            cand = ShopOwnedRecord(app, weapon, row.index, cand);
        short[] v = app.scr_hensu;
        if (_shopTrialSnapshot.Length != v.Length) _shopTrialSnapshot = new short[v.Length];
        Array.Copy(v, _shopTrialSnapshot, v.Length);
        Span<int> before = stackalloc int[CharaStatusCount], after = stackalloc int[CharaStatusCount];
        CharaStatusInto(app, chr, style, before);
        try
        {
            item_soubi_sub(app, slot, cand & 0xFFFF, chr, -1, 1, 1, 0, style);
            ShopTrialProbe?.Invoke();
            CharaStatusInto(app, chr, style, after);
            for (int k = 0; k < CharaStatusCount; k++) after[k] -= before[k];
            _shopTrialCount[i] = SoubiParaTexts(after, true, _shopTrialText[i], _shopTrialCol[i], _shopTrialTexts);
        }
        finally
        {
            int back = worn & 0xFFFF;
            item_soubi_sub(app, slot, back, chr, -1, 1, 1, 0, style);
            Array.Copy(_shopTrialSnapshot, v, v.Length);
        }
    }

    /// <summary>Script variables of the owned weapon and armour records (low byte item - 63 or - 180, high byte the level).</summary>
    public const int SHOP_WEP_RECORD_VAR = 1865, SHOP_AMR_RECORD_VAR = 6024;

    // The packed value of the player's own piece at record index, or the row's item when there is no such record.
    private static int ShopOwnedRecord(GameLib app, bool weapon, int index, int fallback)
    {
        int at = (weapon ? SHOP_WEP_RECORD_VAR : SHOP_AMR_RECORD_VAR) + index;
        if ((uint)at >= (uint)app.scr_hensu.Length) return fallback;
        int rec = (ushort)app.scr_hensu[at];
        return (rec & 0xFF) + (weapon ? 63 : 180) + (rec >> 8) * 65536;
    }
}
