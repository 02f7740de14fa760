/*
 * Drives the trophy screens through clearing, receiving and listing, with trophies in tabs of ten
 * whose last entry rewards completing the other nine. The helpers Clear and Received bring a
 * trophy into a chosen state; TrophyItemSet then pays it and fills a result list that the
 * GetTrophyReslut methods read. Each payment call replaces that list. SaveFolder supplies the
 * core, its app state and a place for the record file.
 */
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Menu;

/// <summary>The trophy screens over the second game's panel missions: texts, clear states, rewards and the start row.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TrophyTests : IDisposable
{
    private readonly SaveFolder _f = new();
    private gameSystem G => _f.Core;
    private gameSystem.GameLib A => _f.App;

    /// <summary>
    /// Field initializers run before the constructor body, so these are the texts as they were
    /// before it overwrites them. The array is static and Dispose has to write them back.
    /// </summary>
    private readonly string[] _texts = [TEXT1.no[7029], TEXT1.no[7030], TEXT1.no[7031]];

    /// <summary>
    /// The three texts become plain formats, so an expected string such as " x25" does not depend
    /// on the language loaded.
    /// </summary>
    public TrophyTests()
    {
        (TEXT1.no[7029], TEXT1.no[7030], TEXT1.no[7031]) = (" x{0}", "{0}", "{0}");
        A.orven1_flg = false;
        G.game_data_tbl_init(A, 1, true);
    }

    public void Dispose()
    {
        (TEXT1.no[7029], TEXT1.no[7030], TEXT1.no[7031]) = (_texts[0], _texts[1], _texts[2]);
        _f.Dispose();
    }

    private void Clear(params int[] missions)
    {
        // The amount only has to exceed the target of every mission used here; a mission with a
        // higher target would stay open.
        foreach (int m in missions) G.PanelMissionCounterAdd(A, m, 10_000);
    }

    /// <summary>
    /// Mission m is marked by bit m + 1, so mission 0 uses bit 1.
    /// </summary>
    private void Received(int m) => G.sint_bit_set(A, A.scr_hensu, gameSystem.PANEL_MISSION_MARK_VAR, 5, m + 1, 1);

    [Fact]
    public void Names_counts_and_progress_of_a_tab()
    {
        // Index 13 belongs to tab 1, trophies 10 to 19. Each trophy has two strings, hence 20
        // entries starting at panelMissionStr[20].
        var names = G.GetTrophyRewardName(A, 13);          // any index of tab 1
        Assert.Equal(20, names.Count);
        Assert.Equal(MSTR.panelMissionStr[20], names[0]);
        Assert.Equal(TEXT1.no[7025], names[18]);           // the completion trophy: the tab's title first
        Assert.Equal(MSTR.panelMissionStr[39], names[19]);
        Assert.Equal(TEXT1.no[7028], G.GetTrophyItemNum(A, 0));                       // one piece: no count
        Assert.Equal(" x25", G.GetTrophyItemNum(A, 9));
        Assert.Equal(ISTR.item_nam_tbl[336], G.GetTrophyRewardItemName(A, 10)[9]);
        A.scr_hensu[gameSystem.PANEL_MISSION_VAR + 12] = 7;
        var progress = G.GetTrophyProgress(A, 10);
        // Progress also comes in pairs, current value then target. Mission 12 is the third of its
        // tab, so its pair sits at 4 and 5.
        Assert.Equal(("7", "30"), (progress[4], progress[5]));
        Assert.Equal(2, G.GetTrophyText(A, 12).Count);
    }

    [Fact]
    public void A_single_reward_pays_once()
    {
        G.TrophyItemSet(A, 0, 0);                           // not cleared: nothing
        Assert.Equal(0, G.GetTrophyReslutMax(A));
        Clear(0);
        Assert.Equal(gameSystem.TROPHY_READY, G.GetTrophyClearData(A, 0));
        G.TrophyItemSet(A, 0, 0);
        Assert.Equal((1, 0, 1), (G.GetTrophyReslutMax(A), G.GetTrophyReslutItemID(A, 0), G.GetTrophyReslutItemNum(A, 0)));
        // The second call empties the result list and leaves the bag at one piece.
        G.TrophyItemSet(A, 0, 0);
        Assert.Equal(0, G.GetTrophyReslutMax(A));
        Assert.Equal(1, G.get_have_item_num(A, 0, 0));
        Assert.Equal(gameSystem.TROPHY_RECEIVED, G.GetTrophyClear(A, 0)[0]);
    }

    [Fact]
    public void A_tab_reward_skips_what_would_pass_its_cap()
    {
        Clear(0, 1, 2);
        G.AddItem(A, 4, 99);                                // trophy 1 gives item 4: already 99 held
        // The states are 0 for not cleared, 1 for cleared but with no room for the reward, 2 for
        // ready and 3 for received.
        Assert.Equal([2, 1, 2, 0], G.GetTrophyClear(A, 0).Take(4));
        // The dialog mode is 2 while something can be received, 1 when only capped rewards remain
        // and 0 when there is nothing.
        Assert.Equal(2, G.GetTrophyDialogMode(A, 0));

        // A last argument of 1 pays every ready trophy of the tab, where 0 pays a single one.
        G.TrophyItemSet(A, 0, 1);
        Assert.Equal(2, G.GetTrophyReslutMax(A));
        Assert.Equal((0, 14), (G.GetTrophyReslutItemID(A, 0), G.GetTrophyReslutItemID(A, 1)));
        Assert.Equal([3, 1, 3], G.GetTrophyClear(A, 0).Take(3));

        // Only the capped trophy is left: the dialog says so and a second tab call gives nothing.
        Assert.Equal(1, G.GetTrophyDialogMode(A, 0));
        G.TrophyItemSet(A, 0, 1);
        Assert.Equal(0, G.GetTrophyReslutMax(A));
        Assert.Equal(99, G.get_have_item_num(A, 4, 0));
        Assert.Equal(0, G.GetTrophyDialogMode(A, 1));
    }

    [Fact]
    public void The_completion_trophy_pays_the_premium_currency_and_marks_the_tab()
    {
        // Trophies 0 to 8 are cleared and already received, which makes the completion trophy, 9,
        // the only one left to pay.
        for (int m = 0; m < 9; m++)
        {
            Clear(m);
            Received(m);
        }
        int before = G.GetKakinPoint(A);
        G.TrophyItemSet(A, 0, 1);
        Assert.Equal(1, G.GetTrophyReslutMax(A));
        Assert.Equal(before + 25, G.GetKakinPoint(A));
        Assert.Equal([0], G.GetTrophyReslutIconNo(A));
        Assert.Equal((336, 25, ISTR.item_nam_tbl[336]), (G.GetTrophyReslutItemID(A, 0), G.GetTrophyReslutItemNum(A, 0), G.GetTrophyReslutItemName(A, 0)));
        Assert.Equal(1, A.sys_save[187]);
        Assert.Equal(1, File.ReadAllBytes(_f.PathOf(0))[187]);                   // stored at once
        Assert.Equal(0, A.sys_save[183]);
        // With tab 0 completed, two tabs are on offer.
        Assert.Equal(2, G.GetTrophyTabMax(A));
        // An index past the end of the results gives -1, 0 and an empty name instead of throwing.
        Assert.Equal((-1, 0, ""), (G.GetTrophyReslutItemID(A, 1), G.GetTrophyReslutItemNum(A, 1), G.GetTrophyReslutItemName(A, 1)));
    }

    /// <summary>
    /// The cases sit on both sides of a range's edge: 62 gives icon 3 and 63 gives 4, 100 gives 7
    /// and 101 gives 8. 339 gets the 3 of the lowest range.
    /// </summary>
    [Theory]
    // items by number range; the premium currency 0
    [InlineData(336, 0)]
    [InlineData(0, 3)]
    [InlineData(62, 3)]
    [InlineData(63, 4)]
    [InlineData(100, 7)]
    [InlineData(101, 8)]
    [InlineData(255, 10)]
    [InlineData(335, 11)]
    [InlineData(338, 11)]
    [InlineData(339, 3)]
    public void Result_icons_by_item(int item, int icon)
    {
        A.reward_item_list[0] = (short)item;
        // The result list is filled directly, and the count must cover index 0 for it to be a
        // valid entry.
        G.reward_count = 1;
        Assert.Equal(icon, G.GetReslutIconNo(A, 0));
    }

    [Fact]
    public void The_list_opens_at_the_first_trophy_worth_showing()
    {
        // Tuple parts are evaluated left to right, so the call has filled tab before it is read.
        Assert.Equal((0, 0), (G.GetTrophyStartPos(A, out int tab), tab));
        for (int m = 0; m < 10; m++)
        {
            Clear(m);
            Received(m);
        }
        Clear(14);                                          // tab 1 open, trophy 14 waiting
        // Trophy 14 is row 4 of tab 1.
        Assert.Equal((4, 1), (G.GetTrophyStartPos(A, out tab), tab));
        for (int m = 10; m < 20; m++) Received(m);
        for (int m = 20; m < 40; m++) Received(m);
        Assert.Equal((9, 0), (G.GetTrophyStartPos(A, out tab), tab));      // nothing left: the last row by touch
        A.sys_save[SysSave.KeyPadMode] = 1;
        // With the key pad in use, the same finished list opens at row 0 instead.
        Assert.Equal(0, G.GetTrophyStartPos(A, out _));
    }
}
