/*
 * Checks where widgets end up on screen: anchors and margins at several screen sizes, moves
 * between parents, and the Column, Row and Grid containers. Expected positions are in screen
 * pixels with y growing upwards from the bottom left. Layout normally settles during a Step, while
 * Widgets.RebuildLayout does it at once. The last test guards the cost of a frame instead of a
 * position.
 */
namespace Orvo.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// The canvas is designed for 1920 by 1080 and scales by the smaller ratio. At 960 by 720 that
    /// is 0.5, so 40 becomes 20 and 300 becomes 150. Margins run left, top, right, bottom.
    /// </summary>
    [Theory]
    [InlineData("anchor: top-left, at: [40, -40], size: [300, 80]", 1920, 1080, 40, 960, 340, 1040)]
    [InlineData("anchor: top-left, at: [40, -40], size: [300, 80]", 960, 720, 20, 660, 170, 700)]
    [InlineData("anchor: bottom-right, size: [300, 80]", 2520, 1080, 2220, 0, 2520, 80)]
    [InlineData("size: [1920, 1080]", 960, 720, 0, 90, 960, 630)]
    [InlineData("margin: [10, 20, 30, 40]", 2520, 1080, 10, 40, 2490, 1060)]
    [InlineData("anchor: fill-top, size: [0, 80], margin: 10", 1920, 1080, 10, 1000, 1910, 1080)]
    public void RectanglesFollowTheScreen(string rect, int width, int height, float left, float bottom, float right, float top)
    {
        // Box is inactive, so its rectangle has to be right even while it is hidden.
        using var run = new WidgetRun($"- {{ name: Group, children: [{{ name: Box, active: false, Rect: {{ {rect} }} }}] }}");
        run.Host.ScreenSize = new Resolution(width, height);
        run.Step();
        Assert.Equal((new(left, bottom), new(right, top)), (run.Point("Box", 0, 0), run.Point("Box", 1, 1)));
    }

    [Fact]
    public void APlaceGivenWhileHiddenSurvivesShowingAndAnAnchoredOneSurvivesANewParent()
    {
        using var run = new WidgetRun("""
            - { name: Box, active: false, Rect: { anchor: bottom-left, size: [10, 10] } }
            - { name: Frame, Rect: { size: [400, 400] } }
            """);
        var box = run.Find("Box");
        box.Position = new Vector3(30, 20, 0);
        box.SetActive(true);
        Assert.Equal(new Vector2(30, 20), box.Rect!.AnchoredPosition);
        box.SetParent(run.Find("Frame"));
        // The 400-wide frame is centred, with its lower left corner at (760, 340). Keeping the
        // anchored (30, 20) there gives (790, 360).
        Assert.Equal(new Vector3(790, 360, 0), box.Position);
    }

    [Fact]
    public void AColumnFollowsItsChildrensOrderActivityAndText()
    {
        using var run = new WidgetRun("""
            - name: List
              Rect: { anchor: top-left, size: [220, 0] }
              Column: { fit: height, stretch: true, spacing: 5, padding: 10 }
              children:
                - { name: Note, Text: { text: Short, size: 20 } }
                - { name: Rule, Rect: { size: [0, 4] } }
            """);
        var list = run.Find<Rect>("List");
        // Padding, one line of size-20 text at 26, spacing, the rule, padding.
        Assert.Equal(10 + 26 + 5 + 4 + 10, list.Height, 0.01);
        run.Find<Text>("Note").Value = "A line that has to wrap just once";
        // Applies the new text without a frame passing. It wraps to two lines in the 200 left
        // between the paddings.
        Widgets.RebuildLayout();
        Assert.Equal(10 + 52 + 5 + 4 + 10, list.Height, 0.01);
        run.Find("Rule").SetAsFirstSibling();
        run.Step();
        // The stretched rule now comes first, so its upper right corner lies one padding in from
        // the list's, at 220 - 10 and 1080 - 10.
        Assert.Equal(new Vector2(210, 1070), run.Point("Rule", 1, 1));
        run.Find("Note").SetActive(false);
        run.Step();
        // The hidden note gives up its spacing along with its height: 10 + 4 + 10.
        Assert.Equal(24, list.Height, 0.01);
    }

    [Fact]
    public void AColumnFitsItsTextInTheFrameItIsFirstShown()
    {
        using var run = new WidgetRun("""
            - name: Tip
              active: false
              Rect: { size: [200, 0] }
              Column: { fit: height, stretch: true }
              children: [{ Text: { text: Bandage, size: 20 } }]
            """);
        run.Find("Tip").SetActive(true);
        // A single step, so a height that settled one frame late would fail.
        run.Step();
        Assert.Equal(26, run.Find<Rect>("Tip").Height, 0.01);
    }

    [Fact]
    public void AGridFillsRowByRowAndARowCentres()
    {
        using var run = new WidgetRun("""
            - Grid: { cell: [100, 50], spacing: 10, columns: 2 }
              children: [{ name: A, Image: {} }, { name: B, Text: {} }, { name: C, Image: {} }]
            - Row: { align: center, spacing: 20 }
              children: [{ name: D, Rect: { size: [100, 10] } }, { name: E, Rect: { size: [60, 90] } }]
            """);
        // The grid steps by 110 across and 60 down, and C wraps to the second row. The row is 100
        // + 20 + 60 = 180 wide, so it starts at 870, which centres D on 920 and E on 1020.
        Vector2[] centres = [new(50, 1055), new(160, 1055), new(50, 995), new(920, 540), new(1020, 540)];
        Assert.Equal(centres, "ABCDE".Select(name => run.Point($"{name}")));
    }

    [Fact]
    public void AQuietFrameAllocatesNothing()
    {
        using var run = new WidgetRun("""
            - Column: {}
              Animator: { states: { Pulse: { loop: true, keys: { Label.alpha: { 0: 0, 1: 1 } } } } }
              children: [{ name: Label, Text: { text: Water }, Button: {} }]
            """);
        run.Hover(run.Point("Label"));
        // Lets first-use allocations happen before the count starts. The looping animation and the
        // hovered button keep the measured frames from being idle.
        run.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
