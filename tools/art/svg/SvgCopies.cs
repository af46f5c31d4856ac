/*
 * Works out a matrix for each copy of an element from its scatter, repeat and mirror attributes.
 * Each stage multiplies the copies of the one before, so the counts multiply too. Random numbers
 * are drawn during the call, not while the result is enumerated.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>The shorthands that draw one element many times: scatter, then repeat, then mirror.</summary>
internal static class SvgCopies
{
    /// <summary>Where each copy goes in the parent's space; just the identity for an ordinary element.</summary>
    public static IEnumerable<SKMatrix> Of(SvgStyle style, Random random)
    {
        IEnumerable<SKMatrix> copies = style.Own("scatter") is null ? [SKMatrix.Identity] : Scatter(style, random);
        // Runs separated by commas build grids: "3 10, 2 0 20" gives two rows of three.
        foreach (var run in style.Own("repeat")?.Split(',') ?? [])
        {
            var steps = Repeat(style, SvgStyle.ParseNumbers(run));
            copies = copies.SelectMany(copy => steps.Select(step => step.PreConcat(copy)));
        }

        if (style.Own("mirror") is not null)
        {
            // Reflects across a vertical line: with the mirror at 50, x = 30 lands on 70.
            var mirror = SKMatrix.CreateScale(-1, 1, style.Number("mirror"), 0);
            copies = copies.SelectMany(copy => new[] { copy, mirror.PreConcat(copy) });
        }

        return copies;
    }

    private static IEnumerable<SKMatrix> Repeat(SvgStyle style, float[] numbers)
    {
        if (numbers is not [var count, var x, ..])
        {
            throw style.Error("A repeat is written \"count dx [dy] [degrees]\".");
        }

        // Missing numbers count as 0. Copy i is turned about the parent's origin and then moved,
        // and copy 0 stays in place; a count below 1 draws nothing.
        var (y, turn) = (numbers.ElementAtOrDefault(2), numbers.ElementAtOrDefault(3));
        return Enumerable.Range(0, Math.Max(0, (int)count))
            .Select(i => SKMatrix.CreateTranslation(x * i, y * i).PreConcat(SKMatrix.CreateRotationDegrees(turn * i)));
    }

    private static List<SKMatrix> Scatter(SvgStyle style, Random random)
    {
        var numbers = style.Numbers("scatter");
        if (numbers is not [var count, var width, var height, ..])
        {
            throw style.Error("A scatter is written \"count width height [degrees] [size spread]\".");
        }

        // Uses up a random number even when the spread is 0, so adding a spread leaves the other
        // draws as they were.
        float Spread(int index) => numbers.ElementAtOrDefault(index) * (random.NextSingle() * 2 - 1);
        // The anchor is taken through the element's own transform, as the copies turn and grow in
        // the parent's space.
        var anchor = SvgGeometry.Transform(style).MapPoint(Anchor(style));
        var copies = new List<SKMatrix>();
        for (var i = 0; i < count; i++)
        {
            // Each copy keeps to its own strip, so that a handful never lands in one clump.
            var size = 1 + Spread(4);
            copies.Add(SKMatrix.CreateTranslation((i + random.NextSingle()) / count * width, random.NextSingle() * height)
                .PreConcat(SKMatrix.CreateRotationDegrees(Spread(3), anchor.X, anchor.Y))
                .PreConcat(SKMatrix.CreateScale(size, size, anchor.X, anchor.Y)));
        }

        // The copies were made from left to right; shuffling keeps that from deciding which lies
        // on top.
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(copies));
        return copies;
    }

    private static SKPoint Anchor(SvgStyle style) =>
        SvgStyle.ParseNumbers(style.Own("d") ?? style.Own("points") ?? "") is [var x, var y, ..]
            ? new SKPoint(x, y)
            : new SKPoint(style.Number("x", style.Number("cx")), style.Number("y", style.Number("cy")));
}
