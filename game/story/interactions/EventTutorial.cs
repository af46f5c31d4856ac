using static Orvo.Game.Stage;

namespace Orvo.Game;

public sealed class EventTutorial : OrvoEvent
{
    [SceneValue] public string TutorialID { get; private set; } = "";

    /// <summary>Set by the panel when it closes.</summary>
    public bool IsTutorialEnd { get; set; }

    protected override IEnumerator Process()
    {
        IsTutorialEnd = false;
        UI.TutorialUI.EventTutorial = this;
        UI.TutorialUI.Show();
        yield return Wait.Until(() => IsTutorialEnd);
    }

    // The panel freezes the game, so nothing should be able to interrupt it.
    protected override void StopProcess() => Log.Error("EventTutorial : ExtraStopEventProcess");
}
