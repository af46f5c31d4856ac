/*
 * Lists what a track can drive; AnimatorReader parses these names from content.
 */
namespace Orvo.Engine;

internal enum AnimatedProperty
{
    Position,
    Scale,
    Rotation,
    Color,
    Alpha,
    Fill,
    Sprite,
    Active,
}
