using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Backends.Raylib;

namespace Orvenne.Engine.Audio;

public static class AudioFactory
{
    /// <summary>The Raylib device backend, or the silent one when headless or when no device opens (one log line).</summary>
    public static IAudio Create(bool headless)
    {
        if (headless) return new SilentAudio();
        AlsaNullRoute.Apply();
        return (IAudio?)RaylibAudio.TryCreate() ?? new SilentAudio();
    }
}
