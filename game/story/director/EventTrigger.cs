using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A story spot: a volume that carries events, and shows an indicator while the player stands in it.</summary>
public sealed class EventTrigger : Component
{
    /// <summary>Where the indicator floats, from the spot.</summary>
    [SceneValue] private Vector2 _indicatorOffset;

    private EventSpriteController? _eventSpriteController;
    private bool _isActive;
    private bool _isPressOnMe;

    /// <summary>A press began on this spot while it could be used; its release, if it is a tap, uses it.</summary>
    private bool _isPressArmed;

    public OrvoEvent[] Events { get; private set; } = [];

    public OrvoEvent? TargetEvent { get; private set; }

    /// <summary>How far the indicator floats above <see cref="RingAnchor"/>.</summary>
    public const float RingAbove = 140;

    /// <summary>The hold ring shows somewhat above this, which is about where the indicator was.</summary>
    public Vector3 RingAnchor => Owner.Position + new Vector3(_indicatorOffset.X, _indicatorOffset.Y - RingAbove, 0);

    public void Initialize()
    {
        Log.Info($"EventTrigger Initialize {Name}");
        Owner.LocalPosition = Owner.LocalPosition with { Z = 0 };
        Events = Owner.GetAll<OrvoEvent>();
        foreach (var storyEvent in Events)
        {
            storyEvent.EventTrigger = this;
        }

        var indicator = _eventSpriteController = CreateIndicator();
        if (Owner.Get<BoxCollider>() is { } box)
        {
            box.Size *= 2;
        }

        Listen(EveryFrame(), _ => Update(indicator));
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Player), _ => OnPlayerEnter());
        Listen(Owner.TriggerExit().Tagged(OrvoDefine.Tag.Player), _ => OnPlayerExit());
    }

    /// <summary>Picks the event of the highest order that can run; among equals, the first.</summary>
    public void SetTargetEvent()
    {
        TargetEvent = null;
        foreach (var candidate in Events)
        {
            if (candidate.CanBePicked && (TargetEvent == null || candidate.OrderInEvent > TargetEvent.OrderInEvent))
            {
                TargetEvent = candidate;
            }
        }

        _eventSpriteController?.SetSprite(TargetEvent?.EventActiveSprite);
    }

    protected override void OnDisable()
    {
        _eventSpriteController?.FadeState = EventSpriteController.EFadeState.Hide;
        _eventSpriteController?.FocusState = EventSpriteController.EFocusState.Disable;

        // A volume that is switched off reports no exit.
        if (_isActive && EventManager.HasInstance)
        {
            Director.ForgetEventTrigger(this);
            EndVisit();
        }
    }

    /// <summary>The spot's own renderer only says where the indicator is sorted.</summary>
    private EventSpriteController CreateIndicator()
    {
        var indicator = new SceneObject(nameof(EventSpriteController), Owner).Add<EventSpriteController>();
        var marker = Owner.Require<SpriteRenderer>();
        indicator.Owner.LocalPosition = new Vector3(_indicatorOffset, 0);
        indicator.Initialize();
        indicator.SetSpriteRendererState(marker);
        marker.Enabled = false;
        return indicator;
    }

    private void OnPlayerEnter()
    {
        if (!_isActive)
        {
            _isActive = true;
            Director.AddEventTrigger(this);
        }
    }

    private void OnPlayerExit()
    {
        Director.RemoveEventTrigger(this);
        EndVisit();
    }

    private void EndVisit()
    {
        _isActive = false;
        foreach (var storyEvent in Events)
        {
            storyEvent.AutoPlayFlag = false;
        }
    }

    private void Update(EventSpriteController indicator)
    {
        if (Director.State == EventManager.EState.CanNotUse)
        {
            (_isPressOnMe, _isPressArmed) = (false, false);
            indicator.FadeState = EventSpriteController.EFadeState.Hide;
        }
        else if (!_isActive || Director.State == EventManager.EState.Interaction)
        {
            (_isPressOnMe, _isPressArmed) = (false, false);
            indicator.FadeState = EventSpriteController.EFadeState.FadeOut;
        }
        else
        {
            indicator.FadeState = EventSpriteController.EFadeState.FadeIn;

            // A tap on an open panel is not meant for the spot behind it, nor is the end of a drag that walks her: only a
            // press that began here and came up as a tap uses the spot.
            var isMainScreen = UI.MainUI.IsCurrentUI;
            _isPressArmed = isMainScreen && (_isPressArmed || IsPressedOn(Owner));
            _isPressOnMe = isMainScreen && (_isPressOnMe || (_isPressArmed && IsTapped(Owner)));
            _isPressArmed &= InputState.Current[MouseButton.Left].IsHeld;
            if (_isPressOnMe && Director.ExcuteTargetEventTrigger())
            {
                _isPressOnMe = false;
                return;
            }
        }

        indicator.FocusState = Director.TargetEventTrigger == this
            ? EventSpriteController.EFocusState.FocusOn
            : EventSpriteController.EFocusState.FocusOff;
    }
}
