using Orvenne.GDATA;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's arms shops, town by town in the order the story reaches them: each sells arms and armour its
/// party can wear (not the first game's, which no member of this party may equip), and its best weapon grows
/// along the way.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SecondGameArmsShopTests
{
    // (town, map, the arms clerk's slot) in story order: Nolthia, Celoop, Heiland, Heim, Linbaught, Kashinew,
    // Aureole, Centaurius, Fohlen, Starway, Schwarz.
    private static readonly (string Town, int Map, int Clerk)[] Towns =
    [
        ("Nolthia", 1, 7), ("Celoop", 2, 7), ("Heiland", 4, 7), ("Heim", 3, 6), ("Linbaught", 5, 6), ("Kashinew", 6, 6),
        ("Aureole", 7, 6), ("Centaurius", 8, 6), ("Fohlen", 9, 6), ("Starway", 10, 6), ("Schwarz", 11, 6),
    ];

    [Fact]
    public void Every_towns_arms_shop_sells_gear_the_party_wears_and_it_grows_along_the_story()
    {
        int bestBefore = 0;
        foreach (var (town, map, clerk) in Towns)
        {
            var r = FourthAct.At(map, 45);
            r.Talk(clerk);
            Assert.Equal(1, (int)r.V[464]);                       // the arms of the clerk's shop
            int shop = r.App.Field.makParDat[0];
            short[] goods = GDAT.item_shop_list[shop][0][1..];
            Assert.NotEmpty(goods);
            foreach (int item in goods)
                Assert.True(Enumerable.Range(0, 6).Any(c => GDAT.CanSoubiChara(item, c, false)), $"{town} (shop {shop}) sells item {item}, which no member can wear");
            int best = goods.Max(i => GDAT.GetWeaponAttack(i));
            Assert.True(best >= bestBefore, $"{town} (shop {shop}) sells weaker arms than the town before it");
            bestBefore = best;
        }
    }
}
