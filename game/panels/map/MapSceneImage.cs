namespace Orvo.Game;

/// <summary>The plan of one place. Its labels, symbols and navigators are those found below it.</summary>
public class MapSceneImage : Component
{
    private ApplicationManager.ELanguage? _currentLanguage;

    [SceneValue] public SceneSettingManager.EScene Scene { get; set; }

    /// <summary>The quest that finding the map clears.</summary>
    [SceneValue] public string ClearQuestID { get; private set; } = "";

    /// <summary>The symbols and the cursor are up to date for this opening of the panel.</summary>
    public bool IsSwitchUpdate { get; set; }

    public List<MapSwitchIcon> MapSwitchIcons => field ??= Owner.GetAllInChildren<MapSwitchIcon>(includeInactive: true);

    public List<MapPathNavigator> MapPathNavigators => field ??= Owner.GetAllInChildren<MapPathNavigator>(includeInactive: true);

    /// <summary>Where the player was when the cursor was last placed, if on this map.</summary>
    protected MapPathNavigator? PlayerNavigator { get; private set; }

    /// <summary>A symbol whose switch has no row stays as it is.</summary>
    public virtual void UpdateSwitches()
    {
        foreach (var icon in MapSwitchIcons)
        {
            icon.Owner.SetActive(ReadSwitch(icon.SwitchID) ?? icon.Owner.ActiveSelf);
        }
    }

    public virtual void SetPlayerCursorImage(Image cursorImage)
    {
        PlayerNavigator = Scene == SceneSettingManager.Instance.CurrentScene ? FindPlayerNavigator() : null;
        cursorImage.Owner.SetActive(PlayerNavigator != null);
        if (PlayerNavigator != null)
        {
            cursorImage.Owner.LocalPosition = PlayerNavigator.GetPlayerCursorImageLocalPosition();
        }
    }

    /// <summary>The map has come to the front.</summary>
    public virtual void ViewProcess(Image cursorImage) => cursorImage.Owner.SetActive(PlayerNavigator != null);

    protected static bool? ReadSwitch(string switchID) => DatabaseManager.Instance.GetSwitchData(switchID)?.GetSwitchResult();

    protected override void OnEnable()
    {
        if (_currentLanguage == ApplicationManager.Instance.Language)
        {
            return;
        }

        _currentLanguage = ApplicationManager.Instance.Language;
        foreach (var label in Owner.GetAllInChildren<MapPathText>(includeInactive: true).Where(label => label.SystemTextID != ""))
        {
            label.Text.Value = DatabaseManager.Instance.GetSystemTextData(label.SystemTextID)?.TextValue ?? "Error";
        }
    }

    private MapPathNavigator? FindPlayerNavigator()
    {
        if (InstanceManager.Instance.PlayerController?.PathCheckController.PathManager is not { } room)
        {
            Log.Error("playerController == null || playerController.PathCheckController.PathManager == null");
            return null;
        }

        return MapPathNavigators.Find(navigator => navigator.PathName == room.Name);
    }
}
