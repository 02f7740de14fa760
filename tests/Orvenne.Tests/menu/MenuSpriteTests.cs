/*
 * Checks which texture slot, pattern rectangle and name each menu sprite factory uses, with
 * generated textures and pattern tables in place of real art. The constructor fills the slots and
 * the shared tables so that a sprite's texture width reveals its slot and its rectangle reveals
 * its pattern number. Single turns a short text such as "Cup 1" into a factory call, which lets
 * the theories list cases as data, and AssertCut compares the outcome. The other tests cover
 * lists, walking figures, cached digit lists, empty slots and weapon icons.
 */
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Ui;
using Orvenne.Patterns;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Menu;

/// <summary>
/// The menu sprite factories over fake images: every slot holds a texture of its own size, and pattern k
/// is the rectangle (k, k % 7, 10 + k % 5, 20), so a sprite tells which slot and pattern it was cut from.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class MenuSpriteTests
{
    private static readonly int[] Slots = [1, 19, 31, 34, 61, 62, 63];
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private readonly Graphics2D _graphics = new(new HeadlessRenderer());
    private gameSystem.GameLib App => _core.gameLibWork;

    public MenuSpriteTests()
    {
        // Slot s gets a texture 2048 + s pixels wide, so a sprite whose texture is 2079 wide was
        // cut from slot 31.
        foreach (int s in Slots) _core.tex_slot_set(s, _graphics.CreateTexture("slot" + s, new RgbaImage(2048 + s, 1024, new byte[(2048 + s) * 1024 * 4])));
        // A pattern's all_idx value is looked up in all_img to find its slot. Only entry 31 is
        // filled, so the patterns set up below all resolve to slot 31.
        Array.Fill(_core.shared_data.all_img, -1);
        _core.shared_data.all_img[31] = 31;
        for (int k = 0; k < App.all_idx.Length; k++)
        {
            // Each pattern takes four shorts: x, y, width, height. Pattern 126, for example,
            // becomes (126, 0, 11, 20).
            App.all_ptn[k * 4] = (short)k;
            App.all_ptn[k * 4 + 1] = (short)(k % 7);
            App.all_ptn[k * 4 + 2] = (short)(10 + k % 5);
            App.all_ptn[k * 4 + 3] = 20;
            App.all_idx[k] = 31;
        }
        App.orven1_flg = true;
    }

    /// <summary>
    /// Must match the formula in the constructor; x alone already identifies the pattern.
    /// </summary>
    private static UiRectF Pattern(int k) => new(k, k % 7, 10 + k % 5, 20);

    /// <summary>
    /// Checks slot, pattern and name together, and also that the pivot is the centre and the scale
    /// is 100 pixels per unit, which every sprite checked here must have.
    /// </summary>
    private void AssertCut(UiSprite? s, int slot, int pattern, string name)
    {
        Assert.NotNull(s);
        Assert.Equal(2048 + slot, s.Texture!.Width);
        Assert.Equal(Pattern(pattern), s.Rect);
        Assert.Equal(name, s.Name);
        Assert.Equal((0.5f, 0.5f, 100f), (s.Pivot.X, s.Pivot.Y, s.PixelsPerUnit));
    }

    /// <summary>
    /// Where both games are listed, the second game's pattern lies six further on: StatusTab 2 is
    /// 1508 in the first and 1514 in the second. Face 2 in the second game is likewise named
    /// ChrFace8. A pattern of -1 means that the test looks the number up itself.
    /// </summary>
    public static TheoryData<string, bool, int, int, string> Singles => new()
    {
        // factory and argument, first game, slot, pattern, name
        { "Sign 1", true, 61, 1140, "SignIcon_1" },
        { "Title 2", true, 31, 126, "TitleIcon2" },
        { "ChrIcon 3", true, 19, 489, "ChrIcon_3" },
        { "StatusTab 2", true, 34, 1508, "CreateStatusTabChrSprite2" },
        { "StatusTab 2", false, 34, 1514, "CreateStatusTabChrSprite2" },
        { "SkillTree 229", true, 31, 110, "SkillTreeListIcon3" },
        { "SkillTree 300", true, 31, 107, "SkillTreeListIcon0" },
        { "Face 2", false, 34, 1540, "ChrFace8" },
        { "RingFace 2", true, 34, 1546, "ChrFace2" },
        { "SkillChara 1", false, 34, 1501, "SkillCharaIcon1" },
        { "Stance 2500", true, 31, 502, "StanceIcon" },
        { "ItemIcon 4", true, 31, 1518, "ItemIcon_4" },
        { "ItemTab 5", true, 31, 920, "MenuItemTabIcon_5" },
        { "QuestInfo 0", true, 31, 521, "GuildPointIcon" },
        { "Cup 1", true, 63, 1454, "ArenaCupIcon_1" },
        { "TopStatus 2", true, 61, 1338, "MenuTopCharStatus2" },
        { "Roulette 3", true, 31, -1, "RouletteIcon3" },
        { "Sys00 77", true, 31, 77, "Sys00_77" },
    };

    /// <summary>
    /// The text must be a known factory word, one space and an integer, which may be negative. An
    /// unknown word throws, so a mistyped case fails instead of passing as a null sprite.
    /// </summary>
    private UiSprite? Single(string call)
    {
        var (f, n) = (call.Split(' ')[0], int.Parse(call.Split(' ')[1]));
        return f switch
        {
            "Sign" => _core.CreateSignSprite(App, n),
            "Title" => _core.CreateTitleIconSprite(App, n),
            "ChrIcon" => _core.CreateChrIconSprite(App, n),
            "StatusTab" => _core.CreateStatusTabChrSprite(App, n),
            "SkillTree" => _core.CreateSkillTreeListIcon(App, n),
            "Face" => _core.CreateChrFaceSprite(App, n),
            "RingFace" => _core.CreateRingCustomFaceSprite(App, n),
            "SkillChara" => _core.CreateSkillCharaIcon(App, n),
            "Stance" => _core.GetMenuEquipStanceSprite(App, n),
            "ItemIcon" => _core.CreateItemIconSprite(App, n),
            "ItemTab" => _core.CreateMenuItemTabSprite(App, n),
            "QuestInfo" => _core.CreateQuestInfoSprite(App),
            "Cup" => _core.CreateArenaCupSprite(App, n),
            "TopStatus" => _core.GetMenuTopCharStatusSprite(App, n),
            "Roulette" => _core.CreateRouletteIconSprite(App, n),
            "Sys00" => _core.CreateSys00Sprite(App, n),
            _ => throw new ArgumentException(call),
        };
    }

    [Theory]
    [MemberData(nameof(Singles))]
    public void Each_factory_cuts_its_pattern_from_its_slot(string call, bool firstGame, int slot, int pattern, string name)
    {
        // Set for each row because some factories choose their pattern by the running game; the
        // constructor leaves it at the first game.
        App.orven1_flg = firstGame;
        // The roulette's prize 3 is item 336: its icon pattern comes from the item table.
        if (pattern < 0) pattern = _core.get_item_icon(GDATA.GDAT.rouletteItemTbl[6]);
        // Prize 3 is read at index 6 above, as the table has two entries per prize.
        AssertCut(Single(call), slot, pattern, name);
    }

    [Theory]
    [InlineData("Title -1")]
    [InlineData("Title 18")]
    [InlineData("ChrIcon 5")]
    [InlineData("Face 12")]
    [InlineData("ItemIcon 29")]
    [InlineData("Stance 999")]
    [InlineData("Stance 4000")]
    [InlineData("Roulette 8")]
    [InlineData("Cup 4")]
    public void An_index_outside_its_table_gives_nothing(string call) => Assert.Null(Single(call));

    [Fact]
    public void Lists_in_table_order_with_their_positions_in_the_names()
    {
        var quest = _core.CreateQuestIconList(App);
        // The left edge of a fake pattern equals its number, so these X values are the pattern
        // numbers 117, 118 and 653.
        Assert.Equal([117, 118, 653], quest.Select(s => (int)s!.Rect.X));
        Assert.Equal(["QuestIcon0", "QuestIcon1", "QuestIcon2"], quest.Select(s => s!.Name));
        Assert.Equal("SkillCockpitIcon5", _core.CreateStatusSkillIcon(App)[5]!.Name);
        AssertCut(_core.CreateZukanZokuSprite(App)[7], 31, 125, "ZukanZoku_7");
        AssertCut(_core.CreateResultZokuSprite(App)[5], 31, 597, "ZokuIcon5");
        AssertCut(_core.CreateMenuCockpitCharaFace(App)[0], 34, 1470, "CockFaceIcon0");
        AssertCut(_core.CreateKakinTopIconSprite(App)[2], 62, 1398, "KakinTopIcon_2");
        var figures = _core.CreateTairetuChrSpriteList(App, false);
        Assert.Equal(12, figures.Count);
        AssertCut(figures[11], 34, 1469, "CreateTairetuChrSpriteList_11");
    }

    [Fact]
    public void Walking_figures_come_from_the_characters_pattern_set()
    {
        // Character 3's pattern set is read from image_ptn at 2 + 3, so setting 7 there selects
        // row 7 of chr_ptn_tbl.
        App.image_ptn[2 + 3] = 7;
        // The factory's last argument, 2, selects entry 2 * 4 + 1 = 9 in that row.
        int p = _core.chr_ptn_tbl[7][2 * 4 + 1];
        short[] r = SystemPatterns.chr_ptn;
        var s = _core.CreateTairetuChrSprite(App, 3, 2);
        // Walking figures use the real chr_ptn table, which has six shorts per pattern, the first
        // four being the rectangle. The texture width 2049 below means slot 1.
        Assert.Equal(new UiRectF(r[p * 6], r[p * 6 + 1], r[p * 6 + 2], r[p * 6 + 3]), s!.Rect);
        Assert.Equal((2049, "CreateTairetuChrSprite_3"), (s.Texture!.Width, s.Name));
        var list = _core.CreateTairetuChrSpriteList(App, true);
        // The walking list holds two sprites per character, so character 3's first is at 3 * 2 =
        // 6.
        Assert.Equal(s.Rect, list[6]!.Rect);
        Assert.Equal("CreateTairetuChrSpriteList_3.0", list[6]!.Name);
    }

    [Fact]
    public void Digit_lists_the_blank_glyph_and_which_are_kept()
    {
        var plain = _core.CreateMenuNumberSprite(App);
        Assert.Equal(22, plain.Count);
        AssertCut(plain[0], 61, 1155, "MenuNumberSprite_0");
        // Entry 10 is the blank glyph: its position comes from DigitSheetLayout, but its width is
        // that of the list's first digit, here 10 + 1155 % 5 = 10. The red list gives 10 + 1142 %
        // 5 = 12.
        Assert.Equal(new UiRectF(DigitSheetLayout.BlankGlyphX, DigitSheetLayout.BlankGlyphY, Pattern(1155).Width, 20), plain[10]!.Rect);
        Assert.Same(plain, _core.CreateMenuNumberSprite(App));
        var red = _core.CreateMenuNumberRedSprite(App);
        Assert.Equal(new UiRectF(DigitSheetLayout.BlankGlyphX, DigitSheetLayout.BlankGlyphY, Pattern(1142).Width, 20), red[10]!.Rect);
        // The plain and red lists are kept between calls until this drops them. The blue list is
        // built anew for each call, so two calls never return the same object.
        _core.MenuNumberSpriteDelete();
        Assert.NotSame(plain, _core.CreateMenuNumberSprite(App));
        Assert.NotSame(red, _core.CreateMenuNumberRedSprite(App));
        Assert.NotSame(_core.CreateMenuNumberBlueSprite(App), _core.CreateMenuNumberBlueSprite(App));
        Assert.Equal("MenuNumberBlueSprite_12", _core.CreateMenuNumberBlueSprite(App)[12]!.Name);
    }

    [Fact]
    public void Empty_slots_give_nothing_and_the_digits_fall_back_to_the_ui_sheet()
    {
        // The constructor filled these slots, so they have to be emptied before the first factory
        // call.
        foreach (int s in Slots) _core.tex_slot_set(s, null);
        Assert.Null(_core.CreateArenaCupSprite(App, 1));
        Assert.Empty(_core.CreateKakinTopIconSprite(App));
        Assert.Null(_core.CreateTitleIconSprite(App, 2));
        var digits = _core.CreateMenuNumberSprite(App);
        Assert.NotEmpty(digits);
        // Fallback digits carry other names, which is how the test tells them from the digit
        // image's own.
        Assert.DoesNotContain(digits, d => d?.Name.StartsWith("MenuNumberSprite_") == true);
        // Once the digit image is there, the next request cuts it (the fallback was not kept).
        _core.tex_slot_set(61, _graphics.CreateTexture("digits", new RgbaImage(8, 8, new byte[8 * 8 * 4])));
        Assert.Equal("MenuNumberSprite_0", _core.CreateMenuNumberSprite(App)[0]!.Name);
    }

    [Fact]
    public void Weapon_icon_positions()
    {
        int own = _core.GetCharaWepIconIndex(App, 0, 0);
        Assert.Equal(own, _core.GetCharaWepIconIndex(App, 0, 63));           // the first game's default weapon of character 0
        App.orven1_flg = false;
        // In the second game, -1 gives the same icon as weapon 73, the default of character 0.
        Assert.Equal(_core.GetCharaWepIconIndex(App, 0, 73), _core.GetCharaWepIconIndex(App, 0, -1));
        Assert.Equal(4, _core.GetCharaWepIconIndex(App, 9, 0));              // no such character: no weapon
        // The argument is an icon pattern number and the result its place in the icon row: 1518 is
        // the pattern that ItemIcon 4 cuts, so it gives 4. An unknown pattern gives -1.
        Assert.Equal((0, 4, -1), (_core.GetItemIconIndex(148), _core.GetItemIconIndex(1518), _core.GetItemIconIndex(9999)));
    }
}
