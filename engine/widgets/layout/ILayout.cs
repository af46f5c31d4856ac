namespace Orvo.Engine;

/// <summary>Sizes its own rectangle or places its children's. Run only in frames where some rectangle has changed.</summary>
internal interface ILayout
{
    void Arrange();
}
