using System.Reflection;
using Orvo.Game;
using static Orvo.Game.MonsterController;
using static Orvo.Game.PlayerController;

namespace Orvo.Tools;

/// <summary>
/// Finds each figure whose foot slides over the ground while it stands on it: whatever carries the figure, a scene, an event,
/// her own evade or a video, a heel or a toe on the floor keeps still to within a twentieth of the way that the figure goes
/// meanwhile. What lies on the floor is read from the built pose, so a dive that leaves the ground needs no exception.
/// </summary>
public sealed class GaitLint : ILint
{
    /// <summary>As a share of the speed that the body travels at.</summary>
    public const float MostSlip = 0.05f;

    /// <summary>
    /// How near the floor, in the drawing's units, a heel or a toe comes to stand on it. What a gait or a pinned foot sets
    /// down lies there to a rounding, and a swinging foot skims the floor only a little higher.
    /// </summary>
    public const float Touching = 1;

    /// <summary>A slide this short, in the world's units, is not seen.</summary>
    private const float Unseen = 1.5f;

    private const float SamplesPerSecond = 480;

    /// <summary>Seconds at each end of a step that a foot takes to come to rest on the floor, and to leave it.</summary>
    private const float Settling = 0.05f;

    /// <summary>The share of a long step that settling may take at each end.</summary>
    private const float SettlingShare = 0.15f;

    private static readonly string[] HeldThings = [nameof(PathManager.EState.Day), .. Enum.GetNames<StateManager.EEquipment>()];

    private readonly Dictionary<RigAnimation, float> _measured = [];

    public void Check(LintContext context)
    {
        foreach (var (at, rig, animation, travel) in context.Scenes.Values.SelectMany(Paces).Distinct())
        {
            if (Problem(rig, animation, travel) is { } problem)
            {
                context.Report(at, problem);
            }
        }

        foreach (var name in Content.Names<VideoClip>())
        {
            try
            {
                context.Problems.AddRange(FilmProblems(name, Content.Load<VideoClip>(name)!));
            }
            catch (ContentException)
            {
                // a clip that cannot be read is reported by the video check
            }
        }
    }

    /// <summary>What is wrong with that figure going at that steady speed in that animation, if anything.</summary>
    public string? Problem(Rig rig, string animation, float speed) => Problem(rig, animation, new Travel(speed));

    /// <summary>What is wrong with that figure carried so in that animation, if anything.</summary>
    public string? Problem(Rig rig, string animation, Travel travel)
    {
        if (travel.Speed <= 0 || !rig.Data.Animations.TryGetValue(animation, out var played))
        {
            return null; // an animation it lacks is reported by the rig check
        }

        // Kept up, a gait keeps step with the speed; a move that ends plays at its own rate, as it does in the game.
        var rate = travel.IsSteady ? played.StrideRate(travel.Speed) : 1;
        var length = travel.IsSteady ? 3 * MathF.Max(played.Duration, 0.5f) / rate : travel.Lasts;
        var footing = new Footing(rig.Data);
        var slide = footing.WorstSlide(
            length, time => new Frame(played, rate * time, travel.IsSteady, travel.Place(time)), repeats: travel.IsSteady);
        if (slide is not { } worst)
        {
            return played.Pace > 0 && footing.Feet.Length > 0 && !footing.EverTouches(played)
                ? $"'{rig.Name}' at {travel} in '{animation}' never sets a foot on the floor, though its steps are drawn for it"
                : null;
        }

        if (played.Pace <= 0 && travel.IsSteady)
        {
            return $"'{rig.Name}' travels at {travel} in '{animation}', which has no steps: a foot on the floor slides by " +
                   $"{worst.Share:P0} of the way{worst.When(travel.IsSteady)}";
        }

        if (!travel.IsSteady)
        {
            return $"'{rig.Name}' at {travel} in '{animation}' slides a planted foot by {worst.Share:P0}{worst.When(false)}";
        }

        var footSpeed = _measured.TryGetValue(played, out var known) ? known : _measured[played] = PlantedSpeed(rig.Data, played);
        return $"'{rig.Name}' at {travel} in '{animation}' slides its planted foot by {worst.Share:P0} (its steps are drawn for " +
               $"{footSpeed:0} and can be played from {played.Pace * RigAnimation.SlowestStride:0} to " +
               $"{played.Pace * RigAnimation.FastestStride:0})";
    }

