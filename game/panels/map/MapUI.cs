/*
 * Every showing rebuilds the set of pages before one is picked: ShowProcess calls OfferMaps, which
 * fills _currentClearMapSceneImageList from _mapSceneImages, then hands the page for the current
 * scene to UpdateView. TurnPage steps through that same list and goes back through UpdateView, so
 * the list must be filled before either runs. The maps are made once, in Initialize, and one
 * cursor image is passed to whichever map is on view. Maps with floors are recognised by their
 * type, which decides the keys that are read.
 */
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Game;

/// <summary>Pages through the maps that have been found, and marks where the player stands.</summary>
public sealed class MapUI : BaseTextUI
{
    /// <summary>Every template whose name begins so is a map.</summary>
    public const string TemplatePrefix = "Map_";

    [SceneValue] private Image _playerCorsorImage = null!;

    /// <summary>The maps are made as its children.</summary>
    [SceneValue] private SceneObject _sheets = null!;

    [SceneValue] private NoMapSceneImage _noMapSceneImage = null!;
    [SceneValue] private Button _leftButton = null!;
    [SceneValue] private Button _rightButton = null!;
    [SceneValue] private Button _upButton = null!;
    [SceneValue] private Button _downButton = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _qButtonText = null!;
    [SceneValue] private Text _topRightBoxTitleText = null!;
    [SceneValue] private Text _sceneText = null!;

    /// <summary>
    /// Kept in ascending scene order by AddMap, and not cleared between openings.
    /// </summary>
    private readonly List<MapSceneImage> _mapSceneImages = [];
    /// <summary>
    /// The pages of this opening, in the same scene order. OfferMaps empties and refills it each
    /// time the panel is shown.
    /// </summary>
    private readonly List<MapSceneImage> _currentClearMapSceneImageList = [];

    public MapSceneImage? CurrentMapSceneImage { get; private set; }

    private BigMapSceneImage? Floors => CurrentMapSceneImage as BigMapSceneImage;

    public override void Initialize()
    {
        // A second call finds the list filled and makes no duplicates.
        if (_mapSceneImages.Count == 0)
        {
            var maps = Content.Names<Template>().Where(name => name.StartsWith(TemplatePrefix, StringComparison.Ordinal));
            foreach (var name in maps)
            {
                AddMap(Content.Load<Template>(name)!.Instantiate(_sheets).Require<MapSceneImage>());
            }
        }
    }

    public void UpdateView(MapSceneImage mapSceneImage)
    {
        Log.Info($"UpdateView : {mapSceneImage.Name}");
        // The old page is switched off before the new one is switched on, so showing the same page
        // again still leaves it on. On the first call after OfferMaps there is no old page.
        CurrentMapSceneImage?.Owner.SetActive(false);
        CurrentMapSceneImage = mapSceneImage;
        mapSceneImage.Owner.SetActive(true);
        // The list must not be empty here, as both ends are read. With a single page it is first
        // and last at once, so both buttons vanish.
        _leftButton.Owner.SetActive(mapSceneImage != _currentClearMapSceneImageList[0]);
        _rightButton.Owner.SetActive(mapSceneImage != _currentClearMapSceneImageList[^1]);
        // Hidden before ViewProcess runs, so that whatever a map with floors does there to the
        // buttons it got from AddMap is not undone.
        _upButton.Owner.SetActive(false);
        _downButton.Owner.SetActive(false);
        _sceneText.Value = mapSceneImage.Scene == EScene.Opening ? "" : SystemText.PlaceName(mapSceneImage.Scene);

        // OfferMaps clears this flag on the maps, so leafing back to one in the same opening does
        // not update its switches again.
        if (!mapSceneImage.IsSwitchUpdate)
        {
            mapSceneImage.UpdateSwitches();
            mapSceneImage.IsSwitchUpdate = true;
            mapSceneImage.SetPlayerCursorImage(_playerCorsorImage);
        }

        mapSceneImage.ViewProcess(_playerCorsorImage);
    }

    internal void AddMap(MapSceneImage map)
    {
        (map as BigMapSceneImage)?.Initialize(_upButton, _downButton);
        // The count of maps with a lower scene is the place to insert at. With scenes 2 and 5 in
        // the list, adding 3 counts one and goes to index 1, between them.
        _mapSceneImages.Insert(_mapSceneImages.Count(other => other.Scene < map.Scene), map);
    }

