namespace Orvenne;

// The game copies of the pictures in the image slots. Start-up loads the system sheets for the first
// game, and with the screens on no map change loads them again, so when a game starts (or the running
// world changes game) every slot holding the other game's copy of its picture is loaded again.
public partial class gameSystem
{
    /// <summary>What a slot was last asked to hold: the picture's name and how its patterns were set.</summary>
    private readonly record struct PictureRequest(string File, short[]? Table, int FirstPattern, int Pal, int Centre);

    private readonly PictureRequest?[] img_request = new PictureRequest?[IMG_SLOT_MAX];

    private void RememberPictureRequest(int slot, string file, short[]? table, int first, int pal, int centre) =>
        img_request[slot] = new PictureRequest(file, table, first, pal, centre);

    /// <summary>Whether a loaded file is the second game's copy of its picture.</summary>
    public static bool IsSecondGameCopy(string file) =>
        file.StartsWith("og2_", StringComparison.Ordinal) || file.StartsWith("eog2_", StringComparison.Ordinal);

    /// <summary>
    /// Loads again every picture whose slot holds the other game's copy of it, for the game the work state now
    /// runs; a picture with one copy for both games is loaded again only when the copy in the slot is the other
    /// game's. Returns the slots loaded again.
    /// </summary>
    public List<int> image_game_copies_renew(GameLib app)
    {
        bool second = !app.orven1_flg && !app.orven1_flg2;
        var renewed = new List<int>();
        for (int slot = 0; slot < IMG_SLOT_MAX; slot++)
        {
            if (shared_data.all_img[slot] < 0 || img_file_name[slot] is not { } loaded || img_request[slot] is not { } r) continue;
            if (IsSecondGameCopy(loaded) == second) continue;
            image_ptn_set_file_png(app, r.File, slot, r.Table, r.FirstPattern, r.Pal, r.Centre);
            renewed.Add(slot);
        }
        return renewed;
    }
}
