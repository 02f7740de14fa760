/*
 * Supplies one instance of each body plan, the builders that turn a monster's table row into
 * bones, mesh and motion roles.
 */
namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>Every body plan the model table may name.</summary>
public static class BodyPlans
{
    /// <summary>
    /// Every call constructs new plan objects, so two calls share no instances.
    /// </summary>
    public static IEnumerable<IBodyPlan> All() =>
    [
        new PlanBlob(), new PlanBeast(), new PlanHumanoid(), new PlanFlyer(), new PlanSerpent(), new PlanInsect(), new PlanSpirit(),
        new PlanPlant(), new PlanDoll(), new PlanDrake(), new PlanGiant(), new PlanArmour(), new PlanSquid(),
    ];
}
