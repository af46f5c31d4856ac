/*
 * Drives buttons, toggles, sliders, lists, dropdowns and input fields with simulated input on a
 * 1920 by 1080 canvas. WidgetRun builds the widgets from YAML, and its pointer helpers queue
 * events and then step a frame so that they take effect. Most tests subscribe to a widget's stream
 * before sending input and compare the collected list, which checks the order and number of
 * notifications as well as their values.
 */
using R3;

namespace Orvo.Tests;

public sealed class ControlTests
{
    [Theory]
    [InlineData("", "", 1)]
    [InlineData("", "Text: { text: over }", 1)]
    [InlineData("", "Image: {}", 0)]
    [InlineData("", "Image: {}, CanvasGroup: { blocksRaycasts: false }", 1)]
    [InlineData("Canvas: { order: 1 }", "Image: {}", 1)]
    [InlineData("CanvasGroup: { interactable: false }", "", 0)]
    [InlineData("Mask: {}, Rect: { anchor: fill, margin: [0, 0, 1000, 0] }", "", 0)]
    public void ATapClicksOnlyAButtonItCanReach(string parent, string cover, int expected)
    {
        // Cover comes after the button's parent and so lies above it unless a Canvas order lifts
        // the parent. In the Mask case the parent spans x 0 to 920, so the button, centred on 460,
        // reaches 1210 and lies under the tap at 960, but is clipped there.
        using var run = new WidgetRun($$"""
            - { children: [{ name: Yes, Rect: { size: [1500, 80] }, Button: {} }], {{parent}} }
            - { name: Cover, {{cover}} }
            """);
        using var clicks = run.Find<Button>("Yes").Clicks.ToLiveList();
        run.Tap(new Vector2(960, 540));
        run.Drag(new Vector2(960, 540), new Vector2(960, 100));
        // A drag is no tap, even one let go over the button it began on.
        run.Drag(new Vector2(960, 540), new Vector2(1400, 540));
        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void HoverCoversTheChildrenAndEndsWhenTheWidgetIsHidden()
    {
        using var run = new WidgetRun("""
            - { name: Slot, Rect: { size: 200 }, children: [{ name: Icon, Rect: { size: 50 }, Image: {} }] }
            """);
        var slot = run.Find<Rect>("Slot");
        // Merging both streams into one list shows their order, and that moving from the slot onto
        // its child raises no Exit in between.
        using var seen = slot.PointerEnters().Merge(slot.PointerExits()).Select(pointer => pointer.Kind).ToLiveList();
        run.Hover(run.Point("Slot", 0.1f));
        run.Hover(run.Point("Icon"));
        Assert.True(Widgets.IsPointerOverWidget);
        // The pointer stays put here, so the Exit has to come from hiding the widget.
        slot.Owner.SetActive(false);
        run.Step(10);
        Assert.False(Widgets.IsPointerOverWidget);
        Assert.Equal([PointerEvent.EKind.Enter, PointerEvent.EKind.Exit], seen);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndNotifiesOnlyOnChange()
    {
        using var run = new WidgetRun("""
            - name: Tabs
              ToggleGroup: {}
              Grid: {}
              children: [{ name: A, Toggle: { isOn: true } }, { name: B, Toggle: {} }]
            """);
        // Values starts with the current state, hence the leading true for A and false for B.
        // Tapping A while it is on, and setting B on a second time, add nothing to the lists.
        using var a = run.Find<Toggle>("A").Values.ToLiveList();
        using var b = run.Find<Toggle>("B").Values.ToLiveList();
        run.Tap("A");
        run.Tap("B");
        run.Find<Toggle>("B").IsOn = true;
        run.Find<ToggleGroup>("Tabs").SetAllTogglesOff();
        Assert.Equal([true, false], a);
        Assert.Equal([false, true, false], b);
    }

    [Fact]
    public void ASliderFollowsADragWithinItsRange()
    {
        using var run = new WidgetRun("""
            - name: Volume
              Rect: { size: [400, 40] }
              Slider: { min: 1, max: 3, handle: Knob }
              children: [{ name: Knob, Rect: { size: 20 } }]
            """);
        using var values = run.Find<Slider>("Volume").Changes.ToLiveList();
        // A quarter along a range of 1 to 3 gives 1.5. The release at x 1900 is far past the right
        // end and is held at 3, where the knob must then sit.
        run.Drag(run.Point("Volume", 0.25f), new Vector2(1900, 0));
        Assert.Equal([1.5f, 3f], values);
        Assert.Equal(run.Point("Volume", 1), run.Point("Knob"));
    }

    /// <summary>A mouse left lying where a list comes up must not pick out a row beside the one the keys are on.</summary>
    [Fact]
    public void AButtonLightsUpOnlyForAPointerThatMovesOverItAndDimsForAKey()
    {
        using var run = new WidgetRun("""
            - { name: Row, Rect: { size: 200 }, Button: { highlight: Glow }, children: [{ name: Glow, Image: {} }] }
            """);
        var (row, glow) = (run.Find("Row"), run.Find("Row/Glow"));
        run.Hover(run.Point("Row"));
        Assert.True(glow.ActiveSelf);

        // The row comes back under a resting pointer, which must not light it.
        row.SetActive(false);
        run.Step(10);
        row.SetActive(true);
        run.Step(10);
        Assert.False(glow.ActiveSelf);

        // 0.6 instead of 0.5 makes this a real movement within the row.
        run.Hover(run.Point("Row", 0.6f));
        Assert.True(glow.ActiveSelf);

        // The keys take the focus elsewhere, and the look goes with them until the pointer moves again.
        run.Host.Send(InputEvent.ForKey(Key.Down, down: true));
        run.Step(10);
        Assert.False(glow.ActiveSelf);
        run.Hover(run.Point("Row", 0.5f));
        Assert.True(glow.ActiveSelf);
    }

    [Fact]
    public void AListScrollsByWheelDragAndBarWithoutClickingItsRows()
    {
        using var run = new WidgetRun("""
            - name: List
              Rect: { size: [400, 200] }
              ScrollView: { scrollbar: Bar }
              children: [{ name: Content, Rect: { anchor: fill-top, size: [0, 1000] }, Button: {} }]
            - { name: Bar, Rect: { at: [300, 0], size: [20, 200] }, Scrollbar: {}, children: [{ name: Handle, Image: {} }] }
            """);
        using var offsets = run.Find<ScrollView>("List").Changes.ToLiveList();
        using var clicks = run.Find<Button>("Content").Clicks.ToLiveList();
        // Y grows upwards, so dragging 50 up moves the content with the pointer and gives offset
        // 50. The drag starts and ends on Content, which is itself a button, yet must not click
        // it.
        run.Drag(run.Point("List"), run.Point("List") + new Vector2(0, 50));
        // The event has no position of its own; the pointer still lies over the list, where the
        // drag let go. One notch adds 64, from 50 to 114.
        run.Host.Send(InputEvent.ForWheel(new Vector2(0, -1)));
        run.Step();
        // The target is far below the bar, so the offset stops at 800, the 1000 of content less
        // the 200 in view.
        run.Drag(run.Point("Handle"), Vector2.Zero);
        Assert.Equal([50, 114, 800], offsets);
        Assert.Equal(run.Point("Bar", 0, 0).Y, run.Point("Handle", 0, 0).Y, 0.01);
        Assert.Empty(clicks);
    }

    [Fact]
    public void ADropdownPicksALineAndAFieldTakesKeysWhileFocused()
    {
        using var run = new WidgetRun("""
            - name: Place
              Rect: { size: [300, 50] }
              Dropdown: { options: [School, Market, Gym], lines: List }
              children:
                - { name: Label, Text: {} }
                - { name: List, Rect: { anchor: fill-bottom, pivot: [0.5, 1] }, Text: { fit: height, raycastTarget: true } }
            - { name: Field, Rect: { at: [0, 200], size: [300, 50] }, InputField: { maxLength: 2 }, Text: {} }
            """);
        run.Tap("Field");
        // The limit of 2 keeps "12", and Backspace then leaves "1".
        run.Host.Send(InputEvent.ForText("123"));
        run.Step();
        run.Host.Send(InputEvent.ForKey(Key.Backspace, true));
        run.Step();
        run.Tap("Place");
        // The tap on Place has taken the focus from the field, so this 9 must not reach it.
        run.Host.Send(InputEvent.ForText("9"));
        // A height of 0.1 falls in the bottom third of a three-line list, which is Gym. The list's
        // Text sets raycastTarget because plain text lets taps through.
        run.Tap(run.Point("List", 0.5f, 0.1f));
        Assert.Equal(("Gym", "1"), (run.TextOf("Label"), run.TextOf("Field")));
        Assert.False(run.Find("List").ActiveSelf);
    }
}
