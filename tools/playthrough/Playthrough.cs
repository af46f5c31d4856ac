/*
 * Runs the game frame by frame from one scene to another, and throws StuckException if it logs an
 * error, stalls or she dies too often. In each frame PanelPlayer answers the screen first; only if
 * no panel is in the way does Act move her, through the Walker and the current Errand.
 * Hands.Commit then sends the keys and the game steps. Errands come from the Chapter one at a
 * time, and MakeDetour can put a random one in between. Play starts the program on its first call,
 * so Game is null until then.
 */
using Orvo.Game;
using static Orvo.Game.OrvoDefine.Ending;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>
/// Plays the shipped game along its routes. It reads the game's state, and acts only through keys and the pointer.
/// </summary>
public sealed class Playthrough(EScene from, EScene until, EEndingType ending, int seed, Album? album) : IDisposable
{
    private const int MostDeathsInAChapter = 20;
    /// <summary>
    /// Counted in frames, 60 to the second: 54,000 frames, or 15 minutes of game time.
    /// </summary>
    private const long LongestStep = 60 * 60 * 15;
    private const long LongestDetour = 60 * 90;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("orvo-").FullName;
    private readonly HashSet<string> _roomsSeen = [];
    private GameRun _game = null!;
    private Hands _hands = null!;
    private PanelPlayer _panels = null!;
    private Walker? _walker;
    private Errand? _errand;
    private Chapter? _chapter;
    private long _frames;
    private long _framesOnStep;
    private int _deaths;
    private int _notes;
    private bool _isDead;
    private bool _isOnDetour;
    private bool _hasSeenCredits;

    /// <summary>Told each step, death and restart.</summary>
    public Action<string>? Narrator { get; init; }

    public ApplicationManager.ELanguage Language { get; init; }

    public GameRun Game => _game;

    /// <summary>The share of the chapter's route that is done.</summary>
    public float Progress => _chapter?.Progress ?? 0;

    public string Summary => $"game time {GameTime}, {_deaths} deaths, {_roomsSeen.Count} rooms seen, {_notes} notes";

    private string GameTime => $"{TimeSpan.FromSeconds(_frames / 60):h\\:mm\\:ss}";

    private static EScene Scene => SceneSettingManager.Instance.CurrentScene;

    private static PlayerController? Player => InstanceManager.Instance.PlayerController;

    /// <summary>Throws a <see cref="StuckException"/> that says where and why, unless the goal is reached.</summary>
    /// <param name="isFarEnough">Ends the run early, for whoever takes the game over. It can be taken up again
    /// afterwards.</param>
    public void Play(Func<bool>? isFarEnough = null)
    {
        // No frame played means that the program has not been started; a later call goes on where
        // the last one stopped.
        if (_frames == 0)
        {
            Begin();
        }

        try
        {
            while (!IsAtGoal() && isFarEnough?.Invoke() != true)
            {
                PlayFrame();
            }

            // Achievements are checked only for a run that began with the program itself, reached
            // the credits and had no early end to watch for.
            if (isFarEnough == null && from == EScene.Application && _hasSeenCredits)
            {
                CheckAchievements();
            }
        }
        catch (StuckException stuck)
        {
            album?.Last();
            var step = _errand?.Step.ToString() ?? "Between steps";
            throw new StuckException($"{step}: {stuck.Message}\n  intent: {_walker?.Intent}\n{Situation.Describe()}");
        }
        finally
        {
            // After a whole frame nothing is wanted any more, so this lets go of the keys still
            // held, and whoever takes over starts with none down.
            _hands.Commit();
        }
    }

    /// <summary>Goes on to the next step, whether or not this one has been done.</summary>
    public void EndStep()
    {
        // A detour is dropped without finishing anything, so the route's own step remains to be
        // done.
        if (_errand != null && !_isOnDetour)
        {
            _chapter!.FinishStep();
        }

        (_errand, _framesOnStep) = (null, 0);
    }

    /// <summary>Uses any spot that she can get to, with any answers, and then goes on with the route.</summary>
    public void MakeDetour(Random dice)
    {
        // No detour is made while the Walker's map is of another scene, once the current errand
        // has been tried, or when she is in no room.
        if (_walker?.Place.Root != Scenes.Root || _errand?.IsTried == true || Walker.Room is not { } room)
        {
            return;
        }

        if (_walker.Place.SpotsInReachOf(room).ToList() is { Count: > 0 } spots)
        {
            // Both answers are 0 or 1, as Next leaves out its upper bound. The step's frame count
            // starts at 54,000 - 5,400 = 48,600, which leaves the detour 90 seconds before
            // PlayFrame's limit.
            var step = new RouteStep { Use = $"{spots[dice.Next(spots.Count)].Owner}", Choose = [dice.Next(2), dice.Next(2)] };
            (_errand, _isOnDetour, _framesOnStep) = (new Errand(step, mayBeDone: true), true, LongestStep - LongestDetour);
            _panels.Begin(step);
        }
    }

