namespace Orvenne.Battle;

/// <summary>A group of decoration objects of a battle map hidden together, with its chance weight.</summary>
public sealed class InactiveGroup
{
    public int weight = 1;
    public List<SceneObject?>? list;

    /// <summary>Hides every object of the group that exists.</summary>
    public void Init()
    {
        if (list == null) return;
        foreach (var o in list) o?.SetActive(false);
    }

    /// <summary>Shows them again.</summary>
    public void Reset()
    {
        if (list == null) return;
        foreach (var o in list) o?.SetActive(true);
    }
}

/// <summary>
/// A battle map's variant table: one randomly chosen group of its decoration is hidden, so that the same map looks a
/// little different from battle to battle (the choice is kept so that a rebuilt map hides the same group).
/// </summary>
public sealed class InactiveTable : Component
{
    public List<InactiveGroup> list = [];
    /// <summary>The hidden group, -1 none.</summary>
    public int index = -1;

    /// <summary>
    /// Where the choice is drawn from. The battle hands over its stage's own generator: the engine's effect numbers
    /// would move the choice with every effect copy or particle system seeded before the battle (a battle's start that
    /// made one copy more ahead hid another group of the same stage). A table left on its own draws from the shared one.
    /// </summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>A group index chosen by weight (each with chance weight / total); 0 when no group has weight.</summary>
    public int GetRandom()
    {
        int total = 0;
        foreach (var g in list) total += Math.Max(0, g.weight);
        if (total <= 0) return 0;
        int r = Random.Next(total);
        int run = 0;
        for (int i = 0; i < list.Count; i++)
        {
            run += Math.Max(0, list[i].weight);
            if (r < run) return i;
        }
        return 0;
    }

    /// <summary>Hides a group chosen at random and returns its index.</summary>
    public int Init()
    {
        int i = GetRandom();
        Init(i);
        return i;
    }

    /// <summary>Hides group <paramref name="i"/> (none for an index outside the list) and remembers it.</summary>
    public void Init(int i)
    {
        index = i;
        if (i >= 0 && i < list.Count) list[i].Init();
    }

    /// <summary>Shows the hidden group again.</summary>
    public void ActiveReset()
    {
        if (index >= 0 && index < list.Count) list[index].Reset();
    }
}
