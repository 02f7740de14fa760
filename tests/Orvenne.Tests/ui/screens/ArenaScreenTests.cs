/*
 * Drives the arena's cup list and rank list through the real screen manager and checks both what
 * the player sees and what the script variables hold. The constructor prepares a core with part of
 * the arena open, and each test then opens a screen on layer 1, acts on its view and runs frames
 * so that openings, dialogs and closings can finish before the next assertion. Flags, gold and the
 * key mode live in the core that the screens read, so a test sets them before the step that
 * depends on them. Clicks mean different things by mode: with keys the first click on an
 * unselected button only selects it.
 */
using Orvenne.Engine.Ui;
using Orvenne.GTEXT6;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;

namespace Orvenne.Tests.Ui.Screens;

/// <summary>
/// The arena's cup and rank screens on the real screen manager: the cups and their centring, shut cups and
/// ranks, the way back to the chosen cup, the fee checked at the decision and taken at the confirmation, the
/// comments that follow the rank while the opponents stay, and the arena's message game.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ArenaScreenTests : IDisposable
{
    private const int Layer = 1;
    private readonly ScreenRig _rig = new(EnglishBanks.None);
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;
    /// <summary>
    /// Looked up anew at each use, because going to the ranks and back changes the view on the
    /// layer. The cast throws while the other arena screen is up, so a wrong screen fails the test
    /// here.
    /// </summary>
    private ArenaCupsView Cups => (ArenaCupsView)Driver.GetView(Layer)!;
    private ArenaRanksView Ranks => (ArenaRanksView)Driver.GetView(Layer)!;
    private static int Gold => new Info.System().Gold;

    public ArenaScreenTests()
    {
        ScreenRig.Use(_core, newGame: false);
        CommonDialogs.Register();
        ResourceCache.Delete();
        App.sys_save[SysSave.KeyPadMode] = 1;             // keys and pad, not touch
        // A rank's flag is 119 + 3 * cup + rank. Rows 1 to 4 set 120 to 123: cup 0 ranks 1 and 2,
        // then cup 1 ranks 0 and 1. Cup 1 rank 2 (124) and cup 2 (125 to 127) stay unset, and the
        // tests of a shut rank and a shut cup depend on that.
        for (int row = 1; row <= 4; row++) App.scr_flg[119 + row] = 1;   // cup 0 whole, cup 1 ranks 0 and 1
    }

    public void Dispose() => _rig.Dispose();

    private void OpenCups()
    {
        _rig.Open(Config.EPrefab.Game01_Arena, Layer);
        _rig.Frames(3);
    }

    /// <summary>
    /// Goes straight to the ranks without passing the cup list, so the cup has to be written to the
    /// menu state before the screen opens.
    /// </summary>
    private void OpenRanks(int cup)
    {
        App.Menu.arenaSekectCup = cup;
        _rig.Open(Config.EPrefab.Game01_Arena02, Layer);
        _rig.Frames(3);
    }

    /// <summary>
    /// Raises the soft-key flag instead of a joypad key and gives the screen four frames to act on
    /// it. From the ranks this leads to the cups, from the cups out of the arena.
    /// </summary>
    private void Back()
    {
        Glb.Wk.menu_soft_key_button = true;
        _rig.Frames(4);
    }

    /// <summary>
    /// The two dialog kinds keep their message in different places. No dialog, or one of another
    /// kind, gives an empty string instead of an exception.
    /// </summary>
    private string DialogText => Driver.GetView(Driver.DialogLayer) switch
    {
        Dialog_Text_View t => t.UiWindow!.m_Text!.Text,
        Dialog_Select2_View s => s.Message!.Text,
        _ => "",
    };

    [Fact]
    public void Three_cups_stand_centred_on_the_first_cups_height_and_the_fourth_comes_with_its_flag()
    {
        OpenCups();
        Assert.Equal(3, Cups.GetCupMax());
        Assert.Equal(3, Cups.m_CupList.Count);
        // With n cups of height h, cup i stands at (n - 1) * h / 2 - i * h. Three cups give h, 0
        // and -h; four give 1.5h for the first and -1.5h for the last.
        float[] y = [.. Cups.m_CupList.Select(c => c.Root!.UiRect().AnchoredPosition.Y)];
        float h = Cups.m_CupList[0].Root!.UiRect().SizeDelta.Y;
        Assert.Equal(h, y[0], 3);                          // n h / 2 - h / 2 with the template at 0
        Assert.Equal(0, y[1], 3);
        Assert.Equal(-h, y[2], 3);

        // The screen is closed without a transition so that the second opening builds its list
        // with the new flag already set.
        _rig.Manager.JkGUIEnd(ETransition.None, false);
        _rig.Frames(3);
        App.scr_flg[128] = 1;                              // cup 3 rank 0
        OpenCups();
        Assert.Equal(4, Cups.m_CupList.Count);
        Assert.Equal(1.5f * h, Cups.m_CupList[0].Root!.UiRect().AnchoredPosition.Y, 3);
        Assert.Equal(-1.5f * h, Cups.m_CupList[3].Root!.UiRect().AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_from_the_rank_screen_selects_the_chosen_cup_and_only_key_play_shows_it(bool keys)
    {
        App.sys_save[SysSave.KeyPadMode] = (sbyte)(keys ? 1 : 0);
        OpenCups();
        Cups.cupButttonClick(1);                           // keys: select, then open
        if (keys) Cups.cupButttonClick(1);
        _rig.Frames(3);
        Assert.Equal(Config.EPrefab.Game01_Arena02, Driver.GetPrefab(Layer));
        Assert.Equal(1, Ranks.selectCup);
        Back();
        Assert.Equal(Config.EPrefab.Game01_Arena, Driver.GetPrefab(Layer));
        // The chosen cup is remembered in both modes, but its button is highlighted only in key
        // play. Cup 1 is used because cup 0 could also be a mere default.
        Assert.Equal(1, Cups.GetSelected());
        Assert.Equal(keys, Cups.GetButton(1)!.IsSelected);
        Assert.False(Cups.GetButton(0)!.IsSelected);
    }

    [Fact]
    public void A_shut_cup_says_so_and_the_back_key_leaves_the_arena()
    {
        OpenCups();
        // Without key mode a single click is already the decision, so one click on cup 2 is enough
        // to bring the notice.
        App.sys_save[SysSave.KeyPadMode] = 0;
        _rig.Frames(2);
        Cups.cupButttonClick(2);
        _rig.Frames(8);
        Assert.Equal(TEXT6.no[31], DialogText);
        Assert.Equal(Config.EPrefab.Game01_Arena, Driver.GetPrefab(Layer));
        Driver.Instance!.DialogEnd(0);
        _rig.Frames(6);
        Back();
        Assert.False(Bridge.IsActive);
        // Leaving by the back key must clear the league and put the message game to 1, the value
        // with which the message goes on.
        Assert.Equal(gameSystem.ARENA_NONE, App.scr_hensu[ScrVar.ArenaLeague]);
        Assert.Equal(1, App.scr_hensu[ScrVar.MessageGame]);
    }

    [Fact]
    public void The_fee_is_checked_against_the_gold_at_the_decision_and_taken_only_when_the_challenge_is_confirmed()
    {
        OpenRanks(1);
        int fee = _core.GetArenaGold(App, 1, 0);
        // Brings the gold to one below the fee whatever it was before: with a fee of 100 and 30
        // gold it adds 69, which gives 99.
        _core.hen_gold_add(App, fee - 1 - Gold);
        // Rank 0 is selected from the opening, so even in key mode this single click is the
        // decision.
        Ranks.rankButttonClick(0);
        _rig.Frames(8);
        Assert.Equal(TEXT6.no[26], DialogText);
        Driver.Instance!.DialogEnd(0);
        _rig.Frames(6);

        _core.hen_gold_add(App, 1);                        // exactly the fee now
        Ranks.rankButttonClick(0);
        _rig.Frames(8);
        var ask = (Dialog_Select2_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(TextFormat.Format(TEXT6.no[27], new Info.Arena().GetArenaRankText(0, true)), ask.Message!.Text);
        // Asking costs nothing: the gold still equals the fee while the question is up.
        Assert.Equal(fee, Gold);
        ask.GetButton(0)!.Button!.Press();                 // key play: the cursor moves, the second press chooses
        _rig.Frames(2);
        ask.GetButton(0)!.Button!.Press();
        // The longer wait covers the dialog and the arena closing. Afterwards the whole fee is
        // gone, the league holds cup 1 and the rounds start at 0.
        _rig.Frames(20);
        Assert.Equal(0, Gold);
        Assert.Equal(1, App.scr_hensu[ScrVar.ArenaLeague]);
        Assert.Equal(0, App.scr_hensu[ScrVar.ArenaRound]);
        Assert.False(Bridge.IsActive);
    }

    [Fact]
    public void A_new_rank_refreshes_the_awards_and_the_rule_but_the_opponents_stay_those_of_the_first_rank()
    {
        OpenRanks(0);
        var comment = Ranks.m_ColiseumComment!;
        var opponents = Ranks.Elements!.BattleContentLayout.Elements;
        // Copied into an array before the click, because the same labels are read again later; a
        // lazy query would compare them with themselves.
        string[] before = [.. opponents.Select(o => o.m_Text[1]!.Text)];
        Ranks.rankButttonClick(2);
        Assert.Equal(2, Ranks.GetSelected());
        Assert.Equal(2, Ranks.selectRank);
        var arena = new Info.Arena();
        Assert.Equal(arena.GetArenaCommentText(0, 2, 0), comment.m_Cate1Text[1]!.Text);
        Assert.Equal(arena.GetArenaCommentText(0, 2, 1), comment.m_Cate2Text[1]!.Text);
        Assert.Equal(arena.GetArenaCommentText(0, 2, 2), comment.m_Cate3Text[1]!.Text);
        Assert.Equal(before, opponents.Select(o => o.m_Text[1]!.Text));
        // Ties the copied names to cup 0, rank 0, so that the comparison above cannot pass on
        // names of some other rank.
        Assert.Equal(arena.GetArenaTeamName(0, 0, 2), before[2]);
    }

    [Fact]
    public void The_balances_bar_ends_left_of_the_back_key()
    {
        OpenRanks(0);
        var menu = Ranks.Object.FindByPath("coliseum_menu")!;
        var detail = menu.FindByPath("coliseum/detail")!;
        // The bar's position is that of its centre, so half its width is added to reach the right
        // edge. The limit of 485 keeps 8 units free before the key's edge at 493.
        float right = menu.UiRect().AnchoredPosition.X + detail.UiRect().AnchoredPosition.X + detail.UiRect().SizeDelta.X / 2;
        // The back key stands in the bottom-right corner, its left edge 493 units right of the screen's centre.
        Assert.True(right < 485, $"the bar reaches {right}");
        var last = detail.FindByPath("asu")!.UiRect();
        Assert.True(last.AnchoredPosition.X + last.SizeDelta.X / 2 <= detail.UiRect().SizeDelta.X / 2, "the last balance stays inside the bar");
    }

    [Fact]
    public void The_balances_and_the_fees_show_the_sheets_currency_pictures_not_coloured_squares()
    {
        // All bytes are zero, four per pixel, since only sprite names and tints are compared and
        // the picture itself plays no part.
        var blank = () => _rig.Harness.Engine.Graphics.CreateTexture("sheet", new Orvenne.Engine.Imaging.RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));
        _core.tex_tbl[31] = blank();
        Parts.UiPattern.m_Texture = blank();
        try
        {
            OpenRanks(0);
            var m = Ranks.m_UiCache!.Mapper;
            string D = ArenaRanks.Constants.DETAIL;
            (string Path, string Sprite)[] icons =
            [
                (D + "gold/icon", "sys00_ptn_" + Orvenne.Patterns.UiSheetLayout.GoldCoin), (D + "kakin/icon", "KakinPointIcon"),
                (D + "guild/icon", "GuildPointIcon"), (D + "asu/icon", "MissionPointIcon"),
            ];
            foreach (var (path, sprite) in icons)
            {
                var icon = m.GetComponent<Image>(path);
                // Name and tint are compared as a pair; a missing sprite gives a null name and
                // fails the assertion instead of throwing.
                Assert.Equal((sprite, Orvenne.Engine.Graphics.Color32.White), (icon.Sprite?.Name, icon.Color));
            }
            Assert.All(Ranks.m_RankButtonList, b => Assert.Equal("sys00_ptn_" + Orvenne.Patterns.UiSheetLayout.GoldCoin, b.m_CommentIcon.Sprite?.Name));
        }
        finally
        {
            // This texture is static and would reach later tests, whereas the table entry above
            // belongs to this test's own core.
            Parts.UiPattern.m_Texture = null;
        }
    }

    [Fact]
    public void A_shut_rank_when_selected_keeps_its_greyed_name_and_cannot_be_challenged()
    {
        // With ample gold the refusal can only come from the shut rank, not from the fee.
        _core.hen_gold_add(App, 99999);
        OpenRanks(1);
        var hard = Ranks.GetButton(2)!;
        Assert.False(hard.isOpen);
        Ranks.rankButttonClick(2);
        Assert.True(hard.IsSelected);
        Assert.True(hard.m_RankText.Object.ActiveSelf);
        Assert.False(hard.m_ActiveRankText.Object.ActiveSelf);
        // The first click only selected the rank; this second one is the decision, and it is
        // refused with text 25, not with the gold notice, text 26.
        Ranks.rankButttonClick(2);
        _rig.Frames(8);
        Assert.Equal(TEXT6.no[25], DialogText);
    }

    [Fact]
    public void The_arena_message_game_fades_the_cup_screen_in_on_layer_1()
    {
        // In state 2 one call of msg_game_ctrl opens the screen for the given kind and moves on to
        // state 3.
        App.scr_hensu[ScrVar.MessageGame] = 2;
        App.scr_hensu[ScrVar.MessageGameKind] = gameSystem.MSG_GAME_ARENA;
        _core.msg_game_ctrl(App);
        _rig.Frames(20);
        Assert.Equal(Config.EPrefab.Game01_Arena, Driver.GetPrefab(Layer));
        Assert.Equal(3, App.scr_hensu[ScrVar.MessageGame]);
    }
}
