namespace Orvenne.Gatya;

/// <summary>One drawn piece of a lottery draw: its rank and its item.</summary>
public sealed class Item
{
    public int Rarity;
    public short ItemID;
    public string? text;

    public Item() { }

    public Item(int rarity, int id)
    {
        Rarity = rarity;
        ItemID = (short)id;
    }
}

/// <summary>
/// A draw presentation on the 2D effect queue: the start effect at the centre, after a pause one effect per
/// drawn piece (its rank's effect) fanned out around the centre, then, a second later, the lottery's effects
/// removed. Stoppable at any time by <see cref="EndAnimation"/>.
/// </summary>
public sealed class Object : Component
{
    /// <summary>The pause between two pieces, in seconds.</summary>
    public const float PieceWait = 0.1f;

    /// <summary>The pause after the last piece before the effects are removed, in seconds.</summary>
    public const float EndWait = 1f;

    private Routine? m_Routine;

    public int m_select;
    public int X, Y;
    public int efeID;
    public List<Item> list = [];
    public bool isAnimation;
    public bool endAnimation;
    public bool endFlag;
    public int key;

    /// <summary>The core whose 2D effect queue the animation fills (the running game's).</summary>
    public gameSystem? Core { get; set; }

    public gameSystem.GameLib? app => Core?.gameLibWork;

    /// <summary>The selected piece, kept inside the list (0 for an empty list).</summary>
    public int select
    {
        get => m_select;
        set => m_select = list.Count == 0 ? 0 : Math.Clamp(value, 0, list.Count - 1);
    }

    /// <summary>A new scene object carrying the component, in the running game's scene.</summary>
    public static Object Init(int x, int y, int efe)
    {
        var scene = (Glb.Wk.main_camear as SceneObject)?.Scene
            ?? throw new InvalidOperationException("the lottery animation needs the game's scene");
        return Init(scene, Glb.Wk.game_system, x, y, efe);
    }

    /// <summary>A new scene object carrying the component in a given scene, animating on a given core.</summary>
    public static Object Init(SceneGraph scene, gameSystem? core, int x, int y, int efe)
    {
        var o = scene.Create("GatyaObject").AddComponent<Object>();
        (o.X, o.Y, o.efeID, o.list, o.Core) = (x, y, efe, [], core);
        return o;
    }

    public void SetItemList(Item item) => list.Add(item);

    public List<Item> GetList() => list;

    public void Destroy() => Object.Destroy();

    public static int offSetX(int i, int max) => max == 11 ? GDAT.gatya_offset_X_11.At(i) : GDAT.gatya_offset_X_10.At(i);

    public static int offSetY(int i, int max) => max == 11 ? GDAT.gatya_offset_Y_11.At(i) : GDAT.gatya_offset_Y_10.At(i);

    // Pieces per row of the result grid: half the pieces, rounded up (at least 1, so an empty draw places nothing wrongly).
    private int PerRow => Math.Max(1, (list.Count + 1) / 2);

    /// <summary>The x of piece <paramref name="index"/> in the two-row result grid; an odd count shifts the first row left by 64.</summary>
    public int GetResultPosX(int index, int center)
    {
        int x = center + index % PerRow * 128 - 309;
        if (list.Count % 2 == 1 && index <= 5) x -= 64;
        return x;
    }

    /// <summary>The y of piece <paramref name="index"/> in the two-row result grid.</summary>
    public int GetResultPosY(int index, int center) => center + index / PerRow * 96 + 102;

    /// <summary>
    /// Starts the animation (a second start ends at once). The handle of a routine still running is kept, so
    /// that <see cref="EndAnimation"/> can always stop the animation that plays.
    /// </summary>
    public void StartAnimation()
    {
        key = 1;
        var r = StartRoutine(Animation());
        if (m_Routine is not { IsRunning: true }) m_Routine = r;
        endFlag = false;
    }

    private IEnumerator<object?> Animation()
    {
        if (isAnimation) yield break;
        isAnimation = true;
        var pieceWait = Wait.Seconds(PieceWait);
        if (Core is { } c)
        {
            c.DrawInit2D(c.gameLibWork);
            c.Draw2D(c.gameLibWork, efeID, X, Y, 0);
        }
        yield return Wait.Seconds(GDAT.gatya_start_wait);
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            if (!endAnimation && Core is { } k) k.Draw2D(k.gameLibWork, GDAT.gatya_efe_num + list[i].Rarity, X + offSetX(i, n), Y + offSetY(i, n), 0);
            yield return pieceWait;
        }
        yield return Wait.Seconds(EndWait);
        m_Routine = null; // the routine ends by itself; it is not stopped from inside
        EndAnimation();
    }

    /// <summary>Stops the animation and removes every lottery effect still shown; endFlag when none was left.</summary>
    public void EndAnimation()
    {
        StopRoutine(m_Routine);
        m_Routine = null;
        endAnimation = true;
        var found = new List<SceneObject>();
        if (Core is { } c)
            foreach (var o in c.Effect2DObjects(c.gameLibWork))
                if (!o.IsDestroying && Array.IndexOf(GDAT.gatya_efe_names, o.Name) >= 0) found.Add(o);
        if (found.Count == 0) endFlag = true;
        foreach (var o in found) o.Destroy();
    }
}
