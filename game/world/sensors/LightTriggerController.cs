/*
 * Keeps a set of the colliders inside its volume for each kind of light that is ticked in the
 * scene. Trigger events change the sets, and a refresh on each fixed step prunes them and
 * publishes the answer that the three properties read. Nothing is tracked until Initialize is
 * called.
 */
namespace Orvo.Game;

/// <summary>Knows which kinds of light touch its volume.</summary>
public sealed class LightTriggerController : Component
{
    [SceneValue] private bool _checkMapLight;
    [SceneValue] private bool _checkPlayerLight;
    [SceneValue] private bool _checkPlayerFlash;

    private LightsInside? _mapLights;
    private LightsInside? _playerLights;
    private LightsInside? _playerFlashes;

    public bool IsMapLightIn => _mapLights is { IsAnyOn: true };

    public bool IsPlayerLightIn => _playerLights is { IsAnyOn: true };

    public bool IsPlayerFlashIn => _playerFlashes is { IsAnyOn: true };

    public void Initialize()
    {
        // A kind that is not ticked stays null, and its property then reads false.
        _mapLights = _checkMapLight ? Track(OrvoDefine.Tag.MapLight) : null;
        _playerLights = _checkPlayerLight ? Track(OrvoDefine.Tag.PlayerLight) : null;
        _playerFlashes = _checkPlayerFlash ? Track(OrvoDefine.Tag.PlayerFlash) : null;
    }

    private LightsInside Track(string tag)
    {
        var lights = new LightsInside();
        Listen(Owner.TriggerEnter().Tagged(tag), lights.Add);
        Listen(Owner.TriggerExit().Tagged(tag), lights.Remove);
        Listen(EveryFixedStep(), _ => lights.Refresh());
        return lights;
    }

    private sealed class LightsInside
    {
        private readonly HashSet<Collider> _colliders = [];

        public bool IsAnyOn { get; private set; }

        public void Add(Collider light) => _colliders.Add(light);

        public void Remove(Collider light) => _colliders.Remove(light);

        /// <summary>A light that is switched off sends no exit, so it is dropped here.</summary>
        public void Refresh()
        {
            _colliders.RemoveWhere(static light => !light.Owner.ActiveSelf);
            // Published only here, so a light that enters or leaves shows in the answer from the
            // next refresh, not at once.
            IsAnyOn = _colliders.Count > 0;
        }
    }
}
