namespace Orvenne;

// The eaten item kept for later: an item a step asked to use while an encounter was starting waits here until the
// field's next pop-up message clears it.
public partial class gameSystem
{
    public void initEatKeep() => (itemEatKeep, hensuEatKeep, numEatKeep) = (-1, -1, 0);

    public void clearEatKeep() => initEatKeep();

    /// <summary>Keeps an item use for later: the item, the variable it acts on and the amount.</summary>
    public void requestEatKeep(int item, int hensu, int num) => (itemEatKeep, hensuEatKeep, numEatKeep) = (item, hensu, num);

    public bool isEatKeep() => itemEatKeep != -1;
}
