/*
 * Saves numbered pictures of a run by checking, at each call of Look, what the game is showing.
 * Subject names the moment and sets a delay; Look counts the calls through which that name holds
 * and saves on the delay's last one, so shorter moments leave no picture.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Takes a picture of each room, of each story beat, and every so often through a set piece.</summary>
public sealed class Album(string folder)
{
    private const int SetPieceInterval = 75;

    private readonly HashSet<string> _taken = [];
    private string _subject = "";
    private int _framesOnSubject;

    public void Look()
    {
        var (subject, delay, repeats) = Subject();
        _framesOnSubject = subject == _subject ? _framesOnSubject + 1 : 0;
        _subject = subject;
        // With a delay of 75, counts 0 to 74 are part 0, saved at 74, and 75 to 149 are part 1.
        var name = repeats ? $"{subject}-{_framesOnSubject / delay}" : subject;
        // Add comes last, so that a name is used up only when its picture is due.
        if (subject != "" && _framesOnSubject % delay == delay - 1 && _taken.Add(name))
        {
            FramePicture.Save(Path.Combine(folder, $"{_taken.Count:000}-{name}.png"));
        }
    }

    public void Last() => FramePicture.Save(Path.Combine(folder, "stuck.png"));

    private static (string Name, int Delay, bool Repeats) Subject()
    {
        var scene = SceneSettingManager.Instance.CurrentScene;
        var room = InstanceManager.Instance.PlayerController?.PathCheckController.PathManager?.Name;
        var running = EventManager.Instance.RunningEvent;
        var beat = $"{scene}-{room}-{running?.Name}";
        // The guard covers both patterns of its arm, so null gets past it only in the credits.
        return UIManager.Instance.CurrentUI switch
        {
            LoadingUI => ($"{scene}-Loading", 30, false),
            BlackCoverUI or null when scene != SceneSettingManager.EScene.Credit => ("", 1, false),
            null => ($"{scene}", 600, true),
            VideoUI => ($"{scene}-Video", 240, true),
            CutsceneUI => ($"{beat}-Slide", 150, true),
            MainUI when running is null => ($"{scene}-{room}", 40, false),
            MainUI => ($"{beat}-{running.GetType().Name}", SetPieceInterval, running is not EventHiding),
            var panel => ($"{beat}-{panel.Name}", 18, false),
        };
    }
}
