using Orvenne.JkGUI;

namespace Orvenne;

// The least of the field menu's control, until the menu logic is written: the world-map button (logical
// button 13, Space) opens the warp screen through the gateway; the menu's locks are not checked yet.
public partial class gameSystem
{
    /// <summary>One step of the field menu; called on the field's free frames; true when it took the frame.</summary>
    public bool FieldMenuCtrl(GameLib app)
    {
        if (!Input_GetButtonDown(13) || Bridge.IsActive) return false;
        snd_req_sub(app, 27, 1);
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIBegin(Config.EPrefab.Game01_Walk, 0, 0, ETransition.FadeLayer);
        app.back_fade_flg = 1;
        return true;
    }
}
