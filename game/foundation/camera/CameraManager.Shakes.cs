/*
 * Starts the camera's shakes: single ones for damage, for being found and for a capture, and an
 * earthquake that repeats until stopped. They all go through Shake, which fixes distance, speed
 * and decay and leaves count and strength to the caller. The earthquake runs as a routine kept in
 * _earthquake, so that a second start is ignored.
 */
namespace Orvo.Game;

public sealed partial class CameraManager
{
    /// <summary>
    /// Waited before and after each shake, so the first comes after 10 seconds and the next at 30
    /// and 50.
    /// </summary>
    private const float EarthquakeHalfPeriod = 10;

    [SceneValue] private CameraShake _cameraShake = null!;
    [SceneValue] private AudioClip? _earthquakeAudioClip;
    [SceneValue] private float _earthquakeShakeAmoundX = 250;
    [SceneValue] private float _earthquakeShakeAmoundY = 250;
    [SceneValue] private int _earthquakeShakeCount = 20;
    [SceneValue] private float _capturedKillerShakeAmoundX = 10;
    [SceneValue] private float _capturedKillerShakeAmoundY = 10;
    [SceneValue] private int _capturedKillerShakeCount = 10;
    [SceneValue] private float _findMonsterShakeAmoundX = 300;
    [SceneValue] private float _findMonsterShakeAmoundY = 300;
    [SceneValue] private int _findMonsterShakeCount = 10;
    [SceneValue] private float _damagedShakeAmoundX = 250;
    [SceneValue] private float _damagedShakeAmoundY = 250;
    [SceneValue] private int _damagedShakeCount = 6;

    private Routine? _earthquake;

    public void StartEarthquakeShake() => _earthquake ??= StartRoutine(EarthquakeCoroutine());

    public void StopEarthquakeShake()
    {
        _earthquake?.Stop();
        // Without the reset, the ??= in StartEarthquakeShake would see the stopped routine and not
        // start another.
        _earthquake = null;
    }

    public void StartMonsterFindShake() => Shake(_findMonsterShakeCount, _findMonsterShakeAmoundX, _findMonsterShakeAmoundY);

    public void StartDamagedShake() => Shake(_damagedShakeCount, _damagedShakeAmoundX, _damagedShakeAmoundY);

    private void Shake(int count, float x, float y) =>
        _cameraShake.Shake(count, new Vector2(x, y), distance: 0.25f, speed: 100, decay: 0.2f);

    private IEnumerator EarthquakeCoroutine()
    {
        var halfPeriod = Wait.Seconds(EarthquakeHalfPeriod);
        while (true)
        {
            yield return halfPeriod;
            AudioManager.Instance.PlayOneShotSFX2(_earthquakeAudioClip);
            Shake(_earthquakeShakeCount, _earthquakeShakeAmoundX, _earthquakeShakeAmoundY);
            yield return halfPeriod;
        }
    }
}
