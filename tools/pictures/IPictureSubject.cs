using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Something that ./tool picture can show. Adding the class is enough.</summary>
public interface IPictureSubject
{
    string Name { get; }

    /// <summary>Its arguments, then what it shows.</summary>
    string Usage { get; }

    /// <summary>Sets the subject up in the studio, and usually ends with <see cref="Studio.Shoot"/>.</summary>
    SKBitmap Draw(Studio studio);
}
