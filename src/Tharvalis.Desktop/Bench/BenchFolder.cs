namespace Tharvalis.Desktop;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it when disposed.</summary>
internal sealed class BenchFolder : IDisposable
{
    public BenchFolder(string what)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tharvalis-" + what + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind does no harm.
        }
    }
}
