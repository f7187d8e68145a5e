namespace Impasto.Game.Tests.Audio;

/// <summary>A fresh folder under the temp directory, removed when disposed.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public ScratchFolder() => System.IO.Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "impasto-audio-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (System.IO.Directory.Exists(Path)) System.IO.Directory.Delete(Path, recursive: true);
    }
}
