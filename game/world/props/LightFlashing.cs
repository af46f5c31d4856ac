namespace Orvo.Game;

/// <summary>A light that swells and dies once, when it is first shown.</summary>
public sealed class LightFlashing : Component
{
    [SceneValue] private Light _light = null!;

    /// <summary>Seconds to swell, and again to die. With 0 it never lights.</summary>
    [SceneValue] private float _fadeTime = 0.3f;

    private float _maxRange;
    private bool _hasFlashed;

    protected override void OnLoaded() => _maxRange = _light.Range;

    // Every room is active for a moment while its scene is set up, so only a flash that has swelled counts.
    protected override void OnEnable()
    {
        _light.Range = 0;
        if (_fadeTime > 0 && !_hasFlashed)
        {
            StartRoutine(Flash());
        }
    }

    private IEnumerator Flash()
    {
        yield return _light.FadeRange(0, _maxRange, _fadeTime);
        _hasFlashed = true;
        yield return null;
        yield return _light.FadeRange(_maxRange, 0, _fadeTime);
    }
}
