/*
 * Decides whether a frame goes to staying alive rather than to the errand, and moves her if so.
 * AvoidsKiller chooses by two facts: on her trail and on her path, she runs from him; on her trail
 * only, she shakes him off; on her path only, she lets him pass. Otherwise it returns false and
 * the frame is free. Playthrough calls WaitInHiding separately while she hides. Distances are
 * along x, and side is the sign of the direction from her to him.
 */
using Orvo.Game;
using static Orvo.Game.StateManager;

namespace Orvo.Tools;

// Keeping out of the Warden's way: hide from a patrol, put a door between them in a chase, duck past him when cornered.
public sealed partial class Walker
{
    private const float Margin = 260;
    private const float WalkSpeed = 330;
    private const float RunSpeed = 720;

    /// <summary>
    /// A live gym killer patrolling her path comes before the ordinary monster, which counts only
    /// while active. Null means no threat.
    /// </summary>
    private MonsterController? Killer =>
        Array.Find(place.GymKillers, killer => killer.IsLive && killer.CompareState(killer.StateGymPatrol) && killer.IsPlayerPath)
        ?? (InstanceManager.Instance.MonsterController is { IsMonsterActive: true } killer ? killer : null);

    /// <summary>Comes out of hiding once he has gone, or has passed and is walking away.</summary>
    public void WaitInHiding()
    {
        Intent = "hiding";
        var isClear = Killer is not { } killer || (!killer.IsOnHerTrail && (!killer.IsPlayerPath || HasPassed(killer)));
        // She also waits for her stamina to recover, except from a gym killer, where she leaves as
        // soon as it is clear.
        if (isClear && (Vitals.CurrentSP >= RestedStamina || Killer is GymMonsterController))
        {
            hands.Tap(Key.E);
        }
    }

    private static int Facing(MonsterController killer) => killer.SpineAnimationController.FlipX ? -1 : 1;

    /// <summary>How far ahead he notices her in the dark.</summary>
    private static float Sight(MonsterController killer)
    {
        var isSearching = killer is not GymMonsterController && killer.IsChasing;
        var zone = ZoneOf(isSearching ? killer.ChaseFindRangeController : killer.PatrolFindRangeController);
        // The longer side of the zone is taken, so the distance holds whichever way he faces; her
        // own radius is added because her edge can be noticed first.
        return Math.Max(zone.Max.X - killer.Owner.X, killer.Owner.X - zone.Min.X) + Player.CharacterController.Radius;
    }

    private bool HasPassed(MonsterController killer)
    {
        var side = Math.Sign(killer.Owner.X - X);
        // Behind her means on the other side from where she is heading, or beyond that point by
        // more than his sight and the margin.
        var isBehindHer = side != Math.Sign(_headingX - X)
            || Math.Abs(killer.Owner.X - X) > Math.Abs(_headingX - X) + Sight(killer) + Margin;
        var needed = killer is GymMonsterController ? Sight(killer) / 2 : Sight(killer);
        // Facing the same way as his side of her means that he is walking away.
        return isBehindHer && Facing(killer) == side && Math.Abs(killer.Owner.X - X) > needed;
    }

    /// <summary>True if this frame goes to staying alive.</summary>
    private bool AvoidsKiller() => Killer switch
    {
        null => false,
        var killer when killer.IsOnHerTrail && killer.IsPlayerPath => RunsFrom(killer),
        var killer when killer.IsOnHerTrail => ShakesOff(),
        { IsPlayerPath: true } killer => LetsPass(killer),
        _ => false,
    };

