using SkiaSharp;

namespace Orvo.Tests;

public sealed class SpriteLetteringTests
{
    /// <summary>A shop front: a painted fascia, a card on a borrowed panel, letters cut as outlines, and a ghost of old paint.</summary>
    private const string Front = """
        <svg>
        <defs><g id="card"><rect x="-40" y="-30" width="80" height="40" fill="#eee"/><text y="0" font-size="20" text-anchor="middle">OPEN</text></g></defs>
        <symbol id="front" viewBox="-300 -400 600 400">
          <rect x="-200" y="-360" width="400" height="60" fill="#345"><text x="-100" y="-316" font-size="40">BREAD</text><text x="180" y="-316" font-size="40">AND MILK</text></rect>
          <use href="#card" x="120" y="-100" transform="scale(2)"/>
          <g lettering="NO BIKES"><path d="M-280-200h20v40h-20Z"/><path d="M-250-200h20v40h-20Z"/></g>
          <text y="-40" font-size="30" opacity=".2">OLD PAINT</text>
          <text x="-320" y="-380" font-size="30">OFF</text>
        </symbol>
        </svg>
        """;

    [Fact]
    public void LetteringIsPlacedAsTheBakePlacesIt()
    {
        var found = SpriteLettering.Read(new SvgSheet("front.svg", _ => Front), "front");
        var words = found.GroupBy(each => each.Words).ToDictionary(group => group.Key, group => group.ToList());

        // Everything but the faint ghost, and the word that the view box crops is cut to it.
        Assert.Equal(["BREAD", "AND MILK", "OPEN", "NO BIKES", "OFF"], words.Keys);
        var bread = words["BREAD"].Single().Box;
        Assert.True(bread is { Left: >= -101, Left: < -95, Bottom: <= -310, Top: > -350 }, $"{bread}");

        // Painted on the fascia, the words run off its right edge and are cut there.
        Assert.Equal(200, words["AND MILK"].Single().Box.Right, 0.5f);

        // Through a use and its scale: the card's word sits round (240, -200), twice its size.
        var open = words["OPEN"].Single().Box;
        Assert.True(open.MidX is > 230 and < 250 && open.Bottom is > -202 and < -195 && open.Height > 25, $"{open}");

        // Letters drawn as outlines are each a box of their own, under the group's words.
        Assert.Equal([SKRect.Create(-280, -200, 20, 40), SKRect.Create(-250, -200, 20, 40)], words["NO BIKES"].Select(each => each.Box));
        Assert.True(words["OFF"].Single().Box is { Left: -300, Top: -400 });
    }
}
