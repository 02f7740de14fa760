namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>
/// An empty suit of armour that fights on its own: a stocky plated body with a visored helm whose eyes glow, or with
/// "headless" a cold flame where the head should be; parts: shield, cape, plume; <c>weapon=</c> as for humanoids.
/// </summary>
public sealed class PlanArmour : IBodyPlan
{
    public string Name => "armour";

    public void Build(MonsterBuild b)
    {
        var values = b.Row.Values.ToDictionary(kv => kv.Key, kv => kv.Value);
        values["head"] = b.Has("headless") ? "none" : "helm";
        values["dress"] = "armour";
        values.TryAdd("build", "stocky");
        values.TryAdd("weapon", "sword");
        var suit = new MonsterBuild(b.Row with { Values = values });
        new PlanHumanoid().Build(suit);
        b.Adopt(suit);
    }
}
