using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>Takes the game over somewhere in a chapter, or at the menu, and plays it at random.</summary>
public sealed class Monkey(int seed, string? pictureFile)
{
    private const int FramesBetweenChecks = 2500;
    private const int LongestLeadIn = 60 * 60 * 12;

    /// <summary>Long enough for the ending and the credits.</summary>
    private const int LongestRecovery = 60 * 60 * 8;

    private static readonly EScene[] s_starts =
        [EScene.Application, EScene.Opening, EScene.School, EScene.Police, EScene.Market, EScene.Station, EScene.Hospital, EScene.Gym];

    /// <summary>What the game rightly complains of when a player tries it.</summary>
    private static readonly string[] s_expectedErrors = ["cloud", "SetResolution false"];

    private readonly Random _dice = new(seed);

    public EScene Start => s_starts[Math.Abs(seed % s_starts.Length)];

    /// <summary>Throws a <see cref="StuckException"/> on an unexpected error, or if ordinary input no longer leads anywhere.</summary>
    public void Play(int frames)
    {
        // The route is followed part of the way, so that there are saves to load and the whole chapter comes in for it.
        var leadIn = Start == EScene.Application ? 1 : 1200 + _dice.Next(LongestLeadIn);
        var until = Start switch { EScene.Application => EScene.Opening, _ => Start + 1 };
        using var playthrough = new Playthrough(Start, until, OrvoDefine.Ending.EEndingType.GoodPlus, seed, album: null);
        playthrough.Play(isFarEnough: played => played >= leadIn);

        var game = playthrough.Game;
        var hands = new RandomHands(game.Host, _dice);
        hands.LetGo();
        try
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                hands.Play();
                Step(game, _dice.Next(200) == 0 ? 0.25 : HeadlessHost.FrameSeconds);
                if (frame % FramesBetweenChecks == 0 || frame == frames)
                {
                    hands.LetGo();
                    Recover(game);
                }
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

    private static bool IsInControl => !SceneSettingManager.Instance.IsSceneMoving && UIManager.Instance.CurrentUI switch
    {
        MainUI => InstanceManager.Instance.PlayerController is { IsControllable: true, IsAttackable: true } && Time.Scale == 1
            && CameraManager.Instance.Target == InstanceManager.Instance.PlayerController.Owner,
        MainMenuSelectUI menu => menu.IsControllable && Time.Scale == 1,
        PausedUI menu => menu.IsControllable,
        _ => false,
    };

    private static void Step(GameRun game, double seconds)
    {
        game.Host.Step(seconds);
        game.Errors.RemoveAll(error => s_expectedErrors.Any(expected => error.Contains(expected, StringComparison.OrdinalIgnoreCase)));
        if (game.Errors.Count > 0)
        {
            throw new StuckException($"an error was logged: {game.Errors[0]}");
        }
    }

    /// <summary>Does what a patient player would: reads on, backs out, and presses the key that a script may be waiting for.</summary>
    private void Recover(GameRun game)
    {
        var hands = new Hands(game.Host);
        for (var frame = 0; !IsInControl; frame++)
        {
            StuckException.Unless(frame < LongestRecovery, "ordinary input leads neither to a controllable player nor to a menu");
            hands.Tap(UIManager.Instance.CurrentUI switch
            {
                MainUI or DialogueUI or CutsceneUI => Key.E,
                _ => _dice.GetItems([Key.Q, Key.Q, Key.Q, Key.Right, Key.Down, Key.Enter], 1)[0],
            });
            hands.Commit();
            Step(game, HeadlessHost.FrameSeconds);
        }

        hands.Commit();
    }
}
