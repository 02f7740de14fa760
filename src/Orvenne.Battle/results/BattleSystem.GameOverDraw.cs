using Orvenne.Shared;
namespace Orvenne.Battle;

// The game-over screen's drawing: the title (or the "not enough" line), what a continue would cost,
// the menu or the confirmation with its two answers, and the three hints under the menu.
public sealed partial class BattleSystem
{
    // The text sizes the game-over screen writes at: its title and the "not enough" line, the menu's lines and answers,
    // the hints, the confirmation's lines.
    private const int GoTitleFont = 32, GoErrorFont = 24, GoMenuFont = 18, GoHintFont = 16, GoAskFont = 28;

    /// <summary>
    /// At the battle's start, renders the glyphs of the game-over screen's texts at the sizes it writes them (the title,
    /// the menu's entries in each form, the price line, the hints unlocked so far, the confirmations and their answers),
    /// so that a defeat's first frames make no face of a text size and render no letter.
    /// </summary>
    public void BtlGameOverGlyphsWarmUp()
    {
        int keep = sys.font_size;
        Span<int> px = stackalloc int[5];
        int n = 0;
        foreach (int size in (ReadOnlySpan<int>)[GoTitleFont, GoErrorFont, GoMenuFont, GoHintFont, GoAskFont])
        {
            ctx.set_font_type2(size);
            px[n++] = sys.font_size;
        }
        sys.font_size = keep;
        ctx.TextGlyphsWarmUp(px[..2], string.Concat(TEXT1.no[710], TEXT1.no[711]));
        var menu = new System.Text.StringBuilder().Append(GameOverPriceLine());
        for (int i = 0; i < 3; i++)
            foreach (bool store in (ReadOnlySpan<bool>)[false, true])
                foreach (bool orb in (ReadOnlySpan<bool>)[false, true]) menu.Append(GDAT.RetryChoice(store, i, orb));
        menu.Append("0123456789");
        foreach (string a in GDAT.ask_str2) menu.Append(a);
        ctx.TextGlyphsWarmUp(px[2..3], menu.ToString());
        var hints = new System.Text.StringBuilder();
        for (int h = 0; h < BtlGameOverHintCount(); h++) hints.Append(GameOverHintText(h));
        ctx.TextGlyphsWarmUp(px[3..4], hints.ToString());
        var ask = new System.Text.StringBuilder();
        for (int t = 714; t <= 724; t++) ask.Append(TEXT1.no[t]);
        ctx.TextGlyphsWarmUp(px[4..5], ask.ToString());
    }

    /// <summary>Draws phase 39: the screen, its touch keys, and the fade-out while it runs.</summary>
    public void PhaBtlGameOverDraw()
    {
        // The chosen entry was carried out in this frame (the battle goes on, is set up again or is left): its frame is
        // black, and the screen's texts are not written again (a continue has paid: the price line's count changed).
        if (app.gamPha != SharedCore.PHA_BTL_GAMEOVER)
        {
            ctx.fillRectRGB(-5 - sys.screen_ofx, -sys.screen_ofy, sys.screen_width + 10, sys.screen_height, unchecked((int)0xFF000000), 0, 1);
            app.scr_flg[ScrFlg.ScreenCover] = 0;
            return;
        }
        bool asking = q_active2 != 0;
        var lay = ctx.GameOverLayout();
        GameOverBackdrop(lay, asking);
        if (q_active != 0)
        {
            if (!asking)
            {
                int ty = lay.game_over_str_y - (IsNoRestartBtl() ? 20 : 0);
                bool error = gameOverErrMsgTime > 0;
                ctx.set_font_type2(error ? GoErrorFont : GoTitleFont);
                if (!error)
                {
                    // The title over a dark shadow.
                    ctx.__setColor(0x200408);
                    ctx.drawStringCenter(TEXT1.no[710], lay.game_over_str_x + 3, ty + 3);
                }
                ctx.__setColor(error ? 0xFF8080 : 0xF0C8C0);
                ctx.drawStringCenter(error ? TEXT1.no[711] : TEXT1.no[710], lay.game_over_str_x, ty);
            }
            ctx.set_font_type2(GoMenuFont);
            ctx.__setColor(0xFFFFFF);
            ctx.drawStringCenter(GameOverPriceLine(), lay.fukkatu_str_x, lay.fukkatu_str_y);
            if (asking) GameOverConfirmDraw();
            else
            {
                GameOverMenuDraw(lay);
                GameOverHintsDraw(lay);
            }
        }
        if (app.efe_draw_flg != 0)
        {
            if ((app.efe_draw_flg & SharedCore.EfeFinished) == 0) ctx.disp_efe_ctrl();
            if ((app.efe_draw_flg & SharedCore.EfeFinished) != 0) ctx.fillRectRGB(-5 - sys.screen_ofx, -sys.screen_ofy, sys.screen_width + 10, sys.screen_height, unchecked((int)0xFF000000), 0, 1);
            else ctx.efe_draw();
        }
    }

