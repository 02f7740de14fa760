using Orvenne.Engine;

namespace Orvenne.StartScreen;

/// <summary>The engine's start screen: the pattern sheet, greeting text in both languages, a few animated sprites and the title music.</summary>
public sealed class StartScreenApp : IGameApp
{
    public StartScreenView? View { get; private set; }

    public void Start(GameEngine engine)
    {
        var root = engine.Scene.Create("StartScreen");
        View = root.AddComponent<StartScreenView>();
    }

    public void Shutdown(GameEngine engine) { }
}
