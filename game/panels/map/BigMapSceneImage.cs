/*
 * Shows one unlocked floor at a time and steps between floors. UpdateSwitches settles which floors
 * are unlocked, so it belongs before SetPlayerCursorImage, which lists them and picks one;
 * ViewProcess then applies that choice to the floors, cursor and buttons. Both indexes count
 * within the unlocked list, not all floors. Initialize has to supply the buttons before
 * ViewProcess uses them.
 */
namespace Orvo.Game;

/// <summary>A map of several floors, top floor first, of which one is shown at a time.</summary>
public sealed class BigMapSceneImage : MapSceneImage
{
    private List<BigMapSceneImageItem> _currentClearBigMapSceneImageItemList = [];
    private int _playerItemIdx = -1;
    private int _currentItemIdx = -1;
    private Button _upButton = null!;
    private Button _downButton = null!;

    public List<BigMapSceneImageItem> BigMapSceneImageItems =>
        field ??= Owner.GetAllInChildren<BigMapSceneImageItem>(includeInactive: true);

    private bool HasFloorAbove => _currentItemIdx > 0;

    private bool HasFloorBelow => _currentItemIdx < _currentClearBigMapSceneImageItemList.Count - 1;

    public void Initialize(Button upButton, Button downButton) => (_upButton, _downButton) = (upButton, downButton);

    public override void UpdateSwitches()
    {
        base.UpdateSwitches();
        foreach (var floor in BigMapSceneImageItems)
        {
            // A switch without a row leaves the floor's result as it was.
            floor.SwitchResult = ReadSwitch(floor.SwitchID) ?? floor.SwitchResult;
        }
    }

    /// <summary>Also turns to the player's floor, or else to the top one.</summary>
    public override void SetPlayerCursorImage(Image cursorImage)
    {
        // The base call sets PlayerNavigator, which the floor lookup below depends on.
        base.SetPlayerCursorImage(cursorImage);
        _currentClearBigMapSceneImageItemList = BigMapSceneImageItems.FindAll(floor => floor.SwitchResult);
        var playerFloor = PlayerNavigator?.Owner.GetInParent<BigMapSceneImageItem>();
        _playerItemIdx = _currentClearBigMapSceneImageItemList.FindIndex(floor => floor == playerFloor);
        // FindIndex gives -1 when the player is on no listed floor. The shown index then becomes
        // 0, and ViewProcess hides the cursor because -1 matches no shown floor.
        _currentItemIdx = Math.Max(_playerItemIdx, 0);
    }

    public override void ViewProcess(Image cursorImage)
    {
        var shown = _currentClearBigMapSceneImageItemList.ElementAtOrDefault(_currentItemIdx);
        foreach (var floor in BigMapSceneImageItems)
        {
            floor.Owner.SetActive(floor == shown);
        }

        cursorImage.Owner.SetActive(_playerItemIdx == _currentItemIdx);
        _upButton.Owner.SetActive(HasFloorAbove);
        _downButton.Owner.SetActive(HasFloorBelow);
    }

    public void UpKeyProcess(Image cursorImage)
    {
        // The top floor has index 0, so going up subtracts; at the top the index stays.
        _currentItemIdx -= HasFloorAbove ? 1 : 0;
        ViewProcess(cursorImage);
    }

    public void DownKeyProcess(Image cursorImage)
    {
        _currentItemIdx += HasFloorBelow ? 1 : 0;
        ViewProcess(cursorImage);
    }
}