    protected override void OnFirstFrame()
    {
        Bind(_leftButton, () => TurnPage(-1));
        Bind(_rightButton, () => TurnPage(1));
        // Floors is read at the press and not when binding, so the turn goes to the map then on
        // view. It must be a map with floors by then.
        Bind(_upButton, () => TurnFloor(Floors!.UpKeyProcess), EAction.UITwoAxisUp);
        Bind(_downButton, () => TurnFloor(Floors!.DownKeyProcess), EAction.UITwoAxisDown);
        Bind(_qButton, Hide, EAction.Cancel);
        OnKeyboardAction(EAction.Map, _qButton.Click);
        // Polled each frame instead of bound, because the actions to read change with the map on
        // view.
        Listen(EveryFrame(), _ => ReadPageKeys());
    }

    protected override void ShowProcess()
    {
        UIManager.Instance.MainUI.SetShowingBesidePanel(false);
        // HideProcess sets the scale back to 1, so the two must stay paired.
        Time.Scale = 0;
        UIManager.Instance.TutorialUI.TeachOnce(OrvoDefine.TutorialID.MapTutorialID, OrvoDefine.UniqueQuestID.MapTutorialQuestID);
        var here = SceneSettingManager.Instance.CurrentScene;
        OfferMaps(here);
        // Happens when no map is found and the current scene has none to stand in for. UpdateView
        // would fail on the empty list.
        if (_currentClearMapSceneImageList.Count == 0)
        {
            Log.Error("MapUI : _currentClearMapSceneImageList.Count == 0");
            return;
        }

        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MapOpen);
        // An unfound map is matched too, since the blank page carries the current scene. A scene
        // with no map at all falls back to the last page, the one with the highest scene.
        UpdateView(_currentClearMapSceneImageList.Find(map => map.Scene == here) ?? _currentClearMapSceneImageList[^1]);
    }

    protected override void HideProcess()
    {
        UIManager.Instance.MainUI.SetShowingBesidePanel(true);
        Time.Scale = 1;
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MapClose);
    }

    protected override void UpdateText()
    {
        _qButtonText.Value = SystemText.Of(OrvoDefine.SystemTextID.Close);
        _topRightBoxTitleText.Value = SystemText.Of(OrvoDefine.SystemTextID.Map);
        _noMapSceneImage.NoMapText.Value = SystemText.Of(OrvoDefine.SystemTextID.NoMap);
    }

    private void OfferMaps(EScene here)
    {
        _currentClearMapSceneImageList.Clear();
        // Forgotten here, as the loop below switches the maps off itself.
        CurrentMapSceneImage = null;
        Component[] controls = [_playerCorsorImage, _noMapSceneImage, _leftButton, _rightButton, _upButton, _downButton];
        Array.ForEach(controls, control => control.Owner.SetActive(false));
        // Gives the blank page the current scene, by which ShowProcess finds it and UpdateView
        // names it.
        _noMapSceneImage.SetScene(here);
        foreach (var map in _mapSceneImages)
        {
            map.Owner.SetActive(false);
            map.IsSwitchUpdate = false;

            // The opening's map needs no finding, and is never offered together with the night's.
            var isByDay = here == EScene.Opening || map.Scene == EScene.Opening;
            // In the opening, only maps of that scene pass. Elsewhere the opening's map fails both
            // tests, and the others pass once their quest is clear.
            if (isByDay ? map.Scene == here : QuestManager.Instance.IsQuestClear(map.ClearQuestID))
            {
                _currentClearMapSceneImageList.Add(map);
            }
            else if (map.Scene == here)
            {
                // Added in the turn of the map it replaces, so the pages stay in scene order.
                _currentClearMapSceneImageList.Add(_noMapSceneImage);
            }
        }
    }

    /// <summary>Where up and down change floors, a slanting stick must not turn the page as well.</summary>
    private void ReadPageKeys()
    {
        if (InputManager.Instance.GetActionDown(Floors != null ? EAction.UITwoAxisLeft : EAction.UIOneAxisLeft))
        {
            _leftButton.Click();
        }
        else if (InputManager.Instance.GetActionDown(Floors != null ? EAction.UITwoAxisRight : EAction.UIOneAxisRight))
        {
            _rightButton.Click();
        }
    }

    private void TurnPage(int step)
    {
        var index = _currentClearMapSceneImageList.IndexOf(CurrentMapSceneImage!) + step;
        // A step past either end gives null and does nothing. On the last of three pages, 2 + 1 =
        // 3 is out of range.
        if (_currentClearMapSceneImageList.ElementAtOrDefault(index) is { } map)
        {
            UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MapMove);
            UpdateView(map);
        }
    }

    private void TurnFloor(Action<Image> turn)
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MapMove);
        turn(_playerCorsorImage);
    }
}
