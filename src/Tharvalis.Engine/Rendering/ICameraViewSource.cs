namespace Tharvalis.Engine;

/// <summary>Something that says what the main camera shows this frame.</summary>
public interface ICameraViewSource
{
    CameraView View { get; }
}
