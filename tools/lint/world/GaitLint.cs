using System.Reflection;
using Orvo.Game;
using static Orvo.Game.MonsterController;
using static Orvo.Game.PlayerController;

namespace Orvo.Tools;

/// <summary>
/// Finds each figure whose planted foot slides over the ground: at every speed that a scene sends it at, the foot that its
/// walk or run sets down must keep still to within a twentieth of that speed. The foot is measured in the built pose.
/// </summary>
public sealed class GaitLint : ILint
{
    /// <summary>As a share of the speed that the body travels at.</summary>
    public const float MostSlip = 0.05f;

    private static readonly string[] HeldThings = [nameof(PathManager.EState.Day), .. Enum.GetNames<StateManager.EEquipment>()];

    private readonly Dictionary<RigAnimation, float> _measured = [];

    public void Check(LintContext context)
    {
        foreach (var (at, rig, animation, speed) in context.Scenes.Values.SelectMany(Paces).Distinct())
        {
            if (Problem(rig, animation, speed) is { } problem)
            {
                context.Report(at, problem);
            }
        }
    }

    /// <summary>What is wrong with that figure going at that speed in that animation, if anything.</summary>
    public string? Problem(Rig rig, string animation, float speed)
    {
        if (speed <= 0 || !rig.Data.Animations.TryGetValue(animation, out var played))
        {
            return null; // an animation it lacks is reported by the rig check
        }

        if (played.Pace <= 0)
        {
            return $"'{rig.Name}' travels at {speed:0} in '{animation}', which has no steps: its feet slide all the way";
        }

        var footSpeed = _measured.TryGetValue(played, out var known) ? known : _measured[played] = PlantedSpeed(rig.Data, played);
        var slip = MathF.Abs(speed - footSpeed * played.StrideRate(speed)) / speed;
        return slip <= MostSlip ? null
            : $"'{rig.Name}' at {speed:0} in '{animation}' slides its planted foot by {slip:P0} (its steps are drawn for " +
              $"{footSpeed:0} and can be played from {played.Pace * RigAnimation.SlowestStride:0} to " +
              $"{played.Pace * RigAnimation.FastestStride:0})";
    }

    /// <summary>
    /// How fast a foot moves back under the body while it lies flat on the ground, as the animation plays at its own rate.
    /// A foot is flat at the lowest that it comes; rolling over heel or toe lifts the ankle.
    /// </summary>
    public static float PlantedSpeed(RigData rig, RigAnimation gait)
    {
        const int Samples = 480;
        var step = gait.Duration / Samples;
        var skeleton = new Skeleton(rig);
        var name = rig.Animations.First(pair => pair.Value == gait).Key;
        skeleton.Play(name, loop: true);
        var tracks = gait.Feet.Select(_ => new Vector2[Samples + 1]).ToArray();
        for (var sample = 0; sample <= Samples; sample++)
        {
            for (var foot = 0; foot < gait.Feet.Length; foot++)
            {
                tracks[foot][sample] = skeleton.BonePosition(gait.Feet[foot]);
            }

            skeleton.Advance(step);
        }

        var speeds = new List<float>();
        foreach (var track in tracks)
        {
            var lowest = track.Min(place => place.Y);
            for (var sample = 1; sample <= Samples; sample++)
            {
                if (track[sample].Y <= lowest + 0.5f && track[sample - 1].Y <= lowest + 0.5f)
                {
                    speeds.Add((track[sample - 1].X - track[sample].X) / step);
                }
            }
        }

        return speeds.Count == 0 ? 0 : speeds.Order().ElementAt(speeds.Count / 2);
    }

    /// <summary>Each speed that a scene sends a figure at, and what that figure plays meanwhile.</summary>
    private static IEnumerable<(DataNode? At, Rig Rig, string Animation, float Speed)> Paces(SceneObject root)
    {
        var killers = root.GetAllInChildren<MonsterController>(includeInactive: true).ToList();
        var player = root.GetInChildren<PlayerController>(includeInactive: true);
        foreach (var actor in root.GetAllInChildren<Component>(includeInactive: true))
        {
            foreach (var (figure, animations, speed) in Moves(actor, killers, player))
            {
                if (figure?.Get<SkeletonRenderer>()?.Rig is { } rig)
                {
                    foreach (var animation in animations)
                    {
                        yield return (actor.Source, rig, animation, speed);
                    }
                }
            }
        }
    }

