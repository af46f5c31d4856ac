using Orvo.Game;
using static Orvo.Game.StateManager;

namespace Orvo.Tools;

/// <summary>Gets Oyla about a scene by the keys, a frame at a time: along rooms, past traps, through doors.</summary>
public sealed partial class Walker(Hands hands, Place place)
{
    private const float NearEnough = 14;

    /// <summary>Breath kept in hand for an evade and a sprint.</summary>
    private const int RestedStamina = 750;

    private float _headingX;

    public static bool HasFlash => QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.FlashOpenQuestID)
        && (Vitals.FlashPower > 0 || InventoryManager.Instance.Flash > 0);

    public static PathManager? Room => Player.PathCheckController.PathManager;

    public Place Place => place;

    /// <summary>What she is doing, for the report when a run gets stuck.</summary>
    public string Intent { get; private set; } = "";

    private static PlayerController Player => InstanceManager.Instance.PlayerController!;

    private static StateManager Vitals => StateManager.Instance;

    private static float X => Player.Owner.X;

    /// <summary>
    /// Takes one frame's step towards an object anywhere in the scene. True when she stands there, ready to act.
    /// </summary>
    public bool Approach(SceneObject goal, RouteStep step)
    {
        var goalRoom = goal.GetInParent<PathManager>() ?? throw new ContentException(step.Source, $"{goal} is not in a room");
        var door = goalRoom == Room ? null : place.DoorTowards(Room!, X, goalRoom);
        var next = door?.Owner ?? goal;
        var isShutOut = door == null && goalRoom != Room;
        _headingX = isShutOut ? X : next.X;
        var isHurried = step.Flee || UIManager.Instance.TimerUI.Owner.ActiveSelf;
        if ((!isHurried && AvoidsKiller()) || FendsOffStalker() || (!isHurried && TakesRemedy()))
        {
            return false;
        }

        Intent = isShutOut ? $"no open door leads from {Room!.Name} to {goalRoom.Name}" : "on her way";
        var needed = next == goal && step.Holding != EEquipment.None ? step.Holding : NeededFor(next);
        if (isShutOut || !Holds(Math.Abs(next.X - X) < 500 ? needed : EEquipment.None) || !WalksTo(next, isHurried))
        {
            return false;
        }

        if (door != null)
        {
            Operate(door);
        }

        return door == null;
    }

    /// <summary>
    /// Presses the key if this is the spot that would answer. If another has the claim, steps out of that one's reach.
    /// </summary>
    public bool Operate(EventTrigger spot)
    {
        var target = EventManager.Instance.TargetEventTrigger;
        if (target == spot)
        {
            return hands.Tap(Key.E);
        }

        Intent = target == null ? $"{spot.Owner} offers nothing" : $"{target.Owner} answers in place of {spot.Owner}";
        return false;
    }

    private static OrvoEvent? OfferAt(SceneObject spot) =>
        spot.Get<EventTrigger>() is { } trigger ? Place.OfferOf(trigger) : null;

    private static EEquipment NeededFor(SceneObject spot) => OfferAt(spot)?.Condition switch
    {
        OrvoEvent.ECondition.Light => EEquipment.Light,
        OrvoEvent.ECondition.Flash => EEquipment.Flash,
        _ => EEquipment.None,
    };

    private static bool IsOut(RoamingTrapController stalker) =>
        stalker.CurrentState != stalker.StateHide
        && stalker.CurrentState != stalker.StateDie
        && stalker.CurrentState != stalker.StateDisappear;

    private static Box ZoneOf(Component sensor) => sensor.Owner.Require<Collider>().Bounds;

    /// <summary>True once it is in her hand.</summary>
    private bool Holds(EEquipment wanted)
    {
        if (Vitals.Equipment == wanted || Room!.State == PathManager.EState.Day)
        {
            return true;
        }

        Intent = $"trying to hold {wanted}";
        hands.Tap((wanted == EEquipment.None ? Vitals.Equipment : wanted) == EEquipment.Light ? Key.F : Key.T);
        return false;
    }

    /// <summary>True when she is there. A spot counts as reached when it answers, and is walked across until it does.</summary>
    private bool WalksTo(SceneObject goal, bool isHurried)
    {
        var (spot, target) = (goal.Get<EventTrigger>(), EventManager.Instance.TargetEventTrigger);
        var x = goal.X;
        if (spot != null && target != null && target != spot && ZoneOf(spot).Overlaps(Player.CharacterController.Bounds))
        {
            x += MathF.CopySign(ZoneOf(spot).Size.X / 2, x - target.Owner.X);
        }

        if (Math.Abs(x - X) < NearEnough || (spot != null && target == spot && (isHurried || Math.Abs(x - X) < 120)))
        {
            return true;
        }

        var way = Math.Sign(x - X);
        var trap = TrapAhead(way, x);
        var isInHarmsWay = trap != null && ZoneOf(trap).Overlaps(Player.CharacterController.Bounds);
        if (trap != null && !isInHarmsWay && !isHurried && (trap.CurrentState != trap.StateHide || Vitals.CurrentSP < 300))
        {
            Intent = $"waiting for {trap.Owner} to withdraw";
            return false;
        }

        Move(way, run: trap != null || (isHurried && Vitals.CurrentSP > 30));
        if (isHurried && trap != null && trap.CurrentState == trap.StateAttack && isInHarmsWay)
        {
            hands.Tap(Key.Space);
        }

        return false;
    }

    private void Move(int way, bool run)
    {
        hands.Hold(way < 0 ? Key.Left : Key.Right);
        if (run)
        {
            hands.Hold(Key.LeftShift);
        }
    }

    /// <summary>A fixed trap that she is in, or about to enter on the way to x.</summary>
    private TrapController? TrapAhead(int way, float x)
    {
        var body = Player.CharacterController.Bounds;
        var step = Box.Around(body.Center + new Vector2(way * Math.Min(30, Math.Abs(x - X)), 0), body.Size);
        return place.TrapsOf(Room!).FirstOrDefault(trap => trap is not RoamingTrapController && ZoneOf(trap).Overlaps(step));
    }

    /// <summary>Turns the torch on a stalker that is out and near.</summary>
    private bool FendsOffStalker()
    {
        var stalker = place.TrapsOf(Room!).OfType<RoamingTrapController>()
            .FirstOrDefault(each => Math.Abs(each.Owner.X - X) < 1200 && IsOut(each));
        if (stalker == null || !HasFlash)
        {
            return false;
        }

        Intent = $"burning {stalker.Owner}";
        var way = Math.Sign(stalker.Owner.X - X);
        if (Holds(EEquipment.Flash) && (Player.SpineAnimationController.FlipX != way < 0 || Math.Abs(stalker.Owner.X - X) > 700))
        {
            Move(way, run: false);
        }

        return true;
    }

    /// <summary>Uses a quick slot that holds what she needs.</summary>
    private bool TakesRemedy()
    {
        var items = InventoryManager.Instance.DisposalItems;
        for (var slot = 0; slot < items.Length; slot++)
        {
            var isNeeded = items[slot]?.ItemData is { } data && (data.Target, data.Value) switch
            {
                (ItemData.ETarget.HP, _) => Vitals.CurrentHP < Vitals.MaxHP,
                (ItemData.ETarget.Buff, "Wounded") => Vitals.Wounded.IsOn,
                (ItemData.ETarget.Buff, "Poisoned") => Vitals.Poisoned.IsOn,
                _ => false,
            };
            if (isNeeded)
            {
                Intent = $"using {items[slot]!.ItemData.ItemID}";
                hands.Tap(Key.Digit1 + slot);
                return true;
            }
        }

        return false;
    }
}