    /// <summary>Each figure of the clip that moves over its floor while it plays, measured as it is drawn.</summary>
    public static IEnumerable<string> FilmProblems(string name, VideoClip clip)
    {
        var start = 0f;
        foreach (var (shot, index) in clip.Shots.Select((shot, index) => (shot, index + 1)))
        {
            foreach (var layer in shot.Layers.Where(layer => layer.Rig is not null && layer.Play.Count > 0))
            {
                var footing = new Footing(layer.Rig!.Data);
                var ground = Enumerable.Range(0, 101).Max(step => layer.Y.At(shot.Time * step / 100, shot.Time));
                var slide = footing.WorstSlide(shot.Time, time => FilmFrame(layer, shot.Time, time, ground));
                if (slide is { } worst)
                {
                    yield return $"Video {name}, shot {index} (from {start:0.#} s): '{layer.Rig.Name}' slides a foot on its floor " +
                                 $"by {worst.Share:P0} of the way that it goes{worst.When(false)}";
                }
            }

            start += shot.Time;
        }
    }

    private static Frame? FilmFrame(VideoLayer layer, float shotLength, float time, float ground)
    {
        var cue = layer.Play.Keys.Count(key => key <= time) - 1;
        if (cue < 0 || layer.Alpha.At(time, shotLength) <= 0.01f)
        {
            return null;
        }

        var name = layer.Play.Values[cue];
        var once = name.EndsWith(" once", StringComparison.Ordinal);
        var animation = layer.Rig!.Data.Animations[once ? name[..^" once".Length] : name];
        var scale = layer.Scale.At(time, shotLength);
        return new Frame(animation, time - layer.Play.Keys[cue], !once, layer.X.At(time, shotLength),
            layer.FlipX ? -scale : scale, layer.Y.At(time, shotLength) - ground);
    }

    /// <summary>
    /// How fast a foot moves back under the body while it lies flat on the ground, as the animation plays at its own rate.
    /// A foot is flat at the lowest that it comes; rolling over heel or toe lifts the ankle.
    /// </summary>
    public static float PlantedSpeed(RigData rig, RigAnimation gait)
    {
        const int Samples = 480;
        var step = gait.Duration / Samples;
        var skeleton = new Skeleton(rig);
        var name = rig.Animations.First(pair => pair.Value == gait).Key;
        skeleton.Play(name, loop: true);
        var tracks = gait.Feet.Select(_ => new Vector2[Samples + 1]).ToArray();
        for (var sample = 0; sample <= Samples; sample++)
        {
            for (var foot = 0; foot < gait.Feet.Length; foot++)
            {
                tracks[foot][sample] = skeleton.BonePosition(gait.Feet[foot]);
            }

            skeleton.Advance(step);
        }

        var speeds = new List<float>();
        foreach (var track in tracks)
        {
            var lowest = track.Min(place => place.Y);
            for (var sample = 1; sample <= Samples; sample++)
            {
                if (track[sample].Y <= lowest + 0.5f && track[sample - 1].Y <= lowest + 0.5f)
                {
                    speeds.Add((track[sample - 1].X - track[sample].X) / step);
                }
            }
        }

        return speeds.Count == 0 ? 0 : speeds.Order().ElementAt(speeds.Count / 2);
    }

    /// <summary>Each way that a scene carries a figure, and what that figure plays meanwhile.</summary>
    private static IEnumerable<(DataNode? At, Rig Rig, string Animation, Travel Travel)> Paces(SceneObject root)
    {
        var killers = root.GetAllInChildren<MonsterController>(includeInactive: true).ToList();
        var player = root.GetInChildren<PlayerController>(includeInactive: true);
        foreach (var actor in root.GetAllInChildren<Component>(includeInactive: true))
        {
            foreach (var (figure, animations, travel) in Moves(actor, killers, player))
            {
                if (figure?.Get<SkeletonRenderer>()?.Rig is { } rig)
                {
                    foreach (var animation in animations)
                    {
                        yield return (actor.Source, rig, animation, travel);
                    }
                }
            }
        }
    }

