namespace Orvenne;

// The least of the UI gateway's layer control that the battle's skill and item lists call, until
// the gateway is written: the last state asked for each of the nine layers.
public partial class gameSystem
{
    public readonly bool?[] standInLayerActive = new bool?[9];

    /// <summary>Makes a screen layer active or inactive.</summary>
    public void SetLayerActive(int layer, bool active)
    {
        if ((uint)layer < (uint)standInLayerActive.Length) standInLayerActive[layer] = active;
    }
}
