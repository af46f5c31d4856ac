/*
 * Swaps a door between three states, each with its own sprite, sound and stillness or shaking.
 * SetState is the way in, and it does its work only when the state changes. The shaking is one
 * coroutine held in _coroutineController, which Rest clears for the two still states. Disabling
 * the door clears it too but keeps _state, so OnEnable takes up the shaking again if the door is
 * still Breaking.
 */
namespace Orvo.Game;

/// <summary>A door that is battered from the other side, and gives way.</summary>
public sealed class IronDoorController : Component
{
    private const float ShakeInterval = 0.1f;
    private const float ShakeDistance = 10;
    private const int ShakesUntilBent = 100;

    [SceneValue] private AudioController _audioController = null!;
    [SceneValue] private CoroutineController _coroutineController = null!;
    [SceneValue] private SpriteRenderer _spriteRenderer = null!;
    [SceneValue] private Sprite? _normalSprite;
    [SceneValue] private Sprite? _breakingSprite0;

    /// <summary>Shown after ten seconds of battering.</summary>
    [SceneValue] private Sprite? _breakingSprite1;

    [SceneValue] private Sprite? _brokenSprite;
    [SceneValue] private AudioClip? _breakingAudioClip;
    [SceneValue] private AudioClip? _brokenAudioClip;

    private EState _state;
    private Vector3 _basePosition;

    public enum EState
    {
        Normal,
        Breaking,
        Bronken,
    }

    public bool CompareState(EState state) => _state == state;

    public void SetState(EState state)
    {
        // A repeated state is ignored, so a second Breaking neither restarts the sound nor resets
        // the count of shakes.
        if (_state == state)
        {
            return;
        }

        _state = state;
        switch (state)
        {
            case EState.Normal:
                _audioController.Stop();
                Rest(_normalSprite);
                break;
            case EState.Breaking:
                _audioController.AudioSource.Loop = true;
                _audioController.Play(_breakingAudioClip);
                _spriteRenderer.Sprite = _breakingSprite0;
                ShakeIfBreaking();
                break;
            case EState.Bronken:
                _audioController.AudioSource.Loop = false;
                _audioController.Play(_brokenAudioClip);
                _audioController.PlayOneShot(_brokenAudioClip);
                Rest(_brokenSprite);
                break;
        }
    }

    /// <summary>
    /// Read before any shaking, since each shake is an offset from it and Rest puts the door back
    /// on it.
    /// </summary>
    protected override void OnLoaded() => _basePosition = Owner.LocalPosition;

    protected override void OnFirstFrame() => _audioController.InitializeAsEffect();

    protected override void OnEnable() => ShakeIfBreaking();

    protected override void OnDisable() => _coroutineController.SetCoroutine(null);

    private void ShakeIfBreaking()
    {
        // SetState may come while the door is not live. Then only the state is kept, and OnEnable
        // starts the shaking.
        if (_state == EState.Breaking && IsLive)
        {
            _coroutineController.SetCoroutine(Shake());
        }
    }

    private void Rest(Sprite? picture)
    {
        _spriteRenderer.Sprite = picture;
        _coroutineController.SetCoroutine(null);
        Owner.LocalPosition = _basePosition;
    }

    private IEnumerator Shake()
    {
        var pause = Wait.Seconds(ShakeInterval);
        for (var shakes = 1; ; shakes++)
        {
            Owner.LocalPosition = _basePosition + Vector3.UnitX * Rng.Range(-ShakeDistance, ShakeDistance);
            yield return pause;
            // Tested after the pause, so the sprite changes after 100 pauses of 0.1 seconds. The
            // count starts again whenever the coroutine does.
            if (shakes == ShakesUntilBent)
            {
                _spriteRenderer.Sprite = _breakingSprite1;
            }
        }
    }
}
