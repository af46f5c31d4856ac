/*
 * Draws one save slot: the place, the time of saving and the time played, with a background that
 * follows the focus and a mark for a fresh save. ShowRecord fills the texts from a record, while
 * SetFocus and MarkSaved change only the look and can be called independently of it.
 */
using System.Globalization;
using static Orvo.Game.OrvoDefine;

namespace Orvo.Game;

/// <summary>One save slot's entry in the list. Its own text names the place.</summary>
public sealed class MainMenuPlayButton : OrvoPointerText
{
    private const string DayTextFormat = "{0}.{1:D2}.{2:D2}";
    private const string TimeTextFormat = "{0}:{1:D2}:{2:D2}";

    [SceneValue] private Image _backgroudImage = null!;
    [SceneValue] private Sprite _spriteDim = null!;
    [SceneValue] private Sprite _spriteSelection = null!;
    [SceneValue] private SceneObject _tfConfirmBoxPosition = null!;

    /// <summary>The stamp that says this slot has just been written.</summary>
    [SceneValue] private SceneObject _savedMark = null!;

    [SceneValue] public Text SlotText { get; private set; } = null!;
    [SceneValue] public Text SaveTimeText { get; private set; } = null!;
    [SceneValue] public Text PlayTimeText { get; private set; } = null!;
    [SceneValue] public Button Button { get; private set; } = null!;
    [SceneValue] public Text SavedMarkText { get; private set; } = null!;

    /// <summary>Where Load and Delete are offered for this slot.</summary>
    public SceneObject TransformConfirmBoxPosition => _tfConfirmBoxPosition;

    /// <summary>
    /// The mark object's own active state is the only record of this; no separate flag is kept.
    /// </summary>
    public bool IsMarkedSaved => _savedMark.ActiveSelf;

    public override void SetFocus(bool on) => _backgroudImage.Sprite = on ? _spriteSelection : _spriteDim;

    public void MarkSaved(bool on) => _savedMark.SetActive(on);

    public void ShowRecord(InGameSaveData record)
    {
        // An empty slot has its three record texts blanked, so nothing remains from an earlier
        // record.
        if (record.IsEmpty)
        {
            Text.Value = SaveTimeText.Value = PlayTimeText.Value = "";
            return;
        }

        // Play time is stored as a DateTime counted from the zero date, and subtracting that date
        // gives the duration.
        var (saved, played) = (record.SaveDateTime, record.PlayDateTime - default(DateTime));
        Text.Value = SystemText.PlaceName(record.Scene);
        SaveTimeText.Value = $"{Fill(DayTextFormat, saved.Year, saved.Month, saved.Day)} {Clock(saved.TimeOfDay)}";
        PlayTimeText.Value = $"{SystemText.Of(SystemTextID.PlayTime)} {Clock(played)}";
    }

    /// <summary>
    /// Total hours are used so that long play times don't wrap at a day: 1 day, 2 hours, 5 minutes
    /// and 9 seconds gives 26:05:09.
    /// </summary>
    private static string Clock(TimeSpan time) => Fill(TimeTextFormat, (int)time.TotalHours, time.Minutes, time.Seconds);

    private static string Fill(string format, int first, int second, int third) =>
        string.Format(CultureInfo.InvariantCulture, format, first, second, third);
}
