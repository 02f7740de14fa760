namespace Orvenne;

// Clearing what scripts leave on the screen: the player's display states at the end of an event,
// every camera image effect after a battle, and the map's quality-dependent image effects.
public partial class gameSystem
{
    /// <summary>
    /// At the end of an event: clears the display states that scripts set on the player and empties
    /// both screen-effect slots, unless the field owns the running effect (a warp's close and open,
    /// or an encounter transition that is to start the battle).
    /// </summary>
    public void ClearScriptEffect()
    {
        var app = gameLibWork;
        if ((uint)app.plyIdx < (uint)app.Field.gchr_flg.Length) app.Field.gchr_flg[app.plyIdx] &= ~CharFlags.ScriptEffects;
        if (app.efe_wait_pha != 0 || app.Script.map_effect_mode != 0) return;
        app.efe_draw_flg = 0;
        app.Message.efe_draw_key_wait = 0;
        app.Script.efe_fade_draw_flg = 0;
    }

    /// <summary>Disables every camera image effect (the vortex's angle back to 0).</summary>
    public void ResetVortex()
    {
        var fx = ScreenEffects;
        fx.Twirl.Enabled = false;
        fx.Sepia.Enabled = false;
        fx.Invert.Enabled = false;
        fx.Bloom.Enabled = false;
        fx.Vignette.Enabled = false;
        fx.Vortex.Enabled = false;
        fx.Vortex.Angle = 0;
        if (GetCamera<WaveFog>() is { } waveFog) waveFog.Enabled = false;
        isCameraBloomEnabled[0] = false;
        isVignetteActive = false;
    }

    /// <summary>Restores the map's image effects for the quality level (after a map load, a load or continue, the options).</summary>
    public void ImageEffectRset(GameLib app)
    {
        MapBloomRset(false);
        MapVignetteRset(app);
        MapDLightRset(app);
    }

    /// <summary>Switches the map's bloom (with its colour correction), vignette and directional light off.</summary>
    public void ImageEffectOff(GameLib app)
    {
        MapBloomOff(false);
        MapVignetteOff();
        MapDLightOff(app);
    }

    /// <summary>Sets the map's bloom, vignette and directional light from the map tables.</summary>
    public void ImageEffectSet(GameLib app)
    {
        MapBloomSet(app);
        MapVignetteSet(app);
        MapDLightOn(app);
    }
}
