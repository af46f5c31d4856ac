namespace Orvo.Game;

public partial class MonsterController
{
    public const string AnimationNameAppear = "Appear";
    public const string AnimationNameDisappear = "Disappear";
    public const string AnimationNameCapture = "Catch";
    public const string AnimationNameAttack = "Attack";
    public const string AnimationNameMaze = "Maze";
    public const string AnimationNameBlank = "Blank";

    // These have a left-facing twin.
    public const string AnimationNameIdlePatrol1 = "Idle_Patrol_1";
    public const string AnimationNameIdlePatrol2 = "Idle_Patrol_2";
    public const string AnimationNameIdleChase1 = "Idle_Chase_1";
    public const string AnimationNameIdleChase2 = "Idle_Chase_2";
    public const string AnimationNameIdleScout1 = "Idle_Scout_1";
    public const string AnimationNameIdleScout2 = "Idle_Scout_2";
    public const string AnimationNameRunChase = "Run_Chase";

    /// <summary>Still running, with the hook drawn back: the warning of a strike.</summary>
    public const string AnimationNameWindUp = "Wind_Up";

    /// <summary>The same, drawn back where he stands, with his feet kept still.</summary>
    public const string AnimationNameWindUpStanding = "Wind_Up_Standing";
    public const string AnimationNameRunScout = "Run_Scout";
    public const string AnimationNameWalk = "Walk_Patrol";
    public const string AnimationNameScream = "Scream";
}
