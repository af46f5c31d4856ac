/*
 * Lets the player leaf through outfits and choose one. Each move, by button, key or dot, ends in
 * switching on a page toggle, whose TurnedOn event runs ShowPage, so the dots and the visible page
 * stay in step. Choosing only records the index; the outfit changes when StartHide runs the
 * closing routine. ShowProcess starts the loading routine, and until that has finished _isReady
 * keeps input away.
 */
using static Orvo.Game.OrvoDefine;

namespace Orvo.Game;

/// <summary>The outfit screen: a page for Oyla's own clothes and one for each outfit package that is installed.</summary>
public sealed partial class MainMenuDownLoadContentUI : BaseTextUI
{
    /// <summary>All of the screen that waits for the packages.</summary>
    [SceneValue] private SceneObject _goBackground = null!;

    [SceneValue] private Text _downloadContentText = null!;
    [SceneValue] private Text _skinNameText = null!;
    [SceneValue] private Text _skinDesText = null!;
    [SceneValue] private Text _eButtonText = null!;
    [SceneValue] private Text _qButtonText = null!;
    [SceneValue] private Image _selectMarkImage = null!;
    [SceneValue] private Button _leftButton = null!;
    [SceneValue] private Button _rightButton = null!;
    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private ToggleGroup _pageToggleGroup = null!;
    [SceneValue] private SceneObject _pageToggleTemplate = null!;

    /// <summary>The cover behind which the pages are made and released.</summary>
    [SceneValue] private UIFadeContent _fadeContent = null!;

    private readonly List<AssetBundleSet> _assetbundleSetList = [];

    /// <summary>Kept from one opening to the next, so there may be more than pages.</summary>
    private readonly List<MainMenuDownLoadContentPageToggle> _pageToggleList = [];

    /// <summary>
    /// The page on view. The next field holds the chosen page, and the two differ while the player
    /// leafs through without confirming.
    /// </summary>
    private int _assetBundleSetIdx;
    private int _selectedAssetBundleSetIdx;
    private bool _isReady;

    /// <summary>
    /// _isReady covers the time between the end of loading and the start of closing; the fade check
    /// adds the moments when the cover is appearing.
    /// </summary>
    public override bool IsControllable => base.IsControllable && _isReady && !_fadeContent.IsShowing;

    public void StartHide() => StartRoutine(StartHideCoroutine());

    protected override void UpdateText()
    {
        _qButtonText.Value = SystemText.Of(SystemTextID.Back);
        _eButtonText.Value = SystemText.Of(SystemTextID.Confirm);
        _downloadContentText.Value = SystemText.Of(SystemTextID.DownLoadContent);
    }

    protected override void ShowProcess()
    {
        // The content is switched off before loading starts, and OpenAtCurrentOutfit switches it
        // on again once there are pages to show.
        _goBackground.SetActive(false);
        _fadeContent.Initialize();
        _loadingFadeContent.Initialize();
        _barImage.FillAmount = 0;
        StartRoutine(LoadAllOylaSkinAssetBundles());
    }

    protected override void HideProcess() =>
        SaveManager.Instance.SaveOylaSkinAssetBundleName(ResourcesManager.Instance.CurrentOylaSkinAssetBundle?.Name ?? "");

    protected override void OnFirstFrame()
    {
        BindWithSound(_qButton, StartHide, EAction.Cancel);
        BindWithSound(_eButton, ChooseShownPage, EAction.Interaction);
        BindWithSound(_leftButton, () => Turn(-1), EAction.UIOneAxisLeft);
        BindWithSound(_rightButton, () => Turn(1), EAction.UIOneAxisRight);
    }

    /// <summary>
    /// The two delegates are joined, so one press plays the click first and then runs the action.
    /// </summary>
    private void BindWithSound(Button button, Action action, EAction key) => Bind(button, PlayClick + action, key);

    private void PlayClick() => UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MenuConfirm);

    /// <summary>
    /// Wraps at both ends: with three pages, -1 from page 0 gives (0 - 1 + 3) % 3 = 2, and 1 from
    /// page 2 gives 0. It needs at least one page, as an empty list would divide by zero.
    /// </summary>
    private void Turn(int step) => TurnTo((_assetBundleSetIdx + step + _assetbundleSetList.Count) % _assetbundleSetList.Count);

    /// <summary>
    /// Doesn't show the page itself; that happens in ShowPage, and only if the toggle was off
    /// before.
    /// </summary>
    private void TurnTo(int page) => _pageToggleList[page].Toggle.IsOn = true;

    private void ChooseShownPage()
    {
        _selectedAssetBundleSetIdx = _assetBundleSetIdx;
        _selectMarkImage.Owner.SetActive(true);
    }

    private void ShowPage(int page)
    {
        // Hiding the old page before showing the new one also works when both are the same, as on
        // opening: the page ends up visible.
        _assetbundleSetList[_assetBundleSetIdx].SetVisible(false);
        _assetBundleSetIdx = page;
        _assetbundleSetList[page].SetVisible(true);
        _assetbundleSetList[page].SkinData.GetSkinTextValue(out var name, out var description);
        (_skinNameText.Value, _skinDesText.Value) = (name, description);
        _selectMarkImage.Owner.SetActive(page == _selectedAssetBundleSetIdx);
    }

    private void AddPageToggle()
    {
        var page = _pageToggleTemplate.Instantiate(_pageToggleGroup.Owner).Require<MainMenuDownLoadContentPageToggle>();
        // Read before the toggle is added, so the first gets 0 and each index matches the toggle's
        // place in the list.
        page.Index = _pageToggleList.Count;
        _pageToggleList.Add(page);
        // Only pointer clicks on a dot sound here, since the buttons and keys already play theirs
        // through BindWithSound.
        Listen(page.Toggle.PointerClicks().Where(_ => IsControllable), _ => PlayClick());
        Listen(page.Toggle.TurnedOn, _ => ShowPage(page.Index));
    }
}
