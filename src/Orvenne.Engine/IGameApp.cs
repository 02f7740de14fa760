namespace Orvenne.Engine;

/// <summary>
/// What the engine runs. The game (or the start screen) is one of these; it usually builds scene
/// objects in <see cref="Start"/> and lets their components do the work each frame.
/// </summary>
public interface IGameApp
{
    /// <summary>Called once, after every service is up and before the first frame.</summary>
    void Start(GameEngine engine);
    /// <summary>Called once when the engine shuts down (after the last frame).</summary>
    void Shutdown(GameEngine engine) { }
}
