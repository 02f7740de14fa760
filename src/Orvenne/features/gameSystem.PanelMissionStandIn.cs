namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Panel-mission counters by mission number, until the panel missions are written.</summary>
    public readonly int[] standInPanelMissionCounter = new int[100];

    /// <summary>Raises the mission's counter to the value when it is below it.</summary>
    public void PanelMissionCounterSet(GameLib app, int mission, int value)
    {
        if (standInPanelMissionCounter[mission] < value) standInPanelMissionCounter[mission] = value;
    }
}
