/*
 * Ties the overlay's widgets to StateManager once, on the first frame. Clicks change the live
 * values, and the widgets are then set from those values, so changes made by play show as well.
 */
using System.Globalization;

namespace Orvo.Game;

/// <summary>Edits hearts, stamina and status effects.</summary>
public sealed class TestStateUI : BaseTestUI
{
    private const int StaminaStep = 100;

    [SceneValue] private TestStepper _maxHP = null!;
    [SceneValue] private TestStepper _currentHP = null!;
    [SceneValue] private TestStepper _currentSP = null!;
    [SceneValue] private Toggle _woundedToggle = null!;
    [SceneValue] private Toggle _poisonedToggle = null!;
    [SceneValue] private Toggle _refreshedToggle = null!;
    [SceneValue] private Toggle _energizedToggle = null!;

    protected override void OnFirstFrame()
    {
        var vitals = StateManager.Instance;
        Bind(_maxHP, vitals.ReactivePropertyMaxHP, step => vitals.MaxHP += step);
        Bind(_currentHP, vitals.ReactivePropertyCurrentHP, step => vitals.CurrentHP += step);
        // The stepper hands over 1 or -1, so one press moves stamina by 100.
        Bind(_currentSP, vitals.ReactivePropertyCurrentSP, step => vitals.CurrentSP += step * StaminaStep);
        Bind(_woundedToggle, vitals.Wounded, vitals.Wounded.Start, vitals.Wounded.Stop);
        Bind(_poisonedToggle, vitals.Poisoned, vitals.Poisoned.Start, vitals.Poisoned.Stop);
        Bind(_refreshedToggle, vitals.Refreshed, vitals.Refreshed.Start, vitals.Refreshed.Stop);
        Bind(_energizedToggle, vitals.Energized, vitals.Energized.Start, vitals.Energized.Stop);
    }

    /// <summary>
    /// The buttons never write the text; it changes only when the observable reports a value.
    /// </summary>
    private void Bind(TestStepper stepper, Observable<int> values, Action<int> step)
    {
        Listen(values, value => stepper.Text.Value = value.ToString(CultureInfo.InvariantCulture));
        Listen(stepper.Plus.Clicks, _ => step(1));
        Listen(stepper.Minus.Clicks, _ => step(-1));
    }

    private void Bind(Toggle toggle, OrvoBuff effect, Action start, Action stop)
    {
        // Overwrites whatever the click did to the toggle, so it shows the effect's real state.
        Listen(EveryLateFrame(), _ => toggle.IsOn = effect.IsOn);
        // Asks the effect, not the toggle, which the click may have flipped already.
        Listen(toggle.PointerClicks(), _ => (effect.IsOn ? stop : start)());
    }
}
