namespace Orvo.Game;

/// <summary>Keeps a text that no panel fills in the current language.</summary>
public sealed class SystemTextLabel : Component
{
    [SceneValue] private Text _text = null!;
    [SceneValue] private string _id = "";

    protected override void OnEnable() => _text.Value = SystemText.Of(_id);
}
