namespace Orvenne.JkGUI;

/// <summary>
/// What the save and load screen keeps between its openings, until the screen is built: the slot it marks
/// as the last one saved (-1 none). The core sets it when it lists the slots.
/// </summary>
public static class Menu_save_load_View
{
    public static int last_save_no = -1;
}
