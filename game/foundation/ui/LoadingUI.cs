/*
 * Dresses the loading screen for the scene being entered. SetLoadingView finds that scene's entry
 * and empties the bar, which is then filled from outside through BarImage. Showing the panel
 * selects no view, so the last one set remains until the next call.
 */
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Game;

/// <summary>The loading screen. Its own cover lies over the view, and the scene move fills its bar.</summary>
public sealed class LoadingUI : BlackCoverUI
{
    [SceneValue] private Image _backgroundImage = null!;
    [SceneValue] private Image _sceneImage = null!;
    [SceneValue] private Image _logoImage = null!;
    [SceneValue] private Text _sceneText = null!;
    [SceneValue] private Image _barImage = null!;
    [SceneValue] private LoadingViewData[] _loadingViewDatas = [];

    public Image BarImage => _barImage;

    public void SetLoadingView(EScene scene)
    {
        _barImage.FillAmount = 0;
        // The first matching entry wins; a scene without one gives null, which leaves a black
        // background with no picture, logo or name.
        var view = Array.Find(_loadingViewDatas, data => data.Scene == scene);
        _backgroundImage.Color = view == null ? Color.Black : Color.White;
        _sceneImage.Owner.SetActive(view != null);
        _logoImage.Owner.SetActive(view != null);
        _sceneText.Owner.SetActive(view != null);
        if (view != null)
        {
            (_sceneImage.Sprite, _logoImage.Sprite, _sceneText.Value) = (view.SceneSprite, view.LogoSprite, view.SceneText);
        }
    }

    /// <summary>
    /// The cover starts opaque at every show, so the view appears only once a fade-out lowers its
    /// alpha.
    /// </summary>
    protected override void ShowProcess() => CoverImageAlpha = 1;

    // Unlike the other covers, this one stays as it was left.
    protected override void HideProcess()
    {
    }

    public sealed class LoadingViewData
    {
        public EScene Scene;
        public Sprite SceneSprite = null!;
        public Sprite LogoSprite = null!;

        /// <summary>
        /// Looked up at each read, so the name is in the language current when SetLoadingView runs.
        /// </summary>
        public string SceneText => SystemText.PlaceName(Scene);
    }
}
