/*
 * Listens to the skeleton on its own object through SpineEventController and, at each event,
 * switches the objects of the matching entries.
 */
namespace Orvo.Game;

/// <summary>Switches objects on and off at a skeleton's named events.</summary>
public sealed class SpineActiveController : Component
{
    [SceneValue] private SpineActivateData[] _spineActivateDatas = [];

    protected override void OnFirstFrame() => SpineEventController.Subscribe(Owner, HandleEvent);

    private void HandleEvent(TrackEntry entry, SkeletonEvent skeletonEvent)
    {
        foreach (var data in _spineActivateDatas)
        {
            if (data.EventName == skeletonEvent.Name)
            {
                // The search goes on after a match, so several entries can share an event; an
                // object in both lists ends up off, because Off runs second.
                data.On.ForEach(static each => each.SetActive(true));
                data.Off.ForEach(static each => each.SetActive(false));
            }
        }
    }

    public sealed class SpineActivateData
    {
        public string EventName = "";
        public List<SceneObject> On = [];
        public List<SceneObject> Off = [];
    }
}
