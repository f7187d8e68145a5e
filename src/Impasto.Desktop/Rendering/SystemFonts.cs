using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Desktop.Rendering;

/// <summary>Finds the machine's fonts for English and for simplified and traditional Chinese.</summary>
/// <remarks>
/// Chinese needs the SC and TC faces of a CJK collection (Noto Sans CJK on Linux, YaHei and
/// JhengHei on Windows, PingFang on macOS); each is extracted into a standalone font. Latin
/// text prefers a Latin font and falls back to the SC face, whose Latin letters are fine.
/// A script with no font is logged once and answered with null: text then uses Raylib's font.
/// </remarks>
public sealed class SystemFonts : IFontProvider
{
    private readonly Log log;
    private readonly IReadOnlyList<FontCandidate> candidates;
    private readonly Dictionary<FontScript, byte[]?> found = new();
    private readonly Dictionary<string, byte[]?> files = new(StringComparer.Ordinal);

    /// <summary>Looks in the usual places of Linux, Windows and macOS.</summary>
    public SystemFonts(Log log)
        : this(log, DefaultCandidates())
    {
    }

    /// <summary>Looks only at the candidates given (tests).</summary>
    public SystemFonts(Log log, IReadOnlyList<FontCandidate> candidates)
    {
        this.log = log;
        this.candidates = candidates;
    }

    /// <inheritdoc/>
    public byte[]? GetFontFile(FontScript script)
    {
        if (found.TryGetValue(script, out var cached)) return cached;
        byte[]? face = null;
        foreach (var c in candidates)
        {
            if (c.Script != script) continue;
            face = TryLoad(c);
            if (face is not null) break;
        }
        if (face is null && script == FontScript.Latin) face = GetFontFile(FontScript.SimplifiedChinese);
        if (face is null)
        {
            var looked = string.Join(", ", candidates.Where(c => c.Script == script).Select(c => c.Family is null ? c.Path : $"{c.Family} in {c.Path}"));
            log.Write($"FONTS: no {script} font found (looked for {looked}); its text uses the default font.");
        }
        found[script] = face;
        return face;
    }

    /// <summary>Where each script's font is looked for, best first.</summary>
    public static IReadOnlyList<FontCandidate> DefaultCandidates()
    {
        var list = new List<FontCandidate>();
        string[] notoFolders = ["/usr/share/fonts/opentype/noto", "/usr/share/fonts/noto-cjk", "/usr/share/fonts/google-noto-cjk", "/usr/share/fonts/opentype/noto-cjk"];
        foreach (var folder in notoFolders)
        {
            var path = Path.Combine(folder, "NotoSansCJK-Regular.ttc");
            list.Add(new FontCandidate(FontScript.SimplifiedChinese, path, "Noto Sans CJK SC"));
            list.Add(new FontCandidate(FontScript.TraditionalChinese, path, "Noto Sans CJK TC"));
        }
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windows.Length > 0)
        {
            list.Add(new FontCandidate(FontScript.SimplifiedChinese, Path.Combine(windows, "msyh.ttc"), "Microsoft YaHei"));
            list.Add(new FontCandidate(FontScript.TraditionalChinese, Path.Combine(windows, "msjh.ttc"), "Microsoft JhengHei"));
            list.Add(new FontCandidate(FontScript.Latin, Path.Combine(windows, "segoeui.ttf"), null));
        }
        list.Add(new FontCandidate(FontScript.SimplifiedChinese, "/System/Library/Fonts/PingFang.ttc", "PingFang SC"));
        list.Add(new FontCandidate(FontScript.TraditionalChinese, "/System/Library/Fonts/PingFang.ttc", "PingFang TC"));
        list.Add(new FontCandidate(FontScript.Latin, "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", null));
        list.Add(new FontCandidate(FontScript.Latin, "/usr/share/fonts/dejavu/DejaVuSans.ttf", null));
        list.Add(new FontCandidate(FontScript.Latin, "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", null));
        list.Add(new FontCandidate(FontScript.Latin, "/System/Library/Fonts/Supplemental/Arial.ttf", null));
        return list;
    }

    private byte[]? TryLoad(FontCandidate candidate)
    {
        var file = ReadFile(candidate.Path);
        if (file is null) return null;
        try
        {
            // Reading the directory checks that the file is a font at all.
            var collection = FontCollection.FaceCount(file) > 1 || FontCollection.IsCollection(file);
            var index = candidate.Family is null ? 0 : FontNames.FindFace(file, candidate.Family);
            if (index < 0) return null;
            return collection ? FontCollection.ExtractFace(file, index) : file;
        }
        catch (FormatException e)
        {
            log.Write($"FONTS: {candidate.Path} is not a readable font: {e.Message}");
            return null;
        }
    }

    private byte[]? ReadFile(string path)
    {
        if (files.TryGetValue(path, out var bytes)) return bytes;
        try
        {
            bytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (IOException e)
        {
            log.Write($"FONTS: cannot read {path}: {e.Message}");
            bytes = null;
        }
        catch (UnauthorizedAccessException e)
        {
            log.Write($"FONTS: cannot read {path}: {e.Message}");
            bytes = null;
        }
        files[path] = bytes;
        return bytes;
    }
}
