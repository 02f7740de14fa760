using Orvenne.GTEXT3;
using Orvenne.GTEXT4;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Data.World;

/// <summary>
/// A test of banks 3 and 4 as a filling builds them: the banks are kept on construction and put back
/// when the test ends, so a filling a test chooses does not reach the next test.
/// </summary>
public abstract class WorldBankTest : IDisposable
{
    private readonly (string?[] Three, string?[] Four) _saved = (Save(TEXT3.no), Save(TEXT4.no));

    public void Dispose()
    {
        Put(TEXT3.no, _saved.Three);
        Put(TEXT4.no, _saved.Four);
        GC.SuppressFinalize(this);
    }

    private static string?[] Save(TextEntries bank) => Enumerable.Range(0, bank.Count).Select(k => bank.IsSet(k) ? bank[k] : null).ToArray();

    private static void Put(TextEntries bank, string?[] values)
    {
        bank.Clear();
        for (int k = 0; k < values.Length; k++)
            if (values[k] != null) bank[k] = values[k]!;
    }

    /// <summary>Fills both banks in one language from the shipped content.</summary>
    protected static void Fill(bool english)
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        if (english) { TEXT3.SetLanguageEn3(); TEXT4.SetLanguageEn4(); }
        else { TEXT3.SetLanguageJp3(); TEXT4.SetLanguageJp4(); }
    }
}
