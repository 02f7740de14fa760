namespace Orvenne.JkGUI;

// What two screens not built yet keep between their openings, so that the screens built so far can
// reset it: the options screen's remembered cursor and the quest screen's remembered sub-quest.

/// <summary>The options screen's remembered cursor (-1 forgets it).</summary>
public static class Option00_View
{
    public static int last_csr_idx = -1;
}

/// <summary>The quest screen's remembered sub-quest cursor (-1 forgets it; a load does).</summary>
public static class Menu08_Quest_View
{
    public static int subquest_csr_idx = -1;
}
