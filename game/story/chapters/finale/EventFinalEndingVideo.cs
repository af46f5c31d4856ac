/*
 * Chooses the clip name by ending type when the event runs, then hands over to the inherited video
 * event. The name must be set before base.Process, and a type without its own case gets the normal
 * ending.
 */
namespace Orvo.Game;

/// <summary>Plays the ending that the player has earned.</summary>
public sealed class EventFinalEndingVideo : EventVideo
{
    [SceneValue] private string _goodPlusEndingVideoClipName = "";
    [SceneValue] private string _goodEndingVideoClipName = "";
    [SceneValue] private string _normalEndingVideoClipName = "";

    protected override IEnumerator Process()
    {
        VideoClipName = OrvoDefine.Ending.GetEndingType() switch
        {
            OrvoDefine.Ending.EEndingType.GoodPlus => _goodPlusEndingVideoClipName,
            OrvoDefine.Ending.EEndingType.Good => _goodEndingVideoClipName,
            _ => _normalEndingVideoClipName,
        };
        yield return null;
        yield return base.Process();
    }
}