    /// <summary>How the actor's code carries a figure, and what it plays on it meanwhile.</summary>
    private static IEnumerable<(SceneObject? Figure, IEnumerable<string> Animations, Travel Travel)> Moves(
        Component actor, List<MonsterController> killers, PlayerController? player)
    {
        var figure = Value<Component?>(actor, "_monsterCharacterController", orNone: true)?.Owner;
        switch (actor)
        {
            case MonsterController killer:
                yield return (killer.Owner, BothWays(AnimationNameWalk), killer.PatrolSpeed);
                yield return (killer.Owner, BothWays(AnimationNameRunChase), killer.ChaseSpeed);
                yield return (killer.Owner, BothWays(AnimationNameWindUp), killer.ChaseSpeed);
                if (killer is not GymMonsterController)
                {
                    yield return (killer.Owner, BothWays(AnimationNameRunScout), Value<float>(killer, "_scoutSpeed"));
                }

                break;
            case PlayerController:
                var walk = Value<float>(actor, "_walkSpeed");
                yield return (actor.Owner, Filled(AnimationNameWalkFormat), walk);
                yield return (actor.Owner, BothWays(AnimationNameWalkCareful), walk);
                yield return (actor.Owner, Filled(AnimationNameRunFormat), Value<float>(actor, "_runSpeed"));
                yield return (actor.Owner, Filled(AnimationNameExhaustedWalkFormat), Value<float>(actor, "_exhaustedWalkSpeed"));

                // Thrown forward, slowing all the while, as long as the evade lasts.
                yield return (actor.Owner, Filled(AnimationNameEvadingFormat), new Travel(Value<float>(actor, "_evadeSpeed"),
                    Value<float>(actor, "_evadeDecreaseSpeed"), Value<float>(actor, "_evadeTime")));
                break;
            case EventPoliceEscape:
                yield return (figure, BothWays(AnimationNameRunScout), Value<float>(actor, "_monsterScoutSpeed"));
                break;
            case EventSchoolEscape school:
                yield return (figure, [AnimationNameRunChase], Value<float>(actor, "MonsterChaseSpeed"));
                if (Value<EventSchoolEscape.EScenario>(school, "_scenario") == EventSchoolEscape.EScenario.Scenario1)
                {
                    yield return (figure, BothWays(AnimationNameRunScout), Value<float>(actor, "_monsterScoutSpeed"));
                }

                break;
            case EventMarketEscape:
                break; // the killer finds her after the jump; its own actor does not run
            case EventPathMoveKillerChase:
                yield return (figure, [AnimationNameRunChase], Value<float>(actor, "MonsterChaseSpeed"));
                break;
            case EventMarketButcher:
                foreach (var killer in killers.Where(killer => !killer.IsCaptureKiller))
                {
                    yield return (killer.Owner, [AnimationNameWalk], Value<float>(actor, "_walkSpeed"));
                }

                break;
            case EventGymStartLibrary:
                foreach (var killer in killers.OfType<GymMonsterController>())
                {
                    yield return (killer.Owner, [AnimationNameRunChase], Value<float>(actor, "RunSpeed"));
                }

                break;
            case EventHospitalToGym:
                string[] walks = ["_quilloWalkBaseAnimationName", "_quilloWalkStackLAnimationName", "_quilloWalkStackSAnimationName"];
                yield return (Value<Component?>(actor, "_quilloCharacterController")?.Owner,
                    walks.Select(name => Value<string>(actor, name)), Value<float>(actor, "_quilloWalkSpeed"));
                break;
            case EventSpineAction:
                foreach (var set in Value<List<EventSpineAction.SpineActionSet>>(actor, "_spineActionSetList"))
                {
                    foreach (var step in set.SpineActionDataList.Where(IsWalkedTo))
                    {
                        yield return (set.SpineAnimationController?.Owner, [step.AnimationName], step.MoveSpeed);
                    }
                }

                // Her own steps of that kind; the others walk and run at her usual speeds.
                foreach (var step in Value<List<EventSpineAction.PlayerActionData>>(actor, "_playerActionDataList")
                    .Where(step => step.PlayerAction == EventSpineAction.PlayerActionData.EPlayerAction.Custom && IsWalkedTo(step)))
                {
                    yield return (player?.Owner, [step.AnimationName], step.MoveSpeed);
                }

                break;
            case EventGymFinalSpineAction when actor.Owner.GetInParent<PathManager>()?.IsPlayerVisible != false:
                // She carries the camera, standing as she does in any event; a room that shows her would show her glide.
                yield return (player?.Owner, Filled(AnimationNameIdle1Format), Value<float>(actor, "_cameraMoveSpeed"));
                break;
            case RoamingTrapController trap:
                yield return (trap.Owner, [RoamingTrapController.AnimationNameChase], Value<float>(trap, "_moveSpeed"));
                break;
        }
    }

    private static bool IsWalkedTo(EventSpineAction.SpineActionData step) => step is { MoveWaypoint: not null, AnimationName: not "" };

    private static IEnumerable<string> Filled(string format) =>
        HeldThings.Select(word => string.Format(format, word)).SelectMany(BothWays);

