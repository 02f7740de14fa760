using Orvenne.Script;

using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's act of the six shrines played headless through its scripts from where "Rest from
/// Travels" leaves the party in Linbaught: the Esper scholar, Denim at the east gate, Vanessa's notes
/// at her laboratory, the six shrines one after another and Rosenkreutz at the Light Shrine's way
/// out; and the sub quest "Locked Chests" in Heim, whose reward is the quest table's.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EspersActStoryTests
{
    // Quest ids of the act in list order (the flag of quest q is 400 + q, its progress variable 60 + q).
    private const int Eastward = 38, Expert = 39, Exit = 82, Lab2 = 41, Water = 40, Wind = 43, Earth = 44, Fire = 45, Dark = 46, Light = 47, ShrineExit = 83, Tower2 = 48;

    private static void Quest(ChapterRun r, int quest, int hint, int story, int scenario)
    {
        Assert.Equal(quest, r.Quest);
        Assert.Equal((hint, story, scenario), ((int)r.V[HintRow], (int)r.V[Story], (int)r.V[Scenario]));
        Assert.Equal(1, r.F[400 + quest]);
        Assert.True(r.V[60 + quest] >= 1, $"quest {quest} has no progress");
    }

    /// <summary>
    /// Positions 34 to 44 in order, map after map: after each the quest in progress, its flag and
    /// progress, the hint row, the story step and scenario mark, the party and the purse.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_acts_quests_advance_the_story_the_hint_row_and_the_party(bool japanese)
    {
        var town = EspersActSaves.At(9, 34, japanese);
        Quest(town, Eastward, 41, 96, 525);
        int gold = town.Gold;
        Assert.Equal(EspersActSaves.Party, town.Party);
        Assert.Equal([0, 3, 2, 1], town.V[ScrVar.FormationPlace..(ScrVar.FormationPlace + 4)].Select(c => (int)c)); // who fights

        // Linbaught: the scholar is found, then tells of the six Espers and of the soldier at the gate.
        Assert.Contains(town.Talk(7), m => m.Number == 140);
        Quest(town, Expert, 42, 100, 540);
        Assert.Equal(2, town.F[400 + Eastward]);
        Assert.Contains(town.Talk(7), m => m.Number == 150);
        Quest(town, Exit, 43, 104, 555);
        town.Remake();
        Assert.True(town.Alive(20)); // Denim waits by the east gate, and the gate waits for him
        Assert.DoesNotContain(town.Warps(), w => (w.X, w.Y) == (47, 22));
        Assert.Contains(town.Talk(20), m => m.Number == 160);
        Quest(town, Lab2, 44, 108, 570);
        town.Remake();
        Assert.False(town.Alive(20));
        Assert.Contains(town.Warps(), w => (w.X, w.Y) == (47, 22));
        Assert.Contains(town.Talk(7), m => m.Number == 151);

        // The world map's shrine marks lead in from here on.
        var world = Enter(0, japanese, town.Carry());
        Assert.Equal(6, world.Warps().Count(w => w.Map is 76 or 80 or 84 or 88 or 92 or 96));

        // Vanessa's Lab: the staff's welcome, her notes on the Espers in her study.
        var lab = Enter(17, japanese, world.Carry());
        Assert.Contains(lab.Entry, m => m.Number == 2);
        Assert.True(lab.Alive(24));
        Assert.Contains(lab.Talk(24), m => m.Number == 190);
        Quest(lab, Water, 45, 112, 585);
        Assert.Equal((2, 3), ((int)lab.F[400 + Lab2], (int)lab.V[60 + Lab2]));
        lab.Remake();
        Assert.False(lab.Alive(24));
        Assert.Empty(Enter(17, japanese, lab.Carry()).Entry);

        // The six shrines in the order of the circle, each woken after its trial.
        var r = lab;
        foreach (var (map, quest, next, group, hint, story) in new[]
        {
            (22, Water, Wind, 158, 46, 116), (21, Wind, Earth, 159, 47, 120), (20, Earth, Fire, 160, 48, 124),
            (23, Fire, Dark, 161, 49, 128), (24, Dark, Light, 162, 50, 132), (19, Light, ShrineExit, 163, 51, 136),
        })
        {
            var shrine = Enter(map, japanese, Enter(0, japanese, r.Carry()).Carry());
            Assert.Contains(shrine.Entry, m => m.Number == 1);
            shrine.Talk(5);
            shrine.Talk(7);
            shrine.Remake();
            Assert.False(shrine.Alive(4));
            shrine.Talk(9);
            Assert.Equal([group], shrine.Battles);
            Quest(shrine, next, hint, story, 15 * (story - 24) / 4 + 15 * 17);
            Assert.Equal((2, 5), ((int)shrine.F[400 + quest], (int)shrine.V[60 + quest]));
            Assert.Equal(EspersActSaves.Party, shrine.Party);
            Assert.Equal(gold, shrine.Gold);
            r = shrine;
        }

        // At the Light Shrine's way out Rosenkreutz: unmasked, "The Tower of Espers - 2" begins.
        r.Remake();
        Assert.True(r.Alive(12));
        var unmasked = r.Talk(12);
        Assert.Contains(unmasked, m => m.Number == 60);
        Assert.Equal([163, 164], r.Battles);
        Quest(r, Tower2, 52, 140, 690);
        Assert.All(new[] { Eastward, Expert, Exit, Lab2, Water, Wind, Earth, Fire, Dark, Light, ShrineExit }, q => Assert.Equal(2, r.F[400 + q]));
        Assert.Equal(EspersActSaves.Party, r.Party);
        Assert.Equal(gold, r.Gold);
    }

    /// <summary>Vanessa's guest house gives a free night once the party is back for her notes: the first member, set to 1 HP, is healed.</summary>
    [Fact]
    public void The_laboratorys_guest_house_gives_a_night_free()
    {
        foreach (int choice in new[] { 0, 1 })
        {
            var lab = EspersActSaves.At(17, 38);
            int gold = lab.Gold;
            lab.G.sint_set2(lab.App, lab.V, 555, 1276, 1);
            lab.Talk(7, choice);
            Assert.Equal(gold, lab.Gold);
            Assert.Equal(choice == 0, lab.G.sint_get2(lab.App, lab.V, 555, 1276) > 1);
        }
    }

    /// <summary>
    /// "Locked Chests" in Heim: offered from "Vanessa's Lab - 2" on; the miner asks, the foreman
    /// remembers, his boy gives the key back; the miner hands over the table's reward, the Heim Chest
    /// Key, which opens the old chest in the foreman's house (once, an HP Machina).
    /// </summary>
    [Fact]
    public void Locked_chests_is_finished_through_its_people_and_the_key_opens_the_old_chest()
    {
        const int Chests = 15;
        var early = EspersActSaves.At(2, 36);
        Assert.DoesNotContain(early.Talk(12), m => m.Number == 400);
        Assert.Equal(0, early.F[400 + Chests]);

        var r = EspersActSaves.At(2, 37);
        int pos = r.G.GetSubQuestNo(r.App, Chests) - 1;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[pos];
        Assert.Equal(60 + Chests, clear[0, 1]);
        Assert.Contains(r.Talk(19), m => m.Number == 430); // locked while the key is lost
        Assert.Contains(r.Talk(12, choice: 0), m => m.Number == 400);
        Assert.Equal((1, 1), ((int)r.F[400 + Chests], (int)r.V[60 + Chests]));
        Assert.Contains(r.Talk(5), m => m.Number == 410);
        Assert.Contains(r.Talk(10), m => m.Number == 420);
        Assert.True(r.V[60 + Chests] >= clear[0, 2], "the clear condition does not hold");
        int key = r.G.GetSubQuestRewardItem(r.App, Chests, 0);
        Assert.Equal((270, 1), (key, r.G.GetSubQuestRewardNum(r.App, Chests, 0)));
        int held = r.Held(key);
        r.Talk(12);
        Assert.Equal((3, held + 1), ((int)r.F[400 + Chests], r.Held(key)));

        int machina = r.Held(34);
        Assert.Contains(r.Talk(19), m => m.Number == 431);
        Assert.Equal(machina + 1, r.Held(34));
        r.Remake();
        Assert.True(!r.Alive(19) && r.Alive(20));
        Assert.Contains(r.Talk(20), m => m.Number == 432);
        Assert.Equal(machina + 1, r.Held(34));
    }

    /// <summary>
    /// The act's people and things can be walked up to from where the party comes in: in Linbaught
    /// from the west gate the scholar and Denim by the east gate; in Vanessa's Lab from the south gate
    /// the notes on her desk and the guest house's staff; in Heim from the east gate the miner, the
    /// foreman, his boy and the old chest.
    /// </summary>
    [Theory]
    [InlineData(9, 36, 2, 22, new[] { 7, 20 })]
    [InlineData(17, 37, 25, 45, new[] { 7, 24 })]
    [InlineData(2, 37, 38, 14, new[] { 5, 10, 12, 19 })]
    public void Whom_the_act_sends_the_party_to_can_be_walked_up_to(int map, int position, int x, int y, int[] slots) =>
        ChapterChecks.WalkedUpTo(EspersActSaves.At(map, position, withMap: true), map, x, y, slots, $"position {position}");
}
