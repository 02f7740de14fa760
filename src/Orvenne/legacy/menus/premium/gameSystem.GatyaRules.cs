using System.Globalization;

namespace Orvenne;

// The premium gacha's rules and texts: whether a draw of gatya_count pieces for gatya_point may be made
// (box empty, too few pieces left, too much to carry, too little currency, in that order), the
// confirmation, the rank names, the rates, and the small box helpers of the gacha screens. This gacha
// measures every box row as an ordinary item when it checks what the party can carry.
public partial class gameSystem
{
    /// <summary>The carrying rule of the premium gacha.</summary>
    public const GatyaHoldingRule GATYA_HOLDING_RULE = GatyaHoldingRule.EveryRowOrdinary;

    /// <summary>The refusal of the draw gatya_count / gatya_point (one or two lines); null when it may be made.</summary>
    public string[]? GetGatyaDialogText(GameLib app, bool repeat)
    {
        string name = GetGatyaName(app);
        int amount = GetGatyaBoxAmount(app, app.gatya_mode);
        if (amount < 1) return [TEXT1.no[3747].Fill("{0}", name), TEXT1.no[3748].Fill("{0}", name)];
        if (amount < app.gatya_count) return [TEXT1.no[3749].Fill("{0}", name), TEXT1.no[3750].Fill("{0}", name)];
        if (TryGetGatyaOverItem(app, app.gatya_mode, app.gatya_count, GATYA_HOLDING_RULE, out int item))
        {
            if (item is >= 180 and <= 227)
                return repeat ? [TEXT1.no[3751].Fill("{0}", name)] : [TEXT1.no[3752], TEXT1.no[3753]];
            if (item is >= 63 and <= 179)
                return repeat ? [TEXT1.no[3754].Fill("{0}", name)] : [TEXT1.no[3755], TEXT1.no[3756]];
            string goods = GetItemName(app, item);
            return repeat
                ? [TEXT1.no[3757].Fill("{0}", goods).Fill("{1}", name)]
                : [TEXT1.no[3758].Fill("{0}", goods), TEXT1.no[3759].Fill("{0}", name)];
        }
        switch (app.gatya_mode)
        {
            case 0:
                if (GetKakinPoint(app) >= app.gatya_point) return null;
                return [TEXT1.no[repeat ? 3762 : 3763].Fill("{0}", PremiumCurrencyName).Fill("{1}", name)];
            case 1:
                if (get_have_item_num(app, GATYA_TICKET_ITEM, 0) >= app.gatya_count) return null;
                return [TEXT1.no[repeat ? 3760 : 3761].Fill("{0}", GetItemName(app, GATYA_TICKET_ITEM)).Fill("{1}", name)];
            default:
                return null;
        }
    }

    /// <summary>The confirmation of a draw (or of drawing again), its cursor on "Cancel".</summary>
    public DialogData GetGatyaDialogData(GameLib app, bool repeat)
    {
        string cur = PremiumCurrencyName, point = app.gatya_point.ToString(CultureInfo.InvariantCulture);
        string[] lines = repeat
            ? [TEXT1.no[3823], TEXT1.no[3824].Fill("{0}", cur).Fill("{1}", point)]
            : [TEXT1.no[3821].Fill("{0}", cur).Fill("{1}", point).Fill("{2}", app.gatya_count.ToString(CultureInfo.InvariantCulture)),
               TEXT1.no[3822].Fill("{0}", cur)];
        return new DialogData(lines, [TEXT1.no[6736], TEXT1.no[6737]], DialogData.MODE_COLOR);
    }

    /// <summary>Whether draw kind <paramref name="kind"/> (0 one draw, 1 eleven) could be made now; always against the premium balance.</summary>
    public bool CanGatyaStart(GameLib app, int kind)
    {
        (int n, int price) = kind == 1 ? (11, GATYA_ELEVEN_PRICE) : (1, GATYA_ONE_PRICE);
        int amount = GetGatyaBoxAmount(app, app.gatya_mode);
        if (amount <= 0) return false;
        return amount >= n && !TryGetGatyaOverItem(app, app.gatya_mode, n, GATYA_HOLDING_RULE, out _) && GetKakinPoint(app) >= price;
    }

    /// <summary>Whether the draw set in gatya_count / gatya_point may be made.</summary>
    public bool CanGatyaStart(GameLib app) => GetGatyaDialogText(app, false) == null;

    /// <summary>A confirmation of its own over the darkened screen, with the note when the box will refill midway.</summary>
    public void gatya_dialog_draw(GameLib app, int key_offset, bool repeat)
    {
        back_mesh_draw(app, app.dialogAniTime * 20, 100);
        sel_window_draw_sub(app, 5, 220, ["", ""], [TEXT1.no[6736], TEXT1.no[6737]], null, 2, app.selAsk, key_offset, 0, 0xFFFFFF);
        string cur = PremiumCurrencyName, point = app.gatya_point.ToString(CultureInfo.InvariantCulture);
        string a = repeat ? TEXT1.no[3792] : TEXT1.no[3789].Fill("{0}", cur).Fill("{1}", point).Fill("{2}", app.gatya_count.ToString(CultureInfo.InvariantCulture));
        string b = repeat ? TEXT1.no[3793].Fill("{0}", cur).Fill("{1}", point) : TEXT1.no[3790].Fill("{0}", cur);
        string c = TEXT1.no[3791];
        int amount = GetGatyaBoxAmount(app, app.gatya_mode), y = 257;
        if (amount < app.gatya_count)
        {
            c = TEXT1.no[3794].Fill("{0}", amount.ToString(CultureInfo.InvariantCulture));
            y = 243;
        }
        __setColor(app, 0xFFFFFF, 255);
        MText(app, a, 568, y, 1);
        __setColor(app, 0xFFFF00, 255);
        MText(app, b, 568, y + 32, 5);
        MText(app, c, 568, y + 64, 5);
    }

    public string GetGatyaRankText(GameLib app, int rank) => GDAT.gatya_rare_str_tbl.Str(rank);

    /// <summary>The row's values from the fifth on (the bonus).</summary>
    public int[] GetGatyaBoxPara(GameLib app, int type, int row) => [GDAT.GetGatyaBoxItemATK(type, row)];

    /// <summary>One more piece of the row drawn.</summary>
    public void AddGatyaBoxItemNum(GameLib app, int type, int row) =>
        SetGatyaBoxItemCount(app, type, row, GetGatyaBoxItemCount(app, type, row) + 1);

    /// <summary>The row's share of the pieces left, in percent with three decimals; "0.000" when none of it is left.</summary>
    public string GetGatyaBoxItemRateStr(GameLib app, int type, int row)
    {
        int left = GetGatyaBoxItemNum(app, type, row), amount = GetGatyaBoxAmount(app, type);
        if (left < 1 || amount < 1) return (0f).ToString("F3", CultureInfo.InvariantCulture);
        return ((float)left / amount * 100f).ToString("F3", CultureInfo.InvariantCulture);
    }

    /// <summary>The row's pieces left, never below 0.</summary>
    public int GetGatyaItemNum(GameLib app, int type, int row) => Math.Max(0, GetGatyaBoxItemNum(app, type, row));
}