    /// <summary>What the actor's code sends a figure at, and plays on it meanwhile.</summary>
    private static IEnumerable<(SceneObject? Figure, IEnumerable<string> Animations, float Speed)> Moves(
        Component actor, List<MonsterController> killers, PlayerController? player)
    {
        var figure = Value<Component?>(actor, "_monsterCharacterController", orNone: true)?.Owner;
        switch (actor)
        {
            case MonsterController killer:
                yield return (killer.Owner, BothWays(AnimationNameWalk), killer.PatrolSpeed);
                yield return (killer.Owner, BothWays(AnimationNameRunChase), killer.ChaseSpeed);
                yield return (killer.Owner, BothWays(AnimationNameWindUp), killer.ChaseSpeed);
                if (killer is not GymMonsterController)
                {
                    yield return (killer.Owner, BothWays(AnimationNameRunScout), Value<float>(killer, "_scoutSpeed"));
                }

                break;
            case PlayerController:
                var walk = Value<float>(actor, "_walkSpeed");
                yield return (actor.Owner, Filled(AnimationNameWalkFormat), walk);
                yield return (actor.Owner, BothWays(AnimationNameWalkCareful), walk);
                yield return (actor.Owner, Filled(AnimationNameRunFormat), Value<float>(actor, "_runSpeed"));
                yield return (actor.Owner, Filled(AnimationNameExhaustedWalkFormat), Value<float>(actor, "_exhaustedWalkSpeed"));
                break;
            case EventPoliceEscape:
                yield return (figure, BothWays(AnimationNameRunScout), Value<float>(actor, "_monsterScoutSpeed"));
                break;
            case EventSchoolEscape school:
                yield return (figure, [AnimationNameRunChase], Value<float>(actor, "MonsterChaseSpeed"));
                if (Value<EventSchoolEscape.EScenario>(school, "_scenario") == EventSchoolEscape.EScenario.Scenario1)
                {
                    yield return (figure, BothWays(AnimationNameRunScout), Value<float>(actor, "_monsterScoutSpeed"));
                }

                break;
            case EventMarketEscape:
                break; // the killer finds her after the jump; its own actor does not run
            case EventPathMoveKillerChase:
                yield return (figure, [AnimationNameRunChase], Value<float>(actor, "MonsterChaseSpeed"));
                break;
            case EventMarketButcher:
                foreach (var killer in killers.Where(killer => !killer.IsCaptureKiller))
                {
                    yield return (killer.Owner, [AnimationNameWalk], Value<float>(actor, "_walkSpeed"));
                }

                break;
            case EventGymStartLibrary:
                foreach (var killer in killers.OfType<GymMonsterController>())
                {
                    yield return (killer.Owner, [AnimationNameRunChase], Value<float>(actor, "RunSpeed"));
                }

                break;
            case EventHospitalToGym:
                string[] walks = ["_quilloWalkBaseAnimationName", "_quilloWalkStackLAnimationName", "_quilloWalkStackSAnimationName"];
                yield return (Value<Component?>(actor, "_quilloCharacterController")?.Owner,
                    walks.Select(name => Value<string>(actor, name)), Value<float>(actor, "_quilloWalkSpeed"));
                break;
            case EventSpineAction:
                foreach (var set in Value<List<EventSpineAction.SpineActionSet>>(actor, "_spineActionSetList"))
                {
                    foreach (var step in set.SpineActionDataList.Where(IsWalkedTo))
                    {
                        yield return (set.SpineAnimationController?.Owner, [step.AnimationName], step.MoveSpeed);
                    }
                }

                // Her own steps of that kind; the others walk and run at her usual speeds.
                foreach (var step in Value<List<EventSpineAction.PlayerActionData>>(actor, "_playerActionDataList")
                    .Where(step => step.PlayerAction == EventSpineAction.PlayerActionData.EPlayerAction.Custom && IsWalkedTo(step)))
                {
                    yield return (player?.Owner, [step.AnimationName], step.MoveSpeed);
                }

                break;
            case RoamingTrapController trap:
                yield return (trap.Owner, [RoamingTrapController.AnimationNameChase], Value<float>(trap, "_moveSpeed"));
                break;
        }
    }

    private static bool IsWalkedTo(EventSpineAction.SpineActionData step) => step is { MoveWaypoint: not null, AnimationName: not "" };

    private static IEnumerable<string> Filled(string format) =>
        HeldThings.Select(word => string.Format(format, word)).SelectMany(BothWays);

    private static IEnumerable<string> BothWays(string name) => [name, string.Format(FigureController.AnimationNameLeftFormat, name)];

    /// <summary>A scene value or a constant of the actor, by its name in the code.</summary>
    private static T Value<T>(object actor, string name, bool orNone = false)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = actor.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(name, Any) is { } field)
            {
                return (T)field.GetValue(field.IsStatic ? null : actor)!;
            }

            if (type.GetProperty(name, Any) is { } property)
            {
                return (T)property.GetValue(actor)!;
            }
        }

        return orNone ? default! : throw new MissingMemberException(actor.GetType().Name, name);
    }
}
