namespace Orvo.Game;

/// <summary>The thing being made, uncovered bit by bit over the three stages.</summary>
public sealed class CraftProgressUI : BaseUI
{
    [SceneValue] private Image _backgroundImage = null!;

    /// <summary>Covers the background, and shrinks as the work goes on.</summary>
    [SceneValue] private Image _filledImage = null!;

    [SceneValue] private CraftProgressData[] _craftProgressDatas = [];

    public float Progress { get => 1 - _filledImage.FillAmount; set => _filledImage.FillAmount = 1 - value; }

    protected override void ShowProcess()
    {
        Progress = 0;
        if (Array.Find(_craftProgressDatas, data => data.Scene == SceneSettingManager.Instance.CurrentScene) is { } pictures)
        {
            (_backgroundImage.Sprite, _filledImage.Sprite) = (pictures.BackgroundSprite, pictures.FilledSprite);
        }
    }

    public sealed class CraftProgressData
    {
        public SceneSettingManager.EScene Scene;
        public Sprite? BackgroundSprite;
        public Sprite? FilledSprite;
    }
}
