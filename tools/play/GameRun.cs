using System.Reflection;
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>The whole game on the headless host, with short cuts to any scene for tools and tests.</summary>
public partial class GameRun(
    string? contentFolder = null, string? dataFolder = null, int seed = 1, params Assembly[] moreComponents)
    : HeadlessRun(contentFolder, dataFolder, seed, moreComponents)
{
    private const double LongestSceneMove = 30;

    public PlayerController Player =>
        InstanceManager.Instance.PlayerController ?? throw new InvalidOperationException("There is no player.");

    public MonsterController Killer =>
        InstanceManager.Instance.MonsterController ?? throw new InvalidOperationException("There is no killer.");

    public UIManager UI => UIManager.Instance;

    public StateManager Vitals => StateManager.Instance;

    /// <summary>Starts as the executable does, from the logo.</summary>
    public GameRun Launch()
    {
        Scenes.Load((int)EScene.Application);
        return this;
    }

    /// <summary>Starts the managers and panels with no logo and no move to the menu, and lets the first second pass.</summary>
    public GameRun Boot()
    {
        Scenes.Add(Content.ReadScene((int)EScene.Application).Where(each => each.AsMap()[nameof(LogoVideoManager)] == null));
        return WaitUntil(() => InputManager.Instance.Control == InputManager.EControl.Mobile, "the start-up");
    }

    /// <summary>Changes the language, whether or not the options offer it.</summary>
    public GameRun Speak(ApplicationManager.ELanguage language)
    {
        DatabaseManager.Instance.LanguageChangeLanguage(language);
        ApplicationManager.Instance.Language = language;
        return this;
    }

    /// <summary>Makes the first slot the live game, with these quests cleared.</summary>
    public GameRun NewGame(params string[] quests)
    {
        ApplicationManager.Instance.SetApplicationState(SaveManager.EInGameSaveSlotType.Slot0);
        Array.ForEach(quests, quest => QuestManager.Instance.ClearQuest(quest));
        return this;
    }

    /// <summary>Makes the game's own move into a shipped scene.</summary>
    public GameRun Enter(EScene scene, int startPoint = 0)
    {
        var scenes = SceneSettingManager.Instance;
        if (scene == EScene.MainMenu)
        {
            scenes.MoveMainMenuScene();
        }
        else if (scene == EScene.Credit)
        {
            scenes.MoveCreditScene();
        }
        else
        {
            scenes.MoveInGameScene(scene, startPoint, false, null, null);
        }

        return WaitUntil(() => !scenes.IsSceneMoving, $"the move to {scene}", LongestSceneMove);
    }

    /// <summary>
    /// Sets these objects up as an in-game scene at once, with the player on the first start point if there is one.
    /// </summary>
    public GameRun Enter(DataList objects, EScene playedAs = EScene.Test)
    {
        var scenes = SceneSettingManager.Instance;
        Scenes.Add(objects);
        Step();
        scenes.CurrentScene = playedAs;
        var setUp = scenes.StartRoutine(scenes.InitializeInGameSceneCoroutine(() => Player.Owner.Position = StartPosition(0)));
        WaitUntil(() => setUp.IsDone, "the scene's set-up");
        UI.MainUI.Show();
        return WaitUntil(() => !UI.MainUI.IsFading, "the HUD");
    }

    /// <summary>Puts the player down at an object, as a door would.</summary>
    public GameRun PlaceAt(string path)
    {
        var target = Find(path);
        var floor = target.GetInParent<PathManager>()?.UnderbarBoxCollider.Owner.Position.Y ?? 0;
        var body = Player.CharacterController;
        Player.Owner.Position = InstanceManager.Instance.WaitingDestination?.Destination ?? Player.Owner.Position;
        Step(2);
        Player.Owner.Position = Player.Owner.Position with { X = target.X, Y = floor + body.Height / 2 - body.Center.Y };
        Step(2);
        return this;
    }

    /// <summary>
    /// Stops the story event that her arrival started, with whatever it opened, and leaves the director ready for a key. What
    /// starts by itself where she stands waits until she moves.
    /// </summary>
    public GameRun Hush()
    {
        EventManager.Instance.SetStateCanNotUse();
        WaitUntil(() => UI.CurrentUI is not { } current || current == UI.MainUI, "the story's panels to close", 5);
        Player.SetState(Player.StateIdle);
        EventManager.Instance.SetStateReady();
        return this;
    }

    public GameRun Wait(double seconds)
    {
        StepSeconds(seconds);
        return this;
    }

    public GameRun WaitUntil(Func<bool> condition, string what, double seconds = 20) => StepUntil(condition, seconds)
        ? this
        : throw new TimeoutException($"Waited {seconds} s in vain for {what}. {Errors.FirstOrDefault()}");

    /// <summary>Until the panel takes input.</summary>
    public GameRun WaitFor(BaseUI panel) => WaitUntil(() => panel.IsControllable, panel.Name);
}
