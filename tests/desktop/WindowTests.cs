namespace Orvo.Tests;

public sealed class WindowTests
{
    [WindowFact]
    public void WithNoDisplayItSaysSoInOneLineAndFails()
    {
        using var game = RealGame.Start("dotnet", [RealGame.Executable]);
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("no display", Assert.Single(said.Trim().Split('\n')));
    }

    [WindowFact]
    public void WithNoSoundDeviceTheWindowStillShowsTheGame()
    {
        using var game = new RealGame(environment: ("SDL_AUDIO_DRIVER", "none-such"));
        game.WaitUntil("a picture", picture => picture.Pixels.Distinct().Count() > 100);
    }
}
