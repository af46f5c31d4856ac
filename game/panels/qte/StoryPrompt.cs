namespace Orvo.Game;

/// <summary>
/// The key, the pad button and a word, over the place where a script waits for the player. A click on it counts as the key.
/// </summary>
public sealed class StoryPrompt : Component
{
    /// <summary>Seconds between the calls of a prompt that the whole game waits for.</summary>
    private const float CallInterval = 3;

    [SceneValue] private Text _label = null!;
    [SceneValue] private Button _button = null!;
    [SceneValue] private Animator _animator = null!;

    private Vector3 _worldPosition;
    private bool _wasClicked;
    private Routine? _calling;

    public bool IsShown => Owner.ActiveSelf;

    /// <param name="isUrgent">The game stands still until the player answers: the prompt grows, throbs and calls.</param>
    public void Show(Vector3 worldPosition, string textID, bool isUrgent)
    {
        Log.Info($"StoryPrompt Show {textID}");
        (_worldPosition, _wasClicked, _label.Value) = (worldPosition, false, SystemText.Of(textID));
        Owner.SetActive(true);
        _animator.SetBool("isUrgent", isUrgent);
        FollowCamera();
        _calling?.Stop();
        _calling = isUrgent ? StartRoutine(Call()) : null;
    }

    public void Hide()
    {
        _calling?.Stop();
        (_calling, _wasClicked) = (null, false);
        Owner.SetActive(false);
    }

    /// <summary>Whether it was clicked since it was shown or last asked. Asking forgets the click.</summary>
    public bool TakeClick()
    {
        var wasClicked = _wasClicked && IsShown;
        _wasClicked = false;
        return wasClicked;
    }

    protected override void OnCreate()
    {
        Listen(_button.Clicks, _ => _wasClicked = true);
        Listen(EveryLateFrame(), _ => FollowCamera());
    }

    /// <summary>Real time, for the game may be frozen meanwhile.</summary>
    private static IEnumerator Call()
    {
        var pause = Wait.RealSeconds(CallInterval);
        while (true)
        {
            AudioManager.Instance.PlayOneShotSFX(OrvoDefine.AudioClip.QuickTimeStart);
            yield return pause;
        }
    }

    private void FollowCamera()
    {
        if (Camera.Main is { } camera && IsShown)
        {
            Owner.Position = new(camera.WorldToScreen(new(_worldPosition.X, _worldPosition.Y)), 0);
        }
    }
}
