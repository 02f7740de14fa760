namespace Orvenne.Battle;

/// <summary>
/// How the battle's light tables are read for the toon shader, whose light is the ambient colour plus the banded
/// directional light: the models and stages are painted for a sun of about 0.85 and an ambient of about 0.45 of white.
/// </summary>
public static class BattleLighting
{
    public const float SunScale = 0.75f, AmbientScale = 0.72f;
}
