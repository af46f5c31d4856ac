using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>
/// Plays at random, from the menu or from somewhere in a chapter. Random input alone never gets past a locked door, so the
/// automatic player takes turns with it, and hands over in the middle of whatever is going on.
/// </summary>
public sealed class Monkey(int seed, string? pictureFile = null) : IDisposable
{
    private const int LongestTurn = 900;

    /// <summary>Detours get things done out of order, twice, or the wrong way.</summary>
    private const int TurnsToADetour = 5;

    /// <summary>Drawing can fail too, but is far slower than playing.</summary>
    private const int TurnsToAPicture = 20;

    /// <summary>The options screen's complaint at a second click before the window has changed.</summary>
    private const string ExpectedError = "SetResolution false";

    private static readonly int[] s_hastes = [1, 1, 1, 3, 12];

    private readonly Random _dice = new(seed);
    private readonly Playthrough _guide = new(StartOf(seed), EScene.Credit, OrvoDefine.Ending.EEndingType.GoodPlus, seed, album: null);

    /// <summary>Told of each turn, and when the automatic player cannot go on from where it was left.</summary>
    public Action<string>? Narrator { get; init; }

    private GameRun Game => _guide.Game;

    /// <summary>The menu or one of the seven chapters.</summary>
    public static EScene StartOf(int seed) => (seed & 7) == 0 ? EScene.Application : EScene.MainMenu + (seed & 7);

    /// <summary>Throws a <see cref="StuckException"/> on an unexpected error, or if ordinary input no longer leads anywhere.</summary>
    /// <param name="frames">Counts the random ones only.</param>
    public void Play(int frames)
    {
        try
        {
            var leadIn = StartOf(seed) == EScene.Application ? 0 : _dice.NextSingle() * 0.9f;
            var played = 0;
            Guide(() => played++ > 0 && _guide.Progress >= leadIn);
            for (var left = frames; left > 0;)
            {
                var turn = Math.Min(left, 1 + _dice.Next(_dice.Next(LongestTurn)));
                left -= turn;
                PlayAtRandom(turn);
                Recovery.Run(Game.Host, _dice, Step);
                if (_dice.Next(TurnsToADetour) == 0)
                {
                    _guide.MakeDetour(_dice);
                }

                var guided = _dice.Next(LongestTurn);
                Guide(() => guided-- <= 0);
            }
        }
        catch (StuckException stuck)
        {
            if (pictureFile != null)
            {
                FramePicture.Save(pictureFile);
            }

            throw new StuckException($"{stuck.Message}\n{Situation.Describe()}");
        }
    }

    public void Dispose() => _guide.Dispose();

    private void Guide(Func<bool> isFarEnough)
    {
        try
        {
            _guide.Play(isFarEnough);
        }
        catch (StuckException lost)
        {
            // A route expects nobody to have thrown its items away. That is no fault of the game, though an error would be.
            Narrator?.Invoke($"the guide is lost: {lost.Message}");
            CheckErrors();
            _guide.EndStep();
        }
    }

    private void PlayAtRandom(int frames)
    {
        // Junk must never reach a real cloud-save server.
        Game.Host.IsNetworkReachable = false;

        // Players never see the developer overlay, and much of what it does at random is meant to fail, such as clearing
        // a quest before a game has begun. The guide restarts the program now and then, and the overlay with it.
        Scenes.Find<TestUI>()?.Owner.Destroy();
        var (hands, haste) = (new RandomHands(Game.Host, _dice), _dice.GetItems(s_hastes, 1)[0]);
        Narrator?.Invoke($"{frames} frames at haste {haste} from frame {Time.Frame}\n{Situation.Describe()}");
        for (var frame = 0; frame < frames; frame++)
        {
            hands.Play(haste);
            Step(_dice.Next(200) == 0 ? 0.25 : HeadlessHost.FrameSeconds);
        }

        hands.LetGo();
        if (_dice.Next(TurnsToAPicture) == 0)
        {
            FramePicture.Take(new Resolution(320, 180)).Dispose();
        }
    }

    private void Step(double seconds)
    {
        Game.Host.Step(seconds);
        CheckErrors();
    }

    private void CheckErrors()
    {
        Game.Errors.Remove(ExpectedError);
        if (Game.Errors.Count > 0)
        {
            throw new StuckException($"an error was logged: {Game.Errors[0]}");
        }
    }
}
