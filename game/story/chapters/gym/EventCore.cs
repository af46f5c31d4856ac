/*
 * Shows the eye puzzle and waits for as long as its panel is the current one. Leaving without a
 * result ends the event with the core untouched. Success plays the destroy animation once, loops
 * the destroyed idle and ends with a dialogue.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The eye puzzle on the opened core.</summary>
public sealed class EventCore : OrvoEvent
{
    [SceneValue] private SpineAnimationController _coreSpineAnimationController = null!;
    [SceneValue] private string _coreDestroySpineAnimationName = "";
    [SceneValue] private string _coreDestroyIdleSpineAnimationName = "";
    [SceneValue] private string _successDialogueID = "";
    [SceneValue] private GymUIManager _gymUIManager = null!;

    protected override IEnumerator Process()
    {
        var puzzle = _gymUIManager.CoreUI;
        Player.OnAxeIdle();
        puzzle.Show();
        // Assigned before the wait begins, since the puzzle is solved during it.
        puzzle.SuccessAction = Player.OnStopAxe;
        yield return WhileCurrent(puzzle);
        if (!puzzle.Result)
        {
            yield break;
        }

        _coreSpineAnimationController.Initialize();
        yield return _coreSpineAnimationController.PlayAndWait(_coreDestroySpineAnimationName);
        _coreSpineAnimationController.PlayAnimation(_coreDestroyIdleSpineAnimationName, true);
        yield return Dialogue(_successDialogueID);
    }
}
