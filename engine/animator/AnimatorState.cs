namespace Orvo.Engine;

/// <summary>A clip and the ways into and out of it.</summary>
internal sealed class AnimatorState(string name)
{
    public string Name => name;

    public float Length { get; set; }

    public bool Loops { get; set; }

    public AnimatorTrack[] Tracks { get; set; } = [];

    public (float Time, Action Call)[] Events { get; set; } = [];

    /// <summary>Enters this state from any other.</summary>
    public AnimatorCondition? When { get; set; }

    public (AnimatorState Target, AnimatorCondition Condition)[] Exits { get; set; } = [];

    /// <summary>Follows when the clip ends.</summary>
    public AnimatorState? Next { get; set; }

    public bool Keys(AnimatorChannel channel) => Tracks.Any(track => track.Channel == channel);
}
