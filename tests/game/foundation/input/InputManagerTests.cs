/*
 * Feeds pad, stick and pointer input to a booted game and asks InputManager which actions result.
 * Each helper of TestGame puts the input in, and GetAction or GetActionDown then reads the state
 * of the current frame. Several answers depend on earlier frames, so the order of the pushes,
 * clicks and waits within a test matters.
 */
using Orvo.Game;
using static Orvo.Game.InputManager;

namespace Orvo.Tests;

public sealed class InputManagerTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly TestGame _game = TestGame.Booted();

    private static InputManager Input => InputManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(PadButton.South, false, EAction.Interaction, EAction.Cancel)]
    [InlineData(PadButton.East, false, EAction.Cancel, EAction.UIReturn)]
    [InlineData(PadButton.East, true, EAction.Dialogue, EAction.Cancel)]
    [InlineData(PadButton.South, true, EAction.Cancel, EAction.Interaction)]
    [InlineData(PadButton.Left, false, EAction.UITwoAxisLeft, EAction.OneAxisLeft)]
    public void PadButtonsStandInForConfirmCancelAndMenuDirections(
        PadButton button, bool swapped, EAction pressed, EAction notPressed)
    {
        Input.IsChangingGamePadConfirm = swapped;
        _game.Hold(button);
        Assert.Equal((true, false), (Input.GetActionDown(pressed), Input.GetActionDown(notPressed)));
    }

    [Fact]
    public void ADiagonalIsOneTwoAxisDirectionAndAStickThatSpringsBackIsNoPress()
    {
        _game.Push(PadAxis.LeftX, 0.7f).Push(PadAxis.LeftY, 0.7f);
        EAction[] directions = [EAction.TwoAxisUp, EAction.TwoAxisRight, EAction.OneAxisUp, EAction.OneAxisRight];
        // Up wins the tie as the one two-axis direction, so TwoAxisRight is false, while the
        // one-axis actions judge each axis alone and both hold.
        Assert.Equal([true, false, true, true], directions.Select(Input.GetAction));

        // The stick goes from right to full left with no rest between, which must not count as a
        // press; one step later the direction is held all the same.
        _game.Push(PadAxis.LeftY, 0).Push(PadAxis.LeftX, -1);
        Assert.False(Input.GetActionDown(EAction.TwoAxisLeft));
        _game.Step();
        Assert.True(Input.GetAction(EAction.TwoAxisLeft));
    }

    /// <summary>
    /// With a width of 1280, a fortieth is 32. Rightwards 32 is not yet enough and 33 is, while 32
    /// to the left or upwards already counts and 31 downwards does not.
    /// </summary>
    [Theory]
    [InlineData(32, 0, EAction.TouchRight, false)]
    [InlineData(33, 0, EAction.TouchRight, true)]
    [InlineData(-32, 0, EAction.TouchLeft, true)]
    [InlineData(0, 32, EAction.TouchUp, true)]
    [InlineData(0, -31, EAction.TouchDown, false)]
    public void ASwipeIsAFortiethOfTheScreenAndEndsWhenItIsTaken(int dx, int dy, EAction swipe, bool expected)
    {
        _game.PointerDown(Middle);
        Assert.False(Input.GetAction(swipe));
        _game.PointAt(Middle + new Vector2(dx, dy));
        Assert.Equal(expected, Input.GetAction(swipe));
        Input.FinishCurrentTouchInput();
        Assert.False(Input.GetAction(swipe));
    }

    [Fact]
    public void ASwipeMayBeginInTheFrameInWhichTheLastOneEnds()
    {
        _game.PointerDown(Vector2.Zero).Host.Send(InputEvent.ForPointer(MouseButton.Left, down: false, Vector2.Zero));
        // The new swipe must measure from Middle. Measured from the old start at zero, the pointer
        // would already seem to have moved 640 right and 360 up.
        _game.PointerDown(Middle);
        Assert.False(Input.GetAction(EAction.TouchUp) || Input.GetAction(EAction.TouchRight));

        _game.PointAt(Middle + new Vector2(100, 0));
        Assert.True(Input.GetAction(EAction.TouchRight));
    }

    /// <summary>
    /// A second click after 0.1 completes the pair and uses it up, so the third starts afresh:
    /// false, true, false. After a pause of 1 the click is a new first, and the next one completes
    /// it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0 }, new[] { false })]
    [InlineData(new[] { 0, 0.1, 0.1 }, new[] { false, true, false })]
    [InlineData(new[] { 0, 1, 0.1 }, new[] { false, false, true })]
    public void AReleaseCountsOnceHoweverManyAskAndALateOneIsANewFirst(double[] pauses, bool[] expected) =>
        Assert.Equal(expected, pauses.Select(pause =>
        {
            _game.Wait(pause).Click(Middle);
            var answer = Input.GetAction(EAction.DoubleClick);
            // Asking again in the same frame must not use the answer up.
            Assert.Equal(answer, Input.GetAction(EAction.DoubleClick));
            return answer;
        }));
}
