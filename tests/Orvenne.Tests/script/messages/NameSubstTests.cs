/*
 * Checks how "%P" and a digit are replaced by party names, for the party in force and for a save
 * slot, and how the item name registers fill, restart and clear. The two replacers share the Names
 * table but treat a percent sign after a digit differently.
 */
using System.Text;
using Orvenne.Ui.Widgets;

namespace Orvenne.Tests.Script.Messages;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class NameSubstTests
{
    /// <summary>
    /// Slot 3 is null and 4 to 6 are empty; 8 and 9 lie past the end.
    /// </summary>
    private static readonly string?[] Names = { "Alm", "Bea", "Cid", null, "", "", "", "Hal" };

    /// <summary>
    /// The first marker is replaced even after a digit ("1%P0"), but after that a percent sign
    /// behind a digit is plain text, so "5%P1" stays. A number past the table leaves just "%".
    /// </summary>
    [Theory]
    [InlineData("100% sure %d", "100% sure %d")]
    [InlineData("%P0 and 5%P1", "Alm and 5%P1")]
    [InlineData("1%P0 then %P1", "1Alm then Bea")]
    [InlineData("%P0 at 50%", "Alm at 50%")]
    [InlineData("%P0 at 50 %", "Alm at 50 ")]
    [InlineData("%P0%", "Alm")]
    [InlineData("%P8 and %P9", "% and %")]
    [InlineData("%Px %Py %P2!", "%Px %Py Cid!")]
    [InlineData("%Px then %P2", "%Px then Cid")]
    [InlineData("%P3|%P7|%P", "|Hal|%P")]
    public void Names_in_force(string text, string expected)
    {
        Assert.Equal(expected, gameSystem.PartyNameChange(new StringBuilder(), text, Names));
    }

    [Fact]
    public void Text_without_marker_is_handed_back_unchanged()
    {
        const string text = "50% off";
        Assert.Same(text, gameSystem.PartyNameChange(new StringBuilder(), text, Names));
    }

    /// <summary>
    /// Here a digit before the marker does not protect it: "5%P1" becomes "5Bea".
    /// </summary>
    [Theory]
    [InlineData("5%P1 and %P0", "5Bea and Alm")]
    [InlineData("%P9%P", "%%P")]
    [InlineData("", "")]
    public void Names_of_a_save_slot(string text, string expected)
    {
        Assert.Equal(expected, gameSystem.SavedPartyNameChange(new FastString(300), text, Names));
    }

    [Fact]
    public void Name_registers()
    {
        var core = new gameSystem();
        core.SMINC_Init();
        // An index of -1 means the next register. There are ten, so the eleventh name is dropped.
        for (int i = 0; i < 11; i++) core.SMINC_SetName("item" + i, -1);
        Assert.Equal("item9", core.SMINC_GetName(9));
        Assert.Equal(10, core.m_SMINC_Count);

        // A page closes: the next item starts the list again, older registers keep their names.
        core.SMINC_ActiveReset();
        // The two resets run in this order before the next name, which then lands in register 0.
        core.SMINC_CheckReset();
        core.SMINC_SetName("next", -1);
        Assert.Equal("next", core.SMINC_GetName(0));
        Assert.Equal("item1", core.SMINC_GetName(1));

        core.SMINC_SetName("ignored", 10);
        Assert.Equal("", core.SMINC_GetName(10));
        Assert.Equal("", core.SMINC_GetName(-1));
        core.SMINC_Clear();
        Assert.Equal("", core.SMINC_GetName(1));
    }
}
