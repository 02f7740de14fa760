using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>Every pattern the older item menus draw from the system and number sheets is painted.</summary>
public class ItemMenuArtTests
{
    [Fact]
    public void Marks_check_boxes_discard_button_with_its_caption_and_count_signs_are_painted()
    {
        int[] system = [ItemMenuArt.EquipMark, ItemMenuArt.CheckOff, ItemMenuArt.CheckOn, ItemMenuArt.DiscardIcon];
        int[] digits = [1193, 1194, DigitSheet.DiscardCaption];
        var empty = SheetCells.Empty(system, digits);
        Assert.True(empty.Count == 0, "empty: " + string.Join(", ", empty));
    }
}
