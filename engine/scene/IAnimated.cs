namespace Orvo.Engine;

/// <summary>A component that moves on its own once a frame, after the routines and before the late-frame streams.</summary>
public interface IAnimated
{
    void Animate();
}
