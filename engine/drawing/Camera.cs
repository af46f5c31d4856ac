namespace Orvo.Engine;

/// <summary>An orthographic view centred on its object. Its height is fixed; a wider window sees more to the sides.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in units.</summary>
    [SceneValue] private float _orthographicSize = 650;

    /// <summary>Shows where nothing is drawn.</summary>
    [SceneValue] private Color _background = Color.Black;

    /// <summary>How much of the ambient light is lost in the corners of the view, from 0 to 1.</summary>
    [SceneValue] private float _vignette = 0.5f;

    /// <summary>The camera the world is drawn through: of those enabled, the last to have been.</summary>
    public static Camera? Main => Runtime.Current.Active<Camera>() is [.., var last] ? last : null;

    public float OrthographicSize { get => _orthographicSize; set => _orthographicSize = value; }

    public Color Background { get => _background; set => _background = value; }

    public float Vignette { get => _vignette; set => _vignette = value; }

    /// <summary>Moves the picture and not the object, so that a shake never disturbs what tracks the camera.</summary>
    public Vector2 ViewOffset { get; set; }

    private Matrix3x2 ScreenMatrix
    {
        get
        {
            var (width, height) = Runtime.Current.Host.ScreenSize;
            return WorldToPixels(new Vector2(width, height)) * new Matrix3x2(1, 0, 0, -1, 0, height);
        }
    }

    /// <summary>From screen pixels, counted from the bottom left as the pointer's are.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ScreenMatrix);

    /// <summary>To the pixels of a canvas, whose y points down.</summary>
    internal Matrix3x2 WorldToPixels(Vector2 screenSize)
    {
        var scale = screenSize.Y / (2 * MathF.Max(_orthographicSize, 1));
        return Matrix3x2.CreateTranslation(-Owner.WorldMatrix.Translation - ViewOffset)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(screenSize / 2);
    }
}
