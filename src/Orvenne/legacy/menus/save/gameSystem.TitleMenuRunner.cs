namespace Orvenne;

// The older system menus over the title: opened with the title flag set, the help, option, load and
// save menus are not pushed on the menu stack but set the title's phase (18, 19, 21, 25) and record
// their control and draw steps here. In those phases the phase body runs them each frame over the title
// background; the title's own screens wait until that menu has closed (its return ran), and then the
// phase goes on as the return left it.
public partial class gameSystem
{
    private Action<GameLib>? _titleMenuCtrl, _titleMenuDraw;

    /// <summary>Whether an older system menu runs over the title.</summary>
    public bool TitleMenuRunning => _titleMenuCtrl != null;

    /// <summary>Records the menu that runs over the title from the next phase step on.</summary>
    public void TitleMenuStart(GameLib app, Action<GameLib> ctrl, Action<GameLib> draw)
    {
        _titleMenuCtrl = ctrl;
        _titleMenuDraw = draw;
    }

    /// <summary>Forgets the menu that ran over the title (its return has run).</summary>
    public void TitleMenuClose(GameLib app) => _titleMenuCtrl = _titleMenuDraw = null;

    /// <summary>What the title-mode menus draw under them: the title's picture unless set.</summary>
    public Action<GameLib>? TitleMenuBackDraw;
}
