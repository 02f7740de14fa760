namespace Orvenne.Battle;

// What the battle asks of the game: the phases' screen fill, the game-over check and the loading indicator.
public partial interface IBattleContext
{
    /// <summary>As the core's <c>FillScreenBlack</c> (app/phases/gameSystem.Phases.cs).</summary>
    void FillScreenBlack();
    /// <summary>The now-loading picture: a label and a spinner that turns 30 degrees a step.</summary>
    void draw_now_loading(int time, int alpha);
    /// <summary>Acts on the end request a script left in variable 257.</summary>
    void game_end_chk();
    /// <summary>Fills the screen with one colour (0xRRGGBB).</summary>
    void FillScreen(int rgb);
    /// <summary>Asks for the collection of a scene change: every picture leaves the device, the next scene's draws bring back what it shows.</summary>
    void RequestSceneChangeCollection();
}
