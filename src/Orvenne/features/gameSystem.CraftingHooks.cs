namespace Orvenne;

// The customisation screens' hooks into the core: most are fixed answers (the screens do the work in
// their adapters); the core picks the disassembly effect by weapon group and takes a manufacture's
// materials from the stock.
public partial class gameSystem
{
    public int IsCustomStrType(GameLib app, int itemID, int lv) => 0;
    public void OnCustomStr(GameLib app, int itemID, int wepID, int costNum) { }
    public int GetCustomStrEffectNo(GameLib app, int itemID) => 0;
    public void OnCustomDis(GameLib app, int itemID, int wepID, int addNum) { }
    public void OnCustomDisEnd(GameLib app, int mode) { }

    /// <summary>A disassembly may yield any number of materials.</summary>
    public bool GetCustomDisItemMax(GameLib app, int num) => true;

    /// <summary>The disassembly effect: by weapon group (63-72, 73-82, 83-91, 92-100, 101-179), 5 for armour, 0 otherwise.</summary>
    public int GetCustomDisEffectNo(GameLib app, int itemID) => itemID switch
    {
        >= 63 and <= 72 => 0,
        >= 73 and <= 82 => 4,
        >= 83 and <= 91 => 3,
        >= 92 and <= 100 => 1,
        >= 101 and <= 179 => 2,
        >= 180 and <= 227 => 5,
        _ => 0,
    };

    public int GetCustomManEffectNo(GameLib app, int itemID) => 0;

    /// <summary>True for equipment (weapons and armour).</summary>
    public bool IsSeizouItemOver(GameLib app, int itemId) => itemId is >= 63 and <= 227;

    /// <summary>
    /// Takes a manufacture's materials: the first always, the second and third when their id is at least 1.
    /// A count never goes below 0, whatever the screen asked for.
    /// </summary>
    public void OnCustomMan(GameLib app, int itemId, int matId, int matNum, int matId2, int matNum2, int matId3, int matNum3)
    {
        TakeMaterial(app, matId, matNum);
        if (matId2 >= 1) TakeMaterial(app, matId2, matNum2);
        if (matId3 >= 1) TakeMaterial(app, matId3, matNum3);
    }

    private void TakeMaterial(GameLib app, int id, int num) =>
        item_set(app, id, (int)Math.Max(0, (long)item_get(app, id, false) - num), false);
}
