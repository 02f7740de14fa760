using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;

namespace Orvenne.Gallery;

/// <summary>
/// For a page that waits for a game: chooses New Game on the title by itself (the cursor held on New Game,
/// Enter pressed now and then through the title, the game choice and the opening) until the party stands on a
/// field, where the page opens. A run given its own --script-keys plays those keys instead.
/// </summary>
public sealed class GalleryGameStart : Component
{
    /// <summary>Frames between two presses of Enter, and the frames after which it gives up.</summary>
    public const int PressEvery = 30, GiveUpAfter = 4000;

    public GameHost? Host { get; set; }

    private int _frames;
    private bool _done;

    protected override void Update()
    {
        var e = Engine;
        if (_done || e == null || Host?.Core?.gameLibWork is not { } app) return;
        if (app.gamPha == gameSystem.PHA_FIELD || ++_frames > GiveUpAfter)
        {
            _done = true;
            return;
        }
        // A data folder with saves puts the title's cursor on Load: New Game is the page's choice.
        if (app.gamPha == gameSystem.PHA_TITLE) app.selNum = 0;
        if (_frames % PressEvery == 0) e.Input.Raw.KeysDown[(int)Key.Enter] = true;
    }
}
