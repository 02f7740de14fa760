/*
 * Checks that a machine without a sound card is recognised from a card list written to a temporary
 * file, and that the null-device configuration lies beside the program.
 */
using Orvenne.Engine.Audio;

namespace Orvenne.Engine.Tests.Audio;

public class AlsaNullRouteTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("--- no soundcards ---\n", true)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", false)]
    public void A_machine_without_a_sound_card_is_told_from_one_with(string? cards, bool none)
    {
        string file = Path.Combine(Path.GetTempPath(), "cards-" + Guid.NewGuid().ToString("N"));
        // Null writes nothing, so that case covers a missing list; File.Delete below accepts the
        // missing file too.
        if (cards != null) File.WriteAllText(file, cards);
        try
        {
            Assert.Equal(none, AlsaNullRoute.NoSoundCard(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_null_configuration_ships_beside_the_program()
    {
        Assert.True(File.Exists(AlsaNullRoute.ConfigPath));
        Assert.Contains("type null", File.ReadAllText(AlsaNullRoute.ConfigPath));
    }
}
