using SkiaSharp;

namespace Orvo.Tools;

public sealed class TemplateSubject : IPictureSubject
{
    private const float Margin = 1.15f;

    public string Name => "template";

    public string Usage => "NAME [--with 'key: value, ...'] - one use of a template, on grey";

    public SKBitmap Draw(Studio studio)
    {
        var use = $"{{ use: {studio.Subject("the template")}, with: {{ {studio.Arguments.Option("with")} }} }}";
        studio.Add(TemplateExpander.ForGame().Expand(Yaml.Parse(use, "command line")));
        var camera = new SceneObject("Camera", Scenes.Root).Add<Camera>();
        (camera.Background, camera.Vignette) = (new Color(0.35f, 0.37f, 0.4f), 0);
        studio.Step();
        return studio.Shoot(Studio.Extent() is { } extent ? Box.Around(extent.Center, extent.Size * Margin) : null);
    }
}
