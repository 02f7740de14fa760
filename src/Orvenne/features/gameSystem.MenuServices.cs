using Orvenne.Ui.Widgets;

namespace Orvenne;

// Small services of the menus: the guild and mission points the item screens raise when selling, the
// texts of an empty menu list, and the name-entry text field placed over a rectangle of the screens.
public partial class gameSystem
{
    /// <summary>Script variables of the 32-bit guild points and mission points (low half first).</summary>
    public const int GUILD_POINT_VAR = 416, MISSION_POINT_VAR = 1478;

    /// <summary>Adds to the guild points; with set_flg the 32-bit value in variables 1179-1180 is held at 99,999,999.</summary>
    public void GuildAdd(GameLib app, int add, bool set_flg) => PointsAdd(app, GUILD_POINT_VAR, add, set_flg);

    /// <summary>Adds to the mission points; with set_flg the 32-bit value in variables 1179-1180 is held at 99,999,999.</summary>
    public void MissionAdd(GameLib app, int add, bool set_flg) => PointsAdd(app, MISSION_POINT_VAR, add, set_flg);

    // The sum is taken in 64 bits and kept within the 32-bit range, so that it never wraps.
    private void PointsAdd(GameLib app, int at, int add, bool set_flg)
    {
        short[] v = app.scr_hensu;
        long sum = (long)sint_get(app, v, at) + add;
        sint_set(app, v, at, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
        if (set_flg && sint_get(app, v, 1179) > 99_999_999) sint_set(app, v, 1179, 99_999_999);
    }

    /// <summary>The mission list shows the "after Story 18" lines (id 8) instead of id 7's until the story reaches it.</summary>
    public bool MenuEmptyTextChg(GameLib app, int id) => id == 7 && app.scr_hensu[ScrVar.StoryProgress] < 190;

    /// <summary>The three lines of an empty menu list; with a name, "{0}" in them becomes the name.</summary>
    public string[] SetMenuEmptyText(GameLib app, int id, string? name) => GDAT.SetMenuEmptyText(id, name);

    /// <summary>
    /// Opens the name-entry text field over a rectangle of the screens (the core's drawing coordinates),
    /// on a virtual screen the size of the logical screen with its offsets. The layer argument of the
    /// phone's camera layers has no meaning here: the field lies on its own canvas above the screens.
    /// </summary>
    public void GuiTextInputInit(GameLib app, UiRectF rect, string text, SceneObject? parent)
    {
        int vw = 1136 + 2 * screen_ofx, vh = 640 + 2 * screen_ofy;
        if (TextInput.Init2(text, vw, vh, screen_ofx, screen_ofy, parent?.Scene) == null) return;
        TextInput.InitFlag = true;
        int w = (int)rect.Width, h = (int)rect.Height;
        TextInput.SetPos((int)rect.X + w / 2 + screen_ofx, (int)rect.Y + h / 2 + screen_ofy - h / 4, w, h, vw, vh, 1f);
    }
}