    /// <summary>He is in the room but has not seen her.</summary>
    private bool LetsPass(MonsterController killer)
    {
        var (side, gap, sight) = (Math.Sign(killer.Owner.X - X), Math.Abs(killer.Owner.X - X), Sight(killer));
        // IsSafe uses this for the time he has to close in. With a gap of 1500, a spot 330 away
        // from him, walking, and a patrol speed of 200, it compares 1500 + 330 - 200 * (1 + 0.7) =
        // 1490 with his sight.
        var speed = Player.IsCareful ? WalkSpeed : RunSpeed;

        // Whether she gets there, and out of sight, before he could see her if he walked straight at her.
        bool IsSafe(float x) => gap - (x - X) * side - killer.PatrolSpeed * (Math.Abs(x - X) / speed + 0.7f) > sight;

        // Heading away from him, or to a point reached in time, she carries on with the errand,
        // running only if he is near, stamina allows and no trap is ahead.
        if (Math.Sign(_headingX - X) != side || IsSafe(_headingX))
        {
            if (Math.Abs(_headingX - X) > 200 && gap < sight * 2 && Vitals.CurrentSP > 400
                && TrapAhead(Math.Sign(_headingX - X), _headingX) == null)
            {
                hands.Hold(Key.LeftShift);
            }

            return false;
        }

        var places = place.HidingPlacesOf(Room!).ToList();
        // The first choice is the safe hiding place furthest towards him; failing that, the
        // nearest one that is out of his sight as he stands now.
        var refuge = places.Where(spot => IsSafe(spot.Owner.X)).MaxBy(spot => spot.Owner.X * side)
            ?? places.Where(spot => gap - (spot.Owner.X - X) * side > sight).MinBy(spot => Math.Abs(spot.Owner.X - X));
        // Without a hiding place she stands still while he is over 780 beyond his sight; closer
        // than that, she looks for a door.
        if (refuge == null && gap > sight + 3 * Margin)
        {
            Intent = "keeping her distance";
            Holds(EEquipment.None);
            return true;
        }

        refuge ??= NearestDoorAwayFrom(side);
        return refuge != null && Enters(refuge, "getting out of his way");
    }

    private bool RunsFrom(MonsterController killer)
    {
        var (side, gap) = (Math.Sign(killer.Owner.X - X), Math.Abs(killer.Owner.X - X));
        if (NearestDoorAwayFrom(side) is { } door)
        {
            return Enters(door, "running for a door");
        }

        Intent = "cornered";
        var reach = ZoneOf(killer.AttackStartRangeController);
        // With no door to take she runs at him, and taps Space once he is within attack reach plus
        // her radius and 70.
        Move(side, run: true);
        if (gap < Math.Max(reach.Max.X - killer.Owner.X, killer.Owner.X - reach.Min.X) + Player.CharacterController.Radius + 70)
        {
            hands.Tap(Key.Space);
        }

        return true;
    }

    /// <summary>He is a door behind her.</summary>
    private bool ShakesOff()
    {
        Intent = "waiting where he cannot come";
        if (Room!.IsMonsterAccessBan)
        {
            return true;
        }

        var refuge = place.DoorsOf(Room).Where(door => Place.DestinationOf(door)!.IsMonsterAccessBan)
            .Concat(place.HidingPlacesOf(Room))
            .MinBy(spot => Math.Abs(spot.Owner.X - X));
        // Picks the nearest door over 300 away: of doors at 100, 450 and 900 it takes the one at
        // 450. A closer one is taken only if there is no other.
        refuge ??= place.DoorsOf(Room).MaxBy(door => Math.Abs(door.Owner.X - X) is var way && way > 300 ? -way : float.MinValue);
        return refuge != null && Enters(refuge, "shaking him off");
    }

    /// <summary>
    /// A door up to 150 on his side of her still counts, but one that needs something in hand does
    /// not.
    /// </summary>
    private EventTrigger? NearestDoorAwayFrom(int side) =>
        place.DoorsOf(Room!).Where(door => (door.Owner.X - X) * side < 150 && NeededFor(door.Owner) == EEquipment.None)
            .MinBy(door => Math.Abs(door.Owner.X - X));

    private bool Enters(EventTrigger refuge, string intent)
    {
        Intent = intent;
        if (WalksTo(refuge.Owner, isHurried: true))
        {
            Operate(refuge);
        }

        // True on the way as well as on arrival, since walking there uses the frame too.
        return true;
    }
}
