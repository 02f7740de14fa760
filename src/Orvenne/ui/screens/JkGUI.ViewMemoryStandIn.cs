namespace Orvenne.JkGUI;

// What a screen not built yet keeps between its openings, so that the screens built so far can
// reset it: the quest screen's remembered sub-quest.

/// <summary>The quest screen's remembered sub-quest cursor (-1 forgets it; a load does).</summary>
public static class Menu08_Quest_View
{
    public static int subquest_csr_idx = -1;
}
