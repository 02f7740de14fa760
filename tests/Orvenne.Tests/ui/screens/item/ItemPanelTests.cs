/*
 * Builds single pieces of the item screens (explanation panel, target button, list row) on an
 * empty screen and checks them without opening the screens that own them. A test takes a root node
 * from the rig, lets a builder such as SuppliesList.Row add the children, and gets the typed
 * element from the node's MapperCache, which ties it to those children. List rows read static
 * settings such as listmode and BindArmour while they are bound, so these must be set before
 * GetElement. The settings outlive a test, and so does the text language.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens.Item;

/// <summary>The item screens' explanation panels and list rows on their own: redraw on a changed count, one click per tap.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ItemPanelTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    /// <summary>
    /// The party belongs to the rig, so disposing _ui is enough and _core has no clean-up of its
    /// own.
    /// </summary>
    public ItemPanelTests() => _core = _ui.Party;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// For one item the amount is the only value that differs between calls, so a redraw between
    /// two Held(0, n) values can only come from the count.
    /// </summary>
    private static Info.Item.HaveItem Held(int item, int amount) => new(item, amount, item, 0, 0, 99, -1, 0, -1, 0, 0);

    [Fact]
    public void The_same_item_again_keeps_the_panel_and_a_changed_count_redraws_it()
    {
        var root = _ui.NewScreen();
        SuppliesList.ItemInfoPanel(root, "item_txt", 0, 0);
        var panel = MapperCache.Of(root).GetElement<SuppliesList.ItemInfo>("item_txt");
        var info = new Info.Item();
        panel.SetItem(info, Held(0, 5), false, false, false, false, false);
        var line = panel.m_Cate1Text[0]!;
        // Text written behind the panel's back serves as a marker: it survives a SetItem that
        // skips drawing and is overwritten by one that draws.
        line.Text = "stale";
        panel.SetItem(info, Held(0, 5), false, false, false, false, false);
        Assert.Equal("stale", line.Text);
        // Same item, but 5 has become 4, so the panel must not take the item number alone as proof
        // that nothing changed.
        panel.SetItem(info, Held(0, 4), false, false, false, false, false);
        Assert.NotEqual("stale", line.Text);
        Assert.Equal(4, panel.Amount);
    }

    [Fact]
    public void Three_flavour_lines_stand_under_the_description_box_and_over_the_price()
    {
        // Twin Bottle's two flavour lines began inside the description's box: the second lay on its edge and the separator.
        var root = _ui.NewScreen();
        SuppliesList.ItemInfoPanel(root, "item_txt", 0, 0);
        var panel = MapperCache.Of(root).GetElement<SuppliesList.ItemInfo>("item_txt");
        // The bounds compared below are read only after frames have run, when the panel has been
        // laid out.
        _ui.Frames();
        var frame = root.FindByPath("item_txt/frame_o")!.UiRect().WorldBounds;
        // World y grows upwards: the first line is the separator under the description box, the second the one over the price.
        var lines = panel.m_LineObj.Select(l => l.UiRect().WorldBounds).OrderByDescending(b => b.Y).ToArray();
        var price = root.FindByPath("item_txt/category3/TEXT1")!.UiRect().WorldBounds;
        for (int i = 0; i < 3; i++)
        {
            var b = panel.m_Cate2Text[i]!.Rect!.WorldBounds;
            // As Y grows upwards, Y is a box's lower edge and YMax its upper one. "Under"
            // therefore means that the flavour line's YMax is no higher than the other's Y, and
            // touching edges pass.
            Assert.True(b.YMax <= frame.Y && b.YMax <= lines[0].Y, $"flavour line {i + 1} over the description box or its separator");
            Assert.True(b.Y >= lines[1].YMax && b.Y >= price.YMax, $"flavour line {i + 1} over the price's separator");
        }
    }

    /// <summary>
    /// Job 1 moves the portrait six places on from the character number: character 2 goes from
    /// face2 to face8, and character 0 gets face6. Job 0 keeps the character number itself.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1, 8)]
    [InlineData(0, 1, 6)]
    public void A_target_panel_shows_the_status_portrait_of_the_member_six_on_for_job_1(int chrNo, int job, int portrait)
    {
        var root = _ui.NewScreen();
        ItemUseTargets.MemberButton(root, false);
        var b = MapperCache.Of(root).GetElement<ItemUseTargets.UICharaButtonGroup>("select_button");
        // The sprites differ only in name, face0 to face11, so the name found on the Image tells
        // which index SetParam picked.
        var faces = Enumerable.Range(0, 12).Select(i => new UiSprite(null, 0, 0, 1, 1, "face" + i)).ToArray<UiSprite?>();
        b.SetStatusFaceSprites(faces);
        var member = new Info.Char.CharInfo(chrNo, 0, -1) { Job = job };
        b.SetParam(member, 0);
        Assert.Equal("face" + portrait, b.Cockpit.m_StatusFace!.Root.GetComponent<Image>()!.Sprite?.Name);
    }

    /// <summary>
    /// Armour modes 103, 107 and 108 each bring their own icon, even with 101 in the supplies list.
    /// With armour mode 101, a supplies mode of 103 leaves the plain gold icon, while a supplies
    /// mode of 108 is expected to give the mission icon.
    /// </summary>
    [Theory]
    [InlineData(103, 101, "gold/icon_kakin")]
    [InlineData(107, 0, "gold/icon_girudo")]
    [InlineData(108, 101, "gold/icon_mission")]
    [InlineData(101, 108, "gold/icon_mission")]
    [InlineData(101, 103, "gold/icon")]
    [InlineData(0, 0, "gold/icon")]
    public void An_armour_row_takes_its_currency_from_its_own_list_mode_not_a_stale_one(int armourMode, int suppliesMode, string icon)
    {
        var root = _ui.NewScreen();
        SuppliesList.Row(root, "select_shop_button", 400, true);
        SuppliesList.Constants.listmode = suppliesMode;
        ArmourList.Constants.listmode = armourMode;
        WeaponList.ItemElements.BindArmour = true;
        // Called for its effect only: binding the row is what switches the icons, so the modes and
        // BindArmour have to be in place by now.
        MapperCache.Of(root).GetElement<WeaponList.ItemElements>("select_shop_button");
        // Collects the active icons out of the four, so the comparison with a single name also
        // proves that the other three are hidden.
        var shown = new[] { "gold/icon", "gold/icon_kakin", "gold/icon_girudo", "gold/icon_mission" }
            .Where(p => root.FindByPath("select_shop_button/" + p)!.ActiveSelf);
        Assert.Equal([icon], shown);
        SuppliesList.Constants.listmode = ArmourList.Constants.listmode = 0;
    }

    /// <summary>
    /// The English count has a space before the x and the Japanese one has none. A bonus of 0
    /// leaves both the plus sign and the bonus text empty, while 3 fills them with "+" and "3".
    /// </summary>
    [Theory]
    [InlineData(false, " x3", 24, 0, "24", "", "")]
    [InlineData(true, "x3", 24, 3, "24", "+", "3")]
    public void An_armour_row_shows_its_count_and_defence_in_either_language(bool japan, string count, int def, int add, string value, string plus, string bonus)
    {
        if (japan) GTEXT5.TEXT5.SetLanguageJp5();
        // Language and BindArmour are static, so the finally block puts them back even when an
        // assertion fails; otherwise later tests would run in Japanese or bind armour rows.
        try
        {
            var root = _ui.NewScreen();
            SuppliesList.Row(root, "select_button", 400, false);
            var look = root.FindByPath("select_button/item_txt1")!;
            // The four category labels are added by hand before GetElement, because SetAtk writes
            // into m_CateText and the row needs labels there to bind to.
            var cat = UiBuild.Node(look, "category");
            for (int i = 1; i <= 4; i++) UiBuild.Text(cat, "TEXT" + i, "", 10, TextAlign.MidlineLeft, Orvenne.Engine.Graphics.Color32.White);
            WeaponList.ItemElements.BindArmour = true;
            var row = MapperCache.Of(root).GetElement<WeaponList.ItemElements>("select_button");
            row.SetHaveNum(3);
            row.SetAtk(def, add);
            Assert.Equal(count, row.TextNumber!.Text);
            // Text 442 is read while the test language is still in force, so the expected label
            // follows the switch made above.
            Assert.Equal((GTEXT5.TEXT5.no[442], value, plus, bonus), (row.m_CateText[0]!.Text, row.m_CateText[1]!.Text, row.m_CateText[2]!.Text, row.m_CateText[3]!.Text));
        }
        finally
        {
            GTEXT5.TEXT5.SetLanguageEn5();
            WeaponList.ItemElements.BindArmour = false;
        }
    }

    [Theory]
    [InlineData("item_txt1")]
    [InlineData("item_txt2")]
    public void A_shop_row_keeps_its_held_count_clear_of_the_price_and_the_quantity_box(string look)
    {
        var root = _ui.NewScreen();
        SuppliesList.Row(root, "select_shop_button", SuppliesList.ListWidth - 40, true);
        // Mode 103 is needed only while GetElement binds the row, and the static goes back to 0
        // straight afterwards.
        SuppliesList.Constants.listmode = 103;
        var row = MapperCache.Of(root).GetElement<SuppliesList.ItemElements>("select_shop_button");
        SuppliesList.Constants.listmode = 0;
        row.SetGold(5);
        _ui.Frames();
        float Left(string p) => root.FindByPath("select_shop_button/" + p)!.UiRect().WorldBounds.X;
        float Right(string p) => root.FindByPath("select_shop_button/" + p)!.UiRect().WorldBounds.XMax;
        // The count's text box (right-aligned, so its last figure sits at its right edge) ends before the quantity
        // box, which ends before the price's figures; the name ends where the count begins.
        Assert.True(Right(look + "/TEXT2") < Left("category1"), "count not left of the quantity box (over the box or the price)");
        Assert.True(Right("category1") <= Left("gold/gold_number"), "quantity box over the price");
        Assert.True(Right(look + "/TEXT1") <= Left(look + "/TEXT2"), "name over the count");
    }

    [Fact]
    public void A_row_taken_into_use_again_after_parking_reports_one_click_per_tap()
    {
        var root = _ui.NewScreen();
        SuppliesList.Row(root, "select_button", 400, false);
        var row = MapperCache.Of(root).GetElement<SuppliesList.ItemElements>("select_button");
        int clicks = 0;
        row.SetOnClickAction(_ => clicks++);
        row.Activate();
        row.Deactivate();
        // The action is set once but the row is activated twice. If Activate added a listener
        // without Deactivate having taken the first away, the single tap below would count 2.
        row.Activate();
        row.Button!.OnClick.Invoke();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_locked_row_shows_the_closed_lock_without_its_check_frame_and_a_row_without_marks_skips_them()
    {
        var root = _ui.NewScreen();
        var row = UiBuild.Node(root, "row");
        var clear = new Orvenne.Engine.Graphics.Color32(0, 0, 0, 0);
        foreach (string part in new[] { "check_icon", "lock_c_icon", "lock_o_icon" }) UiBuild.Panel(row, part, clear, 0, 0, 10, 10);
        var frame = UiBuild.Node(row, "check_frame");
        // The element is made and initialised by hand on a row that has just the mark nodes, so
        // the lock calls run without the rest of a list row.
        var marks = new WeaponList.ItemElements();
        marks.Initialize(MapperCache.Of(row));
        bool Shown(string part) => row.FindByPath(part)!.ActiveSelf;

        marks.SetLock(true);
        Assert.Equal((true, false, false), (Shown("lock_c_icon"), Shown("lock_o_icon"), frame.ActiveSelf));
        // The check frame is asked for before the unlock and is still expected to be hidden after
        // it, so SetLock has to settle the frame's state as well as the two lock icons.
        marks.SetCheckFrame(true);
        marks.SetLock(false);
        Assert.Equal((false, true, false), (Shown("lock_c_icon"), Shown("lock_o_icon"), frame.ActiveSelf));
        marks.HideLock();
        marks.SetCheckIcon(false);
        Assert.Equal((false, false, false), (Shown("lock_c_icon"), Shown("lock_o_icon"), Shown("check_icon")));

        // This row has no children at all. The mark calls must pass over parts that were not found
        // instead of throwing, and the null m_LockClose confirms that nothing was bound.
        var bare = new WeaponList.ItemElements();
        bare.Initialize(MapperCache.Of(UiBuild.Node(root, "bare")));
        bare.SetLock(true);
        bare.HideLock();
        bare.SetCheckIcon(true);
        bare.SetRarityIcon(null);
        Assert.Null(bare.m_LockClose);
    }
}
