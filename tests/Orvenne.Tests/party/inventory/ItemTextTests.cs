/*
 * Checks that a weapon's plus value follows its name as a full-width plus sign and large digits,
 * and follows its attack in plain ones.
 */
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Party.Inventory;

[Collection(TextBankCollection.Name)]
public sealed class ItemTextTests
{
    [Fact]
    public void A_plus_value_follows_the_name_in_large_digits()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageEn1();
        gameSystem g = CoreStateCollection.NewCore();
        var app = g.gameLibWork;
        string name = g.GetItemName(app, 100);
        Assert.Equal(name, g.GetWeaponName(app, 100, 0));
        Assert.Equal(name + "＋" + gameSystem.get_str_large_num(app, 3, 1), g.GetWeaponName(app, 100, 3));
        // The two values are joined as text, not summed to 253.
        Assert.Equal("250+3", g.GetWeaponATKNumText(app, new gameSystem.WeaponData(100, 100, 250, 3, false, -1, 0)));
    }
}
