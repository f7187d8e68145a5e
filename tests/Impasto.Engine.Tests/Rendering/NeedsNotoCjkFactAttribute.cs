namespace Impasto.Engine.Tests.Rendering;

/// <summary>Runs only where the fonts-noto-cjk package is installed (the setup script installs it).</summary>
public sealed class NeedsNotoCjkFactAttribute : FactAttribute
{
    public const string Path = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    public NeedsNotoCjkFactAttribute()
    {
        if (!File.Exists(Path)) Skip = $"{Path} is missing: install the Debian package fonts-noto-cjk to run this test.";
    }
}
