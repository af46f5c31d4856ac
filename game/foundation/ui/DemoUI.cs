namespace Orvo.Game;

/// <summary>The card that ends a demonstration build.</summary>
public sealed class DemoUI : BaseUI;
