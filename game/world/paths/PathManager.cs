namespace Orvo.Game;

/// <summary>A room, a corridor or a stretch of street. Only the one that the player stands in is shown.</summary>
public class PathManager : Component, ISceneryArea
{
    [SceneValue] private EState _state;
    [SceneValue] private EType _type;
    [SceneValue] private ECameraEffect _cameraEffect;
    [SceneValue] private bool _isPlayerVisible = true;

    /// <summary>The killer does not follow the player in here.</summary>
    [SceneValue] private bool _isMonsterAccessBan;

    [SceneValue] private bool _isFlashback;
    [SceneValue] private PathLayer[] _pathLayers = [];

    /// <summary>The floor. Its object's position is the floor's height and the room's middle.</summary>
    [SceneValue] private BoxCollider _underbarBoxCollider = null!;

    [SceneValue] private BoxCollider _leftMoveBlockBoxCollider = null!;
    [SceneValue] private BoxCollider _rightMoveBlockBoxCollider = null!;

    private Vector3[] _basePathLayerLocalPositions = [];

    /// <summary>By day there is no use for the lighter or the flash.</summary>
    public enum EState
    {
        Night,
        Day,
    }

    /// <summary>What the floor sounds like.</summary>
    public enum EType
    {
        Default,
        Wood,
        Terror,
        Aspalt,
    }

    public enum ECameraEffect
    {
        None,
        Earthquake,
    }

    public EState State => _state;

    public EType Type => _type;

    public ECameraEffect CameraEffect => _cameraEffect;

    public bool IsPlayerVisible => _isPlayerVisible;

    public bool IsMonsterAccessBan => _isMonsterAccessBan;

    public bool IsFlashback => _isFlashback;

    public BoxCollider UnderbarBoxCollider => _underbarBoxCollider;

    public BoxCollider LeftMoveBlockBoxCollider => _leftMoveBlockBoxCollider;

    public BoxCollider RightMoveBlockBoxCollider => _rightMoveBlockBoxCollider;

    public PathLightController? PathLightController { get; private set; }

    public virtual void ArrivePlayer()
    {
        var camera = CameraManager.Instance;
        var playground = Owner.FindChild(OrvoDefine.Variable.PathObjectNamePlayground) ?? Owner;
        camera.StartParallax(Parallax, playground.Position);
        if (_cameraEffect == ECameraEffect.Earthquake)
        {
            camera.StartEarthquakeShake();
        }
        else
        {
            camera.StopEarthquakeShake();
        }

        var player = InstanceManager.Instance.PlayerController!;
        player.SetVisible(_isPlayerVisible);
        Scenery.Hold(this);
        SetVisible(true);
        SceneSettingManager.Instance.SetSceneAmbientSkyColor(PathLightController);

        var rig = player.PlayerLightController;
        rig.SetNoneLightColor(PathLightController?.PlayerNoneLightColor ?? rig.BaseNoneLightColor);
        camera.SetFlashback(_isFlashback);
    }

    public virtual void LeavePlayer()
    {
        CameraManager.Instance.StopParallax();
        for (var i = 0; i < _pathLayers.Length; i++)
        {
            _pathLayers[i].Owner.LocalPosition = _basePathLayerLocalPositions[i];
        }

        SetVisible(false);
    }

    /// <summary>The floor, the walls and the footstep relay stay: the killer walks in rooms that are hidden.</summary>
    public void SetVisible(bool visible)
    {
        foreach (var child in Owner.Children)
        {
            if (child.Name is not (OrvoDefine.Variable.PathObjectNameFrame
                or OrvoDefine.Variable.PathObjectNameMonsterFootstepTransfer))
            {
                child.SetActive(visible);
            }
        }
    }

    public void Parallax(float cameraShift)
    {
        foreach (var layer in _pathLayers)
        {
            layer.Move(cameraShift);
        }
    }

    protected override void OnLoaded()
    {
        _basePathLayerLocalPositions = Array.ConvertAll(_pathLayers, layer => layer.Owner.LocalPosition);
        PathLightController = Owner.Get<PathLightController>();
    }
}
