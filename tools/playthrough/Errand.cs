using Orvo.Game;

namespace Orvo.Tools;

/// <summary>One step of a route while it is being carried out.</summary>
/// <param name="step">What to do.</param>
/// <param name="mayBeDone">The game was saved during this step, so its spot may already be spent.</param>
public sealed class Errand(RouteStep step, bool mayBeDone)
{
    private const int MostTries = 5;
    private const int PatienceFrames = 180;

    private SceneObject? _goal;
    private int _tries;
    private int _framesInVain;
    private int _keysPressed;

    public RouteStep Step => step;

    public bool IsTried { get; private set; }

    public SceneObject Goal => _goal ??= Scenes.FindObject((step.Use ?? step.Go)!)
        ?? throw new ContentException(step.Source, $"there is no object '{step.Use ?? step.Go}'");

    private EventTrigger Spot => Goal.GetInChildren<EventTrigger>(includeInactive: true)
        ?? throw new ContentException(step.Source, $"{Goal} is not a story spot");

    /// <summary>Called every frame, whoever has the controls.</summary>
    public void Observe() => IsTried |= step.Use != null && _goal.Exists()
        && EventManager.Instance.RunningEvent is { IsAutoPlay: false } running && running.EventTrigger == Spot;

    /// <summary>Takes one frame's action while the player has the controls. True when the step is done.</summary>
    public bool Advance(Walker walker, Hands hands, PanelPlayer panels)
    {
        if (step.IsAchieved || (IsTried && step.Until == null))
        {
            return true;
        }

        if (IsTried)
        {
            StuckException.Unless(++_tries < MostTries, $"{MostTries} tries have not cleared {step.Until}");
            (IsTried, _framesInVain) = (false, 0);
            panels.Begin(step);
        }

        if (step.Use == null && step.Go == null)
        {
            if (_keysPressed < step.Press.Length && hands.Tap(step.Press[_keysPressed]))
            {
                _keysPressed++;
            }
            return _keysPressed == step.Press.Length && hands.CanTap;
        }

        if (step.Use != null && mayBeDone && step.Until == null && Place.OfferOf(Spot) == null)
        {
            return true;
        }

        if (!walker.Approach(step.Use == null ? Goal : Spot.Owner, step) || (step.Use != null && MustWaitForCalm()))
        {
            return false;
        }

        if (step.Use != null)
        {
            walker.Operate(Spot);
        }

        StuckException.Unless(++_framesInVain < PatienceFrames, "she is there, but nothing happens");
        return step.Use == null && step.Until == null;
    }

    private bool MustWaitForCalm() => Place.OfferOf(Spot) is EventSave or EventVending or EventCraft or EventAxe
        && InstanceManager.Instance.MonsterController is { IsChasing: true };
}
