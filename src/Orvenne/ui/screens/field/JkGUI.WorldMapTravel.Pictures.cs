namespace Orvenne.JkGUI;

// The world map screen's pictures from the system sheet: the map markers, the legend's figures and the
// list rows' icons. A figure whose pattern the sheet does not hold keeps its drawn colour square.
public static partial class WorldMapTravel
{
    public const int PictureTown = 310, PictureDungeon = 311, PictureParty = 312, PictureShip = 313, PictureAirship = 314,
        PictureQuest = 283, PictureGoal = 556;

    // Marker bases 1-6 (party, goal, dungeon, town, ship, airship) and legend rows 1-7 (party, goal, dungeon,
    // town, ship, quest, airship).
    private static readonly int[] MarkerPictures = [PictureParty, PictureGoal, PictureDungeon, PictureTown, PictureShip, PictureAirship];
    private static readonly int[] LegendPictures = [PictureParty, PictureGoal, PictureDungeon, PictureTown, PictureShip, PictureQuest, PictureAirship];

    /// <summary>How much larger than the pattern a map marker is drawn (the legend and list draw it at its size).</summary>
    public const float MarkerScale = 0.75f;

    /// <summary>Puts the sheet's pictures on the template's figures, before the markers and rows are cloned from them.</summary>
    public static void PutPictures(LayoutMapper m)
    {
        Parts.UiPattern.LoadTexture(Bridge.Pattern.NSYS00_IMG, Bridge.Pattern.nsys00_ptn, false);
        for (int i = 0; i < MarkerPictures.Length; i++)
        {
            Put(m.FindComponent<Image>(Path.MAP_POINT + (i + 1) + "/icon"), MarkerPictures[i], MarkerScale);
            if (i == 0) Put(m.FindComponent<Image>(Path.MAP_POINT + "1/icon2"), PictureParty, MarkerScale);
        }
        for (int r = 0; r < LegendRows; r++) Put(m.FindComponent<Image>(Path.LEGEND_ICON + (r + 1)), LegendPictures[r], 1);
        Put(m.FindComponent<Image>(Path.LEGEND_ICON_GAME2), PictureParty, 1);
        foreach (string part in (string[])["select_button", "option_name"])
        {
            Put(m.FindComponent<Image>(Path.PLACE_ITEM + "/" + part + "/type1_icon"), PictureTown, 1);
            Put(m.FindComponent<Image>(Path.PLACE_ITEM + "/" + part + "/type2_icon"), PictureDungeon, 1);
        }
        for (int q = 1; q <= PlaceItem.MARK_QUEST_MAX; q++)
            Put(m.FindComponent<Image>(Path.PLACE_ITEM + "/select_button/ef_quest" + q), PictureQuest, 0.5f);
    }

    /// <summary>A figure (a rim with its fill) takes the pattern's picture at <paramref name="scale"/> of its size.</summary>
    public static bool Put(Image? figure, int pattern, float scale)
    {
        if (figure == null || Parts.UiPattern.GetSprite(Bridge.Pattern.NSYS00_IMG, pattern) is not { } sprite) return false;
        figure.Sprite = sprite;
        figure.Color = Color32.White;
        figure.PreserveAspect = true;
        if (figure.Rect is { } r) r.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * scale;
        if (figure.Object.FindChild("fill") is { } fill) fill.SetActive(false);
        return true;
    }
}
