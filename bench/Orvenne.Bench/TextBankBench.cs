using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Resources;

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
    public void FillJapanese()
    {
        GTEXT1.TEXT1.SetLanguageJp1();
        GTEXT2.TEXT2.SetLanguageJp2();
        GTEXT3.TEXT3.SetLanguageJp3();
        GTEXT4.TEXT4.SetLanguageJp4();
        GTEXT5.TEXT5.SetLanguageJp5();
        GTEXT6.TEXT6.SetLanguageJp6();
    }

    [Benchmark]
    public void FillEnglish()
    {
        GTEXT1.TEXT1.SetLanguageEn1();
        GTEXT2.TEXT2.SetLanguageEn2();
        GTEXT3.TEXT3.SetLanguageEn3();
        GTEXT4.TEXT4.SetLanguageEn4();
        GTEXT5.TEXT5.SetLanguageEn5();
        GTEXT6.TEXT6.SetLanguageEn6();
    }
}
