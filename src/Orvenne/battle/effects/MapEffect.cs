namespace Orvenne;

/// <summary>An effect sprite that follows a field character and fades.</summary>
public class MapEffect
{
    public int efeID;
    public float alpha;
}
