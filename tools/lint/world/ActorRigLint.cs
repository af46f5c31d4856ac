/*
 * Compares the names from ActorAnimations with the rigs of actors, both in the scenes and in
 * templates built on their own, and adds what is missing to the context's problems.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>
/// Finds each animation or skin that the player, a killer or a trap can ask its rig for and that the rig lacks.
/// </summary>
public sealed class ActorRigLint : ILint
{
    public void Check(LintContext context)
    {
        // Each template is built into a small scene of its own, so an actor that no scene places
        // is checked too.
        var outfits = Content.Names<Template>()
            .Select(name => SceneBuilder.Build([Content.Load<Template>(name)!.Source], []).Root);
        var roots = context.Scenes.Values.Concat(outfits);
        // Duplicates are dropped by the problem text before the place is added to the message. A
        // rig that lacks one animation in five scenes is thus told once, at the first place found,
        // with scenes before templates.
        context.Problems.AddRange(roots.SelectMany(Problems).DistinctBy(found => found.Problem)
            .Select(found => new ContentException(found.At, found.Problem).Message));
    }

    public static IEnumerable<(DataNode? At, string Problem)> Problems(SceneObject root)
    {
        foreach (var actor in root.GetAllInChildren<Component>(includeInactive: true))
        {
            // The rig must be on the actor's own object; one on a child does not count here.
            if (actor.Owner.Get<SkeletonRenderer>()?.Rig is not { } rig)
            {
                continue;
            }

            foreach (var animation in ActorAnimations.Of(actor).Where(animation => !rig.HasAnimation(animation)))
            {
                yield return (actor.Source, $"the rig '{rig.Name}' has no animation '{animation}'");
            }

            foreach (var skin in actor is PlayerController ? ActorAnimations.PlayerSkins.Except(rig.SkinNames) : [])
            {
                yield return (actor.Source, $"the rig '{rig.Name}' has no skin '{skin}'");
            }
        }
    }
}
