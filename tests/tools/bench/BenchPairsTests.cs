/*
 * Checks how BenchPairs judges a game time against a floor time measured beside it. Pairs are
 * either added by hand or taken by Measure, which calls two delegates and goes on until the ratios
 * are steady or the most allowed is reached. Ratio, IsSteady and Describe then sum up the pairs.
 * The times are made up, so the results do not depend on the machine.
 */
using Orvo.Tools;

namespace Orvo.Tests;

public sealed class BenchPairsTests
{
    [Fact]
    public void TheRatioIsTheMedianOfEachPairsOwnRatioSoThatALoadThatComesAndGoesCancels()
    {
        // The load doubles both halves of the middle pairs: a ratio of medians would be 1.5, each pair says 2.
        var pairs = new BenchPairs("frame");
        foreach (var (game, floor) in new[] { (10.0, 5.0), (40.0, 20.0), (40.0, 20.0), (10.0, 5.0), (12.0, 6.0) })
        {
            pairs.Add(game, floor);
        }

        Assert.Equal(2, pairs.Ratio, 6);
        // The times run from 5 to 40, but each pair's ratio is 2, and it is the spread of the
        // ratios that counts.
        Assert.True(pairs.IsSteady);
        Assert.Contains("frame_ratio 2.00", pairs.Describe("ms"), StringComparison.Ordinal);
        Assert.DoesNotContain("NOISY", pairs.Describe("ms"), StringComparison.Ordinal);
    }

    [Fact]
    public void PairsAlternateWhichHalfGoesFirstAndStopAtTheFewestOnceSteady()
    {
        var order = new List<string>();
        var pairs = new BenchPairs("start").Measure(
            () => { order.Add("game"); return 2; },
            () => { order.Add("floor"); return 1; },
            most: 15);

        Assert.Equal(BenchPairs.Fewest, pairs.Pairs.Count);
        // Swapping the order from pair to pair keeps either half from always having the benefit,
        // or the cost, of going second.
        Assert.Equal(["floor", "game", "game", "floor", "floor", "game"], order.Take(6));
    }

    [Fact]
    public void ASpreadTooWideForTwoRunsToAgreeTakesMorePairsAndIsThenCalledTooNoisy()
    {
        // Over a floor of 10 the ratios alternate between 1.0 and 1.6, which never settles. Twenty
        // times are queued for nine pairs, as Dequeue throws on an empty queue.
        var games = new Queue<double>(Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? 10.0 : 16.0));
        var pairs = new BenchPairs("frame").Measure(games.Dequeue, () => 10, most: 9);

        Assert.Equal(9, pairs.Pairs.Count);
        Assert.False(pairs.IsSteady);
        Assert.Contains("TOO NOISY TO COUNT", pairs.Describe("ms"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Such a half would make the ratio zero, infinite or NaN, so Add throws instead of letting it
    /// into the median.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    [InlineData(double.NaN, 5)]
    public void AHalfThatMeasuredNothingIsRefused(double game, double floor) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new BenchPairs("frame").Add(game, floor));
}
