/*
 * Darkens the screen while the first dialogue runs, then lets the path move of the base class
 * carry Oyla off, with a second dialogue between its fades. OnFirstFrame readies the creature's
 * rig, and hides it and the smoke if the quest is already clear.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The gas takes Oyla while she speaks, and she comes round somewhere else.</summary>
public sealed class EventHospitalFume : EventPathMove
{
    [SceneValue] private SpineAnimationController _fumeSpineAnimationController = null!;
    [SceneValue] private string _fumeAnimationName = "";
    [SceneValue] private SceneObject _goSmoke = null!;

    /// <summary>How much darker each frame gets.</summary>
    [SceneValue] private float _addFadeAlphaValue = 0.01f;
    [SceneValue] private string _firstDialogueID = "";
    [SceneValue] private string _secondDialogueID = "";

    /// <summary>Once this is clear, the scene loads without the creature and its smoke.</summary>
    [SceneValue] private string _fumeDisappearQuestID = "";

    protected override void OnFirstFrame()
    {
        _fumeSpineAnimationController.Initialize();
        if (Quests.IsQuestClear(_fumeDisappearQuestID))
        {
            _fumeSpineAnimationController.Owner.SetActive(false);
            _goSmoke.SetActive(false);
        }
    }

    protected override IEnumerator Process()
    {
        _fumeSpineAnimationController.PlayAnimation(_fumeAnimationName, false);
        yield return Wait.Seconds(1);

        var darkening = StartRoutine(BlackTiltProcess());
        yield return Dialogue(_firstDialogueID);
        // The dialogue sets the length of the darkening. Stopping it leaves the cover at the alpha
        // it has reached, and the base move goes on from there.
        darkening.Stop();

        yield return base.Process();
        _goSmoke.SetActive(false);
    }

    protected override IEnumerator FadeBetweenCoroutine()
    {
        Player.Park();
        yield return Wait.FixedStep;
        yield return Wait.Seconds(4);
        yield return Wait.FixedStep;
        yield return Dialogue(_secondDialogueID);
    }

    private IEnumerator BlackTiltProcess()
    {
        var step = Wait.Seconds(0.01f);
        BottomCover.Show();
        BottomCover.CoverImageAlpha = 0;
        // With 0.01 added at each step, the cover is full after about 100 steps, so in a second or
        // a little more. A value of 0 would keep this loop going until Process stops it.
        while (BottomCover.CoverImageAlpha < 1)
        {
            yield return step;
            BottomCover.CoverImageAlpha += _addFadeAlphaValue;
        }
    }
}
