/*
 * Looks at the UI on screen once per call and presses the key that answers it. Begin loads a route
 * step's choices and purchases into two queues. Answer then checks the quick-time arrows, the
 * wheel and the current panel, in that order, and passes an ordinary panel to the private
 * overload. An entry leaves its queue only once the confirming tap is accepted, so a tap that
 * Hands turns down is tried again on a later call.
 */
using Orvo.Game;
using static Orvo.Game.QuickTimeEventUtility;

namespace Orvo.Tools;

/// <summary>Answers whatever the screen is asking: reads on, picks options, plays the mini-games, works the menus.</summary>
public sealed class PanelPlayer(Hands hands)
{
    private readonly Queue<int> _answers = [];
    private readonly Queue<string> _shoppingList = [];
    private RouteStep _step = new();
    private bool _hasConfirmed;

    private static UIManager UI => UIManager.Instance;

    /// <summary>Takes up the step's answers, from the first.</summary>
    public void Begin(RouteStep step)
    {
        _step = step;
        _answers.Clear();
        _shoppingList.Clear();
        Array.ForEach(step.Choose, _answers.Enqueue);
        Array.ForEach(step.Buy, _shoppingList.Enqueue);
    }

    /// <summary>False if no panel is in the way of the game.</summary>
    public bool Answer()
    {
        var panel = UI.CurrentUI;
        // Back on MainUI the confirmation is forgotten, so the next loot or save panel gets a try
        // of its own. A null panel leaves it as it is.
        _hasConfirmed &= panel is not MainUI;
        if (UI.QuickTimeEventUI is { Owner.ActiveSelf: true, Arrows: var arrows })
        {
            // Fumble withholds the arrows only while an EventOperation runs; other quick-time
            // events are still answered on such a step.
            if (arrows.Count > 0 && !(_step.Fumble && EventManager.Instance.RunningEvent is EventOperation))
            {
                hands.Tap(KeyOf(arrows.First()));
            }
        }
        else if (UI.WheelUI.Owner.ActiveSelf)
        {
            // Asked for again on each call, because Hands.Commit lets go of a key that was not.
            hands.Hold(Key.E);
        }
        else if (panel is MainUI or null)
        {
            return false;
        }
        else if (panel.IsControllable || panel is DialogueUI or CutsceneUI)
        {
            Answer(panel);
        }

        return true;
    }

    /// <summary>
    /// Depends on the arrows being named like members of Key; Enum.Parse throws for a name that Key
    /// lacks.
    /// </summary>
    public static Key KeyOf(EQuickTimeEventAction arrow) => Enum.Parse<Key>(arrow.ToString());

    private void Answer(BaseUI panel)
    {
        switch (panel)
        {
            case DialogueUI or CutsceneUI or AlarmBoxUI:
                hands.Tap(Key.Enter);
                break;
            case DialogueSelectButtonGroupUI menu:
                Choose(menu);
                break;
            case TutorialUI:
                // The key changes every 60 frames: frame 59 gives 0 and Right, frame 60 gives 1
                // and Q.
                hands.Tap(Time.Frame / 60 % 2 == 0 ? Key.Right : Key.Q);
                break;
            case LootingUI or PhoneUI:
                ConfirmOnceThenLeave(() => hands.Tap(Key.Enter));
                break;
            case VendingUI:
                Shop(panel);
                break;
            case SaveLoadUI { ViewType: SaveLoadUI.EViewType.Save }:
                ConfirmOnceThenLeave(() => ConfirmFirstEntry(panel));
                break;
            case SaveLoadUI or PausedUI or MainMenuSelectUI:
                ConfirmFirstEntry(panel);
                break;
            case NoteUI or MapUI or InventoryUI:
                hands.Tap(Key.Q);
                break;
            case CraftUI { DueAction: { } arrow } when !_step.Fumble:
                hands.Tap(KeyOf(arrow));
                break;
            // Enter is pressed only between 0.485 and 0.515; elsewhere no case matches and she
            // waits.
            case AxeUI axe when Math.Abs(axe.CursorPosition - 0.5f) < 0.015f:
                hands.Tap(Key.Enter);
                break;
            case CoreUI when WrongEye(panel) is { } eye:
                hands.Click(eye.Button.Owner);
                break;
        }
    }

    /// <summary>If the panel is still there after one try (a full bag, a save that is done), it is closed.</summary>
    private void ConfirmOnceThenLeave(Func<bool> confirm)
    {
        if (_hasConfirmed)
        {
            hands.Tap(Key.Q);
        }
        else
        {
            _hasConfirmed = confirm();
        }
    }

    /// <summary>
    /// An eye is wrong if it is on though Shut lists its index, or off though Shut does not. With
    /// Shut = [2], eye 2 is wrong while on and eye 0 while off. Null means that the puzzle stands
    /// as the step wants it.
    /// </summary>
    private CoreEyeIcon? WrongEye(BaseUI puzzle) => puzzle.Owner.GetAllInChildren<CoreEyeIcon>()
        .Where((eye, index) => eye.IsOn == _step.Shut.Contains(index))
        .FirstOrDefault();

    private void Choose(DialogueSelectButtonGroupUI menu)
    {
        // Only peeked at, since moving the selection can take several taps. With no answers left,
        // a menu of three texts gives index 2.
        var wanted = _answers.TryPeek(out var answer) ? answer : menu.Texts!.Length - 1;
        if (menu.SelectedIndex != wanted)
        {
            hands.Tap(menu.SelectedIndex < wanted ? Key.Down : Key.Up);
        }
        else if (hands.Tap(Key.Enter))
        {
            _answers.TryDequeue(out _);
        }
    }

    private void Shop(BaseUI machine)
    {
        if (!_shoppingList.TryPeek(out var wanted))
        {
            hands.Tap(Key.Q);
            return;
        }

        var slot = machine.Owner.GetAllInChildren<VendingSlot>().Find(each => each.Item?.ItemData.ItemID == wanted)
            ?? throw new ContentException(_step.Source, $"this machine does not sell {wanted}");
        // The slot is switched on first and bought on a later call; the item stays on the list
        // until Enter is accepted.
        if (!slot.Toggle.IsOn)
        {
            hands.Click(slot.Toggle.Owner);
        }
        else if (hands.Tap(Key.Enter))
        {
            _shoppingList.Dequeue();
        }
    }

    /// <summary>The top entry is always the one: Start, the first slot, Load after a death. True when it is confirmed.</summary>
    private bool ConfirmFirstEntry(BaseUI menu)
    {
        var lists = menu.Owner.GetAllInChildren<OrvoPointerTextGroup>();
        var list = lists.Find(each => each.OrvoPointerTexts[0] is MainMenuPlayButton) ?? lists.FirstOrDefault();
        // Nothing has focus yet, so Down is pressed to get some. False keeps ConfirmOnceThenLeave
        // from counting this as its one try.
        if (list?.GetFocusedText() is not { } focused)
        {
            hands.Tap(Key.Down);
            return false;
        }

        var isFirst = focused == list.OrvoPointerTexts.First(entry => entry.Owner.ActiveSelf);
        // An accepted Up still returns false; only Enter on the first active entry counts as
        // confirmed.
        return hands.Tap(isFirst ? Key.Enter : Key.Up) && isFirst;
    }
}
