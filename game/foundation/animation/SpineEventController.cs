namespace Orvo.Game;

/// <summary>Listens once to a skeleton's named events and passes them on.</summary>
public sealed class SpineEventController : Component
{
    private bool _isInitialized;

    public event Action<TrackEntry, SkeletonEvent>? Action;

    /// <summary>Hooks a listener to the skeleton on that object.</summary>
    public static void Subscribe(SceneObject skeletonObject, Action<TrackEntry, SkeletonEvent> listener)
    {
        var controller = skeletonObject.GetOrAdd<SpineEventController>();
        controller.Initialize();
        controller.Action += listener;
    }

    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        if (Owner.Get<SkeletonRenderer>() is not { } skeleton)
        {
            Log.Error($"SpineAudioController Start Error {Name}");
            return;
        }

        skeleton.Event += HandleEvent;
        _isInitialized = true;
    }

    private void HandleEvent(TrackEntry entry, SkeletonEvent skeletonEvent) => Action?.Invoke(entry, skeletonEvent);
}