    /// <summary>
    /// The screen behind the game-over texts: a night of deep red fading to black over the whole (widened) screen, a
    /// glow behind the title and a thin line under it, and the game's window round the menu or the question.
    /// </summary>
    private void GameOverBackdrop(in GameOverLayout lay, bool asking)
    {
        int x0 = -5 - sys.screen_ofx, w = sys.screen_width + 10;
        ctx.fillRectRGB(x0, -sys.screen_ofy, w, sys.screen_height, unchecked((int)0xFF000000), 0, 1);
        ctx.fillRectGradationRGB(x0, 0, w, 330, 0x4A0C18, 0x000000, 100, 100, 0);
        ctx.fillRectGradationRGB(x0, 330, w, 310, 0x000000, 0x12060A, 100, 100, 0);
        if (q_active == 0) return;
        if (!asking)
        {
            int ty = lay.game_over_str_y - (IsNoRestartBtl() ? 20 : 0);
            ctx.fillRectGradationRGB(lay.game_over_str_x - 330, ty - 14, 330, 60, 0x000000, 0x8A2030, 0, 45, 1);
            ctx.fillRectGradationRGB(lay.game_over_str_x, ty - 14, 330, 60, 0x8A2030, 0x000000, 45, 0, 1);
            ctx.fillRectGradationRGB(lay.game_over_str_x - 260, ty + 48, 260, 2, 0x000000, 0xD08070, 0, 100, 1);
            ctx.fillRectGradationRGB(lay.game_over_str_x, ty + 48, 260, 2, 0xD08070, 0x000000, 100, 0, 1);
            // The menu's window: round the choices and the revival line.
            int bottom = Math.Max(lay.fukkatu_str_y + 34, lay.btn_pos_y + (lay.btn_pos_margin_y + genCntKeep) * (app.genCnt2 - 1) + GoBtnH + 20);
            ctx.window_draw(lay.btn_pos_x - 24, lay.btn_pos_y - 22, GoBtnW + 48, bottom - lay.btn_pos_y + 22, 16, 1, 100, 90);
            ctx.window_draw(lay.hint_win_x, lay.hint_win_y, lay.hint_win_w, lay.hint_win_h, 16, 1, 100, 90);
        }
        else ctx.window_draw(GoAskX - 40, 96, GoBtnW + 80, 372, 16, 1, 100, 90);
    }

    // The line of what a continue costs (the orbs held, or the stones), written in place with what it was written from:
    // the screen draws it every frame, and a continue changes its count (a later defeat's screen writes it anew).
    private char[] gameOverPriceChars = new char[64];
    private int gameOverPriceLength;
    private string? gameOverPriceHead;
    private long gameOverPriceCount;

