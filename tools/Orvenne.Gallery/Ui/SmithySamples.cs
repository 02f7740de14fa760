using Orvenne.JkGUI;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Sample smithy data for the developer page and the tests (the game has none): recipes by index, one strengthen
/// material with a limit and a present level, a produced item with a bonus, storage counts and limits; it keeps what
/// the screens handed over. Recipe index r of mode m (0 weapons, 1 armour) is <see cref="Recipes"/>[r + 100 m].
/// </summary>
public sealed class SmithySamples : Info.Item.ICustomData
{
    public readonly Dictionary<int, List<Info.Item.CustomMaterial>> Recipes = new()
    {
        [0] = [new(288, 3), new(289, 2), new(290, 1)],
        [1] = [new(288, 12), new(290, 1)],
        [2] = [new(291, 1)],
        [100] = [new(289, 4), new(291, 2)],
    };

    /// <summary>The strengthen material (Energi Element), the limit and the present level of every piece.</summary>
    public int StrMaterial = 288, StrLimit = 5, StrLevel = 2;

    /// <summary>What disassembling gives and the bonus every piece carries.</summary>
    public int DisItem = 288, BonusValue = 4;

    public int Weapons = 12, Armour = 7, WeaponLimit = 50, ArmourLimit = 40;

    /// <summary>The last numbers handed over (int.MinValue: none yet).</summary>
    public int LastCost = int.MinValue, LastDisAdd = int.MinValue;

    public List<Info.Item.CustomMaterial> Materials(int index, int mode) =>
        Recipes.TryGetValue(index + 100 * mode, out var r) ? [.. r] : [];

    public int StrItemId(int item) => StrMaterial;
    public int StrMax(int item) => StrLimit;
    public int StrSoubiLv(int item) => StrLevel;
    public int DisItemId(int item) => DisItem;
    public int Bonus(int id, bool armour) => BonusValue;
    public int HaveWeaponNum => Weapons;
    public int HaveArmorNum => Armour;
    public int WeaponAreaMax => WeaponLimit;
    public int ArmorAreaMax => ArmourLimit;
    public void StrSozaiCost(int cost) => LastCost = cost;
    public void DisItemAdd(int count) => LastDisAdd = count;
}
