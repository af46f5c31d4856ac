namespace Orvo.Game;

/// <summary>A light that swells and dies once, when it is first shown.</summary>
public sealed class LightFlashing : Component
{
    [SceneValue] private Light _light = null!;

    /// <summary>Seconds to swell, and again to die. With 0 it never lights.</summary>
    [SceneValue] private float _fadeTime = 0.3f;

    protected override void OnFirstFrame()
    {
        var maxRange = _light.Range;
        _light.Range = 0;
        if (_fadeTime > 0)
        {
            StartRoutine(Flash(maxRange));
        }
    }

    private IEnumerator Flash(float maxRange)
    {
        yield return _light.FadeRange(0, maxRange, _fadeTime);
        yield return null;
        yield return _light.FadeRange(maxRange, 0, _fadeTime);
    }
}
