using BenchmarkDotNet.Configs;

// The generated benchmark project builds the game, and with it the content, which takes longer than
// the default two minutes on a fresh machine.
var config = ManualConfig.Create(DefaultConfig.Instance).WithBuildTimeout(TimeSpan.FromMinutes(15));
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
public partial class Program { }
