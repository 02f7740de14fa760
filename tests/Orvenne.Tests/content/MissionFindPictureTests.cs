extern alias builder;
using builder::Orvenne.ContentBuilder.FieldArt;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// What a guild mission's find looks like on its map while the mission is under way: the thing its
/// words tell of (the wasps' old nest hanging by Celoop's gate, the ogres' great iron pot), where each
/// once showed the same pot of pink flowers; and it stands above the map's last three rows, which the
/// message window covers when the view stops at the map's edge (the ogres' camp stood there).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MissionFindPictureTests
{
    [Theory]
    [InlineData(3, 34, 17, "stump")]         // mushrooms in a ring under the old trees
    [InlineData(8, 3, 17, "flowers.blue")]   // the herb patch above Heim
    [InlineData(8, 22, 16, "flowers.blue")]  // the herb patch in the Cave of Lahnt
    [InlineData(11, 5, 20, "flowerpot")]     // the butterflies in a house
    [InlineData(12, 2, 24, "sack")]          // the wasps' old nest
    [InlineData(13, 5, 21, "stone.tablet")]  // the channel's grating
    [InlineData(15, 9, 21, "flowers.blue")]  // the orchard's flower beds
    [InlineData(17, 4, 21, "gravestone")]    // the old graves
    [InlineData(22, 9, 22, "cauldron")]      // the ogres' camp
    [InlineData(23, 6, 22, "lantern")]       // the fairies' lights among the shelves
    [InlineData(25, 10, 20, "log")]          // the sheepfold's gate
    public void A_missions_find_shows_what_its_words_tell_of_in_view(int mission, int map, int slot, string picture)
    {
        var r = At(map, 48, more: a =>
        {
            (a.scr_hensu[233], a.scr_hensu[235], a.scr_hensu[236], a.scr_hensu[237]) = ((short)mission, (short)mission, 0, 4);
            a.scr_flg[QUESTDATA.QDAT.MISSION_FLG + mission] = 1;
        });
        Assert.True(r.Alive(slot), $"mission {mission}: slot {slot} of map {map} is not there");
        int image = r.App.Field.gchr_image_num[slot];
        Assert.Equal(picture, ObjectArt.Names[image - 54]);
        Assert.True(r.Cell(slot).Y < r.App.map_size_y - 3, $"mission {mission}: the find at {r.Cell(slot)} stands under the message window");
        Assert.NotEmpty(r.Talk(slot));
    }
}
