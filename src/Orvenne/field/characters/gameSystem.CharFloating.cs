namespace Orvenne;

// Floating characters: a character rises into a slow hover between 15 and 20 pixels, hovers, and
// sinks back, following a one-second sine wave; a hop pauses the hover and it resumes after.
public partial class gameSystem
{
    public void ResetGchrFloating(int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        m_PhaseGchrFloating[num] = m_PhaseGchrFloatingMem[num] = PhaseGchrFloating.Stop;
        m_TimeGchrFloating[num] = 0;
        m_HeightGchrFloating[num] = 0;
    }

    public void StartGchrFloating(int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        m_PhaseGchrFloating[num] = PhaseGchrFloating.Start;
        m_TimeGchrFloating[num] = 0;
        m_HeightGchrFloating[num] = 0;
    }

    /// <summary>A script's end request: the hover sinks back to the ground.</summary>
    public void EndGchrFloating(int num)
    {
        if ((uint)num < GCHR_MAX && m_PhaseGchrFloating[num] == PhaseGchrFloating.Active) m_PhaseGchrFloating[num] = PhaseGchrFloating.End;
    }

    /// <summary>Puts field character num's floating into phase <paramref name="phase"/>.</summary>
    public void ChangePhaseGchrFloating(int num, PhaseGchrFloating phase)
    {
        if ((uint)num < GCHR_MAX) m_PhaseGchrFloating[num] = phase;
    }

    public void PauseGchrFloating(int num)
    {
        if ((uint)num >= GCHR_MAX || m_PhaseGchrFloating[num] == PhaseGchrFloating.Pause) return;
        m_PhaseGchrFloatingMem[num] = m_PhaseGchrFloating[num];
        m_PhaseGchrFloating[num] = PhaseGchrFloating.Pause;
    }

    public bool IsEnableGchrFloating(int num) => (uint)num < GCHR_MAX && m_PhaseGchrFloating[num] != PhaseGchrFloating.Stop;

    public int GetHeightGchrFloating(int num) => (uint)num < GCHR_MAX ? m_HeightGchrFloating[num] : 0;

    /// <summary>One step of the hover with the frame's time.</summary>
    public void UpdateGchrFloating(int num) => UpdateGchrFloating(num, clock.DeltaTime);

    public void UpdateGchrFloating(int num, float dt)
    {
        if ((uint)num >= GCHR_MAX) return;
        GameLib app = gameLibWork;
        PhaseGchrFloating phase = m_PhaseGchrFloating[num];
        if (phase == PhaseGchrFloating.Stop) return;
        if (phase == PhaseGchrFloating.Pause)
        {
            if (app.Field.gchr_old_z[num] == 0) m_PhaseGchrFloating[num] = m_PhaseGchrFloatingMem[num];
            return;
        }
        float t = m_TimeGchrFloating[num] += dt;
        float hi = AmpMaxHighGchrFloating, lo = AmpMinHighGchrFloating;
        float h;
        switch (phase)
        {
            case PhaseGchrFloating.Start:
                h = FloatingWave(t, -hi, hi);
                if (h > 0) StoreFloatingHeight(app, num, h);
                if (h > hi - 1) m_PhaseGchrFloating[num] = PhaseGchrFloating.Active;
                break;
            case PhaseGchrFloating.Active:
                StoreFloatingHeight(app, num, FloatingWave(t, lo, hi));
                break;
            case PhaseGchrFloating.End:
                h = FloatingWave(t, lo, hi);
                StoreFloatingHeight(app, num, h);
                if (h > hi - 1) m_PhaseGchrFloating[num] = PhaseGchrFloating.Down;
                break;
            case PhaseGchrFloating.Down:
                h = FloatingWave(t, 0, hi);
                if (h < 1)
                {
                    h = 0;
                    m_PhaseGchrFloating[num] = PhaseGchrFloating.Stop;
                }
                StoreFloatingHeight(app, num, h);
                break;
        }
    }

    // The wave between lo and hi: centre + half range x sin(2 pi t / period), the sine snapped to 1
    // and -1 at its ends.
    private static float FloatingWave(float t, float lo, float hi)
    {
        float period = AmpTimeGchrFloating;
        double s = Math.Sin(2 * Math.PI * (t % period) / period);
        if (s >= 0.99) s = 1;
        else if (s < -0.99) s = -1;
        return (float)((lo + hi) / 2 + (hi - lo) / 2 * s);
    }

    private void StoreFloatingHeight(GameLib app, int num, float h)
    {
        int z = (int)(h * 4096);
        m_HeightGchrFloating[num] = z;
        app.Field.gchr_z[num] = z;
    }
}