    /// <summary>The line of what a continue on the spot costs: the recovery orbs held, or else the stones.</summary>
    public ReadOnlySpan<char> GameOverPriceLine()
    {
        int orbs = ctx.get_have_item_num(ITEM_RECOVERY_ORB, 1);
        string head = orbs >= 1 ? TEXT1.no[712] : TEXT1.no[713];
        long count = orbs >= 1 ? orbs : (long)ctx.GetKakinPoint() + btl_shouhi_agp_num;
        if (!ReferenceEquals(head, gameOverPriceHead) || count != gameOverPriceCount)
        {
            // Room for the head and the longest count (a new head is read at a battle's start, when the line is first written).
            if (gameOverPriceChars.Length < head.Length + 20) gameOverPriceChars = new char[head.Length + 20];
            head.CopyTo(gameOverPriceChars);
            count.TryFormat(gameOverPriceChars.AsSpan(head.Length), out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
            (gameOverPriceLength, gameOverPriceHead, gameOverPriceCount) = (head.Length + digits, head, count);
        }
        return gameOverPriceChars.AsSpan(0, gameOverPriceLength);
    }

    private void GameOverMenuDraw(in GameOverLayout lay)
    {
        bool store = GameOverReturnsToMap();
        bool greyed = !GameOverCanPay() || IsNoRestartBtl();
        ctx.set_font_type2(GoMenuFont);
        for (int i = 0; i < app.genCnt2; i++)
        {
            int x = lay.btn_pos_x, y = lay.btn_pos_y + (lay.btn_pos_margin_y + genCntKeep) * i;
            bool cur = i == app.selAsk, grey = i == 0 && greyed;
            ctx.window_draw(x, y, GoBtnW, GoBtnH, cur ? 0x800020 : 32, 1, 100, grey ? 25 : 100);
            ctx.__setColor(grey ? 0x777777 : cur ? 0xFFFF00 : 0xFFFFFF);
            ctx.drawStringCenter(GDAT.RetryChoice(store, i, GameOverHoldsOrb()), x + GoBtnW / 2, y + 8);
            ctx.sys_key_req(14 + i, x, y, GoBtnW, GoBtnH, 1, 2, true);
        }
    }

    private void GameOverConfirmDraw()
    {
        short[] v = app.scr_hensu;
        ctx.set_font_type2(GoAskFont);
        int askY = 188;
        switch (q_active2)
        {
            case 1:
                GameOverLine(GameOverHoldsOrb() ? TEXT1.no[714] : TEXT1.no[715], 126, 0xFFFFFF);
                break;
            case 2 when app.scr_flg[ScrFlg.Arena] == 2:
                GameOverLine(TEXT1.no[716], 126, 0xFFFFFF);
                GameOverLine(TEXT1.no[717], 230, 0xFF6060);
                GameOverLine(TEXT1.no[718], 262, 0xFF6060);
                askY = 178;
                break;
            case 2:
                GameOverLine(TEXT1.no[719], 126, 0xFFFFFF);
                GameOverLine(TEXT1.no[720], 250, 0xFF6060);
                break;
            default:
                if (normalBtlMode || v[ScrVar.MessageGameKind] != 2)
                {
                    GameOverLine(TEXT1.no[721], 126, 0xFFFFFF);
                    GameOverLine(TEXT1.no[722], 250, 0xFF6060);
                }
                else GameOverLine(TEXT1.no[723], 126, 0xFFFFFF);
                break;
        }
        GameOverLine(TEXT1.no[724], askY, 0xFFFFFF);
        ctx.set_font_type2(GoMenuFont);
        for (int i = 0; i < 2; i++)
        {
            int y = 305 + 82 * i;
            bool cur = i == q_selAsk;
            ctx.window_draw(GoAskX, y, GoBtnW, GoBtnH, cur ? 0x800020 : 32, 1, 100, 100);
            ctx.__setColor(cur ? 0xFFFF00 : 0xFFFFFF);
            ctx.drawStringCenter(GDAT.ask_str2.Str(i), GoAskX + GoBtnW / 2, y + 8);
            ctx.sys_key_req(14 + i, GoAskX, y, GoBtnW, GoBtnH, 1, 2, true);
        }
    }

    private void GameOverLine(string? text, int y, int rgb)
    {
        ctx.__setColor(rgb);
        ctx.drawStringCenter(text, 568, y);
    }

    private void GameOverHintsDraw(in GameOverLayout lay)
    {
        ctx.set_font_type2(GoHintFont);
        for (int i = 0; i < btlGameOverHintIdx.Length; i++)
        {
            ctx.__setColor(0xC0E0FF);
            ctx.drawStringCenter(GameOverHintText(btlGameOverHintIdx[i]), lay.hint_str_x, lay.hint_str_y + lay.hint_str_margin_y * i);
        }
    }

    /// <summary>The text of a game-over hint ("" for a number without one).</summary>
    public string GameOverHintText(int n) => (SharedCore.japan ? GameOverHintsJa : GameOverHintsEn).Str(n);

    // The hints, in the order the story unlocks them: 0-10 from the start, 11-18 and 19-24 later.
    private static readonly string[] GameOverHintsEn =
    [
        "Hint: Resting at an inn restores HP and EP in full.",
        "Hint: Defending halves the damage a member takes until its next turn.",
        "Hint: A new weapon or armour from a shop can change a battle.",
        "Hint: Use healing items before a member's HP runs low.",
        "Hint: Strike the element an enemy is weak against for more damage.",
        "Hint: Keep weaker members where the formation protects them.",
        "Hint: Fighting a few battles near town raises your level safely.",
        "Hint: Retreating from a battle is sometimes the wisest choice.",
        "Hint: Ailments such as poison can be cured with items.",
        "Hint: Skills cost EP. Keep an eye on it in long battles.",
        "Hint: Speed decides who acts first. Watch the turn order.",
        "Hint: Rings let a member use elements beyond its own.",
        "Hint: Raising a class's level teaches new skills of that element.",
        "Hint: Skill points are only earned by members wearing a ring.",
        "Hint: Combination skills open when several classes are raised.",
        "Hint: Raising a stat with support skills can turn a hard fight.",
        "Hint: Some enemies resist ailments; try another approach.",
        "Hint: A member who falls still earns experience after a win.",
        "Hint: Strong enemies give much more experience. Fight them prepared.",
        "Hint: Break skills grow stronger the more they are used.",
        "Hint: Treasure chests in battle may hold rare items.",
        "Hint: Review the formation before a hard battle.",
        "Hint: Automatic battle is handy for weak enemies, not for bosses.",
        "Hint: An enemy's pattern changes; watch what it does each turn.",
        "Hint: Every tenth battle can bring extra gold with the right gear.",
    ];

    private static readonly string[] GameOverHintsJa =
    [
        "ヒント：宿屋で休むとHPとEPが全回復します。",
        "ヒント：ぼうぎょすると次の行動まで受けるダメージが半分になります。",
        "ヒント：お店で新しい武器や防具をそろえると戦いが楽になります。",
        "ヒント：HPが少なくなる前に回復アイテムを使いましょう。",
        "ヒント：敵の弱点の属性で攻撃すると大きなダメージを与えられます。",
        "ヒント：打たれ弱いメンバーは隊列で守られる位置に置きましょう。",
        "ヒント：町の近くで戦ってレベルを上げると安全です。",
        "ヒント：戦いから逃げるのが正しい判断のときもあります。",
        "ヒント：毒などの状態異常はアイテムで治せます。",
        "ヒント：スキルにはEPが必要です。長い戦いでは残りに注意しましょう。",
        "ヒント：すばやさで行動の順番が決まります。行動順を見ておきましょう。",
        "ヒント：リングを装備すると自分以外の属性も使えます。",
        "ヒント：属性のランクを上げるとその属性の新しいスキルをおぼえます。",
        "ヒント：スキルポイントはリングを装備したメンバーだけが得られます。",
        "ヒント：複数の属性を上げると合成スキルをおぼえます。",
        "ヒント：補助スキルで能力を上げると苦しい戦いも切り抜けられます。",
        "ヒント：状態異常が効かない敵もいます。別の手を試しましょう。",
        "ヒント：倒れたメンバーも勝利すれば経験値を得られます。",
        "ヒント：強い敵ほど多くの経験値をくれます。準備して挑みましょう。",
        "ヒント：ブレイクスキルは使うほど強くなります。",
        "ヒント：戦闘中の宝箱には珍しいアイテムが入っていることがあります。",
        "ヒント：強敵との戦いの前には隊列を見直しましょう。",
        "ヒント：オートバトルは弱い敵には便利ですが、強敵には向きません。",
        "ヒント：敵の行動は変わります。毎ターンよく見ておきましょう。",
        "ヒント：装備によっては10戦ごとにゴールドが多くもらえます。",
    ];
}
