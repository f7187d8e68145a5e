/*
 * Checks the window icon drawn by WindowIcon and the Linux packaging files that must agree with
 * it. The drawn icon is tested by its size, its clear corners and the presence of its colours,
 * then compared with the packaged PNG. The desktop entry and the metainfo are read as text and XML
 * and held against one id and the game's version.
 */
using System.Xml.Linq;
using Impasto.Desktop.Rendering;

namespace Impasto.Game.Tests.Desktop;

public class WindowIconTests
{
    /// <summary>
    /// The packaging files are named after this id, and the entry's Icon and the metainfo's id
    /// repeat it, so it has to change in all of them together.
    /// </summary>
    private const string Id = "org.impasto.Impasto";

    [Theory]
    [InlineData(32)]
    [InlineData(256)]
    public void The_icon_is_a_rounded_tile_in_the_titles_colours_with_clear_corners(int size)
    {
        var rgba = WindowIcon.Rgba(size);
        Assert.Equal(size * size * 4, rgba.Length);

        Assert.Equal(0, Alpha(rgba, size, 0, 0));
        Assert.Equal(0, Alpha(rgba, size, size - 1, size - 1));
        Assert.Equal(255, Alpha(rgba, size, size / 2, size / 2));
        // Some of the tile is night blue, some moon yellow, some brush orange, at every size.
        Assert.Contains(Pixels(rgba), p => p.A == 255 && p.B > 90 && p.R < 60);
        Assert.Contains(Pixels(rgba), p => p.A == 255 && p.R > 240 && p.G > 190 && p.B < 110);
        Assert.Contains(Pixels(rgba), p => p.A == 255 && p.R > 210 && p.G is > 100 and < 140 && p.B < 70);
    }

    [Fact]
    public void The_packaged_icon_is_the_picture_the_window_shows()
    {
        // A changed icon needs scripts/make-icon.sh run again, or the desktop would show the old one.
        var (width, height, rgba) = PngReader.Read(Path.Combine(Packaging(), Id + ".png"));

        Assert.Equal((256, 256), (width, height));
        // The decoded pixels are compared, not the file's bytes, so PNG compression makes no
        // difference.
        Assert.Equal(WindowIcon.Rgba(256), rgba);
    }

    /// <summary>
    /// The version is compared without anything after a '+', and the first release element counts,
    /// so the metainfo must list the newest release first.
    /// </summary>
    [Fact]
    public void The_desktop_entry_and_the_metainfo_name_the_same_program_icon_and_version()
    {
        var entry = File.ReadAllLines(Path.Combine(Packaging(), Id + ".desktop"));
        var info = XDocument.Load(Path.Combine(Packaging(), Id + ".metainfo.xml")).Root!;

        Assert.Contains("Exec=Impasto", entry);
        Assert.Contains($"Icon={Id}", entry);
        Assert.Equal(Id, info.Element("id")!.Value);
        Assert.Equal(Id + ".desktop", info.Element("launchable")!.Value);
        Assert.Equal("Impasto", info.Element("provides")!.Element("binary")!.Value);
        // The newest release listed is the game's version.
        Assert.Equal(Game.Replays.GameVersion.Current.Split('+')[0], info.Element("releases")!.Elements("release").First().Attribute("version")!.Value);
    }

    private static string Packaging() => Path.Combine(RepositoryFolder.Root, "packaging", "linux");

    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last: at size 32, (16, 16) is byte (16 ×
    /// 32 + 16) × 4 + 3 = 2115.
    /// </summary>
    private static int Alpha(byte[] rgba, int size, int x, int y) => rgba[(y * size + x) * 4 + 3];

    private static IEnumerable<(byte R, byte G, byte B, byte A)> Pixels(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4) yield return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
