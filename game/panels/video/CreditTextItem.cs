namespace Orvo.Game;

/// <summary>Marks a line of the credits with its rank, so that every line of a rank is set alike.</summary>
public sealed class CreditTextItem : Component
{
    public enum EType
    {
        Big,
        Medium,
        Small,
    }

    [SceneValue] public EType Type { get; private set; }
}
