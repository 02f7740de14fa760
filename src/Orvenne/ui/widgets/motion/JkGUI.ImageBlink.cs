namespace Orvenne.JkGUI;

/// <summary>Makes the image on its object pulse in opacity between two values over a period (seconds).</summary>
public sealed class ImageBlink : UiComponent
{
    public float m_DataMin;
    public float m_DataMax = 1;
    public float m_AmpTime = 1.5f;
    public float m_TimeAmplitude;
    public bool m_Pause;

    protected override void Start()
    {
        m_TimeAmplitude = 0;
        m_Pause = false;
        setBlinkAlpha();
    }

    protected override void Update()
    {
        if (m_Pause) return;
        m_TimeAmplitude += Object.Scene.Clock.DeltaTime;
        setBlinkAlpha();
    }

    /// <summary>The image keeps its colour and takes the wave's alpha (limited to 0..1).</summary>
    public void setBlinkAlpha()
    {
        if (Object.GetComponent<Image>() is not { } image) return;
        float a = Math.Clamp(getAmplitude(m_DataMin, m_DataMax, m_TimeAmplitude), 0, 1);
        image.ColorF = image.ColorF with { W = a };
    }

    public float getAmplitude(float minimum, float maximum, float time) => Amplitude(minimum, maximum, m_AmpTime, time);

    /// <summary>
    /// A wave between the two bounds (either order): mid + half × sin(2π t / period), snapped to the bounds within
    /// 0.01 of them; the upper bound for a period of 0 or less or equal bounds.
    /// </summary>
    public static float Amplitude(float minimum, float maximum, float period, float time)
    {
        float hi = MathF.Max(minimum, maximum), lo = MathF.Min(minimum, maximum);
        if (period <= 0 || lo == hi) return hi;
        float t = Math.Clamp(time - MathF.Floor(time / period) * period, 0, period);
        float s = MathF.Sin(t / period * 6.2831855f);
        if (s >= 0.99f) s = 1;
        else if (s < -0.99f) s = -1;
        return (lo + hi) / 2 + (hi - lo) / 2 * s;
    }

    /// <summary>Shows (restarting the wave) or hides the object when its state differs.</summary>
    public void SetBlinkActive(bool act)
    {
        if (Object.ActiveSelf == act) return;
        if (act) m_TimeAmplitude = 0;
        Object.SetActive(act);
    }

    public void SetBlinkPause(bool pause) => m_Pause = pause;
    public void SetBlinkMin(float min) => m_DataMin = min;
    public void SetBlinkMax(float max) => m_DataMax = max;
    public void SetBlinkTime(float time) => m_AmpTime = time;
}
