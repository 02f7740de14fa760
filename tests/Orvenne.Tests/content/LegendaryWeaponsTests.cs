using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The legend's weapons at Vanessa's Lab ("Legendary Weapons - 1" to "- 5"), played through the real
/// script engine in both languages: each quest opens when the quest tables say, its materials are
/// found where Vanessa sends the party (the first in her capsule room below, the others with people
/// of the world who give them only while she waits for them), handing them over opens the next quest,
/// and the next talk gives the weapon and the quest's reward and marks the quest done.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LegendaryWeaponsTests
{
    private const int Lab = 17, Vanessa = 25, LeoStone = 26, Assistant = 30;
    private const int Ladder = 121, FirstQuest = 461;

    /// <summary>The way to Maxim's Castle told: "Resolution" current, flag 82 set.</summary>
    private static void Told(gameSystem.GameLib a)
    {
        EspersActSaves.RestFromTravels(a);
        EspersActSaves.Through(a, 54);
        a.scr_flg[82] = 1;
    }

    // Where each later quest's second material is given: map, slot, item; and the quest's weapons.
    private static readonly (int Map, int Slot, int Item)[] Givers = [(10, 6, 294), (6, 9, 295), (7, 8, 323), (9, 7, 324)];
    private static readonly int[][] Weapons = [[71], [109], [91], [118], [138, 100]];

    private static bool Open(ChapterRun r, int number)
    {
        var w = Orvenne.QUESTDATA.QuestRead.Warp(number - 1)!;
        return r.G.IsEnableCommand(r.App, w.Command, w.WorkNum, w.WorkDat);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_five_weapons_are_forged_from_their_materials_one_after_the_other(bool japanese)
    {
        var lab = Enter(Lab, japanese, before: Told, withMap: true);
        // From the laboratory's gate Vanessa and her assistant are reached; the stone below is not there before she asks.
        ChapterChecks.WalkedUpTo(lab, Lab, 24, 45, [Vanessa, Assistant], "the way told");
        Assert.False(lab.Alive(LeoStone));
        Assert.True(Open(lab, 23));
        Assert.False(Open(lab, 24));

        Assert.Contains(lab.Talk(Vanessa), m => m.Number == 400);
        Assert.Equal((1, 1), ((int)lab.V[Ladder], (int)lab.F[FirstQuest]));
        // Without the stone she only says where it lies.
        Assert.Contains(lab.Talk(Vanessa), m => m.Number == 401);
        lab.Remake();
        Assert.True(lab.Alive(LeoStone));
        ChapterChecks.WalkedUpTo(lab, Lab, 24, 45, [Vanessa, LeoStone], "the first asked");
        Assert.Contains(lab.Talk(LeoStone), m => m.Number == 404);
        Assert.Equal(1, lab.Held(292));
        lab.Remake();
        Assert.False(lab.Alive(LeoStone));

        var r = lab;
        for (int k = 1; k <= 5; k++)
        {
            int quest = FirstQuest + k - 1;
            if (k > 1)
            {
                var (map, slot, item) = Givers[k - 2];
                var giver = Enter(map, japanese, before: r.Carry());
                Assert.Contains(giver.Talk(slot), m => m.Number == 400);
                Assert.Equal(1, giver.Held(item));
                // Only one: asked again, the giver says what he always says.
                Assert.DoesNotContain(giver.Talk(slot), m => m.Number == 400);
                Assert.Equal(1, giver.Held(item));
                r = Enter(Lab, japanese, before: giver.Carry());
            }
            // Handing the materials over opens the next quest; the next talk gives the weapon.
            Assert.Contains(r.Talk(Vanessa), m => m.Number == 392 + 10 * k);
            Assert.Equal(2 * k, (int)r.V[Ladder]);
            if (k < 5) Assert.True(Open(r, 23 + k), $"quest {k + 1} not open");
            int gold = r.Gold;
            Assert.Contains(r.Talk(Vanessa), m => m.Number == 393 + 10 * k);
            Assert.Equal(3, (int)r.F[quest]);
            Assert.All(Weapons[k - 1], w => Assert.Equal(1, r.Held(w)));
            Assert.True(r.G.GetSubQuestValue(r.App, Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[22 + k - 1]), $"quest {k} not clear");
            int reward = r.G.GetSubQuestRewardItem(r.App, 60 + k, 0);
            if (reward >= 0) Assert.Equal(1, r.Held(reward));
            else Assert.Equal(gold - reward, r.Gold);
            if (k < 5) Assert.Equal(1, (int)r.F[quest + 1]);
        }
        // The stones the forge gave back went into the next forging; the work is done.
        Assert.All(new[] { 289, 290, 291, 292, 293, 294, 295, 323, 324 }, i => Assert.Equal(0, r.Held(i)));
        Assert.Contains(r.Talk(Vanessa), m => m.Number == 202);
    }

    /// <summary>A giver keeps his material until Vanessa asks for it, and Vanessa waits for every piece.</summary>
    [Fact]
    public void The_materials_wait_for_vanessas_word_and_she_waits_for_both()
    {
        foreach (var (map, slot, _) in Givers)
            Assert.DoesNotContain(Enter(map, before: Told).Talk(slot), m => m.Number == 400);
        var r = Enter(Lab, before: a => { Told(a); a.scr_hensu[Ladder] = 3; a.scr_hensu[122] = 1; a.scr_flg[462] = 1; });
        Assert.Contains(r.Talk(Vanessa), m => m.Number == 411);
        r.G.item_set(r.App, 294, 1, false);
        Assert.Contains(r.Talk(Vanessa), m => m.Number == 411);
        Assert.Equal((3, 1), ((int)r.V[Ladder], r.Held(294)));
    }
}
