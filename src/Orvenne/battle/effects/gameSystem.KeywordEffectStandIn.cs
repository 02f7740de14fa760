using System.Numerics;

namespace Orvenne;

/// <summary>A map effect made by a message, with what was asked of it (until map effects are drawn).</summary>
public sealed class KeywordMapEffect : MapEffect
{
    public int x, y, z;
    public Vector4? color;
    public float fadeTarget = 1f;
    public int fadeFrames;
}

// The least of the map effects that the keyword command of a message uses, until the effect
// presentation draws them: an effect made at a field position remembers its colour and the fade
// asked of it.
public static class MapEffectKeywordStandIn
{
    extension(MapEffect)
    {
        /// <summary>A map effect of number efeID at the field position (x, y) and depth z.</summary>
        public static MapEffect Create(int efeID, int x, int y, int z) => new KeywordMapEffect { efeID = efeID, x = x, y = y, z = z };
    }

    extension(MapEffect e)
    {
        public void SetColor(Vector4 col)
        {
            if (e is KeywordMapEffect k) k.color = col;
        }

        /// <summary>Fades to alpha (0..1) over the frames.</summary>
        public void OnFade(float alpha, int frames)
        {
            if (e is KeywordMapEffect k)
            {
                k.fadeTarget = alpha;
                k.fadeFrames = frames;
            }
            if (frames <= 0) e.alpha = alpha;
        }
    }
}
