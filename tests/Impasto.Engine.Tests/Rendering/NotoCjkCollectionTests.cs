/*
 * Runs the face lookup and extraction on an installed Noto CJK collection, and is skipped where
 * the file is missing.
 */
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

public class NotoCjkCollectionTests
{
    [NeedsNotoCjkFact]
    public void The_simplified_and_traditional_faces_are_found_and_extracted_whole()
    {
        var ttc = File.ReadAllBytes(NeedsNotoCjkFactAttribute.Path);

        var sc = FontNames.FindFace(ttc, "Noto Sans CJK SC");
        var tc = FontNames.FindFace(ttc, "Noto Sans CJK TC");

        Assert.True(FontCollection.FaceCount(ttc) >= 4);
        // FindFace returns −1 for an unknown family, so both indices are checked before
        // ExtractFace uses them.
        Assert.True(sc >= 0 && tc >= 0 && sc != tc, $"SC face {sc}, TC face {tc}");
        foreach (var (index, family) in new[] { (sc, "Noto Sans CJK SC"), (tc, "Noto Sans CJK TC") })
        {
            var face = FontCollection.ExtractFace(ttc, index);
            Assert.Equal(family, FontNames.FamilyName(face, 0));
            // Tags are four characters long, which is why "CFF " ends in a space.
            foreach (var tag in new[] { "cmap", "CFF ", "hmtx", "name", "OS/2" })
            {
                Assert.True(FontCollection.TryFindTable(ttc, index, tag, out var from, out var length), tag);
                // The extracted file has a single face, hence index 0. Its offsets may differ from
                // the collection's, so only lengths and bytes are compared.
                Assert.True(FontCollection.TryFindTable(face, 0, tag, out var to, out var copied), tag);
                Assert.Equal(length, copied);
                Assert.True(ttc.AsSpan((int)from, (int)length).SequenceEqual(face.AsSpan((int)to, (int)copied)), $"{family} {tag}");
            }
        }
    }
}