    public void Dispose()
    {
        // The game is disposed of before its data folder is deleted.
        _game.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private void Begin()
    {
        StartProgram();
        if (from == EScene.Application)
        {
            _game.Launch().Speak(Language);
            return;
        }

        var arrival = Route.Of(from).Arrival;
        // A run for GoodPlus starts without the arrival's wounds; for the other endings they are
        // added to the cleared quests.
        _game.Boot().Speak(Language)
            .NewGame(ending == EEndingType.GoodPlus ? arrival.Quests : [.. arrival.Quests, .. arrival.Wounds]);
        Array.ForEach(arrival.Items, item => InventoryManager.Instance.AddItem(item));
        SceneSettingManager.Instance.MoveInGameScene(from, 0, false, null, null);
    }

    private void StartProgram()
    {
        // Also used for a restart in mid-run. The data folder stays the same, so saves carry over,
        // while the seed moves on by the frames played.
        _game = new GameRun(dataFolder: _dataFolder, seed: seed + (int)_frames);
        // The clock moves on by the time already played: after 7,200 frames the program starts 120
        // seconds later.
        _game.Host.StartTime += TimeSpan.FromSeconds(_frames / 60);
        _hands = new Hands(_game.Host);
        _panels = new PanelPlayer(_hands);
    }

    private bool IsAtGoal()
    {
        var isMoving = SceneSettingManager.Instance.IsSceneMoving;
        if (from != EScene.Application && until == from + 1 && until != EScene.Credit)
        {
            // One chapter on its own needs nothing of the next.
            return isMoving && Scene == from && QuestManager.Instance.IsQuestClear($"Q_{from}_Left");
        }

        // The main menu counts only after the credits, so passing through it at the start does not
        // end the run.
        return !isMoving && Scene == until && (until != EScene.MainMenu || _hasSeenCredits);
    }

    /// <summary>The best ending and the worst earn every achievement between them.</summary>
    private void CheckAchievements()
    {
        var missing = Route.DueAchievements(ending).Where(id => !SaveManager.Instance.IsAchievementClear(id))
            .Select(id => id.Replace("Achievement_", "")).ToList();
        StuckException.Unless(missing.Count == 0, $"she has not earned the achievements {string.Join(", ", missing)}");
    }

    private void PlayFrame()
    {
        _errand?.Observe();
        FollowTheScene();
        if (!_panels.Answer() && Player is { } player && _walker != null && !SceneSettingManager.Instance.IsSceneMoving)
        {
            Act(player);
        }

        // The keys must be sent before the step, or the game would not see them until the frame
        // after.
        _hands.Commit();
        _game.Step();
        _frames++;
        album?.Look();
        if (_game.Errors.Count > 0)
        {
            throw new StuckException($"an error was logged: {_game.Errors[0]}");
        }

        // Frames spent in panels and cutscenes count too; the count goes back to 0 when an errand
        // is taken up or ended.
        StuckException.Unless(++_framesOnStep < LongestStep, "nothing has come of it for a quarter of an hour");
    }

    /// <summary>Notices a new chapter, a load, a save and a death.</summary>
    private void FollowTheScene()
    {
        if (Scene == EScene.Credit && !_hasSeenCredits)
        {
            (_hasSeenCredits, _errand) = (true, null);
            StuckException.Unless(GetEndingType() == ending, $"the ending was {GetEndingType()}, not {ending}");
        }

        // Between rooms, and outside the game scenes, the Walker and the Chapter are left as they
        // were.
        if (Player?.PathCheckController.PathManager is not { } room || !IsInGameScene(Scene))
        {
            return;
        }

        // A different root means that a scene was loaded, perhaps the same one again after a
        // death. The Chapter is then kept, so its deaths go on adding up, but the Walker and the
        // errand belong to the old objects and are replaced.
        if (_walker?.Place.Root != Scenes.Root)
        {
            _chapter = _chapter?.Scene == Scene ? _chapter : new Chapter(Scene, seed, ending);
            _chapter.ResumeFromSave();
            (_walker, _errand, _isDead) = (new Walker(_hands, new Place()), null, false);
        }

        _chapter!.NoticeSave();
        _notes = NoteManager.Instance.ClearNoteDataIDList.Count;
        // The scene is part of the key, so rooms of the same name in two scenes count as two.
        if (_roomsSeen.Add($"{Scene}/{room.Name}"))
        {
            Narrate($"  enters {room.Name}");
        }

        // PausedUI is taken as the sign of a death. It can stay up for many frames, so _isDead
        // keeps it from being counted again until a scene is loaded.
        if (!_isDead && UIManager.Instance.CurrentUI is PausedUI)
        {
            Narrate($"  dies in {room.Name}, {_walker.Intent}");
            (_isDead, _deaths) = (true, _deaths + 1);
            StuckException.Unless(++_chapter.Deaths < MostDeathsInAChapter, "she dies again and again");
        }
    }

    private void Act(PlayerController player)
    {
        // Hiding is tested first, because a hidden player who is not controllable would otherwise
        // get E at once and come out too early.
        if (EventManager.Instance.RunningEvent is EventHiding && player.IsHide)
        {
            _walker!.WaitInHiding();
        }
        else if (!player.IsControllable)
        {
            // A script that has stopped time, or hidden her, is waiting for the key.
            if (Time.Scale == 0 || player.IsHide)
            {
                _hands.Tap(Key.E);
            }
        }
        else if (_errand == null)
        {
            // Taking up an errand uses the whole frame; Advance is first called on a later one.
            _errand = _chapter!.NextErrand() ?? throw new StuckException("the route has ended, but the chapter has not");
            (_framesOnStep, _isOnDetour) = (0, false);
            _panels.Begin(_errand.Step);
            Narrate($"{_errand.Step}");
        }
        else if (_errand.Advance(_walker!, _hands, _panels))
        {
            EndStep();
            if (_chapter!.TakeQuit())
            {
                Narrate("  quits, and starts the program again");
                _game.Dispose();
                StartProgram();
                _game.Launch().Speak(Language);
                // The old Walker holds the Hands of the program that was closed. Null makes
                // FollowTheScene build a new one at the next room and resume the chapter from its
                // save.
                _walker = null;
            }
        }
    }

    private void Narrate(string line) => Narrator?.Invoke($"{GameTime} {line}");
}
