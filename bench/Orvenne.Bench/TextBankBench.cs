using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Resources;
using Orvenne.Text;

namespace Orvenne.Bench;

/// <summary>
/// Filling the six text banks at start-up from the built-in resources (the shipped fillings, every
/// fragment read, parsed and applied), in Japanese and in English; the start-up spends this once.
/// </summary>
[MemoryDiagnoser]
public class TextBankBench
{
    [GlobalSetup]
    public void Setup() => TextBankFilling.Resources = new ResourceStore(ResourceStore.DefaultContentDir());

    [Benchmark]
    public void FillJapanese() => CHK_GSYS.FillJapanese();

    [Benchmark]
    public void FillEnglish() => CHK_GSYS.FillEnglish();
}
