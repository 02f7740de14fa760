namespace Orvenne;

// Keyword commands of a message for the camera: the wave fog, the camera fade and particles on the
// screen, standing still or flying between two map positions given in cells. The white fog and the
// screen image effects are switched in the dispatcher.
public partial class gameSystem
{
    /// <summary>"FOG_OFF" (n null) or "FOG_ON" (colour of the text colours, blend %, wave speed, width / 1000).</summary>
    private void KwWaveFog(GameLib app, int[]? n)
    {
        var fog = GetCamera<WaveFog>();
        if (fog == null) return;
        if (n == null)
        {
            fog.Enabled = false;
            return;
        }
        if ((uint)n[0] >= (uint)col_tbl.Length) return;
        fog.Enabled = true;
        fog.SetParamater(col_tbl[n[0]], n[1] / 100f, n[2], n[3] / 1000f);
    }

    /// <summary>"FadeEffect": the camera fades in (direction not 0) or out over the time.</summary>
    private void KwFade(int dir, int time)
    {
        var fade = GetCamera<FadeShader>();
        if (fade == null) return;
        if (dir != 0) fade.FadeIn(time);
        else fade.FadeOut(time);
    }

    /// <summary>A particle effect at a screen position on the messages' camera layer, made now at full size.</summary>
    private SceneObject? KwCreateParticle(GameLib app, int efe, int x, int y)
    {
        battle.req_efe_delay = 0f;
        battle.req_efe_size = 1f;
        return MoveEffect.CreateParticle(battle, efe, x, y, cam_layer);
    }

    /// <summary>"PARTICLE" (effect, x, y): a particle at a screen position.</summary>
    private void KwParticle(GameLib app, int efe, int x, int y)
    {
        if (efe >= 0) KwCreateParticle(app, efe, x, y);
    }

    /// <summary>
    /// "M_PARTICLE" (effect, delay, wait, x0, y0, x1, y1, time): a particle that flies between two map
    /// positions in cells; a fraction is part of a cell (12.5 is twelve and a half cells).
    /// </summary>
    private void KwMovingParticle(GameLib app)
    {
        int[] n = app.msg_num;
        float[] fr = app.msg_numF;
        int efe = n[0];
        if (efe < 0) return;
        int s = app.Script.map_cel_size;
        int Cell(int k, int scroll) => s * n[k] + (int)(s * fr[k]) - scroll;
        int sx = Cell(3, app.scr_x), sy = Cell(4, app.scr_y), ex = Cell(5, app.scr_x), ey = Cell(6, app.scr_y);
        KwCreateParticle(app, efe, sx, sy)?.AddComponent<MoveEffect>().Init(n[1], n[2], sx, sy, ex, ey, n[7]);
    }
}
