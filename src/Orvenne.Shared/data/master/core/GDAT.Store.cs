namespace Orvenne.GDATA;

// The master data store: every table both games share. Number tables are constant data, created
// with the class. Tables that copy text-bank entries are made when the start-up has filled the banks
// (MakeTextTables), so a menu's first frame reads them made; one read before that makes it then.
public static partial class GDAT
{
    /// <summary>Makes every bank-text table now. Later calls do nothing.</summary>
    public static void Build() => BankTables.BuildAll();

    /// <summary>
    /// Makes every bank-text table again from the banks as they stand: the start-up calls it once it has
    /// filled them in the run's language. Each table is replaced whole, so a reader sees the old one or the new.
    /// </summary>
    public static void MakeTextTables() => BankTables.MakeAll();

    /// <summary>True once the bank-text tables have been made.</summary>
    public static bool IsBuilt => BankTables.Built;

    /// <summary>
    /// Drops the bank-text tables and makes them again from the banks as they stand now, so a test
    /// can fill the banks with a chosen filling and see the store built from it.
    /// </summary>
    internal static void RebuildForTests() => BankTables.RebuildAll();

    /// <summary>The menu chart record: one page of a menu chart (an image number and its text lines).</summary>
    public sealed class MenuChartData
    {
        public short Image;
        public string[] str;

        public MenuChartData(short image, string[] lines)
        {
            Image = image;
            str = lines;
        }
    }
}

/// <summary>
/// A table copied from the text banks, made the first time it is read. Every such table registers
/// itself so that the store can make them all at once, and tests can make them again.
/// </summary>
public sealed class BankTable<T> : BankTables.IBankTable where T : class
{
    private readonly Func<T> _make;
    private T? _value;

    public BankTable(Func<T> make)
    {
        _make = make;
        BankTables.Register(this);
    }

    public T Value => _value ??= _make();

    void BankTables.IBankTable.Make() => _value = _make();
    void BankTables.IBankTable.Drop() => _value = null;
}

public static class BankTables
{
    public interface IBankTable
    {
        void Make();
        void Drop();
    }

    private static readonly List<IBankTable> s_all = [];

    internal static bool Built { get; private set; }

    internal static void Register(IBankTable t) => s_all.Add(t);

    internal static void BuildAll()
    {
        if (!Built) MakeAll();
    }

    internal static void MakeAll()
    {
        Touch();
        foreach (var t in s_all) t.Make();
        Built = true;
    }

    internal static void RebuildAll()
    {
        Touch();
        foreach (var t in s_all) t.Drop();
        Built = false;
        BuildAll();
    }

    // The tables are static fields of the store; reading one member runs the store's initialisers,
    // which register every table.
    private static void Touch() => _ = GDATA.GDAT.IsBuiltMarker;
}
