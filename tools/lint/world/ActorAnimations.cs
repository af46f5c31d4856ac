/*
 * Works out, from the constants and enums in the game's code, the animation names that an actor
 * may ask its rig for, and the player's skins. Of chooses by component type, Constants collects
 * the raw names or formats by reflection, and the Forms methods turn them into full names.
 * ActorRigLint compares the result with the rig, so a name formed here that the game never plays
 * becomes a false report, and one left out goes unnoticed.
 */
using System.Reflection;
using Orvo.Game;
using static Orvo.Game.MonsterController;
using static Orvo.Game.PlayerController;

namespace Orvo.Tools;

/// <summary>Every animation name that an actor's code can form.</summary>
public static class ActorAnimations
{
    private static readonly string[] HeldThings = Enum.GetNames<StateManager.EEquipment>();

    /// <summary>
    /// Counts from 1 up to and including the default maximum: a maximum of 3 would give skins for
    /// 1, 2 and 3, and none for 0.
    /// </summary>
    public static IEnumerable<string> PlayerSkins =>
        Enumerable.Range(1, StateManager.DefaultMaxHP).Select(hearts => string.Format(SkinFormat, hearts));

    /// <summary>
    /// Traps are read by their runtime type, so a derived trap brings its own constants along with
    /// the inherited ones. The smoke is asked of the animated object right under a fume trap, not
    /// of the trap. A component of another type yields nothing.
    /// </summary>
    public static IEnumerable<string> Of(Component actor) => actor switch
    {
        PlayerController => Constants(typeof(PlayerController)).SelectMany(PlayerForms),
        PlayerLightController => Enum.GetNames<PlayerLightController.EState>(),
        MonsterController => Constants(typeof(MonsterController)).SelectMany(KillerForms),
        TrapController or TentacleTrapController => Constants(actor.GetType()).Where(name => IsPlayedBy(actor, name)),
        SpineAnimationController when actor.Owner.Parent?.Get<FumeTrapController>() != null =>
            [FumeTrapController.AnimationNameSmoke],
        _ => [],
    };

    /// <summary>Found by name, so that a new constant is checked without being listed here.</summary>
    private static IEnumerable<string> Constants(Type actor) => actor
        .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
        .Where(field => field.Name.StartsWith("AnimationName", StringComparison.Ordinal))
        .Select(field => (string)field.GetValue(null)!)
        .Where(name => name != FigureController.AnimationNameLeftFormat);

    /// <summary>
    /// A fume trap's own rig is excused from the smoke, which its child plays, and from the
    /// disappearance. Other traps must have all their constants.
    /// </summary>
    private static bool IsPlayedBy(Component trap, string name) =>
        trap is not FumeTrapController
            || name is not (FumeTrapController.AnimationNameSmoke or TrapController.AnimationNameDisappear);

    /// <summary>
    /// The order matters: the formats listed by name must come before the test for '{', which would
    /// otherwise give them Day and left-facing forms. A format that reaches that test gets one name
    /// for Day and one for each held thing, both ways: with 4 held things, 10 names. A constant
    /// without a placeholder stays as it is unless listed, as the careful walk is.
    /// </summary>
    private static IEnumerable<string> PlayerForms(string name) => name switch
    {
        AnimationNameHideFormat => Filled(name, Enum.GetNames<EventHiding.EType>()),
        AnimationNameTurnOnFormat => Filled(name, HeldThings.Except([nameof(StateManager.EEquipment.None)])).SelectMany(BothWays),
        AnimationNameWalkCareful => BothWays(name),
        AnimationNameCapturedFormat or AnimationNameCaptured2Format or AnimationNameCaptured3Format or AnimationNameHitFormat
            or AnimationNameHit2Format or AnimationNameHit3Format or AnimationNameAttackedFormat
            or AnimationNameTentacleHitFormat => Filled(name, HeldThings),
        _ when name.Contains('{') => Filled(name, [nameof(PathManager.EState.Day), .. HeldThings]).SelectMany(BothWays),
        _ => [name],
    };

    /// <summary>
    /// Here the listed names are the ones without a left-facing form. A new constant is expected
    /// both ways until it is added to the list.
    /// </summary>
    private static IEnumerable<string> KillerForms(string name) => name is AnimationNameAppear or AnimationNameDisappear
        or AnimationNameCapture or AnimationNameAttack or AnimationNameMaze or AnimationNameBlank ? [name] : BothWays(name);

    private static IEnumerable<string> Filled(string format, IEnumerable<string> words) =>
        words.Select(word => string.Format(format, word));

    /// <summary>
    /// The left name is made by putting the whole name into the left format. Constants drops that
    /// format because it is only a pattern, not an animation.
    /// </summary>
    private static IEnumerable<string> BothWays(string name) =>
        [name, string.Format(FigureController.AnimationNameLeftFormat, name)];
}
