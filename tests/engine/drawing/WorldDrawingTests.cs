/*
 * Places flat cards, lights and a figure before a Stage's camera and compares the colour at chosen
 * world points with one worked out by hand. AssertSeen draws a new frame on each call, so a change
 * made between two calls shows in the second. Lighting.Ambient and Time.Scale are static, not part
 * of the stage, and are set once the stage exists. Paint under plain ambient light comes out as
 * the two colours multiplied, which is what Red * Dusk stands for.
 */
namespace Orvo.Tests;

public sealed class WorldDrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Dusk = new(0.2f, 0.2f, 0.4f);

    [Fact]
    public void LayerDecidesBeforeOrderAndOrderBeforeCreation()
    {
        using var stage = new Stage();
        var first = stage.Card(Red, 400);
        var second = stage.Card(Green, 400);
        // Even an order of 99 does not lift this card out of its layer, which lies behind the
        // other two.
        stage.Card(Color.White, 400, SortingLayer.Back).Order = 99;
        stage.AssertSeen(Green);

        // Switching a card off and on must not make it count as the newest and bring it to the
        // front.
        first.Enabled = false;
        first.Enabled = true;
        stage.AssertSeen(Green);

        second.Order = -1;
        stage.AssertSeen(Red);
    }

    [Fact]
    public void APictureWhosePixelsCannotBeReadIsDrawnAsNothing()
    {
        using var stage = new Stage();
        stage.Card(Red, 400);
        var card = stage.Card(Green, 400);

        // A sound header over pixels that are not, as a package from outside may hold.
        using var bitmap = new SkiaSharp.SKBitmap(16, 16);
        bitmap.Erase(SkiaSharp.SKColors.Lime);
        var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
        // Skips the four letters of the chunk's name and the two bytes of the zlib header. The
        // last 12 bytes are the end chunk and stay whole too, so only the compressed pixels and
        // their checksum are spoiled.
        var pixels = png.AsSpan().IndexOf("IDAT"u8) + 6;
        png.AsSpan(pixels, png.Length - 12 - pixels).Fill(0x5A);
        var frame = new SkiaSharp.SKRect(-50, -50, 50, 50);
        card.Sprite = new Sprite(new SpriteShape(frame, frame, Vector4.Zero, 0.04f, IsOpaque: true).Pack(png));
        // Must not throw: the damage comes to light only when the pixels are decoded for drawing.
        card.Sprite.Check();

        stage.AssertSeen(Red);
        // Drawn a second time, to see that the card is still left out after the frame in which it
        // failed.
        stage.AssertSeen(Red);
        stage.ExpectError("is left out");
    }

    [Fact]
    public void ALightAddsToTheAmbientWithinItsRangeAndCanOutshineThePaint()
    {
        using var stage = new Stage();
        Lighting.Ambient = Dusk;
        stage.Card(new Color(0.5f, 0.5f, 0.5f), 4000);
        var lamp = Stage.Place<Light>(400, 300);
        (lamp.Color, lamp.Intensity) = (Red, 1.2f);

        // The lamp is red, so green and blue have the ambient only: 0.5 * 0.2 = 0.1 and 0.5 * 0.4
        // = 0.2. Red comes out above the card's own 0.5.
        stage.AssertSeen(new Color(0.8f, 0.1f, 0.2f), 400, 300);
        stage.AssertSeen(new Color(0.1f, 0.1f, 0.2f), 400, -320);
    }

    [Fact]
    public void AConeTurnsWithAMirroredObject()
    {
        using var stage = new Stage();
        Lighting.Ambient = Color.Black;
        stage.Card(Color.White, 4000);
        var beam = Stage.Place<Light>();
        (beam.Angle, beam.Direction, beam.Range, beam.Intensity) = (50, 45, 1500, 2);
        // The cone points along 45 degrees, straight at this point; the next one lies 90 degrees
        // away from that.
        stage.AssertSeen(Color.White, 300, 300);
        stage.AssertSeen(Color.Black, 300, -300);

        // Mirrored in X, 45 degrees becomes 135, towards the upper left.
        beam.Owner.LocalScale = new Vector2(-1, 1);
        stage.AssertSeen(Color.White, -300, 300);
        stage.AssertSeen(Color.Black, 300, 300);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatIsUnlitShinesInTheDarkYetStaysBehindWhatIsNearer(bool canvasKeepsAlpha)
    {
        using var stage = new Stage { CanvasKeepsAlpha = canvasKeepsAlpha };
        Lighting.Ambient = Dusk;
        stage.Card(Color.White, 4000, SortingLayer.Wall);
        stage.Card(Green, 600, SortingLayer.Back).Unlit = true;
        stage.Card(Red, 300, SortingLayer.Actors, x: 250);
        var glare = stage.Card(new Color(0.5f, 0, 0), 200, SortingLayer.Far, x: -800);
        (glare.Unlit, glare.Additive) = (true, true);

        stage.AssertSeen(Green);
        // At 200 the green card, which reaches to 300, and the red one, from 100 to 400, overlap.
        // The nearer red one must win though it is the darker: 0.2 against a full green.
        stage.AssertSeen(Red * Dusk, x: 200);
        stage.AssertSeen(Dusk, x: 800);
        // The additive card lays its 0.5 on the wall's 0.2 and leaves green and blue alone.
        stage.AssertSeen(Dusk with { R = 0.7f }, x: -800);
    }

    [Fact]
    public void AFiguresUnlitPartKeepsItsColourWhileTheRestOfItTakesTheLight()
    {
        using var stage = new Stage();
        Lighting.Ambient = Dusk;
        stage.Camera.OrthographicSize = 150;
        stage.Card(Color.White, 4000, SortingLayer.Wall);
        var figure = Stage.Place<SkeletonRenderer>();
        figure.Rig = TestRig.Build("extra: flame.svg\nanimations:\n  A: hips=0");
        var skeleton = figure.Skeleton!;
        var root = skeleton.BonePosition(skeleton.FindBone("root"));
        // World units for one unit of the rig's drawing, in which the hips are 200 above the root.
        // Y runs downwards in the drawing, so At turns it over: -195 is 195 above the root.
        var scale = (skeleton.BonePosition(skeleton.FindBone("hips")).Y - root.Y) / 200;
        Vector2 At(float x, float y) => root + new Vector2(x, -y) * scale;

        var (flame, hips) = (At(22, -195), At(0, -232));
        stage.Camera.Owner.Position = new Vector3(At(0, -210), 0);
        stage.AssertSeen(Green, flame.X, flame.Y);
        stage.AssertSeen(Red * Dusk, hips.X, hips.Y);
    }

    [Theory]
    [InlineData(240, 867)]
    [InlineData(320, 1156)]
    [InlineData(420, 1517)]
    public void AWiderScreenSeesMoreAtTheSameHeight(int width, float rightEdge)
    {
        using var stage = new Stage();
        stage.Host.ScreenSize = new Resolution(width, 180);
        stage.Camera.Owner.X = 5000;
        // The card is 100 wide and centred 20 beyond the edge, so it reaches 30 into view, and the
        // point 10 inside the edge falls on it.
        stage.Card(Red, 100, x: 5000 + rightEdge + 20);

        // Half the height is 650 at each width, and half the width follows from the screen's
        // shape: 650 * 320 / 180 = 1155.6, rounded to 1156.
        Assert.Equal(new Vector2(5000 + rightEdge, 650), Vector2.Round(stage.Camera.ScreenToWorld(new Vector2(width, 180))));
        stage.AssertSeen(Red, x: 5000 + rightEdge - 10);
    }

    [Fact]
    public void TheGreyEffectActsOnlyWhileEnabled()
    {
        using var stage = new Stage();
        stage.Card(Green, 400);
        var effect = stage.Camera.Owner.Add(new GreyBlendEffect { GrayscaleAmount = 1 });
        // Full green turns to the grey of its weight in brightness, 0.59.
        stage.AssertSeen(new Color(0.59f, 0.59f, 0.59f));

        effect.Enabled = false;
        stage.AssertSeen(Green);
    }

    [Fact]
    public void AShakeMovesOnlyTheViewHoldsWhilePausedAndEndsAtRest()
    {
        using var stage = new Stage();
        var shake = stage.Camera.Owner.Add<CameraShake>();
        shake.Shake(count: 6, new Vector2(250), distance: 0.25f, speed: 100, decay: 0.2f);
        stage.Step(2);
        Time.Scale = 0;
        // Far longer than the half second in which the shake must end below, so it would be over
        // if it ran on during the pause.
        stage.StepSeconds(2);
        Assert.True(shake.IsShaking);

        Time.Scale = 1;
        var furthest = 0f;
        Assert.True(stage.StepUntil(() =>
        {
            // Taken in every frame, since the offset is back at zero when the shake ends.
            furthest = MathF.Max(furthest, stage.Camera.ViewOffset.Length());
            return !shake.IsShaking;
        }, seconds: 0.5));
        // The upper bound is 250 * 0.25 = 62.5; the lower one makes sure that the view has moved
        // at all.
        Assert.InRange(furthest, 30, 62.5f);
        Assert.Equal(Vector2.Zero, stage.Camera.ViewOffset);
        Assert.Equal(Vector3.Zero, stage.Camera.Owner.Position);
    }
}
