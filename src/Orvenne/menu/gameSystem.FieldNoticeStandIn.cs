namespace Orvenne;

// The least of the core's notice dialog that the field buttons need, until the core dialogs are built:
// the refusal text shows in a window over the field for two seconds, or until the decide or back key.
public partial class gameSystem
{
    private string? fieldNoticeText;
    private int fieldNoticeTime;

    /// <summary>Shows a notice over the field.</summary>
    public void dialog(GameLib app, string text)
    {
        fieldNoticeText = text;
        fieldNoticeTime = 120;
    }

    /// <summary>The notice's frame: true while it shows (it takes the frame's keys).</summary>
    public bool FieldNoticeStep(GameLib app)
    {
        if (fieldNoticeText == null) return false;
        if (--fieldNoticeTime <= 0 || (app.joyTrg & (KeyDecide | KeyBack)) != 0)
        {
            fieldNoticeText = null;
            app.joyTrg &= ~(KeyDecide | KeyBack);
        }
        return true;
    }

    private void FieldNoticeDraw(GameLib app)
    {
        if (fieldNoticeText == null) return;
        window_draw(app, 268, 270, 600, 100, 128, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        drawStringCenter(fieldNoticeText, 568, 305);
    }
}
