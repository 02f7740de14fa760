using Orvenne.Engine.Ui;

namespace Orvenne;

/// <summary>The battle presentation's components that models and maps attach by class name.</summary>
public static class BattleComponents
{
    private static int _registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        ComponentFactories.Register(nameof(InactiveTable), static () => new InactiveTable());
        ComponentFactories.Register(nameof(AmbientParticles), static () => new AmbientParticles());
    }
}
