using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>How far along its route a chapter is, and how far it was at the last save.</summary>
public sealed class Chapter(EScene scene, int seed, OrvoDefine.Ending.EEndingType ending)
{
    private readonly List<RouteStep> _steps = Route.Of(scene).Steps;
    private int _index;
    private int _savedIndex;
    private DateTime _savedAt;
    private bool _isResumed;
    private int? _quitIndex;

    public EScene Scene => scene;

    public float Progress => (float)_index / _steps.Count;

    public int Deaths { get; set; }

    /// <summary>The step after which the program is quit: one of the visits to a save point, chosen by the seed.</summary>
    private int QuitIndex => _quitIndex ??= ChooseQuitIndex();

    public void ResumeFromSave() => (_index, _isResumed) = (_savedIndex, true);

    public void NoticeSave()
    {
        if (SaveManager.Instance.CurrentInGameSaveData is { } slot && slot.SaveDateTime != _savedAt)
        {
            (_savedAt, _savedIndex) = (slot.SaveDateTime, _index);
        }
    }

    public Errand? NextErrand()
    {
        while (_index < _steps.Count && !_steps[_index].BelongsTo(ending))
        {
            _index++;
        }

        return _index < _steps.Count ? new Errand(_steps[_index], mayBeDone: _isResumed) : null;
    }

    public void FinishStep()
    {
        // A load goes on from after the save point, not back to it.
        if (_savedIndex == _index && IsSavePoint(_steps[_index]))
        {
            _savedIndex++;
        }
        (_index, _isResumed) = (_index + 1, false);
    }

    /// <summary>True once in the chapter, just after a save.</summary>
    public bool TakeQuit()
    {
        var isDue = _index > QuitIndex && _savedIndex == _index;
        _quitIndex = isDue ? int.MaxValue : QuitIndex;
        return isDue;
    }

    private int ChooseQuitIndex()
    {
        var saves = Enumerable.Range(0, _steps.Count).Where(index => IsSavePoint(_steps[index])).ToList();
        StuckException.Unless(saves.Count > 0, $"the route of {scene} visits no save point");
        return saves[Math.Abs(seed % saves.Count)];
    }

    private bool IsSavePoint(RouteStep step) => step is { Use: { } path, When: null, Unless: null } && step.BelongsTo(ending)
        && Scenes.FindObject(path)?.GetInChildren<EventSave>(includeInactive: true) is { IsAutoPlay: false };
}
