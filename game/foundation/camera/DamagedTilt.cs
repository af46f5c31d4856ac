namespace Orvo.Game;

/// <summary>Throws blood, and the slash that drew it, at a free place on the screen.</summary>
public sealed class DamagedTilt : Component
{
    private const float ShowTime = 2.1f;

    [SceneValue] private Image[] _bloodImages = [];
    [SceneValue] private Image[] _swingImages = [];
    [SceneValue] private SceneObject[] _tfPositions = [];

    private bool[] _isPositionUseds = [];

    public void ShowBlood() => Show(_bloodImages);

    public void ShowSwing() => Show(_bloodImages, _swingImages);

    protected override void OnCreate() => _isPositionUseds = new bool[_tfPositions.Length];

    /// <summary>Shows one idle image of each set, or nothing if a place or an image is lacking.</summary>
    private void Show(params Image[][] sets)
    {
        var places = Enumerable.Range(0, _isPositionUseds.Length).Where(place => !_isPositionUseds[place]).ToList();
        var idle = sets.Select(set => set.Where(image => !image.Owner.ActiveSelf).ToList()).ToList();
        if (places.Count > 0 && idle.TrueForAll(images => images.Count > 0))
        {
            StartRoutine(ShowCoroutine(Rng.Pick(places), [.. idle.Select(images => Rng.Pick(images).Owner)]));
        }
    }

    private IEnumerator ShowCoroutine(int place, List<SceneObject> images)
    {
        _isPositionUseds[place] = true;
        foreach (var image in images)
        {
            image.Position = _tfPositions[place].Position;
            image.SetActive(true);
        }

        yield return Wait.Seconds(ShowTime);
        _isPositionUseds[place] = false;
        images.ForEach(image => image.SetActive(false));
    }
}
