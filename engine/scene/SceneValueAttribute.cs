namespace Orvo.Engine;

/// <summary>
/// Marks a field or property that content fills: the key "walkSpeed" fills <c>_walkSpeed</c> or <c>WalkSpeed</c>.
/// An object, component or asset that is not declared nullable is required. If the scene leaves a required reference out,
/// it is the descendant named like the field, or else the component of that type on the same object.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneValueAttribute : Attribute;
