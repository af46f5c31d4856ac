namespace Orvo.Tools;

/// <summary>
/// A figure of the game over the same figure of the bare floor, taken in pairs one straight after the other, so that
/// both halves of a pair see the same load on a shared machine. The ratio is the median of the pairs' ratios.
/// </summary>
public sealed class BenchPairs(string name)
{
    /// <summary>How far two runs' ratios may lie apart and still count as the same.</summary>
    public const double Agreement = 0.1;

    public const int Fewest = 5;

    private readonly List<(double Game, double Floor)> _pairs = [];

    public string Name { get; } = name;

    public IReadOnlyList<(double Game, double Floor)> Pairs => _pairs;

    public IEnumerable<double> Ratios => _pairs.Select(pair => pair.Game / pair.Floor);

    public double Ratio => Median(Ratios);

    public double GameMedian => Median(_pairs.Select(pair => pair.Game));

    public double FloorMedian => Median(_pairs.Select(pair => pair.Floor));

    /// <summary>
    /// How far another run's ratio may be expected to lie from this one's, nineteen times in twenty: the median's own
    /// uncertainty, taken from the spread of the middle half of the pairs, in both runs.
    /// </summary>
    public double Uncertainty
    {
        get
        {
            var ratios = Ratios.Order().ToList();
            if (ratios.Count < Fewest)
            {
                return double.PositiveInfinity;
            }

            var middleHalf = Quantile(ratios, 0.75) - Quantile(ratios, 0.25);
            return 1.96 * Math.Sqrt(2) * 1.2533 * (middleHalf / 1.349) / Math.Sqrt(ratios.Count);
        }
    }

    public bool IsSteady => Uncertainty <= Agreement;

    public void Add(double game, double floor)
    {
        if (!(game > 0 && floor > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(floor), $"{Name}: a pair of {game} and {floor} cannot be compared");
        }

        _pairs.Add((game, floor));
    }

    /// <summary>
    /// Measures pairs until the ratio is steady, or <paramref name="most"/> have been taken. Every other pair measures
    /// the game first, so that a load that rises or falls through a pair weighs on both sides alike.
    /// </summary>
    public BenchPairs Measure(Func<double> game, Func<double> floor, int most)
    {
        while (_pairs.Count < Fewest || (!IsSteady && _pairs.Count < most))
        {
            if (_pairs.Count % 2 == 0)
            {
                var first = floor();
                Add(game(), first);
            }
            else
            {
                var first = game();
                Add(first, floor());
            }
        }

        return this;
    }

    /// <summary>The ratio, the spread of the pairs' ratios, and the absolute figures, in one line.</summary>
    public string Describe(string unit)
    {
        var ratios = Ratios.Order().ToList();
        var verdict = IsSteady ? "" : $"; TOO NOISY TO COUNT: another run may differ by {Uncertainty:0.00}";
        return $"{Name}_ratio {Ratio:0.00}   (pairs {ratios.Count}, spread {ratios[0]:0.00}-{ratios[^1]:0.00}, " +
            $"middle half {Quantile(ratios, 0.25):0.00}-{Quantile(ratios, 0.75):0.00}; " +
            $"{GameMedian:0.#} {unit} against {FloorMedian:0.#}{verdict})";
    }

    public static double Median(IEnumerable<double> values) => Quantile([.. values.Order()], 0.5);

    private static double Quantile(List<double> sorted, double share)
    {
        var at = share * (sorted.Count - 1);
        var below = (int)Math.Floor(at);
        return below + 1 < sorted.Count ? sorted[below] + (at - below) * (sorted[below + 1] - sorted[below]) : sorted[below];
    }
}
