namespace Orvenne.Battle;

// The rain of the field map and of its battles: the rain manager's two rains are made when a map first needs them,
// the map's shows while the player is on a map (or an area of it) that the map's rain list names, and a battle
// started there shows the battle's rain instead, until the party is back on the field.
public sealed partial class BattleSystem
{
    public readonly RainManager rainManager = new();

    /// <summary>The map's rain is shown (the map's rain list names where the player is).</summary>
    public bool rainShown;

    /// <summary>The map's rain falls on every map (the developer option --screen-fx rain).</summary>
    public bool rainEverywhere;

    /// <summary>Once per field frame: shows or hides the map's rain as the player's map and area ask.</summary>
    public void FieldRainCtrl()
    {
        bool rain = IsRainMap() || (rainEverywhere && app.scr_hensu[ScrVar.Map] > 0);
        if (rain == rainShown) return;
        if (rain && rainManager.mapRain is not { IsDestroyed: false })
        {
            rainManager.Reset(Effect2DScene, Effect2DRoot(MapEffect.FieldLayer), sys.screen_width, sys.screen_height);
        }
        rainShown = rain;
        rainManager.battleFlag = false;
        rainManager.SetVisible(rain);
    }

    /// <summary>A battle starts: on a rainy map the map's rain stops and the battle's falls.</summary>
    public void BtlRainStart()
    {
        if (!rainShown) return;
        rainManager.SetVisible(false);
        rainManager.OnBattleStart();
    }

    /// <summary>Back on the field: the battle's rain stops and the map's falls again.</summary>
    public void BtlRainEnd()
    {
        if (!rainShown) return;
        rainManager.SetVisible(false);
        rainManager.OnBattleEnd();
    }

    /// <summary>
    /// Whether it rains on the current map: never on the world map (map 0 or below, the table unread);
    /// a list starting 99 always, -1 never, otherwise when the view area of the followed character is listed.
    /// </summary>
    public bool IsRainMap()
    {
        int m = app.scr_hensu[ScrVar.Map];
        if (m <= 0 || m - 1 >= sys.rainMapTbl.Length || sys.rainMapTbl[m - 1] is not { Length: > 0 } list) return false;
        if (list[0] == 99) return true;
        if (list[0] == -1) return false;
        return Array.IndexOf(list, (short)ctx.GetMapStopAreaView(0, 0)) >= 0;
    }
}
