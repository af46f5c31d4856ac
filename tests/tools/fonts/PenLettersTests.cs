/*
 * Checks how a text of pen strokes is read into letters: a line that cannot be read fails with its
 * file and line number, and a composed letter gets its mark moved over it. Both tests hand their
 * text straight to the PenLetters constructor.
 */
namespace Orvo.Tests;

public sealed class PenLettersTests
{
    [Theory]
    [InlineData("a  L 0 0 10", "a  L 0 0 10")]
    [InlineData("a  X 0 0 10 10", "X 0 0 10 10")]
    [InlineData("a  O 1 2 3", "O 1 2 3")]
    [InlineData("U+00G1  L 0 0 10 10", "U+00G1")]
    [InlineData("á = a acute", "acute")]
    [InlineData("¿ = turn ?", "?")]
    [InlineData("i  L 0 0 0 48", "drawn twice")]
    [InlineData("b", "b")]
    public void AStrokeThatCannotBeReadIsToldByItsLine(string line, string told)
    {
        // The tested line comes third, hence ":3:", and its second i clashes with the good one
        // above it.
        var error = Assert.Throws<ContentException>(() => new PenLetters($"# letters\ni  L 7 48 7 0 | D 7 64\n{line}\n", "fonts/hand.strokes"));
        Assert.StartsWith("fonts/hand.strokes:3:", error.Message);
        Assert.Contains(told, error.Message);
    }

    [Fact]
    public void AMarkSitsOverTheMiddleOfItsLetterAndHigherOverACapital()
    {
        var letters = new PenLetters("o  O 22 24 21 24\nO  O 30 36 28 36\nacute  L 4 56 14 68\nó = o acute\nÓ = O acute\n", "test").Letters;
        // The mark is the composed letter's last stroke.
        var (small, capital) = (letters['ó'][^1], letters['Ó'][^1]);
        Assert.Equal(22, (small[0].X + small[^1].X) / 2, 0.01);
        Assert.Equal(30, (capital[0].X + capital[^1].X) / 2, 0.01);
        Assert.InRange(capital.Min(p => p.Y) - small.Min(p => p.Y), 20, 30);
        Assert.True(capital.Min(p => p.Y) > letters['O'][0].Max(p => p.Y), "the mark touches the capital");
    }
}
