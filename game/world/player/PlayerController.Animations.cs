namespace Orvo.Game;

// In a format, {0} is "Day" in a daylit room and otherwise what she holds, unless its comment says something else.
public sealed partial class PlayerController
{
    public const string AnimationNameIdle1Format = "Idle_{0}_1";
    public const string AnimationNameIdle2Format = "Idle_{0}_2";
    public const string AnimationNameExhaustedIdleFormat = "Idle_Exhausted_{0}";
    public const string AnimationNameExhaustedWalkFormat = "Walk_Exhausted_{0}";
    public const string AnimationNameWalkFormat = "Walk_{0}";
    public const string AnimationNameWalkCareful = "Walk_Careful";
    public const string AnimationNameRunFormat = "Run_{0}";
    public const string AnimationNameEvadingFormat = "Evading_{0}";
    public const string AnimationNameSurprisedFormat = "Surprised_{0}";
    public const string AnimationNameTurnOffFormat = "Turn_Off_{0}";
    public const string AnimationNameTentacleFormat = "Tentacle_{0}";

    // {0} is what she is taking out.
    public const string AnimationNameTurnOnFormat = "Turn_On_{0}";

    // {0} is what she holds, by day too, and there is no left-facing twin.
    public const string AnimationNameCapturedFormat = "Captured_{0}";
    public const string AnimationNameCaptured2Format = "Captured2_{0}";
    public const string AnimationNameCaptured3Format = "Captured3_{0}";
    public const string AnimationNameHitFormat = "Hit_{0}";
    public const string AnimationNameHit2Format = "Hit2_{0}";
    public const string AnimationNameHit3Format = "Hit3_{0}";
    public const string AnimationNameAttackedFormat = "Attacked_{0}";
    public const string AnimationNameTentacleHitFormat = "Tentacle_Hit_{0}";

    // {0} is the kind of hiding place.
    public const string AnimationNameHideFormat = "Hide_{0}";

    public const string AnimationNameMace = "Mace";
    public const string AnimationNameMace3 = "Mace3";
    public const string AnimationNameGameOver = "Gameover";
    public const string AnimationNameCharge = "Charge";
    public const string AnimationNameSpin = "Spin";
    public const string AnimationNameSpin2 = "Spin2";
    public const string AnimationNameKillerIsHere0 = "Killer_is_here_0";
    public const string AnimationNameEventJumpFront = "Event_Jump_Front";
    public const string AnimationNameEventLending = "Event_Lending";
    public const string AnimationNameAxeReady = "Axe_Ready";
    public const string AnimationNameAxeAttack = "Axe_Attack";
    public const string AnimationNameAxeIdle = "Axe_Idle";

    // {0} is her most hearts.
    public const string SkinFormat = "HP_MAX_{0}";

    /// <summary>Fills a format for her room, her hand and her facing. Empty while she stands in no room.</summary>
    public string GetAnimationName(string format) => PathCheckController.PathManager switch
    {
        null => "",
        { State: PathManager.EState.Day } => GetAnimationNameByFlipX(string.Format(format, PathManager.EState.Day)),
        _ => GetAnimationNameByFlipX(WithEquipment(format)),
    };

    /// <summary>Loops the current state's animation, if it has one.</summary>
    public void AnimationProcess()
    {
        if (CurrentState?.AnimationName is { Length: > 0 } name)
        {
            Log.Info($"PlayerController AnimationProcess {name}");
            SpineAnimationController.KeepPlaying(name);
        }
    }

    private static string WithEquipment(string format) => string.Format(format, Vitals.Equipment);
}
