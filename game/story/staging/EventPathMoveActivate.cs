using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A door that clears a quest while the screen is black, so that what it switches changes unseen.</summary>
public sealed class EventPathMoveActivate : EventPathMove
{
    [SceneValue] private string _questID = "";

    protected override IEnumerator FadeBetweenCoroutine()
    {
        yield return null;
        ClearQuest(_questID);
    }
}
