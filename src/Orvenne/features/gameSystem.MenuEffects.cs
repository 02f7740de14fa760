namespace Orvenne;

// The core side of the menu screens' effects: starting a 2D effect at a point of the screen, whether
// one still runs, and the removal of the recovery effects (effect 445) that the item and skill
// screens place on every member who gained HP or EP.
public partial class gameSystem
{
    /// <summary>The recovery effect the menu screens show at a healed member.</summary>
    public const int MENU_HEAL_EFFECT = 445;

    /// <summary>Clears the 2D effect requests and destroys every recovery effect still shown.</summary>
    public void MenuHealEffectDestroy(GameLib app)
    {
        battle.draw_2d_req_init();
        string name = "ef" + MENU_HEAL_EFFECT + "(Clone)";
        DestroyEffectObjects(app, n => n == name);
    }

    /// <summary>Destroys every running 2D effect object whose name passes the test.</summary>
    public void DestroyEffectObjects(GameLib app, Func<string, bool> named)
    {
        foreach (var o in Effect2DObjects(app).ToArray())
            if (named(o.Name) && !o.IsDestroying) o.Destroy();
    }

    /// <summary>The 2D effects that exist now: the copies under every 2D layer's root (and the sparks of a core without a scene).</summary>
    public IEnumerable<SceneObject> Effect2DObjects(GameLib app)
    {
        foreach (var root in battle.efe2dRoots)
            if (root is { IsDestroyed: false })
                foreach (var o in root.Children) yield return o;
        foreach (var o in app.MapParticleManager.Scene.Roots) yield return o;
    }

    /// <summary>Starts 2D effect efeID at (x, y) of the screen (the screen offsets added) on a core camera.</summary>
    public object? EffectRequest(GameLib app, int x, int y, int efeID, bool sePlayFlg, int camLayer) =>
        battle.EffectRequest2D(efeID, x + screen_ofx, y + screen_ofy, camLayer, sePlayFlg);

    /// <summary>True while a requested 2D effect is still running.</summary>
    public bool IsEffect(GameLib app) => battle.req_efe_idx != 0;

    /// <summary>Destroys the UI's current effect object and resets the effect request count.</summary>
    public void EffectDestory(GameLib app)
    {
        if (app.casutomEfeObj is SceneObject o) o.Destroy();
        app.casutomEfeObj = null;
        battle.req_efe_idx = 0;
    }

    public void EffectDraw(GameLib app, int camLayer) { }
}
