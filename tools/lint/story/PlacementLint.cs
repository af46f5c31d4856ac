/*
 * Lists the concrete game types that belong to one of the Families and reports each that no scene
 * holds. Inactive objects count as placed.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Finds kinds of event, trap, killer, prop and panel that no scene uses.</summary>
public sealed class PlacementLint : ILint
{
    private static readonly Type[] Families =
    [
        typeof(OrvoEvent), typeof(TrapController), typeof(TentacleTrapController), typeof(MonsterController), typeof(BaseUI),
        typeof(IronDoorController), typeof(FrontDoorAppearController), typeof(LightFlashing), typeof(PlayerEnterActionTrigger),
        typeof(MonsterEnterActionTrigger), typeof(MonsterFootstepTransferController),
    ];

    public void Check(LintContext context)
    {
        // These are exact types: a placed subclass does not count for its base class. A concrete
        // type added under a family is checked without any change here.
        var placed = context.InAllScenes<Component>().Select(component => component.GetType()).ToHashSet();
        var kinds = HeadlessRun.GameAssembly.GetTypes().Where(type => !type.IsAbstract && Families.Any(type.IsAssignableTo));
        foreach (var kind in kinds.Where(kind => !placed.Contains(kind)))
        {
            context.Report("assets/scenes", 1, $"no scene has a {kind.Name}");
        }
    }
}
