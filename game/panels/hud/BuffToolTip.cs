/*
 * Fills the tooltip with the name and description of an icon's effect and, for a timed one, the
 * seconds left. TargetBuffIcon is what the rest hangs on: Show sets it, Hide clears it, and the
 * watch begun on the first frame reads SecondsLeft through it.
 */
using static Orvo.Game.BuffIcon;

namespace Orvo.Game;

/// <summary>Describes a status effect, and counts down the seconds of one that runs out.</summary>
public sealed class BuffToolTip : ToolTip
{
    [SceneValue] private Image _timeImage = null!;
    [SceneValue] private Text _timeText = null!;

    public BuffIcon? TargetBuffIcon { get; private set; }

    /// <summary>
    /// Null without a target, and also for an effect that is not a TimeBuff.
    /// </summary>
    private int? SecondsLeft => (TargetBuffIcon?.Buff as TimeBuff)?.ReactivePropertyTime.Value;

    public void Show(BuffIcon buffIcon, bool isMouseEnter)
    {
        TargetBuffIcon = buffIcon;
        // Set here as well, since the watch begins only on the first frame.
        ShowTime(SecondsLeft);
        var (nameID, descriptionID) = TextIDsOf(buffIcon.BuffType);
        Show(SystemText.Of(nameID), SystemText.Of(descriptionID), isMouseEnter);
    }

    public override void Hide()
    {
        TargetBuffIcon = null;
        base.Hide();
    }

    /// <summary>
    /// An icon that goes away must not close the tooltip of another.
    /// </summary>
    public void CheckHide(BuffIcon buffIcon)
    {
        if (buffIcon == TargetBuffIcon)
        {
            Hide();
        }
    }

    protected override void OnFirstFrame() => Listen(Watch(() => SecondsLeft), ShowTime);

    private static (string Name, string Description) TextIDsOf(EBuffType type) => type switch
    {
        EBuffType.Wounded => ("S_BF_7", "S_BF_7_des"),
        EBuffType.Poisoned => ("S_BF_6", "S_BF_6_des"),
        EBuffType.Panted => ("S_BF_1", "S_BF_1_des"),
        EBuffType.Exhausted => ("S_BF_3", "S_BF_3_des"),
        EBuffType.Refreshed => ("S_BF_8", "S_BF_8_des"),
        _ => ("S_BF_9", "S_BF_9_des"),
    };

    /// <summary>
    /// Null turns the image off and gives an empty text; 12 gives "12".
    /// </summary>
    private void ShowTime(int? seconds) => (_timeImage.Enabled, _timeText.Value) = (seconds != null, $"{seconds}");
}