    private static IEnumerable<string> BothWays(string name) => [name, string.Format(FigureController.AnimationNameLeftFormat, name)];

    /// <summary>A scene value or a constant of the actor, by its name in the code.</summary>
    private static T Value<T>(object actor, string name, bool orNone = false)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = actor.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(name, Any) is { } field)
            {
                return (T)field.GetValue(field.IsStatic ? null : actor)!;
            }

            if (type.GetProperty(name, Any) is { } property)
            {
                return (T)property.GetValue(actor)!;
            }
        }

        return orNone ? default! : throw new MissingMemberException(actor.GetType().Name, name);
    }

    /// <summary>A steady speed, or a speed that falls by <paramref name="Slowing"/> each second for as long as it lasts.</summary>
    public readonly record struct Travel(float Speed, float Slowing = 0, float Lasts = 0)
    {
        public bool IsSteady => Lasts <= 0;

        public static implicit operator Travel(float speed) => new(speed);

        /// <summary>How far it has gone after that many seconds.</summary>
        public float Place(float time) => Speed * time - Slowing * time * time / 2;

        public override string ToString() =>
            IsSteady ? $"{Speed:0}" : $"{Speed:0} slowing by {Slowing:0} a second for {Lasts:0.##} s";
    }

    /// <summary>A figure at one moment: what it plays, how far into it, and where it is.</summary>
    /// <param name="Scale">Of the whole figure; negative when it is mirrored.</param>
    /// <param name="Lift">How far above its floor the figure has been raised, in the world's units.</param>
    private readonly record struct Frame(RigAnimation Animation, float Time, bool Loops, float X, float Scale = 1, float Lift = 0);

    /// <summary>The worst slide that was found, and when it began.</summary>
    private readonly record struct Slide(float Share, float At)
    {
        public string When(bool steady) => steady ? "" : $", from {At:0.00} s";
    }

    /// <summary>The heels and toes of a rig's feet: the feet that any of its gaits sets down.</summary>
    private sealed class Footing
    {
        private readonly RigData _rig;
        private readonly float[] _pose;
        private readonly Matrix3x2[] _carried;
        private readonly (int Bone, Vector2 Point)[] _soles;

        /// <summary>For each foot, the parts that show it: a foot that none shows stands nowhere.</summary>
        private readonly Dictionary<int, int[]> _shownBy;

        public Footing(RigData rig)
        {
            _rig = rig;
            _pose = new float[rig.Rest.Length];
            _carried = new Matrix3x2[rig.Bones.Length];
            Feet = [.. rig.Animations.Values.SelectMany(animation => animation.Feet).Distinct()];
            _shownBy = Feet.ToDictionary(foot => foot, foot => ShownBy(rig, foot));
            _soles = [.. Feet.SelectMany(foot =>
            {
                var ankle = rig.Bones[foot].Joint;
                var (heel, toe) = Gait.Sole(ankle);
                return new[] { (foot, ankle + heel), (foot, ankle + toe) };
            })];
        }

        public int[] Feet { get; }

        /// <summary>The parts on the foot, or, with none, on the nearest bone above it that has any.</summary>
        private static int[] ShownBy(RigData rig, int bone)
        {
            for (; bone >= 0; bone = rig.Bones[bone].Parent)
            {
                var slots = rig.Slots.Index().Where(slot => slot.Item.Bones.Contains(bone)).Select(slot => slot.Index).ToArray();
                if (slots.Length > 0)
                {
                    return slots;
                }
            }

            return [];
        }

        /// <summary>
        /// Follows each heel and toe while it lies on the floor, and compares how far along the floor it comes to lie with how
        /// far the figure goes meanwhile. A step's first and last moments are left out: a foot skims in and out of its stride.
        /// Null if nothing slides that far.
        /// </summary>
        /// <param name="at">The figure at a time; null where it is not seen.</param>
        /// <param name="repeats">Whether the time given comes round again, so that what is cut off at its ends is not the whole of it.</param>
        public Slide? WorstSlide(float length, Func<float, Frame?> at, bool repeats = false)
        {
            var samples = Math.Max(2, (int)(length * SamplesPerSecond));
            var before = new (float X, bool OnFloor)[_soles.Length];
            var spans = _soles.Select(_ => new List<(float X, float Went, float Time)>()).ToArray();
            var fromStart = new bool[_soles.Length];
            var (figureBefore, seenBefore) = (0f, false);
            RigAnimation? playedBefore = null;
            Slide? worst = null;
            for (var sample = 0; sample <= samples; sample++)
            {
                var time = length * sample / samples;
                var frame = at(time);

                // Where one animation gives way to the next, the figure fades from one pose to the other: no step is taken.
                var goesOn = frame is { } shown && seenBefore && shown.Animation == playedBefore;
                for (var i = 0; i < _soles.Length; i++)
                {
                    var (x, onFloor) = frame is { } seen ? Place(seen, i) : (0, false);
                    if (onFloor && before[i].OnFloor && goesOn)
                    {
                        spans[i].Add((x, MathF.Abs(frame!.Value.X - figureBefore), time));
                    }
                    else
                    {
                        worst = Worse(worst, spans[i], ignored: repeats && fromStart[i]); // its start lies before the time given
                        spans[i].Clear();
                        fromStart[i] = onFloor && sample == 0;
                    }

                    before[i] = (x, onFloor);
                }

                (figureBefore, seenBefore, playedBefore) = frame is { } now ? (now.X, true, now.Animation) : (0, false, null);
            }

            for (var i = 0; i < _soles.Length; i++)
            {
                worst = Worse(worst, spans[i], ignored: repeats && !fromStart[i]); // unless it never left the floor
            }

            return worst;
        }

        /// <summary>Whether any heel or toe comes down on the floor while the animation plays through once.</summary>
        public bool EverTouches(RigAnimation animation) => Enumerable.Range(0, 101)
            .Any(step => Enumerable.Range(0, _soles.Length).Any(i => Place(new Frame(animation, animation.Duration * step / 100, false, 0), i).OnFloor));

        /// <summary>A step's moments on the floor, all but those while it settles.</summary>
        private static Slide? Worse(Slide? worst, List<(float X, float Went, float Time)> span, bool ignored)
        {
            if (span.Count == 0 || ignored)
            {
                return worst;
            }

            var settling = MathF.Max(Settling, SettlingShare * (span[^1].Time - span[0].Time));
            var (from, to) = (span[0].Time + settling, span[^1].Time - settling);
            if (to - from < Settling)
            {
                return worst; // a brush of the floor in passing
            }

            // How far apart it has been on the floor, which a foot that wavers by a rounding in place does not add up to.
            var settled = span.Where(step => step.Time > from && step.Time <= to && step.Went > 0).ToList();
            if (settled.Count < 2)
            {
                return worst; // it stood still
            }

            var (slid, went) = (settled.Max(step => step.X) - settled.Min(step => step.X), settled.Skip(1).Sum(step => step.Went));
            if (slid <= MostSlip * went + Unseen)
            {
                return worst;
            }

            var share = slid / MathF.Max(went, Unseen);
            return worst is { } known && known.Share >= share ? known : new Slide(share, from);
        }

        /// <summary>Where a heel or toe is over the world's floor, and whether it lies on it.</summary>
        private (float X, bool OnFloor) Place(Frame frame, int sole)
        {
            Pose(frame.Animation, frame.Loops && frame.Animation.Duration > 0 ? frame.Time % frame.Animation.Duration : frame.Time);
            var (bone, point) = _soles[sole];
            if (!IsShown(bone))
            {
                return (0, false);
            }

            var drawn = Vector2.Transform(point, _carried[bone]);
            var size = MathF.Abs(frame.Scale * _rig.Placement.M11);
            // A foot drawn into the floor stands on it too, unless the whole figure has been raised or sunk from where it stands.
            var onFloor = -drawn.Y <= Touching && MathF.Abs(frame.Lift) <= Touching * size;
            return (frame.X + frame.Scale * Vector2.Transform(drawn, _rig.Placement).X, onFloor);
        }

        private bool IsShown(int foot) => _shownBy[foot].Any(slot =>
        {
            var own = _pose.AsSpan(Channels.OfSlot(slot, _rig.Bones.Length));
            var variant = (int)own[Channels.Variant];
            return own[Channels.Alpha] > 0.01f && _rig.Slots[slot].Pictures.Any(picture => picture.Variant == variant);
        });

        private RigAnimation? _posed;
        private float _posedAt = float.NaN;

        private void Pose(RigAnimation animation, float time)
        {
            if (_posed == animation && _posedAt == time)
            {
                return;
            }

            _rig.Rest.CopyTo(_pose, 0);
            animation.Sample(time, _rig.Bones.Length, _pose);
            Channels.Solve(_rig.Bones, _pose, _carried);
            (_posed, _posedAt) = (animation, time);
        }
    }
}
