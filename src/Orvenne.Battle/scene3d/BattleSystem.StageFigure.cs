using Orvenne.Engine.Graphics3D;
using Renderer = Orvenne.Engine.Graphics3D.Renderer;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The person who stands on the stage behind what fights for them: a story battle's command names a figure
/// (<c>\G(G=0,P=group,W=n)</c>, the model "chr/figNN"), which stands at the back of the enemies' side, turned toward
/// the party, breathing at ease; when its side falls it sinks down as a party member does, and when the party falls it
/// stands on. Looks only: no battle value and no roll of the game's random numbers depends on it, and nothing can aim
/// at it. The battle's lines (<c>S=message</c>): the first page as the battle begins, in a window of its own above the
/// battle's message line for as long as a player takes to read it (the battle runs on under it: no step waits for it, so
/// the battle goes as it would without it), the second in place of the defeat's words if the party falls.
/// </summary>
public sealed partial class BattleSystem
{
    /// <summary>Where a figure stands: behind the enemies' back row, toward the far side.</summary>
    public static readonly Vector3 BtlFigurePlace = new(5.4f, 0, -1.6f);

    /// <summary>How long the battle's first line stays up (frames of the screen, whatever the battle's speed).</summary>
    public const int BtlFigureLineFrames = 300;

    private Orvenne.Engine.Scene.SceneObject? btlFigure;
    private Animator? btlFigureAnimator;
    private bool btlFigureFallen;
    private string btlFigureLine = "";
    private int btlFigureLineLeft;

    /// <summary>The line the battle opens with ("" for none), known from its set-up.</summary>
    public string BtlFirstLine => btlFigureLine;

    /// <summary>The line the battle opens with, shown for <see cref="BtlFigureLineFrames"/> frames from its first.</summary>
    internal void BtlFirstLineSet(string line)
    {
        btlFigureLine = line;
        btlFigureLineLeft = line.Length > 0 ? BtlFigureLineFrames : 0;
    }

    /// <summary>The battle's first line as the screen shows it this frame, above the message line; "" when none is up.</summary>
    public string BtlStoryLine { get; private set; } = "";

    /// <summary>The figure standing in this battle (-1 none).</summary>
    public int btlFigureNo = -1;

    /// <summary>The figure's object while one stands (for the tests and the developer pages).</summary>
    public Orvenne.Engine.Scene.SceneObject? BtlFigureObject => btlFigure is { IsDestroyed: false } f ? f : null;

    /// <summary>Sets up the figure the message battle names (none for other battles) and shows the battle's first line.</summary>
    public void BtlStageFigureSet()
    {
        int n = ctx.MessageBattleFigure();
        if (n != btlFigureNo || BtlFigureObject == null) BtlStageFigureRelease();
        btlFigureNo = n;
        btlFigureFallen = false;
        BtlFirstLineSet(ctx.MessageBattleLine(0));
        if (n < 0) return;
        if (BtlFigureObject == null) BtlStageFigureLoad(n);
        if (btlFigure == null) return;
        btlFigure.SetActive(true);
        btlFigure.Transform.SetLocal(BtlFigurePlace, Rotations.Euler(GDAT.btl_chr_angle_data[0], -GDAT.btl_chr_angle_data[1], 0), new Vector3(4, 4, 1));
        if (btlFigureAnimator is { } a)
        {
            a.Rebind();
            a.SetFloat("Speed", 1f);
            a.SetInteger("Idle", 1);
            a.Play(0, -1, BtlLookRnd() % 60 / 60f);
        }
    }

    private void BtlStageFigureLoad(int n)
    {
        string name = $"chr/fig{n:D2}";
        if (ModelSlots.Models3D?.Model(name)?.Template is not { } t || ModelSlots.Scene3D is not { } scene)
        {
            EngineLog.WarnOnce($"battle figure {n}: no model {name}; the battle goes on without it");
            return;
        }
        var o = Templates.Instantiate(t, null, scene);
        string mat = (app.sys_save[SysSave.Quality] == 0 ? "chr_low/Materials/fig_" : "chr/Materials/fig_") + n.ToString("D2");
        if (o.GetComponentInChildren<Renderer>(includeInactive: true) is { } r && ModelSlots.Models3D?.Material(mat) is { } m) r.SharedMaterial = m;
        btlFigure = o;
        btlFigureAnimator = o.GetComponentInChildren<Animator>(includeInactive: true);
        o.SetLayerRecursively(Orvenne.Engine.Scene.SceneObject.HiddenLayer);
    }

    /// <summary>The figure's frame in the battle's 3D pass: on the battle camera's layer; it sinks down once its side has fallen.</summary>
    private void BtlStageFigureDraw()
    {
        if (BtlFigureObject is not { } o) return;
        if (o.Layer != BTL_3D_LAYER) o.SetLayerRecursively(BTL_3D_LAYER);
        if (btlFigureFallen || !btlWinFlg) return;
        btlFigureFallen = true;
        btlFigureAnimator?.SetBool("Dying", true);
    }

    /// <summary>
    /// The battle's first line for this frame's screen; each frame it is shown counts down its time. It goes at the
    /// battle's end (won, fallen or fled).
    /// </summary>
    private void BtlStoryLineDraw()
    {
        if (btlFigureLineLeft > 0 && (app.battle_end_flg != 0 || result_start_flg)) btlFigureLineLeft = 0;
        if (btlFigureLineLeft <= 0)
        {
            BtlStoryLine = "";
            return;
        }
        btlFigureLineLeft--;
        BtlStoryLine = btlFigureLine;
    }

    /// <summary>Where the top of the standing figure's picture shows on the screen this frame (pixels from the top left); null when none stands.</summary>
    public Vector2? BtlFigureTopOnScreen() => BtlFigureObject is { } o ? BtlTopOnScreen(o) : null;

    // The middle of the top of the object's first picture through the battle camera.
    private Vector2? BtlTopOnScreen(Orvenne.Engine.Scene.SceneObject o)
    {
        if (btlCamera is not { IsDestroyed: false, Enabled: true } cam) return null;
        if (o.GetComponentInChildren<Renderer>(includeInactive: true) is not { Mesh: { } m } r) return null;
        var top = r.Object.Transform.TransformPoint(m.BoundsCenter with { Y = m.BoundsMax.Y });
        var v = cam.WorldToViewportPoint(top);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return null;
        return new Vector2(v.X * sys.screen_width, (1 - v.Y) * sys.screen_height);
    }

    /// <summary>
    /// The figure's line if the party falls, in place of the usual one; "" when the battle names none. Read with the
    /// battle's first line at its start, so that the fall reads no script.
    /// </summary>
    public string BtlStageFigureFallLine() => btlFallLine;

    /// <summary>Reads the battle's line for the party's fall (at the battle's start).</summary>
    public void BtlFallLineRead() => btlFallLine = ctx.MessageBattleLine(1);

    private string btlFallLine = "";

    /// <summary>The figure goes with the battle's other objects.</summary>
    public void BtlStageFigureRelease()
    {
        if (btlFigure is { IsDestroyed: false } o) o.Destroy();
        btlFigure = null;
        btlFigureAnimator = null;
        btlFigureFallen = false;
    }
}
