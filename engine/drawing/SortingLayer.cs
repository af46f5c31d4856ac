namespace Orvo.Engine;

/// <summary>The depths of the world, from the furthest to the nearest.</summary>
public enum SortingLayer
{
    Far,
    Wall,
    Back,
    Middle,
    Actors,
    Front,
    Overlay,
}
